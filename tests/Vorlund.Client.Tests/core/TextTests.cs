/*
 * Checks how texts, numbers, durations and names are put into the form a player sees or the server
 * gets. The functions are mostly static ones of AGameTools, called with fixed input and compared
 * with exact text. Tests of text ids first replace the Stringcontent table with a few rows of
 * their own, so they do not depend on the packaged wording.
 */
using static Vorlund.Client.Core.AGameTools;

namespace Vorlund.Client.Tests;

public sealed class TextTests : GameTest
{
    [Fact]
    public void TextIdsAreFilledWithArgumentsThatMayBeIdsThemselves()
    {
        ADataAtlasManager.ReplaceDataWithType<Stringcontent>(
            """[{"id": "gain", "content": "{0}: {1}"}, {"id": "oil", "content": "Oil"}]""");

        // The id stands before "%" and its arguments follow, split at commas. "oil" is itself an
        // id and becomes "Oil"; a missing argument is left empty, and text whose front part is no
        // id stays whole.
        Assert.Equal("Oil: 12", GetStringContentFormat("gain%oil,12"));
        Assert.Equal("Oil: ", GetStringContentFormat("gain%oil"));
        Assert.Equal("50% more", GetStringContentFormat("50% more"));
        Assert.Equal("Oil: 3", GetStringContentFormat("gain", "oil", 3));
        Assert.Equal("Oil: 84,001", GetStringContentFormat("gain", "oil", 84001L));
        // With needChange a fraction is shown times 100, without a percent sign: 0.155 gives 15.5
        // and 0.005 gives 0.5. The whole number 12 stays.
        Assert.Equal("15.5: 12", GetWholeStrBySplitString("gain:0.155:12", needChange: true, ':'));
        Assert.Equal("10: 0.5", GetWholeStrBySplitString("gain:0.10:0.005", needChange: true, ':'));
    }

    [Fact]
    public void ACountOfOneTakesTheSingularRowWhereThereIsOne()
    {
        ADataAtlasManager.ReplaceDataWithType<Stringcontent>(
            """[{"id": "left", "content": "{0} days left"}, {"id": "left_one", "content": "{0} day left"}, {"id": "won", "content": "Won: {0}"}]""");

        // CountedId picks left_one for a count of 1; "won" has no such row and keeps its own id.
        Assert.Equal(
            ["0 days left", "1 day left", "2 days left", "Won: 1"],
            new[] { ("left", 0), ("left", 1), ("left", 2), ("won", 1) }.Select(shown => GetStringContentFormat(CountedId(shown.Item1, shown.Item2), shown.Item2)));
    }

    /// <summary>
    /// Resources take one rounded decimal, item faces up to three without trailing zeros. The
    /// magnitude is chosen before rounding, so 999,999 reads 1000.0K and not 1.0M.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1050, "1.1K", "1.05K")]
    [InlineData(2000, "2.0K", "2K")]
    [InlineData(999_999, "1000.0K", "999.999K")]
    [InlineData(1_500_000_000, "1.5B", "1.5B")]
    public void AmountsTakeAMagnitude(long count, string amount, string face) =>
        Assert.Equal((amount, face), (ToResourceString(count), ToItemFaceString(count)));

    /// <summary>
    /// Ten digits are shown in full; the eleven of 12,345,678,901 become 12.3B.
    /// </summary>
    [Theory]
    [InlineData(9_999_999_999, "9999999999")]
    [InlineData(-12_345, "-12345")]
    [InlineData(12_345_678_901, "12.3B")]
    [InlineData(3_276_800_055_002, "3.3T")]
    [InlineData(-140_737_488_410_330, "-140.7T")]
    [InlineData(long.MaxValue, "9.2E")]
    public void APowerBeyondTenDigitsIsShortenedToFitItsCounter(long power, string shown) =>
        Assert.Equal(shown, ToPowerString(power));

    /// <summary>
    /// A countdown stops at zero and shows days from 86,400 seconds on. An item face keeps the
    /// minus and turns to days only above that: 86,401 / 86,400 gives 1.000012d.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00", "-5s")]
    [InlineData(90, "01:30", "1.5m")]
    [InlineData(3600, "01:00:00", "1h")]
    [InlineData(86400, "1D 00:00:00", "24h")]
    [InlineData(86401, "1D 00:00:01", "1.000012d")]
    public void DurationsRead(int seconds, string countdown, string face) =>
        Assert.Equal((countdown, face), (VLTime.SecondsAsFormattedString(seconds, false), ToItemFaceTimeString(seconds)));

    /// <summary>
    /// The flags decide on plus and minus signs. Without the minus flag the sign is dropped, so
    /// -0.05 reads 5%, or +5% with the plus flag; zero takes none. Halves round away from zero,
    /// 14.5 to 15, and trailing zeros go.
    /// </summary>
    [Theory]
    [InlineData(-0.05f, 0, false, false, "5%")]
    [InlineData(-0.05f, 0, true, true, "-5%")]
    [InlineData(-0.05f, 0, true, false, "+5%")]
    [InlineData(0f, 2, true, true, "0%")]
    [InlineData(0.145f, 0, false, false, "15%")]
    [InlineData(12.3456f, 2, false, false, "1,234.56%")]
    [InlineData(1f, 2, true, false, "+100%")]
    public void PercentagesRoundAndTakeSigns(float number, int decimals, bool plus, bool minus, string expected) =>
        Assert.Equal(expected, FloatToPercentString(number, decimals, plus, minus));

    /// <summary>
    /// Only the digits before the point are grouped, and the minus is not counted as one: -999.5
    /// gets no comma.
    /// </summary>
    [Theory]
    [InlineData("-999.5", "-999.5")]
    [InlineData("1000", "1,000")]
    [InlineData("-1234567.12345", "-1,234,567.12345")]
    public void MoneyIsGrouped(string money, string expected) => Assert.Equal(expected, FormatMoney(money));

    /// <summary>
    /// A number without a unit counts for nothing, so "45" gives 0. "1H2M3S" is 3600 + 120 + 3.
    /// </summary>
    [Theory]
    [InlineData("1D", 86400)]
    [InlineData("1H2M3S", 3723)]
    [InlineData("45", 0)]
    public void DurationsParse(string text, long seconds) => Assert.Equal(seconds, ToSecondsLong(text));

    [Theory]
    [InlineData("Éowyn_Иван한", true)]
    [InlineData("two words", false)]
    [InlineData("a|b", false)]
    [InlineData("hi😀", false)]
    [InlineData("", false)]
    public void NamesAreChecked(string name, bool allowed) => Assert.Equal(allowed, IsOnlyMatchLanguage(name));

    [Fact]
    public void IdeographsCountDoubleWhenATextIsShortened()
    {
        // "ab" takes 2 of the 4 and the first ideograph the other 2, so the second is cut. The
        // dots do not count towards the limit.
        Assert.Equal("ab王...", GetStringWithDots("ab王国", 4));
        Assert.Equal("abc", GetStringWithDots("abc", 4));
    }

    /// <summary>
    /// A pair already in parentheses does not get a second set, and a full-width comma is kept. An
    /// opening one that is never closed stays as text, and the pair gets its own.
    /// </summary>
    [Theory]
    [InlineData("to 12,34 and (5，6)!", "to /pos/(12,34) and /pos/(5，6)!")]
    [InlineData("(12,34", "(/pos/(12,34)")]
    public void CoordinatesBecomeEmojiInOnePairOfParentheses(string typed, string sent)
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        Assert.Equal(sent, VorlundTools.InsertPositonEmoji("/pos/", typed));
    }
}
