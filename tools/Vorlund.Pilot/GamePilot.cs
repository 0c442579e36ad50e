using System.Threading;
using Vorlund.LocalServer;

namespace Vorlund.Pilot;

/// <summary>Runs a client and a local server without a window, and acts as a player does. See docs/pilot.md.</summary>
public sealed partial class GamePilot : IDisposable
{
    private const int BootSeconds = 30;

    /// <summary>
    /// The game's own time-outs on the server run this many times slower than the wall clock: its first answers, when
    /// client and server are still being compiled, can take many seconds on a loaded machine.
    /// </summary>
    private const int WaitTimeFactor = 12;

    /// <summary>The local server's folder within the data folder; the client's files lie beside it.</summary>
    private const string ServerFolder = "server";

    /// <summary>How long the end waits for work in the background to finish writing in the data folder.</summary>
    private static readonly TimeSpan BackgroundWorkPatience = TimeSpan.FromSeconds(5);

    private readonly PilotOptions options;
    private readonly Scene scene;
    private readonly ManualTime serverTime;
    private readonly GameServer? server;
    private readonly Findings findings = new();
    private readonly DialogInspector inspector;
    private readonly OpenedDialogs opened;
    private readonly LineBreak? lineBreak = NextLineBreak;
    private bool isStopped;

    /// <summary>Sets client and server up. No frame has run yet, so a test can still prepare either.</summary>
    public GamePilot(PilotOptions options)
    {
        // Pilots block their threads while they wait for sockets, and the pool would add the ones that serve those only slowly.
        System.Threading.ThreadPool.SetMinThreads(64, 64);
        this.options = options;
        NextLineBreak = null;
        foreach (var text in options.ExpectedErrors)
        {
            findings.Allow(text);
        }

        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("vorlund-").FullName;
        serverTime = new ManualTime(options.StartTime);
        var serverOptions = new ServerOptions
        {
            ContentFolders = options.ContentFolders,
            DataFolder = Path.Combine(DataFolder, ServerFolder),
            Time = serverTime,
            TicksItself = false,
            Report = problem => findings.Add($"Server: {problem}"),
            TurnedDown = TurnedDown,
            Limits = new ConnectionLimits { SocketTime = new SlowedTime(WaitTimeFactor) },
            NewAccountsSkipTutorial = !options.PlaysTutorial,
            Raids = options.Raids,
        };
        server = options.Server is null ? new GameServer(serverOptions) : null;
        if (server is not null)
            Bodies.Listen(server);
        if (server is not null && lineBreak?.Watches is { } describe)
            server.InstructionWatched = lineBreak.Watch(describe);
        scene = GameLauncher.CreateScene(new SceneOptions
        {
            Time = new ManualTime(options.StartTime),
            WaitTime = new SlowedTime(WaitTimeFactor),
            DataFolder = DataFolder,
            ContentFolders = options.ContentFolders,
            Host = Host,
        });
        Microphone.Current.Device = FakeMicrophone;
        Platform.Kind = options.Platform;
        if (options.SocialInvitationDismissed)
            ViewFacebookInvitation.Dismiss();
        if (!Platform.IsEditor)
        {
            // On a device the game's errors reach the log only with this switch.
            AppConfig.SetValue(AppConfig.Key.WriteLog, "true");
        }

        EngineLog.Written += findings.Hear;
        ANetManager.Misread += findings.Add;
        inspector = new DialogInspector(findings, options.ShotFolder);
        opened = new OpenedDialogs(options.OpenedFolder);
        GameLauncher.Launch(
            () => server?.ClientConfig ?? GameLauncher.ConfigFor(options.Server!),
            options.Account is { } account ? new Credentials(account, serverOptions.SamplePassword) : null,
            setAside: () => server?.SetAsideRealm is { } realm ? [realm] : []);
    }

    public string DataFolder { get; }

    /// <summary>The longest body of each reply and push that the local server has sent.</summary>
    public SentBodies Bodies { get; } = new();

