using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Core;

// Questions about the player's city, and what to do next in it. A "building id" is a kind, such as "Hospital".
public static partial class AGameTools
{
    private const int TrainingFinished = 2;

    private static readonly string[] TroopBuildings = ["SoldiersCamp", "WarFact", "TankFact", "AirCom"];

    /// <summary>Selects the first building of a kind, if there is one.</summary>
    public static BuildingInfo? SetCurrentBuilding(string buildingID) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(buildingID) is { } building ? currentBuilding = building : null;

    /// <summary>The building of a kind that is being worked on, else the highest.</summary>
    public static BuildingInfo? GetBuidlingOrMaxLevelBuildingInfo(string buildingID)
    {
        var ofKind = BuildingMgr.Instance.BuildingInfoDict.Values.Where(building => building.buildingID == buildingID).ToList();
        return ofKind.Find(building => IsThisBuildingBuilding(building.dataBaseId))
            ?? ofKind.Where(building => building.level > 0).MaxBy(building => building.level);
    }

    public static bool IsThisBuildingBuilding(long dataBaseId) =>
        BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is not null
        && CurrentCity?.buildQueueList.Exists(queue => queue.buildingDataBaseID == dataBaseId) == true;

    public static bool TryExistBuildingWithLevel(string buildingId, int level) =>
        BuildingMgr.Instance.GetMaxestLvBuildingByBuildingID(buildingId)?.level >= level;

    public static int GetBuildingLevelWithBuildingId(string buildId) =>
        BuildingMgr.Instance.GetMaxestLvBuildingByBuildingID(buildId)?.level ?? 0;

    /// <summary>The first free slot of the unlocked lands that admits the kind.</summary>
    public static Basebuildingslot? GetBuildableSlotWithBuildingID(string buildingID) =>
        GetDataWithTypeById<Baseland>(CurrentCity?.unlockBaselandList ?? [])
            .SelectMany(land => GetDataWithTypeById<Basebuildingslot>(land.containSlots))
            .FirstOrDefault(slot => BuildingMgr.Instance.GetBuildingBySlotID(slot.id) is null
                && slot.buildLimitation.Contains(buildingID));

    /// <summary>The kind of an id such as "Hospital12".</summary>
    public static string GetBuildingIDFromFixedID(string buildingFixedID) => buildingFixedID[..Digits().Match(buildingFixedID).Index];

    /// <summary>The level of an id such as "Hospital12".</summary>
    public static int GetBuildingLevelFromFixedID(string buildingFixedID) => int.Parse(Convert(buildingFixedID));

    /// <summary>Whether the spare electricity covers what the building's next level draws on top of this one.</summary>
    public static bool CalculateBuildLevelUpPower(long databaseId) =>
        BuildingMgr.Instance.GetBuildingByDBID(databaseId) is { } building
        && CurrentCity is { } city
        && city.allPower - city.freePower >= LevelRow(building, building.level + 1)?.power
        - (LevelRow(building, building.level)?.power ?? 0);

    /// <summary>The lowest idle building whose next level is open.</summary>
    public static BuildingInfo? BeUpgradeBuildingInfo() =>
        BuildingMgr.Instance.BuildingInfoDict.Values.Where(CanStartNextLevel).MinBy(building => building.level);

    /// <summary>
    /// The building for an idle builder to upgrade, or null after a tip that there is none. The goods waiting in producers of its
    /// kind are collected first, because a tap on such a producer collects and opens no menu.
    /// </summary>
    public static BuildingInfo? ReadyBuildingToUpgrade()
    {
        if (BeUpgradeBuildingInfo() is not { } building)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("no_building_to_upgrade");
            return null;
        }

        if (AUILogic.IsInState(building, AUILogic.BuildingQuery.ReadyToCollect))
        {
            BuildingMgr.Instance.ForeachBuildingByBuildingID(building.buildingID, producer =>
            {
                if (producer["production"].IsCollectable())
                    BuildMsg.SendResourceCollectMessage(producer.dataBaseId);
            });
        }

        return building;
    }

    /// <summary>Whether trained troops wait at the first building of that kind.</summary>
    public static bool HasSoldiersCollect(string buildingId) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(buildingId)?["armytrain"] is ArmyTrain { state: TrainingFinished };

    public static bool HasAnySoldiersCollect() => TroopBuildings.Any(HasSoldiersCollect);

    /// <summary>Forgets the city and all that the player had in it, for the return to the login.</summary>
    public static void ClearAllCityData()
    {
        CityMapManager.cityMap.Live()?.Destroy();
        GuideMask.instance?.Node.Destroy();
        SetPlayerInput(true, autoRestore: true);
        AUIManager.DestroyDialog("HUD");

        AHostDataBuffer.slotDic.Clear();
        AHostDataBuffer.baselandDic.Clear();
        ArmyMgr.Instance.ClearAllDataSource();
        BuildingMgr.Instance.ClearAllDataSource();
        PackMgr.Instance.ClearAllDataSource();
        ClearPlayerRecords();

        TimerManager.ClearAllTimer();
        activityInfo.activityTipInfoList.Clear();
        cityBuildingBuff.Clear();
        buffAtlas.Clear();
        advertiseInfoList.Clear();
        electricSysInfo.buildingPowerMapper.Clear();
        AChatManager.RestartHandler();
    }

    private static void ClearPlayerRecords()
    {
        cityDic.Clear();
        techDic.Clear();
        signInRewardMapper.Clear();
        soldierUnlockInfoMapper.Clear();
        blackList.Clear();
        (userInfo.isFisrtReceive, userInfo.userLevel) = (true, 0);
        formationInfo = new FormationInfo();
        vipInfo.ClearData();
        missionList.ClearAllData();
    }

    private static bool CanStartNextLevel(BuildingInfo building) =>
        building.level < GetRow<Building>(building.buildingID).maxLevel
        && LevelRow(building, building.level + 1) is { } next
        && (next.needBuildingIDList is not [var required, ..]
            || TryExistBuildingWithLevel(GetRow<Buildinglevel>(required).buildingID, GetBuildingLevelFromFixedID(required)))
        && AUILogic.IsInState(building, AUILogic.BuildingQuery.Idle);

    private static Buildinglevel? LevelRow(BuildingInfo building, int level) =>
        GetDataWithTypeById<Buildinglevel>(GetRow<Building>(building.buildingID).levelDataList.ElementAtOrDefault(level - 1));
}
