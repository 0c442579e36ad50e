namespace Vorlund.Journeys.Sturdiness;

/// <summary>A short run of the random player. docs/pilot.md tells how to make a long one.</summary>
public sealed class RandomPlayJourneys
{
    [Theory]
    [InlineData("new")]
    [InlineData("veteran")]
    public void RandomPlayRaisesNoErrorAndNeverLocksTheGame(string account)
    {
        using var pilot = GamePilot.Start(account);
        pilot.PlayAtRandom(seed: 1, steps: 250);
    }

    /// <summary>From the first start: the tutorial's opening keeps input off for longer than anything else may.</summary>
    [Fact]
    public void RandomPlayFromTheFirstStartWaitsOutTheOpening()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        pilot.PlayAtRandom(seed: 1, steps: 40);
    }
}
