using System.Text.RegularExpressions;

namespace Vorlund.Client.Core;

// Amounts, percentages and dates as the player reads them.
public static partial class AGameTools
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;
    private const int Billion = 1_000_000_000;
    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = VLTime.kNumSecondsInDay;
    private const string OneDecimal = "f1";
    private const string UpToSevenDigits = "G7";

    public static readonly DateTime dt_1970 = new(1970, 1, 1);

    private static int ServerZoneHours => ANetModulesDataAtlas.userInfo.timeZoneDifference;

    /// <summary>999, 1.0K, 2.5M, 1.0B.</summary>
    public static string ToResourceString(long count) => WithMagnitude(count, OneDecimal);

    /// <summary>As <see cref="ToResourceString"/>, but in full below a million.</summary>
    public static string ToGoldResourceString(long count) => count < Million ? $"{count}" : ToResourceString(count);

    /// <summary>
    /// Power in full up to ten digits, and beyond as 12.3B, 3.3T, 140.7T and so on, so that any power fits the main screen's
    /// counter.
    /// </summary>
    public static string ToPowerString(long power) => InFullBelow(power, 10_000_000_000);

    /// <summary>
    /// A score in full below a million, and beyond as 1.2M, 12.8B and so on, so that any score fits the narrow column of the
    /// main screen's cross-server entrance.
    /// </summary>
    public static string ToScoreString(long score) => InFullBelow(score, Million);

    private static string InFullBelow(long amount, long fullUpTo)
    {
        if (amount > -fullUpTo && amount < fullUpTo)
            return amount.ToString(CultureInfo.InvariantCulture);
        var (size, unit) = (Math.Abs((decimal)amount), 0);
        for (; size >= Thousand && unit < PowerUnits.Length; unit++)
            size /= Thousand;
        var sign = amount < 0 ? "-" : "";
        return sign + decimal.Round(size, 1).ToString(OneDecimal, CultureInfo.InvariantCulture) + PowerUnits[unit - 1];
    }

    private static readonly string[] PowerUnits = ["K", "M", "B", "T", "P", "E"];

    /// <summary>999, 1.5K, 2K.</summary>
    public static string ToItemFaceString(long count) => WithMagnitude(count, UpToSevenDigits);

    /// <summary>59s, 1.5m, 24h, 3d.</summary>
    public static string ToItemFaceTimeString(int count) => count switch
    {
        < Minute => $"{count}s",
        < Hour => Quotient(count, Minute, UpToSevenDigits) + "m",
        <= Day => Quotient(count, Hour, UpToSevenDigits) + "h",
        _ => Quotient(count, Day, UpToSevenDigits) + "d",
    };

    /// <summary>Groups the integer digits of a decimal text, and keeps its sign and fraction as they are.</summary>
    public static string FormatMoney(string money)
    {
        EngineLog.Info("money " + money);
        int integerEnd = money.Contains('.') ? money.IndexOf('.') : money.Length;
        return GroupBoundary().Replace(money[..integerEnd], ",") + money[integerEnd..];
    }

    public static string ToCommaFormat(string str) => ToCommaFormat(long.Parse(str));

    public static string ToCommaFormat(long value) => Amounts.Format(value);

    public static int EmptyStringToInt(string? str) => string.IsNullOrEmpty(str) ? 0 : int.Parse(str);

    /// <summary>The first run of digits, or the empty text.</summary>
    public static string Convert(string str) => Digits().Match(str).Value;

    /// <summary>The seconds of a duration such as "1D2H30M5S". Any unit may be left out.</summary>
    public static long ToSecondsLong(string timeStr)
    {
        long seconds = 0;
        foreach (var (letter, unit) in new[] { ('D', Day), ('H', Hour), ('M', Minute), ('S', 1) })
        {
            if (timeStr.Split(letter, 2) is [var amount, var rest])
            {
                seconds += long.Parse(amount) * unit;
                timeStr = rest;
            }
        }
        return seconds;
    }

    public static string DeleteEndZero(string valueStr) => valueStr.Contains('.') ? valueStr.TrimEnd('0').TrimEnd('.') : valueStr;

    /// <summary>A negative number shows "-" only with <paramref name="needReduce"/>; otherwise it reads as a gain.</summary>
    public static string FloatToPercentString(float num, int decimals = 0, bool needPlus = false, bool needReduce = false) =>
        SignOf(num, needPlus, needReduce) + Percent((decimal)num, decimals);

    /// <inheritdoc cref="FloatToPercentString"/>
    public static string DoubleToPercentStringPlusOrReduce(
        double num, int decimals = 0, bool needPlus = false, bool needReduce = false) =>
        SignOf(num, needPlus, needReduce) + Percent((decimal)num, decimals);

    /// <summary>The absolute value in percent, with "+" on request when it is not negative.</summary>
    public static string DoubleToPercentString(double num, int decimals = 0, bool needSymbols = false) =>
        (num >= 0 && needSymbols ? "+" : "") + Percent((decimal)num, decimals);

    /// <summary>Always one decimal place, whatever <paramref name="decimals"/> says.</summary>
    public static string FloatToPercent_F1_String(float num, int decimals = 1) =>
        ((decimal)num * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    public static string IntToPercentString(int num, bool needSymbols = false) => num >= 0 && needSymbols ? $"+{num}%" : $"{num}%";

    public static string StringToPercentString(string num) => num + "%";

    /// <summary>Takes the total first, and joins so that the player reads the part first in either writing direction.</summary>
    public static string NumTotalString(string symbol, params object[] strs) =>
        string.Join(symbol, ALocalizeManager.Instance.IsRtl ? strs : Enumerable.Reverse(strs));

    /// <summary>Server seconds as the wall-clock time of the server's zone, which is what every screen shows.</summary>
    public static DateTime ServerTime2HUDTime(long seconds) => dt_1970.AddSeconds(seconds).AddHours(ServerZoneHours);

    public static DateTime ServerTime2ClientTime(long seconds) => VLTime.ToLocalDateTime(seconds);

    /// <summary>The inverse of <see cref="ServerTime2HUDTime"/>, in milliseconds.</summary>
    public static long ConvertDataTimeToLong(DateTime dt) => (long)(dt.AddHours(-ServerZoneHours) - dt_1970).TotalMilliseconds;

    public static string ToDataTimeString(DateTime dateTime) =>
        dateTime.ToString(ALocalizeManager.Instance.IsRtl ? "dd/MM/yyyy" : "yyyy/MM/dd", CultureInfo.InvariantCulture);

    private static string WithMagnitude(long count, string format) => count switch
    {
        < Thousand => $"{count}",
        < Million => Quotient(count, Thousand, format) + "K",
        < Billion => Quotient(count, Million, format) + "M",
        _ => Quotient(count, Billion, format) + "B",
    };

    // Through decimal, so that 1050 rounds as 1.05 does and not as the float just below it.
    private static string Quotient(long count, int unit, string format) =>
        ((decimal)((float)count / unit)).ToString(format, CultureInfo.InvariantCulture);

    private static string SignOf(double num, bool needPlus, bool needReduce) =>
        num < 0 && needReduce ? "-" : num != 0 && needPlus ? "+" : "";

    private static string Percent(decimal num, int decimals) =>
        DeleteEndZero((Math.Abs(num) * 100).ToString($"N{decimals}", CultureInfo.InvariantCulture)) + "%";

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"(?<=\d)(?=(\d{3})+$)")]
    private static partial Regex GroupBoundary();
}
