using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;
using static Vorlund.Client.World.WorldExpeditionTroop;

namespace Vorlund.Journeys;

/// <summary>Marches and presets as the player puts them together on the screen.</summary>
public sealed class MarchScreenJourneys : IDisposable
{
    private const string Tank = "lightTank", Rifleman = "rifleman", Helicopter = "helicopter";

    private readonly GamePilot pilot = GamePilot.Start();

    /// <summary>Without a mech, which would take a place of its own (see MechDutyJourneys).</summary>
    public MarchScreenJourneys() => pilot.OnServer(player =>
    {
        player.Pay(player.Troops());
        player.Grant(new Goods(Tank, 100_000), new Goods(Rifleman, 1000), new Goods(Helicopter, 500));
        player.Mechs().Clear();
        player.PushMechs();
    });

    private static TeamExpitionView Screen => TeamExpitionView.instance!;

    private static int Size => CurrentCity!.maxMarchCount;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void AMarchIsFilledInOneGoChangedByHandAndSentOnFromItsCamp()
    {
        pilot.EnterWorld();
        Open("getWarView2", Put(new MapMonster { RowId = "monster5" }, -3, 4));
        Assert.Equal($"{Size}/{Size}", pilot.Text("m_armyCapTxt"));

        // Rows are rifleman, tank, helicopter. What one row frees, another can take; nonsense counts as none.
        foreach (var (typed, count) in new[] { ("", 0), ("999999999", 1000), ("-5", 0), ("600", 600) })
            Assert.Equal(count, TypeCount(0, typed));
        TypeCount(2, "0");
        var slider = pilot.Find("soldier[1]/m_slider").Position;
        pilot.Drag(slider.X - 200, slider.Y, slider.X + 200, slider.Y);
        Assert.Equal(0, Screen.remainder);
        Assert.Equal(Size - 600, TypeCount(1, "999999"));
        pilot.Tap("soldier[0]/m_add");
        TypeCount(1, "0");
        pilot.Tap("soldier[0]/m_reduce");
        pilot.Tap("soldier[0]/m_add");
        // The veteran is a king, whose post adds a tenth to attack and to defence, half of each showing in the power.
        Assert.Equal(($"600/{Size}", "1260"), (pilot.Text("m_armyCapTxt"), pilot.Text("m_armyPower")));

        // The monster stands in a pincer. The cross beats that, and half of its 10% shows in the power: 1,200 with 10.5% more
        // for the attack and 5% more for the defence.
        pilot.Tap("rightFormBtn");
        Assert.True(pilot.Has("tag_tuijian2"));
        Assert.Equal(1392, Screen.totalSoliderPower, tolerance: 1);
        pilot.Tap("m_powerBtn");
        Assert.Contains("Troops: 1,200", pilot.Text("generalTips_detail"));
        pilot.Back();
        pilot.Tap("m_expeditionDetailBtn");
        pilot.Tap("btn_pincer");
        pilot.Tap("Btnsave");
        var promised = Screen.marchTime;
        pilot.Tap("btn_getWar");
        Assert.False(pilot.IsShown("getWarView2"));
        Assert.Equal(promised, Assert.Single(myExpeditionTroopList).countdownInfo.last, tolerance: 1);
        Assert.Equal(("3", $"{Rifleman} 600"), (pilot.OnServer(player => player.Outside()[0].Formation), LastMarch()));

        // A field gets just enough carriers, and the formation is remembered.
        Open("getWarView2", Put(new MapField { Resource = Goods.Food, Amount = 10_000 }, 4, -2));
        Assert.Equal("3", Screen.currentFormation.id);
        Assert.InRange(Screen.totalWeight, 10_000, 10_050);
        pilot.Tap("btn_shortcut");
        Assert.Equal(Size, Screen.currentMarchCount);
        pilot.Tap("m_weightFirstBtn"); // the best load takes back what the field does not need
        Assert.InRange(Screen.totalWeight, 10_000, 10_050);
        pilot.Tap("getWarView2/close");

        Open("getWarView2", Near(5, 3));
        pilot.Tap("btn_getWar");
        var camped = LastMarch();
        pilot.Advance(600);
        ViewConfirmExpeditionLogic.SetExpeditionType(
            Expedition_Other, WorldTroop.GetMyStaticTroopsByType(WorldTroop.GarrisonInfoType.All)![0]);
        pilot.Open("getWarRowsView");
        Assert.Equal(
            ($"{Size}/{Size}", 3), (pilot.Text("num_Army_cap"), ViewConfirmExpeditionLogic.Instance!.expeditionSoldiersDic.Count));
        pilot.Back();

        Open("getWarSelectTroopsView", Near(2, 6));
        pilot.Tap("more_btn");
        Assert.Contains("Light Tank", pilot.Text("expeditionTroopDetail"));
        pilot.Tap("expeditionTroopDetail/close");
        pilot.Tap("panel_usable");
        Assert.Equal(Size, Screen.currentMarchCount);
        Assert.Equal(Screen.soldierListTotal[0].soldierMaxCount, TypeCount(0, "1"));
        promised = Screen.marchTime;
        pilot.Tap("btn_getWar");
        Assert.Equal(promised, Assert.Single(myExpeditionTroopList).countdownInfo.last, tolerance: 1);
        Assert.Equal(camped, LastMarch());
        Assert.False(pilot.IsShown("getWarSelectTroopsView"));
    }

