namespace Vorlund.Client.Activities;

/// <summary>
/// What the two wishing pools' panels share: the stones and prices, the counts, the last winner, the row of the last wish's
/// rewards that slides aside for the next, the reveal of a wish, and the buttons to wish once or a hundred times. Each pool
/// keeps its record and its state in statics of its own class.
/// </summary>
public abstract partial class WishingPoolPanel : UIViewDataBind, IActivityPanel
{
    public const int MaxCount = 5;
    public const int Once = 0, Hundred = 1;
    public const int HundredWishes = 100;
    public const string CurrencyShop = "WishingCurrencyShopView";
    public const string RevealClip = "reveal";

    /// <summary>The face of the pool's reward row, as the pools' clips say it.</summary>
    public float waitAfterStep1;
    public float moveTime = 0.25f;

    public readonly Image?[] rewardIcon = new Image?[MaxCount];
    public readonly Image?[] rewardIconBg = new Image?[MaxCount];
    public readonly Label?[] rewardCount = new Label?[MaxCount];
    public readonly Image?[] faceBg = new Image?[MaxCount];
    public readonly Label?[] faceValue = new Label?[MaxCount];
    public readonly DataBind?[] detailBtns = new DataBind?[MaxCount];
    public Node? rewardItems;

    /// <summary>What the row's place says while the record has no wish to show.</summary>
    public Node? noWishNote;
    public float localPosX, posDistanceX;
    public Node? animator_1, animator_100;
    public Image? rewardIcon_Animator, rewardIconBg_Animator, faceBg_Animator;
    public Label? faceValue_Animator;
    public Sequence? sequence;
    public Label? timerText;
    public Timer? timer;
    public long lastTime, curTime;

    /// <summary>The seconds left that the countdown shows; -1 before it first shows them.</summary>
    private long shownLeft = -1;
    public bool hasInit, isFristIn;

    /// <summary>What the panel shows of its pool's record.</summary>
    public readonly record struct Figures(
        long Stones, int Single, int MyUses, int AllUses, int AllGold, int Rate, string WinnerName, string WinnerCount, string MyRecord);

    protected abstract Figures? Shown { get; }

    protected abstract string OldRewards { get; }

    protected abstract bool InShowItemRewrd { get; set; }

    protected abstract int LastTimeWishingType { get; }

    protected abstract string TimerKey { get; }

    /// <summary>The reward row's entries that it shows: "kind#item#count", the first five of them; none while the record has none.</summary>
    public static List<(string ItemId, string Count)> Slots(string rewards, string myRecord)
    {
        List<(string, string)> slots = [];
        if (myRecord == "")
            return slots;
        foreach (var entry in rewards.Split(',').Take(MaxCount))
        {
            if (entry.Split('#') is [_, var itemId, var count, ..])
                slots.Add((itemId, count));
        }

        return slots;
    }

    /// <summary>A wish of a pool: the activity and the type, once (0) or a hundred times (1).</summary>
    public static void SendWish(int instruction, int actId, int type) =>
        ANetManager.SocketGameSend(instruction, stream =>
        {
            stream.WriteInt32(actId);
            stream.WriteInt32(type);
        });

    /// <summary>Asks for a pool's wins, which come as pushes before the answer.</summary>
    public static void SendRecordRequest(int instruction, int selfIndex, int allIndex, int actId) =>
        ANetManager.SocketGameSend(instruction, stream =>
        {
            stream.WriteInt32(selfIndex);
            stream.WriteInt32(allIndex);
            stream.WriteInt32(actId);
        });

    /// <summary>An index becomes 0 when its list holds wins, and stays as it is otherwise.</summary>
    public static void GetLocalRecordData<T>(WishingPoolRecordLists<T> lists, ref int allIndex, ref int selfIndex)
        where T : WishingPoolWinningRecord, new()
    {
        if (lists.allRecordList.Count > 0)
            allIndex = 0;
        if (lists.selfRecordList.Count > 0)
            selfIndex = 0;
    }

