/*
 * Carries what is common to a kind of alliance building, while the costs, conditions and build
 * time of a single level sit in AllianceBuildingLevel; its lists are null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kind of alliance building.</summary>
public sealed class AllianceBuilding : DataBase
{
    public int buildingType;
    public string buildingName;
    public string buildingDescription;
    public List<string> moduleList;
    public int isUpgrade;
    public int initializeLevel;
    public int maxLevel;
    public int maxBuildCount;
    public List<string> levelDataList;
    public List<string> buildingComponent;
    public List<string> buildingSize;
    public List<string> icon;
    public string resource;
}
