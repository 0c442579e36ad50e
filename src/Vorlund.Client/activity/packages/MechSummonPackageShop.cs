/*
 * Sells summon stones for money or gold. While enabled, the view listens for changed activity
 * details; each one makes StartBegin read the package again and hand its goods to the adapter,
 * which reuses its cells and hides the spare ones. Each cell adds the purchase limit to what
 * CoinPackageShopCell draws, and leaves the confirmation and payment to that base.
 */
namespace Vorlund.Client.Activities;

/// <summary>The mech summon stones on sale, filled again with every new record of the summon.</summary>
public sealed class ViewMechSummonPackageLogic : UIViewDataBind
{
    public static ViewMechSummonPackageLogic? instance;

    public MechSummonPackageShopCellAdapter mechSummonPackageShopCellAdapter = null!;
    public MechSummonPackage? mechSummonPackage;
    public bool isOnEnable;
    public Label? time;

    public void RefreshDialog()
    {
        StartBegin();
        RefreshDataBind();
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
        // Paired with OnDisable, so a hidden view is not refilled and enabling it again does not
        // subscribe twice.
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        isOnEnable = false;
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        mechSummonPackage = ANetModulesDataAtlas.activityInfo.mechSummonPackage;
        // Only goodsInfo is passed on; the adapter takes the tab, and so the way of paying, from
        // each goods itself.
        mechSummonPackageShopCellAdapter.SetData([.. mechSummonPackage.goldAndMoneyGoods.Select(package => package.goodsInfo)]);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "time_residuetime")
            time = element.Text;
    }
}

/// <summary>
/// Fixes the cell type that the base asks of each node, so the template must carry a
/// MechSummonPackageShopCellMapper.
/// </summary>
public sealed class MechSummonPackageShopCellAdapter : CoinPackageShopCellAdapter<MechSummonPackageShopCellMapper>;

/// <summary>A goods of summon stones, with its limit: free ones, the number bought of the limit, or sold out.</summary>
public sealed class MechSummonPackageShopCellMapper : CoinPackageShopCell
{
    public Label? goldCountTittle, txtFree, limitTxtTitle, limitTxt, txtLimitOut;
    public Node? gameFreeObj, gameLimitObj, gameLimitOutObj, redHint;

    protected override ShopTabType StoreTab => ShopTabType.MECH_SUMMON_ITEM_MONEY_GIFT;

    /// <summary>
    /// Goods of a tab that is neither this nor StoreTab get no price from the base, and buying them
    /// sends nothing.
    /// </summary>
    protected override ShopTabType GoldTab => ShopTabType.MECH_SUMMON_ITEM_GOLD_GIFT;

    protected override byte GoldOperation => ViewBackpackLogic.MECHSUMMON_PACKAGE;

    /// <summary>
    /// Start of a log line; the base appends the number of item kinds when it is not exactly one.
    /// </summary>
    protected override string OneItemError => "购买币，得到物品只能币！当前得到种类数：";

    public override void SetData(GoldExchangeItem? goods, int state, ShopTabType tabType)
    {
        txtFree?.Text = "mechactivities_47".ToI18NString();
        limitTxtTitle?.Text = "mechactivities_48".ToI18NString();
        txtLimitOut?.Text = "mechactivities_49".ToI18NString();
        goldCountTittle?.Text = AGameTools.GetStringContentFormat("seasonname2", "");
        // The base calls the ShowPrice below, so the limit marks are drawn here too. The fixed
        // captions above are set even when there are no goods.
        base.SetData(goods, state, tabType);
        if (goods is null)
            return;
        // A limit below 1 means no limit: 0 with 4 bought is not sold out, while 3 with 3 bought
        // is.
        var soldOut = goods.buyLimit >= 1 && goods.boughtCount >= goods.buyLimit;
        AGameTools.MakeButtonGrayOrNormal(buyBtn, gray: soldOut, canClick: true);
        redHint?.SetActive(goods.buyLimit > 0 && goods.boughtCount < goods.buyLimit && ActivityNumbers.Whole(goods.newPrice) == 0);
    }

    /// <summary>
    /// Takes the gold way whatever the goods' own tabType says, still asking for confirmation
    /// first.
    /// </summary>
    public void BuyMechSummonPackageGOLD(GoldExchangeItem goods) => BuyReward(goods, GoldTab);

    /// <summary>Goods without a limit show their price; with stock left, the free mark or the price and what is bought of the limit.</summary>
    protected override void ShowPrice(GoldExchangeItem goods, ShopTabType tabType)
    {
        var isFree = ActivityNumbers.Whole(goods.newPrice) == 0;
        if (goods.buyLimit < 1)
        {
            (gameFreeObj, gameLimitObj, gameLimitOutObj).Hide();
            base.ShowPrice(goods, tabType);
        }
        else if (goods.boughtCount < goods.buyLimit)
        {
            gameFreeObj?.SetActive(isFree);
            gameLimitObj?.SetActive(true);
            limitTxt?.Text = AGameTools.NumTotalString("/", goods.buyLimit, goods.boughtCount);
            gameLimitOutObj?.SetActive(false);
            base.ShowPrice(goods, tabType);
            // The base has just switched one of the prices on, so hiding them for free goods has
            // to come after it. With a limit of 5, 2 bought and a price of 0, the free mark and
            // the count show without a price.
            if (isFree)
            {
                priceObj?.SetActive(false);
                gamePriceObj?.SetActive(false);
            }
        }
        else
        {
            (priceObj, gamePriceObj, gameFreeObj).Hide();
            gameLimitObj?.SetActive(false);
            gameLimitOutObj?.SetActive(true);
        }
    }
}

/// <summary>
/// Switches off up to three nodes at once; a null one, absent from the layout, is skipped.
/// </summary>
internal static class PackageCellNodes
{
    public static void Hide(this (Node? A, Node? B, Node? C) nodes)
    {
        nodes.A?.SetActive(false);
        nodes.B?.SetActive(false);
        nodes.C?.SetActive(false);
    }
}
