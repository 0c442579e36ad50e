namespace Vorlund.Client.CrossServer;

/// <summary>The main screen's tip of a cross-server war's sign-up: its name, a countdown, a red badge and the way to it.</summary>
public sealed class HUD_CrossServerWaringTip : Component
{
    public Label nameText = null!;
    public Label timeText = null!;
    public Node redHint = null!;
    public Label redHintText = null!;
    public Button gotoBtn = null!;
    public ActivitySummaryInfo? info;
    public Timer? timer;

    /// <summary>The main activity centre, where the sign-up's activity is listed.</summary>
    public const int HUD_Main = ActivityEntry.Main;

    private static CrossServerWaring_HUD_Tip Record => ViewHUDLogic.crossServerWaring_HUD_Tip;

    /// <summary>Opens the main activity centre on the sign-up's activity.</summary>
    public void GoToCross()
    {
        ViewMainActivityCenterLogic.myType = HUD_Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            if (info is null)
                return;
            ViewMainActivityCenterLogic.Select(info);
            ViewMainActivityCenterLogic.GetActivityDetailInfo(info.id, needSummaryList: false);
        });
    }

    /// <summary>Counts down, and shows the badge while the sign-up wants attention.</summary>
    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        timeText.Node.SetActive(Record.IsCountingDown);
        if (Record.IsCountingDown)
            timeText.Text = Countdown((long)(totalSeconds - elapsedSeconds));
        redHint.SetActive(Record.redhintCount > 0);
        GameUtility.setText(redHintText, Record.redhintCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Days and the clock while fewer than a hundred days are left, and the days alone beyond, which the tip's box holds too: no
    /// sign-up runs so long, but a garbled push may say so.
    /// </summary>
    public static string Countdown(long seconds)
    {
        const long day = 24 * 3600, manyDays = 100;
        return seconds >= manyDays * day ? string.Create(CultureInfo.InvariantCulture, $"{seconds / day}D")
            : VLTime.SecondsAsFormattedString(seconds, showZeroHour: true);
    }

    protected override void OnCreate() => AGameTools.AddListener(gotoBtn, GoToCross);

    protected override void OnEnable()
    {
        info = ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByActId(Record.actId);
        ADebug.Log("crossServerWaring_HUD_Tip  id > {0}", info.id);
        timer = TimerManager.GetTimerWithType(CrossServerWaring_HUD_Tip.timeKey);
        timer?.AddFixedIntervalEvent(SetTimer);
        ADebug.Log("activityInfo Name {0}", info.name);
        if (!string.IsNullOrEmpty(info.name))
            GameUtility.setText(nameText, AGameTools.GetStringContentFormat(info.name));
    }

    protected override void OnDisable() => timer?.RemoveFixedIntervalEvent(SetTimer);
}
