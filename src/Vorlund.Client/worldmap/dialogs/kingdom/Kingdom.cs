using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.World;

/// <summary>What an appoint or dismiss request does; it goes out as a byte.</summary>
public enum KingdomOperationType
{
    ReadOnly = 0,
    Appoint = 1,
    Disappoint = 2,
}

/// <summary>The kingdom of an alliance that holds neutral cities: its king and officials, and its prisoners.</summary>
public sealed class Kingdom
{
    public long databaseID;
    public string name = "";

    /// <summary>The Npccity row of the city that seats the kingdom.</summary>
    public string fixedNPCCityID = "";
    public List<KingdomMember> officials = [];
    public List<KingdomMember> slaves = [];

    /// <summary>The result of the last reply: 0 when it filled the record.</summary>
    public static byte lastResult;

    public static void Request(long unionID, byte operationType, long tavID, string fixedID) =>
        ANetManager.SocketGameSend(INSTRUCTION_KINGDOM, stream =>
        {
            stream.WriteInt64(unionID);
            stream.WriteByte(operationType);
            stream.WriteInt64(tavID);
            stream.WriteString16(fixedID);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_KINGDOM)]
    public static void Respond(NetStream stream)
    {
        lastResult = stream.ReadByte();
        if (lastResult == 0)
            ViewKingdomLogic.kingdom.ReadFromNet(stream);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_KINGDOM)]
    public static void Respond() => ANotifications.OnKingdomInfoReceived();

    /// <summary>Reads the whole reply before it changes the record, so that a broken one leaves it as it was.</summary>
    public void ReadFromNet(NetStream stream)
    {
        const int whole = 0, added = 1, removed = 2;
        var (id, kingdomName, seat, mode) = (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16(), stream.ReadByte());
        var members = mode is whole or added or removed ? stream.ReadAll(NetStreamExtensions.Read<KingdomMember>) : [];
        (databaseID, name, fixedNPCCityID) = (id, kingdomName, seat);
        switch (mode)
        {
            case whole:
                officials.Clear();
                slaves.Clear();
                members.ForEach(Add);
                break;
            case added:
                members.ForEach(Add);
                break;
            case removed:
                members.ForEach(member => KingdomUtility.RemoveByTavID(member.state != 0 ? slaves : officials, member));
                break;
        }
    }

    private void Add(KingdomMember member) => (member.state != 0 ? slaves : officials).Add(member);
}

/// <summary>A player in a post of a kingdom.</summary>
public sealed class KingdomMember : INetRecord
{
    public long playerID;
    public string playerName = "";

    /// <summary>0 for a numbered portrait, whose number <see cref="iconID"/> holds as text.</summary>
    public byte iconType;
    public string iconID = "";

    /// <summary>0 for an official or the king, otherwise a prisoner.</summary>
    public byte state;
    public bool isKing;

    /// <summary>The Governmentpost row of the post; the king's is "King".</summary>
    public string fixedID = "";

    public void ReadFromNet(NetStream stream)
    {
        playerID = stream.ReadInt64();
        playerName = stream.ReadString16();
        iconType = stream.ReadByte();
        iconID = stream.ReadString16();
        state = stream.ReadByte();
        isKing = stream.ReadByte() == 1;
        fixedID = stream.ReadString16();
    }

    /// <summary>Shows the member's portrait; one that is not a number keeps the picture that the image has.</summary>
    public void ShowHead(Image? image)
    {
        if (image is not null && byte.TryParse(iconID, NumberStyles.None, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(image, head, iconType, iconID);
    }
}

/// <summary>Finds members of a kingdom's lists.</summary>
public static class KingdomUtility
{
    public static bool RemoveByTavID(List<KingdomMember> members, KingdomMember candidate)
    {
        var index = members.FindIndex(member => member.playerID == candidate.playerID);
        if (index >= 0)
            members.RemoveAt(index);
        return index >= 0;
    }

    public static bool GetKingdomMemberByPost(List<KingdomMember> members, string postId, out int index)
    {
        index = members.FindIndex(member => member.fixedID == postId);
        return index >= 0;
    }

    public static int GetKingdomKing(List<KingdomMember> members, out int index)
    {
        index = members.FindIndex(member => member.isKing);
        return index;
    }
}
