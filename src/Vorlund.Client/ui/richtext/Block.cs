namespace Vorlund.Client.UI;

/// <summary>The part of a sentence that lies on one line.</summary>
public abstract class Block(Sentence sentence, string text, Vector2 size)
{
    public readonly Sentence sentence = sentence;
    public readonly string text = text;
    public readonly float width = size.X;
    public readonly float height = size.Y;

    public BlockType type => sentence.bt;

    /// <summary>
    /// Makes the block's node. A link hands its whole sentence to <paramref name="onClick"/>, from any of its lines.
    /// </summary>
    public Node Fill(Node line, ShowMode mode, float maxWidth, Action<string>? onClick)
    {
        var style = sentence.genCFG;
        var node = new Node(GetType().Name, line) { Pivot = line.Pivot, Size = new Vector2(width, line.Height) };
        var graphic = node.AddComponent(interal_fill(mode, maxWidth));
        graphic.RaycastTarget = style.underline && onClick is not null;
        if (graphic.RaycastTarget)
            node.AddComponent<Button>().OnClick.Add(() => onClick!(sentence.content));
        if (style.underline)
        {
            var underline = new Node("Underline", node) { Size = new Vector2(width, style.underlineWidth) };
            underline.SetAnchor(new Vector2(0.5f, 0));
            underline.AddComponent(new Image { Color = style.color, RaycastTarget = false });
        }
        return node;
    }

    protected abstract Graphic interal_fill(ShowMode mode, float maxWidth);
}
