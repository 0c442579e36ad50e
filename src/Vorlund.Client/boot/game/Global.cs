namespace Vorlund.Client.Boot;

/// <summary>The running game: starts the boot, keeps the server clock and the heartbeat, enters the game and leaves it.</summary>
public sealed partial class Global : Component
{
    private const float TouchEffectDepth = -1000;
    private const int AlwaysRainUpToLevel = 3;

    public static Global instance = null!;
    public static Node timerParent = null!;

    /// <summary>True until the city is shown, and again from each return to login.</summary>
    public static bool isLoginGame = true;

    public static bool isLoadingDone;
    public static bool isLostConnect;

    /// <summary>A binding to the social network is to be handed over on entering the game.</summary>
    public bool isNeedbind;

    public bool isWeatherRain;
    public bool isWeaterInit;

    private ParticleSystem? ps;
    private float spinnerSunExistTime;

    /// <summary>Decides the city's weather, once for the whole run.</summary>
    public void InitWeather(int cityCentreLevel)
    {
        if (isWeaterInit)
        {
            return;
        }

        isWeatherRain = cityCentreLevel <= AlwaysRainUpToLevel || Dice.Range(0, 2) == 0;
        CityMapManager.instance.Live()?.SetWeatherItem();
        isWeaterInit = true;
    }

    public void LoadGlobalResource()
    {
        ps = AUIManager.InstantiatePrefabToUIRoot("default/Game/Effects/TX_dianji_01").Require<ParticleSystem>();
        ps.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        instance = this;
        timerParent = new Node(nameof(timerParent));
        ASoundManager.isAudioEffectOn = Settings.GetInt("SOUND_OFFON", 1) == 1;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GSToolsManager.InitCommandLine();
    }

    protected override IEnumerator OnStartRoutine()
    {
        Tracking.Track("GameStarted");
        Tracking.TrackOnce("FirstAppOpen");
        VersionUpdateManger.SendSeverMsg(LoginLog.luanchGame);
        if (AUIManager.isFitSlab)
        {
            yield return null;
        }

        AUIManager.OpenDialog(LoginFirst.TemplatePath);
        yield return null;
        PluginKits.HideSplash();
    }

    protected override void OnUpdate()
    {
        AdvanceClock();
        WatchSpinner();
        if (Input.KeyPressed(Key.Escape))
        {
            BackKey.Handle();
        }
        else if (Input.KeyPressed(Key.Enter))
        {
            EnterKey.Handle();
        }
        else if (Input.MousePressed && Input.TouchCount <= 1)
        {
            PlayTouchEffect(Input.MousePosition);
        }
    }

    private void WatchSpinner()
    {
        spinnerSunExistTime = WaitingSpinner.IsShown ? spinnerSunExistTime + Clock.DeltaTime : 0;
        if (spinnerSunExistTime >= WaitingSpinner.GivesUpAfter)
        {
            WaitingSpinner.Hide();
            spinnerSunExistTime = 0;
        }
    }

    private void PlayTouchEffect(Vector2 screenPoint)
    {
        if (ps.Exists())
        {
            ps.Node.Position = AUIManager.instance.uiCamera.ScreenToWorld(new Vector3(screenPoint, 0)) with { Z = TouchEffectDepth };
            ps.Node.SetActive(true);
            ps.Play();
        }
    }
}
