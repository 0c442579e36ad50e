using Vorlund.Client.Alliances;

namespace Vorlund.Client.Tests;

/// <summary>How the map's panels of contested sites colour their holder and hide foreign soldiers.</summary>
public sealed class TerritoryPanelTests : UITest
{
    /// <summary>A summary of the territory cut off in its tax records leaves its figures, its claim and its records as they were.</summary>
    [Fact]
    public void A_territory_summary_that_breaks_off_leaves_the_territory_as_it_was()
    {
        static object[] Summary(int lands, long claimable, byte waiting, params object[][] records) =>
        [
            lands, 500, 2, 100, (byte)1, new object[] { 10L, 20L, 30L, 40L, 50L }, (byte)1, 3600,
            new object[] { claimable, 0L, 0L, 0L, 0L }, waiting, 250, records.Length, records, 0,
        ];
        static object[] Record(string text) => [(byte)1, (byte)0, text, "", 1000L];

        var data = new TerritoryDetailData();
        data.ReadFromNet(Wire.Of(Summary(4, 900, 1, Record("land_taken"))));

        var whole = Wire.Of(Summary(9, 0, 0, Record("land_lost"), Record("land_taken"))).GetBuffer();
        Assert.Throws<EndOfStreamException>(() => data.ReadFromNet(new NetStream(whole[..^2])));
        Assert.Equal((4, 900L, (byte)1, 25f), (data.landNum, data.canGetFoodTax, data.hasGet, data.getPercent));
        Assert.Equal(["land_taken"], data.occupiedLandRecords.Select(record => record.stringcontentID));
    }

    /// <summary>A list of the alliance's buildings cut off in its records leaves the land screen's list as it was: it was emptied.</summary>
    [Fact]
    public void A_list_of_the_alliances_buildings_that_breaks_off_leaves_the_list_as_it_was()
    {
        const byte ToBuild = 3;
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        var lands = AllianceBuildingController.GetInstance();
        lands.ReadUnionBuilding(Wire.Of(0, 0, 2, "SuperFood", ToBuild, 0, "AllianceDepot", ToBuild, 0));
        Assert.Equal(["AllianceDepot", "SuperFood"], lands.unionLandList.Select(building => building.id).Order());

        var whole = Wire.Of(0, 0, 2, "SuperMetal", ToBuild, 0, "SuperOil", ToBuild, 0).GetBuffer();
        Assert.Throws<EndOfStreamException>(() => lands.ReadUnionBuilding(new NetStream(whole[..^6])));
        Assert.Equal(["AllianceDepot", "SuperFood"], lands.unionLandList.Select(building => building.id).Order());
    }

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

    /// <summary>Every figure of the fortress is a gain that it gives the alliance, so each reads with a plus.</summary>
    [Fact]
    public void Each_figure_of_the_fortress_reads_as_a_gain()
    {
        var fortress = new AllianceBuildingInfo();
        foreach (var figure in fortress.propertyFortNames)
            Assert.StartsWith("+3%", AGameTools.GetStringContentFormat(figure.Split(':')[2], "3%"), StringComparison.Ordinal);
    }
}
