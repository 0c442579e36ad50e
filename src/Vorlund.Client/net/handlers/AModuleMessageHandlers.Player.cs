/*
 * Stores what the server pushes about the player and brings the views that show it up to date. A
 * message id can have two handlers here: the DESERIALIZE one reads the stream into shared state,
 * and the DOEVNET one, which gets no stream, acts on what was left there. So whatever the second
 * step needs must be stored by the first, in ANetModulesDataAtlas or in a field of this class.
 * Reads must keep the order and width of the fields in the message, or later values come out
 * garbled.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The player's own record, power, VIP, stamina and settings, and the server's switches and constants.
public static partial class AModuleMessageHandlers
{
    /// <summary>
    /// Carries the result byte from StaminaInsHandler to StaminaInsEvent, and keeps it until the
    /// next answer overwrites it.
    /// </summary>
    private static int buyStaminaResult;

    [Net(MOUDLE, DESERIALIZE, MODULE_USER_INFO)]
    public static void UserInfoHandler(NetStream stream)
    {
        var accountId = stream.ReadInt64();
        ADebug.LogRoutineError($"Tav ID >>  {accountId}");
        // Read before userInfo is touched, so a read that throws leaves the held record as it was.
        var sent = UserInfo.Sent.Read(stream);
        // With tavId 7 held and 9 sent, a fresh record replaces the old one, so nothing of
        // character 7 shows through. With the same id the held object stays and is only filled
        // again.
        if (accountId != userInfo.tavId)
        {
            ADebug.LogRoutineError("切换角色，清空旧角色数据！");
            userInfo = new UserInfo { tavId = accountId };
        }

        userInfo.Take(sent);
        AChatManager.ReadReportsAhead();
    }

    /// <summary>
    /// Finds a join or a departure by comparing preUnion, the union at the last run, with the new
    /// state: preUnion 5 and unionId 0 means the player has left, unless isFisrtReceive is set.
    /// </summary>
    [Net(MOUDLE, DOEVNET, MODULE_USER_INFO)]
    public static void UserInfoHandlerDoEvent()
    {
        if (userInfo is { preUnion: > 0, unionId: 0, isFisrtReceive: false })
            UnionInfo.InvokeExitUnionCallBack();

        ViewHUDLogic.Instance?.RefreshDataBind("btn_alliancesignin");
        if (userInfo is { preUnion: 0, isJoinUnion: true })
            AnnounceJoinedUnion();

        // Must follow both tests, which need the old value. Set earlier, it would hide a
        // departure; left out, each later push would report the same departure again.
        userInfo.preUnion = userInfo.unionId;
        ViewUserInfoLogic.RefreashThis();
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_ROLE_FREQUENT_VARIABLES)]
    public static void ReadFrequentVariables(NetStream stream)
    {
        ADebug.Log("start Read Frequent Variables ");
        var power = stream.ReadInt64();
        ADebug.LogRoutineError($"ANetModulesDataAtlas.userInfo.fightingForce :{userInfo.fightingForce}  new power:{power}");
        // Must run before fightingForce is overwritten, as it adds the difference: 1000 held and
        // 1200 sent adds 200. Differences add up in simulateNum, and without a main screen this
        // step is skipped.
        ViewHUDLogic.Instance?.diagit.simulateNum += power - userInfo.fightingForce;
        userInfo.fightingForce = power;
    }

    [Net(MOUDLE, DOEVNET, MODULE_ROLE_FREQUENT_VARIABLES)]
    public static void ReadFrequentVariables()
    {
        if (ViewHUDLogic.Instance is not { } hud)
            return;

        // A gain waits for its effect; a loss shows at once.
        if (hud.diagit.simulateNum < 0)
            hud.RefreshDataBind("fighting_num1");
        hud.RefreshFightPower();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_VIP_INFO)]
    public static void VipInfoHandler(NetStream stream)
    {
        ADebug.Log("start reading Vip info");
        vipInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_VIP_INFO)]
    public static void VipInfoEvent() => ANotifications.OnVipChanged();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_STAMINA)]
    public static void StaminaHandler(NetStream stream)
    {
        ADebug.Log("read Stamina info");
        stamina.ReadFormNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_STAMINA)]
    public static void StaminaEvent()
    {
        ViewBuyPowerLogic.RefreashView();
        ViewHUDLogic.Instance?.RefreshDataBind("action_progressBar");
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_BUY_STAMINA)]
    public static void StaminaInsHandler(NetStream stream) => buyStaminaResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_BUY_STAMINA)]
    public static void StaminaInsEvent()
    {
        // Only 0 closes the dialog and redraws the strength bar; after another result the dialog
        // stays open.
        if (buyStaminaResult != 0)
            return;

        AUIManager.CloseDialog("buy_power");
        ViewUserInfoLogic.RefreshKeys("progressBar_strength", "num_progressBar_strength");
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_BUFF_TIME)]
    public static void GetFreeTimeInfoHandler(NetStream stream)
    {
        ADebug.Log("GetFreeTimeInfoHandler");
        freeTime.ReadFromNet(stream);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_COMMANDER_INFO)]
    public static void CommanderInfoHandler(NetStream stream)
    {
        ADebug.Log("start reading commanderInfo info");
        comInfo.ReadFormNet(stream);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_ICON_BUYED)]
    public static void CommanderIconDataHandler(NetStream stream) => stream.ReadStrings(buyedCommanderIconSet);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_BLACKLIST)]
    public static void ReadBlackList(NetStream stream) => stream.ReadRecords(blackList);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_COUNTRY)]
    public static void RoleCountry(NetStream stream)
    {
        var country = stream.ReadString16();
        PluginKits.Country = country;
        ADebug.LogWarning($"ANetCode.NTC_DTCD_ROLE_COUNTRY-20035 : {country}");
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_FLAGS_DATA)]
    public static void FlagsDataHandler(NetStream stream) => AFlagManager.ReadFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_FLAGS_DATA)]
    public static void FlagsDataEvent() => ViewCountryFlagLogic.UpdateCitymapFlag();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_SETTING)]
    public static void GameSettingHandler(NetStream stream)
    {
        ADebug.Log("start reading game setting info");
        gameSetting.ReadFormNet(stream);
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_THIRD_PARTY_PAY)]
    public static void ReadThirdPartyPayParam(NetStream stream) => GameSwitch.ReadFromNet(stream);

    [Net(MOUDLE, DESERIALIZE, MODULE_GAME_CONFIG)]
    public static void GameConfigHandler(NetStream stream) => GameConfig.ReadFromNet(stream);

    /// <summary>
    /// The length comes first and sets how many bytes are taken. The assignment is last, so a
    /// failed read or parse keeps the old mapper.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GET_IMAGE_VERSION_INFO)]
    public static void GetImageVersionMapper(NetStream stream) =>
        netFileMapper = NetFileVersion.ParseAll(stream.ReadBytes(stream.ReadInt32()));

    /// <summary>
    /// Runs while preUnion is still 0; the caller then copies unionId into it, so a later push does
    /// not track the same join twice.
    /// </summary>
    private static void AnnounceJoinedUnion()
    {
        UnionInfo.InvokeEnterUnionCallBack();
        Tracking.TrackMilestone(AdjustManager.TraceEvent_JoinAlliance, FacebookLogEvent.AppEventName.JoinAlliance, value: 0);
    }
}
