namespace Vorlund.Client.Alliances;

/// <summary>One chest, which each member can open until its timer ends.</summary>
public sealed class UnionGift : INetRecord
{
    public readonly BuildingTimer timer = new();
    public string id = "";
    public byte state;
    public string itemId = "";

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadString16();
        state = stream.ReadByte();
        timer.ReadFromNet(stream);
        itemId = stream.ReadString16();
    }
}
