/*
 * Carries one announced activity from the stream to the calendar's rows and to the tip opened from
 * them.
 */
namespace Vorlund.Client.Activities;

/// <summary>An activity that the calendar announces.</summary>
public sealed class WeekCalendarInfo_Day_Activity : INetRecord
{
    public long startTime;
    public string actName = "";
    public string actMsg = "";
    public string actRewards = "";
    public string actColor = "";
    public string actImage = "";

    public void ReadFromNet(NetStream stream)
    {
        startTime = stream.ReadInt64();
        // Five strings in a row: a swapped pair would still read, but land in the wrong fields.
        actName = stream.ReadString16();
        actMsg = stream.ReadString16();
        actRewards = stream.ReadString16();
        actColor = stream.ReadString16();
        actImage = stream.ReadString16();
    }
}
