namespace Vorlund.Client.Core;

/// <summary>Gives its node a font or a texture by path when it is created, so that they follow the language and the updates.</summary>
public sealed class DynamicRes : Component
{
    public string pathFont = "";
    public string pathTexture = "";

    /// <summary>True when the font's path changed.</summary>
    public bool ResetFont(string path)
    {
        bool changed = path != pathFont;
        (pathFont, pathTexture) = (path, "");
        return changed;
    }

    /// <summary>True when the texture's path changed.</summary>
    public bool ResetTexture(string path)
    {
        bool changed = path != pathTexture;
        (pathFont, pathTexture) = ("", path);
        return changed;
    }

    protected override void OnCreate()
    {
        if (pathFont != "")
            GetComponent<Label>()?.Font = AResource.Load<Font>(pathFont);
        if (pathTexture == "")
            return;

        GetComponent<MeshView>()?.Texture ??= AResource.Load<Sprite>(pathTexture);
        GetComponent<ParticleSystem>()?.Sprite ??= AResource.Load<Sprite>(pathTexture);
    }
}
