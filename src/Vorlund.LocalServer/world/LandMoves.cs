namespace Vorlund.LocalServer;

/// <summary>
/// An alliance's land moved whole when the realm's own layout needs its ground: the fortress and every building of the
/// alliance keep their places about one another, so that the land around the fortress goes with them, and the troops that
/// stand at them go along.
/// </summary>
internal static class LandMoves
{
    /// <summary>How far the fortress may go from where the land is wished.</summary>
    private const int Reach = 20;

    /// <summary>
    /// The shift that takes the alliance's buildings to the nearest place, its fortress nearest the wish, where each stands on
    /// open ground with a tile's room around it that nothing else takes, and none on the area to be kept clear. Null while
    /// troops are on their way to one of them, or when the alliance has no fortress or no such place is near.
    /// </summary>
    public static (int X, int Y)? ShiftNear(Realm realm, long allianceId, Tile wish, TileArea keepClear)
    {
        var world = realm.World();
        if (world.FortressOf(allianceId) is not { } fortress)
            return null;
        var land = BuildingsOf(world, allianceId);
        if (realm.AllMarches().Exists(march => march.IsOutbound && land.Exists(building => building.Footprint.Contains(march.To))))
            return null;
        foreach (var tile in World.TilesOutwardFrom(wish).Take((2 * Reach + 1) * (2 * Reach + 1)))
        {
            var (x, y) = (tile.X - fortress.Tile.X, tile.Y - fortress.Tile.Y);
            if (land.TrueForAll(building => Fits(world, building, building.Tile.Offset(x, y), land, keepClear)))
                return (x, y);
        }
        return null;
    }

    /// <summary>Moves every building of the alliance by the shift, with the troops that stand at them, and tells those concerned.</summary>
    public static void Move(Realm realm, long allianceId, (int X, int Y) shift)
    {
        var world = realm.World();
        foreach (var building in BuildingsOf(world, allianceId))
        {
            var from = building.Tile;
            world.Move(building, from.Offset(shift.X, shift.Y));
            foreach (var march in realm.TroopsOn(from))
            {
                march.To = building.Tile;
                realm.FindPlayer(march.OwnerId)?.PushMarches();
            }
        }
        if (realm.FindAlliance(allianceId) is { } alliance)
            TerritoryBuildings.PushToMembers(realm, alliance);
    }

    private static List<MapAllianceBuilding> BuildingsOf(World world, long allianceId) =>
        [.. world.All<MapAllianceBuilding>().Where(building => building.AllianceId == allianceId)];

    private static bool Fits(World world, MapAllianceBuilding building, Tile to, List<MapAllianceBuilding> land, TileArea keepClear)
    {
        var footprint = TileArea.Footprint(to, building.Size);
        return footprint.Tiles.All(tile => tile.IsOnMap && world.Terrain.IsOpen(tile)) && !footprint.Overlaps(keepClear)
            && world.In(footprint.Grown(1)).TrueForAll(near => near is MapAllianceBuilding own && land.Contains(own));
    }
}
