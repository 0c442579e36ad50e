namespace Vorlund.Client.Activities;

/// <summary>The rewards of a band of places in a stage of the mech trials.</summary>
public sealed class MechTrialsRankReward : ActivityCell
{
    public int rankMin;
    public int rankMax;
    public readonly List<int> rankList = [];
    public string reward1 = "";
    public string reward2 = "";
    public string desc = "";

    public override void ReadFromNet(NetStream stream)
    {
        (rankMin, rankMax) = (stream.ReadInt32(), stream.ReadInt32());
        (desc, reward1, reward2) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        ACRankReward.FillRankList(rankList, rankMin, rankMax);
    }
}
