/*
 * Describes what is common to a building kind, while Worldbuildinglevel holds the values of single
 * levels.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kind of world-map building.</summary>
public sealed class Worldbuilding : DataBase
{
    public int buildingType;
    public string buildingName;
    public string buildingDescription;
    public List<string> moduleList;
    public int maxLevel;
    /// <summary>
    /// An int rather than a bool, so a condition has to compare it with a number.
    /// </summary>
    public int isUpgrade;
    public List<string> maxBuildCount;
    public List<string> levelDataList;
    public int initializeLevel;
    public List<string> paramNameList;
    public List<string> buildingComponent;
    public string nextLevelType;
    public int size;
    public int physical;
}
