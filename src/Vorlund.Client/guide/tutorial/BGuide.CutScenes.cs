/*
 * Plays the guide's scripted scenes and short animations. The battle scenes and the fight, section
 * and skill lessons build a table of steps for RunLesson, whose loop acts on the entry that
 * guideStep names; an action then parks the counter, and a callback sets the next step or
 * completes the guide. The setting scene and the reward fireworks run coroutines of their own.
 * Both kinds share stepStateMachine and the counter, so an earlier routine is stopped before a new
 * one starts. GuideCGToCity destroys the battle, so it must follow the scenes that play on it.
 */
using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The opening's battle scenes, the wipe to the city, and the short animated steps of the tutorial.
public sealed partial class BGuide
{
    private const string Opening = "CG_start";
    private const int OpeningReports = 10;
    /// <summary>
    /// In seconds from the wipe's start: the growth lasts until 1, the widening runs from 0.45 to
    /// 0.9 and so is over before the city is swapped in at 1, and the shrinking ends at about 1.4.
    /// </summary>
    private const float WipeGrow = 1, WipeWidenFrom = 0.45f, WipeWiden = 0.45f, WipeShrink = 0.4f;
    private const float FireworksSeconds = 2;

    /// <summary>The wipe's ellipse is this much larger than the screen, so that at full size it covers the corners too.</summary>
    private const float WipeCover = 1.5f;

    /// <summary>
    /// Read anew at each use, so a step gets the battle that exists when it acts. With none, the ?.
    /// skips the call together with the callback passed to it.
    /// </summary>
    private static CGMapManager? Battle => CGMapManager.instance;

    /// <summary>The first scene also reports the opening's own points, which are never lessons of their own.</summary>
    public void GuideCG1()
    {
        // The upper bound is exclusive: ten reports go out, from FTUE_PHASE_0101 to
        // FTUE_PHASE_0110.
        for (var point = 101; point < 101 + OpeningReports; point++)
            SendGuideCompletedMessage($"FTUE_PHASE_{point:0000}");
        RunScene(
            Pan(-713, -504, 2, step02),
            (step02, () => Battle?.Play("car1", hasCallback: true, EndsThisLesson)));
    }

    public void GuideCG2() => RunScene(
        Pan(-754, 1091, 2, step02),
        Pan(-1926, -98, 2, step03, at: step02),
        (step03, () => Battle?.Play("car2", hasCallback: true, EndsThisLesson)));

    public void GuideCG3() => RunScene(
        (step01, () =>
        {
            Battle?.Play("pao1", hasCallback: false, null);
            Battle?.Play("pao2", hasCallback: false, null);
            // The three start together, but only this one calls back, so it alone decides when the
            // camera moves on.
            Battle?.Play("pao3", hasCallback: true, To(step02));
        }
    ),
        Pan(-713, -504, 3, step03, at: step02),
        (step03, () => Battle?.Boom(To(step04))),
        (step04, () => Battle?.Shake().OnComplete(EndsThisLesson)));

    /// <summary>
    /// There is no step03: the loop looks steps up by key and each callback names its successor, so
    /// the numbers may have gaps.
    /// </summary>
    public void GuideCG4() => RunScene(
        Pan(-1926, -98, 2, step02),
        (step02, () => Battle?.Play("plane", hasCallback: true, To(step04))),
        (step04, () => Battle?.Shake().OnComplete(To(step05))),
        (step05, () =>
        {
            Battle?.PlaySoundId("huanhu", isLoop: false);
            GuideCGToCity(EndsThisLesson);
        }
    ));

    /// <summary>An ellipse grows over the screen, the battle gives way to the city under it, and it shrinks away.</summary>
    public void GuideCGToCity(Action? onStepComplete)
    {
        var mask = GuideMask.SetRectCenter(Vector2.Zero, Vector2.Zero, null, GuideMask.VignetteOnMiss, isPassEvent: false);
        // An ellipse around a rectangle must be at least √2, about 1.41, times its size to reach
        // the corners, so a cover of 1.5 leaves a small margin.
        var wipe = new Node("wipe", mask.Node)
        {
            Size = AUIManager.instance.uiRoot.Size * WipeCover,
            LocalScale = new Vector3(0.02f, 0, 1),
        };
        wipe.AddComponent<Shape>().Kind = ShapeKind.Ellipse;
        wipe.GetComponent<Shape>()!.Fill = Theme.Color("ground");
        ScaleAxis(wipe, scale => scale with { Y = 1 }, WipeGrow);
        Tweens.After(WipeWidenFrom, () => ScaleAxis(wipe, scale => scale with { X = 1 }, WipeWiden).WithEase(Ease.InQuad), wipe);
        Tweens.After(WipeGrow, () =>
        {
            Battle?.Node.Destroy();
            AUIManager.DestroyDialog(Opening, immediate: true);
            CityMapManager.instance?.Initalize();
            // The shrinking uncovers the city, so it starts only after the battle and the opening
            // are gone and the city is initialised.
            ScaleAxis(wipe, scale => scale with { Y = 0 }, WipeShrink).WithEase(Ease.InQuad).OnComplete(() =>
            {
                GuideMask.instance?.Node.Destroy();
                onStepComplete?.Invoke();
            });
        }, wipe);
    }

