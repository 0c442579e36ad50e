/*
 * Takes the program from its launch options to an exit code. Run claims the data folder, probes
 * the realm folder when no server was named, and opens the window; Play then builds host, log,
 * scene and speakers and stays in the game loop until it quits. Run's cleanup and Play's callbacks
 * share one lazily made local server. A StartException ends as a printed line and exit code 1,
 * while an unhandled exception goes through Crash, which writes a report before it exits.
 */
using System.Net.Sockets;
using Vorlund.Client.Boot;
using Vorlund.LocalServer;

namespace Vorlund.Desktop;

/// <summary>One run of the program: it puts window, sound, local server and game together.</summary>
internal static class DesktopGame
{
    /// <summary>Logged at the start when the window draws through OpenGL.</summary>
    public const string OpenGLLine = "Drawing through OpenGL.";

    private const int Failure = 1;

    public static int Run(LaunchOptions options)
    {
        // Registered ahead of the setup, since the catch below takes only StartException: anything
        // else thrown there, or on another thread, ends up here.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Crash(options, crash.ExceptionObject);

        try
        {
            // Claimed before the other steps touch the folder. As the first using it is released
            // last, once the server is disposed and the window closed.
            using var claim = ClaimDataFolder(options.DataFolder);
            if (options.Server is null)
                CheckRealmFolder(RealmFolder(options));
            StartProfile.Begin(options.DataFolder);
            KeptDrawings.Folder = Path.Join(options.DataFolder, "drawings");
            _ = SceneRenderer.WarmUp();
            _ = GameLauncher.WarmUp();

            // The server starts while the window opens and the game is set up, and reads its realm while the game loads.
            var localServer = new Lazy<GameServer?>(() => options.Server is null ? StartLocalServer(options) : null);
            // Reading Value here starts the server off the main thread; a later reader waits for
            // that same server instead of making a second. If the start throws, the dropped task
            // hides it, but the Lazy keeps the exception and throws it again to the next reader.
            _ = Task.Run(() => localServer.Value);
            using var window = new GameWindow(options.UseOpenGL);
            try
            {
                Play(options, window, localServer);
            }
            finally
            {
                // A start that threw leaves no value, and reading it here would throw the same
                // exception again out of the finally.
                if (localServer.IsValueCreated)
                    localServer.Value?.Dispose();
            }
            return 0;
        }
        catch (StartException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return Failure;
        }
    }

    private static void Play(LaunchOptions options, GameWindow window, Lazy<GameServer?> localServer)
    {
        using var host = new DesktopHost();
        using var log = new LogFile(options.DataFolder);
        using var scene = GameLauncher.CreateScene(new SceneOptions
        {
            Time = TimeProvider.System,
            DataFolder = options.DataFolder,
            Host = host,
            Seed = null,
        });
        EngineLog.Written += log.Write;
        EngineLog.Written += PrintIfGrave;
        EngineLog.Info(window.UsesOpenGL ? OpenGLLine : "Drawing without OpenGL.");
        using var speakers = new Speakers(AudioMixer.Current);
        Microphone.Current.Device = new DefaultMicrophone();

        GameLauncher.Launch(
            () => ConfigOf(options, localServer.Value),
            account: options.Account is null ? null : SampleAccount(options.Account),
            firstAccount: options.Server is null ? SampleAccount("new") : null,
            setAside: () => localServer.Value?.SetAsideRealm is { } realm ? [realm] : []);
        HeapCompaction.Watch();
        new GameLoop(scene, window, host).Run();
    }

    private static IReadOnlyDictionary<string, string> ConfigOf(LaunchOptions options, GameServer? server)
    {
        // The Lazy gives null only when the options name a server, which is why options.Server
        // cannot be null here.
        if (server is null)
            return GameLauncher.ConfigFor(options.Server!);
        // The server can be returned before its realm is read, so a failed load shows in Loaded
        // and not as an exception here. The task wraps its failure in an AggregateException, hence
        // InnerException.
        server.Loaded.ContinueWith(
            failed => NoRealm(options, failed.Exception!.InnerException!), TaskContinuationOptions.OnlyOnFaulted);
        EngineLog.Info(
            $"The local server listens on this machine: another copy of the game plays on its realm with --server " +
            $"{LaunchOptions.AddressOf(server.WebAddress, server.SocketPort)}");
        return server.ClientConfig;
    }

    /// <summary>
    /// The local server could not read or found its realm. Content that is missing, or a folder that cannot be read or written,
    /// is told to the player in a line of what to do; anything else is a crash.
    /// </summary>
    private static void NoRealm(LaunchOptions options, Exception failure)
    {
        var problem = failure switch
        {
            MissingContentException missing => missing.Message,
            IOException or UnauthorizedAccessException => RealmFolderProblem(RealmFolder(options), failure),
            _ => null,
        };
        if (problem is null)
        {
            Crash(options, failure);
            return;
        }

        Console.Error.WriteLine(problem);
        // NoRealm runs in a task's continuation, where a thrown exception would stay in a dropped
        // task while the game loop went on; Exit ends the process from any thread.
        Environment.Exit(Failure);
    }

    private static void Crash(LaunchOptions options, object failure)
    {
        CrashReport.Write(options.DataFolder, failure);
        Environment.Exit(Failure);
    }

    /// <summary>
    /// StartLocalServer leaves SamplePassword at its default, so fresh options give the same
    /// password that the local server runs with.
    /// </summary>
    private static Credentials SampleAccount(string name) => new(name, new ServerOptions().SamplePassword);

    private static GameServer StartLocalServer(LaunchOptions options)
    {
        try
        {
            return new GameServer(new ServerOptions
            {
                ContentFolders = ContentFiles.DefaultFolders,
                DataFolder = RealmFolder(options),
                Battlefield = options.BriskBattlefield ? BattlefieldTimes.Brisk : BattlefieldTimes.Standard,
                Raids = true,
            });
        }
        catch (Exception error) when (error is SocketException or IOException)
        {
            throw new StartException(
                $"Vorlund cannot start its local server, for it cannot listen on this machine's own address ({error.Message}); " +
                "close what holds that address, or play on another server with --server.");
        }
    }

    private static string RealmFolder(LaunchOptions options) => Path.Join(options.DataFolder, "server");

    /// <summary>
    /// The local server saves its realm there after every request, and one that cannot do so turns every request down: the
    /// folder must take a file before the game starts.
    /// </summary>
    private static void CheckRealmFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Join(folder, "writable.tmp");
            // CreateDirectory also succeeds on an existing folder that cannot be written, so only
            // an actual file proves that it can.
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException(RealmFolderProblem(folder, error));
        }
    }

    private static string RealmFolderProblem(string folder, Exception error) =>
        $"Vorlund cannot keep its realm in {folder}: {error.Message} Make the folder one that it may write in, or name another " +
        "data folder with --data.";

    /// <summary>Two runs on one folder would overwrite each other's saves.</summary>
    private static FileStream ClaimDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // The open handle is the claim, not the file's presence: FileShare.None makes a second
            // run's open fail with an IOException, while a lock file left by an ended run opens as
            // usual.
            return new FileStream(Path.Join(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Vorlund cannot use the data folder {folder}; name another with --data. {error.Message}");
        }
    }

    private static void PrintIfGrave(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Assert)
            Console.Error.WriteLine(entry);
    }
}
