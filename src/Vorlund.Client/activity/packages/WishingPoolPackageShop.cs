namespace Vorlund.Client.Activities;

/// <summary>
/// The wishing stones on sale, opened from either pool: the first pool's goods while its panel is there, else the new pool's.
/// It fills once when it shows.
/// </summary>
public sealed class ViewWishingPoolPackageLogic : UIViewDataBind
{
    public static ViewWishingPoolPackageLogic? instance;

    public WishingPoolPackageShopCellAdapter wishingPoolPackageShopCellAdapter = null!;
    public WishingPoolPackage? wishingPoolPackage;
    public bool isOnEnable;
    public Label? time;

    public void refreshData()
    {
        var packages = ANetModulesDataAtlas.activityInfo;
        if (ActivityWishingPoolLogic.instance.Live() is not null)
            wishingPoolPackage = packages.wishingPoolPackage;
        else if (ActivityNewWishingPoolLogic.instance.Live() is not null)
            wishingPoolPackage = packages.newWishingPoolPackage;
        wishingPoolPackageShopCellAdapter.SetData([.. wishingPoolPackage?.goldAndMoneyGoods.Select(package => package.goodsInfo) ?? []]);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isOnEnable = true;
        refreshData();
    }

    protected override void OnDisable()
    {
        isOnEnable = false;
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "time_residuetime")
            time = element.Text;
    }
}

public sealed class WishingPoolPackageShopCellAdapter : CoinPackageShopCellAdapter<WishingPoolPackageShopCellMapper>;

/// <summary>A goods of wishing stones: the store's at their price in money, the others at their price in gold.</summary>
public sealed class WishingPoolPackageShopCellMapper : CoinPackageShopCell
{
    protected override ShopTabType StoreTab => ShopTabType.WISHING_GOLD_GIFT;

    protected override ShopTabType GoldTab => ShopTabType.WISHING_MONEY_GIFT;

    protected override byte GoldOperation => ViewBackpackLogic.WISHINGPOOL_PACKAGE;

    protected override string OneItemError => "购买许愿币，得到物品只能许愿币！当前得到种类数：";

    public void BuyWishingPoolPackageGOLD(GoldExchangeItem goods) => BuyReward(goods, GoldTab);
}
