namespace Vorlund.Client.Alliances;

/// <summary>The types of the land's buildings, as their level rows give them.</summary>
public enum UBuildingType
{
    Depot = UnionBuilding.Warehouse,
    SuperMine = UnionBuilding.Mine,
    DefenseBuilding = UnionBuilding.Defence,
    SpecialBuilding = UnionBuilding.Special,
}

/// <summary>The rows of one type of building, in the order of the model's list.</summary>
public sealed class ViewAllianceBuildingAdapter : ListViewAdapter
{
    /// <summary>Squared distances below this put two coordinates on one tile.</summary>
    private const double SameTile = 1e-10;

    public ViewAllianceBuildingLogic? logicInstance;
    public UBuildingType buildingType;
    public List<UnionBuilding> uBuildingList = [];

    private IEnumerable<ViewAllianceBuildingCellMapper> Cells =>
        listview.Exists() ? listview.Node.Children.Select(cell => cell.GetComponent<ViewAllianceBuildingCellMapper>()).OfType<ViewAllianceBuildingCellMapper>() : [];

    public void SetShowBuildType(UBuildingType type) => buildingType = type;

    public void UpdateDataSource() =>
        uBuildingList = UnionInfo.allUnionBuildingList.FindAll(building => building.buildType == (int)buildingType);

    public override void Initialize() => UpdateDataSource();

    public override int GetCount() => uBuildingList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewAllianceBuildingCellMapper>().Fill(uBuildingList[cellindex]);

    /// <summary>The rows of a placed building, by its position, tick its countdown.</summary>
    public void RefreshCellData(UnionBuilding building)
    {
        foreach (var cell in Cells.Where(cell => building.position != -1 && cell.uBuildingInfo?.position == building.position))
            cell.RefreshTimeData();
    }

    /// <summary>The rows whose coordinate lies on the tile of a map object tick their countdown.</summary>
    public void RefreshCellData(WorldBaseObject worldObject)
    {
        var tile = worldObject.linkedTile.tilePos;
        foreach (var cell in Cells.Where(cell => Vector2.DistanceSquared(cell.coordinate, tile) < SameTile))
            cell.RefreshTimeData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Enum.IsDefined(buildingType) && listview.Exists())
        {
            UpdateDataSource();
            listview.RefreshData();
        }
    }
}
