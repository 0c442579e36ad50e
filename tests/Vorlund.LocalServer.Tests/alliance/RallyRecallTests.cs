namespace Vorlund.LocalServer.Tests;

/// <summary>A member who calls back the troops that are on their way to a rally's point.</summary>
public sealed class RallyRecallTests : VeteranRealmTests
{
    /// <summary>
    /// The veteran turns back the troops that he sent to an ally's rally before they reach it: they leave the rally as they
    /// turn, so that its slots no longer show them coming and the veteran may join again. Before, they kept his slot until
    /// the rally set out, shown on their way to the rally point while they went home, and he could not join it again.
    /// </summary>
    [Fact]
    public void TroopsTurnedBackOnTheirWayToARallyLeaveIt()
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        ally.MoveTroops(null, TroopState.Home, [new Goods(Tank, 200)]);
        var rally = RallyAlone(ally, enemy);
        JoinWithNewTanks(veteran, rally, 300);
        var joined = Assert.Single(realm.AllMarches(), march => march.OwnerId == veteran.Id && rally.MemberMarchIds.Contains(march.Id));
        Assert.Equal(MarchPhase.Travelling, joined.Phase);

        Marches.Recall(veteran, joined.Id);

        Assert.DoesNotContain(joined.Id, rally.MemberMarchIds);
        Assert.DoesNotContain(Rallies.MarchesOf(realm, rally), march => march.OwnerId == veteran.Id);
        JoinWithNewTanks(veteran, rally, 100);
        var again = Assert.Single(rally.MemberMarchIds);
        game.AdvanceUntil(() => rally.IsMarching);
        Assert.Equal(100, rally.Contributions[veteran.Id][Tank]);
        Assert.NotEqual(again, joined.Id);
    }
}
