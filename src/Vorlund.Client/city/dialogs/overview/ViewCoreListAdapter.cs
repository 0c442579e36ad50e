/*
 * Builds the rows of the queue overview: LoadItems joins four sections, each a title followed by
 * its rows. Rows makes one row for each named building that is found, while BuildQueues goes by
 * building state and fills up with rows that have no building. GetCellPrefabIndex then picks the
 * cell prefab from the row's kind.
 */
namespace Vorlund.Client.City;

/// <summary>The overview beside the main screen of what each of the city's queues is doing.</summary>
public sealed class ViewCoreListAdapter : ItemsAdapter<AdapterCellData>
{
    private const int MostBuildRows = 3;

    private static readonly string[] TrainingBuildings = ["SoldiersCamp", "TankFact", "WarFact", "AirCom", "MilitaryFact"];

    public override int GetCellPrefabIndex(int index) => Items[index].cellType switch
    {
        QueueRowKind.Title => 0,
        QueueRowKind.Chests => 2,
        _ => 1,
    };

    protected override IEnumerable<AdapterCellData> LoadItems() =>
    [
        .. Section("JianZaoDuiLie", "List_jianzhujianzao", BuildQueues()),
        .. Section("KeYanDuiLie", "List_kejiyanjiu", Rows(QueueRowKind.Research, "TechCenter")),
        .. Section("ShengChanDuiLie", "List_buduishengchan", Rows(QueueRowKind.Training, TrainingBuildings)),
        .. Section("CaiLiaoDuiLie", "List_cailiaoshengchan", Rows(QueueRowKind.Material, "OrePurifier")),
    ];

    /// <summary>A title and its rows; a city without the building of a section shows neither.</summary>
    private static IEnumerable<AdapterCellData> Section(string icon, string text, IEnumerable<AdapterCellData> rows)
    {
        // Copied to a list so that the lazy query runs once for both the count and the rows.
        List<AdapterCellData> listed = [.. rows];
        return listed.Count == 0 ? [] : [new(QueueRowKind.Title) { tileParams = (icon, text) }, .. listed];
    }

    /// <summary>
    /// OfType drops the nulls of buildings that were not found; if none is found, Section gets no
    /// rows and leaves out the title.
    /// </summary>
    private static IEnumerable<AdapterCellData> Rows(QueueRowKind kind, params string[] buildingIds) =>
        buildingIds.Select(BuildingMgr.Instance.GetBuildingByBuildingID).OfType<BuildingInfo>()
            .Select(building => new AdapterCellData(kind, building));

    private static List<AdapterCellData> BuildQueues()
    {
        var rows = BuildingMgr.Instance.BuildingInfoDict.Values
            .Where(building => building.serverState is BuildingServerState.Upgrading or BuildingServerState.FreeToFinish)
            .Take(MostBuildRows)
            .Select((building, place) => new AdapterCellData(QueueRowKind.BusyBuildQueue, building, isSpeQueue: place == 1))
            .ToList();
        // With nothing under way the result is an idle row and the extra queue's row; with one
        // building, its busy row and the extra queue's row; with two or three, only busy rows, the
        // second marked as the extra queue.
        if (rows.Count == 0)
            rows.Add(new AdapterCellData(QueueRowKind.IdleBuildQueue));
        if (rows.Count == 1)
        {
            var isRented = ANetModulesDataAtlas.CurrentCity?.GetSpecialBuildQueue() is not null;
            rows.Add(new AdapterCellData(isRented ? QueueRowKind.IdleBuildQueue : QueueRowKind.InactiveBuildQueue, isSpeQueue: true));
        }

        return rows;
    }
}
