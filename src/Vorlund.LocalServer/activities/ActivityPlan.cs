namespace Vorlund.LocalServer;

/// <summary>What state an activity is in for a player now: counting down to its start, or running.</summary>
public enum ActivityPhase { Prepare = 1, Running = 2 }

/// <summary>
/// An activity of the catalogue: its panel, its main-screen entry, and when it runs on the realm's clock. It starts
/// <see cref="StartsAfter"/> seconds after the realm opened (before, when negative), runs for <see cref="Lasts"/> seconds and
/// comes back every <see cref="Every"/> seconds; each run is a cycle with its own scores and claims.
/// </summary>
public sealed record ActivityPlan(
    int Id, string Type, string Template, string Name, string Icon, int Entry, long StartsAfter, long Lasts, long Every,
    ActivityKind Kind)
{
    /// <summary>A coming activity is listed this long before it starts.</summary>
    public const long Lead = 3600;

    public const int MainEntry = 1, NewcomerEntry = 4, CrossEntry = 10, OperationsEntry = 11, MechsEntry = 12;

    public string Color { get; init; } = "blue";
    public string Banner { get; init; } = "activity_crystalbanner";

    /// <summary>Listed only while the account is younger than this; 0 for everyone.</summary>
    public long NewcomersFor { get; init; }

    /// <summary>
    /// When the first run starts for the player: an activity for newcomers starts with the account, so that its week is the
    /// account's first, and every other one on the realm's clock.
    /// </summary>
    public long FirstStart(Player player) => NewcomersFor > 0 ? player.CreatedAt : player.Realm.OpenedAt + StartsAfter;

    public string TimerType => "activity_" + Id;

    /// <summary>The run that is under way, or the next one within <see cref="Lead"/> of its start; null otherwise.</summary>
    public ActivityWindow? WindowAt(Player player)
    {
        var now = player.Realm.Now;
        if (NewcomersFor > 0 && now - player.CreatedAt >= NewcomersFor)
            return null;
        var first = FirstStart(player);
        var cycle = now < first ? -1 : (now - first) / Every;
        if (cycle >= 0 && now < first + cycle * Every + Lasts)
            return new ActivityWindow(this, cycle, first + cycle * Every, ActivityPhase.Running);
        var next = first + (cycle + 1) * Every;
        return next - now <= Lead ? new ActivityWindow(this, cycle + 1, next, ActivityPhase.Prepare) : null;
    }

    /// <summary>
    /// The latest run that has ended by now; null before the first has. An activity for newcomers runs only while the account
    /// is young, so its latest run stays the last that started then.
    /// </summary>
    public ActivityWindow? LastEnded(Player player)
    {
        var since = player.Realm.Now - FirstStart(player) - Lasts;
        if (since < 0)
            return null;
        var cycle = NewcomersFor > 0 ? Math.Min(since / Every, (NewcomersFor - 1) / Every) : since / Every;
        return new ActivityWindow(this, cycle, FirstStart(player) + cycle * Every, ActivityPhase.Running);
    }

    /// <summary>The next moment at which the activity appears, starts or ends for the player.</summary>
    public long NextChange(Player player)
    {
        var now = player.Realm.Now;
        if (NewcomersFor > 0 && now - player.CreatedAt >= NewcomersFor)
            return long.MaxValue;
        if (WindowAt(player) is { } window)
        {
            if (window.Phase != ActivityPhase.Running)
                return window.Start;
            var part = Kind.PartEnds.FirstOrDefault(end => window.Start + end > now);
            return part > 0 && part < Lasts ? window.Start + part : window.Start + Lasts;
        }

        var first = FirstStart(player);
        var cycle = now < first ? -1 : (now - first) / Every;
        var appears = first + (cycle + 1) * Every - Lead;
        var ends = NewcomersFor > 0 ? player.CreatedAt + NewcomersFor : long.MaxValue;
        return appears < ends ? appears : long.MaxValue;
    }
}

/// <summary>One run of an activity: its cycle, when it starts, and whether it has.</summary>
public sealed record ActivityWindow(ActivityPlan Plan, long Cycle, long Start, ActivityPhase Phase)
{
    public long End => Start + Plan.Lasts;

    /// <summary>The key of this run's scores and claims.</summary>
    public string Key => $"{Plan.Id}:{Cycle}";

    public bool IsRunning => Phase == ActivityPhase.Running;
}

/// <summary>A player's scores and claims in the activities, by run.</summary>
public sealed class ActivityBook
{
    public Dictionary<string, long> Scores { get; } = [];

