namespace Vorlund.LocalServer;

/// <summary>How often the player has searched today.</summary>
public sealed class SearchRecord
{
    public DailyAmounts Used { get; set; } = new();
}

/// <summary>Finds the band of rebels, field or boss nearest to the player's city.</summary>
internal static class Searching
{
    private const int Limits = 227, Search = 228, Recommend = 2560;
    private const int Monster = 0, FirstBoss = 7, LastBoss = 9, EliteBoss = 10, Rebels = 11;
    private const int SearchesPerDay = 200, Recommendations = 6, BossTargets = 6;
    private const int Reach = 12, Bearings = 12;

    /// <summary>The types 1 to 5.</summary>
    private static readonly string[] Resources = [Goods.Food, Goods.Metal, Goods.Oil, Goods.Alloy, Goods.Mithral];

    /// <summary>The rows of the world bosses of types 7 to 9, and of the elite boss of type 10.</summary>
    private static readonly string[] WorldBosses = ["worldBoss1", "worldBoss2", "worldBoss3"];
    private const string EliteBossRow = "eliteBoss1";

    [Instruction(Limits)]
    private static void OnLimits(Request request)
    {
        var fields = request.Realm.Tables.Get<ResourcefieldRow>();
        int[] levels =
        [
            StrongestPrey(request.Player),
            .. Resources.Select(resource => fields.Where(row => row.Type == resource).Max(row => row.Level)),
            .. BossLevels(request.Realm),
        ];
        request.Ok().List(levels, (writer, level) => writer.Int32(level)).Int32(SearchesLeft(request.Player));
    }

    [Instruction(Search)]
    private static void OnSearch(Request request)
    {
        var (player, type, level) = (request.Player, request.Int32(), request.Int32());
        Refusal.Unless(SearchesLeft(player) > 0, "msg_no_searches_left");
        var found = Find(player, type, level) ?? throw new Refusal("msg_search_failed");
        var used = player.State<SearchRecord>().Used.Today(request.Realm);
        used[player.Id] = used.GetValueOrDefault(player.Id) + 1;
        request.Ok().Int32(found.Tile.X).Int32(found.Tile.Y).Int32(SearchesLeft(player));
    }

    [Instruction(Recommend)]
    private static void OnRecommend(Request request)
    {
        var (player, strongest) = (request.Player, StrongestPrey(request.Player));
        Wilderness.Stock(player, TileArea.Around(player.Home(), Reach, Reach));
        var prey = ByDistance(player).OfType<MapMonster>()
            .Where(monster => monster.Size == 1 && monster.Row(request.Realm).Level <= strongest);
        request.Ok()
            .List8(prey.Take(Recommendations), (writer, monster) => writer.String16(monster.RowId).Int32(monster.Tile.Position));
    }

    private static long SearchesLeft(Player player) =>
        SearchesPerDay - player.State<SearchRecord>().Used.Today(player.Realm).GetValueOrDefault(player.Id);

    private static int StrongestPrey(Player player) =>
        Math.Min(player.State<HuntingRecord>().HighestLevel + 1, player.Realm.Tables.Get<MonsterRow>().Max(row => row.Level));

    /// <summary>
    /// Each boss stands at the level of its row, which is the highest level that its search offers; the targets of the war
    /// across servers, which this realm never holds, keep the lowest.
    /// </summary>
    private static IEnumerable<int> BossLevels(Realm realm)
    {
        var monsters = realm.Tables.Get<MonsterRow>();
        int LevelOf(string row) => monsters.Find(row)?.Level ?? 1;
        return [.. WorldBosses.Select(LevelOf), LevelOf(EliteBossRow), .. Enumerable.Repeat(1, BossTargets - WorldBosses.Length - 1)];
    }

    private static IEnumerable<MapObject> ByDistance(Player player) =>
        player.Realm.World().All<MapObject>().OrderBy(entry => entry.Tile.DistanceTo(player.Home()));

    /// <summary>
    /// A monster or field is found at the level asked. A boss's search begins at level 1 and runs up to the boss's own level,
    /// so it finds the nearest boss of that kind that stands at the level asked or above. The rebels' search, which their
    /// attack's panel sends, finds the nearest band of rebels at the level asked or above, as widely as the monsters' search.
    /// </summary>
    private static MapObject? Find(Player player, int type, int level) => type switch
    {
        Monster => Explore(player, Wilderness.MonsterBelt(level),
            entry => entry is MapMonster { Size: 1 } monster && monster.Row(player.Realm).Level == level),
        > Monster when type <= Resources.Length => Explore(player, Wilderness.FieldBelt(level),
            entry => entry is MapField field && field.Resource == Resources[type - 1]
                && field.Level == level && Wilderness.IsUntouched(player, field)),
        >= FirstBoss and <= LastBoss => ByDistance(player).OfType<MapBoss>()
            .FirstOrDefault(boss => boss.RowId == WorldBosses[type - FirstBoss] && boss.Row(player.Realm).Level >= level),
        EliteBoss => ByDistance(player).OfType<MapEliteBoss>().FirstOrDefault(boss => boss.Row(player.Realm).Level >= level),
        Rebels => Explore(player, Wilderness.MonsterBelt(level),
            entry => entry is MapMonster { Size: 1 } band && band.Row(player.Realm).Level >= level),
        _ => null,
    };

    /// <summary>Looks around the city, and then along the belt about the homeland in which that level is found.</summary>
    private static MapObject? Explore(Player player, int belt, Func<MapObject, bool> isWanted)
    {
        var lookouts = Enumerable.Range(0, Bearings).Select(bearing => Math.SinCos(Math.Tau * bearing / Bearings))
            .Select(way => World.Homeland.Offset((int)(belt * way.Cos), (int)(belt * way.Sin)))
            .OrderBy(player.Home().DistanceTo).Prepend(player.Home());
        foreach (var lookout in lookouts)
        {
            Wilderness.Stock(player, TileArea.Around(lookout, Reach, Reach));
            if (ByDistance(player).FirstOrDefault(isWanted) is { } found)
                return found;
        }
        return null;
    }
}
