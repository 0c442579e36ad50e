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
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Crash(options, crash.ExceptionObject);

        try
        {
            using var claim = ClaimDataFolder(options.DataFolder);
            StartProfile.Begin(options.DataFolder);
            KeptDrawings.Folder = Path.Join(options.DataFolder, "drawings");
            _ = SceneRenderer.WarmUp();
            _ = GameLauncher.WarmUp();

            // The server starts while the window opens and the game is set up, and reads its realm while the game loads.
            var localServer = new Lazy<GameServer?>(() => options.Server is null ? StartLocalServer(options) : null);
            _ = Task.Run(() => localServer.Value);
            using var window = new GameWindow(options.UseOpenGL);
            try
            {
                Play(options, window, localServer);
            }
            finally
            {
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
        if (server is null)
            return GameLauncher.ConfigFor(options.Server!);
        server.Loaded.ContinueWith(
            failed => Crash(options, failed.Exception!.InnerException!), TaskContinuationOptions.OnlyOnFaulted);
        return server.ClientConfig;
    }

    private static void Crash(LaunchOptions options, object failure)
    {
        CrashReport.Write(options.DataFolder, failure);
        Environment.Exit(Failure);
    }

    private static Credentials SampleAccount(string name) => new(name, new ServerOptions().SamplePassword);

    private static GameServer StartLocalServer(LaunchOptions options) => new(new ServerOptions
    {
        ContentFolders = ContentFiles.DefaultFolders,
        DataFolder = Path.Join(options.DataFolder, "server"),
        Battlefield = options.BriskBattlefield ? BattlefieldTimes.Brisk : BattlefieldTimes.Standard,
    });

    /// <summary>Two runs on one folder would overwrite each other's saves.</summary>
    private static FileStream ClaimDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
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
