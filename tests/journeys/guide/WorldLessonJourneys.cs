using Vorlund.LocalServer;
using static Vorlund.Journeys.CityLessonJourneys;

namespace Vorlund.Journeys;

public class WorldLessonJourneys
{
    private static BGuide Tutorial => BGuide.Instance;

    [Fact]
    public void TheFirstMarchesOnMonstersTeachTheCounteringFormationAndTheChapters()
    {
        // The first march set-up against a monster recommends the formation that beats the monster's, in the captain's words
        // beside his face, which stood under the secretary's name.
        using var pilot = AtTheFormationsLesson();
        Assert.Contains(Tutorial.formation!.name.ToI18NString(), pilot.Text("dialogPanel"));
        Assert.Contains("guide_name_fuguan".ToI18NString(), pilot.Text("dialogPanel"));
        pilot.Tap(TeamExpitionView.instance!.m_guideFormaTran!);
        Assert.Equal((GuideState.triggerComplete, null), (Tutorial.guideState, Tutorial.arrowGo));

        // Once a march on a level 2 monster is under way, the chapters' rewards are pointed at.
        MarchToTheChaptersLesson(pilot);
        Assert.Contains(TriggerGuideType.killEnemyLv2, pilot.OnServer(player => player.Profile().SeenGuides));
        pilot.Tap("ChapterBtn");
        Assert.Equal(GuideState.triggerComplete, Tutorial.guideState);
    }

    /// <summary>The veteran, who has seen neither lesson, opens a march on a level 2 monster and reads the formation's talk.</summary>
    private static GamePilot AtTheFormationsLesson()
    {
        var pilot = GamePilot.Start("veteran");
        Unsee(pilot, TriggerGuideType.treatmentFormation2);
        Unsee(pilot, TriggerGuideType.killEnemyLv2);
        OpenMarchOn(pilot, level: 2);
        CloseTalk(pilot, "guide_content_chufa_1");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        return pilot;
    }

    /// <summary>Sends the march, reads the talk that follows it, and waits for the lesson to point at the chapters.</summary>
    private static void MarchToTheChaptersLesson(GamePilot pilot)
    {
        pilot.Tap("btn_getWar");
        // The talk comes as the march sets out, before its battle, and it told of a fine victory over a band still to reach.
        pilot.Wait("generalTips_talk");
        var march = Assert.Single(WorldExpeditionTroop.myExpeditionTroopList);
        Assert.NotEqual(Vorlund.Client.World.MarchState.BackToCity, march.countdownInfo.type);
        Assert.DoesNotContain("victory", "guide_content_chufa_17".ToI18NString(), StringComparison.OrdinalIgnoreCase);
        CloseTalk(pilot, "guide_content_chufa_17");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
    }

