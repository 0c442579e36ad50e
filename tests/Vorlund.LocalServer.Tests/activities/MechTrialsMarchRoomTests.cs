namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The soldiers more that a march on the trials' mech takes, as the game hears of them: one share for each part of the mech that
/// the realm has taken apart, told as the player enters and again as a part is won and as the run ends. Unsent, the march
/// set-up added nothing to such a march.
/// </summary>
public sealed class MechTrialsMarchRoomTests
{
    private const int Heartbeat = 4096, MarchRoomModule = 20077;
    private const long Day = 24 * 3600;

    /// <summary>The realm opens in the second stage, with the first part behind it; the run ends four days on.</summary>
    [Fact]
    public async Task TheRoomIsToldAtTheEntryAndAsEachPartIsWonUntilTheRunEnds()
    {
        using var game = await VeteranInTheGame.Start();
        Assert.Equal(MechTrials.MarchRoomPerPart, Room(game.EntryPushes));
        Assert.Equal(MechTrials.MarchRoomPerPart, game.OnVeteran(MechTrials.MarchRoom));

        Assert.Equal([], Rooms(Later(game, 3600)));
        Assert.Equal(2 * MechTrials.MarchRoomPerPart, Room(Later(game, Day)));
        Assert.Equal(4 * MechTrials.MarchRoomPerPart, Room(Later(game, 2 * Day)));
        Assert.Equal(0, Room(Later(game, Day)));
        Assert.Empty(game.Problems);
    }

    private static List<(int Module, WireReader Fields)> Later(VeteranInTheGame game, long seconds)
    {
        game.Clock.Seconds += seconds;
        game.Server.Tick();
        return game.Client.AskWithPushes(Heartbeat).Pushes;
    }

    private static List<int> Rooms(List<(int Module, WireReader Fields)> pushes) =>
        [.. pushes.Where(push => push.Module == MarchRoomModule).Select(push => push.Fields.Int32())];

    /// <summary>The last room told: a stage's end can win the parts behind it one after another.</summary>
    private static int? Room(List<(int Module, WireReader Fields)> pushes) => Rooms(pushes) is [.., var last] ? last : null;
}
