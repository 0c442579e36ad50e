namespace Vorlund.Engine;

/// <summary>The vocabulary that templates share: named colours and sizes, styles, shorthand attributes and widgets.</summary>
internal sealed class Kit
{
    private readonly Dictionary<string, MarkupElement> styles = [];
    private readonly OrderedDictionary<string, MarkupElement> shorthands = [];
    private readonly Dictionary<string, string> spritePaths = [];

    public Dictionary<string, string> Colors { get; } = [];
    public Dictionary<string, string> Sizes { get; } = [];
    public Dictionary<string, Widget> Widgets { get; } = [];

    /// <summary>Adds the definitions of a file, whose root is either <c>Kit</c> or a single definition.</summary>
    public void Add(MarkupElement root)
    {
        foreach (var definition in root.Tag == "Kit" ? root.Children : [root])
        {
            var name = definition.TakeRequired("name");
            if (definition.Tag == "SpriteFolder")
            {
                AddSprites(name.Value);
                continue;
            }
            var isNew = definition.Tag switch
            {
                "Color" => Colors.TryAdd(name.Value, definition.TakeRequired("value").Value),
                "Size" => Sizes.TryAdd(name.Value, definition.TakeRequired("value").Value),
                "Style" => styles.TryAdd(name.Value, definition),
                "Shorthand" => shorthands.TryAdd(name.Value, definition),
                "Widget" => Widgets.TryAdd(name.Value, new Widget(name.Value, definition)),
                _ => throw definition.Error("is none of Color, Size, SpriteFolder, Style, Shorthand and Widget"),
            };
            if (!isNew)
                throw name.Error("is defined twice");
        }
    }

    /// <summary>The resource path of a sprite that is given by its name, by a path within a sprite folder or by a full path.</summary>
    public string SpritePath(string name) => spritePaths.GetValueOrDefault(name, name);

    /// <summary>Replaces <c>style="a b"</c> by the attributes of those styles. The element's own win, then the last style's.</summary>
    public void ApplyStyles(MarkupElement element)
    {
        if (element.Take("style") is not { } names)
            return;
        foreach (var name in names.Words.Reverse())
        {
            element.AddDefaults((styles.GetValueOrDefault(name) ?? throw names.Error($"the kit has no style \"{name}\"")).Attributes);
            ApplyStyles(element);
        }
    }

    /// <summary>Replaces shorthand attributes by what they stand for. Where two set the same, the one defined first wins.</summary>
    public void ApplyShorthands(MarkupElement element)
    {
        if (!element.Attributes.Exists(attribute => shorthands.ContainsKey(attribute.Name)))
            return;
        foreach (var (name, definition) in shorthands)
        {
            if (element.Take(name) is not { } given)
                continue;
            var meaning = definition.Substitute(new Dictionary<string, MarkupAttribute?> { ["value"] = given });
            element.AddDefaults(meaning.Children.SelectMany(set => set.Attributes));
        }
    }

    /// <summary>Of two sprites with one name, that of the folder added first is meant by it.</summary>
    private void AddSprites(string folder)
    {
        foreach (var path in ContentFiles.List(folder, recursive: true).Select(file => Path.ChangeExtension(file, null)))
        {
            spritePaths.TryAdd(path[(folder.Length + 1)..], path);
            spritePaths.TryAdd(Path.GetFileName(path), path);
        }
    }
}
