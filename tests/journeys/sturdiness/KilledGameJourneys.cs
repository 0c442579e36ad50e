namespace Vorlund.Journeys.Sturdiness;

/// <summary>The newcomer's hour, with client and server killed while the server's timers run for what it has answered.</summary>
public sealed class KilledGameJourneys
{
    /// <summary>The steps after which the game dies: with an upgrade, a training, a march, a research and a healing under way.</summary>
    private static readonly HashSet<string> Kills =
    [
        "start upgrading the centre", "start training", "attack the weakest rebels", "build a research centre and research",
        "start healing",
    ];

    [Fact]
    public void AKillLosesNothingThatTheServerHadAnswered()
    {
        using var pilot = GamePilot.Start("new");
        PlayFrom(pilot, 0);
    }

    /// <summary>
    /// Plays on until the next kill, and there starts client and server anew on what they left on disk, which must hold all
    /// that the client knew; the second run plays on from there.
    /// </summary>
    private static void PlayFrom(GamePilot pilot, int first)
    {
        var steps = CoreLoop.StepsWithoutTutorial;
        for (var index = first; index < steps.Count; index++)
        {
            var (name, play) = steps[index];
            if (Record.Exception(() => play(pilot)) is { } failure)
                Assert.Fail($"Could not {name}: {failure}");
            if (!Kills.Contains(name))
                continue;

            var known = string.Join('\n', LostConnectionJourneys.ClientState());
            var next = index + 1;
            pilot.Restart(again =>
            {
                Assert.Equal(known, string.Join('\n', LostConnectionJourneys.ClientState()));
                PlayFrom(again, next);
            });
            return;
        }
    }
}
