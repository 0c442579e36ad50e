using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// What a frame shows, item by item: which visual, where on the screen, in what colours and at which version of its
/// contents. Held against the frame before, it gives the parts of the screen that changed, so that only those need be drawn;
/// two frames that look alike draw the same pixels. It holds no references, so that nothing that it saw is kept alive.
/// A visual that has only moved by less than <see cref="LeastMove"/> of a pixel since it was drawn is held where it was
/// drawn, and drawn there in every part that covers it, until it has moved further: slow drifts and bobs are then drawn a
/// few times a second, not in every frame.
/// </summary>
internal sealed class FrameLook
{
    /// <summary>In pixels of the surface: no point of a visual is drawn further than this from where it is.</summary>
    private const float LeastMove = 0.5f;

    private const int Grey = 1;
    private const int Additive = 2;
    private const int Animated = 4;
    private const int ReadsScreen = 8;
    private const int Drifting = 16;
    private const int InVeil = 32;

    /// <summary>What covers less than this share of the screen is not worth keeping over a veil.</summary>
    private const float LeastSealedShare = 0.01f;

    private const int MostSealed = 8;

    /// <summary>The frame before's entries not matched yet, by kind and id, once this frame's have left its order.</summary>
    private readonly Dictionary<(EntryKind, long), int> earlier = [];

    /// <summary>
    /// The frame before's entry that the next of this frame's is matched with while they come in the same order, as they do
    /// in most frames; -1 once they have not, and <see cref="earlier"/> holds the rest.
    /// </summary>
    private int inStep;

    private readonly List<Rect> changed = [];
    private readonly List<Rect> changedOver = [];
    private readonly List<Rect> bounds = [];

    /// <summary>For each entry, the item of the list that it stands for, or -1, and the view in which that is drawn.</summary>
    private readonly List<(int Item, int View)> sources = [];

    private readonly List<Matrix4x4> views = [];

    /// <summary>The entries held at an earlier place, each with that of the frame before and the one that this frame read.</summary>
    private readonly List<(int Entry, int Shown, Entry Read)> held = [];

    private readonly Dictionary<int, Matrix4x4> heldPlaces = [];
    private readonly List<int> appeared = [];

    /// <summary>Entries over the veil that cover an area of the screen with opaque colour, and that area.</summary>
    private readonly List<(int Entry, Rect Area)> seals = [];

    /// <summary>For each entry of this frame, the entry of the frame before that showed the same; -1 for one new.</summary>
    private readonly List<int> matches = [];

    /// <summary>The entries that changed, by their place in this frame and in the one before, with where they lie.</summary>
    private readonly List<(int Now, int Then, Rect Bound)> changedEntries = [];

    private readonly List<Rect> sealedAreas = [];

    /// <summary>The visuals that this frame shows, by id, found once a frame needs them.</summary>
    private readonly HashSet<long> shownNow = [];

    /// <summary>The first entry of a veil and all after it, in this frame and in the one before; none when past the end.</summary>
    private int veilAt = int.MaxValue;

    private int veilBefore = int.MaxValue;
    private float pixelsPerUnit;
    private List<Entry> entries = [];
    private List<Entry> previous = [];
    private long frame;

    /// <summary>Whether the frame last read differs from the one read before it.</summary>
    public bool HasChanged => IsWhole || changed.Count > 0 || IsVeilChanged;

    /// <summary>
    /// Whether the first veil (<see cref="Node.IsVeil"/>) or what is drawn after it changed. What does is left out of
    /// <see cref="Changed"/> and <see cref="IsWhole"/>, which then tell only what changed below the veil.
    /// </summary>
    public bool IsVeilChanged { get; private set; }

    /// <summary>The item of the list at which the first veil begins; -1 without one.</summary>
    public int VeilItem => veilAt < entries.Count ? sources[veilAt].Item : -1;

    /// <summary>Whether the whole screen may have changed, as opposed to the parts in <see cref="Changed"/>.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>Whether all that changed only drifts (<see cref="Node.Drifts"/>), so that it can wait for a later frame.</summary>
    public bool OnlyDrifts { get; private set; }

    // These lists are lent as spans, which a frame walks without allocating: a list walked as an interface boxes its walker.

    /// <summary>The parts of the screen, in screen units, that differ from the frame before.</summary>
    public ReadOnlySpan<Rect> Changed => CollectionsMarshal.AsSpan(changed);

