using System.Globalization;
using Vorlund.LocalServer;
using Vorlund.Pilot;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>What a player does on the city map itself.</summary>
public sealed class CityJourneys
{
    private const string Ring = "modulesDialog";

    [Fact]
    public void ABeginnerCollectsFinishesForFreeAndClaimsEvents()
    {
        using var pilot = GamePilot.Start("new");
        Assert.All(BuildingMgr.Instance.BuildingInfoDict.Values, building => Assert.True(building.UIBuild.Exists()));

        var food = CurrentCity!.resouceDic["food"];
        pilot.Advance(900);
        pilot.TapBubble("FoodFact");
        Assert.True(CurrentCity.resouceDic["food"] > food);
        Assert.Null(ButtonBuilding.FindBB("FoodFact")!.getCurrentPick());

        pilot.OnServer(
            player => player.FindBuilding("SoldiersCamp")!.Job = new BuildingJob { State = 2, Subject = "rifleman", Count = 40 });
        pilot.OnServer(player => player.PushBuilding(player.FindBuilding("SoldiersCamp")!));
        var riflemen = ArmyMgr.Instance.GetCountByState("rifleman", AGameConst.ArmyState.defend);
        pilot.TapBubble("SoldiersCamp");
        Assert.Equal(riflemen + 40, ArmyMgr.Instance.GetCountByState("rifleman", AGameConst.ArmyState.defend));
        var walkers = CityMapManager.cityMap!.GetComponentInChildren<GatheringGroup>()!;
        pilot.WaitUntil(() => walkers.IsDestroyed, "the troops to arrive", 30);

        pilot.OnServer(player => player.Upgrade(player.FindBuilding("CityCenter")!));
        Assert.Equal("free", ButtonBuilding.FindBB("CityCenter")!.getCurrentPick());
        pilot.TapBubble("CityCenter");
        Assert.Equal(2, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
        Assert.Equal("citybuildlv2",
            ButtonBuilding.FindBB("CityCenter")!.Node.FindDescendant("image_single")!.Require<Image>().Sprite!.Name);

        var gold = userInfo.money;
        pilot.TapInCity(pilot.Find("event_bubble"));
        pilot.TapInCity(CityMapBox.instance!.GetComponentInChildren<Button>()!.Node);
        ASceneEventManager.instance!.PlaneBorn("plane");
        pilot.Run(10);
        pilot.TapInCity(pilot.Find("event_plane"));
        Assert.Equal(gold + 2 + 5 + 3, userInfo.money);
        Assert.False(CityMapBox.instance.HasBox);

        pilot.TapInCity(AHostDataBuffer.baselandDic["3"].showLock);
        Assert.Contains("level 3", pilot.Text("generalTips(Clone)"));
    }

    /// <summary>
    /// A land offers itself for gold as soon as the centre's upgrade to its level ends in the game. The city's record came
    /// before the centre's, so the land was drawn against the old level: it kept its lock, a tap read "This land opens at
    /// Command Centre level 3." beside a centre of level 3, and the land's lesson found nothing to point at.
    /// </summary>
    [Fact]
    public void ALandOffersItselfAsTheCentresUpgradeToItsLevelEnds()
    {
        using var pilot = GamePilot.Start("new");
        var land = AHostDataBuffer.baselandDic["3"];
        pilot.OnServer(player =>
        {
            foreach (var kind in new[] { BuildingKind.Centre, BuildingKind.Wall, "FoodFact" })
                player.FindBuilding(kind)!.Level = 2;
            player.Upgrade(player.FindBuilding("CityCenter")!);
        });
        Assert.True(land.lockImg.Active);

        pilot.Advance(120);
        Assert.Equal(3, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
        Assert.Equal((true, false), (land.openable.Active, land.lockImg.Active));
    }

    /// <summary>
    /// Troops collected from their building add their might to the main screen's counter. A gain that flew no icon before, as
    /// a research's, left the icon of the collection rolling the counter back to the might of before the troops.
    /// </summary>
    [Fact]
    public void CollectedTroopsAddTheirMightToTheCounterAfterAGainThatFlewNoIcon()
    {
        using var pilot = GamePilot.Start();
        pilot.OnServer(player =>
        {
            player.StartBuff(BonusId.Might, 3600, 40);
            player.PushMight();
        });
        pilot.Run(3);
        pilot.OnServer(player => player.FindBuilding("SoldiersCamp")!.Job = new BuildingJob { State = 2, Subject = "rifleman", Count = 100 });
        pilot.OnServer(player => player.PushBuilding(player.FindBuilding("SoldiersCamp")!));
        pilot.TapBubble("SoldiersCamp");
        pilot.Run(5);
        Assert.Equal(AGameTools.ToPowerString(pilot.OnServer(player => player.Might())), pilot.Text("fighting_num1"));
    }

    /// <summary>
    /// The reply that a barracks' troops are taken comes before the push of the emptied barracks. A tap between the two no
    /// longer collects: it asked the server once more for troops that were already taken, which the server refused.
    /// </summary>
    [Fact]
    public void ABarracksWhoseTroopsAreTakenIsNotCollectedAgainBeforeItsEmptiedRecordComes()
    {
        using var pilot = GamePilot.Start();
        var barracks = BuildingMgr.Instance.GetBuildingByBuildingID("SoldiersCamp")!;
        pilot.OnServer(player =>
        {
            var held = player.Building(barracks.dataBaseId);
            held.Job = new BuildingJob { State = 2, Subject = "rifleman", Count = 50 };
            player.PushBuilding(held);
        });
        pilot.Run(1);
        Assert.Equal("soldierok", barracks.UIBuild!.getCurrentPick());

        // The reply alone: the server still holds the troops, as a second collection would find them.
        using (var reply = new NetStream(new WireWriter().Byte(0).Int64(barracks.dataBaseId).Written))
            BuildMsg.TrainingCollectMessageRecieve(reply);
        BuildMsg.TrainingCollectMessageRecieveDoEvent();
        Assert.Null(barracks.UIBuild.getCurrentPick());

        pilot.TapBuilding("SoldiersCamp");
        Assert.Equal(2, pilot.OnServer(player => player.Building(barracks.dataBaseId).Job.State));
    }

    /// <summary>
    /// A drag that starts on the bare city moves it under an open ring, which stays open; a tap there closes it. The lifted
    /// finger of the drag closed the ring as a tap would.
    /// </summary>
    [Fact]
    public void ADragOfTheBareCityLeavesTheRingOpenAndATapOnItClosesTheRing()
    {
        using var pilot = GamePilot.Start();
        pilot.TapBuilding("TankFact");
        pilot.Wait(Ring);
        var (x, y) = BareCity(new Vector2(60, 30));
        pilot.Drag(x, y, x + 60, y + 30);
        Assert.True(pilot.IsShown(Ring));

        (x, y) = BareCity(Vector2.Zero);
        pilot.TapAt(x, y);
        Assert.False(pilot.IsShown(Ring));

        // A point of the screen where nothing but the city itself answers a touch, as at the point that far from it, where a
        // drag from it ends: the ground under the finger moves with it, the ring and the main screen do not.
        static (float X, float Y) BareCity(Vector2 to)
        {
            var offsets = from dy in Enumerable.Range(-6, 13)
                          from dx in Enumerable.Range(-8, 17)
                          select new Vector2(dx * 40, dy * 40);
            return offsets.Where(offset => IsBare(offset) && IsBare(offset + to)).Select(offset => (offset.X, offset.Y)).First();
        }

        static bool IsBare(Vector2 offset) =>
            PointerDispatch.FindHandler<IPointerClickHandler>(GraphicRaycast.Top(Screen.Center + offset)?.Node)
                ?.GetComponent<MyScrollRect>() is not null;
    }

    [Fact]
    public void AVeteranUsesTheRingBuysLandAndMovesBuildings()
    {
        using var pilot = GamePilot.Start();
        pilot.TapBuilding("TankFact");
        Assert.Equal(["Upgrade", "Produce", "Unit tree", "Details"], pilot.RingLabels());
        pilot.TapBuilding("TankFact");
        Assert.False(pilot.IsShown(Ring));

        pilot.OnServer(player =>
        {
            var radar = player.FindBuilding("Radar")!;
            player.Upgrade(radar);
            player.AskForHelp(player.Alliance()!, radar); // Else the first tap would do that.
            player.PushAlliance();
        });
        pilot.TapBuilding("Radar");
        Assert.Equal(["Incoming", "Speed up", "Finish now", "Cancel", "Details"], pilot.RingLabels());
        var (gold, level) = (userInfo.money, AGameTools.GetBuildingLevelWithBuildingId("Radar"));
        pilot.Tap("modules_03");
        pilot.Wait("secondConfirmation");
        var price = int.Parse(pilot.Text("prize_accelerate"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        pilot.Tap("btn_accelerate");
        Assert.Equal(level + 1, AGameTools.GetBuildingLevelWithBuildingId("Radar"));
        Assert.InRange(gold - userInfo.money, price - 1, price);

        var land = AHostDataBuffer.baselandDic["6"];
        Assert.False(AHostDataBuffer.GetSlot("51")!.Active);
        pilot.TapInCity(land.openable);
        pilot.Tap("btn_accelerate");
        Assert.False(land.showLock.Active);
        Assert.True(AHostDataBuffer.GetSlot("51")!.Active);

        pilot.TapBuilding("CityCenter");
        pilot.Tap("text:Details");
        pilot.Wait("detailDialog");
        Assert.False(pilot.Has("btn_move"));
        pilot.Back();

        // The builder's slot takes up the countdown of an upgrade again as a move draws the buildings anew: it goes on from
        // where it stood, and so does the radar's own bar, where both began again from the time that was left when the upgrade's
        // record came.
        var radar = BuildingMgr.Instance.GetBuildingByBuildingID("Radar")!.dataBaseId;
        pilot.OnServer(player => player.Upgrade(player.FindBuilding("Radar")!));
        pilot.Advance(600);
        pilot.Run(20);
        var (left, barLeft) = (BuilderCountdown(radar), BarCountdown(radar));
        var (barracks, depot) = (SlotOf("SoldiersCamp"), SlotOf("LogisticsCenter"));
        Move(pilot, "SoldiersCamp", () => pilot.TapBuilding("LogisticsCenter"));
        Assert.Equal((depot, barracks), (SlotOf("SoldiersCamp"), SlotOf("LogisticsCenter")));
        Assert.InRange(BuilderCountdown(radar), left - 60, left);
        Assert.InRange(BarCountdown(radar), barLeft - 60, barLeft);
        pilot.OnServer(player => player.SpeedUp(player.FindBuilding("Radar")!));
        Move(pilot, "FoodFact", () => pilot.TapSlot("51"));
        Assert.Equal(AHostDataBuffer.GetSlot("51")!.Position.X, ButtonBuilding.FindBB("FoodFact")!.Node.Position.X, tolerance: 0.1f);

        var smelter = BuildingMgr.Instance.GetBuildingByBuildingID("Smelter")!;
        pilot.OnServer(player => player.Demolish(player.Building(smelter.dataBaseId), 5));
        pilot.Advance(6);
        Assert.False(smelter.UIBuild.Exists());
        Assert.True(AHostDataBuffer.GetSlot(smelter.slotId)!.Require<Button>().Enabled);

        // However often the widgets were made again, they leave the alliance once.
        Assert.Single(UnionInfo.OnExitUnionFunc!.GetInvocationList(), handler => handler.Method.Name == "OnExitUnion");

        // The tutorial finds these by name.
        var trainers = BuildingMgr.Instance.BuildingInfoDict.Values.Where(building => building["armytrain"] is not null).ToList();
        Assert.Equal(5, trainers.Count);
        Assert.All(trainers, building => Assert.NotNull(building.UIBuild!.Node.FindDescendant("Fireworks")));
        Assert.NotNull(ButtonBuilding.FindBB("Banner")!.Node.FindDescendant("Plane"));
        Assert.True(CityMapManager.instance!.onlineReward.Exists());

        // Every ring can be built, idle and after the moves.
        foreach (var building in BuildingMgr.Instance.BuildingInfoDict.Values.DistinctBy(building => building.buildingID))
        {
            currentBuilding = building;
            var ring = AUIManager.OpenDialog(AUIManager.ViewFolder + Ring);
            AUIManager.DestroyDialog(ring, immediate: true);
        }

        // The reactor is locked while the Tech Centre stands below level 10: it shows no level and no upgrade arrow.
        var research = pilot.OnServer(player => player.FindBuilding("TechCenter")!.Level);
        SetResearchLevel(9);
        Assert.Equal((false, false), (IsShown("NuclearReactor", "levelBG"), IsShown("NuclearReactor", "lvArrow")));
        SetResearchLevel(research);
        Assert.True(IsShown("NuclearReactor", "levelBG"));

        void SetResearchLevel(int level) => pilot.OnServer(player =>
        {
            var centre = player.FindBuilding("TechCenter")!;
            centre.Level = level;
            player.PushBuilding(centre);
        });
    }

    private static bool IsShown(string building, string key) => ButtonBuilding.FindBB(building)!
        .GetComponentsInChildren<DataBind>(includeInactive: true).First(element => element.key == key).Node.ActiveInHierarchy;

    [Fact]
    public void FinishingNowNeverCostsMoreThanShown()
    {
        using var pilot = GamePilot.Start();
        var radar = BuildingMgr.Instance.GetBuildingByBuildingID("Radar")!.dataBaseId;
        pilot.OnServer(player =>
        {
            player.Upgrade(player.Building(radar));
            player.AskForHelp(player.Alliance()!, player.Building(radar));
            player.PushAlliance();
        });
        pilot.TapBuilding("Radar");
        pilot.Tap("modules_03");
        pilot.Wait("secondConfirmation");

        // The moment at which the shown price drops is the one at which the server's may lag behind.
        var first = pilot.Text("prize_accelerate");
        pilot.WaitUntil(() => pilot.Text("prize_accelerate") != first, "the price to drop", 60);
        var (shown, gold) = (long.Parse(pilot.Text("prize_accelerate"), CultureInfo.InvariantCulture), userInfo.money);
        pilot.Tap("btn_accelerate");
        Assert.InRange(gold - userInfo.money, shown - 1, shown);
    }

    [Fact]
    public void TheDealerCruisesAPromotionShowsAndOneDragCollectsSeveralBubbles()
    {
        using var pilot = GamePilot.Start();
        var dealer = KirovDealerBehavior.instance!;
        dealer.KirovCruise();
        pilot.Run(8);
        Assert.NotEqual(dealer.stayPos, dealer.panelKirov.LocalPosition);
        pilot.WaitUntil(() => dealer.kirovState == KirovDealerBehavior.KirovState.stay, "the airship to return", 15);

        pilot.OnServer(player =>
        {
            player.Profile().Level++;
            player.PushProfile();
        });
        pilot.Wait("levelUpShowView");
        pilot.Run(1);
        pilot.TapAt(0, 0);
        Assert.False(pilot.IsShown("levelUpShowView"));

        pilot.Advance(900);
        var (farm, smelter) = (ButtonBuilding.FindBB("FoodFact")!, ButtonBuilding.FindBB("Smelter")!);
        CityMapManager.myScrollRect!.Content.Position -= farm.Node.Position with { Z = 0 };
        pilot.Run(0.5);
        var (from, to) = (farm.CurrentPick!.Sign.Position, smelter.CurrentPick!.Sign.Position);
        pilot.Drag(from.X, from.Y, to.X, to.Y);
        Assert.Null(farm.CurrentPick);
        Assert.Null(smelter.CurrentPick);
    }

    [Fact]
    public void ASkinIsMadeWornLevelledAndWashed()
    {
        using var pilot = GamePilot.Start();
        var skins = BaseSkinManager.Instance;
        var picture = ButtonBuilding.FindBB("CityCenter")!.GetComponentsInChildren<DataBind>()
            .Single(element => element.key == "defaultskin");
        Send(ANetCode.INST_SKIN_COMPOSE);
        Send(ANetCode.INST_SKIN_USE);
        Assert.Equal("city_skin_keep", picture.Image.Sprite!.Name);

        Send(ANetCode.INST_SKIN_UPGRADE);
        Send(ANetCode.INST_SKIN_WASH, slot: 1);
        var washed = skins.DataSource.Single().tempProp!;
        Send(ANetCode.INST_SKIN_USE_WASH_ATTR);
        var skin = skins.DataSource.Single();
        Assert.Equal((2, 1, washed.attrId, washed.valueIndex),
            (skin.level, washed.slotId, skin.propList[1].attrId, skin.propList[1].valueIndex));
        Assert.Null(skin.tempProp);

        skins.TempSlotId = 5;
        Send(ANetCode.INST_SKIN_SELECT_WASH_INDEX, slot: 5);
        Assert.Equal(-1, skins.SlotId);

        pilot.EnterWorld();
        var castle = AWorldMapLogic.Instance.myMainCastle!.worldObject!.linkedTransform!;
        Assert.Contains(castle.GetComponentsInChildren<SpriteView>(), view => view.Sprite?.Name.Contains("skin_keep") == true);

        void Send(int code, int? slot = null)
        {
            ANetManager.SocketGameSend(code, stream =>
            {
                stream.WriteString16("skin_keep");
                if (slot is { } index)
                    stream.WriteInt32(index);
            });
            pilot.Settle();
        }
    }

    /// <summary>An activity centre opened over the details starts with no building chosen, and the details keep theirs.</summary>
    [Fact]
    public void TheLevelsTableShowsTheBuildingOfTheDetailsBeneathIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.TapBuilding("Radar");
        pilot.Tap("text:Details");
        pilot.Wait("detailDialog");
        pilot.Open("activity_MainView");
        Assert.Null(currentBuilding);
        pilot.Back();
        pilot.Tap("btn_more");
        pilot.Wait("detailMoreInfo");
        Assert.Equal(ADataAtlasManager.GetRow<Building>("Radar").buildingName.ToI18NString(), pilot.Text("detailMoreInfo/details_buildingName"));
    }

    /// <summary>The details' other buttons act on their own building as well, here its removal.</summary>
    [Fact]
    public void TheDetailsRemoveTheirBuildingAfterACentreOpenedOverThem()
    {
        using var pilot = GamePilot.Start("veteran");
        var plant = OpenThePlantsDetails(pilot);
        pilot.Open("activity_MainView");
        Assert.Null(currentBuilding);
        pilot.Back();
        pilot.Tap("btn_destroying");
        pilot.Tap("generalTips_yesORno/Btn_sure");
        Assert.Equal(BuildingServerState.Removing, BuildingMgr.Instance.GetBuildingByDBID(plant)!.serverState);

        // The removal is called off from the same details, and the plant stays.
        pilot.TapBuilding("PowerPlant");
        pilot.Tap("text:Details");
        pilot.Tap("btn_cancelRemove");
        pilot.Tap("secondConfirmation_normal/btn_ok");
        Assert.Equal(BuildingServerState.Idle, BuildingMgr.Instance.GetBuildingByDBID(plant)!.serverState);
        Assert.False(pilot.IsShown("detailDialog"));
        pilot.Advance(3600);
        Assert.NotNull(BuildingMgr.Instance.GetBuildingByDBID(plant));
    }

    /// <summary>
    /// A build view that comes up over the question of a removal, as a stray tap on a free plot brings it, chooses the building
    /// that it would put there: the question's yes asked to remove that one, which has no id yet, and the server turned the
    /// request down. The yes removes the building whose details asked.
    /// </summary>
    [Fact]
    public void TheQuestionOfARemovalRemovesTheDetailsBuildingWhateverABuildViewChoseOverIt()
    {
        using var pilot = GamePilot.Start("veteran");
        var plant = OpenThePlantsDetails(pilot);
        pilot.Tap("btn_destroying");
        pilot.Wait(DialogNames.YesOrNo);
        ViewBuildingLogic.OpenOn(AGameTools.GetBuildableSlotWithBuildingID("PowerPlant")!, "PowerPlant", null);
        pilot.Wait("buildView");
        Assert.NotEqual(plant, currentBuilding?.dataBaseId);

        pilot.Tap("generalTips_yesORno/Btn_sure");
        Assert.Equal(BuildingServerState.Removing, BuildingMgr.Instance.GetBuildingByDBID(plant)!.serverState);
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// The confirmations of a building's ring act on the building that they ask about, though an activity centre opened over
    /// them, as a tap just before the ring's button brings one, has cleared the building selected on the map: the boost asked
    /// the server for no item, which it turned down, and the finish and the cancel found no building and failed.
    /// </summary>
    [Fact]
    public void ARingsConfirmationActsOnItsBuildingThoughACentreOverItClearedTheSelection()
    {
        using var pilot = GamePilot.Start("veteran");
        var smelter = BuildingMgr.Instance.GetBuildingByBuildingID("Smelter")!;
        var radar = BuildingMgr.Instance.GetBuildingByBuildingID("Radar")!;
        pilot.OnServer(player =>
        {
            var building = player.Building(radar.dataBaseId);
            player.Upgrade(building);
            player.AskForHelp(player.Alliance()!, building); // Else the first tap would do that.
            player.PushAlliance();
        });
        var level = AGameTools.GetBuildingLevelWithBuildingId("Radar");

        ConfirmUnderACentre(smelter, "Boost");
        Assert.True(BuildingMgr.Instance.GetBuildingByDBID(smelter.dataBaseId)!["production"] is Production { isSpeedUp: true });
        ConfirmUnderACentre(radar, "Finish now");
        Assert.Equal(level + 1, AGameTools.GetBuildingLevelWithBuildingId("Radar"));
        pilot.OnServer(player => player.Upgrade(player.Building(radar.dataBaseId)));
        pilot.Settle();
        ConfirmUnderACentre(radar, "Cancel", "secondConfirmation_normal/btn_ok");
        Assert.Equal(BuildingServerState.Idle, BuildingMgr.Instance.GetBuildingByDBID(radar.dataBaseId)!.serverState);
        Assert.Empty(pilot.TurnedDownRequests);

        void ConfirmUnderACentre(BuildingInfo building, string button, string confirm = "secondConfirmation/btn_accelerate")
        {
            pilot.TapBuilding(building.buildingID);
            if (!pilot.IsShown(Ring))
                pilot.TapBuilding(building.buildingID); // The first tap collected.
            pilot.Tap($"text:{button}");
            pilot.Wait(confirm.Split('/')[0]);
            pilot.Open("activity_MainView");
            Assert.Null(currentBuilding);
            pilot.Back();
            pilot.Tap(confirm);
        }
    }

    /// <summary>
    /// The embassy's details list what it does, the helps of the alliance and the time each takes off, and nothing else: a third
    /// row promised a room for allied troops that nothing kept (26,664 troops and a mech guarded a city with no embassy), and
    /// showed no figure for it.
    /// </summary>
    [Fact]
    public void TheEmbassysDetailsListItsHelpsAndTheirTimeAlone()
    {
        using var pilot = GamePilot.Start("veteran");
        var embassy = pilot.OnServer(player =>
        {
            var building = player.FindBuilding("Embassy")!;
            var figures = player.LevelRow(building).ParamList;
            return (Helps: (long)figures[0], Seconds: (long)figures[1]);
        });
        pilot.TapBuilding("Embassy");
        if (!pilot.IsShown(Ring))
            pilot.TapBuilding("Embassy");
        pilot.Tap("text:Details");
        pilot.Wait("detailDialog");

        Assert.Equal((embassy.Helps + GameConfig.extraAssistanceCount).ToString(CultureInfo.InvariantCulture), pilot.Text("num1"));
        Assert.Equal((embassy.Seconds + GameConfig.extraAssistanceEffect).ToString(CultureInfo.InvariantCulture), pilot.Text("num2"));
        Assert.False(pilot.Has("panel3"));
        Assert.DoesNotContain("allied troops", pilot.Text("detailDialog"));
    }

    /// <summary>
    /// A newcomer's only power plant stays when it is asked to go, for the buildings draw its power: it went, and the main
    /// screen's power read "-17/0".
    /// </summary>
    [Fact]
    public void TheOnlyPowerPlantThatTheBuildingsDrawOnStays()
    {
        using var pilot = GamePilot.Start("new");
        var plant = OpenThePlantsDetails(pilot);
        pilot.Tap("btn_destroying");
        pilot.Tap("generalTips_yesORno/Btn_sure");
        Assert.Contains("need this plant's power", pilot.Text("generalTips"));
        pilot.Advance(3600);
        Assert.Equal(BuildingServerState.Idle, BuildingMgr.Instance.GetBuildingByDBID(plant)!.serverState);
        Assert.DoesNotContain("-", pilot.Text("btn_skill_text"));
    }

    /// <summary>Opens the details of a power plant from its ring, and gives the plant's id.</summary>
    private static long OpenThePlantsDetails(GamePilot pilot)
    {
        pilot.TapBuilding("PowerPlant");
        pilot.Tap("text:Details");
        pilot.Wait("detailDialog");
        return ViewDetailLogic.instance!.buildingInfo.dataBaseId;
    }

    /// <summary>
    /// The details of a building being removed close once it is gone, even while a screen opened over them has cleared the
    /// selection: they stayed, and offered to keep a building that no longer stood, which the server refused.
    /// </summary>
    [Fact]
    public void TheDetailsOfABuildingRemovedUnderACentreCloseWithIt()
    {
        using var pilot = GamePilot.Start("veteran");
        var farm = BuildingMgr.Instance.GetBuildingByBuildingID("FoodFact")!.dataBaseId;
        currentBuilding = BuildingMgr.Instance.GetBuildingByDBID(farm);
        pilot.Open("detailDialog");
        pilot.Tap("btn_destroying");
        pilot.Tap("generalTips_yesORno/Btn_sure");
        currentBuilding = BuildingMgr.Instance.GetBuildingByDBID(farm);
        pilot.Open("detailDialog");
        Assert.True(pilot.Has("btn_cancelRemove"));

        pilot.Open("activity_MainView");
        Assert.Null(currentBuilding);
        pilot.OnServer(player => player.SpeedUp(player.Building(farm)));
        pilot.Settle();
        Assert.Null(BuildingMgr.Instance.GetBuildingByDBID(farm));
        pilot.Back();
        Assert.False(pilot.IsShown("detailDialog"));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// Details opened over another building's level-up dialog remove and call off their own building's work, not that of the
    /// building being levelled, which may be one of a kind that cannot go.
    /// </summary>
    [Fact]
    public void TheDetailsOverAnotherBuildingsLevelUpActOnTheirOwnBuilding()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("CityCenter", "Upgrade", "levelUpDialog");
        var plant = BuildingMgr.Instance.GetBuildingByBuildingID("PowerPlant")!.dataBaseId;
        var asked = new[]
        {
            ("btn_destroying", "generalTips_yesORno/Btn_sure", BuildingServerState.Removing),
            ("btn_cancelRemove", "secondConfirmation_normal/btn_ok", BuildingServerState.Idle),
        };
        foreach (var (button, confirm, state) in asked)
        {
            currentBuilding = BuildingMgr.Instance.GetBuildingByDBID(plant);
            pilot.Open("detailDialog");
            pilot.Tap(button);
            pilot.Tap(confirm);
            Assert.Equal(state, BuildingMgr.Instance.GetBuildingByDBID(plant)!.serverState);
            Assert.False(pilot.IsShown("detailDialog"));
        }

        Assert.True(pilot.IsShown("levelUpDialog"));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    private static double BuilderCountdown(long building) =>
        GameTimerManager.GetTimer(GameTimerType.BuildQueue, $"{building}")!.leftSeconds;

    private static long BarCountdown(long building) => TimerManager.GetTimerWithType($"{building}LEVEL")!.leftSeconds;

    private static string SlotOf(string kind) => BuildingMgr.Instance.GetBuildingByBuildingID(kind)!.slotId;

    /// <summary>Enters the move mode as a player does, from the details of the barracks, which have nothing to collect.</summary>
    private static void Move(GamePilot pilot, string kind, Action tapTarget)
    {
        pilot.TapBuilding("SoldiersCamp");
        pilot.Tap("text:Details");
        pilot.Wait("detailDialog");
        pilot.Tap("btn_move");
        pilot.Wait("generalTips_move");
        pilot.TapBuilding(kind);
        tapTarget();
        pilot.Wait("generalTips_moveConfirm");
        pilot.Tap("btn_ok");
        pilot.Run(0.5);
        Assert.Empty(CityMapManager.cityMap!.GetComponentsInChildren<MoveArrowFollow>());
    }
}
