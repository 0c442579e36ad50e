namespace Vorlund.Client.Player;

/// <summary>The items that start one kind of buff.</summary>
public sealed class ViewCityBuffPropAdapter : ItemsAdapter<Item>
{
    /// <summary>The Citybuff row, whose id is also the name of its countdown.</summary>
    public static string citybuffId = "";

    internal static Citybuff ShownBuff => ADataAtlasManager.GetRow<Citybuff>(citybuffId);

    protected override IEnumerable<Item> LoadItems() => ItemViews.OwnedOrOnSale(ShownBuff.normalList, ShownBuff.shopList);
}
