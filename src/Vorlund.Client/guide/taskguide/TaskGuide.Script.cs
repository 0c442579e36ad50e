using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

/// <summary>
/// One step of a task script: what it does, once <paramref name="When"/> holds (<paramref name="Otherwise"/> runs in a pass
/// where it does not), after switching the input off if asked, a pause of <paramref name="Pause"/> seconds and, with
/// <paramref name="AwaitHud"/>, until the main screen is back in. A step with a <see cref="Body"/> runs that instead.
/// </summary>
public sealed record TaskStep(
    Action? Act, Func<bool>? When = null, float Pause = 0, bool InputOff = false, bool AwaitHud = false, Action? Otherwise = null)
{
    /// <summary>A step that waits in ways of its own.</summary>
    public Func<IEnumerator>? Body { get; init; }
}

/// <summary>How often a script acts: each pass followed by a check pass, or every frame, or every second frame without checks.</summary>
public enum Cadence { Checked, EveryFrame, EverySecondFrame }

// How the task scripts run: an action pass, a frame, a check pass and a frame, over and over, until the run is broken.
public sealed partial class TaskGuide
{
    public const int TapOffset = 200;
    private const string Hud = "HUD(Clone)";

    /// <summary>
    /// Starts a script at its first step. The routine of an earlier script is stopped first, so that two never read the one step.
    /// </summary>
    public void RunScript(
        IReadOnlyDictionary<GuideStep, TaskStep> steps, Action? check = null, GuideStep first = GuideStep.step01,
        bool closeDialogs = true, Cadence cadence = Cadence.Checked)
    {
        if (closeDialogs)
            GuideCloseAllDialogs();
        StopRoutine(stepStateMachine);
        StartGuide(first);
        stepStateMachine = StartRoutine(Passes(steps, check, cadence));
    }

    /// <summary>Ends a run that has nothing to lead to, rather than leave it counting as running.</summary>
    public void NothingToGuide()
    {
        GuideCloseAllDialogs();
        BreakTaskGuide(true);
    }

    /// <summary>The check pass that ends the run once the player has left the dialog that a step waits on.</summary>
    public Action BreakChecks(params (GuideStep Step, string Dialog)[] expected) => () =>
    {
        if (Array.Exists(expected, pair => IsGuideStepWaitPlayerInput(pair.Step) && !IsCurrentDialogValid(pair.Dialog)))
            BreakTaskGuide(true);
    };

    /// <summary>The check pass that suspends the run instead, and starts it over once the player is back on the main screen.</summary>
    public Action SuspendChecks(params (GuideStep Step, string Dialog)[] expected) => () =>
    {
        if (Array.Exists(expected, pair => IsGuideStepWaitPlayerInput(pair.Step) && !IsCurrentDialogValid(pair.Dialog)))
        {
            ClearGuideIndicator();
            HangupGuideStepUnexpect();
        }

        if (guideStep == GuideStep.hangupUnexpect && CurrentDialogName == DialogNames.HUD)
        {
            GuideCloseAllDialogs();
            SetGuideStep(GuideStep.step01);
        }
    };

    public static bool IsHudIn() => ViewHUDLogic.IsIn();

    /// <summary>Whether that dialog is on top, or one that comes and goes by itself, and has finished opening.</summary>
    public bool IsOpen(string dialogName) => IsCurrentDialogValid(dialogName) && IsCurrentDialogOpend();

    private IEnumerator Passes(IReadOnlyDictionary<GuideStep, TaskStep> steps, Action? check, Cadence cadence)
    {
        while (true)
        {
            if (steps.TryGetValue(guideStep, out var step))
            {
                if (step.When?.Invoke() == false)
                {
                    step.Otherwise?.Invoke();
                }
                else if (step.Body is { } body)
                {
                    yield return body();
                }
                else
                {
                    if (step.InputOff)
                        SetPlayerInput(false);
                    if (step.Pause > 0)
                        yield return Wait.Seconds(step.Pause);
                    while (step.AwaitHud && !IsHudIn())
                        yield return null;
                    step.Act?.Invoke();
                }
            }

            yield return null;
            if (cadence == Cadence.EveryFrame)
                continue;
            if (cadence == Cadence.Checked)
                check?.Invoke();
            yield return null;
        }
    }
}
