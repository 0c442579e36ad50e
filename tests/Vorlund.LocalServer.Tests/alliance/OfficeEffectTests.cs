namespace Vorlund.LocalServer.Tests;

public sealed class OfficeEffectTests
{
    /// <summary>
    /// An office's effect is the first of its row's lines that starts with the effect's name, read from the field after the
    /// first ":", as the office screen reads it: a line that is no number gives nothing and stops the search.
    /// </summary>
    [Theory]
    [InlineData("mapcity_resource_add:0.05|union_gift_times_add:3", 3)]
    [InlineData("union_gift_times_add_daily:4|union_gift_times_add:9", 4)]
    [InlineData("union_gift_times_add:2:per_day", 2)]
    [InlineData("union_gift_times_add:many|union_gift_times_add:9", 0)]
    [InlineData("union_gift_times_add", 0)]
    [InlineData("mapcity_resource_add:0.05", 0)]
    [InlineData(null, 0)]
    public void An_effect_is_read_from_the_first_line_that_starts_with_its_name(string? lines, double value) =>
        Assert.Equal(value, AllianceOffices.EffectValue(lines?.Split('|'), "union_gift_times_add"));
}
