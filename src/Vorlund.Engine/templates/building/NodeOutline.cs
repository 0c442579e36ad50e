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

    public IEnumerable<NodeOutline> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public IEnumerable<NodeOutline> SelfAndAncestors() => parent?.SelfAndAncestors().Prepend(this) ?? [this];

    /// <summary>The node itself or its first component that is a <paramref name="type"/>.</summary>
    public PlannedObject? As(Type type)
    {
        if (type == typeof(Node))
            return new PlannedObject(number, type);
        var index = Components.FindIndex(component => component.Type.IsAssignableTo(type));
        return index < 0 ? null : Components[index];
    }

    /// <summary>As <see cref="As"/>, or else the first one inside the node, such as the label of a button.</summary>
    public PlannedObject? Holding(Type type) =>
        SelfAndDescendants().Select(node => node.As(type)).FirstOrDefault(found => found is not null);

    /// <summary>Follows "name" or "name/name", starting at the nearest match. "." is this node and ".." its parent.</summary>
    public NodeOutline? Resolve(string path, WidgetUse? owner)
    {
        var names = path.Split('/');
        var found = names[0] switch
        {
            "." => this,
            ".." => parent,
            var first => Nearest(node => owner is not null && node.Markup.Parts.Contains((owner, first)))
                ?? Nearest(node => node.IsNamedByAuthor && node.Name == first)
                ?? Nearest(node => node.Name == first),
        };
        foreach (var next in names.Skip(1))
            found = next == ".." ? found?.Parent : found?.SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == next);
        return found;
    }

    private NodeOutline? Nearest(Func<NodeOutline, bool> matches) =>
        SelfAndAncestors().SelectMany(ancestor => ancestor.SelfAndDescendants()).FirstOrDefault(matches);
}
