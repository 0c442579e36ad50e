using System.Collections.Concurrent;

namespace Vorlund.LocalServer.Tests;

/// <summary>A mech's repair asked for at the last moment of the one under way.</summary>
public sealed class MechRepairTests
{
    private const int EnterGame = 1, Repair = 774, FinishRepair = 775;
    private const int OverTime = 0, AtOnce = 1;

    /// <summary>
    /// The client counts a repair down from the moment it hears of it, so it lags the server's whole seconds: a tap on Repair
    /// now or on the speed-up in the countdown's last second can reach the server after the repair has ended. That is no bad
    /// request, and is refused as work already done.
    /// </summary>
    [Theory]
    [InlineData(Repair)]
    [InlineData(FinishRepair)]
    public async Task AskingAgainAsTheRepairEndsIsRefusedAsWorkDone(int asked)
    {
        var (clock, problems, turnedDown) = (new SetClock(), new ConcurrentQueue<string>(), new ConcurrentQueue<int>());
        using var server = new GameServer(new ServerOptions
        {
            ContentFolders = CompiledJsonTests.ContentFolders(),
            Time = clock,
            Report = problems.Enqueue,
            TurnedDown = turnedDown.Enqueue,
        });
        using var client = await WireClient.LoggedIn(server, "veteran");
        Assert.Equal(0, client.Ask(EnterGame).Byte());
        var mech = server.Run(realm =>
        {
            var veteran = realm.Players.Single(player => player.Kind == AccountKind.Veteran);
            var idle = veteran.Mechs().First(mech => !mech.IsMarching && !veteran.IsRepairing(mech));
            idle.Damage = 3;
            return idle.Id;
        });

        Assert.Equal(0, client.Ask(Repair, new WireWriter().Int64(mech).Int32(OverTime)).Byte());
        clock.Seconds += 3600;
        var fields = new WireWriter().Int64(mech);
        if (asked == Repair)
            fields.Int32(AtOnce);

        Assert.NotEqual(0, client.Ask(asked, fields).Byte());
        Assert.Empty(turnedDown);
        Assert.Empty(problems);
    }

    private sealed class SetClock : TimeProvider
    {
        public long Seconds { get; set; } = 1_700_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
    }
}
