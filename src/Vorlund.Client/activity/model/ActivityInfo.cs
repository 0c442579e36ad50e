namespace Vorlund.Client.Activities;

/// <summary>All timed activities as the server has pushed them, and the one that the player has selected.</summary>
public sealed partial class ActivityInfo
{
    public readonly List<ActivityTipInfo> activityTipInfoList = [];

    /// <summary>The rankings of the selected activity.</summary>
    public readonly List<ActivityRankInfo> activityRankInfoList = [];
    public readonly List<ActivitySummaryInfo> activitySummaryInfoList = [];

    /// <summary>The one welfare activity that the main centre shows. It joins the main list with that list's next push.</summary>
    public ActivitySummaryInfo? summaryInfoList_RechargeTalent;

    /// <summary>By type. Holds the record of the last push only.</summary>
    public readonly Dictionary<string, ActivityDetailInfo> activityDetailInfoMapper = [];
    public readonly RebelExtraInfo rebelExtraInfo = new();
    public readonly ChargeRewardActivityInfo chargeRewardActivityInfo = new();

    /// <summary>By main-screen key or activity type.</summary>
    public readonly Dictionary<string, ActivityRedHintInfo> activityRedHintInfoMapper = [];
    public readonly SeasonPackage seasonPackage = new();
    public readonly MechSummonPackage mechSummonPackage = new();
    public readonly RamadanShopPackage ramadanShopPackage = new();

    public readonly List<NewActivitySummaryInfo> newActivitySummaryInfoList = [];
    public readonly Dictionary<string, NewActivityDetailInfo> newActivityDetailInfoMapper = [];
    public readonly List<SeasonActivitySummaryInfo> seasonActivitySummaryInfoList = [];
    public readonly Dictionary<string, ActivityDetailInfo> seasonActivityDetailInfoMapper = [];

    public ActivitySummaryInfo curActivityInfo { get; set; } = new();

    public SeasonActivitySummaryInfo curSeasonActivityInfo { get; set; } = new();

    public string curActivityTypeStr { get; set; } = "";

    /// <summary>The last record pushed of the selected activity's type, or null before one has come.</summary>
    public ActivityDetailInfo? CurrentDetail => activityDetailInfoMapper.GetValueOrDefault(curActivityTypeStr);

    public int curActivityId { get; set; } = -1;

    /// <summary>
    /// The activity whose record a panel shows, which every request of the panel names: the selected one only while the panel
    /// has no record yet. A tab tapped makes its activity the selected one at once, while the panel of the one before stays in
    /// sight, and takes taps, until the new one's record comes.
    /// </summary>
    public int ShownActivityId(ActivityDetailInfo? shown) => shown is { id: not 0 } ? shown.id : curActivityId;

    public List<ActivitySummaryInfo> GetActivitySummaryInfoList_ByHudIndex(int index)
    {
        var listed = activitySummaryInfoList.FindAll(summary => summary.hudIndex == index);
        if (listed.Count == 0)
            ADebug.LogWarning("The entry {0} lists no activity.", index);
        return listed;
    }

    /// <summary>Whether any activity is listed under the entry: an entry that shows only while it lists some asks this.</summary>
    public bool Lists(int index) => activitySummaryInfoList.Exists(summary => summary.hudIndex == index);

    public ActivitySummaryInfo? GetActivitySummaryInfo_ByHudIndexAndRedHint(int index) =>
        activitySummaryInfoList.Find(summary => summary.hudIndex == index && summary.rewardCount > 0);

    /// <summary>An empty summary for an id that is not listed.</summary>
    public ActivitySummaryInfo GetActivitySummaryInfoList_ByActId(int id) =>
        activitySummaryInfoList.FindLast(summary => summary.id == id) ?? new();

    /// <summary>The season activity in progress, else the next to open, else the last.</summary>
    public SeasonActivitySummaryInfo? GetSeasonActivitySummaryInfo_Default() =>
        seasonActivitySummaryInfoList.Find(season => season.activityState == SeasonActivityStateType.SeasonState_processing)
        ?? seasonActivitySummaryInfoList.Find(season => season.activityState == SeasonActivityStateType.SeasonState_unopen)
        ?? seasonActivitySummaryInfoList.LastOrDefault();

    public NewActivitySummaryInfo? FirstWelfareWithReward() => newActivitySummaryInfoList.Find(summary => summary.HasReward);

    public ActivityTipInfo? GetGroupBuy2TipInfo() => activityTipInfoList.Find(tip => tip.type == GroupBuy2);

    /// <summary>Moves the selection to the shown entry's first activity when the selected one has left the list.</summary>
    public void CheckCurActivity()
    {
        var listed = GetActivitySummaryInfoList_ByHudIndex(ViewMainActivityCenterLogic.myType);
        if (listed.Exists(summary => summary.id == curActivityId))
            return;

        activityDetailInfoMapper.Remove(curActivityTypeStr);
        if (listed is not [var first, ..])
            return;

        ADebug.Log("The activity {0} is no longer listed.", curActivityId);
        (curActivityInfo, curActivityId, curActivityTypeStr) = (first, first.id, first.type);
        ADebug.Log("The activity {0} is selected instead.", curActivityId);
    }
}
