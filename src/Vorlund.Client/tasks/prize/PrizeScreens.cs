/*
 * Tells which screen is open behind a reward preview, asking that screen's logic anew on each
 * read. Nothing here makes the answers exclude one another, so the order of the tests decides:
 * ViewTaskPrizeCellAdapter.CurrentForm picks the string form and ViewTaskPrizeLogic.Claim the
 * claim, both testing DailyTasks first.
 */
namespace Vorlund.Client.Tasks;

/// <summary>The screens that open a reward preview, by which it knows how their rewards are written and claimed.</summary>
public static class PrizeScreens
{
    public const string RuinsView = "ruinsView", RuinsDetailsView = "ruinsChallengeDetailsView";
    public const string CrossScoreRushRank = "CrossServiceBF_personalRank";

    public static bool DailyTasks => ViewTaskDailyLogic.IsDialogOpen;

    public static bool TreasureBox => ViewTreasureBoxDetailLogic.instance.Exists();

    public static bool SevenDaysRush => ViewActivity7DaysRushLogic.instance.Exists();

    public static bool UnionGift => ViewUnionGiftLogic.Instance is not null;

    public static bool AllianceTask => ViewAllianceTaskLogic.Instance is not null;

    public static bool Friends => ViewFriendsLogic.Instance.Live() is not null;

    public static bool SpecialCharge => ActivitySpChargeViewLogic.instance.Live() is not null;

    public static bool CrossScoreRush => ActivityCrossScoreRushLogic.IsOpen;
}
