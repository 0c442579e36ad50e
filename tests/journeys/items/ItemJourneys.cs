/*
 * Plays the backpack, the resource and stamina shops and the city buff view by taps, then compares
 * what the player holds, what the screen shows and which timers run with figures taken beforehand.
 * Each test gets its own game, because xUnit makes a new instance of the class for each fact and
 * disposes of it afterwards. Within a test the steps build on one another: later sums count from
 * the balances read at its start, and a dialog left open would stand in the way of the next taps.
 */
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>Using, selling and buying items, and the buffs that they start.</summary>
public sealed class ItemJourneys : IDisposable
{
    private const string Details = "itemMoreInfo", Count = "generaUseWindow", Buy = "generaBuyWindow";
    /// <summary>
    /// In seconds, the unit that the pilot's clock is advanced by and that the timers count down
    /// in.
    /// </summary>
    private const int Day = 86400;

    private readonly GamePilot pilot = GamePilot.Start();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void ItemsAreUsedAndSoldFromTheBackpack()
    {
        pilot.Tap("btn_item");
        pilot.Wait("backpack");
        Inspect("chest_supplies");
        Use("2");
        pilot.Wait("getitemInfo");
        Assert.Equal((8, 14), (Owned("chest_supplies"), Owned("add_food_10K")));
        pilot.Tap("btn_confirm");
        Close();

        // The alliance's gift chests are opened from the alliance's gift list, and the backpack offers no use for them.
        Inspect("alliance_gift_supply");
        Assert.Equal((false, true), (pilot.Has($"{Details}/btn_use"), pilot.Has($"{Details}/btn_ok")));
        Assert.Contains("Open it from the alliance's Gifts", pilot.Text(Details));
        Close();

        // A count that is none is taken back, and one that is too high becomes all.
        var food = Food;
        Inspect("add_food_1K");
        pilot.Tap("btn_use");
        pilot.Type("training_num", "3");
        pilot.Type("training_num", "0");
        Assert.Contains("3,000", pilot.Text("panel_info"));
        pilot.Type("training_num", "99");
        pilot.Tap("panel_use");
        pilot.Run(1.5);
        Assert.Equal((food + 10_000, 0), (Food, Owned("add_food_1K")));
        // Using the last one closes the details by itself, so no Close follows here, unlike after
        // the sale below, which leaves some over.
        Assert.False(pilot.IsShown(Details));

        Inspect("add_metal_1K");
        pilot.Tap("btn_sell");
        pilot.Tap("btn_add_num");
        pilot.Tap("panel_sell");
        Assert.Equal("8", pilot.Text($"{Details}/item_num"));
        Close();

        Inspect("food_produce_add");
        pilot.Tap("BtnSesourcesSpeedUp");
        pilot.Tap("secondConfirmation/btn_ok");
        Assert.Equal(1, BoostedBuildings());
        Close();
        // One second past the day that the boost lasts, so that it has surely run out when the
        // buildings are counted again.
        pilot.Advance(Day + 1);
        Assert.Equal(0, BoostedBuildings());

        // The details are closed already; this tap closes the backpack, which would cover the
        // city's buildings.
        Close();
        pilot.TapBuilding("Smelter");
        if (!pilot.IsShown("modulesDialog"))
            pilot.TapBuilding("Smelter"); // The first tap collected.
        pilot.Tap("modules_02");
        pilot.Tap("btn_accelerate");
        Assert.Equal(1, BoostedBuildings());

        pilot.Tap("btn_item");
        // Read before the item is used, since using it moves the city and the old tile is needed
        // for comparison.
        var home = AWorldMapLogic.HomeTile;
        Inspect("Random_Chronosphere");
        pilot.Tap("btn_use");
        pilot.WaitForWorld();
        pilot.Run(3);
        Assert.NotEqual(home, AWorldMapLogic.HomeTile);
        Assert.Equal(9, Owned("Random_Chronosphere"));
    }

