namespace Vorlund.Client.Core;

// When a shop banner is on offer. Its time limit reads "type;start~end#start~end": type 0 in durations since the server
// opened, type 1 in dates of the server's zone.
public static partial class AGameTools
{
    public static bool ShopItemTimeValidOneType(string? oneTypeTimeInfo) =>
        string.IsNullOrEmpty(oneTypeTimeInfo) || ShopWindowSecondsLeft(oneTypeTimeInfo) is not null;

    /// <summary>Whether any of several time limits, separated by "|", holds.</summary>
    public static bool ShopItemTimeValidAll(string? timeInfo) => (timeInfo ?? "").Split('|').Any(ShopItemTimeValidOneType);

    /// <summary>Counts down a banner's present window in a named timer. Without such a window, hides the countdown.</summary>
    public static void SetShopItemTimer(
        string bannerId, string? limitTime, Timer.DoFixedIntervalHandler timerEvent, Node textParent, string timerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(timerName);
        var left = ShopWindowSecondsLeft(limitTime);
        textParent.Active = left is not null;
        if (left is { } seconds)
            TimerManager.SetNoBuildingTimer(new BuildingTimer { type = bannerId, last = seconds }, timerName)
                .AddFixedIntervalEvent(timerEvent);
    }

    /// <summary>
    /// The whole seconds left in the first window of a time limit that holds now; null without a limit, outside its windows,
    /// and for a limit that does not read as one, which offers nothing.
    /// </summary>
    public static long? ShopWindowSecondsLeft(string? limitTime)
    {
        if (string.IsNullOrEmpty(limitTime) || limitTime.Split(';') is not [var type, var windows])
            return null;
        Func<string, double>? secondsUntil = type switch
        {
            "0" => moment => ToSecondsLong(moment) - Global.serverLiveTime,
            "1" => moment => (DateTime.Parse(moment, CultureInfo.InvariantCulture) - Global.serverTime).TotalSeconds,
            _ => null,
        };
        if (secondsUntil is null)
            return null;

        try
        {
            return windows.Split('#').Select(window => window.Split('~'))
                .Where(window => window is [var start, var end] && secondsUntil(start) <= 0 && secondsUntil(end) >= 0)
                .Select(window => (long?)secondsUntil(window[1]))
                .FirstOrDefault();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            ADebug.LogWarning("The time limit \"{0}\" does not read: {1}", limitTime, error.Message);
            return null;
        }
    }
}
