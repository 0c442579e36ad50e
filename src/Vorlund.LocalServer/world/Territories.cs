namespace Vorlund.LocalServer;

/// <summary>Alliance land: the tiles around each alliance's fortress. Where two lands meet, the older one holds.</summary>
public static class Territories
{
    /// <summary>After the sample alliances have been founded.</summary>
    public const int SeedOrder = 900;

    private const int VisibleLand = 281;
    private const int TilesModule = 20022, AlliancesModule = 20024;
    private const int WholeList = 0;
    private const int LargestHalfSize = 60, Padding = 7;

    /// <summary>
    /// Where the sample alliances settle, in the order in which they were founded. The second's land lies south of the
    /// first's and takes in its last row, which the first, the older, holds: the two meet along a border on which their
    /// members claim each other's tiles.
    /// </summary>
    private static readonly Tile[] SampleSites = [new(398, 424), new(398, 445), new(432, 432), new(394, 394)];

    public static MapAllianceFortress? FortressOf(this World world, long allianceId) =>
        world.All<MapAllianceFortress>().FirstOrDefault(fortress => fortress.AllianceId == allianceId);

    /// <summary>
    /// The alliance whose land a tile is: claimed by its troops, even on another alliance's land, or else around its fortress; 0
    /// for none.
    /// </summary>
    public static long LandOwner(this World world, Tile tile) =>
        world.All<MapAllianceStronghold>().FirstOrDefault(hold => hold.IsClaimed && hold.Tile == tile)?.ClaimingAllianceId
        ?? world.All<MapAllianceFortress>().FirstOrDefault(fortress => fortress.Land.Contains(tile))?.AllianceId ?? 0;

    /// <summary>The tiles beyond their fortresses' land that alliances' troops have claimed.</summary>
    public static IEnumerable<MapAllianceStronghold> Claims(this World world) => world.All<MapAllianceStronghold>().Where(hold => hold.IsClaimed);

    /// <summary>Gives an alliance a fortress and one of each building around it.</summary>
    public static void Settle(Realm realm, long allianceId, Tile site)
    {
        var world = realm.World();
        var centre = world.Place(new MapAllianceFortress { Key = "AllianceFortress", Level = 3, AllianceId = allianceId }, site).Tile;
        (MapAllianceBuilding Building, int X, int Y)[] buildings =
        [
            (new MapWarehouse { Key = "AllianceDepot", Level = 2 }, 4, 0),
            (new MapAllianceMine { Key = "SuperFood" }, 0, 4),
            (new MapAllianceMine { Key = MapAllianceMine.Crystal }, -4, 0),
            (new() { Key = MapAllianceBuilding.Tower }, 0, -3),
            (new() { Key = MapAllianceBuilding.Satellite }, 5, 5),
            (new() { Key = MapAllianceBuilding.Silo }, -4, -4),
            (new() { Key = MapAllianceBuilding.Detector }, 5, -4),
            (new() { Key = "AllianceHall" }, -4, 5),
        ];
        foreach (var (building, x, y) in buildings)
        {
            building.AllianceId = allianceId;
            world.Place(building, centre.Offset(x, y));
        }
    }

    [Seed(SeedOrder)]
    private static void SettleSampleAlliances(Realm realm)
    {
        var alliances = realm.Players.Select(player => player.Profile().AllianceId).Where(id => id != 0).Distinct();
        foreach (var (allianceId, site) in alliances.Zip(SampleSites))
            Settle(realm, allianceId, site);
    }

    [Instruction(VisibleLand)]
    private static void OnVisibleLand(Request request)
    {
        var area = TileArea.Around(new Tile(request.Int32(), request.Int32()), HalfSize(), HalfSize()).Grown(Padding);
        // Another server's map holds none of this realm's land.
        if (!request.Player.State<MapView>().ShowsThisRealm)
        {
            request.Player.Push(TilesModule).List<Tile>([], (_, _) => { });
            return;
        }

        var world = request.Realm.World();
        var fortresses = world.All<MapAllianceFortress>().ToList();
        var claims = world.Claims().Where(hold => area.Contains(hold.Tile)).ToDictionary(hold => hold.Tile, hold => hold.ClaimingAllianceId);

        // Each tile once, grouped by its owner in the order in which owners and tiles first come: the land around each
        // fortress in sight, then the claims. This is asked for again and again while the map is dragged, so it goes
        // through the tiles in loops, where a query made objects for each.
        var seen = new HashSet<Tile>();
        List<(long Owner, List<Tile> Tiles)> lands = [];
        foreach (var fortress in fortresses)
        {
            if (!fortress.Land.Overlaps(area))
                continue;
            foreach (var tile in fortress.Land.Tiles)
            {
                if (tile.IsOnMap)
                    Add(tile);
            }
        }
        foreach (var tile in claims.Keys)
            Add(tile);
        request.Player.Push(TilesModule)
            .List(lands, (writer, land) => writer.Int64(land.Owner).List(land.Tiles, (tiles, tile) => tiles.Int32(tile.Position)));

        // The list has the client paint all its land again: it comes after the tiles, and only with some.
        if (lands.Count > 0)
            PushLandholders(request.Player);

        int HalfSize() => Math.Clamp(request.Int32(), 0, LargestHalfSize);

        void Add(Tile tile)
        {
            if (!seen.Add(tile))
                return;
            var owner = claims.TryGetValue(tile, out var claimer) ? claimer : FirstHolder(tile);
            foreach (var land in lands)
            {
                if (land.Owner == owner)
                {
                    land.Tiles.Add(tile);
                    return;
                }
            }
            lands.Add((owner, [tile]));
        }

        long FirstHolder(Tile tile)
        {
            foreach (var fortress in fortresses)
            {
                if (fortress.Land.Contains(tile))
                    return fortress.AllianceId;
            }
            throw new InvalidOperationException($"No fortress's land holds {tile}.");
        }
    }

    /// <summary>Tells those who look at the map whose land a tile is now, as a claim is made good or lost.</summary>
    public static void PushLandChanged(Realm realm, Tile tile)
    {
        var owner = realm.World().LandOwner(tile);
        foreach (var viewer in realm.World().Viewers)
        {
            viewer.Push(TilesModule).List([owner], (writer, land) => writer.Int64(land).List([tile], (tiles, entry) => tiles.Int32(entry.Position)));
            PushLandholders(viewer);
        }
    }

    [LoginPush]
    public static void PushLandholders(Player player) => player.Push(AlliancesModule).Int32(WholeList)
        .List(player.Realm.World().All<MapAllianceFortress>().Index(), (writer, entry) =>
        {
            var badge = AllianceBadge.Of(player.Realm, entry.Item.AllianceId);
            writer.Int64(badge.Id).String16(badge.Name).String16(badge.Tag).String16(badge.Flag).String16(badge.Icon)
                .Int32(player.Realm.Territory(entry.Item.AllianceId).Colour).Int32(entry.Item.Tile.Position).Int32(player.Realm.World().LandTileCount(entry.Item));
        });

    /// <summary>The tiles of an alliance's land: around its fortress, but for those that others have claimed, and its claims.</summary>
    public static int LandTileCount(this World world, MapAllianceFortress fortress)
    {
        var claims = world.Claims().ToList();
        return fortress.Land.Tiles.Count() - claims.Count(hold => hold.ClaimingAllianceId != fortress.AllianceId && fortress.Land.Contains(hold.Tile))
            + claims.Count(hold => hold.ClaimingAllianceId == fortress.AllianceId);
    }
}
