namespace Vorlund.Client.Data;

/// <summary>The player's city buildings by database id. "First" always means first in the order in which they arrived.</summary>
public sealed class BuildingMgr : Singleton<BuildingMgr>
{
    private readonly OrderedDictionary<long, BuildingInfo> _buildingInfoDict = [];

    /// <summary>A copy, which stays as it is while the store changes.</summary>
    public Dictionary<long, BuildingInfo> BuildingInfoDict => new(_buildingInfoDict);

    /// <summary>The buildings themselves, for a look in every frame that copies nothing; the store must not change meanwhile.</summary>
    public IEnumerable<BuildingInfo> Buildings => _buildingInfoDict.Values;

    public void AddBuilding(BuildingInfo building) => _buildingInfoDict[building.dataBaseId] = building;

    public void DelBuilding(long dataBaseId) => _buildingInfoDict.Remove(dataBaseId);

    public void ClearAllDataSource() => _buildingInfoDict.Clear();

    public BuildingInfo? GetBuildingByDBID(long dataBaseId) => _buildingInfoDict.GetValueOrDefault(dataBaseId);

    public BuildingInfo? GetBuildingBySlotID(string slotId) =>
        _buildingInfoDict.Values.FirstOrDefault(building => building.slotId == slotId);

    public BuildingInfo? GetBuildingByBuildingID(string buildingId) => OfKind(buildingId).FirstOrDefault();

    public BuildingInfo? GetMinestLvBuildingByBuildingID(string buildingId) => OfKind(buildingId).MinBy(building => building.level);

    public BuildingInfo? GetMaxestLvBuildingByBuildingID(string buildingId) => OfKind(buildingId).MaxBy(building => building.level);

    public int GetCountByBuildingID(string buildingId) => OfKind(buildingId).Count();

    public void ForeachBuildingByBuildingID(string buildingId, Action<BuildingInfo> action) =>
        OfKind(buildingId).ToList().ForEach(action);

    public void ForeachBuilding(Action<BuildingInfo> action) => _buildingInfoDict.Values.ToList().ForEach(action);

    /// <summary>Whether there is a next level and the buildings that it requires stand. Its cost is not looked at.</summary>
    public bool IsCanUpgrade(long dataBaseId)
    {
        if (GetBuildingByDBID(dataBaseId) is not { } building || building.level >= building.Kind().maxLevel)
            return false;

        var next = ADataAtlasManager.GetRow<Buildinglevel>(building.Kind().levelDataList[building.level]);
        return (next.needBuildingIDList ?? []).TrueForAll(IsReached);
    }

    public bool IsInWorkingState(long dataBaseId) =>
        GetBuildingByDBID(dataBaseId) is { } building
        && (building is { buildingID: "NuclearReactor", level: > 1 }
            || building.componentDic.Values.Any(component => IsWorking(building, component)));

    /// <summary>Whether the building may move to the slot, swapping with whatever stands there.</summary>
    public bool IsCanChangeSlot(long dataBaseId, string slotId)
    {
        var occupant = GetBuildingBySlotID(slotId);
        if (GetBuildingByDBID(dataBaseId) is not { } mover)
            return occupant is null;

        return mover.slotId != slotId && MayMove(mover, slotId) && (occupant is null || MayMove(occupant, mover.slotId));
    }

    private static bool MayMove(BuildingInfo building, string slotId) =>
        building.Kind().buildmove
        && ADataAtlasManager.GetRow<Basebuildingslot>(slotId).buildLimitation?.Contains(building.buildingID) == true;

    private static bool IsWorking(BuildingInfo building, IBuildingComponent component) => component switch
    {
        Electrical or Deal => false,
        Production => component.state is not (FunctionState.Full or 4),
        Forging => component.state is FunctionState.Making or FunctionState.Refitting,
        Cure => building.serverState == BuildingServerState.Working,
        _ => component.state is FunctionState.Busy or FunctionState.Promoting,
    };

    // The id of a level row is the building's kind followed by the level.
    private bool IsReached(string levelRowId)
    {
        var kind = ADataAtlasManager.GetRow<Buildinglevel>(levelRowId).buildingID;
        var level = int.Parse(string.Concat(levelRowId.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit)));
        return GetMaxestLvBuildingByBuildingID(kind)?.level >= level;
    }

    private IEnumerable<BuildingInfo> OfKind(string buildingId) =>
        _buildingInfoDict.Values.Where(building => building.buildingID == buildingId);
}