    [Fact]
    public void PresetsAndTheWallsFormationAreThereAtTheNextLogin()
    {
        pilot.TapBuilding("Fence");
        pilot.Tap("modules_03");
        pilot.Tap("btn_cross");
        pilot.Tap("Btnsave");

        pilot.TapBuilding("CommandPost");
        pilot.Tap("modules_02");
        pilot.Tap("m_oneKeyConfigBtn");
        pilot.Tap("preset2");
        Assert.Equal($"0/{Size}", pilot.Text("m_armyCapTxt"));
        TypeCount(0, "400");
        Assert.Equal(("4800", "800"), (pilot.Text("m_armyWeightTxt"), pilot.Text("m_armyPower")));
        pilot.Tap("m_saveBtn");

        // The row editor has no place for what the list saved. A type moves between rows, and a deleted row frees its places.
        pilot.Tap("btn_rows");
        pilot.Tap("toggle_2");
        var editor = ViewForceFormationLogic.instance!;
        Assert.Empty(editor.expeditionSoldiersDic);
        pilot.Tap("toggle_3");
        Pick("btn_addSoldier_mid", "Rifleman");
        Pick("btn_addSoldier_top", "In the line-up");
        Assert.Equal(1, Assert.Single(editor.expeditionSoldiersDic).Value.soldierRow);
        Pick("btn_addSoldier_bottom", "Light Tank");
        Assert.Equal(0, editor.remainder);
        pilot.Tap("btn_delete_bottom");
        Pick("btn_addSoldier_sky", "Light Helicopter");
        Assert.Equal(1500, editor.currentMarchCount);
        pilot.Tap("btn_hold");

        pilot.OnServer(player => player.Pay(new Goods(Rifleman, 750)));
        pilot.Restart(again =>
        {
            Assert.Equal("2", ((Wall)BuildingMgr.Instance.GetBuildingByBuildingID("Fence")!["wall"]!).formation);
            Assert.Equal([(250, 1), (500, 4)], FormationPresets.Fitted(3)!.Select(row => (row.soldierCount, row.soldierRow)));
            Assert.Equal(400, formationInfo.formationInfoMapper[2]["rifleman"].soldierCount);
        });
    }