    /// <summary>
    /// A promotion that the battle brings while the lesson points at the chapters lies over the lesson's mask, where its OK could
    /// not be reached: the commander's first battles bring one often. The lesson points on once it is closed.
    /// </summary>
    [Fact]
    public void APromotionOverTheChaptersLessonIsAnsweredAndTheLessonGoesOn()
    {
        using var pilot = AtTheFormationsLesson();
        pilot.Tap(TeamExpitionView.instance!.m_guideFormaTran!);
        MarchToTheChaptersLesson(pilot);

        pilot.OnServer(player =>
        {
            player.Profile().Level++;
            player.PushProfile();
        });
        pilot.Wait("levelUpShowView");
        pilot.Run(1);
        pilot.Tap("btn_ok");
        Assert.False(pilot.IsShown("levelUpShowView"));
        Assert.True(Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        pilot.Tap("ChapterBtn");
        Assert.Equal(GuideState.triggerComplete, Tutorial.guideState);
    }

    /// <summary>
    /// The march set-up closed beside the talk of the formation's lesson: the lesson waited for it with the input off, for
    /// good. It ends, as a lesson ends when the dialog it would point into is gone.
    /// </summary>
    [Fact]
    public void AMarchSetUpClosedBesideTheFormationsTalkEndsItsLesson()
    {
        using var pilot = GamePilot.Start("veteran");
        Unsee(pilot, TriggerGuideType.treatmentFormation2);
        OpenMarchOn(pilot, level: 2);
        pilot.Wait("generalTips_talk");
        pilot.Run(6);
        AUIManager.CloseDialog("getWarView2");
        pilot.Settle();
        pilot.Tap("confirm_close");

        pilot.ExpectResponsive();
        Assert.Equal((GuideState.triggerComplete, null), (Tutorial.guideState, Tutorial.arrowGo));
    }

    [Fact]
    public void AMemberOfANewAllianceIsLedToMoveIntoItsLand()
    {
        using var pilot = GamePilot.Start("new");
        Unsee(pilot, TriggerGuideType.first_join_alliance);
        pilot.OnServer(player => player.Grant(new Goods("Alliance_Chronosphere", 1)));
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        Tutorial.GuideCloseAllDialogs();

        // Back on the main screen the lesson begins, and leads through the backpack to the relocation.
        CloseTalk(pilot, "guide_content_chufa_35");
        Assert.Contains(TriggerGuideType.first_join_alliance, pilot.OnServer(player => player.Profile().SeenGuides));
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        pilot.Tap("btn_item");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step03));
        pilot.Tap(ViewBackpackItemAdapter.showingItemBuffer["Alliance_Chronosphere"].Node);
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step04));
        pilot.Tap("itemMoreInfo/btn_use");
        CloseTalk(pilot, "guide_content_chufa_38", "generalTips_talk_top");
        Assert.Equal((GuideState.triggerComplete, true), (Tutorial.guideState, ASceneManager.isInWorld));
        pilot.Wait("ConstructionSureTip");
        pilot.Tap("Btn_sure");
        pilot.WaitUntil(() => pilot.OnServer(player => player.Owned("Alliance_Chronosphere")) == 0, "the relocation");
    }

    [Fact]
    public void TheLeaderIsLedFromTheAlliancePanelToTheLandsListToPlaceTheFortress()
    {
        using var pilot = GamePilot.Start("veteran");
        Unsee(pilot, TriggerGuideType.alliance_fortress);
        pilot.OnServer(player =>
        {
            var (world, alliance) = (player.Realm.World(), player.Alliance()!);
            var fortress = world.FortressOf(alliance.Id)!;
            world.Remove(fortress);
            player.Realm.Territory(alliance.Id).Stowed.Add(new StowedBuilding(fortress.Id, fortress.Key, fortress.Level));
            TerritoryBuildings.PushToMembers(player.Realm, alliance);
        });
        pilot.Settle();
        Tutorial.TriggerGuideAllianceFortress();

        pilot.Tap("btn_uni");
        CloseTalk(pilot, "guide_content_chufa_42");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02));
        pilot.Tap("Btn_territory1");
        pilot.Wait(AllianceManorView.DialogName);
        CloseTalk(pilot, "guide_content_chufa_43");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step04));
        Assert.Contains("guide_content_chufa_44".ToI18NString(), pilot.Text("dialogPanel"));
        pilot.Tap(AllianceManorView.Open!.GetUnionLandCell((int)AllianceBuildingType.Fort)!.m_placeBtn.Node);

        // The talk over the placement leaves the commander's plate and the events and welfare beside it in sight.
        pilot.Wait("generalTips_talk_top");
        var talk = Elements.ScreenRect(pilot.Find("confirm_close"));
        foreach (var covered in new[] { "commanderPlate", "activity_panel", "newactivity" })
        {
            var rect = Elements.ScreenRect(pilot.Find("HUD/" + covered));
            Assert.False(talk.Overlaps(rect), $"The talk at {talk} covers {covered} at {rect}.");
        }
        CloseTalk(pilot, "guide_content_chufa_45", "generalTips_talk_top");
        Assert.Equal(GuideState.triggerComplete, Tutorial.guideState);
        pilot.Wait(AllianceArtMoveSureTipView.DialogName);
    }

    /// <summary>
    /// The lesson of a lost fight ends by leading the player to a band of the search, and shows its panel once the camera has
    /// reached it. The flight gives the widgets back as it lands: the lesson takes them again at once, as the first attack's
    /// lesson does, so that a tap on the army of a march passing the band opens nothing in its place, and the band's panel
    /// comes.
    /// </summary>
    [Fact]
    public void ATapAsTheLostFightsLessonLandsAtTheBandReachesNoMarchAndTheBandsPanelComes()
    {
        using var pilot = GamePilot.Start("new");
        // The lesson is begun at its way out to the world, once the equipment has been shown.
        Tutorial.TriggerGuideLevel3MonsterFail();
        Tutorial.SetGuideStep(GuideStep.step13);
        CloseTalk(pilot, "guide_content_chufa_34", "generalTips_talk_enemy");
        pilot.WaitUntil(() => Tutorial.arrowGo is not null, "the world's button to be pointed at");
        pilot.Tap("btn_world");
        pilot.WaitForWorld();
        pilot.WaitUntil(() => Tutorial.arrowGo is not null, "the search to be pointed at");
        pilot.Tap("btn_searchresandenemy");
        pilot.Wait("world_searchView");
        pilot.WaitUntil(() => Tutorial.arrowGo is not null, "the nearest band to be pointed at");
        var passing = TutorialJourneys.SendAMarchPast(pilot, ViewSearchSlotLogic.recommendList[0].targetPos);
        pilot.Tap(ViewSearchSlotLogic.Instance!.FirstGotoBtn!.Node);
        pilot.WaitUntil(() => Tutorial.guideStep == GuideStep.step17, "the flight to the band to land");
        TutorialJourneys.TapTheArmyAsTheFlightLands(pilot, TutorialJourneys.TheLineOf(passing));
        pilot.Wait("enemyInfo");
        Assert.Equal(GuideState.triggerComplete, Tutorial.guideState);
        pilot.ExpectResponsive();
    }

    /// <summary>
    /// A march beaten by a band of the third level: the lesson reads the battle's report with the player and leads him out of
    /// it by its back button, to the forge for a piece of equipment, and back to the world to look for a band that he can
    /// take. Both back buttons are the dialogs' own close, which the lesson found under no name and ended at the report. The
    /// forge works on its timer, and the lesson waited for its piece with the input off for good; past the beginner's levels
    /// the search opens by level, and the lesson waited there for a band's go in the same way. It lets the player go on.
    /// </summary>
    [Fact]
    public void AFightLostToABandOfTheThirdLevelIsReadAndLeadsThroughTheForgeBackToTheSearch()
    {
        using var pilot = GamePilot.Start("veteran");
        LoseToABandOfTheThirdLevel(pilot);

        ReadTheLostFightsReport(pilot);
        for (var turns = 0; turns < 20 && Tutorial.guideState == GuideState.triggering; turns++)
            Lessons.Follow(pilot, until: ViewSearchSlotLogic.DialogName);
        pilot.WaitUntil(() => Tutorial.guideState == GuideState.triggerComplete, "the lesson to end");
        var lab = (Forging)BuildingMgr.Instance.GetBuildingByBuildingID(ViewEquMakeMainLogic.Lab)!["forging"]!;
        Assert.Equal(ViewEquMakeMainLogic.Making, lab.FState);
        Assert.True(pilot.IsShown(ViewSearchSlotLogic.DialogName) && ASceneManager.isInWorld);
        Assert.Null(Tutorial.guideMask.Live());
        pilot.ExpectResponsive();
    }

    /// <summary>
    /// The same lesson before the Command Centre allows the equipment lab: the build view's finish for the lab is greyed out,
    /// and the lesson pointed at it and held the player under its mask for good. It ends there, with the lab's need in sight.
    /// </summary>
    [Fact]
    public void TheLostFightsLessonEndsAtTheLabThatTheCentreDoesNotAllowYet()
    {
        using var pilot = GamePilot.Start("new");
        LoseToABandOfTheThirdLevel(pilot, everyTroop: true);

        ReadTheLostFightsReport(pilot);
        pilot.Wait("buildView");
        pilot.WaitUntil(() => Tutorial.guideState == GuideState.triggerComplete, "the lesson to end");
        Assert.Null(Tutorial.guideMask.Live());
        Assert.False(pilot.Find("buildView/btn_fastBuild2").GetComponent<Button>()!.IsInteractable);
        pilot.ExpectResponsive();
    }

    /// <summary>
    /// The same lesson for a player without steel: the lab turns the make down, no piece comes and the lab does not work, and
    /// the lesson waited for the piece with the input off for good. It ends at the lab, where the steel wanted is in sight.
    /// </summary>
    [Fact]
    public void TheLostFightsLessonEndsAtTheLabThatRefusesTheMakeForWantOfSteel()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Pay(Goods.Steel, player.Owned(Goods.Steel)));
        LoseToABandOfTheThirdLevel(pilot);

        ReadTheLostFightsReport(pilot);
        foreach (var (step, dialog, key) in new[]
        {
            (GuideStep.step08, DialogNames.HUD, "btn_heroInfo"),
            (GuideStep.step09, "hero_info", "btn_heroEqu_1"),
            (GuideStep.step10, "EquMakeMainView", "btn_make"),
        })
        {
            pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(step), $"the lesson to point at {key}");
            pilot.Tap($"{dialog}/{key}");
        }

        pilot.Wait("generalTips");
        pilot.WaitUntil(() => Tutorial.guideState == GuideState.triggerComplete, "the lesson to end");
        var lab = (Forging)BuildingMgr.Instance.GetBuildingByBuildingID(ViewEquMakeMainLogic.Lab)!["forging"]!;
        Assert.NotEqual(ViewEquMakeMainLogic.Making, lab.FState);
        Assert.True(pilot.IsShown("EquMakeMainView"));
        Assert.Null(Tutorial.guideMask.Live());
        pilot.Look("lesson_lab_without_steel.png");
        pilot.ExpectResponsive();
    }

    /// <summary>
    /// Sends a single tank, or a beginner's every troop from the band's panel, against a band of the third level beside the
    /// city, which beats them.
    /// </summary>
    private static void LoseToABandOfTheThirdLevel(GamePilot pilot, bool everyTroop = false)
    {
        Unsee(pilot, TriggerGuideType.level_3_monster_fail);
        // Bands of the second level beaten, he may attack one of the third.
        pilot.OnServer(player =>
        {
            var hunts = player.State<HuntingRecord>();
            hunts.HighestLevel = Math.Max(2, hunts.HighestLevel);
            player.Push(10116).Int32(hunts.HighestLevel);
        });
        var band = pilot.PutNearHome(new MapMonster { RowId = "monster3" }, -3, 4);
        pilot.Tap("btn_world");
        pilot.WaitForWorld();
        if (everyTroop)
        {
            // The lesson of the first march set-up on a band has been seen.
            pilot.OnServer(player => player.Profile().SeenGuides.Add(TriggerGuideType.treatmentFormation2));
            Tutorial.happendList.Add(TriggerGuideType.treatmentFormation2);
            pilot.TapTile(band.X, band.Y);
            pilot.Wait("enemyInfo");
            pilot.Tap("btn_fight");
            pilot.Wait("getWarView2");
            pilot.Tap("btn_getWar");
        }
        else
        {
            pilot.SendTanks(ExpeditionType.Expedition_Other, band, 1);
        }

        pilot.FinishMarch();
        pilot.WaitUntil(() => Tutorial.HasLevel3MonsterFailReport(), "the lost fight's report");
    }

    /// <summary>Follows the lesson home to the city and through the report of the lost fight, out by its back button.</summary>
    private static void ReadTheLostFightsReport(GamePilot pilot)
    {
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step01), "the way home");
        pilot.Tap("btn_city");
        CloseTalk(pilot, "guide_content_chufa_28", "generalTips_talk_enemy");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step02), "the mail's button");
        pilot.Tap("btn_mail");
        pilot.Wait("mail_CombatReportsView");
        Assert.True(pilot.Has("title_fight_fail"));
        CloseTalk(pilot, "guide_content_chufa_29", "generalTips_talk_enemy");
        CloseTalk(pilot, "guide_content_chufa_30", "generalTips_talk_enemy");
        pilot.WaitUntil(() => Tutorial.IsGuideStepWaitPlayerInput(GuideStep.step06), "the report's back button");
        pilot.Tap("mail_CombatReportsView/back_btn");
    }

    private static void OpenMarchOn(GamePilot pilot, int level)
    {
        if (!ASceneManager.isInWorld)
            pilot.Tap("btn_world");
        pilot.WaitForWorld();
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("btn_Destroy");
        var (row, prey) = ViewSearchSlotLogic.recommendList.Index().First(offer => offer.Item.monster.level == level);
        pilot.Tap($"gotoBtn[{row}]");
        pilot.Advance(3);
        pilot.TapTile((int)prey.targetPos.X, (int)prey.targetPos.Y);
        pilot.Wait("enemyInfo");
        pilot.Tap("btn_fight");
        pilot.Wait("getWarView2");
    }
}
