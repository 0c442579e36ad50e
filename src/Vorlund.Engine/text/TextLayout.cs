using System.Globalization;
using System.Text;

namespace Vorlund.Engine;

/// <summary>One 16-bit unit of a laid-out text. Tags, line feeds and the second half of a surrogate pair have no glyph.</summary>
internal record struct PlacedUnit(Glyph? Glyph, SpanStyle Style)
{
    /// <summary>From the start of its line.</summary>
    public float X { get; set; }

    public readonly float Advance => Glyph is { } glyph ? glyph.Advance * Style.Size : 0;
}

/// <summary>A text broken into lines of a given width. It runs left to right; nothing is shaped or reordered.</summary>
public sealed class TextLayout
{
    /// <summary>Absorbs rounding, so that a text always fits a box of its own preferred size.</summary>
    internal const float Tolerance = 0.5f;

    private const float LineHeight = 1.25f;
    private const float BaselineDepth = 0.98f;

    private readonly List<TextLine> lines = [];
    private readonly TextStyle style;

    public TextLayout(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        Text = text;
        this.style = style;
        Units = new PlacedUnit[text.Length];
        ResolveGlyphs();
        BreakLines(maxWidth + Tolerance);
    }

    public string Text { get; }

    /// <summary>The size at which the text is laid out, after any shrinking to fit.</summary>
    public float FontSize => style.Size;

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    public float Width { get; private set; }

    public float Height => lines[^1].Bottom;

    internal PlacedUnit[] Units { get; }

    /// <summary>How many lines show in a box of this height; at least the first.</summary>
    public int LinesWithin(float height)
    {
        var count = 1;
        while (count < lines.Count && lines[count].Bottom <= height + Tolerance)
            count++;
        return count;
    }

    /// <summary>The line that holds a unit; the last line for the end of the text.</summary>
    public int LineOf(int index)
    {
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
            line--;
        return line;
    }

    /// <summary>The distance from the start of its line to the left edge of a unit, or to the end of the text.</summary>
    public float OffsetOf(int index)
    {
        if (index < Units.Length)
            return Units[index].X;
        return lines[^1].Start == Units.Length ? 0 : Units[^1].X + Units[^1].Advance;
    }

    private void ResolveGlyphs()
    {
        var span = new SpanStyle(style.Size, style.Weight, style.Italic, null);
        var index = 0;
        if (style.RichText && Text.Contains('<'))
        {
            foreach (var tag in TextMarkup.Parse(Text, span))
            {
                ResolveGlyphs(index, tag.Index, span);
                index = tag.Index + tag.Length;
                span = tag.Style;
            }
        }
        ResolveGlyphs(index, Text.Length, span);
    }

    private void ResolveGlyphs(int start, int end, SpanStyle span)
    {
        var face = (style.Font ?? Font.Default).Face(span.Weight, span.Italic);
        for (var index = start; index < end;)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(index, end - index), out var rune, out var length);
            if (rune.Value == '\t')
                rune = new Rune(' ');
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format))
                Units[index] = new PlacedUnit(face.GlyphOf(rune.Value), span);
            index += length;
        }
    }

    private void BreakLines(float maxWidth)
    {
        var start = 0;
        do
        {
            var end = EndOfLine(start, maxWidth);
            AddLine(start, end);
            start = end;
        }
        while (start < Text.Length);
        if (Text.EndsWith('\n'))
            AddLine(start, start);
    }

    /// <summary>
    /// Breaks between words where it can, and inside a word that is wider than a line: before an opening bracket that the word
    /// runs into, as in "Northern Reach(rising)", if there is one, else where the line ends.
    /// </summary>
    private int EndOfLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastChance = start;
        var bracket = start;
        for (var index = start; index < Text.Length; index++)
        {
            var unit = Text[index];
            if (unit == '\n')
                return index + 1;
            var advance = Units[index].Advance;
            if (!IsSpace(unit) && advance > 0 && width > 0 && width + advance > maxWidth)
            {
                if (lastChance > start)
                    return lastChance;
                SplitsWord = true;
                return bracket > start ? bracket : index;
            }
            width += advance;
            if (advance > 0 && AllowsBreakAfter(index))
                lastChance = index + 1;
            if (advance > 0 && char.IsLetterOrDigit(unit) && index + 1 < Text.Length && Text[index + 1] is '(' or '[')
                bracket = index + 1;
        }
        return Text.Length;
    }

    private bool AllowsBreakAfter(int index) => Text[index] switch
    {
        '-' => index > 0 && char.IsLetter(Text[index - 1]),
        >= '\u2e80' and <= '\u9fff' => true,
        var unit => IsSpace(unit),
    };

    private static bool IsSpace(char unit) => unit is ' ' or '\t' or '\u3000';

    private void AddLine(int start, int end)
    {
        float x = 0, inkWidth = 0, size = 0;
        for (var index = start; index < end; index++)
        {
            ref var unit = ref Units[index];
            unit.X = x;
            x += unit.Advance;
            size = Math.Max(size, unit.Style.Size);
            if (unit.Glyph is not null && !IsSpace(Text[index]))
                inkWidth = x;
        }
        if (size == 0)
            size = style.Size;

        // Spaces hang beyond a wrapped line, but count at the end of a paragraph, where more may be set beside them.
        var wrapped = end < Text.Length && Text[end - 1] != '\n';
        var width = wrapped ? inkWidth : x;
        var top = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height * style.LineSpacing;
        lines.Add(new TextLine(start, end, width, top, size * LineHeight, top + size * BaselineDepth));
        Width = Math.Max(Width, width);
        InkWidth = Math.Max(InkWidth, inkWidth);
    }

    /// <summary>The width without trailing spaces.</summary>
    internal float InkWidth { get; private set; }

    /// <summary>Whether a word wider than a line had to be broken, at a bracket that it runs into or anywhere.</summary>
    internal bool SplitsWord { get; private set; }
}
