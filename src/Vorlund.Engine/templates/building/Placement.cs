namespace Vorlund.Engine;

/// <summary>Where a template puts a node's rectangle, worked out from its short attributes.</summary>
internal sealed class Placement
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 size;
    private Vector3 position;
    private Vector3 scale = Vector3.One;
    private float rotation;

    private enum Dock { None, Fill, Top, Bottom, Left, Right }

    /// <summary>Takes the attributes that it understands from the element.</summary>
    public Placement(MarkupElement element, ValueParser parser)
    {
        void Read(string name, Action<string> use) => element.Take(name)?.Read(use);

        var dock = Dock.None;
        var margin = default(Insets);
        Read("size", text => size = parser.ParseVector2(text));
        Read("width", text => size.X = parser.ParseNumber(text));
        Read("height", text => size.Y = parser.ParseNumber(text));
        Read("pos", text => position = parser.ParseVector3(text));
        Read("scale", text => scale = parser.ParseVector3(text, missingZ: 1));
        Read("rotation", text => rotation = parser.ParseNumber(text));
        Read("margin", text => margin = parser.ParseInsets(text));
        Read("dock", text => dock = (Dock)ValueParser.ParseEnum(text, typeof(Dock)));
        Read("anchor", text =>
        {
            anchorMin = anchorMax = pivot = ParsePoint(text, parser);
            dock = Dock.None;
            IsPinned = true;
        });
        if (dock != Dock.None)
            SetDockAnchors(dock);
        Read("pivot", text => pivot = ParsePoint(text, parser));
        if (dock != Dock.None)
            KeepMargin(margin);
    }

    /// <summary>Whether the node is anchored or docked, and so takes no part in its parent's layout.</summary>
    public bool IsPinned { get; private set; }

    public void Apply(Node node)
    {
        node.AnchorMin = anchorMin;
        node.AnchorMax = anchorMax;
        node.Pivot = pivot;
        node.SizeDelta = size;
        node.LocalPosition = position;
        node.AnchoredPosition = new Vector2(position.X, position.Y);
        node.LocalScale = scale;
        node.Angle = rotation;
    }

    private static Vector2 ParsePoint(string text, ValueParser parser)
    {
        if (text.Contains(' '))
            return parser.ParseVector2(text);
        var place = (int)ValueParser.ParseEnum(text, typeof(Alignment));
        return new Vector2(place % 3 / 2f, 1 - place / 3 / 2f);
    }

    private void SetDockAnchors(Dock dock)
    {
        anchorMin = new Vector2(dock == Dock.Right ? 1 : 0, dock == Dock.Top ? 1 : 0);
        anchorMax = new Vector2(dock == Dock.Left ? 0 : 1, dock == Dock.Bottom ? 0 : 1);
        pivot = (anchorMin + anchorMax) / 2;
        IsPinned = true;
    }

    private void KeepMargin(Insets margin)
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
