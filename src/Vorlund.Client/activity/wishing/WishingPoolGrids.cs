namespace Vorlund.Client.Activities;

/// <summary>How the wishing pools' dialogs fill their grids: the cells already there are reused, more are made as needed.</summary>
public static class WishingPoolGrids
{
    /// <summary>Fills cell i with entry i, making it from the template where the grid has too few, and hides the rest.</summary>
    public static void Fill<T>(Node? grid, Template? cell, IReadOnlyList<T> entries, Action<Node, T> fill)
    {
        if (grid is null || cell is null)
            return;
        for (var entry = 0; entry < entries.Count; entry++)
        {
            var node = entry < grid.ChildCount ? grid.Children[entry] : cell.Instantiate(grid);
            node.SetActive(true);
            node.LocalScale = Vector3.One;
            node.SiblingIndex = entry;
            fill(node, entries[entry]);
        }

        for (var rest = entries.Count; rest < grid.ChildCount; rest++)
            grid.Children[rest].SetActive(false);
    }

    /// <summary>An item's name in the colour of its quality.</summary>
    public static string QualityName(string itemId)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
            return itemId;
        var name = item.itemName.ToI18NString();
        return CommonItemRewardCell.QualityOf(item) is { qualitycolor: { Length: > 0 } colour } ? GameUtility.SetStringColor(name, colour.TrimStart('#')) : name;
    }
}
