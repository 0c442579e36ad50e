namespace Vorlund.Client.Tasks;

/// <summary>A chapter: its state and its tasks, as the server last sent them. State 2 means its reward can be claimed.</summary>
public sealed class SecMission
{
    public const int RewardWaiting = 2;

    public string missonId = "";
    public byte state;
    public List<SecQuestMission>? secQuestMissions;

    public Plot plot => ADataAtlasManager.GetRow<Plot>(missonId);

    public int SecState => state - 1;

    public SecQuestMission? GetCellById(string id) => secQuestMissions?.Find(task => task.plotTask?.id == id);
}

/// <summary>A task of a chapter: 1 in progress, 2 done with its reward waiting, 3 claimed.</summary>
public sealed class SecQuestMission : INetRecord
{
    public const int InProgress = 1, RewardWaiting = 2, Claimed = 3;

    public string missonId = "";
    public byte state;
    public int currPro;
    public long maxValue;

    public PlotTask? plotTask => ADataAtlasManager.GetDataWithTypeById<PlotTask>(missonId);

    public int SecState => state - 1;

    public bool CanAwarded => state != InProgress;

    public void ReadFromNet(NetStream stream)
    {
        missonId = stream.ReadString16();
        currPro = stream.ReadInt32();
        maxValue = stream.ReadInt64();
        state = stream.ReadByte();
    }
}
