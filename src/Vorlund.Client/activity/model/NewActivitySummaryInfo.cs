namespace Vorlund.Client.Activities;

/// <summary>One activity of the welfare centre.</summary>
public sealed class NewActivitySummaryInfo : ActivitySummaryInfo
{
    private const string SignIn = "SignIn";
    private const string MonthSign = "MonthSign";
    private const string LuckyTurntable = "LuckyTurntable";

    /// <summary>One of the tabs that the client adds by itself, whose panels need no details.</summary>
    public bool IsBuiltIn => type is SignIn or MonthSign or LuckyTurntable;

    /// <summary>Whether there is something to claim today.</summary>
    public bool HasReward => type switch
    {
        SignIn => NewActivitySignInLogic.GetCanReceive(),
        MonthSign => ViewMonthSignLogic.GetCanReceive(),
        LuckyTurntable => ANetModulesDataAtlas.luckytableInfo.turnNums < 1,
        _ => rewardCount > 0 || ANetModulesDataAtlas.activityInfo.activityRedHintInfoMapper.GetValueOrDefault(type)?.rewardCount > 0,
    };

    /// <summary>The tabs that the client adds by itself.</summary>
    internal static IEnumerable<NewActivitySummaryInfo> BuiltIn =>
    [
        new() { id = -1, type = SignIn, templateName = "activity_SignIn", name = "Module_daily_check_name", iconId = "cz_7tian" },
        new() { id =
            -2, type = MonthSign, templateName = "activity_MonthSign", name = "Module_month_check_name", iconId = "cz_30tian" },
        new() { id =
            -3, type = LuckyTurntable, templateName = "activity_LuckyTurntable", name = "luckyTurntable", iconId = "cz_zhuanpan" },
    ];

    internal ActivitySummaryInfo CopyForMainCentre()
    {
        var copy = (ActivitySummaryInfo)MemberwiseClone();
        (copy.process, copy.hudIndex) = ("", ActivityEntry.Main);
        return copy;
    }
}
