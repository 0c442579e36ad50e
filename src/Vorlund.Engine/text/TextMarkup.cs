/*
 * Turns a marked-up text into a list of style changes in text order, each saying where a tag
 * stands and which style follows it. Parse walks the tags that PairedTags lets through and keeps
 * the outer styles on a stack, so a closing tag brings back what held before its partner. Apply
 * serves both: PairedTags calls it to reject malformed opening tags, Parse to compute the new
 * style.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorlund.Engine;

/// <summary>The look of a stretch of text. Without a colour it has the label's.</summary>
internal readonly record struct SpanStyle(float Size, FontWeight Weight, bool Italic, Color? Color);

/// <summary>A tag in a text, and the style that holds behind it.</summary>
internal readonly record struct StyleChange(int Index, int Length, SpanStyle Style);

/// <summary>Reads the tags b, i, size and color. A tag that is malformed or has no partner stays plain text.</summary>
internal static partial class TextMarkup
{
    private const float LargestSize = 500;

    public static List<StyleChange> Parse(string text, SpanStyle plain)
    {
        var changes = new List<StyleChange>();
        var outer = new Stack<SpanStyle>();
        var style = plain;
        foreach (var tag in PairedTags(text))
        {
            if (IsClosing(tag))
            {
                // Never finds the stack empty, since PairedTags yields only complete, properly
                // nested pairs.
                style = outer.Pop();
            }
            else
            {
                outer.Push(style);
                style = Apply(tag, style)!.Value;
            }
            changes.Add(new StyleChange(tag.Index, tag.Length, style));
        }
        return changes;
    }

    private static IEnumerable<Match> PairedTags(string text)
    {
        var paired = new List<Match>();
        var open = new List<Match>();
        foreach (Match tag in Tag().Matches(text))
        {
            if (!IsClosing(tag))
            {
                if (Apply(tag, default) is not null)
                    open.Add(tag);
                continue;
            }
            var partner = open.FindLastIndex(candidate => NameOf(candidate) == NameOf(tag));
            if (partner < 0)
                continue;
            paired.Add(open[partner]);
            paired.Add(tag);
            // Tags opened inside the pair but still unclosed go too, which keeps pairs nested: of
            // b, i, /b, /i in that order, the bold pair counts and both italic tags stay text.
            open.RemoveRange(partner, open.Count - partner);
        }
        // Pairs are added as they close, inner before outer, so they need sorting back into text
        // order.
        return paired.OrderBy(tag => tag.Index);
    }

    private static bool IsClosing(Match tag) => tag.ValueSpan[1] == '/';

    private static string NameOf(Match tag) => tag.Groups["name"].Value.ToLowerInvariant();

    /// <summary>
    /// Null marks a malformed tag: an unreadable colour, or a size that is no number, not above 0
    /// or over 500.
    /// </summary>
    private static SpanStyle? Apply(Match tag, SpanStyle style)
    {
        var value = tag.Groups["value"].Value.Trim('"', '\'', ' ');
        return NameOf(tag) switch
        {
            "b" => style with { Weight = FontWeight.Bold },
            "i" => style with { Italic = true },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= LargestSize =>
                style with { Size = size },
            "color" when ParseColor(value) is { } color => style with { Color = color },
            _ => null,
        };
    }

    private static Color? ParseColor(string value) => Color.TryParse(value, out var color) ? color : null;

    [GeneratedRegex("</?(?<name>b|i|size|color)(=(?<value>[^<>]{1,24}))?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
