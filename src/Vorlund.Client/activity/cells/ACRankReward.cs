namespace Vorlund.Client.Activities;

/// <summary>The reward of a band of places in a ranking.</summary>
public sealed class ACRankReward : ActivityCell
{
    public int rankMin;
    public int rankMax;
    public string rankDesc = "";
    public string reward = "";

    /// <summary>The first place of the band, and its last when the band has more than one.</summary>
    public readonly List<int> rankList = [];

    public override void ReadFromNet(NetStream stream)
    {
        (rankMin, rankMax) = (stream.ReadInt32(), stream.ReadInt32());
        (rankDesc, reward) = (stream.ReadString16(), stream.ReadString16());
        FillRankList(rankList, rankMin, rankMax);
    }

    public static void FillRankList(List<int> list, int min, int max)
    {
        list.Clear();
        list.Add(min);
        if (min < max)
            list.Add(max);
    }
}
