/*
 * Scripts that lead the player to a building and through its ring and dialogs, as tables of steps
 * handed to RunScript. A step goes on through SetGuideStep or the callback from To, and End,
 * CloseAndEnd or BreakTaskGuide finishes the run. Building, upgrading and healing first look at
 * what the building is doing, and pass a busy one to GuideAccBuilding, which ends their run and
 * starts a script of its own. The steps capture the building found at the start, so they hold to
 * it for the whole run. The coroutines at the end serve as bodies for steps that have to wait
 * partway.
 */
using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The task scripts that lead to a building: building one, speeding it up, upgrading it, the extra queue, land, wall and hospital.
public sealed partial class TaskGuide
{
    /// <summary>
    /// In seconds. The comparisons are strict, so exactly 30 seconds left still counts as short.
    /// </summary>
    private const float LongWork = 30;

    /// <summary>Builds a building of the kind, or speeds up the one of that kind under construction.</summary>
    public void GuideBuilding(string? buildingId)
    {
        var kind = buildingId ?? "";
        RunScript(
            new Dictionary<GuideStep, TaskStep>
            {
                [branch01] = new(() =>
                {
                    // Speeding up replaces this run with its own script, so no step is set on that
                    // path.
                    if (IsBuildingBuilding(kind))
                        GuideAccBuilding(kind, 1);
                    else
                        SetGuideStep(step01);
                }),
                [step01] = new(() =>
                {
                    GuideFindSlotAndBuild(kind, InputOnAndTo(step02));
                    HangupGuideStep();
                }, InputOff: true),
                [step02] = new(
                    () =>
                    {
                        if (HasPreBuilding(kind, 1))
                            TapAndWait("buildView(Clone)", "btn_building2", End);
                        else
                            BreakTaskGuide(true);
                    },
                    () => IsOpen("buildView"), Pause: guideStepInterval),
            },
            BreakChecks((step02, "buildView")), branch01);
    }

