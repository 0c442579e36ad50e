namespace Vorlund.Engine;

/// <summary>Draws a mesh, once for each of its textures, each with the texture points of the same channel.</summary>
public class MeshView : WorldView
{
    private readonly Sprite?[] textures = new Sprite?[Mesh.Channels];

    public Mesh Mesh { get; set => SetShown(ref field, value); } = new();

    /// <summary>The texture of the first channel. With no texture at all, the mesh shows its colours.</summary>
    public Sprite? Texture { get => textures[0]; set => SetTexture(0, value); }

    /// <summary>Pixels to a design unit at which a vector texture is rasterised.</summary>
    public float TextureScale { get; set => SetShown(ref field, value); } = 1;

    /// <summary>
    /// Whether a vector texture is rasterised at the scale at which the triangles draw it, in place of
    /// <see cref="TextureScale"/>: a sheet of tiles shrunk onto the map then holds no more pixels than the window shows.
    /// </summary>
    public bool TextureAsDrawn { get; set => SetShown(ref field, value); }

    /// <summary>Whether texture points beyond 0..1 repeat the texture.</summary>
    public bool Repeat { get; set => SetShown(ref field, value); }

    /// <summary>Texture widths and heights per second by which a repeating texture runs over the mesh.</summary>
    public Vector2 ScrollSpeed { get; set => SetShown(ref field, value); }

    internal override bool IsAnimated => ScrollSpeed != default;

    internal override Rect? DrawnArea =>
        Mesh.IsFlat ? new Rect(Mesh.Bounds.Min.X, Mesh.Bounds.Min.Y, Mesh.Bounds.Size.X, Mesh.Bounds.Size.Y) : null;

    public void SetTexture(int channel, Sprite? texture)
    {
        SetShown(ref textures[channel], texture);

        // An inactive view, as the corner map of the world's main screen while the city shows, wakes its textures as it is
        // enabled: woken here, they were made and held unshown after every login.
        if (IsActiveAndEnabled)
            texture?.Picture.Wake();
    }

    protected override void OnEnable()
    {
        foreach (var texture in textures)
            texture?.Picture.Wake();
    }

    internal override void Draw(Painter painter)
    {
        var travelled = ScrollSpeed * Clock.Time;
        Vector2? scroll = Repeat || ScrollSpeed != default ? new Vector2(travelled.X % 1, travelled.Y % 1) : null;
        var textured = false;
        for (var channel = 0; channel < textures.Length; channel++)
        {
            if (textures[channel] is not { } texture)
                continue;
            var scale = TextureAsDrawn && painter.DrawnScale(Mesh, channel, texture) is > 0 and var drawn ? drawn : TextureScale;
            painter.DrawMesh(Mesh, texture, channel, scale, scroll);
            textured = true;
        }
        if (!textured)
            painter.DrawMesh(Mesh, null);
    }
}
