namespace Vorlund.Client.Shops;

/// <summary>
/// One banner of the charge shop: the view of a banner template that shows a <see cref="Banner"/> and its goods. Each setup
/// gives every button exactly one action, so a cell that is filled again buys once.
/// </summary>
public abstract class ChargeShopBanner : UIViewDataBind
{
    public const string GiftDetailView = "giftView2";

    private static readonly string[] SliderTemplates =
        [ChargesShopData.prefabFat, ChargesShopData.prefabTwin, ChargesShopData.prefabThin, ChargesShopData.prefabActivity];

    private static readonly string[] PageTemplates = [.. SliderTemplates, ChargesShopData.prefabTwin2];

    protected Banner banner = new();

    public static bool IsPageTemplate(string name) => PageTemplates.Contains(name);

    /// <summary>The template of a strip's cell; another name takes the first, and is left unfilled.</summary>
    public static int SliderIndexOf(string name) => Math.Max(0, Array.IndexOf(SliderTemplates, name));

    /// <summary>The price in the shop's words.</summary>
    public static string PriceText(string price) => AGameTools.GetStringContentFormat("price_shop", price);

    /// <summary>Opens the details of one goods, whose buy button buys it.</summary>
    public static void ShowDetail(Banner banner, ShopChargeInfo goods)
    {
        ViewTreasureBoxDetailLogic.Banner = banner;
        ViewTreasureBoxDetailLogic.ShopChargeInfo = goods;
        var dialog = AUILogic.ShowView(GiftDetailView);
        dialog.Node.GetComponent<ViewTreasureBoxDetailLogic>()?.btnGet?.OnClick(() => ListViewForChargesShop.BuyShopEntry(banner, goods));
    }

    public virtual void Setup(Banner shown)
    {
        banner = shown;
        Node.Name = shown.bannerId;
    }

    protected void Buy(string key, ShopChargeInfo? goods)
    {
        if (GetDataBind(key) is { } button && goods is not null)
            button.OnClick(() => ListViewForChargesShop.BuyShopEntry(banner, goods));
    }

    protected void Detail(string key, ShopChargeInfo? goods)
    {
        if (GetDataBind(key) is { } button && goods is not null)
            button.OnClick(() => ShowDetail(banner, goods));
    }

    protected void Show(string key, bool isShown) => GetDataBind(key)?.SetActive(isShown);

    protected void Text(string key, string text) => GetDataBind(key)?.SetText(text);

    /// <summary>The offer's former price after "Was", or neither where it had none.</summary>
    protected void ShowOldPrice(ShopChargeInfo goods)
    {
        var oldPrice = goods.Param(ShopChargeInfo.oldPrice);
        Text("prize_old", PriceText(oldPrice));
        Show("prize_old", oldPrice != "");
        Show("prize_old_row", oldPrice != "");
    }

    /// <summary>The banner's picture: packaged, or the server's. Only a plain name is taken.</summary>
    protected void FillBannerBG(string imageKey, string spinnerKey) =>
        ViewRechargeShopLogicY.FillBannerBG(banner, GetDataBind(imageKey)?.Image, GetDataBind(spinnerKey)?.Node);

    /// <summary>The marks of "state": "0" hides them all, and otherwise each digit shows its own.</summary>
    protected static bool HasState(ShopChargeInfo goods, char digit) =>
        goods.Param(ShopChargeInfo.state) is var state && !state.Contains('0') && state.Contains(digit);

    protected static bool IsPlain(ShopChargeInfo goods) => goods.Param(ShopChargeInfo.state).Contains('0');
}
