namespace Vorlund.LocalServer;

/// <summary>
/// The feat pass of the operations centre: tasks done in the run earn points, and each level of points opens a reward on the
/// free track and one on the special track, which a purchase unlocks. Once it is unlocked, the points still missing can be
/// bought with gold.
/// </summary>
public sealed class FeatPass : ActivityKind
{
    public const string Type = "FeatActvt";
    public const string Template = "activity_YLZX_featPass";

    /// <summary>The goods of the shop's operations tab that unlock the special track.</summary>
    public const string UnlockGoods = "feat_pass_unlock";

    public const int ScoreMax = 600;
    public const int GoldPerPoint = 2;

    private const int BuyPoints = 538;
    private const int NotAchieve = 0, CanReceive = 1, Received = 2;
    private const int FreeTrack = 0, SpecialTrack = 1;
    private const int OperationsTab = 24;

    private static readonly (int Need, string Free, string Special)[] Levels =
    [
        (100, "item#add_food_10K#3", "item#add_gold_100#2,item#general_acc_1H#2"),
        (200, "item#general_acc_5M#5", "item#build_acc_1H#3,item#add_metal_50K#2"),
        (300, "item#add_metal_10K#3", "item#add_gold_500#1,item#research_acc_3H#1"),
        (400, "item#march_acc_25#2", "item#shield_8H#1,item#add_exp_5K#2"),
        (500, "item#add_oil_2500#3", "item#general_acc_8H#1,item#add_gold_100#3"),
        (600, "item#add_gold_100#1", "item#add_gold_1K#1,item#shield_1D#1"),
    ];

    /// <summary>What a task counts, how much of it, the points it gives, and the way to where it is done.</summary>
    internal enum Deed { Gather, Monsters, Produce, Troops, Buildings }

    private static readonly (Deed Deed, string Desc, long Need, int Points, string Way)[] Tasks =
    [
        (Deed.Gather, "feat_task_gather", 20_000, 150, "hud_toWorld,1,DoModule,()"),
        (Deed.Monsters, "feat_task_monsters", 3, 150, "hud_worldSearch,1,DoModule,()"),
        (Deed.Produce, "feat_task_produce", 5, 100, "0,Switch2City,()"),
        (Deed.Troops, "feat_task_troops", 200, 100, "0,Switch2City,()"),
        (Deed.Buildings, "feat_task_buildings", 1, 100, "0,Switch2City,()"),
    ];

    public static long Points(Player player, ActivityWindow window)
    {
        var book = player.State<FeatPassBook>();
        var earned = Tasks.Where(task => book.Progress(window, task.Deed) >= task.Need).Sum(task => task.Points);
        return Math.Min(ScoreMax, earned + book.BoughtPoints.GetValueOrDefault(window.Key));
    }

    public override void Seed(Player player, ActivityWindow window)
    {
        var book = player.State<FeatPassBook>();
        book.Add(window, Deed.Gather, 20_000);
        book.Add(window, Deed.Buildings, 1);
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var book = player.State<FeatPassBook>();
        var (points, special) = (Points(player, window), book.HasSpecial(window));
        var missing = ScoreMax - points;
        writer.Int64(window.Start * 1000).Int64(window.End * 1000).String16(UnlockGoods)
            .Bool(special).Bool(special && missing > 0).Int32(missing * GoldPerPoint).Int32(ScoreMax).Int32(points);
        writer.List(Levels.Index(), (entry, level) => entry.Int32(level.Index).String16(level.Item.Free).String16(level.Item.Special)
            .Int32(level.Item.Need).Int32(State(player, window, level.Index, FreeTrack)).Int32(State(player, window, level.Index, SpecialTrack)));
        writer.List(Tasks.Index(), (entry, task) =>
        {
            var progress = book.Progress(window, task.Item.Deed);
            entry.String16(task.Item.Desc).Int32(progress >= task.Item.Need ? 1 : 0).Int32(task.Item.Need)
                .Int32(Math.Min(progress, task.Item.Need)).Int32(task.Item.Points).String16(task.Item.Way).Int32(task.Index);
        });
        writer.Int64(window.End * 1000);
        var goods = ShopGoods.Rows(player.Realm)[UnlockGoods];
        writer.List([goods], (entry, row) => ShopGoods.Write(entry.Int32(1).Int32(OperationsTab), player, row, asTab: OperationsTab));
    }

    public override IEnumerable<string> ShownRewards => Levels.SelectMany(level => new[] { level.Free, level.Special });

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        Enumerable.Range(0, Levels.Length).Sum(level =>
            (State(player, window, level, FreeTrack) == CanReceive ? 1 : 0) + (State(player, window, level, SpecialTrack) == CanReceive ? 1 : 0));

    /// <summary>The points, each level's free and special rewards by their states, and then each task by whether it is done and how far it has come.</summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window)
    {
        var book = player.State<FeatPassBook>();
        return new(Points(player, window),
        [
            .. Levels.Index().SelectMany(level => new[] { FreeTrack, SpecialTrack }
                .Select(track => (State(player, window, level.Index, track), (long?)null))),
            .. Tasks.Select(task =>
            {
                var shown = Math.Min(book.Progress(window, task.Deed), task.Need);
                return (shown == task.Need ? 1 : 0, (long?)shown);
            }),
        ]);
    }

