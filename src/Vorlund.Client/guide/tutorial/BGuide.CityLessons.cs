using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The tutorial's lessons in the city and on the main screen.
public sealed partial class BGuide
{
    private const string Hud = "HUD(Clone)";
    private const string RingMenu = "modulesDialog(Clone)";

    public void GuideBuilding(string? buildingName, string? headIcon, string? content, int dialogOffset) => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            // The world's main screen hides the task bar: from there, or on the way there, the lesson leads home first. A main
            // screen that something hides, as the move mode's bar, is waited for.
            [step01] = new(
                () =>
                {
                    if (!IsLedHomeFirst())
                        Tap(Hud, "hud_task_btn", To(step02), headIcon, content, dialogOffset);
                },
                IsHudIn),
            [step02] = new(() =>
            {
                HangupGuideStep();
                GuideFindSlotAndBuild(buildingName ?? "", To(step03));
            }),
            // The construction menu slides in: pointing at its button before it rests would leave the hole beside it.
            [step03] = new(() => Tap("buildView(Clone)", "btn_building2", WaitForServer), Awaits: "buildView"),
        },
        LeaveChecks(OnTheMainScreen, (step03, "buildView")));

    public void GuideFreeBuilding(string? buildingName, string? headIcon, string? content, int dialogOffset) => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = MoveToBuildingStep(buildingName ?? "", step02),
            // The upgrade is taken as done once it is asked for: one that the server turned down, as with a busy queue, or
            // that was called off leaves after the next login a building with nothing to finish, and so no bubble. The upgrade
            // is led to again, and its free finish follows.
            [step02] = new(
                () =>
                {
                    if (HasWorkToFinish(buildingName ?? ""))
                        ClickBuildingBubble(buildingName ?? "", default, TapOffset, WaitResponse, headIcon, content, dialogOffset);
                    else
                        GoBackToTheGuideBefore();
                },
                Pause: true),
        },
        LeaveChecks((step02, DialogNames.HUD)));

    private static bool HasWorkToFinish(string buildingName) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(buildingName)?.serverState
            is BuildingServerState.Upgrading or BuildingServerState.FreeToFinish;

    public void GuideBuildingLevelup(string? buildingId) => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList(buildingId ?? "", To(step02));
                HangupGuideStep();
            }),
            [step02] = new(() => TapIfCurrent("modulesDialog", RingMenu, "modules_01", To(step03)), Pause: true),
            [step03] = new(() => TapIfCurrent("levelUpDialog", "levelUpDialog(Clone)", "btn_training", WaitResponse), Pause: true),
        },
        LeaveChecks((step02, "modulesDialog"), (step03, "levelUpDialog")));

    public void GuideBuildingQueue() => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = new(
            () =>
            {
                Tap(Hud, ACustomExpression.IsSpecialQueueOpened() ? "Btn_special" : "special_unlock", To(step02));
                WaitPlayerInput(gestureEnable: true);
            },
            IsHudIn),
        [step02] = AwaitClose("CityBuffPropView"),
    },
    LeaveChecks(OnTheMainScreen));

    public void GuideUnlockBaseland(string baselandId) => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        // Hung up before the flight, which ends at once when the city is already over the land.
        [step01] = new(() =>
        {
            HangupGuideStep();
            MoveToBaseland(baselandId, To(step02));
        }),
        [step02] = new(
            () =>
            {
                if (AHostDataBuffer.baselandDic.TryGetValue(baselandId, out var land))
                {
                    ClickButton(land.openable, default, TapOffset, To(step03));
                    WaitPlayerInput(gestureEnable: true);
                }
                else
                {
                    SetGuideStep(step01);
                }
            },
            Pause: true),
        [step03] = AwaitClose("secondConfirmation"),
    },
    // A dialog over the city, as one that a tap on a building opened as the lesson began, lies over the land's hole.
    LeaveChecks((step02, DialogNames.HUD)));

    public void GuideRepairFence() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList("Fence", To(step02));
                HangupGuideStep();
            }),
            [step02] = new(
                () =>
                {
                    Tap(RingMenu, "modules_02", To(step03));
                    WaitPlayerInput(gestureEnable: true);
                },
                Pause: true),
            [step03] = new(
                () =>
                {
                    Tap("cityDefenseView(Clone)", "btn_addDefense", WaitResponse);
                    WaitPlayerInput(gestureEnable: true);
                },
                Pause: true, Awaits: "cityDefenseView"),
        },
        LeaveChecks((step02, "modulesDialog"), (step03, "cityDefenseView")));

    public void GuideProductMaterial() => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = new(() =>
        {
            AGameTools.GotoOrePurifier(To(step02));
            WaitPlayerInput(gestureEnable: true);
        }),
        [step02] = AwaitClose("OrePurifierView"),
    });

    public void GuideExchangeResources() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList("TradeCenter", To(step02));
                HangupGuideStep();
            }),
            [step02] = new(() =>
            {
                Tap(RingMenu, "modules_02", To(step03));
                WaitPlayerInput(gestureEnable: true);
            }),
            [step03] = AwaitClose("business_res"),
        },
        LeaveChecks((step02, "modulesDialog"), (step03, "business_res")));

    /// <summary>Starts over as soon as the player leaves the main screen, whatever is on top then.</summary>
    public void GuideBlackMarket() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = MoveToBuildingStep("ArmsDealer", step02),
            [step02] = new(() =>
            {
                ClickBuilding("ArmsDealer", default, TapOffset, To(step03));
                WaitPlayerInput(gestureEnable: true);
            }),
            [step03] = AwaitClose("blackMarketView"),
        },
        () =>
        {
            if (IsGuideStepWaitPlayerInput(step02) && !IsCurrentDialogValid(DialogNames.HUD))
            {
                ClearGuideMask();
                HangupGuideStepUnexpect();
            }

            if (guideStep == hangupUnexpect)
            {
                GuideCloseAllDialogs();
                SetGuideStep(step01);
            }
        });

    /// <summary>
    /// A talk, whose closing ends the lesson. A building's ring that opens while it shows is closed, as the lesson closed the
    /// dialogs it began over: a chapter task's way to the hospital, under way as the talk began, opened the ring over the
    /// talk, and the next lesson, which starts only over the bare main screen, waited until the player closed it.
    /// </summary>
    public void GuideDialog(string? prefabName, string? name, string? content, string headIcon) =>
        RunLesson(
            new Dictionary<GuideStep, LessonStep>
            {
                [step01] = new(() =>
                {
                    Dialogue(prefabName ?? "", name ?? "", content ?? "", headIcon);
                    WaitPlayerInput(gestureEnable: true);
                }),
            },
            CloseRingsOverTheTalk);

    private void CloseRingsOverTheTalk()
    {
        if (!AUIManager.IsOpen(lastTalk))
            return;
        foreach (var ring in new[] { DialogNames.CityRingMenu, DialogNames.WorldRingMenu })
        {
            if (AUIManager.FindDialog(ring) is { isClosing: false } open)
                AUIManager.CloseDialog(open);
        }
    }

    public void GuideGetMainTaskReward(string? headIcon, string? content, int dialogOffset) =>
        RunLesson(new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(
                () => Tap(Hud, "hud_task_btn", ClaimMainTask, headIcon, content, dialogOffset), IsHudIn, LockAlways: true),
        },
        LeaveChecks(OnTheMainScreen));

    public void GuideGetSectionQuestReward(
        string missionId, string? headIcon, string? content1, int dialogOffset1, string? content2, int dialogOffset2) =>
        RunLesson(new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() => Tap(Hud, "ChapterBtn", To(step02), headIcon, content1, dialogOffset1), IsHudIn, LockAlways: true),
            [step02] = new(
                () =>
                {
                    if (SecQuestView.GetGotoBtnWithMissionId(missionId)?.m_GetBtn is { } claim)
                        ClickButton(claim.Node, default, TapOffset, CloseAndWait, headIcon, content2, dialogOffset2);
                },
                LockAlways: true, Awaits: "task_ChapterView"),
        },
        LeaveChecks(OnTheMainScreen));

    public void GuideGotoCity() => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = new(() =>
        {
            if (!ASceneManager.isInWorld || !IsHudIn())
            {
                ActiveGuideComplete();
                return;
            }

            ASceneManager.onGuideStepComplete = EndsThisLesson;
            Tap(Hud, "btn_city", () => { });
        }),
    });

    /// <summary>
    /// Leads out to the world map. A player whose tap beside the last talk took him there already, before the lesson began,
    /// is where it leads, once the switch has ended: the lesson waited for the city's main screen with the input off. A dialog
    /// that comes up over the main screen as the world's button is pointed at lets the player out until he is home again.
    /// </summary>
    public void GuideGotoWorld() => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = new(
            () =>
            {
                if (!ASceneManager.isInCity)
                {
                    CloseAndComplete();
                    return;
                }

                ASceneManager.onGuideStepComplete = EndsThisLesson;
                Tap(Hud, "btn_world", () => { });
                WaitPlayerInput(gestureEnable: true);
            },
            () => !ASceneManager.IsSwitching && (!ASceneManager.isInCity || IsHudIn())),
    },
    LeaveChecks(OnTheMainScreen));

    private void WaitForServer()
    {
        SetPlayerInput(false);
        WaitResponse();
    }

    private void ClaimMainTask()
    {
        SetPlayerInput(false);
        ViewTaskLogic.GetTaskRewardMain();
        WaitResponse();
    }

    private void CloseAndWait()
    {
        GuideCloseAllDialogs();
        WaitResponse();
    }

    /// <summary>Taps only while that dialog is on top; else the step waits without a mask for the check pass.</summary>
    private void TapIfCurrent(string dialogName, string dialogObject, string key, Action onStepComplete)
    {
        if (IsCurrentDialogValid(dialogName))
            Tap(dialogObject, key, onStepComplete);
        WaitPlayerInput(gestureEnable: true);
    }

    /// <summary>A last step: once the dialog is open, the lesson ends when it closes, unless it has ended by then.</summary>
    private LessonStep AwaitClose(string dialogName) => new(
        () =>
        {
            var lesson = activeGuide;
            WaitDialogClose(dialogName, () =>
            {
                // Its skip condition may end it while the dialog is still closing, as the land's opening does: ended once.
                if (activeGuide == lesson && IsGuideRunning())
                    CloseAndComplete();
            });
            WaitPlayerInput(gestureEnable: true);
        },
        Awaits: dialogName);
}
