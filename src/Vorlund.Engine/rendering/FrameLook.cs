using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// What a frame shows, item by item: which visual, where, in what colours and at which version of its contents. Two frames
/// that look alike draw the same pixels, so the second need not be drawn. It holds no references, so that nothing that it
/// saw is kept alive.
/// </summary>
internal sealed class FrameLook
{
    private List<Entry> entries = [];
    private List<Entry> previous = [];
    private long frame;

    /// <summary>Whether the frame last read differs from the one read before it.</summary>
    public bool HasChanged { get; private set; } = true;

    /// <summary>Reads the frame that the list holds, and compares it with the one read last.</summary>
    public void Read(DrawList list, SKRect viewport, Color background)
    {
        (previous, entries) = (entries, previous);
        entries.Clear();
        frame++;
        entries.Add(new Entry
        {
            Rect = new Rect(viewport.Left, viewport.Top, viewport.Width, viewport.Height),
            Color = background,
            Version = Stage.Current.AtlasTintsVersion,
        });
        var view = PlaneProjection.ScreenView;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Visual is not { } visual)
            {
                view = item.Camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
                entries.Add(Of(item.Camera));
            }
            else if (IsOnScreen(visual, view))
            {
                entries.Add(Of(visual, item));
            }
        }
        foreach (var clip in list.Clips)
            entries.Add(Of(clip));
        HasChanged = !CollectionsMarshal.AsSpan(entries).SequenceEqual(CollectionsMarshal.AsSpan(previous));
    }

    /// <summary>Has the next frame count as changed, whatever it shows.</summary>
    public void Forget()
    {
        entries.Clear();
        previous.Clear();
        HasChanged = true;
    }

    /// <summary>What the renderer leaves out for lying off the screen cannot change it, moving or not.</summary>
    private static bool IsOnScreen(Visual visual, in Matrix4x4 view) => visual.DrawnArea is not { } area
        || !new PlaneProjection(visual.Node.LocalToWorld * view).Bound(area).Intersect(Screen.Rect).IsEmpty;

    private Entry Of(Visual visual, in DrawItem item) => new()
    {
        Id = visual.Id,

        // An animated visual differs in every frame, and so does the frame after its last.
        Version = visual.IsAnimated ? unchecked((int)frame) : visual.Version,
        Content = (visual as MeshView)?.Mesh.Version ?? 0,
        Place = visual.Node.LocalToWorld,
        Rect = visual.Node.Rect,
        Color = visual.Color,
        Tint = visual.Tint,
        Alpha = item.Alpha,
        Flags = (item.Grey ? 1 : 0) | (visual.Additive ? 2 : 0) | (visual.IsAnimated ? 4 : 0),
        Clip = item.Clip,
    };

    private static Entry Of(Camera? camera) => new()
    {
        Id = camera is null ? 0 : -RuntimeHelpers.GetHashCode(camera) - 1,
        Place = camera?.WorldToScreenMatrix ?? default,
        Color = camera?.Background ?? default,
        Flags = camera?.Background is null ? 0 : 1,
        Clip = DrawList.NoClip,
    };

    private static Entry Of(ClipLink clip) => new()
    {
        Id = RuntimeHelpers.GetHashCode(clip.Mask),
        Place = clip.Mask.Node.LocalToWorld,
        Rect = clip.Mask.Node.Rect,
        Flags = clip.Mask is Mask { ShowGraphic: true } ? 1 : 0,
        Clip = clip.Outer,
    };

    private record struct Entry(
        long Id, int Version, int Content, Matrix4x4 Place, Rect Rect, Color Color, Color Tint, float Alpha, int Flags, int Clip);
}
