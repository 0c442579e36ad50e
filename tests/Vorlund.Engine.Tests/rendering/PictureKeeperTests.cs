/*
 * Checks when pictures give up their pixels and how they get them back. The tests show sprites
 * through the base class's helpers, hide some, move the scene's clock with Scene.Step and then
 * draw a frame. That order matters, because stepping alone gives nothing up: the sweep comes with
 * a drawn frame, so IsGivenUp is read after one. Sprite.LetGoOfUnshown marks a change of screen,
 * after which the next frame lets go of what it does not draw and ReadAhead holds back new loads
 * until then. The keeper's clock and counts are shared between scenes, which is why counts are
 * compared with earlier ones.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>The keeper serves every scene, so its tests run alone: another scene's clock would give up their pictures.</summary>
[CollectionDefinition(nameof(PictureKeeperTests), DisableParallelization = true)]
public class PictureKeeperCollection;

/// <summary>
/// Joins the collection defined above by its name. Without it xUnit could run this class in
/// parallel with others.
/// </summary>
[Collection(nameof(PictureKeeperTests))]
public class PictureKeeperTests : DrawingTest
{
    /// <summary>
    /// Two seconds past the life leave room for the sweep, which runs about once a second rather
    /// than in each frame.
    /// </summary>
    private static readonly TimeSpan Longer = PictureKeeper.Life + TimeSpan.FromSeconds(2);

    [Fact]
    public void PicturesNotDrawnForAWhileGiveUpTheirPixelsAndAreMadeAgainWhenShown()
    {
        // ThreeShown has already drawn a frame, so the pixels exist before anything is hidden.
        var (vector, bitmap, shown) = ThreeShown();
        Picture[] hidden = [vector.Sprite!.Picture, bitmap.Sprite!.Picture];
        Assert.All(hidden, picture => Assert.True(picture.IsHeld));

        vector.Node.Active = bitmap.Node.Active = false;
        // The green picture was last drawn just as long ago as the hidden two. It survives because
        // the frame that AssertPixels draws next shows it again.
        Scene.Step(Longer);
        AssertPixels((-300, 0, Ground), (300, 0, Ground), (0, 400, Color.Green));
        Assert.All(hidden, picture => Assert.True(picture.IsGivenUp && !picture.IsHeld));
        Assert.False(shown.Sprite!.Picture.IsGivenUp);

        // Nothing is read by hand here: drawing the frame has to make the pixels of a given-up
        // picture again by itself.
        vector.Node.Active = bitmap.Node.Active = true;
        AssertPixels((-300, 0, Color.Red), (300, 0, Color.Blue), (0, 400, Color.Green));
        Assert.All(hidden, picture => Assert.True(picture.IsHeld && !picture.IsGivenUp));
    }

    [Fact]
    public void AnSvgKeepsItsDrawingLongAfterItsPixelsAndReadsItAgainWhenShownOnceItWentToo()
    {
        var (vector, _, _) = ThreeShown();
        var picture = (VectorPicture)vector.Sprite!.Picture;
        vector.Node.Active = false;
        // Long enough for the pixels but not for the source, so the parsed drawing must still be
        // there.
        Scene.Step(Longer);
        AssertPixels((-300, 0, Ground));
        Assert.True(picture is { IsGivenUp: true, HasDrawing: true });

        // Time adds up from the last frame that drew the SVG, which is now Longer plus SourceLife
        // ago, so the drawing goes as well.
        Scene.Step(PictureKeeper.SourceLife);
        AssertPixels((-300, 0, Ground), (0, 400, Color.Green));
        Assert.False(picture.HasDrawing);

        // With pixels and drawing both gone, this frame has to read the SVG again from its source
        // before it can make pixels.
        vector.Node.Active = true;
        AssertPixels((-300, 0, Color.Red), (300, 0, Color.Blue), (0, 400, Color.Green));
        Assert.True(picture is { IsGivenUp: false, HasDrawing: true });

        // Read long after the last frame, as a dialog's sprites are read ahead of its first, it keeps what it read.
        var ahead = (VectorPicture)Svg("ahead", "<rect width='100' height='100' fill='red'/>").Picture;
        Scene.Step(PictureKeeper.SourceLife + TimeSpan.FromSeconds(1));
        ahead.Read();
        // The sprite sits on no view, so this frame does not draw it. Only the moment of Read can
        // keep its drawing through the sweep.
        AssertPixels((-300, 0, Color.Red));
        Assert.True(ahead.HasDrawing);
    }

    [Fact]
    public void OnceTheScreenHasChangedItsFirstFrameLetsGoOfWhatItDoesNotDrawAndWhatNoFrameDrawsSinceGoesWithinASecond()
    {
        var (left, right, later) = ThreeShown();
        left.Node.Active = false;
        // Two seconds is less than a picture's ordinary life, so hiding alone does not yet cost
        // the red picture its pixels.
        Scene.Step(TimeSpan.FromSeconds(2));
        AssertPixels((300, 0, Color.Blue));
        Assert.False(left.Sprite!.Picture.IsGivenUp, "Hidden for less than its life, it keeps its pixels.");

        // From here the hidden picture is judged by the shorter rule, but only once a frame has
        // shown what the new screen draws.
        Sprite.LetGoOfUnshown();
        Scene.Step(PictureKeeper.ShortLife + TimeSpan.FromSeconds(0.5));
        Assert.False(left.Sprite.Picture.IsGivenUp, "No frame had been drawn since the screen changed.");

        // The first frame since finds what it draws before it makes the new: the pictures of the screen before go first.
        var magenta = Color.FromRgb(0xff00ff);
        var fresh = Add(new Image { Sprite = Svg("magenta", "<rect width='100' height='100' fill='#f0f'/>") }, y: -400);
        // Red is the one picture this frame leaves out, so it goes at once. Blue and green were
        // shown before the change too, but being drawn again keeps them.
        AssertPixels((300, 0, Color.Blue), (0, 400, Color.Green), (0, -400, magenta));
        Assert.True(left.Sprite.Picture is { IsGivenUp: true, IsHeld: false });
        Assert.All([right, later, fresh], shown => Assert.False(shown.Sprite!.Picture.IsGivenUp));

        later.Node.Active = false;
        // Only a tenth of a second has passed since the frame that drew green, so it outlives the
        // next one although that frame leaves it out.
        Scene.Step(TimeSpan.FromSeconds(0.1));
        AssertPixels((300, 0, Color.Blue));
        Assert.False(later.Sprite!.Picture.IsGivenUp, "It was drawn after the screen changed.");

        later.Node.Active = left.Node.Active = true;
        // Red has to be made again here, while green still has its pixels.
        AssertPixels((-300, 0, Color.Red), (300, 0, Color.Blue), (0, 400, Color.Green), (0, -400, magenta));
    }

    [Fact]
    public void PicturesLoadedAfterTheScreenChangedWhollyAreReadAheadOnlyOnceItsFirstFrameHasLetGoOfTheOthers()
    {
        var (left, _, _) = ThreeShown();
        left.Node.Active = false;
        // Must come before the PNG is loaded, since it is what makes the reader hold new pictures
        // back.
        Sprite.LetGoOfUnshown();

        // Read ahead now, its pixels would lie beside those of the screen before.
        _ = Png("ahead", BluePng());
        Assert.Equal(1, ReadAhead.HeldCount);

        // The first frame after the change does two things: it gives up the hidden red picture and
        // then releases what the reader held.
        AssertPixels((300, 0, Color.Blue));
        Assert.True(left.Sprite!.Picture.IsGivenUp);
        Assert.Equal(0, ReadAhead.HeldCount);
        _ = Png("later", BluePng());
        // No change of screen is pending any more, so a new load goes straight to reading and is
        // not counted as held.
        Assert.Equal(0, ReadAhead.HeldCount);
    }

    [Fact]
    public void AGivenUpPictureSetOnAViewThatCannotBeSeenIsMadeOnlyOnceTheViewIsEnabled()
    {
        var (left, right, _) = ThreeShown();
        left.Node.Active = right.Node.Active = false;
        // Both pictures must be given up first, as setting a sprite that still has its pixels
        // would wake nothing.
        Scene.Step(Longer);
        AssertPixels((0, 400, Color.Green));
        Sprite[] sprites = [left.Sprite!, right.Sprite!];
        Assert.All(sprites, sprite => Assert.True(sprite.Picture.IsGivenUp));

        // While the reader holds what it is given, what is woken is counted there rather than read.
        Sprite.LetGoOfUnshown();
        // The three views below are enabled but sit in an inactive branch, while the fourth is in
        // an active one but disabled. Either is enough to keep a view from being seen.
        var branch = new Node("hidden", Root) { Active = false };
        var image = Add(new Image(), parent: branch);
        var mesh = Add(new MeshView(), parent: branch);
        var view = Add(new SpriteView(), parent: branch);
        var disabled = Add(new Image { Enabled = false }, x: 300);
        (image.Sprite, mesh.Texture, view.Sprite, disabled.Sprite) = (sprites[0], sprites[1], sprites[0], sprites[1]);
        // Setting a given-up sprite on a view that cannot be seen must not wake the picture.
        Assert.Equal(0, ReadAhead.HeldCount);

        branch.Active = true;
        // The count goes by waking views, not by pictures: red is on two of the three and blue on
        // one, which gives 3 for two pictures.
        Assert.Equal(3, ReadAhead.HeldCount);
        disabled.Enabled = true;
        // Enabling the last view wakes blue a second time, so 3 becomes 4.
        Assert.Equal(4, ReadAhead.HeldCount);
        AssertPixels((0, 0, Color.Red), (300, 0, Color.Blue), (0, 400, Color.Green));
        Assert.All(sprites, sprite => Assert.False(sprite.Picture.IsGivenUp));
    }

    /// <param name="isHidden">Whether the frames pass undrawn as a window that cannot be seen passes them, rather than at rest.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesOfAScreenAtRestOrHiddenKeepTheirPixelsWhileItsFramesAreNotDrawn(bool isHidden)
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(54, 96);
        var image = Add(new Image { Sprite = Svg("red", "<rect width='100' height='100' fill='red'/>") });
        renderer.Draw(surface, viewport);
        // The count is shared and may already be above zero, so the test compares it with its
        // value here.
        var givenUp = PictureKeeper.GivenUpCount;
        // Passes the life in steps of one second, as frames would, with no drawing in between.
        // PassUndrawn tells the renderer of a hidden window's frame, while at rest asking
        // HasChanged is enough.
        for (var second = 0; second < Longer.TotalSeconds; second++)
        {
            Scene.Step(TimeSpan.FromSeconds(1));
            if (isHidden)
                renderer.PassUndrawn();
            else
                Assert.False(renderer.HasChanged(viewport));
        }

        // Gives the resting scene something to draw. The frame that follows must not count the
        // undrawn seconds against the picture it is about to show.
        image.Color = Color.Green;
        renderer.Draw(surface, viewport);
        Assert.Equal(givenUp, PictureKeeper.GivenUpCount);
    }

    [Fact]
    public void FramesThatSweepTheOldPicturesAllocateNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(54, 96);
        var image = Add(new Image { Sprite = Svg("red", "<rect width='100' height='100' fill='red'/>") });
        var allocated = new long[8];
        for (var frame = 0; frame < allocated.Length; frame++)
        {
            // Each frame comes more than a sweep's second after the one before.
            image.Color = frame % 2 == 0 ? Color.Green : Color.Blue;
            Scene.Step(TimeSpan.FromSeconds(1.5));
            // Taken after the colour and the clock have changed, so that only HasChanged and
            // DrawChanges are measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(renderer.HasChanged(viewport));
            renderer.DrawChanges(surface, viewport);
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Eight frames are drawn and the last four must allocate nothing, which leaves the first
        // four to fill the caches.
        Assert.True(allocated[^4..].Max() == 0, $"Frames that sweep allocate {string.Join(' ', allocated)}");
    }

    [Fact]
    public void AGivenUpPictureIsMadeAgainAheadOfDrawingAtEveryScaleItHad()
    {
        var sprite = Svg("square", "<rect width='100' height='100' fill='red'/>");
        // A tile of 100 units and an image stretched to 900 need the same SVG at different sizes,
        // so one picture holds pixels at two scales or more.
        var small = Add(new Image { Sprite = sprite, Type = ImageType.Tiled }, width: 100, height: 100);
        var large = Add(new Image { Sprite = sprite }, y: 500, width: 900, height: 900);
        AssertPixels((0, 0, Color.Red), (0, 500, Color.Red));
        var picture = (VectorPicture)sprite.Picture;
        // Kept from before the picture is given up, because MadeScales is empty afterwards.
        var scales = picture.MadeScales;
        Assert.True(scales.Length >= 2, "The two images ask for different scales.");

        small.Node.Active = large.Node.Active = false;
        Scene.Step(Longer);
        AssertPixels((0, 0, Ground));
        Assert.True(picture.IsGivenUp);
        Assert.Empty(picture.MadeScales);

        // Both images are still hidden, so no drawing asks for a scale. Read must remember the
        // scales the picture had and make them again.
        picture.Read();
        Assert.Equal(scales, picture.MadeScales);
        Assert.True(picture is { IsGivenUp: false, IsHeld: true });
        small.Node.Active = large.Node.Active = true;
        AssertPixels((0, 0, Color.Red), (0, 500, Color.Red));
    }

    [Fact]
    public void OnAGpuAPictureKeepsOnlyItsTextureAndGivesThatUpToo()
    {
        using var gpu = new SoftwareGpu();
        using var renderer = new SceneRenderer();
        using var surface = gpu.Surface(0.5f);
        var vector = Add(new Image { Sprite = Svg("red", "<rect width='100' height='100' fill='red'/>") }, x: -300);
        var bitmap = Add(new Image { Sprite = Png("blue", BluePng()) }, x: 300);
        Picture[] pictures = [vector.Sprite!.Picture, bitmap.Sprite!.Picture];
        // Decodes the bitmap ahead of the GPU frame, so there are pixels in memory whose release
        // can be watched.
        var decoded = bitmap.Sprite.Picture.ImageAt(1);
        DrawOn(surface, (-300, 0, Color.Red), (300, 0, Color.Blue));
        Assert.All(pictures, picture => Assert.Equal(0, picture.BytesInMemory));
        // SkiaSharp sets an object's handle to zero once it is disposed, so zero means that the
        // decoded image is gone.
        Assert.True(decoded.Handle == 0, "The pixels sent to the GPU go in the frame that sent them, not in the next.");
        var drawn = gpu.TextureBytes;

        // A drawing without the GPU makes the pixels again.
        AssertPixels((-300, 0, Color.Red), (300, 0, Color.Blue));

        vector.Node.Active = bitmap.Node.Active = false;
        Scene.Step(Longer);
        DrawOn(surface, (-300, 0, Ground), (300, 0, Ground));
        // The raster drawing above put pixels back into memory beside the textures, so zero bytes
        // here shows that both kinds went.
        Assert.All(pictures, picture => Assert.True(picture is { IsGivenUp: true, BytesInMemory: 0 }));
        // The surface's own texture stays, so the total falls below what it was but not to zero.
        Assert.True(gpu.TextureBytes < drawn, $"The textures take {gpu.TextureBytes} bytes, as before.");

        vector.Node.Active = bitmap.Node.Active = true;
        DrawOn(surface, (-300, 0, Color.Red), (300, 0, Color.Blue));
        Assert.All(pictures, picture => Assert.True(picture is { IsGivenUp: false, BytesInMemory: 0 }));

        // Draws over the whole surface and flushes before the snapshot. The copy to a raster image
        // is needed because texture pixels cannot be read directly; 0.5 is the scale the surface
        // was made with.
        void DrawOn(SKSurface target, params (float X, float Y, Color Color)[] expected)
        {
            renderer.Draw(target, SKRect.Create(target.Canvas.DeviceClipBounds.Size));
            target.Flush();
            using var snapshot = target.Snapshot();
            using var image = snapshot.ToRasterImage();
            AssertPixelsOf(image, 0.5f, expected);
        }
    }

    /// <summary>A red SVG on the left, a blue PNG on the right and a green SVG above them, drawn once.</summary>
    private (Image Left, Image Right, Image Above) ThreeShown()
    {
        var left = Add(new Image { Sprite = Svg("red", "<rect width='100' height='100' fill='red'/>") }, x: -300);
        var right = Add(new Image { Sprite = Png("blue", BluePng()) }, x: 300);
        // SVG's lime is the full green 00ff00, whereas its own green is the darker 008000.
        var above = Add(new Image { Sprite = Svg("green", "<circle cx='50' cy='50' r='50' fill='lime'/>") }, y: 400);
        // This frame makes the pixels, and the time a picture goes undrawn counts from it.
        AssertPixels((-300, 0, Color.Red), (300, 0, Color.Blue), (0, 400, Color.Green));
        return (left, right, above);
    }

    /// <summary>
    /// Encodes a bitmap in memory so that the test needs no file. PNG loses nothing, so the blue
    /// can be compared exactly.
    /// </summary>
    private static byte[] BluePng()
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.Blue);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
