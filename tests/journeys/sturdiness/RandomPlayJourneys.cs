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
}
