namespace Vorlund.Engine;

/// <summary>
/// Runs layout groups and size fitters. Changes mark the tree that they affect, and marked trees are laid out before the
/// frame is drawn; a frame without changes costs nothing.
/// </summary>
public static class Layout
{
    /// <summary>Asks for a new pass over whatever lays this node out, or is laid out by it.</summary>
    public static void MarkDirty(Node? node)
    {
        if (node is not { ActiveInHierarchy: true })
            return;
        var root = RootOf(node);
        if (EnabledOn<LayoutGroup>(root) is not null || EnabledOn<SizeFitter>(root) is not null)
            root.Scene.Service<LayoutPass>().Mark(root);
    }

    /// <summary>Lays out all that is marked, so that sizes and positions can be read at once.</summary>
    public static void Flush() => Scene.Current.Service<LayoutPass>().Flush();

    /// <summary>Lays out the node's tree now, marked or not.</summary>
    public static void Rebuild(Node node)
    {
        MarkDirty(node);
        Flush();
    }

    /// <summary>The size that the node asks of a row or column; the height is that for its present width.</summary>
    public static Vector2 PreferredSize(Node node)
    {
        Flush();
        return new Vector2(SizeRequest.Of(node, Axis.Horizontal).Preferred, SizeRequest.Of(node, Axis.Vertical).Preferred);
    }

    internal static bool IsIgnored(Node node) => EnabledOn<LayoutElement>(node) is { Ignore: true };

    /// <summary>The top of the unbroken chain of groups that places this node.</summary>
    internal static Node RootOf(Node node)
    {
        while (node.Parent is { } parent && EnabledOn<LayoutGroup>(parent) is not null && !IsIgnored(node))
            node = parent;
        return node;
    }

    internal static T? EnabledOn<T>(Node node) where T : class
    {
        foreach (var component in node.Components)
        {
            if (component is T match && component.Enabled)
                return match;
        }
        return null;
    }
}
