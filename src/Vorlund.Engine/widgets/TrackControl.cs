namespace Vorlund.Engine;

/// <summary>The way in which the value of a slider or scroll bar rises.</summary>
public enum TrackDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A control whose handle is pressed or dragged along a track, which is the handle's parent.</summary>
public abstract class TrackControl : Control, IPotentialDragHandler, IDragHandler
{
    public Listeners<float> OnValueChanged { get; } = new();

    public TrackDirection Direction
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public Node? Handle { get; set; }

    private protected Axis Axis => Direction <= TrackDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    private protected virtual Node Track => Handle?.Parent ?? Node;

    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        var track = Track.Rect;
        if (!IsInteractable || track.Size.Along(Axis) <= 0 || pointer.LocalPoint(Track) is not { } point)
            return;
        var share = (point - track.Min).Along(Axis) / track.Size.Along(Axis);
        MoveTo(IsReversed ? 1 - share : share);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Follows the pointer to a share of the track, which may lie beyond its ends.</summary>
    private protected abstract void MoveTo(float share);

    private protected abstract void ShowValue();

    /// <summary>Anchors a node between two shares of its parent, counted in the control's direction.</summary>
    private protected void Span(Node? node, float from, float to)
    {
        node?.AnchorMin = node.AnchorMin.With(Axis, IsReversed ? 1 - to : from);
        node?.AnchorMax = node.AnchorMax.With(Axis, IsReversed ? 1 - from : to);
    }
}
