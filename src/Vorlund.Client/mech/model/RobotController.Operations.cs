/*
 * Each request writes its fields to the socket, and those that take a callback store it first. A
 * reply handler puts the result into one shared field, and the event handler for the same
 * instruction then takes and runs the stored callback if the result is 0. No mech is changed here.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Mechs;

// The requests that act on a mech. Its new state comes with the list push; a callback waits for the first success of its kind.
public sealed partial class RobotController
{
    /// <summary>
    /// Shared by the four kinds of reply below, so it holds the right value only between a reply's
    /// handler and its own event.
    /// </summary>
    private static byte AcctResult;
    /// <summary>
    /// One field serves both going on guard and coming off, so a later request of either kind
    /// replaces a callback still waiting.
    /// </summary>
    private static Action<bool>? InstallOrUnCallback;
    private static Action? AssemblySucessCall;
    private static Action? AdvanceSucessCall;

    /// <summary>
    /// Sent as its number, 0 to 2 in this order.
    /// </summary>
    public enum RepairMode { WithResources, AtOnce, BuyingResources }

    public static void RobotExpItemUse(long serverId, string itemId, int count) =>
        Send(INSTRUCTION_ROBOT_EXPITEM_USE, serverId, stream =>
    {
        stream.WriteString16(itemId);
        stream.WriteInt32(count);
    });

    /// <summary>Puts a mech on guard duty, or takes it off.</summary>
    public void InstallOrUnTheRobot(bool guard, long serverId, Action<bool>? callback)
    {
        InstallOrUnCallback = callback;
        Send(guard ? INSTRUCTION_ROBOT_GUARD_SURE : INSTRUCTION_ROBOT_GUARD_CANCEL, serverId);
    }

    /// <summary>Assembles a mech from its fragments.</summary>
    public void CompoundTheRobot(Robot robot, Action? callback)
    {
        AssemblySucessCall = callback;
        // Assembly names the mech by its kind id, where the other requests use a server id.
        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_COMPOUND, stream => stream.WriteString16(robot.robotId));
    }

    public void AdvanceTheRobot(long serverId, Action? callback)
    {
        AdvanceSucessCall = callback;
        Send(INSTRUCTION_ROBOT_ADVANCE, serverId);
    }

    public void RepairTheRobot(long serverId, RepairMode state) =>
        Send(INSTRUCTION_ROBOT_REPAIR, serverId, stream => stream.WriteInt32((int)state));

    public void RepairSpeedUp()
    {
        if (ControlTheRobot is { } robot)
            RepairSpeedUp(robot.robotServerId);
    }

    public void RepairSpeedUp(long serverId) => Send(INSTRUCTION_ROBOT_SPEEDUP, serverId);

    /// <summary>Asks for the state of the mech whose countdown has this data id.</summary>
    public void RobotRepairOverUpdate(string timerId)
    {
        // Cutting the suffix off the countdown's id leaves the kind id: with a suffix of 4
        // characters, an id of 12 keeps its first 8. The id must be at least as long as the
        // suffix, or the slice throws. An unknown kind or a mech not owned sends nothing.
        if (GetTheRobotByArmyId(timerId[..^Robot.RepairTimerSuffix.Length]) is { IsOwned: true } robot)
            Send(INSTRUCTION_ROBOT_REPAIR_UPDATE, robot.robotServerId);
    }

    private static void Send(int instruction, long serverId, Action<NetStream>? writeRest = null) =>
        ANetManager.SocketGameSend(instruction, stream =>
        {
            // The server id comes first in each message sent this way, before any further fields.
            stream.WriteInt64(serverId);
            writeRest?.Invoke(stream);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_GUARD_SURE)]
    private static void InstallOrUnTheRobotDeseralize(NetStream stream) => AcctResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_GUARD_SURE)]
    private static void InstallOrUnTheRobotDoEvent() => TakeOnSuccess(ref InstallOrUnCallback)?.Invoke(true);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_GUARD_CANCEL)]
    private static void InstallOrUnTheRobotCancelDeseralize(NetStream stream) => AcctResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_GUARD_CANCEL)]
    private static void InstallOrUnTheRobotCancelDoEvent() => TakeOnSuccess(ref InstallOrUnCallback)?.Invoke(true);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_COMPOUND)]
    private static void RobotAssembledDeseralize(NetStream stream) => AcctResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_COMPOUND)]
    private static void RobotAssembledDoEvent() => TakeOnSuccess(ref AssemblySucessCall)?.Invoke();

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_ADVANCE)]
    private static void RobotAdvanceDeseralize(NetStream stream) => AcctResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_ADVANCE)]
    private static void RobotAdvanceDoEvent() => TakeOnSuccess(ref AdvanceSucessCall)?.Invoke();

    /// <summary>
    /// Exchanging the field for null makes a callback run once, and clears it before it runs. A
    /// refusal returns null and leaves the callback in place.
    /// </summary>
    private static T? TakeOnSuccess<T>(ref T? callback) where T : Delegate =>
        AcctResult == 0 ? System.Threading.Interlocked.Exchange(ref callback, null) : null;
}
