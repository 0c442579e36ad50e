namespace Vorlund.Client.Expr;

// The ways from the main screen's event bars into the events.
public static partial class ACustomExpression
{
    /// <summary>Opens the main activity centre on the city battle that the main screen's tip tells of.</summary>
    [Command(CheckCount = false)]
    public static bool OpenCityBattle()
    {
        var battle = ViewHUDLogic.cityBattle_HUD_Tip.actId;
        ViewMainActivityCenterLogic.myType = ActivityEntry.Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            if (ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByActId(battle) is not { id: > 0 } summary)
                return;
            ViewMainActivityCenterLogic.Select(summary);
            ViewMainActivityCenterLogic.GetActivityDetailInfo(summary.id, needSummaryList: false);
        });
        return true;
    }
}
