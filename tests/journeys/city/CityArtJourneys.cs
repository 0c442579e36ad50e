/*
 * Compares the sprite that each drawn building of the veteran's city carries with the one its id,
 * level and maximum level call for.
 */
namespace Vorlund.Journeys;

/// <summary>What the city's pictures show of the buildings' state.</summary>
public sealed class CityArtJourneys
{
    [Fact]
    public void EachBuildingShowsThePictureOfItsLevelTier()
    {
        using var pilot = GamePilot.Start("veteran");
        // Buildings without a live widget are left out; Single throws unless exactly one element,
        // inactive ones included, has either key.
        var shown = BuildingMgr.Instance.BuildingInfoDict.Values
            .Where(building => building.UIBuild.Exists())
            .Select(building => (building, picture: building.UIBuild!.Node.GetComponentsInChildren<DataBind>(includeInactive: true)
                .Single(element => element.key is "picture" or "defaultskin").Image.Sprite!.Name))
            .ToList();

        Assert.All(shown, entry => Assert.Equal(
            BuildingTiers.PictureOf(entry.building.buildingID, entry.building.level,
                ADataAtlasManager.GetRow<Building>(entry.building.buildingID).maxLevel),
            entry.picture));
        // Tiers are told apart by the name's last character; this also fails on an empty list,
        // which the check above would pass.
        Assert.True(shown.Select(entry => entry.picture[^1]).Distinct().Count() >= 2, "the veteran's city shows one tier only");
    }
}
