namespace Vorlund.LocalServer;

/// <summary>
/// How long the battlefield's sign-up, its battle and the time after it last. Rounds follow each other from the start of a
/// run of the battlefield's activity until it ends, so a round's three parts should fill that run evenly.
/// </summary>
public sealed record BattlefieldTimes(long SignUp, long Battle, long After)
{
    private const long Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;

    /// <summary>One round to a run of fourteen days: three days to sign up, an hour of battle, and the rest to wait.</summary>
    public static BattlefieldTimes Standard { get; } = new(3 * Day, Hour, 11 * Day - Hour);

    /// <summary>A round an hour, so that a sitting sees every part of it.</summary>
    public static BattlefieldTimes Brisk { get; } = new(20 * Minute, 20 * Minute, 20 * Minute);

    public long Round => SignUp + Battle + After;
}

/// <summary>Where the battlefield's round stands: its state as the client reads it, and when that state ends.</summary>
public readonly record struct BattlefieldPhase(int State, long Ends)
{
    public const int Battle = 0, SignUp = 1, After = 2, None = 3;
}

/// <summary>
/// The rounds of the battlefield on the realm's clock: its sign-up, its battle and the wait for the next sign-up. Every team of the
/// other servers fights each battle, and so does a team of this realm that holds a battlefield; each of their members gains points
/// for the season's standing as the battle ends. A season is a run of the battlefield's activity: as the run ends, the
/// commanders and teams that have scored are mailed the awards of their places, and the standing starts again from nothing.
/// </summary>
public static class BattlefieldSeason
{
    private const string Turn = "battlefieldPhase";
    private const string BattleEnds = "battlefieldBattle";
    private const string SeasonEnds = "battlefieldSeason";
    private const string RankMail = "battlefieldRank", TeamMail = "battlefieldTeamRank";

    private static ActivityPlan Plan => ActivityCatalogue.Plans.First(plan => plan.Id == BattlefieldActivity.PlanId);

    public static BattlefieldPhase PhaseAt(Player player)
    {
        var (realm, times) = (player.Realm, player.Realm.BattlefieldTimes);
        if (BattlefieldActivity.Window(player) is not { } window)
            return new BattlefieldPhase(BattlefieldPhase.None, long.MaxValue);
        if (!window.IsRunning)
            return new BattlefieldPhase(BattlefieldPhase.SignUp, window.Start + times.SignUp);

        var start = window.Start + (realm.Now - window.Start) / times.Round * times.Round;
        var into = realm.Now - start;
        if (into < times.SignUp)
            return new BattlefieldPhase(BattlefieldPhase.SignUp, Math.Min(start + times.SignUp, window.End));
        if (into < times.SignUp + times.Battle)
            return new BattlefieldPhase(BattlefieldPhase.Battle, Math.Min(start + times.SignUp + times.Battle, window.End));
        var next = start + times.Round;
        return new BattlefieldPhase(BattlefieldPhase.After, next < window.End ? next : window.Start + window.Plan.Every);
    }

    public static long SecondsLeft(Player player, BattlefieldPhase phase) =>
        phase.Ends == long.MaxValue ? 0 : player.Realm.SecondsLeftTo(phase.Ends);

    /// <summary>
    /// The player's points and place in the standing of the season, among the commanders of his tier as the rankings and the
    /// awards count them, and his team's among all teams: place 0 without points.
    /// </summary>
    public static (long TeamScore, int TeamPlace, long Score, int Place) Standing(Player player)
    {
        var book = Battlefields.Book(player.Realm);
        var members = book.RankedMembers(Battlefields.TierOf(player));
        var own = book.TeamOf(player.Id);
        var place = members.FindIndex(entry => entry.Member.Id == player.Id) + 1;
        return (own?.Members.Sum(member => member.Score) ?? 0, book.RankedTeams().FindIndex(entry => entry.Team == own) + 1,
            place > 0 ? members[place - 1].Member.Score : 0, place);
    }

    /// <summary>A realm saved before the seasons ended gets the countdown to this one's end too.</summary>
    [LoginPush]
    private static void ScheduleAtLogin(Player player)
    {
        Schedule(player);
        var realm = player.Realm;
        realm.Timers.StartIfMissing(SeasonEnds, 0, Math.Max(1, NextSeasonEnd(realm, realm.Now) - realm.Now));
    }

