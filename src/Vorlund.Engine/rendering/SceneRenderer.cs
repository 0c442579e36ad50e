using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Draws the current scene on a surface of the host's. A frame in which nothing changed allocates nothing, and a host that
/// asks <see cref="HasChanged"/> first need not draw it at all.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>A frame in which only what drifts has changed is drawn at most this often: about half the game's pace.</summary>
    private const double DriftPace = 0.04;

    /// <summary>A part of the screen that draws no more visuals than this draws them in the list's order.</summary>
    private const int FewToOrder = 16;

    private readonly DrawList list = new();
    private readonly FrameLook look = new();
    private bool isCollected;
    private SKSurface? lastSurface;
    private Rect partArea = Screen.Rect;
    private readonly Painter painter = new();
    private readonly DrawOrder order = new();
    private readonly HashSet<Visual> reported = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private bool wasVeiled;
    private double lastDrawn = double.MinValue;
    private Matrix4x4 view;

    /// <summary>The screen's colour where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.FromRgb(0x0d1722);

    /// <summary>
    /// Whether a frame on a GPU draws visuals of one kind together where nothing between them overlaps them
    /// (<see cref="DrawOrder"/>); the same pixels either way.
    /// </summary>
    internal bool OrdersByKind { get; set; } = true;

    /// <summary>How many visuals the last frame drew, after culling.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>
    /// Loads the typeface and from now on every sprite in the background, so that frames need not wait. The SVG library is
    /// not loaded: the content holds the drawing of each of its SVG files, and the library is needed only where a file must
    /// be parsed again.
    /// </summary>
    public static Task WarmUp()
    {
        ReadAhead.Start();
        return Task.Run(() => new TextLayout("Aa", new TextStyle(32)));
    }

    /// <summary>How many times the renderer walked the whole scene to find what it shows, and how many times it walked only the branches that changed.</summary>
    public (int Whole, int Spliced) Walks => (list.WalkCount, list.SpliceCount);

    /// <summary>
    /// Whether the screen, drawn into this viewport now, would differ from the frame last drawn. When it would, the next
    /// <see cref="Draw"/> uses the scene as read here; when not, the frame rests, and pictures on the screen keep their pixels.
    /// </summary>
    public bool HasChanged(SKRect viewport)
    {
        Collect(viewport);
        if (look.HasChanged && (!look.OnlyDrifts || Clock.RealTime - lastDrawn >= DriftPace))
            return true;
        if (look.HasChanged)
            look.Defer();
        list.Release();
        isCollected = false;
        PictureKeeper.Rest(Clock.Provider);
        return false;
    }

    /// <summary>
    /// Lets a frame pass undrawn, as a window that cannot be seen does. Time passes for the pictures only while frames are
    /// drawn: otherwise every picture of a screen hidden for a while would give up its pixels in the first frame that shows it
    /// again, which would then make them all again, one after the other.
    /// </summary>
    public void PassUndrawn()
    {
        PictureKeeper.Rest(Clock.Provider);
        list.Release();
    }

    /// <summary>Whether all of the next frame is to be drawn, rather than the parts that changed.</summary>
    internal bool IsWholeChanged => look.IsWhole;

    /// <summary>
    /// Whether the next frame, which <see cref="HasChanged"/> found, covers all of the viewport on a GPU whatever the surface
    /// held before: it then needs no surface that keeps the frame before. On the processor a frame over a veil leaves the
    /// areas sealed over it as they were.
    /// </summary>
    public bool CoversViewport => look.IsWhole || look.VeilItem >= 0;

    /// <summary>
    /// Whether the next frame, which <see cref="HasChanged"/> found, has a veil (<see cref="Node.IsVeil"/>): then it and each
    /// frame after it while the veil lasts cover all of the viewport.
    /// </summary>
    public bool IsVeiled => look.VeilItem >= 0;

    /// <summary>Has the next frame drawn whatever it shows, as when the surface may have lost what was drawn on it.</summary>
    public void Invalidate()
    {
        FinishBands();
        look.Forget();
        ForgetSealedCopies();
        ForgetOverVeil();
    }

    /// <summary>Draws the screen into the viewport, given in pixels, and leaves the rest of the surface as it is.</summary>
    public void Draw(SKSurface surface, SKRect viewport) => Draw(surface, viewport, inParts: false, out _);

    /// <summary>
    /// Draws again only the parts of the screen that changed since this renderer last drew on this surface, which is to
    /// hold that frame still. On another surface, or when most of the screen changed, it draws the whole. False when it drew
    /// nothing, for pictures that it does not wait for (<see cref="WaitsForPictures"/>): the surface is then as it was, and
    /// the frame before is still the one to show.
    /// </summary>
    public bool DrawChanges(SKSurface surface, SKRect viewport) => Draw(surface, viewport, inParts: true, out _);

    /// <summary>
    /// Draws as <see cref="DrawChanges"/> does, and gives what it drew as a picture, which <see cref="Play"/> draws the same
    /// on the same surface: the drawing library's own share of the frame.
    /// </summary>
    public SKPicture RecordChanges(SKSurface surface, SKRect viewport)
    {
        Draw(surface, viewport, inParts: true, out var picture, record: true);
        return picture!;
    }

    private bool Draw(SKSurface surface, SKRect viewport, bool inParts, out SKPicture? picture, bool record = false)
    {
        FinishBands();
        var isFinding = PictureKeeper.TakeFinding();
        if (isFinding)
            FindShownPictures(surface, viewport);
        PictureKeeper.BeginDrawing(Clock.Provider);
        try
        {
            return DrawScene(surface, viewport, inParts, record, out picture);
        }
        finally
        {
            PictureKeeper.EndDrawing();

            // What the reader held and this frame did not make itself is read once the frame has sent its own.
            if (isFinding)
                ReadAhead.Resume();
        }
    }

    public void Dispose()
    {
        try
        {
            FinishBands();
        }
        finally
        {
            list.Clear();
            painter.Dispose();
            cutOut.Dispose();
            copy.Dispose();
            ForgetBelowVeil();
            ForgetSealedCopies();
            ForgetOverVeil();
            unsealedParts.Dispose();
            bands.Dispose();
            recorder.Dispose();
        }
    }

    private void Collect(SKRect viewport)
    {
        list.Collect(onScreenOnly: true, keepsWalk: true);
        look.Read(list, viewport, Background);
        isCollected = true;
    }

    private bool DrawScene(SKSurface surface, SKRect viewport, bool inParts, bool record, out SKPicture? picture)
    {
        picture = null;
        if (!isCollected)
            Collect(viewport);
        isCollected = false;
        if (!record && IsLeftForPictures(surface, viewport))
        {
            look.Defer();
            list.Release();
            return false;
        }

        // Only a surface that holds the frame before can be drawn in parts.
        var isWhole = !inParts || look.IsWhole || surface != lastSurface;
        lastSurface = surface;
        lastDrawn = Clock.RealTime;
        if (!inParts)
            look.Release();
        var canBand = CanBand(surface) && !ReadsSurface();
        var veil = look.VeilItem;
        var wasVeiledBefore = wasVeiled;
        wasVeiled = veil >= 0;
        // A frame that changed all over below the veil is drawn whole, straight on the surface (in bands, on all threads):
        // what lies below the veil would be drawn whole all the same, and then copied under it.
        if (veil >= 0 && inParts && !record && !isWhole && (canBand || !CanBand(surface)))
        {
            WasInBands = canBand && ChoosesBands(isWhole: false, record);
            DrawVeiled(surface, viewport, veil, isWhole, WasInBands);
            list.Release();
            return true;
        }

        // The parts leave out what changed over a veil, and what it covered.
        isWhole |= veil >= 0 || wasVeiledBefore;
        var hadLayers = belowVeil is not null || overVeil is not null;
        ForgetBelowVeil();
        ForgetSealedCopies();
        ForgetOverVeil();

        // The drawing library would keep the veil's layers among its spare textures, two of the window's size, until the
        // window tidies or a later frame takes them for something else. A frame under the veil that forgets them, as one
        // recorded to be played again does, leaves them to the next, which makes them again.
        if (hadLayers && veil < 0 && surface.Context is GRContext gpu)
            gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        var inBands = WasInBands = canBand && ChoosesBands(isWhole, record);
        var recorder = inBands || record ? this.recorder : null;
        using var both = record && !inBands ? new SKNWayCanvas(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height) : null;
        var bounds = recorder is null ? default : SKRect.Create(surface.Canvas.DeviceClipBounds.Size);
        var recording = recorder?.BeginRecording(bounds);
        try
        {
            if (both is not null)
            {
                both.AddCanvas(surface.Canvas);
                both.AddCanvas(recording);
            }
            MakeNewPictures(surface, viewport);
            var drawing = TimeProvider.System.GetTimestamp();
            painter.BeginFrame(surface, viewport, (SKCanvas?)both ?? recording);
            DrawnCount = 0;

            // A frame played in bands is handed on in pieces as it is recorded, unless it is to be played again as one.
            PiecesHanded = inBands ? 1 : 0;
            if (inBands && !record)
                pieceRecording = new PieceRecording(surface, recorder!, bounds, drawing);
            DrawItems(viewport, isWhole);
            list.Release();
            both?.RemoveAll();
            var recorded = recorder?.EndRecording();
            recording = null;
            if (pieceRecording is not null)
                HandOnLastPiece(recorded!, isWhole, drawing);
            else if (inBands)
                PlayInBands(surface, recorded!, isWhole, drawing, learns: !record);
            else if (canBand && !record)
                bandChoice.Straight(isWhole, SecondsSince(drawing));
            if (record)
                picture = recorded;
            else if (pieceRecording is null)
                recorded?.Dispose();
        }
        finally
        {
            pieceRecording = null;

            // The recorder is kept for the next frame, which must not begin with what this one left.
            if (recording is not null)
                recorder!.EndRecording()?.Dispose();
        }
        return true;
    }

    private void DrawItems(SKRect viewport, bool isWhole)
    {
        try
        {
            if (isWhole)
            {
                DrawWhole(viewport);
                return;
            }

            // One part after the other, each over the background: parts may share a pixel at their edges.
            foreach (var part in look.Changed)
            {
                var pixels = PixelsOf(part, viewport);
                DrawPart(pixels, ScreenOf(pixels, viewport));
            }
        }
        catch when (pieceRecording is { IsFirst: false })
        {
            // The bands would wait for the frame's next piece for ever.
            bands.Finish();
            throw;
        }
    }

    /// <summary>Whether a visual of the frame reads what lies beneath it, which must then be drawn first.</summary>
    private bool ReadsSurface()
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Visual?.ReadsSurface == true)
                return true;
        }
        return false;
    }

    /// <summary>Rounded out to whole pixels, and a pixel more for the soft edges.</summary>
    private static SKRectI PixelsOf(Rect part, SKRect viewport)
    {
        var scale = viewport.Width / Screen.Width;
        var pixels = SKRectI.Ceiling(
            new SKRect(
                viewport.Left + part.Left * scale, viewport.Bottom - part.Top * scale,
                viewport.Left + part.Right * scale, viewport.Bottom - part.Bottom * scale),
            outwards: true);
        pixels.Inflate(1, 1);
        return SKRectI.Intersect(pixels, SKRectI.Round(viewport));
    }

    /// <summary>The area of the screen, in screen units, that pixels of the viewport show.</summary>
    internal static Rect ScreenOf(SKRectI pixels, SKRect viewport)
    {
        var scale = Screen.Width / viewport.Width;
        return new Rect(
            (pixels.Left - viewport.Left) * scale, (viewport.Bottom - pixels.Bottom) * scale, pixels.Width * scale, pixels.Height * scale);
    }

    /// <summary>
    /// Draws, over the background unless told otherwise, all that lies in an area of the surface, or those of the items of a
    /// range that are asked for. With parts, only within them: the area is then their bound, and an item that lies wholly
    /// between them is passed over.
    /// </summary>
    private void DrawPart(
        SKRect pixels, Rect visible, int first = 0, int end = int.MaxValue, Clearing clear = Clearing.Background, Among among = Among.All,
        Parts? parts = null)
    {
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        Clip(canvas, pixels, parts);
        if (clear is not Clearing.None)
            canvas.Clear(clear is Clearing.Background ? Background.ToSkia() : SKColors.Transparent);

        // A soft edge reaches up to a pixel beyond what its visual covers, so what lies within a pixel of the part is drawn
        // in it too: a part that ended where a panel begins cleared the panel's soft edge there and left it out.
        var reach = Screen.Width / painter.Viewport.Width;
        visible = visible.Inflate(reach);
        partArea = visible;
        var items = list.Items;
        end = Math.Min(end, items.Length);
        if (first > 0)
            view = ViewAt(first);

        // A frame played in bands is cut into pieces in the list's order; on the processor a draw costs no more than its pixels.
        // A part that draws a few visuals, as a button lit, draws them in the list's order too: ordering all the frame's items
        // for them would spare the driver next to nothing.
        var ordered = painter.IsOnGpu && pieceRecording is null && OrdersByKind && !LiesAmongFew(visible, first, end, among)
            ? order.Of(items, look.Bounds, first, end, reach)
            : default;
        for (var at = first; at < end; at++)
        {
            var index = ordered.IsEmpty ? at : ordered[at - first];
            ref readonly var item = ref items[index];
            if (item.Visual is null)
                BeginView(item.Camera);
            else if (look.BoundOf(index) is var bound && bound.Overlaps(visible) && IsAmong(item, among)
                && parts?.Overlaps(bound.Inflate(reach)) != false)
                Draw(item.Visual, item, index);
            else
                continue;
            if (pieceRecording is not null && pieceRecording.IsDue(PieceTime) && CanCutPiece)
                (canvas, saved) = NextPiece(pixels, parts);
        }
        SwitchClip(DrawList.NoClip);
        canvas.RestoreToCount(saved);
    }

    private static bool IsAmong(in DrawItem item, Among among) => among is Among.All || item.Veil == (among is Among.Veil);

    /// <summary>Whether no more than <see cref="FewToOrder"/> visuals of a range lie in an area and are among those drawn.</summary>
    private bool LiesAmongFew(Rect area, int first, int end, Among among)
    {
        var items = list.Items;
        var bounds = look.Bounds;
        var count = 0;
        for (var index = first; index < end; index++)
        {
            if (items[index].Visual is not null && bounds[index].Overlaps(area) && IsAmong(items[index], among) && ++count > FewToOrder)
                return false;
        }
        return true;
    }

    private static void Clip(SKCanvas canvas, SKRect pixels, Parts? parts)
    {
        if (parts is null)
            canvas.ClipRect(pixels);
        else
            canvas.ClipRegion(parts.Region);
    }

    private enum Clearing { None, Background, Transparent }

    /// <summary>All the items of a range, or only the veil's own, or only those that lie over the veil.</summary>
    private enum Among { All, Veil, OverVeil }

    /// <summary>The view of the camera in whose list an item lies.</summary>
    private Matrix4x4 ViewAt(int item)
    {
        var items = list.Items;
        for (var index = item; index >= 0; index--)
        {
            if (items[index].Visual is null)
                return items[index].Camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
        }
        return PlaneProjection.ScreenView;
    }

    private void BeginView(Camera? camera)
    {
        SwitchClip(DrawList.NoClip);
        view = camera?.WorldToScreenMatrix ?? PlaneProjection.ScreenView;
        if (camera?.Background is { } background)
            painter.Canvas.DrawColor(background.ToSkia(), SKBlendMode.SrcOver);
    }

    private void Draw(Visual visual, in DrawItem item, int index)
    {
        var color = visual.Color * visual.Tint * new Color(1, 1, 1, item.Alpha);
        if (color.A <= 0)
            return;
        SwitchClip(item.Clip);
        var saved = painter.Canvas.SaveCount;
        try
        {
            var place = look.TryGetHeldPlace(index, out var held) ? new PlaneProjection(held * view) : PlaceOf(visual.Node);
            var area = visual.DrawnArea;
            if (area is { } known && place.Bound(known).Intersect(VisibleArea).IsEmpty)
                return;
            painter.Place(place, area?.Center ?? default);
            painter.SetLook(color, item.Grey, visual.Additive);
            visual.Draw(painter);
            DrawnCount++;
        }
        catch (Exception exception)
        {
            painter.Canvas.RestoreToCount(saved);

            // It would fail the same way in every frame.
            if (reported.Add(visual))
                EngineLog.Exception(exception, visual.ToString());
        }
    }

    private PlaneProjection PlaceOf(Node node) => new(node.LocalToWorld * view);
}
