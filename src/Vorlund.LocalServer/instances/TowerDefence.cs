using System.Globalization;
using System.Text.Json;

namespace Vorlund.LocalServer;

/// <summary>A weapon of the tower-defence game.</summary>
public sealed record BeachlandfirearmsRow(int Attack) : Row;

/// <summary>A monster of the tower-defence game: what a kill scores and what it may drop ("type:item:weight:count").</summary>
public sealed record BeachlandmonsterRow(int Score, List<string> Droplist) : Row;

/// <summary>A camp of the tower-defence game, whose list names every monster that it sends, as "id:wait".</summary>
public sealed record BeachlandmonsterRefreshRow(List<string> Monsterlist) : Row;

/// <summary>A player's tower-defence figures in one run of the activity, and the game that is open.</summary>
public sealed class TowerDefenceState
{
    public const int NoGame = -1;

    public string Run { get; set; } = "";
    public int TrainCount { get; set; }
    public Dictionary<string, int> Bullets { get; set; } = [];
    public int OpenGame { get; set; } = NoGame;

    /// <summary>The last result settled, as the client reported it, so that a copy of it sent again is answered alike.</summary>
    public string SettledResult { get; set; } = "";
}

/// <summary>
/// The tower-defence activity: a score race whose points come from the player's real games. The client plays a game and
/// reports its shots, kills, drops and combos; the server spends the ammunition, bounds the kills by the camps' rows and the
/// shots, judges the score itself, and grants the drops that the judged kills could have given. A demo game only spends a demo
/// play.
/// </summary>
public sealed class TowerDefence : PlayerRace
{
    public const string Type = "ScoreRushGame";
    public const string Template = "activity_TowerDefence";
    public const int PlanId = 150;

    public const int Real = 1, Info = 2;
    public const string GunId = "Gun", MortarId = "Mortar";
    public const int PlayerHp = 100, ScorePerCombo = 2, DemoPlays = 3;
    public const double ComboSeconds = 3;

    /// <summary>The items of the store that hold rounds: their effect names the weapon, their amount the rounds.</summary>
    public const string AmmunitionPrefix = "td_ammo_";

    private const int Ask = 233, Result = 234;
    private const int Demo = 0;

    /// <summary>The ammunition of each run.</summary>
    private static readonly (string Weapon, int Count)[] Ammunition = [(GunId, 400), (MortarId, 40)];

    private static readonly RaceBoard.Goal[] Goals =
    [
        new(300, "item#add_food_10K#2,item#general_acc_1H#1"),
        new(1_200, "item#add_metal_10K#3,item#general_acc_3H#1"),
        new(3_000, "item#add_gold_100#1,item#general_acc_8H#1"),
    ];

    private static readonly (int Min, int Max, string Desc, string Reward)[] Bands =
    [
        (1, 1, "activity_rank1", "item#add_gold_500#1,item#general_acc_8H#2"),
        (2, 3, "activity_rank2to3", "item#add_gold_100#2,item#general_acc_3H#2"),
        (4, 10, "activity_rank4to10", "item#add_gold_10#5,item#general_acc_1H#2"),
    ];

    private protected override (int Min, int Max, string Desc, string Reward)[] RankBands => Bands;

    protected override string RankMail => "towerDefenceRank";

    protected override (string Score, string Place, string Info) RankingTexts => ("td_points", "activity_race_place", "td_rankingInfo");

    private protected override RaceBoard.Goal[] Targets => Goals;

    protected override (long Start, long Pace) NeighbourPace => (600, 60);

