namespace Vorlund.LocalServer.Tests;

/// <summary>Asking the alliance for help with a building's work, on the game's own tables.</summary>
public sealed class AllianceHelpTests
{
    private readonly GameRealm game = new();

    /// <summary>
    /// The help bubble tapped in the work's last moment reaches the server after the work has ended. That is refused as work
    /// already done, which the player is told, and not as a request the game would never send.
    /// </summary>
    [Fact]
    public void Help_asked_for_work_that_has_just_ended_is_refused_as_work_done()
    {
        var veteran = game.Veteran;
        var idle = veteran.StandingBuildings().First(building => !veteran.TimersOf(building).Any());

        var refusal = Assert.Throws<Refusal>(() => veteran.AskForHelp(veteran.Alliance()!, idle));

        Assert.Equal("msg_city_work_done", refusal.TextId);
        Assert.DoesNotContain(veteran.Alliance()!.HelpRequests, help => help.PlayerId == veteran.Id && help.BuildingId == idle.Id);
    }
}
