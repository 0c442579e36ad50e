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
        if (!stream.ReadFlag())
        {
            needShow = false;
            return;
        }

        // Read whole before any of it is taken, so that a reply cut off leaves the allowance as it was.
        var (level, most, used, left) = (stream.ReadInt32(), stream.ReadInt64(), stream.ReadInt64(), stream.ReadInt32());
        List<long> taken = [.. Enumerable.Range(0, ResourceCount).Select(_ => stream.ReadInt64())];
        (needShow, targetLv, maxSpace, curSpace, lastTime, msgList) = (true, level, most, used, left, taken);
        timer.SetRemaining(TimerKey, lastTime);
        TimerManager.SetNoBuildingTimer(timer, "");
    }
}
