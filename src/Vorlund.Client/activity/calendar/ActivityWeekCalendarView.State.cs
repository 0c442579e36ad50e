namespace Vorlund.Client.Activities;

/// <summary>The week calendar. Its record and its red point outlive the dialog.</summary>
public sealed partial class ActivityWeekCalendarView
{
    public static ActivityWeekCalendarInfo weekCalendarInfo = new();
    public static bool hasRedHint;
}
