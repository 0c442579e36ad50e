namespace Vorlund.Engine;

/// <summary>
/// A layout group for a component that places its children itself: its passes leave them where they are and as large as
/// they are, while their own contents are still laid out, and it asks its parent for no more than its own size.
/// </summary>
public abstract class ManualLayout : LayoutGroup
{
    public override void CalculateLayoutInputHorizontal() => PreferredWidth = Node.Width;

    public override void CalculateLayoutInputVertical() => PreferredHeight = Node.Height;

    public override void SetLayoutHorizontal() { }

    public override void SetLayoutVertical() { }
}
