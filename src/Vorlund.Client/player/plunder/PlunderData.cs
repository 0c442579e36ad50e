namespace Vorlund.Client.Player;

/// <summary>How much of the city's plunder allowance is used, and when it resets.</summary>
public class PlunderData
{
    public const string TimerKey = "PlunderTimerKey";

    private const int ResourceCount = 4;

    public bool needShow;
    public int targetLv;
    public long maxSpace;
    public long curSpace;

    /// <summary>The seconds until the reset.</summary>
    public long lastTime = 999999999;

    /// <summary>The plundered amount of each resource.</summary>
    public List<long> msgList = [];
    public readonly BuildingTimer timer = new();

    public void ReadFromNet(NetStream stream)
    {
        needShow = stream.ReadFlag();
        if (!needShow)
            return;

        targetLv = stream.ReadInt32();
        maxSpace = stream.ReadInt64();
        curSpace = stream.ReadInt64();
        lastTime = stream.ReadInt32();
        msgList = [.. Enumerable.Range(0, ResourceCount).Select(_ => stream.ReadInt64())];
        timer.SetRemaining(TimerKey, lastTime);
        TimerManager.SetNoBuildingTimer(timer, "");
    }
}
