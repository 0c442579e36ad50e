using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>
/// What the ranked races share: scores of the run for the player and the neighbours (who score at paces of their own),
/// rankings of players and alliances, and goals claimed once each by their place.
/// </summary>
internal static class RaceBoard
{
    public const int Shown = 20;

    /// <summary>A goal: the score that reaches it and its rewards, as "item#id#count" joined by ",".</summary>
    public sealed record Goal(long Score, string Rewards);

    /// <summary>
    /// A neighbour starts a run with a score of its own and adds to it every hour at a pace of its own, while it plays and the
    /// run lasts: an alliance's member who stopped playing before the run began has none, and one who stopped during it no more.
    /// </summary>
    public static long NeighbourScore(Player neighbour, ActivityWindow window, long start, long pace)
    {
        if (!PlaysIn(neighbour, window))
            return 0;
        var hours = Math.Max(0, Math.Min(LastPlayed(neighbour), window.End) - window.Start) / 3600;
        var mixed = (ulong)(neighbour.Id * 2654435761L + window.Plan.Id * 40503L) * 0x9E3779B97F4A7C15UL;
        return start / 2 + (long)(mixed >> 40) % Math.Max(1, start) + hours * (pace / 2 + (long)(mixed >> 20 & 0xFFFFF) % Math.Max(1, pace));
    }

    /// <summary>Until when a neighbour has played: now, but for an alliance's member who has stopped playing.</summary>
    public static long LastPlayed(Player neighbour) =>
        neighbour.Alliance()?.MemberOf(neighbour) is { Away: true } member ? Math.Min(member.LastActive, neighbour.Realm.Now) : neighbour.Realm.Now;

    /// <summary>Whether a neighbour still played when the run began.</summary>
    public static bool PlaysIn(Player neighbour, ActivityWindow window) => LastPlayed(neighbour) >= window.Start;

    /// <summary>Those who have scored, best first; one with no points yet is unranked, at place 0.</summary>
    public static List<(string Name, long Score)> Players(Player player, Func<Player, long> score) =>
    [
        .. player.Realm.Neighbours.Append(player).Distinct()
            .Select(member => (member.Name, score(member))).Where(entry => entry.Item2 > 0).OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Name, StringComparer.Ordinal),
    ];

    public static List<(string Name, long Score)> Alliances(Player player, Func<Player, long> score) =>
    [
        .. player.Realm.AllAlliances().Select(alliance => (alliance.Name, player.Realm.MembersOf(alliance).Sum(score)))
            .Where(entry => entry.Item2 > 0).OrderByDescending(entry => entry.Item2).ThenBy(entry => entry.Name, StringComparer.Ordinal),
    ];

    public static int PlaceOf(List<(string Name, long Score)> ranking, string? name) =>
        name is null ? 0 : ranking.FindIndex(entry => entry.Name == name) + 1;

    public static void WriteRanking(WireWriter writer, string scoreDesc, string rankDesc, long score, int place, string desc,
        List<(string Name, long Score)> ranking) =>
        writer.String16(scoreDesc).String16(rankDesc).Int64(score).Int32(place).String16(desc)
            .List(ranking.Take(Shown), (entry, ranked) => entry.String16(ranked.Name).Int64(ranked.Score));

    /// <summary>The rank rewards: each band's first and last place, its description and its rewards.</summary>
    public static void WriteBands(WireWriter writer, (int Min, int Max, string Desc, string Reward)[] bands) =>
        writer.List(bands, (band, entry) => band.Int32(entry.Min).Int32(entry.Max).String16(entry.Desc).String16(entry.Reward));

    /// <summary>The rewards of the band that holds the place; null for a place in none, as an unranked one's 0.</summary>
    public static string? BandOf((int Min, int Max, string Desc, string Reward)[] bands, int place) =>
        Array.Find(bands, band => band.Min <= place && place <= band.Max).Reward;

    /// <summary>
    /// Mails a player who plays the rewards of a place, written as "item#id#count" joined by ","; the mail's title and text
    /// are the texts "mail_{mail}_title" and "mail_{mail}_text". A computer-run commander, who reads no mail, gets none.
    /// </summary>
    public static void MailPlace(Player player, string? rewards, string mail)
    {
        if (!string.IsNullOrEmpty(rewards))
            MailPlace(player, Goods.Parse(rewards.Split(',').Select(entry => entry.Replace('#', ':'))), mail);
    }

    /// <summary>Mails a player who plays the items of a place, as <see cref="MailPlace(Player, string?, string)"/> does.</summary>
    public static void MailPlace(Player player, List<Goods> rewards, string mail)
    {
        if (player.Kind == AccountKind.Neighbour || rewards.Count == 0)
            return;
        player.Send(new MailLine
        {
            Kind = Mail.SystemMail,
            Title = $"mail_{mail}_title",
            Body = $"mail_{mail}_text",
            Gifts = [.. rewards.Select(goods => new MailGift("item", goods.Id, (int)goods.Amount))],
        });
    }

    public static int State(Player player, ActivityWindow window, int type, int index, Goal goal, long reached) =>
        player.State<ActivityBook>().HasClaimed(window, type, index) ? 2 : reached >= goal.Score ? 1 : 0;

    /// <summary>Each goal: its description, its score as text, its rewards and its state.</summary>
    public static void WriteGoals(WireWriter writer, Player player, ActivityWindow window, int type, Goal[] goals, long reached, string desc)
    {
        for (var index = 0; index < goals.Length; index++)
        {
            writer.String16(desc).String16(goals[index].Score.ToString(CultureInfo.InvariantCulture)).String16(goals[index].Rewards)
                .Int32(State(player, window, type, index, goals[index], reached));
        }
    }

    public static int Waiting(Player player, ActivityWindow window, int type, Goal[] goals, long reached) =>
        Enumerable.Range(0, goals.Length).Count(index => State(player, window, type, index, goals[index], reached) == 1);

    public static void Claim(Player player, ActivityWindow window, int type, int index, Goal[] goals, long reached)
    {
        Refusal.Unless(index >= 0 && index < goals.Length, Refusal.Invalid);
        var book = player.State<ActivityBook>();
        Refusal.If(book.HasClaimed(window, type, index), "activity_alreadyClaimed");
        Refusal.Unless(reached >= goals[index].Score, "activity_goalNotReached");
        book.Claim(window, type, index);
        player.Grant(Goods.Parse(goals[index].Rewards.Split(',').Select(entry => entry.Replace('#', ':'))));
    }
}

