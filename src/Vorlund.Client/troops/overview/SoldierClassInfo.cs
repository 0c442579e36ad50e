using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>One unit in the troop overview, or one mech.</summary>
public sealed record FDSoldierInfo(Army army, int soldierCount, bool isUpgrading = false, Robot? robot = null);

/// <summary>A group of the troop overview, with its units from the weakest up.</summary>
public sealed record SoldierClassInfo(string iconId, string soldierClassName, List<FDSoldierInfo> soldiers)
{
    public int soldierCount => soldiers.Sum(soldier => soldier.soldierCount);

    public static List<SoldierClassInfo> OfCity()
    {
        // Mechs are ordered by the power of their army row alone; their buffs are not counted.
        ADebug.Log("这里存在机甲的排序问题，已有逻辑值考虑Army表中的战力属性，不考虑其他的buff加成");
        var units = ArmyMgr.Instance.GetArmyListByState(ArmyState.defend)
            .Concat(ArmyMgr.Instance.GetArmyListByState(ArmyState.upgrading))
            .GroupBy(troops => troops.M_Army, (army, records) =>
                new FDSoldierInfo(
                    army, records.Sum(troops => troops.count), records.Any(troops => troops.state == ArmyState.upgrading)))
            .Where(unit => unit.army.Type() != ArmyType.Robot)
            .Concat(RobotController.GetInstance().GetAllHasGetRobots().Select(robot => new FDSoldierInfo(robot.army, 1, robot: robot)))
            .OrderBy(unit => unit.army.fightingForce).ToLookup(unit => unit.army.Type());
        return
        [
            new("chengneishibing", "titleTypeIcon_soldier", [.. units[ArmyType.SoldiersCamp]]),
            new("chengneizhuangjiache", "titleTypeIcon_chariot", [.. units[ArmyType.WarFact]]),
            new("chengneitanke", "titleTypeIcon_tank", [.. units[ArmyType.TankFact]]),
            new("chengneifeixing", "titleTypeIcon_airplane", [.. units[ArmyType.AirCom]]),
            new("chengfangzhuangzhi", "titleTypeIcon_defensefacility", [.. units[ArmyType.MilitaryFact]]),
            new("chengneijijia", "mech", [.. units[ArmyType.Robot]]),
        ];
    }
}
