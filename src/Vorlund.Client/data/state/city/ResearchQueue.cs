namespace Vorlund.Client.Data;

/// <summary>A research queue, and the database id of the building that uses it.</summary>
public class ResearchQueue : INetRecord
{
    public string timerType = "";
    public long start;
    public long last;
    public long now;
    public long building;

    public void ReadFromNet(NetStream stream)
    {
        var timer = stream.Read<BuildingTimer>();
        (timerType, start, last, now) = (timer.type, timer.start, timer.last, timer.now);
        building = stream.ReadInt64();
    }
}
