using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// The festival: for three days a wheel of eight prizes that festival coins spin, with a target prize of the player's
/// choice, score targets and a ranking; on its last day a vote for the mech reward. Computer-run neighbours spin, score
/// and vote along.
/// </summary>
public sealed partial class FestivalWheel : ActivityKind
{
    public const string Type = "FestivalActvtRamadanTurntable";
    public const string Template = "activity_Ramadan";
    public const int Id = 140;
    public const int Entry = 9;
    public const string Coin = "festival_coin";
    public const long WheelPhase = 3 * Day;

    private const long Hour = 3600, Day = 24 * Hour;
    private const int Award = 259, Record = 260, Store = 261, Spin = 262, Refresh = 263, Vote = 264, SetTarget = 268;
    private const int ScoreModule = 20051, StoreModule = 20052, RecordModule = 20053, SpinModule = 20054;
    /// <summary>The tab of the festival coins, which count their purchases in each festival.</summary>
    public const int StoreTab = 20;
    private const int SpinCost = 1, SpinScore = 10, RefreshCost = 50, WheelSlots = 7, TargetSlot = 8;
    private const long FreeRefreshEvery = 4 * Hour;
    private const string NeighbourSpinTimer = "festivalNeighbourSpin";
    private const int PageSize = 10, RankShown = 20, TriggerIndex = 1;
    private const int WeightOfTarget = 1, WeightOfPrize = 4;

    private static readonly string[] Pool =
    [
        "add_gold_100:1", "general_acc_1H:2", "add_food_50K:1", "add_metal_50K:1", "build_acc_3H:1", "shield_8H:1",
        "add_copper_1K:2", "add_exp_5K:1", "research_acc_1H:2", "march_acc_50:1",
    ];

    private static readonly (int Uid, string Prize)[] Targets =
        [(1, "add_gold_500:1"), (2, "general_acc_8H:2"), (3, "shield_1D:1"), (4, "mech_fragment_lancer:10")];

    private static readonly (int Need, string Reward)[] Goals =
    [
        (50, "item#add_food_10K#2,item#general_acc_5M#3"), (150, "item#build_acc_1H#2,item#add_gold_100#1"),
        (300, "item#add_gold_100#3,item#shield_8H#1"), (600, "item#add_gold_500#1,item#general_acc_3H#2"),
    ];

    private static readonly GoalTrack GoalRow = new(0, [.. Goals.Select(goal => (long)goal.Need)], [.. Goals.Select(goal => goal.Reward)]);

    private static readonly (int Min, int Max, string Reward)[] Bands =
        [(1, 1, "item#add_gold_1K#1"), (2, 3, "item#add_gold_500#1"), (4, 10, "item#add_gold_100#2")];

    public static bool InWheelPhase(Player player, ActivityWindow window) => player.Realm.Now < window.Start + WheelPhase;

    public static FestivalRun RunOf(Player player, ActivityWindow window) => player.State<FestivalBook>().Run(window.Cycle);

    /// <summary>The score for the ranking and the exchange: the player's own, or a neighbour's that grows with the hours.</summary>
    public static long Score(Player player, ActivityWindow window) =>
        player.Kind == AccountKind.Neighbour ? NeighbourScore(player, window) : RunOf(player, window).Score;

    /// <summary>A sample account has spun a few times already; its coins are those that every item of it has.</summary>
    public override void Seed(Player player, ActivityWindow window) => RunOf(player, window).Score = 40;

    /// <summary>The ranking ends with the wheel, before the day of the vote.</summary>
    public override IReadOnlyList<long> PartEnds { get; } = [WheelPhase];

    /// <summary>The rewards of the player's place in the ranking come by mail as the wheel stops; one who never scored holds none.</summary>
    public override void PartEnded(Player player, ActivityWindow window, int part)
    {
        var place = RaceBoard.PlaceOf(Ranking(player, window), player.Name);
        var index = Array.FindIndex(Bands, band => band.Min <= place && place <= band.Max);
        if (index >= 0)
            RaceBoard.MailPlace(player, Bands[index].Reward, "festivalRank");
    }

