using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the main centre: the activity's icon and name, its red point and the festival's mark.</summary>
public sealed class MainActivitysTagListTileItem : ActivityTab
{
    /// <summary>The activity that the welfare centre shares, whose red point is that of its type.</summary>
    public const int SharedWithWelfare = 4;

    public Image? m_iconBg;
    public Node? jieRiFlag;

    private ActivitySummaryInfo? summary;

    /// <summary>How many rewards wait in an activity, as its tab counts them.</summary>
    public static int RedPointOf(ActivitySummaryInfo summary) => summary switch
    {
        { type: "activity_DailyTask" } => ViewTaskDailyLogic.CanRewardCount,
        { id: SharedWithWelfare } => activityInfo.activityRedHintInfoMapper.GetValueOrDefault(summary.type)?.rewardCount ?? 0,
        _ => summary.rewardCount,
    };

    public void SetItem(ActivitySummaryInfo shown, int index)
    {
        summary = shown;
        cellIndex = index;
        m_seleceImg?.SetActive(false);
        ShowName(shown);
        AGameTools.SetImageSprite(m_iconBg, shown.iconId);
        ShowRedPoint(RedPointOf(shown));
        newFlag?.SetActive(false);
        jieRiFlag?.SetActive(shown.type is ActivityInfo.lanternGather or ActivityInfo.exchangeActvt);

        if (shown.id == activityInfo.curActivityId)
        {
            m_seleceImg?.SetActive(true);
            (activityInfo.curActivityInfo, activityInfo.curActivityTypeStr) = (shown, shown.type);
        }

        AGameTools.AddListener(selectBtn, OnTap);
        Node.SetActive(true);
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        m_iconBg = GetDataBind("m_iconBg")?.Image;
        jieRiFlag = GetDataBind("jieRiFlag")?.Node;
    }

    protected override void OnDisable()
    {
        m_seleceImg?.SetActive(false);
        base.OnDisable();
    }

    private void OnTap()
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
