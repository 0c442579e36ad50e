using SkiaSharp;

namespace Vorlund.Engine;

// Masks in force while a frame draws: clips, and stencils cut to their alpha.
public sealed partial class SceneRenderer
{
    private readonly SKPaint cutOut = new() { BlendMode = SKBlendMode.DstIn };
    private readonly Stack<OpenClip> openClips = new();
    private readonly List<OpenClip> reentered = [];

    private int CurrentClip => openClips.TryPeek(out var clip) ? clip.Index : DrawList.NoClip;

    private Rect VisibleArea => openClips.TryPeek(out var clip) ? clip.VisibleArea : partArea;

    /// <summary>Leaves and enters masks until exactly the wanted one and those around it are in force.</summary>
    private void SwitchClip(int wanted)
    {
        while (CurrentClip != wanted)
        {
            // A clip is listed after those around it, so one listed after the wanted clip cannot contain it.
            if (CurrentClip > wanted)
            {
                LeaveClip();
            }
            else
            {
                SwitchClip(list.Clips[wanted].Outer);
                EnterClip(wanted);
            }
        }
    }

    /// <summary>
    /// Whether a frame recorded in pieces may be cut here: within clips, which the next piece applies again, but not within a
    /// stencil, whose layer must be cut to its alpha as one.
    /// </summary>
    private bool CanCutPiece
    {
        get
        {
            foreach (var clip in openClips)
            {
                if (clip.Stencil is not null)
                    return false;
            }
            return true;
        }
    }

    private void EnterClip(int index)
    {
        var mask = list.Clips[index].Mask;
        var place = PlaceOf(mask.Node);
        var outline = OutlineOf(mask);
        var stencil = outline is Image { Sprite: not null } ? outline : null;
        openClips.Push(new OpenClip(index, VisibleArea.Intersect(place.Bound(mask.Node.Rect)), painter.Canvas.Save(), stencil));
        ClipTo(mask, place, outline);
        if (stencil is not null)
            painter.Canvas.SaveLayer();
    }

    private static Graphic? OutlineOf(RectMask mask) => mask is Mask ? mask.Node.GetComponent<Graphic>() : null;

    private void ClipTo(RectMask mask, in PlaneProjection place, Graphic? outline)
    {
        var rect = mask.Node.Rect;
        painter.Place(place, rect.Center);
        if ((outline as Shape)?.Outline(rect.ToSkia()) is { } path)
            painter.Canvas.ClipPath(path, antialias: true);
        else
            painter.Canvas.ClipRect(rect.ToSkia());
    }

    /// <summary>Applies the clips in force again on the canvas of a frame's next piece, outermost first.</summary>
    private void ReenterClips()
    {
        if (openClips.Count == 0)
            return;
        reentered.Clear();
        while (openClips.TryPop(out var clip))
            reentered.Add(clip);
        for (var at = reentered.Count - 1; at >= 0; at--)
        {
            var clip = reentered[at];
            var mask = list.Clips[clip.Index].Mask;
            openClips.Push(clip with { SaveCount = painter.Canvas.Save() });
            ClipTo(mask, PlaceOf(mask.Node), OutlineOf(mask));
        }
    }

    private void LeaveClip()
    {
        var clip = openClips.Pop();
        if (clip.Stencil is { } stencil)
        {
            painter.Canvas.SaveLayer(cutOut);
            painter.Place(PlaceOf(stencil.Node), stencil.Node.Rect.Center);
            painter.SetLook(Color.White);
            stencil.Draw(painter);
        }
        painter.Canvas.RestoreToCount(clip.SaveCount);
    }

    /// <summary>
    /// A mask in force. With a stencil, what it holds is drawn on a layer and cut to the stencil's alpha at the end.
    /// </summary>
    private readonly record struct OpenClip(int Index, Rect VisibleArea, int SaveCount, Graphic? Stencil);
}
