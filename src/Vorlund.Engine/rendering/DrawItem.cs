namespace Vorlund.Engine;

/// <summary>A visual as one camera sees it, with all that it inherits from the nodes above. Items sort into drawing order.</summary>
internal struct DrawItem
{
    public Visual? Visual;
    public Camera? Camera;
    public int Layer;
    public int Order;
    public float Alpha;
    public bool Grey;
    public bool GroupBlocks;
    public bool CanvasReceivesInput;

    /// <summary>Whether a node above it, or its own, only drifts (<see cref="Node.Drifts"/>).</summary>
    public bool Drifts;

    /// <summary>Whether a node above it, or its own, is a veil (<see cref="Node.IsVeil"/>).</summary>
    public bool Veil;

    /// <summary>The innermost clip, as an index into <see cref="DrawList.Clips"/>.</summary>
    public int Clip;

    /// <summary>The outermost canvas that it is sorted with. Its graphics stay together, at the canvas's distance.</summary>
    public Node? Canvas;

    /// <summary>Under a perspective camera, the greater is drawn first.</summary>
    public (float Z, float Y) Distance;

    public int TreeIndex;

    /// <summary>What it may cover on the screen, in a list collected for drawing.</summary>
    public Rect Bound;

    public readonly bool CatchesPointer => GroupBlocks && CanvasReceivesInput;

    public static int Compare(DrawItem a, DrawItem b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
        : a.TreeIndex.CompareTo(b.TreeIndex);
}

/// <summary>A mask, and the index of the clip around it.</summary>
internal readonly record struct ClipLink(RectMask Mask, int Outer);
