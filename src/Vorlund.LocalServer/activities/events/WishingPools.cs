using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A win that a pool records: everyone's list holds all of them, and each player's list their own.</summary>
public sealed class PoolWin
{
    public int Id { get; set; }

    public long PlayerId { get; set; }

    public string Player { get; set; } = "";

    public string Alliance { get; set; } = "";

    public string Item { get; set; } = "";

    public int Count { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public long At { get; set; }
}

/// <summary>A gold prize won in the new pool.</summary>
public sealed class GoldWin
{
    public string Player { get; set; } = "";

    public string Kind { get; set; } = "";

    public int Amount { get; set; }

    public long At { get; set; }
}

/// <summary>What the realm's wishing pools hold: everyone's wishes, the gold pot, and the wins, by pool.</summary>
public sealed class WishingPoolHall
{
    public int LastWin { get; set; }

    /// <summary>By pool type.</summary>
    public Dictionary<string, int> Wishes { get; set; } = [];

    public Dictionary<string, List<PoolWin>> Wins { get; set; } = [];

    public long GoldPot { get; set; } = 50_000;

    public List<GoldWin> GoldWins { get; set; } = [];

    /// <summary>The first pool's pot and batch winners, by run.</summary>
    public Dictionary<string, WellRun> Well { get; set; } = [];
}

/// <summary>The first pool's run: the batch whose pot fills, the gold in it, and who took the pots of the batches closed.</summary>
public sealed class WellRun
{
    /// <summary>Past the last batch once all are over.</summary>
    public int Batch { get; set; } = 1;

    public long Pot { get; set; }

    /// <summary>The first batch's first; each win's id is its batch.</summary>
    public List<PoolWin> Winners { get; set; } = [];
}

/// <summary>A player's wishes: how many in each run, the rewards of the last, and the item aimed at.</summary>
public sealed class WishingPoolBook
{
    public Dictionary<string, int> Uses { get; set; } = [];

    public Dictionary<string, string> LastRewards { get; set; } = [];

    public Dictionary<string, string> Targets { get; set; } = [];
}

/// <summary>
/// The two wishing pools. Wishing stones buy a wish, once or a hundred at a time; each wish gives one of the pool's items, the
/// item aimed at more often in the new pool, which may also win gold from a pot that all wishes fill. The first pool runs in
/// batches that close for a while between them; each batch has a pot of its own that its wishes fill, and one of those who
/// wished takes it as the batch closes. The realm's neighbours wish too, so the lists of wins are never empty.
/// </summary>
public sealed partial class WishingPools : ActivityKind
{
    public const string Type = "WishingPool", NewType = "NewWishingPool";
    public const string Template = "activity_WishingPool", NewTemplate = "activity_NewWishingPool";
    public const string Stone = "wishing_stone";

    private const int OldWish = 521, OldRecords = 520, NewWish = 535, NewRecords = 536, SetTarget = 534;
    private const int OldRecordModule = 10128, NewRecordModule = 10136;
    private const int AllWins = 0, OwnWins = 1, Once = 0, Hundred = 1;
    private const int StonesPerWish = 1, HundredWishes = 100, SeededStones = 150;
    private const int KeptWins = 50, KeptGoldWins = 20;
    private const int TargetEvery = 5, RareWeight = 6;

    /// <summary>The gold that each wish puts in its pool's pot, and the gold that a batch of the first pool opens with.</summary>
    private const int GoldPerWish = 2, BatchSeed = 1_000;

    /// <summary>The wishes that the first neighbour has made as a run starts; each neighbour after him has made a few more.</summary>
    private const int NeighbourWishes = 40, WishingNeighbours = 6;
    private const long Hour = 3600, BatchOpen = 5 * Hour, BatchLength = 6 * Hour;
    private const int Batches = 12;
    private const int BatchOpenState = 0, BatchAwaited = 1, BatchesOver = 2;

    /// <summary>
    /// The gold kinds of the new pool: text id, gold, and the chance of a wish in whole percents, as the panel shows it. A
    /// wish wins 8 gold on average, while the pot holds it.
    /// </summary>
    public static readonly (string Kind, int Gold, int Percent)[] GoldKinds =
        [("wishing_gold_small", 20, 5), ("wishing_gold_big", 200, 1), ("wishing_gold_jackpot", 500, 1)];

    /// <summary>The items the pools give: id, count, weight.</summary>
    private static readonly (string Item, int Count, int Weight)[] Prizes =
    [
        ("add_food_10K", 1, 30), ("add_metal_10K", 1, 30), ("general_acc_5M", 2, 25), ("build_acc_1H", 1, 10),
        ("research_acc_1H", 1, 10), ("add_gold_100", 1, 6), ("shield_8H", 1, 4), ("general_acc_8H", 1, 2),
    ];

