/*
 * Checks that SceneRenderer, drawing only what has changed on a surface that it drew before,
 * leaves the pixels that a whole drawing would. Most tests draw a first frame with DrawChanges,
 * change the scene, step it, ask HasChanged and then draw again on the same surface; the renderer
 * measures changes against what it drew last, so renderer and surface belong together. Other tests
 * cover frames that wait for pictures, frames drawn in bands on several threads, and visuals
 * passed over because they are covered, masked or off the screen.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class PartialFrameTests : DrawingTest
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(0.025);

    [Fact]
    public void AFrameDrawnOnlyWhereItChangedMatchesOneDrawnWhole()
    {
        var moved = Add(new Image { Color = Color.Red }, x: -300, y: 600);
        var label = Add(new Label { Text = "Before", FontSize = 60 }, y: -500, width: 600, height: 100);
        var shape = Add(new Shape { Fill = Color.Blue, Corner = 30, Border = Color.White, BorderWidth = 6 }, x: 250, y: 100);
        var over = Add(new Image { Color = new Color(0, 1, 0, 0.5f) }, x: 300, y: 150);
        var hidden = Add(new Image { Color = Color.Green }, x: -300, y: -100);
        var marker = new SKPointI(5, 5);
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(270, 480);
        // This first frame is what the changes below are measured against.
        renderer.DrawChanges(kept, viewport);

        // A pixel that nothing covers tells whether the next frame was drawn whole.
        using (var dot = new SKPaint { Color = SKColors.Magenta })
            kept.Canvas.DrawPoint(marker, dot);
        moved.Node.AnchoredPosition = new(-250, 550);
        label.Text = "After";
        shape.Fill = Color.Green;
        // This image is translucent and lies over the shape, so drawing it again on top of its old
        // pixels, without clearing them first, would show as a difference.
        over.Color = Color.White.WithAlpha(0.3f);
        hidden.Node.Active = false;
        // The changes are made before one step, so a single frame must repair them all: the places
        // that the moved and the hidden image left as well as the new ones.
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        renderer.DrawChanges(kept, viewport);

        using var whole = DrawnWhole(viewport);
        using var partly = kept.Snapshot();
        using var wholly = whole.Snapshot();
        using var partPixels = partly.PeekPixels();
        using var wholePixels = wholly.PeekPixels();
        // A frame drawn whole would have painted over the dot, so magenta here shows that only
        // parts were drawn.
        Assert.Equal(SKColors.Magenta, partPixels.GetPixelColor(marker.X, marker.Y));
        var differing = 0;
        for (var y = 0; y < 480; y++)
        {
            for (var x = 0; x < 270; x++)
            {
                // The marker is left out because only the kept surface has the dot.
                if ((x, y) != (marker.X, marker.Y) && partPixels.GetPixelColor(x, y) != wholePixels.GetPixelColor(x, y))
                    differing++;
            }
        }
        Assert.Equal(0, differing);
    }

    [Fact]
    public void AFrameWhoseVisualsComeInAnotherOrderWithOneMoreAndOneLessMatchesOneDrawnWhole()
    {
        var under = Add(new Image { Color = Color.Red }, x: -100, y: 300);
        Add(new Image { Color = new Color(0, 0, 1, 0.6f) }, x: -50, y: 350);
        Add(new Shape { Fill = Color.Green, Corner = 20 }, x: 200, y: -300);
        var last = Add(new Image { Color = Color.White }, x: -250, y: -600);
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(270, 480);
        renderer.DrawChanges(kept, viewport);

        // The red image goes over the blue one, a new one comes in after the shape, and the last one goes.
        under.Node.SiblingIndex = 1;
        // Added last, the image is moved to index 3: blue 0, red 1, shape 2, then this one, ahead
        // of the white image. With one more and one less, the number of visuals shown stays four,
        // so a count alone would not tell the frames apart.
        Add(new Image { Color = new Color(1, 1, 0, 1) }, x: 150, y: -150).Node.SiblingIndex = 3;
        last.Node.Active = false;
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        renderer.DrawChanges(kept, viewport);
        AssertAsDrawnWhole(kept, viewport, "a frame in another order");

        // Nothing has changed in the frame after it.
        Scene.Step(Frame);
        // Drawing has to renew what the renderer remembers, the new order included, or this frame
        // would count as changed again.
        Assert.False(renderer.HasChanged(viewport));
    }

    [Fact]
    public async Task AFrameThatDoesNotWaitForItsPicturesIsLeftUndrawnUntilTheyAreMadeAndAtMostASecond()
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(54, 96);
        Add(new Image { Color = Color.Green }, y: 600);
        Assert.True(renderer.DrawChanges(surface, viewport));
        AssertOn(surface, (0, 600, Color.Green), (0, -600, Ground));
        // Set only after the first frame, which is drawn at once and gives the later ones
        // something to leave standing.
        renderer.WaitsForPictures = false;

        // Among text and a shape, which ask for no pictures, the image's is still made on other threads.
        Add(new Label { Text = "New", FontSize = 60 }, y: -300, width: 300, height: 100);
        Add(new Shape { Fill = Color.Blue, Corner = 20 }, x: 250, y: 300);
        Add(new Image { Sprite = Svg("red", "<rect width='100' height='100' fill='#f00'/>") }, y: -600);
        // A tenth of a second after the last drawn frame is within the second for which a frame
        // may be left undrawn.
        Scene.Step(TimeSpan.FromSeconds(0.1));
        Assert.True(renderer.HasChanged(viewport));
        // False means that nothing was drawn: the red image's place still shows the ground.
        Assert.False(renderer.DrawChanges(surface, viewport));
        AssertOn(surface, (0, 600, Color.Green), (0, -600, Ground));
        // Once the pictures are made, the same frame can be drawn with no further step of the
        // scene; it still counts as changed because it was never drawn.
        await renderer.Making;
        Assert.True(renderer.HasChanged(viewport));
        Assert.True(renderer.DrawChanges(surface, viewport));
        AssertOn(surface, (0, 600, Color.Green), (0, -600, Color.Red));

        // Drawn longer ago than a second, a frame waits.
        Add(new Image { Sprite = Svg("blue", "<rect width='100' height='100' fill='#00f'/>") });
        // The step of 1.5 seconds puts the last drawn frame more than a second back, so
        // DrawChanges returns true with the blue picture shown, though nothing here awaits Making.
        Scene.Step(TimeSpan.FromSeconds(1.5));
        Assert.True(renderer.HasChanged(viewport));
        Assert.True(renderer.DrawChanges(surface, viewport));
        AssertOn(surface, (0, 0, Color.Blue), (0, -600, Color.Red));
    }



    [Fact]
    public void AFrameIsDrawnWholeOnAnotherSurfaceAfterACameraMovesOrWhenItChangesMostOfTheScreen()
    {
        var camera = new Node("camera").AddComponent<Camera>();
        // The camera draws the default layer, where the tree stands, so moving it changes what is
        // seen of the world, while the panel lies on the screen.
        camera.CullingMask = LayerMask.Of(Layers.Default);
        var world = new Node("world");
        new Node("tree", world).AddComponent(new SpriteView { Sprite = Svg("dot", "<circle cx='50' cy='50' r='50' fill='lime'/>") });
        var panel = Add(new Image { Color = Color.Red }, width: 100, height: 100);
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var other = SKSurface.Create(new SKImageInfo(54, 96));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(54, 96);
        renderer.DrawChanges(surface, viewport);

        (string What, Action Change, bool IsWhole)[] changes =
        [
            ("a small panel's colour", () => panel.Color = Color.Blue, false),
            ("the camera's place", () => camera.Node.Position += new Vector3(10, 0, 0), true),
            ("a panel grown over the screen", () => panel.Node.Size = new(1000, 1800), true),
        ];
        // The changes build on each other: each is measured against the frame drawn after the one
        // before, so the panel has to change colour while it is still small.
        foreach (var (what, change, isWhole) in changes)
        {
            change();
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(viewport), what);
            // The grown panel covers 1000 by 1800 of the screen's 1080 by 1920 units, about 87
            // percent, which counts as most of it.
            Assert.True(renderer.IsWholeChanged == isWhole, $"After {what} the whole frame is drawn: {renderer.IsWholeChanged}.");
            renderer.DrawChanges(surface, viewport);
        }

        panel.Color = Color.Green;
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        // The renderer has not drawn on this surface before, so nothing on it can be kept.
        renderer.DrawChanges(other, viewport);
        using var image = other.Snapshot();
        using var pixels = image.PeekPixels();
        // At 20 units a pixel, pixel (1, 1) lies 20 to 40 units from the left and top edges, just
        // outside the panel, which begins 40 and 60 units in. The ground's colour there shows that
        // more than the panel was drawn.
        Assert.Equal(new SKColor(Ground.Argb), pixels.GetPixelColor(1, 1));
    }

    /// <summary>
    /// The four rows pair cutting into pieces or not with returning while the bands still draw or
    /// not; the pixels must be the same in all of them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AFrameDrawnInBandsOnSeveralThreadsMatchesOneDrawnOnOneWholeAndInParts(bool inPieces, bool returnsWhileBandsDraw)
    {
        var mount = new Node("camera") { Position = new Vector3(0, -40, -40), LocalEulerAngles = new(-45, 0, 0) };
        mount.AddComponent(new Camera { Orthographic = false, FieldOfView = 30, CullingMask = LayerMask.Of(Layers.Default) });
        var land = new Node("land").AddComponent(new MeshView
        {
            Texture = Svg("stripes", "<rect width='100' height='100' fill='olive'/><rect width='50' height='100' fill='teal'/>"
                + "<circle cx='50' cy='50' r='30' fill='url(#g)'/><defs><radialGradient id='g'><stop offset='0' stop-color='yellow'/>"
                + "<stop offset='1' stop-color='maroon'/></radialGradient></defs>"),
        });
        land.Mesh.AddPolygon([new(-30, -30), new(30, -30), new(30, 30), new(-30, 30)], Color.White);
        // Coordinates up to 4 lay the texture four times along each side of the land, which needs
        // Repeat.
        land.Mesh.Uvs = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
        land.Repeat = true;
        Add(new Shape { Fill = Color.Blue, Corner = 40, Border = Color.White, BorderWidth = 5 }, x: -200, y: 300, width: 333);
        var label = Add(new Label { Text = "Bands", FontSize = 70, Color = Color.Yellow }, y: -420, width: 700, height: 120);

        // Pieces are cut within clips, which the next piece applies again, but not within a stencil.
        var window = Add(new RectMask(), x: 250, y: 250);
        // This mask lies inside the other, so its children show only where both windows overlap,
        // and a piece cut among them has to apply both clips again.
        var inner = Add(new RectMask(), x: 60, y: -60, parent: window.Node);
        Add(new Image { Color = Color.Red }, width: 500, height: 500, parent: inner.Node);
        Add(new Label { Text = "Clipped", FontSize = 60, Color = Color.White }, width: 600, height: 100, parent: inner.Node);
        var oval = Add(new Shape { Kind = ShapeKind.Ellipse }, x: -250, y: -100);
        oval.Node.AddComponent(new Mask { ShowGraphic = false });
        Add(new Image { Color = Color.Green }, width: 500, height: 500, parent: oval.Node);
        Add(new Shape { Fill = Color.White, Corner = 20 }, x: 60, width: 300, height: 80, parent: oval.Node);
        // The second stencil is cut by a picture's pixels, the first by a shape; with ShowGraphic
        // false neither is meant to be seen itself.
        var disc = Add(new Image { Sprite = Svg("disc", "<circle cx='50' cy='50' r='50'/>") }, x: 250, y: -150);
        disc.Node.AddComponent(new Mask { ShowGraphic = false });
        Add(new Image { Color = Color.Blue }, width: 500, height: 500, parent: disc.Node);
        Add(new Image { Color = Color.Yellow }, x: 80, width: 100, height: 500, parent: disc.Node);
        var viewport = SKRect.Create(270, 480);

        // In pieces, the bands are handed what is recorded after every item, and draw it while the rest is recorded.
        using var banded = new SceneRenderer
        {
            Threads = 3,
            HoldsBands = true,
            PieceTime = inPieces ? TimeSpan.Zero : TimeSpan.MaxValue,
            ReturnsWhileBandsDraw = returnsWhileBandsDraw,
        };
        // Draws the same frames with the default settings, as the measure for the banded ones.
        using var single = new SceneRenderer();
        using var inBands = SKSurface.Create(new SKImageInfo(270, 480));
        using var alone = SKSurface.Create(new SKImageInfo(270, 480));
        // The first round is the first frame of both renderers and so drawn whole; the second
        // changes only the label's text, so it is drawn in parts.
        foreach (var text in new[] { "Bands", "Parts" })
        {
            label.Text = text;
            Scene.Step(Frame);
            Assert.True(banded.HasChanged(viewport));
            banded.DrawChanges(inBands, viewport);
            // The comparison binds before the equality: more than one piece must be handed on
            // exactly when inPieces is set. A PieceTime of zero cuts wherever it may, the largest
            // one not at all.
            Assert.True(banded.PiecesHanded > 1 == inPieces, $"{banded.PiecesHanded} pieces were handed on");

            // Left to its bands, the frame is theirs until it is finished, even one too short to be cut.
            Assert.Equal(returnsWhileBandsDraw, banded.IsBandsDrawing);
            // The bands may still be drawing on other threads, so they have to finish before the
            // surface's pixels are read below.
            banded.FinishBands();
            Assert.False(banded.IsBandsDrawing);
            Assert.True(single.HasChanged(viewport));
            Assert.Equal(text == "Parts", !single.IsWholeChanged);
            single.DrawChanges(alone, viewport);
            AssertSame(inBands, alone, text);
        }

        // A frame still drawn by its bands is finished before the next draws: read and stepped meanwhile, it then draws as
        // any other, and nothing that played on the surface is left to them.
        label.Text = "Later";
        Scene.Step(Frame);
        Assert.True(banded.HasChanged(viewport));
        // FinishBands is not called after this frame, so with returnsWhileBandsDraw its bands may
        // still be at work while the label changes and the scene steps.
        banded.DrawChanges(inBands, viewport);
        Assert.True(single.HasChanged(viewport));
        single.DrawChanges(alone, viewport);
        label.Text = "Again";
        Scene.Step(Frame);
        Assert.True(banded.HasChanged(viewport));
        using var recorded = SKSurface.Create(new SKImageInfo(270, 480));
        // Recording the next frame has to finish the bands' frame first. The surface must then
        // show "Later", as the single renderer drew it, and not "Again", which the label says by
        // now.
        using var picture = banded.RecordChanges(recorded, viewport);
        Assert.False(banded.IsBandsDrawing);
        AssertSame(inBands, alone, "Later");
        using var replayed = SKSurface.Create(new SKImageInfo(270, 480));
        // Played on a blank surface, the recording must give the same pixels as the surface that
        // it was recorded for.
        banded.Play(replayed, picture);
        AssertSame(replayed, recorded, "the frame played again");
    }

    [Theory]
    [InlineData("one thread")]
    [InlineData("the GPU")]
    public void APartThatEndsWhereAPanelBeginsDrawsThePanelsSoftEdgeInIt(string drawnOn)
    {
        // A panel's soft edge reaches a pixel beyond its area: this one's left edge lies on a pixel's edge (62 of 270), and
        // the part of the shape beside it, widened by a pixel for its own soft edges, ends there too.
        var viewport = SKRect.Create(270, 480);
        // Without a GPU this is null, which using allows, and the surfaces are then made without
        // one.
        using var gpu = drawnOn == "the GPU" ? new SoftwareGpu() : null;
        // The left edge lies at -125 - 167 = -292 units; from the screen's left at -540 that is
        // 248 units, or 62 pixels at four units each.
        Add(new Shape { Fill = Color.FromRgb(0x334455), FillEnd = Color.FromRgb(0x112233), Corner = 16, Border = new Color(1, 1, 1, 0.5f), BorderWidth = 3 },
            x: -125, y: -40, width: 334, height: 146);
        // The right edge lies at -339 + 41 = -298 units, which is 60.5 pixels in; with a pixel
        // more for soft edges, rounded outward, the part ends at 62.
        var beside = Add(new Shape { Fill = Color.Red }, x: -339, y: -40, width: 82, height: 100);
        using var kept = NewSurface(gpu);
        using var renderer = new SceneRenderer();
        renderer.DrawChanges(kept, viewport);

        beside.Fill = Color.Green;
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        // Were the frame drawn whole, the part's end would not be tested at all.
        Assert.False(renderer.IsWholeChanged);
        renderer.DrawChanges(kept, viewport);
        using var whole = DrawnWhole(viewport, gpu);
        using var drawn = PixelsOf(kept);
        using var wholly = PixelsOf(whole);
        Assert.Equal(0, MostDifference(drawn, wholly));
    }

    [Fact]
    public void AVisualThatHasMovedByLessThanHalfAPixelStaysWhereItWasDrawnUntilItHasMovedFurther()
    {
        // A quarter of a pixel to a unit: half a pixel is two units.
        var viewport = SKRect.Create(270, 480);
        var bobbing = Add(new Shape { Fill = Color.Blue, Corner = 30, Border = Color.White, BorderWidth = 6 }, x: -100, y: 100);
        var beside = Add(new Image { Color = new Color(1, 0, 0, 0.5f) }, x: 0, y: 150);
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        renderer.DrawChanges(kept, viewport);

        // Counted from -100, these are moves of 0.5, 1 and 1.5 units, or 0.125, 0.25 and 0.375
        // pixels, all short of half a pixel.
        foreach (var x in new[] { -99.5f, -99f, -98.5f })
        {
            bobbing.Node.AnchoredPosition = new(x, 100);
            Scene.Step(Frame);
            Assert.False(renderer.HasChanged(viewport), $"A move to {x} is drawn.");
        }

        // What is drawn over it in parts draws it where it was, as the rest of its pixels show it.
        beside.Color = new Color(0, 1, 0, 0.5f);
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        Assert.False(renderer.IsWholeChanged);
        renderer.DrawChanges(kept, viewport);
        // Puts the shape back where the renderer still shows it, so that the whole frame drawn for
        // comparison has it in the same place.
        bobbing.Node.AnchoredPosition = new(-100, 100);
        using (var whole = DrawnWhole(viewport))
            AssertSame(kept, whole, "a frame drawn in parts over a visual held where it was");

        // This is 1.5 units from -100, where it was last drawn. The smaller moves before it do not
        // count as drawn places.
        bobbing.Node.AnchoredPosition = new(-98.5f, 100);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(viewport), "A move counted from where it was last drawn is drawn.");
        // Only half a unit beyond the last step, but two units from -100: exactly half a pixel,
        // which is enough to be drawn.
        bobbing.Node.AnchoredPosition = new(-98, 100);
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport), "Small moves that add up to half a pixel are not drawn.");
        renderer.DrawChanges(kept, viewport);
        using (var whole = DrawnWhole(viewport))
            AssertSame(kept, whole, "the frame after it has moved far enough");

        // Anything else that changes is drawn at once, however small the move beside it.
        bobbing.Node.AnchoredPosition = new(-97.5f, 100);
        // The move from -98 to -97.5 is an eighth of a pixel and would be held back alone; the new
        // fill is what makes the frame count as changed.
        bobbing.Fill = Color.Green;
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
    }

    [Theory]
    [InlineData("one thread")]
    [InlineData("bands")]
    [InlineData("the GPU")]
    public void AWholeFrameLeavesOutWhatOpaqueBandsAlongTheScreensEdgesCoverAndShowsTheSamePixels(string drawnOn)
    {
        var viewport = SKRect.Create(270, 480);
        using var gpu = drawnOn == "the GPU" ? new SoftwareGpu() : null;
        var mount = new Node("camera") { Position = new Vector3(0, -40, -40), LocalEulerAngles = new(-45, 0, 0) };
        mount.AddComponent(new Camera { Orthographic = false, FieldOfView = 30, CullingMask = LayerMask.Of(Layers.Default) });
        var land = new Node("land").AddComponent(new MeshView
        {
            Texture = Svg("ground", "<rect width='100' height='100' fill='olive'/><circle cx='50' cy='50' r='30' fill='teal'/>"),
            Repeat = true,
        });
        land.Mesh.AddPolygon([new(-30, -30), new(30, -30), new(30, 30), new(-30, 30)], Color.White);
        land.Mesh.Uvs = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
        // Reaches from 610 to 910, so the bar, which begins at 679.5, covers only part of it and
        // it must still be drawn.
        Add(new Image { Color = Color.Red }, x: -200, y: 760, height: 300);
        Add(new Label { Text = "Under", FontSize = 40 }, y: 890, width: 600, height: 50);
        // Its lower edge at 679.5 falls inside a row of pixels, which the bar covers only in part,
        // so what lies under that row may not be left out.
        Add(new Shape { Fill = Color.FromRgb(0x202830) }, y: 830, width: 1100, height: 301);
        Add(new Label { Text = "On the bar", FontSize = 60, Color = Color.Yellow }, y: 880, width: 600, height: 100);
        // The bar reaches 10 units past each side of the screen, less than its corner of 24, so
        // its rounded upper corners still let the ground through on the screen.
        Add(new Shape { Fill = Color.Blue, FillEnd = Color.Green, Kind = ShapeKind.Rounded, Corner = 24 }, y: -905, width: 1100, height: 200);
        Add(new Image { Color = Color.White.WithAlpha(0.5f) }, x: 250, y: -800, height: 300);

        // A panel down the whole right side, as a dialog sliding in, over part of both bars and of the faint picture.
        Add(new Label { Text = "Beside", FontSize = 40 }, x: 390, y: 0, width: 200, height: 50);
        // Its left edge at 239.5 falls within a pixel too. The text "Beside", from 290 to 490,
        // lies wholly under it.
        Add(new Shape { Fill = Color.FromRgb(0x304020) }, x: 390, width: 301, height: 1930);

        // The backdrop is added in the second round and stays, so the plain scene has to be drawn
        // first.
        foreach (var withBackdrop in new[] { false, true })
        {
            // What reads the screen would read what was left out: then all is drawn.
            if (withBackdrop)
                Add(new BlurBackdrop(), x: 300, y: 300);
            Scene.Step(Frame);
            using var leftOut = Drawn(leavesOut: true, out var drawnLeavingOut);
            using var drawnAll = Drawn(leavesOut: false, out var drawnCount);

            // The texts wholly under the bar and the panel are passed over.
            Assert.Equal(withBackdrop ? drawnCount : drawnCount - 2, drawnLeavingOut);
            using var pixels = leftOut.PeekPixels();
            using var allPixels = drawnAll.PeekPixels();
            // The bytes are compared exactly: leaving covered things out may not change a single
            // channel.
            Assert.True(pixels.GetPixelSpan().SequenceEqual(allPixels.GetPixelSpan()), $"the frame with a backdrop {withBackdrop} differs");
        }

        // Each call draws a whole frame with a new renderer on a new surface, so the two counts
        // and images differ only by LeavesOutCovered.
        SKImage Drawn(bool leavesOut, out int draws)
        {
            using var surface = NewSurface(gpu);
            using var renderer = new SceneRenderer { Threads = drawnOn == "bands" ? 3 : 1, HoldsBands = true, LeavesOutCovered = leavesOut };
            renderer.Draw(surface, viewport);
            draws = renderer.DrawnCount;
            return PixelsOf(surface);
        }
    }

    [Fact]
    public void WhatLiesOffTheScreenIsPassedOverUntilItMovesOnToIt()
    {
        var away = Add(new Image { Color = Color.Red }, x: 3000, y: 100);
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(270, 480);
        renderer.DrawChanges(kept, viewport);
        Assert.Equal(0, renderer.DrawnCount);
        // Being passed over in drawing does not take the image out of what GraphicRaycast lists.
        Assert.Contains(GraphicRaycast.Shown(), shown => shown.Graphic == away);

        // The place changes but stays far beyond the screen's right edge at 540, so there is
        // nothing to draw again.
        away.Node.AnchoredPosition = new(3000, 300);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(viewport), "a move off the screen changed the frame");

        away.Node.AnchoredPosition = new(200, 300);
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        renderer.DrawChanges(kept, viewport);
        using var whole = DrawnWhole(viewport);
        AssertSame(kept, whole, "the frame after it came on to the screen");
        using var image = kept.Snapshot();
        // 270 pixels for 1080 units make the scale 0.25.
        AssertPixelsOf(image, 0.25f, (200, 300, Color.Red));
    }

    [Fact]
    public void WhatItsMaskHidesIsPassedOverUntilItScrollsIntoView()
    {
        var window = Add(new RectMask(), width: 600, height: 400);
        var content = new Node("content", window.Node) { Size = new(600, 1200) };
        var shown = Add(new Image { Color = Color.Green }, width: 500, height: 150, parent: content);
        // The window shows -200 to 200, and this row reaches from -475 to -325, so it is wholly
        // hidden at first.
        var below = Add(new Image { Color = Color.Red }, y: -400, width: 500, height: 150, parent: content);
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(270, 480);
        renderer.DrawChanges(kept, viewport);
        // Only the green row is drawn; the red one is passed over.
        Assert.Equal(1, renderer.DrawnCount);

        below.Color = Color.Blue;
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(viewport), "a change that the mask hides changed the frame");

        // Scrolled part of the way, the row shows in part, and in a frame drawn in parts as in one drawn whole.
        content.AnchoredPosition = new(0, 200);
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(viewport));
        renderer.DrawChanges(kept, viewport);
        using var whole = DrawnWhole(viewport);
        AssertSame(kept, whole, "the frame after the row scrolled into the window");
        using var image = kept.Snapshot();
        // Moved up by 200, the row reaches from -275 to -125 but shows only down to -200. So -150
        // is blue, the colour it was given while hidden, and -250 is still ground.
        AssertPixelsOf(image, 0.25f, (0, -150, Color.Blue), (0, -250, Ground));
        // The upper row, now from 125 to 275, still shows its lower half, so both rows are drawn.
        Assert.Equal(2, renderer.DrawnCount);
        Assert.Contains(GraphicRaycast.Shown(), hit => hit.Graphic == shown);
    }

    /// <summary>
    /// Compares bytes, so both surfaces need the same size and colour form. It peeks at pixels in
    /// memory, which a texture on a GPU does not offer; the tests that may draw on one go through
    /// PixelsOf instead.
    /// </summary>
    private static void AssertSame(SKSurface surface, SKSurface other, string what)
    {
        using var image = surface.Snapshot();
        using var otherImage = other.Snapshot();
        using var pixels = image.PeekPixels();
        using var otherPixels = otherImage.PeekPixels();
        Assert.True(pixels.GetPixelSpan().SequenceEqual(otherPixels.GetPixelSpan()), $"{what} differs");
    }

    /// <summary>
    /// Meant for surfaces 54 pixels wide, as the scale is worked out from that width: 54 / 1080 is
    /// a twentieth of a pixel to a unit.
    /// </summary>
    private static void AssertOn(SKSurface surface, params (float X, float Y, Color Color)[] expected)
    {
        using var image = surface.Snapshot();
        AssertPixelsOf(image, 54f / Screen.Width, expected);
    }
}
