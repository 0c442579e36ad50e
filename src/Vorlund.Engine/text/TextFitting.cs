namespace Vorlund.Engine;

/// <summary>A text and the box that it is to be shrunk or shortened into.</summary>
internal readonly record struct TextFitting(string Text, TextStyle Style, Vector2 Box, bool Wrap, float MinSize, bool Shorten)
{
    private const string Ellipsis = "…";

    public static bool Fits(TextLayout layout, Vector2 box) =>
        layout.InkWidth <= box.X + TextLayout.Tolerance && layout.Height <= box.Y + TextLayout.Tolerance;

    /// <summary>
    /// Shrinks the text until it fits, and on while that takes a word apart, as a heading whose last letters fell to a line of
    /// their own: the largest size that keeps every word whole wins, and where none down to the least size does, the largest
    /// that fits.
    /// </summary>
    public TextLayout Run()
    {
        var size = Style.Size;
        var layout = Lay(Text, size);
        while (size > MinSize && !Fits(layout, Box))
            layout = Lay(Text, --size);
        if (layout.SplitsWord && Fits(layout, Box))
        {
            var (fitting, fittingSize) = (layout, size);
            while (size > MinSize && layout.SplitsWord)
                layout = Lay(Text, --size);
            if (layout.SplitsWord)
                (layout, size) = (fitting, fittingSize);
        }
        return Shorten && !ShowsWhole(layout) ? Shortened(layout, size) : layout;
    }

    private TextLayout Lay(string text, float size) =>
        new(text, Style with { Size = size }, Wrap && Box.X > 0 ? Box.X : float.PositiveInfinity);

    private bool ShowsWhole(TextLayout layout) =>
        layout.InkWidth <= Box.X + TextLayout.Tolerance && layout.LinesWithin(Box.Y) == layout.Lines.Count;

    /// <summary>
    /// Searches the longest start of the text that fits with an ellipsis. Tags behind the cut stay, to close those before it.
    /// </summary>
    private TextLayout Shortened(TextLayout whole, float size)
    {
        var best = Lay(Ellipsis, size);
        for (int low = 1, high = Text.Length - 1; low <= high;)
        {
            var middle = (low + high) / 2;
            var candidate = Lay(CutAt(whole, middle), size);
            if (ShowsWhole(candidate))
                (best, low) = (candidate, middle + 1);
            else
                high = middle - 1;
        }
        return best;
    }

    private static string CutAt(TextLayout whole, int index)
    {
        while (index > 0 && whole.Units[index].Glyph is null)
            index--;
        var tags = whole.Text.Where((unit, at) => at > index && whole.Units[at].Glyph is null && unit is >= ' ' and <= '~');
        return whole.Text[..index].TrimEnd() + Ellipsis + string.Concat(tags);
    }
}
