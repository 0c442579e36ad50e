namespace Vorlund.LocalServer.Tests;

/// <summary>What comes home of the troops that a rally took out.</summary>
public sealed class RallyHomecomingTests : VeteranRealmTests
{
    /// <summary>
    /// The leader's troops wait for the rally in his city, and those of the members who came there beside them: an attack on
    /// the city meanwhile wounds some of each. Once the rally is over and home, every one of them is home or in a hospital;
    /// the wounded of the wait stayed out on a march that no longer was, and were lost to their players.
    /// </summary>
    [Fact]
    public void TheWoundedOfAnAttackOnTheCityWhereARallyGathersComeHome()
    {
        var (ally, _) = AllyAndOpenEnemy();
        var boss = realm.World().All<MapBoss>().Where(boss => boss is not MapEliteBoss).MinBy(boss => boss.Tile.DistanceTo(veteran.Home()))!;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var rally = RallyOn(boss.Tile);
        JoinWithNewTanks(ally, rally, 1000);
        var joined = realm.AllMarches().Single(march => march.OwnerId == ally.Id && march.Order == MarchOrder.JoinRally);
        game.AdvanceUntil(() => joined.Phase == MarchPhase.Standing);
        var (veteranWounded, allyWounded) = (Wounded(veteran), Wounded(ally));

        // What an attack on the city does to the troops that stand in it.
        foreach (var standing in Rallies.MarchesOf(realm, rally))
            standing.Suffer(realm.OwnerOf(standing), [new Goods(Tank, 40)]);

        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally) && veteran.Outside().Count == 0 && ally.Outside().Count == 0);
        Assert.Empty(veteran.Troops(TroopState.Marching));
        Assert.Empty(ally.Troops(TroopState.Marching));
        Assert.True(Wounded(veteran) >= veteranWounded + 40, $"{Wounded(veteran) - veteranWounded} of the veteran's 40 are in hospital.");
        Assert.True(Wounded(ally) >= allyWounded + 40, $"{Wounded(ally) - allyWounded} of the ally's 40 are in hospital.");
    }

    /// <summary>
    /// A rally that its leader turns back on its way breaks up where it stands: each member's troops come home to his own city,
    /// where they went home with the leader's march into his city and were lost to their players.
    /// </summary>
    [Fact]
    public void ARallyTurnedBackOnItsWaySendsEachMembersTroopsHome()
    {
        var (ally, _) = AllyAndOpenEnemy();
        var boss = realm.World().All<MapBoss>().Where(boss => boss is not MapEliteBoss).MinBy(boss => boss.Tile.DistanceTo(veteran.Home()))!;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var (veteranTanks, allyTanks) = (Tanks(veteran), Tanks(ally));
        var rally = RallyOn(boss.Tile);
        JoinWithNewTanks(ally, rally, 1000);
        game.AdvanceUntil(() => rally.IsMarching);

        Marches.Recall(veteran, rally.LeaderMarchId);
        Assert.DoesNotContain(rally, realm.AllRallies());
        var homeward = Assert.Single(ally.Outside());
        Assert.Equal(1000, homeward.Troops[Tank]);
        game.AdvanceUntil(() => veteran.Outside().Count == 0 && ally.Outside().Count == 0);
        Assert.Equal((veteranTanks, allyTanks + 1000), (Tanks(veteran), Tanks(ally)));

        static long Tanks(Player player) => player.Troops(TroopState.Home).Where(troops => troops.Id == Tank).Sum(troops => troops.Amount);
    }

    private Rally RallyOn(Tile target)
    {
        var rally = Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, target, null, [new(Tank, 1000)], "300", ""));
        foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            Marches.Recall(realm.OwnerOf(march), march.Id);
        return rally;
    }

    private static long Wounded(Player player) => player.Troops(TroopState.Wounded).Sum(troops => troops.Amount);
}
