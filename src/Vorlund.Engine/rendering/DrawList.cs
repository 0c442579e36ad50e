using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>
/// All that the cameras of the current scene show, in drawing order. Drawing and hit tests both read it, so they agree.
/// </summary>
internal sealed partial class DrawList
{
    public const int NoClip = -1;
    public const int NoGroup = -1;

    /// <summary>Depths closer than one over this count as equal, so that rounding cannot reorder things.</summary>
    private const float DepthSteps = 2000;

    private List<DrawItem> found = [];
    private readonly List<DrawItem> items = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Rect> clipAreas = [];
    private readonly List<GroupLink> groups = [];
    private DrawItem.SortKey[] sortKeys = [];
    private readonly List<(Camera Camera, float Depth, LayerMask Mask, bool Orthographic)> views = [];
    private bool pointerOnly;
    private bool onScreenOnly;

    /// <summary>The scene and its version of the tree at the walk that the list holds, and what the walk kept; none once cleared.</summary>
    private (Scene Scene, int Version, bool PointerOnly, bool OnScreenOnly)? walk;

    /// <summary>Where the scene's log of changed branches stood when the walk was made or last brought up to date.</summary>
    private int logPosition;

    /// <summary>An item without a visual stands where a camera starts.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public List<ClipLink> Clips { get; } = [];

    /// <param name="pointerOnly">Keeps only the graphics that can catch the pointer, which spares hit tests the sorting of the rest.</param>
    /// <param name="onScreenOnly">
    /// Leaves out the visuals known to lie off the screen, which the renderer would pass over: a large world holds thousands
    /// of them. Each item kept then has its <see cref="DrawItem.Bound"/>.
    /// </param>
    /// <param name="keepsWalk">
    /// Keeps what the last walk of the tree found while nothing that the walk reads has changed since
    /// (<see cref="Scene.PointerTreeVersion"/>, <see cref="Scene.DrawTreeVersion"/>): a drag or a glide only moves nodes,
    /// which the cameras' part reads as they are, and that part is made again. Where every camera looks straight on and
    /// none has changed, a list of the pointer's targets is kept whole, for their order then depends on nothing else.
    /// The renderer's list walks again only the branches that changed (<see cref="Splice"/>).
    /// </param>
    public void Collect(bool pointerOnly = false, bool onScreenOnly = false, bool keepsWalk = false)
    {
        var scene = Scene.Current;
        var version = pointerOnly ? scene.PointerTreeVersion : scene.DrawTreeVersion;
        var spliced = SpliceCount;
        if (keepsWalk && walk is var (walked, _, walkedForPointer, walkedOnScreen) && walked == scene
            && walkedForPointer == pointerOnly && walkedOnScreen == onScreenOnly && BringUpToDate())
        {
            if (!onScreenOnly && spliced == SpliceCount && HasSameViews())
                return;
            items.Clear();
        }
        else
        {
            Clear();
            this.pointerOnly = pointerOnly;
            this.onScreenOnly = onScreenOnly;
            // The list that walks whole last places the nodes: one that another renderer drew in before keeps a walk that nobody reads.
            if (keepsWalk && !pointerOnly)
                scene.SpliceOwner = this;
            ownsSlots = keepsWalk && scene.SpliceOwner == this;
            states.Add(RootState);
            WalkCount++;
            VisitAll(CollectionsMarshal.AsSpan(scene.RootList), RootState, 0, 0);
            walk = (scene, version, pointerOnly, onScreenOnly);
            logPosition = scene.BranchLogEnd;
            if (keepsWalk)
                scene.KeepWalk(this);
        }
        KeepViews();
        SortCameras();
        var showsUI = false;
        foreach (var camera in cameras)
        {
            AddView(camera, camera.CullingMask, pointerOnly);
            showsUI |= camera.CullingMask.Contains(Layers.UI);
        }
        if (!showsUI)
            AddView(null, cameras.Count == 0 ? LayerMask.All : LayerMask.Of(Layers.UI), pointerOnly);
    }

    /// <summary>Lets go of the visuals, so that those destroyed after this frame are not kept alive until the next.</summary>
    public void Clear()
    {
        found.Clear();
        items.Clear();
        Clips.Clear();
        groups.Clear();
        entries.Clear();
        states.Clear();
        cameras.Clear();
        views.Clear();
        if (walk?.Scene is { } scene)
        {
            scene.ForgetWalk(this);
            if (scene.SpliceOwner == this)
                scene.SpliceOwner = null;
        }
        walk = null;
    }

