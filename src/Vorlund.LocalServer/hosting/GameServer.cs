using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vorlund.LocalServer;

/// <summary>Plays the web server and the game server on free loopback ports.</summary>
public sealed partial class GameServer : IDisposable
{
    private static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(200);

    private readonly Lock gate = new();
    private readonly List<Session> sessions = [];
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ServerOptions options;
    private readonly SaveFile? saveFile;
    private readonly WebHost web;
    private readonly ITimer? ticker;
    private Realm realm = null!;
    private volatile bool isStopped;
    private int isTicking;

    /// <summary>
    /// Listens at once, and reads the realm and then the tables in the background; whatever needs the realm waits for it.
    /// </summary>
    public GameServer(ServerOptions options)
    {
        this.options = options;
        saveFile = options.DataFolder is null ? null : new SaveFile(options.DataFolder);
        _ = Tables.WarmUp();
        Loaded = Task.Run(() =>
        {
            realm = ReadRealm();
            CatchUp();
        });
        _ = Loaded.ContinueWith(
            _ => realm.Tables.ReadAhead(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        listener.Start();
        SocketPort = ((IPEndPoint)listener.LocalEndpoint).Port;
        web = new WebHost(this, options.Limits);
        ticker = options.TicksItself ? options.Time.CreateTimer(_ => TickOnItsOwn(), null, TickInterval, TickInterval) : null;
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Done when the realm has been read and has caught up with the time; it fails if the realm could not be made.</summary>
    public Task Loaded { get; }

    public Uri WebAddress => web.Address;

    public int SocketPort { get; }

    public Outages Outages { get; } = new();

    /// <summary>Hears the body of every reply and push as it leaves, with its code; true for a push. It runs under the realm's lock.</summary>
    public Action<bool, int, byte[]>? BodySent { get; set; }

    /// <summary>Hears each request of a signed-in player before it is handled: its code and fields. It runs under the realm's lock.</summary>
    public Action<int, ReadOnlyMemory<byte>>? InstructionHeard { get; set; }

    /// <summary>
    /// Runs before each request that <see cref="Outages.AnyInstruction"/> may lose is handled, with its code and the player it
    /// acts for, and gives what runs once it has been, before its answer leaves: to see what a request changes. It runs under
    /// the realm's lock.
    /// </summary>
    public Func<int, Player, Action>? InstructionWatched { get; set; }

    /// <summary>The keys of the client's configuration that point it at this server.</summary>
    public Dictionary<string, string> ClientConfig =>
        new(options.Features.ConfigPaths.ToDictionary(entry => entry.Key, entry => new Uri(WebAddress, entry.Value).AbsoluteUri))
        {
            ["socketDomain"] = IPAddress.Loopback.ToString(),
            ["socketPort"] = SocketPort.ToString(CultureInfo.InvariantCulture),
        };

    /// <summary>The one way into the realm: ends the timers that are due, does the work, saves, and only then sends.</summary>
    public T Run<T>(Func<Realm, T> work)
    {
        Loaded.GetAwaiter().GetResult();
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isStopped, this);
            try
            {
                EndDueTimers();
                return realm.Pushes.WholeOrNone(() => work(realm));
            }
            finally
            {
                Commit();
            }
        }
    }

    /// <inheritdoc cref="Run{T}"/>
    public void Run(Action<Realm> work) => Run(realm =>
    {
        work(realm);
        return realm;
    });

    /// <summary>Ends the timers that are due.</summary>
    public void Tick()
    {
        Loaded.GetAwaiter().GetResult();
        CatchUp();
    }

    /// <summary>
    /// A tick of the server's own timer. One that comes while the realm is still being read, or could not be, or while the last
    /// tick still runs, does nothing: the timers that fall due meanwhile end with the next. Waiting instead would hold a thread
    /// of the pool for each tick of a slow load, and leave none for the connections.
    /// </summary>
    private void TickOnItsOwn()
    {
        if (!Loaded.IsCompletedSuccessfully || Interlocked.Exchange(ref isTicking, 1) != 0)
        {
            return;
        }

        try
        {
            CatchUp();
        }
        finally
        {
            Volatile.Write(ref isTicking, 0);
        }
    }

    private void CatchUp()
    {
        lock (gate)
        {
            if (!isStopped && EndDueTimers())
            {
                Commit();
            }
        }
    }

    /// <summary>
    /// Throws an <see cref="InvalidDataException"/> that names what in the realm as it stands could not be read back: a save
    /// of it would be set aside at the next start.
    /// </summary>
    public void CheckRealm()
    {
        Loaded.GetAwaiter().GetResult();
        lock (gate)
        {
            realm.Check();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isStopped = true;
            DropConnections();
        }

        ticker?.Dispose();
        listener.Dispose();
        web.Dispose();

        // Nothing touches the data folder after this; a failure to load was told to whoever asked for the realm.
        ((IAsyncResult)Loaded).AsyncWaitHandle.WaitOne();
    }

    /// <summary>Where a saved realm that could not be read, or was impossible, was moved to; null while none was.</summary>
    public string? SetAsideRealm => Loaded.IsCompletedSuccessfully ? saveFile?.SetAsidePath : null;

    internal void Report(string problem) => options.Report(problem);

    internal void TurnDown(int code) => options.TurnedDown?.Invoke(code);

    /// <summary>
    /// A realm whose save reads but is impossible is set aside as one that does not read, and founded anew. The tables it is
    /// judged by are looked for first: without them the start fails and the save is left as it is.
    /// </summary>
    private Realm ReadRealm()
    {
        var tables = new Tables(options.ContentFolders);
        tables.CheckPresent();
        var saved = saveFile?.Load(Report);
        var read = new Realm(options, saved, tables);
        if (saved is null)
        {
            return read;
        }

        try
        {
            read.Check();
            return read;
        }
        catch (InvalidDataException problem)
        {
            saveFile!.SetAside(problem.Message, Report);
            return new Realm(options, null, read.Tables);
        }
        catch (FormatException problem)
        {
            throw new MissingContentException($"The game's content cannot be read: {problem.Message}", problem);
        }
    }

    private bool EndDueTimers() => realm.CatchUp(error => Report($"A timer failed: {error}"));

    private void Commit()
    {
        try
        {
            saveFile?.Write(realm.Save);
            sessions.ForEach(session => session.Flush());
            realm.Pushes.Forget();
        }
        catch (Exception error)
        {
            // What was not saved must not be confirmed.
            Report($"The realm could not be saved: {error}");
            DropConnections();
        }
    }
}
