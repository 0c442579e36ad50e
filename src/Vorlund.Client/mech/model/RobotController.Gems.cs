/*
 * Gems are upgraded either in the backpack or in the slot of a worn piece, and a second request
 * inlays them or takes them out. Each request stores its kind and target in static fields before
 * sending, because the reply handlers need them to choose which dialog to close and which gem to
 * show. The reply handlers store the result, and the event handlers go on only when it is 0.
 * Popups, dialog closing and the reading of gains are shared with the equipment requests.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Mechs;

// The requests that combine and upgrade gems and inlay them into worn pieces or take them out, and their replies.
public sealed partial class RobotController
{
    public static byte resultGem;
    public static byte typeGem;
    /// <summary>
    /// The gem, part and slot of the last upgrade. The part and slot are set only for an inlaid gem
    /// and otherwise keep their old values.
    /// </summary>
    public static string upgrade_gemId = "";
    public static int upgrade_part, upgrade_gem_index;
    public static byte resultGemOperat;
    public static byte typeGemOperat;
    public static int typeGemIndex;

    /// <summary>
    /// Two separate pairs of wire values: the first two tell where an upgraded gem lies, the last
    /// two whether a gem goes in or comes out.
    /// </summary>
    private const byte GemsInBackpack = 0;
    private const byte InlaidGem = 1;
    private const byte Inlay = 0;
    private const byte TakeOut = 1;

    /// <summary>Combines gems of the backpack.</summary>
    public static void RobotGemUpgrade(string gemId, long count)
    {
        (typeGem, upgrade_gemId) = (GemsInBackpack, gemId);
        ADebug.LogRoutineError($"typeGem> {typeGem}  gemId> {gemId} count> {count}");
        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_GEM_UPGRADE, stream =>
        {
            // This first byte decides the layout of the rest: a gem id and count here, but mech,
            // part and slot for an inlaid gem.
            stream.WriteByte(GemsInBackpack);
            stream.WriteString16(gemId);
            stream.WriteInt64(count);
        });
    }

    /// <summary>Upgrades the gem inlaid in a slot of a worn piece.</summary>
    public void RobotGemUpgrade(string gemId, long serverId, int part, int slot)
    {
        // With no open centre the mech controlled so far is kept.
        ControlTheRobot = GetCurRobot() ?? ControlTheRobot;
        (typeGem, upgrade_gemId, upgrade_part, upgrade_gem_index) = (InlaidGem, gemId, part, slot);
        ADebug.LogRoutineError($"typeGem> {typeGem} robotId> {serverId}  part> {part} index> {slot}");
        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_GEM_UPGRADE, stream =>
        {
            stream.WriteByte(InlaidGem);
            stream.WriteInt64(serverId);
            stream.WriteInt32(part);
            stream.WriteInt32(slot);
        });
    }

    /// <summary>Inlays a gem into a slot of a worn piece (type 0), or takes it out (type 1).</summary>
    public void RobotGemOperat(byte type, long serverId, int part, int slot, string gemId)
    {
        ControlTheRobot = GetCurRobot() ?? ControlTheRobot;
        (typeGemOperat, typeGemIndex) = (type, slot);
        ADebug.LogRoutineError($"type> {type} robotId> {serverId}  part> {part} index> {slot} gemkey > {gemId}");
        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_GEM_OPERAT, stream =>
        {
            stream.WriteByte(type);
            stream.WriteInt64(serverId);
            stream.WriteInt32(part);
            stream.WriteInt32(slot);
            // Taking out needs only the slot, so gemId is then logged but not sent.
            if (type == Inlay)
                stream.WriteString16(gemId);
        });
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_GEM_UPGRADE)]
    private static void RobotGemUpgradeHandler(NetStream stream)
    {
        // A refusal leaves lastGain untouched; a success replaces it, with null unless exactly one
        // kind was gained.
        if ((resultGem = stream.ReadByte()) != 0)
            return;

        if ((lastGain = ReadOneGain(stream)) is var (gemId, count))
            ViewRobotMaterialSuccessView.ShowGem(gemId, count);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_GEM_UPGRADE)]
    private static void RobotGemUpgradeDoEvent()
    {
        if (resultGem != 0)
            return;

        PackREquipGemItem? shown;
        // The gem is looked up afresh in the slot that was upgraded. If no centre is open, or the
        // mech, part or slot has no entry, there is none to show.
        if (typeGem == InlaidGem)
        {
            OpenSuccess(SuccessDialog);
            shown = GetInstance().GetCurRobot() is { } robot
                ? User.RobotEquipDic.GetValueOrDefault(robot.robotServerId)?.ElementAtOrDefault(upgrade_part)?.gemItems
                    .ElementAtOrDefault(upgrade_gem_index)
                : null;
        }
        else
        {
            // Shows what is left of the gems that were combined. When none is left, shown is null
            // and the operation dialog closes.
            shown = User.TryGetItemWithItemId<PackREquipGemItem>(upgrade_gemId, out var gem) && gem!.count != 0 ? gem : null;
            if (shown is null)
                CloseAll("mechJewelOperationView");
            if (RobotGemSynthesisView.instance.Live() is not { } synthesis)
            {
                OpenSuccess(SuccessDialog);
            }
            else if (RobotGemSynthesisView.waitEffectEnd)
            {
                // While an effect is awaited, the success display is left to the synthesis view;
                // in the other cases the popup opens at once.
                synthesis.WaitShowSuccess();
            }
            else
            {
                OpenSuccess(SuccessDialog);
                synthesis.RefreshView();
            }
        }

        ViewRobotGemDetailsLogic.Show(shown);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_GEM_OPERAT)]
    private static void RobotGemOperatHandler(NetStream stream) => resultGemOperat = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_GEM_OPERAT)]
    private static void RobotGemOperatDoEvent()
    {
        if (resultGemOperat != 0)
            return;

        // Taking out starts from the operation dialog and inlaying from the selection list, so
        // only the matching one is closed.
        CloseAll(typeGemOperat == TakeOut ? "mechJewelOperationView" : "mechJewelSelectListView");
        RobotEquMosaicView.instance.Live()?.ShowEffect(typeGemOperat, typeGemIndex);
    }
}
