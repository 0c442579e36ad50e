using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>Training, healing, promoting, dismissing and unlocking troops, from the ring menus.</summary>
public sealed class TrainingJourneys
{
    private const string Training = "soldierProduct";
    private const string Barracks = "SoldiersCamp";

    [Fact]
    public void ABeginnerTrainsCancelsAndCollects()
    {
        using var pilot = GamePilot.Start("new");
        var (riflemen, food) = (Count("rifleman"), Food);
        // The ring of a building low on the screen keeps clear of the task bar.
        pilot.TapBuilding(Barracks);
        pilot.Back();
        pilot.Drag(0, 200, 0, -250);
        pilot.Run(2);
        pilot.Tap(ButtonBuilding.FindBB(Barracks)!.Node);
        pilot.Wait("modulesDialog");
        var taskBar = Elements.ScreenRect(pilot.Find("hud_task_btn"));
        var labels = Elements.Find("modulesDialog/label");
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.True(Elements.ScreenRect(label).Bottom >= taskBar.Top,
            $"{label.Require<Label>().Text} at {Elements.ScreenRect(label)}, over the task bar at {taskBar}"));
        pilot.TapRing("Train");
        pilot.Wait(Training);
        pilot.Tap("text:Machine Gunner");
        Assert.False(pilot.Has("btn_training"));
        pilot.Tap("goToTree");
        pilot.Wait("soldieerSkill_view");
        Assert.Equal("0", pilot.Text("total_point"));
        Assert.False(pilot.Find("resetWithGold").Require<Button>().Interactable); // No point is spent to give back.
        pilot.Back();
        pilot.OpenBuilding(Barracks, "Train", Training);
        foreach (var (typed, count) in new[] { ("20", 20), ("0", 20), ("-3", 20), ("", 20), ("99999999999", 50), ("10", 10) })
        {
            pilot.Type("training_num", typed);
            Assert.Equal(count, ViewSoldierProductLogicNew.instance!.trainNum);
        }
        Assert.Equal("400", pilot.Text("price_food"));
        pilot.Tap("btn_training");
        Assert.Equal(food - 400, Food);

        pilot.OpenBuilding(Barracks, "Train", Training);
        pilot.Tap("btn_cancel");
        pilot.Tap("btn_ok");
        Assert.False(pilot.IsShown(Training));
        Assert.Equal(food - 200, Food);

        pilot.OpenBuilding(Barracks, "Train", Training);
        pilot.Tap("btn_training");
        pilot.Advance(120);
        Assert.Equal(riflemen, Count("rifleman"));
        pilot.TapBuilding(Barracks);
        Assert.Equal(riflemen + 50, Count("rifleman"));

