namespace Vorlund.Client.Activities;

/// <summary>The gift packs that a season sells, and their countdown.</summary>
public sealed class SeasonGiftInfo : INetRecord
{
    public const string TimerKey = "SeasonActivity_Gift_TimerKey";

    /// <summary>The states of the gift packs: announced, and on sale.</summary>
    public const int Coming = 1, OnSale = 2;

    public int giftActState;
    public int actId;
    public string giftActName = "";
    public string giftActTime = "";
    public string giftActDay = "";
    public string giftActMsg = "";

    /// <summary>Seconds.</summary>
    public long giftActLeftTime;

    public void ReadFromNet(NetStream stream)
    {
        (giftActName, giftActTime, giftActDay, giftActMsg) =
            (stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        (giftActState, giftActLeftTime) = (stream.ReadInt32(), stream.ReadInt64());
        TimerManager.SetNoBuildingTimer(new BuildingTimer { type = TimerKey, last = giftActLeftTime });
    }
}
