namespace Vorlund.LocalServer;

/// <summary>
/// The cross-server score rush: commanders and alliances of every server race for points, which the super weapons' donations
/// bring. Each has a track of five boxes (the player's claimed as type 0, the alliance's as type 1), and the rankings are
/// pushed on request.
/// </summary>
public sealed class CrossScoreRush : ActivityKind
{
    public const string Type = "CrossScoreRush";
    public const string Template = "activity_CrossScoreRush";
    public const int PlanId = 401;

    public const int PersonalTrack = 0, AllianceTrack = 1;

    private const int Rank = 786;
    private const int RankModule = 20075;
    private const int Listed = 20;
    private const string NextHour = "crossScoreRushHour";

    public static readonly long[] PersonalGoals = [2_000, 5_000, 10_000, 20_000, 40_000];
    public static readonly long[] AllianceGoals = [20_000, 50_000, 100_000, 200_000, 400_000];

    private static readonly string[] PersonalRewards =
    [
        "item#superweapon_part_1#5,item#add_food_10K#5", "item#general_acc_1H#3,item#add_gold_100#2", "item#superweapon_part_2#5,item#add_exp_5K#1",
        "item#add_gold_500#2,item#shield_8H#1", "item#add_gold_1K#2,item#general_acc_8H#2,item#marchSize_4H#1",
    ];

    private static readonly string[] AllianceRewards =
    [
        "item#superweapon_part_3#5,item#add_oil_2500#5", "item#research_acc_1H#3,item#add_gold_100#3", "item#superweapon_part_4#5,item#attack_12H#1",
        "item#add_gold_500#2,item#general_acc_3H#3", "item#add_gold_1K#3,item#shield_1D#1,item#general_acc_8H#2",
    ];

    private static readonly (int Min, int Max, string Reward)[] PersonalBands =
    [
        (1, 1, "item#add_gold_1K#3,item#shield_1D#1,item#general_acc_8H#3"),
        (2, 3, "item#add_gold_1K#2,item#general_acc_8H#2"),
        (4, 10, "item#add_gold_500#2,item#general_acc_3H#2"),
        (11, 20, "item#add_gold_100#5,item#general_acc_1H#2"),
    ];

    private static readonly (int Min, int Max, string Reward)[] AllianceBands =
    [
        (1, 1, "item#add_gold_1K#2,item#attack_1D#1,item#defence_1D#1"),
        (2, 3, "item#add_gold_500#3,item#attack_12H#1"),
        (4, 10, "item#add_gold_100#5,item#general_acc_3H#1"),
    ];

    private static readonly GoalTrack Personal = new(PersonalTrack, PersonalGoals, PersonalRewards);
    private static readonly GoalTrack Allied = new(AllianceTrack, AllianceGoals, AllianceRewards);

    public static ActivityWindow? Window(Player player) => ActivityCatalogue.Find(player, PlanId);

