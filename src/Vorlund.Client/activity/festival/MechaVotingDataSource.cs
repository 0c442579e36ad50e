namespace Vorlund.Client.Activities;

/// <summary>The festival's vote: the time left, the votes the player has left, and the candidates, the featured one first.</summary>
public sealed class MechaVotingDataSource
{
    /// <summary>Milliseconds until the vote ends.</summary>
    public long CoolTime { get; set; }

    public int MyTicks { get; set; }

    public List<MechaVotingData> DataSource { get; } = [];

    public static MechaVotingDataSource Create(NetStream stream)
    {
        var vote = new MechaVotingDataSource { CoolTime = stream.ReadInt64(), MyTicks = stream.ReadInt32() };
        stream.ReadList(vote.DataSource, MechaVotingData.Create);
        return vote;
    }
}

/// <summary>A mech reward that can be voted for, and the votes it has.</summary>
public sealed class MechaVotingData
{
    public int DBID { get; set; }

    public string ItemType { get; set; } = "";

    public string ItemId { get; set; } = "";

    public int Score { get; set; }

    public Item? item => FestivalRewards.ItemOf(ItemId);

    public static MechaVotingData Create(NetStream stream)
    {
        var candidate = new MechaVotingData { DBID = stream.ReadInt32() };
        var reward = stream.ReadString16();
        var fields = reward.Split('#');
        if (fields.Length >= 2)
            (candidate.ItemType, candidate.ItemId) = (fields[0], fields[1]);
        else
            ADebug.LogWarning("MechaVotingData Parse Error -> {0}", reward);
        candidate.Score = stream.ReadInt32();
        return candidate;
    }
}
