using static Vorlund.Client.City.FunctionState;

namespace Vorlund.Client.UI;

// Whether a building is in a state, which ring menus, guides and shortcuts ask.
public static partial class AUILogic
{
    public const int NoSuchBuilding = -1;
    public const int NotInState = 0;

    /// <summary>The rows ask by number.</summary>
    public enum BuildingQuery
    {
        Idle, Researching, Training, Upgrading, ReadyToCollect, Removing, Working, FreeToFinish, Forging, Constructing,

        /// <summary>The equipment lab's forge levels a piece up, or holds the piece it levelled up for the forge to give back.</summary>
        LevellingUp,
    }

    /// <summary>Asks about the current building.</summary>
    public static int GetBuildingState(int query, string? itemIds = "") =>
        ANetModulesDataAtlas.currentBuilding is { } building ? GetBuildingState(query, building.dataBaseId, itemIds) : NoSuchBuilding;

    /// <summary>For a building in that state, answers as <see cref="TryFindItem"/> does for the items.</summary>
    public static int GetBuildingState(int query, long dataBaseId, string? itemIds = "")
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is not { } building)
            return NoSuchBuilding;
        return IsInState(building, (BuildingQuery)query) ? TryFindItem(itemIds) : NotInState;
    }

    public static bool IsInState(BuildingInfo building, BuildingQuery query)
    {
        if (building.buildingID == "NuclearReactor" && building["electrical"]?.state == ReactorDamaged)
            return false;
        var isNew = building.TimerArray.Exists(timer => timer.type == "CREATE");
        return query switch
        {
            BuildingQuery.Upgrading => !isNew && building.serverState == BuildingServerState.Upgrading,
            BuildingQuery.Removing => building.serverState == BuildingServerState.Removing,
            BuildingQuery.Working => building.serverState == BuildingServerState.Working,
            BuildingQuery.FreeToFinish => building.serverState == BuildingServerState.FreeToFinish,
            BuildingQuery.Constructing => isNew && building.serverState != BuildingServerState.FreeToFinish,
            _ => building.serverState == BuildingServerState.Idle && ActivityOf(building) == query,
        };
    }

    private static BuildingQuery? ActivityOf(BuildingInfo building) => building.buildingID switch
    {
        "MilitaryFact" or "AirCom" or "TankFact" or "WarFact" or "SoldiersCamp" => building["armytrain"]?.state switch
        {
            Idle => BuildingQuery.Idle,
            Busy or Promoting => BuildingQuery.Training,
            TroopsReady => BuildingQuery.ReadyToCollect,
            _ => null,
        },
        "Smelter" or "Refinery" or "TitaniumPlant" or "FoodFact" => building["production"]?.state switch
        {
            Idle or HasALittle => BuildingQuery.Idle,
            HasProduce or Full => BuildingQuery.ReadyToCollect,
            _ => null,
        },
        "TechCenter" => building["research"]?.state switch
        {
            Idle => BuildingQuery.Idle,
            Busy => BuildingQuery.Researching,
            _ => null,
        },
        "EquipLab" => building["forging"]?.state switch
        {
            Idle => BuildingQuery.Idle,
            Making or Refitting => BuildingQuery.Forging,
            >= LevelUpUnderWay and <= LevelUpFailed => BuildingQuery.LevellingUp,
            _ => null,
        },
        _ => BuildingQuery.Idle,
    };
}
