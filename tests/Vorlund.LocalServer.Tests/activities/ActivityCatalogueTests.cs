namespace Vorlund.LocalServer.Tests;

public sealed class ActivityCatalogueTests
{
    private const long Day = 24 * 3600;

    /// <summary>A request names its activity by id, and only the first plan of an id could ever be found.</summary>
    [Fact]
    public void Every_activity_of_the_catalogue_has_an_id_of_its_own()
    {
        var shared = ActivityCatalogue.Plans.GroupBy(plan => plan.Id).Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(plan => plan.Type))}");
        Assert.Empty(shared);
    }

    /// <summary>
    /// An account made as the realm opens, or days later, finds each newcomers' activity on its first day with all of its week
    /// ahead, where one made as the realm opened found the seven-day rush on its second day.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3 * Day + 5000)]
    public void A_newcomers_activity_runs_the_accounts_first_week(long madeAfterOpening)
    {
        var game = new GameRealm();
        game.AdvanceTo(madeAfterOpening);
        var player = game.Realm.Register("first-day", "secret-words");
        game.AdvanceTo(madeAfterOpening + 60);
        var newcomers = ActivityCatalogue.Plans.Where(plan => plan.NewcomersFor > 0).ToList();
        Assert.NotEmpty(newcomers);
        Assert.All(newcomers, plan =>
        {
            var window = plan.WindowAt(player);
            Assert.NotNull(window);
            Assert.True(window.IsRunning, plan.Name);
            Assert.Equal((player.CreatedAt, player.CreatedAt + 7 * Day), (window.Start, window.End));
        });

        game.AdvanceTo(madeAfterOpening + 7 * Day);
        Assert.All(newcomers, plan => Assert.Null(plan.WindowAt(player)));
    }
}
