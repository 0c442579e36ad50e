namespace Vorlund.Client.Data;

// Which equipment would improve a mech.
public partial class UserInfo
{
    /// <summary>The number of held pieces that the mech could wear and that beat what it wears on that part.</summary>
    public int HasBetterRobotEquipCanPutOn(Robot? robot, int part) =>
        GetRobotEquipByPart(PackMgr.Instance.GetItems<PackRobotEquipItem>(), part)
            .Count(piece => Improves(robot, piece.equipData, piece.CombatEffectiveness));

    /// <summary>The same for the pieces that could be produced now.</summary>
    public List<MechaEquipData> FutureHasBetterRobotEquipCanPutOn(Robot? robot, int part) =>
        HasRobotEquipCanProduce(part).FindAll(row => Improves(robot, row, row.fightingForce));

    /// <summary>The pieces of a part that would improve any mech or are newly unlocked, weakest first.</summary>
    public List<MechaEquipData> FutureBatterForAllAndNew(int part) =>
    [
        .. RobotController.GetInstance().RobotDic.Values.SelectMany(robot => FutureHasBetterRobotEquipCanPutOn(robot, part))
            .Union(RobotController.NewEquipList.Where(row => row.part == part))
            .OrderBy(row => row.fightingForce),
    ];

    private bool Improves(Robot? robot, MechaEquipData row, double power) =>
        robot is { hasGet: not 0 }
        && robot.robotLv >= row.level
        && (RobotEquipDic.GetValueOrDefault(robot.robotServerId)?.ElementAtOrDefault(row.part) is not { } worn
            || power > worn.CombatEffectiveness);
}
