namespace Vorlund.Journeys;

/// <summary>What the client believes the player to own.</summary>
internal static class Holdings
{
    public static int Gold => ANetModulesDataAtlas.userInfo.money;

    public static long Food => Stock("food");

    public static long Stock(string resource) => ANetModulesDataAtlas.CurrentCity!.resouceDic[resource];

    /// <summary>How many of an item the player holds, 0 for one that it holds none of.</summary>
    public static long Items(string id) =>
        ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(id, out var item) ? item!.count : 0;

    /// <summary>All that the player holds, items, resources and gold, counted alike.</summary>
    public static long Wealth => PackMgr.Instance.DataSource.Values.Sum(item => item.count)
        + ANetModulesDataAtlas.CurrentCity!.resouceDic.Values.Sum() + ANetModulesDataAtlas.userInfo.money;
}
