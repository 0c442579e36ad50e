/*
 * Turns the levels of the current building into table rows. Initialize loads the building's row
 * and one list of texts per level, and must run before FillItemData, which has each cell rebuild
 * its boxes and then writes into them. The highlighted level is read from the current building at
 * each fill.
 */
namespace Vorlund.Client.UI;

/// <summary>Fills the level table of the current building: the level, its values and its power.</summary>
public class ListDataAdapter : ListViewAdapter
{
    private const string PercentType = "2";

    public List<List<string>> infoList { get; protected set; } = [];

    public Building currentBuild { get; protected set; } = null!;

    private static BuildingInfo Current => ANetModulesDataAtlas.currentBuilding!;

    private bool IsRadar => currentBuild.id == InfoListCell.RadarId;

    public override void Initialize()
    {
        // Set before the list is built, because ValuesOf reads it through IsRadar.
        currentBuild = ADataAtlasManager.GetRow<Building>(Current.buildingID);
        infoList = [.. currentBuild.levelDataList.Select(ADataAtlasManager.GetRow<Buildinglevel>).Select(ValuesOf)];
    }

    public override int GetCount() => infoList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var row = item.Require<InfoListCell>();
        // The first level sets the column count for each row, so no level may have fewer values:
        // three values make five boxes, with the power in boxes[4].
        InitBoxText(row, infoList[0].Count + 2, cellindex);
        row.bg.Node.SetActive(Current.level == cellindex + 1);
    }

    public void InitBoxText(InfoListCell listCell, int boxNum, int cellindex)
    {
        listCell.InitCellBox(boxNum);
        var boxes = listCell.boxTextList;
        boxes[0].Text = $"{cellindex + 1}";
        for (var column = 0; column < boxNum - 2; column++)
            boxes[column + 1].Text = Format(infoList[cellindex][column], column);
        if (IsRadar)
            boxes[1].Alignment = Alignment.Left;
        boxes[^1].Text = $"{ADataAtlasManager.GetRow<Buildinglevel>(currentBuild.levelDataList[cellindex]).attackForce}";
    }

    private List<string> ValuesOf(Buildinglevel level) =>
        IsRadar ? [AGameTools.GetStringContentFormat(level.armyID)] : level.paramList;

    /// <summary>
    /// A column past the end of datatype yields null, so its text passes unchanged.
    /// </summary>
    private string Format(string value, int column) => currentBuild.datatype.ElementAtOrDefault(column) == PercentType
        ? AGameTools.FloatToPercentString(float.Parse(value, CultureInfo.InvariantCulture), 1, false, false)
        : value;
}
