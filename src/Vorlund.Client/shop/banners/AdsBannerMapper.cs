namespace Vorlund.Client.Shops;

/// <summary>One banner of a strip: its picture and name, and for goods their gold, discount and price.</summary>
public sealed class AdsBannerMapper : ListViewCell
{
    public MyImage? picture;
    public Node? spinner;
    public Button gotoBtn = null!;
    public Label newPrice = null!, bannerName = null!, goldText = null!, multiplePercent = null!;
    public Label? timerText;
    public Node? panelTimer, panelSale;

    public void ShowActivity(AdvertiseBanner banner)
    {
        panelSale?.SetActive(false);
        goldText.Node.Parent?.SetActive(false);
        newPrice.Node.Parent?.SetActive(false);
        AGameTools.AddListener(gotoBtn, () => OpenActivity(banner.targetId));
    }

    public void ShowGoods(GoldExchangeItem goods, int index, ShopTabType tab)
    {
        goldText.Node.Parent?.SetActive(true);
        newPrice.Node.Parent?.SetActive(true);
        goldText.Text = Amounts.Format(goods.gold);
        multiplePercent.Text = goods.SalePercent;
        panelSale?.SetActive(true);
        newPrice.Text = AGameTools.GetStringContentFormat("price_shop", AGameTools.FormatMoney(goods.NewPrice));
        gotoBtn.Node.SetActive(true);
        AGameTools.AddListener(gotoBtn, () =>
        {
            ItemTreasureTab.DefaultTreasureIndex = index;
            OpenShop(tab, gotoBtn.GetComponentInParent<Dialog>());
        });
    }

    /// <summary>The shop on the goods' tab; a dialog that showed the strip above the shop makes way for it.</summary>
    private static void OpenShop(ShopTabType tab, Dialog? holder)
    {
        if (AUIManager.IsDialogOpen(ExchangeShopView.DialogName))
            ExchangeShopView.GotoTab(tab);
        else
            ExchangeShopView.ShowViewWithTab(tab);
        if (holder.Exists() && holder.dialogName != ExchangeShopView.DialogName)
            AUIManager.CloseDialog(holder);
    }

    /// <summary>An advert's activity, when one of that id is listed; else the tap does nothing.</summary>
    private static void OpenActivity(string targetId)
    {
        if (!int.TryParse(targetId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || ANetModulesDataAtlas.activityInfo.activitySummaryInfoList.Find(summary => summary.id == id) is not { } summary)
            return;
        ViewActivityCenterAdapter.activityInfo = summary;
        ViewActivityCenterAdapter.activityId = id;
        ViewMainActivityCenterLogic.activityType = summary.type;
        ViewMainActivityCenterLogic.GetActivityDetailInfo(id, true);
    }
}
