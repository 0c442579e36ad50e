namespace Vorlund.Engine;

/// <summary>A folder of sprites.</summary>
public sealed class SpriteAtlas
{
    private SpriteAtlas(string path, IReadOnlyList<string> names)
    {
        Path = path;
        Names = names;
    }

    public string Path { get; }

    public IReadOnlyList<string> Names { get; }

    /// <summary>Multiplies the colour of every sprite of the folder, wherever the current scene shows it.</summary>
    public Color Tint
    {
        get => Stage.Current.AtlasTints.GetValueOrDefault(Path, Color.White);
        set
        {
            Stage.Current.AtlasTints[Path] = value;
            Stage.Current.AtlasTintsVersion++;
        }
    }

    public Sprite? this[string name] => Sprite.Load($"{Path}/{name}");

    /// <summary>Null when the folder holds no sprite.</summary>
    public static SpriteAtlas? Load(string path)
    {
        var names = ContentFiles.List(path)
            .Where(file => System.IO.Path.GetExtension(file) is ".svg" or ".png")
            .Select(file => System.IO.Path.GetFileNameWithoutExtension(file))
            .ToList();
        return names.Count == 0 ? null : new SpriteAtlas(path, names);
    }
}
