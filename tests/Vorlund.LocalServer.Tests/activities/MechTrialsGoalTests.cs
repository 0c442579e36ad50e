namespace Vorlund.LocalServer.Tests;

/// <summary>The realm's goals of the mech trials' stages, which the neighbours' points and the player's own reach.</summary>
public sealed class MechTrialsGoalTests : VeteranRealmTests
{
    private const long Hour = 3600, Day = 24 * Hour;
    private const int FirstRealmGoal = 3, RealmGoals = 3;

    /// <summary>
    /// The realm's goals that the veteran can claim at an hour of a stage, with so many points of his own: none at the start,
    /// two by the middle and, for a player who has reached his own goals, all three by the evening. The second and the third lay beyond what the whole realm earned in a
    /// stage, some 65,000 points, so that no player ever saw them reached, nor a part of the mech taken apart.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1_500, 0)]
    [InlineData(2, 14, 1_500, 2)]
    [InlineData(2, 20, 12_000, 3)]
    [InlineData(3, 20, 12_000, 3)]
    [InlineData(5, 20, 12_000, 3)]
    public void The_realm_reaches_its_goals_in_the_course_of_a_stage(int stage, int hour, long own, int reached)
    {
        game.AdvanceTo((stage - 2) * Day + hour * Hour);
        var window = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        Assert.Equal(stage, MechTrials.StageOf(veteran, window));
        var book = veteran.State<MechTrialsBook>();
        book.Add(window, stage, own - book.Points(window, stage));

        var claimed = Enumerable.Range(FirstRealmGoal, RealmGoals).TakeWhile(index =>
        {
            try
            {
                new MechTrials().Claim(veteran, window, index, 0);
                return true;
            }
            catch (Refusal refusal) when (refusal.TextId == "activity_goalNotReached")
            {
                return false;
            }
        });
        Assert.Equal(reached, claimed.Count());
    }
}
