using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The radar's lesson in the tutorial, and how it finds its way back when taps and dialogs come between.</summary>
public sealed class RadarLessonJourneys
{
    /// <summary>
    /// The radar's dialog closed during the lesson's talk, as a drag beside the talk can: the lesson hangs up while its talk is
    /// on top, and the talk's end, with time passing at once, moved it on to its last step before the restart, which waited
    /// for the radar with the input off, for good. It starts over from the radar's ring.
    /// </summary>
    [Fact]
    public void TheRadarClosedDuringItsTalkIsOpenedAgainByItsLesson()
    {
        using var pilot = TheRadarClosedUnderItsTalk();
        pilot.Settle();
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("confirm_close")).Center);
        pilot.Advance(40);

        pilot.ExpectResponsive();
        ExpectTheRadarsButtonPointedAtAgain(pilot);
    }

    /// <summary>
    /// The staged scout is on the radar whenever its lesson opens it: the game killed after the warning's talk, or the radar
    /// closed under the lesson's talk until the scout's seconds ran out, left it empty under the talk of the scout it shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRadarsLessonOpensTheRadarOnTheStagedScoutAgain(bool killed)
    {
        if (killed)
        {
            using var pilot = Journeys.Tutorial.StartNewcomer(until: "look at the radar");
            pilot.RestartAfterKill(again => Journeys.Tutorial.Play(again, from: "look at the radar", until: "hear of the commander"));
            return;
        }

        using var closed = TheRadarClosedUnderItsTalk();
        closed.Tap("confirm_close");
        closed.Advance(40);
        Journeys.Tutorial.Play(closed, from: "look at the radar", until: "hear of the commander");
    }

    /// <summary>
    /// A tap that slips in as the radar's ring opens, while a task's guide has the input on, opens the radar's details over
    /// the ring before the lesson points at its button: the lesson waited for the ring with the input off, for good.
    /// </summary>
    [Fact]
    public void DetailsOpenedOverTheRadarsRingLetThePlayerBackToTheLesson()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "look at the radar");
        pilot.WaitUntil(() => BGuide.Instance.guideStep == GuideStep.step02 && pilot.IsShown(DialogNames.CityRingMenu), "the ring");
        pilot.Find("modules_03").Require<Button>().OnClick.Invoke();
        pilot.Wait("detailDialog");

        pilot.ExpectResponsive();
        AUIManager.CloseDialog("detailDialog");
        Journeys.Tutorial.Play(pilot, from: "look at the radar", until: "hear of the commander");
    }

    /// <summary>
    /// The radar closed under its talk, and a builder's way to another building opened that one's ring over the talk: the talk's
    /// end hung the lesson up until the main screen was on top again, with the input off, so that nothing could close the ring.
    /// </summary>
    [Fact]
    public void ARingOverTheRadarsLessonAsItIsHungUpCanBeClosed()
    {
        using var pilot = TheRadarClosedUnderItsTalk();
        ButtonBuilding.FindBB("SoldiersCamp")!.OnClick.Invoke();
        pilot.Wait(DialogNames.CityRingMenu);
        AUIManager.CloseDialog("generalTips_talk");
        pilot.Settle();

        pilot.ExpectResponsive();
        AUIManager.CloseDialog(DialogNames.CityRingMenu);
        ExpectTheRadarsButtonPointedAtAgain(pilot);
    }

    /// <summary>
    /// A drag of the city as the radar's ring opens flings the map on after the finger has gone, and the ring follows its
    /// building: the lesson cut its hole where the radar's button stood as it pointed, and the fling carried the button away
    /// from it, so that the mask held every tap. It points once the ring stands still.
    /// </summary>
    [Fact]
    public void AFlingOfTheCityAsTheRadarsRingOpensLeavesTheHoleOverItsButton()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "look at the radar");
        pilot.WaitUntil(() => BGuide.Instance.guideStep == GuideStep.step02 && pilot.IsShown(DialogNames.CityRingMenu), "the ring");
        CityMapManager.myScrollRect!.Velocity = new Vector2(-1500, 600);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the radar's button to be pointed at");
        pilot.Run(3);

        pilot.TapThroughTheHole("modules_02");
        pilot.Wait("radar_view");
    }

    /// <summary>
    /// A tap that slipped in beside the radar's talk opened the backpack over the radar, and the talk's end moved the lesson on
    /// to its last step, which waited for the radar on top with the input off, for good.
    /// </summary>
    [Fact]
    public void ADialogOverTheRadarAsItsTalkEndsLetsThePlayerBackToTheLesson()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        PlayUntilTheRadarsButtonIsPointedAt(pilot);
        pilot.Tap("modules_02");
        pilot.Wait("generalTips_talk");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.Find("btn_item").Require<Button>().OnClick.Invoke();
        pilot.Wait("backpack");
        AUIManager.CloseDialog("generalTips_talk");
        pilot.Settle();
        Assert.True(AUIManager.IsDialogOpen("radar_view"));

        pilot.ExpectResponsive();
        AUIManager.CloseDialog("backpack");
        AUIManager.CloseDialog("radar_view");
        ExpectTheRadarsButtonPointedAtAgain(pilot);
    }

    /// <summary>
    /// A tap on the barracks as the lesson points into the radar's ring closes that ring, and the lesson starts over from the
    /// main screen: its own tap on the radar, right after the player's, opens the radar's ring again, where the cool-down
    /// against a double tap swallowed it and the lesson pointed into the barracks' ring, at the training.
    /// </summary>
    [Fact]
    public void AnotherBuildingTappedAsTheRadarsButtonIsPointedAtStartsTheLessonOver()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        PlayUntilTheRadarsButtonIsPointedAt(pilot);
        ButtonBuilding.FindBB("SoldiersCamp")!.OnClick.Invoke();
        pilot.Settle();

        ExpectTheRadarsButtonPointedAtAgain(pilot);
        Assert.Equal("Radar", ANetModulesDataAtlas.currentBuilding?.buildingID);
        pilot.Tap("modules_02");
        pilot.Wait("radar_view");
    }

    /// <summary>
    /// A builder's way taps the barracks while the ring of the lesson's tap on the radar is still on its way, so that the
    /// barracks' ring opens in the radar's place: the lesson pointed into it, the tap on its button opened the training, and
    /// the lesson waited for the radar with the input off, for good. The player is let out without a pointer, and once the
    /// barracks' ring is shut the lesson points into the radar's.
    /// </summary>
    [Fact]
    public void AnotherRingOpenedInTheRadarsPlaceLetsThePlayerBackToTheLesson()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "look at the radar");
        pilot.WaitUntil(
            () => ButtonBuilding.onButtonBuildingInvoke is not null && ButtonBuilding.clickTime <= 0
                && !AUIManager.IsDialogOpen(DialogNames.CityRingMenu),
            "the lesson's tap on the radar to be on its way");
        ButtonBuilding.FindBB("SoldiersCamp")!.OnClick.Invoke();
        pilot.Wait(DialogNames.CityRingMenu);
        pilot.ExpectResponsive();
        pilot.Settle();
        Assert.Equal("SoldiersCamp", ANetModulesDataAtlas.currentBuilding?.buildingID);
        Assert.Null(BGuide.Instance.arrowGo);

        AUIManager.CloseDialog(DialogNames.CityRingMenu);
        ExpectTheRadarsButtonPointedAtAgain(pilot);
        Assert.Equal("Radar", ANetModulesDataAtlas.currentBuilding?.buildingID);
    }

    /// <summary>
    /// A daily task's go, reached by taps that slipped in while the lesson let the player out, closes the task's details and
    /// leads nowhere while the lesson runs: its way to the task flew the city to another building and gave the input back
    /// beside the lesson's mask, and the player dragged the radar's ring, with the lesson's hole on it, off the screen.
    /// </summary>
    [Fact]
    public void ADailyTasksGoDuringTheRadarsLessonLeavesTheLessonToLead()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        PlayUntilTheRadarsButtonIsPointedAt(pilot);
        pilot.Open(ViewTaskDailyLogic.DialogName);
        pilot.Find("item_list/btn_cityTask").Require<Button>().OnClick.Invoke();
        pilot.Wait(ViewTaskDailyInfoLogic.DialogName);
        pilot.Find("btn_go").Require<Button>().OnClick.Invoke();
        pilot.Settle();

        Assert.False(pilot.IsShown(ViewTaskDailyInfoLogic.DialogName));
        Assert.True(TaskGuide.Running is null || TaskGuide.Running.IsGuideStop());
        pilot.ExpectResponsive();
        AUIManager.CloseDialog(DialogNames.CityRingMenu);
        ExpectTheRadarsButtonPointedAtAgain(pilot);
        Journeys.Tutorial.Play(pilot, from: "look at the radar", until: "hear of the commander");
    }

    /// <summary>Plays the tutorial up to the radar's lesson, until its ring is open and the lesson points at its button.</summary>
    private static void PlayUntilTheRadarsButtonIsPointedAt(GamePilot pilot)
    {
        Journeys.Tutorial.Play(pilot, until: "look at the radar");
        pilot.Wait(DialogNames.CityRingMenu);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the radar's button to be pointed at");
    }

    /// <summary>The radar's lesson, started over, has its ring open and points at its button again.</summary>
    private static void ExpectTheRadarsButtonPointedAtAgain(GamePilot pilot)
    {
        pilot.Wait(DialogNames.CityRingMenu);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the radar's button to be pointed at again");
    }

    /// <summary>
    /// A newcomer whose radar, opened from its ring as the lesson points, is closed under the lesson's talk once its words are
    /// typed out, as a drag beside the talk can close it.
    /// </summary>
    private static GamePilot TheRadarClosedUnderItsTalk()
    {
        var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        try
        {
            PlayUntilTheRadarsButtonIsPointedAt(pilot);
            pilot.Tap("modules_02");
            pilot.Wait("radar_view");
            pilot.Wait("generalTips_talk");
            pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
            AUIManager.CloseDialog("radar_view");
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }
}
