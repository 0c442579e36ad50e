namespace Vorlund.Client.CrossServer;

/// <summary>
/// The main screen's entrance to a cross-server event under way: its name, the player's and the alliance's score and place, a
/// badge with the rewards waiting, and a countdown. A tap opens the cross-server events. The texts are written on the
/// countdown's ticks.
/// </summary>
public sealed class HUD_CrossEntrance : Component
{
    public Label nameText = null!;
    public Label timeText = null!;
    public Label personalScoreText = null!;
    public Label personalRankText = null!;
    public Label unionScoreText = null!;
    public Label unionRankText = null!;
    public Label redHintText = null!;
    public Node redHint = null!;
    public Button gotoBtn = null!;
    public Timer? timer;

    private static CrossEntrance_HUD Record => ViewHUDLogic.crossEntrance_HUD;

    /// <summary>A place from 1 up as its number, anything below as "Unranked".</summary>
    public static string RankText(int rank) => rank < 1 ? "noRanking".ToI18NString() : rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the cross-server events on their first activity.</summary>
    public void GoToCross() => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.CrossServer);

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(timeText);
        if (!Record.IsCountingDown)
            timeText.Node.SetActive(false);
        else
            timeText.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds), showZeroHour: true);
        Refresh();
    }

    public void Refresh()
    {
        var record = Record;
        if (!record.IsCountingDown)
            return;
        timeText.Node.SetActive(true);
        nameText.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", record.serverName, BattleFieldInfo.FileTypeStr(record.actType));
        personalScoreText.Text = AGameTools.ToScoreString(record.personalScroe);
        personalRankText.Text = RankText(record.personalRank);
        unionScoreText.Text = AGameTools.ToScoreString(record.unionScroe);
        unionRankText.Text = RankText(record.unionRank);
        var waiting = ANetModulesDataAtlas.activityInfo.activityRedHintInfoMapper.GetValueOrDefault(ActivityRedHintInfo.activityMain_Cross)
            ?.rewardCount ?? 0;
        redHint.SetActive(waiting > 0);
        redHintText.Text = waiting.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate() => AGameTools.AddListener(gotoBtn, GoToCross);

    protected override void OnEnable() => Follow();

    protected override void OnDisable() => timer?.RemoveFixedIntervalEvent(SetTimer);

    /// <summary>
    /// Listens to the entrance's countdown as it stands now. A record read after the last countdown ran out starts a new one, as
    /// when the battle between servers ends and the score rush shows again, while the entrance stays in sight.
    /// </summary>
    public void Follow()
    {
        if (!Node.ActiveInHierarchy)
            return;
        var current = TimerManager.GetTimerWithType(CrossEntrance_HUD.timeKey);
        if (current == timer)
            return;
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = current;
        timer?.AddFixedIntervalEvent(SetTimer);
    }
}
