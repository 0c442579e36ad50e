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
    public readonly List<ExchangeGoods> rewards = [];
    public readonly List<ExchangeGoods> parts = [];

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
public sealed class ExchangeGoods : INetRecord
{
    public string type = "";
    public string id = "";
    public int count;

    public void ReadFromNet(NetStream stream) => (type, id, count) = (stream.ReadString16(), stream.ReadString16(), stream.ReadInt32());
}