    /// <summary>Claims what a level has ready on both tracks.</summary>
    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index >= 0 && index < Levels.Length && type == 0, Refusal.Invalid);
        var (free, special) = (State(player, window, index, FreeTrack), State(player, window, index, SpecialTrack));
        Refusal.If(free == Received && special == Received, "activity_alreadyClaimed");
        Refusal.Unless(free == CanReceive || special == CanReceive, "activity_goalNotReached");
        var book = player.State<ActivityBook>();
        var rewards = new List<string>();
        if (free == CanReceive)
        {
            book.Claim(window, FreeTrack, index);
            rewards.Add(Levels[index].Free);
        }

        if (special == CanReceive)
        {
            book.Claim(window, SpecialTrack, index);
            rewards.Add(Levels[index].Special);
        }

        player.Grant(Goods.Parse(rewards.SelectMany(text => text.Split(',')).Select(entry => entry.Replace('#', ':'))));
    }

    /// <summary>The rewards of both tracks that the run's points opened and that were left unclaimed as it ends come by mail.</summary>
    public override void Ended(Player player, ActivityWindow window) =>
        GoalTrack.MailReady(player, window, Levels.Index().SelectMany(level => new[]
        {
            (Track: FreeTrack, level.Index, Rewards: level.Item.Free), (Track: SpecialTrack, level.Index, Rewards: level.Item.Special),
        }).Where(entry => State(player, window, entry.Index, entry.Track) == CanReceive));

    private static int State(Player player, ActivityWindow window, int level, int track)
    {
        if (player.State<ActivityBook>().HasClaimed(window, track, level))
            return Received;
        var reached = Points(player, window) >= Levels[level].Need;
        return reached && (track == FreeTrack || player.State<FeatPassBook>().HasSpecial(window)) ? CanReceive : NotAchieve;
    }

    /// <summary>The run of the feat pass that is under way, if one is.</summary>
    [Instruction(BuyPoints)]
    private static void OnBuyPoints(Request request)
    {
        var (player, id) = (request.Player, request.Int32());
        var window = ActivityCatalogue.Find(player, id);
        window = Activities.MustBeUnderWay(window is { Plan.Kind: FeatPass } ? window : null);
        var book = player.State<FeatPassBook>();
        Refusal.Unless(book.HasSpecial(window), "activity_featLocked");
        var missing = ScoreMax - Points(player, window);
        Refusal.Unless(missing > 0, "activity_featFull");
        player.Pay(Goods.Gold, missing * GoldPerPoint);
        book.BoughtPoints[window.Key] = book.BoughtPoints.GetValueOrDefault(window.Key) + missing;
        Activities.PushDetail(player, window);
        Activities.Changed(player);
    }

    /// <summary>The unlock is paid through the store; once paid, the special track is open for the rest of the run.</summary>
    [On]
    private static void OnPaid(Player player, GoodsPaid paid)
    {
        if (paid.GoodsId != UnlockGoods || ActivityCatalogue.Running<FeatPass>(player).FirstOrDefault() is not { } window)
            return;
        player.State<FeatPassBook>().Special.Add(window.Key);
        Activities.PushDetail(player, window);
        Activities.Changed(player);
    }

    /// <summary>
    /// Counts a deed toward its task; an open pass is sent its details again, so that it shows the task's progress, the points
    /// and the levels they open as the deed is done.
    /// </summary>
    private static void Count(Player player, Deed deed, long amount)
    {
        if (amount <= 0 || ActivityCatalogue.Running<FeatPass>(player).FirstOrDefault() is not { } window)
            return;
        var before = Points(player, window);
        player.State<FeatPassBook>().Add(window, deed, amount);
        if (Activities.HoldsDetailOf(player, window))
            Activities.PushDetail(player, window);
        if (Points(player, window) != before)
            Activities.Changed(player);
    }

    [On]
    private static void OnGathered(Player player, FieldGathered news) => Count(player, Deed.Gather, news.Yield.Amount);

    [On]
    private static void OnMonster(Player player, MonsterDefeated news) => Count(player, Deed.Monsters, 1);

    [On]
    private static void OnProduce(Player player, ProduceCollected news) => Count(player, Deed.Produce, 1);

    [On]
    private static void OnTroops(Player player, TroopsCollected news) => Count(player, Deed.Troops, news.Troops.Amount);

    [On]
    private static void OnBuilt(Player player, BuildingFinished news) => Count(player, Deed.Buildings, 1);
}

/// <summary>A player's progress in the feat pass: what each task has counted, the points bought and the special tracks unlocked, by run.</summary>
public sealed class FeatPassBook
{
    /// <summary>By the run's key and the task, as "201:0:Gather".</summary>
    public Dictionary<string, long> Counted { get; } = [];

    public Dictionary<string, long> BoughtPoints { get; } = [];

    public HashSet<string> Special { get; } = [];

    internal long Progress(ActivityWindow window, FeatPass.Deed deed) => Counted.GetValueOrDefault($"{window.Key}:{deed}");

    internal void Add(ActivityWindow window, FeatPass.Deed deed, long amount) =>
        Counted[$"{window.Key}:{deed}"] = Progress(window, deed) + amount;

    public bool HasSpecial(ActivityWindow window) => Special.Contains(window.Key);
}