    /// <summary>Gives the sample veteran a start: two boxes of its own to open and one of its alliance's.</summary>
    public override void Seed(Player player, ActivityWindow window)
    {
        var book = player.State<CrossEventBook>();
        book.Add(window, PersonalTrack, 6_400);
        book.Add(window, AllianceTrack, 12_000);
    }

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        var own = PersonalScore(player, window);
        var alliance = player.Alliance();
        var allianceScore = alliance is null ? 0 : AllianceScore(player.Realm, alliance, window);
        writer.String16(window.Plan.Name + "_desc").Int64(own).Int32(PersonalPlace(player, window));
        Goals(writer, player, window, Personal, own);
        writer.Int32(alliance is null ? 0 : 1);
        if (alliance is not null)
            writer.String16(alliance.Name).Int64(allianceScore).Int32(AlliancePlace(player, window));
        writer.Int64(allianceScore);
        Goals(writer, player, window, Allied, allianceScore);
    }

    public override IEnumerable<string> ShownRewards =>
        [.. PersonalBands.Select(band => band.Reward), .. PersonalRewards, .. AllianceBands.Select(band => band.Reward), .. AllianceRewards];

    public override int RewardsWaiting(Player player, ActivityWindow window)
    {
        var alliance = player.Alliance();
        return Personal.Waiting(player, window, PersonalScore(player, window))
            + (alliance is null ? 0 : Allied.Waiting(player, window, AllianceScore(player.Realm, alliance, window)));
    }

    /// <summary>The player's points and goals, then the alliance's goals by its points, which the panel shows too.</summary>
    public override ActivityStanding? StandingOf(Player player, ActivityWindow window)
    {
        var own = PersonalScore(player, window);
        var allianceScore = player.Alliance() is { } alliance ? AllianceScore(player.Realm, alliance, window) : 0;
        return new(own,
        [
            .. Enumerable.Range(0, Personal.Count).Select(index => (Personal.State(player, window, index, own), (long?)null)),
            .. Enumerable.Range(0, Allied.Count).Select(index => (Allied.State(player, window, index, allianceScore), (long?)null)),
        ])
        {
            Also = $"alliance {allianceScore}",
        };
    }

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        var alliance = player.Alliance();
        switch (type)
        {
            case PersonalTrack:
                Personal.Claim(player, window, index, PersonalScore(player, window));
                break;
            case AllianceTrack when alliance is not null:
                Allied.Claim(player, window, index, AllianceScore(player.Realm, alliance, window));
                break;
            case AllianceTrack:
                throw new Refusal(Alliances.NoAlliance);
            default:
                throw new Refusal(Refusal.Invalid);
        }
    }

    public override void AfterClaim(Player player, ActivityWindow window) => CrossEntrance.Push(player);

    /// <summary>
    /// As the rush ends, the rewards of the boxes the player reached on either track and left unclaimed, which the closed panel
    /// no longer takes, come by mail; the rewards of the player's place among the commanders of every server by another, and
    /// those of the alliance's place by a mail of their own; one with no points holds no place.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        if (player.Kind != AccountKind.Neighbour)
        {
            var allied = player.Alliance() is { } own ? AllianceScore(player.Realm, own, window) : 0;
            GoalTrack.MailWaiting(player, window, (Personal, PersonalScore(player, window)), (Allied, allied));
        }
        if (PersonalScore(player, window) > 0)
            RaceBoard.MailPlace(player, BandOf(PersonalBands, PersonalPlace(player, window)), "crossRushRank");
        if (player.Alliance() is { } alliance && AllianceScore(player.Realm, alliance, window) > 0)
            RaceBoard.MailPlace(player, BandOf(AllianceBands, AlliancePlace(player, window)), "crossRushAllianceRank");
    }

    private static string? BandOf((int Min, int Max, string Reward)[] bands, int place) =>
        Array.Find(bands, band => band.Min <= place && place <= band.Max).Reward;

    /// <summary>Adds a donation's points to the run under way: the donor's own, and the alliance's through the donor.</summary>
    public static void Earn(Player player, long personal, long alliance)
    {
        if (Window(player) is not { IsRunning: true } window)
            return;
        var book = player.State<CrossEventBook>();
        book.Add(window, PersonalTrack, personal);
        book.Add(window, AllianceTrack, alliance);
        Activities.Changed(player);
        CrossEntrance.Push(player);
    }

    [LoginPush]
    private static void ScheduleAtLogin(Player player) =>
        Activities.StartAtNextHour(player, NextHour, ActivityCatalogue.Running<CrossScoreRush>(player));

    /// <summary>
    /// The neighbours and the other servers' rivals score on every hour of a run: the details go out again then to a client that
    /// holds them, with the list, its red points and the main screen's entrance, so that the alliance's score, the places and
    /// the boxes it reaches stand as they are.
    /// </summary>
    [TimerEnd(NextHour)]
    private static void OnHour(Player player, RealmTimer timer)
    {
        var running = ActivityCatalogue.Running<CrossScoreRush>(player);
        Activities.PushHourly(player, NextHour, running);
        if (running.Count == 0)
            return;
        Activities.Changed(player);
        CrossEntrance.Push(player);
    }

    [Instruction(Rank)]
    private static void OnRank(Request request)
    {
        var (player, id, kind) = (request.Player, request.Int32(), request.Int32());
        Refusal.Unless(id == PlanId && kind is PersonalTrack or AllianceTrack, Refusal.Invalid);
        var window = Window(player);
        Refusal.Unless(window is { IsRunning: true }, "activity_over");
        var push = player.Push(RankModule).Int32(kind);
        if (kind == PersonalTrack)
        {
            var ranking = PersonalRanking(player, window);
            push.Int32(PersonalPlace(player, window)).String16(Name(player)).Int64(PersonalScore(player, window));
            Ranking(push, ranking, PersonalBands);
        }
        else
        {
            var alliance = player.Alliance();
            var ranking = AllianceRanking(player, window);
            push.Int32(alliance is null ? 0 : AlliancePlace(player, window)).String16(alliance?.Name ?? "")
                .Int64(alliance is null ? 0 : AllianceScore(player.Realm, alliance, window));
            Ranking(push, ranking, AllianceBands);
        }
    }

    public static long PersonalScore(Player player, ActivityWindow window) =>
        player.Kind == AccountKind.Neighbour
            ? CrossRivals.NeighbourScore(player, window, start: 3_000, pace: 400)
            : player.State<CrossEventBook>().Score(window, PersonalTrack);

    private static long AllianceShare(Player member, ActivityWindow window) =>
        member.Kind == AccountKind.Neighbour
            ? CrossRivals.NeighbourScore(member, window, start: 3_000, pace: 400) * 2
            : member.State<CrossEventBook>().Score(window, AllianceTrack);

    public static long AllianceScore(Realm realm, Alliance alliance, ActivityWindow window) =>
        realm.MembersOf(alliance).Sum(member => AllianceShare(member, window));

    public static int PersonalPlace(Player player, ActivityWindow window) =>
        PersonalRanking(player, window).FindIndex(entry => entry.Name == Name(player)) + 1;

    public static int AlliancePlace(Player player, ActivityWindow window) =>
        player.Alliance() is { } alliance ? AllianceRanking(player, window).FindIndex(entry => entry.Name == Shown(player, alliance)) + 1 : 0;

    private static string Name(Player player) => CrossRivals.Shown(player.Name, player.ServerName());

    private static string Shown(Player player, Alliance alliance) => CrossRivals.Shown(alliance.Name, player.ServerName());

    /// <summary>
    /// The commanders of this realm and of the other servers who have scored, the highest score first: one with no points holds
    /// no place, as the races have it, and his place 0 reads "Unranked".
    /// </summary>
    private static List<(string Name, long Score)> PersonalRanking(Player player, ActivityWindow window)
    {
        var now = player.Realm.Now;
        return
        [
            .. player.Realm.Players.Where(member => member.Kind == AccountKind.Neighbour
                    || member.State<CrossEventBook>().Score(window, PersonalTrack) > 0)
                .Select(member => (Name(member), PersonalScore(member, window)))
                .Concat(CrossRivals.Commanders.Select(rival =>
                    (CrossRivals.Shown(rival.Name, rival.Server), CrossRivals.Score(rival.Name, window, now, start: 8_000, pace: 700))))
                .Where(entry => entry.Item2 > 0)
                .OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Item1, StringComparer.Ordinal),
        ];
    }

    /// <summary>The alliances of this realm and of the other servers that have scored, the highest score first.</summary>
    private static List<(string Name, long Score)> AllianceRanking(Player player, ActivityWindow window)
    {
        var (realm, now) = (player.Realm, player.Realm.Now);
        return
        [
            .. realm.AllAlliances().Select(alliance => (Shown(player, alliance), AllianceScore(realm, alliance, window)))
                .Concat(CrossRivals.Alliances.Select(rival =>
                    (CrossRivals.Shown(rival.Name, rival.Server), CrossRivals.Score(rival.Name, window, now, start: 60_000, pace: 5_000))))
                .Where(entry => entry.Item2 > 0)
                .OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Item1, StringComparer.Ordinal),
        ];
    }

    private static void Ranking(WireWriter push, List<(string Name, long Score)> ranking, (int Min, int Max, string Reward)[] bands)
    {
        push.List(ranking.Take(Listed), (entry, ranked) => entry.String16(ranked.Name).Int64(ranked.Score));
        push.List(bands, (entry, band) => entry.Int32(band.Min).Int32(band.Max).String16("").String16(band.Reward));
    }

    private static void Goals(WireWriter writer, Player player, ActivityWindow window, GoalTrack track, long reached) =>
        writer.List(Enumerable.Range(0, track.Count).ToList(), (entry, index) =>
            entry.String16(track.Goals[index].ToString(System.Globalization.CultureInfo.InvariantCulture)).String16(track.Rewards[index])
                .Int32(track.State(player, window, index, reached)));
}

/// <summary>A player's points in the cross-server events, by run: their own, and what they brought their alliance.</summary>
public sealed class CrossEventBook
{
    /// <summary>The run's key and the track, as "401:0:1".</summary>
    public Dictionary<string, long> Scores { get; } = [];

    public long Score(ActivityWindow window, int track) => Scores.GetValueOrDefault($"{window.Key}:{track}");

    public void Add(ActivityWindow window, int track, long amount) => Scores[$"{window.Key}:{track}"] = Score(window, track) + amount;
}
