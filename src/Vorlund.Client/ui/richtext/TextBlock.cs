namespace Vorlund.Client.UI;

/// <param name="isLineEnd">The run was cut here, and goes on in the next line.</param>
public sealed class TextBlock(Sentence sentence, string text, bool isLineEnd)
    : Block(sentence, text, RichTextManager.Measure(sentence.genCFG, text))
{
    private const string Ellipsis = "...";
    private const int UnitsForEllipsis = 2;

    protected override Graphic interal_fill(ShowMode mode, float maxWidth)
    {
        var style = sentence.genCFG.Style;
        return new Label
        {
            Text = mode == ShowMode.SingleLine && isLineEnd ? Shortened(maxWidth) : text,
            Font = style.Font,
            FontSize = sentence.genCFG.size,
            Weight = style.Weight,
            Italic = style.Italic,
            Color = sentence.genCFG.color,
            Outline = sentence.genCFG.wrap ? Color.Black.WithAlpha(0.6f) : Color.Clear,
            Wrap = false,
        };
    }

    private string Shortened(float maxWidth)
    {
        for (var kept = text.Length - UnitsForEllipsis; kept > 0; kept--)
        {
            var cut = ALocalizeManager.Instance.IsRtl ? Ellipsis + text[^kept..] : text[..kept] + Ellipsis;
            if (RichTextManager.Measure(sentence.genCFG, cut).X <= maxWidth)
                return cut;
        }
        return text;
    }
}