    /// <summary>Knows the clipboard, the addresses that were opened, and whether the game asked to quit.</summary>
    public HeadlessHost Host { get; } = new();

    /// <summary>What the game records from.</summary>
    public ToneMicrophone FakeMicrophone { get; } = new();

    public GameServer Server => server ?? throw new PilotException("The game is not on the local server.");

    /// <summary>All that the client has logged.</summary>
    public IEnumerable<LogEntry> Log => findings.Log;

    /// <summary>Keeps a long run from piling up its log.</summary>
    public void ClearLog() => findings.Log.Clear();

    /// <summary>Starts the game with a sample account, and plays until it has been entered.</summary>
    public static GamePilot Start(string account = "veteran") => Start(new PilotOptions { Account = account });

    /// <inheritdoc cref="Start(string)"/>
    public static GamePilot Start(PilotOptions options)
    {
        var pilot = new GamePilot(options);
        try
        {
            pilot.WaitForGame();
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Steps until a login has led into the game, or a new account's into the opening battle. A client still in the game whose
    /// line is down has not come back: it shows what it knew before the break, which a check would take for what the login
    /// brought.
    /// </summary>
    public void WaitForGame()
    {
        WaitUntil(
            () => (!Global.isLoginGame && ANetManager.socket is not null) || CGMapManager.instance is not null,
            "the game to be entered",
            BootSeconds);
        Settle();
    }

    /// <summary>Reads or changes the server's side of the player, and lets the client hear what that pushes.</summary>
    public T OnServer<T>(Func<Player, T> work)
    {
        var id = ANetModulesDataAtlas.userInfo.tavId;
        var result = Server.Run(realm => work(realm.FindPlayer(id) ?? throw new PilotException("Nobody is logged in.")));
        Settle();
        return result;
    }

    /// <inheritdoc cref="OnServer{T}"/>
    public void OnServer(Action<Player> work) => OnServer(player =>
    {
        work(player);
        return player;
    });

    /// <summary>
    /// Runs steps whose requests the server hears and never answers, and waits until the spinner that they raised gives up.
    /// </summary>
    public void Unanswered(Action steps)
    {
        Server.Outages.SocketIsDeaf = true;
        try
        {
            steps();
        }
        finally
        {
            Server.Outages.SocketIsDeaf = false;
        }

        WaitUntil(() => !WaitingSpinner.IsShown, "the spinner to give up", seconds: 12);
    }

    /// <summary>Runs steps that must bring up a finding with that text, which then does not fail the run.</summary>
    public void ExpectError(string text, Action steps) => findings.Expect(text, () =>
    {
        steps();
        Settle();
    });

    /// <summary>Runs steps during which no finding fails the run, and returns the findings.</summary>
    public List<string> Tolerate(Action steps) => findings.Tolerate(steps);

    /// <summary>
    /// Ends client and server, and starts both anew on the same data, some time later. The second run has statics of its own:
    /// what it captures must be framework values, such as numbers and texts. This pilot is of no use afterwards. Unless
    /// <paramref name="entered"/>, the second run gets its pilot before any frame, to read the server as it loaded, and goes
    /// on with <see cref="WaitForGame"/>.
    /// </summary>
    public void Restart(Action<GamePilot> secondRun, double afterSeconds = 0, bool entered = true) =>
        StartAgain(secondRun, afterSeconds, entered, killed: false);

    /// <summary>
    /// As <see cref="Restart"/>, for a game killed where it stood: the second run finds on disk what the client had written by
    /// then, and nothing of what its ending would write, such as the saves of dialogs that close, for a killed program writes
    /// nothing more. The server writes each change as it makes it, and nothing as it stops.
    /// </summary>
    public void RestartAfterKill(Action<GamePilot> secondRun, bool entered = true) =>
        StartAgain(secondRun, afterSeconds: 0, entered, killed: true);

    private void StartAgain(Action<GamePilot> secondRun, double afterSeconds, bool entered, bool killed)
    {
        // The next game runs in a client of its own, which the line's plan does not reach: a line that has not broken yet breaks
        // at the end of this one, as at a journey's end, whether it waited for its step, a kill's frame or an answer to lose,
        // and a watch ends here, for the next game's requests go to another server.
        if (lineBreak is { HasBroken: false } plan)
        {
            BreakLineAtTheEnd();
            if (plan.HasBroken || plan.Watches is not null)
                throw new JourneyCut();
        }

        var startTime = serverTime.GetUtcNow().AddSeconds(afterSeconds);
        if (killed)
            StopKilledGame();
        else
            StopGame();

        using var context = new FreshClientContext(secondRun.Method.Module.Assembly);
        var entry = context.Counterpart(((Action<string, DateTimeOffset, bool, Action<object>>)RunAgain).Method);
        entry.CreateDelegate<Action<string, DateTimeOffset, bool, Action<object>>>()(
            DataFolder, startTime, entered, context.Counterpart(secondRun));
    }

    public void Dispose()
    {
        BreakLineAtTheEnd();
        if (!isStopped)
        {
            // Work in the background may still be writing in the data folder, such as the mail that the last step saved. The
            // scene's own count of that work is read, so it is made current first, as stopping it does.
            scene.MakeCurrent();
            SpinWait.SpinUntil(() => !MainThread.HasBackgroundWork, BackgroundWorkPatience);
        }

        StopGame();
        if (options.DataFolder is null && Directory.Exists(DataFolder))
        {
            // The game's quit may start work of its own in the background, such as a cache it saves; the folder goes once that
            // has ended too, and not at all while anything may still write in it.
            scene.MakeCurrent();
            if (!SpinWait.SpinUntil(() => !MainThread.HasBackgroundWork, BackgroundWorkPatience))
            {
                throw new PilotException($"Work in the background still ran {BackgroundWorkPatience.TotalSeconds} s after the game stopped.");
            }

            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private static void RunAgain(string dataFolder, DateTimeOffset startTime, bool entered, Action<object> run)
    {
        // The data folder keeps what the first run left, the closed invitation among it.
        var options = new PilotOptions { Account = null, DataFolder = dataFolder, StartTime = startTime, SocialInvitationDismissed = false };
        using var pilot = entered ? Start(options) : new GamePilot(options);
        run(pilot);
    }

    /// <summary>Stops client and server, and puts the client's files back as they were before its ending wrote any.</summary>
    private void StopKilledGame()
    {
        var written = Directory.CreateTempSubdirectory("vorlund-killed-").FullName;
        try
        {
            CopyClientFiles(DataFolder, written);
            StopGame();
            scene.MakeCurrent();
            SpinWait.SpinUntil(() => !MainThread.HasBackgroundWork, BackgroundWorkPatience);
            foreach (var entry in ClientEntries(DataFolder))
            {
                if (Directory.Exists(entry))
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            }

            CopyClientFiles(written, DataFolder);
        }
        finally
        {
            Directory.Delete(written, recursive: true);
        }
    }

    /// <summary>What the client keeps in its data folder: all but the local server's own folder.</summary>
    private static IEnumerable<string> ClientEntries(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Where(entry => Path.GetFileName(entry) != ServerFolder).ToList();

    private static void CopyClientFiles(string from, string to)
    {
        foreach (var entry in ClientEntries(from))
        {
            var target = Path.Join(to, Path.GetFileName(entry));
            if (Directory.Exists(entry))
                CopyFolder(entry, target);
            else
                File.Copy(entry, target);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Join(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from))
            CopyFolder(folder, Path.Join(to, Path.GetFileName(folder)));
    }

    private void StopGame()
    {
        isStopped = true;
        scene.Dispose();
        server?.Dispose();
        if (options.BodiesFolder is { } folder)
            Bodies.WriteTo(folder);
    }
}
