namespace Vorlund.Client.UI;

public enum ShowMode
{
    /// <summary>Only the first line, with an ellipsis where it is cut. The host takes that line's size.</summary>
    SingleLine,
    FullContent,
}

/// <summary>One rich text under a host node: breaks paragraphs into lines of blocks, and makes their nodes.</summary>
public sealed class RichTextInstance(Node host, int maxLineWidth, ShowMode showMode)
{
    public const string TextContainer = "output_bg";
    public const string ImageContainer = "output_fg";

    private readonly VerticalLayout containerBG = ContainerOf(host, TextContainer);
    private readonly VerticalLayout containerFG = ContainerOf(host, ImageContainer);
    private readonly List<Line> lines = [];
    private readonly List<Node> lineNodes = [];

    /// <summary>-1 until it is laid out.</summary>
    public float preferredHeight { get; private set; } = -1;

    public bool IsHostGone => !host.Exists();

    private IEnumerable<Line> ShownLines => showMode == ShowMode.SingleLine ? lines.Take(1) : lines;

    private float RoomLeft => maxLineWidth - lines[^1].UsedWidth;

    public void ParseXML(IEnumerable<Paragraph> paragraphs)
    {
        Clear();
        foreach (var paragraph in paragraphs)
        {
            lines.Add(new Line());
            foreach (var sentence in paragraph.SentencesList)
            {
                if (sentence.bt == BlockType.IMAGE)
                    ParseImageBlock(sentence);
                else
                    ParseTextBlock(sentence);
            }
        }
        preferredHeight = ShownLines.Sum(line => line.height);
    }

    public void Fill(Action<string>? onClick)
    {
        var direction = showMode == ShowMode.FullContent && ALocalizeManager.Instance.IsRtl ? -1 : 1;
        foreach (var (index, line) in ShownLines.Index())
        {
            var texts = AddLineNode(containerBG, index, line);
            var images = AddLineNode(containerFG, index, line);
            var x = -maxLineWidth / 2f;
            foreach (var block in line.blocks)
            {
                var node = block.Fill(block.type == BlockType.IMAGE ? images : texts, showMode, maxLineWidth, onClick);
                node.LocalPosition = new Vector3(direction * (x + block.width / 2), 0, 0);
                x += block.width;
            }
            if (showMode == ShowMode.SingleLine)
                host.Size = new Vector2(line.UsedWidth, line.height);
        }
    }

    public void Clear()
    {
        lineNodes.ForEach(node => node.Destroy());
        lineNodes.Clear();
        lines.Clear();
        containerBG.ResetLinePosition();
        containerFG.ResetLinePosition();
    }

    private static VerticalLayout ContainerOf(Node host, string name) =>
        host.Find(name)?.Require<VerticalLayout>() ?? throw new InvalidOperationException($"{host.Path} has no child {name}.");

    private Node AddLineNode(VerticalLayout container, int index, Line line)
    {
        // The lines then start at the host's left edge, however wide the host is.
        container.Node.Width = maxLineWidth;
        var node = new Node("line" + index, container.Node) { Pivot = new Vector2(0.5f, 1) };
        container.SetLinePosition(node, maxLineWidth, (int)line.height);
        lineNodes.Add(node);
        return node;
    }

    private void ParseImageBlock(Sentence sentence)
    {
        var row = RichTextManager.Instance.SpriteDict.GetValueOrDefault(sentence.content);
        var block = new ImageBlock(sentence, row is null ? null : AResource.LoadSpriteFromPrefab(row.foldername, row.uID));
        if (block.width > RoomLeft && lines[^1].blocks.Count > 0)
            lines.Add(new Line());
        lines[^1].blocks.Add(block);
    }

