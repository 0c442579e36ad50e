namespace Vorlund.Engine;

// Tells a size that a layout gave the node from the one that its template or the game gave it.
public sealed partial class Node
{
    private Vector2 givenSize = new(float.NaN);
    private Vector2 sizeBeforeLayout;

    /// <summary>The size delta as the template or the game last set it, whatever a layout has made of it since.</summary>
    public Vector2 OwnSizeDelta => new(OwnDelta(Axis.Horizontal), OwnDelta(Axis.Vertical));

    /// <summary>Zero for a node that has no extent of its own, or that follows its parent's.</summary>
    internal float OwnExtent(Axis axis) => anchorMin.Along(axis) == anchorMax.Along(axis) ? OwnDelta(axis) : 0;

    /// <summary>Anchors the node to its parent's top left corner. Margins of a stretched node do not become a size.</summary>
    internal void AnchorForLayout()
    {
        var corner = new Vector2(0, 1);
        if (anchorMin == corner && anchorMax == corner)
            return;
        var own = new Vector2(OwnExtent(Axis.Horizontal), OwnExtent(Axis.Vertical));
        SetAnchor(corner);
        SizeDelta = own;
    }

    internal void GiveExtent(Axis axis, float extent)
    {
        sizeBeforeLayout = sizeBeforeLayout.With(axis, OwnDelta(axis));
        givenSize = givenSize.With(axis, extent - AnchorSpan.Along(axis));
        SizeDelta = sizeDelta.With(axis, givenSize.Along(axis));
    }

    private float OwnDelta(Axis axis) => (sizeDelta.Along(axis) == givenSize.Along(axis) ? sizeBeforeLayout : sizeDelta).Along(axis);
}
