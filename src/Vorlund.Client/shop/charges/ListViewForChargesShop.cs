namespace Vorlund.Client.Shops;

/// <summary>
/// The charge shop's page, built from the server's layout: the header's strip of banners above, and below it the rows whose
/// conditions hold, each one banner or a strip that slides. Its statics find banners, scroll the open page to a row, and buy.
/// </summary>
public sealed class ListViewForChargesShop : Component
{
    public const string TemplateFolder = "default/Game/Prefabs/";
    public const string SliderTemplate = TemplateFolder + "ChargesShopsBannerSlider";
    public const float RowGap = 10;

    /// <summary>The page that started last; rebuilds asked for from outside go to it.</summary>
    public static ListViewForChargesShop? instance;

    /// <summary>The banner and goods of the last buy.</summary>
    public static Banner? buyBanner;
    public static ShopChargeInfo? buyChargeInfo;

    /// <summary>The row that the page scrolls to once it is built.</summary>
    private static string? pendingBlockId;

    private readonly List<(RowBlock Row, Node Node)> placedRows = [];
    private ChargesShopData chargesShopData = new();
    private bool isBuilt;

    /// <summary>
    /// Shows the open shop's page of rows and scrolls it to a row, once the page is built and laid out; false while the shop
    /// is closed.
    /// </summary>
    public static bool GotoBanner(string blockId)
    {
        if (!AUIManager.IsDialogOpen(ExchangeShopView.DialogName))
            return false;
        ViewRechargeShopLogicY.instance.Live()?.floorToggleBtn?.IsOn = true;
        pendingBlockId = blockId;
        if (instance.Live() is { isBuilt: true } page)
            page.StartRoutine(page.ScrollToPendingRow());
        return true;
    }

    /// <summary>The banner of that id whose first goods is that product; of several, the last on the page.</summary>
    public static Banner? GetBanner(string bannerId, string productId) =>
        ANetModulesDataAtlas.chargesShopData.AllBanners.LastOrDefault(
            banner => banner.bannerId == bannerId && banner.First?.chargeProductId == productId);

    /// <summary>The banner whose first goods is that product, or whose id is that text.</summary>
    public static Banner? GetBanner(string productId) =>
        ANetModulesDataAtlas.chargesShopData.AllBanners.LastOrDefault(
            banner => banner.First is { } first && (first.chargeProductId == productId || banner.bannerId == productId));

    /// <summary>Pays for one goods of a banner: its charge point is the goods, sold through that banner.</summary>
    public static void BuyShopEntry(Banner banner, ShopChargeInfo goods)
    {
        (buyBanner, buyChargeInfo) = (banner, goods);
        ExchangeController.Pay(goods.chargePoint, goods.chargeProductId, goods.chargePrice, goods.chargeName, banner.bannerId, "");
    }

    public static void BuyShopEntry(Banner banner)
    {
        if (banner.First is { } goods)
            BuyShopEntry(banner, goods);
    }

    /// <summary>Whether a row shows: a banner's condition, then its own. The header's row never shows among the others.</summary>
    public static bool IsShown(RowBlock row) =>
        row.bannerList.Exists(banner => ProtoExpression.IsConditionTrue(banner.bannerCondition))
        && row.blockType != RowBlockType.FREEZE && ProtoExpression.IsConditionTrue(row.blockCondition);

    /// <summary>Rebuilds the page where it was built already, and keeps the scroll position.</summary>
    public void RefreshDialog()
    {
        if (!isBuilt)
            return;
        var scroll = GetComponentInParent<ScrollView>();
        var position = scroll?.VerticalPosition ?? 1;
        ClearAllCell();
        Initialize();
        scroll?.VerticalPosition = position;
    }

    public void Initialize()
    {
        chargesShopData = ANetModulesDataAtlas.chargesShopData;
        ProtoExpression.IsUseCatch = true;
        try
        {
            FillRowBlock();
        }
        finally
        {
            ProtoExpression.IsUseCatch = false;
        }

        isBuilt = true;
        if (pendingBlockId is not null)
            StartRoutine(ScrollToPendingRow());
    }

    protected override void OnStart()
    {
        instance = this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDestroy();
    }

    private IEnumerator ScrollToPendingRow()
    {
        yield return null; // Once the rows are laid out.
        if (pendingBlockId is not { } blockId)
            yield break;
        pendingBlockId = null;
        if (placedRows.FindLast(row => row.Row.blockId == blockId) is { Node: { } node })
            GetComponentInParent<ScrollView>()?.ScrollIntoView(node);
    }

    private void FillRowBlock()
    {
        var host = ViewRechargeShopLogic.instance.Live();
        var header = chargesShopData.isHeadFreeze
            ? chargesShopData.rowBlockList.Find(row => row.blockType == RowBlockType.FREEZE && ProtoExpression.IsConditionTrue(row.blockCondition))
            : null;
        host?.freezeTrans?.SetActive(header is not null);
        if (header is not null && host?.freezeTrans?.GetComponentInChildren<SlideBannerToggleGroup>(includeInactive: true) is { } slider)
        {
            host.freezeTrans.Height = header.blockHeight;
            slider.Show(header);
        }

        foreach (var row in chargesShopData.rowBlockList.Where(IsShown))
        {
            var node = row.blockType == RowBlockType.SLIDE ? CreateSlideBanner(row) : CreateBanner(row.bannerList[0]);
            if (node is null)
                continue;
            node.Height = row.blockHeight;
            placedRows.Add((row, node));
        }
    }

    /// <summary>A banner of the page by its template; null for a template that the page does not know.</summary>
    private Node? CreateBanner(Banner banner)
    {
        if (!ChargeShopBanner.IsPageTemplate(banner.bannerPrefabName))
            return null;
        var node = AResource.Load<Template>(TemplateFolder + banner.bannerPrefabName)!.Instantiate(Node);
        node.GetComponent<ChargeShopBanner>()?.Setup(banner);
        return node;
    }

    private Node CreateSlideBanner(RowBlock row)
    {
        var node = AResource.Load<Template>(SliderTemplate)!.Instantiate(Node);
        node.Require<SlideBannerToggleGroup>().Show(row);
        return node;
    }

    private void ClearAllCell()
    {
        HttpDownloadManager.Instance.ClearDownloadQueue();
        placedRows.Clear();
        Node.DestroyChildren();
    }
}
