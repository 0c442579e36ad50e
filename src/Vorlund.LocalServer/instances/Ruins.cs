/*
 * Runs the ruins dungeon from a RuinsState kept for each player. OnOperation checks the tile,
 * carries out one step, then pushes the whole state and answers. Begin spends a daily challenge
 * and opens the first scene; each won fight passes a scene and adds the next, until the last one
 * leaves the reward waiting for Claim. Finish drops the run. Beginning and fighting need troops
 * standing at the entrance, and the day's challenges are refilled by Refilled whenever Push or
 * BeginRun asks for the state.
 */
using System.Text.Json;

namespace Vorlund.LocalServer;

/// <summary>
/// The ruins dungeon: troops stand at its entrance, a run at a chosen difficulty reveals its levels one by one as they are
/// won, and the run's reward waits at the end. Every challenge writes a battle report to the mail box.
/// </summary>
public static class Ruins
{
    public const int Module = 10059;
    public const int Operation = 138;
    public const string AtDungeon = "AT_ECTYPE", ToDungeon = "GO_TO_ECTYPE";

    private const byte Challenge = 0, Reset = 1, ClaimReward = 2, Begin = 3, Finish = 4;
    private const int DailyChallenges = 3;
    private const int MostMarchedSoldiers = 50_000;
    private const string Guardians = "ruins_guardians";
    private const string NewDay = "ruins:newDay";
    private const long Day = 86_400;

    /// <summary>The kinds of a level's rewards: an item that shows its value, and resources.</summary>
    private const byte ItemKind = 0, ResourceKind = 3;

    /// <summary>
    /// Their order decides which scene gives which gem: the first gives ruby, the fourth topaz, and
    /// a fifth would start again with ruby.
    /// </summary>
    private static readonly string[] GemKinds = ["ruby", "sapphire", "emerald", "topaz"];

    /// <summary>
    /// Unlocked is the highest difficulty that may be begun: 2 for a veteran, 1 for anyone else.
    /// </summary>
    [Seed]
    private static void Seed(Player player)
    {
        const int veteranUnlocked = 2;
        player.State<RuinsState>().Unlocked = player.Kind == AccountKind.Veteran ? veteranUnlocked : 1;
    }

    /// <summary>At midnight the day's challenges come back, and the client hears of it at once, not at its next login.</summary>
    [LoginPush]
    private static void AwaitNewDay(Player player) => player.Timers.StartUntilMidnight(NewDay);

    /// <summary>
    /// The timer is started anew for the following midnight, and the refill itself happens inside
    /// Push, through Refilled.
    /// </summary>
    [TimerEnd(NewDay)]
    private static void StartNewDay(Player player, RealmTimer timer)
    {
        player.Timers.StartUntilMidnight(NewDay);
        Push(player);
    }

    /// <summary>
    /// Sends the whole state each time, in the order that the client reads it. A run's fields
    /// follow only when the flag before them is 1.
    /// </summary>
    [LoginPush]
    public static void Push(Player player)
    {
        var state = Refilled(player);
        var troops = TroopsAtDungeon(player);
        var writer = player.Push(Module).Int32(state.ChallengeTimes).Int32(MostMarchedSoldiers).Int32(troops is null ? 0 : 1);
        var rows = player.Realm.Tables.Get<RuinsRow>();
        writer.List(rows, (entry, row) => entry.Int32(row.Type).Byte(row.Type <= state.Unlocked ? 1 : 0));
        writer.Int32(state.Run is null ? 0 : 1);
        if (state.Run is { } run)
            WriteRun(writer, player, run, troops);
    }

    /// <summary>The standing troops of the player at a ruins entrance, if any.</summary>
    public static March? TroopsAtDungeon(Player player) => player.Outside().Find(march =>
        march.Order == MarchOrder.Ruins && march.Phase == MarchPhase.Standing && march.State == AtDungeon);

