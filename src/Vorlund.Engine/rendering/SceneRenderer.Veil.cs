using SkiaSharp;

namespace Vorlund.Engine;

// Frames drawn with a veil: what lies below it is kept, and what lies over it is drawn over a copy of that.
public sealed partial class SceneRenderer
{
    private readonly List<SKRectI> unsealed = [];
    private readonly List<SKRectI> pieces = [];
    private readonly Parts unsealedParts = new();

    /// <summary>All that lies below the veil, as last drawn, while the frames are drawn with one.</summary>
    private SKSurface? belowVeil;

    /// <summary>
    /// On a GPU, the pixels of the areas sealed over the veil, as the frame last drawn showed them: a window that keeps
    /// nothing of the frame before gets them from here, and what lies on them is not drawn again.
    /// </summary>
    private readonly List<(SKRectI Pixels, SKImage Copy)> sealedCopies = [];

    /// <summary>The sealed areas that this frame takes from a copy, with the copy, and those that it draws and then copies.</summary>
    private readonly List<(SKRectI Part, int Copy)> restored = [];

    private readonly List<SKRectI> toCopy = [];
    private SKRect copiedViewport;

    /// <summary>
    /// On a GPU, all that lies over the veil but the veil's own visuals, as last drawn, on a clear layer: a frame that only
    /// the veil changed lays it over the veil, instead of drawing it all again.
    /// </summary>
    private SKSurface? overVeil;

    /// <summary>The layer over the veil as a picture, taken to lay its pieces, until it is drawn on again.</summary>
    private SKImage? overVeilImage;

    /// <summary>Where the layer over the veil may hold colour, in pixels that do not overlap; none to lay all of it.</summary>
    private readonly List<SKRectI> overInk = [];

    private readonly AtlasPieces overPieces = new();
    private readonly SquareCover overCover = new();

    /// <summary>Pieces of the layer over more of the screen than this are laid as the whole, which costs about as much.</summary>
    private const float MostOverInk = 0.6f;

