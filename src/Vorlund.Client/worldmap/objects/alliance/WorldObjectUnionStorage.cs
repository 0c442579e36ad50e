/*
 * Sends the player's deposits and withdrawals at an alliance warehouse and holds the record that
 * describes it. SendStorageOperate only sends a request and changes no field here; amounts change
 * when ReadFromNet fills a record, with the base class reading the shared alliance part first.
 * GetUserStorageInfo then searches the stores that were read for the player's own.
 */
namespace Vorlund.Client.World;

/// <summary>The alliance warehouse, where each member stores resources within a daily limit.</summary>
public sealed class WorldObjectUnionStorage : WorldUnionBaseBuilding
{
    public readonly List<PlayerStorageInfo> playerStorageInfos = [];
    public readonly Dictionary<string, long> levelUpCostDic = [];
    public long todayCapacityMax;

    /// <summary>What the player has stored today.</summary>
    public long todayCapacityValue;
    public int nextConstuctTime;
    public StorageState storageState;

    public enum StorageState
    {
        Storage,
        TakeOut,
        Deposit,
    }

    /// <summary>
    /// The numeric value goes on the wire as one byte, so the order of the members is part of the
    /// protocol: OP_DEPOSIT is sent as 0, OP_TAKE as 1.
    /// </summary>
    public enum OPType
    {
        OP_DEPOSIT,
        OP_TAKE,
    }

    public static void SendStorageOperate(OPType operation, float x, float y, IReadOnlyDictionary<string, long> amounts) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_UNION_STORAGE_OPERATE, request =>
        {
            request.WriteByte((byte)operation);
            request.WriteInt32(MapTool.Coordinate2Position((int)x, (int)y));
            // Amounts travel as one text: 500 of "a" and 20 of "b" become "a:500#b:20".
            request.WriteString16(string.Join('#', amounts.Select(amount => $"{amount.Key}:{amount.Value}")));
        });

    /// <summary>The reply changes nothing: the warehouse arrives as a new record.</summary>
    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_UNION_STORAGE_OPERATE)]
    public static void ReceiveStorageOperateData(NetStream stream) => ADebug.Log($"ReceiveStorageOperateData {stream.ReadByte()}");

    /// <summary>
    /// Null while no store in the list belongs to the player.
    /// </summary>
    public PlayerStorageInfo? GetUserStorageInfo() => playerStorageInfos.Find(goods => goods.playerInfo.IsSelf);

    public override bool ShowGuideTips(WorldBuildingButton? button) =>
        GetBelong() == WorldObjectBelong.Team && ShowTipOnce(WorldGuideTipsType.allianceStorage, button);

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        stream.ReadRecords(playerStorageInfos);
        todayCapacityMax = stream.ReadInt64();
        todayCapacityValue = stream.ReadOwnAmount(todayCapacityValue);
    }
}
