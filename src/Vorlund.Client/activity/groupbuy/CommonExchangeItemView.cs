/*
 * Shows one goods in a dialog, handed over through the static innerGift. ShowView must store the
 * goods before it opens the view, because Init and the adapter of the gift list read them from
 * there while the view is being built. The buy button passes the same goods to ExchangeController.
 */
namespace Vorlund.Client.Activities;

/// <summary>All the contents of a goods, its prices and its purchase.</summary>
public sealed class CommonExchangeItemView : UIViewDataBind
{
    public const string ViewId = "groupBuying_more";

    public static CommonExchangeItemView? instance;

    private static GoldExchangeItem? innerGift;

    public Button btnBuy = null!;
    public Label newPrice = null!, innerGiftName = null!, salePercent = null!, goldText = null!;
    public Label? oldPrice;

    public static GoldExchangeItem? InnerGift => innerGift;

    public static void ShowView(GoldExchangeItem goods)
    {
        innerGift = goods;
        AUILogic.ShowView(ViewId);
    }

    public static void CloseView()
    {
        if (instance.Live() is not null)
            AUIManager.CloseDialog(ViewId);
    }

    protected override void OnCreate()
    {
        instance = this;
        Init();
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        // The adapter is given no goods; its LoadItems reads InnerGift itself.
        if (element.key == "gift_list")
            element.Inside<ListView>()?.Show<CommonExchangeItemAdapter>();
    }

    protected override void OnDestroy()
    {
        // The check keeps a view that is destroyed late from clearing the reference to a newer one
        // that has already registered itself.
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    private static void BuyInnerGift()
    {
        if (innerGift is { } goods)
            ExchangeController.BuyExchangeItemWithCoupon(goods, "");
    }

    private void Init()
    {
        // Without goods the button gets no listener and the labels keep their template texts.
        if (innerGift is not { } goods)
            return;
        AGameTools.AddListener(btnBuy, BuyInnerGift);
        innerGiftName.Text = goods.name.ToI18NString();
        salePercent.Text = goods.SalePercent;
        goldText.Text = Amounts.Format(goods.gold);
        oldPrice?.Text = goods.OldPriceWithCurrency;
        newPrice.Text = goods.NewPriceWithCurrency;
    }
}

/// <summary>The contents of the goods shown.</summary>
public sealed class CommonExchangeItemAdapter : ItemsAdapter<KeyValuePair<string, string>>
{
    /// <summary>
    /// No goods gives an empty list and not null.
    /// </summary>
    protected override IEnumerable<KeyValuePair<string, string>> LoadItems() => CommonExchangeItemView.InnerGift?.itemMapper.ToList() ?? [];
}