    /// <summary>Right-to-left text comes in display order, so its lines are taken from its end.</summary>
    private void ParseTextBlock(Sentence sentence)
    {
        var fromEnd = ALocalizeManager.Instance.IsRtl;
        var rest = sentence.content;
        while (rest.Length > 0 && RichTextManager.Measure(sentence.genCFG, rest).X > RoomLeft)
        {
            // A line shown alone is filled to its end and cut there, inside a word too, as a preview is: broken at the last
            // space, a long word after a short one left only the short one and its ellipsis.
            var isShownAlone = showMode == ShowMode.SingleLine && lines.Count == 1;
            var fitting = RichTextManager.Instance.TestTextLength(sentence.genCFG, rest, RoomLeft);
            var length = fromEnd ? FittingSuffix(sentence.genCFG, rest) : isShownAlone ? fitting : AtWordEnd(rest, fitting);

            // A run whose first word finds no room at the end of a line, as a coordinate's link after the words before it,
            // goes whole to the next line, where it fits with the bracket before it: it was cut inside a figure.
            if (!fromEnd && !isShownAlone && lines[^1].blocks.Count > 0 && CutsItsFirstWord(rest, length)
                && RichTextManager.Measure(sentence.genCFG, "(" + FirstWord(rest)).X <= maxLineWidth)
                length = 0;

            // A character that is wider than a whole line gets one to itself.
            if (length == 0 && lines[^1].blocks.Count == 0)
                length = 1;
            (var piece, rest) = fromEnd ? (rest[^length..], rest[..^length]) : SplitKeepingColor(rest, length);
            if (!fromEnd)
                rest = WithoutLeadingSpace(rest);
            if (piece.Length > 0)
                lines[^1].blocks.Add(isShownAlone ? TextBlock.Cut(sentence, piece, RoomLeft) : new TextBlock(sentence, piece));
            var bracket = piece.Length == 0 && !fromEnd ? TakeOpeningBracket(lines[^1]) : null;
            lines.Add(new Line());
            if (bracket is not null)
                lines[^1].blocks.Add(bracket);
        }
        if (rest.Length > 0)
            lines[^1].blocks.Add(new TextBlock(sentence, rest));
    }

    /// <summary>
    /// Takes an opening bracket from the end of a line whose next run starts on the next line, as a coordinate's link does
    /// after its "(", so that the bracket goes with what it opens. A bracket that stands alone on its line stays: the run
    /// found no room beside it there, and would find none on the next line either.
    /// </summary>
    private static TextBlock? TakeOpeningBracket(Line line)
    {
        if (line.blocks is not [.., TextBlock { text: [.., '(' or '[' or '{'] } last] || line.blocks is [TextBlock { text.Length: 1 }])
            return null;
        line.blocks.RemoveAt(line.blocks.Count - 1);
        if (last.text.Length > 1)
            line.blocks.Add(new TextBlock(last.sentence, last.text[..^1]));
        return new TextBlock(last.sentence, last.text[^1..]);
    }

    private static bool CutsItsFirstWord(string text, int length) =>
        length > 0 && length < text.Length && text[length] != ' ' && text.LastIndexOf(' ', length - 1) < 0;

    private static string FirstWord(string text) => text.IndexOf(' ') is var space and >= 0 ? text[..space] : text;

    /// <summary>Breaks a line after the last space that fits, unless a word is the whole line or the cut lies at a space.</summary>
    private static int AtWordEnd(string text, int length)
    {
        if (length <= 0 || length >= text.Length || text[length] == ' ')
            return length;
        var space = text.LastIndexOf(' ', length - 1);
        return space > 0 ? space + 1 : length;
    }

    /// <summary>The space at which a line was broken is dropped, so that no line begins with one; a colour tag may stand before it.</summary>
    private static string WithoutLeadingSpace(string text)
    {
        var start = text.StartsWith("<color=", StringComparison.Ordinal) && text.IndexOf('>') is var close and >= 0 ? close + 1 : 0;
        return start < text.Length && text[start] == ' ' ? text.Remove(start, 1) : text;
    }

    /// <summary>Closes and reopens a colour span that is cut, provided that the remainder still gets shorter.</summary>
    private static (string Piece, string Remainder) SplitKeepingColor(string text, int length) =>
        RtlTextUtil.GetColorLabel(RtlTextUtil.InitalizeStr(text), length - 1, isRtl: false) is { } span && length > span.color.Length
            ? (text[..length] + RtlTextUtil.ColorEnd, span.color + text[length..])
            : (text[..length], text[length..]);

    /// <summary>The length of the text's end that goes on this line: back to a space if one is reached, else all that fits.</summary>
    private int FittingSuffix(TextGenConfig config, string text)
    {
        var toSpace = 0;
        for (var length = 1; length <= text.Length; length++)
        {
            if (length > 1 && text[^length] == ' ')
                toSpace = length;
            if (RichTextManager.Measure(config, text[^length..]).X > RoomLeft)
                return toSpace > 0 ? toSpace : length - 1;
        }
        return text.Length;
    }

    private sealed class Line
    {
        public readonly List<Block> blocks = [];

        public float height => blocks.Count == 0 ? 0 : blocks.Max(block => block.height);

        public float UsedWidth => blocks.Sum(block => block.width);
    }
}
