/*
 * Two values drive a light guide: guideState decides whether OnUpdate may pick a row, and
 * guideStep tells the Wander coroutine what to do next. Init has to run first, since OnUpdate
 * starts nothing in state none. A picked row goes through ActiveGuideStart, which executes its
 * expressions; GuideWander starts the coroutine, and the tap on the task button leads to
 * ActiveGuideComplete, which opens the search again. Mask, talk and input switch are those of
 * BGuide.Instance, shared with the tutorial.
 */
using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

/// <summary>
/// The light guide over the Guide rows of the wander kind: whenever the main screen is on top and no tutorial guide runs, the
/// first whose trigger holds talks to the player and points at the task button. It keeps no record and reports nothing.
/// </summary>
public sealed class WanderGuide : Component
{
    private const int Wandering = 2;
    private const float guideInterval = 0.5f;
    private const int TaskArrowOffset = 200;

    private static WanderGuide? instance;

    public GuideState guideState;
    public readonly List<Guide> guideList = [];
    public Guide? activeGuide;
    public GuideStep guideStep, guideStepCount;
    public Routine? stepStateMachine;
    private Tween? activeGuideCompleteSequence;

    public static WanderGuide Instance =>
        instance = instance.Live() ?? new Node(nameof(WanderGuide)) { SurvivesUnload = true }.AddComponent<WanderGuide>();

    public void Init()
    {
        guideState = GuideState.none;
        guideList.Clear();
        // Rows keep the order of GetRows, with no sort by guideOrder, and the first whose trigger
        // holds wins.
        guideList.AddRange(ADataAtlasManager.GetRows<Guide>().Where(guide => guide.weak == Wandering));
        guideState = GuideState.start;
    }

    public void ActiveGuideStart()
    {
        var guide = activeGuide!;
        // A completion still pending from the guide before would stop this one's routine and clear
        // its mask.
        activeGuideCompleteSequence?.Kill();
        AGameTools.SendEventRecord(AGameTools.EventRecordType.reach_guide_point, guide.id);
        foreach (var (index, expression) in (guide.moduleID ?? []).Index())
        {
            try
            {
                BGuide.Instance.SetPlayerInput(false);
                guideStep = prepare;
                ProtoExpression.ExecuteExpressionPostfix(expression);
            }
            catch (Exception failure)
            {
                ADebug.LogError("Guide error guidId = {0}, moduleIndex = {1}, reason = {2}", guide.id, $"{index}", failure.Message);
                BGuide.Instance.GuideCloseAllDialogs();
                // Completing gives the input back and lets OnUpdate search again; the remaining
                // expressions are skipped.
                ActiveGuideComplete();
                return;
            }
        }
    }

    public void ActiveGuideComplete()
    {
        // Hangup keeps OnUpdate from starting a guide during the half second until the tween sets
        // complete. The row stays in guideList, so it can start again while its trigger holds.
        guideState = GuideState.hangup;
        guideStep = hangup;
        BGuide.Instance.SetPlayerInput(false);
        activeGuideCompleteSequence = Tweens.After(guideInterval, () =>
        {
            // Wander loops without end, so it has to be stopped from here.
            StopRoutine(stepStateMachine);
            BGuide.Instance.ClearGuideMask();
            BGuide.Instance.SetPlayerInput(true);
            guideState = GuideState.complete;
        }, this);
    }

    public void HangupGuideState() => guideState = GuideState.hangup;

    public void HangupGuideStep() => guideStep = hangup;

    public void SetGuideStep(GuideStep step) => guideStep = guideStepCount = step;

    public void WaitPlayerInput()
    {
        BGuide.Instance.SetPlayerInput(true);
        guideStep = playerInput;
    }

    /// <summary>Talks, and then points at the task button once the main screen is in.</summary>
    public void GuideWander(string templateName, string name, string content, string headIcon)
    {
        BGuide.Instance.GuideCloseAllDialogs();
        SetGuideStep(step01);
        StopRoutine(stepStateMachine);
        stepStateMachine = StartRoutine(Wander(templateName, name, content, headIcon));
    }

    protected override void OnUpdate()
    {
        if (guideState is not (GuideState.start or GuideState.complete)
            || AUIManager.GetCurrentDialog()?.dialogName != DialogNames.HUD || BGuide.Instance.IsGuideRunning())
            return;

        if (guideList.Find(guide => ProtoExpression.IsTruePostfix(guide.guideTrigger)) is { } due)
        {
            activeGuide = due;
            // Set before the start, because a failing expression moves the state on to hangup,
            // which must not be overwritten.
            guideState = GuideState.running;
            ActiveGuideStart();
        }
    }

    private IEnumerator Wander(string templateName, string name, string content, string headIcon)
    {
        var tutorial = BGuide.Instance;
        while (true)
        {
            if (guideStep == step01)
            {
                tutorial.SetPlayerInput(false);
                // The callback is needed: without one, closing the talk would complete the
                // tutorial's guide instead.
                tutorial.Dialogue(templateName, name, content, headIcon, () => SetGuideStep(step02));
                // Step playerInput matches neither branch, so the loop idles and the talk is not
                // opened again each frame.
                WaitPlayerInput();
            }
            else if (guideStep == step02 && ViewHUDLogic.Instance is { isOut: false })
            {
                tutorial.SetPlayerInput(false);
                tutorial.ClickButton(
                    "HUD(Clone)", "hud_task_btn", ArrowDirection.Up, TaskArrowOffset, ActiveGuideComplete, null, null, 0, true);
                WaitPlayerInput();
            }

            yield return null;
        }
    }
}
