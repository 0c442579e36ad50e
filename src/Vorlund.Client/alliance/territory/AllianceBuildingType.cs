namespace Vorlund.Client.Alliances;

/// <summary>The <c>buildingType</c> of an AllianceBuilding row.</summary>
public enum AllianceBuildingType
{
    Fort,
    SuperMineFood,
    SuperMineMetal,
    SuperMineOil,
    SuperMineAlloy,
    WareHouse,
    Crystal,
}
