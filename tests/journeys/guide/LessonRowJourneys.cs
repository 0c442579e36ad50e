using Vorlund.LocalServer;
using static Vorlund.Journeys.CityLessonJourneys;

namespace Vorlund.Journeys;

/// <summary>The one-time lessons that guide rows start after the tutorial, once their moment has come.</summary>
public sealed class LessonRowJourneys
{
    private const string FirstLaterLesson = "FTUE_PHASE_0219";

    private static BGuide Guide => BGuide.Instance;

    private static bool HasInput => AUIManager.instance.eventSystem.Node.Active && GestureRecognizer.InputEnabled;

    [Fact]
    public void ACityThatHasGrownIsShownItsResearchWallTradeRefiningMarketVipNameAndUnitsOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        var lessons = pilot.OnServer(player => player.Realm.Tables.Get<GuideRow>()
            .Where(row => string.CompareOrdinal(row.Id, "FTUE_PHASE_0200") > 0 && string.CompareOrdinal(row.Id, FirstLaterLesson) < 0)
            .Select(row => row.Id).ToList());
        pilot.OnServer(player =>
        {
            player.Profile().SeenGuides.RemoveAll(lessons.Contains);
            player.Timers.Cancel("vip", 0);
        });
        pilot.Restart(again =>
        {
            // The research centre: its ring, the research list, one technology.
            CloseTalk(again, "guide_lesson_research");
            TapPointedAt(again, "modules_02");
            again.Wait("collageView");
            TapPointedAt(again, "btn_res");
            again.Wait("researchTechView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0202");

            // The damaged wall is mended, and the lesson ends on the server's word.
            CloseTalk(again, "guide_lesson_wall");
            var damage = again.OnServer(player => player.FindBuilding("Fence")!.Damage);
            TapPointedAt(again, "modules_02");
            again.Wait("cityDefenseView");
            TapPointedAt(again, "btn_addDefense");
            AwaitSeen(again, "FTUE_PHASE_0204");
            Assert.True(again.OnServer(player => player.FindBuilding("Fence")!.Damage) < damage);
            again.Tap("close");

            // The trade centre and the ore purifier: each lesson ends when its dialog closes.
            CloseTalk(again, "guide_lesson_trade");
            TapPointedAt(again, "modules_02");
            again.Wait("business_res");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0206");
            CloseTalk(again, "guide_lesson_refine");
            again.Wait("OrePurifierView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0208");

            // The black market, from the building itself.
            CloseTalk(again, "guide_lesson_market");
            again.WaitUntil(() => Guide.arrowGo is not null, "the market to be pointed at");
            again.TapBuilding("ArmsDealer");
            again.Wait("blackMarketView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0210");

            // VIP time that has run out: the crown, the VIP page and the items that bring it back.
            CloseTalk(again, "guide_lesson_vip");
            TapPointedAt(again, "btn_vip");
            again.Wait("VIP_view");
            TapPointedAt(again, "activatebtn_main");
            again.Wait("resPropsView");
            again.Look("lesson_vip.png");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0212");

            // The commander's name.
            CloseTalk(again, "guide_lesson_name");
            again.Wait("heroInfo_rename");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0214");

            // The unit tree of the barracks.
            CloseTalk(again, "guide_lesson_units");
            TapPointedAt(again, "modules_03");
            again.Wait("soldieerSkill_view");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0218");
            again.WaitUntil(() => Guide.guideState == GuideState.complete, "the last lesson to end");
            Assert.Equal((true, null), (HasInput, GuideMask.instance));

            // Seen once, never again.
            again.Restart(third =>
            {
                third.Run(3);
                Assert.False(third.IsShown("generalTips_talk"));
                Assert.Empty(Guide.guideMapper);
            });
        });
    }

    [Fact]
    public void AGrownCityIsShownItsChaptersTaskRewardPortraitFieldsAndLandOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        var lessons = pilot.OnServer(player => player.Realm.Tables.Get<GuideRow>()
            .Where(row => string.CompareOrdinal(row.Id, FirstLaterLesson) >= 0).Select(row => row.Id).ToList());
        pilot.OnServer(player =>
        {
            player.Profile().SeenGuides.RemoveAll(lessons.Contains);
            player.City().Lands.Remove("3");
            LeaveClaimsToPointAt(player);
        });
        pilot.Restart(again =>
        {
            // The chapters: a word, the chapter button's opening, and the chapter's own scene, which closes by itself.
            CloseTalk(again, "guide_lesson_chapter");
            AwaitSeen(again, "FTUE_PHASE_0220");
            again.Wait("PlotToggleView");
            AwaitSeen(again, "FTUE_PHASE_0221");
            Assert.True(again.Has("ChapterBtn"));

            // The main task is done: the task bar is pointed at, and the lesson ends with the claim's reply.
            // A chapter task is done: the chapter button, and the task's claim in the chapter.
            TapPointedAt(again, "ChapterBtn");
            again.Wait("task_ChapterView");
            again.WaitUntil(() => Guide.arrowGo is not null, "the claim to be pointed at");
            again.Look("lesson_chapter.png");
            again.Tap(SecQuestView.GetGotoBtnWithMissionId("plot_1_1")!.m_GetBtn!.Node);
            AwaitSeen(again, "FTUE_PHASE_0222");
            Assert.False(ACustomExpression.CanSectionTaskReward("plot_1_1"));

            var task = ANetModulesDataAtlas.missionList.mainMission!.missonId;
            TapPointedAt(again, "hud_task_btn");
            AwaitSeen(again, "FTUE_PHASE_0223");
            Assert.NotEqual(task, ANetModulesDataAtlas.missionList.mainMission?.missonId);

            // The portrait: the commander's page, the portrait, its change, and the choice of another.
            CloseTalk(again, "guide_lesson_avatar");
            TapPointedAt(again, "btn_heroInfo");
            again.Wait("hero_info");
            TapPointedAt(again, "btn_heroInfo");
            again.Wait("heroInfo_view");
            again.Look("lesson_portrait.png");
            TapPointedAt(again, "btn_replace");
            again.Wait("heroInfo_changeHeadView");
            again.Tap("close");
            AwaitSeen(again, "FTUE_PHASE_0227");

            // The fields: out to the world map, the nearest farmland's menu, the march, and its set-off.
            CloseTalk(again, "guide_lesson_gather");
            TapPointedAt(again, "btn_world");
            again.WaitForWorld();
            AwaitSeen(again, "FTUE_PHASE_0229");
            TapPointedAt(again, "btn2_3");
            again.Wait("getWarView2");
            TapPointedAt(again, "btn_shortcut");
            TapPointedAt(again, "btn_getWar");
            AwaitSeen(again, "FTUE_PHASE_0230");

            // Back in the city, the land that is still closed is opened.
            again.GoToCity();
            CloseTalk(again, "guide_lesson_land");
            again.WaitUntil(() => Guide.arrowGo is not null, "the land to be pointed at");
            again.Look("lesson_land.png");
            again.Tap(AHostDataBuffer.baselandDic["3"].openable);
            again.Wait("secondConfirmation");
            again.Tap("btn_accelerate");
            AwaitSeen(again, "FTUE_PHASE_0232");
            Assert.Contains("3", again.OnServer(player => player.City().Lands.ToList()));
            again.WaitUntil(() => Guide.guideState == GuideState.complete, "the last lesson to end");
            Assert.Equal((true, null), (HasInput, GuideMask.instance));
        });
    }

    /// <summary>
    /// A tap on the world's button as the fields' talk ends takes the player to the world map before the lesson that leads
    /// there begins: it waited for the city's main screen with the input off, for good. It is done, and the next lesson leads
    /// to the farmland from there.
    /// </summary>
    [Fact]
    public void AWorldReachedBeforeItsLessonBeginsEndsThatLesson()
    {
        using var pilot = GamePilot.Start("veteran");
        AgainWithUnseen(pilot, FieldsLesson, again =>
        {
            again.Wait("generalTips_talk");
            again.Run(6);
            again.Find("confirm_close").Require<Button>().OnClick.Invoke();
            again.Find("btn_world").Require<Button>().OnClick.Invoke();
            again.WaitForWorld();

            AwaitSeen(again, "FTUE_PHASE_0229");
            again.ExpectResponsive();
            TapPointedAt(again, "btn2_3");
            again.Wait("getWarView2");
        });
    }

    /// <summary>
    /// The way to the farmland, broken into on either side of the switch. In the city, a dialog that the player's last tap had
    /// set on its way, as the might's details, comes up over the main screen once the lesson points at the world's button: its
    /// mask held every tap, the dialog's close among them; the lesson lets the player out, and points again once the main
    /// screen is on top. On the world map, a tile's menu that the player opened as the farmland's lesson flew to its field is
    /// closed for the field's own: the lesson's menu was never opened beside it, and the lesson waited for it with the input
    /// off, for good.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWayToTheFarmlandBrokenIntoStillLeadsThere(bool inTheCity)
    {
        using var pilot = GamePilot.Start("veteran");
        AgainWithUnseen(pilot, FieldsLesson, again =>
        {
            CloseTalk(again, "guide_lesson_gather");
            if (inTheCity)
            {
                again.WaitUntil(() => Guide.arrowGo is not null, "btn_world to be pointed at");
                again.Open("ForceInfoView");
                again.Settle();
                Assert.Equal((GuideStep.hangupUnexpect, null), (Guide.guideStep, GuideMask.instance));
                again.ExpectResponsive();
                AUIManager.CloseDialog("ForceInfoView");
            }

            TapPointedAt(again, "btn_world");
            again.WaitForWorld();
            if (!inTheCity)
            {
                again.WaitUntil(() => Guide.activeGuide?.id == "FTUE_PHASE_0230", "the farmland's lesson");
                AGameTools.ShowDialog("modulesDialogWorld");
            }

            TapPointedAt(again, "btn2_3");
            again.Wait("getWarView2");
        });
    }

    /// <summary>
    /// A dialog that comes up over the city while the land's lesson points at the land, as the black market that a tap on its
    /// building opened, lets the player out, and the lesson points at the land again once the main screen is on top: the hole
    /// stayed over the land beneath the dialog, and the mask held every tap on the dialog.
    /// </summary>
    [Fact]
    public void ADialogOverTheCityAsTheLandIsPointedAtLetsThePlayerBackToTheLesson()
    {
        using var pilot = StartWithTheLandShut();
        AgainWithUnseen(pilot, LandLesson, again =>
        {
            AwaitTheLandPointedAt(again);
            again.Find("btn_item").Require<Button>().OnClick.Invoke();
            again.Wait("backpack");
            Assert.Equal((true, null), (HasInput, GuideMask.instance));

            AUIManager.CloseDialog("backpack");
            OpenTheLandAsPointedAgain(again);
        });
    }

    /// <summary>
    /// A building's ring that opens over the land's talk, as the hospital's that a chapter task's way was opening as the talk
    /// began, is closed, and the land is pointed at once the talk is: the ring lay over the talk, and the land's lesson, which
    /// starts over the bare main screen only, waited until the player closed the ring.
    /// </summary>
    [Fact]
    public void ARingOpenedOverTheLandsTalkIsClosedAndTheLandIsPointedAt()
    {
        using var pilot = StartWithTheLandShut();
        AgainWithUnseen(pilot, LandLesson, again =>
        {
            again.Wait("generalTips_talk");
            ButtonBuilding.FindBB("Hospital")!.TapForThePlayer();
            again.Run(2);
            Assert.Equal((false, true), (AUIManager.IsDialogOpen(DialogNames.CityRingMenu), AUIManager.IsDialogOpen("generalTips_talk")));

            CloseTalk(again, "guide_lesson_land");
            again.WaitUntil(() => Guide.activeGuide?.id == "FTUE_PHASE_0232" && Guide.arrowGo is not null, "the land to be pointed at");
            Assert.False(AUIManager.IsDialogOpen(DialogNames.CityRingMenu));
            again.Look("lesson_land_ring.png");
            OpenTheLandAsPointedAgain(again);
        });
    }

    /// <summary>
    /// The land's confirmation, closed before it has come to rest, lets the player out, and the lesson starts over on the main
    /// screen with the city still over the land: the flight there ended at once, and the lesson hung itself up after it had
    /// already moved on, with the input off for good. It points at the land again.
    /// </summary>
    [Fact]
    public void TheLandsLessonStartedOverWithTheCityOverTheLandPointsAtItAgain()
    {
        using var pilot = StartWithTheLandShut();
        AgainWithUnseen(pilot, LandLesson, again =>
        {
            AwaitTheLandPointedAt(again);
            AHostDataBuffer.baselandDic["3"].openable.GetComponent<Button>()!.OnClick.Invoke();
            again.WaitUntil(() => AUIManager.IsDialogOpen("secondConfirmation"), "the confirmation");
            again.Run(0.05);
            Assert.False(Guide.IsOpen("secondConfirmation"));
            AUIManager.CloseDialog("secondConfirmation");

            OpenTheLandAsPointedAgain(again);
            Assert.Contains("3", again.OnServer(player => player.City().Lands.ToList()));
        });
    }

    [Fact]
    public void ANewCityIsLedFromTheTaskBarToAPlotForItsHospital()
    {
        PlayAgain("new", HospitalLesson, again =>
        {
            CloseTalk(again, "guide_lesson_hospital");

            // The bubble names the secretary, so it shows her face.
            again.WaitUntil(() => Guide.maskDialog is not null, "the bubble at the task bar");
            Assert.Equal("guide_secretary", Guide.maskDialog!.Require<GuideMaskDialog>().headIcon.Sprite!.Name);
            BuildHospitalAsPointed(again);
            Assert.Equal((true, null), (HasInput, GuideMask.instance));
        });
    }

    /// <summary>
    /// A task bar hidden only for a moment as the hospital's lesson points at it, as while the main screen comes back, is
    /// waited for: the lesson points at it once it shows, where it ended at once and left the hospital untaught.
    /// </summary>
    [Fact]
    public void TheHospitalsLessonWaitsAMomentForATaskBarHiddenForAMoment()
    {
        PlayAgain("new", HospitalLesson, again =>
        {
            var bar = ViewHUDLogic.Instance!.uiNode.taskGroup!;
            bar.SetActive(false);
            CloseTalk(again, "guide_lesson_hospital");
            again.Run(1);
            Assert.Equal(("FTUE_PHASE_0225", true, null), (Guide.activeGuide?.id, Guide.IsGuideRunning(), Guide.arrowGo));
            bar.SetActive(true);
            BuildHospitalAsPointed(again);
        });
    }

    /// <summary>
    /// An item used beside the hospital's talk can set off for the world map, whose main screen hides the task bar: the lesson
    /// waited for the bar in vain and left the hospital untaught. It leads home first, and points at the bar there.
    /// </summary>
    [Fact]
    public void TheHospitalsLessonBegunOnTheWayToTheWorldLeadsHomeToTheTaskBar()
    {
        PlayAgain("new", HospitalLesson, again =>
        {
            again.Wait("generalTips_talk");
            again.Run(6);
            again.Find("confirm_close").Require<Button>().OnClick.Invoke();
            ASceneManager.Instance.Switch2WorldFull();
            again.WaitForWorld();
            TapPointedAt(again, "btn_city");
            again.WaitUntil(() => ASceneManager.isInCity, "the city");
            BuildHospitalAsPointed(again);
        });
    }

    /// <summary>
    /// The hospital's lesson begun under the move mode's bar, which hides the main screen until it has slid away, after which
    /// the task bar slides in from the left: the lesson gave itself up at the hidden screen, and pointing as soon as the screen
    /// was back left the hole where the bar began, off the bar. The hole is on the bar where it comes to rest.
    /// </summary>
    [Fact]
    public void TheHospitalsLessonBegunUnderTheMoveBarPointsAtTheTaskBarWhereItComesToRest()
    {
        PlayAgain("new", HospitalLesson, again =>
        {
            BeginUnderTheMoveBar(again, "guide_lesson_hospital");

            again.WaitUntil(() => Guide.guideMask.Live() is not null, "the task bar to be pointed at");
            again.Run(1);
            var hole = Elements.ScreenRect(Guide.guideMask!.eventArea);
            var bar = Elements.ScreenRect(ViewHUDLogic.Instance!.uiNode.taskGroup);
            Assert.True(hole.Contains(bar.Center), $"The hole at {hole} is on the task bar at {bar}.");
            var point = hole.Center - Screen.Center;
            again.TapAt(point.X, point.Y);
            again.Wait("buildView");
            TapPointedAt(again, "btn_building2");
            AwaitSeen(again, "FTUE_PHASE_0225");
            Assert.False(again.IsShown("generalTips_move"));
        });
    }

    /// <summary>
    /// A hospital that the server refuses, as for want of power, sends the lesson back to its first step with the build view
    /// still open: the lesson pointed at the task bar beneath it, and its mask held every tap, the view's close among them.
    /// The player is let out until the main screen is on top again, where the lesson points at the task bar once more.
    /// </summary>
    [Fact]
    public void AHospitalThatTheServerRefusesLetsThePlayerOutOfTheBuildView()
    {
        PlayAgain("new", HospitalLesson, again =>
        {
            CloseTalk(again, "guide_lesson_hospital");
            TapPointedAt(again, "hud_task_btn");
            again.Wait("buildView");
            again.OnServer(player => player.City().Buildings.RemoveAll(building => building.Kind == BuildingKind.PowerPlant));
            TapPointedAt(again, "btn_building2");
            again.WaitUntil(() => Guide.guideMask.Live() is null && HasInput, "the player to be let out");
            Assert.True(again.IsShown("buildView"));

            again.Tap("buildView/close");
            TapPointedAt(again, "hud_task_btn");
            again.Wait("buildView");
        });
    }

    /// <summary>
    /// On the cross server the main screen hides its task bar, at which the hospital's lesson points: the lesson lets the
    /// player go, where its mask held every tap for good around a bar that could not be tapped.
    /// </summary>
    [Fact]
    public void TheHospitalsLessonOnTheCrossServerLetsThePlayerGoWithoutItsHiddenTaskBar()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.State<Identity>().ServerId = Realm.CrossServerId);
        AgainWithUnseen(pilot, HospitalLesson, again =>
        {
            CloseTalk(again, "guide_lesson_hospital");
            AwaitSeen(again, "FTUE_PHASE_0225");
            Assert.False(ViewHUDLogic.IsTaskBarShown);
            again.WaitUntil(() => Guide.guideState == GuideState.complete, "the lesson to end");
            Assert.Equal((true, null), (HasInput, GuideMask.instance));
            again.Tap("btn_item");
            again.Wait("backpack");
        });
    }

    /// <summary>
    /// The portrait's lesson comes due under the move mode's bar, which hides the main screen until it has slid away: in the
    /// session that made the account, where a lesson begins over any dialog, it closed the bar and pointed at once at the
    /// commander's button of a main screen that was not there yet, and gave itself up. It waits for the main screen.
    /// </summary>
    [Fact]
    public void ThePortraitsLessonThatComesDueUnderTheMoveBarWaitsForTheMainScreen()
    {
        PlayAgain("veteran", PortraitLesson, again =>
        {
            BeginUnderTheMoveBar(again, "guide_lesson_avatar");

            TapPointedAt(again, "btn_heroInfo");
            again.Wait("hero_info");
            Assert.False(again.IsShown("generalTips_move"));
        });
    }

    /// <summary>
    /// A tap that slipped in beside the commander's button opened another dialog over the commander's page as it came in:
    /// the portrait's lesson waited for the page on top with the input off, for good. It starts over from the main screen.
    /// </summary>
    [Fact]
    public void ADialogOpenedOverTheCommandersPageLetsThePlayerBackToThePortraitsLesson()
    {
        PlayAgain("veteran", PortraitLesson, again =>
        {
            CloseTalk(again, "guide_lesson_avatar");
            again.WaitUntil(() => Guide.arrowGo is not null, "the commander's button to be pointed at");
            var backpack = again.Find("btn_item").Require<Button>();
            again.Find("btn_heroInfo").Require<Button>().OnClick.Invoke();
            again.WaitUntil(() => AUIManager.IsDialogOpen("hero_info"), "the commander's page to come in");
            backpack.OnClick.Invoke();
            again.Wait("backpack");
            Assert.True(AUIManager.IsDialogOpen("hero_info"));

            again.ExpectResponsive();
            AUIManager.CloseDialog("backpack");
            AUIManager.CloseDialog("hero_info");
            TapPointedAt(again, "btn_heroInfo");
            again.Wait("hero_info");
            TapPointedAt(again, "btn_heroInfo");
            again.Wait("heroInfo_view");
        });
    }

    /// <summary>
    /// A dialog that the player's last tap set on its way, as the alliance's ranks from a go button, came up over the main
    /// screen once the portrait's lesson pointed at the commander's button: the button lay under it, and the mask held every
    /// other tap, so that the player could neither follow the lesson nor close the dialog. The player is let out until the
    /// main screen is on top again, where the lesson points at the button once more. The main task's claim did the same under
    /// the build view that the task bar's own way had opened, and a chapter task's claim under the alliance's ranks.
    /// </summary>
    [Theory]
    [InlineData("FTUE_PHASE_0227", "guide_lesson_avatar", "btn_heroInfo", "hero_info")]
    [InlineData("FTUE_PHASE_0223", null, "hud_task_btn", null)]
    [InlineData("FTUE_PHASE_0222", null, "ChapterBtn", "task_ChapterView")]
    public void ADialogOverTheMainScreenThatALessonPointsIntoLetsThePlayerOut(
        string lesson, string? talk, string button, string? leadsTo)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(LeaveClaimsToPointAt);
        AgainWithUnseen(pilot, PortraitLesson.Contains(lesson) ? PortraitLesson : [lesson], again =>
        {
            if (talk is not null)
                CloseTalk(again, talk);
            again.WaitUntil(() => Guide.activeGuide?.id == lesson && Guide.arrowGo is not null, button + " to be pointed at");
            AGameTools.ShowDialog("backpack");
            again.Wait("backpack");
            again.WaitUntil(() => Guide.guideMask.Live() is null && HasInput, "the player to be let out");

            again.Tap("close");
            TapPointedAt(again, button);
            if (leadsTo is not null)
                again.Wait(leadsTo);
            else
                AwaitSeen(again, lesson);
        });
    }

    /// <summary>
    /// A research under way changes the centre's ring, whose second button is then the speed-up, and offers the alliance's
    /// help in a bubble, which the lesson's tap called for where it meant to open the ring: the lesson waited with the input
    /// off for good. A player who has a research under way has found the research, and the lesson is passed over, its talk too,
    /// which asked to choose the first research while one was under way.
    /// </summary>
    [Fact]
    public void TheResearchLessonIsPassedOverWhileAResearchIsUnderWay()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var centre = player.FindBuilding(BuildingKind.Research)!;
            player.Timers.Cancel(BuildingTimers.Research, centre.Id);
            centre.Job = new BuildingJob { State = 1, Subject = "tech_farming" };
            player.Timers.Start(BuildingTimers.Research, centre.Id, 3600);
        });
        AgainWithUnseen(pilot, ResearchLesson, again =>
        {
            Assert.Equal("help", ButtonBuilding.FindBB("TechCenter")!.getCurrentPick());
            AwaitSeen(again, "FTUE_PHASE_0201");
            AwaitSeen(again, "FTUE_PHASE_0202");
            Assert.False(again.IsShown("generalTips_talk"));
            again.ExpectResponsive();
            Assert.False(again.IsShown(DialogNames.CityRingMenu));
        });
    }

    /// <summary>
    /// A flight that the player set off just before the research lesson, as with a tap on the idle build queue, ends with a tap
    /// on the building it flew to, whose ring replaces the centre's as the lesson waits to point into it: the lesson pointed at
    /// the radar's second button, which opened the radar's incoming list, and stopped on the research list it then looked for.
    /// It lets the player out instead, and once the radar's ring is shut points into the centre's again.
    /// </summary>
    [Fact]
    public void AnotherBuildingsRingOverTheResearchLessonsLetsThePlayerOutUntilItIsShut()
    {
        PlayAgain("veteran", ResearchLesson, again =>
        {
            var (centre, radar) = (ButtonBuilding.FindBB("TechCenter")!, ButtonBuilding.FindBB("Radar")!);
            CloseTalk(again, "guide_lesson_research");
            again.WaitUntil(() => OpenRing() == centre.DBID, "the centre's ring");
            radar.TapForThePlayer();
            again.WaitUntil(() => OpenRing() == radar.DBID && HasInput, "the radar's ring with the input back", 10);
            again.Settle();
            Assert.Null(Guide.arrowGo);
            Assert.Equal(GuideStep.hangupUnexpect, Guide.guideStep);

            AUIManager.CloseDialog(DialogNames.CityRingMenu);
            again.WaitUntil(() => OpenRing() == centre.DBID && Guide.arrowGo is not null, "the centre's ring to be pointed into");
            again.Tap("modules_02");
            again.Wait("collageView");
        });

        static long? OpenRing() =>
            AUIManager.FindDialog(DialogNames.CityRingMenu)?.GetComponent<ViewModulesLogic>()?.linkDataBaseId;
    }

    /// <summary>
    /// A building that the player taps in the half second between the research centre's talk and its lesson opens its ring,
    /// which the lesson closes as it begins, while the ring is still opening. A ring closed before it has opened tells its
    /// listeners of an opening as it goes, and the lesson took that for the centre's ring: it pointed into no ring, and gave
    /// itself up. The lesson goes on once the centre's own ring has opened.
    /// </summary>
    [Fact]
    public void ARingStillOpeningAsTheResearchLessonBeginsIsNotTakenForTheCentres()
    {
        PlayAgain("veteran", ResearchLesson, again =>
        {
            var plant = ButtonBuilding.FindBB("PowerPlant")!;
            CityMapManager.myScrollRect!.Content.Position -= plant.Node.Position with { Z = 0 };
            again.Wait("generalTips_talk");
            again.Run(6);
            Input.Feed.Click(Elements.ScreenRect(again.Find("confirm_close")).Center);

            // The lesson begins half a second after the talk has ended. The plant's ring is shut by a tap on the map as it
            // opens, and it goes as the lesson taps the centre.
            float? ended = null;
            again.WaitUntil(() => (ended ??= Guide.guideState == GuideState.completing ? Clock.Time : null) + 0.4f <= Clock.Time,
                "the research centre's talk to end");
            plant.TapForThePlayer();
            again.WaitUntil(() => AUIManager.IsDialogOpen(DialogNames.CityRingMenu), "the plant's ring");
            Assert.False(AUIManager.FindDialog(DialogNames.CityRingMenu)!.IsOpenCompleteActionCalled);
            CityMapManager.myScrollRect.OnPointerClick(new PointerEvent());
            again.WaitUntil(() => Guide.activeGuide?.id == "FTUE_PHASE_0202", "the research lesson");
            TapPointedAt(again, "modules_02");
            again.Wait("collageView");
        });
    }

    /// <summary>
    /// A tap that comes as the research lesson points, a chapter task's go or a flight's arrival, can shut the centre's ring
    /// in the pause before the lesson points into it, or shut or cover the centre's dialog before it points at the research:
    /// the lesson pointed into what was no longer there and gave itself up. A question that comes over the ring in that pause,
    /// as the charge shop's purchase can ask after the shop has closed, lays its dark sheet over the ring's buttons: the lesson
    /// pointed beneath it, and its mask held every tap, the answers among them. It lets the player out instead, and back on
    /// the main screen leads from the centre's ring again.
    /// </summary>
    [Theory]
    [InlineData("the ring")]
    [InlineData("a question over the ring")]
    [InlineData("the centre's dialog")]
    [InlineData("the radar's dialog over the centre's")]
    public void WhatTheResearchLessonPointsIntoGoneInItsPauseLeadsFromTheRingAgain(string shut)
    {
        PlayAgain("veteran", ResearchLesson, again =>
        {
            CloseTalk(again, "guide_lesson_research");
            again.WaitUntil(() => Guide.guideStep == GuideStep.step02, "the centre's ring to open");
            if (shut is "the centre's dialog" or "the radar's dialog over the centre's")
            {
                again.WaitUntil(() => Guide.arrowGo is not null, "modules_02 to be pointed at");
                Input.Feed.Click(Elements.ScreenRect(again.Find("modules_02")).Center);
                again.WaitUntil(() => Guide.guideStep == GuideStep.step03, "the centre's dialog to be on its way");
            }

            switch (shut)
            {
                case "the ring":
                    AUIManager.CloseDialog(DialogNames.CityRingMenu);
                    break;
                case "a question over the ring":
                    ACommonDialogUtils.Instance.ShowYesOrNoDialog("determine_exit", "ok", "cancel", onyes: null);
                    again.Wait(DialogNames.YesOrNo);
                    again.Run(GuideDriver.guideStepInterval * 2);
                    Assert.Null(Guide.arrowGo);
                    Assert.True(HasInput);
                    again.Tap("generalTips_yesORno/btn_cancel");
                    AUIManager.CloseDialog(DialogNames.CityRingMenu);
                    break;
                case "the centre's dialog":
                    again.WaitUntil(() => AUIManager.IsDialogOpen("collageView"), "the centre's dialog");
                    AUIManager.CloseDialog("collageView");
                    break;
                default:
                    AGameTools.ShowDialog("radar_view");
                    break;
            }

            again.WaitUntil(() => HasInput && Guide.guideStep is GuideStep.hangupUnexpect or GuideStep.playerInput,
                "the player let out");
            Assert.Equal("FTUE_PHASE_0202", Guide.activeGuide?.id);
            foreach (var name in new[] { "radar_view", "collageView" })
                AUIManager.CloseDialog(name);
            again.WaitUntil(() => AUIManager.IsDialogOpen(DialogNames.CityRingMenu) && Guide.arrowGo is not null,
                "the centre's ring to be pointed into again");
            Assert.Equal(ButtonBuilding.FindBB("TechCenter")!.DBID, ViewModulesLogic.OpenRingsBuilding);
            again.Tap("modules_02");
            again.Wait("collageView");
            TapPointedAt(again, "btn_res");
            again.Wait("researchTechView");
        });
    }

    private static readonly string[] LandLesson = ["FTUE_PHASE_0231", "FTUE_PHASE_0232"],
        FieldsLesson = ["FTUE_PHASE_0228", "FTUE_PHASE_0229", "FTUE_PHASE_0230"],
        HospitalLesson = ["FTUE_PHASE_0224", "FTUE_PHASE_0225"],
        PortraitLesson = ["FTUE_PHASE_0226", "FTUE_PHASE_0227"],
        ResearchLesson = ["FTUE_PHASE_0201", "FTUE_PHASE_0202"];

    /// <summary>A veteran whose land is shut again, for the land's lesson to lead there.</summary>
    private static GamePilot StartWithTheLandShut()
    {
        var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.City().Lands.Remove("3"));
        return pilot;
    }

    private static void AwaitTheLandPointedAt(GamePilot pilot)
    {
        CloseTalk(pilot, "guide_lesson_land");
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the land to be pointed at");
    }

    /// <summary>Opens the land as the lesson, started over, points at it again, and sees the lesson done.</summary>
    private static void OpenTheLandAsPointedAgain(GamePilot pilot)
    {
        pilot.WaitUntil(() => Guide.arrowGo is not null && HasInput, "the land to be pointed at again");
        Assert.Equal("FTUE_PHASE_0232", Guide.activeGuide?.id);
        pilot.Tap(AHostDataBuffer.baselandDic["3"].openable);
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        AwaitSeen(pilot, "FTUE_PHASE_0232");
    }

    /// <summary>Plays the lessons again, as never seen, in a game of that account started anew.</summary>
    /// <summary>
    /// Has the veteran's main task done by troops trained, and his chapter's first task, which his city's levels meet, still to
    /// claim: the lessons of the main task's and of a chapter task's rewards point at those claims.
    /// </summary>
    private static void LeaveClaimsToPointAt(Player player)
    {
        player.State<TaskTallies>().Add("train", 20);
        player.State<ChapterBook>().Claimed.Remove("plot_1_1");
    }

    private static void PlayAgain(string account, string[] lessons, Action<GamePilot> play)
    {
        using var pilot = GamePilot.Start(account);
        AgainWithUnseen(pilot, lessons, play);
    }

    /// <summary>Forgets that the player has seen those lessons, and plays on from the next login, where they come due.</summary>
    private static void AgainWithUnseen(GamePilot pilot, string[] lessons, Action<GamePilot> play)
    {
        pilot.OnServer(player => player.Profile().SeenGuides.RemoveAll(lessons.Contains));
        pilot.Restart(play);
    }

    /// <summary>
    /// Brings the lesson of that talk due under the move mode's bar, as in the session that made the account, where a lesson
    /// begins over any dialog, and closes its talk.
    /// </summary>
    private static void BeginUnderTheMoveBar(GamePilot pilot, string talk)
    {
        LoginManager.isFirstLogin = true;
        pilot.Wait("generalTips_talk");
        ACustomExpression.BuildingMove();
        pilot.Wait("generalTips_move");
        CloseTalk(pilot, talk);
    }

    private static void TapPointedAt(GamePilot pilot, string name)
    {
        pilot.WaitUntil(() => Guide.arrowGo is not null, $"{name} to be pointed at");
        pilot.Tap(name);
    }

    /// <summary>Follows the hospital's lesson from the task bar to the plot, and sees the lesson done and the hospital built.</summary>
    private static void BuildHospitalAsPointed(GamePilot pilot)
    {
        TapPointedAt(pilot, "hud_task_btn");
        pilot.Wait("buildView");
        TapPointedAt(pilot, "btn_building2");
        AwaitSeen(pilot, "FTUE_PHASE_0225");
        Assert.Equal(1, BuildingMgr.Instance.GetCountByBuildingID("Hospital"));
    }

    private static void AwaitSeen(GamePilot pilot, string guide)
    {
        pilot.WaitUntil(() => Guide.happendList.Contains(guide), $"{guide} to be seen");
        pilot.WaitUntil(() => pilot.OnServer(player => player.Profile().SeenGuides.Contains(guide)), $"{guide} to be reported");
    }
}
