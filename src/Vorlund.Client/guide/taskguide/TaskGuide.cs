namespace Vorlund.Client.Guides;

/// <summary>
/// Leads the player to the place where a task is done. It remembers and reports nothing, and every run ends by breaking off.
/// A broken run stays stopped, whatever callbacks still arrive.
/// </summary>
public sealed partial class TaskGuide : GuideDriver
{
    public const float sparkLoopTime = 3;

    private static readonly string[] PassingDialogs =
        [DialogNames.Spinner, "generalTips_NoNetwork", DialogNames.YesOrNo, "levelUpShowView"];
    private static TaskGuide? instance;

    /// <summary>The step at which the script began to wait.</summary>
    public GuideStep guideStepBeforeHangup;

    /// <summary>The spark that circles the highlighted button.</summary>
    public Node? sparkGo;

    /// <summary>The element that the mask leaves open, while it does.</summary>
    internal Node? highlighted;

    /// <summary>
    /// Whether the highlighted element is a building or a bubble of the city, or a control of the main screen, which any
    /// dialog opened over the main screen covers.
    /// </summary>
    private bool pointsAtTheMainScreen;

    /// <summary>What waits for the ring of the building that the run has tapped, until that ring has opened.</summary>
    private Action? awaitedRing;

    public static TaskGuide Instance => instance = instance.Live() ?? CreateDriver<TaskGuide>();

    /// <summary>The task guide's driver while it exists; asking makes none.</summary>
    public static TaskGuide? Running => instance.Live();

    protected override IEnumerable<string> BackgroundDialogs =>
        [DialogNames.HUD, DialogNames.Spinner, "noticeScrollBar", "generalTips_NoNetwork", "levelUpShowView"];

    public bool IsGuideStop() => guideStep is GuideStep.prepare or GuideStep.stop;

    /// <summary>Whether the run waits for the ring of a building that it has tapped: only the city brings one.</summary>
    public bool AwaitsARing => awaitedRing is not null && !IsGuideStop();

    public void StartGuide(GuideStep step) => (guideStep, guideStepBeforeHangup) = (step, GuideStep.none);

    public void SetGuideStep(GuideStep step)
    {
        if (guideStep != GuideStep.stop)
            StartGuide(step);
    }

    public void HangupGuideStep()
    {
        if (guideStep != GuideStep.stop)
            (guideStepBeforeHangup, guideStep) = (guideStep, GuideStep.hangup);
    }

    public void HangupGuideStepUnexpect()
    {
        SetPlayerInput(true);
        guideStep = GuideStep.hangupUnexpect;
    }

    public void WaitPlayerInput()
    {
        if (guideStep == GuideStep.stop)
            return;

        SetPlayerInput(true);
        (guideStepBeforeHangup, guideStep) = (guideStep, GuideStep.playerInput);
    }

    /// <summary>Whether the script is at that step, or waits there.</summary>
    public bool IsGuideStepWaitPlayerInput(GuideStep step) => step == guideStep || step == guideStepBeforeHangup;

    /// <summary>A dialog that comes and goes by itself does not count as leaving the expected one.</summary>
    public bool IsCurrentDialogValid(string dialogName) =>
        CurrentDialogName is { } current && (current == dialogName || PassingDialogs.Contains(current));

    public void BreakTaskGuide(bool playerInput)
    {
        BreakUnionGuide(playerInput);
        ShowTaskArrow(true);
        ClearGuideSpecialData();
    }

    public void BreakUnionGuide(bool playerInput)
    {
        StopAllRoutines();
        ForgetTheAwaitedRing();
        ClearGuideIndicator();
        SetGuideStep(GuideStep.stop);
        SetPlayerInput(playerInput);
    }

    public void StopTaskGuide()
    {
        BreakTaskGuide(true);
        GuideCloseAllDialogs();
    }

    public void ClearPreTaskGuide() => BreakTaskGuide(true);

    /// <summary>Ends a run for the return to the login, so that it cannot hold on to the next session's input.</summary>
    public void Clear()
    {
        if (IsGuideStop())
            ClearGuideIndicator();
        else
            BreakUnionGuide(true);
    }

    public void SetPlayerInput(bool enable, bool autoRestore = true)
    {
        PlayerInput.Switch(enable, "TaskGuide.SetPlayerInput");
        if (autoRestore)
            PlayerInputAutoRestore.Instance.GetPlayerInputState(enable);
    }

    public void ClearGuideIndicator()
    {
        ClearArrow();
        ClearGuideMask();
        ClearSpark();
        highlighted = null;
        pointsAtTheMainScreen = false;
    }

    /// <summary>
    /// A dialog that the player has opened over the city or the main screen ends a run that points there, as a building's
    /// ring opened while the run flew there, or the march's set-up opened as the run pointed at the map search: the hole
    /// would stay over the building, under the dialog, or follow the main screen's button as it slid away off the screen,
    /// where no tap reaches it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (pointsAtTheMainScreen && highlighted.Live() is not null && !IsGuideStop() && !IsCurrentDialogValid(DialogNames.HUD))
            BreakTaskGuide(true);
    }

    public void ClearSpark()
    {
        sparkGo.Live()?.Destroy();
        sparkGo = null;
    }

    public void ClearGuideSpecialData() => ViewSoldierProductLogicNew.guide_ArmyId = null;
}
