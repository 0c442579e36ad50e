namespace Vorlund.LocalServer;

/// <summary>The mines that the gold mine event has placed on the map, by id.</summary>
public sealed class GoldMineEventState
{
    public List<long> Mines { get; set; } = [];
}

/// <summary>
/// The gold mine event on the realm's clock: from the realm's second day on, every day it is announced an hour before it opens, is contested for an hour, is
/// held for another, and then ends. Its mines stand around the homeland while it is listed, each held by guards until taken,
/// and vanish when it ends unless a troop is still on one. It lists them in four slots; a slot without a mine stays empty.
/// </summary>
public static class GoldMineEvent
{
    public const int Slots = 4;
    private const int Module = 20037;
    private const long Hour = 3600, Day = 24 * Hour;
    private const long FirstOpensAfter = 26 * Hour;
    internal const int Unopen = 0, Contesting = 1, Contested = 2, End = 3;
    private const int Exists = 1, Missing = 0;
    private const string Changes = "goldMineEvent";

    /// <summary>The state now, and when the day's contest opens.</summary>
    public static (int State, long Opens) StateAt(Realm realm)
    {
        var first = realm.OpenedAt + FirstOpensAfter;
        if (realm.Now < first - Hour)
            return (End, first);
        var day = (long)Math.Floor((realm.Now - first + Hour) / (double)Day);
        var opens = first + day * Day;
        var since = realm.Now - opens;
        var state = since < -Hour ? End : since < 0 ? Unopen : since < Hour ? Contesting : since < 2 * Hour ? Contested : End;
        return (state, opens);
    }

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Push(player);
        Schedule(player);
    }

    [TimerEnd(Changes)]
    private static void OnChange(Player player, RealmTimer timer) => PushAtLogin(player);

    /// <summary>Everyone who plays sees the list again when one of its mines is taken, worked or left.</summary>
    [On]
    private static void OnMineChanged(Player occupier, GoldMineChanged news)
    {
        var realm = occupier.Realm;
        if (!realm.State<GoldMineEventState>().Mines.Contains(news.Mine.Id) || StateAt(realm).State == End)
            return;
        foreach (var player in realm.Players.Where(player => player.IsOnline))
            Push(player);
    }

    /// <summary>
    /// The mines of the day's contest by slot while it is listed, placed if need be; null in the slot of a mine that is gone.
    /// None once it has ended.
    /// </summary>
    public static List<MapGoldMine?> ListedMines(Realm realm) => Mines(realm, StateAt(realm).State != End);

    /// <summary>
    /// What the event's list tells the player as it stands, placing and taking away nothing: its state, when the day's contest
    /// opens, and the mines that it has placed by slot, null in the slot of one that is gone; no slots once it has ended.
    /// </summary>
    public static (int State, long Opens, List<MapGoldMine.Listing?> Slots) ListedTo(Player player)
    {
        var (realm, (state, opens)) = (player.Realm, StateAt(player.Realm));
        if (state == End)
            return (state, opens, []);
        var world = realm.World();
        var mines = realm.State<GoldMineEventState>().Mines.Select(id => world.Find(id) as MapGoldMine).Take(Slots).ToList();
        return (state, opens, [.. mines.Select(mine => mine?.ListedTo(player)), .. Enumerable.Repeat<MapGoldMine.Listing?>(null, Slots - mines.Count)]);
    }

    private static readonly (int X, int Y, int Level)[] Sites = [(24, -12, 1), (-22, 16, 2), (32, 22, 3), (-30, -20, 4)];

    private static void Push(Player player)
    {
        var realm = player.Realm;
        var (state, opens) = StateAt(realm);
        var mines = Mines(realm, state != End);
        var push = player.Push(Module).Int32(state);
        if (state == End)
            return;
        push.Int32(opens).Int32(Slots);
        foreach (var mine in mines)
        {
            if (mine is null)
                push.Int32(Missing);
            else
                mine.WriteListed(push.Int32(Exists), player);
        }
    }

    /// <summary>
    /// Places the event's mines while it is listed, and takes away those that no troop stands on once it has ended. A mine keeps
    /// its slot until all of them are gone, so that one that is emptied leaves its slot empty. Each counts down to the event's end.
    /// </summary>
    private static List<MapGoldMine?> Mines(Realm realm, bool listed)
    {
        var (world, placed) = (realm.World(), realm.State<GoldMineEventState>());
        var mines = placed.Mines.Select(id => world.Find(id) as MapGoldMine).ToList();
        if (!listed)
        {
            foreach (var mine in mines.OfType<MapGoldMine>().Where(mine => realm.TroopsOn(mine.Tile).Count == 0))
                world.Remove(mine);
            if (placed.Mines.TrueForAll(id => world.Find(id) is null))
                placed.Mines.Clear();
            return [];
        }

        if (mines.TrueForAll(mine => mine is null))
        {
            (mines, placed.Mines) = ([], []);
            var gold = Landmarks.MineGold(realm);
            foreach (var (x, y, level) in Sites)
            {
                var mine = new MapGoldMine { Resource = Goods.Gold, Level = level, Amount = gold * level, Capacity = gold * level, Guards = "monster8" };
                mine.Tile = world.FreeTileNear(World.Homeland.Offset(x, y), mine.Size);
                world.Add(mine);
                placed.Mines.Add(mine.Id);
                mines.Add(mine);
            }
        }

        var ends = StateAt(realm).Opens + 2 * Hour;
        foreach (var mine in mines.OfType<MapGoldMine>())
            mine.VanishesAt = ends;
        return [.. mines.Take(Slots), .. Enumerable.Repeat<MapGoldMine?>(null, Math.Max(0, Slots - mines.Count))];
    }

    /// <summary>The next moment at which the state changes: a whole hour after the day's opening, or the next announcement.</summary>
    private static void Schedule(Player player)
    {
        var realm = player.Realm;
        var (_, opens) = StateAt(realm);
        long[] moments = [opens - Hour, opens, opens + Hour, opens + 2 * Hour, opens + Day - Hour];
        var next = moments.Where(moment => moment > realm.Now).DefaultIfEmpty(realm.Now + Hour).Min();
        player.Timers.Start(Changes, 0, Math.Max(1, next - realm.Now));
    }
}
