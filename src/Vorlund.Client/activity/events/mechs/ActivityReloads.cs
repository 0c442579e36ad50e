namespace Vorlund.Client.Activities;

/// <summary>
/// The reloads of an activity's list and details that a panel asks for by itself while its record is missing or its time has
/// run out: at most one in <see cref="Interval"/> seconds for each activity, so that refreshes do not flood the server.
/// </summary>
public static class ActivityReloads
{
    public const double Interval = 5;

    private static readonly Dictionary<string, DateTime> asked = [];

    public static bool Allow(string activity)
    {
        var now = Clock.UtcNow;
        if (asked.TryGetValue(activity, out var last) && (now - last).TotalSeconds < Interval)
        {
            ADebug.Log("The details of {0} were asked for a moment ago.", activity);
            return false;
        }

        asked[activity] = now;
        return true;
    }
}
