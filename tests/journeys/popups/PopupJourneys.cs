using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>What a player does by tapping the objects of the world map.</summary>
public sealed class PopupJourneys : IDisposable
{
    private const string Popup = "modulesDialogWorld";

    private readonly GamePilot pilot = GamePilot.Start();

    public PopupJourneys() => pilot.EnterWorld();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void AMonsterIsHuntedAndAFieldGathered()
    {
        Open(Put(new MapMonster { RowId = "monster11" }, 5, 5), "enemyInfo");
        Assert.Equal((false, true), (pilot.Has("btn_fight"), pilot.Text("text_tips").Contains("10")));
        pilot.Tap("button_helpme");
        Assert.Contains("Machine Gunner", pilot.Text("expeditionTroopDetail"));
        pilot.Back();
        pilot.Tap("btn_close");

        var packs = PackMgr.Instance.GetItemCount("add_food_1K");
        var rebel = Put(new MapMonster { RowId = "monster5" }, -4, 5);
        Open(rebel, "enemyInfo");
        Assert.Equal(("x5", "1K"), (pilot.Text("drop_count1"), pilot.Text("face_value1"))); // five packs, not one
        pilot.Tap("btn_fight");
        March();
        OpenOwnMarch();
        AssertRingAroundTheMarch();
        pilot.TapPopup("Troops");
        Assert.True(pilot.Has("expeditionTroopView/num_troop_top"));
        pilot.Back();
        OpenOwnMarch();
        pilot.TapPopup("Speed up");
        pilot.Wait("MarchAccPropView");
        pilot.Back();

        // The rebel's screen, open when the march beats it, goes with it, and offers no attack on a rebel that is gone.
        Open(rebel, "enemyInfo");
        Arrive();
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("enemyInfo"));
        ComeHome();
        Assert.Equal(packs + 5, PackMgr.Instance.GetItemCount("add_food_1K")); // A rebel of level 5 leaves five packs.

        var field = Put(new MapField { Resource = Goods.Food, Amount = 100_000 }, 4, -3);
        Open(field);
        pilot.TapPopup("Details");
        Assert.Contains("Risks", pilot.Text("gatheringInfo"), StringComparison.OrdinalIgnoreCase);
        pilot.Back();
        Open(field);
        Assert.Equal("100000", pilot.Text("ResPoint_number"));
        pilot.Tap("btn2_3");
        March();
        Arrive();
        Open(field);
        pilot.Run(3);
        Assert.InRange(Number("ResPoint_number"), 90_000, 99_999);
        pilot.TapPopup("Details");
        var gathered = Number("Colledted_numb");
        pilot.Run(2);
        Assert.True(Number("Colledted_numb") > gathered);
        // What the field still holds goes down with what the troops gather, as its popup counts it.
        Assert.Equal(100_000 - Number("Colledted_numb"), Number("Total_numb"));
        var list = Elements.ScreenRect(pilot.Find("Soldier_List"));
        var counts = Elements.Find("Soldier_List/count").Select(Elements.ScreenRect).ToList();
        Assert.NotEmpty(counts);
        Assert.All(counts, count => Assert.True(count.Bottom >= list.Bottom - 0.5f, $"a count at {count} below the list's {list}"));

        // A flight from a report lands on the player's city while the details are open: they go on showing the field.
        var (home, name) = (pilot.OnServer(player => player.Home()), pilot.Text("title_name_lv"));
        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        gathered = Number("Colledted_numb");
        ANotifications.OnOutsideTroopsChanged();
        pilot.Run(2);
        Assert.True(Number("Colledted_numb") > gathered);
        Assert.Equal((name, true), (pilot.Text("title_name_lv"), pilot.Has("Soldier_List/count")));

        // The gathering ends while the details are open: they no longer count it, where they counted on past what the field
        // held, with the troops that had left it.
        pilot.FinishMarch();
        pilot.Run(2);
        Assert.False(pilot.Has("Soldier_List/count"));
        pilot.Back();
        ComeHome();

