namespace Vorlund.Engine;

/// <summary>A tree of nodes and components described by an XML file (docs/templates.md), from which instances are made.</summary>
public sealed class Template
{
    public const string CloneSuffix = "(Clone)";

    private readonly TemplateLibrary library;
    private readonly TemplatePlan plan;
    private Node? prototype;

    internal Template(TemplateLibrary library, string path, string name, TemplatePlan plan)
    {
        this.library = library;
        this.plan = plan;
        Path = path;
        Name = name;
    }

    /// <summary>The resource path, without extension.</summary>
    public string Path { get; }

    public string Name { get; }

    /// <summary>A tree that never comes alive, for reading sizes and fields. Its nodes and components can be instantiated.</summary>
    public Node Root
    {
        get
        {
            if (prototype is null)
            {
                // Known before its fields are set, since templates may refer to each other.
                var objects = plan.CreateObjects(Name);
                prototype = (Node)objects[0];
                library.AddPrototype(prototype, this);
                plan.SetFields(objects);
            }
            return prototype;
        }
    }

    /// <summary>The template at a resource path given without extension, or null.</summary>
    /// <exception cref="TemplateException">The file is faulty.</exception>
    public static Template? Load(string path) => Scene.Current.Service<TemplateLibrary>().Load(path);

    /// <summary>The template that a node is the <see cref="Root"/> of, or null.</summary>
    public static Template? Of(Node root) => Scene.Current.Service<TemplateLibrary>().TemplateOf(root);

    /// <summary>Copies a node with all below it, be it a template's or a live one. References within it point into the copy.</summary>
    public static Node Instantiate(Node original, Node? parent = null) =>
        Of(original)?.Instantiate(parent) ?? BringAlive(NodeCloner.Clone(original, original.Name + CloneSuffix), parent);

    /// <summary>Copies the component's node, and returns the component's counterpart.</summary>
    public static T Instantiate<T>(T original, Node? parent = null) where T : Component =>
        (T)Instantiate(original.Node, parent).GetComponent(original.GetType())!;

    public T? GetComponent<T>() where T : class => Root.GetComponent<T>();

    /// <summary>
    /// The root's component of that type, for reading its settings: from <see cref="Root"/> if that was made, and otherwise
    /// from a tree made for this call alone, which nothing keeps. A dialog's template is read once for its name, and its
    /// nodes, with all their texts and pictures, need not stay in memory for that.
    /// </summary>
    public T? Peek<T>() where T : class
    {
        if (prototype is not null)
            return prototype.GetComponent<T>();
        var objects = plan.CreateObjects(Name);
        plan.SetFields(objects);
        return ((Node)objects[0]).GetComponent<T>();
    }

    /// <summary>Makes an instance. Its components are created and enabled inside the call, when all their fields are set.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var objects = plan.CreateObjects(Name + CloneSuffix);
        plan.SetFields(objects);
        return BringAlive((Node)objects[0], parent);
    }

    public override string ToString() => Path;

    private static Node BringAlive(Node root, Node? parent)
    {
        root.SetParent(parent);
        return root;
    }
}
