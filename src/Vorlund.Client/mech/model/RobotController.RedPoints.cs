/*
 * Counts the hints shown on the mech buttons and keeps, in the settings, which equipment the
 * player has seen. InitNewEquipUnLock rebuilds the list of unseen pieces for a level, and
 * NewEquipToOld takes one off it for good.
 */
namespace Vorlund.Client.Mechs;

// The red points over all mechs, and the equipment that was unlocked and not yet looked at.
public sealed partial class RobotController
{
    private const int CentreTabs = 4;
    private const string Unseen = "new";
    private const string Seen = "old";

    public static readonly List<MechaEquipData> NewEquipList = [];

    /// <summary>
    /// Shows 1 while nobody is on guard although a mech is idle.
    /// </summary>
    public int RedPointGuard => Opened && GuarRobot is null && GetAllIdleStateRobots().Count > 0 ? 1 : 0;

    public int RedPointLab => ANetModulesDataAtlas.challengeTimes > 0 || ANetModulesDataAtlas.roleCopys is not null ? 1 : 0;

    /// <summary>
    /// Sums tabs 0 to 3 over all mechs, then adds the lab's 0 or 1.
    /// </summary>
    public int RedPointNum => Opened ? Enumerable.Range(0, CentreTabs).Sum(GetAllBtnsRedHint) + RedPointLab : 0;

    public int RedPointEquipNum =>
        Enumerable.Range(0, Robot.PartCount).Sum(part => ANetModulesDataAtlas.userInfo.FutureBatterForAllAndNew(part).Count);

    public int RedPointPart => 0;

    public static void UpdateRobotsRedHint() => GetInstance().GetAllHasGetRobots().ForEach(robot => robot.RefreshRedHinds());

    /// <summary>Lists the equipment that a mech of this level can wear and the player has not seen.</summary>
    public static void InitNewEquipUnLock(int level)
    {
        NewEquipList.Clear();
        foreach (var row in ANetModulesDataAtlas.userInfo.GetAllBaseEquipPartInJson().Where(row => row.level <= level))
        {
            // Only a row without a mark gets one, so pieces already seen stay seen at each
            // rebuild.
            if (!Settings.Has(SeenKey(row)))
                Settings.Set(SeenKey(row), Unseen);
            if (Settings.GetString(SeenKey(row)) == Unseen)
                NewEquipList.Add(row);
        }
    }

    public static void NewEquipToOld(MechaEquipData row)
    {
        if (Settings.GetString(SeenKey(row)) != Unseen)
            return;

        Settings.Set(SeenKey(row), Seen);
        NewEquipList.Remove(row);
    }

    public int GetAllBtnsRedHint(int tab) => RobotDic.Values.Sum(robot => robot.GetCurTabRobotRedHintNum(tab));

    /// <summary>
    /// The account id comes first, so each account keeps its own marks: account 5001 and row "e7"
    /// give "5001e7".
    /// </summary>
    private static string SeenKey(MechaEquipData row) => $"{ANetModulesDataAtlas.userInfo.tavId}{row.id}";
}
