namespace Vorlund.Journeys;

public sealed class RadarPopupJourneys
{
    [Fact]
    public void AnAllClearRadarTakesAPopupAsTallAsItsWords()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Open("radar_view");

        Assert.True(pilot.Has("panel_text"));
        Assert.InRange(pilot.Find("radar_view/panel").Height, 600, 1000);
    }
}
