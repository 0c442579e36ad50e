using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class ShapeTests : DrawingTest
{
    /// <summary>Points inside each panel, away from its edges, from the top of its gradient to the bottom.</summary>
    private static readonly float[] Heights = [80, 40, 0, -40, -80];

    [Fact]
    public void AGradientShapeOnTheGpuLooksAsOnTheProcessorAndTakesNoProgramForItsLookBeyondItsOpaqueAndTranslucentColours()
    {
        var gpuScale = 0.5f;
        (string Look, Color Color, bool IsGrey)[] looks =
        [
            ("plain", Color.White, false),
            ("faded", Color.White.WithAlpha(0.4f), false),
            ("tinted", new Color(0.5f, 0.8f, 1), false),
            ("grey", Color.White, true),
            ("tinted, grey and faded", new Color(0.9f, 0.6f, 0.7f, 0.7f), true),
        ];
        var panels = new[]
        {
            Add(new Shape { Kind = ShapeKind.Rounded, Corner = 30, Fill = Color.Red, FillEnd = Color.Blue }, x: -300),
            Add(new Shape { Kind = ShapeKind.Ellipse, Fill = Color.Green, FillEnd = Color.Red.WithAlpha(0), Gradient = GradientKind.Radial }),
            Add(new Shape { Fill = new Color(1, 0.9f, 0.2f), FillEnd = new Color(0.2f, 0.3f, 0.9f, 0.5f) }, x: 300),
        };
        using var gpu = new SoftwareGpu();
        using var renderer = new SceneRenderer();
        using var surface = gpu.Surface(gpuScale);
        var programs = 0;
        foreach (var (look, color, isGrey) in looks)
        {
            foreach (var panel in panels)
                (panel.Color, panel.Grey) = (color, isGrey);
            Scene.Step(TimeSpan.FromSeconds(0.025));
            renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
            using var onGpu = PixelsOf(surface);
            using var onProcessor = Screenshot.Take(gpuScale);
            Assert.True(MostDifferenceAt(onGpu, onProcessor, gpuScale, panels) <= 2, $"Drawn {look}, the panels differ.");
            // An opaque gradient faded takes the program of translucent colours, which the others take at rest.
            if (look is "plain" or "faded")
                programs = gpu.Programs;
            else
                Assert.True(gpu.Programs == programs, $"Drawn {look}, the panels took {gpu.Programs - programs} programs more.");
        }

        // A tint above 1 clamps only after the gradient blends: the paint gives it, as on the processor.
        foreach (var panel in panels)
            (panel.Color, panel.Grey) = (new Color(1.6f, 1, 1), false);
        Scene.Step(TimeSpan.FromSeconds(0.025));
        renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
        using var brighter = PixelsOf(surface);
        using var brighterOnProcessor = Screenshot.Take(gpuScale);
        Assert.True(MostDifferenceAt(brighter, brighterOnProcessor, gpuScale, panels) <= 2);
    }

    private static int MostDifferenceAt(SKImage image, SKImage other, float scale, Shape[] panels)
    {
        using var pixels = image.PeekPixels();
        using var others = other.PeekPixels();
        var most = 0;
        foreach (var panel in panels)
        {
            foreach (var y in Heights)
            {
                var (column, row) = ((int)((Screen.Center.X + panel.Node.AnchoredPosition.X) * scale), (int)((Screen.Center.Y - y) * scale));
                var (seen, wanted) = (pixels.GetPixelColor(column, row), others.GetPixelColor(column, row));
                most = Math.Max(most, Math.Max(Math.Abs(seen.Red - wanted.Red), Math.Max(Math.Abs(seen.Green - wanted.Green), Math.Abs(seen.Blue - wanted.Blue))));
            }
        }
        return most;
    }
}
