namespace Vorlund.LocalServer;

/// <summary>A newcomer finds the weakest rebel band and a free farm a short march from the new city, for the first lessons.</summary>
internal static class FirstPrey
{
    private const int Distance = 6;
    private const int Weakest = 1;

    /// <summary>Keeps the tiles around each free, as the wilderness does, so that both are easy to tap.</summary>
    private const int Elbowroom = 2;

    [Seed(Homesteads.SeedOrder + 10)]
    private static void Place(Player player)
    {
        if (player.Kind != AccountKind.New)
            return;

        var realm = player.Realm;
        if (realm.Tables.Get<MonsterRow>().FirstOrDefault(row => row.IsBand && row.Level == Weakest) is { } monster)
            Put(player, new MapMonster { RowId = monster.Id }, player.Home().Offset(Distance, 0));
        if (realm.Tables.Get<ResourcefieldRow>().FirstOrDefault(row => row.Type == Goods.Food && row.Level == Weakest) is { } field)
            Put(player, new MapField { Resource = Goods.Food, Level = Weakest, Amount = field.Total },
                player.Home().Offset(0, Distance));
    }

    private static void Put(Player player, MapObject wild, Tile near)
    {
        var world = player.Realm.World();
        wild.Tile = World.TilesOutwardFrom(near).First(tile => tile.IsOnMap && world.Terrain.IsOpen(tile)
            && world.In(TileArea.Footprint(tile, Elbowroom)).Count == 0 && world.LandOwner(tile) == 0);
        world.Add(wild);
    }
}
