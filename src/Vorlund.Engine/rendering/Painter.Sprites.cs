using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

internal sealed partial class Painter
{
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The scrolled textures of the last few frames.</summary>
    private const int MostScrolled = 16;

    /// <summary>The strips of repeating textures kept (<see cref="MeshStrips"/>), at most.</summary>
    private const int MostStrips = 16;

    /// <summary>The largest strip made, in bytes; a mesh that would need a larger one samples its texture repeated.</summary>
    private const long MostStripBytes = 512 * 1024;

    private readonly Dictionary<(SKImage Image, SKShaderTileMode Edges), SKShader> textures = [];
    private readonly Dictionary<(SKImage Image, SKShaderTileMode Edges, Vector2 Offset), SKShader> scrolled = [];
    private readonly Dictionary<(SKImage Image, int Top, int Bottom), SKImage> strips = [];
    private readonly Dictionary<SKImage, bool[]?> seamless = [];
    private readonly List<SKRectI> inkedPixels = [];

    public void DrawSprite(Sprite sprite, SKRect area)
    {
        if (sprite.Picture is TiledPicture tiled)
        {
            DrawTiles(tiled, sprite, area);
            return;
        }
        var scale = Scale * Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        var image = sprite.Picture.ImageAt(scale, gpu);
        var isFarLarger = Math.Min(image.Width / area.Width, image.Height / area.Height) > 2 * Scale;

        // A shrinking sample reads the smaller copies of the image, whose ink spreads further.
        if (!isFarLarger && sprite.Picture.InkAt(scale) is { } ink && ink.Fits(image) && DrawInked(image, area, ink, PictureTint(sprite)))
            return;
        Canvas.DrawImage(image, area, isFarLarger ? Shrinking : Smooth, PictureTint(sprite));
    }

    /// <summary>
    /// Draws those tiles of a tiled picture that lie within the clip. Each is clipped to the pixels of its own part, which
    /// the next takes up where it ends, without a soft edge between them, and drawn with its apron over the edges that it
    /// shares, so that its smooth samples there read its neighbours' pixels as the whole picture's would; only the picture's
    /// own edges are soft.
    /// </summary>
    private void DrawTiles(TiledPicture tiled, Sprite sprite, SKRect area)
    {
        var scale = Scale * Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        var (across, down) = (area.Width / tiled.Width, area.Height / tiled.Height);
        var sampling = Math.Min(tiled.Width / area.Width, tiled.Height / area.Height) > 2 * Scale ? Shrinking : Smooth;
        var paint = PictureTint(sprite);
        var clip = Canvas.LocalClipBounds;
        var columns = InView(clip.Left - area.Left, clip.Right - area.Left, tiled.Side * across, tiled.Columns);
        var rows = InView(clip.Top - area.Top, clip.Bottom - area.Top, tiled.Side * down, tiled.Rows);
        MakeUnmade(tiled, columns, rows, scale);
        for (var row = rows.First; row <= rows.Last; row++)
        {
            for (var column = columns.First; column <= columns.Last; column++)
            {
                var core = tiled.CoreOf(column, row);
                var image = tiled.Tile(column, row).ImageAt(scale, gpu);
                var (left, top) = (column > 0, row > 0);
                var (right, bottom) = (column < tiled.Columns - 1, row < tiled.Rows - 1);
                const int Apron = TiledPicture.Apron;
                var source = new SKRect(
                    left ? 0 : Apron, top ? 0 : Apron,
                    core.Width + Apron + (right ? Apron : 0), core.Height + Apron + (bottom ? Apron : 0));
                var target = new SKRect(
                    X(core.Left - (left ? Apron : 0)), Y(core.Top - (top ? Apron : 0)),
                    X(core.Right + (right ? Apron : 0)), Y(core.Bottom + (bottom ? Apron : 0)));
                Canvas.Save();
                Canvas.ClipRect(
                    new SKRect(
                        left ? X(core.Left) : clip.Left, top ? Y(core.Top) : clip.Top,
                        right ? X(core.Right) : clip.Right, bottom ? Y(core.Bottom) : clip.Bottom),
                    antialias: false);
                Canvas.DrawImage(image, source, target, sampling, paint);
                Canvas.Restore();
            }
        }

        float X(int pixel) => area.Left + pixel * across;
        float Y(int pixel) => area.Top + pixel * down;

        // The tiles that a span of the clip, from the picture's edge, crosses along one side; none where it misses the picture.
        static (int First, int Last) InView(float from, float to, float side, int count) =>
            (Math.Max((int)MathF.Floor(from / side), 0), Math.Min((int)MathF.Floor(to / side), count - 1));
    }

