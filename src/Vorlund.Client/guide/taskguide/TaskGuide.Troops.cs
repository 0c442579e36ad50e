/*
 * Builds tables of steps that lead the player to training, speed-ups, troop collection, research,
 * equipment and skills, and hands them to RunScript. The training, research and equipment entries
 * look up their building first, and without it they either lead to constructing it or report that
 * there is nothing to guide. Training shares TrainingSteps, whose last stretch is TrainAtRing.
 * Research scripts share the way laid by Research and add or replace steps from there. Steps
 * follow one another through callbacks that set the next GuideStep, and SetGuideStep ignores them
 * once the run has stopped. The chosen troop reaches the training view through the static
 * guide_ArmyId, which BreakTaskGuide clears.
 */
using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The task scripts that lead to training troops, research, the commander's equipment and skills.
public sealed partial class TaskGuide
{
    public const string ResearchCentre = "TechCenter";
    /// <summary>
    /// The name of the instantiated object, with the "(Clone)" that Unity appends; the checks use
    /// the bare dialog name "hero_info" instead, so a rename has to touch both.
    /// </summary>
    private const string Profile = "hero_info(Clone)";
    private const int TopBuildingLevel = 30;

    /// <summary>Trains one kind of troop: collects what waits first, speeds up a busy barracks, or builds one.</summary>
    public void GuideTraining(string? armyId, int delay)
    {
        // OnLateUpdate breaks a run that points into the city or at the main screen while another
        // dialog is current, so leftover dialogs have to go before the first step.
        GuideCloseAllDialogs();
        if (GetTrainBuildingWithArmyId(armyId ?? "") is not { } building)
        {
            // No building trains this troop yet: if the troop's building kind is known, the player
            // is led to construct it.
            if (TrainingBuildingId(armyId) is { } buildingId)
                GuideBuilding(buildingId);
            else
                NothingToGuide();
            return;
        }

        // The script has to begin at branch01, since the branches decide whether the plain way
        // from step01 is needed at all. The step04 check belongs to the product dialog, which only
        // a run for a named troop reaches.
        RunScript(TrainingSteps(building, delay, armyId), BreakChecks((step03, "modulesDialog"), (step04, "soldierProduct")), branch01);
    }

    /// <summary>Trains at a kind of building, or builds one.</summary>
    public void GuideTrainingAny(string? buildingId, int delay)
    {
        GuideCloseAllDialogs();
        if (BuildingMgr.Instance.GetBuildingByBuildingID(buildingId ?? "") is not { } building)
        {
            GuideBuilding(buildingId);
            return;
        }

        // Without a troop TrainingSteps adds no step04, and the tap on the ring's button ends the
        // run, so step03 is the last step to check.
        RunScript(TrainingSteps(building, delay, armyId: null), BreakChecks((step03, "modulesDialog")), branch01);
    }