    /// <summary>
    /// The parts of the screen, in screen units, in which what lies over the veil differs from the frame before, the veil's
    /// own visuals left out; most of it when <see cref="IsWholeOver"/>.
    /// </summary>
    public ReadOnlySpan<Rect> ChangedOver => CollectionsMarshal.AsSpan(changedOver);

    /// <summary>Whether what lies over the veil, the veil's own visuals left out, may have changed all over.</summary>
    public bool IsWholeOver { get; private set; }

    /// <summary>
    /// Whether all that lies over the veil can be drawn on a layer of its own and laid over the veil: it follows all of the
    /// veil's own visuals, and none of it adds light or reads what lies below it.
    /// </summary>
    public bool CanLayerOver { get; private set; }

    /// <summary>
    /// What the item of the list at this index may cover on the screen; the whole screen when that is not known, and
    /// nothing when it lies off the screen.
    /// </summary>
    public Rect BoundOf(int item) => bounds[item];

    /// <summary>Every item's bound, as <see cref="BoundOf"/> gives it.</summary>
    public ReadOnlySpan<Rect> Bounds => CollectionsMarshal.AsSpan(bounds);

    /// <summary>Where the item of the list at this index is to be drawn, when it is held where it was drawn before.</summary>
    public bool TryGetHeldPlace(int item, out Matrix4x4 place) => heldPlaces.TryGetValue(item, out place);

    /// <summary>The items of the list, by index, that show visuals which the frame before did not show.</summary>
    public ReadOnlySpan<int> Appeared => CollectionsMarshal.AsSpan(appeared);

    /// <summary>
    /// Areas of the screen, in screen units, that something over the veil covers with opaque colour, and in which nothing
    /// drawn from it on has changed: they show what the frame before showed, whatever changed below them.
    /// </summary>
    public ReadOnlySpan<Rect> Sealed => CollectionsMarshal.AsSpan(sealedAreas);

    /// <summary>Forgets the frame last read, for one that is not drawn: the frame before it is still on the screen.</summary>
    public void Defer()
    {
        (previous, entries) = (entries, previous);
        changed.Clear();
        changedOver.Clear();
        held.Clear();
        heldPlaces.Clear();
        IsWhole = false;
        IsWholeOver = false;
        IsVeilChanged = false;
        OnlyDrifts = false;
        veilAt = veilBefore;
        sealedAreas.Clear();
    }

    /// <summary>
    /// Lets every held visual go to where it is, for a frame drawn whole on a surface that keeps no frame, as a screenshot: it
    /// then shows all as the scene has it.
    /// </summary>
    public void Release()
    {
        foreach (var (entry, _, read) in held)
        {
            entries[entry] = read;
            var (item, _) = sources[entry];
            bounds[item] = read.Bound;
        }
        held.Clear();
        heldPlaces.Clear();
    }

