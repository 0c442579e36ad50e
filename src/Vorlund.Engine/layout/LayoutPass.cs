namespace Vorlund.Engine;

/// <summary>A scene's trees that wait for layout, and the walk over one of them.</summary>
internal sealed class LayoutPass
{
    /// <summary>Trees that keep marking each other get this many rounds, and go on at the next flush.</summary>
    private const int MaxRounds = 16;

    private readonly HashSet<Node> marked = [];
    private Node? running;

    public LayoutPass() => Scene.Current.EachFrame(FramePhase.Layout, Flush);

    public void Mark(Node root)
    {
        if (root != running)
            marked.Add(root);
    }

    public void Flush()
    {
        for (var round = 0; round < MaxRounds && marked.Count > 0 && running is null; round++)
        {
            // A marked node may have been moved into another tree since.
            var roots = marked.Where(node => node.ActiveInHierarchy).Select(Layout.RootOf).Distinct().OrderBy(Depth).ToList();
            marked.Clear();
            roots.ForEach(Run);
        }
    }

    private void Run(Node root)
    {
        marked.Remove(root);
        running = root;
        EngineLog.Guard(() =>
        {
            Measure(root, Axis.Horizontal);
            Arrange(root, Axis.Horizontal);
            Measure(root, Axis.Vertical);
            Arrange(root, Axis.Vertical);
        });
        running = null;
    }

    private static void Measure(Node node, Axis axis)
    {
        if (Layout.EnabledOn<LayoutGroup>(node) is not { } group)
            return;

        foreach (var child in PlacedChildren(node))
            Measure(child, axis);
        if (axis == Axis.Horizontal)
            group.CalculateLayoutInputHorizontal();
        else
            group.CalculateLayoutInputVertical();
    }

    /// <summary>A fitter gives way to a parent that has sized its node.</summary>
    private static void Arrange(Node node, Axis axis, bool isSized = false)
    {
        if (!isSized)
            Layout.EnabledOn<SizeFitter>(node)?.Fit(axis);
        if (Layout.EnabledOn<LayoutGroup>(node) is not { } group)
            return;

        if (axis == Axis.Horizontal)
            group.SetLayoutHorizontal();
        else
            group.SetLayoutVertical();
        foreach (var child in PlacedChildren(node))
            Arrange(child, axis, isSized: group is LineLayout or GridLayout);
    }

    private static IEnumerable<Node> PlacedChildren(Node node) => node.Children.Where(LayoutGroup.TakesPart);

    private static int Depth(Node node) => node.Parent is null ? 0 : Depth(node.Parent) + 1;
}
