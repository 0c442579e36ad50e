/*
 * Runs the shop window and decides which page is visible. Callers set defaultTab and open the
 * dialog; StartBegin then collects the tabs, gives each page its badge and calls Init, which shows
 * one page. Pages fill themselves when they become active, so switching tabs only turns nodes on
 * and off. The static methods forward to the live instance and do nothing without one. For gold
 * packs, GoldItemCell leaves the pack and its node here before the purchase, and
 * BuyGoldSpecialeffects uses them after payment.
 */
namespace Vorlund.Client.Shops;

/// <summary>
/// The shop: one page at a time, chosen by its tabs. Each page fills itself from <see cref="ExchangeController"/>; the view keeps
/// the tabs, their badges and the flight of gold after a gold pack is bought.
/// </summary>
public sealed class ExchangeShopView : UIViewDataBind
{
    public const string DialogName = "rechargeShopView";

    private const string GoldIcon = "item73";
    private const int FlyerBatch = 4;

    public static ExchangeShopView? instance;

    /// <summary>The tab to show when the shop opens next.</summary>
    public static ShopTabType defaultTab = ShopTabType.VIP_CARD;

    public Label? backpackRedHint;
    public Node? couponRedHint;
    public Label? couponRedHintText;

    /// <summary>Where the gold of the last gold pack flies from, and the pack; cleared once it has flown.</summary>
    public Node? selectGoldTransform;
    /// <summary>
    /// Set together with selectGoldTransform by the clicked pack, and both must be present for the
    /// gold to fly.
    /// </summary>
    public GoldExchangeItem? goldData;

    private List<ShopTabTypeSerialization> shopTabTypeSerializations = [];
    private ShopTabType m_currentTab = ShopTabType.VIP_CARD;

    public ShopTabType CurrentTab => m_currentTab;

    public static void ShowViewWithTab(ShopTabType tab)
    {
        // Must come before ShowView, since StartBegin reads it to choose the first page.
        defaultTab = tab;
        AUILogic.ShowView(DialogName);
    }

    public static void ShowSpecialOfferTabWithCategoty(SaleCategory category)
    {
        // Set before the shop opens, so that the choice is in place when the offers page fills
        // itself.
        ItemTreasureTab.DefaultCategory = (int)category;
        ShowViewWithTab(ShopTabType.SPECIAL_OFFER);
    }

    /// <summary>The cards while one has gold to claim, else the limited offers, or the resource packs when there are none.</summary>
    public static void ShowViewAuto()
    {
        var shop = ExchangeController.Instance;
        if (shop.CountOfExchangeCardReward() > 0)
        {
            ShowViewWithTab(ShopTabType.VIP_CARD);
            return;
        }

        ItemTreasureTab.DefaultCategory = shop.AnyGiftWithType(ShopTabType.SPECIAL_OFFER)
            ? (int)SaleCategory.LIMITD_TIME
            : (int)SaleCategory.RESOURCE;
        ShowViewWithTab(ShopTabType.SPECIAL_OFFER);
    }

    /// <summary>
    /// Switches a shop that is already open; SetOpenTab instead changes just the tab for the next
    /// opening.
    /// </summary>
    public static void GotoTab(ShopTabType tab) => instance.Live()?.Init(tab);

    public static void SetOpenTab(ShopTabType tab) => defaultTab = tab;

    public static void Refresh() => instance.Live()?.RefreshInner();

    public static void RefreshCouponRedHint() => instance.Live()?.SetCouponRedHint();

    public static void RefreshBackpackRedHint() => instance.Live()?.ShowBackpackRedHint();

    /// <summary>After a gold pack has been paid: its gold flies from where it was bought.</summary>
    public static void BuyGoldSpecialeffects() => instance.Live()?.FlyGold();

    public void Init(ShopTabType tab)
    {
        // Without an exchange card the card tab is hidden, and a request for it leads to the
        // special offers, so the shop does not open on a page whose tab cannot be seen.
        if (!Shop.HasExchangeCard())
        {
            GetExchangeCardToggle()?.Node.SetActive(false);
            if (tab == ShopTabType.VIP_CARD)
                tab = ShopTabType.SPECIAL_OFFER;
        }

        m_currentTab = tab;
        foreach (var tabType in shopTabTypeSerializations)
        {
            var isOn = tabType.shopTabType == tab;
            if (isOn)
                tabType.Node.Require<Toggle>().IsOn = true;
            // The page is switched here as well as in OnTabChanged, so the right one shows even if
            // its toggle was already on and raises no change.
            tabType.page?.SetActive(isOn);
        }

        SetRedHint();
    }

    public ShopTabTypeSerialization? GetExchangeCardToggle() =>
        shopTabTypeSerializations.Find(tab => tab.shopTabType == ShopTabType.VIP_CARD);

