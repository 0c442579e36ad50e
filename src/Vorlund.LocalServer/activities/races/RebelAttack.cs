using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// When the rebels were called in each run: the realm's by the run's and the alliance's keys, a member's by the run's key
/// for the call he made; and how the member's own city has stood against the waves of each run, by the run's and the
/// alliance's keys (a realm saved before kept one stand a run, by the run's key alone).
/// </summary>
public sealed class RebelCalls
{
    public Dictionary<string, long> At { get; set; } = [];

    public Dictionary<string, RebelStand> Stands { get; set; } = [];
}

/// <summary>The last wave that struck a city in a run, how many it held, and the wave at which it fell (0 while it stands).</summary>
public sealed class RebelStand
{
    public int LastWave { get; set; }

    public int Held { get; set; }

    public int FellAt { get; set; }
}

/// <summary>
/// The rebels' attack: a member of an alliance calls it once a run, and then a wave strikes every city of the alliance every
/// ten minutes, the first ten minutes after the call, each stronger than the last: the bands of rebels of the map, from the weak to the strongest. A city holds
/// while its might, as the wave strikes, is at least the wave's strength, and falls for good at the first wave that is stronger; every wave that a city holds scores for its commander.
/// One who joins the alliance while the attack goes on faces its waves from the next on, afresh when he comes from the
/// attack of another, whose points he keeps for his own but takes to no other alliance. The commanders and the
/// alliances are ranked by those points; alliances of computer-run commanders alone fight rebels of their own.
/// </summary>
public sealed class RebelAttack : ActivityKind
{
    public const string Type = "ArmyRebellion";
    public const string Template = "activity_Rebel";

    public const int Waves = 10;
    public const long WaveSeconds = 600;

    private const int RebelState = 165, ExtraModule = 10070;
    private const string WaveTimer = "rebelWave";
    private const long PointsPerWave = 500;

    /// <summary>How far off the wilds lie whence a wave comes, along each side of the map.</summary>
    private const int WaveReach = 6;

    /// <summary>Keeps the ids of the waves' marches apart from those that the realm gives out, and each wave's from the next.</summary>
    private const long WaveMarchIds = 8_000_000_000_000_000;

    private enum MyState { NotYetBegun, NotOpen, CanOpen, OpenIn, End }

    private static readonly (int Min, int Max, string Desc, string Reward)[] PlayerBands =
    [
        (1, 1, "activity_rank1", "item#add_gold_1K#2,item#shield_1D#1"),
        (2, 3, "activity_rank2to3", "item#add_gold_500#2,item#general_acc_3H#2"),
        (4, 10, "activity_rank4to10", "item#add_gold_100#3,item#cure_acc_1H#2"),
    ];

    private static readonly (int Min, int Max, string Desc, string Reward)[] AllianceBands =
    [
        (1, 1, "activity_rank1", "item#add_gold_1K#3,item#general_acc_8H#2"),
        (2, 3, "activity_rank2to3", "item#add_gold_500#3,item#general_acc_3H#3"),
    ];

    /// <summary>
    /// The might of the wave of that number, from 1: that of the band of rebels on the map of the wave's share of their levels,
    /// so that the waves climb in even steps from the weak bands to the strongest, which the last brings.
    /// </summary>
    public static long Strength(Realm realm, int wave) => (long)(Band(realm, wave)?.Power ?? 0);

    /// <summary>The band of rebels of the map that the wave of that number brings; null where the map has none.</summary>
    private static MonsterRow? Band(Realm realm, int wave)
    {
        var bands = realm.Tables.Get<MonsterRow>().Where(row => row.IsBand).OrderBy(row => row.Level).ToList();
        if (bands.Count == 0)
            return null;
        var level = (int)Math.Ceiling((double)bands[^1].Level * Math.Clamp(wave, 1, Waves) / Waves);
        return bands.LastOrDefault(band => band.Level <= level) ?? bands[0];
    }

