/*
 * Plays scouting through the client and compares the report on screen with the state of the local
 * server. A journey enters the world, arranges or picks a target inside OnServer, advances the
 * clock until the marches it needs have arrived, and only then scouts. Where the player is the one
 * scouting, Scout drives the client from the tile to the opened report and returns the report's
 * node, under which the journey looks up its rows. The last journey turns this round: a rival
 * scouts the player, so it walks the mail itself and checks the list entry before opening it.
 * Expected names go through the same text lookup as the client's.
 */
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>What a scout finds where others stand guard: a city's squad of guards, and the troops stationed in a camp.</summary>
public sealed class ScoutReportJourneys : IDisposable
{
    /// <summary>
    /// Indexed by a unit's armyType less one, so the order matters: type 1 stands in "top" and type
    /// 4 in "sky". The words are the endings of the node names in the squad's panel.
    /// </summary>
    private static readonly string[] Slots = ["top", "mid", "bottom", "sky"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one plays in a game of
    /// its own and nothing it adds to a rival or a field reaches the next.
    /// </summary>
    private readonly GamePilot pilot = GamePilot.Start();

    /// <summary>
    /// xUnit calls this after each test case, whether it passed or failed, and so the game started
    /// with the instance ends with it.
    /// </summary>
    public void Dispose() => pilot.Dispose();

    /// <summary>
    /// The target is taken as the world has it, with nothing placed. The city's row id, brought
    /// back from the server, is what ties the client's table, the opened report and the mail list
    /// together.
    /// </summary>
    [Fact]
    public void A_city_that_no_alliance_holds_shows_its_guards_in_their_squads_frames_and_tiers()
    {
        pilot.EnterWorld();
        var (city, row) = pilot.OnServer(player =>
        {
            // An AllianceId of 0 marks a city that nobody holds. The nearest is measured in steps
            // along X and Y: from a home at 10,10 a city at 13,14 counts 3 + 4 = 7.
            var nearest = player.Realm.World().All<MapNeutralCity>().Where(entry => entry.AllianceId == 0)
                .MinBy(entry => Math.Abs(entry.Tile.X - player.Home().X) + Math.Abs(entry.Tile.Y - player.Home().Y))!;
            return (nearest.Tile, nearest.RowId);
        });
        var scouted = Scout(city);

        var npcCity = ADataAtlasManager.GetRow<Npccity>(row);
        Assert.Equal((npcCity.buildingicon, AGameTools.GetStringContentFormat(npcCity.cityname)),
            (pilot.Find("build_icon").GetComponent<Image>()!.Sprite?.Name, pilot.Text("icon_info")));
        // The report names the city by its row, and the list of reports by the row's name.
        Assert.Equal(row, ViewInvestigationReportLogic.Instance!.spyReport.aimRole.info!.name);
        // The list of reports is still open behind the report, because Scout opens the one from
        // the other and closes neither. Its first entry is the report just brought.
        var cell = AUIManager.FindDialog("mailListView")!.Node.GetComponentsInChildren<ViewReportCellMapper>()[0];
        Assert.Equal(AGameTools.GetStringContentFormat("youDetecteWho", AGameTools.GetStringContentFormat(npcCity.cityname)),
            cell.desc.Text);
        // Single also fails on a second squad, so the slots read below belong to the only one in
        // the report.
        var squad = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportCityMapper>());
        Assert.Equal(AGameTools.GetStringContentFormat("eliteDefendersNum"), squad["enemy_name"].Text.Text);
        // Each guard stands in the slot of its kind of unit, in its quality frame and with its tier.
        foreach (var guard in new[] { "gunner", "armouredCar", "battleTank" }.Select(ADataAtlasManager.GetRow<Army>))
        {
            // The clamp keeps the index inside the four slots: type 2 gives index 1, "mid"; a type
            // of 5 would be held at 4 and give "sky", and a type of 0 would give "top".
            var place = Slots[Math.Clamp(guard.armyType, 1, 4) - 1];
            // The last value asks whether the icon is active along with its parents, since a
            // hidden slot could hold the right name and sprites and still show nothing.
            Assert.Equal(
                (AGameTools.GetStringContentFormat(guard.armyName), guard.iconId, guard.bordercolor, guard.levelIconId, true),
                (squad[$"soldier_name_{place}"].Text.Text, squad[$"soldier_icon_{place}"].Image.Sprite?.Name,
                    squad[$"qualityBorder_{place}"].Image.Sprite?.Name, squad[$"soldier_level1_{place}"].Image.Sprite?.Name,
                    squad[$"soldier_icon_{place}"].Node.ActiveInHierarchy));
        }
    }

