using System.Buffers.Binary;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>Building, upgrading, hurrying and undoing, through the ring menu and its dialogs.</summary>
public sealed class ConstructionJourneys
{
    private const string LevelUp = "levelUpDialog";
    private const string SpeedUp = "AcceWithPropsDialog";

    [Fact]
    public void ABeginnerBuildsRemovesAndFollowsAPrerequisite()
    {
        using var pilot = GamePilot.Start("new");
        pilot.TapSlot("35");
        pilot.Wait("buildView");
        Assert.Equal("FoodFact", ViewBuildingItemsAdapter.selectedBuilding!.id);
        Assert.Equal(("Free", false), (pilot.Text("price_fastBuild"), pilot.Has("btn_fastBuild2/subIcon"))); // A short job.
        pilot.Tap(CellOf("Refinery"));
        Assert.False(ViewBuildingLogic.instance!["btn_building2"].Button.Interactable);
        Assert.True(pilot.Has("btn_jump2"));
        pilot.Tap(CellOf("PowerPlant"));

        // Filling the list again leaves the choice and its mark alone.
        ViewBuildingLogic.Refreash();
        pilot.Run(0.5);
        Assert.Equal("PowerPlant", ViewBuildingItemsAdapter.selectedBuilding!.id);
        Assert.Equal(["PowerPlant"], ViewBuildingItemsAdapter.buildingCellList
            .Where(cell => cell.Exists() && cell.Node.Active && cell.selected.Active).Select(cell => cell.Kind!.id).Distinct());
        var food = Food;
        pilot.Tap("btn_building2");
        Assert.False(pilot.IsShown("buildView"));
        Assert.True(Food < food);
        Assert.True(BuildingTools.IsInCreateState(OnSlot("35")!));
        pilot.Advance(10);
        Assert.Equal(BuildingServerState.Idle, OnSlot("35")!.serverState);

        pilot.TapInCity(OnSlot("35")!.transform!);
        pilot.TapRing("Details");
        pilot.Tap("help_btn1");
        pilot.Wait("generalTips_detail");
        pilot.Back();
        pilot.Tap("btn_more");
        pilot.Wait("detailMoreInfo");
        pilot.Back();
        pilot.Tap("btn_destroying");
        pilot.Wait("generalTips_yesORno");
        Assert.True(DangerAnswer.IsDanger(pilot.Find("Btn_sure")));
        pilot.Tap("Btn_sure");
        pilot.Advance(10);
        Assert.Null(OnSlot("35"));

        // The plot is free again, and a cancelled building frees it too.
        pilot.TapSlot("35");
        pilot.Tap("btn_building2");
        currentBuilding = OnSlot("35");
        pilot.Eval("Cancel('build')");
        pilot.Run(0.5);
        Assert.Null(OnSlot("35"));
        pilot.TapSlot("35");
        pilot.Tap("btn_fastBuild2");
        Assert.Equal(BuildingServerState.Idle, OnSlot("35")!.serverState);

        OpenLevelUp(pilot, "SoldiersCamp");
        Assert.False(pilot.Find("btn_training").Require<Button>().Interactable);
        pilot.Tap("btn_jump");
        pilot.Wait("modulesDialog");
        Assert.Equal("CityCenter", currentBuilding!.buildingID);

        // Gold upgrades go on in the same dialog.
        pilot.Tap("modules_01");
        pilot.Tap("btn_fastUp");
        Assert.Equal(("2", "3"), (pilot.Text("build_level"), pilot.Text("nextLevel_num")));
        pilot.Back();

        // A building that is still missing leads to a plot for it.
        pilot.Eval("GotoBuilding('Hospital')");
        pilot.Wait("buildView");
        Assert.Equal("Hospital", ViewBuildingItemsAdapter.selectedBuilding!.id);
        pilot.Back();

        pilot.OnServer(player =>
        {
            var barracks = player.FindBuilding("SoldiersCamp")!;
            barracks.Level = 3;
            player.PushBuilding(barracks);
        });
        OpenLevelUp(pilot, "SoldiersCamp");
        Assert.True(pilot.Has("soldier_cell_1") && !pilot.Has("soldier_cell_2"));
        pilot.Back();

        pilot.OnServer(player => player.Grant(Goods.Experience, 1000));
        pilot.Wait("levelUpShowView");
        pilot.Run(1);
        Assert.Equal($"{userInfo.userLevel}", pilot.Text("text_levelupnum"));
        pilot.Tap("btn_ok");
        Assert.False(pilot.IsShown("levelUpShowView"));
    }

