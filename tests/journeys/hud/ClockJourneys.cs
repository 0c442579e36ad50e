namespace Vorlund.Journeys;

public sealed class ClockJourneys
{
    [Fact]
    public void ATapOnTheClockStopsThereAndReachesNoBuildingBeneath()
    {
        using var pilot = GamePilot.Start("new");
        var clock = pilot.Find("clock");

        var centre = Elements.ScreenRect(clock).Center;

        Assert.Equal(clock, GraphicRaycast.All(centre).First().Node);
    }
}
