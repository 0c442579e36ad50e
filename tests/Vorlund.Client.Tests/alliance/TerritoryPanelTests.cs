using Vorlund.Client.Alliances;

namespace Vorlund.Client.Tests;

/// <summary>How the map's panels of contested sites colour their holder and hide foreign soldiers.</summary>
public sealed class TerritoryPanelTests : UITest
{
    [Theory]
    [InlineData(WorldObjectBelong.Team, "good", "1200")]
    [InlineData(WorldObjectBelong.Emeny, "bad", "???")]
    [InlineData(WorldObjectBelong.Natural, "text", "0")]
    public void A_site_shows_its_own_alliance_in_green_and_hides_another_alliance_s_soldiers(
        WorldObjectBelong belong, string colour, string soldiers)
    {
        Assert.Equal(RichTextUtils.KitHex(colour), WorldCityCrystalDetailView.ColourOf(belong));
        Assert.Equal(soldiers, WorldCityCrystalDetailView.SoldiersShown(belong, 1200));
    }

    [Theory]
    [InlineData(UIWorldLandUnionField.OwnContested, "bad")]
    [InlineData(UIWorldLandUnionField.OtherContested, "good")]
    [InlineData(UIWorldLandUnionField.Own, "text")]
    [InlineData(UIWorldLandUnionField.EmptyStronghold, "text")]
    public void Land_being_taken_from_the_alliance_is_red_and_land_it_takes_green(sbyte isBelong, string colour) =>
        Assert.Equal(RichTextUtils.KitHex(colour), WorldAllianceLandDetailView.StateColour(isBelong));

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("5%", "+5%")]
    public void A_figure_that_the_next_level_raises_shows_its_gain_in_green(string? upNum, string shown)
    {
        var text = AllianceBuildingLevelUpCell.RaiseText(upNum);
        Assert.Equal(shown, System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", ""));
        Assert.Equal(shown.Length > 0, text.Contains(RichTextUtils.KitHex("good"), StringComparison.Ordinal));
    }
}