    public void SetRedHint()
    {
        // Covers hidden pages too, as a badge sits on its tab and has to be right before the page
        // is opened.
        foreach (var page in Pages())
            page.SetRedHint();
        ShowBackpackRedHint();
        SetCouponRedHint();
    }

    public void SetCouponRedHint()
    {
        var count = Shop.chargeCouponInfo.GetRedHintCount();
        couponRedHint?.SetActive(count > 0);
        couponRedHintText?.Text = Amounts.Format(count);
    }

    public void RefreshInner()
    {
        // Only the pages on screen are refilled; a hidden one refreshes its data in OnEnable when
        // it is next shown.
        foreach (var page in Pages().Where(page => page.Node.ActiveInHierarchy))
            page.RefreshData();
        SetRedHint();
    }

    /// <summary>Prices in gold elsewhere may now be paid.</summary>
    public static void RefreshRelevantDate()
    {
        (string Dialog, string Key)[] prices =
        [
            ("levelUpDialog", "price_fastUp"), ("soldierProduct", "training_num"), ("soldierOperationView", "training_num"),
            ("heroInfo_changeHeadView", "prize_num"), ("blackMarketView", "prize_exchange"),
        ];
        // A dialog that is not found is skipped, so the list can name screens that are closed at
        // the moment.
        foreach (var (dialog, key) in prices)
            AUIManager.FindDialog(dialog)?.Node.GetComponent<UIViewDataBind>()?.RefreshDataBind(key);
    }

    protected override void StartBegin()
    {
        instance = this;
        // Inactive nodes are included, so that a tab hidden at this point still gets its page,
        // badge and listener set up.
        shopTabTypeSerializations = [.. Node.GetComponentsInChildren<ShopTabTypeSerialization>(includeInactive: true)];
        foreach (var tab in shopTabTypeSerializations)
        {
            // All pages start hidden, and Init then shows the one wanted.
            tab.page?.SetActive(false);
            // The badges must be handed over before Init, because Init ends in SetRedHint, which
            // writes to them through the pages.
            if (tab.page?.GetComponent<ExchangeTab>() is { } page && tab.badge is { } badge)
                (page.redHintPanel, page.redHintText) = (badge, badge.GetComponentInChildren<Label>());
            var toggle = tab.Node.Require<Toggle>();
            toggle.OnValueChanged.Add(isOn => OnTabChanged(tab, isOn));
        }

        Init(defaultTab);
    }

    protected override void StartEnd()
    {
        // MUST_BUY does not last as the default: the next opening uses OTHER unless a caller names
        // a tab.
        if (defaultTab == ShopTabType.MUST_BUY)
            defaultTab = ShopTabType.OTHER;
    }

    private static ExchangeController Shop => ExchangeController.Instance;

    /// <summary>
    /// Tabs without a page, or whose page has no ExchangeTab, drop out here, so callers need no
    /// null checks.
    /// </summary>
    private IEnumerable<ExchangeTab> Pages() =>
        shopTabTypeSerializations.Select(tab => tab.page?.GetComponent<ExchangeTab>()).OfType<ExchangeTab>();

    /// <summary>
    /// Runs for the tab left as well as the tab entered: the first hides its page, and the second
    /// shows its own and becomes the current tab.
    /// </summary>
    private void OnTabChanged(ShopTabTypeSerialization tab, bool isOn)
    {
        tab.page?.SetActive(isOn);
        if (isOn)
            m_currentTab = tab.shopTabType;
    }

    private void ShowBackpackRedHint()
    {
        if (backpackRedHint == null)
            return;
        var count = ViewBackpackLogic.GetGoldStoreRedPointCount();
        backpackRedHint.Text = Amounts.Format(count);
        // The label's parent is switched, so the whole badge disappears at zero and not just its
        // number.
        backpackRedHint.Node.Parent?.SetActive(count > 0);
    }

    private void FlyGold()
    {
        // Gold flies only while the gold page is on screen and a pack was left by its cell;
        // otherwise nothing is cleared or refreshed.
        if (selectGoldTransform is null || goldData is not { } gold || !Pages().Any(page => page is GoldItemTab && page.Node.ActiveInHierarchy))
            return;
        // A first purchase multiplies the gold: 500 at rate 3 gives 1500. Later ones add the
        // extra: 500 with 50 extra gives 550. GoldItemCell shows the same bonus, so the two must
        // change together.
        var amount = gold.isFirstCharge ? gold.gold * gold.goldRate : gold.gold + gold.extraGold;
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(GoldIcon) is { } icon)
            AUIManager.ShowRewardList([icon], [amount], FlyerBatch);
        RefreshRelevantDate();
        (selectGoldTransform, goldData) = (null, null);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
