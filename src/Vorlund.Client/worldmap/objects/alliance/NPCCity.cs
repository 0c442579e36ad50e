namespace Vorlund.Client.World;

/// <summary>A neutral city and its holder, as the server lists them.</summary>
public sealed class NPCCity : INetRecord
{
    public static readonly List<NPCCity> NPCCities = [];

    public string fixedID = "";
    public int position;
    public byte state;
    public long unionID;

    /// <summary>Replaces the list once it is read whole: one that breaks off leaves the cities as they were.</summary>
    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.MODULE_NPC_CITY)]
    public static void ReadNPCCities(NetStream stream) => stream.ReadRecords(NPCCities);

    public void ReadFromNet(NetStream stream)
    {
        fixedID = stream.ReadString16();
        position = stream.ReadInt32();
        state = stream.ReadByte();
        unionID = stream.ReadInt64();
    }
}
