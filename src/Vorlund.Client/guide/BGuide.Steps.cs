namespace Vorlund.Client.Guides;

// What the step scripts steer with: the step counter, the input switches and tests of the dialogs.
public sealed partial class BGuide
{
    private const string NoNetworkDialog = "generalTips_NoNetwork";

    /// <summary>
    /// The numbered step that the script has reached, which <see cref="GuideDriver.guideStep"/> leaves while it waits.
    /// </summary>
    public GuideStep guideStepCount;

    protected override IEnumerable<string> BackgroundDialogs =>
        [DialogNames.HUD, DialogNames.Spinner, "noticeScrollBar", NoNetworkDialog, DialogNames.Reconnection, "Specialeffects_props"];

    public static bool IsNetworkNotReachable() =>
        Platform.Reachability == 0 || AUIManager.IsDialogOpen(NoNetworkDialog) || AUIManager.IsDialogOpen(DialogNames.Reconnection);

    public void SetGuideStep(GuideStep step) => guideStep = guideStepCount = step;

    public void GotoNextGuideStep() => SetGuideStep(guideStepCount + 1);

    public void RedoGuideStep() => guideStep = guideStepCount;

    public void HangupGuideStep() => guideStep = GuideStep.hangup;

    public void HangupGuideStepUnexpect() => guideStep = GuideStep.hangupUnexpect;

    public void WaitPlayerInput(bool gestureEnable)
    {
        SetEventSystemActive(true);
        SetFingerGesturesEnable(gestureEnable);
        guideStep = GuideStep.playerInput;
    }

    public bool IsGuideStepWaitPlayerInput(GuideStep step) => guideStep == GuideStep.playerInput && guideStepCount == step;

    public void SetEventSystemActive(bool enable) => PlayerInput.SwitchWidgets(enable, "BGuide.SetEventSystemActive");

    public void SetFingerGesturesEnable(bool enable) => PlayerInput.SwitchGestures(enable, "BGuide.SetFingerGesturesEnable");

    public void SetPlayerInput(bool enable)
    {
        SetEventSystemActive(enable);
        SetFingerGesturesEnable(enable);
    }

    public bool TopDialogValid(params string[] dialogsName) => CurrentDialogName is { } name && dialogsName.Contains(name);

    /// <summary>
    /// Whether the dialog of that name is on top. The main screen, and a building's ring over it, are not while a question
    /// waits over them beneath the lessons' masks: the top dialog passes questions over as it does the tips, yet a question's
    /// dark sheet takes every tap, and the player must answer it before any button of the main screen or the ring can be
    /// reached (the charge shop's purchase can ask after the shop has closed, over the ring that a lesson opened meanwhile). The
    /// back key's question lies over the masks, where it can be answered whatever a lesson points at, and leaves the lesson as
    /// it is.
    /// </summary>
    public bool IsCurrentDialogValid(string dialogName) =>
        CurrentDialogName == dialogName && !(IsMainScreenOrRing(dialogName) && IsQuestionUnderTheMask());

    private static bool IsMainScreenOrRing(string dialogName) =>
        dialogName is DialogNames.HUD or DialogNames.CityRingMenu or DialogNames.WorldRingMenu;

    private static bool IsQuestionUnderTheMask() =>
        AUIManager.FindDialog(DialogNames.YesOrNo) is { } question
        && (question.uiDepth?.order ?? question.UIGroupLayer * Dialog.OrdersPerLayer) < GuideMask.SortingOrder;
}
