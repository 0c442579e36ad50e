using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class TutorialJourneys
{
    [Fact]
    public void ANewcomerIsLedFromTheOpeningBattleToTheEndOfTheTutorial()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        Journeys.Tutorial.Play(pilot);

        Assert.True(BGuide.Instance.IsForceGuideOver());
        Assert.Contains(Vorlund.LocalServer.Tutorial.LastGuide, pilot.OnServer(player => player.Profile().SeenGuides.ToList()));
        Assert.True(AUIManager.instance.eventSystem.Node.Active);

        // The battle's last scene ends once, though its skip condition holds as soon as the battle has gone under the wipe.
        Assert.Single(BGuide.Instance.happendList, id => id == "FTUE_PHASE_0004");
        Assert.Single(pilot.Log, entry => entry.Message.EndsWith("sendComplete id = FTUE_PHASE_0004", StringComparison.Ordinal));
    }

    [Fact]
    public void ATutorialLeftHalfwayGoesOnWithTheLessonItStoodAtAndNoOpening()
    {
        const string halfway = "finish the upgrade for free";
        using var pilot = Journeys.Tutorial.StartNewcomer(until: halfway);
        pilot.Restart(again =>
        {
            Assert.Null(CGMapManager.instance);
            again.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0008", "the lesson left halfway");
            Journeys.Tutorial.Play(again, from: halfway);
            Assert.True(BGuide.Instance.IsForceGuideOver());
        });
    }

    /// <summary>
    /// The centre's upgrade counts as done once it is asked for, so the next login goes on with its free finish even when the
    /// upgrade no longer runs, as one that the server turned down or called off before the connection was lost: the lesson
    /// looked for a bubble that the centre could not show, and failed, and the talk after it told of a centre grown to level 2
    /// that stood at level 1. The upgrade is led to again, then its free finish, and the talk comes once the centre has grown.
    /// The record keeps the upgrade's lesson as seen meanwhile, as the client knows.
    /// </summary>
    [Fact]
    public void TheFreeFinishOfACentreThatNoLongerGrowsLeadsToItsUpgradeAgainAfterTheNextLogin()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "finish the upgrade for free");
        pilot.OnServer(player => player.Cancel(player.FindBuilding("CityCenter")!, BuildingTimers.Upgrade));

        pilot.Reconnect();
        Assert.Equal(BuildingServerState.Idle, BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")!.serverState);
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0007", "the upgrade to be led to again");
        Assert.DoesNotContain("FTUE_PHASE_0008", BGuide.Instance.happendList);

        // The record still holds the upgrade's lesson as seen, and the client knows it, though the tutorial leads to it again.
        PlayerState.AssertAlike(pilot);
        Journeys.Tutorial.Play(pilot, from: "upgrade the Command Centre", until: "hear that the centre has grown");
        pilot.Wait("generalTips_talk");
        Assert.Equal("FTUE_PHASE_0020", BGuide.Instance.activeGuide?.id);
        Assert.Equal(2, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
        Assert.DoesNotContain(pilot.Log, entry => entry.Message.Contains("has no bubble", StringComparison.Ordinal));
        Journeys.Tutorial.Play(pilot, from: "hear that the centre has grown", until: "speed the training up with an item");
    }

    /// <summary>
    /// A new role on the cross server plays the tutorial under a main screen without its task bar: the training lesson goes
    /// straight to the barracks, where it pointed at the hidden bar and held the player under its mask for good, and the
    /// attack's lesson, which waited with the input off for bands that the cross server's search never lists, is passed over.
    /// </summary>
    [Fact]
    public void ANewcomerOnTheCrossServerPlaysTheTutorialToItsEndWithoutTheHiddenTaskBarOrTheNearbyBands()
    {
        const string training = "train riflemen";
        using var pilot = Journeys.Tutorial.StartNewcomer(until: training);
        pilot.OnServer(player => player.State<Identity>().ServerId = Realm.CrossServerId);
        pilot.Restart(again =>
        {
            again.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0009", "the training lesson");
            Assert.True(ANetModulesDataAtlas.missionList.mainMission!.IsClaimable);
            Assert.False(ViewHUDLogic.IsTaskBarShown);
            Journeys.Tutorial.Play(again, from: training, until: "attack the weakest rebels");

            // Nor can its search list the bands near the base, at which the attack's lesson points: the march is passed over.
            again.WaitUntil(() => BGuide.Instance.happendList.Contains(BGuide.FOLLOW_EXPEDITION), "the march to be passed over");
            Assert.True(ASceneManager.isInCity);
            Journeys.Tutorial.Play(again, from: "hear of the victory", until: "come back to the city");
            Journeys.Tutorial.Play(again, from: "hear the last word");
            Assert.True(BGuide.Instance.IsForceGuideOver());
        });
    }

    /// <summary>The battle is not played again, and the lessons start with the welcome that follows it.</summary>
    [Fact]
    public void AReturnInTheMiddleOfTheOpeningBattleGoesOnWithTheWelcome()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0003", "the guns to fire", 60);
        pilot.Restart(again =>
        {
            again.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0005", "the welcome");
            Assert.Null(CGMapManager.instance);
            Journeys.Tutorial.Play(again, from: "hear the welcome", until: "upgrade the Command Centre");
        });
    }

    /// <summary>The world's button lies beside the welcome, and a lesson in the city first leads back home from the world.</summary>
    [Fact]
    public void ANewcomerWhoWentToTheWorldDuringTheWelcomeIsLedBackToTheCity()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "hear the welcome");
        pilot.Wait("generalTips_talk");
        pilot.Tap("btn_world");
        pilot.WaitForWorld();
        Journeys.Tutorial.Play(pilot, from: "hear the welcome", until: "upgrade the Command Centre");

        // The upgrade's lesson taps the centre for its ring, which on the world map opens nothing: it waited with the input off.
        pilot.ExpectResponsive();
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the way home to be pointed at");
        pilot.Tap("btn_city");
        pilot.WaitUntil(() => ASceneManager.isInCity, "the city");
        Journeys.Tutorial.Play(pilot, from: "upgrade the Command Centre", until: "hear that the centre has grown");
    }

    /// <summary>
    /// The world's button is free as the research centre's talk ends, while its lesson waits half a second to begin: it began
    /// under the clouds of the switch, tapped the centre for its ring in a city that was going away, and waited with the input
    /// off for good. It waits for the switch, and then leads home from the world.
    /// </summary>
    [Fact]
    public void ANewcomerWhoLeavesForTheWorldAsALessonEndsIsLedBackToTheNext()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        CoreLoop.Play(pilot, CoreLoop.Steps.TakeWhile(step => step.Name != "build a research centre and research"));
        Lessons.Follow(pilot);
        pilot.TapSlot("14");
        pilot.Wait("buildView");
        pilot.Tap(ViewBuildingItemsAdapter.buildingCellList.Single(cell => cell.Kind!.id == "TechCenter").selectedBtn.Node);
        pilot.Tap("btn_building2");
        pilot.Advance(10);
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0201", "the research centre's talk");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.Tap("confirm_close");
        pilot.Tap("btn_world");
        pilot.WaitForWorld();

        pilot.ExpectResponsive();
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0202" && BGuide.Instance.arrowGo is not null,
            "the way home to be pointed at");
        pilot.Tap("btn_city");
        pilot.WaitUntil(() => ASceneManager.isInCity, "the city");
        Lessons.Follow(pilot, until: "researchTechView");
        pilot.Wait("researchTechView");
        Assert.Contains("FTUE_PHASE_0202", Lessons.Follow(pilot));
    }

    /// <summary>
    /// A tap that slips past the talk of the world can set off for the world map, as the alliance's marks do: the attack's
    /// lesson then began under the clouds of the switch, pointed at the world's button that the main screen had hidden, and
    /// passed the first march over. It waits for the switch, and points at the search on the world map.
    /// </summary>
    [Fact]
    public void ANewcomerWhoLeavesForTheWorldAsTheAttacksLessonBeginsIsLedToTheSearch()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "hear of the world");
        pilot.Wait("generalTips_talk_enemy");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.Find("confirm_close").Require<Button>().OnClick.Invoke();
        ASceneManager.Instance.Switch2WorldFull();
        pilot.WaitForWorld();

        pilot.ExpectResponsive();
        Journeys.Tutorial.Play(pilot, from: "attack the weakest rebels", until: "hear of the victory");
    }

    /// <summary>
    /// A rally joined from the alliance's war list while the first attack's lesson waited for its march set-up brought up the
    /// join's set-up: the lesson pointed at its buttons, took the join for the first march and followed it, with the input
    /// off, for as long as it waited for the rally. The lesson lets the player out of another march's set-up, and leads him
    /// to the band once he is home; the band's attack is then an attack, not another join.
    /// </summary>
    [Fact]
    public void ARallyJoinedAsTheFirstAttacksLessonWaitsIsNotTakenForTheFirstMarch()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0017", "the attack's lesson");
        BGuide.Instance.SetGuideStep(GuideStep.step05);
        var home = AWorldMapLogic.HomeTile;
        NextMarch.StartAtHome();
        ANetModulesDataAtlas.currentWorldObject = new WorldEmptyLand((int)home.X + 3, (int)home.Y + 3);
        ViewConfirmExpeditionLogic.SetExpeditionType(ExpeditionType.Expedition_GoToMass, null, home);
        TeamExpitionController.GetInstance().SetExpeditionType(ExpeditionType.Expedition_GoToMass, null, home);
        ACustomExpression.DoModule("atlas_expedition");
        pilot.Wait("getWarView2");
        pilot.Settle();

        Assert.False(pilot.IsShown("generalTips_talk"));
        CloseAndAttackAgain(pilot, "getWarView2");
    }

    /// <summary>
    /// The flight to the searched band gives the widgets back as it lands, and a tap that came at that moment, before the
    /// lesson's next step, reached the army of a march passing the band: its popup opened, the march became the object on
    /// the map, and the band's panel that the lesson opened next closed at once over it. The lesson waited for that panel
    /// with the input off. The tap goes nowhere now, and the band's panel comes.
    /// </summary>
    [Fact]
    public void ATapAsTheFlightToTheBandLandsReachesNoMarchAndTheBandsPanelComes()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        TapTheArmyAsTheFlightLands(pilot, FlyToTheBandPastAMarch(pilot));
        Journeys.Tutorial.AttackFromTheBandsPanel(pilot);
        Journeys.Tutorial.Play(pilot, from: "follow the march to its battle", until: "hear of the victory");
        Assert.Contains(BGuide.FOLLOW_EXPEDITION, BGuide.Instance.happendList);
    }

    /// <summary>
    /// The band's panel closes by itself when the object on the map is no band. Closed before the lesson's tap on its fight,
    /// it left the lesson waiting for it with the input off; the player is let out instead, and led to the band again once
    /// he is back on the main screen.
    /// </summary>
    [Fact]
    public void TheBandsPanelClosedBeforeTheLessonsTapLetsThePlayerOutAndTheLessonBeginsAgain()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        var march = FlyToTheBandPastAMarch(pilot);
        march.lineArmy!.GetComponentInChildren<WorldUIButton>()!.OnTabClick();
        pilot.Wait(WorldGestureEvent.PopupName);
        pilot.Settle();

        Assert.False(pilot.IsShown("enemyInfo"));
        CloseAndAttackAgain(pilot, WorldGestureEvent.PopupName);
    }

    /// <summary>
    /// The attack's talk over the march set-up lets taps through while its words are typed, and one on the set-up's close left
    /// the lesson waiting for a set-up that would not come, pointing at nothing, with the map's gestures off: no tap on the map
    /// did anything until the next login. The player is let out, and led to the band again from the main screen.
    /// </summary>
    [Fact]
    public void AMarchSetUpClosedBesideTheAttacksTalkLetsThePlayerOutAndTheLessonBeginsAgain()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        ToTheAttacksTalk(pilot);
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("getWarView2/close")).Center);
        pilot.WaitUntil(() => !AUIManager.IsDialogOpen("getWarView2"), "the set-up to close beside the talk");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.Tap("confirm_close");
        pilot.Settle();

        AttackAgainToTheVictory(pilot);
    }

    /// <summary>
    /// Between the lesson's tap on the quick fill and its pointing at the march's go, a tap can reach a troop's count field,
    /// which then keeps the keyboard. What was typed there under the mask set the count to nothing and greyed the go out
    /// beneath the hole, where the mask held every tap that could have mended it. The mask takes the keyboard from the field.
    /// </summary>
    [Fact]
    public void ACountTypedAsTheAttacksLessonPointsAtTheMarchLeavesItsGoToBeTapped()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        ToTheAttacksTalk(pilot);
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.Tap("confirm_close");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the quick fill to be pointed at");

        var field = pilot.Find("getWarView2").GetComponentsInChildren<TextField>().First(field => field.Node.ActiveInHierarchy);
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("btn_shortcut")).Center);
        pilot.WaitUntil(() => BGuide.Instance.guideStep == GuideStep.step07, "the quick fill to be tapped");
        Input.Feed.Click(Elements.ScreenRect(field.Node).Center);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the march's go to be pointed at");
        Input.Feed.Type("0");
        pilot.Run(0.5);

        Assert.False(field.IsFocused);
        Assert.True(pilot.Find("btn_getWar").Require<Button>().IsInteractable);
        Journeys.Tutorial.TapPointedAt(pilot, "btn_getWar");
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0017"), "the march to be reported");
        Assert.NotEmpty(WorldExpeditionTroop.myExpeditionTroopList);
    }

    /// <summary>
    /// The attack's lesson, begun again as the main screen slides back in, pauses before it points at the search: a march
    /// set-up opened on a band in that pause hides the main screen before its slide has ended, and the search's button, which
    /// so never came to rest, hung the lesson up at it again and again with the input off, for good. The player is let out of
    /// the set-up, and led to the band again once he is home.
    /// </summary>
    [Fact]
    public void AMarchSetUpOpenedAsTheAttacksLessonPausesBeforeTheSearchLetsThePlayerOut()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        var band = SearchForTheBand(pilot);
        var target = AWorldMapLogic.Instance.tileInfoDic[MapTool.MakeKey((int)band.X, (int)band.Y)].worldObject!;
        AUIManager.CloseDialog("world_searchView");
        pilot.Settle();
        // The main screen comes back as a band's panel closes, as it does when the lesson is begun again.
        ViewHUDLogic.Instance!.MoveOut();
        ViewHUDLogic.Instance.MoveIn();
        BGuide.Instance.SetGuideStep(GuideStep.step01);
        pilot.WaitUntil(() => EventSystem.Current is null, "the lesson's pause before the search");
        Assert.True(ViewHUDLogic.Instance.Node.GetComponent<Animator>() is { IsPlaying: true }, "The main screen slides in.");
        ANetModulesDataAtlas.currentWorldObject = target;
        NextMarch.PrepareFromHome(ExpeditionType.Expedition_Other, target);
        ACustomExpression.DoModule("atlas_expedition");
        pilot.Wait("getWarView2");

        pilot.ExpectResponsive();
        pilot.Settle();
        Assert.Equal(GuideStep.hangupUnexpect, BGuide.Instance.guideStep);
        CloseAndAttackAgain(pilot, "getWarView2");
    }

    /// <summary>
    /// Checks that the attack's lesson has let the player out, with nothing pointed at; closes the dialog that he was let out
    /// over, and follows the lesson, begun again, to the first march.
    /// </summary>
    private static void CloseAndAttackAgain(GamePilot pilot, string dialog)
    {
        Assert.Null(BGuide.Instance.arrowGo);
        pilot.ExpectResponsive();
        AUIManager.CloseDialog(dialog);
        pilot.Settle();
        AttackAgainToTheVictory(pilot);
    }

    /// <summary>Follows the attack's lesson, begun again, to the first march and its victory.</summary>
    private static void AttackAgainToTheVictory(GamePilot pilot)
    {
        Journeys.Tutorial.Play(pilot, from: "attack the weakest rebels", until: "hear of the victory");
        Assert.Contains(BGuide.FOLLOW_EXPEDITION, BGuide.Instance.happendList);
    }

    /// <summary>
    /// The band that the search lists can leave the map as the camera flies to it, ended by a march of the player's own that
    /// reaches it then: the lesson finds no band where it landed, and passes the first march over with the input given back.
    /// </summary>
    [Fact]
    public void ABandThatLeavesTheMapAsTheFlightToItLandsPassesTheFirstMarchOver()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        var band = SearchForTheBand(pilot);
        pilot.OnServer(player => player.Realm.World().Remove(player.Realm.World().At(new Tile((int)band.X, (int)band.Y))!));
        Journeys.Tutorial.TapClearOfTheWords(pilot, ViewSearchSlotLogic.Instance!.FirstGotoBtn!.Node);

        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains(BGuide.FIGHT_CG_GUIDE), "the march to be passed over");
        Assert.Empty(WorldExpeditionTroop.myExpeditionTroopList);
        pilot.ExpectResponsive();
        Journeys.Tutorial.Play(pilot, from: "hear of the way home");
        Assert.True(BGuide.Instance.IsForceGuideOver());
    }

    /// <summary>Follows the attack's lesson from the search to the band's attack, until its talk over the march set-up opens.</summary>
    private static void ToTheAttacksTalk(GamePilot pilot)
    {
        SearchForTheBand(pilot);
        Journeys.Tutorial.TapClearOfTheWords(pilot, ViewSearchSlotLogic.Instance!.FirstGotoBtn!.Node);
        pilot.Wait("enemyInfo");
        Journeys.Tutorial.TapPointedAt(pilot, "btn_fight");
        pilot.WaitUntil(() => AUIManager.IsDialogOpen("generalTips_talk"), "the attack's talk");
    }

    /// <summary>Follows the attack's lesson to the search, and returns the place of the band whose go it points at.</summary>
    private static Vector2 SearchForTheBand(GamePilot pilot)
    {
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0017", "the attack's lesson");
        if (!ASceneManager.isInWorld)
        {
            Journeys.Tutorial.TapPointedAt(pilot, "btn_world");
            pilot.WaitForWorld();
        }

        Journeys.Tutorial.TapPointedAt(pilot, "btn_searchresandenemy");
        pilot.Wait("world_searchView");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the nearest band to be pointed at");
        return ViewSearchSlotLogic.recommendList[0].targetPos;
    }

    /// <summary>
    /// Follows the attack's lesson to the search and its go, with another player's march passing the band, and returns that
    /// march's line once the flight to the band has landed.
    /// </summary>
    private static WorldExpeditionLine FlyToTheBandPastAMarch(GamePilot pilot)
    {
        var passing = SendAMarchPast(pilot, SearchForTheBand(pilot));
        Journeys.Tutorial.TapClearOfTheWords(pilot, ViewSearchSlotLogic.Instance!.FirstGotoBtn!.Node);
        pilot.WaitUntil(() => BGuide.Instance.guideStep == GuideStep.step03, "the flight to the band to land");
        return TheLineOf(passing);
    }

    /// <summary>
    /// Sends another player's march across the band's place, half way there, and returns its id. It heads for what stands a
    /// little beyond the band, a field if nothing does, for the map draws a stranger's march only towards something on it.
    /// </summary>
    internal static long SendAMarchPast(GamePilot pilot, Vector2 band) =>
        pilot.OnServer(player =>
        {
            var (realm, world) = (player.Realm, player.Realm.World());
            var owner = realm.Neighbours.First();
            var beyond = new Tile((int)band.X + 6, (int)band.Y + 2);
            var to = world.At(beyond)?.Tile
                ?? world.Add(new MapField { Resource = Goods.Food, Amount = 10_000, Tile = world.FreeTileNear(beyond) }).Tile;
            var march = new March
            {
                Id = realm.NextId(),
                OwnerId = owner.Id,
                Order = MarchOrder.Occupy,
                State = Vorlund.LocalServer.MarchState.ToCamp,
                Troops = { [owner.Troops().First().Id] = 100 },
                From = new Tile(2 * (int)band.X - to.X, 2 * (int)band.Y - to.Y),
                To = to,
                StartedAt = realm.Now - 1800,
                EndsAt = realm.Now + 1800,
                Speed = 12.6 / 3600,
            };
            realm.AllMarches().Add(march);
            return march.Id;
        });

    internal static WorldExpeditionLine TheLineOf(long march) =>
        WorldExpeditionLine.worldExpeditionLineList.Single(line => line.linkExpedition.troopDataBaseId == march);

    /// <summary>
    /// Taps the army of that march, which passes the band, as the flight to the band lands: the widgets are held, so the tap
    /// opens no popup, and the band stays the object on the map.
    /// </summary>
    internal static void TapTheArmyAsTheFlightLands(GamePilot pilot, WorldExpeditionLine passing)
    {
        var army = passing.lineArmy!.GetComponentInChildren<WorldUIButton>()!.Node;
        Assert.False(AUIManager.instance.eventSystem.Node.Active, "The widgets take taps as the flight lands.");
        Assert.Same(army, GraphicRaycast.Top(Elements.ScreenRect(army).Center)?.Node);
        Input.Feed.Click(Elements.ScreenRect(army).Center);
        pilot.Settle();

        Assert.False(pilot.IsShown(WorldGestureEvent.PopupName));
        Assert.IsType<WorldMonster>(ANetModulesDataAtlas.currentWorldObject);
    }

    /// <summary>A count that changes under the pointed-at speed-up binds the list's buttons again, and the lesson still hears the tap.</summary>
    [Fact]
    public void ALessonHearsTheTapOfAButtonThatItsDialogHasBoundAgain()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "speed the training up with an item");
        pilot.Wait(DialogNames.CityRingMenu);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the ring to be pointed at");
        pilot.Tap("modules_02");
        pilot.Wait("AcceWithPropsDialog");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the item to be pointed at");
        pilot.OnServer(player => player.Grant("produce_acc_5M", 1));
        pilot.Settle();
        pilot.Tap(ViewAccelerateWithPropsLogic.instance!.getCellButtonByItemId("produce_acc_5M")!.Node);
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0027"), "the speed-up to be reported");
        Journeys.Tutorial.Play(pilot, from: "call the riflemen out", until: "hear of the backpack");
    }

    /// <summary>
    /// A tap on the task bar as the welcome began led the newcomer to upgrade the Command Centre before its lesson: the lesson
    /// pointed at the upgrade to the third level, which the centre's requirements kept shut, and held the player in the
    /// level-up dialog for good. A centre that has grown, or is growing, is passed over: one still growing is then finished for
    /// free as the next lesson shows, and the tutorial goes on once it has grown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACommandCentreUpgradedBeforeItsLessonIsNotUpgradedAgain(bool atOnce)
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "hear of the Command Centre");
        pilot.OnServer(player => player.Upgrade(
            player.FindBuilding("CityCenter")!, atOnce ? Vorlund.LocalServer.PayMode.AtOnce : Vorlund.LocalServer.PayMode.Normal));
        pilot.Settle();
        Journeys.Tutorial.Play(pilot, from: "hear of the Command Centre", until: "upgrade the Command Centre");

        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0007"), "the upgrade's lesson to be passed over");
        Assert.False(pilot.IsShown("levelUpDialog"));
        if (!atOnce)
        {
            // Passed over while the centre still grows: the next lesson points at its free finish, as after its own upgrade.
            Assert.Equal(1, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
            Journeys.Tutorial.Play(pilot, from: "finish the upgrade for free", until: "hear that the centre has grown");
        }
        pilot.Advance(60);
        Assert.Equal(2, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
        Assert.Contains("FTUE_PHASE_0008", BGuide.Instance.happendList);
        Journeys.Tutorial.Play(pilot, from: "hear that the centre has grown", until: "train riflemen");
    }

    /// <summary>
    /// The training lesson's tap on the task bar leaves the main task's reward for the lesson that claims it, and leads on to
    /// the barracks: after a new login, or a game started again, the lesson starts over and the training goes on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTrainingLessonAfterItsTapOnTheTaskBarLeadsToTheBarracksOnAReturn(bool restart)
    {
        const string training = "train riflemen", next = "speed the training up with an item";
        using var pilot = Journeys.Tutorial.StartNewcomer(until: training);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the task bar to be pointed at");
        var waiting = ANetModulesDataAtlas.missionList.mainMission!.missonId;
        pilot.Tap("hud_task_btn");
        pilot.WaitUntil(() => pilot.IsShown(DialogNames.CityRingMenu), "the barracks' ring");
        Assert.Equal(waiting, ANetModulesDataAtlas.missionList.mainMission?.missonId);

        void GoOn(GamePilot again)
        {
            again.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0009", "the training lesson");
            Journeys.Tutorial.Play(again, from: training, until: next);
            Journeys.Tutorial.Play(again, from: next, until: "call the riflemen out");
        }

        if (restart)
        {
            pilot.Restart(GoOn);
            return;
        }

        pilot.Reconnect();
        GoOn(pilot);
    }

    /// <summary>
    /// Riflemen that wait at the barracks as the training lesson begins take its tap on the barracks, which calls them out
    /// instead of opening the ring: the lesson waited for the ring with the input off for good. The player is let out, and
    /// back on the main screen the lesson taps the barracks again, which now opens the ring, and the training goes on.
    /// </summary>
    [Fact]
    public void TheTrainingLessonsTapThatCallsRiflemenOutLeadsToTheRingAtTheNextTry()
    {
        using var pilot = NewcomerWithRiflemenAtTheBarracks(ready: true);
        pilot.Settle();
        Assert.True(AGameTools.HasAnySoldiersCollect());
        Journeys.Tutorial.Play(pilot, from: "hear that the centre has grown", until: "train riflemen");

        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0009", "the training lesson");
        ClaimTheMainTaskIfPointedAt(pilot);
        pilot.WaitUntil(() => !AGameTools.HasAnySoldiersCollect(), "the riflemen to be called out");
        pilot.ExpectResponsive();
        ClaimTheMainTaskIfPointedAt(pilot);
        pilot.WaitUntil(
            () => pilot.IsShown(DialogNames.CityRingMenu) && BGuide.Instance.arrowGo is not null
                && ANetModulesDataAtlas.currentBuilding?.buildingID == "SoldiersCamp",
            "the barracks' ring to be pointed into", 20);
        pilot.Tap("modules_02");
        pilot.Wait("soldierProduct");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the training button to be pointed at");
        pilot.Tap("btn_training");
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0009"), "the training to be reported");
    }

    private static void ClaimTheMainTaskIfPointedAt(GamePilot pilot)
    {
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the lesson's pointer", 20);
        if (ANetModulesDataAtlas.missionList.mainMission is { IsClaimable: true })
            pilot.Tap("hud_task_btn");
    }

    /// <summary>
    /// A city far from the weakest rebels, as one that has moved inland, sends its first march a long way, and the tutorial
    /// follows it with the input off until its battle: the input comes back once the battle is reported, however long that is.
    /// </summary>
    [Fact]
    public void TheTutorialFollowsAFirstMarchOnDistantRebelsToItsBattle()
    {
        const int Distance = 36;
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "attack the weakest rebels");
        pilot.OnServer(player =>
        {
            var (world, home) = (player.Realm.World(), player.Home());
            Wilderness.Stock(player, TileArea.Around(home, 12, 12));
            var weakest = player.Realm.Tables.Get<MonsterRow>().Where(row => row.Level == 1).Select(row => row.Id).ToHashSet();
            world.All<MapMonster>().Where(band => weakest.Contains(band.RowId)).ToList().ForEach(world.Remove);
            var far = world.FreeTileNear(home.Offset(Distance, 0), 3);
            world.Add(new MapMonster { RowId = weakest.First(id => id.StartsWith("monster", StringComparison.Ordinal)), Tile = far });
        });

        Journeys.Tutorial.Play(pilot, from: "attack the weakest rebels", until: "follow the march to its battle");
        Assert.True(WorldExpeditionTroop.myExpeditionTroopList.Single(march => march.IsMine).SecondsLeft() > 60);
        pilot.ExpectResponsive();
        Assert.Contains(BGuide.FOLLOW_EXPEDITION, BGuide.Instance.happendList);
        Journeys.Tutorial.Play(pilot, from: "hear of the victory");
        Assert.True(BGuide.Instance.IsForceGuideOver());
    }

    /// <summary>
    /// The main screen's queue overview, opened by a tap that passed through a talk as its words were typed, slid over the
    /// city: the free finish's lesson then pointed at the centre's bubble beneath it, and its mask held every tap, the
    /// overview's own close among them. A lesson closes the overview as it closes the dialogs it begins over.
    /// </summary>
    [Fact]
    public void TheQueueOverviewOverTheCityGoesAsALessonBegins()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "upgrade the Command Centre");
        var overview = ViewHUDLogic.Instance!.uiNode.corePanel;
        ViewHUDLogic.Instance.MoveCoreView(true);
        Assert.True(overview.Active);
        Journeys.Tutorial.Play(pilot, from: "upgrade the Command Centre", until: "hear that the centre has grown");
        Assert.False(overview.Active);
    }

    [Fact]
    public void AnUpgradeThatEndsByItselfBeforeItsFreeFinishLeadsOnToTheNextTalk()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "finish the upgrade for free");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the bubble to be pointed at");

        // The question whether to quit lies above the lesson's mask, and a no leaves the lesson as it was.
        pilot.Back();
        pilot.Wait(DialogNames.YesOrNo);
        pilot.Tap("text:Cancel");
        Assert.False(pilot.IsShown(DialogNames.YesOrNo));
        Assert.NotNull(BGuide.Instance.arrowGo);

        // The player waits rather than tap the bubble: the upgrade ends, the bubble goes, and so does the lesson.
        pilot.Advance(40);
        Assert.Equal(2, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
        Assert.Contains("FTUE_PHASE_0008", BGuide.Instance.happendList);
        Journeys.Tutorial.Play(pilot, from: "hear that the centre has grown", until: "hear of the backpack");
        Assert.Null(GuideMask.instance);
    }

    /// <summary>
    /// The bubble tapped in the frame in which the server ends the upgrade, before its push is read: the free finish still goes
    /// out, the server turns it down as done, and the lesson, sent back to its start with no bubble left, gives way to the next.
    /// </summary>
    [Fact]
    public void AFreeFinishTappedAsTheUpgradeEndsOnTheServerLeadsOnToTheNextTalk()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "finish the upgrade for free");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the bubble to be pointed at");
        var tavId = ANetModulesDataAtlas.userInfo.tavId;
        var finishes = 0;
        pilot.Server.InstructionHeard = (code, _) =>
        {
            if (code == Vorlund.Client.Net.ANetCode.INSTRUCTION_ACC_FREE_OR_GOLD)
                System.Threading.Interlocked.Increment(ref finishes);
        };
        var (step, tapped) = (pilot.StepScene, false);
        pilot.StepScene = (scene, elapsed) =>
        {
            if (!tapped && pilot.Server.Run(realm => realm.FindPlayer(tavId)!.FindBuilding("CityCenter")!.Level == 2))
            {
                tapped = true;
                ButtonBuilding.FindBB("CityCenter")!.CurrentPick!.GetComponentInChildren<Button>()!.OnClick.Invoke();
            }
            step(scene, elapsed);
        };
        pilot.WaitUntil(() => tapped, "the upgrade to end on the server", seconds: 60);
        pilot.StepScene = step;
        pilot.Settle();

        Assert.Equal((2, 1), (AGameTools.GetBuildingLevelWithBuildingId("CityCenter"), finishes));
        Assert.Empty(pilot.TurnedDownRequests);
        Journeys.Tutorial.Play(pilot, from: "hear that the centre has grown", until: "hear of the backpack");
        Assert.Null(GuideMask.instance);
    }

    /// <summary>
    /// Riflemen that the newcomer set training himself, by taps between the lessons, leave the training lesson nothing to teach:
    /// the barracks' ring offers the training's speed-up where the lesson pointed at its Train, and that tap opened the
    /// speed-up while the lesson waited for the training's dialog with the input off for good. The lesson is passed over, and
    /// the next one speeds that training up.
    /// </summary>
    [Fact]
    public void RiflemenTrainedBeforeTheirLessonPassItOverToTheSpeedUp()
    {
        using var pilot = NewcomerWithRiflemenAtTheBarracks(ready: false);
        Journeys.Tutorial.Play(pilot, from: "hear that the centre has grown", until: "train riflemen");

        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0009"), "the training's lesson to be passed over");
        Journeys.Tutorial.Play(pilot, from: "speed the training up with an item", until: "hear of the backpack");
    }

    [Fact]
    public void ATrainingThatEndsByItselfBeforeItsSpeedUpLeadsOnToTheCollection()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "speed the training up with an item");
        pilot.Wait(DialogNames.CityRingMenu);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the ring to be pointed at");

        // The player waits rather than speed the training up: it ends, the ring closes, and with nothing left to speed up the
        // lesson goes, where it tapped the barracks again, which called the riflemen out, and waited with the input off for good.
        pilot.Advance(600);
        pilot.ExpectResponsive();
        Assert.Contains("FTUE_PHASE_0027", BGuide.Instance.happendList);
        Assert.True(AGameTools.HasAnySoldiersCollect());
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the barracks' bubble to be pointed at");
        pilot.Tap(ButtonBuilding.FindBB("SoldiersCamp")!.CurrentPick!.Sign);
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0028"), "the recruits to be reported");
        Assert.False(AGameTools.HasAnySoldiersCollect());
        Journeys.Tutorial.Play(pilot, from: "watch the fireworks over the barracks", until: "hear of the chat");
    }

    [Fact]
    public void RiflemenCalledOutByATapOnTheBarracksRatherThanItsBubbleEndTheLessonToo()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "call the riflemen out");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the barracks' bubble to be pointed at");

        // The lesson lets taps through, and one on the barracks calls the riflemen out as the bubble does. The lesson pointed on
        // at the bubble that had gone, and on its next start, after any dialog or a new login, gave up with an error.
        pilot.TapBuilding("SoldiersCamp");
        Assert.False(AGameTools.HasAnySoldiersCollect());
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0028"), "the recruits to be reported");
        // Beside the next talk, once typed out, a tap closes the talk and reaches no building beneath
        // (GuideJourneys.ATouchBesideATalkClosesItAndPressesNothingBeneath).
        Journeys.Tutorial.Play(pilot, from: "watch the fireworks over the barracks", until: "hear of the chat");
    }

    /// <summary>
    /// After a return to login the lesson flies to the barracks again as the city comes in with its zoom, and points at the
    /// bubble once there: its hole lay where the bubble had been while the zoom ran on, and nothing could end the lesson.
    /// </summary>
    [Fact]
    public void AReturnWhileTheBarracksBubbleIsPointedAtPointsAtItAgain()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "call the riflemen out");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the barracks' bubble to be pointed at");
        pilot.Reconnect();

        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null && GuideMask.instance.Exists(), "the bubble to be pointed at again");
        pilot.Run(1);
        var bubble = Elements.ScreenRect(ButtonBuilding.FindBB("SoldiersCamp")!.CurrentPick!.Sign).Center;
        Assert.True(Elements.ScreenRect(GuideMask.instance!.eventArea).Contains(bubble), "The hole is beside the bubble.");
        Input.Feed.Click(bubble);
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0028"), "the recruits to be reported");
    }

    [Fact]
    public void ADialogLeftOverATalkAfterAReturnLetsThePlayerBackToTheNextLesson()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "hear of the world");
        pilot.Reconnect();

        // A tap beside the talk opened the radar's dialog below it. Once the talk ends, the tutorial holds the input until its
        // next lesson, which after a return waits for the main screen: the dialog kept it away, with the input off for good.
        pilot.Wait("generalTips_talk_enemy");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("confirm_close")).Center);
        pilot.Run(0.05);
        pilot.Open("radar_view");
        pilot.Settle();
        Assert.Contains("FTUE_PHASE_0016", BGuide.Instance.happendList);
        pilot.ExpectResponsive();
        pilot.Back();
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0017", "the lesson on the world");
        Journeys.Tutorial.Play(pilot, from: "attack the weakest rebels", until: "hear of the victory");
    }

    /// <summary>
    /// The mail's lesson opens the mail box, where the invitation of an alliance waits, and a newcomer who joins it there has an
    /// alliance by the time the alliance's lesson comes. Its tap on the main screen's button opened the alliance itself, not
    /// the list from which it leads to founding one, and the lesson waited for that list, so that the tutorial went no further.
    /// Nor does he hear the talk of alliances, which bade him join one or found his own while he stood in his.
    /// </summary>
    [Fact]
    public void ANewcomerWhoJoinsFromTheInvitationInTheMailIsLedOnToTheWorld()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "open the mail");
        var mailLesson = BGuide.Instance.activeGuide?.id;
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the mail to be pointed at");
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap(pilot.Find("text:Alliance invitation").GetComponentInParent<ViewReportCellMapper>()!.currentBtn!.Node);
        pilot.Wait(ViewAllianceInviteLogic.DialogName);
        pilot.Tap("btn_join");
        pilot.WaitUntil(() => ANetModulesDataAtlas.userInfo.isJoinUnion, "joining");
        pilot.Settle();
        pilot.Tap("close");
        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains(mailLesson!), "the mail to be seen");

        Journeys.Tutorial.Play(pilot, from: "hear of an attack", until: "hear of alliances");
        pilot.WaitUntil(() => pilot.IsShown("generalTips_talk") || pilot.IsShown("generalTips_talk_enemy"), "the next talk");
        Assert.True(pilot.IsShown("generalTips_talk_enemy"), "the talk of alliances came before the world's");
        Journeys.Tutorial.Play(pilot, from: "hear of the world");
        Assert.True(BGuide.Instance.IsForceGuideOver());
        Assert.False(pilot.IsShown("allianceView"));
    }

    /// <summary>
    /// A newcomer who has used up the training's own speed-up elsewhere: the speed-up's lesson found no row of its item,
    /// pointed at nothing and waited with the input off for good. It lets him out until the training has ended, which ends
    /// the lesson, and points at no other speed-up that he holds, which he would spend.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewcomerWithoutTheTrainingsOwnSpeedUpIsLetOutUntilTheTrainingEnds(bool holdsAnother)
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "speed the training up with an item");
        pilot.OnServer(player =>
        {
            var gone = player.State<Backpack>().Stacks
                .Where(stack => stack.ItemId == "produce_acc_5M" || (!holdsAnother && stack.ItemId.Contains("acc_"))).ToList();
            gone.ForEach(stack => stack.Count = 0);
            player.PushItems(gone);
        });

        pilot.Wait(DialogNames.CityRingMenu);
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the speed-up to be pointed at");
        pilot.Tap("modules_02");
        pilot.Wait("AcceWithPropsDialog");
        var speedUp = ViewAccelerateWithPropsLogic.instance!;
        Assert.Equal(holdsAnother, speedUp.UseButtons().Any());
        pilot.ExpectResponsive();
        Assert.Null(BGuide.Instance.arrowGo.Live());
        var held = pilot.OnServer(player => player.State<Backpack>().Stacks.Where(stack => stack.ItemId.Contains("acc_")).Sum(stack => stack.Count));
        pilot.Tap("close");
        pilot.Advance(600);

        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0027"), "the speed-up's lesson to end");
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0028" && BGuide.Instance.arrowGo is not null,
            "the riflemen to be called out");
        Assert.Equal(held, pilot.OnServer(player => player.State<Backpack>().Stacks.Where(stack => stack.ItemId.Contains("acc_")).Sum(stack => stack.Count)));
    }

    /// <summary>
    /// The empty battle reports' way to the world takes the mail box away without closing it, as it does every other dialog:
    /// the mail's lesson waited for it to close, and stood for good, so that no later lesson came.
    /// </summary>
    [Fact]
    public void ANewcomerWhoLeavesTheMailForTheWorldFromItsEmptyPageIsLedOnToTheNextLesson()
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "open the mail");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the mail to be pointed at");
        Assert.Equal("FTUE_PHASE_0015", BGuide.Instance.activeGuide?.id);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_fight");
        pilot.Tap("btn_next_world");
        pilot.WaitUntil(() => ASceneManager.isInWorld && !ASceneManager.IsSwitching, "the world");

        pilot.WaitUntil(() => BGuide.Instance.happendList.Contains("FTUE_PHASE_0015"), "the mail to be seen");
        Journeys.Tutorial.Play(pilot, from: "hear of an attack", until: "look at the radar");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the way home to be pointed at");
        pilot.Tap("btn_city");
        pilot.WaitUntil(() => ASceneManager.isInCity, "the city");
        Journeys.Tutorial.Play(pilot, from: "look at the radar", until: "hear of the commander");
    }

    /// <summary>
    /// The tutorial follows its first march with the input off until a victory is reported. A march that lost its battle, or
    /// found its rebels gone and came home, reported none, and the input stayed off for good. The victory's talk is passed over.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstMarchWithNoVictoryLetsTheNewcomerPlayOn(bool rebelsStayToFight)
    {
        using var pilot = Journeys.Tutorial.StartNewcomer(until: "follow the march to its battle");
        pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var rebels = (MapMonster)world.At(player.Outside().Single().To)!;
            if (rebelsStayToFight)
                rebels.Health = 1000 * MapMonster.FullHealth;
            else
                world.Remove(rebels);
        });

        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id == BGuide.FOLLOW_EXPEDITION, "the march to be followed");
        pilot.WaitUntil(() => BGuide.Instance.activeGuide?.id != BGuide.FOLLOW_EXPEDITION, "the march to end", 600);
        pilot.ExpectResponsive();
        Assert.Contains(BGuide.FIGHT_CG_GUIDE, BGuide.Instance.happendList);
        Assert.False(pilot.IsShown("Successfully_killenemy"));
        Journeys.Tutorial.Play(pilot, from: "hear of the way home");
        Assert.True(BGuide.Instance.IsForceGuideOver());
    }

    /// <summary>
    /// A lesson's tap opens the dialog that its next step acts in, and another tap slips in before that dialog has come to
    /// rest, opening a second dialog over it: the step waited for its dialog on top, for good, the speed-up's with the input
    /// off. The player closes both, and the lesson starts over from the main screen.
    /// </summary>
    [Theory]
    [InlineData("open the backpack", "btn_item", "btn_chat", "backpack", "chat_mainView")]
    [InlineData("speed the training up with an item", "modules_02", "btn_item", "AcceWithPropsDialog", "backpack")]
    public void ADialogOpenedOverTheOneALessonWaitsForLetsThePlayerBackToTheLesson(
        string lesson, string pointedAt, string slippedIn, string lessonDialog, string over)
    {
        using var pilot = StartPointing(lesson, pointedAt);
        var guide = BGuide.Instance.activeGuide?.id;
        var slipped = pilot.Find(slippedIn).Require<Button>();
        pilot.Find(pointedAt).Require<Button>().OnClick.Invoke();
        pilot.WaitUntil(() => AUIManager.IsDialogOpen(lessonDialog), $"{lessonDialog} to come in");
        slipped.OnClick.Invoke();
        pilot.Wait(over);
        Assert.True(AUIManager.IsDialogOpen(lessonDialog));

        CloseBothAndPlayTheLessonAgain(pilot, lesson, guide, over, lessonDialog);
    }

    /// <summary>
    /// The speed-up's lesson pauses once its dialog has come to rest, and a tap that slipped in during the pause opened the
    /// backpack over it: the lesson pointed at the speed-up's button under the backpack, out of reach, and waited on. It lets
    /// the player out instead, and starts over once both are closed.
    /// </summary>
    [Fact]
    public void ADialogOpenedOverTheSpeedUpDuringItsPauseLetsThePlayerBackToTheLesson()
    {
        const string lesson = "speed the training up with an item";
        using var pilot = StartPointing(lesson, "modules_02");
        var guide = BGuide.Instance.activeGuide?.id;
        var backpack = pilot.Find("btn_item").Require<Button>();
        pilot.Find("modules_02").Require<Button>().OnClick.Invoke();
        pilot.WaitUntil(() => BGuide.Instance.IsOpen("AcceWithPropsDialog"), "the speed-up to come to rest");
        pilot.Run(GuideDriver.guideStepInterval / 3);
        backpack.OnClick.Invoke();
        pilot.Wait("backpack");
        pilot.Run(GuideDriver.guideStepInterval);

        Assert.Equal(GuideStep.hangupUnexpect, BGuide.Instance.guideStep);
        CloseBothAndPlayTheLessonAgain(pilot, lesson, guide, "backpack", "AcceWithPropsDialog");
    }

    /// <summary>
    /// A question over the main screen, as the chat's report asks once the chat has closed, waits for the player's answer
    /// beneath the lesson's mask: the lesson started over under it, pointed at the chat's button beneath its dark sheet, and
    /// held every tap, the answers among them. It lets the player answer first, both when the question comes as the lesson
    /// points and when it comes as the dialog that had let him out closes, and points again once it has gone.
    /// </summary>
    [Fact]
    public void AQuestionOverTheMainScreenIsAnsweredBeforeTheLessonPointsAgain()
    {
        const string lesson = "open the chat";
        using var pilot = StartPointing(lesson, "btn_chat");
        var guide = BGuide.Instance.activeGuide?.id;
        Ask();
        pilot.Tap("generalTips_yesORno/btn_cancel");

        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the chat's button to be pointed at again");
        pilot.Open("backpack");
        pilot.Settle();
        Assert.Equal(GuideStep.hangupUnexpect, BGuide.Instance.guideStep);
        AUIManager.CloseDialog("backpack");
        Ask();
        pilot.Tap("generalTips_yesORno/btn_cancel");

        Assert.Equal(guide, BGuide.Instance.activeGuide?.id);
        Journeys.Tutorial.Play(pilot, from: lesson, until: "hear of the mail");
        Assert.Contains(guide!, BGuide.Instance.happendList);

        void Ask()
        {
            ACommonDialogUtils.Instance.ShowYesOrNoDialog("determine_exit", "ok", "cancel", onyes: null);
            pilot.Wait(DialogNames.YesOrNo);
            pilot.Run(GuideDriver.guideStepInterval * 2);
        }
    }

    /// <summary>
    /// A dialog that the player's last tap had set on its way comes up over the main screen once a lesson points at a button of
    /// the main screen: an activity centre asked of the server as the first attack's lesson points at the world's button, the
    /// commander's page as the training's lesson points at the task bar, a band's panel that a tap on the map brought up as the
    /// attack's lesson points at the search there. The lesson's mask held every tap, the dialog's close among them (over the
    /// band's panel the main screen had slid its search away, and the hole with it, off the screen). It lets the player out, and
    /// points again once the main screen is on top.
    /// </summary>
    [Theory]
    [InlineData("attack the weakest rebels", null, GuideStep.branch01, "activity_MainView", "follow the march to its battle")]
    [InlineData("attack the weakest rebels", "btn_world", GuideStep.step01, "enemyInfo", "follow the march to its battle")]
    [InlineData("train riflemen", null, GuideStep.step01, "hero_info", "speed the training up with an item")]
    public void ADialogOverTheMainScreenAsALessonPointsThereLetsThePlayerBackToTheLesson(
        string lesson, string? tappedFirst, GuideStep first, string over, string next)
    {
        using var pilot = StartPointing(lesson, "the lesson's first button");
        if (tappedFirst is not null)
        {
            pilot.Tap(tappedFirst);
            pilot.WaitUntil(() => BGuide.Instance.guideStepCount == first && BGuide.Instance.arrowGo is not null, "the next button");
        }

        Assert.Equal(first, BGuide.Instance.guideStepCount);
        if (over == "enemyInfo")
        {
            var band = pilot.PutNearHome(new MapMonster { RowId = "monster1" }, -3, 4);
            ANetModulesDataAtlas.currentWorldObject = AWorldMapLogic.Instance.GetWorldObjectByCoord(band.X, band.Y);
        }

        pilot.Open(over);
        pilot.Settle();
        Assert.Equal((GuideStep.hangupUnexpect, null), (BGuide.Instance.guideStep, GuideMask.instance));
        pilot.ExpectResponsive();
        AUIManager.CloseDialog(over);

        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the lesson to point again");
        Journeys.Tutorial.Play(pilot, from: lesson, until: next);
    }

    /// <summary>
    /// The player closes the dialog that came in over the lesson's and then the lesson's own: the lesson takes its step again
    /// from the main screen, as a player plays it, and is done.
    /// </summary>
    private static void CloseBothAndPlayTheLessonAgain(GamePilot pilot, string lesson, string? guide, string over, string lessonDialog)
    {
        pilot.ExpectResponsive();
        AUIManager.CloseDialog(over);
        AUIManager.CloseDialog(lessonDialog);
        pilot.Settle();
        Assert.Equal(guide, BGuide.Instance.activeGuide?.id);
        var next = Journeys.Tutorial.Steps.SkipWhile(step => step.Name != lesson).Skip(1).First().Name;
        Journeys.Tutorial.Play(pilot, from: lesson, until: next);
        Assert.Contains(guide!, BGuide.Instance.happendList);
    }

    /// <summary>Starts a newcomer who plays the tutorial up to the lesson of that name, and waits for it to point.</summary>
    private static GamePilot StartPointing(string lesson, string pointedAt)
    {
        var pilot = Journeys.Tutorial.StartNewcomer(until: lesson);
        try
        {
            pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, $"{pointedAt} to be pointed at");
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A newcomer who has just heard that the centre has grown, with ten riflemen at the barracks: waiting to be called out
    /// when <paramref name="ready"/>, else still in training for two minutes.
    /// </summary>
    private static GamePilot NewcomerWithRiflemenAtTheBarracks(bool ready)
    {
        var pilot = Journeys.Tutorial.StartNewcomer(until: "hear that the centre has grown");
        try
        {
            pilot.OnServer(player =>
            {
                var barracks = player.FindBuilding("SoldiersCamp")!;
                barracks.Job = new BuildingJob { State = ready ? 2 : 1, Subject = "rifleman", Count = 10 };
                if (!ready)
                    player.Timers.Start(BuildingTimers.Train, barracks.Id, 120);
                player.PushBuilding(barracks);
            });
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }
}
