using Vorlund.LocalServer;
using Vorlund.Client.Tasks;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The task guide, played from the main screen's task bar: it points at each tap on the way to a task, and ends.</summary>
public sealed class TaskGuideJourneys
{
    private static TaskGuide Guide => TaskGuide.Instance;

    private static bool HasInput => AUIManager.instance.eventSystem.Node.Active && GestureRecognizer.InputEnabled;

    [Fact]
    public void TheTaskBarLeadsToAnUpgradeATrainingAndTheMainScreensButtons()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait(DialogNames.HUD);

        // A building: its ring, the upgrade button, the level-up dialog's button, and the run is over. The level-up dialog slides
        // in, and the hole is cut where its button comes to rest, not where it began, off the screen.
        Lead(pilot, "Hospital,0,0,3,TaskGuideBuildingLevelup,()");
        pilot.AwaitPointer(DialogNames.CityRingMenu);
        pilot.Look("taskguide_ring.png");
        pilot.Tap("modules_01");
        pilot.AwaitPointer("levelUpDialog");
        pilot.Wait("levelUpDialog");
        pilot.TapThroughTheHole("btn_training");
        AwaitEnd(pilot, "the run to end");
        Assert.True(HasInput);
        Assert.Null(Guide.guideMask.Live());

        // Troops: the barracks' ring, and the training button of the training screen.
        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        Lead(pilot, "rifleman,0,2,TaskGuideTraining,()");
        pilot.AwaitPointer(DialogNames.CityRingMenu);
        pilot.Tap("modules_02");
        pilot.AwaitPointer("soldierProduct");
        pilot.Look("taskguide_training.png");
        pilot.Tap("btn_training");
        AwaitEnd(pilot, "the run to end");

        // The gold store's button ends its run, and then the back key and the input switch are the player's again.
        Lead(pilot, "0,TaskGuideGoldStore,()");
        AwaitArrow(pilot, "the gold store");
        pilot.Look("taskguide_gold.png");
        pilot.Tap("btn_gold");
        AwaitEnd(pilot, "the gold store's run to end");
        AGameTools.SetPlayerInput(false);
        Assert.False(HasInput);
        AGameTools.SetPlayerInput(true);
        pilot.Run(0.5);
        var top = AUIManager.GetCurrentDialog()!.dialogName;
        Assert.NotEqual(DialogNames.HUD, top);
        pilot.Back();
        pilot.WaitUntil(() => !AUIManager.IsDialogOpen(top), "the back key to close " + top);

        // While a run goes on, the input is the guide's and the back key only offers to quit.
        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        Guide.GuideHudControl(["HUD(Clone)", "btn_mail", "moreBtn"]);
        AwaitArrow(pilot, "the mail button");
        AGameTools.SetPlayerInput(false);
        Assert.True(HasInput);
        pilot.Back();
        pilot.Wait(DialogNames.YesOrNo);
        AUIManager.CloseDialog(DialogNames.YesOrNo);

        // Pointing at a main screen button with more than its two names ends the run with the tap, as with two.
        pilot.Tap("btn_mail");
        AwaitEnd(pilot, "the main screen button's run to end");
        Assert.Equal(GuideStep.stop, Guide.guideStep);

