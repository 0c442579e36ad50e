namespace Vorlund.Client.Activities;

/// <summary>The exchange: rewards traded for the parts that the player has gathered.</summary>
public sealed class ExchangeActvtInfo : ActivityDetailInfo
{
    public override void ReadFromNet(NetStream stream)
    {
        activityCellList.Clear();
        desc = RaceSteps.Desc(this, stream).desc;
        stream.ReadEach(() =>
        {
            var exchange = new ExchangeEvent { cellType = ActivityCellType.ACExchange };
            exchange.ReadFromNet(stream);
            activityCellList.Add(exchange);
        });
    }
}

/// <summary>One trade of the exchange: what it gives and what it takes. An id of 0 is an empty trade.</summary>
public sealed class ExchangeEvent : ActivityCell
{
    public int showRedPoint;
    public int id;
    public readonly List<ExchangeReward> rewards = [];
    public readonly List<ExchangePart> parts = [];

    public override void ReadFromNet(NetStream stream)
    {
        (showRedPoint, id) = (stream.ReadInt32(), stream.ReadInt32());
        if (id == 0)
            return;
        stream.ReadRecords(rewards);
        stream.ReadRecords(parts);
    }
}

/// <summary>A kind of goods and its count, given or taken by a trade.</summary>
public abstract class ExchangeGoods : INetRecord
{
    public string type = "";
    public string id = "";
    public int count;

    public void ReadFromNet(NetStream stream) => (type, id, count) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
}

/// <summary>What a trade gives.</summary>
public sealed class ExchangeReward : ExchangeGoods;

/// <summary>What a trade takes.</summary>
public sealed class ExchangePart : ExchangeGoods;
