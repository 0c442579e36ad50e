namespace Vorlund.Client.Activities;

/// <summary>Rewards for each purchase of a size, a few times each.</summary>
public sealed class ViewActivityRechargeSingleLogic : RechargePanel<RechargeSingleInfo>
{
    public static ViewActivityRechargeSingleLogic? instance;

    protected override string Type => ActivityInfo.newActivity_RechargeSingle;

    public static void RefreshPanel(bool needOffectY) => instance.Live()?.RefreshDialog(needOffectY);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>Rewards for purchases on several days of the activity, a tier for each day.</summary>
public sealed class ViewActivityRechargeDayLogic : RechargePanel<RechargeDayInfo>
{
    public static ViewActivityRechargeDayLogic? instance;

    protected override string Type => ActivityInfo.newActivity_RechargeDay;

    public static void RefreshPanel(bool needOffectY) => instance.Live()?.RefreshDialog(needOffectY);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void BindMore(DataBind element, RechargeDayInfo record)
    {
        if (element.key == "tips")
            element.SetLocalized(record.curDay == 1 ? "day_ContinuousRecharge" : "day_ContinuousRecharge_2", record.curDay);
    }
}

/// <summary>Rewards for the amount bought in all, with a bar of the amount against the tiers' marks.</summary>
public sealed class ViewActivityRechargeCumulativeLogic : RechargePanel<RechargeCumulativeInfo>
{
    public static ViewActivityRechargeCumulativeLogic? instance;

    protected override string Type => ActivityInfo.newActivity_RechargeCumulative;

    public static void RefreshPanel(bool needOffectY) => instance.Live()?.RefreshDialog(needOffectY);

    /// <summary>The scroll area of the bar of the amount bought.</summary>
    public static ScrollView? scrollRect;

    public static RechargeCumulativeInfo? GetCumulativeInfo() => instance.Live()?.Record;

    /// <summary>
    /// How full segment <paramref name="index"/> of the bar is: the share of the way from the mark before it to its own that
    /// the amount has come. A mark equal to the one before it makes a segment that is full or empty, never undefined.
    /// </summary>
    public static float Segment(float charge, IReadOnlyList<float> targets, int index)
    {
        var from = index == 0 ? 0 : targets[index - 1];
        var to = targets[index];
        if (charge >= to)
            return 1;
        if (charge <= from)
            return 0;
        return Math.Clamp((charge - from) / (to - from), 0, 1);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "achieve_list")
            scrollRect = element.GetComponent<ScrollView>();
        base.Bind(element);
    }

    protected override void StartEnd()
    {
        base.StartEnd();
        if (Record is null)
            return;
        UpdateArea(Record);
        GetDataBind("charge_total")?.SetText(AGameTools.DolorConvert2Toman(Record.curCharge).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The bar of the amount bought: a segment for each mark, which share the scroll area's width between them.</summary>
    private void UpdateArea(RechargeCumulativeInfo record)
    {
        if (scrollRect.Live() is not { } area || area.Node.FindDescendant("Grid") is not { ChildCount: > 0 } grid)
            return;
        Layout.Flush();
        var targets = record.targetDict;
        var width = targets.Count == 0 ? 0 : area.Node.Width / targets.Count;
        GameUtility.SetList<ProgressCell>(targets.Count, grid, grid.Children[0], (cell, index) =>
        {
            if (cell.GetComponent<LayoutElement>() is { } size)
                size.PreferredWidth = width;
            cell.Node.Width = width;
            cell.SetItem(Segment(record.curCharge, targets, index), targets[index]);
        });
    }
}

/// <summary>A segment of the bar of the amount bought: how full it is, and the mark at its end.</summary>
public sealed class ProgressCell : Component
{
    public Image? m_Progress;
    public Label? m_target;

    public void SetItem(float fill, float target)
    {
        m_Progress?.FillAmount = fill;
        m_target?.Text = AGameTools.DolorConvert2Toman(target).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// Rewards for the amount bought in whole dollars, shown in the main centre, whose details come through the welfare centre's
/// request. After each refresh the main centre draws itself again.
/// </summary>
public sealed class ViewActivityRechargeTalentLogic : RechargePanel<RechargeTalentInfo>
{
    public static ViewActivityRechargeTalentLogic? instance;

    protected override string Type => ActivityInfo.newActivity_RechargeTalent;

    public static void RefreshPanel(bool needOffectY) => instance.Live()?.RefreshDialog(needOffectY);

    public static RechargeTalentInfo? GetTalentInfo() => instance.Live()?.Record;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override float CentreOffsetY => ViewMainActivityCenterLogic.instance.Live()?.offectY ?? 0;

    /// <summary>The main centre shows the panel again in its own refresh, which must not start another.</summary>
    public override void RefreshDialog() => Redraw(true);

    protected override void AfterRefresh() => ViewMainActivityCenterLogic.instance.Live()?.RefreshDialog(true);

    /// <summary>The tip is its own text, filled with the amount bought so far.</summary>
    protected override string FormatString(DataBind element) => element.key == "tips" && Record is { } record
        ? AGameTools.GetStringContentFormat(element.stringID, record.curCharge)
        : base.FormatString(element);

    protected override void BindMore(DataBind element, RechargeTalentInfo record)
    {
        if (element.key == "tips" && element.stringID.Length > 0)
            element.SetLocalized(element.stringID, record.curCharge);
    }
}