    /// <summary>A wish answered: an open panel reveals it, the single one or the hundred.</summary>
    public static void RevealWish(WishingPoolPanel? panel, int type)
    {
        if (panel.Live() is not { } shown)
            return;
        if (type == Once)
            shown.StartAnimStep1_1();
        else
            shown.StartAnimStep1_100();
    }

    /// <summary>The chance of winning in hundredths of a percent, as a percent text.</summary>
    public static string RateText(int rate) => AGameTools.FloatToPercentString(rate * 0.0001f, 2, false, false);

    public void RefreshDialog()
    {
        DrawAgain();
        if (ViewMainActivityCenterLogic.myType == ActivityEntry.Operations)
            ViewOperationsActivityCenterLogic.instance.Live()?.RefreshTabItemList();
        else
            ViewMainActivityCenterLogic.instance.Live()?.RefreshTabItemList();
    }

    /// <summary>
    /// Shows a countdown's seconds left, once a server second and whenever they change within one. The seconds shown follow
    /// the timer, not the server's clock: a timer set anew within a second, as by the details that come as a batch turns
    /// after the clocks jump, shows its figures at its first tick, where the text kept the old batch's time until the
    /// server's clock moved on to its next second.
    /// </summary>
    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        curTime = (long)Global.ServerSecondsNow;
        var left = (long)Math.Max(0, totalSeconds - elapsedSeconds);
        if (curTime == lastTime && left == shownLeft)
            return;
        ADebug.Log("lastTime:{0}   Ticks:{1}", lastTime, curTime);
        (lastTime, shownLeft) = (curTime, left);
        VorlundTools.ShowSecondsLeft(timerText, elapsedSeconds, totalSeconds);
    }

    /// <summary>Shows the previous row, or the new one, back in its place.</summary>
    public void UpdateItemIcon(bool isOld)
    {
        FillRow(isOld ? OldRewards : Shown?.MyRecord ?? "");
        if (rewardItems.Exists())
            rewardItems.LocalPosition = rewardItems.LocalPosition with { X = localPosX };
    }

    public void RefreshMyRecord() => FillRow(Shown?.MyRecord ?? "");

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        isFristIn = false;
        InShowItemRewrd = false;
        sequence?.Kill();
        animator_1?.SetActive(false);
        animator_100?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        base.OnDestroy();
    }

    /// <summary>Finds the slots once: five of each element, numbered from 1, and the distance from one slot to the next.</summary>
    protected void InitMyRecord()
    {
        if (hasInit)
            return;
        hasInit = true;
        for (var slot = 0; slot < MaxCount; slot++)
        {
            var n = slot + 1;
            detailBtns[slot] = GetDataBind($"itembg{n}");
            rewardIconBg[slot] = detailBtns[slot]?.Image;
            rewardIcon[slot] = GetDataBind($"itemicon{n}")?.Image;
            rewardCount[slot] = GetDataBind($"itemnum{n}")?.Text;
            faceBg[slot] = GetDataBind($"cell_valuable{n}")?.Image;
            faceValue[slot] = GetDataBind($"face_value{n}")?.Text;
        }

        rewardItems = GetDataBind("rewardItems")?.Node;
        noWishNote = GetDataBind("noWishNote")?.Node;
        localPosX = rewardItems?.LocalPosition.X ?? 0;
        MeasureSlots();
        animator_1 = GetDataBind("animator_1")?.Node;
        animator_100 = GetDataBind("animator_100")?.Node;
        rewardIcon_Animator = GetDataBind("rewardIcon_Animator")?.Image;
        rewardIconBg_Animator = GetDataBind("rewardIconBg_Animator")?.Image;
        faceBg_Animator = GetDataBind("faceBg_Animator")?.Image;
        faceValue_Animator = GetDataBind("faceValue_Animator")?.Text;
        foreach (var reveal in new[] { animator_1, animator_100 })
            reveal?.GetComponent<Animator>()?.Completed += _ => StartStep_2();
        ADebug.Log("ShowRewardItem: {0}--{1}", localPosX, posDistanceX);
    }

    /// <summary>Draws the row once each time the panel shows, and follows the pool's countdown when there is one.</summary>
    protected override void StartEnd()
    {
        if (Shown is null)
            return;
        if (!isFristIn)
        {
            RefreshMyRecord();
            isFristIn = true;
        }

        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = TimerManager.GetTimerWithType(TimerKey);
        shownLeft = -1;
        timer?.AddFixedIntervalEvent(SetTimer);
    }

    protected override void Bind(DataBind element)
    {
        if (Shown is not { } shown)
            return;
        switch (element.key)
        {
            case "num_SteelIngot_have":
                element.SetText(shown.Stones);
                break;
            case "price_Button_Wishing":
                element.SetText(shown.Single);
                break;
            case "price_Button_Wishing00":
                element.SetText((long)shown.Single * HundredWishes);
                break;
            case "Num_Wish_Personal2":
                element.SetText(shown.MyUses);
                break;
            case "Num_Wish_Server2":
                element.SetText(shown.AllUses);
                break;
            case "num_huojiang2":
                element.SetText(shown.AllGold);
                break;
            case "Probability_Wishing_Well_Award2":
                element.SetText(RateText(shown.Rate));
                break;
            case "name_huojiang":
                element.SetText(shown.WinnerName);
                break;
            case "num_huojiang":
                element.SetText(shown.WinnerCount);
                break;
            case "redtips1":
                ShowRedPoint(element, shown.Stones >= 1, 1);
                break;
            case "redtips100":
                ShowRedPoint(element, shown.Stones >= HundredWishes, 1);
                break;
            case "time_residuetime":
                timerText = element.Text;
                break;
            case "btn_fastBuild2":
                element.OnClick(() => OnWish(Once));
                break;
            case "btn_fastBuild100":
                element.OnClick(() => OnWish(Hundred));
                break;
            case "btn_getmore":
                element.OnClick(OpenShop);
                break;
            case "itembg_more":
                element.OnClick(AskRecords);
                break;
            default:
                BindMore(element);
                break;
        }
    }

    /// <summary>The keys that only one pool has.</summary>
    protected virtual void BindMore(DataBind element)
    {
    }

    /// <summary>Whether the pool refuses wishes now; it tells the player why.</summary>
    protected virtual bool RefusesWish() => false;

    protected abstract void Wish(int type);

    protected abstract void AskRecords();

    protected static void ShowRedPoint(DataBind element, bool isShown, int count)
    {
        element.SetActive(isShown);
        element.Node.GetComponentInChildren<Label>(includeInactive: true)?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    protected static void OpenShop() => AUILogic.ShowViewInState(CurrencyShop, Dialog.DefaultState);

    private void OnWish(int type)
    {
        if (Shown is not { } shown || RefusesWish())
            return;
        var cost = (long)shown.Single * (type == Hundred ? HundredWishes : 1);
        if (shown.Stones >= cost)
            Wish(type);
        else
            AGameTools.ShowSeconConfirm("Not_Enough_Wish_Stone".ToI18NString(), OpenShop);
    }

    private void FillRow(string rewards)
    {
        var slots = Slots(rewards, Shown?.MyRecord ?? "");
        for (var slot = 0; slot < MaxCount; slot++)
        {
            var button = detailBtns[slot];
            if (slot >= slots.Count || ADataAtlasManager.GetDataWithTypeById<Item>(slots[slot].ItemId) is not { } item)
            {
                button?.SetActive(false);
                continue;
            }

            var (itemId, count) = slots[slot];
            CommonItemRewardCell.ShowItem(item, rewardIcon[slot], rewardIconBg[slot], faceBg[slot], faceValue[slot]);
            rewardCount[slot]?.Text = count;
            button?.OnClick(() => AUIManager.ShowItemMoreInfoDialog(itemId, ActivityNumbers.Whole(count), Dialog.DefaultState, AGameConst.ItemType.props));
            button?.SetActive(true);
        }

        noWishNote?.SetActive(slots.Count == 0);
    }
}