    public override void Seed(Player player, ActivityWindow window) => player.State<ActivityBook>().Add(window, 150);

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        WriteGoalsHead(player, window, writer, "td_reach");
        writer.String16("td_ways").String16("td_waysDesc");
        // Each kind's worth, then what each kill in quick succession adds, as the score is judged.
        var ways = player.Realm.Tables.Get<BeachlandmonsterRow>().Select(monster => ($"td_way_{monster.Id}", (long)monster.Score))
            .Append(("td_way_combo", ScorePerCombo));
        writer.List(ways, (entry, way) => entry.String16(way.Item1).String16(way.Item2.ToString(CultureInfo.InvariantCulture)));
        RaceBoard.WriteBands(writer, Bands);
        var state = Fresh(player, window);
        writer.String16("td_desc").Int32(state.TrainCount);
        writer.List(state.Bullets, (entry, weapon) => entry.String16(weapon.Key).Int32(weapon.Value));
    }

    /// <summary>The play data of a run, new with each run of the activity.</summary>
    public static TowerDefenceState Fresh(Player player, ActivityWindow window)
    {
        var state = player.State<TowerDefenceState>();
        if (state.Run != window.Key)
        {
            state.Run = window.Key;
            state.TrainCount = DemoPlays;
            state.Bullets = Ammunition.ToDictionary(entry => entry.Weapon, entry => entry.Count);
            state.OpenGame = TowerDefenceState.NoGame;
            state.SettledResult = "";
        }

        return state;
    }

    private static ActivityWindow Running(Player player) =>
        ActivityCatalogue.Running<TowerDefence>(player).FirstOrDefault() ?? throw new Refusal("activity_over");

    /// <summary>A pack of rounds adds to its weapon's ammunition in the run under way, and the panel shows the new count.</summary>
    [On]
    private static void UseAmmunition(Player player, UsingItem use)
    {
        if (!use.Item.Id.StartsWith(AmmunitionPrefix, StringComparison.Ordinal))
            return;
        var window = Running(player);
        use.Effect = () =>
        {
            var bullets = Fresh(player, window).Bullets;
            var weapon = use.Item.BuffList;
            bullets[weapon] = (int)Math.Min(int.MaxValue, bullets.GetValueOrDefault(weapon) + use.Count * (long)use.Item.Amount);
            Activities.PushDetail(player, window);
        };
    }

    [Instruction(Ask)]
    private static void OnAsk(Request request)
    {
        var mode = request.Int32();
        Refusal.Unless(mode is Demo or Real or Info, Refusal.Invalid);
        var player = request.Player;
        var state = Fresh(player, Running(player));
        SettleAbandoned(state);
        if (mode == Real || mode == Demo && state.TrainCount >= 1)
            state.OpenGame = mode;
        WritePlayData(request.Ok().Int32(mode), state);
    }

    /// <summary>
    /// A client that asks for a game has left the one it opened before, if that one never sent its result: the game was cut
    /// off, as by a kill of the program. A demo so left has been played, and spends its demo play as one that ended.
    /// </summary>
    private static void SettleAbandoned(TowerDefenceState state)
    {
        if (state.OpenGame == Demo)
            state.TrainCount = Math.Max(0, state.TrainCount - 1);
        state.OpenGame = TowerDefenceState.NoGame;
    }

    [Instruction(Result)]
    private static void OnResult(Request request)
    {
        var mode = request.Int32();
        var shots = Map(request);
        var kills = Map(request);
        var drops = Map(request);
        var combo = request.Int32();
        var player = request.Player;
        var window = Running(player);
        var state = Fresh(player, window);
        // A client whose line broke, or that was killed, before the answer came sends the result again as it logs in: the
        // server settled it already, and answers the copy as it did then, without settling it twice.
        var reported = Reported(mode, shots, kills, drops, combo);
        if (state.OpenGame == TowerDefenceState.NoGame && reported == state.SettledResult)
        {
            WritePlayData(request.Ok().Int32(mode), state);
            return;
        }

        Refusal.Unless(state.OpenGame == mode && mode is Demo or Real, "td_noGame");
        state.OpenGame = TowerDefenceState.NoGame;
        state.SettledResult = reported;

        if (mode == Demo)
        {
            // The panel's block shows the demo plays left from the activity's record, so it is sent anew.
            state.TrainCount = Math.Max(0, state.TrainCount - 1);
            Activities.PushDetail(player, window);
        }
        else
        {
            var judged = Judge(player.Realm.Tables, state.Bullets, shots, kills, combo);
            var spoils = Found(player.Realm.Tables, judged.Kills, drops);
            player.State<ActivityBook>().Add(window, judged.Score);
            player.Grant(spoils);
            Activities.PushDetail(player, window);
            Activities.Changed(player);
            if (spoils.Count > 0)
                request.AfterReply(() => player.ShowRewards(spoils));
        }

        WritePlayData(request.Ok().Int32(mode), state);
    }

    /// <summary>What a real game earned, as the server sees it.</summary>
    public sealed record Judgement(Dictionary<string, int> Kills, int Combo, long Score);

    /// <summary>
    /// Spends the shots from the ammunition, and judges the kills: no more of a monster than the camps send, no more in all than
    /// shots were spent, and a combo of at most one less than the kills. The score is the kills' worth and the combos'.
    /// </summary>
    public static Judgement Judge(Tables tables, Dictionary<string, int> bullets, Dictionary<string, int> shots,
        Dictionary<string, int> kills, int combo)
    {
        var spent = 0;
        foreach (var (weapon, count) in shots)
        {
            if (!bullets.TryGetValue(weapon, out var left) || count <= 0)
                continue;
            var used = Math.Min(count, left);
            bullets[weapon] = left - used;
            spent += used;
        }

        var sent = tables.Get<BeachlandmonsterRefreshRow>().SelectMany(camp => camp.Monsterlist)
            .Select(entry => entry.Split(':')[0]).CountBy(id => id).ToDictionary();
        var monsters = tables.Get<BeachlandmonsterRow>();
        Dictionary<string, int> allowed = [];
        var budget = spent;
        foreach (var (id, count) in kills)
        {
            if (count <= 0 || budget <= 0 || monsters.Find(id) is null)
                continue;
            var granted = Math.Min(Math.Min(count, sent.GetValueOrDefault(id) - allowed.GetValueOrDefault(id)), budget);
            if (granted <= 0)
                continue;
            allowed[id] = allowed.GetValueOrDefault(id) + granted;
            budget -= granted;
        }

        var total = allowed.Values.Sum();
        var combos = Math.Clamp(combo, 0, Math.Max(0, total - 1));
        var score = allowed.Sum(entry => (long)entry.Value * monsters[entry.Key].Score) + (long)combos * ScorePerCombo;
        return new Judgement(allowed, combos, score);
    }

    /// <summary>
    /// The drops that the game found and showed, as far as the judged kills could have given them: each kill drops at most one
    /// entry of its monster's list, of at most that entry's count, and an entry of count 0 drops nothing.
    /// </summary>
    public static List<Goods> Found(Tables tables, Dictionary<string, int> kills, Dictionary<string, int> drops)
    {
        var monsters = tables.Get<BeachlandmonsterRow>();
        Dictionary<string, long> most = [];
        long mostInAll = 0;
        foreach (var (id, count) in kills)
        {
            var entries = monsters[id].Droplist.Select(entry => entry.Split(':')).Where(fields => fields.Length == 4)
                .Select(fields => (Item: fields[1], Count: int.Parse(fields[3], CultureInfo.InvariantCulture)))
                .Where(entry => entry.Count > 0)
                .ToList();
            foreach (var entry in entries.GroupBy(entry => entry.Item, entry => entry.Count))
                most[entry.Key] = most.GetValueOrDefault(entry.Key) + (long)count * entry.Max();
            mostInAll += (long)count * entries.Select(entry => entry.Count).DefaultIfEmpty().Max();
        }

        List<Goods> spoils = [];
        foreach (var (item, count) in drops)
        {
            var granted = Math.Min(Math.Min(count, most.GetValueOrDefault(item)), mostInAll);
            if (granted <= 0)
                continue;
            spoils.Add(new Goods(item, granted));
            mostInAll -= granted;
        }

        return spoils;
    }

    /// <summary>A result as the client reported it, in the order of the wire.</summary>
    private static string Reported(int mode, Dictionary<string, int> shots, Dictionary<string, int> kills,
        Dictionary<string, int> drops, int combo) => JsonSerializer.Serialize(new { mode, shots, kills, drops, combo });

    private static Dictionary<string, int> Map(Request request)
    {
        Dictionary<string, int> map = [];
        foreach (var (key, value) in request.List(() => (request.String16(), request.Int32())))
            map[key] = map.GetValueOrDefault(key) + value;
        return map;
    }

    private static void WritePlayData(WireWriter writer, TowerDefenceState state) =>
        writer.String16("td_desc").Int32(PlayerHp).Int32(state.TrainCount).Float16(ComboSeconds).Int32(ScorePerCombo)
            .List(state.Bullets, (entry, weapon) => entry.String16(weapon.Key).Int32(weapon.Value));
}
