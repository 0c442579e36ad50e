/*
 * Lists the kinds for the chosen plot and keeps the selection that the construction menu works
 * from. Initialize builds the list and selects the default entry, and FillItemData draws the rows.
 * Selecting sets the shared fields, makes a level 0 record the current building, has the menu
 * redraw itself, and puts a new preview on the plot. These fields are static, so they outlive the
 * adapter until the menu calls ClearData.
 */
namespace Vorlund.Client.City;

/// <summary>The kinds that a plot admits, those that can be built first. It previews the selected one on the plot.</summary>
public sealed class ViewBuildingItemsAdapter : ListViewAdapter
{
    private const int SinglePlace = 1;
    private const float GrowSeconds = 0.3f;

    public static readonly List<Building> buildingList = [];
    /// <summary>
    /// Rows are added on each fill and not taken out one by one, so a reader has to check that a
    /// cell still exists.
    /// </summary>
    public static readonly List<ViewBuildingCellMapper> buildingCellList = [];
    public static Building? selectedBuilding;
    public static Node? selectedTempShowBuiding;

    /// <summary>A single busy queue passes: the server's refusal then leads to the offer of a second.</summary>
    public static bool IsPowerAndBuildQueueReady(Buildinglevel level) =>
        ANetModulesDataAtlas.CurrentCity is not { currentBuildQueueCount: >= 2, buildQueueList: [var first, var second, ..] }
        || first.buildingDataBaseID == 0 || second.buildingDataBaseID == 0;

    /// <summary>Whether the limit leaves room for another building of the kind.</summary>
    public static bool IsCountLimited(string buildingId) =>
        BuildingMgr.Instance.GetCountByBuildingID(buildingId) < MaximumOf(ADataAtlasManager.GetRow<Building>(buildingId));

    /// <summary>
    /// Needs room under the limit, the first prerequisite met, and not both build queues occupied.
    /// </summary>
    public static bool IsReadyToBuild(Building kind) => IsAvailable(kind) && IsPowerAndBuildQueueReady(kind.LevelRow(1));

    /// <summary>
    /// Only forgets the preview. Call DestroyPreview first, or its node stays on the plot with
    /// nothing referring to it.
    /// </summary>
    public static void ClearData()
    {
        buildingList.Clear();
        buildingCellList.Clear();
        (selectedBuilding, selectedTempShowBuiding) = (null, null);
    }

    public static void GrowPreview() => selectedTempShowBuiding.Live()?.TweenScale(1, GrowSeconds).WithEase(Ease.OutBack);

    public static void DestroyPreview() => selectedTempShowBuiding.Live()?.Destroy();

    /// <summary>Makes the current building a record of level 0 for the selection, on the chosen plot.</summary>
    public static void SetProvisionalBuilding() => ANetModulesDataAtlas.currentBuilding = new BuildingInfo
    {
        buildingID = selectedBuilding!.id,
        slotId = CityMapManager.currentSlotID,
        transform = AHostDataBuffer.GetSlot(CityMapManager.currentSlotID),
    };

    public override void Initialize()
    {
        buildingList.Clear();
        buildingCellList.Clear();
        // Drops a kind of that place once its only permitted building stands; a kind with a
        // maximum of 3 stays listed even when full. The sort is stable, so the plot's order holds
        // within the available and the unavailable kinds.
        buildingList.AddRange(CityMapManager.currentSlotLimitation
            .Select(ADataAtlasManager.GetRow<Building>)
            .Where(kind => kind.buildingPlace != SinglePlace || MaximumOf(kind) != 1 || IsCountLimited(kind.id))
            .OrderByDescending(IsAvailable));
        // A selection that already exists is kept, and an empty list selects nothing.
        if (selectedBuilding is null && buildingList.Count > 0)
            SelectItemWithIndex(defaultIndex);
    }

    public override int GetCount() => buildingList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var (cell, kind) = (item.Require<ViewBuildingCellMapper>(), buildingList[cellindex]);
        buildingCellList.Add(cell);
        cell.Show(kind, BuildingMgr.Instance.GetCountByBuildingID(kind.id), MaximumOf(kind), IsAvailable(kind));
        cell.selected.SetActive(kind == selectedBuilding);
        cell.selectedBtn.OnClick.Set(() => Tap(cellindex));
    }

    /// <summary>The preview has no size until <see cref="GrowPreview"/>.</summary>
    public override void SelectItemWithIndex(int index)
    {
        // Must come first: it sets selectedBuilding, with which the loop below compares each row.
        RefreashBuildingDialog(index);
        ReplacePreview(buildingList[index]);
        foreach (var cell in buildingCellList.Where(cell => cell.Exists()))
            cell.selected.SetActive(cell.Kind == selectedBuilding);
    }

    public void RefreashBuildingDialog(int index)
    {
        selectedBuilding = buildingList[index];
        // The record must be in place before Init, which fills the details from a level 0 record
        // of the selected kind.
        SetProvisionalBuilding();
        ViewBuildingLogic.instance.Live()?.Init();
    }

    /// <summary>
    /// The limit follows the city centre. With counts of 1, 2 and 4, centre level 2 allows 2, and
    /// level 5 allows 4, the last entry.
    /// </summary>
    private static int MaximumOf(Building kind) => kind.AllowedAt(AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));

    /// <summary>
    /// Looks only at the first prerequisite of level 1. A kind without one depends on the count
    /// alone.
    /// </summary>
    private static bool IsAvailable(Building kind) =>
        IsCountLimited(kind.id)
        && (Prerequisite.FirstOf(kind.LevelRow(1)) is not { } needed
            || ViewBuildingLogic.TrySearchForPreBuilding(needed.Kind.id, needed.Level));

    private static void ReplacePreview(Building kind)
    {
        // The old node has to go before the field is overwritten, as nothing else here refers to
        // it.
        DestroyPreview();
        selectedTempShowBuiding = AUIManager.InstantiatePrefab(CityMapManager.currentSlotGameObject!,
            CityMapManager.BuildingFolder + kind.id);
        selectedTempShowBuiding.SetScale(0);
    }

    private void Tap(int index)
    {
        var kind = buildingList[index];
        // The sound id is the part after the first colon. It plays even when the kind is already
        // selected.
        if (kind.sounds is [var sound, ..])
            ASoundManager.AddAudioSourceWithSoundId(sound.Split(':')[1]);
        // Stops here so that the preview on the plot is not destroyed and grown again.
        if (kind == selectedBuilding)
            return;

        SelectItemWithIndex(index);
        GrowPreview();
    }
}
