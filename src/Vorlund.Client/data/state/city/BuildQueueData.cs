namespace Vorlund.Client.Data;

/// <summary>A build queue. Its times tell how long a bought queue lasts, not how long its building takes.</summary>
public class BuildQueueData : INetRecord
{
    public const string Permanent = "FOREVER";
    public const string Bought = "QUEUE";

    /// <summary>The queue's widget, set by the city map.</summary>
    public Node? transform;
    public string timerType = "";

    /// <summary>A bought queue that never runs out.</summary>
    public bool isForeverSpe;
    public long start;
    public long last;
    public long now;

    /// <summary>0 while the queue is idle.</summary>
    public long buildingDataBaseID;

    public void ReadFromNet(NetStream stream)
    {
        var timer = stream.Read<BuildingTimer>();
        (timerType, start, last, now) = (timer.type, timer.start, timer.last, timer.now);
        buildingDataBaseID = stream.ReadInt64();
    }
}
