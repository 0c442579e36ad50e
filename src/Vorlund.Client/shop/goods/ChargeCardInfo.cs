namespace Vorlund.Client.Shops;

/// <summary>The state of the player's month or week card.</summary>
public sealed class ChargeCardInfo : INetRecord
{
    public string bannerId = "";
    public string cardType = "";

    /// <summary>How long a new card lasts.</summary>
    public int fixedDays;

    /// <summary>The days left; below 1 the card is not active.</summary>
    public int days;
    public int rewarded;
    public int goldPreDay;

    /// <summary>1 while today's gold can be claimed.</summary>
    public int canReceive;
    public string desc = "";

    public void ReadFromNet(NetStream stream)
    {
        bannerId = stream.ReadString16();
        cardType = stream.ReadString16();
        fixedDays = stream.ReadInt32();
        days = stream.ReadInt32();
        rewarded = stream.ReadInt32();
        goldPreDay = stream.ReadInt32();
        canReceive = stream.ReadInt32();
        desc = stream.ReadString16();
    }
}
