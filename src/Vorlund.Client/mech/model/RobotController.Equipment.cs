/*
 * Each request here notes in static fields what it asked for and writes its arguments to the
 * socket in a fixed order. Its reply is handled in two steps: a DESERIALIZE handler reads the
 * result byte and any gains into static fields, then a DOEVNET handler acts on them by closing
 * dialogs, opening popups and refreshing views. A result of 0 is success, and any other value
 * skips the success steps. What the mechs wear is not taken from these replies but from a separate
 * push, which replaces the whole list of pieces of each mech it names.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Mechs;

// The requests that change mech equipment and materials, their replies, and what each mech wears.
public sealed partial class RobotController
{
    /// <summary>
    /// The numeric value is sent as an Int32, from Forge as 0 to TakeOff as 4, so reordering or
    /// inserting members changes what the server is asked to do.
    /// </summary>
    public enum EquipOperation { Forge, Split, Upgrade, PutOn, TakeOff }

    public static byte resultMaterialOperate;
    /// <summary>
    /// Set when a request is sent. The reply carries no operation of its own, so both of its
    /// handlers choose their branch by this field.
    /// </summary>
    public static EquipOperation robotEquipOperateType;
    public static byte resultEquipOperate;
    public static byte result_exchangeOperat;

    /// <summary>What the last split gave back, for its success dialog.</summary>
    public static readonly List<PackRobotMaterialItem> splitMaterials = [];

    /// <summary>The item and the count that the last material or gem operation gave, for its success dialog.</summary>
    public static (string ItemId, long Count)? lastGain;

    private const string SuccessDialog = "Successfully_EquSynthesis";

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    /// <summary>Synthesises (type 0) or breaks down (type 1) a mech material.</summary>
    public static void RobotMaterialOperate(int type, string materialId, long count) =>
        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_MATERIAL_OPERATE, stream =>
        {
            stream.WriteInt32(type);
            stream.WriteString16(materialId);
            stream.WriteInt64(count);
        });

    /// <summary>
    /// Forges, splits, upgrades, puts on or takes off the piece of a mech's part. A split and a put-on also name their piece by its
    /// database id, for it may lie in the backpack or be worn by another mech.
    /// </summary>
    public void RobotEquipOperate(EquipOperation type, Robot robot, int part, MechaEquipData? forged = null, long pieceId = 0)
    {
        // The mech shown in an open centre takes precedence here, and the argument serves when
        // there is none. The message below names the argument's mech in either case.
        ControlTheRobot = GetCurRobot() ?? robot;
        robotEquipOperateType = type;
        if (type == EquipOperation.Forge)
        {
            // The handlers read no forged piece from the reply, so the popup gets it now. The wait
            // begun next must be ended again if no popup follows.
            ViewRobotEquipProduceSuccessView.equipData = forged;
            RobotMainCenterView.instance.Live()?.SetNeedWait(true);
        }

        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_EQUIP_OPERATE, stream =>
        {
            stream.WriteInt32((int)type);
            stream.WriteInt64(robot.robotServerId);
            stream.WriteInt32(part);
            // For the other operations the message ends after the part, which is enough to name
            // the piece.
            if (type is EquipOperation.Split or EquipOperation.PutOn)
                stream.WriteInt64(pieceId);
        });
    }

    public static void RobotExchangeShop(string exchangeId, long count) =>
        ANetManager.SocketGameSend(INSTRUCTION_ROBOT_EXCHANGE_SHOP, stream =>
        {
            stream.WriteString16(exchangeId);
            stream.WriteInt64(count);
        });

    /// <summary>The worn pieces of a push, one slot for each part; a part outside the slots is logged and left out.</summary>
    public static List<PackRobotEquipItem?> ReadWornPieces(NetStream stream, long serverId)
    {
        // The index is the part, so a part that the push leaves out stays null and shifts nothing:
        // pieces for parts 0 and 2 leave slot 1 null.
        var slots = new PackRobotEquipItem?[Robot.PartCount];
        var count = stream.ReadInt32();
        for (var index = 0; index < count; index++)
        {
            var part = stream.ReadInt32();
            // The item is read before its part is checked, so that a rejected entry is still
            // consumed and the next one starts at the right place in the stream.
            var item = PackItemFactory.Process(stream, serverId);
            // An item of another kind is dropped without a log, and a part named twice keeps the
            // later piece.
            if (part is < 0 or >= Robot.PartCount)
                ADebug.LogError("Mech {0} is said to wear {1} on the part {2}, which it does not have.", serverId, item.id, part);
            else if (item is PackRobotEquipItem piece)
                slots[part] = piece;
        }

        return [.. slots];
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_MATERIAL_OPERATE)]
    private static void RobotMaterialOperateHandler(NetStream stream)
    {
        ADebug.Log("[RobotMaterialOperate responsed]");
        // On a refusal nothing more is read, and lastGain keeps its earlier value.
        if ((resultMaterialOperate = stream.ReadByte()) != 0)
            return;

        // The popup shows the material that the key names, and not whatever it showed last.
        if ((lastGain = ReadOneGain(stream)) is var (itemId, count))
            ViewRobotMaterialSuccessView.ShowMaterial(itemId, count);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_MATERIAL_OPERATE)]
    private static void RobotMaterialOperateDoEvent()
    {
        if (resultMaterialOperate != 0)
            return;

        // While the popup can continue and something is left, the dialogs that led here stay open;
        // otherwise they close first. The popup opens in both cases.
        if (!ViewRobotMaterialSuccessView.canContinue() || ViewRobotMaterialSuccessView.LeftCount() == 0)
        {
            foreach (var dialog in (string[])["mechEquSynthesisView", "mechEquSplitView", "mechMatSplitView", "mechMaterialAddGuideView"])
                AUIManager.CloseDialog(dialog);
        }

        OpenSuccess(SuccessDialog);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_EQUIP_OPERATE)]
    private static void RobotEquipOperateHandler(NetStream stream)
    {
        resultEquipOperate = stream.ReadByte();
        ADebug.LogRoutineError("[RobotEquipOperateHandler responsed] : " + resultEquipOperate);
        // Only a successful split is followed by a list; for the other operations nothing after
        // the result byte is read.
        if (robotEquipOperateType != EquipOperation.Split || resultEquipOperate != 0)
            return;

        // Gathered aside and added after the whole list was read, so that a stream failing halfway
        // adds nothing to splitMaterials.
        var gained = new List<PackRobotMaterialItem>();
        stream.ReadEach(() =>
        {
            // The id is the second part of the key: "5:mat_a" gives "mat_a", and a key without a
            // colon gives an empty id.
            var id = stream.ReadString16().Split(':').ElementAtOrDefault(1) ?? "";
            var count = stream.ReadInt64();
            if (PackItemFactory.Create(0, id, count, AGameConst.ItemType.robotMaterial) is PackRobotMaterialItem material)
                gained.Add(material);
        });
        splitMaterials.AddRange(gained);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_EQUIP_OPERATE)]
    private static void RobotEquipOperateHandlerDoEvent()
    {
        if (resultEquipOperate != 0)
        {
            // A refused forge brings no popup, whose closing would let the figures gained show again.
            if (robotEquipOperateType == EquipOperation.Forge)
                RobotMainCenterView.instance.Live()?.SetNeedWait(false);
            return;
        }

        switch (robotEquipOperateType)
        {
            case EquipOperation.Forge:
                ViewRobotEquDetailsLogic.instance.Live()?.RefreshDialog();
                // Without a popup there is none to close and end the wait, so it is ended here.
                if (!OpenSuccess("Successfully_equForging"))
                    RobotMainCenterView.instance.Live()?.SetNeedWait(false);
                break;
            case EquipOperation.Split:
                CloseAll("mechEquSplitView", "mechEquipmentInfo2", "mechEquipmentInfo");
                OpenSuccess("Successfully_mechEquSplit");
                break;
            case EquipOperation.Upgrade:
                ViewRobotEquUpgradeLogic.instance.Live()?.ShowEffect();
                break;
            case EquipOperation.PutOn:
                // The listeners, the unlocked equipment and the red points are brought up to date
                // before the selection dialogs close.
                GetInstance().DoUpdataEvent();
                CloseAll("mechEquSelectListView", "mechEquSelectListView2", "mechEquipmentInfo");
                break;
            case EquipOperation.TakeOff:
                GetInstance().DoUpdataEvent();
                CloseAll("mechEquipmentInfo");
                break;
        }
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ROBOT_EXCHANGE_SHOP)]
    private static void RobotExchangeShopHandler(NetStream stream) => result_exchangeOperat = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ROBOT_EXCHANGE_SHOP)]
    private static void RobotExchangeShopDoEvent()
    {
        if (result_exchangeOperat != 0)
            return;

        CloseAll("generaExchangeWindow");
        RobotExchangeShopView.instance.Live()?.RefreshToggleList();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROBOT_PutOn_EQUIP_BAG)]
    private static void RobotEquipPutOnHandler(NetStream stream)
    {
        var mechs = GetInstance();
        // Taken once, before any piece is replaced, so that each gain below is measured from the
        // power held before the push; 0 when no mech is controlled.
        var before = mechs.ControlTheRobot?.totalFightingForce ?? 0;
        // The whole push is read before any of it is applied, so a read that fails leaves the worn
        // pieces as they were.
        var worn = new List<(long ServerId, List<PackRobotEquipItem?> Pieces)>();
        stream.ReadEach(() =>
        {
            var serverId = stream.ReadInt64();
            worn.Add((serverId, ReadWornPieces(stream, serverId)));
        });

        foreach (var (serverId, pieces) in worn)
        {
            User.RobotEquipDic[serverId] = pieces;
            mechs.UpdateRobotEquipData(serverId, pieces);
            if (mechs.ControlTheRobot is { } controlled)
                RobotMainCenterView.instance.Live()?.SetGain((int)(controlled.totalFightingForce - before));
            // Adds up equal attributes over the pieces: 10 and 15 under one key give 25. OfType
            // also drops the null slots of empty parts.
            var attributes = new Dictionary<string, double>();
            foreach (var (key, value) in pieces.OfType<PackRobotEquipItem>().SelectMany(piece => piece.allEffectDic))
                attributes[key] = attributes.GetValueOrDefault(key) + value;
            // An empty part counts as 0 here. The sums are then handed to the mech, or dropped if
            // no record has this server id.
            var fight = pieces.Sum(piece => piece?.CombatEffectiveness ?? 0);
            mechs.GetTheRobotByServerId(serverId)?.MatchAttrButes(serverId, fight, attributes);
        }
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROBOT_PutOn_EQUIP_BAG)]
    private static void RobotEquipPutOnDoEvent()
    {
        GetInstance().DoUpdataEvent();
        ANotifications.OnItemChange();
    }

    /// <summary>The one kind that an operation gave; any other number of kinds gives the success dialog nothing new.</summary>
    private static (string ItemId, long Count)? ReadOneGain(NetStream stream)
    {
        // With no kind or several, the rest of the message stays unread and the null return clears
        // lastGain.
        var kinds = stream.ReadInt32();
        if (kinds != 1)
        {
            ADebug.LogRoutineError($"An operation on mech items gave {kinds} kinds of item.");
            return null;
        }

        var key = stream.ReadString16();
        var count = stream.ReadInt64();
        // "3:gem_b" gives "gem_b". A key without a colon is used whole, unlike in the split reply,
        // where it gives an empty id.
        return (key.Split(':').ElementAtOrDefault(1) ?? key, count);
    }

    private static void CloseAll(params string[] dialogs)
    {
        foreach (var dialog in dialogs)
            AUIManager.CloseDialog(dialog);
    }

    /// <summary>Opens a success popup; false, with a warning, where this client has no View row of that name.</summary>
    private static bool OpenSuccess(string viewId)
    {
        // Looked up first, so that a missing row ends in a warning and false instead of a call to
        // open it.
        if (ADataAtlasManager.GetDataWithTypeById<View>(viewId) is null)
        {
            ADebug.LogWarning("There is no View row \"{0}\" to open.", viewId);
            return false;
        }

        return AGameTools.ShowDialog(viewId).Exists();
    }
}
