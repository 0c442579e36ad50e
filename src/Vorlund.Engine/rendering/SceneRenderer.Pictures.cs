using SkiaSharp;

namespace Vorlund.Engine;

// The pictures that a frame makes before it draws, or leaves the frame undrawn for while other threads make them.
public sealed partial class SceneRenderer
{
    /// <summary>A frame that does not wait for its pictures is drawn all the same this long after the last one, in seconds.</summary>
    private const double LongestUndrawn = 1;

    private Task making = Task.CompletedTask;

    /// <summary>
    /// Whether a frame waits for the pictures of the visuals new to the screen, as it does unless told otherwise. A frame that
    /// does not wait is not drawn while any of them is not made: they are made on other threads meanwhile, and a later frame
    /// that finds them made is drawn, or one that comes <see cref="LongestUndrawn"/> after the last frame drawn, which waits.
    /// </summary>
    public bool WaitsForPictures { get; set; } = true;

    /// <summary>The pictures that a frame left undrawn for, being made; done when there are none.</summary>
    internal Task Making => making;

    /// <summary>
    /// Whether the pictures of this process are drawn on a GPU, as the window's are once it draws through OpenGL: a PNG file
    /// without alpha is then decoded at the two bytes a pixel of its texture, and never lies in memory at four beside it.
    /// A renderer on the processor still draws such a picture, converting it as it draws.
    /// </summary>
    public static bool PicturesOnGpu { get; set; }

    /// <summary>
    /// How many pictures of the process hold pixels now, and the bytes of those pixels that lie in memory; those sent to a
    /// GPU lie with its other textures.
    /// </summary>
    public static (int Count, long Bytes) HeldPictures => PictureKeeper.Held();

    /// <summary>
    /// Whether this frame is not to be drawn, for it does not wait for the pictures that its new visuals ask for: those that
    /// are not made are then being made on other threads.
    /// </summary>
    private bool IsLeftForPictures(SKSurface surface, SKRect viewport)
    {
        if (WaitsForPictures || look.Appeared.IsEmpty || Clock.RealTime - lastDrawn > LongestUndrawn)
            return false;
        if (!making.IsCompleted)
            return true;
        var wanted = NoteNewPictures(surface, viewport);
        if (wanted.Count == 0)
            return false;
        making = MakeInBackground(wanted);
        return true;
    }

    /// <summary>Apart, so that a frame that waits for its pictures allocates nothing.</summary>
    private static Task MakeInBackground(List<(Picture Picture, float Scale)> wanted) =>
        Task.Run(() => Picture.Make(wanted, MakingThreads));

    /// <summary>
    /// Makes the images that the visuals new to the screen wait for, such as those of a dialog that has just opened, on
    /// several threads at once instead of one after the other as the frame draws them: it draws those visuals on no surface
    /// first, and notes what they ask for.
    /// </summary>
    private void MakeNewPictures(SKSurface surface, SKRect viewport)
    {
        if (!AppearedDrawPictures())
            return;
        var wanted = NoteNewPictures(surface, viewport);
        if (PicturesOnGpu && surface.Context is GRContext gpu)
        {
            // What the screen before let go leaves the GPU before the new pictures come.
            if (PictureKeeper.DisposeReleased())
                gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
            Picture.Make(wanted, MakingThreads, gpu);
        }
        else
        {
            Picture.Make(wanted, MakingThreads);
        }
    }

    /// <summary>Whether any visual new to the screen may ask for a picture: a list scrolled by a line shows mostly text.</summary>
    private bool AppearedDrawPictures()
    {
        var items = list.Items;
        foreach (var index in look.Appeared)
        {
            if (items[index].Visual is { DrawsPictures: true, ReadsSurface: false })
                return true;
        }
        return false;
    }

    /// <summary>
    /// In the first frame after the screen changed wholly (<see cref="PictureKeeper.Forget"/>), finds the pictures that it
    /// shows by drawing all of it on no surface, so that the keeper lets go of the others before the frame makes what is new.
    /// </summary>
    private void FindShownPictures(SKSurface surface, SKRect viewport)
    {
        PictureKeeper.BeginDrawing(Clock.Provider);
        try
        {
            if (!isCollected)
                Collect(viewport);
            _ = NoteNewPictures(surface, viewport, all: true);
        }
        finally
        {
            PictureKeeper.EndDrawing();
        }
        PictureKeeper.LetGoOfUnfound();
    }

    /// <summary>The images that the visuals new to the screen ask for and that are not made yet, found by drawing those visuals on no surface.</summary>
    /// <param name="all">Draws every visual on the screen, new or not.</param>
    private List<(Picture Picture, float Scale)> NoteNewPictures(SKSurface surface, SKRect viewport, bool all = false)
    {
        List<(Picture Picture, float Scale)> noted;
        Picture.BeginNoting();
        try
        {
            using var nowhere = new SKNoDrawCanvas(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
            painter.BeginFrame(surface, viewport, nowhere);
            partArea = Screen.Rect;
            var items = list.Items;
            var next = 0;
            var appeared = look.Appeared;
            for (var index = 0; index < items.Length && (all || next < appeared.Length); index++)
            {
                ref readonly var item = ref items[index];
                if (item.Visual is null)
                {
                    BeginView(item.Camera);
                }
                else if (all || appeared[next] == index)
                {
                    if (!all)
                        next++;

                    // What reads the surface would take its picture of nothing.
                    if (item.Visual is { DrawsPictures: true, ReadsSurface: false })
                        Draw(item.Visual, item, index);
                }
            }
            SwitchClip(DrawList.NoClip);
        }
        finally
        {
            noted = Picture.EndNoting();
        }
        return noted;
    }

    internal static int MakingThreads => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
}
