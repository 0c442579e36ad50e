using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The cross-server score rush: the player's alliance with its place and score, and two tracks of reward boxes, the player's own
/// and the alliance's, each with a bar that stands at the share of boxes reached plus the way to the next one. Its buttons ask
/// for the rankings, which the server pushes and which then open by themselves.
/// </summary>
public sealed class ActivityCrossScoreRushLogic : UIViewDataBind, IActivityPanel
{
    public const int Personal = 0, Union = 1;
    private const int LastRankShown = 100;

    public static ActivityCrossScoreRushLogic? instance;

    /// <summary>The kind of the last box tapped, 0 the player's and 1 the alliance's.</summary>
    public static int type;

    /// <summary>The place of the last box tapped in its track.</summary>
    public static int index;

    public static byte rankResult;

    public CrossScoreRushActivityInfo? actInfo;
    public Timer? timer;

    public Label? timerText;
    public Label? m_titleName, m_rank, m_allScore;
    public Label? m_personalScore, m_personalRank, m_unionScore, m_unionRank;
    public Slider? m_personalSlider, m_unionSlider;
    public Node? m_personalTrack, m_unionTrack;
    public Button? m_Btn, m_personalBtn, m_unionBtn;

    public CrossScrossBox[] m_personalBoxs = [];
    public CrossScrossBox[] m_unionBoxs = [];

    /// <summary>Whether the panel is open, by which the reward dialogs know to claim through it.</summary>
    public static bool IsOpen => instance.Live() is not null;

    /// <summary>A place from 1 to 100 as its number; any other as "Unranked".</summary>
    public static string RankText(int rank) =>
        rank is >= 1 and <= LastRankShown ? rank.ToString(CultureInfo.InvariantCulture) : "noRanking".ToI18NString();

    /// <summary>
    /// How far a track's bar stands: the share of boxes reached, and of the way from the last one reached to the next. Null when
    /// there are no boxes.
    /// </summary>
    public static float? BarValue(IReadOnlyList<RankMsg_CrossScoreRushInfo> rows, long score)
    {
        var boxes = rows.Count;
        if (boxes == 0)
            return null;
        long reached = 0;
        var value = 0.0;
        for (var box = 0; box < boxes; box++)
        {
            var row = rows[box];
            if (row.state > RewardState.notAchieve)
            {
                reached = Threshold(row);
                value = (box + 1.0) / boxes;
            }
            else if (reached < score)
            {
                var next = Threshold(row);
                if (next > reached)
                    value += Math.Min(1.0, (double)(score - reached) / (next - reached)) / boxes;
                reached = next;
            }
        }

        return (float)Math.Clamp(value, 0, 1);
    }

    private static long Threshold(RankMsg_CrossScoreRushInfo row) =>
        long.TryParse(row.needScoreStr.Replace(",", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture,
            out var score) ? score : 0;

    /// <summary>Asks for the player's (0) or the alliance's (1) ranking of the activity, which the server pushes.</summary>
    public static void GetCrossScoreRank(int activityId, int kind) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_CROSS_SCORE_RANK, stream =>
        {
            stream.WriteInt32(activityId);
            stream.WriteInt32(kind);
        });

    /// <summary>Claims the box last tapped, from the dialogs that show its rewards.</summary>
    public static void GetReward() => ViewMainActivityCenterLogic.GetActivityReward(ShownActivityId(instance.Live()), index, type);