    /// <summary>The rarest prizes, which the lists of wins record, the neighbours' and the player's alike.</summary>
    private static readonly (string Item, int Count, int Weight)[] RarePrizes = [.. Prizes.Where(prize => prize.Weight <= RareWeight)];

    /// <summary>The targets of both pools: wishes made in a run, and their reward.</summary>
    private static readonly (int Wishes, string Reward)[] Targets =
        [(10, "item#add_gold_100#1"), (50, "item#general_acc_1H#3"), (100, "item#shield_8H#1"), (300, "item#general_acc_8H#2")];

    private readonly bool isNew;

    private WishingPools(bool isNew) => this.isNew = isNew;

    public static WishingPools First { get; } = new(isNew: false);

    public static WishingPools New { get; } = new(isNew: true);

    private string PoolType => isNew ? NewType : Type;

    /// <summary>The first pool's batches close and open again on the clock: each turn is a part of the run.</summary>
    public override IReadOnlyList<long> PartEnds => isNew ? [] : BatchTurns;

    private static readonly long[] BatchTurns =
        [.. Enumerable.Range(0, Batches).SelectMany(batch => new[] { batch * BatchLength + BatchOpen, (batch + 1) * BatchLength })];

    /// <summary>
    /// A batch that closes or opens sends the pool's details, so that an open panel tells of it and counts to the next turn;
    /// only to a client that holds the pool's details, for they would take the place of another activity's, whose turns
    /// would then send nothing.
    /// </summary>
    public override void PartEnded(Player player, ActivityWindow window, int part)
    {
        if (!isNew)
            Well(player.Realm, window);
        if (player.Realm.Now < window.Start + window.Plan.Lasts && Activities.HoldsDetailOf(player, window))
            Activities.PushDetail(player, window);
    }

    public override IEnumerable<string> ShownRewards => Targets.Select(target => target.Reward);

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Targets.Length).Count(index => StateOf(player, window, index) == 1);

