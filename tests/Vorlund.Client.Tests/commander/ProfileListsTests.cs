/*
 * Checks the order and the wording of two profile lists, the hero's effects and the wall of
 * honours. The adapters' static functions are called directly with rows made in place, so no view
 * is built.
 */
namespace Vorlund.Client.Tests;

public sealed class ProfileListsTests : GameTest
{
    [Fact]
    public void Effect_lines_are_ordered_by_id_and_grouped_by_each_run_of_a_type()
    {
        Detail Line(string id, string type) => new() { id = id, type = type, name = "n" + id, num = "1" };

        // Sorting comes before grouping: the ids become 1, 2, 3, which brings the two A lines
        // together.
        var groups = ViewHeroEffListAdapter.Group([Line("3", "A"), Line("1", "B"), Line("2", "A")]);
        Assert.Equal(["B:1", "A:2,3"], groups.Select(group => $"{group.Type}:{string.Join(",", group.Lines.Select(line => line.id))}"));

        // A type that comes back after another opens a group of its own; ids compare as numbers.
        groups = ViewHeroEffListAdapter.Group([Line("10", "A"), Line("2", "A"), Line("5", "B")]);
        // As numbers the order is 2, 5, 10, so B splits the A lines; as text, 10 would come first
        // and leave two groups.
        Assert.Equal(["A", "B", "A"], groups.Select(group => group.Type));
        Assert.Empty(ViewHeroEffListAdapter.Group([]));
    }

    /// <summary>
    /// Kinds 1 and 2 show a percentage, with a plus when positive. Kind 0 rounds: 7.5 goes to 8,
    /// but 6.5 to 6.
    /// </summary>
    [Theory]
    [InlineData(1, "0.125", "+12.5%")]
    [InlineData(1, "-0.1", "-10%")]
    [InlineData(2, "0.5", "+50%")]
    [InlineData(0, "7.5", "8")]
    [InlineData(0, "6.5", "6")]
    [InlineData(0, "-2.5", "-2")]
    public void Effect_values_show_fractions_as_signed_percentages_and_round_numbers_half_to_even(byte intOrFloat, string num, string shown) =>
        Assert.Equal(shown, ViewHeroEffListAdapter.Value(new Detail { intOrFloat = intOrFloat, num = num }));

    [Fact]
    public void Earned_honours_lead_the_wall_in_reverse_table_order_and_the_rest_follow_in_table_order()
    {
        var rows = Enumerable.Range(1, 5).Select(id => new Honorwall { id = $"{id}" }).ToList();

        // The earned 2 and 4 lead as 4, 2; then come 1, 3, 5.
        Assert.Equal(["4", "2", "1", "3", "5"], ViewHeroInfoHonorAdapter.Order(rows, ["2", "4"]).Select(row => row.id));
        Assert.Equal(["1", "2", "3", "4", "5"], ViewHeroInfoHonorAdapter.Order(rows, []).Select(row => row.id));
    }
}
