namespace Vorlund.Client.UI;

/// <summary>
/// A list's content within its viewport, measured along the scroll axis from the list's beginning: the top, the left end or,
/// when reversed, the right end.
/// </summary>
public readonly record struct ListTrack(Node Content, Axis Axis, bool IsReversed = false)
{
    public Node Viewport => Content.Parent!;

    public Axis CrossAxis => Axis == Axis.Vertical ? Axis.Horizontal : Axis.Vertical;

    public float Length => Content.Size.Along(Axis);

    public float ViewLength => IsLaidOut ? 0 : Viewport.Size.Along(Axis);

    public float MaxOffset => Math.Max(0, Length - ViewLength);

    /// <summary>How far the list is scrolled; negative or beyond <see cref="MaxOffset"/> while it is pulled past an end.</summary>
    public float Offset
    {
        get => Forward * (Beginning(Viewport.Rect) - Beginning(Content.Rect) - Content.LocalPosition.XY().Along(Axis));
        set => Content.LocalPosition = PositionAt(value);
    }

    /// <summary>1 when later items lie at greater coordinates, else -1.</summary>
    private float Forward => Axis == Axis.Vertical || IsReversed ? -1 : 1;

    /// <summary>A list in a row or column does not scroll by itself: it is as long as its cells, and lies where it is put.</summary>
    private bool IsLaidOut => Viewport.GetComponent<LayoutGroup>() is not null;

    /// <summary>The axis of the scroll view that a list lies in; vertical when there is none.</summary>
    public static Axis AxisOf(Node content) =>
        content.Parent?.GetComponent<ScrollView>() is { Horizontal: true } ? Axis.Horizontal : Axis.Vertical;

    /// <summary>The length of a run of equal cells with gaps between them.</summary>
    public static float Span(int count, float cell, float gap) => count * cell + Math.Max(0, count - 1) * gap;

    /// <summary>
    /// Gives the content a length, and at least the viewport's. What is in view stays there, as far as it still exists.
    /// </summary>
    public void Resize(float length)
    {
        var offset = Offset;
        Layout.Rebuild(Viewport);
        var shrinks = length < Length;
        Content.Size = Content.Size.With(Axis, Math.Max(length, ViewLength));
        Offset = shrinks ? Math.Min(offset, MaxOffset) : offset;
    }

    /// <summary>Scrolls to an offset within the list's ends, at once or over some seconds.</summary>
    public void ScrollTo(float offset, float seconds = 0)
    {
        Viewport.GetComponent<ScrollView>()?.StopMovement();
        Content.KillTweens();
        var target = PositionAt(Math.Clamp(offset, 0, MaxOffset));
        if (seconds > 0)
            Content.TweenLocalPosition(target, seconds);
        else
            Content.LocalPosition = target;
    }

    /// <summary>The point, from the content's centre, that lies a distance from the beginning.</summary>
    public Vector2 PointAt(float distance, float across = 0) => new Vector2(across).With(Axis, Forward * (distance - Length / 2));

    /// <summary>A cell without an extent across the list fills it.</summary>
    public Vector2 Filled(Vector2 cellSize) =>
        cellSize.Along(CrossAxis) > 0 ? cellSize : cellSize.With(CrossAxis, Viewport.Size.Along(CrossAxis));

    private float Beginning(Rect rect) => (Forward > 0 ? rect.Min : rect.Max).Along(Axis);

    private Vector3 PositionAt(float offset) =>
        Content.LocalPosition + Vector2.Zero.With(Axis, IsLaidOut ? 0 : Forward * (Offset - offset)).WithZ();
}
