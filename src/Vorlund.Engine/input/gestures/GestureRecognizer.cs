namespace Vorlund.Engine;

/// <summary>
/// Recognises taps, drags and pinches for the <see cref="IGestureHandler"/>s of its node, with the hits of the node's
/// <see cref="ScreenRaycaster"/>. A drag reports every frame, moved or not. Turning the wheel is a short pinch.
/// </summary>
public sealed class GestureRecognizer : Component
{
    private const float MoveTolerance = 20;
    private const float WheelStartGap = 400;
    private const float GapFactorPerNotch = 1.15f;
    private const float WheelEasing = 14;

    /// <summary>A tap this soon after another on its spot is the second click of a double click.</summary>
    private const double DoubleTapSeconds = 0.4;

    private (Vector2 Position, ScreenHit Hit)? press;
    private DragGesture? drag;
    private PinchGesture? pinch;
    private float notchesLeft;
    private (Vector2 Position, double Time)? lastTap;

    /// <summary>Switches all gestures of the scene on or off.</summary>
    public static bool InputEnabled
    {
        get => Scene.Current.Service<Switch>().IsOn;
        set => Scene.Current.Service<Switch>().IsOn = value;
    }

    protected override void OnUpdate()
    {
        if (!InputEnabled)
        {
            EndAll();
            return;
        }

        notchesLeft += Input.Wheel.Y;
        if (Input.Touches is [var first, var second])
            Pinch((first.Position + second.Position) / 2, Vector2.Distance(first.Position, second.Position));
        else if (MathF.Abs(notchesLeft) > 0.01f)
            PinchByWheel();
        else
            EndPinch();
        if (Input.Touches is [{ FingerId: 0 } touch])
            Follow(touch);
        else
            EndDrag();
    }

    protected override void OnDisable() => EndAll();

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            press = (touch.Position, Cast(touch.Position));
        if (press is not var (start, startHit))
            return;

        if (drag is not null || Vector2.Distance(touch.Position, start) > MoveTolerance)
        {
            var phase = drag is null ? GesturePhase.Started : GesturePhase.Updated;
            drag ??= new DragGesture { StartPosition = start, StartSelection = startHit.Node };
            var hit = phase == GesturePhase.Started && startHit.IsOnScreenUI ? startHit : Cast(touch.Position);
            Raise(drag = drag with { Phase = phase, Position = touch.Position, Delta = touch.Delta, Raycast = hit });
        }
        else if (touch.Phase == TouchPhase.Ended && !IsSecondClick(start))
        {
            // The hit is that of the press, since a click may already have closed the dialog that was tapped.
            var tap = new TapGesture { Position = start, StartPosition = start, StartSelection = startHit.Node, Raycast = startHit };
            PointerDispatch.Send<IGestureHandler>(Node, handler => handler.OnTap(tap with { Phase = GesturePhase.Ended }));
        }
        if (touch.Phase == TouchPhase.Ended)
            EndDrag();
    }

    /// <summary>
    /// Whether a tap is the second click of a double click, which counts once: as a second tap it closed the building's ring or
    /// the place's menu that the first had opened. A third click is a tap again.
    /// </summary>
    private bool IsSecondClick(Vector2 position)
    {
        var now = Clock.RealTime;
        var repeats = lastTap is var (at, time) && now - time < DoubleTapSeconds && Vector2.Distance(at, position) <= MoveTolerance;
        lastTap = repeats ? null : (position, now);
        return repeats;
    }

    private void PinchByWheel()
    {
        if (pinch is null)
            Pinch(Input.MousePosition, WheelStartGap);
        var notches = notchesLeft * (1 - MathF.Exp(-WheelEasing * Clock.DeltaTime));
        notchesLeft -= notches;
        if (pinch is not null)
            Pinch(pinch.Position, pinch.Gap * MathF.Pow(GapFactorPerNotch, notches));
    }

    private void Pinch(Vector2 centre, float gap)
    {
        var hit = Cast(centre);
        var phase = pinch is null ? GesturePhase.Started : GesturePhase.Updated;
        pinch ??= new PinchGesture { StartPosition = centre, StartSelection = hit.Node };
        Raise(pinch = pinch with { Phase = phase, Position = centre, Gap = gap, Raycast = hit });
    }

    private void EndAll()
    {
        EndDrag();
        EndPinch();
    }

    private void EndDrag()
    {
        var last = drag;
        drag = null;
        press = null;
        if (last is not null)
            Raise(last with { Phase = GesturePhase.Ended });
    }

    private void EndPinch()
    {
        var last = pinch;
        pinch = null;
        notchesLeft = 0;
        if (last is not null)
            Raise(last with { Phase = GesturePhase.Ended });
    }

    private void Raise(DragGesture gesture) => PointerDispatch.Send<IGestureHandler>(Node, handler => handler.OnDrag(gesture));

    private void Raise(PinchGesture gesture) => PointerDispatch.Send<IGestureHandler>(Node, handler => handler.OnPinch(gesture));

    private ScreenHit Cast(Vector2 screenPoint) => Node.GetComponent<ScreenRaycaster>()?.Cast(screenPoint) ?? default;

    private sealed class Switch
    {
        public bool IsOn { get; set; } = true;
    }
}
