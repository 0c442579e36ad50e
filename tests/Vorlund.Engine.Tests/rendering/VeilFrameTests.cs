using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>Frames over a veil, as the city's rain: what lies below it kept, what lies over it sealed or laid from a layer.</summary>
public class VeilFrameTests : DrawingTest
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(0.025);

    [Theory]
    [InlineData("one thread")]
    [InlineData("bands")]
    [InlineData("the GPU")]
    public void AFrameDrawnOverWhatLiesBelowAVeilMatchesOneDrawnWholeAndLeavesWhatAnOpaqueBandOverItSeals(string drawnOn)
    {
        var viewport = SKRect.Create(270, 480);
        using var gpu = drawnOn == "the GPU" ? new SoftwareGpu() : null;
        var ground = Add(new Shape { Fill = Color.Blue, Corner = 30, Border = Color.White, BorderWidth = 6 }, x: -100, y: 100);
        var rain = new Node("rain", Root) { IsVeil = true, Size = new(1080, 1920) };
        var drops = Add(new Image { Color = new Color(1, 1, 1, 0.3f) }, width: 1000, height: 1600, parent: rain);
        var label = Add(new Label { Text = "Over", FontSize = 60 }, y: -500, width: 600, height: 100);
        var band = Add(new Shape { Fill = Color.Green, FillEnd = Color.Red, Corner = 12 }, y: 700, width: 1080, height: 300);
        var onBand = Add(new CountedLabel { Text = "Band", FontSize = 60 }, y: 700, width: 600, height: 100);
        var sparks = Add(new ParticleSystem { Additive = true, PlayOnEnable = false, Loop = false, Rate = 0, Burst = 8, Duration = 0.05f, Lifetime = 0.1f }, x: 300, y: -200);
        var glow = Add(new Image { Color = Color.Red.WithAlpha(0.5f), Additive = true }, x: -300, y: -200);
        glow.Node.Active = false;
        using var kept = NewSurface(gpu);
        using var renderer = new SceneRenderer { Threads = drawnOn == "bands" ? 3 : 1, HoldsBands = true };
        renderer.DrawChanges(kept, viewport);

        // The first frame changes all over, and goes straight on the surface; the next keeps what lies below the veil.
        drops.Node.AnchoredPosition += new Vector2(0, -60);
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        renderer.DrawChanges(kept, viewport);

        // A pixel inside the band tells whether the band was drawn again.
        var marker = new SKPointI(200, 60);
        using var dot = new SKPaint { Color = SKColors.Magenta };
        (string What, Action Change, bool IsSealed, bool IsRedrawnOnGpu)[] changes =
        [
            ("the veil", () => drops.Node.AnchoredPosition += new Vector2(0, -60), true, false),
            ("what lies below it", () => ground.Fill = Color.Green, true, false),
            ("both", () =>
            {
                ground.Node.AnchoredPosition += new Vector2(30, 0);
                drops.Node.AnchoredPosition += new Vector2(0, -60);
            }, true, false),
            ("what lies over it", () => label.Text = "Again", true, false),
            ("what lies on the band", () => onBand.Text = "Changed", false, true),
            ("the band's fill", () => band.FillEnd = Color.Red.WithAlpha(0.5f), false, true),
            ("the band, no longer opaque, and the veil", () => drops.Node.AnchoredPosition += new Vector2(0, -60), false, false),

            // What adds light cannot lie on a layer: with it, all over the veil is drawn again in every frame. A burst of
            // sparks that has ended shows nothing, and all over the veil is kept on its layer again.
            ("the veil once sparks over it have died", () =>
            {
                sparks.Play();
                for (var step = 0; step < 8; step++)
                {
                    Scene.Step(Frame);
                    if (renderer.HasChanged(viewport))
                        renderer.DrawChanges(kept, viewport);
                }
                onBand.Draws = 0;
                drops.Node.AnchoredPosition += new Vector2(0, -60);
            }, false, false),
            ("light added over it", () => glow.Node.Active = true, false, true),
            ("the veil under the light", () => drops.Node.AnchoredPosition += new Vector2(0, -60), false, true),
            ("the veil gone", () => rain.Active = false, false, true),
        ];
        foreach (var (what, change, isSealed, isRedrawnOnGpu) in changes)
        {
            // A GPU's frame over a veil may go straight into a window that keeps nothing. There what lies over the veil is
            // kept on a layer of its own, and drawn again only where it changed.
            var isLeftAlone = isSealed && gpu is null;
            var isDrawnAgain = gpu is null ? !isSealed : isRedrawnOnGpu;
            if (gpu is null)
                kept.Canvas.DrawPoint(marker, dot);
            else
                kept.Canvas.Clear(SKColors.Magenta);
            onBand.Draws = 0;
            change();
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(viewport), what);
            renderer.DrawChanges(kept, viewport);
            using var drawn = PixelsOf(kept);
            Assert.True(isLeftAlone == (drawn.PeekPixels().GetPixelColor(marker.X, marker.Y) == SKColors.Magenta), $"The band after {what} changed");
            Assert.True(isDrawnAgain == (onBand.Draws > 0), $"What lies on the band after {what} was drawn again: {onBand.Draws > 0}");

            using var whole = DrawnWhole(viewport, gpu);
            if (isLeftAlone)
                whole.Canvas.DrawPoint(marker, dot);
            using var wholly = PixelsOf(whole);

            // The layer's pixels are rounded once more before they are laid over the veil.
            var most = gpu is null ? 0 : 2;
            Assert.True(MostDifference(drawn, wholly) <= most, $"the frame after {what} changed differs by {MostDifference(drawn, wholly)}");
        }

    }

    [Theory]
    [InlineData("one thread")]
    [InlineData("bands")]
    [InlineData("the GPU")]
    public void PanelsSealedWithinTheScreenOverAVeilLeaveWhatLiesOverItDrawnOnceAFrame(string drawnOn)
    {
        // Two panels in the middle of the screen cut what they leave of it into pieces, and the label runs through three.
        var viewport = SKRect.Create(270, 480);
        using var gpu = drawnOn == "the GPU" ? new SoftwareGpu() : null;
        var rain = new Node("rain", Root) { IsVeil = true, Size = new(1080, 1920) };
        var drops = Add(new Image { Color = new Color(1, 1, 1, 0.3f) }, width: 1000, height: 1600, parent: rain);
        Add(new Shape { Fill = Color.Green, FillEnd = Color.Blue }, x: -200, y: 300, width: 400, height: 300);
        Add(new Shape { Fill = Color.Red, Corner = 12 }, x: 250, y: -100, width: 300, height: 500);
        var across = Add(new CountedLabel { Text = "Across the panels", FontSize = 60 }, y: 200, width: 1060, height: 100);
        using var kept = NewSurface(gpu);
        using var renderer = new SceneRenderer { Threads = drawnOn == "bands" ? 3 : 1, HoldsBands = true };
        renderer.DrawChanges(kept, viewport);
        var marker = new SKPointI(95, 150);
        using var dot = new SKPaint { Color = SKColors.Magenta };
        for (var frame = 0; frame < 3; frame++)
        {
            // A GPU's frame may go into a window that keeps nothing; there the panels are drawn again, and what lies over the
            // veil is laid from its layer.
            if (gpu is null)
                kept.Canvas.DrawPoint(marker, dot);
            else
                kept.Canvas.Clear(SKColors.Magenta);
            across.Draws = 0;
            drops.Node.AnchoredPosition += new Vector2(0, -60);
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(viewport));
            renderer.DrawChanges(kept, viewport);
            if (frame == 0)
                continue;

            // On the processor the first panel keeps its pixels: the frame was drawn around the sealed panels.
            using var drawn = PixelsOf(kept);
            Assert.Equal(gpu is null, drawn.PeekPixels().GetPixelColor(marker.X, marker.Y) == SKColors.Magenta);
            Assert.Equal(gpu is null ? 1 : 0, across.Draws);
            using var whole = DrawnWhole(viewport, gpu);
            if (gpu is null)
                whole.Canvas.DrawPoint(marker, dot);
            using var wholly = PixelsOf(whole);
            Assert.True(MostDifference(drawn, wholly) <= (gpu is null ? 0 : 2), $"the frame {frame} differs by {MostDifference(drawn, wholly)}");
        }
    }

    [Fact]
    public void FramesUnderAVeilCoverTheViewportAndThoseAfterItAreDrawnOnASurfaceNewToTheRendererAsAWhole()
    {
        // A window on a GPU lets go of the surface that keeps a frame while a veil lasts, and takes a new one after it.
        var viewport = SKRect.Create(270, 480);
        using var gpu = new SoftwareGpu();
        var (rain, drops, badge) = AddRainOverPanels();
        using var window = NewSurface(gpu);
        using var renderer = new SceneRenderer();
        for (var frame = 0; frame < 3; frame++)
        {
            drops.Node.AnchoredPosition += new Vector2(0, -60);
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(viewport));
            Assert.True(renderer.IsVeiled && renderer.CoversViewport, $"Frame {frame} under the veil covers the viewport.");
            renderer.DrawChanges(window, viewport);
        }

        // What a new texture holds is not known.
        using var kept = NewSurface(gpu);
        kept.Canvas.Clear(SKColors.Magenta);
        (string What, Action Change)[] changes =
        [
            ("the veil gone", () => rain.Active = false),
            ("a badge moved", () => badge.Node.AnchoredPosition += new Vector2(40, 0)),
        ];
        foreach (var (what, change) in changes)
        {
            change();
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(viewport), what);
            Assert.False(renderer.IsVeiled, what);
            renderer.DrawChanges(kept, viewport);
            using var drawn = PixelsOf(kept);
            using var whole = DrawnWhole(viewport, gpu);
            using var wholly = PixelsOf(whole);
            Assert.True(MostDifference(drawn, wholly) == 0, $"the frame after {what} differs by {MostDifference(drawn, wholly)}");
        }
    }

    [Fact]
    public void TheVeilsLayersLeaveTheGpuWithTheVeil()
    {
        var viewport = SKRect.Create(270, 480);
        using var gpu = new SoftwareGpu();
        var (rain, drops, badge) = AddRainOverPanels();
        rain.Active = false;
        using var window = NewSurface(gpu);
        using var renderer = new SceneRenderer();
        renderer.Draw(window, viewport);
        gpu.Context.Flush();
        var without = gpu.TextureBytes;

        // Under the veil what lies below it and what lies over it are kept on layers of the window's size, which the
        // drawing library does not count among its own until they are given up.
        rain.Active = true;
        for (var frame = 0; frame < 3; frame++)
        {
            drops.Node.AnchoredPosition += new Vector2(0, -60);
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(viewport));
            renderer.DrawChanges(window, viewport);
            gpu.Context.Flush();
        }
        long layer = window.Canvas.DeviceClipBounds.Width * window.Canvas.DeviceClipBounds.Height * 4;

        rain.Active = false;
        badge.Node.AnchoredPosition += new Vector2(40, 0);
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        renderer.DrawChanges(window, viewport);
        gpu.Context.Flush();
        Assert.True(gpu.TextureBytes < without + layer, $"{gpu.TextureBytes} bytes after the veil, {without} before it");
    }

    [Fact]
    public void ASheetOverAVeilShowsWhatChangedOnItOnceItIsSealedAgainAroundABandSealedWithin()
    {
        // A sheet across the foot of the screen, with a title band across it, both sealed over the rain: while a choice in
        // the sheet changes, the band alone stays sealed, and the sheet is sealed again once the choice rests.
        var viewport = SKRect.Create(270, 480);
        using var gpu = new SoftwareGpu();
        Add(new Shape { Fill = Color.Blue, Corner = 30 }, x: -100, y: 500);
        var rain = new Node("rain", Root) { IsVeil = true, Size = new(1080, 1920) };
        var drops = Add(new Image { Color = new Color(1, 1, 1, 0.3f) }, width: 1000, height: 1600, parent: rain);
        Add(new Shape { Fill = Color.Green }, y: -440, width: 1080, height: 1040);
        Add(new Shape { Fill = Color.White }, y: 30, width: 1080, height: 100);
        var choice = Add(new Shape { Fill = Color.Red }, x: -300, y: -300, width: 250, height: 250);
        using var window = NewSurface(gpu);
        using var renderer = new SceneRenderer();
        for (var frame = 0; frame < 8; frame++)
        {
            if (frame == 3)
                choice.Node.AnchoredPosition = new Vector2(300, -300);
            drops.Node.AnchoredPosition += new Vector2(0, -60);
            Scene.Step(Frame);
            window.Canvas.Clear(SKColors.Magenta);
            Assert.True(renderer.HasChanged(viewport));
            renderer.DrawChanges(window, viewport);
            using var drawn = PixelsOf(window);
            using var whole = DrawnWhole(viewport, gpu);
            using var wholly = PixelsOf(whole);
            Assert.True(MostDifference(drawn, wholly) <= 2, $"the frame {frame} differs by {MostDifference(drawn, wholly)}");
        }
    }

    /// <summary>A panel below the rain, and a panel and a badge over it.</summary>
    private (Node Rain, Image Drops, Shape Badge) AddRainOverPanels()
    {
        Add(new Shape { Fill = Color.Blue, Corner = 30 }, x: -100, y: 100);
        var rain = new Node("rain", Root) { IsVeil = true, Size = new(1080, 1920) };
        var drops = Add(new Image { Color = new Color(1, 1, 1, 0.3f) }, width: 1000, height: 1600, parent: rain);
        Add(new Shape { Fill = Color.Green, Corner = 12 }, y: 300, width: 800, height: 600);
        return (rain, drops, Add(new Shape { Fill = Color.White }, y: -500, width: 100, height: 100));
    }

    [Theory]
    [InlineData("one thread")]
    [InlineData("the GPU")]
    public void FramesOfADriftingVeilAndChangesBelowAndOverItAllocateNothingOnceWarm(string drawnOn)
    {
        var viewport = SKRect.Create(270, 480);
        using var gpu = drawnOn == "the GPU" ? new SoftwareGpu() : null;
        using var kept = NewSurface(gpu);
        var ground = Add(new Shape { Fill = Color.Blue }, x: -100, y: 100);

        // Sorted before what comes before it in the tree, so that the list is sorted in every frame.
        Add(new Image { Color = Color.Red }, x: 200, y: 300).Node.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = -1 });
        var rain = new Node("rain", Root) { IsVeil = true, Size = new(1080, 1920) };
        var streaks = Svg("streaks", "<path d='M209 160l-8 40M165 349l-8 40M482 516l-8 40M97 528l-8 40' stroke='#fff' stroke-width='3'/>",
            "width='600' height='600'");
        var drops = Add(new Image { Sprite = streaks }, width: 1200, height: 1200, parent: rain);
        var badge = Add(new Shape { Fill = Color.White }, y: -500, width: 100, height: 100);
        Add(new Shape { Fill = Color.Green }, y: 700, width: 1080, height: 300);
        using var renderer = new SceneRenderer();
        long[] Allocated(bool movesBadge)
        {
            var allocated = new long[20];
            for (var frame = 0; frame < allocated.Length; frame++)
            {
                drops.Node.AnchoredPosition = new(0, frame % 3 * -40);
                ground.Fill = frame % 2 == 0 ? Color.Blue : Color.Green;
                if (movesBadge)
                    badge.Node.AnchoredPosition = new(frame % 2 * 10, -500);
                Scene.Step(Frame);
                var before = GC.GetAllocatedBytesForCurrentThread();
                Assert.True(renderer.HasChanged(viewport));
                renderer.DrawChanges(kept, viewport);
                allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            // The first frames fill the caches.
            return allocated[^5..];
        }

        // On a GPU what lies over the veil is drawn on a layer, which the frame takes a picture of once it has changed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        using (kept.Snapshot())
        {
            var picture = gpu is null ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            var moving = Allocated(movesBadge: true);
            Assert.True(moving.Max() <= picture, $"Frames in which what lies over the veil moves allocate {string.Join(' ', moving)}");
        }
        var still = Allocated(movesBadge: false);
        Assert.True(still.Max() == 0, $"Frames in which only the veil and what lies below it change allocate {string.Join(' ', still)}");
    }
}
