namespace Vorlund.Engine;

/// <summary>Where a template puts a node's rectangle, worked out from its short attributes.</summary>
internal sealed class Placement
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private readonly Vector2 pivot;
    private Vector2 size;
    private Vector3 position;
    private Vector3 scale = Vector3.One;
    private float rotation;
    private Vector2? givenPivot;
    private Dock dock;
    private Insets margin;
    private bool isAnchored;

    private enum Dock { None, Fill, Top, Bottom, Left, Right }

    /// <summary>Takes the attributes that it understands from the element. Of two that disagree the later holds.</summary>
    public Placement(MarkupElement element, ValueParser parser)
    {
        foreach (var attribute in element.Attributes.ToList())
        {
            if (ReaderOf(attribute.Name, parser) is not { } reader)
                continue;
            attribute.Read(reader);
            element.Attributes.Remove(attribute);
        }
        if (dock != Dock.None)
            SetDockAnchors();
        pivot = givenPivot ?? (anchorMin + anchorMax) / 2;
        if (dock != Dock.None)
            KeepMargin();
    }

    /// <summary>Whether the node is anchored or docked, and so takes no part in its parent's layout.</summary>
    public bool IsPinned => isAnchored || dock != Dock.None;

    /// <summary>What it worked out, which a plan keeps once for all nodes placed alike.</summary>
    public NodePlace Place => new(anchorMin, anchorMax, pivot, size, position, scale, rotation);

    private static Vector2 ParsePoint(string text, ValueParser parser)
    {
        if (text.Contains(' '))
            return parser.ParseVector2(text);
        var place = (int)ValueParser.ParseEnum(text, typeof(Alignment));
        return new Vector2(place % 3 / 2f, 1 - place / 3 / 2f);
    }

    private Action<string>? ReaderOf(string name, ValueParser parser) => name switch
    {
        "size" => text => size = parser.ParseVector2(text),
        "width" => text => size.X = parser.ParseNumber(text),
        "height" => text => size.Y = parser.ParseNumber(text),
        "pos" => text => position = parser.ParseVector3(text),
        "scale" => text => scale = parser.ParseVector3(text, missingZ: 1),
        "rotation" => text => rotation = parser.ParseNumber(text),
        "margin" => text => margin = parser.ParseInsets(text),
        "dock" => text => dock = (Dock)ValueParser.ParseEnum(text, typeof(Dock)),
        "anchor" => text => Anchor(ParsePoint(text, parser)),
        "pivot" => text => givenPivot = ParsePoint(text, parser),
        _ => null,
    };

    private void Anchor(Vector2 point)
    {
        anchorMin = anchorMax = point;
        dock = Dock.None;
        isAnchored = true;
    }

    private void SetDockAnchors()
    {
        anchorMin = new Vector2(dock == Dock.Right ? 1 : 0, dock == Dock.Top ? 1 : 0);
        anchorMax = new Vector2(dock == Dock.Left ? 0 : 1, dock == Dock.Bottom ? 0 : 1);
    }

    private void KeepMargin()
    {
        var low = new Vector2(margin.Left, margin.Bottom);
        var high = new Vector2(margin.Right, margin.Top);
        for (var axis = 0; axis < 2; axis++)
        {
            if (anchorMin[axis] != anchorMax[axis])
                size[axis] = -(low[axis] + high[axis]);
            position[axis] += low[axis] * (1 - pivot[axis]) - high[axis] * pivot[axis];
        }
    }
}

/// <summary>A node's rectangle as a template places it. Equal places are equal, so that a plan can share one.</summary>
internal sealed record NodePlace(
    Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector3 Position, Vector3 Scale, float Rotation)
{
    public void Apply(Node node)
    {
        node.AnchorMin = AnchorMin;
        node.AnchorMax = AnchorMax;
        node.Pivot = Pivot;
        node.SizeDelta = Size;
        node.LocalPosition = Position;
        node.AnchoredPosition = new Vector2(Position.X, Position.Y);
        node.LocalScale = Scale;
        node.Angle = Rotation;
    }
}