    /// <summary>
    /// Where the realm has raids, the next wave marches on every city of an alliance under attack that still stands and that it
    /// has yet to strike: it sets
    /// out from the wilds a few tiles off as the wave before strikes, the first as the rebels are called, and lands as it
    /// strikes itself, so that the map shows
    /// it and the radar warns of it as of any attack. It is led by its band of rebels, and no player's troops are in it.
    /// </summary>
    public static List<(March March, MapPlayer Leader)> WavesOnTheWay(Realm realm)
    {
        List<(March, MapPlayer)> waves = [];
        if (!realm.Raids)
            return waves;
        foreach (var alliance in realm.AllAlliances())
        {
            var members = realm.MembersOf(alliance).ToList();
            if (members.Count == 0 || Window(members[0]) is not { IsRunning: true } window || CalledAt(members[0], window) is not { } called)
                continue;
            var next = WaveNow(members[0], window) + 1;
            if (next > Waves || realm.Now - called >= Waves * WaveSeconds || Band(realm, next) is not { } band)
                continue;
            foreach (var member in members.Where(member => Stand(member, window) is not { } stand || (stand.FellAt == 0 && stand.LastWave < next)))
                waves.Add(WaveMarch(realm, member, band, next, setsOut: SetsOut(called, next)));
        }
        return waves;
    }

    private static (March, MapPlayer) WaveMarch(Realm realm, Player member, MonsterRow band, int wave, long setsOut)
    {
        var home = member.Home();
        var from = new Tile(home.X - WaveReach, home.Y + WaveReach);
        if (!from.IsOnMap)
            from = new Tile(home.X + WaveReach, home.Y - WaveReach);
        var march = new March
        {
            Id = WaveMarchIds + member.Id * (Waves + 1) + wave,
            Order = MarchOrder.Occupy,
            State = MarchState.Attacking,
            Phase = MarchPhase.Travelling,
            From = from,
            To = home,
            StartedAt = setsOut,
            EndsAt = setsOut + WaveSeconds,
            Speed = from.DistanceTo(home) / WaveSeconds,
        };
        new MapMonster { RowId = band.Id }.Soldiers(realm).ToList().ForEach(march.Troops.Change);
        return (march, new MapPlayer(0, band.Id, band.Level, from.Position, MapPlayer.NoPortrait, (long)band.Power));
    }

    /// <summary>When the wave of that number sets out: a wave's march before it strikes.</summary>
    private static long SetsOut(long called, int wave) => called + (wave - 1) * WaveSeconds;

    /// <summary>The march of the wave that strikes the member's city now; null where the realm has no raids.</summary>
    private static (March March, MapPlayer Leader)? Landing(Player member, long called, int wave) =>
        member.Realm.Raids && Band(member.Realm, wave) is { } band
            ? WaveMarch(member.Realm, member, band, wave, setsOut: SetsOut(called, wave))
            : null;

    /// <summary>
    /// The wave that lands fights the city's troops and those who guard it, its band's strength against the city's might,
    /// as the strike has just weighed them: the side that is the weaker loses the more, the city's fallen go to its hospital as
    /// far as it has beds, and the commander, and each who guarded the city, reads the defence's report.
    /// </summary>
    private static void Defend(Player member, March wave, MapPlayer band)
    {
        var (realm, city) = (member.Realm, MapCity.Of(member));
        var (strength, might) = ((double)band.Might, (double)member.Might());
        // Each side stands in its formation, as in every battle for a city: the band in its row's, the city in its wall's.
        var battle = new Battle(city.Tile, Battles.Side(null, wave.Troops.AsGoods(), strength, might),
            Battles.Side(member, realm.DefendersOf(city), might, strength))
        {
            AttackerFormation = realm.Tables.Get<MonsterRow>().Find(band.Name)?.Formation.ToString(CultureInfo.InvariantCulture) ?? "",
            DefenderFormation = realm.DefendingFormation(city.Tile, member),
        };
        battle = Raid.DefendersFall(realm, city, member, battle);
        var news = new BattleFought(battle, [], band.Name) { Title = Reports.RebelWaveTitle, AttackerFrom = wave.From };
        foreach (var player in realm.TroopsOn(city.Tile).Select(realm.OwnerOf).Union([member]))
            player.Raise(news);
        realm.TileChanged(city.Tile);
    }

