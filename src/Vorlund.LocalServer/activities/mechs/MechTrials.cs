namespace Vorlund.LocalServer;

/// <summary>
/// The mech trials: five stages of a day each. In the first four the realm takes a mech apart, a quarter a stage, by gathering,
/// hunting rebels, working the city and fighting on the map; in the fifth it fights the mech itself on the map, with a few
/// attacks a commander and more for gold. Each stage counts the player's points and the realm's against three goals each,
/// and ranks the commanders by their points.
/// </summary>
public sealed class MechTrials : ActivityKind
{
    public const string Type = "MechTrials";
    public const string Template = "activity_mechTrials";

    /// <summary>The Monster row of the mech, whose look names its pictures in the panel.</summary>
    public const string Mech = "mechBoss1";

    public const int Stages = 5, BossStage = 5;
    public const int AttacksPerSet = 5, MostSets = 3, SetPrice = 100;
    public const long BossHitPoints = 1_000_000;

    /// <summary>The boss keeps out of sight for this long after its stage starts.</summary>
    public const long BossHides = 2 * 3600;

    private const int BuyAttacks = 792;
    private const long AttackPoints = 2_000;
    private const long StageLength = 24 * 3600;
    private const int Running = 1, Done = 2, Coming = 0;
    private const int NotAchieve = 0, CanReceive = 1, Received = 2;
    private const int BossHidden = 0, BossOut = 1, BossDown = 2;
    private const int OwnGoals = 0, RealmGoals = 3;
    private const int Shown = 20;
    private const string NoOwnPoints = "mechactivities_63";
    private const string MechMoves = "mechTrialsMech";
    private const int MarchRoomModule = 20077;

    /// <summary>The soldiers more that a march on the mech takes for each part of it that the realm has taken apart.</summary>
    public const int MarchRoomPerPart = 1_000;

    private static readonly long[] OwnTargets = [1_000, 5_000, 12_000];
    /// <summary>
    /// The realm's goals fall within a stage at the pace of the neighbours, who earn some 2,000 points an hour among them beside
    /// the player's own: the first in the stage's early hours, the second by its middle and the third in its evening, the
    /// sooner the more the player earns. The top goal is also the whole of the stage's part of the mech.
    /// </summary>
    private static readonly long[] RealmTargets = [20_000, 40_000, 60_000];
    private static readonly string[] OwnRewards =
        ["item:add_mechEXP_1K:2", "item:mech_fragment_lancer:3,item:add_gold_100:1", "item:add_mechEXP_10K:1,item:beat_stone:3"];
    private static readonly string[] RealmRewards =
        ["item:add_food_10K:2", "item:general_acc_1H:2,item:add_metal_10K:2", "item:add_gold_500:1,item:mech_fragment_lancer:5"];
    private static readonly int[] Buffs = [5, 5, 10, 10];

    /// <summary>What each of the first four stages' buffs raises: gathering, the attack on rebels, training and the attack.</summary>
    public static readonly IReadOnlyList<string> StageBonuses = [BonusId.GatherSpeed, BonusId.RebelAttack, BonusId.TrainingSpeed, BonusId.Attack];
    private static readonly (int Min, int Max, string First, string Second)[] Bands =
    [
        (1, 1, "item#add_gold_1K#1,item#mech_fragment_lancer#20", "item#add_mechEXP_10K#3,item#shield_1D#1"),
        (2, 3, "item#add_gold_500#1,item#mech_fragment_lancer#10", "item#add_mechEXP_10K#2"),
        (4, 10, "item#add_gold_100#2,item#mech_fragment_lancer#5", "item#add_mechEXP_1K#3"),
        (11, 50, "item#add_gold_100#1", "item#add_mechEXP_1K#1"),
    ];

    /// <summary>The stage under way, 1 to 5, of a run that has started.</summary>
    public static int StageOf(Player player, ActivityWindow window) =>
        (int)Math.Clamp((player.Realm.Now - window.Start) / StageLength + 1, 1, Stages);

    public override void Seed(Player player, ActivityWindow window)
    {
        player.State<MechTrialsBook>().Add(window, StageOf(player, window), 1_500);
        ApplyBuffs(player);
    }

