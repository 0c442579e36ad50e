/*
 * Opens the command centre's upgrade dialog for a veteran and checks its next-level caption as
 * laid out, not as assigned.
 */
namespace Vorlund.Journeys;

public sealed class LevelUpTextJourneys
{
    [Fact]
    public void TheUpgradeSaysWhatTheNextLevelBrings()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding("CityCenter", "Upgrade", "levelUpDialog");

        Assert.Equal("NEXT LEVEL", pilot.Find("nextLevel_text").Require<Label>().LaidOut.Text);
    }
}
