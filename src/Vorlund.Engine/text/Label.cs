namespace Vorlund.Engine;

/// <summary>A text in its node's rectangle. Every measure is right at once after a change, without a frame in between.</summary>
public class Label : Graphic, ILayoutElement
{
    private string text = "";
    private TextStyle style = new(32);
    private Cached<(string, bool, bool), string> printed;
    private Cached<(string, TextStyle, float), TextLayout> unwrapped;
    private Cached<(string, TextStyle, float), TextLayout> wrapped;
    private Cached<TextFitting, TextLayout> fitted;
    private Cached<(TextLayout, int, float, float), GlyphRuns> runs;
    private (int Version, Vector2 Box, TextLayout Layout)? laidOut;
    private (int Version, Rect Rect, Rect Area)? drawnArea;

    /// <summary>May hold the tags b, i, size and color. Null counts as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text { get => text; set => SetMeasured(ref text, value ?? ""); }

    /// <summary>Null for the engine's own typeface.</summary>
    public Font? Font { get => style.Font; set => SetMeasured(ref style, style with { Font = value }); }

    public int FontSize { get => (int)style.Size; set => SetMeasured(ref style, style with { Size = value }); }

    public FontWeight Weight { get => style.Weight; set => SetMeasured(ref style, style with { Weight = value }); }

    public bool Italic { get => style.Italic; set => SetMeasured(ref style, style with { Italic = value }); }

    /// <summary>When false, tags are shown as they stand.</summary>
    public bool RichText { get => style.RichText; set => SetMeasured(ref style, style with { RichText = value }); }

    public float LineSpacing { get => style.LineSpacing; set => SetMeasured(ref style, style with { LineSpacing = value }); }

    public bool Wrap { get; set => SetMeasured(ref field, value); } = true;

    /// <summary>Prints an amount with thousands separators. <see cref="Text"/> keeps the plain digits.</summary>
    public bool GroupDigits { get; set => SetMeasured(ref field, value); }

    /// <summary>Prints the text in capitals.</summary>
    public bool Capitals { get; set => SetMeasured(ref field, value); }

    public Alignment Alignment { get; set => SetShown(ref field, value); } = Alignment.Left;

    public TextOverflow Overflow { get; set => SetShown(ref field, value); }

    /// <summary>Shows the text at the largest size between the minimum and the maximum at which it fits the box.</summary>
    public bool BestFit { get; set => SetShown(ref field, value); }

    public int MinFontSize { get; set => SetShown(ref field, value); } = 20;

    /// <summary>0 stands for <see cref="FontSize"/>.</summary>
    public int MaxFontSize { get; set => SetShown(ref field, value); }

    public Color Outline { get; set => SetShown(ref field, value); } = Color.Clear;

    public float OutlineWidth { get; set => SetShown(ref field, value); } = 2;

    public Color Shadow { get; set => SetShown(ref field, value); } = Color.Clear;

    public Vector2 ShadowOffset { get; set => SetShown(ref field, value); } = new(0, -2);

    /// <summary>The width without wrapping.</summary>
    public virtual float PreferredWidth => MathF.Ceiling(Unwrapped.Width);

    /// <summary>The height at the node's present width.</summary>
    public virtual float PreferredHeight => HeightAt(Node.Rect.Width);

    /// <summary>The text as it is shown: wrapped, fitted and shortened.</summary>
    /// <remarks>
    /// Read many times for every label on the screen in every frame, and kept until the label or the size of its box
    /// changes: every setter that the layout depends on moves <see cref="Visual.Version"/>.
    /// </remarks>
    public TextLayout LaidOut
    {
        get
        {
            var box = Node.Rect.Size;
            if (laidOut is { } known && known.Version == Version && known.Box == box)
                return known.Layout;
            var layout = fitted.Get(FittingOf(Printed, box), static fitting => fitting.Run());
            laidOut = (Version, box, layout);
            return layout;
        }
    }

    public IReadOnlyList<TextLine> Lines => LaidOut.Lines;

    /// <summary>
    /// The rectangle that the words take within the label's box as it is shown (a rectangle with y up): the widest line across
    /// and the lines down, placed as the label aligns them. A label that grows to fill its row takes the row, while its words
    /// may stop well short of it.
    /// </summary>
    public Rect WordsWithin(Rect shownBox)
    {
        if (Lines.Count == 0 || Node.Rect.Width <= 0)
            return new Rect(shownBox.Left, shownBox.Top, 0, 0);

        var scale = shownBox.Width / Node.Rect.Width;
        var size = new Vector2(Lines.Max(line => line.Width), Lines[^1].Bottom) * scale;
        var (across, down) = ((int)Alignment % 3 / 2f, (int)Alignment / 3 / 2f);
        var top = shownBox.Top - (shownBox.Height - size.Y) * down;
        return new Rect(shownBox.Left + (shownBox.Width - size.X) * across, top - size.Y, size.X, size.Y);
    }

    /// <summary>How many units of the text, from its start and with its tags, lie on the lines that fit the box.</summary>
    public int VisibleCharacterCount => Lines[LaidOut.LinesWithin(Node.Rect.Height) - 1].End;

    /// <summary>
    /// Whether some of the text lies outside the box with no ellipsis to say so. The air around a line may stick out.
    /// </summary>
    public bool IsCutOff => text.Length > 0 && !TextFitting.Fits(LaidOut, Node.Rect.Size + new Vector2(0, AllowedOverhang));