    /// <summary>
    /// Lets go of the visuals once the tree has changed since they were found, as <see cref="Clear"/> does; while it has not,
    /// the list is kept for the next collection. Whatever is destroyed changes the tree, so nothing destroyed is kept.
    /// </summary>
    /// <remarks>
    /// The renderer's list keeps its walk while the scene logs the branches that changed, to bring it up to date as it is next
    /// collected; where one of them was destroyed it is brought up to date at once, which lets go of the destroyed visuals.
    /// </remarks>
    public void Release()
    {
        if (walk is not var (scene, version, pointerOnly, _)
            || version == (pointerOnly ? scene.PointerTreeVersion : scene.DrawTreeVersion))
            return;
        if (CanSplice(scene) && !scene.DestroyedSince(logPosition))
            return;
        if (BringUpToDate())
            items.Clear();
        else
            Clear();
    }

    /// <summary>Where the scene's log must be kept from for this list to be brought up to date, if it can be.</summary>
    internal int? LogPositionKept => walk is var (scene, _, _, _) && CanSplice(scene) ? logPosition : null;

    /// <summary>Keeps each camera as the list's items were made for it, in the order in which the stage has them.</summary>
    private void KeepViews()
    {
        views.Clear();
        foreach (var camera in Stage.Current.Cameras)
            views.Add((camera, camera.Depth, camera.CullingMask, camera.Orthographic));
    }

    /// <summary>Whether the items made last hold for the cameras as they are: the same, each as it was, all looking straight on.</summary>
    private bool HasSameViews()
    {
        var now = Stage.Current.Cameras;
        if (now.Count != views.Count || items.Count == 0)
            return false;
        for (var index = 0; index < now.Count; index++)
        {
            var camera = now[index];
            if (views[index] != (camera, camera.Depth, camera.CullingMask, true) || !camera.Orthographic)
                return false;
        }
        return true;
    }

    private void SortCameras()
    {
        cameras.Clear();
        foreach (var camera in Stage.Current.Cameras)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
    }

    private void AddView(Camera? camera, LayerMask layers, bool pointerOnly)
    {
        items.Add(new DrawItem { Camera = camera, Clip = NoClip });
        var first = items.Count;
        var view = camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
        if (onScreenOnly)
            FindClipAreas(view);
        foreach (ref var item in CollectionsMarshal.AsSpan(found))
        {
            // The walk for the pointer keeps only graphics that are its targets.
            if (!layers.Contains(item.Layer) || (pointerOnly && !item.CatchesPointer))
                continue;
            var visual = item.Visual!;
            var bound = onScreenOnly ? BoundOf(visual, view) : Screen.Rect;

            // What lies wholly outside its masks shows nothing, as a list's rows scrolled past its window.
            if (bound.IsEmpty || (onScreenOnly && item.Clip != NoClip && bound.Intersect(clipAreas[item.Clip]).IsEmpty))
                continue;

            // The fades of the visual and of the groups above it are read as they are now, which a kept walk does not know.
            items.Add(item with
            {
                Camera = camera,
                Distance = camera is { Orthographic: false } ? DistanceOf(item) : default,
                Bound = bound,
                Alpha = AlphaOf(item.Group) * (item.Alpha == 0 ? 0 : visual.Opacity),
                Grey = visual.Grey || IsGrey(item.Group),
            });
        }
        DrawItem.Sort(CollectionsMarshal.AsSpan(items)[first..], ref sortKeys);
    }

    /// <summary>
    /// Where each mask lets anything show on the screen, within those around it, as the renderer clips to it: a clip is listed
    /// after those around it.
    /// </summary>
    private void FindClipAreas(in Matrix4x4 view)
    {
        clipAreas.Clear();
        foreach (var clip in Clips)
        {
            var outer = clip.Outer == NoClip ? Screen.Rect : clipAreas[clip.Outer];
            var node = clip.Mask.Node;
            clipAreas.Add(outer.Intersect(new PlaneProjection(node.LocalToWorld * view).Bound(node.Rect)));
        }
    }

    /// <summary>What a visual may cover on the screen: all of it when that is not known, and nothing when it lies off it.</summary>
    public static Rect BoundOf(Visual visual, in Matrix4x4 view) => visual.DrawnArea is not { } area
        ? Screen.Rect
        : new PlaneProjection(visual.Node.LocalToWorld * view).Bound(area).Intersect(Screen.Rect);

    private static (float Z, float Y) DistanceOf(in DrawItem item)
    {
        var position = (item.Canvas ?? item.Visual!.Node).Position;
        return (MathF.Round(position.Z * DepthSteps), position.Y);
    }

    private void VisitAll(ReadOnlySpan<Node> nodes, in DrawItem inherited, int stateIndex, int depth)
    {
        foreach (var node in nodes)
        {
            if (node.Active && !node.IsOutOfView && (!pointerOnly || node.PointerTargets > 0))
                Visit(node, inherited, stateIndex, depth);
        }
    }

