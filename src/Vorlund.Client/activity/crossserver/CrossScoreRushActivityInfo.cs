namespace Vorlund.Client.Activities;

/// <summary>The cross-server score race: the player's score and place, the alliance's, and the goals of each.</summary>
public sealed class CrossScoreRushActivityInfo : ActivityDetailInfo
{
    public string m_des = "";
    public long player_score;
    public int player_rank;
    public readonly List<RankMsg_CrossScoreRushInfo> personalRankList = [];
    public readonly List<RankMsg_CrossScoreRushInfo> unionRankList = [];
    public bool hasUnion;
    public string unionName = "";
    public long unionScore;
    public int unionRank;

    public override void ReadFromNet(NetStream stream)
    {
        ADebug.Log("CrossScoreRush");
        m_des = stream.ReadString16();
        player_score = stream.ReadInt64();
        player_rank = stream.ReadInt32();
        var personal = stream.ReadAll(NetStreamExtensions.Read<RankMsg_CrossScoreRushInfo>);
        hasUnion = stream.ReadInt32() == 1;
        if (hasUnion)
            (unionName, unionScore, unionRank) = (stream.ReadString16(), stream.ReadInt64(), stream.ReadInt32());
        // The alliance's score comes once more after the block, and holds, with an alliance or without.
        unionScore = stream.ReadInt64();
        var union = stream.ReadAll(NetStreamExtensions.Read<RankMsg_CrossScoreRushInfo>);
        personalRankList.Clear();
        personalRankList.AddRange(personal);
        unionRankList.Clear();
        unionRankList.AddRange(union);
    }
}

/// <summary>A goal of the cross-server score race: the score it needs, its rewards and whether they are claimed.</summary>
public sealed class RankMsg_CrossScoreRushInfo : INetRecord
{
    public string needScoreStr = "";
    public string rewards = "";
    public RewardState state;

    public void ReadFromNet(NetStream stream) =>
        (needScoreStr, rewards, state) = (stream.ReadString16(), stream.ReadString16(), (RewardState)stream.ReadInt32());
}
