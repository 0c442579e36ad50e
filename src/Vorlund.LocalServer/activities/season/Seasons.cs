namespace Vorlund.LocalServer;

/// <summary>A player's season: what they have done in each stage, when they met its target, and the tiers claimed.</summary>
public sealed class SeasonBook
{
    /// <summary>By "season:stage".</summary>
    public Dictionary<string, long> Progress { get; } = [];

    public Dictionary<string, long> CompletedAt { get; } = [];

    /// <summary>"season:stage:tier".</summary>
    public HashSet<string> Claimed { get; } = [];
}

/// <summary>
/// The season's requests: its list, a stage's details and the claim of a stage's tier. A stage counts what the player does
/// while it runs; those who meet its target are placed in the order in which they met it, and the tier of their place and
/// the tier of every completer can be claimed, until the next season opens, which mails those left unclaimed. Neighbours meet
/// the targets at paces of their own.
/// </summary>
internal static class Seasons
{
    private const int List = 278, Detail = 279, Claim = 280;
    private const int ListModule = 20033, DetailModule = 20034, RedPointModule = 10100;
    private const string RedPoint = "activitySaiJi", Changes = "season", TiersMail = "seasonTiers";
    private const int Unopen = 0, Processing = 1, Missed = 2, Completed = 3;
    private const int ByAlliance = 1, ByPlayer = 2, NoneCompleted = 0;
    private const int Listed = 20;

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;
        var realm = player.Realm;
        if (Array.Find(SeasonPlan.Stages, stage => StateOf(player, stage) == Processing) is { } running)
            player.State<SeasonBook>().Progress[Key(realm, running)] = running.Target * 4 / 5;
    }

    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        SettleClosedSeason(player);
        PushRedPoint(player);
        Schedule(player);
    }

    [TimerEnd(Changes)]
    private static void OnChange(Player player, RealmTimer timer)
    {
        SettleClosedSeason(player);
        PushList(player);
        PushRedPoint(player);
        Schedule(player);
    }

    [Instruction(List)]
    private static void OnList(Request request) => PushList(request.Player);

    [Instruction(Detail)]
    private static void OnDetail(Request request)
    {
        var id = request.Int32();
        Refusal.Unless(id == SeasonPlan.EndId || SeasonPlan.Find(id) is not null, "activity_over");
        PushDetail(request.Player, id);
    }

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var (player, id) = (request.Player, request.Int32());
        var stage = SeasonPlan.Find(id);
        Refusal.Unless(stage is not null && StateOf(player, stage) != Unopen, "activity_over");
        var tier = ClaimableTiers(player, stage, Season.Now(player.Realm)).FirstOrDefault(-1);
        Refusal.If(tier < 0, "season_nothingToClaim");
        player.State<SeasonBook>().Claimed.Add($"{Key(player.Realm, stage)}:{tier}");
        player.Grant(Goods.Parse(SeasonPlan.Tiers[tier].Reward.Split(',').Select(entry => entry.Replace('#', ':'))));
        PushDetail(player, id);
        PushRedPoint(player);
    }

    [On]
    private static void OnGathered(Player player, FieldGathered news) => Count(player, SeasonGoal.Gathered, news.Yield.Amount);

    [On]
    private static void OnTrained(Player player, TroopsCollected news) => Count(player, SeasonGoal.Trained, news.Troops.Amount);

    [On]
    private static void OnHunted(Player player, MonsterDefeated news) => Count(player, SeasonGoal.Hunted, 1);

    [On]
    private static void OnBuilt(Player player, BuildingFinished news) => Count(player, SeasonGoal.Built, 1);

    /// <summary>
    /// Adds to the target of the stage under way, and notes the moment it is met. The list goes out again, so that an open
    /// centre asks anew for the stage it shows and draws its progress and its tiers.
    /// </summary>
    private static void Count(Player player, SeasonGoal goal, long amount)
    {
        if (Array.Find(SeasonPlan.Stages, stage => stage.Goal == goal && StateOf(player, stage) == Processing) is not { } running)
            return;
        var book = player.State<SeasonBook>();
        var key = Key(player.Realm, running);
        book.Progress[key] = book.Progress.GetValueOrDefault(key) + amount;
        var met = book.Progress[key] >= running.Target && !book.CompletedAt.ContainsKey(key);
        if (met)
            book.CompletedAt[key] = player.Realm.Now;
        PushList(player);
        if (met)
            PushRedPoint(player);
    }

    private static string Key(Realm realm, SeasonStage stage) => Key(SeasonPlan.Current(realm).Cycle, stage);

    private static string Key(long cycle, SeasonStage stage) => $"{cycle}:{stage.Id}";

    /// <summary>A season as it stands at a moment: the one under way now, or one that has closed, as it stood at its close.</summary>
    private readonly record struct Season(long Cycle, long Start, long At)
    {
        public static Season Now(Realm realm)
        {
            var (cycle, start) = SeasonPlan.Current(realm);
            return new(cycle, start, realm.Now);
        }

        public long StartOf(SeasonStage stage) => Start + (stage.Id - 1) * SeasonPlan.StageLength;
    }

    /// <summary>
    /// As a season closes and the next opens, the tiers that its stages had ready and the player left unclaimed come in one
    /// mail, for the new season's stages take the claims. Settling marks them claimed, so that the season closed is settled
    /// once however often this runs, and also for a player who was away as it closed.
    /// </summary>
    private static void SettleClosedSeason(Player player)
    {
        var (cycle, start) = SeasonPlan.Current(player.Realm);
        var book = player.State<SeasonBook>();
        if (player.Kind == AccountKind.Neighbour || cycle == 0)
            return;
        var closed = new Season(cycle - 1, start - SeasonPlan.CycleLength, start);
        var rewards = new List<string>();
        foreach (var stage in SeasonPlan.Stages)
        {
            foreach (var tier in ClaimableTiers(player, stage, closed))
            {
                book.Claimed.Add($"{Key(closed.Cycle, stage)}:{tier}");
                rewards.Add(SeasonPlan.Tiers[tier].Reward);
            }
        }

        RaceBoard.MailPlace(player, string.Join(',', rewards), TiersMail);
    }

    private static int StateOf(Player player, SeasonStage stage)
    {
        var now = player.Realm.Now;
        if (now < SeasonPlan.StartOf(player.Realm, stage))
            return Unopen;
        if (now < SeasonPlan.EndOf(player.Realm, stage))
            return Processing;
        return CompletedAt(player, stage, Season.Now(player.Realm)) is null ? Missed : Completed;
    }

    private static long Progress(Player player, SeasonStage stage) =>
        player.Kind == AccountKind.Neighbour ? NeighbourProgress(player, stage)
            : player.State<SeasonBook>().Progress.GetValueOrDefault(Key(player.Realm, stage));

    private static long? CompletedAt(Player player, SeasonStage stage, Season season)
    {
        if (player.Kind != AccountKind.Neighbour)
            return player.State<SeasonBook>().CompletedAt.TryGetValue(Key(season.Cycle, stage), out var done) ? done : null;
        var (meets, at) = NeighbourPace(player, stage, season);
        return meets && at <= season.At ? at : null;
    }

    /// <summary>Two neighbours in three meet a stage's target, each at a moment of its own within the stage.</summary>
    private static (bool Meets, long At) NeighbourPace(Player neighbour, SeasonStage stage, Season season)
    {
        var mixed = (ulong)(neighbour.Id * 2654435761L + stage.Id * 40503L + season.Cycle * 97L) * 0x9E3779B97F4A7C15UL;
        var meets = (mixed >> 60) % 3 != 0;
        var at = season.StartOf(stage) + SeasonPlan.Day / 4 + (long)(mixed >> 20 & 0xFFFFFFF) % (SeasonPlan.StageLength - SeasonPlan.Day);
        return (meets, at);
    }

    private static long NeighbourProgress(Player neighbour, SeasonStage stage)
    {
        var start = SeasonPlan.StartOf(neighbour.Realm, stage);
        var now = neighbour.Realm.Now;
        if (now < start)
            return 0;
        var (meets, met) = NeighbourPace(neighbour, stage, Season.Now(neighbour.Realm));
        var share = Math.Clamp((double)(now - start) / Math.Max(1, met - start), 0, 1);
        return meets && now >= met ? stage.Target : (long)(stage.Target * share * (meets ? 0.99 : 0.7));
    }

    /// <summary>Those who met the stage's target, in the order in which they met it.</summary>
    private static List<Player> Completers(Player player, SeasonStage stage, Season season) =>
    [
        .. player.Realm.Neighbours.Append(player).Distinct()
            .Select(member => (Member: member, At: CompletedAt(member, stage, season)))
            .Where(entry => entry.At is not null)
            .OrderBy(entry => entry.At).ThenBy(entry => entry.Member.Name, StringComparer.Ordinal)
            .Select(entry => entry.Member),
    ];

    private static int PlaceOf(Player player, SeasonStage stage, Season season) => Completers(player, stage, season).IndexOf(player) + 1;

    private static int TierState(Player player, SeasonStage stage, int tier, int place, Season season)
    {
        if (player.State<SeasonBook>().Claimed.Contains($"{Key(season.Cycle, stage)}:{tier}"))
            return 2;
        return place > 0 && SeasonPlan.Tiers[tier].Holds(place) ? 1 : 0;
    }

    private static IEnumerable<int> ClaimableTiers(Player player, SeasonStage stage, Season season)
    {
        var place = PlaceOf(player, stage, season);
        return Enumerable.Range(0, SeasonPlan.Tiers.Length).Where(tier => TierState(player, stage, tier, place, season) == 1);
    }

    private static int Waiting(Player player) =>
        SeasonPlan.Stages.Where(stage => StateOf(player, stage) != Unopen)
            .Sum(stage => ClaimableTiers(player, stage, Season.Now(player.Realm)).Count());

    private static void PushRedPoint(Player player) =>
        player.Push(RedPointModule).Int32(1).String16(RedPoint).Int32(Waiting(player)).Int32(0);

    /// <summary>The season's entry of the main screen, with the tiers that wait to be claimed.</summary>
    internal static (string Key, int Count) RedPointOf(Player player) => (RedPoint, Waiting(player));

    private static void PushList(Player player)
    {
        var realm = player.Realm;
        var tiles = SeasonPlan.Stages.Select(stage =>
        {
            var state = StateOf(player, stage);
            return new Tile(stage.Id, stage.Name, state, TimeOf(player, stage, state), stage.Icon,
                state == Unopen ? 0 : ClaimableTiers(player, stage, Season.Now(realm)).Count());
        }).Append(new Tile(SeasonPlan.EndId, "season_end", EndState(realm), SeasonPlan.StagesEnd(realm), "acicon_season_end", 0));
        player.Push(ListModule).List(tiles, (entry, tile) => entry.Int32(tile.Id).Int32(tile.Id).String16(tile.Name).Int32(tile.State)
            .Int64(tile.Time).String16(tile.Icon).Int32(tile.Waiting));
    }

    private sealed record Tile(int Id, string Name, int State, long Time, string Icon, int Waiting);

    /// <summary>When an unopened stage opens, what is left of one under way, and when a closed one closed.</summary>
    private static long TimeOf(Player player, SeasonStage stage, int state) => state switch
    {
        Unopen => SeasonPlan.StartOf(player.Realm, stage),
        Processing => player.Realm.SecondsLeftTo(SeasonPlan.EndOf(player.Realm, stage)),
        _ => SeasonPlan.EndOf(player.Realm, stage),
    };

    private static int EndState(Realm realm) => realm.Now < SeasonPlan.StagesEnd(realm) ? Unopen : Completed;

    private static void PushDetail(Player player, int id)
    {
        var realm = player.Realm;
        var detail = player.Push(DetailModule).Int32(id).Int32(id);
        if (SeasonPlan.Find(id) is not { } stage)
        {
            // The season's end is drawn as a picture of a closed stage, the one that shows its closing line, both before the
            // season closes (when it closes) and after (that it has closed); its tile in the list keeps its own state.
            var closing = realm.Now >= SeasonPlan.StagesEnd(realm);
            detail.String16("season_banner_end").String16("season_end").Int32(Completed).Int64(SeasonPlan.StagesEnd(realm))
                .String16("").Byte(closing ? 0 : 1);
            WriteClosingPage(detail);
            return;
        }

        var state = StateOf(player, stage);
        var season = Season.Now(realm);
        var completers = Completers(player, stage, season);
        var time = TimeOf(player, stage, state);
        var first = completers.FirstOrDefault() is { } winner ? stage.ByAlliance ? winner.Alliance()?.Name ?? winner.Name : winner.Name : "";
        detail.String16(stage.Picture).String16(stage.Name).Int32(state).Int64(time).String16(first);
        detail.String16("season_target_" + stage.Key).Int64(Progress(player, stage)).Int64(stage.Target).String16("");
        var place = PlaceOf(player, stage, season);
        detail.List(Enumerable.Range(0, SeasonPlan.Tiers.Length), (row, tier) =>
        {
            var entry = SeasonPlan.Tiers[tier];
            row.String16(entry.Desc).Int32(entry.Min).Int32(entry.Max).String16(entry.Reward).Int32(TierState(player, stage, tier, place, season));
        });
        detail.String16("season_desc_" + stage.Key);
        WriteCompleters(detail, player, stage, completers);
        WriteGifts(detail, player);
    }

    /// <summary>The season's gift shop while it is listed: on sale once it runs, announced before.</summary>
    private static void WriteGifts(WireWriter detail, Player player)
    {
        const int coming = 1, onSale = 2;
        if (SeasonGifts.Window(player) is not { } window)
        {
            detail.Int32(0);
            return;
        }

        var now = player.Realm.Now;
        var left = window.IsRunning ? window.End - now : window.Start - now;
        var (text, days) = GiftsNotice(window.IsRunning, left);
        detail.Int32(SeasonGifts.Id).String16("activity_seasonGifts").String16(text)
            .String16(days.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .String16("activity_seasonGifts_desc").Int32(window.IsRunning ? onSale : coming).Int64(left);
    }

    /// <summary>
    /// What the gift shop's line says of the time left, in whole days, as the countdown beside it counts them: "22 more days"
    /// beside 22D 23h, and less than a day in its last hours.
    /// </summary>
    internal static (string Text, long Days) GiftsNotice(bool onSale, long left)
    {
        var days = Math.Max(0, left) / SeasonPlan.Day;
        var text = onSale ? "season_giftOnSale" : "season_giftOpens";
        return (text + days switch { 0 => "_lastDay", 1 => "_one", _ => "" }, days);
    }

    private static void WriteCompleters(WireWriter detail, Player player, SeasonStage stage, List<Player> completers)
    {
        var alliances = completers.Select(member => member.Alliance()?.Name).OfType<string>().Distinct().Take(Listed).ToList();
        if (completers.Count == 0 || (stage.ByAlliance && alliances.Count == 0))
        {
            detail.Int32(NoneCompleted);
            return;
        }

        if (stage.ByAlliance)
        {
            detail.Int32(ByAlliance).List(alliances, (entry, name) => entry.String16(name));
            return;
        }

        detail.Int32(ByPlayer).List(completers.Take(Listed).Select((member, index) => (member, index)),
            (entry, ranked) => entry.Int32(ranked.index + 1).String16(ranked.member.Name).Int64(Progress(ranked.member, stage)));
    }

    /// <summary>A section to each stage with the rewards of its tiers, and the closing line.</summary>
    private static void WriteClosingPage(WireWriter detail)
    {
        detail.List(SeasonPlan.Stages, (section, stage) =>
        {
            section.List(SeasonPlan.Tiers.Select((tier, index) => (tier, index)),
                (line, entry) => line.String16($"{stage.Id}:{entry.index}").String16(entry.tier.Reward).String16(entry.tier.EndDesc));
            section.String16("season_endSection_" + stage.Key);
        });
        detail.String16("season_endClosing");
    }

    private static void Schedule(Player player) =>
        player.Timers.Start(Changes, 0, Math.Max(1, SeasonPlan.NextChange(player.Realm) - player.Realm.Now));
}
