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

        Assert.InRange(panel.Height, rows.Height, rows.Height + 400);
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
