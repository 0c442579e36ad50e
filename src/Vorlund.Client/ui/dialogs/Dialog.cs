namespace Vorlund.Client.UI;

/// <summary>The root of every dialog template. Its fields tell <see cref="AUIManager"/> how to present the dialog.</summary>
public sealed partial class Dialog : Component
{
    /// <summary>The state that leaves all state nodes as they are.</summary>
    public const string DefaultState = "default";

    /// <summary>At most one dialog of a name is open.</summary>
    public string dialogName = "";

    /// <summary>The size that the slide transitions move out of sight.</summary>
    public int width, height;

    /// <summary>False leaves out the scrim, the sheet behind the dialog that catches touches.</summary>
    public bool useScrim = true;

    /// <summary>The scrim dims what lies below.</summary>
    public bool isModal = true;
    public bool isTouchFallThrough;
    public bool isCloseOnFocusOutside;
    public bool isUseBlur;

    public bool isFadeIn, isFadeOut;
    public float fadeInTime = 0.5f, fadeOutTime = 0.5f;

    public TransitionStyle openTransition = TransitionStyle.zoom;
    public Ease openEase = Ease.OutBack;
    public float openDuration = 0.618f;
    public int openPosOffsetX, openPosOffsetY;

    public TransitionStyle closeTransition = TransitionStyle.none;
    public Ease closeEase = Ease.OutBack;
    public float closeDuration = 0.618f;

    /// <summary>The clips of the node's <see cref="Animator"/> for the <see cref="TransitionStyle.animation"/> transition.</summary>
    public string? openAnimation, closeAnimation;

    /// <summary>How long a tip stays once it has opened; 0 for every other dialog.</summary>
    public float autoCloseTime;

    public Button? closeButton;

    /// <summary>
    /// The close in the title bar of a popup, a sheet or a full dialog of the kit, whether <see cref="closeButton"/> wires it
    /// or the view does, so that a close left without an action can be found; none where the dialog has no such close.
    /// </summary>
    public Button? titleClose;

    /// <summary>Runs before the close button closes the dialog.</summary>
    public Action? closeButtonAction;

    /// <summary>The dialog is only being hidden or shown by its animation, and stays open.</summary>
    public bool isJustPlayAnimator;

    public DialogState[] dialogStates = [];
    public string tabName = "";
    public Action<string>? stateChangeAction;

    public bool isOpenning, isClosing;
    public object? userData;

    public Action<Image>? onModelImageCreated;

    /// <summary>The open transition has ended. A dialog that is closed sooner still tells this before <see cref="onClosed"/>.</summary>
    public Action<Dialog>? onOpened;
    public Action<Dialog>? onBeginClose;

    /// <summary>The close transition has ended, and the nodes are about to go.</summary>
    public Action<Dialog>? onClosed;

    /// <summary>Raised however the dialog goes, also when it is destroyed without closing.</summary>
    public event Action? Destroyed;

    /// <summary>Holds blur, scrim and dialog. The manager sets all three after the dialog's components have been created.</summary>
    public Node container { get; internal set; } = null!;

    public Node scrim { get; internal set; } = null!;

    public Node? blur { get; internal set; }

    /// <summary>The text id of a tip for a touch on the scrim, once <see cref="isCloseOnFocusOutside"/> has been switched off.</summary>
    public string? canNotCloseTip { get; set; }

    public bool IsOpenCompleteActionCalled { get; private set; }

    /// <summary>The file name of the template, without folder and extension.</summary>
    public string TemplateName { get; internal set; } = "";

    /// <summary>The dialog has opened, and its transition and fades are over.</summary>
    public bool IsAtRest => IsOpenCompleteActionCalled && !isClosing && Clock.Time >= FadesEndAt;

    internal float FadesEndAt { get; set; }

    internal Tween? OpenTween { get; set; }

    public bool IsActive() => container.Exists() && container.Active;

    public Dialog AddOpened(Action<Dialog>? callback) => Add(ref onOpened, callback);

    public Dialog AddClosed(Action<Dialog>? callback) => Add(ref onClosed, callback);

