using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Journeys;

/// <summary>The ruins: troops sent to the entrance, a run begun in the chooser, its levels challenged and its reward claimed.</summary>
public sealed class RuinsJourneys : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void ARunIsBegunChallengedReportedRewardedAndEnded()
    {
        pilot.EnterWorld();
        var entrance = pilot.OnServer(player => player.Realm.World().All<MapDungeon>().First().Tile);
        OpenPopup(entrance);
        Assert.True(pilot.Has("text:Send troops") && !pilot.Has("text:Withdraw"));

        // With no troops there, the chooser's troop list offers to send some, where it offered to train them.
        pilot.TapPopup("Explore");
        pilot.Wait("ruinsSelectView");
        pilot.Tap("more_btn");
        pilot.Wait("expeditionTroopDetail");
        Assert.True(pilot.Has("panel_empty"));
        Assert.Equal("Send troops", pilot.Text("btn_emptyStep"));
        pilot.Tap("btn_emptyStep");
        pilot.WaitUntil(() => pilot.IsShown(NextMarch.SetUpView) || pilot.IsShown("getWarSelectTroopsView"), "the march set-up");
        Assert.False(pilot.IsShown("expeditionTroopDetail"));
        Assert.Equal(Expedition_Ruins, TeamExpitionController.GetInstance().CurrExpeditionType);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        // A mech rides with the tanks.
        var mech = RobotController.GetInstance().RobotDic["mech_warden"];
        var controller = TeamExpitionController.GetInstance();
        controller.SetExpeditionType(Expedition_Ruins);
        controller.RequestOccupy(new Vector3(AWorldMapLogic.HomeTile, 0), new Vector2(entrance.X, entrance.Y),
            [new ExpeditionSoldier { soldierFixedId = "lightTank", soldierCount = 3000 }], "1", mech.robotServerId, "", "");
        pilot.Run(0.2);
        // The set-up screen never promises more than a minute to a ruin's entrance, and the march keeps to it.
        var march = pilot.OnServer(player => player.Outside()[0].EndsAt - player.Realm.Now);
        Assert.InRange(march, 1, 60);

        // On their way, the troop list says so and offers to speed the march up, where it offered to train troops.
        OpenPopup(entrance);
        pilot.TapPopup("Explore");
        pilot.Wait("ruinsSelectView");
        pilot.Tap("more_btn");
        pilot.Wait("expeditionTroopDetail");
        Assert.Equal(("Your troops are on their way.", "Speed up"), (pilot.Text("text_empty"), pilot.Text("btn_emptyStep")));
        pilot.Tap("btn_emptyStep");
        pilot.Wait(ViewAccelerateExpeditionLogic.DialogName);
        Assert.False(pilot.IsShown("expeditionTroopDetail"));
        Assert.Equal(WorldExpeditionTroop.myExpeditionTroopList.Single().TimerId, ViewAccelerateExpeditionLogic.timerID);
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Advance(march);
        Assert.True(hasMarchedSoliders);

        // The chooser: the first two difficulties open, the others locked.
        OpenPopup(entrance);
        Assert.True(pilot.Has("text:Withdraw"));
        pilot.TapPopup("Explore");
        pilot.Wait("ruinsSelectView");
        pilot.Settle();
        Assert.Equal("3", pilot.Text("num_cishu"));
        Assert.True(pilot.Has("start1") && pilot.Has("start2") && !pilot.Has("start3") && pilot.Has("lock3") && pilot.Has("lock4"));
        Assert.NotEqual("0", pilot.Text("soldierPowerText"));
        Assert.True(pilot.Has("hasSoldierT") && !pilot.Has("noSoldierT"));

        pilot.Tap("start1");
        pilot.Wait("ruinsView");
        var power = pilot.Text("soldierPowerText");
        var mechHitPoints = long.Parse(pilot.Text("hpTxt"), CultureInfo.InvariantCulture);
        Assert.False(pilot.IsShown("ruinsSelectView"));
        Assert.Equal(1, roleCopys!.nowLevel);
        Assert.Equal("2", pilot.Text("num_cishu"));
        Assert.Equal("0/10", pilot.Text("box_number"));
        Assert.True(pilot.Has("panel_arrow1") && !pilot.Has("panel_arrow2") && !pilot.Has("panel_complete1"));
        Assert.False(pilot.Find("btn_level2").GetComponent<Button>()!.Interactable);

        // The first level: its guards and rewards, then the challenge, whose report opens and goes to the mail box.
        pilot.Tap("btn_level1");
        pilot.Wait("ruinscarbonView");
        Assert.Equal("Level 1", pilot.Text("title_carbon"));
        Assert.True(pilot.Has("army1") && pilot.Has("army2") && !pilot.Has("army3"));
        Assert.True(pilot.Has("cell_bg1") && pilot.Has("cell_bg4"));
        Assert.True(pilot.Has("btn_challenge") && !pilot.Has("btn_look"));
        // The guards' bonuses stand in two columns with room between them: a value on the left ran into the next name.
        foreach (var (left, right) in new[] { ("hp_num", "attack_num"), ("def_num", "speed_num") })
        {
            var value = Elements.WordsRect(pilot.Find(left).Require<Label>());
            var name = Elements.WordsRect(pilot.Find(right).Parent!.GetComponentsInChildren<Label>().First());
            Assert.True(name.Left - value.Right >= 24, $"The value {left} ends at {value.Right}, the next name starts at {name.Left}.");
        }

        var reports = AChatManager.ReportInfo.chatMsgs.Count(mail => mail.IsBattleReport);
        var food = Holdings.Food;
        pilot.Tap("btn_challenge");
        pilot.Wait("mail_CombatReportsView");
        Assert.False(pilot.IsShown("ruinscarbonView"));
        Assert.True(pilot.Has("pic_win"));
        Assert.Equal("Ruins Challenge Victory", pilot.Text("title_fight_win")); // It was headed as a hunt of rebels.

        // The report presents the level's spoils once: the resources beside the item.
        pilot.Wait(DialogNames.RewardList);
        var presented = pilot.Find(DialogNames.RewardList).GetComponent<ViewRewardListLogic>()!;
        var spoils = presented.iconList.Select(icon => icon.id).Zip(presented.countList).ToList();
        Assert.Contains(("food", 2_000), spoils);
        Assert.Contains(("metal", 2_000), spoils);
        // And a mech gem, as the gems' guide says the ruins give.
        Assert.Contains(("mech_gem_ruby", 1), spoils);
        Assert.Equal(4, spoils.Count);
        Assert.Equal(reports + 1, AChatManager.ReportInfo.chatMsgs.Count(mail => mail.IsBattleReport));
        Assert.Equal(food + 2_000, Holdings.Food);
        pilot.BackTo("ruinsView");
        Assert.Equal("1/10", pilot.Text("box_number"));
        // The troops at the entrance are shown as the fight left them, not as they stood before it.
        var standing = pilot.OnServer(player => Vorlund.LocalServer.Ruins.TroopsAtDungeon(player)!.Troops.Values.Sum());
        Assert.True(standing < 3000, $"{standing} tanks stand at the entrance after the fight.");
        Assert.Equal(Amounts.Format(standing), pilot.Text("force_num_2"));
        var hitPoints = pilot.OnServer(player => player.HitPointsLeft(player.Mechs().Single(one => one.Id == mech.robotServerId)));
        Assert.True(hitPoints < mechHitPoints, $"The mech has {hitPoints} of {mechHitPoints} hit points after the fight.");
        Assert.Equal($"{hitPoints}", pilot.Text("hpTxt"));
        Assert.NotEqual(power, pilot.Text("soldierPowerText"));
        Assert.True(pilot.Has("panel_complete1") && pilot.Has("panel_arrow2") && !pilot.Has("panel_arrow1") && pilot.Has("arrow1"));

        // The level passed shows its report and its challenge's details, whose counts fall to the survivors.
        pilot.Tap("btn_level1");
        pilot.Wait("ruinscarbonView");
        Assert.True(pilot.Has("btn_look") && pilot.Has("btn_details") && !pilot.Has("btn_challenge"));
        pilot.Tap("btn_details");
        pilot.Wait("ruinsChallengeDetailsView");
        var survivors = ViewRuinsChallengeDetailsLogic.reportInfo!.armyInfo1!.Select(entry => entry.Split('|')[1]).ToList();
        pilot.Run(6);
        Assert.True(pilot.Has("victory") && !pilot.Has("defeat"));
        Assert.Equal(Amounts.Format(long.Parse(survivors[0], CultureInfo.InvariantCulture)), pilot.Text("force_num_1"));
        Assert.True(pilot.Has("text:Before the battle") && pilot.Has("text:The battle is over."));
        pilot.BackTo("ruinscarbonView");
        Assert.False(ViewRuinsMapLogic.isAfterChallenge || ViewRuinsMapLogic.isAfterEventBack || ViewRuinsLogic.isDataGot);
        AUIManager.CloseDialog("ruinscarbonView");

        // Ending an unfinished run asks first.
        pilot.Tap("btn_Close");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("btn_cancel");
        Assert.True(pilot.IsShown("ruinsView"));

        // Every level won: the chest sparkles, its reward is claimed, and the run ends into the chooser.
        pilot.OnServer(player =>
        {
            var run = player.State<RuinsState>().Run!;
            var row = player.Realm.Tables.Get<RuinsRow>()[run.RuinsId];
            run.Scenes = [.. row.Checkpoin.Select(id => new RuinsScene { SceneId = id, Passed = true })];
            run.RewardState = RuinsRun.RewardWaiting;
            Vorlund.LocalServer.Ruins.Push(player);
        });
        pilot.Settle();
        Assert.Equal("10/10", pilot.Text("box_number"));
        Assert.True(pilot.Has("lizi") && !pilot.Has("panel_arrow10"));
        pilot.Tap("btn_Close");
        Assert.True(pilot.IsShown("ruinsView"));
        pilot.Tap("btn_box");
        pilot.Settle();
        Assert.True(pilot.Has("box_open") && !pilot.Has("lizi"));
        Assert.Equal(RoleRelic.RewardClaimed, roleCopys!.isGetReward);
        AUIManager.CloseAllDialogs(DialogNames.HUD, "ruinsView");
        pilot.Tap("btn_Close");
        pilot.Wait("ruinsSelectView");
        Assert.Null(roleCopys);
        Assert.False(pilot.IsShown("ruinsView"));

        // Troops withdrawn from the entrance leave its troop list, which went on listing them on their way home.
        pilot.BackToMainScreen();
        OpenPopup(entrance);
        pilot.TapPopup("Withdraw");
        pilot.FinishMarch();
        OpenPopup(entrance);
        pilot.TapPopup("Explore");
        pilot.Wait("ruinsSelectView");
        pilot.Tap("more_btn");
        pilot.Wait("expeditionTroopDetail");
        Assert.Equal("Send troops", pilot.Text("btn_emptyStep"));
    }

    /// <summary>
    /// The way to the ruins that tasks, the mech laboratory and the ruins' red point take ends on the ruins themselves, from
    /// anywhere on the map: their ground framed and their popup open, where it flew to a city that stood on that tile.
    /// </summary>
    [Fact]
    public void TheWayToTheRuinsEndsOnThemWithTheirPopupOpen()
    {
        pilot.EnterWorld();
        var entrance = pilot.OnServer(player => player.Realm.World().All<MapDungeon>().Single().Tile);
        pilot.LookAt(entrance.X + 60, entrance.Y + 40);
        pilot.Settle();

        ACustomExpression.GoToRuins();
        pilot.Wait(DialogNames.WorldRingMenu);
        Assert.IsType<WorldDungeon>(currentWorldObject);
        Assert.Equal(new Vector2(entrance.X, entrance.Y), currentWorldObject.linkedTile.tilePos);
        Assert.Contains("Ancient Ruins", pilot.Text("card"));
        Assert.Single(ATiledMap.Instance.SelectedTile, frame => frame is { Active: true });
        Assert.False(userInfo.needShowRedHint);
    }

    /// <summary>
    /// A flight asked for from a report just before the ruins were tapped lands while their chooser is open, and chooses the
    /// city where it lands: the chooser still begins its run at the ruins, where it asked for one at that city.
    /// </summary>
    [Fact]
    public void TheChooserBeginsItsRunAtTheRuinsAfterAFlightLandsElsewhere()
    {
        pilot.EnterWorld();
        var (entrance, home) = pilot.OnServer(player => (player.Realm.World().All<MapDungeon>().Single().Tile, player.Home()));
        OpenPopup(entrance);
        pilot.TapPopup("Explore");
        pilot.Wait("ruinsSelectView");

        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        Assert.True(pilot.IsShown("ruinsSelectView"));

        // Without troops at the entrance the server refuses the run in words of its own, and turns nothing down.
        pilot.Tap("start1");
        if (pilot.IsShown("generalTips_yesORno"))
            pilot.Tap("Btn_sure");
        pilot.Settle();
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.Null(roleCopys);
    }

    /// <summary>
    /// The day's challenges spent, the chooser and the laboratory's red point show none left; at midnight they come back while
    /// the game runs, where the chooser refused a run with the day's limit until the next login.
    /// </summary>
    [Fact]
    public void TheChallengesSpentComeBackAtMidnightWhileTheGameRuns()
    {
        pilot.EnterWorld();
        var entrance = pilot.OnServer(player =>
        {
            var state = player.State<RuinsState>();
            (state.ChallengeTimes, state.Day) = (0, player.Realm.Today);
            Vorlund.LocalServer.Ruins.Push(player);
            return player.Realm.World().All<MapDungeon>().Single().Tile;
        });
        pilot.Settle();
        OpenPopup(entrance);
        pilot.TapPopup("Explore");
        pilot.Wait("ruinsSelectView");
        pilot.Settle();
        Assert.Equal("0", pilot.Text("num_cishu"));
        Assert.Equal(0, RobotController.GetInstance().RedPointLab);

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal(3, challengeTimes);
        Assert.Equal("3", pilot.Text("num_cishu"));
        Assert.Equal(1, RobotController.GetInstance().RedPointLab);

        // And the next midnight too, once a run has spent one.
        pilot.OnServer(player => player.State<RuinsState>().ChallengeTimes = 2);
        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal(3, challengeTimes);
    }

    /// <summary>
    /// A second role of the account starts from the ruins that it has unlocked itself, and its chooser announces the next
    /// difficulty that it unlocks: it took over the first role's record, which counted the veteran's second difficulty as
    /// announced, so the unlock of its own never played.
    /// </summary>
    [Fact]
    public void ASecondRoleAnnouncesTheDifficultiesThatItUnlocks()
    {
        Assert.Equal(2, userInfo.maxUnlocked_Ruins);
        pilot.AskForANewRole();
        var (mainScreen, veteran) = (ViewHUDLogic.Instance, userInfo.tavId);
        pilot.Tap("btn_2");
        pilot.WaitUntil(() => !mainScreen.Exists(), "the return to login");
        pilot.WaitForGame();
        Assert.NotEqual(veteran, userInfo.tavId);
        Assert.Equal((1, 1), (userInfo.maxUnlocked_Ruins, Settings.GetInt(userInfo.LastRuinsKey)));

        pilot.OnServer(player =>
        {
            player.State<RuinsState>().Unlocked = 2;
            Vorlund.LocalServer.Ruins.Push(player);
        });
        Assert.True(userInfo.waitShowUnlock_Ruins);
    }

    private void OpenPopup(Tile entrance)
    {
        pilot.TapTile(entrance.X, entrance.Y);
        pilot.Wait(DialogNames.WorldRingMenu);
    }
}