    /// <summary>
    /// The goals that the player's spins reached and left unclaimed, which the closed panel no longer takes, come by mail as the
    /// run ends, and so does the mech reward that the vote chose, to one who voted.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        if (player.Kind == AccountKind.Neighbour)
            return;
        GoalTrack.MailWaiting(player, window, (GoalRow, RunOf(player, window).Score));
        MailWinner(player, window);
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        writer.String16(window.Plan.Name + "_desc");
        var now = player.Realm.Now;
        if (!InWheelPhase(player, window))
        {
            writer.Byte(1).Int64(Math.Max(0, window.End - now) * 1000).Int32(VotesLeft(player, window))
                .List(Candidates, (entry, candidate) => entry.Int32(candidate.Id).String16(candidate.Reward)
                    .Int32(Votes(player.Realm, window, candidate.Id)));
            return;
        }

        var run = RunOf(player, window);
        EnsureSlots(player, run);
        writer.Byte(0).Int64((window.Start + WheelPhase - now) * 1000).String16(Coin).Int32(SpinCost).Int32(run.Target)
            .List(Targets.Index(), (entry, target) =>
            {
                var (id, count) = Split(target.Item.Prize);
                entry.Int32(target.Item.Uid).String16(id).Int32(count).Int32(target.Index);
            })
            .List(run.Slots, (entry, slot) => entry.Int32(slot.Index)
                .String16(string.Create(CultureInfo.InvariantCulture, $"item#{slot.Prize}#{slot.Count}")).Int32(slot.Won ? 1 : 0))
            .Int32(RefreshCost).Int64(Math.Max(0, run.FreeRefreshAt - now) * 1000).Int32(RewardsWaiting(player, window));
    }

    public override IEnumerable<string> ShownRewards => [.. Bands.Select(band => band.Reward), .. Goals.Select(goal => goal.Reward)];

    public override int RewardsWaiting(Player player, ActivityWindow window)
    {
        var score = RunOf(player, window).Score;
        var book = player.State<ActivityBook>();
        return Goals.Index().Count(goal => score >= goal.Item.Need && !book.HasClaimed(window, 0, goal.Index));
    }

    /// <summary>
    /// While the wheel turns, the target chosen and each slot by its prize and whether it is won, as the details draw them; on
    /// the day of the vote, the votes left. The score and its goals come apart from the details.
    /// </summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window)
    {
        if (!InWheelPhase(player, window))
            return new(null, Array.Empty<int>()) { Also = $"votes left {VotesLeft(player, window)}" };
        var run = RunOf(player, window);
        return new(null, Array.Empty<int>()) { Also = WheelShown(run.Target, run.Slots.Select(slot => (slot.Index, slot.Prize, slot.Count, slot.Won))) };
    }

    /// <summary>The wheel as its panel draws it: the target chosen, and each slot's number, prize and count, and whether it is won.</summary>
    public static string WheelShown(int target, IEnumerable<(int Index, string Prize, int Count, bool Won)> slots) =>
        $"target {target}, slots " + string.Join(' ', slots.Select(slot => $"{slot.Index}:{slot.Prize}x{slot.Count}{(slot.Won ? " won" : "")}"));

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(type == 0 && index >= 0 && index < Goals.Length, Refusal.Invalid);
        var book = player.State<ActivityBook>();
        Refusal.If(book.HasClaimed(window, type, index), "activity_alreadyClaimed");
        Refusal.Unless(RunOf(player, window).Score >= Goals[index].Need, "activity_goalNotReached");
        book.Claim(window, type, index);
        player.Grant(Rewards(Goals[index].Reward));
    }

    public override void AfterClaim(Player player, ActivityWindow window) => PushScores(player, window);

    [Instruction(Award)]
    private static void OnAward(Request request) => PushScores(request.Player, Running(request));

    [Instruction(Record)]
    private static void OnRecord(Request request)
    {
        var window = Running(request);
        var page = Math.Max(1, request.Int32());
        var spins = Spins(request.Player, window).Skip((page - 1) * PageSize).Take(PageSize);
        request.Player.Push(RecordModule).Int32(window.Plan.Id).Int32(page).List(spins, (entry, spin) =>
            entry.String16(spin.Name).String16(string.Create(CultureInfo.InvariantCulture, $"item#{spin.Prize}#{spin.Count}"))
                .Int64(spin.Time * 1000));
    }

    [Instruction(Store)]
    private static void OnStore(Request request)
    {
        Running(request);
        PushStore(request.Player);
    }

    [Instruction(Spin)]
    private static void OnSpin(Request request)
    {
        var (player, window) = (request.Player, Running(request));
        Refusal.Unless(InWheelPhase(player, window), "festival_wheelOver");
        var run = RunOf(player, window);
        EnsureSlots(player, run);
        var open = run.Slots.Where(slot => !slot.Won).ToList();
        Refusal.Unless(open.Count > 0, Refusal.Invalid);
        player.Pay(Coin, SpinCost);

        var slot = Draw(player.Realm.Random, open);
        slot.Won = true;
        run.Score += SpinScore;
        player.Grant(slot.Prize, slot.Count);
        Remember(player.Realm, new FestivalSpin { Cycle = window.Cycle, Name = player.Name, Prize = slot.Prize, Count = slot.Count, Time = player.Realm.Now });
        if (slot.Index == TargetSlot)
            run.Target = 0;
        if (run.Slots.TrueForAll(each => each.Won))
            run.Slots.Clear();
        player.Push(SpinModule).Int32(window.Plan.Id).Int32(slot.Index);
        request.AfterReply(() =>
        {
            Activities.PushDetail(player, window);
            Activities.Changed(player);
        });
    }

    [Instruction(Refresh)]
    private static void OnRefresh(Request request)
    {
        var (player, window) = (request.Player, Running(request));
        var paid = request.Int32() != 0;
        Refusal.Unless(InWheelPhase(player, window), "festival_wheelOver");
        var run = RunOf(player, window);
        var now = player.Realm.Now;
        if (paid || run.FreeRefreshAt > now)
            player.Pay(Goods.Gold, RefreshCost);
        else
            run.FreeRefreshAt = now + FreeRefreshEvery;
        run.Slots.Clear();
        EnsureSlots(player, run);
        Activities.PushDetail(player, window);
    }

    [Instruction(SetTarget)]
    private static void OnSetTarget(Request request)
    {
        var (player, window) = (request.Player, Running(request));
        request.Byte();
        var uid = request.Int32();
        Refusal.Unless(InWheelPhase(player, window), "festival_wheelOver");
        // The choice sends the prize picked, or none while the player has picked nothing.
        Refusal.If(uid == 0, "festival_target_hint");
        Refusal.Unless(Targets.Any(target => target.Uid == uid), Refusal.Invalid);
        var run = RunOf(player, window);
        EnsureSlots(player, run);
        run.Target = uid;
        run.Slots.RemoveAll(slot => slot.Index == TargetSlot);
        var (id, count) = Split(Targets.First(target => target.Uid == uid).Prize);
        run.Slots.Add(new FestivalSlot { Index = TargetSlot, Prize = id, Count = count });
        Activities.PushDetail(player, window);
    }

    /// <summary>A purchase in the coin shop changes its bought counts.</summary>
    [On]
    private static void Paid(Player player, GoodsPaid paid)
    {
        if (ShopGoods.Rows(player.Realm).Find(paid.GoodsId)?.Tab == StoreTab)
            PushStore(player);
    }

    private static ActivityWindow Running(Request request)
    {
        var window = ActivityCatalogue.Find(request.Player, request.Int32());
        return Activities.MustBeUnderWay(window is { Plan.Kind: FestivalWheel } ? window : null);
    }

    /// <summary>The state of each of the score's goals as its rewards show them: not reached, to claim or claimed.</summary>
    public static IEnumerable<int> GoalStates(Player player, ActivityWindow window)
    {
        var (score, book) = (RunOf(player, window).Score, player.State<ActivityBook>());
        return Goals.Index().Select(goal => book.HasClaimed(window, 0, goal.Index) ? 2 : score >= goal.Item.Need ? 1 : 0);
    }

    private static void PushScores(Player player, ActivityWindow window)
    {
        var run = RunOf(player, window);
        var ranking = Ranking(player, window);
        var place = run.Score > 0 ? ranking.FindIndex(entry => entry.Name == player.Name) + 1 : 0;
        player.Push(ScoreModule).Int32(window.Plan.Id).Int32(run.Score).Int32(place)
            .List(Goals.Zip(GoalStates(player, window)), (entry, goal) => entry.Int32(goal.First.Need).String16(goal.First.Reward)
                .Int32(goal.Second))
            .Int32(TriggerIndex)
            .List(Bands, (entry, band) => entry.Int32(band.Min).Int32(band.Max).String16(band.Reward))
            .List(ranking.Take(RankShown).Index(), (entry, ranked) => entry.Int32(ranked.Index + 1).String16(Shown(player.Realm, ranked.Item.Name)).Int32(ranked.Item.Score))
            .Int32(place);
    }

    private static void PushStore(Player player) =>
        player.Push(StoreModule).Int32(0).List(ShopGoods.Rows(player.Realm).Where(goods => goods.Tab == StoreTab),
            (writer, goods) => ShopGoods.Write(writer, player, goods));

    /// <summary>
    /// A ranked player's name as the ranking lists it: after the alliance's tag, as the player's own row under the list reads
    /// his, so that his row in the list reads the same.
    /// </summary>
    private static string Shown(Realm realm, string name) =>
        realm.Players.FirstOrDefault(member => member.Name == name)?.Alliance() is { Tag.Length: > 0 } alliance ? $" [{alliance.Tag}] {name}" : name;

    private static List<(string Name, long Score)> Ranking(Player player, ActivityWindow window) =>
    [
        .. player.Realm.Neighbours.Append(player).Distinct().Select(member => (member.Name, Score(member, window)))
            .Where(entry => entry.Item2 > 0).OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Name),
    ];

    /// <summary>Everyone's spins of the run, newest first: the players' own and those the neighbours made each hour.</summary>
    private static List<FestivalSpin> Spins(Player player, ActivityWindow window)
    {
        var neighbours = player.Realm.Neighbours.ToList();
        var hours = Math.Max(0, Math.Min(window.End, player.Realm.Now) - window.Start) / Hour;
        var made = neighbours.Count == 0 ? [] : Enumerable.Range(0, (int)Math.Min(hours, 72) + 1).Select(hour =>
        {
            var mixed = Mix(window.Cycle * 131 + hour);
            var (prize, count) = Split(Pool[(int)(mixed % (ulong)Pool.Length)]);
            return new FestivalSpin
            {
                Cycle = window.Cycle,
                Name = neighbours[(int)((mixed >> 16) % (ulong)neighbours.Count)].Name,
                Prize = prize,
                Count = count,
                Time = NeighbourSpinAt(window, hour),
            };
        });
        return [.. player.Realm.State<FestivalRealm>().Spins.Where(spin => spin.Cycle == window.Cycle).Concat(made)
            .Where(spin => spin.Time <= player.Realm.Now).OrderByDescending(spin => spin.Time)];
    }

    /// <summary>When a neighbour spins in an hour of the run: at a moment of its first fifty minutes.</summary>
    private static long NeighbourSpinAt(ActivityWindow window, long hour) =>
        window.Start + hour * Hour + (long)(Mix(window.Cycle * 131 + hour) >> 32) % 3000;

    /// <summary>
    /// As a neighbour spins, a client that holds the festival's details hears them again, and an open wheel reads its records
    /// anew: its ticker showed the records read as it opened, however long it stood open, an hour or a night.
    /// </summary>
    [TimerEnd(NeighbourSpinTimer)]
    private static void OnNeighbourSpin(Player player, RealmTimer timer)
    {
        Activities.PushHeld(player, ActivityCatalogue.Running<FestivalWheel>(player));
        ScheduleNeighbourSpin(player);
    }

    /// <summary>Starts the timer at the next neighbour's spin of a festival whose wheel turns; without one, an hour on.</summary>
    [LoginPush]
    private static void ScheduleNeighbourSpin(Player player)
    {
        var now = player.Realm.Now;
        var next = !player.Realm.Neighbours.Any() ? now + Hour : ActivityCatalogue.Running<FestivalWheel>(player).Select(window =>
            {
                var hour = Math.Max(0, now - window.Start) / Hour;
                var at = NeighbourSpinAt(window, hour);
                return (Window: window, At: at > now ? at : NeighbourSpinAt(window, hour + 1));
            })
            .Where(spin => spin.At < spin.Window.Start + WheelPhase).Select(spin => spin.At).DefaultIfEmpty(now + Hour).Min();
        player.Timers.Start(NeighbourSpinTimer, 0, Math.Max(1, next - now));
    }

    private static void Remember(Realm realm, FestivalSpin spin)
    {
        var spins = realm.State<FestivalRealm>().Spins;
        spins.Add(spin);
        if (spins.Count > FestivalRealm.Kept)
            spins.RemoveRange(0, spins.Count - FestivalRealm.Kept);
    }

    private static void EnsureSlots(Player player, FestivalRun run)
    {
        if (run.Slots.Count > 0)
            return;
        var random = player.Realm.Random;
        var prizes = Pool.OrderBy(_ => random.Next()).Take(WheelSlots).ToList();
        run.Slots.AddRange(prizes.Select((prize, index) =>
        {
            var (id, count) = Split(prize);
            return new FestivalSlot { Index = index + 1, Prize = id, Count = count };
        }));
        if (Targets.FirstOrDefault(target => target.Uid == run.Target) is { Prize: not null } chosen)
        {
            var (id, count) = Split(chosen.Prize);
            run.Slots.Add(new FestivalSlot { Index = TargetSlot, Prize = id, Count = count });
        }
        else
        {
            run.Target = 0;
        }
    }

    /// <summary>A slot not yet won, the target less likely than the others.</summary>
    private static FestivalSlot Draw(Random random, List<FestivalSlot> open)
    {
        var weights = open.Select(slot => slot.Index == TargetSlot ? WeightOfTarget : WeightOfPrize).ToList();
        var roll = random.Next(weights.Sum());
        for (var index = 0; index < open.Count; index++)
        {
            if ((roll -= weights[index]) < 0)
                return open[index];
        }

        return open[^1];
    }

    /// <summary>A neighbour spins at a pace of its own while the wheel turns and it plays.</summary>
    internal static long NeighbourScore(Player neighbour, ActivityWindow window)
    {
        if (!RaceBoard.PlaysIn(neighbour, window))
            return 0;
        var hours = Math.Max(0, Math.Min(window.Start + WheelPhase, RaceBoard.LastPlayed(neighbour)) - window.Start) / Hour;
        var mixed = Mix(neighbour.Id * 40503L + window.Cycle);
        return SpinScore * (2 + (long)(mixed % 20) + hours * (1 + (long)(mixed >> 24) % 3));
    }

    private static ulong Mix(long value) => (ulong)(value * 2654435761L) * 0x9E3779B97F4A7C15UL;

    private static (string Id, int Count) Split(string prize) =>
        prize.Split(':') is [var id, var count] ? (id, int.Parse(count, CultureInfo.InvariantCulture)) : (prize, 1);

    private static List<Goods> Rewards(string reward) => Goods.Parse(reward.Split(',').Select(entry => entry.Replace('#', ':')));
}
