namespace Vorlund.Client.Activities;

/// <summary>An offer of a score exchange: an item for so much score, a number of times. Type 1 or 2 names the offer to the server.</summary>
public sealed class ScoreToItemData
{
    public int ExchangeType;

    public string Title { get; set; } = "";

    public string ItemType { get; set; } = "";

    public string ItemId { get; set; } = "";

    public int ItemCount { get; set; }

    public int TotalScore { get; set; }

    public int SingleScore { get; set; }

    public int RemainCount { get; set; }

    public string TipsId { get; set; } = "";

    public bool isCanExchange => RemainCount >= 1 && TotalScore >= SingleScore;

    public static ScoreToItemData Create(NetStream stream, int exchangeType)
    {
        var data = new ScoreToItemData();
        data.ReadFromNet(stream, exchangeType);
        return data;
    }

    /// <summary>The reward reads "type#item#count"; a count that is no number stays 0, and a reward of fewer parts sets nothing.</summary>
    public void ReadFromNet(NetStream stream, int exchangeType)
    {
        Title = stream.ReadString16();
        var reward = stream.ReadString16();
        (TotalScore, SingleScore, RemainCount) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        TipsId = stream.ReadString16();
        ExchangeType = exchangeType;
        if (reward.Split('#') is [var type, var id, var count, ..])
        {
            (ItemType, ItemId) = (type, id);
            ItemCount = int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        }
        else
        {
            ADebug.LogWarning("ScoreToItemData Parse Error -> {0}", reward);
        }
    }
}
