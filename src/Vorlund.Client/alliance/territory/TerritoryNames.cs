namespace Vorlund.Client.Alliances;

/// <summary>The ids of the alliance's buildings, as their rows name them.</summary>
public static class TerritoryNames
{
    public const string Fortress = AllianceBuildingController.Fortress;
    public const string Depot = "AllianceDepot";
    public const string Crystal = "AllianceCrystal";
}
