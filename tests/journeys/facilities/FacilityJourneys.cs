/*
 * Plays building dialogs through a GamePilot as a player would, then checks what the screen says
 * against the client's own data: stocks, gold and the parts of its buildings. Each test starts its
 * own pilot and disposes of it at the end. Events that a player cannot cause, such as a breach,
 * are set on the server first, and the client needs a moment to take them in. Most steps build on
 * the ones before, so amounts are read just before the action that changes them, and moving a step
 * changes the sums after it. Function finds a part of a building for the assertions, and DragOnto
 * does what a tap cannot.
 */
using System.Text.RegularExpressions;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The dialogs of the special buildings, each reached from its ring menu.</summary>
public sealed class FacilityJourneys
{
    [Fact]
    public void AVeteranMendsTheDefencesAndTrades()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Breach());
        pilot.OpenBuilding("Fence", "Defence", "cityDefenseView");
        // The gold is read once, before the first fire, and compared only after the second is put
        // out. The difference of 50 thus also shows that letting the first fire burn out cost
        // nothing.
        var (durability, gold) = (Function<Wall>("Fence", "wall").value, Gold);
        Assert.StartsWith("00:29:", pilot.Text("fire_time"));
        // With 29 minutes and some seconds left, 1800 seconds outlast the fire, so its button must
        // go without a tap.
        pilot.Advance(1800);
        Assert.False(pilot.Has("btn_burningTime"));
        pilot.OnServer(player => player.Breach());
        pilot.Run(1);
        // The second breach makes the earlier reading useless as a base, so the durability is read
        // again before anything is mended.
        durability = Function<Wall>("Fence", "wall").value;
        pilot.Tap("btn_burningTime");
        Assert.Equal((0, gold - 50), (CurrentCity!.fireState, Gold));
        pilot.Tap("btn_addDefense");
        Assert.Equal(durability + 50, Function<Wall>("Fence", "wall").value);
        Assert.False(pilot.Has("btn_addDefense"));
        // The button is gone right after its use and must be back 301 seconds later, one second
        // past five minutes.
        pilot.Advance(301);
        Assert.True(pilot.Has("btn_addDefense"));
        pilot.Tap("btn_useprop");
        pilot.Advance(4);
        // The 1050 is the 50 mended above and 1000 from the item: from 4000 the text must start
        // with "5050/". The slash keeps a longer number such as 50500 from passing.
        Assert.StartsWith($"{durability + 1050}/", pilot.Text("city_defense"));
        pilot.Back();

        pilot.OpenBuilding("LaserTower", "Repair", "defenseFixView");
        Assert.Equal((true, false), (pilot.Has("cost_metal"), pilot.Has("cost_mithral"))); // Towers take no mithral.
        Assert.True(pilot.Has("requirement_panel"));
        // The cost has to be read before the repair, as a whole tower lists none afterwards.
        var (metal, cost) = (Stock("metal"), ViewFixLogic.instance!.GetFixCost("metal"));
        pilot.Tap("btn_fix");
        Assert.Equal(metal - cost, Stock("metal"));
        pilot.Tap("btn_finish");
        pilot.Tap("btn_accelerate");
        // The tower is looked up after the speed-up, so that state and value are those of the
        // finished repair.
        var tower = Function<Defense>("LaserTower", "defense");
        Assert.Equal((0, tower.totalValue), (tower.state, tower.value));
        Assert.False(pilot.Find("btn_fix").Require<Button>().Interactable);
        Assert.False(pilot.Has("btn_fixNow/second")); // A whole tower costs nothing to repair, and lists no costs.
        Assert.Equal((false, false), (pilot.Has("panel_cost"), pilot.Has("requirement_panel")));
        pilot.Back();

        pilot.OpenBuilding("TradeCenter", "Trade", "business_res");
        var trade = ViewBusinessResouceLogic.instance!;
        pilot.Type("InputField", "1");
        Assert.False(pilot.Find("btn_business").Require<Button>().Interactable);
        // The typed amount is cut down to the food in stock. That stock must still be above one
        // load of 542,000, or the refusal below would not come.
        pilot.Type("InputField", "99999999999");
        Assert.Equal(Stock("food"), trade.sourceUsedCount);
        // More than one load is turned down with the load written as the dialog writes it.
        pilot.Tap("btn_business");
        Assert.Contains("at most 542,000.", pilot.Text("generalTips"));
        Assert.Equal("542,000", pilot.Text("nmb_load"));
        pilot.Advance(4);
        pilot.Tap("toggle3");
        pilot.Tap("targetrestoggle4");
        pilot.Type("InputField", "1000");
        // The offer is noted before the trade, because the alloy that arrives must be exactly what
        // the dialog promised. For 1000 oil it may lie anywhere from 150 to 225.
        var (oil, alloy, received) = (Stock("oil"), Stock("alloy"), trade.targetGetCount);
        Assert.InRange(received, 150, 225);
        pilot.Tap("btn_business");
        Assert.Equal((oil - 1000, alloy + received), (Stock("oil"), Stock("alloy")));
        pilot.Advance(4);
        pilot.Type("InputField", "1000");
        pilot.Tap("btn_business");
        Assert.Contains("still on the road", pilot.Text("generalTips"));

        // The traders' return is bought for gold, and the next trade goes at once; a second reset finds nothing to end.
        gold = Gold;
        pilot.Eval("ExecuteReset()");
        Assert.Equal(gold - 20, Gold);
        pilot.Type("InputField", "1000");
        // The source is food again after the reset, though oil was picked for the trade before:
        // the 1000 typed above comes out of the food.
        var food = Stock("food");
        pilot.Tap("btn_business");
        Assert.Equal(food - 1000, Stock("food"));
        pilot.Advance(4);
        gold = Gold;
        pilot.Eval("ExecuteReset()");
        Assert.Equal(gold - 20, Gold);
        pilot.Eval("ExecuteReset()");
        // The expected gold is the same as after the previous reset: from 1000 it goes to 980 and
        // stays at 980, so a reset with no traders away is free.
        Assert.Equal(gold - 20, Gold);
    }

    [Fact]
    public void AVeteranRefinesMaterials()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("OrePurifier", "Refine", "OrePurifierView");
        var (titanium, gold) = (Stock("titanium"), Gold);
        // Another material's icon is no place to refine, so this drop must start nothing and leave
        // the line idle.
        DragOnto(pilot, "btn_materialIcon1", "btn_materialIcon4");
        Assert.Equal(0, Line().state);
        DragOnto(pilot, "btn_materialIcon1", "destination_center");
        Assert.Equal(("material_1", titanium - 100), (Line().gemID, Stock("titanium")));

        // One material is being refined and no waiting slot is unlocked yet, so a second one is
        // turned down.
        DragOnto(pilot, "btn_materialIcon2", "destination_bottom");
        Assert.Contains("queue is full", pilot.Text("generalTips"));
        pilot.Advance(4);
        // Slot 1 takes material_2 and slot 2 takes material_3, each right after its unlocking is
        // paid for. The two unlockings cost 150 gold together.
        foreach (var slot in new[] { 1, 2 })
        {
            pilot.Tap($"btn_unlock{slot}");
            pilot.Tap("btn_accelerate");
            DragOnto(pilot, $"btn_materialIcon{slot + 1}", "destination_bottom");
        }

        Assert.Equal(gold - 50 - 100, Gold);
        pilot.Tap("btn_delete1");
        pilot.Tap("text:OK");
        Assert.Equal(["material_3"], Line().productingList);
        // From 1000 titanium, 900 were left after the first material and 700 must be left now,
        // with two more queued and one of them deleted.
        Assert.Equal(titanium - 100 - 200, Stock("titanium"));

        pilot.Tap("btn_production_accelerate");
        // The price is read while the confirmation is open and compared as text with the gold that
        // went, so it must be shown in bare digits.
        var (before, price) = (Gold, pilot.Text("prize_accelerate"));
        pilot.Tap("btn_accelerate");
        Assert.Equal(price, $"{before - Gold}");
        // Finishing material_1 moves the waiting material_3 into the line at once.
        Assert.Equal("material_3", Line().gemID);
        pilot.Back();
        pilot.Advance(3600);
        pilot.TapBubble("OrePurifier");
        Assert.Empty(Line().productedList);

        // Looks the part up at every call, so that an assertion never judges one kept from before
        // the last action.
        static Gem Line() => Function<Gem>("OrePurifier", "gem");
    }

    [Fact]
    public void AVeteranManagesPowerAndProduction()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("NuclearReactor", "Fuel", "useWithNuclearFuel");
        var (supply, rods) = (CurrentCity!.allPower, PackMgr.Instance.GetItemCount("nuclear_fuel_1H"));
        // Eight days without a rod being used by hand let the supply fall, which the steps after
        // this need as their start.
        pilot.Advance(8 * TimeSpan.SecondsPerDay);
        Assert.True(CurrentCity.allPower < supply);
        pilot.Tap("auto_toggle");
        Assert.False(pilot.Find("auto_toggle").Require<Toggle>().IsOn);
        pilot.Advance(4);
        pilot.Tap("btn_use");
        pilot.Advance(4);
        pilot.Tap("auto_toggle");
        pilot.Advance(3600);
        // Two rods are gone although btn_use was tapped once: the other was used without a tap,
        // and the supply is back at its first height.
        Assert.Equal((supply, rods - 2), (CurrentCity.allPower, PackMgr.Instance.GetItemCount("nuclear_fuel_1H")));
        pilot.Back();

        pilot.TapBubble("FoodFact");
        pilot.OpenBuilding("PowerPlant", "Power grid", "powerConsoleView");
        pilot.Tap("btn_activity_detail_info");
        pilot.Wait("powerConsoleListView");
        var (free, slider) = (long.Parse(pilot.Text("powernum_free")), pilot.Find("powerpercentage").Require<Slider>());
        // The slider's frame is kept for both taps: 10 inside its left end for the lowest load, 10
        // inside its right end for the highest.
        var end = slider.Node.WorldRect;
        pilot.TapAt(end.Left + 10, end.Center.Y);
        Assert.True(long.Parse(pilot.Text("powernum_free")) > free);
        Assert.Contains(electricSysInfo.buildingPowerMapper.Values, building => building is { fixedId: "FoodFact", powerLoad: 50 });

        // Without any supply the higher load is refused, and the slider returns.
        pilot.OnServer(player => player.City().Buildings.RemoveAll(building => building.Kind is "PowerPlant" or "NuclearReactor"));
        pilot.TapAt(end.Right - 10, end.Center.Y);
        pilot.Advance(4);
        // 1 is where the first tap had put the slider, so the refused tap has left no trace on it.
        Assert.Equal(1, slider.Value);
        pilot.Back();
        pilot.Back();

        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_03"); // The guides count on this place.
        pilot.Wait("fortress");
        Assert.True(pilot.Has("titanium_available") && pilot.Has("mithral_unavailable"));
        pilot.Tap("btn_metal");
        pilot.Wait("fortressInfo");
        Assert.Equal($"{cityResourceInfo.cityResourceInfoMapper["metal"].baseProduction}", pilot.Text("res_amount_basic"));
        Assert.Equal(("Smelter", false), (pilot.Text("build_name"), pilot.Text("build_amount").Contains('+'))); // No bonus: no "+0".
    }

    [Fact]
    public void LoadsAndBoostsShowInTimesAndCountdowns()
    {
        using var pilot = GamePilot.Start("veteran");
        var barracks = BuildingMgr.Instance.GetBuildingByBuildingID("SoldiersCamp")!;
        var normal = 1 + TroopRules.SpeedBonus(barracks);
        ViewPowerConsoleLogic.PowerSysRegulate(electricSysInfo.buildingPowerMapper[barracks.dataBaseId], 125);
        pilot.Run(0.5);
        // The load multiplies the whole speed and is not added to the bonus. With a bonus of 0.2
        // the speed is 1.2, and a load of 125 makes it 1.5, not 1.45.
        Assert.Equal(1.25 * normal, 1 + TroopRules.SpeedBonus(barracks), 0.001);

        pilot.TapBubble("FoodFact");
        pilot.TapBuilding("FoodFact");
        pilot.Tap(pilot.Find("text:Use boost").GetComponentInParent<Button>()!.Node);
        pilot.Run(3);
        pilot.TapBuilding("FoodFact");
        pilot.Wait("modulesDialog");
        // The boost lasts a day. The seconds are left out of the comparison because some have
        // passed since its use.
        Assert.Contains("23:59:", pilot.Text("modulesDialog"));
    }

    /// <summary>
    /// With research beside VIP, each farm's bonus in the food's details is its share of the whole bonus, and they add up to it:
    /// at 13 % a farm of 38,400 showed +4,991, and the farms together 3 less than the bonus above them.
    /// </summary>
    [Fact]
    public void TheFarmsBonusesAddUpToTheFoodsBonus()
    {
        using var pilot = GamePilot.Start("veteran");
        // The research bonus is set before the details are opened, so that they are filled with it
        // included.
        pilot.OnServer(player => player.SetBonuses(BonusSource.Research, new() { [BonusId.Output(Goods.Food)] = 0.03 }));
        pilot.TapBuilding("CityCenter");
        pilot.Tap("modules_03");
        pilot.Wait("fortress");
        pilot.Tap("btn_food");
        pilot.Wait("fortressInfo");

        var farms = BuildingMgr.Instance.Buildings.Where(building => building.buildingID == "FoodFact").ToList();
        // The expected output comes from the level tables and not from the dialog, so the check
        // does not compare the client with itself.
        var basic = farms.Sum(farm => (long)farm.Kind().LevelRow(farm.level).Parameter(0));
        var food = cityResourceInfo.cityResourceInfoMapper["food"];
        // The research's 3 %, VIP's 10 % and the 4 % of the alliance's granaries, a science at level 2.
        Assert.Equal((basic, basic * 17 / 100), (food.baseProduction, food.buffProduction));
        // Takes the digits after each plus sign in the list. A separator would cut a number short,
        // "+4,991" giving 4, so the list must show bare digits. The count below makes sure that
        // there is one number for each farm.
        var shown = Regex.Matches(pilot.Text("res_build_list"), @"\+(\d+)").Select(match => long.Parse(match.Groups[1].Value)).ToList();
        Assert.Equal(farms.Count, shown.Count);
        Assert.Equal($"{food.buffProduction}", pilot.Text("res_amount_add"));
        Assert.Equal(food.buffProduction, shown.Sum());
    }

    [Fact]
    public void ABeginnerIsShownTheDragAndLacksTitanium()
    {
        // The pilot is built by hand here, because the purifier must stand in the city before
        // WaitForGame lets the client go on.
        using var pilot = new GamePilot(new PilotOptions { Account = "new" });
        pilot.Server.Run(realm => realm.Players.Single(player => player.Kind == AccountKind.New).City().Buildings
            .Add(new CityBuilding(1, "OrePurifier") { Slot = "15" }));
        pilot.WaitForGame();
        pilot.OpenBuilding("OrePurifier", "Refine", "OrePurifierView");
        Assert.True(pilot.Has("finger") && pilot.Has("lock12"));
        // The finger that shows the drag goes by itself within ten seconds, without the player
        // having dragged anything.
        pilot.Run(10);
        Assert.False(pilot.Has("finger"));
        DragOnto(pilot, "btn_materialIcon1", "destination_center");
        Assert.True(pilot.Has("text:You do not have enough titanium. Get more?"));
        Assert.Equal(0, Function<Gem>("OrePurifier", "gem").state);
        pilot.Tap("text:OK");
        pilot.Wait("resPropsView");

        // Two kinds of titanium pack fill a popup of their own height, not a whole screen.
        var panel = Elements.ScreenRect(pilot.Find("resPropsView/panel"));
        Assert.InRange(panel.Height, 400, 900);
    }

    [Fact]
    public void AMaterialsWayToThePurifierOpensNothingInACityWithoutOne()
    {
        using var pilot = GamePilot.Start("new");
        Assert.Null(BuildingMgr.Instance.GetBuildingByBuildingID("OrePurifier"));
        ItemViews.GoToOrePurifier("material_1");
        // Ten seconds give a dialog that should not open the time to do so, before its absence is
        // checked.
        pilot.Run(10);
        Assert.False(pilot.Has("OrePurifierView"));
        Assert.True(pilot.Has("HUD"));
    }

    /// <summary>
    /// The activity centre lets go of the chosen building as it opens: when it opened over the tower's repair, the repair that
    /// followed went out for no building, and the server turned it down.
    /// </summary>
    [Fact]
    public void ATowerIsRepairedAfterTheActivityCentreOpenedOverItsDialog()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("LaserTower", "Repair", "defenseFixView");
        pilot.OpenTheActivityCentreOver("defenseFixView");
        pilot.Tap("btn_fixNow");
        // The server's answer has to come in before the tower is read.
        pilot.Settle();
        var tower = Function<Defense>("LaserTower", "defense");
        Assert.Equal(tower.totalValue, tower.value);
    }

    /// <summary>
    /// A building dialog's buttons act on its own building: once the activity centre had opened over the purifier and let go
    /// of the chosen building, the speed-up confirmed after it found no building to finish.
    /// </summary>
    [Fact]
    public void APurifierIsSpedUpAfterTheActivityCentreOpenedOverItsDialog()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("OrePurifier", "Refine", "OrePurifierView");
        DragOnto(pilot, "btn_materialIcon1", "destination_center");
        // The line must be busy before the activity centre opens, or the idle state at the end
        // would prove nothing.
        Assert.Equal(FunctionState.Busy, Line().state);
        pilot.OpenTheActivityCentreOver("OrePurifierView");
        pilot.Tap("btn_production_accelerate");
        var before = Gold;
        pilot.Tap("btn_accelerate");
        Assert.Equal(FunctionState.Idle, Line().state);
        Assert.True(Gold < before);
        // The speed-up must also have made the purifier the chosen building again. With none
        // chosen the left side is still an id and the right side null, and the test fails.
        Assert.Equal(BuildingMgr.Instance.GetBuildingByBuildingID("OrePurifier")!.dataBaseId, currentBuilding?.dataBaseId);

        static Gem Line() => Function<Gem>("OrePurifier", "gem");
    }

    /// <summary>
    /// Reads the client's copy of the building, not the server's. A city without that kind of
    /// building makes it throw, and so does a part of another type than T.
    /// </summary>
    private static T Function<T>(string kind, string name) => (T)BuildingMgr.Instance.GetBuildingByBuildingID(kind)![name]!;

    private static void DragOnto(GamePilot pilot, string element, string target)
    {
        // Unlike a tap, a drag does not wait for what briefly covers the screen after a confirmation.
        pilot.Run(1);
        // Both places are read after the wait and before the drag, which works on bare coordinates
        // and does not follow an element that moves.
        var (from, to) = (pilot.Find(element).Position, pilot.Find(target).Position);
        pilot.Drag(from.X, from.Y, to.X, to.Y);
    }
}
