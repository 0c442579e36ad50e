#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of an alliance building.</summary>
public sealed class AllianceBuildingLevel : DataBase
{
    public string buildingID;
    public int level;
    public List<string> upgradeLevelCondition;
    public List<string> buildCostList;
    public List<string> needBuildingIDList;
    public List<string> paramList;

    /// <summary>The seconds that building this level takes.</summary>
    public int time;
    public List<string> buildingIconID;
    public List<string> buildingAnimationID;
    public List<string> buildingAudioID;
}