    /// <summary>The setting scene; the city is made ready behind it.</summary>
    public void SettingCG()
    {
        // RunLesson is bypassed here, so its preparation is repeated: stop the old routine, reset
        // the step, and keep the new handle for the next start to stop.
        StopRoutine(stepStateMachine);
        SetGuideStep(step01);
        stepStateMachine = StartRoutine(SettingScene());
    }

    public void FightCG(string? prefabName, string? name, string? content, string headIcon)
    {
        // Sent when the lesson starts, not when its talk is closed.
        SendGuideCompletedMessage(FIGHT_CG_GUIDE);
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = new(() =>
                {
                    ShowView(DialogNames.VictoryBanner, To(step04), null);
                    HangupGuideStep();
                }),
                [step04] = new(() =>
                {
                    Dialogue(prefabName ?? "", name ?? "", content ?? "", headIcon, ActiveGuideComplete);
                    WaitPlayerInput(gestureEnable: true);
                }),
            },
            closeDialogs: false, everyFrame: true);
    }

    public void GuideArmyCollectRewardCG(string? armyId)
    {
        GuideCloseAllDialogs();
        SetGuideStep(step01);
        // If no building is found for the army, its UIBuild is not live, or it has no Fireworks
        // node, there is nothing to show and the guide completes at once.
        if (GetTrainBuildingWithArmyId(armyId ?? "")?.UIBuild.Live()?.Node.FindDescendant("Fireworks") is not { } fireworks)
        {
            ActiveGuideComplete();
            return;
        }

        StopRoutine(stepStateMachine);
        stepStateMachine = StartRoutine(Fireworks(fireworks));
    }

    public void GuideSectionQuestCG() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                SecQuestController.GetInstance().PlayCG(ForThisLesson(() =>
                {
                    // The step gave the input back for the scene, so it is taken away again before
                    // the guide completes.
                    SetPlayerInput(false);
                    ActiveGuideComplete();
                }));
                WaitPlayerInput(gestureEnable: true);
            }),
        },
        everyFrame: true);

    public void PlaySectionOpeningAnimation() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                // Reported before the animation starts, so the report does not depend on the
                // animation reaching its end.
                SendTriggerGuideComplete("triggerGuide_sectionOpened");
                HangupGuideStep();
                ViewHUDLogic.PlaySectionOpeningAnimation(ForThisLesson(() =>
                {
                    ViewHUDLogic.Instance?.SetChapterBtnActive(true);
                    // The lesson spares open dialogs at its start, but this closes them at its
                    // end; it does nothing if the guide has already completed.
                    CloseAndComplete();
                }));
            }),
        },
        closeDialogs: false, everyFrame: true);

    /// <summary>No guide row plays the skill's opening; it is here for the main screen's sake.</summary>
    public void PlaySkillOpeningAnimation() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                // The pass runs every frame, so a step left on the counter would start the
                // animation again and again.
                HangupGuideStep();
                ViewHUDLogic.PlaySkillOpeningAnimation(EndsThisLesson);
            }),
        },
        closeDialogs: false, everyFrame: true);

    private static Tween ScaleAxis(Node node, Func<Vector3, Vector3> target, float seconds) =>
        Tweens.To(() => node.LocalScale, scale => node.LocalScale = scale, target(node.LocalScale), seconds, node);

    /// <summary>
    /// Only describes a step; the camera moves when the lesson reaches it. Pan(-1926, -98, 2,
    /// step03, at: step02) acts at step02, takes 2 seconds and then sets step03. Two pans of one
    /// scene need different values of at, for RunScene's ToDictionary throws on a duplicate key.
    /// </summary>
    private (GuideStep, Action) Pan(float x, float y, float seconds, GuideStep next, GuideStep at = step01) =>
        (at, () => CGMoveCameraToPos(x, y, seconds, To(next)));

    /// <summary>A scene's steps each run once with the input off, and leave the step hung up until their callback.</summary>
    private void RunScene(params (GuideStep Step, Action Act)[] steps) => RunLesson(
        steps.ToDictionary(
            step => step.Step,
            step => new LessonStep(() =>
            {
                // Hung up before acting: a callback that came at once would otherwise have its new
                // step overwritten.
                HangupGuideStep();
                step.Act();
            })),
        everyFrame: true);

    private System.Collections.IEnumerator SettingScene()
    {
        GuideCgManager.PlaySettingCG(ForThisLesson(() =>
        {
            AUIManager.CloseDialog(Opening);
            CloseAndComplete();
        }));
        // The scene is already playing; the two login dialogs and the city's set-up follow one,
        // two and three intervals after it began.
        yield return Wait.Seconds(guideStepInterval);
        AUIManager.DestroyDialog("LoginView");
        yield return Wait.Seconds(guideStepInterval);
        AUIManager.DestroyDialog("LoginFirst");
        yield return Wait.Seconds(guideStepInterval);
        CityMapManager.instance?.Initalize();
        // The routine ends here without completing the guide; that is left to the scene's callback
        // above.
        HangupGuideStep();
    }

    private System.Collections.IEnumerator Fireworks(Node fireworks)
    {
        fireworks.Active = true;
        yield return Wait.Seconds(FireworksSeconds);
        // The node belongs to the building and was only looked up, so it is hidden rather than
        // destroyed and can be shown for a later reward.
        fireworks.Active = false;
        ActiveGuideComplete();
    }
}
