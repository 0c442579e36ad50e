/*
 * Runs the three ranking tabs and the countdown they share. Bind collects the lists and marks each
 * as needing a sort; StartEnd wires the tab toggles, fills the visible list and starts the day's
 * timer unless one is already running. A member change marks all three lists but sorts just the
 * visible one, leaving the others until their tab is shown. The timer and its handlers are static
 * and outlive the dialog, so Countdown looks up the live dialog at each tick, and OnCountdownEnd
 * starts the next day's timer.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The members by their alliance points of today, this week and all time, with a countdown to the end of the day or week.
/// A tab's list is sorted when it is first shown, and again after the members have changed.
/// </summary>
public sealed class ViewUnionDonationRankLogic : UIViewDataBind
{
    private const long Day = 86400;

    public static ViewUnionDonationRankLogic? instance;

    /// <summary>The date whose end the day's countdown counts down to.</summary>
    public static string dateTimerID = "";

    public Label refreshTime = null!;
    public ListView listViewDay = null!, listViewWeek = null!, listViewHistory = null!;
    /// <summary>
    /// True while a list has to be built or sorted before it is next seen. Bind and
    /// OnUnionMemberChange set the flags, and Refresh clears the one it serves.
    /// </summary>
    public bool needRefreshDay, needRefreshWeek, needRefreshHistory;
    public Toggle toggleHistory = null!;

    public static ViewUnionDonationRankLogic? Instance => instance.Live();

    /// <summary>The members, the most points first.</summary>
    public static List<UnionMemberInfo> Sorted(Func<UnionMemberInfo, long> key) =>
        [.. UnionInfo.UserUnion.memberList.OrderByDescending(key)];

    /// <summary>Whole days from a date to the Sunday that ends its week: 6 on a Monday, none on a Sunday.</summary>
    public static int DaysToSunday(DayOfWeek day) => (7 - (int)day) % 7;

    /// <summary>
    /// One day timer serves both periods, as the week's end is the day's end plus the whole days to
    /// Sunday. On a Monday with 3600 seconds left, the week tab shows 6 * 86400 + 3600 = 522000
    /// seconds. The history tab gets no text.
    /// </summary>
    public static bool Countdown(GameTimer timer)
    {
        if (Instance is not { } view)
            return false;
        var left = Math.Max(0, (long)timer.leftSeconds);
        if (view.listViewDay.Node.Parent is { ActiveInHierarchy: true })
            view.refreshTime.Text = VLTime.SecondsAsFormattedString(left);
        else if (view.listViewWeek.Node.Parent is { ActiveInHierarchy: true })
            view.refreshTime.Text = VLTime.SecondsAsFormattedString(left + Day * DaysToSunday(Clock.LocalNow.DayOfWeek));
        return false;
    }

    public static void OnCountdownEnd(GameTimer timer)
    {
        // Has to come before the id changes, since the finished timer is stored under the old one.
        GameTimerManager.Remove(GameTimerType.UnionDonation, dateTimerID);
        var today = DateText(Clock.LocalNow.Date);
        // The device's clock may not have passed midnight when the timer ends. A timer for day D
        // gets the id of D + 1 either way: as tomorrow if the device still says D, as today if it
        // already says D + 1.
        dateTimerID = dateTimerID == today ? DateText(Clock.LocalNow.Date.AddDays(1)) : today;
        StartDay((long)(Clock.LocalNow - Clock.LocalNow.Date).TotalSeconds);
    }

    public void OnUnionMemberChange()
    {
        needRefreshDay = needRefreshWeek = needRefreshHistory = true;
        ShowShownTab();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "toggle_history":
                toggleHistory = element.Toggle;
                break;
            case "time_reload":
                refreshTime = element.Text;
                break;
            case "day_list":
                listViewDay = element.Inside<ListView>();
                needRefreshDay = true;
                // Makes the day tab the visible one, which ShowShownTab recognises by its active
                // parent.
                element.Node.Parent?.SetActive(true);
                break;
            case "week_list":
                listViewWeek = element.Inside<ListView>();
                needRefreshWeek = true;
                break;
            case "history_list":
                listViewHistory = element.Inside<ListView>();
                needRefreshHistory = true;
                break;
        }
    }

    protected override void StartEnd()
    {
        this["toggle_day"].Toggle.OnValueChanged.Add(on => ShowTab(on, "day"));
        this["toggle_week"].Toggle.OnValueChanged.Add(on => ShowTab(on, "week"));
        toggleHistory.OnValueChanged.Set(on =>
        {
            // Runs for switching on and off, so the countdown comes back when the history tab is
            // left.
            refreshTime.Node.Parent?.SetActive(!on);
            ShowTab(on, "history");
        });
        ShowShownTab();
        // A timer from an earlier opening goes on running; a second one is not needed, because
        // Countdown finds this dialog through Instance.
        if (GameTimerManager.GetTimer(GameTimerType.UnionDonation, dateTimerID) is not null)
            return;
        // Set before StartDay, which stores the timer under this id.
        dateTimerID = DateText(Clock.LocalNow.Date);
        // The day's start by the device's date, and the time by the server's clock.
        StartDay((long)(Global.serverTime - Clock.LocalNow.Date).TotalSeconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUnionMemberDataUpdate += OnUnionMemberChange;
        UnionInfo.OnUserUnionInfoDataUpdate += OnUnionMemberChange;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUnionMemberDataUpdate -= OnUnionMemberChange;
        UnionInfo.OnUserUnionInfoDataUpdate -= OnUnionMemberChange;
        base.OnDisable();
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionDonation, Countdown);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.UnionDonation, OnCountdownEnd);
    }

    private static string DateText(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The clamp covers device and server clocks that disagree: -120 seconds gone becomes 0, a full
    /// day left, and 90000 becomes 86400, none left.
    /// </summary>
    private static void StartDay(long secondsGone) =>
        GameTimerManager.Add(dateTimerID, new BuildingTimer { start = 0, last = Day, now = Math.Clamp(secondsGone, 0, Day) },
            GameTimerType.UnionDonation);

    private void ShowTab(bool isOn, string state)
    {
        // The tab being left reports its change too, and must not switch the dialog back to
        // itself.
        if (!isOn)
            return;
        // The state goes first, because ShowShownTab judges the tab by which list's parent is
        // active.
        Dialog.SetDialogState(state);
        ShowShownTab();
    }

    /// <summary>Sorts the list of the tab that is shown, when its members have changed, and shows or hides the countdown.</summary>
    private void ShowShownTab()
    {
        if (listViewDay.Node.Parent is { ActiveInHierarchy: true })
            Refresh(listViewDay, ref needRefreshDay, Show<ViewUnionDonationRankDayAdapter>, showTime: true);
        else if (listViewWeek.Node.Parent is { ActiveInHierarchy: true })
            Refresh(listViewWeek, ref needRefreshWeek, Show<ViewUnionDonationRankWeekAdapter>, showTime: true);
        else if (listViewHistory.Node.Parent is { ActiveInHierarchy: true })
            Refresh(listViewHistory, ref needRefreshHistory, Show<ViewUnionDonationRankHistoryAdapter>, showTime: false);
    }

    private static void Show<T>(ListView list) where T : ListViewAdapter, new() => list.Show<T>();

    private void Refresh(ListView list, ref bool needed, Action<ListView> show, bool showTime)
    {
        // Done before the early return, since the countdown has to follow the tab even when its
        // list needs no sorting.
        refreshTime.Node.Parent?.SetActive(showTime);
        if (!needed)
            return;
        needed = false;
        show(list);
    }
}
