namespace Vorlund.Client.City;

/// <summary>What the dialogs that build and upgrade have in common.</summary>
public static class BuildingRules
{
    private const string PercentType = "2";

    public static Building Kind(this BuildingInfo building) => ADataAtlasManager.GetRow<Building>(building.buildingID);

    public static Buildinglevel LevelRow(this Building kind, int level) =>
        ADataAtlasManager.GetRow<Buildinglevel>(kind.levelDataList[level - 1]);

    /// <summary>How many of the kind may stand at a level of the city centre.</summary>
    public static int AllowedAt(this Building kind, int centreLevel) =>
        Math.Min(centreLevel, kind.maxBuildCount.Count) is > 0 and var level
            ? int.Parse(kind.maxBuildCount[level - 1], CultureInfo.InvariantCulture)
            : 0;

    /// <summary>Whether the parameter is a fraction, which is shown as a percentage.</summary>
    public static bool IsPercent(this Building kind, int parameter) => kind.datatype.ElementAtOrDefault(parameter) == PercentType;

    /// <summary>0 for a parameter that the level does not have.</summary>
    public static float Parameter(this Buildinglevel level, int index) =>
        index < level.paramList.Count ? float.Parse(level.paramList[index], CultureInfo.InvariantCulture) : 0;

    /// <summary>The time that the level takes to build, after bonuses.</summary>
    public static int BuildSeconds(this Buildinglevel level) =>
        (int)(level.time / (1 + ANetModulesDataAtlas.cityBuildingBuff.FirstOrDefault() + BuffAtlas.GetPowerLoadBuff(isBuildingBuff: true)));

    /// <summary>Shows a tick or a cross.</summary>
    public static void ShowMark(this Image mark, bool isMet) => AGameTools.SetImageSprite(mark, isMet ? "gou_r21" : "cross_r19");

    public static void PlayVoice(string voice) =>
        ASoundManager.AddAudioSourceWithBundleIdMix(voice, LoginController.Instance.audioVersionId);
}