    /// <summary>
    /// The camp is put on the map for a rival, who then garrisons it by a real march with two kinds
    /// of unit and a mech. The march has to arrive before the scouting, or there would be nobody in
    /// the camp to report.
    /// </summary>
    [Fact]
    public void A_camp_shows_who_stands_in_it_with_each_unit_in_its_frame_and_tier_and_the_mech_beside_them()
    {
        pilot.EnterWorld();
        // The test for 0 is needed beside the inequality: if the player had no alliance either,
        // both ids would be 0 and a rival without one would be passed over. Two kinds of marching
        // units are required because two are sent below.
        var rival = pilot.OnServer(player => player.Realm.Neighbours.First(other =>
            (other.Profile().AllianceId == 0 || other.Profile().AllianceId != player.Profile().AllianceId)
            && other.Troops().Count(troop => player.Realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch) >= 2));
        var camp = pilot.PutNearHome(new MapGarrison { OwnerId = pilot.OnServer(_ => rival.Id), IsCamp = true, Level = 3 }, 5, 5);
        var (troops, mech, wait) = pilot.OnServer(player =>
        {
            var realm = player.Realm;
            // Level and star are chosen here and come back in the report as "Lv.3" and "+2".
            var mech = new Mech(realm.NextId(), "mech_lancer") { Level = 3, Star = 2 };
            rival.State<Hangar>().Mechs.Add(mech);
            // At most 100 of a kind are sent and never more than the rival has: 2,500 becomes 100,
            // and 40 stays 40. Numbers this small need no thousands separator, so the plain amount
            // can be compared with the text.
            List<Goods> troops = [.. rival.Troops().Where(troop => realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch).Take(2)
                .Select(troop => troop with { Amount = Math.Min(troop.Amount, 100) })];
            var march = rival.Dispatch(new MarchRequest(MarchOrder.Garrison, camp, null, troops, "", "") { MechId = mech.Id });
            // One past the arrival, so that the march has surely ended: with EndsAt 130 and a
            // clock at 100 the wait is 31.
            return (troops, mech, march.EndsAt - realm.Now + 1);
        });
        pilot.Advance(wait);
        var scouted = Scout(camp);

        // The report is headed by the camp and its level, as a heading begins, with a capital.
        var header = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportBuildingMapper>());
        Assert.Equal("Camp Level 3", header["icon_info"].Text.Text);
        var defender = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportForceTitleMapper>());
        Assert.Equal((pilot.OnServer(_ => rival.Name), "Enemy troop 1"), (defender["name_player"].Text.Text, defender["name_defense"].Text.Text));
        var units = scouted.GetComponentsInChildren<ViewInvestigationReportForceMapperNew>();
        // Zip stops at the shorter of its two lists, so without this check a missing or surplus
        // row would pass the loop unseen. The loop also expects the rows in the order in which the
        // troops were sent.
        Assert.Equal(troops.Count, units.Count);
        foreach (var (unit, troop) in units.Zip(troops))
        {
            var army = ADataAtlasManager.GetRow<Army>(troop.Id);
            Assert.Equal((AGameTools.GetStringContentFormat(army.armyName), $"{troop.Amount}", army.bordercolor, army.levelIconId, true),
                (unit["force_name"].Text.Text, unit["force_num"].Text.Text, unit["qualityBorder"].Image.Sprite?.Name,
                    unit["soldier_level1"].Image.Sprite?.Name, unit["soldier_level1"].Node.ActiveInHierarchy));
        }
        var ridden = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportMechMapper>());
        Assert.Equal((AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<Army>(mech.Kind).armyName), "Lv.3", "+2"),
            (ridden["cell_name"].Text.Text, ridden["solider_level"].Text.Text, ridden["soldier_star"].Text.Text));
    }

    /// <summary>
    /// Needs two neighbours of one alliance that is not the player's: one owns the city and gets a
    /// mech on guard, the other stations troops in it. The report has to keep the three apart, and
    /// each is looked up by its own kind of row.
    /// </summary>
    [Fact]
    public void A_city_shows_its_own_troops_with_the_mech_on_guard_and_the_troops_that_an_ally_stationed_in_it()
    {
        pilot.EnterWorld();
        var (rival, ally) = pilot.OnServer(player =>
        {
            // Neighbours without an alliance are left out, as two of them would share the id 0 and
            // pass for allies below.
            var others = player.Realm.Neighbours.Where(other =>
                other.Profile().AllianceId != 0 && other.Profile().AllianceId != player.Profile().AllianceId).ToList();
            // Takes the first neighbour who has a fellow member in the list. With alliances 7, 9
            // and 9 the first is skipped, the second owns the city and the third becomes the ally.
            var city = others.First(one => others.Exists(other => other != one && other.Profile().AllianceId == one.Profile().AllianceId));
            return (city, others.First(other => other != city && other.Profile().AllianceId == city.Profile().AllianceId));
        });
        var (home, stationed, guard, wait) = pilot.OnServer(player =>
        {
            var realm = player.Realm;
            // The mech gets no star, which is why the report's star label is expected to be
            // inactive further down.
            var mech = new Mech(realm.NextId(), "mech_warden") { Level = 2, IsGuarding = true };
            rival.State<Hangar>().Mechs.Add(mech);
            var troop = ally.Troops().First(one => realm.Tables.Get<ArmyRow>()[one.Id].CanMarch);
            var march = ally.Dispatch(new MarchRequest(MarchOrder.Garrison, rival.Home(), null, [troop with { Amount = 50 }], "", ""));
            return (rival.Home(), troop.Id, mech, march.EndsAt - realm.Now + 1);
        });
        pilot.Advance(wait);
        var scouted = Scout(home);

        var onGuard = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportMechMapper>());
        Assert.Equal((AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<Army>(guard.Kind).armyName), "Lv.2", false),
            (onGuard["cell_name"].Text.Text, onGuard["solider_level"].Text.Text, onGuard["soldier_star"].Node.Active));
        var own = scouted.GetComponentsInChildren<ViewInvestigationReportForceMapper>().Select(row => row["cell_name"].Text.Text).ToList();
        // The city's own list has one row to each kind of unit, mines and traps included. An equal
        // count also shows that neither the mech nor the ally's troop has slipped in among them.
        Assert.Equal(pilot.OnServer(_ => rival.Troops().Count), own.Count);
        // A unit's name stands level with its count, where an empty line of levels under it pushed it to the top of its row.
        Assert.All(scouted.GetComponentsInChildren<ViewInvestigationReportForceMapper>(), row =>
        {
            var (name, count) = (Elements.WordsRect(row["cell_name"].Text), Elements.WordsRect(row["force_num"].Text));
            Assert.InRange(name.Center.Y - count.Center.Y, -4, 4);
        });
        // The troops' count is the soldiers' with the mech; the mines and traps are counted as the city's installations.
        var (soldiers, installations) = pilot.OnServer(player =>
        {
            var rows = player.Realm.Tables.Get<ArmyRow>();
            var troops = rival.Troops();
            // Splits the same troops by whether they can march, so each unit falls into exactly
            // one of the two sums. The mech is not among them and is added as one below: 500
            // soldiers read "501".
            return (troops.Where(troop => rows[troop.Id].CanMarch).Sum(troop => troop.Amount),
                troops.Where(troop => !rows[troop.Id].CanMarch).Sum(troop => troop.Amount));
        });
        Assert.True(installations > 0, "the rival's city has no mines or traps");
        // Titles are keyed by their visible label, and those whose label is hidden are dropped
        // first, since ToDictionary throws on a repeated key.
        var titles = scouted.GetComponentsInChildren<ViewInvestigationReportTitleMapper>()
            .Where(title => title["name_def"].Node.Active)
            .ToDictionary(title => title["name_def"].Text.Text, title => title["num_def"].Text.Text);
        // A title that is absent gives null here, so the comparison fails and shows what was
        // missing instead of throwing on the lookup.
        Assert.Equal((FormattableString.Invariant($"{soldiers + 1}"), FormattableString.Invariant($"{installations}")),
            (titles.GetValueOrDefault(AGameTools.GetStringContentFormat("force_info")),
                titles.GetValueOrDefault(AGameTools.GetStringContentFormat("city_defense_count"))));
        var defender = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportForceTitleMapper>());
        Assert.Equal(pilot.OnServer(_ => ally.Name), defender["name_player"].Text.Text);
        // The resources are what the city holds, with the share that its depot keeps from plunder, as its own screens count.
        var (food, kept) = pilot.OnServer(_ => (rival.Owned(Goods.Food), rival.Protected(0)));
        // With a kept share above zero, a label that showed only what can be plundered would
        // differ from the food held, and the comparison below would catch it.
        Assert.True(food > 0 && kept > 0, "the rival holds no food, or its depot keeps none");
        var resources = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportResourceMapper>());
        Assert.Equal(food, long.Parse(resources["own_num_1"].Text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        // They read from the top in the order of the top bar, from left to right, where oil came before metal.
        var (byBar, byRow) = (new[] { "food", "metal", "oil", "alloy" }, new[] { 1, 3, 2, 4 });
        Assert.Equal(byBar, byBar.OrderBy(resource => pilot.Find($"HUD/{resource}_num").WorldRect.X));
        Assert.Equal(byRow, byRow.OrderByDescending(slot => resources[$"own_num_{slot}"].Node.WorldRect.Y));
        // The only row of this kind is the ally's, with the 50 units that were sent.
        var unit = Assert.Single(scouted.GetComponentsInChildren<ViewInvestigationReportForceMapperNew>());
        var army = ADataAtlasManager.GetRow<Army>(stationed);
        Assert.Equal((AGameTools.GetStringContentFormat(army.armyName), "50", army.bordercolor),
            (unit["force_name"].Text.Text, unit["force_num"].Text.Text, unit["qualityBorder"].Image.Sprite?.Name));
    }

    /// <summary>
    /// A gold mine is scouted for its guards, whom its panel names: the report lists each of their units, where it counted no
    /// troops at all and showed none.
    /// </summary>
    [Fact]
    public void A_gold_mine_shows_the_guards_that_hold_it()
    {
        pilot.EnterWorld();
        var (mine, guards) = pilot.OnServer(player =>
        {
            var vacant = player.Realm.World().All<MapGoldMine>().First(entry => entry.Guards != "");
            // The monster is built only to have the guards' row spelled out as units and amounts;
            // it is not put on the map.
            return (vacant.Tile, new MapMonster { RowId = vacant.Guards }.Soldiers(player.Realm).ToList());
        });
        // Two empty lists would compare as equal, so the guards must be there before the rows are
        // held against them.
        Assert.NotEmpty(guards);
        var scouted = Scout(mine);

        var units = scouted.GetComponentsInChildren<ViewInvestigationReportForceMapper>();
        // The rows group their thousands and the title below does not: 1200 guards read "1,200" in
        // a row and "1200" in the title.
        Assert.Equal(
            guards.Select(guard => (AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<Army>(guard.Id).armyName),
                guard.Amount.ToString("N0", CultureInfo.InvariantCulture))),
            units.Select(unit => (unit["cell_name"].Text.Text, unit["force_num"].Text.Text)));
        // The title of the troops counts them all.
        Assert.Contains(guards.Sum(guard => guard.Amount).ToString(CultureInfo.InvariantCulture),
            scouted.GetComponentsInChildren<ViewInvestigationReportTitleMapper>().Select(title => title["num_def"].Text.Text));
    }

    /// <summary>
    /// A rival gathers on a field with his troops and a mech: the scout's report lists the mech among the troops, by its name and
    /// as one, where it listed the troops alone.
    /// </summary>
    [Fact]
    public void A_field_shows_the_mech_that_gathers_beside_the_troops()
    {
        pilot.EnterWorld();
        var (field, troop, mech, wait) = pilot.OnServer(player =>
        {
            var realm = player.Realm;
            var rival = realm.Neighbours.First(other =>
                other.Profile().AllianceId == 0 || other.Profile().AllianceId != player.Profile().AllianceId);
            // Gold mines are fields too and are left out here. The field must also be empty, so
            // that whoever stands on it afterwards is the rival.
            var field = realm.World().All<MapField>().Where(field => field is not MapGoldMine && realm.TroopsOn(field.Tile).Count == 0)
                .MinBy(field => field.Tile.DistanceTo(player.Home()))!;
            // So large an amount keeps the field from running dry, and the rival from leaving it,
            // before the scout gets there.
            field.Amount = 1_000_000_000;
            var mech = new Mech(realm.NextId(), "mech_lancer") { Level = 3, Star = 2 };
            rival.State<Hangar>().Mechs.Add(mech);
            var troop = new Goods("rifleman", 200);
            // The riflemen are added to the rival's home before the march takes them, so the
            // journey does not depend on what he happens to own.
            rival.MoveTroops(null, TroopState.Home, [troop]);
            var march = rival.Dispatch(new MarchRequest(MarchOrder.Occupy, field.Tile, null, [troop], "", "") { MechId = mech.Id });
            return (field.Tile, troop, mech, march.EndsAt - realm.Now + 1);
        });
        pilot.Advance(wait);
        // Checked before scouting, so that a march that failed to settle is reported as such and
        // not as a fault of the report.
        Assert.True(pilot.OnServer(player => player.Realm.TroopsOn(field).Count == 1), "the rival is not gathering");
        var scouted = Scout(field);

        var units = scouted.GetComponentsInChildren<ViewInvestigationReportForceMapper>();
        // Order counts: the troops come first and the mech after them, with "1" for its number.
        Assert.Equal(
            new[] { (troop.Id, $"{troop.Amount}"), (mech.Kind, "1") }.Select(unit =>
                (AGameTools.GetStringContentFormat(ADataAtlasManager.GetRow<Army>(unit.Item1).armyName), unit.Item2)),
            units.Select(unit => (unit["cell_name"].Text.Text, unit["force_num"].Text.Text)));
    }

    /// <summary>
    /// The player's city, the fortress by it, or the troops gathering on a field, scouted by a rival. The scouting came through,
    /// and the report says so: of a city it told that the defences had kept the drone away.
    /// </summary>
    [Theory]
    [InlineData("city", "InvReport_city", "has scouted your city")]
    [InlineData("fortress", "InvReport_Garrison", "has scouted your garrison")]
    [InlineData("gatherers", "InvReport_resPoint", "has scouted your troops")]
    public void A_scout_of_the_players_place_by_a_rival_reads_as_being_scouted_in_the_list(string place, string title, string says)
    {
        pilot.EnterWorld();
        var rival = pilot.OnServer(player => player.Realm.Neighbours.First(other =>
            other.Profile().AllianceId == 0 || other.Profile().AllianceId != player.Profile().AllianceId));
        // Any place other than the first two falls to the last arm, which takes the nearest field
        // that nobody stands on. The fortress must be the player's only garrison, as Single throws
        // on none or several.
        var target = pilot.OnServer(player => place switch
        {
            "city" => player.Home(),
            "fortress" => player.Realm.World().All<MapGarrison>().Single(garrison => garrison.OwnerId == player.Id).Tile,
            _ => player.Realm.World().All<MapField>().Where(field => player.Realm.TroopsOn(field.Tile).Count == 0)
                .MinBy(field => field.Tile.DistanceTo(player.Home()))!.Tile,
        });
        // The player's troops have to be on the field before the rival sets out, or his scout
        // would find it empty.
        if (place == "gatherers")
        {
            var gathering = pilot.OnServer(player =>
                player.Dispatch(new MarchRequest(MarchOrder.Occupy, target, null, [new Goods("rifleman", 200)], "", "")));
            pilot.Advance(pilot.OnServer(player => gathering.EndsAt - player.Realm.Now + 1));
        }
        var wait = pilot.OnServer(player =>
        {
            // Ended before the rival's march is sent, so that no shield covers the player when the
            // scout arrives.
            player.EndBuff(BonusId.Shield);
            var march = rival.Dispatch(new MarchRequest(MarchOrder.Scout, target, null, [], "", ""));
            return march.EndsAt - player.Realm.Now + 1;
        });
        pilot.Advance(wait);
        pilot.Settle();
        // Leaves only the main screen, whose mail button starts the way to the reports. This walk
        // is not left to Scout, as the entry in the list is itself under test.
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        pilot.Tap("btn_openScourRpt");
        var cell = pilot.Wait("mailListView").Node.GetComponentsInChildren<ViewReportCellMapper>()[0];
        Assert.Equal(
            (AGameTools.GetStringContentFormat("InvReportFromOther"), AGameTools.GetStringContentFormat("InvBy", pilot.OnServer(_ => rival.Name)),
                "mailIcon_detective"),
            (cell.title.Text, cell.desc.Text, cell.icon.Sprite?.Name));
        // Opened, the report is not read as one of the player's own scouting, and says what was looked at.
        pilot.Tap(cell.currentBtn!.Node);
        pilot.Wait("mail_InvestigationReportView");
        // The first value is false for all three places, and the last is true for the gatherers
        // alone. Both are asked of the report now open, so this has to follow the wait for it.
        Assert.Equal(
            (false, AGameTools.GetStringContentFormat(title), place == "gatherers"),
            (ACustomExpression.IsScoutOther(), pilot.Text("name_city"), ACustomExpression.IsScoutResourcePoint()));
        Assert.Contains($"{pilot.OnServer(_ => rival.Name)} {says}", pilot.Text("text_info_city"), StringComparison.Ordinal);
    }

    /// <summary>Sends a drone to the tile from its popup, and opens the report that it brings.</summary>
    private Node Scout(Tile target)
    {
        // The map must be on screen, so callers enter the world first.
        pilot.TapTile(target.X, target.Y);
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup("Scout");
        pilot.Wait("InvestigationView");
        // The same text, such as "X:12,Y:34", is looked for twice: before sending, to show that
        // the tap hit the right tile, and in the opened report, to show that it belongs to this
        // scouting.
        var place = FormattableString.Invariant($"X:{target.X},Y:{target.Y}");
        Assert.Equal(place, pilot.Text("num_coordinate"));
        pilot.Tap("btn_Investigation");
        pilot.Settle();
        // The drone has to finish its march before the mail is opened, or the top entry would be
        // an older report or none.
        pilot.FinishMarch();
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        pilot.Tap("btn_openScourRpt");
        var list = pilot.Wait("mailListView").Node;
        // The newest report stands on top.
        pilot.Tap(list.GetComponentsInChildren<ViewReportCellMapper>()[0].currentBtn!.Node);
        var report = pilot.Wait("mail_InvestigationReportView").Node;
        Assert.Equal(place, pilot.Text("text_coordinate"));
        // The report and the list behind it stay open, and callers read both.
        return report;
    }
}
