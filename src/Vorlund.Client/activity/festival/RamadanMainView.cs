using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The festival wheel: eight slots that a spin turns to the prize the server draws, the coins and the cost of a spin, the
/// free and paid refresh of the slots, the target prize, a ticker of everyone's spins, and the way to the coin shop, the
/// score rewards and the records.
/// </summary>
public sealed partial class RamadanMainView : UIViewDataBind
{
    public const string RefreshClip = "zhuanpan_shuaxin";
    /// <summary>How far from the hub the slots stand, as a share of the wheel's width: on the ring of its segments.</summary>
    private const float SlotRing = 0.32f;
    private const float TickerPause = 1.5f;
    private const float TickerSpeed = 60;
    private const float ArrowAfter = 5;
    private const int TickerRows = 30;

    public static RamadanMainView? instance;

    /// <summary>A refresh has been asked for and not answered yet.</summary>
    public static bool openRefreshLock;

    public Dialog? thisDialog;
    public RamadanActivityInfo? ramadanInfo;
    public RamadanAwardCell[] cells = [];
    public Node? wheelTran;
    public RamadanAwardCell? targetBigItem;
    public Label? leftRamadanTimeTxt, leftRamadanCoinTxt, costCoinNumTxt, refreshTimeCost, refreshTimeTxt, redText;
    public Node? refreshCostTran, refreshTipTran, freeRedPoint, guideArrow;
    public Button? ramadanCoinMornBtn, ramadanGetBtn, scoreBtn, recordBtn, ramadanRefreshBtn;
    /// <summary>The ticker: a clipping window, the column of spins that creeps up inside it, and the row of one spin.</summary>
    public Node? recordListView, gridTrans;
    public Template? recordRow;
    public WheelRecords? record;
    public Vector2 viewSize;
    public Animator? refreshAnimator;
    public int preCircle = 3;
    public int totalSize = RamadanActivityInfo.Slots;
    public bool canContinue = true;
    public bool canFree;
    public BigWheelAngle? wheel;
    public float keeptime;
    public RamadanAward? getraward;
    public int wheelIndex;
    public bool StartScroll;
    public float waittime;
    public float waitTime;
    public bool showArrow;
    public int actid;
    public string timeLeftStr = "", timeRefreshLeftStr = "";
    public BuildingTimer? leftTimer, leftFreeTimer;

    private static RamadanController Controller => RamadanController.GetInstance();

    /// <summary>
    /// The festival whose wheel is in sight, which its requests and those of the dialogs it opens name: the selected activity
    /// only before the wheel has drawn a record.
    /// </summary>
    public static int ShownActivityId => activityInfo.ShownActivityId(instance.Live()?.ramadanInfo);

    public void Initialized()
    {
        InitializedBasic();
        SetCircle();
        GetRecords();
        TimeRecord();
        RefreshTargetItem();
    }

    public void InitializedBasic()
    {
        viewSize = recordListView?.Size ?? Vector2.Zero;
        ramadanInfo = Controller.RamadanInfo;
        if (ramadanInfo is not { } festival)
            return;
        var coins = festival.RamadanCoinNum;
        leftRamadanCoinTxt?.Text = Amounts.Format(coins);
        costCoinNumTxt?.setColorText(coins < festival.costCoinNum ? Warning : Normal, Amounts.Format(festival.costCoinNum));
        var free = festival.freeRefreshTime == 0;
        refreshCostTran?.SetActive(!free);
        refreshTipTran?.SetActive(free);
        refreshTimeCost?.setColorText(userInfo.money < festival.refreshCostNum ? Warning : Normal, Amounts.Format(festival.refreshCostNum));
        freeRedPoint?.SetActive(free);
        redText?.Text = festival.redNum.ToString(CultureInfo.InvariantCulture);
        redText?.Node.Parent?.SetActive(festival.redNum > 0);
    }

    public void SetCircle()
    {
        if (ramadanInfo is not { } festival)
            return;
        for (var i = 0; i < Math.Min(festival.ramadanAwards.Count, cells.Length); i++)
            cells[i].SetCell(festival.ramadanAwards[i], festival);
        for (var i = 0; i < cells.Length; i++)
            cells[i].Node.SetActive(i < festival.ramadanAwards.Count);
    }

    public void GetRecords()
    {
        actid = activityInfo.ShownActivityId(ramadanInfo);
        Controller.WheelRecordSend(actid, 1, () =>
        {
            SetRecords();
            if (record?.records.Count > 2)
                StartScroll = true;
        });
    }

    public void SetRecords()
    {
        record = Controller.Wheel_Records;
        if (gridTrans is null || recordRow is null || record is null)
            return;
        var records = record.records.Take(TickerRows).ToList();
        GameUtility.SetList<RamadanRecordCell2>(records.Count, gridTrans, recordRow, (cell, index) => cell.SetCell(records[index]));
        GetDataBind("records_empty")?.SetActive(records.Count == 0);
    }

