namespace Vorlund.Engine;

/// <summary>The state of the pointer as its handlers see it. Positions are screen points.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 Wheel { get; set; }

    /// <summary>The node of the topmost graphic under the pointer.</summary>
    public Node? Hit { get; set; }

    /// <summary>The node that took the press.</summary>
    public Node? Pressed { get; set; }

    /// <summary>The node that is dragged, or would be if the pointer moved.</summary>
    public Node? Dragged { get; set; }

    /// <summary>The camera that shows what was pressed; null for the screen's own view.</summary>
    public Camera? PressCamera { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A handler clears this to keep the release from becoming a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A handler clears this to have the drag begin with the slightest move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>The pointer in a node's space; null when the node is seen edge on.</summary>
    public Vector2? LocalPoint(Node node) =>
        GraphicRaycast.TryScreenToLocal(node, Position, PressCamera, out var point) ? point : null;

    /// <summary>The pointer's place in the world, on a node's plane.</summary>
    public Vector3? WorldPoint(Node node) =>
        LocalPoint(node) is { } point ? node.ToWorld(point.WithZ()) : null;
}
