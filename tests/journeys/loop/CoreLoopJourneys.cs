/*
 * Plays one new account through the core loop, quits, restarts it a day later and goes on to the
 * mech chapter, comparing progress read from the client's static data on both sides.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The game from its first start to the next day, and on from there to a mech fitted to a march.</summary>
public sealed class CoreLoopJourneys
{
    [Fact]
    public void ANewcomerPlaysTheWholeLoopQuitsAndComesBack()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        CoreLoop.Play(pilot, CoreLoop.Steps);

        var progress = Progress();
        pilot.Back();
        pilot.Tap("text:OK");
        Assert.True(pilot.Host.QuitRequested);
        pilot.Restart(
            again =>
            {
                // Compared before the chapter is played, because that raises the centre's level.
                Assert.Equal(progress, Progress());
                var food = Holdings.Food;
                again.TapBubble("FoodFact");
                Assert.True(Holdings.Food > food + 10_000, "The farm has worked through the night.");
                CoreLoop.Play(again, MechChapter.Steps);
            },
            afterSeconds: TimeSpan.SecondsPerDay);
    }

    /// <summary>
    /// Metal is held as an exact amount, so any added to the stock during the day away fails the
    /// comparison.
    /// </summary>
    private static string Progress() =>
        $"commander {userInfo.userLevel}, centre {CoreLoop.LevelOf("CityCenter")}, hospital {CoreLoop.LevelOf("Hospital")}, "
        + $"{CoreLoop.AtHome(CoreLoop.Rifleman)} riflemen, {CurrentCity!.resouceDic["metal"]} metal";
}
