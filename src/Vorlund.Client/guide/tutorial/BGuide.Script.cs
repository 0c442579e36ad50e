using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

/// <summary>
/// One step of a lesson: what it does, the gate that must hold first, and whether it waits the standard pause (or
/// <paramref name="Delay"/> seconds) before acting. A gated step leaves the input alone until its gate holds, unless
/// <paramref name="LockAlways"/> says otherwise. A step that acts in a dialog names it in <paramref name="Awaits"/>, and
/// waits until that dialog is on top and at rest: should another come up over it, or should it close, before the step has
/// acted, the lesson is hung up with the input given back, and starts over once the main screen is on top again.
/// </summary>
public sealed record LessonStep(
    Action Act, Func<bool>? When = null, bool Pause = false, bool LockAlways = false, float Delay = 0, string? Awaits = null);

// How the tutorial's lessons run: an action pass and a check pass in turn, a frame apart, until the guide ends.
public sealed partial class BGuide
{
    private const int TapOffset = 200;

    /// <summary>Starts a lesson at its first step. A lesson never leaves an earlier one running on the same step counter.</summary>
    public void RunLesson(
        IReadOnlyDictionary<GuideStep, LessonStep> steps, Action? check = null, GuideStep first = GuideStep.step01,
        bool closeDialogs = true, bool everyFrame = false)
    {
        if (closeDialogs)
            GuideCloseAllDialogs();
        StopRoutine(stepStateMachine);
        ringBuilding = null;
        SetGuideStep(first);
        stepStateMachine = StartRoutine(Passes(steps, check, everyFrame, first));
    }

    /// <summary>
    /// The leave check of a first step that points at a button of the main screen. A dialog that the player's last tap had set
    /// on its way can come up over the main screen once the step has pointed, and lie over the button: the mask would hold
    /// every other tap, and the player could neither follow the lesson nor close that dialog. So can a building that the
    /// server refuses, which sends its lesson back to the task bar with the build view still open.
    /// </summary>
    private static readonly (GuideStep Step, string Dialog) OnTheMainScreen = (GuideStep.step01, DialogNames.HUD);

    /// <summary>The standard check pass: leaving a waiting step's dialog hangs the lesson up; back home, it starts over.</summary>
    public Action LeaveChecks(params (GuideStep Step, string Dialog)[] expected) => LeaveChecksFrom(GuideStep.step01, expected);

    /// <summary>The standard check pass of a lesson that starts over at <paramref name="first"/>.</summary>
    private Action LeaveChecksFrom(GuideStep first, params (GuideStep Step, string Dialog)[] expected) => () =>
    {
        foreach (var (step, dialog) in expected)
        {
            if (IsGuideStepWaitPlayerInput(step) && (!IsCurrentDialogValid(dialog) || IsAnotherBuildingsRingOpen()))
                LetOutUntilHome();
        }

        RestartAtHome(first);
    };

    public bool IsHudIn() => ViewHUDLogic.IsIn();

    /// <summary>Whether the dialog of that name is on top and has finished opening.</summary>
    public bool IsOpen(string dialogName) => IsCurrentDialogValid(dialogName) && IsCurrentDialogOpend();

    /// <summary>
    /// Ends the lesson from its last callback, unless its skip condition has ended it already: the battle's last scene is over
    /// once the battle has gone under the wipe, which then still shrinks away.
    /// </summary>
    public void CloseAndComplete()
    {
        if (guideState is GuideState.completing or GuideState.complete)
            return;

        GuideCloseAllDialogs();
        ActiveGuideComplete();
    }

    /// <summary>Taps with the lessons' defaults: the arrow above, gestures on.</summary>
    public void Tap(
        string dialogObject, string key, Action? onStepComplete, string? headIcon = null, string? content = null,
        int dialogOffset = 0, ArrowDirection arrow = ArrowDirection.Up, bool gestureEnable = true) =>
        ClickButton(dialogObject, key, arrow, TapOffset, onStepComplete, headIcon, content, dialogOffset, gestureEnable);

    /// <summary>A callback that moves the lesson to that step.</summary>
    public Action To(GuideStep step) => ForThisLesson(() => SetGuideStep(step));

    /// <summary>A step that flies the city to the building and goes on to <paramref name="next"/> once it is there.</summary>
    private LessonStep MoveToBuildingStep(BuildingInfo? building, GuideStep next) => new(() =>
    {
        HangupGuideStep();
        MoveToBuilding(building, To(next));
    });

    /// <inheritdoc cref="MoveToBuildingStep(BuildingInfo?, GuideStep)"/>
    private LessonStep MoveToBuildingStep(string buildingId, GuideStep next) => new(() =>
    {
        HangupGuideStep();
        MoveToBuilding(buildingId, To(next));
    });

    /// <summary>
    /// Hangs the lesson up where the player has left it, and frees the input until the main screen is on top again, where the
    /// lesson starts over: what lies over it must be closed by the player, and with the input off it never could be.
    /// </summary>
    private void LetOutUntilHome()
    {
        ClearGuideMask();
        HangupGuideStepUnexpect();
        SetPlayerInput(true);
    }

    private void RestartAtHome(GuideStep first = GuideStep.step01)
    {
        if (guideStep == GuideStep.hangupUnexpect && IsCurrentDialogValid(DialogNames.HUD))
        {
            GuideCloseAllDialogs();
            SetGuideStep(first);
        }
    }

    /// <summary>
    /// Whether the dialog that a step waits for will never come to rest on top: another dialog lies over it (a tap that
    /// slipped in as it came opened one from it, or from what lay beside it), or it has closed since it was seen.
    /// </summary>
    private static bool IsLeftBehind(string dialogName, bool seen)
    {
        if (AUIManager.FindDialog(dialogName) is not { } awaited)
            return seen;

        // A dialog has no depth until its first frame: one that has none yet is still coming, whatever shows over it. One
        // that is closing over it will be gone.
        return awaited.uiDepth is { } depth && AUIManager.GetCurrentDialog() is { isClosing: false, uiDepth: { } top } current
            && current != awaited && top.order > depth.order;
    }

    private IEnumerator Passes(
        IReadOnlyDictionary<GuideStep, LessonStep> steps, Action? check, bool everyFrame, GuideStep first)
    {
        // The step that has seen the dialog it waits for open: the dialog's closing leaves that step nothing to wait for.
        GuideStep? sawItsDialog = null;
        while (true)
        {
            if (sawItsDialog != guideStep)
                sawItsDialog = null;
            if (steps.TryGetValue(guideStep, out var step))
            {
                if (step.LockAlways)
                    SetPlayerInput(false);
                if (step.Awaits is { } awaited && !IsOpen(awaited))
                {
                    if (IsLeftBehind(awaited, sawItsDialog == guideStep))
                        LetOutUntilHome();
                    else if (AUIManager.IsDialogOpen(awaited))
                        sawItsDialog = guideStep;
                }
                else if (step.When?.Invoke() != false)
                {
                    SetPlayerInput(false);
                    if (step.Pause || step.Delay > 0)
                        yield return Wait.Seconds(step.Pause ? guideStepInterval : step.Delay);

                    // The player is let out at once, for a tap may follow as soon as the input is back.
                    if (IsAnotherBuildingsRingOpen())
                        LetOutUntilHome();
                    else
                        step.Act();
                }
            }

            RestartAtHome(first);
            yield return null;
            if (everyFrame)
                continue;
            check?.Invoke();
            yield return null;
        }
    }
}
