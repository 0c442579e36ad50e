namespace Vorlund.LocalServer;

/// <summary>The site to which a city is being moved, held by the troops that prepare it.</summary>
public sealed class MapMovingCity : MapObject
{
    public override int Kind => 9;

    public override int Size => Homesteads.CitySize;

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present) => writer.Troops(present);
}

/// <summary>Troops prepare a new site, and then the city follows them there.</summary>
internal sealed class CityMove : Errand
{
    private const int PreparationSeconds = 60;

    public override string Approach => MarchState.ToNewSite;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        Refusal.Unless(player.Realm.World().IsFree(tile, Homesteads.CitySize), BlockedTile);
        Refusal.If(
            player.Outside().Exists(march => march.Order == MarchOrder.MoveCity && !march.IsReturning), "msg_march_city_moving");
        return Cost(player);
    }

    public override void Arrive(Player player, March march)
    {
        var realm = player.Realm;
        if (!realm.World().IsFree(march.To, Homesteads.CitySize))
        {
            TurnBack(player, march, Cost(player));
            return;
        }

        // The site's record is that of its troops, so they must stand there first.
        player.Stand(march, MarchState.Building, PreparationSeconds);
        realm.World().Add(new MapMovingCity { OwnerId = player.Id, Tile = march.To });
        player.PushMarches();
    }

    public override void Finish(Player player, March march)
    {
        player.StrikeCamp(march);
        player.MoveCityUnasked(march.To);
        player.Disband(march);
    }

    public override void Leave(Player player, March march)
    {
        if (TargetOf(player, march) is MapMovingCity site)
            player.Realm.World().Remove(site);
    }

    /// <summary>
    /// The troops that stood in the city go home from its old site. One that has set out already, as a rally's members do when
    /// the rally that waited there ends, is left on its way.
    /// </summary>
    [On]
    private static void DismissGuards(Player player, CityMoved move)
    {
        foreach (var guard in player.Realm.TroopsOn(move.From).Where(guard => guard.Phase == MarchPhase.Standing && guard.To == move.From))
            player.Realm.OwnerOf(guard).SendHome(guard);
    }

    private static List<Goods> Cost(Player player) =>
        Goods.Parse(player.Realm.Tables.Get<WorldbuildinglevelRow>()[$"base{player.LevelOf(BuildingKind.Centre)}"].BuildCostList
            ?? []);
}
