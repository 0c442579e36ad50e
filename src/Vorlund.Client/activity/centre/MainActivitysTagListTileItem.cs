using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the main centre: the activity's icon and name, its red point and the festival's mark.</summary>
public sealed class MainActivitysTagListTileItem : ListViewCell
{
    /// <summary>The activity that the welfare centre shares, whose red point is that of its type.</summary>
    public const int SharedWithWelfare = 4;

    public Image? m_icon;
    public Image? m_iconBg;
    public Label? m_name;
    public Label? m_gifttitle_name_s;
    public Node? m_seleceImg;
    public Button? selectBtn;
    public Node? redHint;
    public Node? newFlag;
    public Node? jieRiFlag;
    public Label? m_redHint_num;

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
        var name = AGameTools.GetStringContentFormat(shown.name);
        m_name?.Text = name;
        m_gifttitle_name_s?.Text = name;
        AGameTools.SetImageSprite(m_icon, shown.iconId);
        AGameTools.SetImageSprite(m_iconBg, shown.iconId);

        var count = RedPointOf(shown);
        redHint?.SetActive(count > 0);
        m_redHint_num?.Node.SetActive(count > 0);
        m_redHint_num?.Text = count.ToString(CultureInfo.InvariantCulture);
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
        m_icon = GetDataBind("m_icon")?.Image;
        m_iconBg = GetDataBind("m_iconBg")?.Image;
        m_name = GetDataBind("m_name")?.Text;
        m_gifttitle_name_s = GetDataBind("m_gifttitle_name_s")?.Text;
        m_seleceImg = GetDataBind("m_seleceImg")?.Node;
        selectBtn = GetDataBind("selectBtn")?.Button;
        redHint = GetDataBind("redHint")?.Node;
        newFlag = GetDataBind("newFlag")?.Node;
        jieRiFlag = GetDataBind("jieRiFlag")?.Node;
        m_redHint_num = GetDataBind("m_redHint_num")?.Text;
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
        if (summary.id == activityInfo.curActivityId)
        {
            (activityInfo.curActivityInfo, activityInfo.curActivityTypeStr) = (summary, summary.type);
        }
        else
        {
            activityInfo.activityDetailInfoMapper.Clear();
            ViewMainActivityCenterLogic.Select(summary);
            if (summary.id == SharedWithWelfare)
                ViewNewActivityCenterLogic.GetNewActivityDetailInfo(SharedWithWelfare);
            else
                ViewMainActivityCenterLogic.GetActivityDetailInfo(summary.id, needSummaryList: true);
        }

        ViewMainActivityCenterLogic.instance.Live()?.alistView?.RefreshData();
    }
}
