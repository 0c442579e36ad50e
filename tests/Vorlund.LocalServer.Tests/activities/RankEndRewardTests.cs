namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The rank rewards of the ranked races, which come by mail at the moment a race, or the part of it that is ranked, ends:
/// for the veteran's place, or its alliance's, among the realm's computer-run commanders and alliances.
/// </summary>
public sealed class RankEndRewardTests
{
    private const long Hour = 3600, Day = 24 * Hour;

    /// <summary>
    /// Each race: what the veteran does in it, when its ranking ends (seconds after the realm opened), the names of its mails
    /// and the mails that come then, each as its title's name and its gifts.
    /// </summary>
    public static TheoryData<string, string, long, string, string[]> Races => new()
    {
        // First among the commanders by far: the first place's row.
        { "activity_commandersRace", "lead", 3 * Day, "commandersRank", ["commandersRank add_gold_1K:3 general_acc_8H:2"] },
        // The seeded points alone leave the veteran below the tenth place, which earns nothing.
        { "activity_commandersRace", "", 3 * Day, "commandersRank", [] },
        // The alliance calls the rebels: the waves that the veteran's city holds leave it between the fourth and the tenth
        // commander, and its alliance second or third, behind an alliance of computer-run commanders.
        { "activity_rebels", "call", 2 * Day - Hour, "rebelRank rebelAllianceRank", ["rebelRank add_gold_100:3 cure_acc_1H:2", "rebelAllianceRank add_gold_500:3 general_acc_3H:3"] },
        // Without a call no wave strikes, and neither the veteran nor its alliance has a place.
        { "activity_rebels", "", 2 * Day - Hour, "rebelRank rebelAllianceRank", [] },
        // The cities that the veteran's alliance holds keep it second or third.
        { "activity_unionOccupyCity", "", 4 * Day, "occupyRank", ["occupyRank add_gold_500:3 general_acc_8H:1"] },
        { "activity_towerDefence", "lead", 6 * Day, "towerDefenceRank", ["towerDefenceRank add_gold_500:1 general_acc_8H:2"] },
        // Among the commanders of every server the seeded points stand below the twentieth place, which earns nothing; the
        // alliance's stand between the fourth and the tenth.
        { "activity_crossScoreRush", "", 6 * Day, "crossRushRank crossRushAllianceRank", ["crossRushAllianceRank add_gold_100:5 general_acc_3H:1"] },
        // The festival's ranking ends with its wheel, a day before the run.
        { "activity_festivalWheel", "lead", 3 * Day - Hour, "festivalRank", ["festivalRank add_gold_1K:1"] },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void TheRaceMailsThePlacesRewardsOnceAsItsRankingEnds(string name, string play, long ends, string kinds, string[] mails)
    {
        var realm = new GameRealm();
        var plan = ActivityCatalogue.Plans.Single(plan => plan.Name == name);
        realm.AdvanceTo(Hour);
        var window = plan.WindowAt(realm.Veteran)!;
        Assert.True(window.IsRunning);
        if (play == "lead" && plan.Kind is FestivalWheel)
            FestivalWheel.RunOf(realm.Veteran, window).Score += 100_000;
        else if (play == "lead")
            realm.Veteran.State<ActivityBook>().Add(window, 10_000_000);
        else if (play == "call")
            plan.Kind.Launch(realm.Veteran, window);
        var before = Rewards(realm, kinds);

        realm.AdvanceTo(ends - 5);
        Assert.Equal(before, Rewards(realm, kinds));

        realm.AdvanceTo(ends + 5);
        realm.AdvanceTo(ends + 2 * Hour);
        Assert.Equal([.. before, .. mails], Rewards(realm, kinds));
    }

    /// <summary>
    /// The races with goals of their own: what the veteran adds to its score, when the race ends, and the mail of the goals it
    /// reached and left unclaimed. It claims its first goal and leaves the rest that it reached.
    /// </summary>
    public static TheoryData<string, long, long, string> GoalRaces => new()
    {
        // 6,500 seeded and 15,000 more reach the first two goals.
        { "activity_commandersRace", 15_000, 3 * Day, "commandersRaceGoalReward build_acc_3H:2 add_gold_100:2" },
        // 30 seeded and 200 more reach the first two goals.
        { "activity_purchaseDrive", 200, 4 * Day, "purchaseDriveGoalReward add_gold_500:2 build_acc_8H:1" },
        // The level of the veteran's alliance reaches the first two goals and not the third.
        { "activity_unionOccupyCity", 0, 4 * Day, "unionOccupyCityGoalReward add_gold_100:2 build_acc_3H:1" },
        // 40 seeded and 160 more spun reach the first two goals; the run ends a day after the wheel stops.
        { "activity_festivalWheel", 160, 4 * Day - Hour, "festivalWheelGoalReward build_acc_1H:2 add_gold_100:1" },
        // The newcomers' races of the veteran's first week, by its buildings' levels, which reach every target, and by its
        // might of some 250,000, which reaches the first two.
        {
            "activity_newcomerBuildings", 0, 7 * Day, "newcomerBuildingsGoalReward build_acc_3H:2 add_metal_10K:2 add_gold_100:2 general_acc_1H:2 "
                + "research_acc_3H:2 cure_acc_1H:3 add_gold_500:1 build_acc_8H:1"
        },
        { "activity_newcomerMight", 0, 7 * Day, "newcomerMightGoalReward produce_acc_1H:2 add_oil_2500:2" },
        // The seeded points open two boxes of the veteran's own; the alliance's members, who score as the rush goes on, reach
        // all five of the alliance's by its end.
        {
            "activity_crossScoreRush", 0, 6 * Day, "crossScoreRushGoalReward general_acc_1H:3 add_gold_100:2 superweapon_part_3:5 add_oil_2500:5 "
                + "research_acc_1H:3 add_gold_100:3 superweapon_part_4:5 attack_12H:1 add_gold_500:2 general_acc_3H:3 add_gold_1K:3 shield_1D:1 general_acc_8H:2"
        },
    };

    /// <summary>
    /// The goals left unclaimed, which the closed panel no longer takes, come in one mail as the race ends, once; the goal the
    /// veteran claimed does not come again, and none is left to claim.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoalRaces))]
    public void TheGoalsReachedAndLeftUnclaimedComeByMailAsTheRaceEnds(string name, long points, long ends, string mail)
    {
        var realm = new GameRealm();
        var plan = ActivityCatalogue.Plans.Single(plan => plan.Name == name);
        realm.AdvanceTo(Hour);
        var window = plan.WindowAt(realm.Veteran)!;
        if (plan.Kind is FestivalWheel)
            FestivalWheel.RunOf(realm.Veteran, window).Score += points;
        else
            realm.Veteran.State<ActivityBook>().Add(window, points);
        plan.Kind.Claim(realm.Veteran, window, 0, 0);
        Assert.NotEqual(0, plan.Kind.RewardsWaiting(realm.Veteran, window));
        var kind = mail.Split(' ')[0];

        realm.AdvanceTo(ends - 5);
        Assert.Empty(Rewards(realm, kind));

        realm.AdvanceTo(ends + 5);
        realm.AdvanceTo(ends + 2 * Hour);
        Assert.Equal(mail, Assert.Single(Rewards(realm, kind)));
        Assert.Equal(0, plan.Kind.RewardsWaiting(realm.Veteran, window));
    }

    /// <summary>
    /// The seven-day rush of the veteran's first week: the centre's level and the week's sign-ins reach seven goals, and so each
    /// day's gift bag on its day. The veteran claims the first day's bag and the first goal; each other day's bag comes by mail
    /// as its day ends, and the goals left, with the last day's bag, as the rush does, once.
    /// </summary>
    [Fact]
    public void TheSevenDayRushMailsEachDaysBagAsTheDayEndsAndTheGoalsLeftAsItEnds()
    {
        var realm = new GameRealm();
        var rush = ActivityCatalogue.Plans.Single(plan => plan.Name == "activity_sevenDayRush");
        realm.Veteran.State<SignInBook>().Signed[SignIns.Week] = 5;
        realm.AdvanceTo(Hour);
        var window = rush.WindowAt(realm.Veteran)!;
        rush.Kind.Claim(realm.Veteran, window, 0, 1);
        rush.Kind.Claim(realm.Veteran, window, 0, 0);

        realm.AdvanceTo(Day + 5);
        Assert.Empty(Rewards(realm, "sevenDayRushGoalReward"));
        realm.AdvanceTo(2 * Day + 5);
        Assert.Equal(["sevenDayRushGoalReward add_metal_10K:3 build_acc_1H:1"], Rewards(realm, "sevenDayRushGoalReward"));

        realm.AdvanceTo(7 * Day - 5);
        Assert.Equal(5, Rewards(realm, "sevenDayRushGoalReward").Count);
        realm.AdvanceTo(7 * Day + 5);
        realm.AdvanceTo(7 * Day + 2 * Hour);
        Assert.Equal(
            [
                "sevenDayRushGoalReward add_metal_10K:3 build_acc_1H:1", "sevenDayRushGoalReward add_oil_2500:3 research_acc_1H:1",
                "sevenDayRushGoalReward add_gold_100:2 general_acc_1H:2", "sevenDayRushGoalReward add_alloy_1K:2 build_acc_3H:1",
                "sevenDayRushGoalReward add_gold_500:1 shield_8H:1",
                "sevenDayRushGoalReward build_acc_1H:2 add_metal_10K:2 build_acc_3H:1 add_gold_100:2 build_acc_8H:1 add_gold_500:1 "
                    + "add_oil_2500:2 general_acc_1H:3 add_gold_100:3 add_gold_1K:1 general_acc_8H:2",
            ],
            Rewards(realm, "sevenDayRushGoalReward"));
    }

    /// <summary>
    /// The newcomers' events run in the account's first week only: what they mail as it ends comes once, and the weeks after
    /// bring nothing more of them.
    /// </summary>
    [Fact]
    public void TheNewcomersEventsMailWhatTheyOweOnceAsTheFirstWeekEnds()
    {
        const string kinds = "newcomerCrystalGoalReward newcomerCrystalRankReward newcomerBuildingsGoalReward newcomerMightGoalReward sevenDayRushGoalReward";
        var realm = new GameRealm();
        realm.AdvanceTo(7 * Day + 2 * Hour);
        var mailed = Rewards(realm, kinds);
        Assert.Contains(mailed, mail => mail.StartsWith("newcomerCrystalRankReward ", StringComparison.Ordinal));
        Assert.Contains(mailed, mail => mail.StartsWith("newcomerBuildingsGoalReward ", StringComparison.Ordinal));

        realm.AdvanceTo(22 * Day);
        Assert.Equal(mailed, Rewards(realm, kinds));
    }

    /// <summary>
    /// Each stage of the mech trials mails the boxes that the veteran reached in it and left unclaimed as it ends: the realm's,
    /// which the neighbours fill, and its own of the second stage, where its seeded points lie. The boxes it opened in the
    /// second stage do not come, and the first stage, over as the account was made, sends none; nor do the stages in which it
    /// earned no points of its own, whose realm's boxes are for those who did.
    /// </summary>
    [Fact]
    public void EachMechTrialsStageMailsTheBoxesReachedAndLeftUnclaimedAsItEnds()
    {
        var realm = new GameRealm();
        var trials = ActivityCatalogue.Plans.Single(plan => plan.Name == "activity_mechTrials");
        realm.AdvanceTo(14 * Hour);
        var window = trials.WindowAt(realm.Veteran)!;
        trials.Kind.Claim(realm.Veteran, window, 0, 0);
        trials.Kind.Claim(realm.Veteran, window, 3, 0);

        realm.AdvanceTo(Day - 5);
        Assert.Empty(Rewards(realm, "mechTrialsGoalReward"));
        realm.AdvanceTo(Day + 5);
        Assert.Equal(["mechTrialsGoalReward general_acc_1H:2 add_metal_10K:2 add_gold_500:1 mech_fragment_lancer:5"], Rewards(realm, "mechTrialsGoalReward"));

        realm.AdvanceTo(4 * Day + 5);
        realm.AdvanceTo(4 * Day + 2 * Hour);
        Assert.Equal(["mechTrialsGoalReward general_acc_1H:2 add_metal_10K:2 add_gold_500:1 mech_fragment_lancer:5"], Rewards(realm, "mechTrialsGoalReward"));
    }

    /// <summary>
    /// The mech trials rank each stage by the points earned in it. The veteran's seeded points of the second stage earn its
    /// stage reward as it ends; the stages it plays no part in earn nothing; the end of the run brings the final reward of
    /// its place over the five stages.
    /// </summary>
    [Fact]
    public void TheMechTrialsMailEachStagesRewardAsItEndsAndTheFinalRewardWithTheRun()
    {
        var realm = new GameRealm();
        realm.AdvanceTo(Day - 5);
        Assert.Empty(Rewards(realm, "mechStageRank mechFinalRank"));

        realm.AdvanceTo(Day + 5);
        Assert.Equal(["mechStageRank add_gold_100:1"], Rewards(realm, "mechStageRank mechFinalRank"));

        realm.AdvanceTo(4 * Day - 5);
        Assert.Equal(["mechStageRank add_gold_100:1"], Rewards(realm, "mechStageRank mechFinalRank"));

        realm.AdvanceTo(4 * Day + 5);
        realm.AdvanceTo(5 * Day);
        Assert.Equal(["mechStageRank add_gold_100:1", "mechFinalRank add_mechEXP_1K:1"], Rewards(realm, "mechStageRank mechFinalRank"));
    }

    /// <summary>The veteran's mails of those names, oldest first, each as its name and its gifts.</summary>
    private static List<string> Rewards(GameRealm realm, string names) =>
    [
        .. realm.Veteran.State<MailBox>().Lines
            .Where(line => names.Split(' ').Any(name => line.Title == $"mail_{name}_title"))
            .Select(line => string.Join(' ', [line.Title["mail_".Length..^"_title".Length], .. line.Gifts.Select(gift => $"{gift.ItemId}:{gift.Num}")])),
    ];
}
