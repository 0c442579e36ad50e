/*
 * Checks that a frame handed on in parts of a few visuals looks the same as one drawn in a single
 * go, and that no part ends while a stencil is in use. Each test builds a scene, steps it and
 * calls Drawn, which renders it on the given GPU and notes the renderer's DrawnCount each time a
 * part is handed on. The pixels and the noted counts are then compared with what is expected.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class HandedPartsTests : DrawingTest
{
    private const int DrawsInPart = 5;

    [Fact]
    public void AFrameHandedOnInPartsShowsTheSamePixelsAndNoPartEndsWithinAStencil()
    {
        var icon = Svg("icon", "<circle cx='50' cy='50' r='40' fill='#48c8f0'/><rect x='20' y='45' width='60' height='10' fill='#eaf2f8'/>");
        var disc = Svg("disc", "<circle cx='50' cy='50' r='50'/>");
        // Nine cells of three visuals make 27, so the last full part before the portrait ends at
        // 25.
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var (x, y) = (column * 330 - 330, row * 300 - 300);
                Add(new Shape { Fill = Color.FromRgb(0x1f3245), FillEnd = Color.FromRgb(0x142230), Corner = 24, Border = Color.FromRgb(0x3b566e), BorderWidth = 4 },
                    x, y, width: 300, height: 240);
                Add(new Image { Sprite = icon, Color = new Color(1, 1, 1, 0.7f) }, x, y + 30, width: 120, height: 120);
                Add(new Label { Text = $"Hall {row * 3 + column}", FontSize = 32 }, x, y - 80, width: 280, height: 50);
            }
        }

        // A portrait cut to a disc, whose layer must be cut to the disc's alpha as one: more visuals than a part holds.
        var portrait = Add(new Image { Sprite = disc }, y: 700, width: 300, height: 300);
        portrait.Node.AddComponent(new Mask { ShowGraphic = false });
        // Ten stripes are two parts' worth, so the counts 30 and 35 both fall among them, and
        // neither may appear in the list of parts.
        for (var stripe = 0; stripe < DrawsInPart * 2; stripe++)
            Add(new Image { Color = new Color(stripe % 2, 0.5f, 1 - stripe % 2) }, x: stripe * 30 - 135, width: 30, height: 300, parent: portrait.Node);
        Add(new Label { Text = "Across the halls", FontSize = 40, Color = new Color(1, 0.8f, 0.3f, 0.9f) }, y: 150, width: 900, height: 60);
        Scene.Step(TimeSpan.FromSeconds(0.025));

        using var gpu = new SoftwareGpu();
        using var whole = Drawn(gpu, inParts: false, out _);
        using var inParts = Drawn(gpu, inParts: true, out var parts);

        Assert.Equal(0, MostDifference(whole, inParts));
        // A surface never drawn on stands for an empty frame; without this check two blank
        // pictures would pass as equal.
        using var plain = SKSurface.Create(new SKImageInfo(whole.Width, whole.Height));
        using var nothing = plain.Snapshot();
        Assert.NotEqual(0, MostDifference(whole, nothing));

        // The 38 visuals in parts of five, but for the stripes within the portrait's stencil, which end in one.
        Assert.Equal([5, 10, 15, 20, 25, 38], parts);
    }

    [Fact]
    public void AFrameThatDrawsFewerThanAPartIsHandedOnOnlyWhenItEnds()
    {
        // Four visuals, one short of a part: the callback must not run, not even at the frame's
        // end.
        for (var index = 0; index < DrawsInPart - 1; index++)
            Add(new Shape { Fill = Color.Red }, x: index * 100 - 200);
        Scene.Step(TimeSpan.FromSeconds(0.025));

        using var gpu = new SoftwareGpu();
        using var image = Drawn(gpu, inParts: true, out var parts);

        Assert.Empty(parts);
    }

    /// <summary>The frame's pixels, and how many visuals it had drawn at each part that it handed on.</summary>
    private static SKImage Drawn(SoftwareGpu gpu, bool inParts, out List<int> parts)
    {
        using var surface = gpu.Surface(0.5f);
        using var renderer = new SceneRenderer { DrawsInPart = DrawsInPart };
        // A lambda cannot capture an out parameter, so the counts gather in a local list that is
        // assigned to it after the draw.
        var handed = new List<int>();
        if (inParts)
        {
            // Left unset for the whole frame, so that the two draws differ only in this callback
            // and its flush in mid-frame.
            renderer.HandOnPart = () =>
            {
                handed.Add(renderer.DrawnCount);
                gpu.Context.Flush();
            };
        }
        renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
        parts = handed;
        return PixelsOf(surface);
    }
}
