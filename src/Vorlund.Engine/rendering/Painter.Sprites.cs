using SkiaSharp;

namespace Vorlund.Engine;

internal sealed partial class Painter
{
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The scrolled textures of the last few frames.</summary>
    private const int MostScrolled = 16;

    private readonly Dictionary<(SKImage Image, SKShaderTileMode Edges), SKShader> textures = [];
    private readonly Dictionary<(SKImage Image, Vector2 Offset), SKShader> scrolled = [];

    public void DrawSprite(Sprite sprite, SKRect area)
    {
        var image = sprite.Picture.ImageAt(Scale * Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y), gpu);
        var isFarLarger = Math.Min(image.Width / area.Width, image.Height / area.Height) > 2 * Scale;
        Canvas.DrawImage(image, area, isFarLarger ? Shrinking : Smooth, Tinted(sprite));
    }

    /// <summary>Keeps the sprite's border, which shrinks only when the area is too small for it.</summary>
    public void DrawSliced(Sprite sprite, SKRect area)
    {
        var image = sprite.Picture.ImageAt(Scale, gpu);
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var border = sprite.Border;
        var middle = SKRectI.Round(new SKRect(
            border.Left * density.X, border.Top * density.Y,
            image.Width - border.Right * density.X, image.Height - border.Bottom * density.Y));
        middle.Right = Math.Max(middle.Right, Math.Min(middle.Left + 1, image.Width));
        middle.Bottom = Math.Max(middle.Bottom, Math.Min(middle.Top + 1, image.Height));
        Canvas.Save();
        Canvas.DrawImageNinePatch(image, middle, EnterPixels(area, density), SKFilterMode.Linear, Tinted(sprite));
        Canvas.Restore();
    }

    public void DrawTiled(Sprite sprite, SKRect area)
    {
        var image = sprite.Picture.ImageAt(Scale, gpu);
        Canvas.Save();
        var pixels = EnterPixels(area, new Vector2(image.Width, image.Height) / sprite.Size);
        Canvas.DrawRect(pixels, Shaded(TextureOf(image, SKShaderTileMode.Repeat), sprite));
        Canvas.Restore();
    }

    /// <summary>
    /// Draws a mesh with one of its channels of texture points. A texture that is scrolled repeats, and is moved by its
    /// shader, so that the mesh's triangles are kept while its texture runs.
    /// </summary>
    public void DrawMesh(Mesh mesh, Sprite? texture, int channel = 0, float textureScale = 1, Vector2? scroll = null)
    {
        var image = texture?.Picture.ImageAt(textureScale, gpu);
        var mapping = new TextureMapping(channel, image is null ? default : new Vector2(image.Width, image.Height));
        if (mesh.Prepare(mapping, projection) is not { } triangles)
            return;
        if (!mesh.IsFlat)
            Canvas.SetMatrix(screenToPixels);
        var shader = image is null ? null
            : scroll is { } offset ? ScrolledTextureOf(image, offset)
            : TextureOf(image, SKShaderTileMode.Clamp);
        Canvas.DrawVertices(triangles, SKBlendMode.Modulate, Shaded(shader, texture));
    }

    /// <summary>Makes one canvas unit one pixel of an image that starts at the area's corner, and gives the area in those.</summary>
    private SKRect EnterPixels(SKRect area, Vector2 density)
    {
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(1 / density.X, 1 / density.Y);
        return SKRect.Create(area.Width * density.X, area.Height * density.Y);
    }

    private SKShader TextureOf(SKImage image, SKShaderTileMode edges) =>
        textures.TryGetValue((image, edges), out var shader)
            ? shader
            : Remember(textures, (image, edges), image.ToShader(edges, edges, Smooth));

    /// <summary>
    /// A repeating texture moved by a share of its size, (0, 0) being its lower left. Meshes that run at one pace, as all march
    /// lines do, share the offset of a frame, and so one shader.
    /// </summary>
    private SKShader ScrolledTextureOf(SKImage image, Vector2 offset)
    {
        if (offset == default)
            return TextureOf(image, SKShaderTileMode.Repeat);
        if (scrolled.TryGetValue((image, offset), out var shader))
            return shader;
        if (scrolled.Count >= MostScrolled)
            Forget(scrolled);
        var shift = SKMatrix.CreateTranslation(-offset.X * image.Width, offset.Y * image.Height);
        return scrolled[(image, offset)] = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth, shift);
    }
}
