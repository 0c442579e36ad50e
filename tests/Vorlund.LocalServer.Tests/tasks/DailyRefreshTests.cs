namespace Vorlund.LocalServer.Tests;

/// <summary>The daily tasks' new day, as the game hears of it.</summary>
public sealed class DailyRefreshTests
{
    private const int Heartbeat = 4096, DailyModule = 10052;

    /// <summary>
    /// A machine that sleeps a day to the second after the login wakes to the new day's tasks in the very words that the login
    /// sent, the same countdown to the next midnight among them: they are pushed all the same, for the game's own countdown
    /// ran out at the midnight, and only the push starts the next. Left unsent as no news, the daily tasks hid their
    /// countdown until the next midnight.
    /// </summary>
    [Fact]
    public async Task TheNewDaysTasksArePushedEvenInTheWordsOfTheLastPush()
    {
        using var game = await VeteranInTheGame.Start();
        game.Clock.Seconds += 24 * 3600;
        game.Server.Tick();

        var (pushes, _) = game.Client.AskWithPushes(Heartbeat);
        var daily = Assert.Single(pushes, push => push.Module == DailyModule);
        Assert.Equal(game.OnVeteran(veteran => veteran.Realm.SecondsToMidnight), daily.Fields.Int64());
        Assert.Empty(game.Problems);
    }
}