    /// <summary>The targets that the run's wishes reached and that were left unclaimed as it ends come by mail.</summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailReady(player, window, Enumerable.Range(0, Targets.Length).Where(index => StateOf(player, window, index) == 1)
            .Select(index => (0, index, Targets[index].Reward)));

    /// <summary>The veteran has stones for a hundred wishes and more.</summary>
    public override void Seed(Player player, ActivityWindow window)
    {
        SeedNeighbours(player.Realm, window);
        if (!isNew)
            Well(player.Realm, window);
        if (player.ItemCount(Stone) < SeededStones)
            player.Grant(Stone, SeededStones - player.ItemCount(Stone));
    }

    /// <summary>
    /// The player's wishes in the run and each target by its state and the wishes towards it; the first pool's batch with its
    /// state, and the prize that the player aims at in the new pool.
    /// </summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window)
    {
        var book = player.State<WishingPoolBook>();
        var uses = book.Uses.GetValueOrDefault(window.Key);
        var (state, batch, _) = Batch(player.Realm, window);
        return new(uses, [.. Targets.Index().Select(target => (StateOf(player, window, target.Index), (long?)Math.Min(uses, target.Item.Wishes)))])
        {
            Also = isNew ? $"aims at {book.Targets.GetValueOrDefault(window.Key) ?? ""}" : $"batch {batch} in state {state}",
        };
    }

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index >= 0 && index < Targets.Length, Refusal.Invalid);
        Refusal.Unless(StateOf(player, window, index) == 1, "wishing_target_notReached");
        player.State<ActivityBook>().Claim(window, 0, index);
        var rewards = Targets[index].Reward.Split('#');
        player.Grant(rewards[1], int.Parse(rewards[2], CultureInfo.InvariantCulture));
    }

    [Instruction(OldWish)]
    private static void OnOldWish(Request request) => First.Wish(request, request.Int32(), request.Int32());

    [Instruction(NewWish)]
    private static void OnNewWish(Request request) => New.Wish(request, request.Int32(), request.Int32());

    [Instruction(OldRecords)]
    private static void OnOldRecords(Request request) => First.AnswerRecords(request);

    [Instruction(NewRecords)]
    private static void OnNewRecords(Request request) => New.AnswerRecords(request);

    [Instruction(SetTarget)]
    private static void OnSetTarget(Request request)
    {
        var (id, _, target) = (request.Int32(), request.Byte(), request.String16());
        var player = request.Player;
        var window = New.Running(player, id);
        Refusal.Unless(int.TryParse(target, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) && place >= 0 && place < Prizes.Length,
            "wishing_target_unknown");
        player.State<WishingPoolBook>().Targets[window.Key] = target;
        Activities.PushDetail(player, window);
    }

    /// <summary>Sends the pool's wins for an ask that names the indexes it holds, which are passed over, and the activity.</summary>
    private void AnswerRecords(Request request)
    {
        var (_, _, id) = (request.Int32(), request.Int32(), request.Int32());
        PushWins(request.Player, Running(request.Player, id));
    }

    private ActivityWindow Running(Player player, int id)
    {
        var window = ActivityCatalogue.Find(player, id);
        return Activities.MustBeUnderWay(window?.Plan.Kind == this ? window : null);
    }

    private void Wish(Request request, int id, int type)
    {
        var player = request.Player;
        var window = Running(player, id);
        Refusal.Unless(type is Once or Hundred, Refusal.Invalid);
        if (!isNew)
            Refusal.Unless(Batch(player.Realm, window).State == BatchOpenState, "Wishing_Well_Activity_CD");
        var wishes = type == Hundred ? HundredWishes : 1;
        player.Pay(Stone, (long)wishes * StonesPerWish);
        if (!isNew)
            Well(player.Realm, window).Pot += wishes * GoldPerWish;

        var book = player.State<WishingPoolBook>();
        var uses = book.Uses.GetValueOrDefault(window.Key);
        List<(string Item, int Count)> won = [];
        for (var wish = 0; wish < wishes; wish++)
            won.Add(Draw(player, window, ++uses));
        book.Uses[window.Key] = uses;
        var hall = player.Realm.State<WishingPoolHall>();
        hall.Wishes[PoolType] = hall.Wishes.GetValueOrDefault(PoolType) + wishes;
        var totals = won.GroupBy(prize => prize.Item).Select(group => (Item: group.Key, Count: group.Sum(prize => prize.Count))).ToList();
        book.LastRewards[window.Key] = string.Join(",", totals.Select(prize => $"item#{prize.Item}#{prize.Count}"));
        player.Grant(totals.Select(prize => new Goods(prize.Item, prize.Count)));
        foreach (var prize in totals.Where(prize => IsWorthRecording(prize.Item)))
            Record(player.Realm, player, prize.Item, prize.Count);

        var gold = isNew ? DrawGold(player, wishes) : [];
        PushWins(player, window);
        Activities.PushDetail(player, window);
        Activities.Changed(player);
        var reply = request.Ok();
        if (!isNew)
            return;
        reply.Int32(gold.Count);
        if (gold.Count == 0)
            return;
        foreach (var (kind, amount) in gold)
            reply.String16(kind).Int32(amount);
        reply.Int32(gold.Sum(win => win.Amount));
    }

    /// <summary>One wish's prize: by weight, but every few wishes the item aimed at, where the player has chosen one.</summary>
    private (string Item, int Count) Draw(Player player, ActivityWindow window, int use)
    {
        if (isNew && player.State<WishingPoolBook>().Targets.GetValueOrDefault(window.Key) is { } target
            && int.TryParse(target, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) && use % TargetEvery == 0)
        {
            return (Prizes[place].Item, Prizes[place].Count);
        }

        var roll = player.Realm.Random.Next(Prizes.Sum(prize => prize.Weight));
        foreach (var (item, count, weight) in Prizes)
        {
            if ((roll -= weight) < 0)
                return (item, count);
        }

        return (Prizes[0].Item, Prizes[0].Count);
    }

    /// <summary>Each wish may win one kind of gold from the pot; a wish that wins nothing leaves it as it is.</summary>
    private static List<(string Kind, int Amount)> DrawGold(Player player, int wishes)
    {
        var hall = player.Realm.State<WishingPoolHall>();
        List<(string, int)> wins = [];
        for (var wish = 0; wish < wishes; wish++)
        {
            var roll = player.Realm.Random.Next(100);
            foreach (var (kind, gold, percent) in GoldKinds)
            {
                if ((roll -= percent) >= 0 || hall.GoldPot < gold)
                    continue;
                wins.Add((kind, gold));
                hall.GoldPot -= gold;
                hall.GoldWins.Insert(0, new GoldWin { Player = player.Name, Kind = kind, Amount = gold, At = player.Realm.Now * 1000 });
                break;
            }
        }

        hall.GoldPot += (long)wishes * GoldPerWish;
        hall.GoldWins = [.. hall.GoldWins.Take(KeptGoldWins)];
        if (wins.Count > 0)
            player.Grant(Goods.Gold, wins.Sum(win => win.Item2));
        return wins;
    }

    private static bool IsWorthRecording(string item) => RarePrizes.Any(prize => prize.Item == item);

    private void Record(Realm realm, Player player, string item, int count)
    {
        var hall = realm.State<WishingPoolHall>();
        var wins = hall.Wins.TryGetValue(PoolType, out var kept) ? kept : hall.Wins[PoolType] = [];
        wins.Insert(0, new PoolWin
        {
            Id = ++hall.LastWin,
            PlayerId = player.Id,
            Player = player.Name,
            Alliance = player.Alliance()?.Name ?? "",
            Item = item,
            Count = count,
            At = realm.Now * 1000,
        });
        if (wins.Count > KeptWins)
            wins.RemoveRange(KeptWins, wins.Count - KeptWins);
    }

    /// <summary>
    /// The neighbours have wished already when a run starts, so the lists of wins show players, and the realm's count of wishes
    /// holds theirs: a player's first wish is not every wish made, nor is his share of them the whole.
    /// </summary>
    private void SeedNeighbours(Realm realm, ActivityWindow window)
    {
        var hall = realm.State<WishingPoolHall>();
        if (hall.Wins.GetValueOrDefault(PoolType) is { Count: > 0 })
            return;
        foreach (var (neighbour, place) in realm.Neighbours.Take(WishingNeighbours).Select((neighbour, place) => (neighbour, place)))
        {
            hall.Wishes[PoolType] = hall.Wishes.GetValueOrDefault(PoolType) + NeighbourShare(place);
            var prize = RarePrizes[^(1 + place % RarePrizes.Length)];
            Record(realm, neighbour, prize.Item, prize.Count);
            if (isNew && place % 2 == 0)
                hall.GoldWins.Add(new GoldWin { Player = neighbour.Name, Kind = GoldKinds[place % 2].Kind, Amount = GoldKinds[place % 2].Gold, At = (window.Start + place * Hour) * 1000 });
        }
    }

    private static int NeighbourShare(int place) => NeighbourWishes + place * TargetEvery;

    /// <summary>
    /// The first pool's run with the batches that have closed settled: a run first seen part-way holds the winners of the
    /// batches before, all neighbours, for the player had no wish in them.
    /// </summary>
    private static WellRun Well(Realm realm, ActivityWindow window)
    {
        var (state, index, _) = Batch(realm, window);
        var closed = state == BatchOpenState ? index - 1 : index;
        var wells = realm.State<WishingPoolHall>().Well;
        var seen = wells.TryGetValue(window.Key, out var well);
        well ??= wells[window.Key] = new WellRun { Pot = BatchSeed };
        while (well.Batch <= closed)
            CloseBatch(realm, window, well, neighboursOnly: !seen);
        return well;
    }

    /// <summary>
    /// One of those who wished in the run takes the batch's pot, each as likely as his share of the run's wishes, the chance
    /// that the panel shows him; the next batch opens with a pot of its own.
    /// </summary>
    private static void CloseBatch(Realm realm, ActivityWindow window, WellRun well, bool neighboursOnly)
    {
        List<(Player Player, long Wishes)> entrants = [.. realm.Neighbours.Take(WishingNeighbours).Select((neighbour, place) => (neighbour, (long)NeighbourShare(place)))];
        if (!neighboursOnly)
        {
            entrants.AddRange(realm.Players.Where(player => player.Kind != AccountKind.Neighbour)
                .Select(player => (player, (long)player.State<WishingPoolBook>().Uses.GetValueOrDefault(window.Key))).Where(entrant => entrant.Item2 > 0));
        }

        var roll = entrants.Count == 0 ? 0 : realm.Random.NextInt64(entrants.Sum(entrant => entrant.Wishes));
        foreach (var (winner, wishes) in entrants)
        {
            if ((roll -= wishes) >= 0)
                continue;
            well.Winners.Add(new PoolWin
            {
                Id = well.Batch,
                PlayerId = winner.Id,
                Player = winner.Name,
                Alliance = winner.Alliance()?.Name ?? "",
                Item = Goods.Gold,
                Count = (int)Math.Min(well.Pot, int.MaxValue),
                At = (window.Start + (well.Batch - 1) * BatchLength + BatchOpen) * 1000,
            });
            if (winner.Kind != AccountKind.Neighbour)
                winner.Grant(Goods.Gold, well.Pot);
            break;
        }

        well.Batch++;
        well.Pot = well.Batch <= Batches ? BatchSeed : 0;
    }

    private int StateOf(Player player, ActivityWindow window, int index)
    {
        if (player.State<ActivityBook>().HasClaimed(window, 0, index))
            return 2;
        return player.State<WishingPoolBook>().Uses.GetValueOrDefault(window.Key) >= Targets[index].Wishes ? 1 : 0;
    }

    private static (int State, int Index, long Left) Batch(Realm realm, ActivityWindow window)
    {
        var elapsed = realm.Now - window.Start;
        var index = (int)(elapsed / BatchLength);
        if (index >= Batches)
            return (BatchesOver, Batches, 0);
        var within = elapsed % BatchLength;
        return within < BatchOpen ? (BatchOpenState, index + 1, BatchOpen - within) : (BatchAwaited, index + 1, BatchLength - within);
    }
}