    /// <summary>
    /// Reads the frame that the list holds, collected for drawing, and compares it with the one read last. What the renderer
    /// leaves out for lying off the screen cannot change it, moving or not.
    /// </summary>
    public void Read(DrawList list, SKRect viewport, Color background)
    {
        (previous, entries) = (entries, previous);
        (veilBefore, veilAt) = (veilAt, int.MaxValue);
        entries.Clear();
        sources.Clear();
        views.Clear();
        held.Clear();
        heldPlaces.Clear();
        appeared.Clear();
        seals.Clear();
        pixelsPerUnit = viewport.Width / Screen.Width;
        frame++;
        sources.Add((-1, 0));
        entries.Add(new Entry
        {
            Kind = EntryKind.Head,
            Bound = new Rect(viewport.Left, viewport.Top, viewport.Width, viewport.Height),
            Color = background,
            Version = Stage.Current.AtlasTintsVersion,
        });
        var view = PlaneProjection.ScreenView;
        views.Add(view);
        long before = 0;
        bounds.Clear();
        var items = list.Items;
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (item.Visual is not { } visual)
            {
                view = item.Camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
                views.Add(view);
                sources.Add((index, views.Count - 1));
                entries.Add(Of(item.Camera));
                bounds.Add(Screen.Rect);
                continue;
            }
            var bound = item.Bound;
            bounds.Add(bound);
            if (!bound.IsEmpty)
            {
                if (item.Veil && veilAt == int.MaxValue)
                    veilAt = entries.Count;
                else if (!item.Veil && veilAt < entries.Count && seals.Count < MostSealed && CoverOf(visual, item, view) is { } sealedArea)
                    seals.Add((entries.Count, sealedArea));
                sources.Add((index, views.Count - 1));
                entries.Add(Of(visual, item, visual.DrawnArea, bound, before));
                before = visual.Id;
            }
        }
        CanLayerOver = IsLayerable(veilAt);
        foreach (var clip in list.Clips)
        {
            sources.Add((-1, 0));
            entries.Add(Of(clip));
        }
        Compare();
    }

    /// <summary>
    /// Whether the visuals from this entry on are the veil's own, followed by none but those that can lie on a layer, and no
    /// camera among them fills the screen with a colour.
    /// </summary>
    private bool IsLayerable(int veil)
    {
        var isPastVeil = false;
        for (var index = veil; index < entries.Count; index++)
        {
            var flags = entries[index].Flags;
            if (entries[index].Kind is EntryKind.Camera && entries[index].Color != default)
                return false;
            if (entries[index].Kind is not EntryKind.Visual)
                continue;
            if ((flags & InVeil) == 0)
                isPastVeil = true;
            else if (isPastVeil)
                return false;
            if ((flags & InVeil) == 0 && (flags & (Additive | ReadsScreen)) != 0)
                return false;
        }
        return veil < entries.Count;
    }

    /// <summary>Has the next frame count as changed all over, whatever it shows.</summary>
    public void Forget()
    {
        entries.Clear();
        previous.Clear();
        changed.Clear();
        changedOver.Clear();
        IsWhole = true;
        IsWholeOver = true;
        IsVeilChanged = false;
        OnlyDrifts = false;
        (veilAt, veilBefore) = (int.MaxValue, int.MaxValue);
        sealedAreas.Clear();
    }

    /// <summary>
    /// The entry of the frame before with the kind and id of this one, not matched before: the next in order while the two
    /// frames keep in step, else from a table of those left, made at the first entry out of step.
    /// </summary>
    private bool Match(in Entry entry, out int at)
    {
        if (inStep >= 0)
        {
            if (inStep < previous.Count && previous[inStep].Kind == entry.Kind && previous[inStep].Id == entry.Id)
            {
                at = inStep++;
                return true;
            }
            earlier.Clear();
            for (var index = inStep; index < previous.Count; index++)
                earlier[(previous[index].Kind, previous[index].Id)] = index;
            inStep = -1;
        }
        return earlier.Remove((entry.Kind, entry.Id), out at);
    }

    private void Compare()
    {
        changed.Clear();
        changedOver.Clear();
        changedEntries.Clear();
        sealedAreas.Clear();
        matches.Clear();
        shownNow.Clear();
        IsVeilChanged = false;
        IsWhole = previous.Count == 0 || previous[0] != entries[0];
        IsWholeOver = IsWhole;
        OnlyDrifts = !IsWhole;
        if (previous.Count == 0)
        {
            for (var index = 1; index < entries.Count; index++)
            {
                if (entries[index].Kind is EntryKind.Visual)
                    appeared.Add(sources[index].Item);
            }
        }
        if (IsWhole || IsFirstViewMoved())
            return;
        inStep = 1;
        matches.Add(0);

        // Once what changed covers most of the screen, the frame is drawn whole whatever else changed, and the rest is only
        // matched, for what appeared; unless all that changed only drifts, which a later change may yet undo.
        var isMostlyChanged = false;
        for (var index = 1; index < entries.Count && !IsWhole; index++)
        {
            var entry = entries[index];
            var isOver = IsOverVeil(entry, index, veilAt);
            var found = Match(entry, out var at);
            matches.Add(found ? at : -1);
            if (!found && entry.Kind is EntryKind.Visual)
                appeared.Add(sources[index].Item);
            if (isMostlyChanged)
                continue;
            if (!found)
            {
                Add(entry, isOver, index, -1);
                isMostlyChanged = !OnlyDrifts && ChangedParts.AreMostOfScreen(changed);
                continue;
            }
            var then = previous[at];
            if (then.Before != entry.Before && IsInOrder(at, index))
                then.Before = entry.Before;
            if (then == entry)
            {
                continue;
            }
            else if (!isOver && !IsOverVeil(then, at, veilBefore) && IsNearlyWhere(then, entry, index))
            {
                held.Add((index, at, entry));
            }
            else
            {
                Add(previous[at], IsOverVeil(previous[at], at, veilBefore), index, at);
                Add(entry, isOver, index, at);
                isMostlyChanged = !OnlyDrifts && ChangedParts.AreMostOfScreen(changed);
            }
        }
        if (!isMostlyChanged)
        {
            // Those of the frame before that no entry of this one matched, in their order.
            if (inStep < 0)
            {
                foreach (var at in earlier.Values)
                    Add(previous[at], IsOverVeil(previous[at], at, veilBefore), -1, at);
            }
            for (var at = inStep < 0 ? previous.Count : inStep; at < previous.Count; at++)
                Add(previous[at], IsOverVeil(previous[at], at, veilBefore), -1, at);
        }
        IsWhole |= ChangedParts.AreMostOfScreen(changed);
        if (IsWhole)
            changed.Clear();
        IsWholeOver = IsWhole || ChangedParts.AreMostOfScreen(changedOver);
        if (IsWholeOver)
            changedOver.Clear();
        Hold(previous);
        if (!IsWhole)
            Seal();
    }

    /// <summary>
    /// Whether the first camera, whose view every frame begins with, moved since the frame before, as in every frame of a
    /// drag over the world: all of the frame is then drawn, and nothing more of it need be matched. It settles what the
    /// entry by entry comparison would settle, without a table of the frame before: what lay over a veil went with the rest.
    /// </summary>
    private bool IsFirstViewMoved()
    {
        if (entries.Count < 2 || entries[1].Kind is not EntryKind.Camera)
            return false;
        var camera = entries[1];

        // The comparison holds it against the last entry of the frame before under its key.
        var at = -1;
        for (var index = previous.Count - 1; index > 0 && at < 0; index--)
        {
            if (previous[index].Kind is EntryKind.Camera && previous[index].Id == camera.Id)
                at = index;
        }
        if (at < 0 || previous[at] == camera)
            return false;
        (IsWhole, IsWholeOver, OnlyDrifts) = (true, true, false);
        for (var index = Math.Max(veilBefore, 1); index < previous.Count && !IsVeilChanged; index++)
            IsVeilChanged = previous[index].Kind is EntryKind.Visual;
        return true;
    }

    /// <summary>
    /// Whether a visual that both frames show follows the same of those in both, when the visual drawn just before it differs:
    /// what appeared or went between them is a change of its own, and leaves the order of the rest as it was.
    /// </summary>
    private bool IsInOrder(int then, int now)
    {
        if (shownNow.Count == 0)
        {
            for (var index = 1; index < entries.Count; index++)
            {
                if (entries[index].Kind is EntryKind.Visual)
                    shownNow.Add(entries[index].Id);
            }
        }
        var (before, shown) = (-1, -1);
        for (var index = now - 1; index > 0 && before < 0; index--)
        {
            if (entries[index].Kind is EntryKind.Visual && matches[index] >= 0)
                before = matches[index];
        }
        for (var index = then - 1; index > 0 && shown < 0; index--)
        {
            if (previous[index].Kind is EntryKind.Visual && shownNow.Contains(previous[index].Id))
                shown = index;
        }
        return before == shown;
    }

    /// <summary>
    /// Keeps of the sealed areas those in which nothing changed that is drawn from the entry that seals them on, in this frame
    /// or in the one before.
    /// </summary>
    private void Seal()
    {
        foreach (var (entry, sealedArea) in seals)
        {
            var then = matches[entry];
            var isKept = then >= 0;
            foreach (var (now, before, bound) in changedEntries)
            {
                if ((now >= entry || (before >= 0 && before >= then)) && bound.Overlaps(sealedArea))
                {
                    isKept = false;
                    break;
                }
            }
            if (isKept)
                sealedAreas.Add(sealedArea);
        }
    }

    /// <summary>
    /// The screen area that a visual covers with opaque colour, which then shows nothing of what lies below it: only where it
    /// lies square on the screen, unclipped and unfaded, and over a hundredth of the screen at least.
    /// </summary>
    internal static Rect? CoverOf(Visual visual, in DrawItem item, in Matrix4x4 view)
    {
        if (visual.OpaqueArea is not { } opaque || item.Alpha < 1 || visual.Color.A < 1 || visual.Tint.A < 1 || visual.Additive
            || item.Clip != DrawList.NoClip)
            return null;
        var place = visual.Node.LocalToWorld * view;
        if (place.M12 != 0 || place.M21 != 0 || place.M14 != 0 || place.M24 != 0)
            return null;
        var area = new PlaneProjection(place).Bound(opaque).Intersect(Screen.Rect);
        return area.Width * area.Height >= LeastSealedShare * Screen.Width * Screen.Height ? area : null;
    }

    /// <summary>Whether a visual has only moved, and no point of it by as much as <see cref="LeastMove"/>.</summary>
    private bool IsNearlyWhere(in Entry before, in Entry now, int index)
    {
        if (now.Kind is not EntryKind.Visual || now.Area is not { } area || before with { Place = now.Place, Bound = now.Bound } != now)
            return false;
        var view = views[sources[index].View];
        var (then, moved) = (new PlaneProjection(before.Place * view), new PlaneProjection(now.Place * view));
        var most = LeastMove / pixelsPerUnit;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner < 2 ? area.Left : area.Right, corner % 2 == 0 ? area.Bottom : area.Top, 0);
            if (!then.TryProject(point, out var a) || !moved.TryProject(point, out var b) || Vector2.DistanceSquared(a, b) >= most * most)
                return false;
        }
        return true;
    }

    /// <summary>Keeps each visual that has hardly moved where the frame before showed it.</summary>
    private void Hold(List<Entry> shown)
    {
        if (IsWhole)
        {
            held.Clear();
            return;
        }
        foreach (var (index, at, _) in held)
        {
            var before = shown[at];
            entries[index] = before;
            var (item, _) = sources[index];
            bounds[item] = before.Bound;
            heldPlaces[item] = before.Place;
        }
    }

    private static bool IsOverVeil(in Entry entry, int index, int veil) => entry.Kind is EntryKind.Visual && index >= veil;

    /// <summary>
    /// What lies over a veil is drawn again in every frame drawn with it, and needs no part; only the areas that something over
    /// the veil seals are left as they are, until something drawn over them changes. Where what lies over the veil is kept on
    /// a layer of its own, the parts of it that changed are noted apart, the veil's own visuals left out.
    /// </summary>
    private void Add(in Entry entry, bool isOverVeil, int now, int then)
    {
        changedEntries.Add((now, then, entry.Bound));
        if (!isOverVeil)
        {
            Add(entry);
            return;
        }
        IsVeilChanged = true;
        OnlyDrifts &= (entry.Flags & Drifting) != 0;
        if ((entry.Flags & InVeil) == 0)
            ChangedParts.Add(changedOver, entry.Bound);
    }

    /// <summary>A camera that changes moves all that it shows, and a visual that reads the screen depends on all below it.</summary>
    private void Add(in Entry entry)
    {
        OnlyDrifts &= (entry.Flags & Drifting) != 0;
        if (entry.Kind is EntryKind.Camera || (entry.Flags & ReadsScreen) != 0)
            IsWhole = true;
        else
            ChangedParts.Add(changed, entry.Bound);
    }

    private Entry Of(Visual visual, in DrawItem item, Rect? area, Rect bound, long before) => new()
    {
        Kind = EntryKind.Visual,
        Id = visual.Id,

        // An animated visual differs in every frame, and so does the frame after its last.
        Version = visual.IsAnimated ? unchecked((int)frame) : visual.Version,
        Content = (visual as MeshView)?.Mesh.Version ?? 0,
        Before = before,
        Place = visual.Node.LocalToWorld,
        Rect = visual.Node.Rect,
        Area = area,
        Bound = bound,
        Color = visual.Color,
        Tint = visual.Tint,
        Alpha = item.Alpha,
        Flags = (item.Grey ? Grey : 0) | (visual.Additive ? Additive : 0) | (visual.IsAnimated ? Animated : 0)
            | (visual is BlurBackdrop ? ReadsScreen : 0) | (item.Drifts || visual is MeshView { IsAnimated: true } ? Drifting : 0)
            | (item.Veil ? InVeil : 0),
        Clip = item.Clip,
    };

    private static Entry Of(Camera? camera) => new()
    {
        Kind = EntryKind.Camera,
        Id = camera is null ? 0 : RuntimeHelpers.GetHashCode(camera),
        Place = camera?.WorldToScreenMatrix ?? default,
        Color = camera?.Background ?? default,
        Flags = camera?.Background is null ? 0 : 1,
        Clip = DrawList.NoClip,
    };

    private static Entry Of(ClipLink clip) => new()
    {
        Kind = EntryKind.Clip,
        Id = RuntimeHelpers.GetHashCode(clip.Mask),
        Place = clip.Mask.Node.LocalToWorld,
        Rect = clip.Mask.Node.Rect,
        Bound = Screen.Rect,
        Flags = clip.Mask is Mask { ShowGraphic: true } ? 1 : 0,
        Clip = clip.Outer,
    };

    private enum EntryKind : byte { Head, Camera, Visual, Clip }

    private record struct Entry(
        EntryKind Kind, long Id, int Version, int Content, long Before, Matrix4x4 Place, Rect Rect, Rect? Area, Rect Bound,
        Color Color, Color Tint, float Alpha, int Flags, int Clip);
}
