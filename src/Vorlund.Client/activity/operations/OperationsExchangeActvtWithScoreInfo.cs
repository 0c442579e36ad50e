namespace Vorlund.Client.Activities;

/// <summary>The operations centre's score exchange: its two offers, and the trades of the shared activity list.</summary>
public sealed class OperationsExchangeActvtWithScoreInfo : ActivityDetailInfo
{
    public readonly List<ScoreToItemData> DataSource = new(8);

    public override void ReadFromNet(NetStream stream)
    {
        DataSource.Clear();
        DataSource.Add(ScoreToItemData.Create(stream, 1));
        DataSource.Add(ScoreToItemData.Create(stream, 2));
        EventDispatcher.TriggerEvent(VX3EventName.ScoreToItemDataRefresh);
        activityCellList.Clear();
        stream.ReadEach(() =>
        {
            var exchange = new ExchangeEvent { cellType = ActivityCellType.ACExchange };
            exchange.ReadFromNet(stream);
            activityCellList.Add(exchange);
        });
    }
}
