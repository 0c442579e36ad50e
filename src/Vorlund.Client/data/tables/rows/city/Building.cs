#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A kind of city building. Element i of levelDataList is the id of its Buildinglevel row for level i + 1.</summary>
public sealed class Building : DataBase
{
    public int buildingType;
    public string buildingName;
    public string buildingDescription;
    public List<string> moduleList;
    public int maxLevel;

    /// <summary>1 adds the level to the name on the tag and the ring menu. Only <see cref="maxLevel"/> limits upgrades.</summary>
    public int isUpgrade;
    public List<string> maxBuildCount;
    public string buildingIconID;
    public string buildingmodelID;
    public List<string> levelDataList;
    public string buildingAudioID;
    public int initializeLevel;
    public List<string> paramNameList;
    public List<string> paramDesList;
    public List<string> paramIcon;
    public List<string> buildingComponent;
    public string nextLevelType;
    public List<string> nextLevelText;
    public int buildingPlace;
    public List<string> datatype;
    public bool buildmove;
    public string buildSketch;
    public string name;
    public string nameposition;
    public List<string> sounds;
}