    /// <summary>
    /// Draws the parts that changed below the veil on a surface that keeps them, copies that into the frame, and draws the
    /// veil and all after it over it: all over, but for the areas that something over the veil seals, which show what they
    /// showed while nothing drawn over them changes. In bands, the copy and what lies over it are recorded and played on them.
    /// A GPU's frame may go straight into a window that keeps nothing of the frame before: there a sealed area is drawn once,
    /// copied, and then taken from its copy, and what lies over the veil is kept on a layer of its own where it can be. The
    /// layer's pixels are rounded once more before they are laid over the veil, which may shift a colour by a step or two
    /// where what lies over the veil is see-through.
    /// </summary>
    private void DrawVeiled(SKSurface surface, SKRect viewport, int veil, bool isWhole, bool inBands)
    {
        var size = surface.Canvas.DeviceClipBounds.Size;
        var isWholeBelow = isWhole;
        if (belowVeil is null || belowVeil.Canvas.DeviceClipBounds.Size != size)
        {
            ForgetBelowVeil();
            belowVeil = surface.Context is GRContext gpu
                ? SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888), 0, GRSurfaceOrigin.BottomLeft)
                : SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            isWholeBelow = true;
        }
        MakeNewPictures(surface, viewport);
        DrawnCount = 0;
        painter.BeginFrame(belowVeil, viewport);
        if (isWholeBelow)
        {
            DrawPart(viewport, Screen.Rect, 0, veil);
        }
        else
        {
            foreach (var part in look.Changed)
            {
                var pixels = PixelsOf(part, viewport);
                DrawPart(pixels, ScreenOf(pixels, viewport), 0, veil);
            }
        }

        var keepsNothing = surface.Context is not null;
        if (!keepsNothing || viewport != copiedViewport)
        {
            ForgetSealedCopies();
            ForgetOverVeil();
        }
        copiedViewport = viewport;
        var isLayered = keepsNothing && look.CanLayerOver;
        if (isLayered)
            DrawOverVeil((GRContext)surface.Context!, viewport, veil, isWhole);
        else
            ForgetOverVeil();
        FindUnsealed(SKRectI.Round(viewport), viewport, isWhole, keepsNothing);
        if (isLayered)
            FindOverInk(viewport, veil);
        var drawing = TimeProvider.System.GetTimestamp();
        using var over = Recorder(surface, inBands);
        painter.BeginFrame(surface, viewport, over?.RecordingCanvas);
        var canvas = painter.Canvas;
        if (!keepsNothing && unsealed.Count > 1)
        {
            DrawUnsealedAtOnce(canvas, viewport, veil);
        }
        else
        {
            foreach (var part in unsealed)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(part);
                canvas.DrawSurface(belowVeil, 0, 0, copy);
                canvas.Restore();
                DrawPart(part, ScreenOf(part, viewport), veil, list.Items.Length, Clearing.None, isLayered ? Among.Veil : Among.All);
                if (isLayered)
                    LayOverVeil(canvas, part);
            }
        }
        foreach (var (part, kept) in restored)
        {
            var (pixels, copied) = sealedCopies[kept];
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(part);
            canvas.DrawImage(copied, pixels.Left, pixels.Top, default, copy);
            canvas.Restore();
        }
        if (over is not null)
        {
            using var picture = over.EndRecording();
            PlayInBands(surface, picture, isWhole: false, drawing);
        }
        else if (!keepsNothing)
        {
            bandChoice.Straight(isWhole: false, SecondsSince(drawing));
        }
        if (keepsNothing)
            CopySealed(surface);
    }

    /// <summary>
    /// On the processor, copies what lies below the veil into the pieces of the frame outside the sealed areas, and draws the
    /// veil and all after it there, in one pass under one clip of all the pieces. Each area sealed within the screen, as a
    /// panel over the city, cuts what is left into up to four pieces more, and a veil such as the rain lies in all of them:
    /// drawn piece by piece, each piece would walk the items again and draw the veil's pictures again. On a GPU each piece
    /// keeps a clip of its own, a rectangle, which it applies as it draws: there one clip of them all more than doubled what
    /// the city at rest spent.
    /// </summary>
    private void DrawUnsealedAtOnce(SKCanvas canvas, SKRect viewport, int veil)
    {
        unsealedParts.Set(unsealed, viewport);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRegion(unsealedParts.Region);
        canvas.DrawSurface(belowVeil, 0, 0, copy);
        canvas.Restore();
        var bounds = unsealedParts.Bounds;
        DrawPart(bounds, ScreenOf(bounds, viewport), veil, list.Items.Length, Clearing.None, Among.All, unsealedParts);
    }

    /// <summary>
    /// Lays the layer of what lies over the veil over a part of the frame: only within the pixels of its visuals, where it
    /// holds any colour, when they leave most of it clear, as the city's badges and name tags do. Elsewhere the layer is
    /// clear and laying it changes nothing, so every pixel comes out as when all of it is laid.
    /// </summary>
    private void LayOverVeil(SKCanvas canvas, SKRectI part)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(part);
        if (overInk.Count == 0)
        {
            canvas.DrawSurface(overVeil, 0, 0);
        }
        else
        {
            overVeilImage ??= overVeil!.Snapshot();
            overPieces.Begin(overInk.Count);
            foreach (var pixels in overInk)
            {
                if (pixels.IntersectsWith(part))
                    overPieces.Add(pixels);
            }
            if (overPieces.Count > 0)
                overPieces.Draw(canvas, overVeilImage, default, null);
        }
        canvas.Restore();
    }

    /// <summary>
    /// The pixels of the visuals on the layer over the veil, as squares that they touch, in rectangles that do not overlap, so
    /// that none is laid twice; none when they cover most of the screen, or any of them may lie anywhere, and the layer is
    /// laid whole.
    /// </summary>
    private void FindOverInk(SKRect viewport, int veil)
    {
        overInk.Clear();
        overCover.Begin(SKRectI.Round(viewport));
        var items = list.Items;
        for (var index = veil; index < items.Length; index++)
        {
            if (items[index].Visual is null || items[index].Veil)
                continue;
            var bound = look.BoundOf(index);
            if (bound.IsEmpty)
                continue;
            if (bound.Width >= Screen.Width && bound.Height >= Screen.Height)
                return;
            overCover.Add(PixelsOf(bound, viewport));
        }
        if (overCover.Share <= MostOverInk)
            overCover.Rectangles(overInk);
    }

    /// <summary>Draws again what changed over the veil, the veil's own visuals left out, on the layer that keeps it.</summary>
    private void DrawOverVeil(GRContext gpu, SKRect viewport, int veil, bool isWhole)
    {
        var size = belowVeil!.Canvas.DeviceClipBounds.Size;
        if (overVeil is null || overVeil.Canvas.DeviceClipBounds.Size != size)
        {
            ForgetOverVeil();
            overVeil = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888), 0, GRSurfaceOrigin.BottomLeft);
            isWhole = true;
        }
        if (!isWhole && !look.IsWholeOver && look.ChangedOver.IsEmpty)
            return;

        // A picture of the layer would be copied before it is drawn on.
        ForgetOverVeilImage();
        painter.BeginFrame(overVeil, viewport);
        if (isWhole || look.IsWholeOver)
        {
            DrawPart(viewport, Screen.Rect, veil, list.Items.Length, Clearing.Transparent, Among.OverVeil);
            return;
        }
        foreach (var part in look.ChangedOver)
        {
            var pixels = PixelsOf(part, viewport);
            DrawPart(pixels, ScreenOf(pixels, viewport), veil, list.Items.Length, Clearing.Transparent, Among.OverVeil);
        }
    }

    private void ForgetOverVeil()
    {
        ForgetOverVeilImage();
        overVeil?.Dispose();
        overVeil = null;
    }

    private void ForgetOverVeilImage()
    {
        overVeilImage?.Dispose();
        overVeilImage = null;
    }

    /// <summary>Keeps the copies that this frame took, and copies the sealed areas that it drew, for the frames after it.</summary>
    private void CopySealed(SKSurface surface)
    {
        for (var index = sealedCopies.Count - 1; index >= 0; index--)
        {
            if (!IsRestored(index))
            {
                sealedCopies[index].Copy.Dispose();
                sealedCopies.RemoveAt(index);
            }
        }
        foreach (var part in toCopy)
        {
            if (surface.Snapshot(part) is { } copied)
                sealedCopies.Add((part, copied));
        }
    }

    private bool IsRestored(int copy)
    {
        foreach (var (_, kept) in restored)
        {
            if (kept == copy)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The copy taken of just these pixels; -1 when none was. A copy of a larger area is no copy of a smaller one within it:
    /// restoring the smaller would keep the larger's copy, whose pixels outside it go stale once the larger is drawn again,
    /// and a later frame that seals the larger once more would take them from there.
    /// </summary>
    private int CopyOf(SKRectI pixels)
    {
        for (var index = 0; index < sealedCopies.Count; index++)
        {
            if (sealedCopies[index].Pixels == pixels)
                return index;
        }
        return -1;
    }

    private void ForgetSealedCopies()
    {
        foreach (var (_, kept) in sealedCopies)
            kept.Dispose();
        sealedCopies.Clear();
    }

    private static SKPictureRecorder? Recorder(SKSurface surface, bool inBands)
    {
        if (!inBands)
            return null;
        var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
        return recorder;
    }

    /// <summary>
    /// The pixels of the viewport outside the areas sealed over the veil, in rectangles; all of them on a surface that need
    /// not hold the frame before. On a surface that keeps nothing, a sealed area is left out only where a copy of it is
    /// kept, and noted to be copied where none is.
    /// </summary>
    private void FindUnsealed(SKRectI whole, SKRect viewport, bool isWhole, bool keepsNothing)
    {
        unsealed.Clear();
        unsealed.Add(whole);
        restored.Clear();
        toCopy.Clear();
        if (isWhole && !keepsNothing)
            return;
        foreach (var area in look.Sealed)
        {
            var sealedPixels = InnerPixelsOf(area, viewport);
            if (sealedPixels.IsEmpty || (keepsNothing && !IsAcrossOrDown(sealedPixels, whole)))
                continue;
            if (keepsNothing)
            {
                var kept = isWhole ? -1 : CopyOf(sealedPixels);
                if (kept < 0)
                {
                    toCopy.Add(sealedPixels);
                    continue;
                }
                restored.Add((sealedPixels, kept));
            }
            pieces.Clear();
            foreach (var part in unsealed)
                Subtract(part, sealedPixels, pieces);
            unsealed.Clear();
            unsealed.AddRange(pieces);
        }
    }

    /// <summary>
    /// Whether a sealed area spans the whole width or the whole height of the screen, as a bar does: it then leaves at most
    /// one piece more. On a GPU only such areas are kept: there every piece draws the veil again, from the pictures up, and one
    /// sealed within the screen, as a panel over the city, leaves up to four more, which cost the software driver more than
    /// the area spared it.
    /// </summary>
    private static bool IsAcrossOrDown(SKRectI sealedPixels, SKRectI whole) =>
        (sealedPixels.Left == whole.Left && sealedPixels.Right == whole.Right)
        || (sealedPixels.Top == whole.Top && sealedPixels.Bottom == whole.Bottom);

    /// <summary>Adds the parts of a rectangle outside another, at most four.</summary>
    private static void Subtract(SKRectI part, SKRectI cut, List<SKRectI> rest)
    {
        if (!part.IntersectsWith(cut))
        {
            rest.Add(part);
            return;
        }
        if (cut.Top > part.Top)
            rest.Add(part with { Bottom = cut.Top });
        if (cut.Bottom < part.Bottom)
            rest.Add(part with { Top = cut.Bottom });
        var (top, bottom) = (Math.Max(part.Top, cut.Top), Math.Min(part.Bottom, cut.Bottom));
        if (cut.Left > part.Left)
            rest.Add(new SKRectI(part.Left, top, cut.Left, bottom));
        if (cut.Right < part.Right)
            rest.Add(new SKRectI(cut.Right, top, part.Right, bottom));
    }

    /// <summary>
    /// The whole pixels inside an area, less one all round for the soft edges of what covers it, but for the edges of the
    /// screen, beyond which there is none.
    /// </summary>
    private static SKRectI InnerPixelsOf(Rect area, SKRect viewport)
    {
        var scale = viewport.Width / Screen.Width;
        var whole = SKRectI.Round(viewport);
        var pixels = new SKRectI(
            area.Left <= 0 ? whole.Left : (int)MathF.Ceiling(viewport.Left + area.Left * scale) + 1,
            area.Top >= Screen.Height ? whole.Top : (int)MathF.Ceiling(viewport.Bottom - area.Top * scale) + 1,
            area.Right >= Screen.Width ? whole.Right : (int)MathF.Floor(viewport.Left + area.Right * scale) - 1,
            area.Bottom <= 0 ? whole.Bottom : (int)MathF.Floor(viewport.Bottom - area.Bottom * scale) - 1);
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
    }

    private void ForgetBelowVeil()
    {
        belowVeil?.Dispose();
        belowVeil = null;
    }
}
