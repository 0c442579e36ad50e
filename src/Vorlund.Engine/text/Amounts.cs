using System.Globalization;

namespace Vorlund.Engine;

/// <summary>
/// The one way an amount is printed for the player, with thousands separators: by labels, by the fields and pickers
/// that hold a whole number, and by texts that an amount is filled into.
/// </summary>
public static class Amounts
{
    /// <summary>84001 reads "84,001".</summary>
    public static string Format(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>A whole number as an amount, and anything else as it stands, for filling into a text.</summary>
    public static object? Argument(object? argument) => argument switch
    {
        int or long or short or uint or ushort => Format(System.Convert.ToInt64(argument, CultureInfo.InvariantCulture)),
        _ => argument,
    };

    /// <summary>Fills a text with its arguments, each whole number as an amount.</summary>
    public static string Fill(string format, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, [.. arguments.Select(Argument)]);

    /// <summary>A text that is only an amount, such as "+1700", "0/27100" or "5191/h", with separators; any other as it stands.</summary>
    public static string Group(string text) => Typesetting.GroupDigits(text);
}
