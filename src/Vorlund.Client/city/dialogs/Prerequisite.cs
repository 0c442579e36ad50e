namespace Vorlund.Client.City;

/// <summary>
/// A building and the level that it must have, as an entry of <see cref="Buildinglevel.needBuildingIDList"/> names them.
/// </summary>
public readonly record struct Prerequisite(Building Kind, int Level)
{
    public string LevelText => AGameTools.GetStringContentFormat("lv3", Level);

    public static Prerequisite Of(string levelRowId) => new(
        ADataAtlasManager.GetRow<Building>(ADataAtlasManager.GetRow<Buildinglevel>(levelRowId).buildingID),
        AGameTools.GetBuildingLevelFromFixedID(levelRowId));

    public static Prerequisite? FirstOf(Buildinglevel level) => level.needBuildingIDList is [var first, ..] ? Of(first) : null;
}
