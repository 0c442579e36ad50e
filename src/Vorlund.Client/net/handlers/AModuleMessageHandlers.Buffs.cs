using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The city's timed buffs, and the bonuses of buildings, marches and the server.
public static partial class AModuleMessageHandlers
{
    private const int TroopCategories = 5;
    private const string GatheringBuffId = "GatheringBUFF";

    private static readonly List<BuildingTimer> cityBuffTimerList = [];

    /// <summary>The names of the buff timers that have ended.</summary>
    private static readonly List<string> cityBuffFailureList = [];

    /// <summary>
    /// The record is read whole before the buffs change, so that a broken one is logged and leaves the running buffs, the shield
    /// among them, as they were.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CITY_BUFF)]
    public static void CityBuffHandler(NetStream stream)
    {
        ADebug.Log("CityBuffHandler");
        try
        {
            var running = stream.ReadAll(entry =>
            {
                _ = entry.ReadString16(); // The server's own key of the buff.
                return entry.Read<BuildingTimer>();
            });
            List<string> ended = [];
            stream.ReadStrings(ended);
            var (firstTimeInProtection, flag) = (stream.ReadFlag(), stream.ReadString16());

            isInProtectionBuffOn = isTroopsLimitBuffOn = isGatheringBuffOn = false;
            isAttackBuffOn = isDefenseBuffOn = false;
            cityBuffTimerList.Clear();
            running.ForEach(timer => cityBuffTimerList.Add(StartCityBuff(timer)));
            cityBuffFailureList.Clear();
            cityBuffFailureList.AddRange(ended);
            (isFirstTimeInProtection, nationalFlag) = (firstTimeInProtection, flag);
        }
        catch (Exception error)
        {
            // Nothing new to start or end: the countdowns already running go on.
            cityBuffTimerList.Clear();
            cityBuffFailureList.Clear();
            EngineLog.Error($"error: {error.Message}");
            EngineLog.Error($"stack: {error.StackTrace}");
        }
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CITY_BUFF)]
    public static void CityBuffHandler()
    {
        cityBuffTimerList.ForEach(timer => TimerManager.SetNoBuildingTimer(timer, ""));
        foreach (var name in cityBuffFailureList)
        {
            TimerManager.GetTimerWithType(name)?.CallTimerDoneEvent();
            TimerManager.timerMapper.Remove(name);
        }

        if (isInProtectionBuffOn && ASceneManager.isInWorld)
        {
            ATiledMap.Instance.SetMapDirty();
            AWorldMapLogic.Instance.SetMapDirty(force: true);
        }

        ViewCityBuffLogic.instance.Live()?.RefreashDialog();
        ViewCountryFlagLogic.UpdateCitymapFlag();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_BUILDING_BUFF_LIST)]
    public static void BuildingBuffHandler(NetStream stream)
    {
        ADebug.Log("BuildingBuffHandler");
        stream.ReadTable(buffAtlas.buildingIdBuffMapper, entry => (entry.ReadString16(), entry.Read<BuildingBuffInfo>()));
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_NEW_SERVER_BUFF)]
    public static void BuffValueInfoHandler(NetStream stream)
    {
        ADebug.Log("BuffValueInfoHandler");
        buffAtlas.newServerBuffValueInfo.ReadFromNet(stream);
    }

    /// <summary>Read whole before any figure changes, so that a push cut off leaves the marches' buffs as they were.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_ARMY_MOVEBUFF)]
    public static void ReadExpeditionBuffTime(NetStream stream)
    {
        var speeds = ReadFactors(stream, TroopCategories);
        var loads = ReadFactors(stream, TroopCategories);
        var (marches, marchFactor) = (stream.ReadInt32(), stream.ReadFloatText());
        var building = ReadFactors(stream, 1);
        var fortresses = stream.ReadInt32();

        Replace(userInfo.expediteCateBuffList, speeds);
        userInfo.expediteCateBuffList.Insert(0, 0);
        Replace(userInfo.soldierFuZhongList, loads);
        (userInfo.maxMarchCountBasic, userInfo.maxMarchCountFactor) = (marches, marchFactor);
        Replace(cityBuildingBuff, building);
        fortressCountPlus = fortresses;
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ACTVT_BUFF)]
    public static void NewMechTrialsHandler(NetStream stream)
    {
        ADebug.LogWarning("更新 机甲试炼相关 buff ");
        userInfo.newMechTrialsBuff_SoldierNum = stream.ReadInt32();
        ADebug.Log("机甲试炼相关 buff > {0}", userInfo.newMechTrialsBuff_SoldierNum);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ACTVT_BUFF)]
    public static void NewMechTrialsHandlerDoEvent() => ADebug.Log("更新完成 机甲试炼相关 buff ");

    private static List<float> ReadFactors(NetStream stream, int count) => [.. Enumerable.Range(0, count).Select(_ => stream.ReadFloatText())];

    private static void Replace(List<float> factors, List<float> received)
    {
        factors.Clear();
        factors.AddRange(received);
    }

    private static BuildingTimer StartCityBuff(BuildingTimer timer)
    {
        isInProtectionBuffOn |= timer.type == "WAR_PROTECT";
        isTroopsLimitBuffOn |= timer.type == "TROOPS_LIMIT";
        isAttackBuffOn |= timer.type == "ATK_ADD";
        isDefenseBuffOn |= timer.type == "DEF_ADD";
        if (timer.type == "RESOURCE_COLLECTION")
        {
            isGatheringBuffOn = true;
            GameTimerManager.Add(GatheringBuffId, timer, GameTimerType.GatheringBUFF);
        }

        return timer;
    }
}
