namespace Vorlund.Client.Data;

/// <summary>The leader check: a timed list of targets. A closed check carries nothing but its flag.</summary>
public class LeaderCheckData : INetRecord
{
    public const string TimerKey = "LeaderCheckData_TimeKey";

    public bool isOpen;
    public long startTime;
    public long endTime;
    public long nowTime;
    public int itemCount;
    public int targetCount;
    public int state;
    public readonly BuildingTimer timer = new();
    public readonly List<LeaderCheckTarget> curMsg = [];

    public void ReadFromNet(NetStream stream)
    {
        isOpen = stream.ReadFlag();
        if (!isOpen)
            return;

        startTime = stream.ReadInt64();
        endTime = stream.ReadInt64();
        nowTime = stream.ReadInt64();
        itemCount = stream.ReadInt32();
        targetCount = stream.ReadRecords(curMsg);
        state = stream.ReadByte();

        // The countdown starts only once the record is whole, so that one that breaks off leaves the running one alone.
        timer.SetRemaining(TimerKey, endTime - nowTime);
        TimerManager.SetNoBuildingTimer(timer, "");
    }
}