    /// <summary>Tells the player of the new state: the entrance first, whose countdown the battle's state reads.</summary>
    [TimerEnd(Turn)]
    private static void OnTurn(Player player, RealmTimer timer)
    {
        CrossEntrance.Push(player);
        BattlefieldActivity.PushTip(player);
        BattlefieldActivity.PushHeldDetail(player);
        Schedule(player);
    }

    private static void Schedule(Player player)
    {
        var ends = PhaseAt(player).Ends;
        var next = Math.Min(ends, Plan.NextChange(player));
        if (next == long.MaxValue)
            player.Timers.Cancel(Turn, 0);
        else
            player.Timers.Start(Turn, 0, Math.Max(1, next - player.Realm.Now));
    }

    [Seed]
    private static void SeedBattles(Realm realm)
    {
        ScheduleBattle(realm);
        realm.Timers.Start(SeasonEnds, 0, Math.Max(1, NextSeasonEnd(realm, realm.Now) - realm.Now));
    }

    [TimerEnd(SeasonEnds)]
    private static void OnSeasonEnd(Realm realm, RealmTimer timer)
    {
        Award(realm);
        realm.Timers.Start(SeasonEnds, 0, Math.Max(1, NextSeasonEnd(realm, realm.Now) - realm.Now));
    }

    /// <summary>
    /// Mails each player of the realm who has scored the award of his place among the commanders of his team's tier, and each
    /// member of a team that has scored the award of its place among the teams; then every score is 0 for the next season.
    /// </summary>
    public static void Award(Realm realm)
    {
        var book = Battlefields.Book(realm);
        foreach (var tier in new[] { 0, 1 })
        {
            foreach (var (index, (_, member)) in book.RankedMembers(tier).Index())
            {
                if (realm.FindPlayer(member.Id) is { } player)
                    RaceBoard.MailPlace(player, BattlefieldRanks.RankReward(tier, index + 1), RankMail);
            }
        }

        foreach (var (index, (team, _)) in book.RankedTeams().Index())
        {
            foreach (var player in team.Members.Select(member => realm.FindPlayer(member.Id)).OfType<Player>())
                RaceBoard.MailPlace(player, BattlefieldRanks.TeamReward(index + 1), TeamMail);
        }

        foreach (var member in book.Teams.SelectMany(team => team.Members))
            member.Score = 0;
    }

    /// <summary>The end of the run of the battlefield's activity under way at the moment, or of the next one.</summary>
    public static long NextSeasonEnd(Realm realm, long after)
    {
        var plan = Plan;
        var first = realm.OpenedAt + plan.StartsAfter;
        var end = first + (after < first ? 0 : (after - first) / plan.Every) * plan.Every + plan.Lasts;
        return end > after ? end : end + plan.Every;
    }

    [TimerEnd(BattleEnds)]
    private static void OnBattleEnd(Realm realm, RealmTimer timer)
    {
        Fight(realm);
        ScheduleBattle(realm);
    }

    /// <summary>Scores the battle that has just ended.</summary>
    public static void Fight(Realm realm)
    {
        var book = Battlefields.Book(realm);
        foreach (var team in book.Teams)
        {
            var playing = team.Members.Exists(member => realm.FindPlayer(member.Id) is not null);
            if (playing && team.GroundId == 0)
                continue;
            team.LastFightDay = realm.Today;
            foreach (var member in team.Members)
                member.Score += (team.Type == 1 ? 300 : 150) + realm.Random.Next(0, 700);
        }
    }

    private static void ScheduleBattle(Realm realm)
    {
        if (NextBattleEnd(realm, realm.Now) is { } end)
            realm.Timers.Start(BattleEnds, 0, Math.Max(1, end - realm.Now));
    }

    /// <summary>The end of the first battle after the moment, in this run of the activity or the next; null when none comes.</summary>
    public static long? NextBattleEnd(Realm realm, long after)
    {
        var (plan, times) = (Plan, realm.BattlefieldTimes);
        var first = realm.OpenedAt + plan.StartsAfter;
        var cycle = after < first ? 0 : (after - first) / plan.Every;
        for (var run = cycle; run <= cycle + 1; run++)
        {
            var start = first + run * plan.Every;
            for (var round = start; round < start + plan.Lasts; round += times.Round)
            {
                var end = round + times.SignUp + times.Battle;
                if (end > after && end <= start + plan.Lasts)
                    return end;
            }
        }

        return null;
    }
}