    /// <summary>
    /// An id that finds no building leaves the dialogs and the current run untouched, while the
    /// overload below closes and ends them even for null.
    /// </summary>
    public void GuideAccBuilding(string buildingId, int accBtnIndex)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(buildingId) is { } building)
            GuideAccBuilding(building, accBtnIndex);
    }

    /// <summary>
    /// Speeds up what the building does: its bubble for a free finish or the alliance's help, else its ring, and there the
    /// speed-up button when more than half a minute is left and the backpack has items for it.
    /// </summary>
    public void GuideAccBuilding(BuildingInfo? building, int accBtnIndex)
    {
        GuideCloseAllDialogs();
        // The callers are often steps of another script, so that run is ended before the new one
        // starts. The dialogs are closed by now too, which is why RunScript is told not to close
        // them.
        BreakTaskGuide(true);
        if (building is null)
            return;

        // Measured once, before the city moves; acc02 uses this value even if the time left has
        // dropped to half a minute by then.
        var timerGreaterThan30 = IsLongWork(building);
        // Index 1 gives "modules_01" and index 2 gives "modules_02". The Radar takes "modules_02"
        // whatever index is passed.
        var key = building.buildingID == "Radar" ? "modules_02" : "modules_0" + accBtnIndex.ToString(CultureInfo.InvariantCulture);
        RunScript(
            new Dictionary<GuideStep, TaskStep>
            {
                [acc01] = MoveThen(building, acc02, inputOff: true, inputOnAfter: true),
                [acc02] = new(null) { Body = () => SpeedUpWay(building, timerGreaterThan30) },
                [acc03] = new(() =>
                {
                    // Only long work reaches this step. The items are looked up here, once the
                    // ring is shown, and without them the run ends with the ring left to the
                    // player.
                    if (!HaveAccProp(building))
                    {
                        BreakTaskGuide(true);
                        return;
                    }

                    Tap(RingMenuObject, key, End);
                    HangupGuideStep();
                }),
            },
            BreakChecks((acc03, "modulesDialog")), acc01, closeDialogs: false);
    }

    /// <summary>Upgrades a building: the one of the kind under work, else the highest. Whatever keeps it busy comes first.</summary>
    public void GuideBuildingLevelup(string? buildingId, int delay1, int delay2)
    {
        GuideCloseAllDialogs();
        if (AGameTools.GetBuidlingOrMaxLevelBuildingInfo(buildingId ?? "") is not { } building)
        {
            // There is nothing to upgrade yet, so the player is led to build one instead, and the
            // two delays go unused.
            GuideBuilding(buildingId);
            return;
        }

        RunScript(
            new Dictionary<GuideStep, TaskStep>
            {
                [branch01] = new(() =>
                {
                    // Asks about this one building by its database id, where GuideBuilding asks
                    // about the kind. An idle building with no soldiers to collect passes
                    // branch01, branch02 and branch03, and comes to step01.
                    if (IsThisBuildingBuilding(building.dataBaseId))
                        GuideAccBuilding(building, 1);
                    else
                        SetGuideStep(branch02);
                }),
                [branch02] = new(() =>
                {
                    // Training is sped up with index 2, so the ring's "modules_02" is pointed at,
                    // not the "modules_01" used for construction.
                    if (IsBuildingTraining(building))
                        GuideAccBuilding(building, 2);
                    else
                        SetGuideStep(branch03);
                }),
                [branch03] = BubbleThen(building, HasSoldiersCollect, branch04, otherwise: step01),
                [branch04] = TapBubbleAndEnd(building),
                [step01] = RingThen(building, step02, inputOff: true),
                [step02] = new(null) { Body = () => LevelUpRing(building, delay1) },
                [step03] = new(null) { Body = () => LevelUpDialog(building, delay2) },
            },
            BreakChecks((step02, "modulesDialog"), (step03, "levelUpDialog")), branch01);
    }

    /// <summary>Opens the extra build queue, and uses its first offer.</summary>
    public void GuideBuildingQueue() => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(
            () => TapAndWait(Hud, ACustomExpression.IsSpecialQueueOpened() ? "Btn_special" : "special_unlock", To(step02)), IsHudIn),
        [step02] = new(
            () =>
            {
                if (ViewCityBuffPropLogic.instance.Live()?.Node.GetComponentInChildren<ViewCityBuffPropCellMapper>() is { } cell)
                    HighlightAndWait(cell["btn_use"].Node, CloseAndEnd);
            },
            () => IsOpen("CityBuffPropView")),
    });

    /// <summary>Unlocks a land plot. A plot the city does not know leaves the run waiting, until the input comes back.</summary>
    public void GuideUnlockBaseland(string baselandId) => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        // Hung up before the flight, which ends at once when the city is already over the land.
        [step01] = new(() =>
        {
            HangupGuideStep();
            // The step locks the input, so the arrival has to give it back before step02 asks for
            // a tap.
            MoveToBaseland(baselandId, InputOnAndTo(step02));
        }, InputOff: true),
        [step02] = new(
            () =>
            {
                if (AHostDataBuffer.baselandDic.TryGetValue(baselandId, out var land))
                    HighlightAndWait(land.openable, To(step03));
                else
                    BreakTaskGuide(true);
            },
            Pause: guideStepInterval),
        [step03] = new(
            () => TapAndWait("secondConfirmation(Clone)", "btn_accelerate", CloseAndEnd), () => IsOpen("secondConfirmation")),
    });

    /// <summary>Reinforces the wall. Leaving the wall's screens suspends it until the player is back on the main screen.</summary>
    public void GuideRepairFence() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList("Fence", To(step02), 0);
                HangupGuideStep();
            }, InputOff: true),
            [step02] = new(() => TapAndWait(RingMenuObject, "modules_02", To(step03)), Pause: guideStepInterval, InputOff: true),
            [step03] = new(
                () => TapAndWait("cityDefenseView(Clone)", "btn_addDefense", End), () => IsOpen("cityDefenseView"),
                Pause: guideStepInterval, InputOff: true),
        },
        SuspendChecks((step02, "modulesDialog"), (step03, "cityDefenseView")));

    /// <summary>Heals the wounded at the building; without any, shows it and says so.</summary>
    public void GuideRepair(string? buildingId)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(buildingId ?? "") is not { } building)
        {
            NothingToGuide();
            return;
        }

        RunScript(
            new Dictionary<GuideStep, TaskStep>
            {
                [branch01] = new(() =>
                {
                    // With at least one wounded the script goes on to branch02; with none it only
                    // flies to the building, and branch03 then shows the tip and ends.
                    if (ViewTreatmentLogic.armySum(building.buildingID) >= 1)
                    {
                        SetGuideStep(branch02);
                        return;
                    }

                    // Hung up before the move, so that an arrival reported at once still sets
                    // branch03 last.
                    HangupGuideStep();
                    MoveToBuilding(building, To(branch03));
                }),
                [branch02] = new(() =>
                {
                    // Work in progress, whether on the building itself or on earlier repairs, is
                    // sped up before new healing is offered.
                    if (IsThisBuildingBuilding(building.dataBaseId) || IsRepairShopWorking(building))
                        GuideAccBuilding(building, 1);
                    else
                        SetGuideStep(step01);
                }),
                [branch03] = new(() => EndWithTip("taskGuide.repair.noWounded"), Pause: guideStepInterval),
                [step01] = RingThen(building, step02),
                [step02] = new(
                    () =>
                    {
                        if (IsCurrentDialogValid("modulesDialog"))
                            TapAndWait(RingMenuObject, "modules_02", To(step03));
                    },
                    Pause: guideStepInterval),
                [step03] = new(
                    () =>
                    {
                        if (IsOpen(Treatment))
                            TapAndWait("TreatmentView(Clone)", "btn_all", To(step04));
                    },
                    Pause: guideStepInterval),
                [step04] = new(() => TapAndWait("TreatmentView(Clone)", "btn_treatment", End), () => IsOpen(Treatment)),
            },
            BreakChecks((step02, "modulesDialog"), (step03, Treatment)), branch01);
    }

    /// <summary>The treatment dialog is registered with a capital I, while its template is TreatmentView.</summary>
    private const string Treatment = "TreatmentVIew";

    /// <summary>
    /// Builds the callback only; the input and the step change when the callback runs.
    /// </summary>
    private Action InputOnAndTo(GuideStep step) => () =>
    {
        SetPlayerInput(true);
        SetGuideStep(step);
    };

    private void EndWithTip(string textId)
    {
        BreakTaskGuide(true);
        AGameTools.ShowTip(textId);
    }

    /// <summary>Whether the building's work has more than half a minute left, or cannot be told.</summary>
    private static bool IsLongWork(BuildingInfo building)
    {
        // Only the first timer is looked at. A true result sends the run on to acc03, a false one
        // ends it at the ring.
        if (building.TimerArray.FirstOrDefault() is not { } timer)
            return true;

        switch (timer.type)
        {
            case "TRAIN" or "ARMY_PROMOT":
                var id = building.dataBaseId.ToString(CultureInfo.InvariantCulture);
                // These timers are looked up by database id and type: for id 12, "12TRAIN" first,
                // then "12ARMY_PROMOT".
                if ((TimerManager.GetTimerWithType(id + "TRAIN") ?? TimerManager.GetTimerWithType(id + "ARMY_PROMOT")) is not { } countdown)
                    return true;
                // Start 1000, last 90, now 1050 and tickTime 5 leave 35, which is long; a tickTime
                // of 10 leaves 30, which is not. The cast comes after the subtraction, since a
                // float would round large clock values.
                return (float)(countdown.start + countdown.last - countdown.now) - countdown.tickTime > LongWork;
            case "LEVEL":
                var left = timer.linkTimer?.leftSeconds ?? timer.start + timer.last - timer.now;
                // The free allowance does not count as work: 320 seconds left with 300 free leaves
                // 20, so the work is short.
                return left - ANetModulesDataAtlas.freeTime.freeBuilding > LongWork;
            default:
                return true;
        }
    }

    private IEnumerator SpeedUpWay(BuildingInfo building, bool timerGreaterThan30)
    {
        // The bubble comes before the ring, and a tap on it ends the run without spending items.
        if (CanFreeAcc(building) || CanAllianceHelp(building))
        {
            ClickBuildingBubble(building, ArrowDirection.Up, TapOffset, End);
            HangupGuideStep();
            yield break;
        }

        yield return Wait.Seconds(guideStepInterval);
        ShowModuleList(building, timerGreaterThan30 ? To(acc03) : End, 0);
        HangupGuideStep();
    }

    /// <summary>Gives the player the asked seconds first; a different building chosen meanwhile ends the run.</summary>
    private IEnumerator PlayerTime(BuildingInfo building, int delay)
    {
        // Without a delay the input stays as it was and the chosen building is not checked.
        if (delay < 1)
            yield break;

        SetPlayerInput(true);
        yield return Wait.Seconds(delay);
        // No current building compares as null, and so ends the run as well.
        if (ANetModulesDataAtlas.currentBuilding?.buildingID != building.buildingID)
            BreakTaskGuide(true);
    }

    private IEnumerator LevelUpRing(BuildingInfo building, int delay)
    {
        yield return PlayerTime(building, delay);
        // Ending the run inside PlayerTime does not stop this coroutine, so it has to check for
        // itself before pointing at anything.
        if (IsGuideStop() || !IsCurrentDialogValid("modulesDialog"))
            yield break;

        Tap(RingMenuObject, "modules_01", To(step03));
        yield return Wait.Seconds(guideStepInterval);
        // A tap during the pause has already moved the run to step03, which this late call must
        // not disturb.
        if (guideStep == step02)
            WaitPlayerInput();
    }

    private IEnumerator LevelUpDialog(BuildingInfo building, int delay)
    {
        yield return PlayerTime(building, delay);
        if (IsGuideStop())
            yield break;

        // Checked after the player's time, because the means to upgrade may have changed during
        // it.
        if (!CanLevelUpNow(building))
            BreakTaskGuide(true);
        else if (IsCurrentDialogValid("levelUpDialog"))
            TapAndWait("levelUpDialog(Clone)", "btn_training", End);
    }
}
