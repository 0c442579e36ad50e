namespace Vorlund.Client.UI;

/// <summary>Colours as rows and texts write them: RRGGBB or RRGGBBAA.</summary>
public static class RichTextUtils
{
    public static string ColorToHex(Color color) => color.ToString()[1..].ToUpperInvariant();

    /// <summary>A colour of the kit's theme, such as "good" or "bad", as a colour tag writes it.</summary>
    public static string KitHex(string name) => ColorToHex(Theme.Color(name));

    /// <summary>The tag that opens a span in a colour of the kit's theme.</summary>
    public static string ColorTag(string tone) => $"<color=#{KitHex(tone)}>";

    /// <summary>A text in a colour of the kit's theme, as a colour span.</summary>
    public static string Colored(string? text, string tone) => $"{ColorTag(tone)}{text}</color>";

    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("0x", "").Replace("#", "");
        return Color.Parse("#" + (digits.Length == 8 ? digits : digits[..6]));
    }
}
