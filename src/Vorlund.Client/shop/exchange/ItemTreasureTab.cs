namespace Vorlund.Client.Shops;

/// <summary>
/// Gift packs of one sale category at a time: a strip of packs, and the chosen pack's contents, prices and buy button. The
/// limited offers count down to their end, and to the next offers while there are none.
/// </summary>
public class ItemTreasureTab : ExchangeTab
{
    public ListView treasureContent = null!;
    public ListView itemContent = null!;
    public Node treasurePanel = null!, emptyPanel = null!;
    public Label? timerLabel, nextTime;

    private static int defaultCategory = (int)SaleCategory.LIMITD_TIME;

    private List<SaleCategorySerialization> categorySerializations = [];
    private bool isInitializeCategoryToggle = true;
    private GoldExchangeItem? m_selectedTreasure;

    /// <summary>The category to show at the next start; it returns to the limited offers after each.</summary>
    public static int DefaultCategory { get => defaultCategory; set => defaultCategory = value; }

    public static int DefaultTreasureIndex { get; set; }

    public GoldExchangeItem? SelectedTreasure => m_selectedTreasure;

    internal List<GoldExchangeItem> goldExchangeInfos { get; private set; } = [];

    protected virtual ShopTabType TreasureType => ShopTabType.SPECIAL_OFFER;

    /// <summary>Whether the page counts down to the end of its limited offers.</summary>
    protected virtual bool CountsDown => true;

    public SaleCategory CurrentSaleCategory =>
        categorySerializations.LastOrDefault(category => category.Node.Require<Toggle>().IsOn)?.saleCatety ?? SaleCategory.NONE;

    /// <summary>Draws the page anew, as after a purchase, on the category and the pack that the player chose.</summary>
    public override void RefreshData()
    {
        var shown = m_selectedTreasure?.name;
        if (CurrentSaleCategory is > SaleCategory.NONE and var chosen)
            defaultCategory = (int)chosen;
        Init();
        var index = Math.Max(0, goldExchangeInfos.FindIndex(goods => goods.name == shown));
        if (index < goldExchangeInfos.Count)
            SetTreasureInfo(goldExchangeInfos[index]);
    }

    public void SetTreasureInfo(GoldExchangeItem? goods)
    {
        ASoundManager.AddAudioSourceWithSoundId("click_UIbutton");
        if (goods is null)
            return;

        m_selectedTreasure = goods;
        treasureContent.Invalid();
        GetComponentInChildren<ExchangeTreasureDetail>(includeInactive: true)?.Show(goods);
        itemContent.Show<ExchangeItemAdapter>(adapter => adapter.contents = [.. goods.itemMapper]);
    }

    protected virtual void SetTreasureTimer()
    {
        if (timerLabel == null || !Global.IsServerTimeKnown)
            return;
        if (m_selectedTreasure is { leftEndTime: > 0 } goods)
            timerLabel.Text = VLTime.SecondsAsFormattedString(Math.Max(0, SecondsTo(goods.leftEndTime)));
        if (nextTime != null && !Shop.AnyGiftWithType(ShopTabType.SPECIAL_OFFER)
            && Shop.GoldExchangeTabInfoWithTabType(ShopTabType.SPECIAL_OFFER) is { } limited)
            nextTime.Text = VLTime.SecondsAsFormattedString(Math.Max(0, SecondsTo(limited.limitNextEndTime)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        categorySerializations = GetComponentsInChildren<SaleCategorySerialization>(includeInactive: true);
        foreach (var category in categorySerializations)
            category.Node.Require<Toggle>().OnValueChanged.Add(OnCategoryToggleChanged);
    }

    protected override void OnUpdate() => SetTreasureTimer();

    private static long SecondsTo(long endMilliseconds) =>
        (long)(AGameTools.ServerTime2HUDTime(endMilliseconds / 1000) - Global.serverTime).TotalSeconds;

    private void Init()
    {
        CurrentTab = TreasureType;
        InitializeCategoryToggle();
        DefaultTreasureIndex = 0;
        OnCategoryToggleChanged(true);
        SetRedHint();
        defaultCategory = (int)SaleCategory.LIMITD_TIME;
    }

    /// <summary>Switches on the requested category, or the first where the page has no toggle for it.</summary>
    private void InitializeCategoryToggle()
    {
        var requested = categorySerializations.Find(category => (int)category.saleCatety == defaultCategory)
            ?? categorySerializations.FirstOrDefault();
        isInitializeCategoryToggle = true;
        requested?.Node.Require<Toggle>().IsOn = true;
        isInitializeCategoryToggle = false;
    }

    private void OnCategoryToggleChanged(bool isOn)
    {
        if (!isOn || isInitializeCategoryToggle || CurrentSaleCategory is not (> SaleCategory.NONE and var category))
            return;

        timerLabel?.Node.Parent?.SetActive(category == SaleCategory.LIMITD_TIME && CountsDown);
        var isEmpty = category == SaleCategory.LIMITD_TIME && !Shop.AnyGiftWithType(ShopTabType.SPECIAL_OFFER);
        emptyPanel.SetActive(isEmpty);
        // A page that counts nothing down leaves out the time of the next offers, which it would show empty.
        nextTime?.Node.Parent?.SetActive(CountsDown);
        treasurePanel.SetActive(!isEmpty);
        goldExchangeInfos = Shop.GetExchangeItemsWithCategory(category);
        m_selectedTreasure = null;
        treasureContent.Show<ExchangeTreasureAdapter>(adapter => adapter.tab = this);
        if (goldExchangeInfos.Count > 0)
        {
            var index = ALocalizeManager.Instance.IsRtl ? goldExchangeInfos.Count - 1 : DefaultTreasureIndex;
            SetTreasureInfo(goldExchangeInfos[Math.Clamp(index, 0, goldExchangeInfos.Count - 1)]);
        }
    }

    /// <summary>Where there are no limited offers, the gold packs are the next step.</summary>
    public void ShowGold() => ExchangeShopView.GotoTab(ShopTabType.MONEY);

    /// <summary>Buys the chosen pack: free ones at once, the others through the store.</summary>
    public void BuyTreasure()
    {
        if (m_selectedTreasure is not { } goods)
            return;
        if (SDKMsg.Instance.IsPersiaChannel)
            ExchangeController.Pay(goods, "", "");
        else if (goods.IsFree)
            ExchangeController.GetFreeReward(goods.id, goods.productId, "");
        else
            ExchangeController.BuyExchangeItemWithCoupon(goods, "");
    }
}

/// <summary>The bargains: the same packs without the limited offers' timers.</summary>
public sealed class SaleTreasureTab : ItemTreasureTab
{
    protected override ShopTabType TreasureType => ShopTabType.LOW_PRICE;

    protected override bool CountsDown => false;

    protected override void SetTreasureTimer()
    {
    }
}
