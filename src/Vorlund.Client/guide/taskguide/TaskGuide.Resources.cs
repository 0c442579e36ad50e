using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The task scripts of the city's economy: output, the ore purifier, the trade centre and the arms dealer.
public sealed partial class TaskGuide
{
    private const string NeedBuild = "taskGuide.resourceOutput.needBuild";

    /// <summary>
    /// Raises a producer's output: collects what waits, speeds up a busy producer or centre, shows the centre's output with a talk,
    /// and then upgrades the producer, or shows it and says that it cannot be upgraded yet.
    /// </summary>
    public void ImproveResourceOutputFull(string buildingId, string talkMsg)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(buildingId) is not { } building
            || BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter") is not { } centre)
        {
            NothingToGuide();
            return;
        }

        var steps = OutputSteps(building, branch04);
        steps[branch04] = MoveThen(centre, branch05);
        steps[branch05] = new(() =>
        {
            if (IsBuildingBuilding("CityCenter"))
                GuideAccBuilding(centre, 1);
            else
                SetGuideStep(step01);
        });
        steps[step01] = RingThen(centre, step02);
        steps[step02] = new(
            () =>
            {
                if (IsCurrentDialogValid("modulesDialog"))
                    TapAndWait(RingMenuObject, "modules_03", To(step03));
            },
            Pause: guideStepInterval);
        steps[step03] = new(
            () =>
            {
                if (IsOpen("fortress"))
                    TapAndWait("fortress(Clone)", "btn_food", To(step04));
            },
            Pause: guideStepInterval);
        steps[step04] = new(
            () =>
            {
                if (IsOpen("fortressInfo"))
                    Dialogue("generalTips_talk", "guide_name_kali", talkMsg, "talkman_girl", To(step06));
            },
            Pause: guideStepInterval);
        steps[step06] = new(null) { Body = () => UpgradeOrShow(building) };
        steps[step07] = new(() => EndWithTip(NeedBuild), Pause: guideStepInterval);
        RunScript(steps, BreakChecks((step02, "modulesDialog"), (step09, "modulesDialog")), branch01);
    }

    /// <summary>Raises the output of the lowest producer of the kind: collects, speeds up, upgrades, or builds another.</summary>
    public void ImproveResourceOutputPart(string buildingId)
    {
        if (BuildingMgr.Instance.GetMinestLvBuildingByBuildingID(buildingId) is not { } building)
        {
            NothingToGuide();
            return;
        }

        var steps = OutputSteps(building, step06);
        steps[step06] = new(() => SetGuideStep(ViewLevelUpLogic.CanUpgrad(building) ? step08 : step07));
        steps[step07] = new(() =>
        {
            GuideFindSlotAndBuild(buildingId, InputOnAndTo(step01));
            HangupGuideStep();
        }, InputOff: true);
        // The construction menu slides in: pointing at its button before it rests would leave the hole beside it.
        steps[step01] = new(
            () =>
            {
                if (HasPreBuilding(buildingId, 1))
                    TapAndWait("buildView(Clone)", "btn_building2", End);
                else
                    EndWithTip(NeedBuild);
            },
            () => IsOpen("buildView"));
        RunScript(steps, BreakChecks((step09, "modulesDialog"), (step01, "buildView")), branch01);
    }

    /// <summary>Speeds up the ore purifier's production. One that is not producing ends the run once its view is open.</summary>
    public void GuideProductMaterial()
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID("OrePurifier") is not { } purifier)
        {
            NothingToGuide();
            return;
        }

        RunScript(new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() =>
            {
                AGameTools.GotoOrePurifier(InputOnAndTo(step02));
                HangupGuideStep();
            }, InputOff: true),
            [step02] = new(() =>
            {
                if (!IsOrePurifierWorking(purifier))
                    BreakTaskGuide(true);
                else if (IsOpen("OrePurifierView"))
                    TapAndWait("OrePurifierView(Clone)", "btn_production_accelerate", To(step03));
            }),
            [step03] = new(
                () => TapAndWait("secondConfirmation(Clone)", "btn_accelerate", CloseAndEnd), () => IsOpen("secondConfirmation")),
        });
    }

    /// <summary>Opens the trade centre, where the player trades freely; closing it ends the run.</summary>
    public void GuideExchangeResources() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList("TradeCenter", To(step02), 0);
                HangupGuideStep();
            }, InputOff: true),
            [step02] = new(() => TapAndWait(RingMenuObject, "modules_02", To(step03)), InputOff: true),
            [step03] = new(
                () =>
                {
                    WaitDialogClose("business_res", CloseAndEnd);
                    WaitPlayerInput();
                },
                () => IsOpen("business_res"), InputOff: true),
        },
        SuspendChecks((step02, "modulesDialog"), (step03, "business_res")));

    /// <summary>Points down at the arms dealer.</summary>
    public void GuideBlackMarket() => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() =>
        {
            HangupGuideStep();
            MoveToBuilding("ArmsDealer", InputOnAndTo(step02));
        }, InputOff: true),
        [step02] = new(() =>
        {
            ClickBuilding("ArmsDealer", ArrowDirection.Down, TapOffset, End);
            WaitPlayerInput();
        }),
    });

    /// <summary>The steps that both output scripts begin and end with: collect, speed up, and the upgrade by the ring.</summary>
    private Dictionary<GuideStep, TaskStep> OutputSteps(BuildingInfo building, GuideStep whenIdle) => new()
    {
        [branch01] = BubbleThen(building, HasResourcesCollect, branch02, otherwise: branch03),
        [branch02] = TapBubbleAndEnd(building),
        [branch03] = new(() =>
        {
            if (IsThisBuildingBuilding(building.dataBaseId))
                GuideAccBuilding(building, 1);
            else
                SetGuideStep(whenIdle);
        }),
        [step08] = RingThen(building, step09),
        [step09] = new(
            () =>
            {
                if (IsCurrentDialogValid("modulesDialog"))
                    TapAndWait(RingMenuObject, "modules_01", To(step10));
            },
            Pause: guideStepInterval),
        [step10] = new(
            () =>
            {
                if (!CanLevelUpNow(building))
                    BreakTaskGuide(true);
                else if (IsCurrentDialogValid("levelUpDialog"))
                    TapAndWait("levelUpDialog(Clone)", "btn_training", CloseAndEnd);
            },
            Pause: guideStepInterval),
    };

    private System.Collections.IEnumerator UpgradeOrShow(BuildingInfo building)
    {
        GuideCloseAllDialogs();
        yield return Wait.Seconds(guideStepInterval);
        if (ViewLevelUpLogic.CanUpgrad(building))
        {
            SetGuideStep(step08);
            yield break;
        }

        HangupGuideStep();
        MoveToBuilding(building, To(step07));
    }
}
