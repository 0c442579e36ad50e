namespace Vorlund.LocalServer.Tests;

/// <summary>The commanders' ranking of the mech trials' stage under way, as the panel's ranking reads it.</summary>
public sealed class MechTrialsRankingTests : VeteranRealmTests
{
    private const long Hour = 3600;

    /// <summary>
    /// A commander without points in the stage holds no place, 0, which the ranking shows as none, and stands in none of its
    /// rows; with points he takes his place among those who have them. Before, one without points was placed last of all.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1_000_000_000, 1)]
    public void A_commander_is_placed_by_his_points_and_holds_no_place_without_any(long own, int place)
    {
        game.AdvanceTo(Hour);
        var window = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        var stage = MechTrials.StageOf(veteran, window);
        var book = veteran.State<MechTrialsBook>();
        book.Add(window, stage, own - book.Points(window, stage));

        var (told, rows) = Ranking(window);

        Assert.Equal((own, place), told);
        Assert.Equal([place], new MechTrials().PlacesOf(veteran, window));
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.Score > 0, $"{row.Name} stands in the ranking with {row.Score} points"));
        Assert.Equal(place == 0 ? -1 : place - 1, rows.FindIndex(row => row.Name == veteran.Name));
    }

    private ((long Own, int Place) Told, List<(string Name, long Score)> Rows) Ranking(ActivityWindow window)
    {
        var writer = new WireWriter();
        new MechTrials().WriteRankings(veteran, window, writer);
        var fields = new WireReader(writer.Written.ToArray());
        Assert.Equal(1, fields.Int32());
        var (_, _, own, place, _) = (fields.String16(), fields.String16(), fields.Int64(), fields.Int32(), fields.String16());
        return ((own, place), fields.List(() => (fields.String16(), fields.Int64())));
    }
}