    [Fact]
    public void BothScreensSendAPresetAndTheRowsFillThemselves()
    {
        pilot.EnterWorld();
        FormationPresets.Save(1, [new() { soldierFixedId = Rifleman, soldierCount = 700, soldierRow = 2 }]);
        Open("getWarView2", Near(5, 3));
        var unboosted = Size;
        pilot.Tap("m_capExtendBtn");
        pilot.Tap("btn_use");
        pilot.Run(4);
        AUIManager.CloseDialog("CityBuffPropView");
        pilot.Run(1);
        Assert.True(Size > unboosted);
        Assert.Equal($"{unboosted}/{Size}", pilot.Text("m_armyCapTxt"));
        pilot.Tap("preset3");
        Assert.False(Screen.m_expiditionBtn.Interactable);
        pilot.Tap("preset0");
        Assert.Equal((Size, false), (Screen.currentMarchCount, pilot.Has("preset0")));
        pilot.Tap("preset1");
        pilot.Tap("btn_getWar");
        Assert.Equal($"{Rifleman} 700", LastMarch());

        (ViewConfirmExpeditionLogic.isGoing2Collect, ViewConfirmExpeditionLogic.resourceType) = (true, "food");
        Open("getWarRowsView", Put(new MapField { Resource = Goods.Food, Amount = 10_000 }, 4, -2));
        var rows = ViewConfirmExpeditionLogic.Instance!;
        pilot.Tap("btn_shortcut");
        Assert.InRange(int.Parse(pilot.Text("num_Weight"), System.Globalization.CultureInfo.InvariantCulture), 10_000, 10_050);
        Assert.Equal(Size, rows.marchCountMax);
        Assert.Contains(rows.AutoConfigForBattle(), army => army.ID == Tank);
        pilot.Tap("btn_formation_2");
        pilot.Tap("btn_formation_1");
        Assert.Equal(($"300/{Size}", "3600"), (pilot.Text("num_Army_cap"), pilot.Text("num_Weight")));
        var promised = rows.marchTime;
        pilot.Tap("btn_getWar");
        Assert.Equal($"{Rifleman} 300", LastMarch());
        Assert.Equal(promised, myExpeditionTroopList.MaxBy(march => march.troopDataBaseId)!.countdownInfo.last, tolerance: 1);

        // Gold names no resource of its own and is carried by the plain load; an emptied row frees its places.
        (ViewConfirmExpeditionLogic.isGoing2Collect, ViewConfirmExpeditionLogic.resourceType) = (true, "");
        Open("getWarRowsView", Near(6, -3));
        Assert.False(pilot.Has("btn_getWar/second")); // A march of nobody takes no time.
        pilot.Tap("btn_shortcut");
        Assert.True(pilot.Has("btn_getWar/second"));
        var filled = (pilot.Text("text_Weight"), pilot.Text("num_Weight"), pilot.Text("num_Army_cap"));
        Assert.Equal("Load", filled.Item1);
        pilot.Tap("btn_delete_top");
        pilot.Tap("btn_shortcut");
        Assert.Equal(filled, (pilot.Text("text_Weight"), pilot.Text("num_Weight"), pilot.Text("num_Army_cap")));
        foreach (var row in new[] { "top", "mid", "bottom", "fly" }.Where(row => pilot.Has($"btn_delete_{row}")))
            pilot.Tap($"btn_delete_{row}");
        Assert.Equal(($"0/{Size}", "0"), (pilot.Text("num_Army_cap"), pilot.Text("num_Weight")));
        // Once chosen soldiers are all taken out again, a march arrives nowhere and the button says that nobody goes.
        Assert.Equal(("No troops chosen", false), (pilot.Text("time_arrival_time"), pilot.Has("btn_getWar/second")));
        pilot.Tap("btn_getWar");
        Assert.Contains("insufficient_number_of_troops".ToI18NString(), pilot.Text("generalTips"));
        pilot.Back();

        // A mech trial leaves in the long form. This server holds none, so it answers with a refusal.
        var marches = myExpeditionTroopList.Count;
        Open("getWarRowsView", Near(6, -3));
        NextMarch.Prepare(Expedition_MechTrials);
        pilot.Tap("btn_shortcut");
        pilot.Tap("btn_getWar");
        Assert.Contains("msg_march_wrong_target".ToI18NString(), pilot.Text("generalTips"));
        Assert.Equal(marches, myExpeditionTroopList.Count);
    }

