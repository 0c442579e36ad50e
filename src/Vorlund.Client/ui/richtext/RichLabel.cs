namespace Vorlund.Client.UI;

/// <summary>
/// A text whose emoji codes are drawn as pictures, as the chat draws them, which takes its place in a row or column as a label
/// does: it fills the width that it is given, and asks for the height of its lines at that width. Each line of the text
/// starts a paragraph. A label of one line shows the first line only, cut with an ellipsis, as a preview does.
/// </summary>
public sealed class RichLabel : Component, ILayoutElement
{
    public int fontSize = 32;
    public Color color = Color.White;
    public bool singleLine;

    private string text = "";
    private float drawnWidth = -1;
    private float height;
    private bool isStale;

    public string Text
    {
        get => text;
        set
        {
            if ((value ?? "") == text)
                return;
            text = value ?? "";
            isStale = true;
            Redraw();
        }
    }

    public float PreferredWidth => 0;

    public float PreferredHeight => height;

    protected override void OnRectChanged() => isStale |= Node.Width != drawnWidth;

    protected override void OnLateUpdate()
    {
        if (isStale)
            Redraw();
    }

    private void Redraw()
    {
        var host = Node.FindDescendant("output_bg")?.Parent;
        if (Node.Width <= 0 || host is null || !Node.ActiveInHierarchy)
            return;
        (isStale, drawnWidth) = (false, Node.Width);
        RichTextManager.ClearText(host);
        var style = new TextGenConfig { color = color, size = fontSize };
        var paragraphs = text.Split('\n')
            .Select(line => RichTextManager.Instance.HumanReadable2XML(UPersianUtils.IsRtlAndFix(line), style)).ToList();
        var laidOut = text.Length == 0 ? 0 : RichTextManager.Instance.SetText(
            host, paragraphs, (int)Node.Width, singleLine ? ShowMode.SingleLine : ShowMode.FullContent);
        if (laidOut == height)
            return;
        height = laidOut;
        Layout.MarkDirty(Node);
    }
}