        // Only the infantry has troops, and an empty group has nothing to open. The "+50" still rising lies under the overview.
        pilot.OpenBuilding("Banner", "Troops", "ForceInfoView");
        var flying = Elements.Find("FlyText");
        Assert.Contains("+50", flying.Select(text => text.Require<Label>().Text));
        Assert.All(flying, text => Assert.True(text.Require<Canvas>().SortingOrder < pilot.Wait("ForceInfoView").uiDepth!.order));
        Assert.Equal((1, 0), (Elements.Find("arrow_open").Count, Elements.Find("arrow_close").Count));
    }

    [Fact]
    public void AVeteranTrainsAndHealsAtThePricesShown()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("TankFact", "Produce", Training);
        var tank = ViewSoldierProductLogicNew.selectedArmy!.army.id;
        var tanks = Count(tank);
        pilot.Tap("btn_skill1");
        pilot.Wait("SoldierSkill_Tips");
        pilot.Back();
        pilot.Type("training_num", "100");
        PayShownPrice(pilot, "btn_training_imme", "price_training_imme");
        Assert.Equal(tanks + 100, Count(tank));

        pilot.OpenBuilding("TankFact", "Produce", Training);
        pilot.Tap("btn_training");
        pilot.OpenBuilding("TankFact", "Produce", Training);
        pilot.Tap("btn_finish");
        pilot.Tap("btn_accelerate");
        Assert.False(pilot.IsShown(Training));

        pilot.OpenBuilding("MilitaryFact", "Produce", Training);
        pilot.Type("training_num", "5");
        var mines = Count("landMine");
        pilot.Tap("btn_training_imme");
        Assert.Equal(mines + 5, Count("landMine"));

        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        Assert.False(pilot.Has("btn_treatment_imme/second") || pilot.Has("btn_treatment/second")); // Nothing chosen costs nothing.
        pilot.Tap("btn_help");
        Assert.Equal("treatment_detail".ToI18NString(), pilot.Text("generalTips_prepared/tips_text"));
        pilot.Back();
        pilot.Tap("btn_fired[0]");
        foreach (var (typed, count) in new[] { ("500", 120), ("0", 1), ("-2", 1), ("ten", 1), ("", 1), ("20", 20) })
        {
            pilot.Type("select_num", typed);
            Assert.Equal(count, ViewSelectNumberLogic.instance!.fireCount);
        }
        pilot.Tap("btn_dismiss");
        Assert.Equal(100, Count("rifleman", ArmyState.injured));
        foreach (var (typed, count) in new[] { ("999", 100), ("7", 7), ("-5", 0), ("3", 3), ("three", 3), ("", 0) })
        {
            pilot.Type("soldier_num[0]", typed);
            Assert.Equal(count, ViewTreatmentLogic.SelectDic.GetValueOrDefault("rifleman"));
        }
        pilot.Type("soldier_num[0]", "40");
        Assert.Equal("40/340", pilot.Text("woundedSoldier_num"));
        PayShownPrice(pilot, "btn_treatment_imme", "prize_treatment_imme");
        Assert.Equal(60, Count("rifleman", ArmyState.injured));

        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        Assert.Equal("300/300", pilot.Text("woundedSoldier_num"));
        pilot.Tap("btn_treatment");
        pilot.Advance(ViewTreatmentLogic.needTime + 2);
        Assert.Equal(0, ArmyMgr.Instance.GetCountByState(ArmyState.injured));
    }

    /// <summary>
    /// The wounded under treatment leave the wounded: the hospital's sign of wounded waiting for a bed goes out while all of
    /// them heal, where it stayed lit over a hospital healing every one. They still hold their beds and eat until they are home.
    /// </summary>
    [Fact]
    public void TheWoundedUnderTreatmentLeaveTheHospitalsSignAndKeepTheirBeds()
    {
        using var pilot = GamePilot.Start("veteran");
        var riflemen = Count("rifleman");
        long FreeBeds() =>
            pilot.OnServer(player => player.Triage([new Goods("rifleman", 1_000_000)]).Wounded.Sum(goods => goods.Amount));
        var (beds, upkeep) = (FreeBeds(), pilot.OnServer(player => player.Upkeep()));
        pilot.TapBuilding("Hospital");
        pilot.Back();
        Assert.True(pilot.Has("ready"));
        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        pilot.Tap("btn_treatment");
        pilot.Settle();

        Assert.Equal(0, ArmyMgr.Instance.GetCountByState(ArmyState.injured));
        Assert.False(pilot.Has("ready"));
        Assert.Equal((beds, upkeep), (FreeBeds(), pilot.OnServer(player => player.Upkeep())));
        Assert.Empty(pilot.TurnedDownRequests);

        pilot.Advance(ViewTreatmentLogic.needTime + 2);
        Assert.Equal(riflemen + 120, Count("rifleman"));
        Assert.False(pilot.Has("ready"));
        Assert.True(FreeBeds() > beds);
    }

    [Fact]
    public void AVeteranResetsATreeUnlocksAUnitAndPromotesToIt()
    {
        using var pilot = GamePilot.Start("veteran");
        ResetBarracksTree(pilot);
        Assert.Equal(["rifleman"], soldierUnlockInfoMapper[1].armyUnlockMapper.Keys);
        pilot.Tap("vertex_rocketFlight/cell_btn");
        Assert.False(pilot.Has("btn_lock"));
        AssertEveryPropertyShows();
        pilot.Back();
        pilot.Tap("vertex_gunner/cell_btn");
        pilot.Tap("btn_lock");
        Assert.Equal("1", pilot.Text("skill_point2"));
        pilot.Back();

        var (riflemen, gunners, food) = (Count("rifleman"), Count("gunner"), Food);
        pilot.OpenBuilding("Banner", "Troops", "ForceInfoView");
        pilot.Tap("btn_byStrength");
        pilot.Wait("armyListView");
        pilot.Back();
        pilot.Tap("Minor_0_0/btn_forceCell1");
        AssertEveryPropertyShows();
        pilot.Tap("soldier_skill2");
        Assert.Contains("Front Line", pilot.Text("soldier_skillInfo"));
        pilot.Back();
        pilot.Tap("btn_fired");
        pilot.Type("select_num", "0");
        pilot.Tap("btn_dismiss");
        Assert.Equal($"{--riflemen}", pilot.Text("soldier_num"));
        pilot.Tap("btn_promoted");
        pilot.Tap("soldier_skill1");
        Assert.Contains("Haulers", pilot.Text("soldier_skillInfo"));
        pilot.Back();
        var most = ViewSoldierOperationLogic.GetMaxNum_UpgradeSoldier(ViewSoldierOperationLogic.instance!.soldierCount);
        foreach (var (typed, count) in new[] { ("7", 7), ("0", 7), ("-3", 7), ("seven", 7), ("", 7), ("99999999999", most) })
        {
            pilot.Type("training_num", typed);
            Assert.Equal(count, ViewSoldierOperationLogic.promoteNum);
        }
        pilot.Type("training_num", "1000");
        pilot.Tap("btn_training");
        Assert.Equal((food - (58 - 40) * 1000, 1000), (Food, Count("rifleman", ArmyState.upgrading)));

        pilot.OpenBuilding("Banner", "Troops", "ForceInfoView");
        pilot.Tap("Minor_0_0/Panel_upgrade1");
        var before = TroopRules.PromotionTimer("rifleman")!.leftSeconds;
        pilot.Tap("btn_speedup_tool");
        Assert.Equal("Rifleman × 1,000", pilot.Text("desc_text"));
        pilot.Tap("btn_use[0]");
        Assert.InRange(TroopRules.PromotionTimer("rifleman")!.leftSeconds, 0, before - 60);
        pilot.Back();
        PayShownPrice(pilot, "btn_speedup_gold", "prize_btn_accelerate");
        Assert.Equal((riflemen - 1000, gunners + 1000), (Count("rifleman"), Count("gunner")));
    }

    /// <summary>
    /// The speed-up dialog of a promotion, opened through the flag's troops, finishes it for gold; also once the activity
    /// centre had opened over the promotion and let go of the chosen building, where the speed-up then opened on no building.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePromotionsSpeedUpDialogFinishesItForGold(bool underTheCentre)
    {
        using var pilot = GamePilot.Start("veteran");
        var (riflemen, gunners) = (Count("rifleman"), Count("gunner"));
        PromoteHundredRiflemen(pilot);
        Assert.Equal(100, Count("rifleman", ArmyState.upgrading));
        if (underTheCentre)
            pilot.OpenTheActivityCentreOver(ViewSoldierOperationLogic.DialogName);
        pilot.Tap("btn_speedup_tool");
        Assert.Equal("Rifleman × 100", pilot.Text("desc_text"));
        var gold = userInfo.money;
        pilot.Tap(ViewAccelerateWithPropsLogic.instance!["btn_use"].Node);
        Assert.Equal((riflemen - 100, gunners + 100), (Count("rifleman"), Count("gunner")));
        Assert.True(userInfo.money < gold);
        Assert.False(pilot.IsShown(ViewAccelerateWithPropsLogic.DialogName));
    }

    /// <summary>
    /// A promotion's speed-up, with an item or with gold, tapped in the countdown's last moment reaches the server just after
    /// the soldiers have been promoted: the server says that the work is done, nothing is paid, and no request is turned down.
    /// </summary>
    [Theory]
    [InlineData("btn_use[0]")]
    [InlineData("btn_use")]
    public void APromotionSpedUpAsItEndsIsDoneWithNothingPaid(string use)
    {
        using var pilot = GamePilot.Start("veteran");
        var (riflemen, gunners) = (Count("rifleman"), Count("gunner"));
        PromoteHundredRiflemen(pilot);
        pilot.Tap("btn_speedup_tool");

        var veteran = pilot.OnServer(player => player);
        pilot.Server.InstructionHeard = (code, _) =>
        {
            if (code == Vorlund.Client.Net.ANetCode.INSTRUCTION_SOLDIER_UPGRADE_SPEED_UP)
                veteran.Timers.Finish(BuildingTimers.Promote, veteran.Timers.OfKind(BuildingTimers.Promote).Single().Key);
        };
        var (gold, items) = (userInfo.money, PackMgr.Instance.GetItemCount("produce_acc_5M"));
        pilot.Tap(use == "btn_use" ? ViewAccelerateWithPropsLogic.instance!["btn_use"].Node : pilot.Find(use));

        Assert.Equal((riflemen - 100, gunners + 100), (Count("rifleman"), Count("gunner")));
        Assert.Equal((gold, items), (userInfo.money, PackMgr.Instance.GetItemCount("produce_acc_5M")));
        Assert.Equal(0, Count("rifleman", ArmyState.upgrading));
        Assert.True(pilot.Has("text:This work is already done."));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// A speed-up item used on a training or a healing in its countdown's last moment reaches the server just after the job has
    /// ended: the item is kept, the player reads that the work is done, and no request is turned down.
    /// </summary>
    [Theory]
    [InlineData(Barracks)]
    [InlineData("Hospital")]
    public void ASpeedUpItemUsedAsTheJobEndsIsKeptAndTheWorkIsDone(string building)
    {
        using var pilot = GamePilot.Start("veteran");
        if (building == Barracks)
        {
            pilot.OpenBuilding(Barracks, "Train", Training);
            BuyMissingFood(pilot, "btn_training");
            pilot.OpenBuilding(Barracks, "Train", Training);
            pilot.Tap("btn_speedUp");
        }
        else
        {
            pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
            pilot.Tap("btn_all");
            BuyMissingFood(pilot, "btn_treatment");
            pilot.OpenBuilding("Hospital", "Speed up", "AcceWithPropsDialog");
        }

        var id = BuildingMgr.Instance.GetBuildingByBuildingID(building)!.dataBaseId;
        var veteran = pilot.OnServer(player => player);
        pilot.Server.InstructionHeard = (code, _) =>
        {
            if (code == Vorlund.Client.Net.ANetCode.INSTRUCTION_ITEM_USE)
                veteran.Timers.Finish(veteran.Timers.All.Single(timer => timer.Key == id).Kind, id);
        };
        long Items() => PackMgr.Instance.DataSource.Values.Sum(stack => stack.count);
        var items = Items();
        pilot.Tap("btn_use[0]");

        Assert.Equal(items, Items());
        Assert.True(pilot.Has("text:This work is already done."));
        Assert.Empty(pilot.OnServer(player => player.Timers.All.Where(timer => timer.Key == id).ToList()));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// The unit tree and a unit's dialog over it act on the building they were opened on: once the activity centre had opened
    /// over them and let go of the chosen building, the reset and the unlock were sent for none and did nothing.
    /// </summary>
    [Fact]
    public void TheTreeResetsAndUnlocksAfterTheActivityCentreOpenedOverIt()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding(Barracks, "Unit tree", "soldieerSkill_view");
        pilot.OpenTheActivityCentreOver("soldieerSkill_view");
        pilot.Tap("resetWithItem");
        pilot.Tap("btn_ok");
        Assert.Equal(["rifleman"], soldierUnlockInfoMapper[1].armyUnlockMapper.Keys);

        pilot.Tap("vertex_gunner/cell_btn");
        pilot.Wait("soldierSkill_learn");
        pilot.OpenTheActivityCentreOver("soldierSkill_learn");
        pilot.Tap("btn_lock");
        Assert.Contains("gunner", soldierUnlockInfoMapper[1].armyUnlockMapper.Keys);
        Assert.Equal("1", pilot.Text("skill_point2"));
    }

    /// <summary>
    /// The batch shrinks under an open training dialog, as an academy's removal ends or a boost of the batch runs out: the count
    /// follows the city's new limit, and training at once trains that many. The dialog kept offering the old batch, and the
    /// server turned the training down.
    /// </summary>
    [Theory]
    [InlineData("academy pulled down")]
    [InlineData("boost run out")]
    public void TheTrainingCountFollowsABatchThatShrinksWhileTheDialogIsOpen(string change)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            if (change == "boost run out")
                player.StartBuff(BonusId.TrainingBatch, 60, 200);
            else
                player.Demolish(player.City().Buildings.First(building => building.Kind == BuildingKind.Academy), 60);
        });
        pilot.OpenBuilding(Barracks, "Train", Training);
        var unit = ViewSoldierProductLogicNew.selectedArmy!.army;
        var offered = ViewSoldierProductLogicNew.instance!.trainNum;

        pilot.Advance(120);
        var batch = pilot.OnServer(player => player.TrainingBatch());
        Assert.InRange(batch / unit.space, 1, offered - 1);
        Assert.Equal(batch / unit.space, ViewSoldierProductLogicNew.instance!.trainNum);
        Assert.Equal($"{batch / unit.space}", pilot.Text("training_num"));

        var trained = Count(unit.id) + batch / unit.space;
        pilot.Tap("btn_training_imme");
        Assert.Equal(trained, Count(unit.id));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>
    /// A boosted batch lets more soldiers be promoted at once than the game's own most; when the boost runs out under an open
    /// promotion dialog, the count falls back to that most, and the promotion is taken.
    /// </summary>
    [Fact]
    public void ThePromotionCountFollowsABatchThatShrinksWhileTheDialogIsOpen()
    {
        using var pilot = GamePilot.Start("veteran");
        ResetBarracksTree(pilot);
        pilot.Tap("vertex_gunner/cell_btn");
        pilot.Tap("btn_lock");
        pilot.Back();
        const int most = GameRules.MostPromotedAtOnce;
        pilot.OnServer(player =>
        {
            player.Grant(new Goods("rifleman", 3 * most), new Goods(Goods.Food, 100_000_000), new Goods(Goods.Metal, 100_000_000));
            player.StartBuff(BonusId.TrainingBatch, 60, 2 * most);
        });
        pilot.OpenBuilding("Banner", "Troops", "ForceInfoView");
        pilot.Tap("Minor_0_0/btn_forceCell1");
        pilot.Tap("btn_promoted");
        Assert.True(ViewSoldierOperationLogic.promoteNum > most, $"{ViewSoldierOperationLogic.promoteNum} offered");

        pilot.Advance(120);
        Assert.Equal(most, ViewSoldierOperationLogic.promoteNum);
        pilot.Tap("btn_training");
        Assert.Equal(most, Count("rifleman", ArmyState.upgrading));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    /// <summary>Unlocks the gunner, promotes a hundred riflemen to it, and opens the promotion's dialog from the flag's troops.</summary>
    private static void PromoteHundredRiflemen(GamePilot pilot)
    {
        ResetBarracksTree(pilot);
        pilot.Tap("vertex_gunner/cell_btn");
        pilot.Tap("btn_lock");
        pilot.Back();
        pilot.OpenBuilding("Banner", "Troops", "ForceInfoView");
        pilot.Tap("Minor_0_0/btn_forceCell1");
        pilot.Tap("btn_promoted");
        pilot.Type("training_num", "100");
        pilot.Tap("btn_training");
        pilot.OpenBuilding("Banner", "Troops", "ForceInfoView");
        pilot.Tap("Minor_0_0/Panel_upgrade1");
        pilot.Wait(ViewSoldierOperationLogic.DialogName);
    }

    /// <summary>Leaves the barracks' tree with its first unit alone unlocked, and the points to spend.</summary>
    private static void ResetBarracksTree(GamePilot pilot)
    {
        pilot.OpenBuilding(Barracks, "Unit tree", "soldieerSkill_view");
        pilot.Tap("resetWithItem");
        pilot.Tap("btn_ok");
    }

    [Fact]
    public void AVeteranBuysWhatIsMissingAndTheJobsGoOnWhileAway()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal(0, Count("UAV_00"));
        pilot.OnServer(player => player.Pay(new Goods(SOLDIER_RESET_ITEM, player.Owned(SOLDIER_RESET_ITEM))));
        foreach (var building in new[] { "WarFact", "TankFact", "AirCom" })
        {
            pilot.OpenBuilding(building, "Unit tree", "soldieerSkill_view");
            var left = userInfo.money - int.Parse(pilot.Text("num_gold"), System.Globalization.CultureInfo.InvariantCulture);
            pilot.Tap("resetWithGold");
            pilot.Tap("btn_ok");
            Assert.Equal((left, "0"), (userInfo.money, pilot.Text("skill_point1")));
            pilot.Back();
        }

        pilot.OpenBuilding(Barracks, "Train", Training);
        var unit = ViewSoldierProductLogicNew.selectedArmy!.army.id;
        var trained = Count(unit) + (int)ViewSoldierProductLogicNew.instance!.trainNum;
        BuyMissingFood(pilot, "btn_training");
        pilot.OpenBuilding(Barracks, "Train", Training);
        pilot.Tap("btn_speedUp");
        UseSpeedUp(pilot, Barracks, "TRAIN");
        pilot.Tap($"{Training}/close");

        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        BuyMissingFood(pilot, "btn_treatment");
        pilot.OpenBuilding("Hospital", "Speed up", "AcceWithPropsDialog");
        UseSpeedUp(pilot, "Hospital", "CURE");

        pilot.Restart(again =>
        {
            again.TapBuilding(Barracks);
            Assert.Equal((trained, 0), (Count(unit), ArmyMgr.Instance.GetCountByState(ArmyState.injured)));
        }, afterSeconds: 86_400);
    }

    /// <summary>
    /// A double tap on a barracks whose troops are ready asks for them twice when the first answer takes longer than the
    /// taps, for the cool-down against a double tap runs out within a frame among a city's many buildings. The troops come
    /// once, and the second ask, which finds them taken, is told so, not turned down as a request the game would never send.
    /// </summary>
    [Fact]
    public void TroopsAskedForTwiceComeOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding(Barracks, "Train", Training);
        var unit = ViewSoldierProductLogicNew.selectedArmy!.army.id;
        var trained = Count(unit) + (int)ViewSoldierProductLogicNew.instance!.trainNum;
        pilot.Tap("btn_training");
        pilot.Advance(86_400);

        var barracks = ButtonBuilding.FindBB(Barracks)!.DBID;
        BuildMsg.SendTrainingCollectMessage(barracks);
        BuildMsg.SendTrainingCollectMessage(barracks);
        pilot.Settle();

        Assert.Equal(trained, Count(unit));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    [Fact]
    public void TheTuningComponentReplaysACollectionWithoutSendingOne()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(3600);
        pilot.TapBuilding("FoodFact");
        pilot.Advance(3600);
        ViewHUDLogic.Instance!.Node.AddComponent<ShowTest>();
        var food = Food;
        pilot.TapBuilding("FoodFact");
        Assert.NotEmpty(ViewHUDLogic.Instance.Node.Root.GetComponentsInChildren<Doober>());
        pilot.Run(3);
        Assert.True(Food <= food);
    }

    [Fact]
    public void AStrangersTroopsShowWithoutTheirCounts()
    {
        using var pilot = GamePilot.Start("new");
        troopList =
            [new() { armyFixedId = "gunner", count = 75 }, new() { armyFixedId = "mech_warden", hp = 5, maxHp = 9, level = 3 }];
        ShowDetailInfoBool = false;
        pilot.Open("expeditionTroopDetail");
        Assert.Equal(("????", "????"), (pilot.Text("soldier_num"), pilot.Text("robot_hp")));
        pilot.Back();
        Assert.True(ShowDetailInfoBool);
        Assert.Null(troopList);
    }

    private static int Count(string armyId, ArmyState state = ArmyState.defend) => ArmyMgr.Instance.GetCountByState(armyId, state);

    private static void BuyMissingFood(GamePilot pilot, string button)
    {
        pilot.OnServer(player => player.Pay(new Goods(Goods.Food, player.Owned(Goods.Food))));
        var left = userInfo.money - AResourceLackCheck.calculateResourceCost();
        pilot.Tap(button);
        pilot.Tap("btn_levelup_imme");
        Assert.Equal(left, userInfo.money);
    }

    private static void UseSpeedUp(GamePilot pilot, string building, string job)
    {
        double Left() => CountdownDisplay.Find(BuildingMgr.Instance.GetBuildingByBuildingID(building)!, job)!.leftSeconds;
        var before = Left();
        pilot.Tap("btn_use[0]");
        Assert.InRange(Left(), 0, before - 60);
        pilot.Tap("AcceWithPropsDialog/close");
    }

    private static void PayShownPrice(GamePilot pilot, string button, string price)
    {
        var left = userInfo.money - int.Parse(pilot.Text(price), System.Globalization.CultureInfo.InvariantCulture);
        pilot.Tap(button);
        Assert.Equal(left, userInfo.money);
    }

    /// <summary>A unit's properties show whole, with no row cut off at the foot of their list.</summary>
    private static void AssertEveryPropertyShows()
    {
        var list = Assert.Single(Elements.Find("soldierProperty_list"));
        var (shown, rows) = (Elements.ScreenRect(list).Inflate(1), list.GetComponentsInChildren<ViewSoldierPropertyCellMapper>());
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(shown.Intersect(Elements.ScreenRect(row.Node)) == Elements.ScreenRect(row.Node),
            $"{row.propertyName.Text} at {Elements.ScreenRect(row.Node)}, outside {shown}"));
    }
}
