namespace Vorlund.Engine;

/// <summary>What a scroll view does when its content is moved past an end.</summary>
public enum ScrollMovement { Elastic, Clamped, Unrestricted }

/// <summary>Moves a content node within a viewport by drag and wheel, with inertia. It does not clip: a mask does.</summary>
public class ScrollView : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float RestingSpeed = 4;
    private const float WheelEasing = 18;

    /// <summary>A press on content that moves faster than this only stops it, and clicks nothing.</summary>
    private const float CatchingSpeed = 400;

    /// <summary>A position this near the end counts as the end, for the content may rest a rounding away from it.</summary>
    private const float EndTolerance = 0.01f;

    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousPosition;
    private Vector2 wheelTravel;
    private ScrollRange reported;
    private bool isSettingBars;

    public Node Content { get; set; } = null!;

    /// <summary>The window on the content; the scroll view's own node unless set.</summary>
    public Node Viewport { get => field ?? Node; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; }

    /// <summary>About how many seconds the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel scrolls; 0 for no scrolling by wheel.</summary>
    public float WheelStep { get; set; } = 180;

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Told the normalized position late in each frame in which anything moved or resized the content.</summary>
    public Listeners<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 at the left end and 1 at the right.</summary>
    public float HorizontalPosition { get => SettledRange().Position(Axis.Horizontal); set => SetPosition(Axis.Horizontal, value); }

    /// <summary>0 at the bottom and 1 at the top.</summary>
    public float VerticalPosition { get => SettledRange().Position(Axis.Vertical); set => SetPosition(Axis.Vertical, value); }

    /// <summary>Whether some of the content lies below the viewport, out of sight until it is scrolled up.</summary>
    public bool HasMoreBelow => Content is not null && Range is var range && range.VisibleShare(Axis.Vertical) < 1
        && range.Position(Axis.Vertical) > EndTolerance;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private ScrollRange Range => Content is null ? default : ScrollRange.Of(Viewport, Content);

    public virtual void StopMovement()
    {
        Velocity = Vector2.Zero;
        wheelTravel = Vector2.Zero;
    }

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void ScrollIntoView(Node node)
    {
        StopMovement();
        Move(SettledRange().ShiftToShow(ScrollRange.BoundsIn(Viewport, node)));
        Move(Range.Correction(Vector2.Zero));
    }

    public virtual void OnPotentialDrag(PointerEvent pointer)
    {
        if (Velocity.Length() > CatchingSpeed)
            pointer.EligibleForClick = false;
        StopMovement();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!Content.Exists() || pointer.LocalPoint(Viewport) is not { } point)
            return;
        dragStartPointer = point;
        dragStartContent = previousPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || pointer.LocalPoint(Viewport) is not { } point)
            return;

        var range = Range;
        var shift = dragStartContent + point - dragStartPointer - Content.AnchoredPosition;
        var correction = Correction(range, shift);
        Move(shift + correction - (Movement == ScrollMovement.Elastic ? range.RubberBand(correction) : Vector2.Zero));
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    /// <summary>A sideways list leaves the plain wheel to an upright list around it, and otherwise scrolls by it.</summary>
    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = -pointer.Wheel;
        if (!Vertical && MathF.Abs(notches.Y) > MathF.Abs(notches.X))
        {
            if (PointerDispatch.FindHandler<IWheelHandler>(Node.Parent)?.GetComponent<ScrollView>() is { Vertical: true } outer)
            {
                outer.OnWheel(pointer);
                return;
            }
            notches = new Vector2(-notches.Y, 0);
        }
        ScrollByWheel(notches * Axes);
    }

    /// <summary>Moves the content by notches of the wheel: x to the right, y upwards.</summary>
    protected virtual void ScrollByWheel(Vector2 notches)
    {
        Velocity = Vector2.Zero;
        wheelTravel += notches * WheelStep;
    }

    protected override void OnEnable()
    {
        HorizontalScrollbar?.OnValueChanged.Add(FollowHorizontalBar);
        VerticalScrollbar?.OnValueChanged.Add(FollowVerticalBar);
    }

    protected override void OnDisable()
    {
        HorizontalScrollbar?.OnValueChanged.Remove(FollowHorizontalBar);
        VerticalScrollbar?.OnValueChanged.Remove(FollowVerticalBar);
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (!Content.Exists())
            return;

        Layout.Flush();
        var seconds = Clock.UnscaledDeltaTime;
        if (seconds > 0 && IsDragging)
            MeasureVelocity(seconds);
        else if (seconds > 0)
            Coast(seconds);
        previousPosition = Content.AnchoredPosition;
        Report();
    }

    private void MeasureVelocity(float seconds)
    {
        var latest = (Content.AnchoredPosition - previousPosition) / seconds;
        Velocity = Inertia ? Vector2.Lerp(Velocity, latest, Math.Min(1, seconds * 10)) : Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        if (wheelTravel != Vector2.Zero)
            FollowWheel(seconds);

        var range = Range;
        var correction = Correction(range, Vector2.Zero);
        if (correction == Vector2.Zero && Velocity == Vector2.Zero)
            return;

        var (x, speedX) = Glide(correction.X, Velocity.X, seconds);
        var (y, speedY) = Glide(correction.Y, Velocity.Y, seconds);
        var shift = new Vector2(x, y);
        Velocity = new Vector2(speedX, speedY) * Axes;
        if (Movement == ScrollMovement.Clamped)
        {
            var stop = Correction(range, shift);
            Velocity = new Vector2(stop.X == 0 ? Velocity.X : 0, stop.Y == 0 ? Velocity.Y : 0);
            shift += stop;
        }
        Move(shift);
    }

    /// <summary>One frame on one axis: a critically damped spring while past an end, and otherwise friction.</summary>
    private (float Shift, float Speed) Glide(float correction, float speed, float seconds)
    {
        if (correction != 0 && Movement == ScrollMovement.Elastic)
        {
            var stiffness = 2 / Math.Max(Elasticity, 0.001f);
            var decay = MathF.Exp(-stiffness * seconds);
            var drift = (speed - stiffness * correction) * seconds;
            var remaining = (drift - correction) * decay;
            speed = (speed - stiffness * drift) * decay;
            var isBack = MathF.Abs(remaining) < 0.5f && MathF.Abs(speed) < 10 * RestingSpeed;
            return isBack ? (correction, 0) : (correction + remaining, speed);
        }

        speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
        return MathF.Abs(speed) < RestingSpeed ? (0, 0) : (speed * seconds, speed);
    }

    private void FollowWheel(float seconds)
    {
        wheelTravel += Correction(Range, wheelTravel);
        var step = wheelTravel.Length() < 1 ? wheelTravel : wheelTravel * (1 - MathF.Exp(-WheelEasing * seconds));
        wheelTravel -= step;
        Move(step);
    }

    private void Report()
    {
        var range = Range;
        if (range.IsCloseTo(reported))
            return;

        reported = range;
        isSettingBars = true;
        ShowOn(HorizontalScrollbar, range, Axis.Horizontal);
        ShowOn(VerticalScrollbar, range, Axis.Vertical);
        isSettingBars = false;
        OnValueChanged.Invoke(new Vector2(range.Position(Axis.Horizontal), range.Position(Axis.Vertical)));
    }

    private static void ShowOn(Scrollbar? bar, ScrollRange range, Axis axis)
    {
        bar?.Size = range.VisibleShare(axis);
        bar?.Value = range.Position(axis);
    }

    private void FollowHorizontalBar(float position) => FollowBar(Axis.Horizontal, position);

    private void FollowVerticalBar(float position) => FollowBar(Axis.Vertical, position);

    private void FollowBar(Axis axis, float position)
    {
        if (!isSettingBars)
            SetPosition(axis, position);
    }

    private void SetPosition(Axis axis, float position)
    {
        Content?.AnchoredPosition += Vector2.Zero.With(axis, SettledRange().ShiftTo(axis, position));
        Velocity = Velocity.With(axis, 0);
        wheelTravel = wheelTravel.With(axis, 0);
    }

    private ScrollRange SettledRange()
    {
        Layout.Flush();
        return Range;
    }

    private Vector2 Correction(ScrollRange range, Vector2 shift) =>
        Movement == ScrollMovement.Unrestricted ? Vector2.Zero : range.Correction(shift) * Axes;

    private void Move(Vector2 shift) => Content.AnchoredPosition += shift * Axes;
}
