/*
 * Passes changes of the world map on to the map and its views. Some messages are finished in the
 * read step, while a captured city and a city move wait for a do-event. The city move travels
 * between its two steps through the static fields of ModuleParams, so each new message overwrites
 * the one before.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// News of the world map.
public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, MODULE_WORLD_OBJECT_CHANGE)]
    public static void WorldObjectChangeHandler(NetStream stream) => ANotifications.OnWorldMapObjectChanged(stream.ReadInt32());

    /// <summary>
    /// The value is read and dropped, since the do-event shows the same view whatever it is.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, MODULE_ATTACK_NPC_CITY_SUCC)]
    public static void AttackNPCCitySucceedHandler(NetStream stream) => stream.ReadInt32();

    [Net(MOUDLE, DOEVNET, MODULE_ATTACK_NPC_CITY_SUCC)]
    public static void AttackNPCCitySucceedHandler() => AUILogic.ShowViewInState("SuccessfullyCaptured", "default");

    /// <summary>
    /// The right side is evaluated in full, left to right, before anything is assigned, so a read
    /// that throws changes none of the three fields.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CITY_NEED_MOVE)]
    public static void ReadMainCityNeedMoveHandler(NetStream stream) =>
        (ModuleParams.userId, ModuleParams.cityId, ModuleParams.position) =
            (stream.ReadInt64(), stream.ReadInt32(), stream.ReadInt32());

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CITY_NEED_MOVE)]
    public static void ReadMainCityNeedMoveHandler()
    {
        var map = AWorldMapLogic.Instance;
        // Another player's city is removed by the key made from the position sent; the player's
        // own is moved instead.
        if (ModuleParams.userId != userInfo.tavId)
            map.RemoveWorldObjectByKey(MapTool.MakeKey(MapTool.Position2Coordinate(ModuleParams.position)));
        else if (cityDic.ContainsKey(ModuleParams.cityId) && MapTool.IsOnMap(ModuleParams.position))
            map.MainCityPositionUpdate(ModuleParams.cityId, ModuleParams.position, true);
        // A move off the map, or of a city that the player has not, is a garbled push: the city stays, and the camera too.
        else
            ADebug.LogWarning($"move of city {ModuleParams.cityId} to {ModuleParams.position} passed over");
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_PLAYER_SIGHT)]
    public static void ReadPlayerSight(NetStream stream) =>
        stream.ReadList(AWorldMapLogic.Instance.mySightList, entry => entry.ReadInt32());

    /// <summary>
    /// Takes the number as sent, without comparing it to the one held, so a lower value replaces a
    /// higher one.
    /// </summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MONSTER_LEVEL)]
    public static void AttackedMaxMonsterLvGetter(NetStream stream) => userInfo.attackedMaxMonsterLv = stream.ReadInt32();
}
