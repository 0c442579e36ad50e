/*
 * Shuffles draw items and checks DrawItem.Sort against LINQ's ordering: rising Order, then falling
 * Distance, then rising TreeIndex.
 */
namespace Vorlund.Engine.Tests;

public class DrawOrderTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 40)]
    [InlineData(3, 700)]
    public void ItemsSortByOrderThenDistanceThenTreeAsAFullSortWould(int seed, int count)
    {
        var random = new Random(seed);
        // Four orders and few distances make ties common, so the later keys often decide; Alpha
        // repeats the unique index to tell items apart.
        var items = Enumerable.Range(0, count).Select(index => new DrawItem
        {
            Order = random.Next(4) * 10,
            Distance = random.Next(3) == 0 ? default : (random.Next(5), random.Next(5)),
            TreeIndex = index,
            Alpha = index,
        }).OrderBy(_ => random.Next()).ToArray();
        var expected = items.OrderBy(item => item.Order).ThenByDescending(item => item.Distance).ThenBy(item => item.TreeIndex)
            .Select(item => item.Alpha).ToArray();

        // Starts empty and goes by ref, so the second call gets whatever array the first left.
        DrawItem.SortKey[] keys = [];
        DrawItem.Sort(items, ref keys);
        Assert.Equal(expected, items.Select(item => item.Alpha));

        // A list in order already is left as it is.
        DrawItem.Sort(items, ref keys);
        Assert.Equal(expected, items.Select(item => item.Alpha));
    }
}
