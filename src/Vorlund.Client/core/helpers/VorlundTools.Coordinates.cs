using System.Text.RegularExpressions;

namespace Vorlund.Client.Core;

// Map coordinates written in a text, such as "120,455".
public static partial class VorlundTools
{
    private const string CoordinatePattern = "(?<x>[0-9]{1,4})[,，](?<y>[0-9]{1,4})";

    /// <summary>The coordinates of a text that lie on the world map, in order.</summary>
    public static List<Match> GetPosMatchList(string message) => [.. Coordinate().Matches(message).Where(IsOnTheMap)];

    /// <summary>The text as rich text in which each coordinate is a link.</summary>
    public static Paragraph GetPosParagraph(string tempStr, TextGenConfig config)
    {
        var link = new TextGenConfig { underline = true, underlineWidth = 3, color = Theme.Color("accent") };
        var paragraph = new Paragraph();
        var position = 0;
        foreach (var coordinate in GetPosMatchList(tempStr))
        {
            Add(tempStr[position..coordinate.Index], config);
            Add(coordinate.Value, link);
            position = coordinate.Index + coordinate.Length;
        }
        Add(tempStr[position..], config);
        return paragraph;

        void Add(string text, TextGenConfig style) => paragraph.fill(RichTextManager.Instance.HumanReadable2XML(text, style));
    }

    /// <summary>Rewrites each coordinate as the tag followed by the coordinate in one pair of parentheses.</summary>
    public static string InsertPositonEmoji(string emojiTag, string message)
    {
        var padding = AGameTools.IsPersiaLang() ? " " : "";
        return CoordinateWithParentheses().Replace(message, match =>
            IsOnTheMap(match) ? $"{padding}{emojiTag}({match.Value.Trim('(', ')')}){padding}" : match.Value);
    }

    private static bool IsOnTheMap(Match coordinate) =>
        !MapTool.IsTileOutOfBound(MapTool.ParseTile($"{coordinate.Groups["x"]}:{coordinate.Groups["y"]}"));

    [GeneratedRegex(CoordinatePattern)]
    private static partial Regex Coordinate();

    [GeneratedRegex($@"\({CoordinatePattern}\)|{CoordinatePattern}")]
    private static partial Regex CoordinateWithParentheses();
}
