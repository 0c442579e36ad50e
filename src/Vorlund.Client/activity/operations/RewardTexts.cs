namespace Vorlund.Client.Activities;

/// <summary>
/// Reward texts of the event panels: entries joined by ",", each a kind, an item id and a count joined by "#" (or ":").
/// An entry of another shape, or of an item that the tables do not know, is left out.
/// </summary>
public static class RewardTexts
{
    public const char Hash = '#', Colon = ':';

    public static List<(Item Item, string Count)> Items(string text, char fields = Hash)
    {
        var items = new List<(Item, string)>();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(fields) is [_, var id, var count, ..] && ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item)
                items.Add((item, count));
        }

        return items;
    }

    /// <summary>Fills the first tiles with the text's items, as many as there are tiles, and hides the others.</summary>
    public static void Show(IReadOnlyList<CommonItemRewardCell> tiles, string text, char fields = Hash)
    {
        var items = Items(text, fields);
        for (var slot = 0; slot < tiles.Count; slot++)
        {
            tiles[slot].Node.SetActive(slot < items.Count);
            if (slot < items.Count)
                tiles[slot].SetData(items[slot].Item, items[slot].Count);
        }
    }

    /// <summary>The sums of several texts' items by id, the best quality first and then in the order of the tables.</summary>
    public static List<ItemAndCount> Sum(IEnumerable<string> texts, char fields = Hash)
    {
        var sums = new List<ItemAndCount>();
        foreach (var (item, count) in texts.SelectMany(text => Items(text, fields)))
        {
            var amount = (int)Math.Clamp(ActivityNumbers.Whole(count), 0, int.MaxValue);
            if (sums.Find(sum => sum.item.id == item.id) is { } found)
                found.count = (int)Math.Min((long)found.count + amount, int.MaxValue);
            else
                sums.Add(new ItemAndCount { item = item, count = amount });
        }

        return [.. sums.OrderByDescending(sum => sum.item.itemLevel).ThenBy(sum => sum.item.nId)];
    }
}

/// <summary>An item and how many of it.</summary>
public sealed class ItemAndCount
{
    public Item item = null!;
    public int count;
}