    /// <summary>Speeds a training up through the building's ring.</summary>
    public void GuideTrainingAcc(string armyId) => WithTrainingBuilding(armyId, building => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = MoveThen(building, step02, inputOff: true),
            [step02] = RingThen(building, step03, inputOff: true),
            [step03] = new(() => TapAndWait(RingMenuObject, "modules_03", To(step04)), InputOff: true),
            [step04] = new(
                () => TapAndWait("secondConfirmation(Clone)", "btn_accelerate", End), () => IsOpen("secondConfirmation"),
                InputOff: true),
        },
        SuspendChecks((step03, "modulesDialog"), (step04, "secondConfirmation"))));

    /// <summary>Collects the trained troops at their building's bubble.</summary>
    public void GuideArmyCollect(string armyId) => WithTrainingBuilding(armyId, building => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = MoveThen(building, step02, inputOff: true),
            [step02] = new(() =>
            {
                ClickBuildingBubble(building, ArrowDirection.Up, TapOffset, End);
                // Gives input back after a step that ran with it off, and records step02 as the
                // step waited at, which IsGuideStepWaitPlayerInput still matches during the wait.
                WaitPlayerInput();
            }, InputOff: true),
        },
        SuspendChecks((step02, DialogNames.HUD))));

    /// <summary>Opens a troop's skills through its building's ring, and ends when they are closed.</summary>
    public void GuideUnlockArmy(string armyId) => WithTrainingBuilding(armyId, building => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = RingThen(building.buildingID, step02, inputOff: true),
            [step02] = new(() => TapAndWait(RingMenuObject, "modules_03", To(step03)), Pause: guideStepInterval, InputOff: true),
            [step03] = new(
                () =>
                {
                    // Nothing is pointed at here: the player looks around freely, and closing the
                    // view is what ends the run. The odd spelling is the dialog's key and has to
                    // stay the same in the wait, the condition and the check.
                    WaitDialogClose("soldieerSkill_view", CloseAndEnd);
                    WaitPlayerInput();
                },
                () => IsOpen("soldieerSkill_view"), InputOff: true),
        },
        SuspendChecks((step02, "modulesDialog"), (step03, "soldieerSkill_view"))));

    /// <summary>Researches one technology. The research centre's dialog is "collageView", while its template is collegeView.</summary>
    public void GuideTechResearch(string techId) => Research(
        steps =>
        {
            steps[step03] = new(() => TapAndWait("collegeView(Clone)", "btn_res", To(step04)), Pause: guideStepInterval);
            steps[step04] = new(
                () =>
                {
                    // The button is looked up only when the step runs, after the research list was
                    // opened; a technology without a button there ends the run and leaves input
                    // on.
                    if (GetTechBtn(techId) is { } button)
                        HighlightAndWait(button, To(step05));
                    else
                        BreakTaskGuide(true);
                },
                Pause: guideStepInterval + 0.2f);
            steps[step05] = new(
                () => TapAndWait("researchTechLevelUp(Clone)", "btn_study", CloseAndEnd), () => IsOpen("researchTechLevelUp"),
                Pause: guideStepInterval);
        },
        (step03, "collageView"), (step04, "researchTechView"));

    /// <summary>Opens the research of the march queues.</summary>
    public void GuideTechResearchExpeditionQueue() => Research(
        steps => steps[step03] = new(() => TapAndWait("collegeView(Clone)", "btn_war", End), Pause: guideStepInterval),
        (step03, "collageView"));

    /// <summary>Opens the research list, by the ring's second button at every level.</summary>
    public void GuideTechResearchPart() => Research(
        steps =>
        {
            // Replaces the step02 that Research has already put in, whose button depends on the
            // centre; this works because Research calls this delegate after filling the shared
            // steps.
            steps[step02] = new(() => TapAndWait(RingMenuObject, "modules_02", To(step03)), Pause: guideStepInterval);
            steps[step03] = new(() => TapAndWait("collegeView(Clone)", "btn_res", End), Pause: guideStepInterval);
        },
        (step03, "collageView"));

    /// <summary>Opens the commander's first equipment slot, or builds the equipment lab.</summary>
    public void GuideEquipment() => Equipment(shortWay: false);

    /// <summary>Opens the commander's profile, or builds the equipment lab.</summary>
    public void GuideEquipmentShort() => Equipment(shortWay: true);

    /// <summary>Points at one of the commander's skills, and waits for it to be shown.</summary>
    public void GuideLearnSkill(string techId) => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() =>
            {
                TapAndWait(Hud, "btn_heroInfo", To(step02), ArrowDirection.Right);
                HangupGuideStep();
            }),
            [step02] = new(() => TapAndWait(Profile, "btn_skill", To(step04)), Pause: guideStepInterval),
            [step04] = new(
                () =>
                {
                    if (GetSkillBtn(techId) is { } button)
                        HighlightAndWait(button, End);
                },
                Pause: guideStepInterval),
        },
        BreakChecks((step02, "hero_info"), (step04, "heroInfo_skillView")));

    /// <summary>Runs a script for the building that trains the army; without one there is nothing to lead to.</summary>
    private void WithTrainingBuilding(string armyId, Action<BuildingInfo> run)
    {
        // Unlike GuideTraining, a missing building is not led to: speeding up, collecting and
        // viewing skills need one that stands already.
        if (GetTrainBuildingWithArmyId(armyId) is { } building)
            run(building);
        else
            NothingToGuide();
    }

    /// <summary>
    /// Level 30 gives "modules_01", and a level such as 29 gives "modules_02". The comparison is
    /// exact, not a minimum.
    /// </summary>
    private static string RingButtonForLevel(BuildingInfo building) => building.level == TopBuildingLevel ? "modules_01" : "modules_02";

    /// <summary>
    /// Order of the branches: back to the city (branch01), waiting troops (branch04, then
    /// branch03), a busy building (branch02), and only then the move, the ring and the training
    /// button (step01 to step03). A null armyId means any troop and leaves out step04.
    /// </summary>
    private Dictionary<GuideStep, TaskStep> TrainingSteps(BuildingInfo building, int delay, string? armyId)
    {
        var steps = new Dictionary<GuideStep, TaskStep>
        {
            [branch01] = new(null) { Body = () => ToCityFirst(branch04) },
            [branch04] = BubbleThen(building, HasSoldiersCollect, branch03, otherwise: branch02) with
            {
                When = () => ASceneManager.isInCity,
                AwaitHud = true,
            },
            [branch03] = TapBubbleAndEnd(building),
            [branch02] = new(() =>
            {
                if (IsBuildingBuilding(building.buildingID) || IsBuildingTraining(building))
                {
                    if (armyId is not null)
                        ANetModulesDataAtlas.currentBuilding = building;
                    GuideAccBuilding(building, 2);
                }
                else
                {
                    SetGuideStep(step01);
                }
            }),
            [step01] = new(() =>
            {
                // Hanging up comes before the move, so that even a callback arriving at once would
                // set step02 last; the other way round, the hang-up would overwrite it and the run
                // would stay parked.
                HangupGuideStep();
                SetPlayerInput(false);
                MoveToBuilding(building, To(step02));
            }),
            [step02] = RingThen(building, step03),
            [step03] = new(null) { Body = () => TrainAtRing(building, delay, armyId) },
        };
        if (armyId is not null)
        {
            steps[step04] = new(
                () =>
                {
                    // The dialog can be open while its list is not there; pointing at the button
                    // needs both, otherwise the run ends.
                    if (ViewSoldierProductLogicNew.instance.Live()?.mList.Live() is not null)
                        TapAndWait("soldierProduct(Clone)", "btn_training", CloseAndEnd);
                    else
                        BreakTaskGuide(true);
                },
                () => IsOpen("soldierProduct"), Pause: guideStepInterval);
        }

        return steps;
    }

    /// <summary>On the world map, the way back to the city comes first.</summary>
    private IEnumerator ToCityFirst(GuideStep next)
    {
        if (!ASceneManager.isInWorld)
        {
            SetGuideStep(next);
            yield break;
        }

        SetPlayerInput(false);
        yield return Wait.Seconds(guideStepInterval);
        // Waits frame by frame with no time limit of its own, as the city button can be pointed at
        // only once the main screen is in.
        while (!IsHudIn())
            yield return null;
        // Set before the button is offered, so that no tap can come ahead of it. The tap itself
        // gets no callback, because the next step belongs to the finished switch and not to the
        // press.
        ASceneManager.onGuideStepComplete = To(next);
        TapAndWait(Hud, "btn_city", null);
    }

    /// <summary>Gives the player the asked seconds first; a different building chosen meanwhile ends the run.</summary>
    private IEnumerator TrainAtRing(BuildingInfo building, int delay, string? armyId)
    {
        // With a delay of 3 the player has input for three seconds, and then the current
        // building's id must still match; none chosen also ends the run. Zero or less skips both
        // the wait and this comparison.
        if (delay >= 1)
        {
            SetPlayerInput(true);
            yield return Wait.Seconds(delay);
            if (ANetModulesDataAtlas.currentBuilding?.buildingID != building.buildingID)
            {
                BreakTaskGuide(true);
                yield break;
            }
        }

        // Also passes while a passing dialog such as the spinner is current. Otherwise the routine
        // just stops, without setting a step or breaking the run itself.
        if (!IsCurrentDialogValid("modulesDialog"))
            yield break;

        TapAndWait(RingMenuObject, RingButtonForLevel(building), armyId is null ? End : To(step04));
        // Names the troop for the product dialog that the tap opens; without a troop the field is
        // left alone.
        if (armyId is not null)
            ViewSoldierProductLogicNew.guide_ArmyId = armyId;
    }

    /// <summary>The research scripts' common way to the research centre's dialog, which each goes on from.</summary>
    private void Research(Action<Dictionary<GuideStep, TaskStep>> rest, params (GuideStep, string)[] checks)
    {
        GuideCloseAllDialogs();
        if (BuildingMgr.Instance.GetBuildingByBuildingID(ResearchCentre) is not { } centre)
        {
            NothingToGuide();
            return;
        }

        var steps = new Dictionary<GuideStep, TaskStep>
        {
            [branch01] = new(() =>
            {
                // Construction is asked about before research, and either one turns the run into a
                // speed-up; an idle centre goes on to step01 and its ring.
                if (IsBuildingBuilding(centre.buildingID))
                    GuideAccBuilding(centre, 1);
                else
                    SetGuideStep(branch02);
            }),
            [branch02] = new(() =>
            {
                if (IsResearchingTech(centre))
                    GuideAccBuilding(centre, 2);
                else
                    SetGuideStep(step01);
            }),
            [step01] = RingThen(centre.buildingID, step02),
            [step02] = new(
                () => TapAndWait(RingMenuObject, BGuide.GetModulesButtonName(centre, "modules_02", "modules_01"), To(step03)),
                Pause: guideStepInterval),
        };
        // The shared step02 leads on to step03, which is not in the table yet, so the delegate has
        // to add it. It may also overwrite shared steps.
        rest(steps);
        RunScript(steps, BreakChecks([(step02, "modulesDialog"), .. checks]), branch01);
    }

    private void Equipment(bool shortWay)
    {
        GuideCloseAllDialogs();
        // The lab only has to exist: the steps below go through the commander's button on the main
        // screen and never visit the building.
        if (BuildingMgr.Instance.GetBuildingByBuildingID("EquipLab") is null)
        {
            GuideBuilding("EquipLab");
            return;
        }

        var steps = new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(
                () => TapAndWait(Hud, "btn_heroInfo", shortWay ? End : To(step02), ArrowDirection.Right), IsHudIn, InputOff: true),
        };
        // The short way already ended with the tap on the commander's button, so it gets no
        // step02, and the check on that step has nothing to act on.
        if (!shortWay)
            steps[step02] = new(() => TapAndWait(Profile, "btn_heroEqu_1", End), Pause: guideStepInterval, InputOff: true);
        RunScript(steps, BreakChecks((step02, "hero_info")));
    }
}
