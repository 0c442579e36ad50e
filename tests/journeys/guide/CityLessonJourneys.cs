using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

public class CityLessonJourneys
{
    private static BGuide Tutorial => BGuide.Instance;

    private static bool HasInput => AUIManager.instance.eventSystem.Node.Active && GestureRecognizer.InputEnabled;

    [Fact]
    public void TheFirstUpgradesOfTheCentreTeachItsSpeedUpAndItsPrerequisites()
    {
        using var pilot = GamePilot.Start("new");
        Unsee(pilot, TriggerGuideType.baseLevelUpTo2);
        Unsee(pilot, TriggerGuideType.gotoPrebuilding);

        // The first upgrade is short: the lesson points at the bubble that finishes it for free. It is seen once started.
        UpgradeCentre(pilot);
        CloseTalk(pilot, "guide_content_chufa_6");
        Assert.Contains(TriggerGuideType.baseLevelUpTo2, pilot.OnServer(player => player.Profile().SeenGuides));
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.branch03));
        pilot.Tap(ButtonBuilding.FindBB("CityCenter")!.CurrentPick!.GetComponentInChildren<Button>()!.Node);
        pilot.WaitUntil(() => BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.level == 2);
        Assert.Equal((GuideState.triggerComplete, true, null), (Tutorial.guideState, HasInput, Tutorial.arrowGo));

        // The next level needs buildings that are missing: the lesson points at the way to the first of them.
        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_01");
        CloseTalk(pilot, "guide_content_chufa_21");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        Assert.False(pilot.Has("levelUpDialog/panel_guide/arrow"));
        pilot.Tap("btn_jump");
        Assert.Equal((GuideState.triggerComplete, null), (Tutorial.guideState, Tutorial.arrowGo));
        pilot.WaitUntil(() => HasInput, "the input after the flight to the building");

        // Seen lessons never come back, and the driver stays done until the next login.
        Tutorial.GuideCloseAllDialogs();
        pilot.Settle();
        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_01");
        pilot.Wait("levelUpDialog");
        pilot.Run(2);
        Assert.False(pilot.IsShown("generalTips_talk"));
        Assert.Equal(GuideState.triggerComplete, Tutorial.guideState);
    }

    [Fact]
    public void AnUpgradeOfTheCentreThatEndsBeforeItsSpeedUpIsPointedAtEndsTheLesson()
    {
        using var pilot = GamePilot.Start("new");
        Unsee(pilot, TriggerGuideType.baseLevelUpTo2);

        // The upgrade ends while the lesson's talk waits: the ring's first button is the next level's upgrade again, and the
        // lesson waited with the input off for a speed-up that the tap on it never opened. The talk, which told of the upgrade
        // under way, goes with the lesson, where it stayed over the grown centre until tapped.
        UpgradeCentre(pilot);
        pilot.Wait("generalTips_talk");
        pilot.Advance(3600);
        Assert.Equal(BuildingServerState.Idle, BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.serverState);
        pilot.Run(2);
        Assert.False(pilot.IsShown("generalTips_talk"));
        Assert.Equal((GuideState.triggerComplete, true, null), (Tutorial.guideState, HasInput, Tutorial.arrowGo));
        Assert.False(pilot.IsShown("modulesDialog"));
    }

    /// <summary>
    /// A dialog that comes up over the city as the lesson points at the centre's bubble, as the shop that a tap which slipped
    /// in beside the talk had asked for, lies over the bubble, and the mask held every tap, the shop's close among them. The
    /// lesson ends.
    /// </summary>
    [Fact]
    public void ADialogOverTheCityAsTheCentresBubbleIsPointedAtEndsTheLesson()
    {
        using var pilot = GamePilot.Start("new");
        Unsee(pilot, TriggerGuideType.baseLevelUpTo2);
        UpgradeCentre(pilot);
        CloseTalk(pilot, "guide_content_chufa_6");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.branch03), "the bubble to be pointed at");
        pilot.Find("HUD/btn_gold").Require<Button>().OnClick.Invoke();
        pilot.Wait("rechargeShopView");
        pilot.Settle();

        Assert.Equal((GuideState.triggerComplete, true, null), (Tutorial.guideState, HasInput, Tutorial.arrowGo));
        pilot.Tap("rechargeShopView/close");
        pilot.WaitUntil(() => !pilot.IsShown("rechargeShopView"), "the shop to close");
    }

    [Fact]
    public void ThePrerequisitesLessonPointsAtTheRowsGoButtonAfterTheListWasFilledAgain()
    {
        using var pilot = OpenPrerequisitesTalk();

        // Income that comes in while the talk is read fills the dialog's list again, with new cells.
        var pointedAtFirst = pilot.Find("levelUpDialog/btn_jump");
        pilot.OnServer(player => player.Grant("food", 1000));
        pilot.Settle();
        Assert.True(pointedAtFirst.IsDestroyed);

        CloseTalk(pilot, "guide_content_chufa_21");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02), "the lesson to point at the go button");
        pilot.Tap("btn_jump");
        Assert.Equal((GuideState.triggerComplete, null), (Tutorial.guideState, Tutorial.arrowGo));
        pilot.WaitUntil(() => HasInput, "the input after the flight to the building");
    }

    [Fact]
    public void ThePrerequisitesLessonEndsAtOnceWhenItsGoButtonWasTappedBesideTheTalk()
    {
        using var pilot = OpenPrerequisitesTalk();

        pilot.Find("levelUpDialog/btn_jump").Require<Button>().OnClick.Invoke();
        CloseTalk(pilot, "guide_content_chufa_21");
        pilot.Run(1);
        Assert.Equal((GuideState.triggerComplete, null), (Tutorial.guideState, Tutorial.arrowGo));
        pilot.WaitUntil(() => HasInput, "the input after the flight to the building");
    }

    [Fact]
    public void TheSecondBuilderAndTheWallsFormationAreTaughtTheFirstTimeTheirDialogsOpen()
    {
        using var pilot = GamePilot.Start("new");
        Unsee(pilot, TriggerGuideType.buildingQueue);
        Unsee(pilot, TriggerGuideType.wallDefence);
        pilot.OnServer(player => player.Grant(new Goods("add_queue_8H", 1)));

        // The builder's offer points at the trial, and its use opens the second queue.
        pilot.Tap("special_unlock");
        CloseTalk(pilot, "guide_content_chufa_9");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        pilot.Tap("buffProp_list/btn_use");
        CloseTalk(pilot, "guide_content_chufa_10");
        Assert.Equal((GuideState.triggerComplete, 0L), (Tutorial.guideState, pilot.OnServer(player => player.Owned("add_queue_8H"))));
        Assert.NotNull(TimerManager.GetTimerWithType(ExtraQueue.BuffId));
        Tutorial.GuideCloseAllDialogs();
        pilot.Settle();

        // The wall's formation: the Cross is pointed at, then the save.
        pilot.OpenBuilding("Fence", "Formation", "getWar_FormationSelect");
        CloseTalk(pilot, "guide_content_chufa_3");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        Assert.Contains("Cross", pilot.Text("dialogPanel"));
        pilot.Tap("btn_cross");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step03));
        pilot.Tap("Btnsave");
        Assert.Equal((GuideState.triggerComplete, true, null), (Tutorial.guideState, HasInput, Tutorial.arrowGo));
        Tutorial.GuideCloseAllDialogs();
        pilot.Settle();

        // Raising the depot past level 3 with a VIP trial at hand leads through the VIP screen to its use.
        Unsee(pilot, TriggerGuideType.logisticsLevelUpTo4);
        pilot.OnServer(player =>
        {
            foreach (var (kind, level) in new[] { ("CityCenter", 4), ("LogisticsCenter", 3) })
            {
                var building = player.FindBuilding(kind)!;
                building.Level = level;
                player.PushBuilding(building);
            }

            player.Grant(new Goods("vip_1D", 1));
        });
        pilot.OpenBuilding("LogisticsCenter", "Upgrade", "levelUpDialog");
        pilot.Tap("btn_training");
        CloseTalk(pilot, "guide_content_chufa_11");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        pilot.Tap("btn_vip");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step03));
        pilot.Tap("activatebtn_main");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step04));
        pilot.Tap(Tutorial.VipItemUseBtn("vip_1D")!);
        CloseTalk(pilot, "guide_content_chufa_12");
        Assert.Equal(VipInfo.Active, ANetModulesDataAtlas.vipInfo.state);
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step06));
        pilot.Tap("VIP_view/Button_back");
        Assert.Equal((GuideState.triggerComplete, true, null), (Tutorial.guideState, HasInput, Tutorial.arrowGo));
    }

    [Fact]
    public void ALessonThatCannotRunHoldsTheOthersBackUntilTheNextLogin()
    {
        using var pilot = GamePilot.Start("new");
        Unsee(pilot, TriggerGuideType.buildingQueue);
        Unsee(pilot, TriggerGuideType.wallDefence);

        // Without a trial to hand the lesson is recorded as seen and does not run: the player keeps the input.
        pilot.Tap("special_unlock");
        pilot.Wait("CityBuffPropView");
        pilot.Run(1);
        Assert.Equal((GuideState.triggering, true, false), (Tutorial.guideState, HasInput, pilot.IsShown("generalTips_talk")));
        Assert.Contains(TriggerGuideType.buildingQueue, pilot.OnServer(player => player.Profile().SeenGuides));

        // While the driver is triggering no other lesson starts, and none is recorded.
        Tutorial.GuideCloseAllDialogs();
        pilot.Settle();
        pilot.OpenBuilding("Fence", "Formation", "getWar_FormationSelect");
        pilot.Run(1);
        Assert.False(pilot.IsShown("generalTips_talk"));
        Assert.DoesNotContain(TriggerGuideType.wallDefence, pilot.OnServer(player => player.Profile().SeenGuides));

        // No lesson leads the player, so the back key closes the dialog on top rather than asking whether to quit.
        pilot.Back();
        Assert.Equal((false, false), (pilot.IsShown("getWar_FormationSelect"), pilot.IsShown(DialogNames.YesOrNo)));

        pilot.Restart(again =>
        {
            Assert.Equal(GuideState.start, BGuide.Instance.guideState);
            again.OpenBuilding("Fence", "Formation", "getWar_FormationSelect");

            // The formations are closed beside the talk: the lesson ends with it, where pointing at them was an error.
            again.Wait("generalTips_talk");
            again.Tap("getWar_FormationSelect/close");
            CloseTalk(again, "guide_content_chufa_3");
            again.Run(1);
            Assert.Equal((GuideState.triggerComplete, true, null), (Tutorial.guideState, HasInput, Tutorial.arrowGo));
        });
    }

    private static string ShotFolder => Environment.GetEnvironmentVariable("VORLUND_SHOTS") ?? Path.GetTempPath();

    private static void UpgradeCentre(GamePilot pilot)
    {
        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_01");
        pilot.Wait("levelUpDialog");
        pilot.Tap("btn_training");
    }

    /// <summary>A new player finishes the centre's first upgrade, opens the next one and waits for the prerequisites lesson's talk.</summary>
    private static GamePilot OpenPrerequisitesTalk()
    {
        var pilot = GamePilot.Start("new");
        try
        {
            pilot.OnServer(player => player.Upgrade(player.FindBuilding("CityCenter")!));
            pilot.TapBubble("CityCenter");
            Unsee(pilot, TriggerGuideType.gotoPrebuilding);
            pilot.TapBuilding("CityCenter");
            pilot.Tap("modules_01");
            pilot.Wait("generalTips_talk");
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>Makes the client and the server forget that a lesson was seen.</summary>
    internal static void Unsee(GamePilot pilot, string lessonId)
    {
        pilot.OnServer(player => player.Profile().SeenGuides.Remove(lessonId));
        Tutorial.happendList.Remove(lessonId);
    }

    /// <summary>Waits for a talk box with that text, lets it type out, sees its chevron clear of its words, and closes it.</summary>
    internal static void CloseTalk(GamePilot pilot, string textId, string template = "generalTips_talk")
    {
        pilot.Wait(template);
        pilot.Run(6);
        Assert.Equal(textId.ToI18NString(), pilot.Text("text_talk"));
        var (words, more) = (Elements.ScreenRect(pilot.Find("text_talk")), Elements.ScreenRect(pilot.Find("image_arrow").Find("more")!));
        Assert.False(words.Overlaps(more), $"The talk's chevron at {more} stands in its words at {words}.");
        pilot.Tap("confirm_close");
        pilot.Settle();
    }
}
