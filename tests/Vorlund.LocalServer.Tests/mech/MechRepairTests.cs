namespace Vorlund.LocalServer.Tests;

/// <summary>A mech's repair asked for at the last moment of the one under way.</summary>
public sealed class MechRepairTests
{
    private const int Repair = 774, FinishRepair = 775;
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
        using var game = await VeteranInTheGame.Start();
        var mech = game.OnVeteran(veteran =>
        {
            var idle = veteran.Mechs().First(mech => !mech.IsMarching && !veteran.IsRepairing(mech));
            idle.Damage = 3;
            return idle.Id;
        });

        Assert.Equal(0, game.Client.Ask(Repair, new WireWriter().Int64(mech).Int32(OverTime)).Byte());
        game.Clock.Seconds += 3600;
        var fields = new WireWriter().Int64(mech);
        if (asked == Repair)
            fields.Int32(AtOnce);

        Assert.NotEqual(0, game.Client.Ask(asked, fields).Byte());
        Assert.Empty(game.TurnedDown);
        Assert.Empty(game.Problems);
    }
}