    public void RefreshTargetItem()
    {
        if (targetBigItem is null)
            return;
        targetBigItem.RefreshTargetItem(ramadanInfo?.fixedItemInfo, ramadanInfo?.fixedItemCount ?? 0);
    }

    public void RefreshWheelAwards()
    {
        if (!canContinue || openRefreshLock)
            return;
        actid = activityInfo.ShownActivityId(ramadanInfo);
        Controller.WheelRefreshSend(actid, canFree ? 0 : 1, PlayRefresh);
    }

    /// <summary>The refresh effect, whose events read the new slots and give the buttons back.</summary>
    public void PlayRefresh()
    {
        canContinue = false;
        if (refreshAnimator is not { } animator || animator.FindClip(RefreshClip) is null)
        {
            Initialized();
            ResetState();
            return;
        }

        animator.Enabled = true;
        animator.Advance(0);
        animator.Play(RefreshClip);
    }

    public void ResetState()
    {
        canContinue = true;
        if (refreshAnimator is not null)
            refreshAnimator.Enabled = false;
    }

    public void AddCoin()
    {
        actid = activityInfo.ShownActivityId(ramadanInfo);
        Controller.WheelStoreSend(actid, () =>
        {
            MaterialShopView.materialType = ShopMaterialType.RAMADAN_MATERIAL;
            DoModule("p_RamadanShopView");
        });
    }

    public void ShowScoreDetail() =>
        Controller.WheelScoreAwardsSend(activityInfo.ShownActivityId(ramadanInfo), () => DoModule("p_activity_Ramadan_Reward"));

    public void MoreRecords() => DoModule("p_activity_Ramadan_Record");

    public void HideTheArrow()
    {
        guideArrow?.SetActive(false);
        waittime = -2;
    }

    protected override void StartBegin()
    {
        instance = this;
        cells = wheelTran is null ? [] : [.. wheelTran.GetComponentsInChildren<RamadanAwardCell>(includeInactive: true)];
        PlaceCells();
        thisDialog = GetComponentInParent<Dialog>();
        InitEvent();
        Initialized();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var delta = Clock.DeltaTime;
        Turn(delta);
        ScrollTicker(delta);
        WatchArrow(delta);
    }

    protected override void OnDestroy()
    {
        TimeUnRegist();
        Controller.RamadanRefreshCall -= InitializedBasic;
        GameTimerManager.Remove(GameTimerType.RamadanMainTimer, GameTimerType.RamadanMainTimer);
        GameTimerManager.Remove(GameTimerType.RamadanFreeRefrehTimer, GameTimerType.RamadanFreeRefrehTimer);
        AUIManager.CloseDialog(MaterialShopView.FestivalShop);
        openRefreshLock = false;
        base.OnDestroy();
    }

    private void InitEvent()
    {
        ramadanCoinMornBtn?.OnClick.Add(AddCoin);
        ramadanGetBtn?.OnClick.Add(StartWheel);
        scoreBtn?.OnClick.Add(ShowScoreDetail);
        recordBtn?.OnClick.Add(MoreRecords);
        ramadanRefreshBtn?.OnClick.Add(RefreshWheelAwards);
        Controller.RamadanRefreshCall += InitializedBasic;
        Listen(VX3EventName.ActivityRobotTurnDataChange, OnNewRecord);
        TimeRegist();
    }

    /// <summary>A new record while the wheel turns waits for the turn's end, which reads it; so no slot greys before it stops.</summary>
    private void OnNewRecord()
    {
        if (wheel is null && getraward is null)
            Initialized();
    }

    /// <summary>
    /// The ticker creeps up at a steady pace, rests at its end with its last records in its upper half and starts again from
    /// the top. Its height is read as it scrolls: the view opens before the layout has sized the ticker, and with no height
    /// it crept on until every record had left it, and rested empty.
    /// </summary>
    private void ScrollTicker(float delta)
    {
        if (!StartScroll || gridTrans is not { } content)
            return;
        if (recordListView is { } list)
            viewSize = list.Size;
        var position = content.AnchoredPosition;
        if (position.Y >= content.Size.Y - viewSize.Y / 2)
        {
            waittime += delta;
            if (waittime <= TickerPause)
                return;
            waittime = 0;
            content.AnchoredPosition = position with { Y = 0 };
            return;
        }

        content.AnchoredPosition = position with { Y = position.Y + TickerSpeed * delta };
    }

    private void WatchArrow(float delta)
    {
        if (waitTime < ArrowAfter)
        {
            waitTime += delta;
            return;
        }

        if (showArrow || ramadanInfo is not { } festival || festival.RamadanCoinNum < festival.costCoinNum)
            return;
        showArrow = true;
        guideArrow?.SetActive(true);
    }

    private static string Warning => RichTextUtils.KitHex("bad");

    private static string Normal => RichTextUtils.KitHex("white");
}
