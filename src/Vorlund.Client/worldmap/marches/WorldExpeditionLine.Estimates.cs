using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.World;

// What the set-up screens promise before a march leaves.
public sealed partial class WorldExpeditionLine
{
    private const int FlyerBuff = 3;
    private const int MechBuff = 5;

    /// <summary>Tiles per second: the pace of the slowest unit.</summary>
    /// <param name="target">Where the march goes, which hunters of a monster reach faster; the selected object unless named.</param>
    public static float GetExpeditionSpeed(IEnumerable<string> armyIds, WorldBaseObject? target = null)
    {
        var isHunt = (target ?? currentWorldObject) is { linkedTile: not null, objectType: WorldObjectType.MAP_CELL_TYPE_MONSTER };
        return armyIds.Select(id => UnitSpeed(ADataAtlasManager.GetRow<Army>(id), isHunt)).DefaultIfEmpty().Min()
            * GameConfig.expediteSpeedFactor;
    }

    /// <param name="target">Where the march goes; the selected object unless named. A set-up names its own target, which a
    /// flight that lands meanwhile does not change.</param>
    public static float GetExpeditionTime(Vector2 start, Vector2 end, IEnumerable<string> armyIds, WorldBaseObject? target = null)
    {
        var speed = GetExpeditionSpeed(armyIds, target);
        var seconds = speed > 0 ? MapTool.Tile2WorldDistance(start, end) / speed : 0;
        var type = ViewConfirmExpeditionLogic.expeditionType;
        return type == ExpeditionType.Expedition_Allot ? seconds / 2 : seconds;
    }

    private static float UnitSpeed(Army army, bool isHunt)
    {
        var buffs = userInfo.expediteCateBuffList;
        var huntBonus = isHunt ? GameConfig.ExtraTroopSpeedRate : 0;
        return army.armyType switch
        {
            7 or 9 => army.speed * (1 + buffs.ElementAtOrDefault(FlyerBuff)),
            MechArmyType =>
                RobotController.GetInstance().GetSpeedByArmyId(army.id) * (1 + buffs.ElementAtOrDefault(MechBuff) + huntBonus),
            var type when type < buffs.Count => army.speed * (1 + buffs[type] + huntBonus),
            _ => army.speed,
        };
    }
}
