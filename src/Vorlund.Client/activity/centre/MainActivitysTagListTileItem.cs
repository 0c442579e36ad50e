using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the main centre: the activity's icon and name, its red point and the festival's mark.</summary>
public sealed class MainActivitysTagListTileItem : CentreActivityTab
{
    /// <summary>The activity that the welfare centre shares, whose red point is that of its type.</summary>
    public const int SharedWithWelfare = 4;

    /// <summary>How many rewards wait in an activity, as its tab counts them.</summary>
    public static int RedPointOf(ActivitySummaryInfo summary) => summary switch
    {
        { type: "activity_DailyTask" } => ViewTaskDailyLogic.CanRewardCount,
        { id: SharedWithWelfare } => activityInfo.activityRedHintInfoMapper.GetValueOrDefault(summary.type)?.rewardCount ?? 0,
        _ => summary.rewardCount,
    };

    public void SetItem(ActivitySummaryInfo shown, int index) => ShowSummary(shown, index, RedPointOf(shown));

    protected override void OnTap()
    {
        if (summary is null)
            return;
        Choose(summary, id =>
        {
            if (id == SharedWithWelfare)
                ViewNewActivityCenterLogic.GetNewActivityDetailInfo(SharedWithWelfare);
            else
                ViewMainActivityCenterLogic.GetActivityDetailInfo(id, needSummaryList: true);
        });

        ViewMainActivityCenterLogic.instance.Live()?.alistView?.RefreshData();
    }
}
