using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>A tab of the welfare centre: the activity's icon and name, its red point, and its "new" flag.</summary>
public sealed class NewActivitysTagListTileItem : ListViewCell
{
    private const float SelectedScale = 1.2f;

    public Image? m_icon;
    public Label? m_name;
    public Label? m_gifttitle_name_s;
    public Node? m_seleceImg;
    public Button? selectBtn;
    public Node? redHint;
    public Node? newFlag;
    public Label? m_redHint_num;

    private NewActivitySummaryInfo? summary;

    public void SetItem(NewActivitySummaryInfo shown, int index)
    {
        summary = shown;
        cellIndex = index;
        var name = AGameTools.GetStringContentFormat(shown.name);
        m_name?.Text = name;
        m_gifttitle_name_s?.Text = name;
        AGameTools.SetImageSprite(m_icon, shown.iconId);
        ShowRedPoint(shown);

        var selected = shown.id == ViewNewActivityCenterLogic.activityId;
        if (selected)
        {
            newFlag?.SetActive(false);
            ViewNewActivityCenterLogic.activityType = shown.type;
        }

        m_seleceImg?.SetActive(selected);
        m_icon?.Node.LocalScale = Vector3.One * (selected ? SelectedScale : 1);
        AGameTools.AddListener(selectBtn, OnTap);
        Node.SetActive(true);
    }

    protected override void StartBegin()
    {
        m_icon = GetDataBind("m_icon")?.Image;
        m_name = GetDataBind("m_name")?.Text;
        m_gifttitle_name_s = GetDataBind("m_gifttitle_name_s")?.Text;
        m_seleceImg = GetDataBind("m_seleceImg")?.Node;
        selectBtn = GetDataBind("selectBtn")?.Button;
        redHint = GetDataBind("redHint")?.Node;
        newFlag = GetDataBind("newFlag")?.Node;
        m_redHint_num = GetDataBind("m_redHint_num")?.Text;
    }

    private void ShowRedPoint(NewActivitySummaryInfo shown)
    {
        if (shown.IsBuiltIn)
        {
            var waiting = shown.HasReward;
            redHint?.SetActive(waiting);
            m_redHint_num?.Node.SetActive(waiting);
            m_redHint_num?.Text = "1";
            newFlag?.SetActive(false);
            return;
        }

        var hint = activityInfo.activityRedHintInfoMapper.GetValueOrDefault(shown.type);
        var count = hint?.rewardCount ?? 0;
        redHint?.SetActive(count > 0);
        m_redHint_num?.Node.SetActive(count > 0);
        m_redHint_num?.Text = count.ToString(CultureInfo.InvariantCulture);
        newFlag?.SetActive(hint?.isNewActivity == true);
    }

    private void OnTap()
    {
        if (summary is null)
            return;
        var centre = ViewNewActivityCenterLogic.instance.Live();
        if (summary.id != ViewNewActivityCenterLogic.activityId)
        {
            (ViewNewActivityCenterLogic.activityId, ViewNewActivityCenterLogic.activityType) = (summary.id, summary.type);
            centre?.RefreshSingleActivityDialog(summary.id);
            centre?.alistView?.RefreshData();
            return;
        }

        ViewNewActivityCenterLogic.activityType = summary.type;
        if (summary.type != "LuckyTurntable")
            ViewNewActivityCenterLogic.GetNewActivityDetailInfoHandlerDoEvent();
    }
}
