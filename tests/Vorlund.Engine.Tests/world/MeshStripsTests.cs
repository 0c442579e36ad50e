using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class MeshStripsTests : DrawingTest
{
    private const int Width = 64;
    private const int Height = 320;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RunningBandsAreFilledFromAStripAsTheirTextureIsDrawnRepeated(bool isClearAlongEdges)
    {
        var mount = new Node("camera") { Position = new Vector3(0, -60, -70), LocalEulerAngles = new(-40, 0, 0) };
        mount.AddComponent(new Camera { Orthographic = false, FieldOfView = 40, CullingMask = LayerMask.Of(Layers.Default) });

        // The reference differs in a pixel of its left edge, in a row that no band reaches: it is drawn repeated.
        var laid = Png("laid", Picture(seamless: true, isClearAlongEdges));
        var repeated = Png("repeated", Picture(seamless: false, isClearAlongEdges));
        List<MeshView> bands = [];
        void Bands(Sprite texture)
        {
            bands.ForEach(band => band.Node.Destroy());
            bands =
            [
                Band(texture, degrees: 20, bandTop: 0.9f, colored: true),
                Band(texture, degrees: -35, bandTop: 0.7f, colored: false),
                Band(texture, degrees: 80, bandTop: 0.1f, colored: true),
            ];
        }

        Bands(laid);
        Assert.All(bands, band => Assert.NotNull(band.Mesh.PrepareStrip(new TextureMapping(0, new(Width, Height)), default)));
        Scene.Run(0.37);
        using var fromStrips = Draw();
        Bands(repeated);
        using var asRepeated = Draw();

        using var stripPixels = fromStrips.PeekPixels();
        using var repeatedPixels = asRepeated.PeekPixels();
        var a = stripPixels.GetPixelSpan();
        var b = repeatedPixels.GetPixelSpan();
        using var plain = SKSurface.Create(new SKImageInfo(1, 1));
        plain.Canvas.Clear(Ground.ToSkia());
        using var plainPixels = plain.PeekPixels();
        var ground = plainPixels.GetPixelSpan().ToArray();
        var (differ, drawn) = (0, 0);
        for (var at = 0; at < a.Length; at++)
        {
            Assert.True(Math.Abs(a[at] - b[at]) <= 1, $"byte {at} is {a[at]} from the strip and {b[at]} repeated");
            differ += a[at] == b[at] ? 0 : 1;
            drawn += b[at] == ground[at % 4] ? 0 : 1;
        }
        Assert.True(drawn > a.Length / 20, $"the bands drew only {drawn} bytes");

        // Cut, a band's edges may move by a hair, and a pixel beside them fall on the other side: where the texture shows
        // there, the bands are drawn repeated.
        Assert.True(isClearAlongEdges ? differ < a.Length / 1000 : differ == 0, $"{differ} of {a.Length} bytes differ");
    }

    [Theory]
    [InlineData("a band within the texture's height", 1f, 0.9f, 40, 0, true)]
    [InlineData("a band across the texture's top", 1.05f, 0.95f, 40, 0, false)]
    [InlineData("a band across the texture's bottom", 0.05f, -0.05f, 40, 0, false)]
    [InlineData("a band below the texture, within one height", -1.2f, -1.3f, 40, 0, true)]
    [InlineData("a band of a share of a width", 0.9f, 0.8f, 0.3f, 0, true)]
    [InlineData("a band too many widths long for its pieces to pay", 0.9f, 0.8f, 5000, 0, false)]
    [InlineData("a long mesh with a corner off the band's edges", 0.9f, 0.8f, 40, 0.05f, false)]
    [InlineData("a short one, which is not cut", 0.9f, 0.8f, 10, 0.05f, true)]
    public void ATextureThatRepeatsIsLaidInAStripOnlyWhereTheCutsKeepTheMeshsEdges(
        string what, float top, float bottom, float widths, float slant, bool isLaid)
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 1, 0), new(0, -1, 0), new(100, -1, 0), new(100, 1, 0)],
            Uvs = [new(0, top), new(0, bottom), new(widths, bottom), new(widths, top + slant)],
            Triangles = [0, 3, 2, 0, 2, 1],
        };
        var strip = mesh.PrepareStrip(new TextureMapping(0, new(Width, Height)), default);
        Assert.True(isLaid == strip is not null, what);
        // The strip holds the rows that the mesh reaches, and two more on either side.
        if (strip is not null)
            Assert.InRange(strip.Bottom - strip.Top, 1, Height * (top - bottom + slant) + 5);
    }

    /// <summary>
    /// A band of the texture as a march line draws it, seen at an angle: two parts, the first faded where the mesh has
    /// colours, some 40 widths of the texture long, running as the arrows do.
    /// </summary>
    private MeshView Band(Sprite texture, float degrees, float bandTop, bool colored)
    {
        var view = new Node("band") { LocalEulerAngles = new(0, 0, degrees) }.AddComponent(
            new MeshView { Texture = texture, Repeat = true, ScrollSpeed = new(-3, 0) });
        Vector3[] vertices = [new(-60, 3, 0), new(-60, -3, 0), new(-10, -3, 0), new(-10, 3, 0),
            new(-10, 3, 0), new(-10, -3, 0), new(60, -3, 0), new(60, 3, 0)];
        view.Mesh = new Mesh
        {
            Vertices = vertices,
            Uvs = [.. vertices.Select((vertex, corner) => new Vector2((vertex.X + 60) / 3, corner % 4 is 0 or 3 ? bandTop : bandTop - 0.1f))],
            Triangles = [0, 3, 2, 0, 2, 1, 4, 7, 6, 4, 6, 5],
            Colors = colored ? [.. Enumerable.Repeat(Color.White.WithAlpha(0.35f), 4), .. Enumerable.Repeat(Color.White, 4)] : [],
        };
        return view;
    }

    /// <summary>Draws without time passing, so that the texture has run as far in every drawing.</summary>
    private SKImage Draw()
    {
        Scene.Step(TimeSpan.Zero);
        var info = new SKImageInfo(270, 480);
        using var surface = SKSurface.Create(info);
        using var renderer = new SceneRenderer();
        renderer.Draw(surface, info.Rect);
        return surface.Snapshot();
    }

    /// <summary>
    /// Noise, translucent in part, so that a pixel taken from the wrong place shows; clear within four pixels of the edges,
    /// and, if asked, within three pixels of every 32nd row, where the bands' edges run.
    /// </summary>
    private static byte[] Picture(bool seamless, bool isClearAlongEdges)
    {
        var random = new Random(11);
        using var bitmap = new SKBitmap(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var isInside = x is >= 4 and < Width - 4 && y is >= 4 and < Height - 4 && (!isClearAlongEdges || y % 32 is >= 3 and < 29);
                bitmap.SetPixel(x, y, isInside
                    ? new SKColor((byte)random.Next(256), (byte)(x * 4), (byte)(y % 256), (byte)(x < 32 ? 160 : 255))
                    : SKColors.Transparent);
            }
        }
        if (!seamless)
            bitmap.SetPixel(0, Height / 2, SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
