namespace Vorlund.Client.Activities;

/// <summary>
/// The closing page of a season: its sections, each with the rewards handed out for it, and a last line of text. The last
/// entry of <see cref="msgList"/> is that line, a section without reward lines.
/// </summary>
public sealed class SeasonInfoEnd_Msg : INetRecord
{
    public int count;
    public readonly List<SeasonInfoEnd_Cell> msgList = [];

    public void ReadFromNet(NetStream stream)
    {
        var sections = new List<SeasonInfoEnd_Cell>();
        stream.ReadEach<SeasonInfoEnd_Cell>(sections.Add);
        sections.Add(new SeasonInfoEnd_Cell { desc = stream.ReadString16() });
        msgList.Clear();
        msgList.AddRange(sections);
        count = msgList.Count;
    }
}

/// <summary>A section of the closing page: what it was for and the reward lines of its places.</summary>
public sealed class SeasonInfoEnd_Cell : INetRecord
{
    public int count;
    public readonly List<SeasonInfoEnd_RewardCell> rewardCells = [];
    public string desc = "";

    public void ReadFromNet(NetStream stream)
    {
        count = stream.ReadRecords(rewardCells);
        desc = stream.ReadString16();
    }
}

/// <summary>A reward line of the closing page: whom it went to and the rewards, each "kind#item#count".</summary>
public sealed class SeasonInfoEnd_RewardCell : INetRecord
{
    public string id = "";
    public string reward = "";
    public string desc = "";
    public RewardState state;

    public void ReadFromNet(NetStream stream)
    {
        (id, reward, desc) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        state = RewardState.notAchieve;
    }
}
