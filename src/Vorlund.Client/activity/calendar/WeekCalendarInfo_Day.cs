/*
 * Carries one calendar day from the stream to the row that shows its date and activities.
 */
namespace Vorlund.Client.Activities;

/// <summary>One day of the calendar.</summary>
public sealed class WeekCalendarInfo_Day : INetRecord
{
    public int dayIndex;

    /// <summary>Milliseconds since 1970.</summary>
    public long dayTime;
    public int actCount;
    public readonly List<WeekCalendarInfo_Day_Activity> actList = [];

    public void ReadFromNet(NetStream stream)
    {
        dayIndex = stream.ReadInt32();
        dayTime = stream.ReadInt64();
        // ReadRecords fills actList, and its return value is kept as actCount.
        actCount = stream.ReadRecords(actList);
    }
}
