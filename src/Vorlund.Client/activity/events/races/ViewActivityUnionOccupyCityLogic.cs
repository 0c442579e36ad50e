namespace Vorlund.Client.Activities;

/// <summary>
/// The alliances' race to hold cities: the alliance's points and place, its goals, and, on its ranking tab, the alliances'
/// ranking. The title is the template's own.
/// </summary>
public sealed class ViewActivityUnionOccupyCityLogic : StandingRankingPanel
{
    /// <summary>The race's own dialog, besides the centre, in which its ranking is shown.</summary>
    public const string ScoreRushDialog = "activityScoreRush";

    public static ViewActivityUnionOccupyCityLogic? instance;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <summary>
    /// The ranking is attached while the race is shown: in its own dialog, or in the centre, where that dialog is never open
    /// and the ranking would otherwise stay empty.
    /// </summary>
    protected override bool WantsRanking() => AUIManager.IsDialogOpen(ScoreRushDialog) || (instance.Live() == this && IsActiveAndEnabled);
}
