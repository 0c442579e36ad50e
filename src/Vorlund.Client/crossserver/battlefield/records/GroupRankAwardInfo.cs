namespace Vorlund.Client.CrossServer;

/// <summary>The reward of a range of ranks, or the heading of a section of such rows.</summary>
public sealed class GroupRankAwardInfo : INetRecord
{
    public int rankMax;
    public int rankMin;

    /// <summary>Rewards joined by ","; each is kind#item#count.</summary>
    public string reward = "";
    public bool isTitle;
    public string title = "";

    public GroupRankAwardInfo()
    {
    }

    public GroupRankAwardInfo(string titleId) => (isTitle, title) = (true, titleId);

    public string rankSection => rankMin == rankMax
        ? rankMin.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}~{1}", rankMin, rankMax);

    public bool includeMe => rankMin <= GroupPlayerRankInfo.RankedPlaces
        && BFCrossServerController.Instance.myRankInfo is { } mine && rankMin <= mine.playerRank && mine.playerRank <= rankMax;

    public void ReadFromNet(NetStream stream)
    {
        var (lowest, highest, rewards) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadString16());
        (rankMin, rankMax, reward) = (lowest, highest, rewards);
    }
}
