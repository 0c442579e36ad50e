namespace Vorlund.Client.Core;

// When a shop banner is on offer. Its time limit reads "type;start~end#start~end": type 0 in durations since the server
// opened, type 1 in dates of the server's zone.
public static partial class AGameTools
{
    public static bool ShopItemTimeValidOneType(string? oneTypeTimeInfo) =>
        string.IsNullOrEmpty(oneTypeTimeInfo) || SecondsLeftInWindow(oneTypeTimeInfo) is not null;

    /// <summary>Whether any of several time limits, separated by "|", holds.</summary>
    public static bool ShopItemTimeValidAll(string? timeInfo) => (timeInfo ?? "").Split('|').Any(ShopItemTimeValidOneType);

    /// <summary>Counts down a banner's present window in a named timer. Without such a window, hides the countdown.</summary>
    public static void SetShopItemTimer(
        string bannerId, string? limitTime, Timer.DoFixedIntervalHandler timerEvent, Node textParent, string timerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(timerName);
        long? left = string.IsNullOrEmpty(limitTime) ? null : SecondsLeftInWindow(limitTime);
        textParent.Active = left is not null;
        if (left is { } seconds)
            TimerManager.SetNoBuildingTimer(new BuildingTimer { type = bannerId, last = seconds }, timerName)
                .AddFixedIntervalEvent(timerEvent);
    }

    private static long? SecondsLeftInWindow(string limitTime)
    {
        string[] typeAndWindows = limitTime.Split(';');
        Func<string, double>? secondsUntil = typeAndWindows[0] switch
        {
            "0" => moment => ToSecondsLong(moment) - Global.serverLiveTime,
            "1" => moment => (DateTime.Parse(moment, CultureInfo.InvariantCulture) - Global.serverTime).TotalSeconds,
            _ => null,
        };
        if (secondsUntil is null)
            return null;

        return typeAndWindows[1].Split('#').Select(window => window.Split('~'))
            .Where(window => secondsUntil(window[0]) <= 0 && secondsUntil(window[1]) >= 0)
            .Select(window => (long?)secondsUntil(window[1]))
            .FirstOrDefault();
    }
}
