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

    protected static string? CurrentDialogName => AUIManager.GetCurrentDialog()?.dialogName;

    /// <summary>The dialogs that may be open at any step.</summary>
    protected abstract IEnumerable<string> BackgroundDialogs { get; }

    public void GuideCloseAllDialogs() => AGameTools.ClearGameDialog();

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
    }

    protected static T CreateDriver<T>() where T : GuideDriver, new() =>
        new Node(typeof(T).Name) { SurvivesUnload = true }.AddComponent<T>();

    protected static void ShowTaskArrow(bool isShown) => ViewHUDLogic.SetTaskArrowActive(isShown);
}
