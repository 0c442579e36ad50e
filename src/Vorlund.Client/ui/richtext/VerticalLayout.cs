namespace Vorlund.Client.UI;

/// <summary>Stacks lines of rich text from the top of its node, one call to a line.</summary>
public sealed class VerticalLayout : Component
{
    public int TopSpacing;

    private int stackedHeight;

    /// <summary>Where the next line goes, down from the top.</summary>
    public int TopDistance => TopSpacing + stackedHeight;

    public void ResetLinePosition() => stackedHeight = 0;

    public void SetLinePosition(Node line, int width, int height)
    {
        // The first line sits one unit lower.
        stackedHeight = Math.Max(stackedHeight, 1);
        line.SetAnchor(new Vector2(0.5f, 1));
        line.Size = new Vector2(width, height);
        line.SetScale(1);
        line.AnchoredPosition = new Vector2(0, -TopDistance);
        stackedHeight += height;
    }
}