/// <summary>
/// A race of the player's own score: one ranking of the commanders, goals claimed as type 0, and the neighbours scoring at
/// paces of their own.
/// </summary>
public abstract class PlayerRace : ActivityKind
{
    private const int Goals = 0;

    /// <summary>The texts of the ranking: the score's name, the place's name and what the score is.</summary>
    protected abstract (string Score, string Place, string Info) RankingTexts { get; }

    private protected abstract RaceBoard.Goal[] Targets { get; }

    /// <summary>The rank rewards that the panel shows, by place; a race without them has none.</summary>
    private protected virtual (int Min, int Max, string Desc, string Reward)[] RankBands => [];

    /// <summary>The name of the mail that brings them, as <see cref="RaceBoard.MailPlace"/> takes it.</summary>
    protected virtual string RankMail => "";

    /// <summary>
    /// As the race ends, the rewards of the goals the player reached and left unclaimed, which the closed panel no longer takes,
    /// come by mail, and so, in a mail of their own, do those of the player's place among the commanders.
    /// </summary>
    public override void Ended(Player player, ActivityWindow window)
    {
        if (player.Kind != AccountKind.Neighbour)
            GoalTrack.MailWaiting(player, window, (GoalRow, Score(player, window)));
        RaceBoard.MailPlace(player, RaceBoard.BandOf(RankBands, RaceBoard.PlaceOf(Ranking(player, window), player.Name)), RankMail);
    }

    public override IEnumerable<string> ShownRewards => [.. RankBands.Select(band => band.Reward), .. Targets.Select(goal => goal.Rewards)];

    /// <summary>The goals as a row claimed under the race's type of goals.</summary>
    private GoalTrack GoalRow => new(Goals, [.. Targets.Select(goal => goal.Score)], [.. Targets.Select(goal => goal.Rewards)]);

    /// <summary>A neighbour's score at the start of a run, and what it adds in an hour, about.</summary>
    protected abstract (long Start, long Pace) NeighbourPace { get; }

    public override void WriteRankings(Player player, ActivityWindow window, WireWriter writer)
    {
        var texts = RankingTexts;
        writer.Int32(1);
        RaceBoard.WriteRanking(writer, texts.Score, texts.Place, Score(player, window), PlacesOf(player, window)[0],
            texts.Info, Ranking(player, window));
    }

    public override IReadOnlyList<int> PlacesOf(Player player, ActivityWindow window) =>
        [RaceBoard.PlaceOf(Ranking(player, window), player.Name)];

    public override int RewardsWaiting(Player player, ActivityWindow window) =>
        RaceBoard.Waiting(player, window, Goals, Targets, Score(player, window));

    public override ActivityStanding? StandingOf(Player player, ActivityWindow window) =>
        new(Score(player, window), [.. Enumerable.Range(0, Targets.Length).Select(index => GoalState(player, window, index))]);

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(type == Goals, Refusal.Invalid);
        RaceBoard.Claim(player, window, Goals, index, Targets, Score(player, window));
    }

    /// <summary>
    /// What a race of three goals writes first: its text, the score and the place as its ranking names them, the three goals'
    /// scores, and each goal with its rewards and state, each saying what it takes by <paramref name="reach"/>.
    /// </summary>
    protected void WriteGoalsHead(Player player, ActivityWindow window, WireWriter writer, string reach)
    {
        var score = Score(player, window);
        var texts = RankingTexts;
        writer.String16(window.Plan.Name + "_desc");
        writer.String16(texts.Score).String16(texts.Place).Int64(score)
            .Int32(RaceBoard.PlaceOf(Ranking(player, window), player.Name))
            .Int32((int)Targets[0].Score).Int32((int)Targets[1].Score).Int32((int)Targets[2].Score);
        RaceBoard.WriteGoals(writer, player, window, Goals, Targets, score, reach);
    }

    protected int GoalState(Player player, ActivityWindow window, int index) =>
        RaceBoard.State(player, window, Goals, index, Targets[index], Score(player, window));

    protected List<(string Name, long Score)> Ranking(Player player, ActivityWindow window) =>
        RaceBoard.Players(player, member => Score(member, window));

    protected long Score(Player player, ActivityWindow window) => player.Kind == AccountKind.Neighbour
        ? RaceBoard.NeighbourScore(player, window, NeighbourPace.Start, NeighbourPace.Pace)
        : player.State<ActivityBook>().Score(window);

    /// <summary>
    /// Adds to the player's score in every run of the race that is under way. The details go out again to a client that holds
    /// them, so that an open panel shows the score, the place and the goals that it reaches as the deed is done, with the list
    /// and its red points.
    /// </summary>
    protected static void Add<TRace>(Player player, long points) where TRace : PlayerRace
    {
        var running = ActivityCatalogue.Running<TRace>(player);
        foreach (var window in running)
            player.State<ActivityBook>().Add(window, points);
        Activities.PushHeld(player, running);
        if (running.Count > 0)
            Activities.Changed(player);
    }
}
