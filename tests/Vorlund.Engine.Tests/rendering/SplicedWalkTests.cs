/*
 * Keeps one DrawList through changes to a tree of nodes and checks it against a fresh DrawList
 * that walks the same tree whole. Collect with keepsWalk is called once to lay down a walk and
 * again after changes, and SpliceCount tells whether that later call spliced or walked whole. The
 * random test builds its tree with Grow, alters it with Change and compares in
 * AssertAsWalkedWhole; these share the node list and the log of changes. The other tests fix one
 * case: many branches added at once, the pixels of a renderer used frame after frame, and the
 * release of a destroyed screen.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>
/// The renderer's list walks again only the branches that changed; what it holds must be what a walk of the whole tree
/// finds, visual for visual, clip for clip and group for group, in the same order.
/// </summary>
public class SplicedWalkTests : DrawingTest
{
    /// <summary>
    /// Destroyed nodes stay in the list, since its count numbers the names of new nodes and must
    /// not fall back; Change sorts out the live ones itself.
    /// </summary>
    private readonly List<Node> nodes = [];
    /// <summary>
    /// Changes since the visuals last agreed, as "kind path", printed when they differ.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// The seeds are fixed, so a failure that names its seed and round can be run again with the
    /// same changes. xunit makes a new instance for each seed, so the node list starts empty.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void AWalkKeptThroughRandomChangesIsTheWholeWalk(int seed)
    {
        var random = new Random(seed);
        // The root goes in first because Grow picks a parent from this list and would index an
        // empty one.
        nodes.Add(Root);
        for (var count = 0; count < 120; count++)
            Grow(random);
        var kept = new DrawList();
        // This first walk is the one that later calls splice into, so it must come before any
        // change.
        kept.Collect(keepsWalk: true);
        for (var round = 0; round < 150; round++)
        {
            // One to six changes gather before a single Collect, so a splice has to cope with
            // several that touch the same branch or undo one another.
            for (var changes = random.Next(1, 7); changes > 0; changes--)
                Change(random);

            // Now and then a frame ends first, as between the game's frames.
            if (random.Next(3) == 0)
                Scene.Step(TimeSpan.FromSeconds(0.025));
            kept.Collect(keepsWalk: true);
            AssertAsWalkedWhole(kept, $"seed {seed}, round {round}");
        }
        // The comparison would also hold if each round walked the whole tree, so the test demands
        // that more than 100 of the 150 rounds really spliced.
        Assert.True(kept.SpliceCount > 100, $"only {kept.SpliceCount} of 150 rounds spliced");
    }

    /// <summary>
    /// A dialog opened in the frame in which two lists of name tags are filled again: some thirty branches to walk again at
    /// three places, more than the sort of them handles one by one, the dialog's first. In the game this left the closed
    /// dialog's branches and a copy of every name tag in the list.
    /// </summary>
    [Fact]
    public void ManyBranchesAddedInOneFrameStandEachOnceInTheTreesOrder()
    {
        // The order of these siblings matters: the two lists come first and the dialog, made
        // later, comes last, with shapes that stay unchanged between them.
        var plates = new Node("plates", Root) { Size = new(300, 100) };
        var names = new Node("names", Root) { Size = new(300, 100) };
        new Node("status", Root) { Size = new(300, 40) }.AddComponent(new Shape());
        var closing = new Node("closing", Root) { Size = new(300, 300) };
        closing.AddComponent(new Shape());
        new Node("footer", Root) { Size = new(300, 40) }.AddComponent(new Shape());
        var kept = new DrawList();
        kept.Collect(keepsWalk: true);

        var dialog = new Node("dialog", Root) { Size = new(400, 400) };
        dialog.AddComponent(new Shape());
        // No scene step follows, so the next Collect meets the removal and the additions together.
        closing.DestroyNow();
        // Plates and names are made in turn, while in the tree the fourteen plates stand before
        // the fourteen names. With the dialog that makes 29 new branches whose order of making is
        // not the tree's order.
        for (var index = 0; index < 14; index++)
        {
            new Node($"plate {index}", plates) { Size = new(60, 20) }.AddComponent(new Shape());
            new Node($"name {index}", names) { Size = new(60, 20) }.AddComponent(new Shape());
        }
        kept.Collect(keepsWalk: true);

        // The first Collect walked whole and the second must have spliced; otherwise the checks
        // below would say nothing about splicing.
        Assert.Equal(1, kept.SpliceCount);
        // Checked before the full comparison, so that a failure lists the paths of destroyed nodes
        // still held rather than just the first difference.
        Assert.Empty(kept.Found.ToArray().Where(item => item.Visual!.Node.IsDestroyed).Select(item => item.Visual!.Node.Path));
        AssertAsWalkedWhole(kept, "after the dialog and the name tags");
    }

    /// <summary>
    /// One renderer and one surface serve all the frames, so a visual wrongly kept or lost by a
    /// splice shows as wrong pixels in a later frame.
    /// </summary>
    [Fact]
    public void FramesDrawnThroughSwitchesAndMovesAreThePixelsOfAFrameDrawnWhole()
    {
        var rows = Enumerable.Range(0, 6).Select(index =>
        {
            // Rows stand 120 units apart from -300 to 300 and are 100 high, so 20 units stay free
            // between them. The fill changes with the index, which tells the rows apart in the
            // picture.
            var row = new Node($"row {index}", Root) { AnchoredPosition = new(0, index * 120 - 300), Size = new(600, 100) };
            row.AddComponent(new Shape { Fill = new Color(index / 6f, 0.4f, 1 - index / 6f, 1) });
            var badge = new Node("badge", row) { AnchoredPosition = new(200, 0), Size = new(80, 80) };
            badge.AddComponent(new Shape { Fill = Color.White, Kind = ShapeKind.Ellipse });
            return row;
        }).ToList();
        var masked = new Node("masked", Root) { AnchoredPosition = new(0, 420), Size = new(300, 100) };
        masked.AddComponent<RectMask>();
        // The shape is 600 wide in a mask of 300, so the clip cuts it and switching the mask off
        // in the last step changes pixels.
        Add(new Shape { Fill = new Color(1, 0.8f, 0.2f, 1) }, width: 600, height: 80, parent: masked);

        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var viewport = SKRect.Create(270, 480);
        using var renderer = new SceneRenderer();
        renderer.Draw(surface, viewport);
        // The steps build on each other: row 2 is hidden before it is shown again, and row 1 moves
        // into the mask before the mask is switched off.
        var steps = new Action[]
        {
            () => rows[2].Active = false,
            () => rows[4].SiblingIndex = 0,
            () => rows[2].Active = true,
            () => rows[1].SetParent(masked),
            () => rows[5].Children[0].Active = false,
            () => rows[3].DestroyNow(),
            () => rows[0].AddComponent<CanvasGroup>().Alpha = 0.5f,
            () => masked.GetComponent<RectMask>()!.Enabled = false,
        };
        foreach (var (step, index) in steps.Select((step, index) => (step, index)))
        {
            step();
            Scene.Step(TimeSpan.FromSeconds(0.025));
            renderer.Draw(surface, viewport);
            AssertAsDrawnWhole(surface, viewport, $"the frame after change {index}");
        }
    }

    /// <summary>
    /// A screen of its own canvas, masked and faded, that a splice walked again and that was then destroyed is let go once the
    /// list lets go of its walk, as a return to login leaves every screen of the game before.
    /// </summary>
    [Fact]
    public void ADestroyedScreenIsNotKeptByTheWalkThatWasSplicedBeforeIt()
    {
        var kept = new DrawList();
        var screen = SplicedAndDestroyed(kept);

        // As after a return to login, the list is walked whole again before the scene's next frame.
        kept.Clear();
        // Clear and this new walk come before the scene's step; the test holds the list itself
        // throughout, so whatever the list still refers to stays alive.
        kept.Collect(keepsWalk: true);
        Scene.Step(TimeSpan.FromSeconds(0.025));
        GC.Collect();
        // Objects with finalizers are freed only by a collection after these have run, hence the
        // second Collect.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(screen.IsAlive, "The list still holds the destroyed screen.");
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the nodes
    /// when the garbage is collected; only the weak reference leaves the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SplicedAndDestroyed(DrawList kept)
    {
        var screen = new Node("screen") { Size = new(400, 400) };
        screen.AddComponent<Canvas>();
        var panel = new Node("panel", screen) { Size = new(300, 300) };
        panel.AddComponent<RectMask>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var badge = new Node("badge", panel) { Size = new(80, 80) };
        badge.AddComponent(new Shape { Fill = Color.White });
        kept.Collect(keepsWalk: true);
        // The hidden badge lies under the canvas, the mask and the group, so the splice walks
        // again inside all three; the count of 1 below proves that it happened.
        badge.Active = false;
        Scene.Step(TimeSpan.FromSeconds(0.025));
        kept.Collect(keepsWalk: true);
        Assert.Equal(1, kept.SpliceCount);
        // Destroyed only after the splice, so the list's walk still covers the screen when the
        // method returns.
        screen.DestroyNow();
        return new WeakReference(screen);
    }

    /// <summary>
    /// Walks the tree with a new list and compares visuals, clips, groups and items in turn.
    /// Visuals come first because their failure can name the node and the changes behind it.
    /// </summary>
    private void AssertAsWalkedWhole(DrawList kept, string when)
    {
        var whole = new DrawList();
        whole.Collect();
        // Makes sure that the measure itself is a whole walk.
        Assert.Equal(0, whole.SpliceCount);
        if (!whole.Found.SequenceEqual(kept.Found))
        {
            var (w, k) = (whole.Found.ToArray(), kept.Found.ToArray());
            // Finds the first place where the two differ. If one is only a shorter copy, as with 3
            // visuals against 2 whose first two agree, this stops at 2 and the shorter one reads
            // "none".
            var at = 0;
            while (at < Math.Min(w.Length, k.Length) && w[at].Equals(k[at])) at++;
            string Of(DrawItem[] items) => at < items.Length ? $"{items[at].Visual!.Node.Path} (clip {items[at].Clip}, group {items[at].Group})" : "none";
            Assert.Fail($"{when}: {w.Length} visuals against {k.Length}, first apart at {at}: {Of(w)} against {Of(k)}; changes {string.Join(", ", log)}");
        }
        // Reached only when the visuals agree, so a later failure lists just the changes made
        // since.
        log.Clear();
        Assert.Equal(whole.Clips, kept.Clips);
        Assert.Equal(Enumerable.Range(0, whole.GroupCount).Select(whole.GroupAt), Enumerable.Range(0, kept.GroupCount).Select(kept.GroupAt));
        Assert.True(whole.Items.SequenceEqual(kept.Items), $"{when}: the items differ");
        whole.Clear();
    }

    /// <summary>A node somewhere in the tree, with now and then a visual, a canvas, a group or a mask.</summary>
    private void Grow(Random random)
    {
        // One node in twelve ignores the parent drawn here and becomes a root of the scene, so the
        // order among roots is tried too.
        var parent = nodes[random.Next(nodes.Count)];
        var node = random.Next(12) == 0 ? new Node("root " + nodes.Count) : new Node("node " + nodes.Count, parent);
        node.Size = new(random.Next(10, 300), random.Next(10, 300));
        AddParts(node, random);
        nodes.Add(node);
    }

    /// <summary>
    /// Two nodes in three get a first visual and one in four a further shape, so a node can have
    /// none, one or two. One in three also gets a canvas, group or mask. Change calls this again on
    /// nodes that already have parts.
    /// </summary>
    private static void AddParts(Node node, Random random)
    {
        if (random.Next(3) > 0)
            node.AddComponent(random.Next(2) == 0 ? new Shape() : (Visual)new SpriteView());
        if (random.Next(4) == 0)
            node.AddComponent(new Shape());
        switch (random.Next(12))
        {
            case 0:
                node.AddComponent(new Canvas { OverrideSorting = random.Next(2) == 0, SortingOrder = random.Next(-2, 3) });
                break;
            case 1:
                node.AddComponent(new CanvasGroup { IgnoreParentGroups = random.Next(3) == 0, Alpha = 0.5f });
                break;
            case 2:
                node.AddComponent<RectMask>();
                break;
            case 3:
                node.AddComponent(new Mask { ShowGraphic = random.Next(2) == 0 });
                break;
        }
    }

    /// <summary>
    /// Makes one of sixteen kinds of change to a random live node. Where a guard fails, as for
    /// destroying the root, nothing happens though the log has an entry. The root is never
    /// destroyed here, so there is always a live node to pick.
    /// </summary>
    private void Change(Random random)
    {
        var live = nodes.Where(node => !node.IsDestroyed).ToList();
        var node = live[random.Next(live.Count)];
        var what = random.Next(16);
        // Logged before the change, while the path still tells where the node stood.
        log.Add($"{what} {node.Path}");
        switch (what)
        {
            case 0 or 1:
                node.Active = !node.Active;
                break;
            case 2:
                node.IsOutOfView = !node.IsOutOfView;
                break;
            case 3:
                Grow(random);
                break;
            case 4 when node != Root:
                node.DestroyNow();
                break;
            case 5 when node != Root:
                node.Destroy();
                break;
            case 6 when node != Root:
                var parent = live[random.Next(live.Count)];
                // A node must not go under itself or its own descendants, which would close a
                // loop; such a draw is dropped. One move in eight makes the node a root.
                if (parent != node && !parent.IsUnder(node))
                    node.SetParent(random.Next(8) == 0 ? null : parent);
                break;
            case 7 or 8:
                // Runs from one below the first index to one past the last: with 3 siblings it
                // gives -1 to 3, where the places are 0 to 2.
                node.SiblingIndex = random.Next(-1, (node.Parent?.ChildCount ?? Scene.Roots.Count) + 1);
                break;
            case 9:
                node.Layer = random.Next(4) switch { 0 => Layers.UIHide, 1 => Layers.UI, 2 => 9, _ => Layers.Default };
                break;
            case 10 when node.Components.Length > 0:
                var component = node.Components[random.Next(node.Components.Length)];
                component.Enabled = !component.Enabled;
                break;
            case 11:
                if (random.Next(2) == 0)
                    node.Drifts = !node.Drifts;
                else
                    node.IsVeil = !node.IsVeil;
                break;
            case 12:
                // Only the first of these that the node has is changed; a sprite view's order is
                // also set back to null one time in three.
                if (node.GetComponent<Canvas>() is { } canvas)
                    canvas.SortingOrder = random.Next(-2, 3);
                else if (node.GetComponent<Mask>() is { } mask)
                    mask.ShowGraphic = !mask.ShowGraphic;
                else if (node.GetComponent<SpriteView>() is { } view)
                    view.SortingOrder = random.Next(3) == 0 ? null : random.Next(-2, 3);
                break;
            case 13:
                AddParts(node, random);
                break;
            case 14 when node.Components.Length > 0:
                node.Components[random.Next(node.Components.Length)].DestroyNow();
                break;
            // The guard rolls again, so this is one change in 48: about 11 times in the roughly
            // 525 changes of a run. It adds 17 to 39 rows under the node.
            case 15 when random.Next(3) == 0:
                // A dialog opened as a list is filled again: more branches to walk again than a short sort takes, the first last.
                var dialog = new Node("dialog " + nodes.Count) { Size = new(200, 200) };
                AddParts(dialog, random);
                nodes.Add(dialog);
                for (var count = random.Next(17, 40); count > 0; count--)
                {
                    var row = new Node("row " + nodes.Count, node) { Size = new(100, 20) };
                    AddParts(row, random);
                    nodes.Add(row);
                }
                break;
        }
    }
}