    /// <summary>The member's own list of marches shows the next wave, and those who look at the map ask for it again.</summary>
    private static void ShowWaves(Player member)
    {
        if (!member.Realm.Raids)
            return;
        member.PushMarches();
        member.Realm.ShowMarchesAgain();
    }

    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        var (players, alliances) = Rankings(player, window);
        var alliance = player.Alliance();
        var places = PlacesOf(player, window);
        writer.Int32(2);
        RaceBoard.WriteRanking(writer, "activity_rebel_points", "activity_myRank", Score(player, window),
            places[0], "activity_rebel_info", players);
        RaceBoard.WriteRanking(writer, "activity_allianceScore", "activity_allianceRank",
            alliance is null ? 0 : player.Realm.MembersOf(alliance).Sum(member => ScoreForAlliance(member, window)),
            places[1], "activity_rebel_allianceInfo", alliances);
    }

    public override IReadOnlyList<int> PlacesOf(Player player, ActivityWindow window)
    {
        var (players, alliances) = Rankings(player, window);
        return [RaceBoard.PlaceOf(players, player.Name), RaceBoard.PlaceOf(alliances, player.Alliance()?.Name)];
    }

    /// <summary>The commanders ranked by their points, and the alliances by their members'.</summary>
    private static (List<(string Name, long Score)> Players, List<(string Name, long Score)> Alliances) Rankings(Player player, ActivityWindow window) =>
        (RaceBoard.Players(player, member => Score(member, window)), RaceBoard.Alliances(player, member => ScoreForAlliance(member, window)));

    /// <summary>
    /// As the event ends, the rewards of the player's place among the commanders come by mail, and those of the alliance's
    /// place among the alliances by a mail of their own.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        var players = RaceBoard.Players(player, member => Score(member, window));
        RaceBoard.MailPlace(player, RaceBoard.BandOf(PlayerBands, RaceBoard.PlaceOf(players, player.Name)), "rebelRank");
        if (player.Alliance() is not { } alliance)
            return;
        var alliances = RaceBoard.Alliances(player, member => ScoreForAlliance(member, window));
        RaceBoard.MailPlace(player, RaceBoard.BandOf(AllianceBands, RaceBoard.PlaceOf(alliances, alliance.Name)), "rebelAllianceRank");
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var (state, under) = Figures(player, window);
        writer.Int32(state);
        foreach (var figure in under)
            writer.Int32(figure);

        var score = Score(player, window);
        writer.String16(window.Plan.Name + "_desc");
        writer.String16("activity_rebel_points").String16("activity_myRank").Int64(score)
            .Int32(RaceBoard.PlaceOf(RaceBoard.Players(player, member => Score(member, window)), player.Name))
            .Int32(0).Int32(0).Int32(0);
        for (var goal = 0; goal < 3; goal++)
            writer.String16("").String16("").String16("").Int32(0);
        writer.List([("activity_rebel_holdWave", PointsPerWave.ToString(System.Globalization.CultureInfo.InvariantCulture))],
            (entry, way) => entry.String16(way.Item1).String16(way.Item2));
        RaceBoard.WriteBands(writer, PlayerBands);
        RaceBoard.WriteBands(writer, AllianceBands);
    }

    /// <summary>
    /// How the attack goes for the player, as the panel shows it, while a run is listed: its state, and while it goes on the
    /// wave that has struck, whether the player's city has fallen, how many of the alliance's cities have fallen and how many
    /// stand, and the members.
    /// </summary>
    public static (int State, int[] UnderWay)? AttackOf(Player player) =>
        Window(player) is { } window ? ((RebelAttack)window.Plan.Kind).Figures(player, window) : null;

    private (int State, int[] UnderWay) Figures(Player player, ActivityWindow window)
    {
        var state = StateOf(player, window);
        if (state != MyState.OpenIn)
            return ((int)state, []);
        var members = Members(player);
        return ((int)state, [WaveNow(player, window), Falls(player, window), members.Sum(member => Falls(member, window)),
            members.Count(member => Falls(member, window) == 0), members.Count]);
    }

    public override IEnumerable<string> ShownRewards => [.. PlayerBands.Select(band => band.Reward), .. AllianceBands.Select(band => band.Reward)];

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type) => throw new Refusal(Refusal.Invalid);

    public override void Launch(Player player, ActivityWindow window)
    {
        Refusal.Unless(window.Plan.Kind == this, "activity_cannotLaunch");
        var state = StateOf(player, window);
        Refusal.If(state == MyState.NotOpen, "activity_rebel_needAlliance");
        Refusal.Unless(state == MyState.CanOpen, "activity_rebel_called");
        var called = player.Realm.Now;
        player.State<RebelCalls>().At[window.Key] = called;
        player.Realm.State<RebelCalls>().At[AllianceKey(window, player.Alliance()!)] = called;
        PushExtra(player);
        foreach (var member in Members(player))
        {
            ScheduleNextWave(member, called);
            ShowWaves(member);
        }
    }

    /// <summary>
    /// As a wave strikes, the details go out again to a member whose client holds them, so that an open panel shows the wave,
    /// the cities that fell and the points as they come, and at last the attack's end, which the last wave brings; the timer
    /// then waits for the next.
    /// </summary>
    [TimerEnd(WaveTimer)]
    private static void OnWave(Player player, RealmTimer timer)
    {
        if (Window(player) is not { IsRunning: true } window || CalledAt(player, window) is not { } called)
            return;
        if (player.Realm.Now - called <= Waves * WaveSeconds && WaveNow(player, window) is var wave and >= 1)
            Strike(player, window, called, wave);
        if (player.IsOnline && Activities.HoldsDetailOf(player, window))
            Activities.PushDetail(player, window);
        ScheduleNextWave(player, called);
    }

    /// <summary>One who joins an alliance while its attack goes on gets the timer of its waves, and faces them from the next on.</summary>
    [On]
    private static void OnJoined(Player player, MembershipChanged news)
    {
        if (news.AllianceId == 0 || Window(player) is not { IsRunning: true } window || CalledAt(player, window) is not { } called)
            return;
        if (player.Realm.Now - called < Waves * WaveSeconds)
            ScheduleNextWave(player, called);
    }

    private static void ScheduleNextWave(Player player, long called)
    {
        var next = Enumerable.Range(1, Waves).Select(wave => called + wave * WaveSeconds).FirstOrDefault(at => at > player.Realm.Now);
        if (next != 0)
            player.Timers.Start(WaveTimer, 0, next - player.Realm.Now);
    }

    /// <summary>
    /// A wave strikes every city of the alliance at once, whichever member's timer brought it, so that each member's panel
    /// counts the same cities fallen: a city that has not fallen holds while its might is at least the wave's strength, and
    /// falls for good when it is not. Then it lands on each city that it weighed. A wave strikes and lands on a city once: a
    /// realm saved while the waves struck ten minutes sooner after the call, the first at the call itself, has been struck
    /// by the wave that its next timer brings, which lands on none of its cities again.
    /// </summary>
    private static void Strike(Player player, ActivityWindow window, long called, int wave)
    {
        if (player.Alliance() is not { } alliance)
            return;
        List<Player> struck = [];
        foreach (var member in player.Realm.MembersOf(alliance))
        {
            var stand = StandOf(member, window, alliance);
            if (stand.LastWave >= wave)
                continue;
            stand.LastWave = wave;
            if (stand.FellAt != 0)
                continue;
            if (member.Might() >= Strength(player.Realm, wave))
                stand.Held++;
            else
                stand.FellAt = wave;
            struck.Add(member);
        }
        // Every city is weighed before any battle, for the troops that fall guarding one may be another's.
        foreach (var member in struck)
        {
            if (Landing(member, called, wave) is { } landed)
            {
                Defend(member, landed.March, landed.Leader);
                member.Realm.ReportLeaderless(landed.March, landed.Leader, MarchChange.BattleOver);
            }
            ShowWaves(member);
        }
    }

    /// <summary>
    /// How the member's city stands against the attack of that alliance in the run, made on its first wave: a city that comes
    /// from another alliance's attack faces this one afresh, and one that comes back finds its stand as it left it.
    /// </summary>
    private static RebelStand StandOf(Player member, ActivityWindow window, Alliance alliance)
    {
        var stands = member.State<RebelCalls>().Stands;
        var key = AllianceKey(window, alliance);
        if (!stands.TryGetValue(key, out var stand))
            stands[key] = stand = stands.Remove(window.Key, out var saved) ? saved : new RebelStand();
        return stand;
    }

    /// <summary>The rebels' summary for the dialog, pushed before its reply opens it.</summary>
    [Instruction(RebelState)]
    private static void OnRebelState(Request request) => PushExtra(request.Player);

    private static void PushExtra(Player player)
    {
        const int canJoin = 0, unavailable = 1, hidden = 2;
        var writer = player.Push(ExtraModule);
        if (Window(player) is not { } window)
        {
            writer.Int32(0);
            return;
        }

        var kind = (RebelAttack)window.Plan.Kind;
        var state = kind.StateOf(player, window);
        var button = state == MyState.CanOpen ? canJoin : state == MyState.NotYetBegun ? hidden : unavailable;
        var phase = state == MyState.End ? 3 : (int)window.Phase;
        writer.Int32(1).Int32(window.Plan.Id).String16(state == MyState.NotOpen ? "activity_rebel_needAlliance" : window.Plan.Name + "_call")
            .Int32(phase).Int32(button);
    }

    private static ActivityWindow? Window(Player player) =>
        ActivityCatalogue.Listed(player).FirstOrDefault(window => window.Plan.Kind is RebelAttack);

    private MyState StateOf(Player player, ActivityWindow window)
    {
        if (!window.IsRunning)
            return MyState.NotYetBegun;
        if (player.Alliance() is null)
            return MyState.NotOpen;
        if (CalledAt(player, window) is not { } called)
            return MyState.CanOpen;
        return player.Realm.Now - called >= Waves * WaveSeconds ? MyState.End : MyState.OpenIn;
    }

    private static List<Player> Members(Player player) =>
        player.Alliance() is { } alliance ? [.. player.Realm.MembersOf(alliance)] : [player];

    /// <summary>
    /// When the player's alliance called the rebels in this run, if it did. The call is the alliance's, which the realm keeps,
    /// so that the attack goes on for those who stay when its caller leaves, and goes nowhere with him; a realm saved before
    /// it kept them has the calls of the members alone.
    /// </summary>
    private static long? CalledAt(Player player, ActivityWindow window)
    {
        if (player.Alliance() is not { } alliance)
            return null;
        if (player.Realm.State<RebelCalls>().At.TryGetValue(AllianceKey(window, alliance), out var at))
            return at;
        return Members(player).Select(member => member.State<RebelCalls>().At.TryGetValue(window.Key, out var own) ? own : (long?)null).Min();
    }

    private static string AllianceKey(ActivityWindow window, Alliance alliance) => $"{window.Key}:{alliance.Id}";

    /// <summary>The waves that have struck the alliance so far.</summary>
    private static int WaveNow(Player player, ActivityWindow window) =>
        CalledAt(player, window) is { } called ? (int)Math.Min(Waves, (player.Realm.Now - called) / WaveSeconds) : 0;

    /// <summary>1 when the city has fallen to the attack of its alliance in this run, else 0.</summary>
    private static int Falls(Player member, ActivityWindow window) => Stand(member, window)?.FellAt > 0 ? 1 : 0;

    /// <summary>How the city stands against the attack of its alliance in this run; null before a wave of it struck.</summary>
    public static RebelStand? Stand(Player member, ActivityWindow window)
    {
        if (member.Alliance() is not { } alliance)
            return null;
        var stands = member.State<RebelCalls>().Stands;
        return stands.GetValueOrDefault(AllianceKey(window, alliance)) ?? stands.GetValueOrDefault(window.Key);
    }

    /// <summary>The commander's points in the run: those of every wave that his city held, in whichever alliance.</summary>
    private static long Score(Player player, ActivityWindow window) =>
        ComputerRunScore(player, window) ?? player.State<RebelCalls>().Stands
            .Where(stand => stand.Key == window.Key || stand.Key.StartsWith(window.Key + ":", StringComparison.Ordinal))
            .Sum(stand => stand.Value.Held) * PointsPerWave;

    /// <summary>What the commander scored for his alliance: the waves of its attack that his city held.</summary>
    private static long ScoreForAlliance(Player member, ActivityWindow window) =>
        ComputerRunScore(member, window) ?? (Stand(member, window)?.Held ?? 0) * PointsPerWave;

    /// <summary>Alliances of computer-run commanders alone fight rebels of their own.</summary>
    private static long? ComputerRunScore(Player player, ActivityWindow window) =>
        player.Kind == AccountKind.Neighbour && !Members(player).Exists(member => member.Kind != AccountKind.Neighbour)
            ? RaceBoard.NeighbourScore(player, window, start: 1_500, pace: 120)
            : null;
}
