namespace Vorlund.Client.Activities;

/// <summary>An offer of a score exchange: what one exchange costs and gives, the score there is, and the exchanges left.</summary>
public sealed class ScoreToItemData
{
    public string Title { get; set; } = "";

    public string ItemType { get; set; } = "";

    public string ItemId { get; set; } = "";

    public int ItemCount { get; set; }

    public int TotalScore { get; set; }

    public int SingleScore { get; set; }

    public int RemainCount { get; set; }

    public string TipsId { get; set; } = "";

    /// <summary>Which offer it is, 1 or 2, as the exchange request names it.</summary>
    public int ExchangeType;

    public bool isCanExchange => RemainCount >= 1 && TotalScore >= SingleScore;

    /// <summary>The share of one exchange that the score covers, 0 to 1; full when an exchange costs nothing.</summary>
    public float Progress => ActivityNumbers.Fill(TotalScore, SingleScore);

    public Item? item => FestivalRewards.ItemOf(ItemId);

    public static ScoreToItemData Create(NetStream stream, int exchangeType)
    {
        var offer = new ScoreToItemData();
        offer.ReadFromNet(stream, exchangeType);
        return offer;
    }

    public void ReadFromNet(NetStream stream, int exchangeType)
    {
        Title = stream.ReadString16();
        var reward = stream.ReadString16();
        var fields = reward.Split('#');
        if (fields.Length >= 3)
            (ItemType, ItemId, ItemCount) = (fields[0], fields[1], FestivalRewards.Count(fields[2]));
        else
            ADebug.LogWarning("ScoreToItemData Parse Error -> {0}", reward);
        (TotalScore, SingleScore, RemainCount, TipsId) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadString16());
        ExchangeType = exchangeType;
    }
}

/// <summary>The festival's score exchange: its two offers. There is one, which every push of its details refills.</summary>
public sealed class MechaExchangeScoreToItemMgr : ActivityDetailInfo
{
    private static MechaExchangeScoreToItemMgr? _instance;

    public static MechaExchangeScoreToItemMgr Instance => _instance ??= new MechaExchangeScoreToItemMgr();

    public List<ScoreToItemData> DataSource { get; } = [];

    public override void ReadFromNet(NetStream stream)
    {
        var about = stream.ReadString16();
        List<ScoreToItemData> offers = [ScoreToItemData.Create(stream, 1), ScoreToItemData.Create(stream, 2)];
        desc = about;
        DataSource.Clear();
        DataSource.AddRange(offers);
        EventDispatcher.TriggerEvent(VX3EventName.ScoreToItemDataRefresh);
    }
}
