namespace Vorlund.Engine;

/// <summary>
/// Lays children out one after another. A child keeps a width or height of its own; where that is zero it gets its
/// content's, or is stretched. Children that grow share the room that is left.
/// </summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Whether children without a size of their own fill the line crosswise. Columns do by default.</summary>
    public bool Stretch { get; set => Change(ref field, value); } = direction == Axis.Vertical;

    /// <summary>Puts spare room between the children instead of around them.</summary>
    public bool Spread { get; set => Change(ref field, value); }

    public bool Reverse { get; set => Change(ref field, value); }

    private float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        PreferredWidth = Measure(Axis.Horizontal);
    }

    public override void CalculateLayoutInputVertical() => PreferredHeight = Measure(Axis.Vertical);

    public override void SetLayoutHorizontal() => Arrange(Axis.Horizontal);

    public override void SetLayoutVertical() => Arrange(Axis.Vertical);

    private float Measure(Axis axis)
    {
        var extents = Items.Select(item => SizeRequest.Of(item, axis).Preferred);
        return PaddingAlong(axis) + (axis == direction ? extents.Sum() + Gaps : extents.DefaultIfEmpty().Max());
    }

    private void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong();
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong()
    {
        var room = RoomAlong(direction) - Gaps;
        var extents = RoomSharing.Share(room, [.. Items.Select(item => SizeRequest.Of(item, direction))], direction);
        var spare = room - extents.Sum();
        var spreads = Spread && Items.Count > 1 && spare > 0;
        var gap = Spacing + (spreads ? spare / (Items.Count - 1) : 0);
        var offset = spreads ? 0 : spare * AlignmentAlong(direction);
        for (var place = 0; place < Items.Count; place++)
        {
            var index = Reverse ? Items.Count - 1 - place : place;
            Place(Items[index], direction, offset, extents[index]);
            offset += extents[index] + gap;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = RoomAlong(axis);
        foreach (var item in Items)
        {
            var request = SizeRequest.Of(item, axis);
            var extent = ExtentAcross(request, room, axis);
            var share = request.Align switch
            {
                CrossAlignment.Start => 0,
                CrossAlignment.Center => 0.5f,
                CrossAlignment.End => 1,
                _ => AlignmentAlong(axis),
            };
            Place(item, axis, (room - extent) * share, extent);
        }
    }

    private float ExtentAcross(SizeRequest request, float room, Axis axis)
    {
        var mayStretch = request.Align == CrossAlignment.Auto && !request.IsFixed;
        if (request.Align == CrossAlignment.Stretch || (mayStretch && (Stretch || request.Preferred == 0)))
            return request.Clamp(room);

        // A text that is too wide can wrap; one that is too tall cannot give way.
        return request.IsFixed || axis == Axis.Vertical ? request.Preferred : request.Clamp(Math.Min(request.Preferred, room));
    }
}

/// <summary>Lays children out from left to right.</summary>
public class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Lays children out from top to bottom.</summary>
public class ColumnLayout() : LineLayout(Axis.Vertical);
