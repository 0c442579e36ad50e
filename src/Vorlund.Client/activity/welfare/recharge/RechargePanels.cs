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
            element.SetLocalized(record.curDay > 1 ? "day_ContinuousRecharge_2" : "day_ContinuousRecharge", record.curDay);
    }
}

/// <summary>Rewards for the amount bought in all, with a bar of the amount against the tiers' marks.</summary>
public sealed class ViewActivityRechargeCumulativeLogic : RechargePanel<RechargeCumulativeInfo>
{
    public static ViewActivityRechargeCumulativeLogic? instance;

    protected override string Type => ActivityInfo.newActivity_RechargeCumulative;

    public static void RefreshPanel(bool needOffectY) => instance.Live()?.RefreshDialog(needOffectY);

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

    protected override void StartEnd()
    {
        base.StartEnd();
        if (Record is null || GetDataBind("achieve_area")?.Node is not { } area || area.ChildCount == 0)
            return;
        var targets = Record.targetDict;
        var charge = Record.curCharge;
        GameUtility.SetList<ProgressCell>(targets.Count, area, area.Children[0], (cell, index) =>
            cell.SetItem(Segment(charge, targets, index), targets[index]));
        GetDataBind("charge_total")?.SetText(AGameTools.DolorConvert2Toman(charge).ToString(CultureInfo.InvariantCulture));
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
