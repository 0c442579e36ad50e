/*
 * Checks the popups that size themselves to their content, and the order of the troop list by
 * strength. The list is opened by its module command and compared with an order worked out from
 * the client's own army data. Heights are checked as ranges, so that the frame around the rows may
 * vary a little.
 */
namespace Vorlund.Journeys;

public sealed class ForceListJourneys
{
    [Fact]
    public void ABeginnersTroopsByStrengthTakeAPopupAsTallAsThey()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Eval("DoModule('troops_showByStrength')");
        pilot.Wait("armyListView");

        var panel = pilot.Find("armyListView/panel");
        var rows = pilot.Find("armyListView/body").Children[0].Require<ScrollView>().Content!;

        // The panel must hold all the rows, with at most 400 over for its title and frame; a popup
        // of fixed full height would fail with a beginner's few troops.
        Assert.InRange(panel.Height, rows.Height, rows.Height + 400);
    }

    [Fact]
    public void TroopsByStrengthGoByKindTheStrongestFirstAndFortificationsLast()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Eval("DoModule('troops_showByStrength')");
        pilot.Wait("armyListView");

        var home = ArmyMgr.Instance.GetArmyListByState(AGameConst.ArmyState.defend).Select(troops => troops.M_Army).ToList();
        // Range takes a start and a count, hence the + 1 that keeps AirCom in. MilitaryFact is
        // appended to come last whatever its number, and within a kind the strongest goes first.
        var expected = Enumerable.Range((int)AGameConst.ArmyType.SoldiersCamp, (int)AGameConst.ArmyType.AirCom - (int)AGameConst.ArmyType.SoldiersCamp + 1)
            .Append((int)AGameConst.ArmyType.MilitaryFact)
            .SelectMany(kind => home.Where(army => army.armyType == kind).OrderByDescending(army => army.fightingForce))
            .Select(army => AGameTools.GetStringContentFormat(army.armyName)).ToList();
        // Each row has a fixed number of slots, numbered from 1, and unused ones are inactive;
        // skipping those leaves the names in reading order.
        var shown = pilot.Find("armyListView").GetComponentsInChildren<ViewForceDetailCellMapper>()
            .SelectMany(row => Enumerable.Range(1, ViewForceDetailCellMapper.Slots)
                .Select(slot => row.Node.Find($"force_panel_{slot}")!)
                .Where(panel => panel.Active)
                .Select(panel => panel.GetComponentsInChildren<Label>().First(label => label.Node.Name.StartsWith("force_name_")).Text))
            .ToList();

        // With no more troops than one row holds, the order across rows would go untested.
        Assert.True(home.Count > ViewForceDetailCellMapper.Slots, "The veteran keeps troops of several kinds at home.");
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void ABoostWithOneItemTakesAPopupAsTallAsItsRow()
    {
        using var pilot = GamePilot.Start("veteran");
        MarchDialogs.AddSoldiersCapacity();
        pilot.Wait("CityBuffPropView");

        var rows = pilot.Find("buffProp_list");
        Assert.InRange(rows.Height, 150, 220);
        Assert.InRange(pilot.Find("CityBuffPropView/panel").Height, 700, 1100);
    }
}
