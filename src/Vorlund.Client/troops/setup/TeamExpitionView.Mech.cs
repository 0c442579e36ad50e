namespace Vorlund.Client.Troops;

// The mech seat: which mech goes along, and the questions about it before the march goes.
public sealed partial class TeamExpitionView
{
    public ExpeditionRobotPanel? m_RobotPanel;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>Seats the strongest idle mech, or by load first; without one the seat stays empty.</summary>
    public void AutoMatchExpeditionRobot(bool byLoad)
    {
        Mechs.RobotTempStateReset();
        var idle = Mechs.GetAllIdleStateRobots();
        idle.Sort((a, b) => CompareForMarch(a, b, byLoad));
        RobotInit(idle.FirstOrDefault() is { } best ? Mechs.RobotDic[best.robotId] : null);
    }

    /// <summary>Stronger first; the hit points decide only between exactly equal might.</summary>
    public static int CompareForMarch(Robot a, Robot b, bool byLoad)
    {
        if (byLoad && Load(b).CompareTo(Load(a)) is not 0 and var byWeight)
            return byWeight;

        var (mightA, mightB) = (a.baseFightingForce + a.equipFightingForce, b.baseFightingForce + b.equipFightingForce);
        return mightA == mightB ? b.robotLeftHP.CompareTo(a.robotLeftHP) : Math.Truncate(mightB).CompareTo(Math.Truncate(mightA));

        static long Load(Robot robot) => (long)(robot.baseWeight + robot.equipWeight);
    }

    public void RobotInit(Robot? robot)
    {
        (TheExpeditionRobot, totalRobotWeight) = (robot, 0);
        if (m_RobotPanel is null)
            return;

        if (robot is not null)
        {
            robot.robotTempExpedition = robot.robotTempSelectIndex = 1;
            totalRobotPower = Math.Truncate(CalculateArmyPowerController.GetInstance().CalculateRobotTypeNum(robot));
            totalRobotWeight = (int)(robot.baseWeight + robot.equipWeight);
        }
        else
            totalRobotPower = 0;
        m_RobotPanel.Initialized(robot);
    }

    /// <summary>What the mech picker chose: a mech to seat, or none.</summary>
    public void RobotRefresh(Robot? robot)
    {
        if (TheExpeditionRobot is { } seated)
        {
            seated.robotTempExpedition = seated.robotTempSelectIndex = 0;
            TheExpeditionRobot = null;
        }

        RobotInit(robot is { robotTempExpedition: 1 } ? robot : null);
        RefreshCapAndWeight();
    }

    /// <summary>Gives the seated mech a place in a preset that fills the march.</summary>
    public void AbdicateAchairForRobot(List<ExpeditionSoldier>? rows)
    {
        if (TheExpeditionRobot is null || rows is null)
            return;

        var filled = rows.Where(row => row.soldierCount > 0).ToList();
        if (filled.Count > 0 && filled.Sum(row => row.soldierCount) >= marchCountMax)
            filled[^1].soldierCount--;
    }

    /// <summary>
    /// Asks about the seat before a march goes; answers whether a question now stands in the way. A troop that already
    /// stands on the map goes on as it is, with no seat to fill, so nothing is asked about a mech for it.
    /// </summary>
    private bool AsksAboutMech()
    {
        if (!Mechs.Opened || !selectFromHome)
            return false;

        if (Question() is not var (content, no, onNo))
            return false;

        ACommonDialogUtils.Instance.ShowYesOrNoDialog(content, RobotController.expedition_goon, no, SendMarch, onNo);
        return true;
    }

    private (string Content, string No, Action OnNo)? Question()
    {
        var idle = Mechs.GetAllIdleStateRobots().Any(robot => robot.robotId != TheExpeditionRobot?.robotId);
        return TheExpeditionRobot switch
        {
            null => NeedAExpeditionRobot_BecauseNoOne(idle),
            { robotLeftHP: 0 } => AlterAExpeditionRobot_BecauseLowHP(idle),
            { robotRepair: 1 } => AlterAExpeditionRobot_BecauseRepairing(idle),
            _ => null,
        };
    }

    /// <summary>No mech is seated: with idle mechs, offers the picker; without, the march goes as it is.</summary>
    private (string Content, string No, Action OnNo)? NeedAExpeditionRobot_BecauseNoOne(bool idle) =>
        idle ? ("mech_getWar_tips2", RobotController.mech_go_into_battle, OpenMechPicker) : null;

    /// <summary>The seated mech has no hit points left: another mech, or its repair.</summary>
    private (string Content, string No, Action OnNo) AlterAExpeditionRobot_BecauseLowHP(bool idle) =>
        idle ? ("mech_getWar_tips3", RobotController.mech_alter, OpenMechPicker)
            : ("mech_getWar_tips4", RobotController.mech_repair, RepairSeatedMech);

    /// <summary>The seated mech is under repair: another mech, or the repair dialog to speed it up.</summary>
    private (string Content, string No, Action OnNo) AlterAExpeditionRobot_BecauseRepairing(bool idle) =>
        idle ? ("mech_getWar_tips5", RobotController.mech_alter, OpenMechPicker)
            : ("mech_getWar_tips6", RobotController.mech_repair, RepairSeatedMech);

    private void OpenMechPicker() => m_RobotPanel?.InstallARobot();

    private void RepairSeatedMech()
    {
        Mechs.ControlTheRobot = TheExpeditionRobot;
        ACustomExpression.DoModule("mechRepairConfirmView");
    }

    /// <summary>
    /// A push of the mechs replaces their records: the seat goes on with the new one of its mech, so that it shows, repairs
    /// and asks about what the server now holds.
    /// </summary>
    private void FollowSeatedMech()
    {
        if (TheExpeditionRobot is { } seated && Mechs.RobotDic.GetValueOrDefault(seated.robotId) is { } fresh && fresh != seated)
        {
            seated.robotTempExpedition = seated.robotTempSelectIndex = 0;
            RobotInit(fresh);
            RefreshCapAndWeight();
        }
    }

    private void ListenToMechPicker()
    {
        Mechs.RobotSelectCall.RegistUpdateDataCall(nameof(TeamExpitionView), RobotRefresh);
        Mechs.DataUpdateCall.RegistUpdateDataCall(nameof(TeamExpitionView), _ => FollowSeatedMech());
    }

    private void ForgetMechPicker()
    {
        Mechs.RobotSelectCall.UnRegistUpdateDataCall(nameof(TeamExpitionView));
        Mechs.DataUpdateCall.UnRegistUpdateDataCall(nameof(TeamExpitionView));
    }
}
