using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>A fresh scene with a canvas and a content folder of its own, and ways to look at its pixels.</summary>
public abstract class DrawingTest : IDisposable
{
    protected static readonly Color Ground = Color.FromRgb(0x0d1722);

    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("vorlund-art-");

    protected DrawingTest()
    {
        Scene = new Scene(new SceneOptions { ContentFolders = [content.FullName] });
        Root = new Node("root");
        Root.AddComponent<Canvas>();
    }

    protected Scene Scene { get; }

    protected Node Root { get; }

    public void Dispose()
    {
        Scene.Dispose();
        content.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected T Add<T>(T component, float x = 0, float y = 0, float width = 200, float height = 200, Node? parent = null)
        where T : Component =>
        new Node(typeof(T).Name, parent ?? Root) { AnchoredPosition = new(x, y), Size = new(width, height) }.AddComponent(component);

    protected Sprite Svg(string name, string body, string attributes = "width='100' height='100'")
    {
        File.WriteAllText(
            Path.Join(content.CreateSubdirectory("atlas").FullName, name + ".svg"),
            $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>");
        return Sprite.Load("atlas/" + name)!;
    }

    /// <summary>Writes a file of the content at its resource path.</summary>
    protected void Write(string path, byte[] bytes)
    {
        var file = Path.Join(content.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    protected Sprite Png(string name, byte[] bytes)
    {
        File.WriteAllBytes(Path.Join(content.CreateSubdirectory("atlas").FullName, name + ".png"), bytes);
        return Sprite.Load("atlas/" + name)!;
    }

    /// <summary>The scene, stepped once more, drawn whole by a renderer of its own on a surface like the kept one.</summary>
    private protected SKSurface DrawnWhole(SKRect viewport, SoftwareGpu? gpu = null)
    {
        Scene.Step(TimeSpan.FromSeconds(0.025));
        var whole = NewSurface(gpu);
        using var fresh = new SceneRenderer();
        fresh.Draw(whole, viewport);
        return whole;
    }

    /// <summary>A surface of a quarter of the screen, on a GPU of its own where one is given, else on the processor.</summary>
    private protected static SKSurface NewSurface(SoftwareGpu? gpu) => gpu?.Surface(0.25f) ?? SKSurface.Create(new SKImageInfo(270, 480));

    /// <summary>Checks that a surface holds the pixels that a renderer of its own draws of the scene as it is now.</summary>
    protected static void AssertAsDrawnWhole(SKSurface surface, SKRect viewport, string what)
    {
        var size = surface.Canvas.DeviceClipBounds;
        using var whole = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using (var fresh = new SceneRenderer())
            fresh.Draw(whole, viewport);
        using var pixels = surface.PeekPixels();
        using var wholePixels = whole.PeekPixels();
        Assert.True(pixels.GetPixelSpan().SequenceEqual(wholePixels.GetPixelSpan()), $"{what} differs from one drawn whole");
    }

    /// <summary>Draws the scene and checks the colour at points given from the screen's centre.</summary>
    protected static void AssertPixels(params (float X, float Y, Color Color)[] expected)
    {
        const float Scale = 0.5f;
        using var image = Screenshot.Take(Scale);
        AssertPixelsOf(image, Scale, expected);
    }

    /// <summary>Draws the scene on a GPU of its own and checks the colour at points given from the screen's centre.</summary>
    protected static void AssertPixelsOnGpu(params (float X, float Y, Color Color)[] expected)
    {
        const float Scale = 0.5f;
        using var gpu = new SoftwareGpu();
        using var renderer = new SceneRenderer();
        using var surface = gpu.Surface(Scale);
        renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
        surface.Flush();
        using var snapshot = surface.Snapshot();
        using var image = snapshot.ToRasterImage();
        AssertPixelsOf(image, Scale, expected);
    }

    /// <summary>Checks the colour of a picture of the screen at points given from its centre.</summary>
    protected static void AssertPixelsOf(SKImage image, float scale, params (float X, float Y, Color Color)[] expected)
    {
        const int Tolerance = 6;
        using var pixels = image.PeekPixels();
        foreach (var (x, y, color) in expected)
        {
            var seen = pixels.GetPixelColor((int)((Screen.Center.X + x) * scale), (int)((Screen.Center.Y - y) * scale));
            var wanted = new SKColor(color.Argb);
            var distance = Math.Abs(seen.Red - wanted.Red) + Math.Abs(seen.Green - wanted.Green) + Math.Abs(seen.Blue - wanted.Blue);
            Assert.True(distance <= Tolerance, $"At ({x}, {y}) the colour is {seen} and not {wanted}.");
        }
    }

    /// <summary>The surface's pixels in the processor's memory, read back from the GPU where it lies there.</summary>
    protected static SKImage PixelsOf(SKSurface surface)
    {
        surface.Flush();
        var snapshot = surface.Snapshot();
        if (!snapshot.IsTextureBacked)
            return snapshot;
        using (snapshot)
            return snapshot.ToRasterImage();
    }

    /// <summary>
    /// Gives the scene each look in turn and draws it on a GPU of its own and on the processor; checks that both show the
    /// same colours, to a step of a channel or two, at the points given from the screen's centre, and tells how many programs
    /// the GPU held after each look.
    /// </summary>
    protected int[] ProgramsOverLooks(IReadOnlyList<(string Look, Action Give)> looks, IReadOnlyList<Vector2> points)
    {
        const float Scale = 0.5f;
        using var gpu = new SoftwareGpu();
        using var renderer = new SceneRenderer();
        using var surface = gpu.Surface(Scale);
        var programs = new int[looks.Count];
        for (var index = 0; index < looks.Count; index++)
        {
            looks[index].Give();
            Scene.Step(TimeSpan.FromSeconds(0.025));
            renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
            using var onGpu = PixelsOf(surface);
            using var onProcessor = Screenshot.Take(Scale);
            using var seen = onGpu.PeekPixels();
            using var wanted = onProcessor.PeekPixels();
            foreach (var point in points)
            {
                var (column, row) = ((int)((Screen.Center.X + point.X) * Scale), (int)((Screen.Center.Y - point.Y) * Scale));
                var (gpuColor, color) = (seen.GetPixelColor(column, row), wanted.GetPixelColor(column, row));
                var most = Math.Max(
                    Math.Abs(gpuColor.Red - color.Red), Math.Max(Math.Abs(gpuColor.Green - color.Green), Math.Abs(gpuColor.Blue - color.Blue)));
                Assert.True(most <= 2, $"{looks[index].Look}, at {point} the GPU shows {gpuColor} and the processor {color}.");
            }
            programs[index] = gpu.Programs;
        }
        return programs;
    }

    /// <summary>The most that a colour channel of one pixel differs by.</summary>
    protected static int MostDifference(SKImage image, SKImage other)
    {
        using var pixmap = image.PeekPixels();
        using var otherPixmap = other.PeekPixels();
        var pixels = pixmap.GetPixelSpan();
        var others = otherPixmap.GetPixelSpan();
        var most = pixels.Length == others.Length ? 0 : int.MaxValue;
        for (var index = 0; index < Math.Min(pixels.Length, others.Length); index++)
            most = Math.Max(most, Math.Abs(pixels[index] - others[index]));
        return most;
    }

    protected static Graphic[] HitsAt(float x, float y) =>
        [.. GraphicRaycast.All(Screen.Center + new Vector2(x, y)).Select(hit => hit.Graphic)];

    /// <summary>A label that counts the times it is drawn.</summary>
    protected sealed class CountedLabel : Label
    {
        public int Draws { get; set; }

        internal override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }
}
