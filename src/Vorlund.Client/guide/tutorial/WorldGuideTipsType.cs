namespace Vorlund.Client.Guides;

/// <summary>The things on the world map that explain themselves at the first tap. The names are part of the recorded ids.</summary>
public enum WorldGuideTipsType
{
    worldCrystal,
    allianceLand,
    allianceFortress,
    allianceStorage,
    allianceCrystal,
    allianceResource,
    attackLand,
    attackFortress,
    allianceLandDefense,
    worldResource = 99,
}
