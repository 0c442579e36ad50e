/*
 * Shows the store's goods in two panels, one for members buying and one for officers stocking, and
 * sends the purchase that fits the visible panel. Bind collects the panels, lists and toggles, and
 * StartEnd then wires the toggles and opens the member side. ShowPanel is the one place that
 * switches sides and fills a list, guarded by a refresh flag for each list. Success events,
 * balance updates and OnStoreUpdate lead back to RefreshDataBind or RefreshGoods, while a static
 * timer handler writes the countdown through Instance.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's store: members buy what it holds with their contribution, and officers with the right stock it from the
/// alliance's points. Which panel is shown decides which of the two a purchase is, here and in the commands.
/// </summary>
public sealed class ViewUnionStoreLogic : UIViewDataBind
{
    public const string StockRight = "17";
    /// <summary>
    /// Shared with ViewUnionStoreCell, which uses it to size its slots and find a row's first good.
    /// RowCount rounds up by it: 7 goods give (7 - 1) / 3 + 1 = 3 rows.
    /// </summary>
    public const int SlotsInRow = 3;

    public static ViewUnionStoreLogic? instance;

    public ListView storeListView = null!, itemListView = null!;
    public Node panelStore = null!, panelItem = null!, panelNote = null!;
    public Toggle toggleStore = null!, toggleItem = null!;
    public Image? storeCup, itemCup;
    public Label m_timeTxt = null!;
    /// <summary>
    /// Whether the player holds StockRight, whatever their rank; read once in StartBegin.
    /// </summary>
    public bool isLeader;
    /// <summary>
    /// Set while a list's content is out of date. Both start true, so each list is filled the first
    /// time its panel is shown.
    /// </summary>
    public bool needRefreshGood = true, needRefreshItem = true;

    public static ViewUnionStoreLogic? Instance => instance.Live();

    /// <summary>The panel that buys for a member; otherwise the officers stock the store.</summary>
    public bool IsMemberBuying => panelStore.Active;

    /// <summary>Rows of three goods.</summary>
    public static int RowCount(int goods) => goods == 0 ? 0 : (goods - 1) / SlotsInRow + 1;

    /// <summary>Buys for the player, or stocks the store, by the panel that is shown.</summary>
    public static void ShopBuy()
    {
        // Needs both the store and the purchase dialog to be live, as one supplies the mode and
        // the other the item and count; otherwise nothing is sent.
        if (Instance is not { } store || ViewUnionStoreItemLogic.Instance is not { } purchase)
            return;
        if (store.IsMemberBuying)
            UnionInfo.SendMemberBuyUnionGoodsMessage(purchase.itemID, purchase.itemCount);
        else
            UnionInfo.SendUnionBuyGoodsMessage(purchase.itemID, purchase.itemCount);
    }

    /// <summary>Every member may buy; only an officer with the right may stock.</summary>
    public static bool HaveUnionItemPermisson() => Instance is { } store && (store.IsMemberBuying || store.isLeader);

    /// <summary>Anything may be bought; stocking a good needs its alliance level.</summary>
    public static bool HaveUnionLevel() =>
        Instance is { } store && (store.IsMemberBuying || ViewUnionStoreCell.SelectedGoods is not { } goods
            || UnionInfo.UserUnion.level >= goods.levelLimit);

    /// <summary>
    /// Static because it is registered for the timer type and not for one screen. It looks up the
    /// live store on each call and does nothing when there is none.
    /// </summary>
    public static bool UpdateUnionStoreEveryFrame(GameTimer timer)
    {
        Instance?.UpdateUnionStoreEveryFrameLocal(timer);
        return false;
    }

    /// <summary>
    /// Fractions are cut off, so 59.9 shows as 59 seconds, and a timer that has run past its end
    /// shows 0.
    /// </summary>
    public void UpdateUnionStoreEveryFrameLocal(GameTimer timer) =>
        m_timeTxt.Text = VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds));

    /// <summary>
    /// Stocking spends the alliance's points, so only that balance is bound again here; the goods
    /// are refilled because their counts are on show.
    /// </summary>
    public void UnionBuyGoodsSuccess()
    {
        AUIManager.CloseDialog("alliance_storeBuy");
        RefreshDataBind("num_allianceIntegral");
        RefreshGoods();
    }

    /// <summary>
    /// The counterpart for a member's purchase, which spends the member's own score.
    /// </summary>
    public void MemberBuyGoodsSuccess()
    {
        AUIManager.CloseDialog("alliance_storeBuy");
        RefreshDataBind("num_allianceHonor");
        RefreshGoods();
    }

    /// <summary>Fills both lists again after the goods have changed.</summary>
    public void RefreshGoods()
    {
        // Both lists draw on the same goods, so both are marked. ShowPanel refills the visible one
        // now and the other when its panel is next shown.
        needRefreshGood = needRefreshItem = true;
        ShowPanel(IsMemberBuying);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        isLeader = UnionInfo.UserUnion.GetUserSelf()?.HasAuthority(StockRight) == true;
        // Assigned rather than added, so it replaces any earlier handler. It lasts until OnDestroy
        // clears it, through any time the view is disabled.
        UnionInfo.OnStoreUpdate = RefreshGoods;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "toggle_shop":
                toggleStore = element.Toggle;
                break;
            case "toggle_itemlist":
                toggleItem = element.Toggle;
                break;
            case "panel_shop":
                // More than a panel to show: its active state is what IsMemberBuying reports, and
                // so decides what a purchase means.
                panelStore = element.Node;
                storeCup = element.Node.FindDescendant("cup")?.GetComponent<Image>();
                break;
            case "panel_itemlist":
                panelItem = element.Node;
                itemCup = element.Node.FindDescendant("cup")?.GetComponent<Image>();
                break;
            case "panel_noitem":
                panelNote = element.Node;
                break;
            case "item_list_1":
                storeListView = element.Inside<ListView>();
                break;
            case "item_list_2":
                itemListView = element.Inside<ListView>();
                break;
            case "num_allianceIntegral":
                element.SetText(UnionInfo.UserUnion.donation);
                break;
            case "num_allianceHonor":
                element.SetText(UnionInfo.UserUnion.GetUserSelf()?.score ?? 0);
                break;
            case "tips_shuaxin":
                m_timeTxt = element.Text;
                break;
        }
    }

    protected override void StartEnd()
    {
        toggleStore.OnValueChanged.Add(on => ShowPanel(on));
        // Reversed, because this toggle stands for the other panel. When one toggle goes off as
        // the other comes on, both handlers ask for the same side, and the second finds the
        // refresh flag already cleared.
        toggleItem.OnValueChanged.Add(on => ShowPanel(!on));
        panelNote.SetActive(UnionInfo.shopGoodsInfoList.Count == 0);
        // Opens on the member side and fills only that list. It needs the panels and lists that
        // Bind has stored.
        ShowPanel(memberBuying: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // These four handlers are added and removed with the view's enabled state, so each one
        // here needs its match in OnDisable.
        UnionInfo.OnUnionBuyGoodsSuccessUpdate += UnionBuyGoodsSuccess;
        UnionInfo.OnMemberByGoodsSuccessUpdate += MemberBuyGoodsSuccess;
        UnionInfo.OnUserUnionInfoDataUpdate += RefreshBalances;
        UnionInfo.OnUnionMemberDataUpdate += RefreshBalances;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUnionBuyGoodsSuccessUpdate -= UnionBuyGoodsSuccess;
        UnionInfo.OnMemberByGoodsSuccessUpdate -= MemberBuyGoodsSuccess;
        UnionInfo.OnUserUnionInfoDataUpdate -= RefreshBalances;
        UnionInfo.OnUnionMemberDataUpdate -= RefreshBalances;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        UnionInfo.OnStoreUpdate = null;
        base.OnDestroy();
    }

    [TimerHandlers]
    private static void RegisterTimers() =>
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionStoreRefreshTimer, UpdateUnionStoreEveryFrame);

    /// <summary>
    /// Serves both the alliance and the member update, so it binds both balances whichever of them
    /// arrived.
    /// </summary>
    private void RefreshBalances() => RefreshDataBind("num_allianceIntegral", "num_allianceHonor");

    private void ShowPanel(bool memberBuying)
    {
        // The panels switch before a list is filled, so IsMemberBuying already answers for the new
        // side while the rows are built.
        panelStore.SetActive(memberBuying);
        panelItem.SetActive(!memberBuying);
        if (memberBuying && needRefreshGood)
        {
            // Cleared so that toggling back and forth does not rebuild the list; RefreshGoods sets
            // it again.
            needRefreshGood = false;
            storeListView.Show<ViewUnionStoreGoodAdapter>();
        }
        else if (!memberBuying && needRefreshItem)
        {
            needRefreshItem = false;
            itemListView.Show<ViewUnionStoreItemAdapter>();
        }
    }
}
