using System.Text.RegularExpressions;

namespace Vorlund.Engine;

/// <summary>Changes to how a text is printed, which leave what it says alone.</summary>
internal static partial class Typesetting
{
    /// <summary>Puts thousands separators into a text that is only an amount, such as "+1700", "0/27100" or "5191/h".</summary>
    public static string GroupDigits(string text) =>
        LongNumber().IsMatch(text) && Amount().IsMatch(text) ? GroupStart().Replace(text, ",") : text;

    /// <summary>A text with tags stays as it is.</summary>
    public static string Capitals(string text) => text.Contains('<') ? text : text.ToUpperInvariant();

    [GeneratedRegex("[0-9]{4}")]
    private static partial Regex LongNumber();

    [GeneratedRegex(@"^(?>[-+x×/ ]|<[^<>]*>|0(?![0-9])|[1-9][0-9]*)+h?$")]
    private static partial Regex Amount();

    [GeneratedRegex("(?<=[0-9])(?=(?:[0-9]{3})+(?![0-9]))(?![^<>]*>)")]
    private static partial Regex GroupStart();
}
