/*
 * Runs the login view, from the first progress display to the button that starts the game.
 * OnCreate publishes the view in Instance, through which the static methods reach it; they skip
 * the drawing when no live view exists. OnEnable hides the login button, draws the first progress
 * and requests the announcements. FakeLoading then moves the bar by timer alone and finally swaps
 * it for the button. Bind fills the named elements and starts the music.
 */
namespace Vorlund.Client.Boot;

/// <summary>The login view: the chosen server, a simulated progress, the login button and the login music.</summary>
public sealed partial class LoginManager : UIViewDataBind
{
    public const string DialogName = "LoginView";
    public const string TemplatePath = "default/Game/Prefabs/LoginView";

    private const string MusicId = "Login";
    private const float MusicFadeIn = 10;
    private const float SpinnerDepth = -500;
    private const float FirstProgress = 0.1f;

    public static LoginManager? Instance;

    public Label reconnectionStepText = null!;
    public Image reconnectionStepImage = null!;
    public Slider? reconnectionStepSlider;
    public Button loginBtn = null!;
    public Node reconnectionPanel = null!;
    public Image unReadImage = null!;
    public Label unReadNum = null!;
    public Image gameLogo = null!;

    /// <summary>A new version of the announcements has arrived.</summary>
    public bool isFirstOpenNotice;

    /// <summary>
    /// Can be called at any time, since without a live view it does nothing. Each call also
    /// switches the progress element again from LoginController.blockLogin, so a change of that
    /// flag shows at the next step.
    /// </summary>
    public static void SetProgress(float fraction)
    {
        if (Instance.Live() is { } view)
        {
            view.SetLoadingIOSEnable(!LoginController.blockLogin);
            LoadingBar.Show(fraction, view.reconnectionStepImage, view.reconnectionStepSlider, view.reconnectionStepText);
        }
    }

    public static void OpenResUI() => AUIManager.OpenDialog(AUIManager.ViewFolder + ViewRegLogic.DialogName);

    /// <summary>Shows the server that the player chose in the server dialog, and makes it the one to enter.</summary>
    public static void RefreshServer(string key, string name, int serviceId, int state)
    {
        // The id and the stored key are set even when no view is alive; only the labels depend on
        // it. GetGameNotice sends this id, so a later request asks for the newly chosen server.
        ANetManager.GameServerInstanceID = serviceId;
        Settings.Set("lastSelectServer", key);
        if (Instance.Live() is { } view)
        {
            view["text_serverName"].SetText(name);
            GetServerState(state, view["text_serverNum"].Text);
        }
    }

    /// <summary>Says in the label that a server is full or in maintenance, and hides it otherwise.</summary>
    public static void GetServerState(int state, Label label)
    {
        (label.Text, label.Color) = state switch
        {
            5 or 6 => ("fullhouse".ToI18NString(), Theme.Color("bad")),
            0 or 2 => ("maintain".ToI18NString(), Theme.Color("faint")),
            _ => ("", label.Color),
        };
        // An empty text doubles as the sign to hide the label. State 5 gives the "fullhouse" text
        // and shows it; state 1 gives "", keeps the colour and hides the label.
        label.Node.SetActive(label.Text != "");
    }

    public void SetLoadingIOSEnable(bool on) => LoadingBar.Switch(this["ui_progress"].Node, on);

    /// <summary>Shows either the login button or the progress.</summary>
    public void ShowLoginButton(bool shown)
    {
        // The two nodes are switched in opposite directions, so the player never sees both or
        // neither of them after this call.
        loginBtn.Node.SetActive(shown);
        reconnectionPanel.SetActive(!shown);
    }

    public void OnClickLogin() => StartGame();

    public void OnClickRegister() => OpenResUI();

    public void OnClickDown() => AUIManager.OpenDialog(AUIManager.ViewFolder + ViewLoginLogic.DialogName);

    public void OpenNotices() => AUILogic.ShowView("gameNoticeView");

    protected override void OnCreate()
    {
        // Must be set before OnEnable runs, because SetProgress finds the view through Instance
        // and would draw nothing without it.
        Instance = this;
        base.OnCreate();
        SetLoadingIOSEnable(false);
    }

    protected override void OnEnable()
    {
        ShowLoginButton(false);
        SetProgress(FirstProgress);
        GetGameNotice();
    }

    protected override void OnStart()
    {
        ADebug.Log("[Game Loading] LoginManager Start");
        // The music counts as on when the setting was never stored, as the fallback is 1; only a
        // stored 0 disables the source.
        GetComponent<AudioSource>()?.Enabled = Settings.GetInt("MUSIC_OFFON", 1) != 0;
    }

    protected override void StartBegin() => CallLater(ShowSpinnerSunInner, 0.01f);

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "text_serverName":
                // The pattern rejects both null and an empty name, so either one shows the
                // "login_no_server" text.
                element.SetText(LoginController.Instance.ServerName is { Length: > 0 } name
                    ? name
                    : "login_no_server".ToI18NString());
                break;
            case "btn_account" or "btn_register":
                element.SetActive(SDKMsg.Instance.IsUseQuorrinLogin);
                break;
            case MusicId:
                PlayMusic(element.Node.GetOrAddComponent<AudioSource>());
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_server")
        {
            element.SetActive(false);
        }
    }

    private static void PlayMusic(AudioSource source)
    {
        // Without a sound row for MusicId the view stays silent, and the source is left untouched.
        if (ADataAtlasManager.GetDataWithTypeById<Sound>(MusicId) is not { } row)
        {
            return;
        }

        source.Clip = ASoundManager.LoadSong($"{row.foldername}/{row.uID}");
        source.Loop = true;
        // Starts at zero before Play so that the tween alone raises the volume to 1, and the music
        // does not begin with a loud moment.
        source.Volume = 0;
        source.Play();
        Tweens.To(() => source.Volume, volume => source.Volume = volume, 1, MusicFadeIn, source).WithEase(Ease.OutSine);
    }

    /// <summary>
    /// Measures no real work: the bar goes 0.1, 0.16, 0.22 and so on while below jumpAt, jumps to
    /// 1, and the button follows after the patience wait. As an iterator it does nothing, not even
    /// the camera and world setup, until something steps through it.
    /// </summary>
    private static IEnumerator FakeLoading(LoginManager view)
    {
        const float step = 0.06f;
        const float jumpAt = 0.7f;
        const float patience = 5;
        ASceneManager.Instance.CameraInitialzie();
        ASceneManager.Instance.WorldInitialize();
        for (var progress = FirstProgress; progress < jumpAt; progress += step)
        {
            SetProgress(progress);
            yield return Wait.Seconds(0.01f);
        }

        SetProgress(1);
        yield return Wait.Seconds(patience);
        // The view may have been closed during the waits, so it is checked again before its nodes
        // are touched.
        view.Live()?.ShowLoginButton(true);
    }

    /// <summary>
    /// The shift is relative, so running this twice on the same node would move it twice: a depth
    /// of 0 becomes -500, then -1000.
    /// </summary>
    private void ShowSpinnerSunInner() => WaitingSpinner.Prepare().Node.Position += new Vector3(0, 0, SpinnerDepth);
}
