namespace Vorlund.Client.Data;

/// <summary>The current reward for staying online, and the wait until it can be claimed.</summary>
public class DailyOnlineRewardInfo
{
    /// <summary>An <see cref="Onlinereward"/> id, or "0" when there is none to show.</summary>
    public string onlineRewardId = "";
    public readonly BuildingTimer timer = new();

    /// <summary>1 when the reward can be claimed.</summary>
    public int isOver;

    public void ReadFromNet(NetStream stream)
    {
        onlineRewardId = stream.ReadString16();
        timer.ReadFromNet(stream);
        TimerManager.SetNoBuildingTimer(timer, "");
        isOver = stream.ReadByte();
    }
}
