using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// What a frame shows, item by item: which visual, where on the screen, in what colours and at which version of its
/// contents. Held against the frame before, it gives the parts of the screen that changed, so that only those need be drawn;
/// two frames that look alike draw the same pixels. It holds no references, so that nothing that it saw is kept alive.
/// </summary>
internal sealed class FrameLook
{
    /// <summary>Changes are drawn in at most this many rectangles; more are joined to their nearest.</summary>
    private const int MostParts = 16;

    /// <summary>Parts that cover more than this share of the screen are drawn as the whole screen at once.</summary>
    private const float WholeShare = 0.6f;

    private const int Grey = 1;
    private const int Additive = 2;
    private const int Animated = 4;
    private const int ReadsScreen = 8;

    private readonly Dictionary<(EntryKind, long), int> earlier = [];
    private readonly List<Rect> changed = [];
    private readonly List<Rect> bounds = [];
    private List<Entry> entries = [];
    private List<Entry> previous = [];
    private long frame;

    /// <summary>Whether the frame last read differs from the one read before it.</summary>
    public bool HasChanged => IsWhole || changed.Count > 0;

    /// <summary>Whether the whole screen may have changed, as opposed to the parts in <see cref="Changed"/>.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>The parts of the screen, in screen units, that differ from the frame before.</summary>
    public IReadOnlyList<Rect> Changed => changed;

    /// <summary>
    /// What the item of the list at this index may cover on the screen; the whole screen when that is not known, and
    /// nothing when it lies off the screen.
    /// </summary>
    public Rect BoundOf(int item) => bounds[item];

    /// <summary>Reads the frame that the list holds, and compares it with the one read last.</summary>
    public void Read(DrawList list, SKRect viewport, Color background)
    {
        (previous, entries) = (entries, previous);
        entries.Clear();
        frame++;
        entries.Add(new Entry
        {
            Kind = EntryKind.Head,
            Bound = new Rect(viewport.Left, viewport.Top, viewport.Width, viewport.Height),
            Color = background,
            Version = Stage.Current.AtlasTintsVersion,
        });
        var view = PlaneProjection.ScreenView;
        long before = 0;
        bounds.Clear();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Visual is not { } visual)
            {
                view = item.Camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
                entries.Add(Of(item.Camera));
                bounds.Add(Screen.Rect);
                continue;
            }
            var bound = BoundOf(visual, view);
            bounds.Add(bound);
            if (!bound.IsEmpty)
            {
                entries.Add(Of(visual, item, bound, before));
                before = visual.Id;
            }
        }
        foreach (var clip in list.Clips)
            entries.Add(Of(clip));
        Compare();
    }

    /// <summary>Has the next frame count as changed all over, whatever it shows.</summary>
    public void Forget()
    {
        entries.Clear();
        previous.Clear();
        changed.Clear();
        IsWhole = true;
    }

    /// <summary>What the renderer leaves out for lying off the screen cannot change it, moving or not.</summary>
    private static Rect BoundOf(Visual visual, in Matrix4x4 view) => visual.DrawnArea is not { } area
        ? Screen.Rect
        : new PlaneProjection(visual.Node.LocalToWorld * view).Bound(area).Intersect(Screen.Rect);

    private void Compare()
    {
        changed.Clear();
        IsWhole = previous.Count == 0 || previous[0] != entries[0];
        if (IsWhole)
            return;
        earlier.Clear();
        for (var index = 1; index < previous.Count; index++)
            earlier[(previous[index].Kind, previous[index].Id)] = index;

        for (var index = 1; index < entries.Count && !IsWhole; index++)
        {
            var entry = entries[index];
            if (!earlier.Remove((entry.Kind, entry.Id), out var at))
                Add(entry);
            else if (previous[at] != entry)
                AddBoth(previous[at], entry);
        }
        foreach (var at in earlier.Values)
            Add(previous[at]);
        var area = 0f;
        foreach (var part in changed)
            area += part.Width * part.Height;
        IsWhole |= area > WholeShare * Screen.Width * Screen.Height;
        if (IsWhole)
            changed.Clear();
    }

    private void AddBoth(in Entry before, in Entry after)
    {
        Add(before);
        Add(after);
    }

    /// <summary>A camera that changes moves all that it shows, and a visual that reads the screen depends on all below it.</summary>
    private void Add(in Entry entry)
    {
        if (entry.Kind is EntryKind.Camera || (entry.Flags & ReadsScreen) != 0)
            IsWhole = true;
        else
            Join(entry.Bound);
    }

    /// <summary>Adds a part, joined with each that it overlaps, and joins the closest two while there are too many.</summary>
    private void Join(Rect part)
    {
        for (var index = changed.Count - 1; index >= 0; index--)
        {
            if (!changed[index].Intersect(part).IsEmpty)
            {
                part = Union(part, changed[index]);
                changed.RemoveAt(index);
                index = changed.Count;
            }
        }
        changed.Add(part);
        if (changed.Count > MostParts)
            JoinClosest();
    }

    private void JoinClosest()
    {
        var (first, second, waste) = (0, 1, float.MaxValue);
        for (var a = 0; a < changed.Count; a++)
        {
            for (var b = a + 1; b < changed.Count; b++)
            {
                var union = Union(changed[a], changed[b]);
                var added = union.Width * union.Height - changed[a].Width * changed[a].Height - changed[b].Width * changed[b].Height;
                if (added < waste)
                    (first, second, waste) = (a, b, added);
            }
        }
        var joined = Union(changed[first], changed[second]);
        changed.RemoveAt(second);
        changed.RemoveAt(first);
        Join(joined);
    }

    private static Rect Union(Rect a, Rect b)
    {
        var (left, bottom) = (Math.Min(a.Left, b.Left), Math.Min(a.Bottom, b.Bottom));
        return new Rect(left, bottom, Math.Max(a.Right, b.Right) - left, Math.Max(a.Top, b.Top) - bottom);
    }

    private Entry Of(Visual visual, in DrawItem item, Rect bound, long before) => new()
    {
        Kind = EntryKind.Visual,
        Id = visual.Id,

        // An animated visual differs in every frame, and so does the frame after its last.
        Version = visual.IsAnimated ? unchecked((int)frame) : visual.Version,
        Content = (visual as MeshView)?.Mesh.Version ?? 0,
        Before = before,
        Place = visual.Node.LocalToWorld,
        Rect = visual.Node.Rect,
        Bound = bound,
        Color = visual.Color,
        Tint = visual.Tint,
        Alpha = item.Alpha,
        Flags = (item.Grey ? Grey : 0) | (visual.Additive ? Additive : 0) | (visual.IsAnimated ? Animated : 0)
            | (visual is BlurBackdrop ? ReadsScreen : 0),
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
        EntryKind Kind, long Id, int Version, int Content, long Before, Matrix4x4 Place, Rect Rect, Rect Bound, Color Color,
        Color Tint, float Alpha, int Flags, int Clip);
}