    private float AllowedOverhang => Overflow == TextOverflow.Truncate && Lines.Count > 1 ? 0 : Lines[^1].Height * 0.2f;

    /// <summary>The text as it is drawn: its digits grouped and its letters raised where the label says so.</summary>
    public string Printed => printed.Get((text, GroupDigits, Capitals), Print);

    private TextLayout Unwrapped => unwrapped.Get((Printed, style, float.PositiveInfinity), Measure);

    private int ShownLines => ShownLinesOf(LaidOut, Node.Rect);

    /// <summary>0 for the left, a half for the centre, 1 for the right.</summary>
    private float Across => (int)Alignment % 3 / 2f;

    private float TextTop => TextTopOf(LaidOut, Node.Rect);

    /// <remarks>
    /// Read for every label on the screen several times in every frame, and kept until the label or its rectangle changes:
    /// every setter that the area depends on moves <see cref="Visual.Version"/>.
    /// </remarks>
    internal override Rect? DrawnArea
    {
        get
        {
            var rect = Node.Rect;
            if (drawnArea is { } known && known.Version == Version && known.Rect == rect)
                return known.Area;
            var layout = LaidOut;
            var margin = FontSize / 2f + OutlineWidth + ShadowOffset.Length();
            var left = rect.Left + (rect.Width - layout.Width) * Across;
            var top = TextTopOf(layout, rect);
            var area = new Rect(left - margin, top - layout.Height - margin, layout.Width + 2 * margin, layout.Height + 2 * margin);
            drawnArea = (Version, rect, area);
            return area;
        }
    }

    public float HeightAt(float width)
    {
        var oneLine = !Wrap || width <= 0 || Unwrapped.Width <= width;
        return MathF.Ceiling((oneLine ? Unwrapped : wrapped.Get((Printed, style, width), Measure)).Height);
    }

    /// <summary>How another text would be shown by this label in a box of the given size.</summary>
    public TextLayout LayOut(string otherText, Vector2 box) => FittingOf(otherText, box).Run();

    /// <summary>The cell of one unit in the node's space, as high as its line. The end of the text has a cell without width.</summary>
    public Rect CharacterRect(int index)
    {
        var layout = LaidOut;
        index = Math.Clamp(index, 0, layout.Text.Length);
        var line = layout.Lines[layout.LineOf(index)];
        var left = Node.Rect.Left + (Node.Rect.Width - line.Width) * Across + layout.OffsetOf(index);
        return new Rect(left, TextTop - line.Bottom, index < layout.Units.Length ? layout.Units[index].Advance : 0, line.Height);
    }

    /// <summary>The caret position nearest to a point in the node's space.</summary>
    public int CaretIndexAt(Vector2 localPoint)
    {
        var depth = TextTop - localPoint.Y;
        var line = Lines.FirstOrDefault(candidate => depth < candidate.Bottom, Lines[^1]);
        var last = line == Lines[^1] ? line.End : line.End - 1;
        var index = line.Start;
        while (index < last && (CharacterRect(index).Center.X < localPoint.X || char.IsLowSurrogate(LaidOut.Text[index])))
            index++;
        return index;
    }

    internal override bool DrawsPictures => false;

    internal override void Draw(Painter painter)
    {
        if (text.Length == 0)
            return;
        var (layout, rect) = (LaidOut, Node.Rect);
        var glyphs = runs.Get((layout, ShownLinesOf(layout, rect), rect.Width, Across), Arrange);
        var origin = new Vector2(rect.Left, TextTopOf(layout, rect));
        glyphs.Follow(painter);
        if (Shadow.A > 0)
            glyphs.Draw(painter, origin + ShadowOffset, painter.Untinted(Shadow));
        if (Outline.A > 0)
            glyphs.Draw(painter, origin, painter.Untinted(Outline, OutlineWidth * 2));
        glyphs.DrawInColor(painter, origin);
    }

    private int ShownLinesOf(TextLayout layout, Rect rect) =>
        Overflow == TextOverflow.Show ? layout.Lines.Count : layout.LinesWithin(rect.Height);

    private float TextTopOf(TextLayout layout, Rect rect) =>
        rect.Top - (rect.Height - layout.Lines[ShownLinesOf(layout, rect) - 1].Bottom) * ((int)Alignment / 3 / 2f);

    private static string Print((string Text, bool GroupDigits, bool Capitals) key)
    {
        var grouped = key.GroupDigits ? Typesetting.GroupDigits(key.Text) : key.Text;
        return key.Capitals ? Typesetting.Capitals(grouped) : grouped;
    }

    private static TextLayout Measure((string Text, TextStyle Style, float Width) key) => new(key.Text, key.Style, key.Width);

    private static GlyphRuns Arrange((TextLayout Text, int Lines, float Width, float Across) key) =>
        new(key.Text, key.Lines, key.Width, key.Across);

    private TextFitting FittingOf(string shown, Vector2 box) => new(
        shown,
        BestFit && MaxFontSize > 0 ? style with { Size = MaxFontSize } : style,
        box,
        Wrap,
        BestFit ? MinFontSize : float.MaxValue,
        Overflow == TextOverflow.Ellipsis);
}