        // A gold mine's guards are beaten first.
        var (mine, gold) = (pilot.OnServer(player => player.Realm.World().All<MapGoldMine>().First().Tile), userInfo.money);
        Open(mine);
        Assert.DoesNotContain("Closes in", pilot.Text(Popup));
        pilot.TapPopup("Attack");
        March();
        // The beaten guards leave the mine to the troops, who stay to occupy it: the banner speaks of no spoils on their way home.
        pilot.FinishMarch();
        pilot.WaitUntil(() => pilot.IsShown(DialogNames.VictoryBanner), "the banner of the victory");
        Assert.DoesNotContain("home", pilot.Text(DialogNames.VictoryBanner));
        ComeHome();
        Assert.True(userInfo.money > gold);
    }

    [Fact]
    public void ANeighbourIsScoutedAndAttackedAndAnAllyGuarded()
    {
        var (rival, ally) = (HomeOfWeakest(isAlly: false), HomeOfWeakest(isAlly: true));
        Open(rival);
        pilot.TapPopup("Scout");
        pilot.Wait("InvestigationView");
        pilot.Tap("btn_Investigation");
        Assert.True(Assert.Single(WorldExpeditionTroop.myExpeditionTroopList).IsScouting);
        ComeHome();

        Open(rival);
        pilot.TapPopup("Attack");
        March();
        ComeHome();
        Assert.NotEmpty(pilot.OnServer(player => player.Troops(TroopState.Wounded).ToList()));

        Open(ally);
        Assert.False(pilot.Has("text:Attack"));
        pilot.TapPopup("Garrison");
        Assert.True(pilot.Has("garrison_none"));
        // A commander's name takes up to twelve letters, the widest of them too; his cell of the guard cuts it short within its box.
        pilot.OnServer(player => player.Name = "WWWWWWWWWWWW");
        pilot.Tap("btn_garrison");
        March();
        Arrive();
        Open(ally);
        pilot.TapPopup("Garrison");
        Assert.False(pilot.Has("garrison_none"));
        // The mech that went with the troops stands in the frame and on the ground of its quality, as the rally's troops show it,
        // not on plain white.
        var (tiles, mechs) = (pilot.Wait("garrisonView").Node.GetComponentsInChildren<TroopTile>(),
            ADataAtlasManager.GetRows<Army>().Where(army => army.Type() == AGameConst.ArmyType.Robot));
        var (mech, tile) = mechs.SelectMany(army => tiles.Where(tile => tile.caption.Text == AGameTools.GetStringContentFormat(army.armyName))
            .Select(tile => (army, tile))).Single();
        Assert.Equal((mech.bordercolor, mech.bottomcolor), (tile.border.Sprite?.Name, tile.quality.Sprite?.Name));
        // Its hit points read as such, not as a count of mechs; and the guard is the player's own, not a friend's.
        var hp = currentWorldObject!.GetGarrisonInfoListZhuFang()
            .SelectMany(troop => troop.playerArmy.troopList).Single(troop => troop.armyFixedId == mech.id).hp;
        Assert.Equal($"{hp:N0} HP", tile.count.Text);
        Assert.Equal("Yours", pilot.Text("panel_my"));
        pilot.Tap("btn_retreat");
        Assert.False(pilot.IsShown("garrisonView"));
        ComeHome();

        Tile HomeOfWeakest(bool isAlly) =>
            pilot.OnServer(player => player.Realm.Neighbours.Where(other => (other.Alliance() == player.Alliance()) == isAlly)
                .MinBy(other => other.Might())!.Home());
    }

    /// <summary>
    /// A flight asked for from a report just before a place was tapped lands, while a screen that its popup opened is open, on
    /// the player's own city and chooses it: the attack, the rally, the drone and the march on a rebel still go to the place.
    /// A rebel's popup is its own screen.
    /// </summary>
    [Theory]
    [InlineData("Attack", "getWarView2")]
    [InlineData("Rally", "AllianceAggregation_time")]
    [InlineData("Scout", "InvestigationView")]
    [InlineData(null, "enemyInfo")]
    public void WhatAPopupsScreenSendsGoesToItsPlaceAfterAFlightLandsElsewhere(string? caption, string screen)
    {
        var (rival, home) = pilot.OnServer(player =>
            (player.Realm.Neighbours.Where(other => other.Alliance() != player.Alliance()).MinBy(other => other.Might())!.Home(),
                player.Home()));
        var place = caption is null ? Put(new MapMonster { RowId = "monster5" }, -4, 5) : rival;
        Open(place, caption is null ? screen : Popup);
        if (caption is not null)
            pilot.TapPopup(caption);
        if (pilot.IsShown("getWarSelectTroopsView"))
            pilot.Tap("getWarSelectTroopsView/btn_add");
        pilot.Wait(screen);

        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        Assert.Equal(new Vector2(home.X, home.Y), currentWorldObject.linkedTile.tilePos);
        Assert.True(pilot.IsShown(screen));

        switch (screen)
        {
            case "getWarView2":
                pilot.Tap("m_expeditionDetailBtn");
                pilot.Wait("getWar_FormationSelect");
                Assert.Equal(pilot.OnServer(player => player.Realm.Neighbours.Single(other => other.Home() == place).Name), pilot.Text("getWar_FormationSelect/m_targetName"));
                pilot.Back();
                break;
            case "AllianceAggregation_time":
                pilot.Tap("btn_5min");
                break;
            case "InvestigationView":
                pilot.Tap("btn_Investigation");
                break;
            case "enemyInfo":
                pilot.Tap("btn_fight");
                break;
        }
        if (screen != "InvestigationView")
            March();
        pilot.Run(0.5);
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.Equal(place, pilot.OnServer(player => caption == "Rally"
            ? player.Realm.AllRallies().Single(led => led.LeaderId == player.Id).Target
            : player.Outside().Single().To));
    }

    /// <summary>
    /// The set-up of a hunt, open when a flight lands on the player's city, keeps promising the hunters' pace as the troops
    /// change, which the march keeps; it promised twice the time once the city was chosen.
    /// </summary>
    [Fact]
    public void TheSetUpOfAHuntKeepsTheHuntersPaceAfterAFlightLandsOnTheCity()
    {
        var (rebel, home) = (Put(new MapMonster { RowId = "monster5" }, -4, 5), pilot.OnServer(player => player.Home()));
        Open(rebel, "enemyInfo");
        pilot.Tap("btn_fight");
        pilot.Wait("getWarView2");
        var promised = TeamExpitionView.instance!.marchTime;

        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        pilot.Tap("m_reduce");
        Assert.Equal(promised, TeamExpitionView.instance!.marchTime);

        March();
        Assert.Equal(rebel, pilot.OnServer(player => player.Outside().Single().To));
        Assert.InRange(pilot.OnServer(player => player.Outside().Single().EndsAt - player.Realm.Now), promised - 2, promised);
    }

    /// <summary>A march set up against a rebel that another march beats meanwhile is not sent to camp on the empty tile.</summary>
    [Fact]
    public void TheSetUpOfAMarchOnARebelThatAnotherMarchBeatsCloses()
    {
        var rebel = Put(new MapMonster { RowId = "monster5" }, -4, 5);
        TroopsForASecondMarch();
        Open(rebel, "enemyInfo");
        pilot.Tap("btn_fight");
        March();
        Open(rebel, "enemyInfo");
        pilot.Tap("btn_fight");
        pilot.Wait("getWarView2");
        Arrive();
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("getWarView2"));
        ComeHome();
    }

    /// <summary>
    /// The share dialog of a place puts the coordinates that it shows into the chat, though a flight from a report that landed
    /// on the player's own city while it was open chose the city.
    /// </summary>
    [Fact]
    public void APlaceIsSharedAtTheCoordinatesShownAfterAFlightLandsElsewhere()
    {
        var (rival, home) = pilot.OnServer(player =>
            (player.Realm.Neighbours.Where(other => other.Alliance() != player.Alliance()).MinBy(other => other.Might())!.Home(),
                player.Home()));
        Open(rival);
        pilot.Tap("btn_share");
        pilot.Wait("CoordinateShareView");
        var shown = $"({rival.X},{rival.Y})";
        Assert.Equal(shown, pilot.Text("position"));

        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.Equal(new Vector2(home.X, home.Y), currentWorldObject!.linkedTile.tilePos);
        pilot.Tap("Btn_1");
        pilot.Wait("chat_mainView");
        Assert.EndsWith(shown, Vorlund.Client.Chat.ViewChatLogic.msgText, StringComparison.Ordinal);
    }

    [Fact]
    public void AFortressIsNamedBuiltRaisedGarrisonedAndDemolished()
    {
        var (site, owned) = (FreeTile(-5, -5), WorldFortress.OwnedCount);
        TroopsForASecondMarch();
        Open(site);
        pilot.TapPopup("Fortress");
        pilot.Tap("Btn_war");
        NameFortress();
        Arrive();
        Open(site);
        Assert.Equal(("High Keep", true), (pilot.Text("barracksname"), pilot.Has("text:Cancel")));
        pilot.Back();
        pilot.Advance(WorldFortress.GetLevelUpTime(0));

        Open(site);
        pilot.TapPopup("Upgrade");
        Assert.Equal("1/5", pilot.Text("buid_lvl"));
        // Each cost reads as on the upgrade screen: what the city holds, what it takes, and a tick once it is met.
        Assert.Equal((Holdings.Stock("food").ToString("N0", CultureInfo.InvariantCulture), "mark_met"),
            (pilot.Text("own_num2"), pilot.Find("tag_require2").Require<Image>().Sprite!.Name));
        pilot.Tap("Btn_lvUp");
        pilot.Advance(WorldFortress.GetLevelUpTime(1));
        Open(site);
        pilot.TapPopup("Details");
        pilot.Wait("worldObjectDetail");
        pilot.Back();

        Open(site);
        pilot.TapPopup("Troops");
        Assert.Contains("level 3", pilot.Text("fortresstroops"));
        // A flight that lands on the city while the places are open leaves the troops sent to the fortress.
        var home = pilot.OnServer(player => player.Home());
        MapJump.FlyTo(new Vector2(home.X, home.Y));
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        pilot.Tap("btn_allot");
        March();
        Arrive();
        Open(site);
        pilot.TapPopup("Troops");
        Assert.Equal((2, false), (currentWorldObject!.troopList.Count, pilot.Has("btn_allot")));
        pilot.Tap("btn_retreat");
        Arrive();

        Open(site);
        pilot.TapPopup("Upgrade");
        pilot.Tap("btn_delete");
        pilot.Tap("Btn_sure");
        Open(site);
        Assert.True(pilot.Has("text:Keep it"));
        pilot.Advance(600);
        Assert.Equal((owned, false), (WorldFortress.OwnedCount, pilot.IsShown(Popup)));
        ComeHome();
    }

    [Fact]
    public void AnOpenPopupActsOnItsOwnObjectAfterASearchFliesToAnother()
    {
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("btn_Destroy");
        var prey = ViewSearchSlotLogic.recommendList[0].targetPos;
        pilot.Tap("world_searchView/close");
        var site = pilot.OnServer(player =>
        {
            var near = player.Realm.World().FreeTileNear(new Tile((int)prey.X + 2, (int)prey.Y + 3));
            return player.Realm.World().Add(new MapGarrison { OwnerId = player.Id, Level = 3, Tile = near }).Tile;
        });
        Open(site);

        // The search's flight chooses the rebel it lands on while the fortress's popup stays open.
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap("btn_Destroy");
        pilot.Tap("gotoBtn");
        pilot.Advance(3);
        pilot.WaitForWorld();
        Assert.Equal((true, true), (pilot.IsShown(Popup), currentWorldObject is WorldMonster));
        pilot.TapPopup("Details");
        pilot.Wait("worldObjectDetail");
        Assert.Equal(("Fortress", "Lv.3"), (pilot.Text("details_buildingName"), pilot.Text("build_level1")));
    }

    /// <summary>
    /// A flight that selects a city while another object's popup stays open, as a task's or the territory's does, leaves the
    /// city's name on its plate: the label asked whether the current object's popup was open, and hid the plate.
    /// </summary>
    [Fact]
    public void ACityThatAFlightSelectsUnderAnotherPopupKeepsItsNamePlate()
    {
        var rival = pilot.OnServer(player => player.Realm.Neighbours.First(other => other.Alliance() != player.Alliance()).Home());
        Open(FreeTile(6, 0));
        ViewHUDLogic.Instance!.LetsGoHome(new Vector2(rival.X, rival.Y));
        pilot.Advance(3);
        pilot.WaitForWorld();
        var city = AWorldMapLogic.Instance.GetWorldObjectByCoord(rival.X, rival.Y)!;
        Assert.Equal((true, city), (pilot.IsShown(Popup), currentWorldObject));

        pilot.OnServer(player => player.Realm.World().Changed(player.Realm.World().At(rival)!)); // The city's record comes again.
        pilot.Run(0.5);
        Assert.True(city.worldUICompoent!.Node.FindDescendant("buildingNameTag")!.Find("nameBg")!.Active);
    }

    /// <summary>
    /// The popup hides the label of its object while it is open. A button that opens a screen over the map, as an ally's
    /// Garrison does, closes the popup under that screen; the city's label comes back with the map's, after going back and after
    /// the march is sent, where it stayed away until the city was tapped again.
    /// </summary>
    [Fact]
    public void ACitysLabelComesBackAfterAScreenThatItsPopupOpened()
    {
        var ally = pilot.OnServer(player =>
            player.Realm.Neighbours.Where(other => other.Alliance() == player.Alliance()).MinBy(other => other.Might())!.Home());
        var city = ByCoordinate(ally);
        Open(ally);
        pilot.TapPopup("Garrison");
        pilot.Back();
        pilot.Run(1);
        Assert.True(city.worldUICompoent.Live()?.Node.ActiveInHierarchy, "the label after going back");

        Open(ally);
        pilot.TapPopup("Garrison");
        pilot.Tap("btn_garrison");
        March();
        pilot.Run(1);
        Assert.True(city.worldUICompoent.Live()?.Node.ActiveInHierarchy, "the label after the march was sent");

        WorldBaseObject ByCoordinate(Tile tile)
        {
            pilot.LookAt(tile.X, tile.Y);
            pilot.Run(0.5);
            return AWorldMapLogic.Instance.GetWorldObjectByCoord(tile.X, tile.Y)!;
        }
    }

    [Fact]
    public void ACampBecomesABuildingSiteThatIsGivenUp()
    {
        var site = FreeTile(6, 0);
        TroopsForASecondMarch();
        Open(site);
        pilot.TapPopup("Camp");
        March();
        OpenOwnMarch();
        pilot.TapPopup("Recall");
        pilot.Wait("resPropsView");

        // The recall items are for troops on their way: the list goes as the march lands, before its Use is turned down.
        Arrive();
        pilot.Run(1);
        Assert.False(pilot.IsShown("resPropsView"));

        // The camp holds no march slot, so the last one can still be used.
        pilot.OnServer(player =>
        {
            var scouting = new MarchRequest(MarchOrder.Scout, player.Realm.Neighbours.Last().Home(), null, [], "", "");
            for (var slot = 0; slot < player.MarchSlots(); slot++)
                player.Dispatch(scouting);
            Assert.Throws<Refusal>(() => player.Dispatch(scouting));
        });
        pilot.Advance(3600);

        Open(site);
        Assert.IsType<WorldStrongHold>(currentWorldObject);
        pilot.TapPopup("Fortress");
        pilot.Tap("Btn_war");
        March();
        pilot.Tap("Btn_sure");
        Arrive();
        Open(site);
        Assert.Equal("Fortress 1", pilot.Text("barracksname"));
        pilot.TapPopup("Cancel");
        pilot.Tap("Btn_sure");
        ComeHome();
        Assert.IsType<WorldEmptyLand>(AWorldMapLogic.Instance.GetWorldObjectByCoord(site.X, site.Y));
    }

    [Fact]
    public void EveryKindHasItsCardAndRefusalsSpendNothing()
    {
        var tiles = pilot.OnServer(player => player.Realm.World().All<MapObject>()
            .Where(entry => entry is not MapMonster).DistinctBy(entry => entry.Kind).Select(entry => entry.Tile).ToList());
        foreach (var tile in tiles)
        {
            Open(tile);
            Assert.Contains($"X:{tile.X},Y:{tile.Y}", pilot.Text(Popup));
            Assert.NotNull(ViewWorldObjectLogic.Instance!.btnGroupBg.Children.SingleOrDefault(group => group.Active));
            if (currentWorldObject is WorldDungeon)
            {
                pilot.TapPopup("Details");
                pilot.Wait("worldRuinInfo");
            }
            else if (currentWorldObject is WorldRelic)
            {
                pilot.TapPopup("Occupy");
                Assert.Contains("must reach", pilot.Text("generalTips"));
                pilot.Advance(5);
            }

            AUIManager.CloseAllDialogs(DialogNames.HUD);
        }

        pilot.OnServer(player => player.Pay(Goods.Metal, player.Owned(Goods.Metal)));
        Open(FreeTile(6, 0));
        pilot.TapPopup("Fortress");
        Assert.False(pilot.Find("Btn_war").Require<Button>().Interactable);
        pilot.Back();

        pilot.OnServer(player => player.Pay(Goods.Stamina, player.Owned(Goods.Stamina)));
        var rebel = Put(new MapMonster { RowId = "monster5" }, -4, 5);
        Open(rebel, "enemyInfo");
        Assert.Equal(("x5", "1K"), (pilot.Text("drop_count1"), pilot.Text("face_value1"))); // five packs, not one
        pilot.Tap("btn_fight");
        March();
        pilot.Wait("buy_power");
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        AChatManager.gotoCoordinate = new Vector2(-1, 5);
        pilot.Eval("Jump2CoordianteFromChat()");
        Assert.Contains("not_in_range".ToI18NString(), pilot.Text("generalTips"));
        pilot.Advance(5);

        userInfo.maxExpeditionQueueCount = 0;
        Open(FreeTile(6, 0));
        pilot.TapPopup("Camp");
        pilot.Wait("generalTips_MarchingTroops");
        Assert.Empty(WorldExpeditionTroop.myExpeditionTroopList);
    }

    [Fact]
    public void ButtonsFollowTheirConditionsAndRecallsNeedAnOwnTroop()
    {
        var site = FreeTile(6, 0);
        (currentWorldObject, selectedTroopID) = (new WorldEmptyLand(site.X, site.Y), 12_345);
        string[] entries =
        [
            "\"wild\":\"OwnerState(3)\"", "own:OwnerState(0)", "bare", "unlisted:OwnerState(7):ignored", "never:CityOwner(5)",
            "notOurs:CityOwner(2)", "open:GarrisonAreaState(4)", "standing:BuildingState(7)", "member:AuthorityLevel(6)",
            "leader:AuthorityLevel(1)", "march:AtlasTroopsMoveState(1)",
        ];
        Assert.Equal(["wild", "unlisted", "notOurs", "open", "standing", "member"], ViewWorldObjectLogic.ExecuteModules(entries));

        // The server would refuse the stale id with a tip.
        pilot.Eval("ReturnHome()");
        pilot.Run(0.5);
        Assert.False(pilot.IsShown("generalTips"));
    }

    /// <summary>
    /// A card near the right of the screen keeps clear of the cross-server entrance in the column there, which is wider than
    /// the buttons down the side: a relic's covered the left of its countdown.
    /// </summary>
    [Fact]
    public void ACardByTheRightKeepsClearOfTheCrossServerEntrance()
    {
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/timeText").Length > 0, "the entrance's countdown");
        var relic = pilot.OnServer(player => player.Realm.World().All<MapRelic>().First().Tile);
        pilot.Run(0.5);
        pilot.LookAt(relic.X, relic.Y);
        pilot.Find("giftShowScroll").Require<ScrollView>().ScrollIntoView(pilot.Find("crossEntranceTipBtn"));
        pilot.Drag(0, 0, 450, 0);
        pilot.Run(1.5);
        pilot.TapTile(relic.X, relic.Y);
        pilot.Wait(Popup);
        pilot.Run(0.5);
        var card = Elements.ScreenRect(ViewWorldObjectLogic.Instance!.Node.Find("card")!);
        var entrance = Elements.ScreenRect(pilot.Find("crossEntranceTipBtn"));
        // The card stands level with the entrance, pressed to the right, and on the screen's side of it.
        Assert.True(card.Top > entrance.Bottom && card.Bottom < entrance.Top, $"{card} beside {entrance}");
        Assert.True(card.Right <= entrance.Left && card.Left >= ViewHUDLogic.SideWidth, $"{card} beside {entrance}");
        pilot.Look("relic-card-by-the-entrance.png");
    }

    /// <summary>
    /// The card of another commander's object ends a name of twelve of the widest letters in an ellipsis beside his alliance's
    /// flag and tag, where the name ran out of its box.
    /// </summary>
    [Fact]
    public void AnotherCommandersCardKeepsTheWidestNameWithinItsBox()
    {
        var homes = pilot.OnServer(player => player.Realm.Neighbours.Select(neighbour => neighbour.Home()).ToList());
        Open(homes.First(home =>
        {
            pilot.LookAt(home.X, home.Y);
            return pilot.IsTileOpen(home.X, home.Y);
        }));
        var popup = ViewWorldObjectLogic.Instance!;
        foreach (var panel in popup.Node.Find("card")!.Children)
            panel.SetActive(panel == popup["Panel_other"].Node);
        popup["guildName"].SetText("[WWWW]");
        popup["heroName"].SetText("WWWWWWWWWWWW");
        pilot.Advance(0.1);
        var name = popup["heroName"].Node.Require<Label>();
        Assert.False(name.IsCutOff, $"\"{name.Text}\" is cut off by its box of {name.Node.Width:0}");
    }

    /// <summary>The card of the own city gives an alliance of the longest name, in the widest letters, beside its label.</summary>
    [Fact]
    public void TheOwnCityNamesItsAllianceHoweverLongItsName()
    {
        var home = pilot.OnServer(player =>
        {
            (player.Alliance()!.Name, player.Alliance()!.Tag) = (new string('W', 20), "WWW");
            return player.Home();
        });
        pilot.Reconnect();
        if (!ASceneManager.isInWorld)
            pilot.EnterWorld();
        Open(home);
        Assert.StartsWith("WWW", pilot.Text("text_allianceName"), StringComparison.Ordinal);
        Assert.Equal("Alliance", pilot.Text("panel_alliance/label"));
    }

    /// <summary>
    /// The ring lies over the tags of the objects around the one it opened on: where a caption of its buttons meets a text of
    /// the map beneath, something of the ring's stands between them, so that "Mark" never reads into a rebel's "Lv. 3".
    /// </summary>
    [Fact]
    public void TheRingsCaptionsStayReadableOverTheTagsOfTheMapBeneath()
    {
        var rebel = Put(new MapMonster { RowId = "monster3" }, 5, 5);
        var (met, faults) = (0, new List<string>());
        for (var dx = -2; dx <= 2; dx++)
        {
            for (var dy = -2; dy <= 2; dy++)
            {
                var tile = rebel.Offset(dx, dy);
                if (!pilot.OnServer(player => player.Realm.World().IsFree(tile)))
                    continue;
                Open(tile);
                met += CheckCaptions(faults);
                pilot.Back();
                pilot.WaitUntil(() => !pilot.IsShown(Popup), "the ring to close");
            }
        }

        Assert.Empty(faults);
        Assert.True(met > 0, "No caption of the ring came over a text of the map.");
    }

    /// <summary>Counts the texts of the map that the ring's captions meet, and notes each that shows through.</summary>
    private static int CheckCaptions(List<string> faults)
    {
        var ring = AUIManager.FindDialog(Popup)!.container;
        var shown = GraphicRaycast.Shown();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var met = 0;
        for (var index = 0; index < shown.Count; index++)
        {
            if (shown[index] is not { Graphic: Label { Text.Length: > 0 } caption } hit || !IsCaption(caption))
                continue;
            var area = GraphicRaycast.ScreenRect(caption.Node, hit.Camera);
            for (var below = 0; below < index; below++)
            {
                if (shown[below] is not { Graphic: Label { Text.Length: > 0 } tag } under || tag.Node.IsUnder(ring))
                    continue;
                var meeting = area.Intersect(GraphicRaycast.ScreenRect(tag.Node, under.Camera)).Intersect(screen);
                if (meeting.IsEmpty)
                    continue;
                met++;
                var covered = shown.Skip(below + 1).Take(index - below - 1).Any(cover => cover.Graphic is not Label
                    && cover.Node.IsUnder(ring) && Contains(GraphicRaycast.ScreenRect(cover.Node, cover.Camera), meeting));
                if (!covered)
                    faults.Add($"\"{caption.Text}\" over \"{tag.Text}\" at {meeting}");
            }
        }
        return met;

        static bool IsCaption(Label label) =>
            label.GetComponent<DataBind>()?.key is { } key && key.StartsWith("label", StringComparison.Ordinal)
            && key.Length > 5 && char.IsAsciiDigit(key[5]);

        static bool Contains(Rect outer, Rect inner) => outer.Inflate(1).Contains(inner.Min) && outer.Inflate(1).Contains(inner.Max);
    }

    private int Number(string name) => int.Parse(pilot.Text(name), CultureInfo.InvariantCulture);

    /// <summary>
    /// A flight that was on its way as the player tapped his fortress comes down on another object and selects it, while the
    /// fortress's upgrade screen is open: the upgrade raises the fortress shown, where it asked for the far object's tile.
    /// </summary>
    [Fact]
    public void AFortressUpgradedWhileAFlightSelectsAnotherObjectIsTheOneRaised()
    {
        var (fortress, far) = pilot.OnServer(player => (
            player.Realm.World().All<MapGarrison>().Single(garrison => garrison.OwnerId == player.Id),
            player.Realm.World().All<MapBoss>().Where(boss => boss.Tile.DistanceTo(player.Home()) > 40)
                .MinBy(boss => boss.Tile.DistanceTo(player.Home()))!.Tile));
        Open(fortress.Tile);
        pilot.TapPopup("Upgrade");
        pilot.Wait("fortification_require");
        ViewHUDLogic.Instance!.LetsGoHome(new Vector2(far.X, far.Y));
        pilot.Run(3);
        Assert.Equal(new Vector2(far.X, far.Y), currentWorldObject!.linkedTile.tilePos);

        pilot.Tap("Btn_lvUp");
        pilot.Settle();
        Assert.Equal(MapGarrison.Upgrading, pilot.OnServer(_ => fortress.Work));
    }

    /// <summary>
    /// The arrow that points home from the edge of the map stays away while a city's ring is open, where its badge stood among
    /// Scout and Rally; it comes back as the ring closes.
    /// </summary>
    [Fact]
    public void TheArrowHomeKeepsOutOfACitysRing()
    {
        var rival = pilot.OnServer(player => player.Realm.Neighbours.First(other => other.Alliance() != player.Alliance()).Home());
        Open(rival);
        var arrow = ViewHUDLogic.Instance!.distanceLabel;
        Assert.False(arrow.ActiveInHierarchy, "The arrow home shows over the ring.");
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown(Popup), "the ring to close");
        Assert.True(arrow.ActiveInHierarchy, "The arrow home stays away after the ring has closed.");
    }

    /// <summary>
    /// An ally's city two tiles from the player's stands at the left edge of the screen while the map shows the player's city in
    /// the middle. Tapped on its one tile in sight, its buttons stand around it and its card over it, for the map slides it to
    /// where the ring has room: they stood in the middle of the screen, the card over the player's own city and the ring around
    /// that, with the ally's Garrison beside the city tapped.
    /// </summary>
    [Fact]
    public void A_neighbours_city_at_the_side_of_the_screen_has_its_ring_around_it_and_not_around_the_players_own()
    {
        var (ally, home) = pilot.OnServer(player =>
        {
            var neighbour = player.Realm.Neighbours.First(other => other.Alliance() == player.Alliance());
            var (world, site) = (player.Realm.World(), player.Home().Offset(-2, 2));
            world.In(TileArea.Footprint(site, Homesteads.CitySize)).Where(entry => entry is not MapCity).ToList().ForEach(world.Remove);
            Assert.True(world.IsFree(site, Homesteads.CitySize, MapCity.Of(neighbour)));
            neighbour.MoveCity(site);
            return (MapCity.Of(neighbour).Id, player.Home());
        });
        pilot.Run(0.5);
        pilot.LookAt(home.X, home.Y);
        var camera = CameraGestureEvent.Instance.Camera;
        var own = AWorldMapLogic.Instance.myMainCastle!.worldObject!.linkedTransform.Live()!;
        Assert.InRange(camera.WorldToScreen(own.Position).X, Screen.Size.X * 0.3f, Screen.Size.X * 0.7f);
        Assert.False(pilot.IsTileOpen(home.X - 2, home.Y + 2), "The ally's city lies wholly in sight.");
        Assert.True(pilot.IsTileOpen(home.X - 1, home.Y + 2), "The ally's city lies wholly out of sight.");
        pilot.TapTile(home.X - 1, home.Y + 2);
        pilot.Wait(Popup);
        pilot.WaitForWorld();

        var popup = ViewWorldObjectLogic.Instance!;
        Assert.Equal(ally, popup.currentWorldObject.dataBaseId);
        Assert.True(pilot.Has("btnGroupBg/text:Garrison"));
        var city = camera.WorldToScreen(popup.currentWorldObject.linkedTransform.Live()!.Position).AsVector2();
        var (low, high) = AssertRingAround(city, "the ally's city");
        var ownX = camera.WorldToScreen(own.Position).X;
        Assert.False(low.X < ownX && ownX < high.X, $"The ring from {low.X} to {high.X} reaches round the player's own city at {ownX}.");
        var card = Elements.ScreenRect(popup.card);
        Assert.True(card.Left < city.X && city.X < card.Right && card.Bottom > city.Y, $"The card at {card} stands away from the city at {city}.");
    }

    private Tile FreeTile(int x, int y) =>
        pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(x, y), 4).Offset(1, 1));

    private Tile Put(MapObject entry, int x, int y)
    {
        entry.Tile = FreeTile(x, y);
        return pilot.OnServer(player => player.Realm.World().Add(entry).Tile);
    }

    private void Open(Tile tile, string dialog = Popup)
    {
        pilot.Run(0.5);
        pilot.LookAt(tile.X, tile.Y);
        pilot.TapTile(tile.X, tile.Y);
        pilot.Wait(dialog);
    }

    private void OpenOwnMarch()
    {
        pilot.Run(1);
        var line = WorldExpeditionLine.GetPathWithKey(WorldExpeditionTroop.myExpeditionTroopList[0].troopDataBaseId)!;
        line.lineArmy!.GetComponentInChildren<WorldUIButton>()!.OnTabClick();
        pilot.Wait(Popup);
    }

    /// <summary>The march's buttons stand around its troops on the map, wherever the march has come to.</summary>
    private static void AssertRingAroundTheMarch()
    {
        var line = WorldExpeditionLine.GetPathWithKey(WorldExpeditionTroop.myExpeditionTroopList[0].troopDataBaseId)!;
        AssertRingAround(Elements.ScreenRect(line.lineArmy!).Center, "its troops");
    }

    /// <summary>The popup's buttons stand around a point of the screen; gives the corners of the box of their middles.</summary>
    private static (Vector2 Low, Vector2 High) AssertRingAround(Vector2 point, string what)
    {
        var group = ViewWorldObjectLogic.Instance!.btnGroupBg.Children.Single(child => child.Active);
        var buttons = group.Children.Select(button => Elements.ScreenRect(button.Children[0]).Center).ToList();
        var (low, high) = (buttons.Aggregate(Vector2.Min), buttons.Aggregate(Vector2.Max));
        Assert.True(buttons.Count >= 2 && low.X < point.X && point.X < high.X && low.Y < point.Y && point.Y < high.Y,
            $"The buttons at {string.Join(", ", buttons)} stand away from {what} at {point}.");
        return (low, high);
    }

    private void NameFortress()
    {
        March();
        pilot.Type("input_name", "<b>");
        pilot.Tap("Btn_sure");
        Assert.Contains("letters", pilot.Text("generalTips"));
        pilot.Advance(5);
        pilot.Type("input_name", "High Keep");
        pilot.Tap("Btn_sure");
        pilot.Run(0.5);
        Assert.Equal((false, 2), (pilot.IsShown("fortification_confirm"), WorldFortress.fortressNameIndex));
    }

    private void March() => pilot.SendMarch();

    /// <summary>
    /// Adds a march's worth of troops at home, so that those of a second march are there while the first, as full as its size
    /// lets it be, stands on the map.
    /// </summary>
    private void TroopsForASecondMarch()
    {
        pilot.OnServer(player => player.MoveTroops(null, TroopState.Home, [new Goods("lightTank", player.MarchSize())]));
        pilot.Run(0.5);
    }

    private void Arrive() => pilot.Advance(pilot.OnServer(player => Math.Max(3, player.Outside()[^1].EndsAt - player.Realm.Now)));

    private void ComeHome()
    {
        for (var leg = 0; leg < 6 && pilot.OnServer(player => player.Outside().Count) > 0; leg++)
            Arrive();
        pilot.Run(0.5);
        Assert.Equal(0, WorldTroop.GetMyTroopsListCount());
    }
}
