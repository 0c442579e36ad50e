namespace Vorlund.Client.Guides;

/// <summary>
/// What the tutorial and the task guide have in common: a step routine, a mask with an arrow, and tests of the dialogs.
/// </summary>
public abstract class GuideDriver : Component
{
    /// <summary>The pause in which a script lets a dialog settle.</summary>
    public const float guideStepInterval = 0.3f;

    /// <summary>The step that the routine takes next.</summary>
    public GuideStep guideStep;
    public Routine? stepStateMachine;
    public Node? arrowGo;
    public GuideMask? guideMask;

    private Button? awaitedButton;
    private Action? awaitedListener;

    /// <summary>The pointers that the tutorial and the task guide show now.</summary>
    public static IEnumerable<Node> ShownArrows() =>
        new GuideDriver?[] { BGuide.Running, TaskGuide.Running }.Select(driver => driver?.arrowGo.Live())
            .OfType<Node>().Where(arrow => arrow.ActiveInHierarchy);

    protected static string? CurrentDialogName => AUIManager.GetCurrentDialog()?.dialogName;

    /// <summary>The dialogs that may be open at any step.</summary>
    protected abstract IEnumerable<string> BackgroundDialogs { get; }

    /// <summary>
    /// Closes every dialog of the game, and slides the main screen's queue overview away, which lies over the city as a
    /// dialog would: a step that points into the city beneath it could not be followed, and its mask held the overview's
    /// own close.
    /// </summary>
    public void GuideCloseAllDialogs()
    {
        AGameTools.ClearGameDialog();
        ViewHUDLogic.Instance?.CloseCoreView();
    }

    public bool IsCurrentDialogOpend() => AUIManager.GetCurrentDialog() is { isOpenning: false };

    /// <summary>Whether nothing is open but these dialogs and those of the background.</summary>
    public bool IsDialogsValid(params string[] dialogNames) => IsDialogsValid(dialogNames.Concat(BackgroundDialogs).ToList());

    /// <summary>Whether nothing is open but exactly these dialogs.</summary>
    public bool IsDialogsValid(List<string> dialogNames) => AUIManager.openedDialogs.Keys.All(dialogNames.Contains);

    public void ClearArrow()
    {
        arrowGo.Live()?.Destroy();
        arrowGo = null;
    }

    public virtual void ClearGuideMask()
    {
        guideMask.Live()?.Node.Destroy();
        guideMask = null;
        (awaitedButton, awaitedListener) = (null, null);
    }

    /// <summary>
    /// Calls back at the button's next click. A view that binds its buttons again drops whatever listened to them, as the
    /// speed-up list does when a count changes under the pointed-at item: until the click, the listener is put back after
    /// every frame, and it still runs after the button's own action.
    /// </summary>
    protected void ListenForClick(Button button, Action onClicked)
    {
        button.OnClick.Add(OnClick);
        (awaitedButton, awaitedListener) = (button, OnClick);

        void OnClick()
        {
            button.OnClick.Remove(OnClick);
            if (awaitedListener?.Equals((Action)OnClick) == true)
                (awaitedButton, awaitedListener) = (null, null);
            onClicked();
        }
    }

    protected override void OnLateUpdate()
    {
        if (awaitedButton.Live() is { } button && awaitedListener is { } listener && !button.OnClick.Contains(listener))
            button.OnClick.Add(listener);
    }

    protected static T CreateDriver<T>() where T : GuideDriver, new() =>
        new Node(typeof(T).Name) { SurvivesUnload = true }.AddComponent<T>();

    protected static void ShowTaskArrow(bool isShown) => ViewHUDLogic.SetTaskArrowActive(isShown);
}
