using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// How a one-time lesson starts and runs: its script is a pass over the step counter, repeated at the lesson's own pace.
public sealed partial class BGuide
{
    private const string TalkTemplate = "generalTips_talk";
    private const string EnemyTalkTemplate = "generalTips_talk_enemy";

    /// <summary>The talk that leaves the lower half free, for the bar that confirms a place on the map.</summary>
    private const string TopTalkTemplate = "generalTips_talk_top";
    private const int TapArrowOffset = 200;

    private static readonly Speaker Secretary = new("guide_name_mishuguan", "nv");
    private static readonly Speaker Adjutant = new("guide_name_fuguan", "boy3");

    /// <summary>How often a lesson's pass runs.</summary>
    private enum Cadence
    {
        EveryFrame,

        /// <summary>A pass, a frame later the lesson's checks for being left, a frame later the next pass.</summary>
        PassAndCheck,
        EverySecondFrame,
    }

    private static bool IsMainScreenIn => ViewHUDLogic.Instance is { isOut: false };

    /// <summary>The dialog that the lesson's last pass waited for, on top and at rest, in vain.</summary>
    private string? awaitedByPass;

    /// <summary>The dialogs that have been open while the lesson ran.</summary>
    private readonly HashSet<string> seenByLesson = [];

    /// <summary>Whether the current dialog is that one, and has come to rest. A step that waits for it remembers it.</summary>
    private bool IsShownAtRest(string dialogName)
    {
        if (IsCurrentDialogValid(dialogName) && IsCurrentDialogOpend())
            return true;
        awaitedByPass = dialogName;
        return false;
    }

    /// <summary>
    /// Starts a lesson: a task guide that runs is broken off, the driver is triggering, and the script starts at its first step.
    /// <paramref name="prepare"/> gives the script, or null when the lesson cannot run and has already said how it ends.
    /// </summary>
    private void StartLesson(string logTag, Func<IEnumerator?> prepare, bool closesDialogs = false)
    {
        try
        {
            TaskGuide.Instance.BreakTaskGuide(false);
            if (closesDialogs)
                GuideCloseAllDialogs();
            SetTriggering();
            SetGuideStep(GuideStep.step01);
            if (prepare() is not { } script)
                return;

            // A routine left running would act on the same step counter as the lesson's.
            StopRoutine(stepStateMachine);
            stepStateMachine = StartRoutine(script);
        }
        catch (Exception failure)
        {
            ADebug.LogError("Guide error guidId = {0}, reason = {1}", logTag, failure.Message);
            SetPlayerInput(true);
        }
    }

    /// <summary>
    /// A lesson that is refused after it started leaves the driver triggering, with the player's input back on: the other
    /// lessons wait for the next login.
    /// </summary>
    private IEnumerator? Refuse()
    {
        SetPlayerInput(true);
        refusedTurn = lessonTurn;
        return null;
    }

    /// <summary>The lesson turn in which a lesson was refused; the driver is held by it until the turn moves on.</summary>
    private int? refusedTurn;

    /// <summary>
    /// Whether the driver is triggering only for a lesson that was refused: it holds the other lessons back, but leads the
    /// player nowhere, so the back key goes on closing dialogs.
    /// </summary>
    public bool IsHeldByRefusedLesson => guideState == GuideState.triggering && refusedTurn == lessonTurn;

    /// <summary>
    /// Runs a lesson's pass for ever; only <see cref="TriggerGuideComplete"/> stops it. A pass acts on the step that the counter
    /// names, and nothing happens while the lesson waits for a tap, a talk, a camera or a dialog. A step that waits for a
    /// dialog to come to rest on top ends the lesson when that dialog has closed, or another lies over it: it would wait for
    /// ever, with the input off.
    /// </summary>
    private IEnumerator Lesson(Func<IEnumerator> pass, Cadence cadence, Func<bool>? isLeft = null)
    {
        seenByLesson.Clear();
        lastTalk = null;
        while (true)
        {
            seenByLesson.UnionWith(AUIManager.openedDialogs.Keys);
            if (guideStep is not (GuideStep.playerInput or GuideStep.hangup or GuideStep.hangupUnexpect))
            {
                var step = guideStep;
                awaitedByPass = null;
                yield return pass();
                if (guideStep == step && awaitedByPass is { } awaited && IsLeftBehind(awaited, seenByLesson.Contains(awaited)))
                {
                    TriggerGuideComplete();
                    yield break;
                }
            }

            yield return null;
            if (cadence == Cadence.PassAndCheck)
            {
                if (isLeft?.Invoke() == true)
                {
                    // Its talk speaks of what the player has left, as of an upgrade that has ended meanwhile: it goes too.
                    AUIManager.CloseDialog(lastTalk);
                    TriggerGuideComplete();
                    yield break;
                }

                yield return null;
            }
            else if (cadence == Cadence.EverySecondFrame)
            {
                yield return null;
            }
        }
    }

    private Action Next(GuideStep step) => () => SetGuideStep(step);

    private Action End => TriggerGuideComplete;

    /// <summary>A talking head, whose closing runs <paramref name="then"/>.</summary>
    private void Talk(Speaker speaker, string text, Action then, string template = TalkTemplate)
    {
        Dialogue(template, speaker.Name, text, speaker.HeadIcon, then);
        WaitPlayerInput(true);
    }

    /// <summary>
    /// Points at an element of an open dialog, and runs <paramref name="then"/> when it is tapped. A dialog that the player
    /// has closed meanwhile, as beside the lesson's talk, ends the lesson, as leaving it would once the lesson waits there.
    /// </summary>
    private void PointTo(
        string dialogName, string key, Action then, ArrowDirection direction = ArrowDirection.Up, string? headIcon = null,
        string? content = null, int dialogOffset = 0)
    {
        if (!AUIManager.IsDialogOpen(dialogName))
        {
            TriggerGuideComplete();
            return;
        }

        ClickButton($"{dialogName}(Clone)", key, direction, TapArrowOffset, then, headIcon, content, dialogOffset);
    }

    private void PointTo(
        Node element, Action then, ArrowDirection direction = ArrowDirection.Up, string? headIcon = null, string? content = null,
        int dialogOffset = 0) =>
        ClickButton(element, direction, TapArrowOffset, then, headIcon, content, dialogOffset);

    /// <summary>Taps the main screen's button that goes to the city or the world, and goes on once the switch is over.</summary>
    private void SwitchView(string buttonKey, Action then)
    {
        ASceneManager.onGuideStepComplete = then;
        PointTo(DialogNames.HUD, buttonKey, () => SetPlayerInput(false));
    }

    private sealed record Speaker(string Name, string HeadIcon);
}
