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
}
