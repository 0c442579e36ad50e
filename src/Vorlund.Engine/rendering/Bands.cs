using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Plays a frame's picture on a surface in the processor's memory, in horizontal bands of its pixels, each on a thread of
/// its own. Each band draws on the whole surface, clipped to its rows, so that every pixel comes out as it would on one thread.
/// </summary>
internal sealed class Bands : IDisposable
{
    /// <summary>Bands of whole blocks of rows read and write memory that no other band touches.</summary>
    private const int RowStep = 16;

    private readonly List<SKSurface> surfaces = [];
    private readonly List<SKRectI> rows = [];
    private nint pixels;
    private SKImageInfo info;

    /// <summary>Whether the surface lies in memory that bands can share.</summary>
    public static bool CanDraw(SKSurface surface) => surface.Context is null && surface.PeekPixels() is not null;

    public void Play(SKSurface surface, SKPicture picture, int count)
    {
        using var whole = surface.PeekPixels();
        Prepare(whole, count);
        Parallel.For(0, surfaces.Count, band =>
        {
            var canvas = surfaces[band].Canvas;
            canvas.Save();
            canvas.ClipRect(rows[band]);
            canvas.DrawPicture(picture);
            canvas.Restore();
            surfaces[band].Flush();
        });
    }

    public void Dispose() => Release();

    private void Prepare(SKPixmap whole, int count)
    {
        var height = (whole.Height + count - 1) / count;
        height = (height + RowStep - 1) / RowStep * RowStep;
        if (whole.GetPixels() == pixels && whole.Info == info && surfaces.Count == (whole.Height + height - 1) / height)
            return;
        Release();
        (pixels, info) = (whole.GetPixels(), whole.Info);
        for (var top = 0; top < whole.Height; top += height)
        {
            surfaces.Add(SKSurface.Create(info, pixels, whole.RowBytes));
            rows.Add(new SKRectI(0, top, whole.Width, Math.Min(top + height, whole.Height)));
        }
    }

    private void Release()
    {
        surfaces.ForEach(surface => surface.Dispose());
        surfaces.Clear();
        rows.Clear();
        pixels = 0;
    }
}
