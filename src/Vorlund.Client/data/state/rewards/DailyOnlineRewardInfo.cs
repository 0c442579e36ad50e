namespace Vorlund.Client.Data;

/// <summary>The current reward for staying online, and the wait until it can be claimed.</summary>
public class DailyOnlineRewardInfo
{
    /// <summary>An <see cref="Onlinereward"/> id, or "0" when there is none to show.</summary>
    public string onlineRewardId = "";
    public readonly BuildingTimer timer = new();

    /// <summary>1 when the reward can be claimed.</summary>
    public int isOver;

    /// <summary>Reads the record whole before it takes it in, so that one that breaks off leaves the reward and its wait alone.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var rewardId = stream.ReadString16();
        var wait = stream.Read<BuildingTimer>();
        var over = stream.ReadByte();

        onlineRewardId = rewardId;
        (timer.type, timer.start, timer.last, timer.now, timer.isEnd) = (wait.type, wait.start, wait.last, wait.now, wait.isEnd);
        TimerManager.SetNoBuildingTimer(timer, "");
        isOver = over;
    }
}
