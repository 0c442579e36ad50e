/*
 * Takes in the player's armies, saved line-ups, soldier unlocks and skills, and refreshes the
 * views that depend on them. Read handlers fill the shared data and the do-events then draw from
 * it. RoleArmyGetter and FightReduce each name both steps, and the overload with a stream is the
 * reading one. Line-ups and skills are collected in local lists first and stored only after the
 * whole message has been read.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// Troops, formations, soldier skill trees and commander skills.
public static partial class AModuleMessageHandlers
{
    /// <summary>
    /// The one skill that also starts a timer when RoleSkillGetter finds it in effect.
    /// </summary>
    private const string GatheringSkillId = "Tech171";
    private const float OverviewRefreshDelay = 0.2f;

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ARMY_CHANGE)]
    public static void RoleArmyGetter(NetStream stream)
    {
        ADebug.Log("read RoleArmy info");
        var cityId = stream.ReadInt32();
        // An army message may name a city not yet held; TryAdd creates it then and leaves an
        // existing one alone, so the upkeep below finds its city.
        cityDic.TryAdd(cityId, new CityInfo { ID = cityId });
        // Reads its own part of the stream and must come before the upkeep, which follows it in
        // the message.
        ArmyMgr.Instance.ReadNetData(stream, cityId);
        cityDic[cityId].foodConsuming = stream.ReadInt64();
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ARMY_CHANGE)]
    public static void RoleArmyGetter()
    {
        ArmyMgr.Instance.ForeachArmyByState(AGameConst.ArmyState.upgrading, army => TimerManager.SetNoBuildingTimer(army.timer, ""));
        // The armies are marked dirty in any scene, but redrawn here only while the player is in
        // the city.
        CityMapManager.instance.Live()?.SetDisplayArmyDirty();
        if (ASceneManager.isInCity)
            CityMapManager.instance.Live()?.UpdateDisplayArmy();
        CityMapManager.UpdateBuild("Hospital");
        if (ViewForceDetailLogic.instance.Exists())
            Tweens.After(OverviewRefreshDelay, ViewForceDetailLogic.RefreshDialog);
        ViewSoldierOperationLogic.RefreshDialog();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_ARMY_GROUP)]
    public static void FormationHandler(NetStream stream)
    {
        // Every line-up is read before any replaces the one held, so that a push cut off halfway changes none.
        var presets = stream.ReadAll(entry =>
        {
            // The second number is not used, but must be read to bring the stream to the soldiers.
            var (number, _) = (entry.ReadInt32(), entry.ReadInt32());
            OrderedDictionary<string, ExpeditionSoldier> soldiers = [];
            entry.ReadEach<ExpeditionSoldier>(soldier => soldiers[soldier.soldierFixedId] = soldier);
            return (Number: number, Soldiers: soldiers);
        });
        // Replaces only the line-ups that were sent: with 1 and 2 held and a message for 2,
        // line-up 1 stays as it is.
        foreach (var (number, soldiers) in presets)
            formationInfo.formationInfoMapper[number] = soldiers;
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_ARMY_UNLOCK_INFOS)]
    public static void SoldierUnlockInfoHandler(NetStream stream)
    {
        ADebug.Log("read SoldierUnlock Info");
        // One message brings one tree; it replaces the tree with the same id and leaves the
        // others.
        var tree = stream.Read<SoldierUnlockInfo>();
        soldierUnlockInfoMapper[tree.treeID] = tree;
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_FIGHT_REDUCE_BY_NO_FOOD)]
    public static void FightReduce(NetStream stream) => fightState = stream.ReadInt32();

    [Net(MOUDLE, DOEVNET, MODULE_FIGHT_REDUCE_BY_NO_FOOD)]
    public static void FightReduce() => ANotifications.OnFightReduced(fightState);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_SKILL)]
    public static void RoleSkillGetter(NetStream stream)
    {
        ADebug.Log("read RoleSkill info");

        // The whole record is read before any of it replaces the one held.
        List<RoleSkill> skills = [];
        // The message holds two lists in a row, skills and then points per tree, so these reads
        // cannot change places.
        stream.ReadEach<RoleSkill>(skills.Add);
        List<(AGameConst.SkillType Tree, int Points)> spent = [];
        stream.ReadEach(() => spent.Add(((AGameConst.SkillType)stream.ReadByte(), stream.ReadInt32())));

        roleSkillInfo.Clear();
        foreach (var skill in skills)
        {
            // Other skills, and this one in another state, are only stored.
            if (skill is { skillID: GatheringSkillId, skillState: AGameConst.SkillState.effecting })
                GameTimerManager.Add(GatheringBuffId, skill.timer, GameTimerType.GatheringSKILL);
            roleSkillInfo.roleSkillDic[skill.skillID] = skill;
        }

        // Assigned by key, so if a tree came twice, its last value would stand.
        foreach (var (tree, points) in spent)
            roleSkillInfo.skillPointDic[tree] = points;
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_SKILL)]
    public static void RoleSkillGetterDoEvent()
    {
        ViewHUDSkillLogic.RefreashDialog();
        ViewHUDLogic.Instance?.SetHudSkillEffect();
    }
}
