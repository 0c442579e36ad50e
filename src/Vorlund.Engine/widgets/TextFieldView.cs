/*
 * Keeps the caret and selection boxes as children of the label, so they are placed in its
 * coordinates and move with it as it scrolls. TextField sets the label's text before it calls
 * Show, which measures the caret, scrolls, places the boxes and picks the blink phase. The blink
 * advances only as Show is called again. Hide takes back the scrolling and disables the boxes,
 * which stay for the next Show.
 */
namespace Vorlund.Engine;

/// <summary>Draws the caret and the selection over a text field's label, and scrolls the label to keep the caret in sight.</summary>
internal sealed class TextFieldView
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 1.06f;

    private readonly Label label;
    private readonly Image caret;
    private readonly List<Image> highlights = [];
    private Vector2 scroll;
    private float blinkStart;

    public TextFieldView(Label label)
    {
        this.label = label;
        caret = AddBox("Caret");
    }

    public void RestartBlink() => blinkStart = Clock.UnscaledTime;

    /// <summary>Returns the caret's rectangle on the screen.</summary>
    public Rect Show(int caretIndex, int selectionStart, int selectionEnd, Color selectionColor)
    {
        var cell = label.CharacterRect(caretIndex) with { Width = CaretWidth };
        ScrollTo(new Vector2(ScrollAlong(Axis.Horizontal, cell), ScrollAlong(Axis.Vertical, cell)));
        Place(caret, cell, label.Color);
        // Lit for the first 0.53 of every 1.06 seconds, so a restart just before Show makes the
        // caret visible at once.
        caret.Enabled = (Clock.UnscaledTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2;
        Highlight(selectionStart, selectionEnd, selectionColor);
        return GraphicRaycast.ScreenRect(caret.Node, null);
    }

    public void Hide()
    {
        caret.Enabled = false;
        Highlight(0, 0, Color.Clear);
        ScrollTo(Vector2.Zero);
    }

    private void Highlight(int start, int end, Color color)
    {
        var used = 0;
        foreach (var line in label.Lines)
        {
            // The selection's part on this line, its end exclusive: 3 to 12 on a line from 0 to 8
            // gives 3 to 8.
            var (from, to) = (Math.Max(start, line.Start), Math.Min(end, line.End));
            if (from >= to)
                continue;
            if (used == highlights.Count)
                highlights.Add(AddBox("Selection"));
            Place(highlights[used++], label.CharacterRect(from).Union(label.CharacterRect(to - 1)), color);
        }
        for (var index = 0; index < highlights.Count; index++)
            highlights[index].Enabled = index < used;
    }

    /// <summary>The offset nearest to the present one that shows the caret, and no blank beyond the text.</summary>
    private float ScrollAlong(Axis axis, Rect cell)
    {
        var box = label.Node.Rect;
        if (cell.Size.Along(axis) > box.Size.Along(axis))
            return 0;

        var text = label.CharacterRect(0).Union(label.CharacterRect(label.Text.Length)).Union(cell);
        var least = Math.Min(0, (box.Max - text.Max).Along(axis));
        var most = Math.Max(0, (box.Min - text.Min).Along(axis));
        var offset = Math.Clamp(scroll.Along(axis), least, most);
        // With a box from 0 to 200, text from 0 to 260 and the caret at 257 to 260, an offset of 0
        // lies within -60 to 0, and becomes 200 - 260 = -60 here.
        return Math.Min(Math.Max(offset, (box.Min - cell.Min).Along(axis)), (box.Max - cell.Max).Along(axis));
    }

    private void ScrollTo(Vector2 offset)
    {
        // Adding only the difference keeps the label's own position, which returns at offset zero.
        label.Node.AnchoredPosition += offset - scroll;
        scroll = offset;
    }

    private Image AddBox(string name)
    {
        var node = new Node(name, label.Node) { Pivot = Vector2.Zero };
        return node.AddComponent(new Image { RaycastTarget = false });
    }

    private static void Place(Image box, Rect area, Color color)
    {
        box.Color = color;
        box.Node.Size = area.Size;
        box.Node.LocalPosition = area.Min.WithZ();
    }
}
