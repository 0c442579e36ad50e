namespace Vorlund.Client.Activities;

/// <summary>The operations centre's score exchange: its two offers, and the exchange cells it lists in the shared activity list.</summary>
public sealed class OperationsExchangeActvtWithScoreInfo : ActivityDetailInfo
{
    public List<ScoreToItemData> DataSource { get; } = new(8);

    /// <summary>Reads the whole body before changing anything, so that a cut-off push leaves the offers as they were.</summary>
    public override void ReadFromNet(NetStream stream)
    {
        List<ScoreToItemData> offers = [ScoreToItemData.Create(stream, 1), ScoreToItemData.Create(stream, 2)];
        var cells = stream.ReadAll(entry =>
        {
            var exchange = new ExchangeEvent { cellType = ActivityCellType.ACExchange };
            exchange.ReadFromNet(entry);
            return exchange;
        });
        DataSource.Clear();
        DataSource.AddRange(offers);
        EventDispatcher.TriggerEvent(VX3EventName.ScoreToItemDataRefresh);
        activityCellList.Clear();
        activityCellList.AddRange(cells);
    }
}