    /// <summary>
    /// Each of the second builder's items is bought at the price it shows, for the time it names: both of their buttons rented
    /// the same queue, two days for 250 gold, though the trial's read 100 for eight hours and its question asked for 100.
    /// </summary>
    [Theory]
    [InlineData(0, "Builder's Trial", 100, 8 * 3600)]
    [InlineData(1, "Second Builder", 250, 2 * 86_400)]
    public void ANewcomerHiresTheSecondBuilderOfTheItemTapped(int row, string item, int price, long seconds)
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("special_unlock");
        pilot.Wait("CityBuffPropView");
        var name = pilot.Find($"buffProp_name[{row}]");
        Assert.StartsWith(item, name.Require<Label>().Text);
        var gold = Gold;
        pilot.Tap(name.GetComponentInParent<ViewCityBuffPropCellMapper>()!.Node.FindDescendant("btn_buyAndUse")!);
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_accelerate");
        Assert.Equal(gold - price, Gold);
        Assert.Equal(seconds, pilot.OnServer(player => player.Timers.SecondsLeft("extraQueue", 0)));
        Assert.NotNull(CurrentCity!.GetSpecialBuildQueue());
    }

    [Fact]
    public void AVeteranBuysWhatIsMissingRentsAQueueAndSpeedsUp()
    {
        using var pilot = GamePilot.Start();
        pilot.OnServer(player => player.Pay(Goods.Oil, player.Owned(Goods.Oil) - 100));
        OpenLevelUp(pilot, "CityCenter");

        // A screen opened over the dialog, as the shop's cards, lets go of the building on the map: the dialog goes on with its own.
        pilot.Open(ViewActivityCenterLogic.DialogName);
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown(ViewActivityCenterLogic.DialogName), "the cards to close");
        Assert.Null(currentBuilding);
        var (gold, price) = (Gold, AResourceLackCheck.calculateResourceCost());
        pilot.Tap("btn_training");
        pilot.Wait("generalTips_lackRes");
        Assert.Equal(gold, Gold);
        pilot.Tap("generalTips_lackRes/text:OK");
        Assert.Equal((gold - price, 0), (Gold, CurrentCity!.resouceDic["oil"]));
        Assert.False(pilot.IsShown(LevelUp));

        // The only queue is busy: the upgrade is refused, and sent again once a second queue is there.
        pilot.OnServer(player => player.Grant(Goods.Oil, 500_000));
        pilot.OnServer(player => player.Pay("queue_2D", player.Owned("queue_2D")));
        OpenLevelUp(pilot, "Hospital");
        Assert.True(pilot.Has("Panel_worker"));
        var food = Food;
        pilot.Tap("btn_training");
        Assert.Equal((ExtraQueue.NoFreeQueue, food), (ViewLevelUpLogic.failReason, Food));
        pilot.Tap("btn_buyAndUse");
        // The question stands alone: the builder's popup beneath it is not drawn, so one title bar shows.
        Assert.True(pilot.IsShown("secondConfirmation"));
        Assert.Equal(Layers.UIHide, AUIManager.FindDialog("CityBuffPropView")!.container.Layer);
        pilot.Tap("btn_accelerate");
        pilot.Run(2.5);
        Assert.True(BuildingTools.IsInLevelUpState(First("Hospital")));

        pilot.TapBubble("CityCenter"); // Asks the alliance for help, which comes before the ring menu.
        pilot.Tap("openbtn");
        pilot.Run(1);
        Assert.Contains("Command Centre", pilot.Text("member_list"));
        pilot.Tap("member_list/btn_speedup");
        pilot.Wait("modulesDialog");
        pilot.Tap("modules_01");
        pilot.Wait(SpeedUp);
        var left = ViewAccelerateWithPropsLogic.currentTimer!.leftSeconds;
        pilot.Tap(ViewAccelerateWithPropsLogic.instance!.getCellButtonByItemId("build_acc_5M")!.Node);
        pilot.Run(0.5);
        Assert.InRange(left - ViewAccelerateWithPropsLogic.currentTimer.leftSeconds, 300, 305);

        pilot.Tap("btn_usemore");
        var item = ViewSelectAccelerateLogic.CurrentProps!.fixedItem.id;
        pilot.Type("select_num", "3");
        pilot.Tap("okBtn");
        Assert.Equal(7, PackMgr.Instance.GetItemCount(item));
        pilot.Run(0.5);
        pilot.Tap(ViewAccelerateWithPropsLogic.instance.getCellButtonByItemId("build_acc_8H")!.Node);
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:Cancel");
        Assert.Equal(10, PackMgr.Instance.GetItemCount("build_acc_8H"));
        pilot.Tap("panel_accelerate");
        Assert.Equal(17, First("CityCenter").level);
        Assert.False(pilot.IsShown(SpeedUp));

        food = Food;
        pilot.TapBubble("Hospital");
        pilot.TapBuilding("Hospital");
        pilot.TapRing("Details");
        pilot.Tap("btn_cancelUpgrade");
        pilot.Tap("btn_ok");
        Assert.Equal(BuildingServerState.Idle, First("Hospital").serverState);
        Assert.True(Food > food);

        // Finishing at once costs what the button says, and nothing is spent without the gold.
        OpenLevelUp(pilot, "Hospital");
        Assert.True(pilot.Has("btn_fastUp/subIcon"));
        (gold, price) = (Gold, int.Parse(pilot.Text("price_fastUp")));
        pilot.Tap("btn_fastUp");
        Assert.Equal(gold - price, Gold);
        pilot.OnServer(player => player.Pay(Goods.Gold, player.Owned(Goods.Gold)));
        pilot.Run(1);
        food = Food;
        pilot.Tap("btn_fastUp");
        pilot.Wait("secondConfirmation");
        Assert.Equal(food, Food);
    }

    /// <summary>
    /// A plot that every kind it takes already stands on offers another plot, and no build that would show neither a time
    /// nor a price.
    /// </summary>
    [Fact]
    public void APlotOnWhichEverythingThatFitsIsBuiltOffersAnotherPlotAndNoBuild()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.TapSlot("25");
        pilot.Wait("buildView");
        Assert.True(pilot.Has("panel_empty"));
        Assert.Equal((false, false), (pilot.Has("btn_fastBuild2"), pilot.Has("btn_building2")));
    }

    /// <summary>
    /// The details of a building whose upgrade ends while they are open no longer offer to cancel it, and show the level it
    /// reached, where they kept the level it left.
    /// </summary>
    [Fact]
    public void TheDetailsOfABuildingWhoseUpgradeEndsNoLongerOfferItsCancel()
    {
        using var pilot = GamePilot.Start();
        pilot.OnServer(player => player.Grant(Goods.Oil, 500_000));
        OpenLevelUp(pilot, "Hospital");
        pilot.Tap("btn_training");
        pilot.Run(1);
        Assert.True(BuildingTools.IsInLevelUpState(First("Hospital")));
        pilot.TapBubble("Hospital");
        pilot.TapBuilding("Hospital");
        pilot.TapRing("Details");
        Assert.True(pilot.Has("btn_cancelUpgrade"));
        var level = First("Hospital").level;
        Assert.Equal(level.ToString(), pilot.Text("build_level"));

        pilot.Advance(86400);
        Assert.False(BuildingTools.IsInLevelUpState(First("Hospital")));
        Assert.True(pilot.IsShown("detailDialog"));
        Assert.False(pilot.Has("btn_cancelUpgrade"));
        Assert.Equal((level + 1).ToString(), pilot.Text("build_level"));
    }

    [Fact]
    public void EveryKindShowsItsDialogsAndTheSpecialCasesWork()
    {
        using var pilot = GamePilot.Start();
        foreach (var building in BuildingMgr.Instance.BuildingInfoDict.Values.DistinctBy(building => building.buildingID))
        {
            currentBuilding = building;
            foreach (var view in building.level < building.Kind().maxLevel ? [LevelUp, "detailDialog"] : new[] { "detailDialog" })
                AUIManager.DestroyDialog(pilot.Open(view), immediate: true);
        }

        pilot.OnServer(player =>
        {
            var reactor = player.FindBuilding("NuclearReactor")!;
            reactor.Job.State = BuildingJob.Wrecked;
            player.PushBuilding(reactor);
        });
        pilot.TapBuilding("NuclearReactor");
        pilot.TapRing("Repair");
        pilot.Tap("btn_repair");
        Assert.False(ViewLevelUpLogic.IsNuclearReactorDamage() || pilot.IsShown(LevelUp));

        pilot.TapBuilding("TechCenter");
        pilot.TapRing("Research");
        pilot.Wait("collageView");
        Assert.True(pilot.Has("panel_idle") && !pilot.Has("panel_study"));
        pilot.Back();

        pilot.OnServer(player =>
        {
            var centre = player.FindBuilding("CityCenter")!;
            centre.Level = 7;
            player.PushBuilding(centre);
            player.StartBuff(BonusId.Shield, 3600);
            player.State<TimedBuffState>().IsBeginnerShield = true;
            player.PushBuffs();
        });
        OpenLevelUp(pilot, "CityCenter");
        pilot.Tap("btn_fastUp");
        Assert.Equal(7, First("CityCenter").level);
        pilot.Tap("Btn_sure");
        Assert.Equal((8, false), (First("CityCenter").level, isInProtectionBuffOn));
    }

    /// <summary>
    /// A free finish tapped in the frame in which the server has ended the work, before its push is read (so does the tap that
    /// ends a flight to the building from the queues' overview), is still asked for; the server turns it down as work already
    /// done, not as a request the game would not send, and the building's push ends the work.
    /// </summary>
    [Fact]
    public void AFreeFinishAskedForAsTheWorkEndsIsSentAndTurnedDownAsDone()
    {
        using var pilot = GamePilot.Start();
        var slot = pilot.OnServer(player => player.FreeSlots().First(free => free.BuildLimitation.Contains("FoodFact")).Id);
        pilot.TapSlot(slot);
        pilot.Wait("buildView");
        pilot.Tap(CellOf("FoodFact"));
        pilot.Tap("btn_building2");
        var id = OnSlot(slot)!.dataBaseId;
        Assert.Equal(BuildingServerState.FreeToFinish, OnSlot(slot)!.serverState);

        var finishes = new System.Collections.Concurrent.ConcurrentQueue<(long Building, int Mode)>();
        pilot.Server.InstructionHeard = (code, fields) =>
        {
            if (code == Vorlund.Client.Net.ANetCode.INSTRUCTION_ACC_FREE_OR_GOLD)
            {
                var span = fields.Span;
                finishes.Enqueue((BinaryPrimitives.ReadInt64BigEndian(span[4..]), BinaryPrimitives.ReadInt32BigEndian(span[12..])));
            }
        };
        var (step, tapped) = (pilot.StepScene, false);
        pilot.StepScene = (scene, elapsed) =>
        {
            if (!tapped && pilot.Server.Run(realm => realm.FindPlayer(userInfo.tavId)!.FindBuilding(id) is { IsStanding: true }))
            {
                tapped = true;
                BuildingMgr.Instance.GetBuildingByDBID(id)!.UIBuild!.OnClick.Invoke();
            }
            step(scene, elapsed);
        };
        pilot.WaitUntil(() => tapped, "the work to end");
        pilot.Settle();

        Assert.Equal([(id, 0)], finishes);
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.Equal((BuildingServerState.Idle, 1), (OnSlot(slot)!.serverState, OnSlot(slot)!.level));
        Assert.Null(BuildingMgr.Instance.GetBuildingByDBID(id)!.UIBuild!.getCurrentPick());
    }

    /// <summary>
    /// The construction menu counts its kind's costs again when the stock changes, though the activity centre had opened over
    /// it and let go of the plot's record: it went on showing food that was missing no more, and the build then asked for
    /// gold to buy it.
    /// </summary>
    [Fact]
    public void TheConstructionMenuFollowsTheStockAfterTheActivityCentreOpenedOverIt()
    {
        using var pilot = GamePilot.Start();
        var slot = pilot.OnServer(player => player.FreeSlots().First(free => free.BuildLimitation.Contains("FoodFact")).Id);
        var food = pilot.OnServer(player => player.Owned(Goods.Food));
        pilot.OnServer(player => player.Pay(Goods.Food, food));
        pilot.TapSlot(slot);
        pilot.Wait("buildView");
        pilot.Tap(CellOf("FoodFact"));
        Assert.True(AResourceLackCheck.calculateResourceCost() > 0);
        var price = pilot.Text("price_fastBuild");

        pilot.OpenTheActivityCentreOver("buildView");
        pilot.OnServer(player => player.Grant(Goods.Food, food));
        pilot.Settle();
        Assert.Equal(0, AResourceLackCheck.calculateResourceCost());
        Assert.NotEqual(price, pilot.Text("price_fastBuild"));
        pilot.Tap("btn_building2");
        Assert.False(pilot.IsShown("generalTips_lackRes"));
        Assert.Equal(("FoodFact", BuildingServerState.FreeToFinish), (OnSlot(slot)!.buildingID, OnSlot(slot)!.serverState));
    }

    /// <summary>
    /// A clock that leaps past the moment at which an upgrade turns free to finish, as a machine that wakes from sleep, leaves
    /// the queue and the building's bar counting down what the server has left. They began again from the free time itself,
    /// minutes too long, and the building was done while they still showed most of ten minutes.
    /// </summary>
    [Fact]
    public void AnUpgradeCountsTheServersTimeAfterTheClockLeapsPastItsFreeFinish()
    {
        using var pilot = GamePilot.Start();
        OpenLevelUp(pilot, "Radar");
        pilot.Tap("btn_training");
        var id = First("Radar").dataBaseId;
        long ServerLeft() => pilot.OnServer(player => player.Timers.SecondsLeft(BuildingTimers.Upgrade, id));
        var free = pilot.OnServer(player => player.FreeBuildSeconds());

        pilot.Advance(ServerLeft() - free + 200);
        var left = ServerLeft();
        Assert.InRange(left, 1, free - 100);
        var bar = First("Radar").transform!.Find(TimerManager.BarParentName)!.Find("LEVEL")!.Require<ProgressMapper>();
        foreach (var shown in new[] { pilot.Text("btn_normal/countdown"), bar.timeText!.Text })
            Assert.InRange((long)TimeSpan.Parse(shown, CultureInfo.InvariantCulture).TotalSeconds, left - 1, left);
    }

    private static BuildingInfo? OnSlot(string slot) => BuildingMgr.Instance.GetBuildingBySlotID(slot);

    private static BuildingInfo First(string kind) => BuildingMgr.Instance.GetBuildingByBuildingID(kind)!;

    private static Node CellOf(string kind) =>
        ViewBuildingItemsAdapter.buildingCellList.Single(cell => cell.Kind!.id == kind).selectedBtn.Node;

    [Fact]
    public void TheLevelUpDialogGoesOnWithItsOwnBuildingWhenAnotherIsSelectedOverIt()
    {
        using var pilot = GamePilot.Start();
        OpenLevelUp(pilot, "CityCenter");
        var level = pilot.Find("build_level").Require<Label>().Text;

        // The build view selects its plot as a record of level 0; the stock then changes under the dialog.
        currentBuilding = new BuildingInfo { buildingID = "Hospital" };
        var oil = CurrentCity!.resouceDic["oil"];
        pilot.OnServer(player => player.Grant(Goods.Oil, 1_000));
        pilot.WaitUntil(() => CurrentCity!.resouceDic["oil"] == oil + 1_000, "the oil to come");

        Assert.True(pilot.IsShown(LevelUp));
        Assert.Equal("CityCenter", ViewLevelUpLogic.instance!.buildInfo.buildingID);
        Assert.Equal(level, pilot.Find("build_level").Require<Label>().Text);
    }

    [Fact]
    public void TheLevelUpDialogUnderTheResourceItemsGoesQuietlyWhenTheLineBreaks()
    {
        using var pilot = GamePilot.Start();
        pilot.TapBuilding("CityCenter");
        pilot.Open("resPropsMain");
        pilot.Open(LevelUp);

        // The way back to the login forgets the city before the dialogs go, and the items' dialog, which goes first, refreshes
        // the level-up dialog as it goes.
        pilot.Reconnect();

        Assert.False(pilot.IsShown(LevelUp));
        OpenLevelUp(pilot, "CityCenter");
        Assert.NotEmpty(ViewLevelUpListAdapter.instance!.index);
    }

    /// <summary>
    /// The go-to of a prerequisite collects what waits in producers of its kind, and leaves troops that wait in a barracks to the
    /// barracks' own bubble: it asked the server to collect goods from the barracks, which the server turned down as a request
    /// that the game would not send.
    /// </summary>
    [Theory]
    [InlineData(16, "FoodFact")] // The centre's next level asks for farms of level 16,
    [InlineData(17, "SoldiersCamp")] // and the one after for a barracks of level 17.
    public void APrerequisitesGoToCollectsTheGoodsThatWaitInItsKindAndLeavesTroopsToTheirBubble(int centreLevel, string kind)
    {
        using var pilot = GamePilot.Start();
        pilot.OnServer(player =>
        {
            var centre = player.FindBuilding("CityCenter")!;
            centre.Level = centreLevel;
            player.PushBuilding(centre);
            foreach (var needed in player.City().Buildings.Where(building => building.Kind == kind))
            {
                needed.Level = 1;
                if (kind == "SoldiersCamp")
                    needed.Job = new BuildingJob { State = 2, Subject = "rifleman", Count = 10 };
                player.PushBuilding(needed);
            }
        });
        pilot.Advance(3600);
        Assert.All(BuildingMgr.Instance.BuildingInfoDict.Values.Where(building => building.buildingID == kind),
            building => Assert.True(AUILogic.IsInState(building, AUILogic.BuildingQuery.ReadyToCollect)));
        var food = Food;
        OpenLevelUp(pilot, "CityCenter");
        var row = pilot.Wait(LevelUp).GetComponentsInChildren<ViewLevelUpListCellMapper>()
            .Single(cell => cell.buildingId.Length > 0 && Prerequisite.Of(cell.buildingId).Kind.id == kind);
        pilot.Tap(row["btn_jump"].Node);
        pilot.Run(2);

        Assert.False(pilot.IsShown(LevelUp));
        Assert.Empty(pilot.TurnedDownRequests);
        Assert.Equal(kind, currentBuilding!.buildingID);
        Assert.Equal(kind == "FoodFact", Food > food);
    }

    private static void OpenLevelUp(GamePilot pilot, string kind)
    {
        pilot.TapBuilding(kind);
        pilot.Tap("modules_01");
        pilot.Wait(LevelUp);
    }
}
