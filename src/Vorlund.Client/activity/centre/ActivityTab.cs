namespace Vorlund.Client.Activities;

/// <summary>A tab of a centre: the activity's icon and name, the frame of the selection, and its red point and flags.</summary>
public abstract class ActivityTab : ListViewCell
{
    public Image? m_icon;
    public Label? m_name;
    public Label? m_gifttitle_name_s;
    public Node? m_seleceImg;
    public Button? selectBtn;
    public Node? redHint;
    public Node? newFlag;
    public Label? m_redHint_num;

    protected void ShowName(ActivitySummaryInfo summary)
    {
        var name = AGameTools.GetStringContentFormat(summary.name);
        m_name?.Text = name;
        m_gifttitle_name_s?.Text = name;
        AGameTools.SetImageSprite(m_icon, summary.iconId);
    }

    /// <summary>
    /// Makes a tapped activity the selected one. Another than the one selected drops every cached detail, so that no panel shows
    /// another activity's, and asks for its own.
    /// </summary>
    protected static void Choose(ActivitySummaryInfo summary, Action<int> ask)
    {
        var model = ANetModulesDataAtlas.activityInfo;
        if (summary.id == model.curActivityId)
        {
            (model.curActivityInfo, model.curActivityTypeStr) = (summary, summary.type);
            return;
        }

        model.activityDetailInfoMapper.Clear();
        ViewMainActivityCenterLogic.Select(summary);
        ask(summary.id);
    }

    /// <summary>The red point and its number show from one reward up.</summary>
    protected void ShowRedPoint(int count)
    {
        redHint?.SetActive(count > 0);
        m_redHint_num?.Node.SetActive(count > 0);
        m_redHint_num?.Text = count.ToString(CultureInfo.InvariantCulture);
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
}
