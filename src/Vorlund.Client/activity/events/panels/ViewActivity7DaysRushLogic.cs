/*
 * Draws the seven-day rush from its details in the activity mapper. StartBegin takes the details
 * and counts the goals; StartEnd then draws each day, places the tabs, shows the progress and
 * hooks the countdown, whose end asks for new details. Today is the day of the details' dayIndex,
 * and only while the countdown's timer exists; ShowDay stores it in curDay, which the tips and the
 * tab position read. A tap on a gift bag hands its reward to the preview through static fields.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The seven-day rush: seven day tabs, the gift bag of the day, the goals of the whole rush with their rewards, how many of
/// them are reached, and the time left. Days before and after today only say when they were or will be.
/// </summary>
public sealed class ViewActivity7DaysRushLogic : UIViewDataBind, IActivityPanel
{
    public const int Days = 7;
    private const int FirstLateDay = 5;

    public static ViewActivity7DaysRushLogic? instance;

    /// <summary>The rush whose gift bag the reward preview claims: that of the panel in sight.</summary>
    public static int ShownActivityId => activityInfo.ShownActivityId(instance.Live()?.rushSevenDayInfo);

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public RushSevenDayInfo? rushSevenDayInfo;
    public Label? timerText;
    public Timer? timer;
    /// <summary>
    /// True once the tabs have been placed since the panel was last enabled; later redraws then
    /// leave the scroll position alone.
    /// </summary>
    public bool hasInit;
    public int processAll, processCur, curDay;
    public Toggle? curToggle;

    /// <summary>The share of the goals reached or claimed, none without goals.</summary>
    public static float Progress(int reached, int all) => all <= 0 ? 0 : Math.Clamp((float)reached / all, 0, 1);

    public void RefreshDialog()
    {
        DrawAgain();
        // The goal list has its own rows, so it is refreshed apart from the panel's elements, and
        // only when there are details to show.
        if (rushSevenDayInfo is not null)
            raceInfo?.RefreshData(RaceInfoType.isTarget);
    }

    /// <summary>
    /// Also the handler for the countdown's end. Without details it asks with id 0.
    /// </summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(rushSevenDayInfo?.id ?? 0, needSummaryList: true);

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(timerText, elapsedSeconds, totalSeconds);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        // The next showing places the tabs afresh. The timer stays in its field without handlers
        // until StartEnd replaces it.
        hasInit = false;
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        (processAll, processCur, rushSevenDayInfo) = (0, 0, null);
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        // The counts and the record were cleared above, so missing details leave an empty rush and
        // not the previous one.
        if (activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.rushSevenDay) is not RushSevenDayInfo record)
            return;
        rushSevenDayInfo = record;
        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, record.bigImage);
        foreach (var goal in record.activityCellList.OfType<ACMyRewardRush>())
        {
            // A claimable goal counts as reached just like a claimed one: with five goals, two
            // received and one claimable, the text gets 3 and 5 and the slider stands at 0.6.
            processAll++;
            if (goal.rewardState is RewardState.canReceive or RewardState.received)
                processCur++;
        }
    }

    protected override void StartEnd()
    {
        if (rushSevenDayInfo is not { } record)
            return;
        // Fetched before the days are drawn, because ShowDay takes no day as today without it.
        var countdown = TimerManager.GetTimerWithType(record.timer.type);
        for (var day = 1; day <= Days; day++)
            ShowDay(record, day, countdown);
        // Must follow the loop, which sets curDay.
        PlaceTabs();
        GetDataBind("task_num_recommend")?.SetLocalized("ac_7d_txt_Completed", processCur, processAll);
        if (GetDataBind("progressSlider")?.Slider is { } slider)
            slider.Value = Progress(processCur, processAll);
        timerText = GetDataBind("time_residuetime")?.Text;
        // The handlers leave the old timer before the field is overwritten; afterwards it could no
        // longer be reached, and a redraw with the same timer would hook them twice.
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(RefreshData);
        timer = countdown;
        timer?.AddFixedIntervalEvent(SetTimer);
        timer?.AddTimerDoneEvent(RefreshData);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title" when rushSevenDayInfo is not null:
                element.SetText(AGameTools.GetStringContentFormat(rushSevenDayInfo.name));
                break;
            case "desc" when rushSevenDayInfo is not null:
                element.SetText(AGameTools.GetStringContentFormat(
                    rushSevenDayInfo.desc.Length > 0 ? rushSevenDayInfo.desc : activityInfo.curActivityInfo.desc));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // "btn_giftbag3" prepares reward 2. A key without a plain number from 1 to 7 is left to
        // the base method alone.
        if (element.key.StartsWith("btn_giftbag", StringComparison.Ordinal)
            && int.TryParse(element.key.AsSpan("btn_giftbag".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            && day is >= 1 and <= Days)
            SetReward(day - 1, button);
        base.BindModule(element, button);
    }

    /// <summary>Prepares the reward preview of a day's gift bag before the button's own row opens it.</summary>
    public void SetReward(int dayIndex, Button button) => button.OnClick.Add(() =>
    {
        // Looked up at the tap, so it follows newer details. A day without a gift leaves the
        // static fields as they were.
        if (rushSevenDayInfo?.rushSevenDayRewardList.ElementAtOrDefault(dayIndex) is not { } gift)
            return;
        ViewMainActivityCenterLogic.rewardList = gift.reward;
        ViewTaskPrizeLogic.activityRushRewardIndex = dayIndex;
        ViewTaskPrizeLogic.isPrizeReady = gift.rewardState == RewardState.canReceive;
        // The reward text is a comma-separated list, with one entry for each cell of the preview.
        ViewTaskPrizeCellAdapter.rewards = [.. gift.reward.Split(',')];
    });

    private void ShowDay(RushSevenDayInfo record, int day, Timer? countdown)
    {
        var n = day.ToString(CultureInfo.InvariantCulture);
        var toggle = GetDataBind("Toggle_" + n)?.Toggle;
        // Each redraw adds a handler again, so the old ones go first; otherwise one tap would show
        // the tip several times.
        toggle?.OnValueChanged.RemoveAll();
        var isToday = record.dayIndex == day && countdown is not null;
        GetDataBind("btn_giftbag" + n)?.SetActive(isToday);
        if (isToday)
        {
            curDay = day;
            // A day without a reward entry counts as not achieved. Just one of the three looks
            // below is on: received, ready or plain.
            var state = record.rushSevenDayRewardList.ElementAtOrDefault(day - 1)?.rewardState ?? RewardState.notAchieve;
            GetDataBind("iconselect" + n)?.SetActive(state == RewardState.received);
            GetDataBind("panl_ready" + n)?.SetActive(state == RewardState.canReceive);
            GetDataBind("iconbg" + n)?.SetActive(state is not (RewardState.received or RewardState.canReceive));
            // Set without notifying, since a drawing is not a tap. Today's tab then takes no
            // input, so the player cannot switch it off.
            toggle?.SetWithoutNotify(true);
            toggle?.Interactable = false;
            curToggle = toggle;
            GetDataBind("panle_suo" + n)?.SetActive(false);
            return;
        }

        // Another day's gift keeps the look it has: only today's follows its claim.
        toggle?.SetWithoutNotify(false);
        toggle?.Interactable = true;
        toggle?.OnValueChanged.Add(on =>
        {
            if (!on)
                return;
            // curDay is read at the tap, when the loop has long set it, even for days drawn before
            // today. On day 3, a tap on day 1 names day 1, and a tap on day 5 says two days.
            var tip = day < curDay
                ? AGameTools.GetStringContentFormat("7day_activity1%", day)
                : AGameTools.GetStringContentFormat(AGameTools.CountedId("7day_activity2%", day - curDay), day - curDay);
            ACommonDialogUtils.Instance.ShowTip(tip);
            // Today's tab is switched back on, so a tap on another day shows a tip but does not
            // move the selection.
            curToggle?.IsOn = true;
        });
        // The lock compares with dayIndex and not with curDay, so it is right even when no day was
        // drawn as today. On day 3, days 4 to 7 are locked.
        GetDataBind("panle_suo" + n)?.SetActive(day > record.dayIndex);
    }

    /// <summary>Shows the first days' tabs until day five, and from then on the last ones.</summary>
    private void PlaceTabs()
    {
        // Without a scroll view hasInit stays false, and the next drawing tries again.
        if (hasInit || GetDataBind("cell_scroll")?.Inside<ScrollView>() is not { } scroll)
            return;
        hasInit = true;
        scroll.HorizontalPosition = curDay < FirstLateDay ? 0 : 1;
    }
}
