using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.World;

// What the set-up screens promise before a march leaves.
public sealed partial class WorldExpeditionLine
{
    private const int FlyerBuff = 3;
    private const int MechBuff = 5;

    /// <summary>Tiles per second: the pace of the slowest unit.</summary>
    public static float GetExpeditionSpeed(IEnumerable<string> armyIds) =>
        armyIds.Select(id => UnitSpeed(ADataAtlasManager.GetRow<Army>(id))).DefaultIfEmpty().Min() * GameConfig.expediteSpeedFactor;

    public static float GetExpeditionTime(Vector2 start, Vector2 end, IEnumerable<string> armyIds)
    {
        var speed = GetExpeditionSpeed(armyIds);
        var seconds = speed > 0 ? MapTool.Tile2WorldDistance(start, end) / speed : 0;
        var type = ViewConfirmExpeditionLogic.expeditionType;
        return type == ExpeditionType.Expedition_Allot ? seconds / 2 : seconds;
    }

    private static float UnitSpeed(Army army)
    {
        var buffs = userInfo.expediteCateBuffList;
        var isHunt = currentWorldObject is { linkedTile: not null, objectType: WorldObjectType.MAP_CELL_TYPE_MONSTER };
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
