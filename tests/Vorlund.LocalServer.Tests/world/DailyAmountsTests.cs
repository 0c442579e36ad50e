namespace Vorlund.LocalServer.Tests;

public sealed class DailyAmountsTests
{
    /// <summary>
    /// A new day names at 0 the players counted on the day before, so that their clients learn that their day starts afresh,
    /// and forgets those who were counted only on an earlier day, however many days go by between two reads.
    /// </summary>
    [Fact]
    public void ANewDayNamesAtZeroThoseCountedTheDayBeforeAndForgetsTheRest()
    {
        var game = new GameRealm();
        var amounts = new DailyAmounts();
        var midnight = game.Realm.SecondsToMidnight;
        void Day(int day) => game.AdvanceTo(midnight + (day - 1) * TimeSpan.SecondsPerDay + 60);

        var first = amounts.Today(game.Realm);
        (first[1], first[2]) = (50, 70);
        Day(1);
        Assert.Equal(new Dictionary<long, long> { [1] = 0, [2] = 0 }, amounts.Today(game.Realm));
        amounts.Today(game.Realm)[2] = 30;
        Day(2);
        Assert.Equal(new Dictionary<long, long> { [2] = 0 }, amounts.Today(game.Realm));
        amounts.Today(game.Realm)[3] = 10;
        Day(6);
        Assert.Equal(new Dictionary<long, long> { [3] = 0 }, amounts.Today(game.Realm));
        Day(7);
        Assert.Empty(amounts.Today(game.Realm));
    }
}
