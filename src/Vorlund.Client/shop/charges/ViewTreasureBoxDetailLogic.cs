namespace Vorlund.Client.Shops;

/// <summary>
/// The details of one goods of the charge shop: its picture and name, price, gold, discount, contents, whether it sells once,
/// and the countdown of its sale window. It buys nothing itself: its opener gives the buy button its action.
/// </summary>
public sealed class ViewTreasureBoxDetailLogic : UIViewDataBind
{
    public static ViewTreasureBoxDetailLogic? instance;

    private static ShopChargeInfo shopChargeInfo = new();
    private static Banner? banner;

    public DataBind? btnGet;

    private int gold;
    private double cost;
    private string treasureBoxName = "";
    private List<string> rewards = [];
    private long saleEndsAt;

    /// <summary>The goods shown; set before the dialog opens.</summary>
    public static ShopChargeInfo ShopChargeInfo { get => shopChargeInfo; set => shopChargeInfo = value; }

    /// <summary>The banner of the goods; setting it shows its first goods.</summary>
    public static Banner? Banner
    {
        get => banner;
        set
        {
            banner = value;
            if (value?.First is { } first)
                shopChargeInfo = first;
        }
    }

    /// <summary>A price that is no number shows as 0.</summary>
    public static double ParsePrice(string price) =>
        double.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected override void StartBegin()
    {
        instance = this;
        cost = ParsePrice(shopChargeInfo.chargePrice);
        gold = (int)Math.Clamp(shopChargeInfo.Amount("goldcoin"), 0, int.MaxValue);
        rewards = [.. shopChargeInfo.Items().Select(item => $"{item.Id}:{item.Count}")];
        treasureBoxName = shopChargeInfo.chargeName;
        ViewTaskPrizeCellAdapter.rewards = rewards;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "btn_get":
                btnGet = element;
                break;
            case "gift_pic" when banner is not null && element.Image is { } image:
                AGameTools.SetDownloadImage(banner.bannerImage, image);
                break;
            case "gift_name":
                element.SetText(treasureBoxName);
                break;
            case "gold_number":
                element.Node.Parent?.SetActive(gold >= 1);
                element.SetText(Amounts.Format(gold));
                break;
            case "time_buyimm":
                StartSaleCountdown(element);
                break;
            case "prize_list":
                element.Inside<ListView>()?.Show<ViewTaskPrizeCellAdapter>();
                break;
            case "prize_num":
                element.SetText(ChargeShopBanner.PriceText(cost.ToString("0.##", CultureInfo.InvariantCulture)));
                break;
            case "pannel_sale":
                element.SetActive(shopChargeInfo.Param(ShopChargeInfo.multiplying) != "");
                break;
            case "num_multiple":
                element.SetText(shopChargeInfo.Param(ShopChargeInfo.multiplying));
                break;
        }
    }

    protected override void StartEnd() => GetDataBind("panel_buyonly1")?.SetActive(banner?.limitNum == 1);

    protected override void OnUpdate()
    {
        if (saleEndsAt > 0 && GetDataBind("time_buyimm") is { } timer)
            timer.SetText(VLTime.SecondsAsFormattedString(Math.Max(0, saleEndsAt - Global.serverLiveTime)));
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDestroy();
    }

    /// <summary>The countdown shows only inside one of the banner's sale windows, of the game clock or of dates.</summary>
    private void StartSaleCountdown(DataBind timer)
    {
        saleEndsAt = AGameTools.ShopWindowSecondsLeft(banner?.limitTime) is { } left ? Global.serverLiveTime + left : 0;
        timer.Node.Parent?.SetActive(saleEndsAt > 0);
    }
}