    /// <summary>The first four stages end inside the run; the fifth ends with it.</summary>
    public override IReadOnlyList<long> PartEnds { get; } = [.. Enumerable.Range(1, Stages - 1).Select(stage => stage * StageLength)];

    /// <summary>A stage's rewards come by mail as the stage ends.</summary>
    public override void PartEnded(Player player, ActivityWindow window, int part)
    {
        MailStage(player, window, part);
        ApplyBuffs(player);
    }

    /// <summary>As the run ends, the last stage's reward, and the final reward of the player's place over all five stages.</summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        MailStage(player, window, BossStage);
        var total = Enumerable.Range(1, Stages)
            .Select(stage => Ranking(player, window, stage).ToDictionary(entry => entry.Name, entry => entry.Score))
            .SelectMany(scores => scores).GroupBy(entry => entry.Key, entry => entry.Value)
            .Select(group => (Name: group.Key, Score: group.Sum())).Where(entry => entry.Score > 0)
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Name, StringComparer.Ordinal).ToList();
        RaceBoard.MailPlace(player, BandOf(RaceBoard.PlaceOf(total, player.Name))?.Second, "mechFinalRank");
        ApplyBuffs(player);
    }

    /// <summary>
    /// The buffs that the realm has won in the run under way: each stage's, once the realm has taken its part of the mech apart,
    /// for the rest of the run.
    /// </summary>
    public static Dictionary<string, double> BuffsWon(Player player)
    {
        Dictionary<string, double> won = [];
        foreach (var part in PartsTakenApart(player))
            won[StageBonuses[part - 1]] = won.GetValueOrDefault(StageBonuses[part - 1]) + Buffs[part - 1] / 100.0;
        return won;
    }

    /// <summary>The parts of the mech, 1 to 4, that the realm has taken apart in the run under way; none without a run.</summary>
    private static IEnumerable<int> PartsTakenApart(Player player)
    {
        if (ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault() is not { } window)
            return [];
        var current = StageOf(player, window);
        return Enumerable.Range(1, BossStage - 1).Where(part => Percent(player, window, part, current) >= 100);
    }

    /// <summary>
    /// The soldiers more than the march size that a march on the mech may take: the more of it the realm has taken apart, the
    /// more of the commander's troops it lets close in, from the part's winning to the run's end.
    /// </summary>
    public static int MarchRoom(Player player) => PartsTakenApart(player).Count() * MarchRoomPerPart;

    /// <summary>Gives the player the buffs won so far, and takes them away as the run ends, with the room of a march on the mech.</summary>
    public static void ApplyBuffs(Player player)
    {
        var won = BuffsWon(player);
        var had = player.State<BonusState>().Sources.GetValueOrDefault(BonusSource.MechTrials) ?? [];
        if (won.Count == had.Count && won.All(buff => had.GetValueOrDefault(buff.Key) == buff.Value))
            return;
        player.SetBonuses(BonusSource.MechTrials, won);
        PushMarchRoom(player);
    }

    /// <summary>Before the bonuses are pushed, so that one who comes back after a stage was won or the run ended reads it.</summary>
    [LoginPush(LoginOrder.Profile)]
    private static void RefreshBuffs(Player player) => player.State<BonusState>().Sources[BonusSource.MechTrials] = BuffsWon(player);

    /// <summary>The room of a march on the mech, which the march set-up adds to the march size of such a march.</summary>
    [LoginPush(LoginOrder.Summary)]
    private static void PushMarchRoom(Player player) => player.Push(MarchRoomModule).Int32(MarchRoom(player));

    /// <summary>
    /// As a stage ends, the rewards of its boxes that the player reached and left unclaimed, which the panel no longer offers
    /// once the next stage is under way, come by mail, unless the stage was over before the account was made, and the realm's
    /// only to one who earned points of his own in it; then the reward of the player's place in the stage, where one who
    /// earned no points of it holds no place.
    /// </summary>
    private static void MailStage(Player player, ActivityWindow window, int stage)
    {
        if (player.Kind != AccountKind.Neighbour && window.Start + stage * StageLength > player.CreatedAt)
        {
            GoalTrack.MailWaiting(player, window,
                (new GoalTrack(stage, OwnTargets, OwnRewards), Own(player, window, stage)),
                (new GoalTrack(stage, RealmTargets, RealmRewards) { First = RealmGoals }, RealmReached(player, window, stage)));
        }

        if (Own(player, window, stage) > 0)
            RaceBoard.MailPlace(player, BandOf(RaceBoard.PlaceOf(Ranking(player, window, stage), player.Name))?.First, "mechStageRank");
    }

    private static (int Min, int Max, string First, string Second)? BandOf(int place) =>
        Array.FindIndex(Bands, band => band.Min <= place && place <= band.Max) is var index and >= 0 ? Bands[index] : null;

    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        var stage = StageOf(player, window);
        writer.Int32(1).String16("mechactivities_points").String16("mechactivities_rankDesc").Int64(Own(player, window, stage))
            .Int32(PlacesOf(player, window)[0]).String16("mechactivities_rankInfo")
            .List(Ranking(player, window, stage).Take(Shown), (entry, row) => entry.String16(row.Name).Int64(row.Score));
    }

    /// <summary>The player's place among the commanders by their points in the stage under way; 0 for one without any.</summary>
    public override IReadOnlyList<int> PlacesOf(Player player, ActivityWindow window) =>
        [Ranking(player, window, StageOf(player, window)).FindIndex(entry => entry.Name == player.Name) + 1];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var current = StageOf(player, window);
        for (var part = 1; part < BossStage; part++)
            writer.Int32(Percent(player, window, part, current)).Int32(Buffs[part - 1]);
        var boss = player.Realm.World().All<MapMechBoss>().FirstOrDefault();
        writer.String16(Mech).Int32(boss?.Tile.Position ?? 0);
        var (state, hitPoints) = Boss(player, window, current);
        writer.Int64(BossHitPoints).Int64(hitPoints).Int32(state);
        writer.List(Enumerable.Range(1, Stages), (entry, stage) => WriteStage(entry, player, window, stage, current));
    }

    /// <summary>The boxes that the player may open now: the realm's only once he has points of his own in the stage.</summary>
    public override IEnumerable<string> ShownRewards => [.. OwnRewards, .. RealmRewards];

    public override int RewardsWaiting(Player player, ActivityWindow window)
    {
        var stage = StageOf(player, window);
        var boxes = Own(player, window, stage) > 0 ? RealmGoals * 2 : RealmGoals;
        return Enumerable.Range(0, boxes).Count(index => State(player, window, stage, index) == CanReceive);
    }

    /// <summary>
    /// The stage under way with the player's points in it and the state of its goals, the player's own by his points and the
    /// realm's by everyone's, and how far the realm has taken each share of the mech apart, which wins its buff.
    /// </summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window)
    {
        var stage = StageOf(player, window);
        var (own, realm) = (Own(player, window, stage), RealmScore(player, window, stage));
        return new(own, [.. Enumerable.Range(0, RealmGoals * 2)
            .Select(index => (State(player, window, stage, index), (long?)(index < RealmGoals ? own : realm)))])
        {
            Also = $"stage {stage}, mech taken apart {string.Join(' ', Enumerable.Range(1, BossStage - 1).Select(part => Percent(player, window, part, stage)))}",
        };
    }

    /// <summary>
    /// Claims a goal of the stage under way: the player's own as 0 to 2, the realm's as 3 to 5, which share the realm's reward
    /// among those who earned points of their own in the stage. The panel shows a realm's box that the realm has reached as
    /// open to a player without, and tells him so as he taps it, before it asks.
    /// </summary>
    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index is >= 0 and < RealmGoals * 2 && type == 0, Refusal.Invalid);
        var stage = StageOf(player, window);
        var state = State(player, window, stage, index);
        Refusal.If(state == Received, "activity_alreadyClaimed");
        Refusal.Unless(state == CanReceive, "activity_goalNotReached");
        Refusal.If(index >= RealmGoals && Own(player, window, stage) == 0, NoOwnPoints);
        player.State<ActivityBook>().Claim(window, stage, index);
        var reward = index < RealmGoals ? OwnRewards[index] : RealmRewards[index - RealmGoals];
        player.Grant(Goods.Parse(reward.Split(',').Select(entry => entry.Split(':', 2)[1])));
    }

    private static void WriteStage(WireWriter writer, Player player, ActivityWindow window, int stage, int current)
    {
        var start = window.Start + (stage - 1) * StageLength;
        var (now, present) = (player.Realm.Now, player.Realm.Present);
        var book = player.State<MechTrialsBook>();
        writer.Int32(stage).Int32(stage == current ? Running : stage < current ? Done : Coming);
        writer.String16($"mechTrials_stage{stage}").Int64(start).Int64(StageLength).Int64(present);
        var bossShows = start + BossHides;
        writer.String16("mechTrials_boss").Int64(stage == BossStage && now < bossShows ? start : 0).Int64(BossHides).Int64(present);
        writer.Int64(Own(player, window, stage)).Int64(RealmScore(player, window, stage));
        var sets = book.SetsBought(window, stage);
        writer.Int32(AttacksPerSet * (1 + sets)).Int32(book.Attacks(window, stage)).Int32(MostSets).Int32(sets).Int32(SetPrice);
        Goals(writer, player, window, stage, OwnGoals, OwnTargets, OwnRewards);
        Goals(writer, player, window, stage, RealmGoals, RealmTargets, RealmRewards);
        writer.List(Bands, (entry, band) => entry.Int32(band.Min).Int32(band.Max).String16("mechactivities_band")
            .String16(band.First).String16(band.Second));
    }

    private static void Goals(WireWriter writer, Player player, ActivityWindow window, int stage, int first, long[] targets, string[] rewards) =>
        writer.List(targets.Index(), (entry, goal) => entry.Int32(first + goal.Index).Int32(goal.Item).String16(rewards[goal.Index])
            .Int32(State(player, window, stage, first + goal.Index)));

    private static int State(Player player, ActivityWindow window, int stage, int index)
    {
        if (player.State<ActivityBook>().HasClaimed(window, stage, index))
            return Received;
        var (reached, target) = index < RealmGoals
            ? (Own(player, window, stage), OwnTargets[index])
            : (RealmScore(player, window, stage), RealmTargets[index - RealmGoals]);
        return reached >= target ? CanReceive : NotAchieve;
    }

    /// <summary>How far the realm has taken a part of the mech apart: all of a past stage's, none of one to come.</summary>
    private static int Percent(Player player, ActivityWindow window, int part, int current) =>
        part < current ? 100 : part > current ? 0 : (int)Math.Min(100, RealmScore(player, window, part) * 100 / RealmTargets[^1]);

    /// <summary>
    /// The share of its hit points, in percent, that the realm has left the mech while it is out in the last stage of a run
    /// under way; none at other times.
    /// </summary>
    public static double? HealthLeft(Player player)
    {
        if (ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault() is not { } window)
            return null;
        var (state, hitPoints) = Boss(player, window, StageOf(player, window));
        return state == BossHidden ? null : hitPoints * MapMonster.FullHealth / BossHitPoints;
    }

    /// <summary>The boss hides at first, then loses what the realm deals it, and falls at none left.</summary>
    private static (int State, long HitPoints) Boss(Player player, ActivityWindow window, int current)
    {
        if (current < BossStage)
            return (BossHidden, BossHitPoints);
        var shows = window.Start + (BossStage - 1) * StageLength + BossHides;
        if (player.Realm.Now < shows)
            return (BossHidden, BossHitPoints);
        var left = Math.Max(0, BossHitPoints - RealmScore(player, window, BossStage) * 2);
        return (left == 0 ? BossDown : BossOut, left);
    }

    /// <summary>
    /// Puts the mech on the map or takes it away as the trials stand now, then waits for its next coming or going: it stands
    /// from its coming out in the last stage until it falls or the run ends, and at no other time, for the panel then tells
    /// that it has not come out or has fallen, and turns its way to it down.
    /// </summary>
    internal static void PlaceOrTakeMech(Realm realm)
    {
        var world = realm.World();
        var standing = world.All<MapMechBoss>().ToList();
        if (!IsMechOut(realm))
            standing.ForEach(world.Remove);
        else if (standing.Count == 0)
            BossRanking.CountEarlyFighters(realm, Landmarks.PlaceTrialsMech(world));
        realm.Timers.Start(MechMoves, 0, Math.Max(1, NextMechMove(realm) - realm.Now));
    }

    /// <summary>
    /// Whether the mech is out: its hour has come in a run under way, and none of those who play has brought it down, for it
    /// falls from the map with the attack that takes the last of their hit points. Without one who plays, as the first
    /// neighbour finds it.
    /// </summary>
    private static bool IsMechOut(Realm realm)
    {
        var players = realm.Players.Where(player => player.Kind != AccountKind.Neighbour).ToList();
        if (players.Count == 0)
            players = [.. realm.Players.Take(1)];
        return players.Count > 0 && players.All(player =>
            ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault() is { } window
            && Boss(player, window, StageOf(player, window)).State == BossOut);
    }

    /// <summary>The next moment at which the mech comes out, or a run ends and takes it away.</summary>
    private static long NextMechMove(Realm realm)
    {
        var plan = ActivityCatalogue.Plans.First(plan => plan.Kind is MechTrials);
        var (first, now) = (realm.OpenedAt + plan.StartsAfter, realm.Now);
        var cycle = Math.Max(0, (now - first) / plan.Every);
        return new[] { cycle, cycle + 1 }.Select(run => first + run * plan.Every)
            .SelectMany(start => new[] { start + (BossStage - 1) * StageLength + BossHides, start + plan.Lasts })
            .Where(moment => moment > now).Min();
    }

    [TimerEnd(MechMoves)]
    private static void OnMechMoves(Realm realm, RealmTimer timer) => PlaceOrTakeMech(realm);

    /// <summary>A realm saved while the mech stood at any time of the trials is put in step as a player comes in.</summary>
    [LoginPush(order: -10)]
    private static void KeepTheMechInStep(Player player) => PlaceOrTakeMech(player.Realm);

    private static long Own(Player player, ActivityWindow window, int stage) =>
        player.Kind == AccountKind.Neighbour ? NeighbourPoints(player, window, stage) : player.State<MechTrialsBook>().Points(window, stage);

    /// <summary>The realm's points in the stage as far as its boxes go for the player: none for one without points of his own.</summary>
    private static long RealmReached(Player player, ActivityWindow window, int stage) =>
        Own(player, window, stage) > 0 ? RealmScore(player, window, stage) : 0;

    /// <summary>Everyone's points in the stage: the player's, and those of the computer-run commanders.</summary>
    private static long RealmScore(Player player, ActivityWindow window, int stage) =>
        Own(player, window, stage) + player.Realm.Neighbours.Sum(neighbour => NeighbourPoints(neighbour, window, stage));

    /// <summary>A neighbour earns at a pace of its own from the start of a stage, and keeps what it had earned when it ends.</summary>
    private static long NeighbourPoints(Player neighbour, ActivityWindow window, int stage)
    {
        var start = window.Start + (stage - 1) * StageLength;
        var hours = Math.Clamp(neighbour.Realm.Now - start, 0, StageLength) / 3600;
        var mixed = (ulong)(neighbour.Id * 2654435761L + stage * 40503L) * 0x9E3779B97F4A7C15UL;
        return 200 + (long)(mixed >> 40) % 1_800 + hours * (60 + (long)(mixed >> 20 & 0xFFFFF) % 240);
    }

    /// <summary>The commanders with points in the stage, best first: one without any holds no place in it.</summary>
    private static List<(string Name, long Score)> Ranking(Player player, ActivityWindow window, int stage) =>
        RaceBoard.Players(player, member => Own(member, window, stage));

    /// <summary>
    /// A further set of attacks on the boss for gold, in its stage while it has sets left and the boss stands: a set bought in
    /// an earlier stage would count for that stage, in which there is no boss to attack.
    /// </summary>
    [Instruction(BuyAttacks)]
    private static void OnBuyAttacks(Request request)
    {
        var player = request.Player;
        var window = ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault();
        Refusal.Unless(window is not null, "activity_over");
        var stage = StageOf(player, window);
        Refusal.Unless(stage == BossStage, "mechactivities_attacksInLastStage");
        var book = player.State<MechTrialsBook>();
        Refusal.Unless(book.SetsBought(window, stage) < MostSets, "mechactivities_64");
        Refusal.If(Boss(player, window, stage).State == BossDown, "mechactivities_67");
        player.Pay(Goods.Gold, SetPrice);
        book.BuySet(window, stage);
        Activities.PushDetail(player, window);
    }

    private static void Count(Player player, int stage, long points)
    {
        if (points <= 0 || ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault() is not { } window || StageOf(player, window) != stage)
            return;
        player.State<MechTrialsBook>().Add(window, stage, points);
        ApplyBuffs(player);
        Activities.Changed(player);
    }

    [On]
    private static void OnGathered(Player player, FieldGathered news) => Count(player, 1, news.Yield.Amount / 20);

    [On]
    private static void OnMonster(Player player, MonsterDefeated news) => Count(player, 2, 300L * news.Level);

    [On]
    private static void OnProduce(Player player, ProduceCollected news) => Count(player, 3, 200);

    [On]
    private static void OnTroops(Player player, TroopsCollected news) => Count(player, 3, news.Troops.Amount);

    /// <summary>A battle on the map counts in the fourth stage; one against the mech counts as an attack on it in the fifth.</summary>
    [On]
    private static void OnBattle(Player player, BattleFought news)
    {
        if (ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault() is not { } window)
            return;
        var stage = StageOf(player, window);
        if (stage == 4)
        {
            Count(player, 4, 400);
            return;
        }

        if (news.Monster != Mech || !HasAttackLeft(player, window, stage))
            return;
        player.State<MechTrialsBook>().Attack(window, stage);
        Count(player, BossStage, AttackPoints);
    }

    private static bool HasAttackLeft(Player player, ActivityWindow window, int stage)
    {
        var book = player.State<MechTrialsBook>();
        return stage == BossStage && book.Attacks(window, stage) < AttacksPerSet * (1 + book.SetsBought(window, stage));
    }

    /// <summary>
    /// The share of the mech's standing soldiers that the player's next battle with it takes, won or lost: as many as the hit
    /// points that the attack's points take off it, and none once his attacks are used up, for the soldiers on the map are
    /// what its hit points leave it.
    /// </summary>
    public static double ShareAnAttackTakes(Player player)
    {
        if (ActivityCatalogue.Running<MechTrials>(player).FirstOrDefault() is not { } window)
            return 0;
        var stage = StageOf(player, window);
        var (state, left) = Boss(player, window, stage);
        if (state != BossOut || left <= 0 || !HasAttackLeft(player, window, stage))
            return 0;
        return Math.Min(left, AttackPoints * 2) / (double)left;
    }
}

/// <summary>A player's points, attacks and sets of attacks bought in the mech trials, by run and stage.</summary>
public sealed class MechTrialsBook
{
    public Dictionary<string, long> Earned { get; } = [];

    public Dictionary<string, int> Made { get; } = [];

    public Dictionary<string, int> Bought { get; } = [];

    public long Points(ActivityWindow window, int stage) => Earned.GetValueOrDefault(Key(window, stage));

    public void Add(ActivityWindow window, int stage, long points) => Earned[Key(window, stage)] = Points(window, stage) + points;

    public int Attacks(ActivityWindow window, int stage) => Made.GetValueOrDefault(Key(window, stage));

    public void Attack(ActivityWindow window, int stage) => Made[Key(window, stage)] = Attacks(window, stage) + 1;

    public int SetsBought(ActivityWindow window, int stage) => Bought.GetValueOrDefault(Key(window, stage));

    public void BuySet(ActivityWindow window, int stage) => Bought[Key(window, stage)] = SetsBought(window, stage) + 1;

    private static string Key(ActivityWindow window, int stage) => $"{window.Key}:{stage}";
}