    /// <summary>The run's key, the kind of reward and its place, as "101:0:1:2".</summary>
    public HashSet<string> Claimed { get; } = [];

    public long Score(ActivityWindow window) => Scores.GetValueOrDefault(window.Key);

    public void Add(ActivityWindow window, long amount) => Scores[window.Key] = Score(window) + amount;

    public bool HasClaimed(ActivityWindow window, int type, int index) => Claimed.Contains($"{window.Key}:{type}:{index}");

    public void Claim(ActivityWindow window, int type, int index) => Claimed.Add($"{window.Key}:{type}:{index}");

    /// <summary>The keys of the runs whose end has been settled, each once, and of the parts of runs as "key/part".</summary>
    public HashSet<string> Settled { get; } = [];
}

/// <summary>
/// The player's own standing in a run as its panel shows it: the score, where the panel shows one, and the state of each goal
/// in the panel's order (not reached, to claim, claimed; a task done or open), with how far the player has come towards it
/// where the panel shows that.
/// </summary>
public sealed record ActivityStanding(long? Score, IReadOnlyList<(int State, long? Progress)> Goals)
{
    /// <summary>What else the panel shows of the player's own run: the day or stage under way, a prize chosen, a wheel's prizes.</summary>
    public string Also { get; init; } = "";

    /// <summary>Goals that the panel shows by their states alone.</summary>
    public ActivityStanding(long? score, IEnumerable<int> goals)
        : this(score, [.. goals.Select(state => (state, (long?)null))])
    {
    }
}

/// <summary>What an activity's panel shows and what can be claimed in it.</summary>
public abstract class ActivityKind
{
    /// <summary>The rankings, pushed before the details.</summary>
    public virtual void WriteRankings(Player player, ActivityWindow window, WireWriter writer) => writer.Int32(0);

    /// <summary>
    /// The player's place in each ranking that <see cref="WriteRankings"/> writes, in its order, as it writes them: 0 for one
    /// unranked, or for an alliance's ranking without an alliance. None for a kind without rankings.
    /// </summary>
    public virtual IReadOnlyList<int> PlacesOf(Player player, ActivityWindow window) => [];

    /// <summary>The body of the details, after the header.</summary>
    public abstract void WriteDetail(Player player, ActivityWindow window, WireWriter writer);

    /// <summary>
    /// The rewards that the panel shows, row after row as it lists them: each row's entries of kind, item and count joined by
    /// "#" (or ":"), and the entries by ",". The week calendar shows them in its tip; an activity that rewards nothing has none.
    /// </summary>
    public virtual IEnumerable<string> ShownRewards => [];

    /// <summary>
    /// How many rewards wait to be claimed, or in some what else waits for the player there: the number on the activity's tab,
    /// which the main screen's entries add up.
    /// </summary>
    public abstract int RewardsWaiting(Player player, ActivityWindow window);

    /// <summary>The player's own standing as the panel shows it; null for a kind whose panel tells it otherwise.</summary>
    public virtual ActivityStanding? StandingOf(Player player, ActivityWindow window) => null;

    /// <summary>Gives a sample account something to see in a run that is under way when its realm is made.</summary>
    public virtual void Seed(Player player, ActivityWindow window)
    {
    }

    /// <summary>Checks, then grants the reward of a claim; refuses what cannot be claimed.</summary>
    public abstract void Claim(Player player, ActivityWindow window, int index, int type);

    /// <summary>Gives the player what a run that has just ended promised at its end, as the rewards of a place.</summary>
    public virtual void Ended(Player player, ActivityWindow window)
    {
    }

    /// <summary>
    /// When parts of a run end before the run does, as seconds after its start in order (a stage's end, a phase's); each is
    /// settled once as it passes, through <see cref="PartEnded"/>.
    /// </summary>
    public virtual IReadOnlyList<long> PartEnds => [];

    /// <summary>Gives the player what the part of that number, from 1, promised at its end.</summary>
    public virtual void PartEnded(Player player, ActivityWindow window, int part)
    {
    }

    /// <summary>Pushes what follows the details after a claim.</summary>
    public virtual void AfterClaim(Player player, ActivityWindow window)
    {
    }

    /// <summary>Sells what the activity sells, after checking and taking the price; most activities sell nothing.</summary>
    public virtual void Buy(Player player, ActivityWindow window, int index) => throw new Refusal("activity_nothingToBuy");

    /// <summary>Starts what the player may start in a run; most activities have nothing to start.</summary>
    public virtual void Launch(Player player, ActivityWindow window) => throw new Refusal("activity_cannotLaunch");
}