    [Fact]
    public void ResourcesStaminaAndVipTimeAreBought()
    {
        // These ten packs are held as items and leave the metal balance alone; they are used up
        // further down, together with a bought bundle.
        pilot.OnServer(player => player.Pay("add_metal_1K", 10));
        var (gold, metal) = (userInfo.money, CurrentCity!.resouceDic["metal"]);
        pilot.Tap("btn_addfood");
        pilot.Wait("resPropsMain");
        pilot.Tap("toggle_metal");
        pilot.Tap("btn_buyAndUse");
        pilot.Wait(Buy);
        pilot.Type("training_num", "5");
        pilot.Tap("btn_buy");
        pilot.Run(5);
        Assert.Equal((gold - 50, $"{metal + 5000}"), (userInfo.money, pilot.Text("metalTxt")));

        // Changes the loaded shop row, so it must come before the buying window opens. The third
        // figure is the price paid: the second bundle gives 3 packs for 30 gold.
        ADataAtlasManager.GetRow<Shop>("add_metal_1K").bundlePrice = ["1:10:10", "3:40:30:backpack_new"];
        pilot.Tap("btn_buyAndUse");
        pilot.Tap("btn_buy_cell[1]");
        pilot.Tap("prop_metal_list/btn_use");
        pilot.Tap("panel_use");
        // Gold: 50 for the five packs and 30 for the bundle make 80. Metal: 5,000 from the first
        // purchase, then 13 packs of 1,000, the ten given at the start and the three of the
        // bundle, make 18,000.
        Assert.Equal((gold - 80, metal + 18_000), (userInfo.money, CurrentCity.resouceDic["metal"]));
        Close();

        var points = stamina.currentStamina;
        AUILogic.ShowView("buy_power");
        pilot.Tap("btn_buy");
        pilot.Tap("btn_accelerate");
        Assert.Equal((points + 50, 1, false), (stamina.currentStamina, stamina.bugTimes, pilot.IsShown("buy_power")));

        // The view is opened directly here, so the kind of item and the title that it shows have
        // to be set first.
        propType = PropKind.VipTime;
        ViewUsePropsLogic.SetTitle("VIP Time");
        AUILogic.ShowView("resPropsView");
        pilot.Wait(ViewUsePropsLogic.DialogName);
        pilot.Tap("btn_use");
        Assert.Equal((9, false), (Owned("vipTime_1H"), pilot.IsShown(ViewUsePropsLogic.DialogName)));

        AUIManager.ShowMaterialMoreInfoDialog("building_permit", 1, Dialog.DefaultState, default);
        pilot.Wait("MaterialMoreInfo");
        pilot.Tap("monsterBtn");
        pilot.WaitUntil(() => ASceneManager.isInWorld);
    }

    [Fact]
    public void BuffsStartAddUpAndRunOut()
    {
        pilot.OnServer(player =>
        {
            player.Pay(new Goods("shield_1D", 10), new Goods("queue_2D", 10));
            // The two losses add up to the 425,000 that the plunder view shows below.
            player.LoseToPlunder([new(Goods.Food, 400_000), new(Goods.Oil, 25_000)]);
        });
        var gold = userInfo.money;
        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_02");
        pilot.Wait("cityBuffView");
        pilot.Tap("plunderdata");
        Assert.Contains("425000/5000000", pilot.Text("CityPlunderInfoView/plunder_msg"));
        Close();

        pilot.Tap("text:Peace Shield");
        pilot.Tap("btn_use");
        pilot.Tap("btn_buyAndUse");
        pilot.Tap("btn_accelerate");
        // The second shield lengthens the first instead of replacing it: 86,400 + 28,800 = 115,200
        // seconds. The tolerance allows for the seconds that pass while tapping.
        Assert.Equal(Day + Day / 3, TimerManager.GetTimerWithType("WAR_PROTECT")!.leftSeconds, tolerance: 10);
        Assert.Equal(gold - ADataAtlasManager.GetRow<Shop>("shield_1D").normalPrice, userInfo.money);
        Assert.True(isInProtectionBuffOn && pilot.Has("panel_time"));
        Close();

        pilot.Tap("text:Second Builder");
        pilot.Tap("btn_buyAndUse");
        pilot.Tap("btn_accelerate");
        Assert.NotNull(TimerManager.GetTimerWithType(ExtraQueue.BuffId));
        Assert.True(pilot.Has("panel_slider[1]"));

        // Five seconds past two days outlasts both the shield's 115,200 seconds and the builder's
        // 172,800.
        pilot.Advance(2 * Day + 5);
        pilot.Run(1);
        Assert.False(isInProtectionBuffOn || pilot.Has("panel_slider") || pilot.Has("plunderdata"));
    }

    private static long Owned(string itemId) => PackMgr.Instance.GetItemCount(itemId);

    /// <summary>
    /// Counts over the whole city; a building whose production entry is null or of another type is
    /// left out.
    /// </summary>
    private static int BoostedBuildings() =>
        BuildingMgr.Instance.BuildingInfoDict.Values.Count(building => building["production"] is Production { isSpeedUp: true });

    /// <summary>
    /// Closes one dialog per call, so nested ones take one call each, from the innermost outwards.
    /// </summary>
    private void Close() => pilot.Tap("close");

    /// <summary>
    /// Needs the backpack open with the item in its list: the cell's index is looked up by item id
    /// in what the list shows, so the tests don't depend on the order of the items.
    /// </summary>
    private void Inspect(string itemId)
    {
        pilot.Tap($"item_list/btn_cell[{ViewBackpackItemAdapter.showingItemBuffer[itemId].cellIndex}]");
        pilot.Wait(Details);
    }

    /// <summary>
    /// Works on the item whose details are open, so Inspect comes first.
    /// </summary>
    private void Use(string count)
    {
        pilot.Tap("btn_use");
        pilot.Wait(Count);
        pilot.Type("training_num", count);
        pilot.Tap("panel_use");
    }
}
