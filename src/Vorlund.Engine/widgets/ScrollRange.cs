namespace Vorlund.Engine;

/// <summary>A viewport and its content, both in the viewport's space. Content that is too small counts as filling it.</summary>
internal readonly record struct ScrollRange(Rect View, Rect Content)
{
    /// <summary>Differences below this are rounding, as when a dialog's scale is being animated.</summary>
    private const float Tolerance = 0.01f;

    private const float RubberStiffness = 0.55f;

    /// <summary>How far the content can travel.</summary>
    private Vector2 Slack => Content.Size - View.Size;

    public static ScrollRange Of(Node viewport, Node content)
    {
        var bounds = BoundsIn(viewport, content);
        var lack = Vector2.Max(viewport.Size - bounds.Size, Vector2.Zero);
        return new ScrollRange(viewport.Rect, new Rect(bounds.Min - lack * content.Pivot, bounds.Size + lack));
    }

    /// <summary>A node's rectangle in the space of an ancestor, whatever the scale of that ancestor is.</summary>
    public static Rect BoundsIn(Node ancestor, Node node)
    {
        var (first, second) = (node.Rect.Min, node.Rect.Max);
        for (var current = node; current is not null && current != ancestor; current = current.Parent)
        {
            first = first * current.LocalScale.XY() + current.LocalPosition.XY();
            second = second * current.LocalScale.XY() + current.LocalPosition.XY();
        }
        return new Rect(Vector2.Min(first, second), Vector2.Abs(second - first));
    }

    /// <summary>Content with no room to travel is at its left end and at its top.</summary>
    public float Position(Axis axis) => Slack.Along(axis) > Tolerance
        ? (View.Min - Content.Min).Along(axis) / Slack.Along(axis)
        : axis == Axis.Vertical ? 1 : 0;

    public float VisibleShare(Axis axis) => Slack.Along(axis) > Tolerance ? View.Size.Along(axis) / Content.Size.Along(axis) : 1;

    public float ShiftTo(Axis axis, float position) => (View.Min - Content.Min - position * Slack).Along(axis);

    public Vector2 ShiftToShow(Rect part) =>
        Vector2.Max(View.Min - part.Min, Vector2.Zero) + Vector2.Min(View.Max - part.Max, Vector2.Zero);

    /// <summary>What must be added to a shift of the content so that it leaves no gap at either end.</summary>
    public Vector2 Correction(Vector2 shift)
    {
        var correction = Vector2.Min(View.Min - Content.Min - shift, Vector2.Zero)
            + Vector2.Max(View.Max - Content.Max - shift, Vector2.Zero);
        return new Vector2(Significant(correction.X), Significant(correction.Y));
    }

    /// <summary>How much of a pull past an end the content follows: less and less, and never the whole viewport.</summary>
    public Vector2 RubberBand(Vector2 pull) =>
        pull * RubberStiffness / (Vector2.One + Vector2.Abs(pull) * RubberStiffness / Vector2.Max(View.Size, Vector2.One));

    public bool IsCloseTo(ScrollRange other) =>
        View == other.View
        && Vector2.Distance(Content.Min, other.Content.Min) + Vector2.Distance(Content.Max, other.Content.Max) < Tolerance;

    private static float Significant(float distance) => MathF.Abs(distance) < Tolerance ? 0 : distance;
}
