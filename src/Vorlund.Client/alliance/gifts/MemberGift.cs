namespace Vorlund.Client.Alliances;

/// <summary>The gifts that a member has opened or cleared.</summary>
public sealed class MemberGift : INetRecord
{
    public readonly List<MemberGotGift> gotGifts = [];
    public int gotNum;

    public void ReadFromNet(NetStream stream)
    {
        gotNum = stream.ReadInt32();
        stream.ReadRecords(gotGifts);
    }
}

/// <summary>What one gift gave a member.</summary>
public sealed class MemberGotGift : INetRecord
{
    public readonly List<string> giftList = [];
    public string giftId = "";

    /// <summary>1 once it has been cleared from the list.</summary>
    public byte giftState;

    public void ReadFromNet(NetStream stream)
    {
        giftId = stream.ReadString16();
        giftState = stream.ReadByte();
        stream.ReadStrings(giftList);
    }
}
