/*
 * Draws one season activity as a tile and makes it the current one when tapped. SetItem fills the
 * tile from a SeasonActivitySummaryInfo and, for an activity in progress, has RefreshTime look up
 * the timer that the record registered; SetTimer then redraws the time on its ticks. The selection
 * lives in activityInfo, shared with the rest of the centre, and OnTap writes it before asking for
 * details. A listener must be removed before the tile is refilled or disabled.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A tile of the season centre: the activity's icon and name, the tag of its state, its countdown while it runs, its red point,
/// and the arrow from the tile before it, green once that stage has opened.
/// </summary>
public sealed class SeasonActivitysTagListTileItem : ActivityTab
{
    private const int SeasonEndId = 999;

    public static readonly Color UnopenedArrow = Color.FromBytes(165, 165, 170), OpenedArrow = Color.FromBytes(103, 220, 103);

    public Image? m_iconBg;
    public Node? nextFlag;
    public Image? nextFlagColor;
    public Label? time;
    public SeasonActivitySummaryInfo? m_data;
    public Timer? timer;

    public void SetItem(object shown, int index)
    {
        m_seleceImg?.SetActive(false);
        // Comes before the type check, so a tile handed something else also stops following its
        // former activity's timer.
        StopListening();
        if (shown is not SeasonActivitySummaryInfo season)
            return;
        m_data = season;
        cellIndex = index;
        var isEnd = season.id == SeasonEndId;
        GetDataBind("unopen_tag")?.SetActive(season.activityState == SeasonActivityStateType.SeasonState_unopen);
        GetDataBind("processing_tag")?.SetActive(!isEnd && season.activityState == SeasonActivityStateType.SeasonState_processing);
        GetDataBind("unacommpolished_tag")?.SetActive(!isEnd && season.activityState == SeasonActivityStateType.SeasonState_unacommpolished);
        GetDataBind("completed_tag")?.SetActive(!isEnd && season.activityState == SeasonActivityStateType.SeasonState_completed);
        // RefreshTime sets the in-progress tag once more, by whether a timer exists, and so
        // overrides the choice made above.
        if (season.activityState == SeasonActivityStateType.SeasonState_processing)
            RefreshTime();
        else
            time.setText("");

        ShowName(season.name, season.iconId);
        AGameTools.SetImageSprite(m_iconBg, season.iconId);
        ShowRedPoint(season.rewardCount);
        newFlag?.SetActive(false);
        // The arrow leads from the tile before, so the first one, index 0, has none.
        nextFlag?.SetActive(index != 0);
        nextFlagColor?.Color = season.activityState == SeasonActivityStateType.SeasonState_unopen ? UnopenedArrow : OpenedArrow;
        m_seleceImg?.SetActive(season.id == activityInfo.curActivityId);
        // The tap uses the number and type as they are at this fill, even if the record is read
        // again later.
        var (id, type) = (season.id, season.type);
        OnTapped(() => OnTap(season, id, type));
        Node.SetActive(true);
    }

    /// <summary>Listens to the countdown of the activity in progress; without one, no countdown and no in-progress mark.</summary>
    public void RefreshTime()
    {
        // Detaches from the old timer first; otherwise a repeated call would leave SetTimer
        // registered on it.
        StopListening();
        var mark = GetDataBind("processing_tag")?.Node;
        timer = m_data is { } season ? TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(season.id)) : null;
        mark?.SetActive(timer is not null);
        if (timer is null)
            time.setText("");
        else
            timer.AddFixedIntervalEvent(SetTimer);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!time.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(time);
        // Whole seconds, rounded down and held at zero: 40.5 of 100 gives 59, and 101 of 100 gives
        // 0.
        time.setText(VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds)));
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        m_iconBg = GetDataBind("m_iconBg")?.Image;
        nextFlag = GetDataBind("nextFlag")?.Node;
        nextFlagColor = GetDataBind("nextFlag")?.Image;
        time = GetDataBind("time")?.Text;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_seleceImg?.SetActive(false);
    }

    protected override void OnDisable()
    {
        m_seleceImg?.SetActive(false);
        // The timer lives in TimerManager and outlasts the tile's display, so it would go on
        // calling a disabled tile.
        StopListening();
        base.OnDisable();
    }

    private void StopListening()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = null;
    }

    private static void OnTap(SeasonActivitySummaryInfo season, int id, string type)
    {
        // Tapping the current activity leaves its number as it is and raises the detail event
        // without a new request.
        if (id == activityInfo.curActivityId)
        {
            (activityInfo.curSeasonActivityInfo, activityInfo.curActivityTypeStr) = (season, type);
            ViewSeasonActivityCenterLogic.RefreashGetActivitySeasonDetailInfoHandlerDoEvent();
            return;
        }

        (activityInfo.curActivityId, activityInfo.curSeasonActivityInfo, activityInfo.curActivityTypeStr) = (id, season, type);
        // The new number is already stored here, since the refilled tiles compare themselves with
        // it to show the selection mark.
        ViewSeasonActivityCenterLogic.GetActivitySeasonDetailInfo(id);
        ViewSeasonActivityCenterLogic.instance.Live()?.alistView?.RefreshData();
    }
}
