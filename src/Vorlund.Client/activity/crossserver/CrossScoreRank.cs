namespace Vorlund.Client.Activities;

/// <summary>
/// The player's place in the cross-server ranking, with the names and scores above and the rewards of each band of places.
/// One record lives as long as the player's, refilled by each push.
/// </summary>
public sealed class CrossScoreRank
{
    public const int PersonalRanking = 0;

    public int rankType;
    public int curRank;
    public string curName = "";
    public long curScore;
    public readonly List<RankNameScore> rankList = [];
    public readonly List<RankReward> rewardList = [];

    /// <summary>The band of <see cref="curRank"/>; the last that holds it, and kept when none does.</summary>
    public int rewardIndex = -1;

    public void ReadFromNet(NetStream stream)
    {
        var (type, rank, name, score) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadString16(), stream.ReadInt64());
        var names = stream.ReadAll(NetStreamExtensions.Read<RankNameScore>);
        var bands = stream.ReadAll(NetStreamExtensions.Read<RankReward>);
        (rankType, curRank, curScore) = (type, rank, score);
        curName = type != PersonalRanking && name.Length == 0 ? "noRanking".ToI18NString() : name;
        rankList.Clear();
        rankList.AddRange(names);
        rewardList.Clear();
        rewardList.AddRange(bands);
        for (var band = 0; band < bands.Count; band++)
        {
            if (bands[band].rank_Min <= curRank && bands[band].rank_Max >= curRank)
                rewardIndex = band;
        }
    }
}

/// <summary>A name in the cross-server ranking, with its score.</summary>
public sealed class RankNameScore : INetRecord
{
    public string name = "";
    public long score;

    public void ReadFromNet(NetStream stream) => (name, score) = (stream.ReadString16(), stream.ReadInt64());
}

/// <summary>The rewards of a band of places.</summary>
public sealed class RankReward : INetRecord
{
    public int rank_Max;
    public int rank_Min;
    public string des = "";
    public string rewards = "";

    public void ReadFromNet(NetStream stream) =>
        (rank_Min, rank_Max, des, rewards) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadString16(), stream.ReadString16());
}