    /// <summary>
    /// Makes the tiles in view that are not made yet on several threads at once, as tiles come into view while the picture
    /// moves, a dialog's sliding in: one after the other as they were drawn, they held the frame on the main thread. In the
    /// frame that first shows the picture they are noted, and made with the frame's other new pictures.
    /// </summary>
    private static void MakeUnmade(TiledPicture tiled, (int First, int Last) columns, (int First, int Last) rows, float scale)
    {
        if (Picture.IsNoting)
            return;
        List<(Picture Picture, float Scale)>? unmade = null;
        for (var row = rows.First; row <= rows.Last; row++)
        {
            for (var column = columns.First; column <= columns.Last; column++)
            {
                if (tiled.Tile(column, row) is var tile && !tile.IsMade(scale))
                    (unmade ??= []).Add((tile, scale));
            }
        }
        if (unmade is not null)
            Picture.Make(unmade, SceneRenderer.MakingThreads);
    }

    /// <summary>
    /// Draws an image whole, but only within the pixels of the surface on which its ink may land: the same pixels as drawn
    /// whole, for elsewhere its smooth samples read clear pixels alone. Only square on the surface: turned, the processor
    /// takes another way of smoothing its edges within a small clip, which shifts colours.
    /// </summary>
    private bool DrawInked(SKImage image, SKRect area, Ink ink, SKPaint paint)
    {
        var matrix = Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return false;
        var (across, down) = (area.Width / image.Width, area.Height / image.Height);
        var surface = Canvas.DeviceClipBounds;
        inkedPixels.Clear();
        foreach (var inked in ink.Areas)
        {
            var local = new SKRect(
                area.Left + inked.Left * across, area.Top + inked.Top * down,
                area.Left + inked.Right * across, area.Top + inked.Bottom * down);

            // Every pixel whose centre lies within the area's bound on the surface, and one more for the soft edges.
            var pixels = SKRectI.Ceiling(matrix.MapRect(local), outwards: true);
            pixels.Inflate(1, 1);
            if (pixels.IntersectsWith(surface))
                Ink.AddJoined(inkedPixels, pixels);
        }
        foreach (var pixels in inkedPixels)
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(pixels);
            Canvas.SetMatrix(matrix);
            Canvas.DrawImage(image, area, Smooth, paint);
            Canvas.Restore();
        }
        return true;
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
        Canvas.DrawImageNinePatch(image, middle, EnterPixels(area, density), SKFilterMode.Linear, PictureTint(sprite));
        Canvas.Restore();
    }

    public void DrawTiled(Sprite sprite, SKRect area)
    {
        var image = sprite.Picture.ImageAt(Scale, gpu);
        Canvas.Save();
        var pixels = EnterPixels(area, new Vector2(image.Width, image.Height) / sprite.Size);
        var tiled = PictureTint(sprite);
        SetShader(TextureOf(image, SKShaderTileMode.Repeat));
        Canvas.DrawRect(pixels, tiled);
        Canvas.Restore();
    }

    /// <summary>
    /// Draws a mesh with one of its channels of texture points. A texture that is scrolled repeats, and is moved by its
    /// shader, so that the mesh's triangles are kept while its texture runs; on the processor it is filled from a strip of
    /// it where it can be (<see cref="DrawStrip"/>).
    /// </summary>
    public void DrawMesh(Mesh mesh, Sprite? texture, int channel = 0, float textureScale = 1, Vector2? scroll = null)
    {
        var image = texture?.Picture.ImageAt(textureScale, gpu);
        var mapping = new TextureMapping(channel, image is null ? default : new Vector2(image.Width, image.Height));
        if (image is not null && gpu is null && scroll is null && mesh.PrepareParts(mapping) is { } parts)
        {
            DrawParts(parts, image, texture!);
            return;
        }
        if (image is not null && gpu is null && scroll is { } running && DrawStrip(mesh, mapping, image, texture!, running))
            return;
        if (mesh.Prepare(mapping, projection) is not { } triangles)
            return;
        if (!mesh.IsFlat)
            Canvas.SetMatrix(screenToPixels);
        var shader = image is null ? null
            : scroll is { } offset ? ScrolledTextureOf(image, offset)
            : TextureOf(image, SKShaderTileMode.Clamp);
        Canvas.DrawVertices(triangles, SKBlendMode.Modulate, Shaded(shader, texture));
    }

    /// <summary>
    /// Pixels to a design unit of a texture as a mesh's triangles draw it here, at the place given last; zero where its
    /// texture points cover no area.
    /// </summary>
    public float DrawnScale(Mesh mesh, int channel, Sprite texture) =>
        Scale * mesh.LengthPerUv(channel) / MathF.Sqrt(texture.Size.X * texture.Size.Y);

    /// <summary>
    /// Fills each part of a mesh in the texture's pixels, placed on the mesh, with hard edges as the triangles have. Only a
    /// texture that does not repeat: the drawing library smooths a repeating texture at several times the cost a pixel,
    /// whatever it fills.
    /// </summary>
    private void DrawParts(List<MeshPart> parts, SKImage image, Sprite texture)
    {
        var shader = TextureOf(image, SKShaderTileMode.Clamp);
        paint.IsAntialias = false;
        foreach (var part in parts)
        {
            Canvas.Save();
            Canvas.Concat(part.ToLocal);
            Canvas.DrawPath(part.Shape, Shaded(shader, texture));
            Canvas.Restore();
        }
        paint.IsAntialias = true;
    }

    /// <summary>
    /// Fills a mesh whose texture repeats from a strip of the texture laid side by side and clamped (<see cref="MeshStrips"/>),
    /// as the same pixels: the drawing library samples a clamped texture at a fraction of a repeating one's cost. Only a
    /// texture whose opposite edges match, that runs across its width alone, and, where the mesh was cut, that is clear
    /// along the band's edges; false where it does not serve.
    /// </summary>
    private bool DrawStrip(Mesh mesh, TextureMapping mapping, SKImage image, Sprite texture, Vector2 offset)
    {
        if (offset.Y != 0 || EdgesOf(image) is not { } clear || mesh.PrepareStrip(mapping, projection) is not { } strip
            || (strip.CutAlong is (var low, var high) && !(IsClearAt(clear, low) && IsClearAt(clear, high)))
            || StripOf(image, strip.Top, strip.Bottom) is not { } pixels)
            return false;
        if (!mesh.IsFlat)
            Canvas.SetMatrix(screenToPixels);

        // The strip spares a width on the right for the run, which a negative offset takes as the width less it, given here
        // as a share of the strip.
        var run = new Vector2((offset.X - MathF.Floor(offset.X)) / MeshStrips.Periods(image.Width), 0);
        Canvas.DrawVertices(strip.Triangles, SKBlendMode.Modulate, Shaded(ScrolledTextureOf(pixels, run, SKShaderTileMode.Clamp), texture));
        return true;
    }

    /// <summary>
    /// Which rows of an image are clear, where each pixel of its left edge is that of its right edge, and so for its top and
    /// bottom; null where they are not.
    /// </summary>
    private bool[]? EdgesOf(SKImage image)
    {
        if (seamless.TryGetValue(image, out var clear))
            return clear;
        using var pixmap = image.PeekPixels();
        clear = pixmap is { BytesPerPixel: 4 } ? ClearRows(pixmap) : null;
        if (seamless.Count >= MostCached)
            seamless.Clear();
        return seamless[image] = clear;

        static bool[]? ClearRows(SKPixmap pixmap)
        {
            var (width, height) = (pixmap.Width, pixmap.Height);
            var rows = pixmap.RowBytes / 4;
            var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
            if (!pixels.Slice(0, width).SequenceEqual(pixels.Slice((height - 1) * rows, width)))
                return null;
            var clear = new bool[height];
            for (var y = 0; y < height; y++)
            {
                var row = pixels.Slice(y * rows, width);
                if (row[0] != row[^1])
                    return null;
                clear[y] = !row.ContainsAnyExcept(0u);
            }
            return clear;
        }
    }

    /// <summary>
    /// Whether the rows that a smooth sample reads near a height of the texture are clear, as the texture repeats: those of
    /// a sample a hair above or below it.
    /// </summary>
    private static bool IsClearAt(bool[] clear, float height)
    {
        for (var row = (int)MathF.Floor(height - 0.6f); row <= (int)MathF.Floor(height - 0.4f) + 1; row++)
        {
            if (!clear[(row % clear.Length + clear.Length) % clear.Length])
                return false;
        }
        return true;
    }

    /// <summary>The rows of an image laid side by side as often as a strip lays it, or null where that would be too large.</summary>
    private SKImage? StripOf(SKImage image, int top, int bottom)
    {
        if (strips.TryGetValue((image, top, bottom), out var strip))
            return strip;
        var periods = MeshStrips.Periods(image.Width);
        var info = new SKImageInfo(image.Width * periods, bottom - top, image.ColorType, image.AlphaType);
        if (info.BytesSize64 > MostStripBytes || info.Height <= 0)
            return null;
        using var source = image.PeekPixels();
        if (source is null)
            return null;
        var laid = new byte[info.BytesSize64];
        var (rowBytes, sourceRow) = (info.RowBytes, image.Width * info.BytesPerPixel);
        var from = source.GetPixelSpan();
        for (var row = 0; row < info.Height; row++)
        {
            var line = from.Slice((top + row) * source.RowBytes, sourceRow);
            for (var period = 0; period < periods; period++)
                line.CopyTo(laid.AsSpan(row * rowBytes + period * sourceRow));
        }
        if (strips.Count >= MostStrips)
            Forget(strips);
        return strips[(image, top, bottom)] = SKImage.FromPixelCopy(info, laid);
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
    private SKShader ScrolledTextureOf(SKImage image, Vector2 offset, SKShaderTileMode edges = SKShaderTileMode.Repeat)
    {
        if (offset == default)
            return TextureOf(image, edges);
        if (scrolled.TryGetValue((image, edges, offset), out var shader))
            return shader;
        if (scrolled.Count >= MostScrolled)
            Forget(scrolled);
        var shift = SKMatrix.CreateTranslation(-offset.X * image.Width, offset.Y * image.Height);
        return scrolled[(image, edges, offset)] = image.ToShader(edges, edges, Smooth, shift);
    }
}
