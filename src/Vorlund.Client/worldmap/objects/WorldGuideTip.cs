namespace Vorlund.Client.World;

/// <summary>The tips that the first tap on a kind of object or land shows.</summary>
public enum WorldGuideTip
{
    worldCrystal = 0,
    allianceLand = 1,
    allianceFortress = 2,
    allianceStorage = 3,
    allianceCrystal = 4,
    allianceResource = 5,
    attackLand = 6,
    attackFortress = 7,
    worldResource = 99,
}
