namespace Vorlund.Client.Activities;

/// <summary>The activities of the coming days.</summary>
public sealed class ActivityWeekCalendarInfo : INetRecord
{
    public bool hasWeedCalendar;
    public int curDayIndex;
    public int dayCount;
    public readonly List<WeekCalendarInfo_Day> dayList = [];

    /// <summary>The setting that holds, as text, the first day of the calendar that the player opened last.</summary>
    public static string SeenKey => $"WeekCalendarRedHintKey{ANetModulesDataAtlas.userInfo.tavId}";

    /// <summary>Whether the calendar begins in another week than the one that the player opened last. Weeks start on Sunday.</summary>
    public bool IsUnseenWeek => dayList is [var first, ..] && WeekOf(first.dayTime) != WeekOf(SeenDay);

    private static long SeenDay => NumberOrZero.Long(Settings.GetString(SeenKey));

    public void ReadFromNet(NetStream stream)
    {
        hasWeedCalendar = stream.ReadInt32() == 1;
        if (!hasWeedCalendar)
            return;

        curDayIndex = stream.ReadInt32();
        dayCount = stream.ReadRecords(dayList);
    }

    private static DateTime WeekOf(long milliseconds)
    {
        var day = GameUtility.ConvertLongToDateTime(milliseconds).Date;
        return day.AddDays(-(int)day.DayOfWeek);
    }
}
