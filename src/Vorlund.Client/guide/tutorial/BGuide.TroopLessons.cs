using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The tutorial's lessons on troops, research and the commander.
public sealed partial class BGuide
{
    private const string SpeedUpItem = "produce_acc_5M";
    private const string Profile = "hero_info(Clone)";

    public void GuideTraining(
        string? armyId, string? headIcon, string? content1, int dialogOffset1, string? content2, int dialogOffset2)
    {
        var building = GetTrainBuildingWithArmyId(armyId ?? "");
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = new(() =>
                {
                    // The main screen hides its task bar on the cross server: the lesson then goes straight to the barracks.
                    if (ANetModulesDataAtlas.missionList.mainMission is { IsClaimable: true } && ViewHUDLogic.IsTaskBarShown)
                        Tap(Hud, "hud_task_btn", To(step02));
                    else
                        SetGuideStep(step02);
                }),
                [step02] = MoveToBuildingStep(building, step03),
                [step03] = new(
                    () =>
                    {
                        ShowModuleList(building, To(step04));
                        HangupGuideStep();
                    },
                    Pause: true),
                [step04] = new(() => Tap(RingMenu, "modules_02", ThenLocked(step05), headIcon, content1, dialogOffset1)),
                [step05] = new(
                    () => Tap("soldierProduct(Clone)", "btn_training", WaitResponse, headIcon, content2, dialogOffset2),
                    Pause: true, LockAlways: true, Awaits: "soldierProduct"),
            },
            LeaveChecks(OnTheMainScreen, (step04, "modulesDialog"), (step05, "soldierProduct")));
    }

    /// <summary>The item's own use reports nothing: the lesson ends on the reply of its row's operation.</summary>
    public void GuideTrainingAcc(string? armyId, string? headIcon, string? content, int dialogOffset)
    {
        var building = GetTrainBuildingWithArmyId(armyId ?? "");
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = MoveToBuildingStep(building, step02),
                [step02] = new(() =>
                {
                    ShowModuleList(building, To(step03));
                    HangupGuideStep();
                }),
                [step03] = new(() => Tap(RingMenu, "modules_02", To(step04), headIcon, content, dialogOffset), Pause: true),
                [step04] = new(
                    () =>
                    {
                        // The dialog may have been covered during the pause: its button is then out of the player's reach.
                        if (!IsOpen("AcceWithPropsDialog") || ViewAccelerateWithPropsLogic.instance.Live() is not { } speedUp)
                            return;

                        // A player who has used up the lesson's own item elsewhere is let out until the training ends, which
                        // ends the lesson, for the step waited with the input off for good. No other item is pointed at: the
                        // lesson would spend whatever speed-up he holds, however long.
                        if (speedUp.getCellButtonByItemId(SpeedUpItem) is { } use)
                            ClickButton(use.Node, SideClearOfTheOtherRows(speedUp, use), TapOffset, WaitResponse);
                        else
                            LetOutUntilHome();
                    },
                    Pause: true, Awaits: "AcceWithPropsDialog"),
            },
            LeaveChecks((step03, "modulesDialog")));
    }

    /// <summary>
    /// The arrow stands above the item's button, unless another row's button is there and none is below: over the first row's
    /// button it hid the one that the player was not to tap.
    /// </summary>
    private static ArrowDirection SideClearOfTheOtherRows(ViewAccelerateWithPropsLogic speedUp, Button use)
    {
        var height = use.Node.WorldRect.Center.Y;
        var others = speedUp.UseButtons().Where(other => other != use).Select(other => other.Node.WorldRect.Center.Y).ToList();
        return others.Exists(other => other > height) && !others.Exists(other => other < height)
            ? ArrowDirection.Down
            : ArrowDirection.Up;
    }

    public void GuideArmyCollect(string? armyId, string? headIcon, string? content, int dialogOffset)
    {
        var building = GetTrainBuildingWithArmyId(armyId ?? "");
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = MoveToBuildingStep(building, step02),
                [step02] = new(() => ClickBuildingBubble(
                    building?.buildingID ?? "", default, TapOffset, WaitResponse, headIcon, content, dialogOffset)),
            },
            LeaveChecks((step02, DialogNames.HUD)));
    }

    public void GuideUnlockArmy(string armyId)
    {
        var buildingId = GetTrainBuildingWithArmyId(armyId)?.buildingID ?? "";
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = new(() =>
                {
                    ShowModuleList(buildingId, To(step02));
                    HangupGuideStep();
                }),
                [step02] = TapThenWait(RingMenu, "modules_03", step03, pause: true),
                [step03] = AwaitClose("soldieerSkill_view"),
            },
            LeaveChecks((step02, "modulesDialog"), (step03, "soldieerSkill_view")));
    }

    /// <summary>The research centre's dialog is registered as "collageView", while its template is collegeView.</summary>
    public void GuideTechResearch() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList("TechCenter", To(step02));
                HangupGuideStep();
            }),
            [step02] = InTheRing(() =>
            {
                Tap(RingMenu, "modules_02", To(step03));
                WaitPlayerInput(gestureEnable: true);
            }),
            [step03] = new(
                () =>
                {
                    if (IsOpen("collageView"))
                    {
                        Tap("collegeView(Clone)", "btn_res", To(step04));
                        WaitPlayerInput(gestureEnable: true);
                    }
                    else if (AUIManager.IsDialogOpen("collageView")
                        ? !IsCurrentDialogValid("collageView")
                        : !TopDialogValid(DialogNames.CityRingMenu))
                    {
                        // The tap went to another building's ring, which a flight of the player's had opened in the
                        // centre's place, or the centre's dialog has been shut or covered.
                        LetOutUntilHome();
                    }
                },
                Pause: true),
            [step04] = AwaitClose("researchTechView"),
        },
        LeaveChecks((step02, "modulesDialog"), (step03, "collageView"), (step04, "researchTechView")));

    public void GuideEquipment() => ProfileLesson("btn_heroEqu_1", "EquUnloadView");

    public void GuideLearnSkill() => ProfileLesson("btn_skill", "heroInfo_skillView");

    public void GuideChangeName() => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = new(() =>
        {
            ShowView("heroInfo_rename", null, ActiveGuideComplete);
            WaitPlayerInput(gestureEnable: true);
        }),
    });

    public void GuideChangeAvatar() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = TapProfileButton(),
            [step02] = new(
                () =>
                {
                    ADebug.Log("open hero_info copmplete****************");
                    Tap(Profile, "btn_heroInfo", To(step03));
                    WaitPlayerInput(gestureEnable: true);
                },
                Awaits: "hero_info"),
            [step03] = new(
                () =>
                {
                    Tap("heroInfo_view(Clone)", "btn_replace", To(step04));
                    WaitPlayerInput(gestureEnable: true);
                },
                Awaits: "heroInfo_view"),
            [step04] = AwaitClose("heroInfo_changeHeadView"),
        },
        LeaveChecks(OnTheMainScreen, (step02, "hero_info"), (step03, "heroInfo_view"), (step04, "heroInfo_changeHeadView")));

    public void GuideActiveVip() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(
                () =>
                {
                    Tap(Hud, "btn_vip", To(step02), arrow: ArrowDirection.Right);
                    WaitPlayerInput(gestureEnable: true);
                },
                IsHudIn),
            [step02] = new(
                () =>
                {
                    Tap("VIP_view(Clone)", "activatebtn_main", To(step03), arrow: ArrowDirection.Right);
                    WaitPlayerInput(gestureEnable: true);
                },
                Pause: true),
            [step03] = AwaitClose("resPropsView"),
        },
        LeaveChecks(OnTheMainScreen, (step02, "VIP_view"), (step03, "resPropsView")));

    private void ProfileLesson(string key, string lastDialog) => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = TapProfileButton(),
            [step02] = TapThenWait(Profile, key, step03, pause: true),
            [step03] = AwaitClose(lastDialog),
        },
        LeaveChecks(OnTheMainScreen, (step02, "hero_info"), (step03, lastDialog)));

    private LessonStep TapProfileButton() => new(
        () =>
        {
            Tap(Hud, "btn_heroInfo", To(step02), arrow: ArrowDirection.Right);
            WaitPlayerInput(gestureEnable: true);
        },
        IsHudIn);

    private LessonStep TapThenWait(string dialogObject, string key, GuideStep next, bool pause) => new(
        () =>
        {
            Tap(dialogObject, key, To(next));
            WaitPlayerInput(gestureEnable: true);
        },
        Pause: pause);

    /// <summary>
    /// A step that, after the pause, points into the ring on top once it has opened, and lets the player out when the ring
    /// has gone, or what a tap that slipped in opened from it lies over it.
    /// </summary>
    private LessonStep InTheRing(Action pointIn) => new(
        () =>
        {
            if (IsOpen("modulesDialog"))
                pointIn();
            else if (!IsCurrentDialogValid("modulesDialog"))
                LetOutUntilHome();
        },
        Pause: true);

    private Action ThenLocked(GuideStep next) => () =>
    {
        SetGuideStep(next);
        SetPlayerInput(false);
    };
}
