namespace Vorlund.Engine;

/// <summary>A node or component of a template being compiled, by its number in the plan.</summary>
internal readonly record struct PlannedObject(int Number, Type Type);

/// <summary>A node of a template being compiled, among which references are resolved.</summary>
internal sealed class NodeOutline(MarkupElement markup, NodeOutline? parent, int number, string name, bool isNamedByAuthor)
{
    public MarkupElement Markup => markup;
    public NodeOutline? Parent => parent;
    public int Number => number;
    public string Name => name;

    /// <summary>False for a name that comes from the kit or from the element's tag.</summary>
    public bool IsNamedByAuthor => isNamedByAuthor;

    public List<NodeOutline> Children { get; } = [];
    public List<PlannedObject> Components { get; } = [];

    /// <summary>This node and those below it, depth first.</summary>
    public List<NodeOutline> SelfAndDescendants()
    {
        var nodes = new List<NodeOutline>();
        Collect(nodes);
        return nodes;
    }

    public IEnumerable<NodeOutline> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>The node itself or its first component that is a <paramref name="type"/>.</summary>
    public PlannedObject? As(Type type)
    {
        if (type == typeof(Node))
            return new PlannedObject(number, type);
        var index = Components.FindIndex(component => component.Type.IsAssignableTo(type));
        return index < 0 ? null : Components[index];
    }

    /// <summary>As <see cref="As"/>, or else the first one inside the node, such as the label of a button.</summary>
    public PlannedObject? Holding(Type type) => FirstBelow(node => node.As(type) is not null)?.As(type);

    /// <summary>Follows "name" or "name/name", starting at the nearest match. "." is this node and ".." its parent.</summary>
    public NodeOutline? Resolve(string path, WidgetUse? owner)
    {
        var names = path.Split('/');
        var found = names[0] switch
        {
            "." => this,
            ".." => parent,
            var first => (owner is null ? null : Nearest(node => node.Markup.Parts.Contains((owner, first))))
                ?? Nearest(node => node.IsNamedByAuthor && node.Name == first)
                ?? Nearest(node => node.Name == first),
        };
        foreach (var next in names.Skip(1))
            found = next == ".." ? found?.Parent : found?.Children.Select(child => child.FirstBelow(node => node.Name == next))
                .FirstOrDefault(below => below is not null);
        return found;
    }

    /// <summary>
    /// The first match in this node's tree, depth first, or else in its parent's, and so on up. A tree that was searched
    /// is not searched again as part of its parent's, which finds the same as searching every ancestor's whole tree.
    /// </summary>
    private NodeOutline? Nearest(Func<NodeOutline, bool> matches)
    {
        NodeOutline? searched = null;
        for (var ancestor = this; ancestor is not null; searched = ancestor, ancestor = ancestor.Parent)
        {
            if (ancestor.FirstBelow(matches, skipping: searched) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first match in this node's tree, depth first, leaving out the tree of <paramref name="skipping"/>.</summary>
    private NodeOutline? FirstBelow(Func<NodeOutline, bool> matches, NodeOutline? skipping = null)
    {
        if (matches(this))
            return this;
        foreach (var child in Children)
        {
            if (child != skipping && child.FirstBelow(matches, skipping) is { } found)
                return found;
        }
        return null;
    }

    private void Collect(List<NodeOutline> nodes)
    {
        nodes.Add(this);
        foreach (var child in Children)
            child.Collect(nodes);
    }
}
