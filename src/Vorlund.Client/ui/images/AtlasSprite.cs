namespace Vorlund.Client.UI;

/// <summary>The name of a sprite in one of the game's atlases.</summary>
internal readonly record struct AtlasSprite(string Atlas, string Name)
{
    public const string MissingMessage = "Can not find SpritePrefab [{0}, {1}]";

    private const string AtlasFolder = "/Game/Prefabs/SpritesEtc/";

    public bool IsNamed => !string.IsNullOrEmpty(Atlas) && !string.IsNullOrEmpty(Name);

    /// <summary>A sprite that was set directly comes before this name. One from outside the atlases has no name to load by.</summary>
    public AtlasSprite OrThatOf(Sprite? shown)
    {
        if (shown is null || shown.Name == Name)
            return this;
        var isInAtlas = shown.AtlasPath.EndsWith(AtlasFolder + shown.AtlasName, StringComparison.Ordinal);
        return isInAtlas ? new(shown.AtlasName, shown.Name) : default;
    }

    /// <summary>The sprite in the current language's version.</summary>
    public Sprite? Load() => IsNamed ? AResource.LoadSpriteFromPrefab(Atlas, Name) : null;
}
