/*
 * Shows selectedShopItem at its current price and draws it again on each onGoldChange until the
 * dialog is destroyed. ShowOffer works out the unit price and the largest count, then resets the
 * picker, whose callback ShowCost keeps buyCount and the total in step. An offer with bundles
 * shows a list instead, where a cell's button writes buyCount itself.
 */
namespace Vorlund.Client.Player;

/// <summary>Buys an item with gold: any number at one price, or one of the offer's bundles.</summary>
public sealed class ViewGeneraBuyLogic : UIViewDataBind
{
    public const string DialogName = "generaBuyWindow";

    private const int OnSale = 2;

    public static ViewGeneraBuyLogic? instance;
    public static int buyCount = 1;

    /// <summary>The offer to show. The opener sets it, and the discount on it or null.</summary>
    public static Shop? selectedShopItem;
    public static GoldShopInfo? selectedGoldShopItem;

    private CountPicker picker = null!;
    private int prePrice;

    public static void RefreshDialog() => instance.Live()?.ShowOffer(selectedShopItem!);

    protected override void StartBegin()
    {
        instance = this;
        picker = new CountPicker(this["select_slider"], this["training_num"], this["btn_reduce_num"], this["btn_add_num"], ShowCost)
        {
            Minimum = 1,
        };
        // The event is static and outlives the dialog, hence the matching removal on destruction.
        ANotifications.onGoldChange += RefreshDialog;
        WhenDestroyed(() => ANotifications.onGoldChange -= RefreshDialog);
    }

    protected override void StartEnd() => RefreshDialog();

    private void ShowOffer(Shop offer)
    {
        var item = ADataAtlasManager.GetRow<Item>(offer.itemid);
        this.ShowTile(item, "cell_icon", "cell_bg");
        this.ShowTexts(item, "item_title", "item_function");

        // A discount's price comes before the offer's own sale or normal price.
        prePrice = selectedGoldShopItem?.currentPrice ?? (offer.goodsStatus == OnSale ? offer.saleSprice : offer.normalPrice);
        // A discount brings its own limit. Otherwise 1000 gold at a price of 300 allows 3, and a
        // price of 0 skips the division and allows 1.
        var maxBuyCount = selectedGoldShopItem?.count ?? (prePrice > 0 ? ANetModulesDataAtlas.userInfo.money / prePrice : 1);
        // With 200 gold at 300 the quotient is 0, which is raised to the picker's minimum of 1.
        picker.Reset(Math.Max(1, maxBuyCount), 1);

        // The pattern fails for a null list as well as for an empty one.
        var hasBundles = offer.bundlePrice is [_, ..];
        this["new_panel"].SetActive(hasBundles);
        this["old_panel"].SetActive(!hasBundles);
        if (hasBundles)
            this["new_panel"].Inside<ListView>().Reload<BundleAdapter>();
    }

    private void ShowCost(int count)
    {
        buyCount = count;
        // Widening prePrice before the multiplication keeps a large total from overflowing int.
        ItemViews.ShowGoldCost(this["buy_cost"].Text, (long)prePrice * count);
    }

    private sealed class BundleAdapter : ItemsAdapter<string>
    {
        protected override IEnumerable<string> LoadItems() => selectedShopItem!.bundlePrice;
    }
}