    /// <summary>
    /// The activity whose record a panel shows: the selected one, but for the moment after another tab is tapped, before that
    /// one's record comes and the panel gives way. Its rankings and boxes stay the rush's meanwhile.
    /// </summary>
    public static int ShownActivityId(ActivityCrossScoreRushLogic? panel) => panel?.actInfo?.id ?? activityInfo.curActivityId;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_CROSS_SCORE_RANK)]
    public static void GetCrossScoreRankHandler(NetStream stream)
    {
        ADebug.Log("[GetCrossScoreRankHandler responsed]");
        rankResult = stream.ReadByte();
        ADebug.LogWarning("GetCrossScoreRankHandler  > {0}", rankResult);
    }

    /// <summary>Draws the panel anew from its record; a change to another activity's record leaves it as it is.</summary>
    public void RefreshDialog()
    {
        if (Record() is not { } record)
            return;
        actInfo = record;
        RefreshDataBind();
        Fill();
    }

    private static CrossScoreRushActivityInfo? Record() =>
        activityInfo.CurrentDetail as CrossScoreRushActivityInfo;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        m_personalBtn?.OnClick.Add(() => GetCrossScoreRank(ShownActivityId(this), Personal));
        m_unionBtn?.OnClick.Add(() => GetCrossScoreRank(ShownActivityId(this), Union));
        m_Btn?.OnClick.Add(() => GetCrossScoreRank(ShownActivityId(this), Union));
    }

    protected override void StartBegin()
    {
        actInfo = Record();
        if (actInfo is null)
            ADebug.LogError("{0} is Null !", activityInfo.curActivityTypeStr);
        if (m_personalBoxs.Length == 0)
            m_personalBoxs = [.. m_personalTrack?.GetComponentsInChildren<CrossScrossBox>(includeInactive: true) ?? []];
        if (m_unionBoxs.Length == 0)
            m_unionBoxs = [.. m_unionTrack?.GetComponentsInChildren<CrossScrossBox>(includeInactive: true) ?? []];
    }

    protected override void StartEnd()
    {
        Fill();
        WatchTimer();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
        if (actInfo is not null)
            WatchTimer();
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        timer?.RemoveFixedIntervalEvent(SetTimer);
        base.OnDisable();
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(timerText, elapsedSeconds, totalSeconds);

    private void WatchTimer()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = actInfo is null ? null : TimerManager.GetTimerWithType(actInfo.timer.type);
        timer?.AddFixedIntervalEvent(SetTimer);
    }

    private void Fill()
    {
        if (actInfo is not { } record)
            return;
        if (record.hasUnion)
        {
            m_titleName?.Text = record.unionName.ToI18NString();
            m_rank?.Text = RankText(record.unionRank);
            m_allScore?.Text = record.unionScore.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            m_titleName?.Text = "msg_no_join_union".ToI18NString();
            m_rank?.Text = "noRanking".ToI18NString();
            m_allScore?.Text = "0";
        }

        FillTrack(record.id, record.player_score, record.player_rank, record.personalRankList, m_personalBoxs, m_personalSlider,
            m_personalScore, m_personalRank, Personal, "PersonalRank Rewars Count ERROR !");
        FillTrack(record.id, record.unionScore, record.unionRank, record.unionRankList, m_unionBoxs, m_unionSlider,
            m_unionScore, m_unionRank, Union, "unionRank Rewars Count ERROR !");
    }

    private static void FillTrack(int activityId, long score, int rank, List<RankMsg_CrossScoreRushInfo> rows, CrossScrossBox[] boxes, Slider? bar,
        Label? scoreText, Label? rankText, int kind, string countError)
    {
        scoreText?.Text = score.ToString(CultureInfo.InvariantCulture);
        rankText?.Text = RankText(rank);
        if (boxes.Length != rows.Count)
        {
            ADebug.LogError(countError);
            return;
        }

        for (var box = 0; box < boxes.Length; box++)
        {
            var (cell, row, place) = (boxes[box], rows[box], box);
            cell.canGet?.SetActive(row.state == RewardState.canReceive);
            cell.redHint?.SetActive(row.state == RewardState.canReceive);
            cell.hasGet?.SetActive(row.state == RewardState.received);
            cell.needScore?.Text = row.needScoreStr;
            cell.getBtn?.OnClick.Set(() => TapBox(activityId, row, place, kind));
        }

        if (BarValue(rows, score) is { } value)
            bar?.Value = value;
    }

    /// <summary>A box that is ready claims at once; any other shows its rewards, marked as received where they are.</summary>
    public static void TapBox(int activityId, RankMsg_CrossScoreRushInfo row, int box, int kind)
    {
        ViewTaskPrizeCellAdapter.rewards = [.. row.rewards.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        if (row.state == RewardState.canReceive)
        {
            ViewTaskPrizeLogic.isPrizeReady = true;
            (type, index) = (kind, box);
            ViewMainActivityCenterLogic.rewardList = row.rewards;
            ViewMainActivityCenterLogic.GetActivityReward(activityId, box, kind);
            return;
        }

        ViewTaskPrizeLogic.isPrizeReady = false;
        ViewTaskPrizeLogic.hasGet = row.state == RewardState.received;
        AUILogic.ShowViewInState("prizeInfo");
    }
}

/// <summary>One reward box of a score rush track: its marks, the score that opens it, and its button.</summary>
public sealed class CrossScrossBox : Component
{
    public Node? canGet;
    public Node? redHint;
    public Node? hasGet;
    public Label? needScore;
    public Button? getBtn;
}
