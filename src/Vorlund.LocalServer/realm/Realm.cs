namespace Vorlund.LocalServer;

/// <summary>The whole game world: its players, clock, timers and tables. Only one thread at a time is ever inside it.</summary>
public sealed class Realm
{
    public const int ServerId = 1;
    public const string ServerName = "Northern Reach";

    /// <summary>The world where the players of every server meet for the interstellar war.</summary>
    public const int CrossServerId = 6;

    private const long NoPlayer = 0;
    private const long FirstPlayerId = 10001;

    private static readonly string[] NeighbourNames =
        ["Astrid", "Borodin", "Calloway", "Dagny", "Eskil", "Farrow", "Greyhawk",
            "Halvard", "Isolde", "Jorund", "Kestrel", "Lysander"];

    private readonly TimeProvider time;
    private readonly StateBag states;
    private readonly List<Player> players;

    internal Realm(ServerOptions options, RealmSave? saved, Tables? tables = null)
    {
        time = options.Time;
        Now = time.GetUtcNow().ToUnixTimeSeconds();
        Random = new Random(unchecked((int)Now));
        Features = options.Features;
        NewAccountsSkipTutorial = options.NewAccountsSkipTutorial;
        Raids = options.Raids;
        BattlefieldTimes = options.Battlefield;
        Tables = tables ?? new Tables(options.ContentFolders);
        Timers = new Timers(this, NoPlayer);
        Save = saved ?? new RealmSave { OpenedAt = Now };
        states = new StateBag(Save.States);
        players = [.. Save.Accounts.Select(account => new Player(this, account))];
        if (saved is null)
        {
            Found(options.SamplePassword);
        }
    }

    /// <summary>New accounts start with the tutorial and its lessons behind them.</summary>
    public bool NewAccountsSkipTutorial { get; }

    /// <inheritdoc cref="ServerOptions.Raids"/>
    public bool Raids { get; }

    /// <summary>How long the battlefield's rounds take.</summary>
    public BattlefieldTimes BattlefieldTimes { get; }

    /// <summary>Seconds since 1970. While an overdue timer ends, this is the moment at which it was due.</summary>
    public long Now { get; private set; }

    /// <summary>
    /// The moment that a countdown sent now stands at: <see cref="Now"/>, but while overdue timers end, the time that the
    /// realm catches up to, at which their pushes reach the game. A countdown that gave the overdue moment as the present
    /// would have the game count its time left from there.
    /// </summary>
    public long Present => catchingUpTo ?? Now;

    private long? catchingUpTo;

    /// <summary>The seconds that a countdown sent now has left to the moment, from <see cref="Present"/>; never below zero.</summary>
    public long SecondsLeftTo(long moment) => Math.Max(0, moment - Present);

    /// <summary>The number of whole days since 1970, for whatever starts afresh each day.</summary>
    public long Today => Now / TimeSpan.SecondsPerDay;

    /// <summary>The seconds left of <see cref="Today"/>, after which a daily timer ends.</summary>
    public long SecondsToMidnight => (Today + 1) * TimeSpan.SecondsPerDay - Now;

    public long OpenedAt => Save.OpenedAt;

    /// <summary>Seeded from the clock, so that a run on a fixed clock repeats itself.</summary>
    public Random Random { get; }

    public Tables Tables { get; }

    /// <summary>The timers that belong to no player.</summary>
    public Timers Timers { get; }

    public IReadOnlyList<Player> Players => players;

    public IEnumerable<Player> Neighbours => players.Where(player => player.Kind == AccountKind.Neighbour);

    internal FeatureCatalog Features { get; }

    /// <summary>The pushes that the work in hand has opened.</summary>
    internal PushJournal Pushes { get; } = new();

    internal RealmSave Save { get; }

    /// <summary>The realm's state of one feature: a plain class, made on first use and saved under its name.</summary>
    public T State<T>() where T : class, new() => states.Get<T>();

    /// <summary>A database id that nothing else in this realm has.</summary>
    public long NextId() => ++Save.LastId;

    public Player? FindPlayer(long id) => players.Find(player => player.Id == id);

    public Player? FindLogin(string login) => players.Find(player => player.Login == login);

    /// <summary>Makes a beginner's account and lets every feature seed it.</summary>
    public Player Register(string login, string password)
    {
        Refusal.If(FindLogin(login) is not null);
        var player = AddPlayer(login, $"Commander{players.Count + 1}", AccountKind.New);
        player.SetPassword(password);
        Features.Seed([player], newRealm: null);
        return player;
    }

    /// <summary>Throws an <see cref="InvalidDataException"/> if any saved state is impossible.</summary>
    internal void Check()
    {
        foreach (var (owner, states) in Save.Accounts.Select(a => (a.Login, a.States)).Prepend(("the realm", Save.States)))
        {
            foreach (var (name, state) in states)
            {
                try
                {
                    (state as ICheckedState)?.Check(this);
                }
                catch (InvalidDataException problem)
                {
                    throw new InvalidDataException($"{name} of {owner}: {problem.Message}", problem);
                }
            }
        }
    }

    /// <summary>Moves the realm to the clock's time, ending each timer on the way at its own moment. True if any ended.</summary>
    internal bool CatchUp(Action<Exception> onFailure)
    {
        var target = Math.Max(Now, time.GetUtcNow().ToUnixTimeSeconds());
        var anyEnded = false;
        catchingUpTo = target;
        try
        {
            while (Save.Timers.MinBy(timer => timer.EndsAt) is { } due && due.EndsAt <= target)
            {
                anyEnded = true;
                Now = due.EndsAt;
                try
                {
                    Pushes.WholeOrNone(() => End(due), answersRequest: false);
                }
                catch (Exception error)
                {
                    onFailure(error);
                }
            }
        }
        finally
        {
            catchingUpTo = null;
        }

        Now = target;
        return anyEnded;
    }

    /// <summary>
    /// Does the work as of a moment that has passed, so that what it writes bears that moment: the history of a realm that
    /// begins with its players grown. The work may start no timer, which would end at once.
    /// </summary>
    internal void AsOf(long moment, Action work)
    {
        var (present, timers) = (Now, Save.Timers.Count);
        Now = Math.Min(moment, present);
        try
        {
            work();
        }
        finally
        {
            Now = present;
        }
        if (Save.Timers.Count != timers)
            throw new InvalidOperationException("Work done as of a past moment started a timer.");
    }

    internal void End(RealmTimer timer)
    {
        Save.Timers.Remove(timer);
        Features.EndTimer(FindPlayer(timer.OwnerId) ?? (object)this, timer);
    }

    private void Found(string samplePassword)
    {
        AddPlayer("new", "Recruit", AccountKind.New).SetPassword(samplePassword);
        AddPlayer("veteran", "Ironside", AccountKind.Veteran).SetPassword(samplePassword);
        foreach (var name in NeighbourNames)
        {
            AddPlayer($"neighbour:{name}", name, AccountKind.Neighbour);
        }

        Features.Seed(players, this);
    }

    private Player AddPlayer(string login, string name, AccountKind kind)
    {
        var account = new Account { Id = FirstPlayerId + players.Count, Login = login, Name = name, Kind = kind, CreatedAt = Now };
        Save.Accounts.Add(account);
        players.Add(new Player(this, account));
        return players[^1];
    }
}
