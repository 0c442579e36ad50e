/*
 * Checks what SceneRenderer draws and which graphics a pointer hits. Most tests build a small tree
 * under Root with the base class's Add, then compare single pixels and the order of HitsAt, which
 * lists the topmost graphic first. Positions are relative to the parent, y points up, and an image
 * added without a size is 200 units square, which the chosen points rely on. Tests of memory,
 * textures and idle frames use a renderer and surface of their own and draw directly.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class SceneRendererTests : DrawingTest
{
    [Fact]
    public void DrawingAndHitsFollowSortingOrderThenTreeOrder()
    {
        var raised = Add(new Image { Color = Color.Red });
        var first = Add(new Image { Color = Color.Green }, x: 50);
        var invisible = Add(new Image { Color = Color.Clear }, x: 50);
        // A sorting order has no effect until OverrideSorting is set, so at first the tree order
        // still puts this image at the bottom.
        var canvas = raised.Node.AddComponent(new Canvas { SortingOrder = 5 });
        AssertPixels((0, 0, Color.Green));
        // The clear image draws nothing visible but is still hit, and first, as it comes last in
        // the tree.
        Assert.Equal([invisible, first, raised], HitsAt(0, 0));

        canvas.OverrideSorting = true;
        // Raised now covers the middle, while at x 120, beyond its right edge at 100, green still
        // shows.
        AssertPixels((0, 0, Color.Red), (120, 0, Color.Green));
        Assert.Equal([raised, invisible, first], HitsAt(0, 0));

        raised.Node.Layer = Layers.UIHide;
        // At x -80 only the raised image lies, since green begins at -50, so ground here means
        // that raised itself is gone.
        AssertPixels((-80, 0, Ground));
        Assert.Empty(HitsAt(-80, 0));
    }

    [Fact]
    public void ABranchOutOfViewIsNeitherDrawnNorHitUntilItIsBackInView()
    {
        var row = Add(new Image { Color = Color.Red });
        // This child reaches from x 100 to 200, outside its parent's rectangle. It must vanish
        // with the parent's branch, not because of where it lies.
        var inside = Add(new Image { Color = Color.Green }, x: 150, width: 100, height: 100, parent: row.Node);
        Assert.Equal([row, inside], [.. HitsAt(0, 0), .. HitsAt(150, 0)]);

        row.Node.IsOutOfView = true;
        AssertPixels((0, 0, Ground), (150, 0, Ground));
        Assert.Equal([], [.. HitsAt(0, 0), .. HitsAt(150, 0)]);
        // Being out of view is separate from being inactive: the branch is skipped in drawing and
        // hits but stays active in the hierarchy.
        Assert.True(inside.Node.ActiveInHierarchy);

        row.Node.IsOutOfView = false;
        AssertPixels((0, 0, Color.Red), (150, 0, Color.Green));
        Assert.Equal([row, inside], [.. HitsAt(0, 0), .. HitsAt(150, 0)]);
    }

    [Fact]
    public void AHiddenBranchShowsOnlyWhatLiesOnALayerOfItsOwn()
    {
        var panel = Add(new Image { Color = Color.Red }, x: -200);
        // Offsets add up along the tree: -200 and 200 put this image at x 0, and its child below
        // at (0, 400).
        var inside = Add(new Image { Color = Color.Green }, x: 200, parent: panel.Node);
        foreach (var node in panel.Node.SelfAndDescendants())
            node.Layer = Layers.UIHide;
        // Added after the loop, so the loop gave it no layer, yet it is expected to stay hidden
        // with its parents until it gets a layer of its own.
        var own = Add(new Image { Color = Color.Blue }, y: 400, parent: inside.Node);
        AssertPixels((-200, 0, Ground), (0, 0, Ground), (0, 400, Ground));

        own.Node.Layer = Layers.UI;
        AssertPixels((-200, 0, Ground), (0, 0, Ground), (0, 400, Color.Blue));
        // Leaving the branch and coming back must not cost the node the layer it was given.
        own.Node.SetParent(Root);
        own.Node.SetParent(inside.Node);
        AssertPixels((0, 0, Ground), (0, 400, Color.Blue));
        // The panel above is still on the hidden layer, so a node shows by its own layer even
        // under a hidden parent.
        inside.Node.Layer = Layers.UI;
        AssertPixels((-200, 0, Ground), (0, 0, Color.Green), (0, 400, Color.Blue));
        own.Node.Layer = Layers.UIHide;
        inside.Node.Layer = Layers.UIHide;
        AssertPixels((0, 0, Ground), (0, 400, Ground));
    }

    [Fact]
    public void HitsWithinOneFrameOfInputMissWhatWasSwitchedOffAndLaterOnesSeeWhatWasAdded()
    {
        var below = Add(new Image());
        var above = Add(new Image());
        List<Graphic[]> seen = [];
        Scene.EachFrame(FramePhase.Input, () =>
        {
            // The first query sees both images. The second comes in the same input phase, after
            // one is switched off, so a list kept from the first must not return it.
            seen.Add(HitsAt(0, 0));
            above.Node.Active = false;
            seen.Add(HitsAt(0, 0));
        });
        Scene.Step(TimeSpan.FromSeconds(0.025));
        Assert.Equal([[above, below], [below]], seen);

        var added = Add(new Image());
        // The new image comes last in the tree and so is hit first; the one switched off in the
        // callback stays out.
        Assert.Equal([added, below], HitsAt(0, 0));
    }

    [Fact]
    public void AVisualDestroyedAfterAFrameIsNotKeptByThatFramesLists()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var renderer = new SceneRenderer();
        // Drawing and hitting happen in a separate method, so that no local here holds the image
        // and only the renderer's or scene's lists could.
        var destroyed = DrawnHitAndDestroyed(renderer, surface);

        Scene.Step(TimeSpan.FromSeconds(0.025));
        // The first collection finds what is unreachable, finalizers then run, and the second
        // collection frees objects that were waiting for them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(destroyed.IsAlive);
    }

    [Fact]
    public void HitsFollowTargetsThatMoveBranchesOrStartAndStopCatchingThePointer()
    {
        var left = new Node("left", Root);
        var right = new Node("right", Root);
        var early = Add(new Image(), parent: left);
        // Starts as no target, so the branch on the right has nothing to hit until the flag
        // changes.
        var late = Add(new Image { RaycastTarget = false }, parent: right);
        Assert.Equal([early], HitsAt(0, 0));

        late.RaycastTarget = true;
        Assert.Equal([late, early], HitsAt(0, 0));

        // The left branch becomes the last child of right, after late, so early now lies on top
        // and the order turns round.
        left.SetParent(right);
        Assert.Equal([early, late], HitsAt(0, 0));

        // The image joins a branch that is not in the scene yet. Its target has to be counted when
        // the branch is attached, as the last child of left and so on top.
        var dormant = Node.CreateDormant("dormant");
        var revived = Add(new Image(), parent: dormant);
        dormant.SetParent(left);
        Assert.Equal([revived, early, late], HitsAt(0, 0));

        early.DestroyNow();
        late.RaycastTarget = false;
        // Setting the same value twice is deliberate: a second decrease would leave the nodes'
        // target counts too low.
        late.RaycastTarget = false;
        Assert.Equal([revived], HitsAt(0, 0));

        // Takes the revived image with it, so the counts of the nodes above must drop for the
        // whole branch.
        left.DestroyNow();
        late.RaycastTarget = true;
        Assert.Equal([late], HitsAt(0, 0));
        // Counts the targets of each branch afresh, inactive ones included, and compares them with
        // PointerTargets, which is kept up to date by changes. A mismatch shows a change that was
        // not passed up the tree.
        Assert.All(
            Scene.Roots.SelectMany(root => root.SelfAndDescendants()),
            node => Assert.Equal(node.GetComponentsInChildren<Graphic>(includeInactive: true).Count(graphic => graphic.RaycastTarget), node.PointerTargets));
    }

    [Fact]
    public void GroupsFadeAndPassHits()
    {
        // Not a target itself, or it would be hit at the centre and the last check could not show
        // that the group lets the pointer through.
        Add(new Image { Color = Color.Black, RaycastTarget = false });
        var group = Add(new CanvasGroup { Alpha = 0.5f, BlocksRaycasts = false });
        Add(new Image(), parent: group.Node);
        // An alpha of 0.5 over black halves the image's colour, which gives grey.
        AssertPixels((0, 0, Color.Grey));
        Assert.Empty(HitsAt(0, 0));
    }

    [Fact]
    public void NestedMasksClipDrawingAndHitsButNotWhatFollows()
    {
        var outer = Add(new RectMask());
        // The outer mask spans x -100 to 100 and this one 0 to 200, so content shows only from 0
        // to 100. The point 50 is inside both, -50 only in the outer and 150 only in the inner.
        var inner = Add(new RectMask(), x: 100, parent: outer.Node);
        var content = Add(new Image { Color = Color.Red }, width: 900, height: 900, parent: inner.Node);
        // Comes after the masks in the tree and lies outside them, so it shows only if their clip
        // has ended.
        Add(new Image { Color = Color.Blue }, y: 300);
        AssertPixels((50, 0, Color.Red), (-50, 0, Ground), (150, 0, Ground), (0, 300, Color.Blue));
        Assert.Equal([content], HitsAt(50, 0));
        Assert.Empty(HitsAt(150, 0));
    }

    [Fact]
    public void MasksTakeTheOutlineOfASpriteOrShape()
    {
        Graphic[] outlines = [Add(new Image { Sprite = Svg("disc", "<circle cx='50' cy='50' r='50'/>") }),
            Add(new Shape { Kind = ShapeKind.Ellipse }, y: 300)];
        foreach (var outline in outlines)
        {
            // The outline still clips its children when it is not drawn itself.
            outline.Node.AddComponent(new Mask { ShowGraphic = false });
            Add(new Image { Color = Color.Red }, parent: outline.Node);
        }
        // The point (90, 90) is inside the square but about 127 from the centre, beyond the radius
        // of 100. A mask that clipped to the rectangle would show red there.
        AssertPixels((0, 0, Color.Red), (90, 90, Ground), (0, 300, Color.Red), (90, 390, Ground));
    }

    [Fact]
    public void ABackdropKeepsItsFirstPicture()
    {
        var behind = Add(new Image { Color = Color.Red }, width: 2000, height: 2000);
        // A tiny blue spot at the very point that is checked: a sharp copy would show blue, and
        // only a blurred one shows red.
        Add(new Image { Color = Color.Blue }, width: 2, height: 2);
        Add(new BlurBackdrop(), width: 1080, height: 1920);
        // The second point is 5 units inside the backdrop's corner at (-540, 960), where a blur
        // could let the edge bleed in.
        AssertPixels((0, 0, Color.Red), (-535, 955, Color.Red));
        // The backdrop took its picture in the first frame, so a change behind it must not show.
        behind.Color = Color.Green;
        AssertPixels((0, 0, Color.Red));
    }

    [Fact]
    public void ABackdropOnTheGpuReadsWhatLayBehindItWithoutACopyOfTheFrame()
    {
        Add(new Image { Color = Color.Red }, width: 1080, height: 1920);
        Add(new BlurBackdrop(), width: 1080, height: 1920);
        using var gpu = new SoftwareGpu();
        using var surface = gpu.Surface(0.5f);
        using var renderer = new SceneRenderer();

        // Bars on either side, as in a window wider than the game: a snapshot of the viewport alone would be a copy.
        var size = surface.Canvas.DeviceClipBounds.Size;
        // Whole-number arithmetic: a surface 800 wide gets a viewport of 600 with a bar of 100 on
        // either side.
        renderer.Draw(surface, SKRect.Create(size.Width / 8, 0, size.Width * 3 / 4, size.Height));
        gpu.Context.Flush();

        // The surface's own texture and the backdrop's small picture.
        long frameBytes = size.Width * size.Height * 4;
        // At four bytes a pixel the surface alone is one frame. A full copy would bring the total
        // to two, so the limit of one and a half leaves room only for a small picture.
        Assert.InRange(gpu.TextureBytes, frameBytes, frameBytes * 3 / 2);
    }

    [Fact]
    public void ABackdropOnTheGpuShowsWhatLayBehindItTheRightWayUp()
    {
        // Covers y 0 to 960, and the blue image -960 to 0. A backdrop picture drawn upside down
        // would swap the two colours.
        var top = Add(new Image { Color = Color.Red }, y: 480, width: 1080, height: 960);
        var bottom = Add(new Image { Color = Color.Blue }, y: -480, width: 1080, height: 960);
        Add(new BlurBackdrop(), width: 1080, height: 1920);
        using var gpu = new SoftwareGpu();
        using var surface = gpu.Surface(0.5f);
        using var renderer = new SceneRenderer();
        var viewport = SKRect.Create(surface.Canvas.DeviceClipBounds.Size);
        renderer.Draw(surface, viewport);
        using (var first = PixelsOf(surface))
            AssertPixelsOf(first, 0.5f, (0, 700, Color.Red), (-400, 900, Color.Red), (0, -700, Color.Blue), (400, -900, Color.Blue));

        // What is seen is the backdrop's picture, not what lies behind it now.
        top.Color = bottom.Color = Color.Green;
        renderer.Draw(surface, viewport);
        using var second = PixelsOf(surface);
        AssertPixelsOf(second, 0.5f, (0, 700, Color.Red), (0, -700, Color.Blue));
    }

    [Fact]
    public void ABrokenSpriteIsReportedAndTheFrameGoesOn()
    {
        var logged = new List<LogEntry>();
        EngineLog.Written += logged.Add;
        // The unclosed group cannot be parsed, so making this sprite's picture fails while the
        // frame is drawn.
        Add(new Image { Sprite = Svg("broken", "<g>") });
        Add(new Image { Color = Color.Red }, y: 300);
        // The red image comes after the broken one in the tree, so it appears only if the failure
        // did not end the frame.
        AssertPixels((0, 300, Color.Red));
        Assert.Single(logged);
    }

    [Fact]
    public void AnIdleFrameCullsAndAllocatesNothing()
    {
        Root.AddComponent<Camera>();
        var mask = Add(new RectMask());
        var sprite = Svg("frame", "<rect width='100' height='100' fill='red'/>", "width='100' height='100' data-slice='20'");
        Add(new Image { Sprite = sprite, Grey = true, FillAmount = 0.3f, FillMethod = FillMethod.Radial }, parent: mask.Node);
        Add(new Image { Sprite = sprite, Type = ImageType.Tiled });
        Add(new Shape { Corner = 9, FillEnd = Color.Red, Border = Color.Blue, Highlight = Color.White });
        Add(new Label { Text = "Some <color=red>words</color> that wrap", BestFit = true, Outline = Color.Black });
        Add(new MeshView()).Mesh.AddPolygon([new(0, 0), new(9, 0), new(0, 9)], Color.Red);
        Add(new ParticleSystem { Burst = 5 });
        // Reaches from x 200 to 400, clear of the mask's -100 to 100, so it must be culled.
        Add(new Image(), x: 300, parent: mask.Node);
        Add(new Label { Text = "off the screen" }, y: 2000);

        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        var allocated = new long[20];
        for (var frame = 0; frame < allocated.Length; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(surface, SKRect.Create(270, 480));
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frames fill the caches.
        Assert.True(allocated[^5..].Min() == 0, string.Join(' ', allocated));
        // Eight visuals were added, less the one outside the mask and the one off the screen.
        Assert.Equal(6, renderer.DrawnCount);
    }

    [Fact]
    public void ARunningTextureMovesOverMeshesWhoseTrianglesAreKept()
    {
        // The second rectangle has no fill, which SVG paints black.
        var halves = Svg("halves", "<rect width='50' height='100' fill='white'/><rect x='50' width='50' height='100'/>");
        MeshView Band(float y)
        {
            var band = Add(new MeshView { Texture = halves, ScrollSpeed = new(0.5f, 0) }, y: y);
            band.Mesh.AddPolygon([new(-100, -20), new(100, -20), new(100, 20), new(-100, 20)], Color.White);
            // One texture position for each corner, in the order of the polygon's points, so the
            // texture spans the band exactly once.
            band.Mesh.Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
            return band;
        }

        Band(0);
        AssertPixels((-50, 0, Color.White), (50, 0, Color.Black));
        // One second at 0.5 widths a second moves the texture by half its width, so white and
        // black change places.
        Scene.Run(1);
        AssertPixels((-50, 0, Color.Black), (50, 0, Color.White));

        // Bands that run at one pace share their texture's place in a frame: more of them allocate no more.
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        using var renderer = new SceneRenderer();
        long Allocated()
        {
            var allocated = new long[12];
            for (var frame = 0; frame < allocated.Length; frame++)
            {
                Scene.Step(TimeSpan.FromSeconds(0.025));
                var before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(surface, SKRect.Create(270, 480));
                allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // Takes the worst of the last five frames, so the seven before them can fill the
            // caches.
            return allocated[^5..].Max();
        }
        // Tests of other classes run beside this one and can disturb a run: each count is the quietest of three.
        long Quietest() => Enumerable.Range(0, 3).Min(_ => Allocated());
        var one = Quietest();
        for (var band = 1; band < 10; band++)
            Band(band * 60);
        // This run's result is dropped: it lets the nine new bands fill their caches before they
        // are measured.
        Allocated();
        var ten = Quietest();
        Assert.True(ten <= one, $"Ten running bands allocate {ten} bytes in a frame, one {one}.");
    }

    /// <summary>
    /// If this were inlined, the image could live on in the caller's stack frame and the collection
    /// would not free it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawnHitAndDestroyed(SceneRenderer renderer, SKSurface surface)
    {
        var image = Add(new Image());
        renderer.Draw(surface, new SKRect(0, 0, 64, 64));
        // Fills the hit lists as well as the drawing lists, so that both are tested for letting go
        // of the image.
        Assert.Equal([image], HitsAt(0, 0));
        image.Node.DestroyNow();
        return new WeakReference(image);
    }
}