    [Instruction(Operation)]
    private static void OnOperation(Request request)
    {
        // The tuple is evaluated from left to right, which is the order on the wire. The second
        // number is unused but must be read to reach the position.
        var (type, _, position, level) = (request.Byte(), request.Int32(), request.Int32(), request.Int32());
        var player = request.Player;
        Refusal.Unless(player.Realm.World().At(Tile.At(position)) is MapDungeon);
        switch (type)
        {
            case Begin:
                BeginRun(player, level);
                break;
            case Challenge:
                ChallengeNext(player);
                break;
            case ClaimReward:
                Claim(player);
                break;
            case Finish:
                // The run goes whatever its RewardState, so a reward still waiting goes with it.
                Refusal.Unless(player.State<RuinsState>().Run is not null);
                player.State<RuinsState>().Run = null;
                break;
            case Reset:
            default:
                throw new Refusal(Refusal.Invalid);
        }
        // Reached only when the step succeeded, since a Refusal leaves the method before it.
        Push(player);
        request.Ok().Byte(type).Int32(level);
    }

    /// <summary>
    /// Tops the challenges up to three on the first call of a new day. One left becomes 3, three
    /// stay 3 and do not add up, and a count of 5 is kept.
    /// </summary>
    private static RuinsState Refilled(Player player)
    {
        var state = player.State<RuinsState>();
        // Whole days of the realm's clock: second 86,399 belongs to day 0 and second 86,400 to day
        // 1.
        var today = player.Realm.Now / Day;
        if (state.Day != today)
            (state.ChallengeTimes, state.Day) = (Math.Max(state.ChallengeTimes, DailyChallenges), today);
        return state;
    }

    /// <summary>
    /// Every check comes before the first change, so a refused begin costs no challenge.
    /// </summary>
    private static void BeginRun(Player player, int level)
    {
        var state = Refilled(player);
        var row = player.Realm.Tables.Get<RuinsRow>().FirstOrDefault(row => row.Type == level);
        Refusal.Unless(row is not null && row.Checkpoin.Count > 0);
        Refusal.If(state.Run is not null, "ruins_run_open");
        Refusal.If(level > state.Unlocked, "ruins_locked");
        Refusal.If(state.ChallengeTimes < 1, "atlas_mechLaboratory_explore_limit");
        Refusal.If(TroopsAtDungeon(player) is null, "ruins_no_troops");
        state.ChallengeTimes--;
        state.Run = new RuinsRun { RuinsId = row.Id, Level = row.Type, Scenes = [new RuinsScene { SceneId = row.Checkpoin[0] }] };
    }

    private static void ChallengeNext(Player player)
    {
        var run = player.State<RuinsState>().Run;
        Refusal.Unless(run is not null);
        // At most one scene is open, the last in the list, because Advance adds one only after a
        // win. A lost fight leaves it open, and trying again spends no daily challenge.
        var scene = run.Scenes.Find(scene => !scene.Passed);
        Refusal.If(scene is null, "ruins_all_passed");
        var march = TroopsAtDungeon(player);
        Refusal.If(march is null, "ruins_no_troops");

        var battle = march.Fight(player, null, Guards(player, scene));
        // The scene's index has to be taken from the list, as it sets the size of the spoils and
        // the kind of gem.
        var spoils = battle.AttackerWon ? Spoils(player, run, run.Scenes.IndexOf(scene)) : [];
        player.Grant(spoils);
        var news = new BattleFought(battle, spoils, Guardians) { Title = Reports.RuinsTitle };
        // The scene keeps the report of its latest fight, won or lost, for WriteScene to send.
        scene.Report = Reports.Record(player.Realm, news).For(FightRecord.Attacking);
        player.Raise(news);
        if (battle.AttackerWon)
            Advance(player, run, scene);
        // The entrance's record carries the troops and the mech that stand there, which the run's screens show.
        if (march.Troops.Values.Sum() <= 0)
            player.SendHome(march);
        else
            player.Realm.TileChanged(march.To);
    }

    private static void Advance(Player player, RuinsRun run, RuinsScene scene)
    {
        scene.Passed = true;
        var row = player.Realm.Tables.Get<RuinsRow>()[run.RuinsId];
        // The number of scenes so far is also the index of the next checkpoint. With three
        // checkpoints, the first win adds Checkpoin[1], and the third finds a count of 3 and
        // leaves the reward waiting.
        if (run.Scenes.Count < row.Checkpoin.Count)
        {
            run.Scenes.Add(new RuinsScene { SceneId = row.Checkpoin[run.Scenes.Count] });
            return;
        }

        run.RewardState = RuinsRun.RewardWaiting;
        var state = player.State<RuinsState>();
        // Opens the next difficulty without passing the highest in the table or lowering what is
        // open: if 3 is the highest, winning 3 leaves 3, and winning 1 again does not take it back
        // to 2.
        state.Unlocked = Math.Max(state.Unlocked, Math.Min(row.Type + 1, player.Realm.Tables.Get<RuinsRow>().Max(row => row.Type)));
    }

