namespace Vorlund.Client.Shops;

/// <summary>A gift pack offered for a time: its id, which the purchase carries, its end, and its goods.</summary>
public sealed class FirstGoodsSimplyInfo : INetRecord
{
    public const byte Offered = 1;

    public byte flag;
    public string gId = "";

    /// <summary>In milliseconds since 1970.</summary>
    public long expireTime;
    public GoldExchangeItem? firstGoodsInfo;

    /// <summary>A withdrawn offer keeps what it held, so that only the flag says whether it stands.</summary>
    public void ReadFromNet(NetStream stream)
    {
        flag = stream.ReadByte();
        if (flag == 0)
            return;
        gId = stream.ReadString16();
        expireTime = stream.ReadInt64();
        firstGoodsInfo = GoldExchangeItem.Read(stream, ShopTabType.OTHER);
    }
}
