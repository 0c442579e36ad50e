namespace Vorlund.Engine;

/// <summary>What a node asks of the row, column or size fitter that lays it out, beyond its own size.</summary>
public class LayoutElement : LayoutComponent
{
    /// <summary>Leaves the node where it is, as for a badge or a background.</summary>
    public bool Ignore { get; set => Change(ref field, value); }

    /// <summary>The node's weight in sharing the room that its siblings leave along the row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    public CrossAlignment Align { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Holds over the node's own width and that of its content; negative for none.</summary>
    public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    /// <summary>Holds over the node's own height and that of its content; negative for none.</summary>
    public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    // An ignored node does not reach its parent by itself, but may just have left the parent's layout.
    protected override void MarkDirty()
    {
        base.MarkDirty();
        Layout.MarkDirty(Node?.Parent);
    }
}