    /// <param name="stateIndex">Where <paramref name="state"/> stands among the walk's states.</param>
    private void Visit(Node node, DrawItem state, int stateIndex, int depth)
    {
        var entry = entries.Count;
        entries.Add(new WalkEntry(node, depth, found.Count));
        if (ownsSlots)
            node.WalkSlot = entry;
        var changes = false;
        if (node.Layer != Layers.Default)
            (state.Layer, changes) = (node.Layer, true);

        // Nothing in a hidden branch shows but what lies on a layer of its own.
        if (state.Layer == Layers.UIHide && node.OwnLayers == 0)
            return;
        if ((node.Drifts && !state.Drifts) || (node.IsVeil && !state.Veil))
            changes = true;
        state.Drifts |= node.Drifts;
        state.Veil |= node.IsVeil;

        RectMask? mask = null;
        var hasVisuals = false;
        var groupsBefore = groups.Count;
        var components = node.DrawingComponents > 0 ? node.Components : [];
        foreach (var component in components)
        {
            switch (component.DrawRole)
            {
                case DrawRole.Canvas when !component.Enabled:
                    // A group entered here leads nowhere, and the walk keeps none that nothing reads.
                    groups.RemoveRange(groupsBefore, groups.Count - groupsBefore);
                    return;
                case DrawRole.Canvas:
                    Enter((Canvas)component, ref state);
                    changes = true;
                    break;
                case DrawRole.Group when component.Enabled:
                    // A group that takes on none of those around it leaves this node's groups before it to nothing.
                    if (((CanvasGroup)component).IgnoreParentGroups)
                        groups.RemoveRange(groupsBefore, groups.Count - groupsBefore);
                    Enter((CanvasGroup)component, ref state);
                    changes = true;
                    break;
                case DrawRole.Mask when component.Enabled:
                    mask = (RectMask)component;
                    break;
                case DrawRole.Visual:
                    hasVisuals = true;
                    break;
            }
        }
        if (hasVisuals && state.Layer != Layers.UIHide)
        {
            foreach (var component in components)
            {
                if (component is { DrawRole: DrawRole.Visual, Enabled: true } && (!pointerOnly || component is Graphic { RaycastTarget: true }))
                    Add((Visual)component, state, hidden: mask is Mask { ShowGraphic: false });
            }
        }
        if (mask is not null)
        {
            Clips.Add(new ClipLink(mask, state.Clip));
            state.Clip = Clips.Count - 1;
            changes = true;
        }
        if (changes)
        {
            stateIndex = states.Count;
            states.Add(state);
        }
        CollectionsMarshal.AsSpan(entries)[entry].State = stateIndex;
        VisitAll(node.ChildSpan, state, stateIndex, depth + 1);
        CollectionsMarshal.AsSpan(entries)[entry].Size = entries.Count - entry;
    }

    private static void Enter(Canvas canvas, ref DrawItem state)
    {
        state.CanvasReceivesInput = canvas.ReceivesInput;
        if (state.Layer == Layers.Default && state.Canvas is null && !canvas.WorldSpace)
            state.Layer = Layers.UI;
        if (canvas.OverrideSorting)
            state.Clip = NoClip;
        if (canvas.OverrideSorting || state.Canvas is null)
            (state.Canvas, state.Order) = (canvas.Node, canvas.SortingOrder);
    }

    private void Enter(CanvasGroup group, ref DrawItem state)
    {
        if (group.IgnoreParentGroups)
            state.GroupBlocks = true;
        state.GroupBlocks &= group.BlocksRaycasts;
        groups.Add(new GroupLink(group, group.IgnoreParentGroups ? NoGroup : state.Group));
        state.Group = groups.Count - 1;
    }

    /// <summary>Found with the alpha that its mask leaves it, 0 or 1; the fades of the visual and its groups come in each view.</summary>
    private void Add(Visual visual, DrawItem item, bool hidden)
    {
        item.Visual = visual;
        item.TreeIndex = found.Count;
        item.Alpha = hidden ? 0 : 1;
        if (visual is WorldView { SortingOrder: { } order })
            item.Order = order;
        found.Add(item);
    }

    /// <summary>The product of the groups' alphas from the outermost in, as they multiply down the tree.</summary>
    private float AlphaOf(int group) =>
        group == NoGroup ? 1 : AlphaOf(groups[group].Outer) * Math.Clamp(groups[group].Group.Alpha, 0, 1);

    private bool IsGrey(int group) => group != NoGroup && (groups[group].Group.Grey || IsGrey(groups[group].Outer));
}
