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
}
