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

    /// <summary>
    /// The realm's boxes are shared among those who earned points of their own in the stage: a veteran without any in the
    /// third stage, whose realm has reached two of its goals, is turned down with the text that says so, his red points leave
    /// them out, and the stage's end mails him none of them. Before, the claim granted the box and the mail brought it.
    /// One point of his own opens them.
    /// </summary>
    [Fact]
    public void The_realms_boxes_go_only_to_a_player_with_points_of_his_own_in_the_stage()
    {
        game.AdvanceTo(Day + 14 * Hour);
        var trials = new MechTrials();
        var window = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        Assert.Equal((3, 0L), (MechTrials.StageOf(veteran, window), veteran.State<MechTrialsBook>().Points(window, 3)));
        var food = veteran.ItemCount("add_food_10K");

        var refusal = Assert.Throws<Refusal>(() => trials.Claim(veteran, window, FirstRealmGoal, 0));
        Assert.Equal("mechactivities_63", refusal.TextId);
        Assert.Equal((food, 0), (veteran.ItemCount("add_food_10K"), trials.RewardsWaiting(veteran, window)));

        int GoalMails() => veteran.State<MailBox>().Lines.Count(line => line.Title == "mail_mechTrialsGoalReward_title");
        var mails = GoalMails();
        game.AdvanceTo(2 * Day + 5);
        Assert.Equal(mails, GoalMails());

        game.AdvanceTo(2 * Day + 14 * Hour);
        var fourth = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        veteran.State<MechTrialsBook>().Add(fourth, 4, 1);
        Assert.Equal(2, trials.RewardsWaiting(veteran, fourth));
        trials.Claim(veteran, fourth, FirstRealmGoal, 0);
        Assert.Equal(food + 2, veteran.ItemCount("add_food_10K"));
    }
}
