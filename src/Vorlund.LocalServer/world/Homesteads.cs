namespace Vorlund.LocalServer;

/// <summary>
/// Finds each new city its place: in a spiral about the homeland, a short march from the next, and a tile clear of the ruins
/// in its middle, so that a tap beside them lands on the one or the other.
/// </summary>
public static class Homesteads
{
    /// <summary>The order of the seed; later seeds can read the city's position.</summary>
    public const int SeedOrder = 250;

    public const int CitySize = 2;

    private const double Spacing = 4.5;
    private const double GoldenAngle = 2.39996;
    private const int LeastDistance = 4;

    public static Tile Home(this Player player) => Tile.At(player.City().Position);

    /// <summary>
    /// The nearest tile to a player's city on which it could settle, a short march from the others, clear of the ruins, and off
    /// an area that is to be kept free.
    /// </summary>
    internal static Tile SettlingTileNear(Player player, TileArea keepClear)
    {
        var world = player.Realm.World();
        var others = player.Realm.Players.Where(other => other != player && other.City().Position != 0).Select(Home).ToList();
        return World.TilesOutwardFrom(player.Home()).First(tile =>
            others.TrueForAll(home => home.DistanceTo(tile) >= LeastDistance) && world.IsFree(tile, CitySize, MapCity.Of(player))
                && !TileArea.Footprint(tile, CitySize).Overlaps(keepClear)
                && !world.In(TileArea.Footprint(tile, CitySize).Grown(1)).Exists(site => site is MapDungeon));
    }

    [Seed(SeedOrder)]
    private static void Settle(Player player)
    {
        var settled = player.Realm.Players.Where(other => other.City().Position != 0).Select(Home).ToList();
        player.City().Position = NextInSpiral(player.Realm.World(), settled).Position;
    }

    /// <summary>
    /// Where the next city of a map settles, after those that have settled: on the spiral's place of that number, or of a later
    /// one, the spiral turned by a number of turns.
    /// </summary>
    internal static Tile NextInSpiral(World world, List<Tile> settled, int later = 0, double turns = 0)
    {
        var place = settled.Count + later;
        var (sine, cosine) = Math.SinCos(place * GoldenAngle + turns * 2 * Math.PI);
        var radius = Spacing * Math.Sqrt(place);
        return World.TilesOutwardFrom(World.Homeland.Offset((int)(radius * cosine), (int)(radius * sine)))
            .First(tile => settled.TrueForAll(home => home.DistanceTo(tile) >= LeastDistance) && world.IsFree(tile, CitySize)
                && !world.In(TileArea.Footprint(tile, CitySize).Grown(1)).Exists(site => site is MapDungeon));
    }
}
