namespace Vorlund.LocalServer.Tests;

/// <summary>Troops sent to guard an ally's city.</summary>
public sealed class ReinforcementTests : VeteranRealmTests
{
    /// <summary>
    /// The ally's city moves away while the veteran's troops are on their way to guard it: they find its old site empty and
    /// come home, as they do from a city that moves while they guard it. Before, they camped on the empty site, out on the map
    /// by themselves, until they were called back.
    /// </summary>
    [Fact]
    public void TroopsOnTheirWayToACityThatMovedComeHome()
    {
        var (ally, _) = AllyAndOpenEnemy();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 100)]);
        var tanks = veteran.TroopCount(Tank);
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Garrison, ally.Home(), null, [new(Tank, 100)], "", ""));
        var site = ally.Home();

        ally.MoveCity(realm.World().FreeTileNear(site.Offset(30, 30), Homesteads.CitySize));
        game.AdvanceUntil(() => march.Phase != MarchPhase.Travelling || march.IsReturning);

        Assert.True(march.IsReturning, $"The troops are {march.Phase}, {march.State}, at {march.To}.");
        Assert.Null(realm.World().At(site));
        game.AdvanceUntil(() => veteran.Outside().Count == 0);
        Assert.Equal(tanks, veteran.TroopCount(Tank));
    }

    /// <summary>
    /// The veteran guards an ally's city and the ally guards his, and then the veteran leaves the alliance: each one's troops
    /// come home from the city of one who is no longer their ally. Before, they stayed, and fought for him against their own.
    /// </summary>
    [Fact]
    public void GuardsComeHomeFromTheCityOfOneWhoLeftTheAlliance()
    {
        var (ally, _) = AllyAndOpenEnemy();
        var camp = realm.World().FreeTileNear(veteran.Home().Offset(6, 6));
        var marches = new[] { (From: veteran, To: ally.Home()), (From: ally, To: veteran.Home()), (From: veteran, To: camp) }
            .Select(send =>
            {
                send.From.MoveTroops(null, TroopState.Home, [new Goods(Tank, 100)]);
                var order = send.To == camp ? MarchOrder.Occupy : MarchOrder.Garrison;
                return send.From.Dispatch(new MarchRequest(order, send.To, null, [new(Tank, 100)], "", ""));
            }).ToList();
        game.AdvanceUntil(() => marches.TrueForAll(march => march.Phase == MarchPhase.Standing));

        var alliance = veteran.Alliance()!;
        (alliance.MemberOf(veteran)!.Rank, alliance.MemberOf(ally)!.Rank) = (AllianceMember.Lowest, AllianceMember.Leader);
        veteran.Depart(alliance);

        var (veteranGuard, allyGuard, ownCamp) = (marches[0], marches[1], marches[2]);
        Assert.True(veteranGuard.IsReturning && allyGuard.IsReturning, $"{veteranGuard.State} and {allyGuard.State} after the departure.");
        Assert.Equal(MarchPhase.Standing, ownCamp.Phase);
    }
}
