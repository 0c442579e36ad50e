namespace Vorlund.Client.Activities;

/// <summary>A tab of a centre: the activity's icon and name, the frame of the selection, and its red point and flags.</summary>
public abstract class ActivityTab : ListViewCell
{
    private const float ScrollSeconds = 0.3f;

    public Image? m_icon;
    public Label? m_name;
    public Label? m_gifttitle_name_s;
    public Node? m_seleceImg;
    public Button? selectBtn;
    public Node? redHint;
    public Node? newFlag;
    public Label? m_redHint_num;

    protected void ShowName(ActivitySummaryInfo summary) => ShowName(summary.name, summary.iconId);

    protected void ShowName(string name, string iconId)
    {
        var shown = AGameTools.GetStringContentFormat(name);
        m_name?.Text = shown;
        m_gifttitle_name_s?.Text = shown;
        AGameTools.SetImageSprite(m_icon, iconId);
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

    /// <summary>
    /// Makes a tap on the tab run an action, in place of that of an earlier fill, and then scroll the row so that the tab shows
    /// whole: one tapped at the row's edge stayed cut off.
    /// </summary>
    protected void OnTapped(Action tap) => AGameTools.AddListener(selectBtn, () =>
    {
        // The row fills its cells anew on a tap, and this one may then show another tab.
        var (row, index) = (Node.GetComponentInParent<AListView>(), cellIndex);
        tap();
        row?.ShowWhole(index, ScrollSeconds);
    });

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

/// <summary>
/// A tab of the main or the operations centre: besides the name and icon, the icon again as its background and the festival's
/// mark; the selected activity's tab frames itself and makes its activity the current one.
/// </summary>
public abstract class CentreActivityTab : ActivityTab
{
    public Image? m_iconBg;
    public Node? jieRiFlag;

    protected ActivitySummaryInfo? summary;

    protected void ShowSummary(ActivitySummaryInfo shown, int index, int redPoints)
    {
        summary = shown;
        cellIndex = index;
        m_seleceImg?.SetActive(false);
        ShowName(shown);
        AGameTools.SetImageSprite(m_iconBg, shown.iconId);
        ShowRedPoint(redPoints);
        newFlag?.SetActive(false);
        jieRiFlag?.SetActive(shown.type is ActivityInfo.lanternGather or ActivityInfo.exchangeActvt);

        var model = ANetModulesDataAtlas.activityInfo;
        if (shown.id == model.curActivityId)
        {
            m_seleceImg?.SetActive(true);
            (model.curActivityInfo, model.curActivityTypeStr) = (shown, shown.type);
        }

        OnTapped(OnTap);
        Node.SetActive(true);
    }

    protected abstract void OnTap();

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
}
