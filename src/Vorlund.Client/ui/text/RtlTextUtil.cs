using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.Client.UI;

/// <summary>
/// Puts right-to-left text into a label. Shaping turns each line round, so the text is wrapped first, and its colour
/// spans are closed and reopened at every break. A right-to-left span is written closing tag first.
/// </summary>
public sealed partial class RtlTextUtil
{
    public const string ColorStartPattern = "<color=#[0-9a-f]{6,8}>";
    public const string ColorEnd = "</color>";

    public static RtlTextUtil Instance { get; } = new();

    /// <summary>Wraps a text in a colour span; <paramref name="color"/> is a whole opening tag.</summary>
    public static string CreateColorLabel(string color, string? context) =>
        UPersianUtils.IsRtl(context) ? ColorEnd + context + color : color + context + ColorEnd;

    /// <summary>Shows a text as it stands.</summary>
    public static void SetBaseText(Label uiText, string context)
    {
        if (uiText is RtlText rtlText)
            rtlText.BaseText = context;
        else
            uiText.Text = context;
    }

    public void SetText(Label uiText, string oldStr) => TestFunc(uiText, oldStr, InitalizeStr(oldStr));

    /// <summary>Hides the text for a frame, in which the layout gives the label its width.</summary>
    public void SetTextUseCoroutine(Label uiText, string oldStr)
    {
        var colorList = InitalizeStr(oldStr);
        var stripped = Strip(oldStr, colorList);
        SetBaseText(uiText, stripped);
        uiText.Opacity = 0;
        ACoroutineManager.StartCoroutineTask(ApplyNextFrame());

        IEnumerator ApplyNextFrame()
        {
            yield return null;
            if (!uiText.Exists())
                yield break;
            if (uiText.Text == stripped)
                TestFunc(uiText, oldStr, colorList);
            uiText.Opacity = 1;
        }
    }

    /// <summary>Wraps, shapes and shows the text.</summary>
    public static void TestFunc(Label uiText, string oldStr, List<RtlColor> colorList)
    {
        if (!uiText.Exists())
            return;

        // A label made after this frame's layout would otherwise be measured before it has its width, as one line.
        Layout.Flush();
        var lines = uiText.LayOut(Strip(oldStr, colorList), Extents(uiText.Node)).Lines;
        SetBaseText(
            uiText, UPersianUtils.RtlFix(InsertColorLabelWhenNewLine(oldStr, colorList, [.. lines.Select(line => line.Start)])));
    }

    /// <summary>The colour tags of a text, in order; none when it has no closing tag.</summary>
    public static List<RtlColor> InitalizeStr(string oldStr) =>
        oldStr.Contains(ColorEnd) ? [.. ColorTag().Matches(oldStr).Select(tag => new RtlColor(tag.Index, tag.Value))] : [];

    /// <summary>Maps a position in the text without its tags to the full text, behind any tags that stand there.</summary>
    public static int GetOriginalIndex(List<RtlColor> colorList, int newIndex) =>
        colorList.Aggregate(newIndex, (index, tag) => tag.index <= index ? index + tag.color.Length : index);

    /// <summary>The opening tag of the span in which a position lies, or null.</summary>
    public static RtlColor? GetColorLabel(List<RtlColor> colorList, int index, bool isRtl)
    {
        var last = colorList.FindLastIndex(tag => tag.index <= index);
        if (last < 0 || colorList[last].IsEnd != isRtl)
            return null;
        return isRtl ? colorList.ElementAtOrDefault(last + 1) : colorList[last];
    }

    /// <param name="lines">The line starts of the text without its tags.</param>
    public static string InsertColorLabelWhenNewLine(string oldStr, List<RtlColor> colorList, IReadOnlyList<int> lines)
    {
        var result = new StringBuilder();
        var start = 0;
        var hasSplitSpan = false;
        foreach (var line in lines.Skip(1).TakeWhile(line => line < oldStr.Length))
        {
            var end = Math.Min(GetOriginalIndex(colorList, line), oldStr.Length);
            var piece = oldStr[start..end];
            var isRtl = UPersianUtils.IsRtl(piece);
            var span = GetColorLabel(colorList, end, isRtl);
            var ownBreak = piece.EndsWith("\r\n", StringComparison.Ordinal) ? "\r\n" : piece.EndsWith('\n') ? "\n" : "";
            var (before, after) = span is null ? ("", "") : isRtl ? (span.color, ColorEnd) : (ColorEnd, span.color);
            result.Append(piece[..^ownBreak.Length]).Append(before).Append(ownBreak == "" ? "\n" : ownBreak).Append(after);
            hasSplitSpan |= span is not null;
            start = end;
        }
        result.Append(oldStr[start..]);
        return hasSplitSpan ? RepairColorLabel(result.ToString()) : result.ToString();
    }

    /// <summary>Gives each pair of tags the order that suits the direction of the text between them.</summary>
    public static string RepairColorLabel(string context)
    {
        foreach (var pair in InitalizeStr(context).Chunk(2))
        {
            if (pair is not [var first, var second])
                break;
            var enclosed = context[first.End..second.index];
            if (!(UPersianUtils.IsRtl(enclosed) ? first : second).IsEnd)
                context = context[..first.index] + second.color + enclosed + first.color + context[second.End..];
        }
        return context;
    }

    private static string Strip(string text, List<RtlColor> colorList) => colorList.Count == 0 ? text : ColorTag().Replace(text, "");

    /// <summary>The label's box or, before any layout has sized it, the box that it asks for.</summary>
    private static Vector2 Extents(Node node)
    {
        if (node.Size.LengthSquared() >= 0.001f || node.GetComponent<LayoutElement>() is not { Ignore: false } element)
            return node.Size;
        return new Vector2(OrBoundless(element.PreferredWidth), OrBoundless(element.PreferredHeight));

        static float OrBoundless(float extent) => extent > 0 ? extent : float.MaxValue;
    }

    [GeneratedRegex($"{ColorEnd}|(?i:{ColorStartPattern})")]
    private static partial Regex ColorTag();

    /// <summary>A colour tag and its position.</summary>
    public sealed record RtlColor(int index, string color)
    {
        public int End => index + color.Length;

        public bool IsEnd => color == ColorEnd;
    }
}
