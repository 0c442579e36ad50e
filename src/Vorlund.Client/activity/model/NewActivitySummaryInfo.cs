namespace Vorlund.Client.Activities;

/// <summary>One activity of the welfare centre.</summary>
public sealed class NewActivitySummaryInfo : ActivitySummaryInfo
{
    /// <summary>The tabs that the client adds by itself.</summary>
    internal static IEnumerable<NewActivitySummaryInfo> BuiltIn =>
    [
        new() { id = -1, type = "SignIn", templateName = "activity_SignIn", name = "Module_daily_check_name", iconId = "cz_7tian" },
        new() { id = -2, type = "MonthSign", templateName = "activity_MonthSign", name = "Module_month_check_name", iconId = "cz_30tian" },
        new() { id = -3, type = "LuckyTurntable", templateName = "activity_LuckyTurntable", name = "luckyTurntable", iconId = "cz_zhuanpan" },
    ];

    internal ActivitySummaryInfo CopyForMainCentre()
    {
        var copy = (ActivitySummaryInfo)MemberwiseClone();
        (copy.process, copy.hudIndex) = ("", ActivityEntry.Main);
        return copy;
    }
}
