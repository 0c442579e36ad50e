namespace Vorlund.LocalServer.Tests;

/// <summary>A rally's members who turn back, and a leader whose city moves or falls, while it gathers.</summary>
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

    /// <summary>
    /// The veteran's city moves, or falls to an enemy, while his rally gathers in it: the rally ends, and the ally's troops that
    /// waited there walk home. Before, they were sent home twice, the rally's end setting them on their way and the move or the
    /// victors finding them still among the city's guards, and were home at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TroopsThatWaitedInACityThatMovesOrFallsWalkHome(bool falls)
    {
        var (ally, enemy) = AllyAndOpenEnemy();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 200)]);
        var rally = RallyAlone(veteran, enemy);
        JoinWithNewTanks(ally, rally, 300);
        var joined = Assert.Single(ally.Outside(), march => rally.MemberMarchIds.Contains(march.Id));
        game.AdvanceUntil(() => joined.Phase == MarchPhase.Standing);
        var tanks = ally.TroopCount(Tank);

        if (falls)
        {
            veteran.EndBuff(BonusId.Shield);
            veteran.MoveTroops(TroopState.Home, null, veteran.Troops());
            enemy.MoveTroops(null, TroopState.Home, [new Goods(Tank, 3000)]);
            var attack = enemy.Dispatch(new MarchRequest(MarchOrder.Occupy, veteran.Home(), null, [new(Tank, 3000)], "", ""));
            game.AdvanceUntil(() => attack.IsReturning || !realm.AllRallies().Contains(rally));
        }
        else
        {
            veteran.MoveCity(realm.World().FreeTileNear(veteran.Home().Offset(30, 30), Homesteads.CitySize));
        }

        Assert.DoesNotContain(rally, realm.AllRallies());
        Assert.Contains(joined, ally.Outside());
        Assert.True(joined.IsReturning && joined.Phase == MarchPhase.Travelling, $"The ally's troops are {joined.Phase}, {joined.State}.");
        Assert.Equal(tanks, ally.TroopCount(Tank));
        // Those whom the attack wounded went to hospital as it was fought.
        var coming = joined.Troops[Tank];
        Assert.Equal(falls, coming < 300);
        game.AdvanceUntil(() => ally.Outside().Count == 0 && veteran.Outside().Count == 0);
        Assert.Equal(tanks + coming, ally.TroopCount(Tank));
        Assert.Empty(ally.Troops(TroopState.Marching));
    }
}
