using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// Cities, their buildings, and what happens on the city map.
public static partial class AModuleMessageHandlers
{
    private static BuildingInfo newBuildingInfo = new();
    private static int lastBuildQueueCount;
    private static string eventType = "";

    /// <summary>The coins that are to fly to the gold counter.</summary>
    private static int count;

    [Net(MOUDLE, DESERIALIZE, MODULE_CITY_INFO)]
    public static void CityInfoHandler(NetStream stream)
    {
        ADebug.Log("read City info");
        lastBuildQueueCount = CurrentCity?.currentBuildQueueCount ?? 0;
        var city = stream.Read<CityInfo>();
        if (cityDic.TryGetValue(city.ID, out var before))
            (city.resouceDic, city.foodConsuming) = (before.resouceDic, before.foodConsuming);

        cityDic[city.ID] = city;
        currentCityId = city.ID;
    }

    [Net(MOUDLE, DOEVNET, MODULE_CITY_INFO)]
    public static void CityInfoHandler()
    {
        if (lastBuildQueueCount == 1 && CurrentCity?.currentBuildQueueCount == 2)
            ViewLevelUpLogic.LevelUpAfterBuyQueue();

        ANotifications.OnBuildQueueChanged();
        ANotifications.OnMarchMaxCountChanged();
        ANotifications.OnPowerChange();
        CityMapManager.instance.Live()?.RefreshBaseLand();
        ANotifications.OnResouceOnceChange();
        ViewHUDLogic.Instance?.SetHudSkillEffect();
        ViewHUDLogic.Instance?.RefreshCoreList();
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_BUILDING_INFO)]
    public static void BuildingInfoHandler(NetStream stream)
    {
        newBuildingInfo = stream.Read<BuildingInfo>();
        ADebug.Log($"read building info{newBuildingInfo.dataBaseId}");

        // The widget compares the new record with the one that is still in the store.
        ButtonBuilding.BuildingCompnentStateChange(newBuildingInfo);
        BuildingMgr.Instance.AddBuilding(newBuildingInfo);
    }

    [Net(MOUDLE, DOEVNET, MODULE_BUILDING_INFO)]
    public static void BuildingInfoHandlerDoEvent()
    {
        var building = newBuildingInfo;
        TimerManager.SetBuildingTimer(building);
        if (building is { buildingID: "CityCenter", serverState: 0 })
            CityPlunderInfoView.GetPlunderData();
        if (building.buildingID == "TechCenter" && userInfo.isJoinUnion)
            UnionInfo.UserUnion.UpdateBuildingHelpBubble(building);
        if (currentBuilding?.dataBaseId == building.dataBaseId)
            currentBuilding = building;

        building.UIBuild.Live()?.BuildingStateChange();
        ViewHUDLogic.Instance?.RefreshCoreList();
        ViewHUDLogic.ShowTaskNum();
        if (building.buildingID == "CityCenter")
            Global.instance.Live()?.InitWeather(building.level);

        EventDispatcher.TriggerEvent(VX3EventName.BuildStateChage, building.dataBaseId);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ELECTTRIC)]
    public static void ElectricSysHandler(NetStream stream)
    {
        ADebug.Log("ElectricSysHandler");
        electricSysInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GEM_LIST)]
    public static void GemListHandler(NetStream stream) => gemProductQueue.ReadFromNet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_TECH)]
    public static void RoleTechGetter(NetStream stream)
    {
        ADebug.Log("read RoleTech info");
        // Every level is read before any is taken, so that a push cut off halfway leaves the research as it was.
        foreach (var (research, level) in stream.ReadAll(entry => (entry.ReadString16(), entry.ReadInt32())))
            techDic[research] = level;
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_EVENT_RANDOM)]
    public static void SceneEventsHandler(NetStream stream)
    {
        eventType = stream.ReadString16();
        ASceneEventManager.EventsMap[eventType] = stream.ReadInt32();
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_EVENT_RANDOM)]
    public static void SceneEvents() => ASceneEventManager.instance.Live()?.CheckStartState(eventType);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_EVENT_MONEY)]
    public static void ShowMoneyHandler(NetStream stream) => count = stream.ReadInt32();

    [Net(MOUDLE, DOEVNET, NTC_DTCD_EVENT_MONEY)]
    public static void ShowMoneyEvents() => ASceneEventManager.instance.Live()?.ShowMoney(count);
}
