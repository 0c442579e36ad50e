namespace Vorlund.Client.Chat;

/// <summary>A gift of gold that is shared out among the first players to grab it.</summary>
public sealed class Redpacket : INetRecord
{
    public long id;
    public long time;

    /// <summary>The sender.</summary>
    public long uid;
    public string userName = "";
    public byte iconType;
    public byte iconId;
    public string iconName = "";
    public string itemId = "";
    public byte state;
    public byte type;
    public long unionId;
    public string greetings = "";
    public int redpacketGold;

    /// <summary>The number of shares.</summary>
    public int redpacketNum;
    public List<SmallRedpacket> gotRoles = [];

    /// <summary>A copy that a later reading of the packet leaves as it is.</summary>
    public Redpacket Copy()
    {
        var copy = (Redpacket)MemberwiseClone();
        copy.gotRoles = [.. gotRoles];
        return copy;
    }

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt64();
        time = stream.ReadInt64();
        uid = stream.ReadInt64();
        userName = stream.ReadString16();
        (iconType, iconId, iconName) = IconPair.Read(stream);
        itemId = stream.ReadString16();
        state = stream.ReadByte();
        type = stream.ReadByte();
        unionId = stream.ReadInt64();
        greetings = stream.ReadString16();
        redpacketGold = stream.ReadInt32();
        redpacketNum = stream.ReadInt32();
        gotRoles = ChatJson.Read<List<SmallRedpacket>>(stream.ReadString16()) ?? [];
    }
}

/// <summary>One share that has been taken.</summary>
public sealed class SmallRedpacket
{
    public long uid;
    public string name = "";
    public long time;

    /// <summary>The packet's sender.</summary>
    public long redpacketUid;
    public long redpacketId;
    public int gotGold;
}

/// <summary>Names a packet, in a chat line or in the player's history.</summary>
public sealed class EasyRedpacket
{
    public long redpacketId;
    public string itemId = "";

    /// <summary>In the sender's history: every share is gone. A chat line and the history of packets taken leave it out.</summary>
    public bool allTaken;
}
