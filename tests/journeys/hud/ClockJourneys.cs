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

    /// <summary>
    /// The main screen may come before the first heartbeat's reply, which alone brings the server's clock: until then the
    /// clock shows nothing, where it counted from midnight of year one, and from the clock's next second on it shows the
    /// server's time. A return to login keeps the clock that runs on.
    /// </summary>
    [Theory]
    [InlineData("veteran")]
    [InlineData("new")]
    public void TheClockShowsNothingUntilTheServerTellsItsTimeAndTheServersTimeFromThen(string account)
    {
        using var pilot = new GamePilot(new PilotOptions { Account = account });
        pilot.Server.Outages.HeartbeatsGoUnanswered = true;
        pilot.WaitForGame();
        pilot.Run(3);
        Assert.Equal(0, Global.serverTimeJava);
        Assert.Equal("", pilot.Text("num_time"));

        pilot.Server.Outages.HeartbeatsGoUnanswered = false;
        pilot.WaitUntil(() => Global.serverTimeJava != 0, "the next heartbeat's reply", seconds: 31);
        pilot.WaitUntil(() => pilot.Text("num_time") != "", "the clock's next second", seconds: 2);
        AssertShowsServerTime(pilot);

        pilot.Reconnect();
        AssertShowsServerTime(pilot);
    }

    private static void AssertShowsServerTime(GamePilot pilot)
    {
        var shown = TimeOnly.ParseExact(pilot.Text("num_time")[..8], "HH:mm:ss", CultureInfo.InvariantCulture);
        var now = TimeOnly.FromDateTime(AGameTools.ServerTime2HUDTime(pilot.Server.Run(realm => realm.Now)));
        const double HalfDay = 12 * 3600;
        var behind = ((now - shown).TotalSeconds + HalfDay) % (2 * HalfDay) - HalfDay;
        Assert.InRange(behind, -2, 2);
    }
}
