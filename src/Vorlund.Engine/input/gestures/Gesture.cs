namespace Vorlund.Engine;

public enum GesturePhase { Started, Updated, Ended }

/// <summary>A tap, or one frame of a drag or pinch. Positions are screen points.</summary>
public record Gesture
{
    public GesturePhase Phase { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 StartPosition { get; init; }

    /// <summary>What lies under <see cref="Position"/>.</summary>
    public ScreenHit Raycast { get; init; }

    /// <summary>The node on which the gesture began.</summary>
    public Node? StartSelection { get; init; }
}

public sealed record TapGesture : Gesture;

public sealed record DragGesture : Gesture
{
    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; init; }
}

public sealed record PinchGesture : Gesture
{
    /// <summary>The distance between the fingers.</summary>
    public float Gap { get; init; }
}

/// <summary>Hears the gestures of the <see cref="GestureRecognizer"/> on the same node.</summary>
public interface IGestureHandler : IPointerHandler
{
    void OnTap(TapGesture gesture);

    void OnDrag(DragGesture gesture);

    void OnPinch(PinchGesture gesture);
}
