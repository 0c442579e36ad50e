/*
 * Feeds banners to the list views of the shop, one cell for each banner. The featured strip picks
 * a cell template by the banner's prefab name and lets the cell's own Setup fill it; the gold list
 * fills gold cells only.
 */
namespace Vorlund.Client.Shops;

/// <summary>The banners of a featured strip, each in the template of its kind.</summary>
public sealed class ChargesShopComplexAdapter : ListViewAdapter
{
    /// <summary>
    /// A name's position is the prefab index, so the order must match the list view's cell prefabs.
    /// </summary>
    private static readonly string[] Templates = [ChargesShopData.TreasureBanner, ChargesShopData.MCBanner, ChargesShopData.CardBanner];

    public RowBlock rowBlock = new();
    public List<Banner> banners = [];
    public ScrollView? parentScrollRect;

    public override int GetCount() => banners.Count;

    /// <summary>
    /// An unknown name gives -1, raised to 0, and so takes the gift pack's template.
    /// </summary>
    public override int GetCellPrefabIndex(int index) => Math.Max(0, Array.IndexOf(Templates, banners[index].bannerPrefabName));

    /// <summary>
    /// Asking for the base class finds whichever banner kind the cell carries.
    /// </summary>
    public override void FillItemData(Node item, int cellindex) => item.GetComponent<ChargeShopBanner>()?.Setup(banners[cellindex]);
}

/// <summary>The gold banners of the gold list.</summary>
public sealed class ChargesShopSimpleAdapter : ListViewAdapter
{
    public RowBlock rowBlock = new();
    public List<Banner> banners = [];

    public override int GetCount() => banners.Count;

    public override void FillItemData(Node item, int cellindex) => item.GetComponent<ChargeShopBannerGold>()?.Setup(banners[cellindex]);
}
