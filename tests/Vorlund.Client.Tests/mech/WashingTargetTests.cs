/*
 * Checks NumberText for each buffdatatype used here: a fraction becomes a percent, a plain number
 * keeps at most one decimal, and a hidden one gives an empty text.
 */
using Vorlund.Client.Mechs;

namespace Vorlund.Client.Tests;

/// <summary>How the refit list writes the range of an additional attribute.</summary>
public sealed class WashingTargetTests : UITest
{
    private const int Percent = 0, Plain = 1, Hidden = 2;

    [Theory]
    [InlineData(Percent, 0.05, "5%")]
    [InlineData(Percent, 0.15, "15%")]
    [InlineData(Plain, 12, "12")]
    [InlineData(Plain, 12.5, "12.5")]
    [InlineData(Hidden, 3, "")]
    public void A_value_is_a_percent_without_decimals_or_a_number_whose_tenths_show_only_when_there_are_some(
        int dataType, double value, string shown) =>
        Assert.Equal(shown, WashingTargetView.NumberText(value, new Buff { buffdatatype = dataType }));

    /// <summary>
    /// The null buff takes the plain path, where 0.26 is rounded to tenths, 0.3.
    /// </summary>
    [Fact]
    public void A_value_without_a_buff_row_is_written_as_a_plain_number() =>
        Assert.Equal("0.3", WashingTargetView.NumberText(0.26, buff: null));
}