    public Dialog AddBeginClose(Action<Dialog>? callback) => Add(ref onBeginClose, callback);

    /// <summary>
    /// Calls back once the dialog has gone: when it has closed, or when it is destroyed without closing, as the ways that take
    /// every dialog away do, telling none of its callbacks.
    /// </summary>
    public Dialog AddGone(Action callback)
    {
        var told = false;
        void Once()
        {
            if (told)
                return;
            told = true;
            callback();
        }

        Destroyed += Once;
        return AddClosed(_ => Once());
    }

    public Dialog AddModelImageCreated(Action<Image>? callback) => Add(ref onModelImageCreated, callback);

    public void CleanBeginClose() => onBeginClose = null;

    public Dialog SetDialogState(string state)
    {
        tabName = state;
        ChangeViewState();
        stateChangeAction?.Invoke(state);
        return this;
    }

    /// <summary>Switches on the nodes of the state <see cref="tabName"/>, and off those of all others.</summary>
    public void ChangeViewState()
    {
        if (tabName == DefaultState)
            return;
        foreach (var state in dialogStates.Where(state => state.name != tabName))
            state.SetActive(false);
        dialogStates.LastOrDefault(state => state.name == tabName)?.SetActive(true);
    }

    /// <summary>
    /// Ends the open transition. The main screen's open clip also ends each slide back in, with the same event: those who wait
    /// for its opening are told again each time, as its check for an alliance to offer runs again once it is back.
    /// </summary>
    public void OnOpenComplete()
    {
        IsOpenCompleteActionCalled = true;
        if (IsHud && openTransition == TransitionStyle.animation)
            VerifyController.Instance.Veitifing();
        Tell(onOpened);
        if (IsHud && isJustPlayAnimator)
            ViewHUDLogic.Instance?.isOut = false;
        isOpenning = false;
    }

    public void OnCloseComplete()
    {
        if (isJustPlayAnimator)
        {
            if (IsHud)
                ViewHUDLogic.Instance?.isOut = true;
            return;
        }
        isClosing = false;
        if (!IsOpenCompleteActionCalled)
            Tell(onOpened);
        Tell(onClosed);
        container.Destroy();
        AUIManager.ReleaseAssets(dialogName);
        RestartDepthsOnMainScreen();
    }

    /// <summary>For the events of clips, as is <see cref="OnClosed"/>.</summary>
    public void OnOpened() => TellUnlessJustAnimated(onOpened);

    public void OnClosed() => TellUnlessJustAnimated(onClosed);

    public void OnBeginClose()
    {
        if (!isJustPlayAnimator)
            Tell(onBeginClose);
    }

    public void OnModelImageCreated(Image image) => onModelImageCreated?.Invoke(image);

    protected override void OnCreate()
    {
        closeButton?.OnClick.Add(() =>
        {
            closeButtonAction?.Invoke();
            AUIManager.CloseDialog(this);
        });
        HideNamedDialog();
    }

    protected override void OnStart()
    {
        ADebug.Assert(container.Exists(), "Dialog {0} was not shown through OpenDialog", dialogName);
        TakeDepth();
        EventDispatcher.TriggerEvent(VX3EventName.Vertifying, dialogName);
        ChangeViewState();
    }

    protected override void OnDestroy()
    {
        AUIManager.Unregister(this);
        Destroyed?.Invoke();

        // A tip goes by itself, as the player may be dragging the map.
        if (autoCloseTime == 0)
            YoungCollection.AfterDialog();
    }

    private Dialog Add<T>(ref Action<T>? callbacks, Action<T>? callback)
    {
        callbacks += callback;
        return this;
    }

    /// <summary>A callback that fails is logged, since it must not leave the dialog half closed over the screen.</summary>
    private void Tell(Action<Dialog>? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            EngineLog.Guard(() => callback(this));
    }

    private void TellUnlessJustAnimated(Action<Dialog>? callbacks)
    {
        if (isJustPlayAnimator)
            isJustPlayAnimator = false;
        else
            Tell(callbacks);
    }
}
