/*
 * Sells draws for summon stones and runs the panel around them. A tap goes through Draw, which
 * checks the stones and sends the request; sendMechSummonHandler reads the reply into static
 * fields, and sendMechSummonHandlerDoEvent then opens or refreshes the results dialog and starts
 * its animation. The panel takes its record in StartBegin, sets its elements in Bind and attaches
 * the countdown in StartEnd. A refresh rebinds before it calls StartEnd, because Bind supplies the
 * label that the countdown writes to.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The mech summon: stones buy draws of one or five, whose goods a results dialog reveals, and the draws made count toward five
/// boxes. It owns the draw and its reply.
/// </summary>
public sealed class ActivityMechSummonLogic : UIViewDataBind, IActivityPanel
{
    public const string ResultsView = "activity_mechSummonResults";
    public const int Boxes = 5;
    private const int FirstBox = 2;
    private const int OneDraw = 0, FiveDraws = 1;
    private const int ManyStones = 100;

    public static ActivityMechSummonLogic? instance;
    public static MechSummonInfo? activityInfo;
    /// <summary>
    /// The type of the last request sent. The reply holds only a result and goods, so PlayAnimation
    /// depends on this to tell one draw from five.
    /// </summary>
    public static int lastTimeWishingType;
    /// <summary>
    /// The result byte of the last reply: zero is an accepted draw, and any other value keeps the
    /// results dialog from opening.
    /// </summary>
    public static byte activityResult;
    public static readonly List<GameItem> mechSummonItemList = [];

    public Label? timerText;
    public Timer? timer;
    public long lastTime, curTime;

    public static bool isShow => instance.Live() is { IsActiveAndEnabled: true };

    /// <summary>
    /// Null when the details have not arrived or the entry is of another type, so callers must
    /// allow for a missing record.
    /// </summary>
    public static MechSummonInfo? Record() =>
        ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.MechSummon) as MechSummonInfo;

    public static void sendMechSummon(int actId, int type)
    {
        lastTimeWishingType = type;
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_GET_MECH_SUMMON, stream =>
        {
            stream.WriteInt32(actId);
            stream.WriteInt32(type);
        });
    }

    /// <summary>One draw takes a stone and five take five; without them the player is offered the shop.</summary>
    public static void Draw(MechSummonInfo? record, int type, Action openShop)
    {
        if (record is null)
            return;
        // The type is 0 for one draw and 1 for five, hence the two limits: with 4 stones, type 1
        // fails (4 > 4) and offers the shop, while type 0 passes (4 > 0).
        if (record.GetItemCount() > (type == OneDraw ? 0 : 4))
            sendMechSummon(record.id, type);
        else
            AGameTools.ShowSeconConfirm("mechactivities_53", openShop);
    }

    /// <summary>The shop of summon stones.</summary>
    public static void OpenShop() => AUILogic.ShowViewInState("activity_mechSummonShopView", Dialog.DefaultState);

    /// <summary>The draw buttons, the stone count and their red points, as the panel and the results dialog both show them.</summary>
    public static bool BindDrawKeys(DataBind element, MechSummonInfo? record)
    {
        // Without a record these keys still count as handled and keep what they show; true only
        // means that the caller need not look at the key further.
        if (record is null)
            return element.key is "num_SteelIngot_have" or "btn_fastBuild2" or "btn_fastBuild100" or "redtips1" or "redtips100";
        var stones = record.GetItemCount();
        switch (element.key)
        {
            case "num_SteelIngot_have":
                element.SetText(Amounts.Format(stones));
                return true;
            case "price_Button_Wishing":
                element.SetText("1");
                return true;
            case "price_Button_Wishing00":
                element.SetText("5");
                return true;
            case "redtips1":
                element.SetActive(stones >= 1);
                return true;
            case "redtips100":
                element.SetActive(stones >= ManyStones);
                return true;
            case "btn_fastBuild2":
                // The record is read again at the tap, not captured here, so a draw checks the
                // stones of the latest details.
                element.OnClick(() => Draw(Record(), OneDraw, OpenShop));
                return true;
            case "btn_fastBuild100":
                element.OnClick(() => Draw(Record(), FiveDraws, OpenShop));
                return true;
            case "btn_getmore":
                element.OnClick(OpenShop);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Runs only while this activity is the one selected. A missing record leads to a throttled
    /// reload instead of a redraw.
    /// </summary>
    public void RefreshDialog()
    {
        if (ANetModulesDataAtlas.activityInfo.curActivityTypeStr != ActivityInfo.MechSummon)
            return;
        activityInfo = Record();
        if (activityInfo is null)
        {
            RefreshData();
            return;
        }

        RefreshDataBind();
        StartEnd();
        ViewMainActivityCenterLogic.instance.Live()?.RefreshTabItemList();
    }

    /// <summary>
    /// Redraws only when the changed details are this activity's; a null record matches no id. The
    /// tab list is refreshed in either case.
    /// </summary>
    public void RefreshDialog(int actId)
    {
        activityInfo = Record();
        if (activityInfo?.id == actId)
        {
            RefreshDataBind();
            StartEnd();
        }

        ViewMainActivityCenterLogic.instance.Live()?.RefreshTabItemList();
    }

    /// <summary>The activity's time is up, or its details are gone: the list and its details again, at most once in a while.</summary>
    public void RefreshData()
    {
        if (ActivityReloads.Allow(ActivityInfo.MechSummon))
            ViewMainActivityCenterLogic.GetActivityDetailInfo(ANetModulesDataAtlas.activityInfo.curActivityId, needSummaryList: true);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        var now = (long)Global.ServerSecondsNow;
        // The timer may tick several times in a second, but the label is rewritten once per server
        // second. With no label yet, lastTime stays as it is, so the first tick after binding
        // writes at once.
        if (now == lastTime || timerText is null)
            return;
        lastTime = now;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timerText);
        var left = totalSeconds - elapsedSeconds;
        // A countdown past its end, or one that is not finite, reads as zero: 100 seconds elapsed
        // of 90 gives -10, shown as 0.
        timerText.Text = VLTime.SecondsAsFormattedString(double.IsFinite(left) ? (long)Math.Max(0, left) : 0, showZeroHour: true);
    }

    /// <summary>
    /// Only this panel's handlers are detached; the timer itself comes from TimerManager and is not
    /// stopped here. Calling it with no timer does nothing.
    /// </summary>
    public void RemoveTimer()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
        timer = null;
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        WhenDestroyed(() =>
        {
            RemoveTimer();
            AUIManager.CloseDialog("WishingCurrencyShopView");
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // RefreshDialog has two overloads, and each event's delegate type picks the one that fits.
        // OnDisable must remove the same pairs, or a disabled panel would go on being refreshed.
        ANotifications.onActivityDetailInfo_ById_Change += RefreshDialog;
        ANotifications.onSummaryInfoChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfo_ById_Change -= RefreshDialog;
        ANotifications.onSummaryInfoChange -= RefreshDialog;
        activityInfo = null;
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        activityInfo = Record();
        if (activityInfo is not null)
            GetComponentInChildren<MechSummonShowGiftView>(includeInactive: true)?.Fill(activityInfo);
    }

    protected override void Bind(DataBind element)
    {
        var record = activityInfo;
        // The draw keys come first because they are shared with the results dialog; everything
        // below may count on a record.
        if (BindDrawKeys(element, record) || record is null)
            return;
        if (Box(element.key, "btn_box_animation") is { } animated)
        {
            MechEventBoxes.Show(element, GetDataBind("image_boxopen" + animated), GetDataBind("btn_box" + animated)?.Button, Goal(record, animated), record);
            // The last box, number 6, holds one picture per mech and shows the one named by
            // mechMsg. The red tag is spared, since MechEventBoxes.Show has just set it by the
            // box's state.
            if (animated == FirstBox + Boxes - 1)
                ShowOnly(element.Node, record.mechMsg, except: "redtag");
            return;
        }

        if (Box(element.key, "image_boxopen") == FirstBox + Boxes - 1)
            ShowOnly(element.Node, record.mechMsg, except: "bg");
        if (Box(element.key, "infonum") is { } goal)
        {
            element.SetText(Goal(record, goal)?.goal ?? "");
            return;
        }

        switch (element.key)
        {
            case "title":
                element.SetText(AGameTools.GetStringContentFormat(record.name));
                break;
            case "point_progressBar":
                // A progress that is not finite becomes 0 before the clamp, since Math.Clamp would
                // let NaN through to the bar.
                element.Image.FillAmount = Math.Clamp(float.IsFinite(record.getProgress()) ? record.getProgress() : 0, 0, 1);
                break;
            case "Panel_enemy":
                ShowOnly(element.Node, record.mechMsg);
                break;
            case "stageTarget":
                element.SetText(Amounts.Format(record.myUseCount));
                break;
            case "time":
                timerText = element.Text;
                break;
            case "redicon_GiftPacks":
                element.SetActive(MechSummonInfo.HasFreeItem());
                break;
        }
    }

    /// <summary>
    /// Attaches the countdown to the running timer of the record's type. With no record, no type or
    /// no such timer, the panel is left without one.
    /// </summary>
    protected override void StartEnd()
    {
        // Every refresh comes through here, so the old handlers go first; otherwise they would
        // pile up on the timer.
        RemoveTimer();
        if (activityInfo is not { timer.type: { Length: > 0 } type } || TimerManager.GetTimerWithType(type) is not { } running)
            return;
        timer = running;
        timer.AddFixedIntervalEvent(SetTimer);
        timer.SetTimerDoneEvent(RefreshData);
    }

    /// <summary>
    /// Takes the record's reward cells in their order: box 2 reads cell 0 and box 6 reads cell 4.
    /// Null when there are too few cells, which leaves the box unachieved and its goal text empty.
    /// </summary>
    private static ACMyRewardRace? Goal(MechSummonInfo record, int box) =>
        record.activityCellList.OfType<ACMyRewardRace>().ElementAtOrDefault(box - FirstBox);

    /// <summary>The number of a box key, 2 to 6.</summary>
    private static int? Box(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
        && n is >= FirstBox and < FirstBox + Boxes ? n : null;

    /// <summary>
    /// Shows the child called name and hides its siblings, leaving the one called except untouched.
    /// If no child has that name, the rest are all hidden.
    /// </summary>
    private static void ShowOnly(Node parent, string name, string? except = null)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name != except)
                child.SetActive(child.Name == name);
        }
    }

    /// <summary>
    /// A refused draw forgets the last draw's items; an accepted one replaces them once its items are all read, so that a
    /// reply that breaks off leaves them as they were.
    /// </summary>
    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_MECH_SUMMON)]
    public static void sendMechSummonHandler(NetStream stream)
    {
        var result = stream.ReadByte();
        // Goods are read only after a zero result. They go into a local list first, so an
        // exception while reading comes before the shared list is cleared.
        var items = result == 0 ? stream.ReadAll(s => PackItemFactory.Process(s)) : [];
        activityResult = result;
        mechSummonItemList.Clear();
        mechSummonItemList.AddRange(items);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_MECH_SUMMON)]
    public static void sendMechSummonHandlerDoEvent()
    {
        if (activityResult != 0)
            return;
        // An open dialog is told to redraw with the new goods; a closed one is opened. Both come
        // before PlayAnimation, which needs a live results dialog and otherwise does nothing.
        if (AUIManager.IsDialogOpen(ResultsView))
            ANotifications.OnActivityMechSummonDoChange();
        else
            AUILogic.ShowViewInState(ResultsView);
        PlayAnimation();
    }

    public static void PlayAnimation()
    {
        if (ActivityMechSummonResultLogic.instance.Live() is not { } results)
            return;
        if (lastTimeWishingType == OneDraw)
            results.StartAnimStep1_1();
        else
            results.StartAnimStep1_100();
    }
}