    [Fact]
    public void EveryUnitsNameStandsWholeUnderItsPictureInTheListOfWhoMarches()
    {
        pilot.OnServer(player =>
        {
            player.Pay(player.Troops());
            player.Grant(new Goods("gunner", 1000), new Goods("bazooka", 1000), new Goods(Helicopter, 1000));
        });
        pilot.EnterWorld();
        Open("getWarView2", Near(5, 3));
        pilot.Tap("btn_shortcut");
        pilot.Tap("btn_getWar");
        pilot.Advance(600);

        // The camp's three kinds, each named in full, as the check of every dialog's texts asks.
        Open("getWarSelectTroopsView", Near(2, 6));
        string[] shown = ["top", "mid", "bottom"];
        Assert.Equal(
            ["Light Helicopter", "Machine Gunner", "Rocket Trooper"],
            shown.Select(slot => pilot.Text($"soldier_name_{slot}")).Order());

        // And so does every other kind that a march can take, in the slot of any of them.
        var trained = ADataAtlasManager.GetRows<Army>()
            .Where(army => army.armycamp == 0 && army.Type() is >= AGameConst.ArmyType.SoldiersCamp and <= AGameConst.ArmyType.AirCom)
            .Select(army => army.armyName.ToI18NString()).ToList();
        Assert.Equal(24, trained.Count);
        var label = pilot.Find("soldier_name_bottom").Require<Label>();
        Assert.All(trained, name =>
        {
            label.Text = name;
            Assert.False(label.IsCutOff, $"\"{name}\" is cut off by its box of {label.Node.Width:0}");
        });
    }

    /// <summary>
    /// The rows' set-up of a hunt, open when a flight lands on the player's city, keeps promising the hunters' pace as its
    /// rows change, which the march keeps; it promised twice the time once the city was chosen.
    /// </summary>
    [Fact]
    public void TheRowsSetUpOfAHuntKeepsTheHuntersPaceAfterAFlightLandsOnTheCity()
    {
        pilot.EnterWorld();
        var rebel = Put(new MapMonster { RowId = "monster5" }, -3, 4);
        pilot.Run(1);
        Open("getWarRowsView", rebel);
        var rows = ViewConfirmExpeditionLogic.Instance!;
        pilot.Tap("btn_shortcut");
        var promised = rows.marchTime;

        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(currentWorldObject);
        pilot.Tap("btn_delete_top");
        pilot.Tap("btn_shortcut");
        Assert.Equal(promised, rows.marchTime);

        pilot.Tap("btn_getWar");
        pilot.Run(0.5);
        Assert.Equal(rebel, pilot.OnServer(player => player.Outside().Single().To));
        Assert.InRange(pilot.OnServer(player => player.Outside().Single().EndsAt - player.Realm.Now), promised - 2, promised);
    }

    private Tile Near(int x, int y) => Put(null, x, y);

    private Tile Put(MapObject? thing, int x, int y)
    {
        var tile = new Tile((int)AWorldMapLogic.HomeTile.X + x, (int)AWorldMapLogic.HomeTile.Y + y);
        pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            if (world.At(tile) is { } earlier)
                world.Remove(earlier);
            if (thing is null)
                return;
            thing.Tile = tile;
            world.Add(thing);
        });
        return tile;
    }

    private void Open(string view, Tile target)
    {
        currentWorldObject = AGameTools.GetWorldExpeditionTroopTarget(new WorldExpeditionTroop { targetPosition = target.Position });
        NextMarch.PrepareFromHome(Expedition_Other);
        pilot.Eval($"ShowView('{view}','default')");
        pilot.Wait(view);
    }

    private int TypeCount(int row, string text)
    {
        pilot.Type($"soldier[{row}]/inputField", text);
        return pilot.Find($"soldier[{row}]").Require<FormationCell>().currentCellMarchCount;
    }

    private void Pick(string button, string caption)
    {
        pilot.Tap(button);
        pilot.Tap($"select_troops/text:{caption}");
    }

    private string LastMarch() => pilot.OnServer(player =>
        string.Join(' ', player.Outside().MaxBy(march => march.Id)!.Troops.AsGoods().Select(troop => $"{troop.Id} {troop.Amount}")));
}
