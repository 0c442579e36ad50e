namespace Vorlund.Client.UI;

public sealed class TextBlock(Sentence sentence, string text)
    : Block(sentence, text, RichTextManager.Measure(sentence.genCFG, text))
{
    private const string Ellipsis = "...";

    /// <summary>
    /// The piece of a run that ends a line shown alone, with an ellipsis where the run goes on, in no more than
    /// <paramref name="room"/>, so that the block is as wide as what it shows. A room too small for the ellipsis keeps the piece.
    /// </summary>
    public static TextBlock Cut(Sentence sentence, string piece, float room)
    {
        var colorEnd = piece.EndsWith(RtlTextUtil.ColorEnd, StringComparison.Ordinal) ? RtlTextUtil.ColorEnd : "";
        var shown = piece[..^colorEnd.Length];
        var isRtl = ALocalizeManager.Instance.IsRtl;
        for (var kept = shown.Length; kept > 0; kept--)
        {
            var cut = isRtl ? Ellipsis + shown[^kept..].TrimStart() + colorEnd : shown[..kept].TrimEnd() + Ellipsis + colorEnd;
            if (RichTextManager.Measure(sentence.genCFG, cut).X <= room)
                return new TextBlock(sentence, cut);
        }
        return new TextBlock(sentence, piece);
    }

    protected override Graphic interal_fill(ShowMode mode, float maxWidth)
    {
        var style = sentence.genCFG.Style;
        return new Label
        {
            Text = text,
            Font = style.Font,
            FontSize = sentence.genCFG.size,
            Weight = style.Weight,
            Italic = style.Italic,
            Color = sentence.genCFG.color,
            Outline = sentence.genCFG.wrap ? Color.Black.WithAlpha(0.6f) : Color.Clear,
            Wrap = false,
        };
    }
}
