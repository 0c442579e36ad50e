namespace Vorlund.Client.UI;

/// <summary>Sprites that a template lists by key.</summary>
public sealed class LogoManager : Component
{
    public SpriteTable logos = new();

    /// <summary>Two parallel lists, read as a map.</summary>
    public sealed class SpriteTable
    {
        public List<string> keys = [];
        public List<Sprite> values = [];

        private Dictionary<string, Sprite>? cache;

        public Sprite? this[string key] => GetCache().GetValueOrDefault(key);

        public Dictionary<string, Sprite> GetCache() => cache ??= keys.Zip(values).ToDictionary();
    }
}