        // The main task's own button, likewise.
        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        ViewTaskLogic.MainTask!.jumpto = "";
        Guide.GuideGetMainTaskReward();
        TapPointed(pilot, "the task bar", "hud_task_btn");
    }

    /// <summary>
    /// The embassy's tap helps every ally while its bubble offers that help, and opens no ring: the way to its upgrade waited
    /// for the ring for good, so that the task bar's tap seemed to do nothing and the back key only offered to quit. The help
    /// goes out, and the ring opens for the upgrade.
    /// </summary>
    [Fact]
    public void AnUpgradeOfTheEmbassyWhileItOffersItsHelpGoesOnAtItsRing()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait(DialogNames.HUD);
        Assert.True(UnionInfo.UserUnion.GetUnionHelperNum() > 0, "the veteran's allies ask for no help");

        Lead(pilot, "Embassy,0,0,3,TaskGuideBuildingLevelup,()");
        pilot.AwaitPointer(DialogNames.CityRingMenu);
        Assert.Equal("Embassy", ANetModulesDataAtlas.currentBuilding?.buildingID);
        Assert.Equal(0, UnionInfo.UserUnion.GetUnionHelperNum());
        pilot.Tap("modules_01");
        pilot.AwaitPointer("levelUpDialog");
        pilot.Tap("btn_training");
        AwaitEnd(pilot, "the run to end");
        Assert.True(HasInput);
    }

    /// <summary>
    /// An upgrade whose first prerequisite stands and whose second does not, as the Command Centre's third level with the wall
    /// grown and the farms not, ends at the level-up dialog: its Upgrade is greyed out until every prerequisite stands, and the
    /// run pointed at a button that no tap could press.
    /// </summary>
    [Fact]
    public void AnUpgradeThatAPrerequisiteBeyondTheFirstHoldsBackEndsAtTheLevelUpDialog()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
        {
            var city = player.City().Buildings;
            city.Find(building => building.Kind == BuildingKind.Centre)!.Level = 2;
            city.Find(building => building.Kind == BuildingKind.Wall)!.Level = 2;
            city.FindAll(building => building.Kind == "FoodFact").ForEach(farm => farm.Level = 1);
        });
        pilot.Restart(again =>
        {
            again.Wait(DialogNames.HUD);
            Lead(again, "CityCenter,0,0,3,TaskGuideBuildingLevelup,()");
            again.AwaitPointer(DialogNames.CityRingMenu);
            again.Tap("modules_01");
            again.Wait("levelUpDialog");
            Assert.False(again.Find("btn_training").Require<Button>().IsInteractable);
            AwaitEnd(again, "the run to end at the greyed-out upgrade");
            Assert.Null(Guide.guideMask.Live());
            Assert.True(HasInput);
        });
    }

    /// <summary>
    /// An upgrade while both builders are at work on other buildings ends at the level-up dialog, whose rows show the two
    /// busy builders and greys its Upgrade out: the run pointed at a button that no tap could press.
    /// </summary>
    [Fact]
    public void AnUpgradeWhileEveryBuilderIsBusyEndsAtTheLevelUpDialog()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.LeaseExtraQueue(seconds: 200_000);
            // The first two buildings that may grow, the hospital aside, take both builders.
            var others = player.City().Buildings.Where(building => building.Kind != "Hospital").ToList();
            Assert.Equal(2, others.Where(CanUpgrade).Take(2).Count());

            bool CanUpgrade(CityBuilding building)
            {
                try
                {
                    player.Upgrade(building);
                    return true;
                }
                catch (Refusal)
                {
                    return false;
                }
            }
        });
        pilot.Wait(DialogNames.HUD);
        pilot.Run(1);
        Lead(pilot, "Hospital,0,0,3,TaskGuideBuildingLevelup,()");
        pilot.AwaitPointer(DialogNames.CityRingMenu);
        pilot.Tap("modules_01");
        pilot.Wait("levelUpDialog");
        AwaitEnd(pilot, "the run to end at the greyed-out upgrade");
        Assert.False(pilot.Find("btn_training").Require<Button>().IsInteractable);
        Assert.Equal(2, ViewLevelUpListAdapter.instance!.times.Count);
        Assert.Null(Guide.guideMask.Live());
        Assert.True(HasInput);
        pilot.Look("taskguide_builders_busy.png");
    }

    /// <summary>
    /// A farm with food waiting hands the food over at the run's tap, and its ring then opens and the run points at its upgrade,
    /// where the run waited for a ring that nothing on the screen led the player to open, and each tap on the task bar only
    /// collected again. Another building's ring, opened on the way, ends the run.
    /// </summary>
    [Fact]
    public void AnUpgradeOfAFarmWhoseTapCollectsGoesOnAtTheFarmsRingAndNoOther()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Wait(DialogNames.HUD);
        pilot.Advance(900);
        var farm = AGameTools.GetBuidlingOrMaxLevelBuildingInfo("FoodFact")!.dataBaseId;
        Assert.NotNull(ButtonBuilding.FindBB("FoodFact")!.getCurrentPick());
        var food = CurrentCity!.resouceDic["food"];
        Lead(pilot, "FoodFact,0,0,3,TaskGuideBuildingLevelup,()");
        pilot.WaitUntil(() => CurrentCity.resouceDic["food"] > food, "the farm's food to be collected");
        pilot.AwaitPointer(DialogNames.CityRingMenu);
        Assert.Equal(farm, AUIManager.FindDialog(DialogNames.CityRingMenu)!.GetComponent<ViewModulesLogic>()!.linkDataBaseId);

        // The farm's second level waits for the centre's.
        Assert.Equal(1, BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.level);
        pilot.Tap("modules_01");
        pilot.Wait("levelUpDialog");
        AwaitEnd(pilot, "the run to end at the greyed-out upgrade");
        Assert.True(HasInput);

        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        pilot.Advance(900);
        Assert.NotNull(ButtonBuilding.FindBB("FoodFact")!.getCurrentPick());

        // The Command Centre's ring, opened as the run flies to the farm, ends the run, where the run pointed at the centre's
        // upgrade for the farm's task; the farm's ring does not come up over it.
        var bubble = ButtonBuilding.FindBB("FoodFact")!.Node;
        for (var drag = 0; drag < 4 && Vector2.Distance(bubble.WorldRect.Center, Screen.Center) < 1000; drag++)
            pilot.Drag(-400, -300, 400, 300);
        missionList.mainMission!.awardState = 0;
        ViewTaskLogic.MainTask!.jumpto = "FoodFact,0,0,3,TaskGuideBuildingLevelup,()";
        pilot.Find("hud_task_btn").Require<Button>().OnClick.Invoke();
        pilot.WaitUntil(() => Guide.guideStep == GuideStep.hangup, "the run to fly to the farm");
        BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.UIBuild.Live()!.TapForThePlayer();
        pilot.Wait(DialogNames.CityRingMenu);
        AwaitEnd(pilot, "the run to end at another building's ring");
        pilot.Run(3);
        Assert.Null(Guide.arrowGo.Live());
        Assert.Equal(
            BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.dataBaseId,
            AUIManager.FindDialog(DialogNames.CityRingMenu)?.GetComponent<ViewModulesLogic>()!.linkDataBaseId);
    }

    /// <summary>
    /// A building's ring that the player opens while the run flies to the farm's harvest ends the run, where its mask stayed
    /// with the hole over the bubble, beneath the ring and the dialogs that the ring opens, and nothing there took a tap.
    /// </summary>
    [Fact]
    public void ARingOpenedOnTheWayToTheHarvestEndsTheRun()
    {
        using var pilot = GamePilot.Start("veteran");
        LeadToTheHarvest(pilot);
        BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.UIBuild.Live()!.OnClick.Invoke();
        pilot.Wait(DialogNames.CityRingMenu);
        AwaitEnd(pilot, "the run to end at the ring");
        pilot.Run(1);
        Assert.Null(GuideMask.instance);
        Assert.Null(Guide.highlighted);
        Assert.True(HasInput);
    }

    /// <summary>
    /// The way to the world ends a run that has set off to a building's ring in the city, taken while the run flies to a farm
    /// with food waiting or just before it flies to the barracks: the ring does not open over the map, and the run, left
    /// waiting there, had the back key ask to quit over the map's dialogs.
    /// </summary>
    [Theory]
    [InlineData("FoodFact,0,0,3,TaskGuideBuildingLevelup,()", true)]
    [InlineData("SoldiersCamp,0,2,TaskGuideTrainingAny,()", false)]
    public void TheWayToTheWorldTakenAsTheRunSetsOffEndsTheRun(string jump, bool inTheFlight)
    {
        using var pilot = GamePilot.Start("new");
        SetOffWithAHarvest(pilot, jump);
        if (inTheFlight)
            pilot.WaitUntil(() => Guide.guideStep == GuideStep.hangup, "the run to fly to the farm");
        else
            pilot.Run(0.05);
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("btn_world")).Center);
        pilot.WaitForWorld();
        AwaitEnd(pilot, "the run to end on the way to the world");
        Assert.True(HasInput);

        pilot.Tap("btn_searchresandenemy");
        pilot.Wait("world_searchView");
        pilot.Back();
        Assert.False(pilot.IsShown("world_searchView"));
        Assert.False(pilot.IsShown(DialogNames.YesOrNo));
    }

    /// <summary>
    /// A dialog that the player opens as the run sets off to a farm with food waiting ends the run, where the farm's ring came
    /// up over the chat, with the run's arrow on its upgrade.
    /// </summary>
    [Fact]
    public void TheChatOpenedAsTheRunSetsOffToAFarmEndsTheRunWithoutItsRing()
    {
        using var pilot = GamePilot.Start("new");
        SetOffWithAHarvest(pilot, "FoodFact,0,0,3,TaskGuideBuildingLevelup,()");
        pilot.Run(0.05);
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("btn_chat")).Center);
        pilot.Wait("chat_mainView");
        AwaitEnd(pilot, "the run to end under the chat");
        pilot.Run(3);
        Assert.False(pilot.IsShown(DialogNames.CityRingMenu));
        Assert.Null(Guide.arrowGo.Live());
        Assert.True(HasInput);
    }

    /// <summary>Lets a newcomer's farm fill with food, and taps the task bar for that way.</summary>
    private static void SetOffWithAHarvest(GamePilot pilot, string jump)
    {
        pilot.Wait(DialogNames.HUD);
        pilot.Advance(900);
        Assert.NotNull(ButtonBuilding.FindBB("FoodFact")!.getCurrentPick());
        missionList.mainMission!.awardState = 0;
        ViewTaskLogic.MainTask!.jumpto = jump;
        pilot.Find("hud_task_btn").Require<Button>().OnClick.Invoke();
    }

    /// <summary>
    /// The Command Centre, chosen while the run flies to a farm with food waiting, ends the run before the centre's own ring has
    /// come, and the run taps nothing: its tap took the selection for the farm, collected there and opened the farm's ring, the
    /// centre's never came, and the run pointed at the farm's upgrade.
    /// </summary>
    [Fact]
    public void ABuildingChosenAsTheRunFliesToAFarmEndsTheRunAndGetsItsOwnRing()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Wait(DialogNames.HUD);
        pilot.Advance(900);
        var farm = AGameTools.GetBuidlingOrMaxLevelBuildingInfo("FoodFact")!;
        var centre = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!;
        Assert.NotNull(farm.UIBuild.Live()!.getCurrentPick());

        // The farm just beyond the part of the screen that a tapped building is brought into, the centre far beyond it, so
        // that the run's flight to the farm ends well before the centre's.
        pilot.Drag(490, -270, -490, 270);
        Assert.True(farm.transform!.Position.XY().Length() * 2 < centre.transform!.Position.XY().Length(), "the farm is not the nearer");
        missionList.mainMission!.awardState = 0;
        ViewTaskLogic.MainTask!.jumpto = "FoodFact,0,0,3,TaskGuideBuildingLevelup,()";
        pilot.Find("hud_task_btn").Require<Button>().OnClick.Invoke();
        pilot.WaitUntil(() => Guide.guideStep == GuideStep.hangup, "the run to fly to the farm");
        centre.UIBuild.Live()!.TapForThePlayer();
        pilot.WaitUntil(Guide.IsGuideStop, "the run to end at the centre's choice");
        Assert.False(pilot.IsShown(DialogNames.CityRingMenu));

        pilot.Wait(DialogNames.CityRingMenu);
        pilot.Run(1);
        Assert.Equal(centre.dataBaseId, AUIManager.FindDialog(DialogNames.CityRingMenu)!.GetComponent<ViewModulesLogic>()!.linkDataBaseId);
        Assert.True(Guide.IsGuideStop());
        Assert.Null(Guide.arrowGo.Live());
        Assert.NotNull(farm.UIBuild.Live()!.getCurrentPick());
    }

    /// <summary>
    /// A drag of the city while the run flies to the farm's harvest moves nothing: the hole was cut where the bubble had been
    /// dragged to, off the screen, and the mask held every other tap.
    /// </summary>
    [Fact]
    public void ADragOnTheWayToTheHarvestLeavesTheHoleOverTheBubble()
    {
        using var pilot = GamePilot.Start("veteran");
        FlyToAFarFarmsHarvest(pilot);
        Assert.Null(GuideMask.instance);
        pilot.Drag(380, -130, -430, -440);
        AwaitHighlight(pilot, "the farm's harvest");
        pilot.Run(1);
        var hole = Elements.ScreenRect(GuideMask.instance!.eventArea).Center;
        Assert.True(Screen.Rect.Contains(hole), $"the hole at {hole} lies off the screen");
        Assert.True(Elements.ScreenRect(Guide.highlighted!).Contains(hole), $"the hole at {hole} misses the bubble");
        pilot.Tap(Guide.highlighted!);
        AwaitEnd(pilot, "the harvest's run to end");
    }

    /// <summary>
    /// The city flung as the hospital's ring opens for the wounded carries the ring with its building: the run cut its hole where
    /// the Heal passed, the fling went on beneath the mask, and the hole stayed over the bare city. The run stops the city and
    /// points once the ring stands still.
    /// </summary>
    [Fact]
    public void TheCityFlungAsTheRunPointsIntoARingLeavesTheHoleOverItsButton()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait(DialogNames.HUD);
        Assert.True(ViewTreatmentLogic.armySum("Hospital") > 0, "no wounded wait at the hospital");
        missionList.mainMission!.awardState = 0;
        ViewTaskLogic.MainTask!.jumpto = "Hospital,1,TaskGuideRepair,()";
        pilot.Find("hud_task_btn").Require<Button>().OnClick.Invoke();
        pilot.WaitUntil(() => Guide.guideStep == GuideStep.step02, "the hospital's ring to open");
        Assert.Null(GuideMask.instance);

        // A quick drag from the hospital beneath its ring, let go while it moves, in the pause before the run points. A drag
        // that begins on the bare city closes the ring as it lets go.
        var from = Elements.ScreenRect(BuildingMgr.Instance.GetBuildingByBuildingID("Hospital")!.UIBuild.Live()!.Node).Center;
        Input.Feed.MoveMouse(from);
        Input.Feed.PressMouse();
        for (var frame = 1; frame <= 4; frame++)
        {
            pilot.Run(0.025);
            Input.Feed.MoveMouse(from + (new Vector2(15, 30) * frame));
        }
        Input.Feed.ReleaseMouse();

        AwaitHighlight(pilot, "the hospital's Heal");
        pilot.Run(2);
        var hole = Elements.ScreenRect(GuideMask.instance!.eventArea).Center;
        var heal = Elements.ScreenRect(pilot.Find("modulesDialog/modules_02")).Center;
        Assert.True(Vector2.Distance(hole, heal) < 1, $"the hole at {hole} stands off the Heal at {heal}");
        pilot.Look("taskguide_flung_ring.png");
        pilot.Tap("modules_02");
        pilot.AwaitPointer(TreatmentDialog);
    }

    private const string TreatmentDialog = "TreatmentVIew";

    /// <summary>
    /// A daily task of the city's, gone to from the world map, goes to the city before it leads: the run flew the hidden city
    /// and cut the mask's hole over the harvest there, off the world's screen, and no tap reached it.
    /// </summary>
    [Fact]
    public void ADailyTasksGoFromTheWorldLeadsToTheHarvestInTheCity()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait(DialogNames.HUD);
        var farm = BuildingMgr.Instance.GetMinestLvBuildingByBuildingID("FoodFact")!;
        pilot.Advance(3600);
        pilot.WaitUntil(() => Guide.HasResourcesCollect(farm), "food to wait at the farm");
        pilot.EnterWorld();
        pilot.Tap("btn_task");
        pilot.Tap("btn_daily");
        pilot.Wait(ViewTaskDailyLogic.DialogName);
        var food = pilot.Find("text:" + ADataAtlasManager.GetRow<Task2>("daily_food").taskName.ToI18NString());
        pilot.Tap(food.GetComponentInParent<ViewTaskDailyCellMapper>()!.cellBtn!.Node);
        pilot.Wait(ViewTaskDailyInfoLogic.DialogName);
        pilot.Tap("btn_go");

        AwaitHighlight(pilot, "the farm's harvest");
        pilot.Run(1);
        Assert.True(ASceneManager.isInCity, "the run pointed into the city from the world map");
        var hole = Elements.ScreenRect(GuideMask.instance!.eventArea).Center;
        Assert.True(Screen.Rect.Contains(hole), $"the hole at {hole} lies off the screen");
        Assert.True(Elements.ScreenRect(Guide.highlighted!).Contains(hole), $"the hole at {hole} misses the bubble");
        var stock = Food;
        pilot.Tap(Guide.highlighted!);
        AwaitEnd(pilot, "the harvest's run to end");
        pilot.WaitUntil(() => Food > stock, "the harvest to arrive");
    }

    /// <summary>
    /// The flight to the farm's harvest holds the input, and gives it back however it is cut short: a dialog over the city, the
    /// way to the world, the return to the login, a lost line, another task's go, or the farm gone from the city.
    /// </summary>
    [Theory]
    [InlineData("dialog")]
    [InlineData("world")]
    [InlineData("login")]
    [InlineData("line")]
    [InlineData("another go")]
    [InlineData("gone")]
    public void TheInputComesBackWhenTheFlightToTheHarvestIsCutShort(string cut)
    {
        using var pilot = GamePilot.Start("veteran");
        var farm = FlyToAFarFarmsHarvest(pilot);
        Assert.False(HasInput);
        Assert.Null(Guide.highlighted);

        switch (cut)
        {
            case "dialog":
                AGameTools.ShowDialog("backpack");
                break;
            case "world":
                ASceneManager.Instance.Switch2World();
                break;
            case "login":
                Global.instance.GoBackLogin();
                break;
            case "line":
                pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
                break;
            case "another go":
                ViewTaskLogic.MainTask!.jumpto = "0,TaskGuideGoldStore,()";
                pilot.Find("hud_task_btn").Require<Button>().OnClick.Invoke();
                break;
            default:
                farm.UIBuild.Live()!.Node.Destroy();
                break;
        }

        pilot.WaitUntil(() => HasInput, "the input to come back", 1.5);
        pilot.Run(4);
        Assert.True(HasInput, "the input went off again after the cut");
        if (cut == "line")
        {
            pilot.Tap("Btn_sure");
            pilot.Run(0.5);
            Assert.False(AUIManager.IsDialogOpen("ReconnectionView"), $"the retry went to the mask: run at {Guide.guideStep}");
        }

        if (cut == "another go")
            Assert.Equal(pilot.Find("btn_gold"), Guide.highlighted);
        else if (cut == "gone")
            Assert.Null(GuideMask.instance);
        else
            Assert.True(Guide.IsGuideStop() && GuideMask.instance is null, $"the run is at {Guide.guideStep}, its mask {GuideMask.instance}");
    }

    /// <summary>
    /// The land's run started again with the city already over the land points at the land again: the flight there ended at
    /// once, and the run hung itself up after it had moved on, pointing at nothing.
    /// </summary>
    [Fact]
    public void TheLandsRunStartedAgainOverTheLandPointsAtIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.City().Lands.Remove("3"));
        pilot.Restart(again =>
        {
            again.Wait(DialogNames.HUD);
            Lead(again, "3,1,TaskGuideUnlockBaseland,()");
            again.AwaitPointer(DialogNames.HUD);
            Guide.GuideUnlockBaseland("3");
            again.AwaitPointer(DialogNames.HUD);
            again.Tap(AHostDataBuffer.baselandDic["3"].openable);
            again.Wait("secondConfirmation");
            again.Tap("btn_accelerate");
            AwaitEnd(again, "the land's run to end");
            again.WaitUntil(() => again.OnServer(player => player.City().Lands.Contains("3")), "the land to be open");
        });
    }

    [Fact]
    public void AScriptStartedOverAnotherStopsIt_AndNamesComeInPairs()
    {
        using var pilot = StartPointing(() => Guide.GuideGoldStore(), "the gold store");
        var first = Guide.stepStateMachine!;
        Guide.GuideOpenSectionView();
        pilot.Run(0.5);
        Assert.True(first.IsDone);
        Assert.False(Guide.stepStateMachine!.IsDone);
        Guide.StopTaskGuide();

        foreach (var args in (string[][])[[], ["HUD(Clone)"], ["HUD(Clone)", "btn_mail", "mail_view(Clone)"]])
        {
            pilot.ExpectError("TaskUnionAbout", () => ACustomExpression.TaskUnionAbout(args));
            Assert.True(Guide.IsGuideStop());
        }

        // Two names point once; the run ends without bringing back the task bar's arrow.
        ACustomExpression.TaskUnionAbout("HUD(Clone)", "btn_mail");
        TapPointed(pilot, "the mail button", "btn_mail");
    }

    [Fact]
    public void TheTaskBarLeadsToAMonsterAndThenToTheMarchsSpeedUp()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait(DialogNames.HUD);

        // From the city: the way to the world map, the nearest rebel, its attack, the march's set-up and the march's speed-up.
        Follow(
            pilot, "monster,0,1,3,TaskGuideGetWorldObj,()", "taskguide_march.png", (DialogNames.HUD, "btn_world"), ("enemyInfo", "btn_fight"),
            ("getWarView2", "btn_shortcut"), ("getWarView2", "btn_getWar"));
        pilot.AwaitPointer(DialogNames.HUD);
        pilot.Look("taskguide_speedup.png");

        // Hunting again while that march is out points at its speed-up, and leaves the pointer there for the player's tap.
        Guide.GuideKillEnemy();
        pilot.AwaitPointer(DialogNames.HUD);
        var speedUp = ViewHUDExpeditionTroopsAdapter.GetAttackMonsterAccBtn(TaskGuide.Monster)!.Node;
        pilot.Run(1);
        Assert.False(Guide.IsGuideStop());
        pilot.Tap(speedUp);
        AwaitEnd(pilot, "the speed-up's run to end");

        // A task that only names a kind of rebel brings the camera to the nearest and leaves an arrow over it.
        pilot.GoToCity();
        Follow(pilot, "monster,0,1,3,TaskGuideGetWorldObjPart,()", "taskguide_arrow.png", (DialogNames.HUD, "btn_world"));
        pilot.Wait("ArrowDialog");
        AwaitEnd(pilot, "the run to end at the arrow");
        Assert.True(ASceneManager.isInWorld);
    }

    [Fact]
    public void TheTaskBarLeadsIntoTheAllianceTheWelfareCentreAndVip()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Wait(DialogNames.HUD);

        Follow(pilot, "0,GuideAllianceMember,()", "taskguide_alliance.png", (DialogNames.HUD, "btn_uni"), ("allianceView", "btn_member"));
        AwaitEnd(pilot, "the alliance's run to end");

        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        Follow(pilot, "0,TaskTurnLuckyTable,()", "taskguide_wheel.png", (DialogNames.CityRingMenu, "modules_01"), ("luckyTurntableView", "btn_start"));
        AwaitEnd(pilot, "the wheel's run to end");

        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        Follow(pilot, "0,TaskGuideActiveVip,()", "taskguide_vip.png", (DialogNames.HUD, "btn_vip"), ("VIP_view", "activatebtn_main"));
        pilot.WaitUntil(() => pilot.IsShown("resPropsView") && Guide.guideStep == GuideStep.playerInput, "the VIP items");
        AUIManager.CloseDialog("resPropsView");
        AwaitEnd(pilot, "the VIP run to end");
    }

    [Fact]
    public void TheTaskBarLeadsToTheHarvestTheUpgradeTheTradeTheArmsDealerAndTheMapSearch()
    {
        using var pilot = GamePilot.Start("veteran");

        // Food waits at the smallest farm: its bubble is pointed at, and the harvest ends the run.
        var farm = LeadToTheHarvest(pilot);
        AwaitHighlight(pilot, "the farm's harvest");
        pilot.Look("taskguide_harvest.png");
        var food = Food;
        pilot.Tap(Guide.highlighted!);
        AwaitEnd(pilot, "the harvest's run to end");
        pilot.WaitUntil(() => Food > food, "the harvest to arrive");

        // Nothing left to collect, and the smallest farm may not grow yet: the same go leads to a free plot for one more.
        Assert.False(ViewLevelUpLogic.CanUpgrad(farm));
        var farms = BuildingMgr.Instance.GetCountByBuildingID("FoodFact");
        Lead(pilot, "FoodFact,1,ImproveResourceOutputPart,()");
        pilot.AwaitPointer("buildView");
        pilot.Look("taskguide_build.png");
        pilot.Tap("btn_building2");
        AwaitEnd(pilot, "the new farm's run to end");
        pilot.WaitUntil(() => BuildingMgr.Instance.GetCountByBuildingID("FoodFact") > farms, "the new farm to stand");

        // The trade centre's ring leads into the trade, and closing the trade ends the run.
        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        Guide.GuideExchangeResources();
        pilot.AwaitPointer(DialogNames.CityRingMenu);
        pilot.Tap("modules_02");
        pilot.Wait("business_res");
        Assert.False(Guide.IsGuideStop());
        AUIManager.CloseDialog("business_res");
        AwaitEnd(pilot, "the trade's run to end");

        // The arms dealer is pointed at on the map, and a tap on it ends the run.
        Guide.GuideBlackMarket();
        AwaitHighlight(pilot, "the arms dealer");
        pilot.Look("taskguide_market.png");
        pilot.Tap(Guide.highlighted!);
        AwaitEnd(pilot, "the arms dealer's run to end");

        // Gathering: the way to the world map, the map search, its resources tab, a kind of field and the search.
        AUIManager.CloseAllDialogs([DialogNames.HUD]);
        Lead(pilot, "0,TaskGuideWorldResource,()");
        pilot.AwaitPointer(DialogNames.HUD);
        pilot.Tap("btn_world");
        pilot.WaitForWorld();
        AwaitHighlight(pilot, "the map search");
        pilot.Tap("btn_searchresandenemy");
        // The search opens on the tab it showed last, so only the kind of field is pointed at.
        AwaitHighlight(pilot, "the food fields");
        Assert.Equal("cell2", Guide.highlighted!.Name);
        pilot.Tap(Guide.highlighted);
        pilot.AwaitPointer("world_searchview");
        pilot.Look("taskguide_search.png");
        pilot.Tap("btn_search");
        AwaitEnd(pilot, "the search's run to end");
    }

    /// <summary>Makes the main task one still to do, whose go text is the jump, and taps the task bar.</summary>
    /// <summary>
    /// The run flies to the nearest rebel and opens its popup a moment later; a tap in that moment that chooses something else,
    /// as a march's recall does, leaves the rebel's popup shut, and the run ends with the input the player's again.
    /// </summary>
    [Fact]
    public void AChoiceOnTheWayToTheRebelEndsTheRunWithoutItsPopup()
    {
        using var pilot = GamePilot.Start("veteran");
        Follow(pilot, "monster,0,1,3,TaskGuideGetWorldObj,()", "taskguide_world.png", (DialogNames.HUD, "btn_world"));
        pilot.WaitUntil(() => AWorldMapLogic.cameraIsMoving, "the flight to the nearest rebel");
        pilot.WaitUntil(() => !AWorldMapLogic.cameraIsMoving && currentWorldObject is WorldMonster, "the flight to end at the rebel");
        currentWorldObject = AWorldMapLogic.Instance.myMainCastle!.worldObject;
        AwaitEnd(pilot, "the run to end");
        pilot.Run(1);
        Assert.False(pilot.IsShown("enemyInfo"));
        Assert.True(HasInput);
    }

    /// <summary>
    /// A field's menu that the player opened on the way, over another field, is closed as the run lands, and the run leads
    /// through the menu of the field it flew to: opened again, the open menu stayed as it was, over the tile left behind, and
    /// the hole was cut into its Gather there, off the screen.
    /// </summary>
    [Fact]
    public void AFieldsMenuOpenedOnTheWayGivesWayToTheMenuOfTheFieldFlownTo()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var fields = AWorldMapLogic.Instance.tileInfoDic.Values.Select(tile => tile.worldObject).OfType<WorldResourceField>()
            .Where(field => field.GetBelong() == WorldObjectBelong.Natural && field.Row is not null).ToList();
        var ids = string.Join(",", fields.Select(field => field.Row!.id).Distinct());
        Guide.GuideGetWorldObj(TaskGuide.Field, ids, 0);
        pilot.WaitUntil(() => AWorldMapLogic.cameraIsMoving, "the flight to the nearest field");
        var flownTo = currentWorldObject!.linkedTile.tilePos;
        var other = fields.OrderByDescending(field => Vector2.Distance(field.linkedTile.tilePos, flownTo)).First();
        Assert.NotEqual(flownTo, other.linkedTile.tilePos);
        currentWorldObject = other;
        WorldGestureEvent.OpenDialog();

        AwaitHighlight(pilot, "the field's Gather");
        pilot.Run(1);
        var menu = AUIManager.FindDialog(WorldGestureEvent.PopupName)!.Node.Require<ViewWorldObjectLogic>();
        Assert.Equal(flownTo, menu.currentWorldObject.linkedTile.tilePos);
        pilot.TapThroughTheHole("modulesDialogWorld/btn2_3");
        pilot.AwaitPointer("getWarView2");
    }

    /// <summary>
    /// The way back to the city, taken as the run lands at a field, ends the run: its menu opened as the clouds came in, stood
    /// over the city far off the screen, laid out by the city's camera, and the hole was cut into its Gather there.
    /// </summary>
    [Fact]
    public void TheCityTakenAsTheRunLandsAtAFieldEndsTheRun()
    {
        using var pilot = LandAtTheNearestField();
        pilot.Tap("btn_city");

        pilot.WaitUntil(() => ASceneManager.isInCity, "the way back to the city");
        AssertEndedWithoutTheMenu(pilot, "in the city", "the field's menu stands over the city");
    }

    /// <summary>
    /// A dialog that covers the map as the run lands at a field, as the march's set-up opened from a tile tapped on the way,
    /// ends the run: the field's menu was laid out around a model that the covered map had shrunk to nothing, at the map's
    /// origin, and stood thousands of units up the screen.
    /// </summary>
    [Fact]
    public void ADialogCoveringTheMapAsTheRunLandsAtAFieldEndsTheRun()
    {
        using var pilot = LandAtTheNearestField();
        pilot.Open("backpack");

        AssertEndedWithoutTheMenu(pilot, "under the backpack", "the field's menu opened over the covered map");
    }

    /// <summary>
    /// A dialog opened over the main screen as the run to a rebel points at the map search ends the run, as the march's set-up
    /// opened from a rebel tapped meanwhile: the main screen slid away beneath it, and the hole followed its search button off
    /// the screen, where nothing took a tap.
    /// </summary>
    [Fact]
    public void ADialogOpenedOverTheMainScreenAsTheRunPointsAtItsSearchEndsTheRun()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        Guide.GuideKillEnemy();
        AwaitHighlight(pilot, "the map search");
        Assert.True(Guide.highlighted!.IsUnder(ViewHUDLogic.Instance!.Node));

        pilot.Open("backpack");
        AwaitEnd(pilot, "the run to end under the backpack");
        pilot.Run(1);
        Assert.Null(GuideMask.instance);
        Assert.Null(Guide.highlighted);
        Assert.True(HasInput);
    }

    /// <summary>
    /// A run to a rebel that waits for the main screen, slid away under a dialog opened on the way, points at its map search
    /// once the screen has slid back in: the hole was cut as the slide began, where the button then stood, off the screen's
    /// left edge, and stayed there.
    /// </summary>
    [Fact]
    public void TheRunPointsAtTheMapSearchOnceTheMainScreenHasSlidBackIn()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var tile = pilot.OnServer(player => player.Realm.World()
            .Add(new MapMonster { RowId = "monster7", Tile = player.Realm.World().FreeTileNear(player.Home().Offset(4, 4), 3) }).Tile);
        pilot.Run(0.5);
        pilot.LookAt(tile.X, tile.Y);

        // The rebel's menu opened in the pause before the run points slides the main screen away, and the run waits for it.
        Guide.GuideKillEnemy();
        pilot.TapTile(tile.X, tile.Y);
        pilot.Wait("enemyInfo");
        pilot.Run(2);
        Assert.False(Guide.IsGuideStop(), "the run ended under the rebel's menu");
        Assert.Null(GuideMask.instance);

        AUIManager.TryCloseDialog("enemyInfo");
        AwaitHighlight(pilot, "the map search");
        pilot.Run(1);
        pilot.TapThroughTheHole("HUD/btn_searchresandenemy");
        pilot.Wait("world_searchview");
        AwaitEnd(pilot, "the run to end at the map search");
    }

    /// <summary>
    /// A run set off from the task bar between two lessons of the tutorial, when the next is not yet due and the input is free,
    /// is broken off as the next lesson begins: its mask and arrow stood beside the lesson's, and the two led at once.
    /// </summary>
    [Fact]
    public void TheTutorialsNextLessonTakesTheScreenFromARunOfTheTaskGuide()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "open the backpack");
        pilot.WaitUntil(() => BGuide.Instance.guideState is GuideState.completing or GuideState.complete, "the lesson to end");
        Guide.GuideHudControl(["HUD(Clone)", "btn_mail", "moreBtn"]);
        Assert.False(Guide.IsGuideStop());
        pilot.WaitUntil(() => BGuide.Instance.IsGuideRunning(), "the next lesson");
        pilot.Run(1);
        Assert.Equal((true, null, null), (Guide.IsGuideStop(), Guide.guideMask.Live(), Guide.arrowGo.Live()));
        Journeys.Tutorial.Play(pilot, from: "open the backpack", until: "hear of the chat");
    }

    /// <summary>Lets food wait at the smallest farm, and has the task bar lead to a better output, whose run begins there.</summary>
    /// <summary>Drags the farm with its food waiting far off the screen, and has the task bar fly there to collect it.</summary>
    private static BuildingInfo FlyToAFarFarmsHarvest(GamePilot pilot)
    {
        pilot.Wait(DialogNames.HUD);
        var farm = BuildingMgr.Instance.GetMinestLvBuildingByBuildingID("FoodFact")!;
        pilot.Advance(3600);
        pilot.WaitUntil(() => Guide.HasResourcesCollect(farm), "food to wait at the farm");
        var bubble = farm.UIBuild.Live()!.Node;
        for (var drag = 0; drag < 4 && Vector2.Distance(bubble.WorldRect.Center, Screen.Center) < 1000; drag++)
            pilot.Drag(-400, -300, 400, 300);
        missionList.mainMission!.awardState = 0;
        ViewTaskLogic.MainTask!.jumpto = "FoodFact,1,ImproveResourceOutputPart,()";
        pilot.Find("hud_task_btn").Require<Button>().OnClick.Invoke();
        pilot.Run(0.05);
        return farm;
    }

    private static BuildingInfo LeadToTheHarvest(GamePilot pilot)
    {
        pilot.Wait(DialogNames.HUD);
        var farm = BuildingMgr.Instance.GetMinestLvBuildingByBuildingID("FoodFact")!;
        pilot.Advance(3600);
        pilot.WaitUntil(() => Guide.HasResourcesCollect(farm), "food to wait at the farm");
        Lead(pilot, "FoodFact,1,ImproveResourceOutputPart,()");
        return farm;
    }

    private static void Lead(GamePilot pilot, string jump)
    {
        var mission = missionList.mainMission!;
        mission.awardState = 0;
        ViewTaskLogic.MainTask!.jumpto = jump;
        pilot.Tap("hud_task_btn");
    }

    /// <summary>
    /// The mail's run ends when the mail box goes, also when the way to the world takes it away with every other dialog, which
    /// tells it nothing of a close: the run went on for good, and the task bar led nowhere else.
    /// </summary>
    [Fact]
    public void TheMailsRunEndsWhenTheWayToTheWorldTakesTheMailBoxAway()
    {
        using var pilot = StartPointing(() => Guide.GuideReadFightReport(), "the mail button");
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        Assert.False(Guide.IsGuideStop());

        ACustomExpression.DestroyAllDialogWithoutHUD();
        AwaitEnd(pilot, "the mail's run to end");
        Assert.True(HasInput);
    }

    /// <summary>Starts a veteran on the main screen, begins a run there and waits for its arrow.</summary>
    private static GamePilot StartPointing(Action run, string what)
    {
        var pilot = GamePilot.Start("veteran");
        try
        {
            pilot.Wait(DialogNames.HUD);
            run();
            AwaitArrow(pilot, what);
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    private static void AwaitArrow(GamePilot pilot, string what) =>
        pilot.WaitUntil(() => Guide.arrowGo.Live() is not null, what + " to be pointed at");

    /// <summary>Starts the run to the nearest free field from the world map, and waits until its flight has landed there.</summary>
    private static GamePilot LandAtTheNearestField()
    {
        var pilot = GamePilot.Start("veteran");
        try
        {
            pilot.EnterWorld();
            var ids = string.Join(",", AWorldMapLogic.Instance.tileInfoDic.Values.Select(tile => tile.worldObject)
                .OfType<WorldResourceField>().Where(field => field.GetBelong() == WorldObjectBelong.Natural && field.Row is not null)
                .Select(field => field.Row!.id).Distinct());
            Guide.GuideGetWorldObj(TaskGuide.Field, ids, 0);
            pilot.WaitUntil(() => Guide.guideStep == GuideStep.step02, "the flight to the nearest field to land");
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    private static void AssertEndedWithoutTheMenu(GamePilot pilot, string where, string fault)
    {
        AwaitEnd(pilot, "the run to end " + where);
        pilot.Run(1);
        Assert.False(pilot.IsShown(WorldGestureEvent.PopupName), fault);
        Assert.Null(GuideMask.instance);
        Assert.True(HasInput);
    }

    private static void AwaitEnd(GamePilot pilot, string run) => pilot.WaitUntil(Guide.IsGuideStop, run);

    /// <summary>Waits for the arrow on a button, taps the button and waits for the run to end.</summary>
    private static void TapPointed(GamePilot pilot, string what, string tap)
    {
        AwaitArrow(pilot, what);
        pilot.Tap(tap);
        AwaitEnd(pilot, what + "'s run to end");
    }

    /// <summary>Leads to a task's place and takes each tap once the pointer is on its dialog, saving the last place pointed at.</summary>
    private static void Follow(GamePilot pilot, string jump, string picture, params (string Dialog, string Tap)[] taps)
    {
        Lead(pilot, jump);
        foreach (var (dialog, tap) in taps)
        {
            pilot.AwaitPointer(dialog);
            if (tap == taps[^1].Tap)
                pilot.Look(picture);
            pilot.Tap(tap);
        }
    }

    private static void AwaitHighlight(GamePilot pilot, string what) =>
        pilot.WaitUntil(() => Guide.highlighted.Live() is not null && Guide.arrowGo.Live() is not null && HasInput, what + " to be pointed at");
}
