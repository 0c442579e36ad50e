namespace Vorlund.Client.Activities;

/// <summary>
/// The week calendar: a row to each day of the server's week with up to three of its activities, today marked. Opening it clears
/// its red point until a calendar of another week comes; a tap on an activity opens its tip.
/// </summary>
public sealed partial class ActivityWeekCalendarView : UIViewDataBind
{
    public const string WeekCalendarRedHintKey = "WeekCalendarRedHintKey";
    public const string TipTemplate = "default/Game/Prefabs/UIView/activity_Tips_activityInfo";
    public const int Days = 7, Rows = 3;

    public static readonly Color TodayLabel = Color.FromBytes(255, 254, 168);
    public static readonly Color OtherWeekDay = Color.FromBytes(255, 255, 255), OtherDate = Color.FromBytes(144, 161, 177);
    public static readonly Color TodayActivity = Color.FromBytes(70, 37, 11), OtherActivity = Color.FromBytes(160, 188, 210);

    public static ActivityWeekCalendarView? instance;

    public Label? timerText;
    public Timer? timer;
    public int curDay;

    public void RefreshDialog() => DrawAgain();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <summary>The player has seen this week: the red point goes, and the week's first day is remembered.</summary>
    protected override void StartBegin()
    {
        hasRedHint = false;
        if (weekCalendarInfo.dayList is [var first, ..])
        {
            Settings.Set(ActivityWeekCalendarInfo.SeenKey, first.dayTime.ToString(CultureInfo.InvariantCulture));
            Settings.Save();
        }

        ViewMainActivityCenterLogic.instance.Live()?.RefreshDataBind("zl_red_tag");
        ANotifications.OnPhoneBindResultReceived();
        // The "more" button counts the red point too, and may be in sight when the calendar opens from an event centre.
        ViewHUDLogic.Instance.Live()?.RefreshMoreUnread();
    }

    protected override void StartEnd()
    {
        var calendar = weekCalendarInfo;
        if (calendar.dayCount != Days)
            ADebug.LogWarning("周历天数 ：{0}", calendar.dayCount);
        for (var day = 1; day <= Days; day++)
            ShowDay(day, day <= calendar.dayList.Count ? calendar.dayList[day - 1] : null, day == calendar.curDayIndex);
    }

    /// <summary>A day's date, its activities and today's mark; a day that the calendar lacks is hidden.</summary>
    private void ShowDay(int day, WeekCalendarInfo_Day? record, bool isToday)
    {
        var n = day.ToString(CultureInfo.InvariantCulture);
        GetDataBind("day" + n)?.SetActive(record is not null);
        if (record is null)
            return;
        var label = GameUtility.ConvertLongToDateTime(record.dayTime).ToString("MM/dd", CultureInfo.InvariantCulture);
        if (GetDataBind("daynum" + n)?.Text is { } date)
        {
            date.Text = label;
            date.Color = isToday ? TodayLabel : OtherDate;
        }

        GetDataBind("weekDay" + n)?.Text.Color = isToday ? TodayLabel : OtherWeekDay;
        for (var row = 1; row <= Rows; row++)
        {
            var key = n + row.ToString(CultureInfo.InvariantCulture);
            var name = GetDataBind("ac" + key)?.Text;
            name.setText("");
            name?.Color = isToday ? TodayActivity : OtherActivity;
            var button = GetDataBind("activity" + key);
            button?.Button.OnClick.RemoveAll();
            button?.SetActive(row <= record.actList.Count);
            if (row > record.actList.Count)
                continue;
            var activity = record.actList[row - 1];
            name.setText(activity.actName);
            button?.OnClick(() =>
            {
                WeekCalendar_ActivityInfo.actnfo = activity;
                AUIManager.OpenDialog(TipTemplate);
            });
        }

        GetDataBind("select" + n)?.SetActive(isToday);
    }
}
