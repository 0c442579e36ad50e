/*
 * Turns Unix seconds into local times and back, and formats durations as text. The present moment
 * comes from Clock.UtcNow and the zone from LocalZone, so day boundaries follow the device, while
 * ServerTime2OfflineTime alone measures against the server's clock. UnixTimeStampToDateTime leads
 * from seconds to local time and ToUnix leads back; the day methods go through both. Nothing is
 * cached, so a changed clock or zone shows in the next call.
 */
namespace Vorlund.Client.Core;

/// <summary>Unix times of the device's own clock, and the duration texts that countdowns show.</summary>
public static class VLTime
{
    public const int kNumSecondsInDay = 86400;

    private const int SecondsInHour = 3600;
    private const int SecondsInMinute = 60;

    public static readonly DateTime epoch = DateTime.UnixEpoch;

    private static TimeZoneInfo LocalZone => Clock.Provider.LocalTimeZone;

    public static long CurrentUnix() => ToUnix(Clock.UtcNow);

    public static long CurrentUnixWithFeatureOffset(string offsetName) => CurrentUnix();

    /// <summary>
    /// Strict, like its counterpart below: during the very second of the timestamp both return
    /// false.
    /// </summary>
    public static bool TryBeforeTimestamp(long timestamp) => CurrentUnix() < timestamp;

    public static bool TryBeyondTimestamp(long timestamp) => timestamp < CurrentUnix();

    /// <summary>
    /// Keeps the fraction of a second that CurrentUnix drops, and turns negative once the moment
    /// has passed.
    /// </summary>
    public static float SecondsUntil(long to) => (float)(to - (Clock.UtcNow - epoch).TotalSeconds);

    public static float SecondsUntilWithFeatureOffset(string offsetName, long to) => SecondsUntil(to);

    public static float SecondsUntilTomorrow(string? featureOffsetName = null)
    {
        // Starts from whole seconds: 23:59:59 gives 1, and midnight itself gives 86400, not 0.
        var now = ToLocalDateTime(CurrentUnix());
        return (float)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    public static long DayStartSeconds() => ToUnix(ToLocalDateTime(CurrentUnix()).Date);

    public static long DayEndSeconds() => DayStartSeconds() + kNumSecondsInDay;

    /// <summary>Seconds to add to local time to get UTC.</summary>
    public static long TimeZoneOffset() => -(long)LocalZone.GetUtcOffset(Clock.UtcNow).TotalSeconds;

    /// <summary>
    /// Text without a zone is read as time in LocalZone, through the Unspecified case of ToUnix.
    /// Text that cannot be parsed throws.
    /// </summary>
    public static long GetTimestamp(string dateTimeString) => ToUnix(DateTime.Parse(dateTimeString, CultureInfo.CurrentCulture));

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(epoch.AddSeconds(unixTimeStamp), LocalZone);

    public static DateTime ToLocalDateTime(long unixTimestamp) => UnixTimeStampToDateTime(unixTimestamp);

    // The same in the shape of script commands.
    public static object BeforeTimestamp(object[] args) => TryBeforeTimestamp(Convert.ToInt64(args[0]));
    public static object BeyondTimestamp(object[] args) => TryBeyondTimestamp(Convert.ToInt64(args[0]));
    public static object GetTimestamp(object[] args) => GetTimestamp($"{args[0]}");
    public static object TimeZoneOffset(object[] args) => TimeZoneOffset();

    /// <summary>"1D 02:03:04", "02:03:04", or "03:04" under an hour. A negative duration reads as zero.</summary>
    public static string SecondsAsFormattedString(long timeInSeconds, bool showZeroHour = true)
    {
        // For example, 93784 splits into 1 day and 7384 seconds, which reads "1D 02:03:04".
        var (days, rest) = Math.DivRem(Math.Max(timeInSeconds, 0), kNumSecondsInDay);
        long hours = rest / SecondsInHour;
        string minutesAndSeconds = $"{rest % SecondsInHour / SecondsInMinute:00}:{rest % SecondsInMinute:00}";
        if (days > 0)
            return $"{days}D {hours:00}:{minutesAndSeconds}";
        // The flag matters only under an hour: 184 gives "00:03:04" with it and "03:04" without.
        return hours > 0 || showZeroHour ? $"{hours:00}:{minutesAndSeconds}" : minutesAndSeconds;
    }

    public static string MillisecondsAsFormattedString(int timeInMilliseconds)
    {
        // Both parts of a negative duration are zero or less, so -1500 reads "00:00:00" with no
        // milliseconds.
        var (seconds, rest) = Math.DivRem(timeInMilliseconds, 1000);
        return SecondsAsFormattedString(seconds, showZeroHour: true) + (rest > 0 ? $"{rest}ms" : "");
    }

    /// <summary>"01:02" for hours and minutes, or "1D:01" for days and hours.</summary>
    public static string SecondsAsHHMMString(int timeInSeconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(timeInSeconds, 0));
        return span.Days > 0 ? $"{span.Days}D:{span.Hours:00}" : $"{span.Hours:00}:{span.Minutes:00}";
    }

    public static string AddZeroPrefix(int number) => number > 9 ? $"{number}" : $"0{number}";

    public static string DateTimeAsFormattedString(DateTime dateTime) =>
        dateTime.ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// How long ago a server time was, in the largest unit that fits: for members who are offline. Nothing until the server's
    /// clock is known.
    /// </summary>
    public static string ServerTime2OfflineTime(long serverTime)
    {
        if (!Global.IsServerTimeKnown)
            return "";
        var span = Global.serverTime - AGameTools.ServerTime2HUDTime(serverTime);
        // Days and Hours are components, not totals, so the largest must be tested first: 25 hours
        // has Days 1 and Hours 1, and shows as 1 day. The id ending in "time" receives hours, and
        // the one ending in "hour" receives minutes.
        var (textId, amount) = span switch
        {
            { Days: > 0 } => ("alliance_shop_txt_day", span.Days),
            { Hours: > 0 } => ("alliance_shop_txt_time", span.Hours),
            _ => ("alliance_shop_txt_hour", span.Minutes),
        };
        return AGameTools.GetStringContentFormat(textId, amount);
    }

    private static long ToUnix(DateTime time)
    {
        // Converting to a zone other than the system's own yields an Unspecified time.
        // ToUniversalTime would read that in the system's zone, so LocalZone's offset is
        // subtracted here instead.
        var utc = time.Kind == DateTimeKind.Unspecified ? time - LocalZone.GetUtcOffset(time) : time.ToUniversalTime();
        return (utc - epoch).Ticks / TimeSpan.TicksPerSecond;
    }
}
