namespace Vorlund.Client.Mechs;

// The list push, and the countdowns of service and repair.
public sealed partial class RobotController
{
    /// <summary>The mode of a push whose changes of attributes are shown to the player.</summary>
    private const byte ShowChanges = 3;

    /// <summary>The account to which the records belong.</summary>
    private long? ownerId;

    public void RobotMainReadFromNet(NetStream stream)
    {
        ADebug.LogRoutineError("---------------------------get---------------------------");
        if (stream.ReadByte() != 0)
            return;

        UpdateSelfRebot(stream);
        FollowControlledRobot();
        AlertGuardingRobot(null);
        DoUpdataEvent();
    }

    public void DoUpdataEvent()
    {
        DataUpdateCall.DoUpdateEvent(true);
        InitNewEquipUnLock(GetTheMaxLevelRobot());
        UpdateRobotsRedHint();
        RobotMainCenterView.UpdateRedHints();
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        foreach (var type in (string[])[GameTimerType.PeculiarRobotTimer, GameTimerType.RepairRobotTimer])
        {
            GameTimerManager.AddFixedIntervalDelegateFunc(type, timer => GetInstance().UpdateTheRobotInfoEveryFrame(timer));
            GameTimerManager.AddEndDelegateFunc(type, timer => GetInstance().OnEnd(timer));
        }
    }

    /// <summary>Kinds that the push leaves out keep their records, unless those are another account's.</summary>
    private void UpdateSelfRebot(NetStream stream)
    {
        if (ownerId is { } owner && owner != ANetModulesDataAtlas.userInfo.tavId)
            DisownAll();
        ownerId = ANetModulesDataAtlas.userInfo.tavId;

        // Every mech is read before any replaces its record, so that a push cut off halfway leaves the mechs as they were.
        var mode = stream.ReadByte();
        var index = 0;
        foreach (var robot in stream.ReadAll(entry =>
        {
            var robot = new Robot();
            robot.ReadFromNet(entry, index++, robotArmys);
            return robot;
        }))
        {
            Store(robot, mode);
        }
    }

    private void Store(Robot robot, byte mode)
    {
        if (!RobotDic.TryGetValue(robot.robotId, out var previous))
        {
            ADebug.LogWarning("The server names the unknown mech {0}.", robot.robotId);
            return;
        }

        robot.TakeOver(previous);
        robot.StartCountdowns();
        RobotDic[robot.robotId] = robot;
        robot.InitRobotEquips();
        if (mode == ShowChanges)
            robot.RefreshByChange();
        else
            robot.InitAllAttrs();
    }

    private void FollowControlledRobot()
    {
        if (ControlTheRobot is not { } before)
            return;

        ControlTheRobot = RobotDic[before.robotId];
        RobotMainCenterView.instance.Live()?.SetGain((int)(ControlTheRobot.totalFightingForce - before.totalFightingForce));
    }

    private bool UpdateTheRobotInfoEveryFrame(GameTimer timer)
    {
        EveryFrameCall.DoUpdateEvent(timer);
        return false;
    }

    private void OnEnd(GameTimer timer)
    {
        EveryFrameCall.DoUpdateEvent(timer);
        EveryFrameCall.UnRegistUpdateDataCall(timer.databaseId);
        RobotRepairOverUpdate(timer.databaseId);
    }
}
