/*
 * Checks three helpers of WeekCalendar: the start of a week, the reading of texts from a folder,
 * and the joining of event rewards into one line. The week cases count seconds from a known Sunday
 * midnight in UTC, and the text case writes its own files to a temporary folder.
 */
namespace Vorlund.LocalServer.Tests;

public sealed class CalendarClockTests
{
    private const long Day = 24 * 3600;

    /// <summary>2026-12-27 was a Sunday.</summary>
    private static readonly long Sunday = new DateTimeOffset(2026, 12, 27, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// The last two cases are the edges: exactly seven days on starts a new week, and one second
    /// before the Sunday falls back a whole week, not to the Sunday itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(Day - 1, 0)]
    [InlineData(3 * Day + 5, 0)]
    [InlineData(7 * Day - 1, 0)]
    [InlineData(7 * Day, 7 * Day)]
    [InlineData(-1, -7 * Day)]
    public void A_week_begins_at_the_midnight_of_its_Sunday(long sinceSunday, long weekFromSunday) =>
        Assert.Equal(Sunday + weekFromSunday, WeekCalendar.WeekStart(Sunday + sinceSunday));

    [Fact]
    public void The_texts_are_read_from_written_texts_and_generated_rows_in_one_folder_the_written_first()
    {
        // A published program keeps the generated rows beside the written texts.
        var folder = Directory.CreateTempSubdirectory("vorlund-texts-");
        try
        {
            File.WriteAllText(Path.Join(folder.FullName, "activity.json"), """{"arena": "Arena", "arena_desc": "Fight"}""");
            // The id "arena" is in both files and must keep its written text, while the row
            // without content must yield no entry.
            File.WriteAllText(Path.Join(folder.FullName, "ActivityRows.json"), """
                [
                {"id":"arena","content":"Old arena"},
                {"id":"season_s1","content":"First season"},
                {"id":"empty"}
                ]
                """);
            var texts = WeekCalendar.ReadTexts(folder.FullName);
            Assert.Equal(
                new Dictionary<string, string> { ["arena"] = "Arena", ["arena_desc"] = "Fight", ["season_s1"] = "First season" },
                texts);
            // Given a set of ids, the reader keeps only those: "arena_desc" drops out, and
            // "unknown", which has no text, is passed over without an error.
            Assert.Equal(
                new Dictionary<string, string> { ["arena"] = "Arena", ["season_s1"] = "First season" },
                WeekCalendar.ReadTexts(folder.FullName, new HashSet<string> { "arena", "season_s1", "unknown" }));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Colons become hashes and spaces go; a repeated item keeps its first amount, so 1 and then 4
    /// gives 1, not 5; six items are cut to five; an empty row or a malformed entry is skipped
    /// without losing its neighbours.
    /// </summary>
    [Theory]
    [InlineData(new[] { "item#add_gold_500#2,item#shield_1D#1", "item#add_gold_100#3" }, "item#add_gold_500#2,item#shield_1D#1,item#add_gold_100#3")]
    [InlineData(new[] { "item:add_mechEXP_1K:2, item:add_gold_100:1" }, "item#add_mechEXP_1K#2,item#add_gold_100#1")]
    [InlineData(new[] { "0#add_gold_500#1", "0#add_gold_500#4,0#shield_1D#1" }, "0#add_gold_500#1,0#shield_1D#1")]
    [InlineData(new[] { "item#a#1,item#b#1,item#c#1", "item#d#1,item#e#1,item#f#1" }, "item#a#1,item#b#1,item#c#1,item#d#1,item#e#1")]
    [InlineData(new[] { "", "broken,item#a#1" }, "item#a#1")]
    [InlineData(new string[0], "")]
    public void An_events_rewards_are_the_different_items_of_its_rows_as_many_as_the_tip_shows(string[] rows, string text) =>
        Assert.Equal(text, WeekCalendar.RewardText(rows));
}
