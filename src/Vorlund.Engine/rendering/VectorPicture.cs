using System.Runtime.ExceptionServices;
using SkiaSharp;
using Svg.Skia;

namespace Vorlund.Engine;

/// <summary>
/// An SVG file, rasterised once for each scale that is asked for. Scales go in steps of half an octave. Given up, it keeps
/// its drawing and remembers its scales, so that it can make them again before it is next drawn; the drawing goes too once
/// it has been neither drawn nor read for <see cref="PictureKeeper.SourceLife"/>, and is parsed again when it is next
/// needed. A scale drawn on the GPU is held there only.
/// </summary>
/// <param name="packaged">The drawing that the content holds for the file, if any (<see cref="KeptDrawings.PackagedPath"/>).</param>
internal sealed class VectorPicture(string file, Vector2 size, string? packaged = null) : Picture
{
    private const int SmallestStep = -8;
    private const int LargestStep = 6;
    private const float LargestSide = 4096;

    /// <summary>Its lock guards the drawing as well.</summary>
    private readonly SKImage?[] images = new SKImage?[LargestStep - SmallestStep + 1];

    private readonly SKImage?[] textures = new SKImage?[LargestStep - SmallestStep + 1];
    private readonly GRContext?[] textureGpus = new GRContext?[LargestStep - SmallestStep + 1];
    private readonly Ink?[] inks = new Ink?[LargestStep - SmallestStep + 1];
    private SKPicture? drawing;
    private bool isParsed;
    private int givenUpSteps;
    private bool hasFailed;
    private ExceptionDispatchInfo? failure;

    /// <summary>The scales of the images that it holds, smallest first.</summary>
    public float[] MadeScales
    {
        get
        {
            lock (images)
                return [.. images.Index().Where(pair => pair.Item is not null || textures[pair.Index] is not null)
                    .Select(pair => ScaleOf(pair.Index))];
        }
    }

    /// <summary>Whether it holds its parsed drawing.</summary>
    public bool HasDrawing
    {
        get
        {
            lock (images)
                return drawing is not null;
        }
    }

    /// <summary>Parses the file, and makes again the scales that were given up.</summary>
    public override void Read()
    {
        lock (images)
            _ = Drawing();
        for (var index = 0; index < images.Length; index++)
        {
            lock (images)
            {
                if ((givenUpSteps & (1 << index)) != 0)
                    _ = Made(index);
            }
        }
    }

    public override bool GiveUp()
    {
        lock (images)
        {
            var held = false;
            for (var index = 0; index < images.Length; index++)
            {
                if (images[index] is null && textures[index] is null)
                    continue;
                images[index]?.Dispose();
                images[index] = null;
                if (textures[index] is { } texture)
                    PictureKeeper.Release(texture);
                (textures[index], textureGpus[index]) = (null, null);
                givenUpSteps |= 1 << index;
                held = true;
            }
            return held;
        }
    }

    public override bool IsGivenUp => Volatile.Read(ref givenUpSteps) != 0;

    /// <summary>Lets the drawing go unless it holds pixels; a broken file stays broken.</summary>
    public override bool LetGoOfSource()
    {
        lock (images)
        {
            if (images.Any(image => image is not null) || textures.Any(texture => texture is not null))
                return false;
            drawing?.Dispose();
            (drawing, isParsed) = (null, false);
            return true;
        }
    }

    public override long BytesInMemory
    {
        get
        {
            lock (images)
                return images.Sum(image => image?.Info.BytesSize64 ?? 0);
        }
    }

    public override Ink? InkAt(float scale) => Volatile.Read(ref inks[IndexAt(scale)]);

    protected override bool IsMadeAt(float scale)
    {
        var index = IndexAt(scale);
        lock (images)
            return images[index] is not null || textures[index] is not null;
    }

    protected override void MakeAt(float scale)
    {
        // A broken file is left to fail where it is drawn, and to be reported there with its node.
        if (!IsReadable)
            return;
        var index = IndexAt(scale);
        lock (images)
        {
            if (textures[index] is null)
                _ = Made(index);
        }
    }

    protected override SKImage MakeImageAt(float scale)
    {
        lock (images)
            return Made(IndexAt(scale));
    }

    protected override SKImage TextureAt(float scale, GRContext gpu)
    {
        var index = IndexAt(scale);
        lock (images)
        {
            if (Current(ref textures[index], ref textureGpus[index], gpu) is { } current)
                return current;
            var pixels = Made(index);
            if (Upload(pixels, gpu) is not { } uploaded)
                return pixels;
            images[index] = null;
            textureGpus[index] = gpu;
            return textures[index] = uploaded;
        }
    }

    private int IndexAt(float scale)
    {
        scale = Math.Min(scale, LargestSide / Math.Max(size.X, size.Y));
        return (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale) - 0.05f), SmallestStep, LargestStep) - SmallestStep;
    }

    /// <summary>
    /// Gives the drawing packaged for the file, or the one kept from an earlier reading (<see cref="KeptDrawings"/>), or
    /// else parses the file and keeps its drawing.
    /// </summary>
    internal static SKPicture? Parse(string file, string? packaged = null)
    {
        if (packaged is not null && KeptDrawings.ReadPackaged(packaged, file) is { } made)
            return made;
        if (KeptDrawings.Read(file) is { } kept)
            return kept;
        if (ParseFile(file) is not { } drawing)
            return null;
        KeptDrawings.Keep(file, drawing);
        return drawing;
    }

    /// <summary>A copy of the drawing that the SVG library makes of the file: the library's own keeps the whole document alive, which is far larger.</summary>
    internal static SKPicture? ParseFile(string file)
    {
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } parsed)
            return null;
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }

    /// <summary>The image of a step, rasterised if it is not there. Called with the lock held.</summary>
    private SKImage Made(int index)
    {
        if (images[index] is { } made)
            return made;
        var image = Rasterise(ScaleOf(index));
        Volatile.Write(ref inks[index], Ink.Of(image));

        // Where it is to be sent to a GPU, pixels opaque all over are halved on the thread that made them, and not on the
        // GPU's as they are sent.
        if (SceneRenderer.PicturesOnGpu && Rgb565.Of(image) is { } halved)
        {
            image.Dispose();
            image = halved;
        }
        PictureKeeper.Holds(this);
        givenUpSteps &= ~(1 << index);
        return images[index] = image;
    }

    private static float ScaleOf(int index) => MathF.Pow(2, (index + SmallestStep) / 2f);

    private SKImage Rasterise(float scale)
    {
        var info = new SKImageInfo(Pixels(size.X), Pixels(size.Y));
        using var surface = SKSurface.Create(info);
        if (DrawingOrBlank() is { } picture)
        {
            surface.Canvas.Scale(info.Width / picture.CullRect.Width, info.Height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
        return surface.Snapshot();

        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * scale));
    }

    private bool IsReadable
    {
        get
        {
            try
            {
                lock (images)
                    return !hasFailed && Drawing() is not null;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }

    /// <summary>The drawing, parsed if it is not there. A file that failed to parse fails again as it did. Called with the lock held.</summary>
    private SKPicture? Drawing()
    {
        failure?.Throw();
        if (isParsed)
            return drawing;
        try
        {
            drawing = Parse(file, packaged);
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
            throw;
        }
        isParsed = true;
        PictureKeeper.KeepsSource(this);
        return drawing;
    }

    /// <summary>A broken file throws once, and then stays blank. Called with the lock held.</summary>
    private SKPicture? DrawingOrBlank()
    {
        try
        {
            return hasFailed ? null : Drawing();
        }
        catch
        {
            hasFailed = true;
            throw;
        }
    }
}
