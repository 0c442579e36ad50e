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

    /// <summary>A failure is logged, and the do-event runs on what was read before it.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CITY_BUFF)]
    public static void CityBuffHandler(NetStream stream)
    {
        ADebug.Log("CityBuffHandler");
        isInProtectionBuffOn = isTroopsLimitBuffOn = isGatheringBuffOn = false;
        isAttackBuffOn = isDefenseBuffOn = isFirstTimeInProtection = false;
        cityBuffFailureList.Clear();
        try
        {
            cityBuffTimerList.Clear();
            stream.ReadEach(() => cityBuffTimerList.Add(ReadCityBuff(stream)));
            stream.ReadStrings(cityBuffFailureList);
            isFirstTimeInProtection = stream.ReadFlag();
            nationalFlag = stream.ReadString16();
        }
        catch (Exception error)
        {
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

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_ARMY_MOVEBUFF)]
    public static void ReadExpeditionBuffTime(NetStream stream)
    {
        ReadFactors(stream, userInfo.expediteCateBuffList, TroopCategories);
        userInfo.expediteCateBuffList.Insert(0, 0);
        ReadFactors(stream, userInfo.soldierFuZhongList, TroopCategories);
        userInfo.maxMarchCountBasic = stream.ReadInt32();
        userInfo.maxMarchCountFactor = stream.ReadFloatText();
        ReadFactors(stream, cityBuildingBuff, 1);
        fortressCountPlus = stream.ReadInt32();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ACTVT_BUFF)]
    public static void NewMechTrialsHandler(NetStream stream)
    {
        ADebug.LogWarning("Updating the mech trials' buff");
        userInfo.newMechTrialsBuff_SoldierNum = stream.ReadInt32();
        ADebug.Log("Mech trials' buff > {0}", userInfo.newMechTrialsBuff_SoldierNum);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ACTVT_BUFF)]
    public static void NewMechTrialsHandlerDoEvent() => ADebug.Log("Mech trials' buff updated");

    private static void ReadFactors(NetStream stream, List<float> factors, int count)
    {
        List<float> received = [.. Enumerable.Range(0, count).Select(_ => stream.ReadFloatText())];
        factors.Clear();
        factors.AddRange(received);
    }

    private static BuildingTimer ReadCityBuff(NetStream stream)
    {
        _ = stream.ReadString16(); // The server's own key of the buff.
        var timer = stream.Read<BuildingTimer>();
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