    private static void Claim(Player player)
    {
        var run = player.State<RuinsState>().Run;
        Refusal.Unless(run is not null);
        // Tested first so that a second claim is told that the reward was claimed, not that it was
        // never earned.
        Refusal.If(run.RewardState == RuinsRun.RewardClaimed, "ruins_reward_claimed");
        Refusal.If(run.RewardState != RuinsRun.RewardWaiting, "ruins_reward_not_earned");
        var rewards = Goods.Parse(player.Realm.Tables.Get<RuinsRow>()[run.RuinsId].Reward);
        player.Grant(rewards);
        player.ShowRewards(rewards);
        run.RewardState = RuinsRun.RewardClaimed;
    }

    /// <summary>
    /// Both the fight and WriteScene take the guards from here, so the client is shown those that
    /// it will face.
    /// </summary>
    private static List<Goods> Guards(Player player, RuinsScene scene) =>
        Goods.Parse(player.Realm.Tables.Get<RuinscheckpoinRow>()[scene.SceneId].Monster);

    /// <summary>What a level gives when it is won: more of everything, the deeper and the harder.</summary>
    private static List<Goods> Spoils(Player player, RuinsRun run, int index) =>
        [.. Packages(run.Level, index).SelectMany(kind => kind.Goods)];

    /// <summary>
    /// Serves both the spoils and the list shown to the client, which keeps the two equal.
    /// Difficulty 2 at its third scene, index 2, has depth 6: 12,000 food, 12,000 metal, two
    /// general_acc_5M and one mechGem_emerald_2.
    /// </summary>
    private static List<(byte Kind, List<Goods> Goods)> Packages(int level, int index)
    {
        var depth = level * (index + 1);
        return
        [
            (ItemKind, [new Goods("general_acc_5M", level), new Goods(Gem(level, index), 1)]),
            (ResourceKind, [new Goods(Goods.Food, 2_000 * depth), new Goods(Goods.Metal, 2_000 * depth)]),
        ];
    }

    /// <summary>
    /// The mech gem that a level gives, as the gems' guide says the ruins do: each level's kind in turn, of the difficulty's
    /// grade.
    /// </summary>
    private static string Gem(int level, int index) => $"mechGem_{GemKinds[index % GemKinds.Length]}_{level}";

    /// <summary>
    /// The troops may have gone home during a run; zeros then stand in their fields so that those
    /// after them keep their places.
    /// </summary>
    private static void WriteRun(WireWriter writer, Player player, RuinsRun run, March? troops)
    {
        var realm = player.Realm;
        var reward = realm.Tables.Get<RuinsRow>().Find(run.RuinsId)?.Reward ?? [];
        var monsterHead = $"{run.Level + 2}";
        writer.Int32(run.Level).String16(run.RuinsId)
            .String16($"{troops?.Id ?? 0}").Int32(troops?.To.Position ?? 0).Int32(troops is null ? 0 : 1).Int64(troops?.Id ?? 0)
            .Byte(run.RewardState)
            .List(run.Scenes.Select((scene, index) => (scene, index)), (entry, item) => WriteScene(entry, player, run, item.scene, item.index))
            .String16(JsonSerializer.Serialize(reward)).String16(monsterHead);
    }

    /// <summary>
    /// The report comes last and only after a flag of 1, as a scene not yet fought has none.
    /// </summary>
    private static void WriteScene(WireWriter writer, Player player, RuinsRun run, RuinsScene scene, int index)
    {
        var guards = Guards(player, scene);
        writer.String16(scene.SceneId).Int32(scene.Passed ? 1 : 0).Int64((long)player.Realm.PowerOf(guards))
            .List(guards, (entry, guard) => entry.String16(guard.Id).Int32(guard.Amount).String16(""))
            .List(Packages(run.Level, index), (entry, package) => entry.Byte(package.Kind)
                .List(package.Goods, (line, goods) => line.String16(goods.Id).Int32(goods.Amount)))
            .Byte(scene.Report is null ? 0 : 1);
        scene.Report?.Write(writer);
    }
}
