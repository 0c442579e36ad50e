namespace Vorlund.Engine;

/// <summary>The templates of a scene, each read once, and the kit that they are written in.</summary>
public sealed class TemplateLibrary
{
    public const string Extension = ".xml";
    public const string KitFolder = "kit";

    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<Node, Template> prototypes = [];
    /// <summary>Markup that stands in for files, as given to <see cref="Define"/>.</summary>
    private readonly Dictionary<string, MarkupElement> markup = [];

    /// <summary>Raised for each field that a template being read gives a value, so that tools can check it.</summary>
    public event Action<TemplateValue>? ValueRead;

    internal Kit Kit => field ??= ReadKit();

    internal ComponentTypes Types => field ??= new ComponentTypes(Scene.Current.Options.Assemblies);

    /// <summary>The places and constants that its templates' plans share.</summary>
    internal SharedValues Shared { get; } = new();

    public Template? Load(string path)
    {
        if (templates.TryGetValue(path, out var template))
            return template;
        return Read(path) is { } root ? templates[path] = Compile(path, Expand(root)) : null;
    }

    /// <summary>Makes markup stand in for the file at a resource path.</summary>
    public void Define(string path, string xml) => markup[path] = MarkupElement.Parse(xml, path + Extension);

    /// <summary>Adds definitions to those of the kit's files.</summary>
    public void ExtendKit(string file, string xml) => Kit.Add(MarkupElement.Parse(xml, file));

    internal bool Exists(string path) => markup.ContainsKey(path) || ContentFiles.Exists(path + Extension);

    internal Template? TemplateOf(Node root) => prototypes.GetValueOrDefault(root);

    internal void AddPrototype(Node root, Template template) => prototypes.Add(root, template);

    internal void Report(TemplateValue value) => ValueRead?.Invoke(value);

    internal Template Compile(string path, MarkupElement root, string? name = null) =>
        new(this, path, name ?? path[(path.LastIndexOf('/') + 1)..], new TemplateCompiler(this, path).Compile(root));

    private MarkupElement Expand(MarkupElement root) =>
        new MarkupExpander(Kit, Read).Expand(root.Substitute(new Dictionary<string, MarkupAttribute?>()));

    /// <summary>
    /// The markup defined for a path, or else its file's, read anew: a file's markup is needed only while its template is
    /// compiled, and each template is compiled once.
    /// </summary>
    private MarkupElement? Read(string path) =>
        markup.GetValueOrDefault(path)
        ?? (ContentFiles.ReadText(path + Extension) is { } xml ? MarkupElement.Parse(xml, path + Extension) : null);

    private static Kit ReadKit()
    {
        var kit = new Kit();
        foreach (var file in ContentFiles.List(KitFolder, "*" + Extension, recursive: true))
            kit.Add(MarkupElement.Parse(ContentFiles.ReadText(file)!, file));
        return kit;
    }
}

/// <summary>The text that a template gives for a field of a component or record.</summary>
public readonly record struct TemplateValue(Type Owner, string Field, string Text, SourceLine Source);
