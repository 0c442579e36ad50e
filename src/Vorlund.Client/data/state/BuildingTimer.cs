namespace Vorlund.Client.Data;

/// <summary>A countdown as the server sends it, in server seconds. Nearly every timed record uses it, not only buildings.</summary>
public partial class BuildingTimer : INetRecord
{
    public string type = "";
    public long start;
    public long fakeLast;

    /// <summary>The duration.</summary>
    public long last;

    /// <summary>The server's time when it sent the record.</summary>
    public long now;
    public bool isEnd;

    /// <summary>The game timer that counts this record down.</summary>
    public GameTimer? linkTimer;

    /// <summary>The server time of the times first counted, and the real time at which that was.</summary>
    private (long now, double at)? firstCounted;

    public BuildingTimer()
    {
    }

    /// <summary>Copies the times alone.</summary>
    public BuildingTimer(BuildingTimer other) => (start, last, now) = (other.start, other.last, other.now);

    public BuildingTimer(BuildQueueData queue) => (start, last, now) = (queue.start, queue.last, queue.now);

    public virtual void ReadFromNet(NetStream stream)
    {
        type = stream.ReadString16();
        start = stream.ReadInt64();
        last = stream.ReadInt64();
        now = stream.ReadInt64();
        isEnd = now >= start + last;
    }

    /// <summary>Reads an end time, and counts down to it from the present moment.</summary>
    public virtual void ReadLastFromNet(NetStream stream, string timerType)
    {
        var end = AGameTools.ServerTime2HUDTime(stream.ReadInt64());
        SetRemaining(timerType, (long)(end - Global.serverTime).TotalSeconds);
        isEnd = last < 1;
    }

    /// <summary>Makes this a countdown of which only the remaining time is known.</summary>
    public void SetRemaining(string timerType, long seconds) => (type, start, now, last) = (timerType, 0, 0, seconds);

    /// <summary>
    /// The seconds from the start to this moment: a record with server times that was counted before, as a march's that the
    /// map draws again for another server's map, goes on from the moment it was first counted, not from the time that was
    /// left when it came. A record that knows only the time left counts from the present moment.
    /// </summary>
    public double ElapsedSeconds => now == 0 ? now - start : now - start + Clock.RealTime - CountedSince();

    /// <summary>The real time at which these server times were first counted; the present moment the first time.</summary>
    internal double CountedSince()
    {
        if (firstCounted is not { } first || first.now != now)
            firstCounted = first = (now, Clock.RealTime);
        return first.at;
    }

    public bool IsEqual(BuildingTimer other) =>
        (type, start, fakeLast, last, now) == (other.type, other.start, other.fakeLast, other.last, other.now);
}
