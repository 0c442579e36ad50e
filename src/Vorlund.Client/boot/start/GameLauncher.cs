namespace Vorlund.Client.Boot;

/// <summary>An account name with its password.</summary>
public sealed record Credentials(string Name, string Password)
{
    public override string ToString() => Name;
}

/// <summary>The client's one entry point, for the desktop program and the pilot alike.</summary>
public static class GameLauncher
{
    private const string TitlePicture = AResource.AtlasFolder + "Title/title_picture";

    /// <summary>See <see cref="Launch"/>.</summary>
    internal static Func<IReadOnlyList<string>>? SetAside { get; private set; }

    /// <summary>Makes the scene that the game runs in. Nothing is in it until <see cref="Launch"/>.</summary>
    public static Scene CreateScene(SceneOptions options) => new(options with { Assemblies = [typeof(GameLauncher).Assembly] });

    /// <summary>
    /// Pays in the background for the first use of the title picture, the readers of tables and chats, the client's marked
    /// methods and the script library.
    /// </summary>
    public static Task WarmUp() => Task.WhenAll(
        Task.Run(() => Sprite.Load(TitlePicture)),
        Task.Run(Data.TableParser.WarmUp),
        Task.Run(Chat.ChatJson.WarmUp),
        Task.Run(MarkedMethods.WarmUp),
        Task.Run(LuaManager.WarmUp));

    /// <summary>Starts the game in the current scene, which the host then steps.</summary>
    /// <param name="serverConfig">
    /// Keys of the app configuration that say where the servers are. Nothing reads them while the game is set up, so they are
    /// asked for last, and a server that starts meanwhile is not waited for sooner.
    /// </param>
    /// <param name="account">Logs in with this account from now on, in place of the remembered one.</param>
    /// <param name="firstAccount">Is used when no account is remembered; without it the server makes a guest.</param>
    /// <param name="setAside">
    /// Where the program kept saves that it could not read, which the first screen tells the player. It is asked once the
    /// first login has been answered.
    /// </param>
    public static void Launch(
        Func<IReadOnlyDictionary<string, string>> serverConfig, Credentials? account = null, Credentials? firstAccount = null,
        Func<IReadOnlyList<string>>? setAside = null)
    {
        SetAside = setAside;
        if ((account ?? (StoredCredentials.Exist ? null : firstAccount)) is { } chosen)
        {
            StoredCredentials.Store(chosen);
        }

        new Node(nameof(OBBChecker)).AddComponent<OBBChecker>();
        foreach (var (key, value) in serverConfig())
        {
            AppConfig.SetValue(key, value);
        }
    }

    /// <summary>
    /// The configuration for a server that is known by one address: web requests go there, and the socket to the same host.
    /// Its query sets further keys, as in "https://example.org/game?socketPort=9000".
    /// </summary>
    public static Dictionary<string, string> ConfigFor(Uri server)
    {
        var address = server.GetLeftPart(UriPartial.Path);
        var config = new Dictionary<string, string>
        {
            [LoginController.AddressKey] = address,
            [AppConfig.Key.HttpServer] = address,
            [AppConfig.Key.SocketDomain] = server.IdnHost,
        };
        var query = System.Web.HttpUtility.ParseQueryString(server.Query);
        foreach (var key in query.AllKeys.OfType<string>())
        {
            config[key] = query[key] ?? "";
        }

        return config;
    }

    /// <summary>Replaces the boot scene by the scene "Main", in which the game stays until the program ends.</summary>
    internal static void LoadMainScene()
    {
        Scene.Current.Unload();
        new Node(nameof(SDKMsg)).AddComponent<SDKMsg>();
        new Node(nameof(PluginMgr)).AddComponent<PluginMgr>();
        new Node(nameof(NetHelper)).AddComponent<NetHelper>();
        new Node(LuaManager.ObjectName).AddComponent<LuaManager>();
        AUIManager.Create();
        new Node(nameof(ASceneManager)).AddComponent<ASceneManager>();
        new Node(nameof(AChatManager)).AddComponent<AChatManager>();
        new Node(nameof(GameTimerManager)).AddComponent<GameTimerManager>();
        AUIManager.InstantiatePrefabToUICamera("default/Game/Prefabs/GameSwitches");
        new Node(nameof(Global)).AddComponent<Global>();
    }
}
