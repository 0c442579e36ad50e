namespace Vorlund.LocalServer.Tests;

/// <summary>The rank rewards of a crystal event, which its panel says are sent when the event ends.</summary>
public sealed class CrystalRankRewardTests
{
    private const long Hour = 3600;

    /// <summary>
    /// The crystal sprint runs from an hour before the realm opens to an hour after. The veteran's alliance stands second then,
    /// so the veteran finds the second to third place's rewards in the mail, once, and nothing while the sprint runs. The mail
    /// names the sprint, where another crystal event's would name that one.
    /// </summary>
    [Fact]
    public void TheAlliancesPlaceAtTheSprintsEndIsRewardedOnceByMail()
    {
        var realm = new GameRealm();
        var sprint = ActivityCatalogue.Plans.Single(plan => plan.Name == "activity_crystalSprint");
        var place = RaceBoard.PlaceOf(AllianceStanding(realm, sprint), realm.Veteran.Alliance()!.Name);
        Assert.Equal(2, place);

        realm.AdvanceTo(Hour - 5);
        Assert.Empty(RewardMail(realm));

        realm.AdvanceTo(Hour + 5);
        realm.AdvanceTo(3 * Hour);
        var mail = Assert.Single(RewardMail(realm));
        Assert.Equal(("mail_crystalSprintRankReward_title", "mail_crystalSprintRankReward_text"), (mail.Title, mail.Body));
        Assert.Equal(
            [new MailGift("item", "add_gold_500", 2), new MailGift("item", "general_acc_3H", 2)],
            mail.Gifts);
    }

    /// <summary>
    /// The veteran has reached the sprint's first goal of his own and claims only his alliance's first. The goal he left comes
    /// by mail as the sprint ends, once, and the one he claimed does not come again; neither can be claimed any more.
    /// </summary>
    [Fact]
    public void AGoalReachedAndLeftUnclaimedAtTheSprintsEndComesByMail()
    {
        var realm = new GameRealm();
        var sprint = ActivityCatalogue.Plans.Single(plan => plan.Name == "activity_crystalSprint");
        var window = sprint.WindowAt(realm.Veteran)!;
        realm.AdvanceTo(Hour - 5);
        Assert.Equal(2, sprint.Kind.RewardsWaiting(realm.Veteran, window));
        sprint.Kind.Claim(realm.Veteran, window, 0, 0);

        realm.AdvanceTo(Hour + 5);
        realm.AdvanceTo(3 * Hour);
        var mail = Assert.Single(realm.Veteran.State<MailBox>().Lines, line => line.Title.Contains("GoalReward", StringComparison.Ordinal));
        Assert.Equal(("mail_crystalSprintGoalReward_title", "mail_crystalSprintGoalReward_text"), (mail.Title, mail.Body));
        Assert.Equal([new MailGift("item", "general_acc_5M", 5), new MailGift("item", "add_oil_2500", 3)], mail.Gifts);
        Assert.Equal(0, sprint.Kind.RewardsWaiting(realm.Veteran, window));
    }

    private static List<(string Name, long Score)> AllianceStanding(GameRealm realm, ActivityPlan plan) =>
        CrystalWar.AllianceRanking(realm.Veteran, plan.WindowAt(realm.Veteran)!);

    private static List<MailLine> RewardMail(GameRealm realm) =>
        realm.Veteran.State<MailBox>().Lines.FindAll(line => line.Title.StartsWith("mail_crystal", StringComparison.Ordinal) && line.Title.Contains("RankReward", StringComparison.Ordinal));
}
