using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The pixels behind a sprite.</summary>
internal abstract class Picture
{
    /// <summary>Stands in for what is noted instead of made.</summary>
    private static readonly Lazy<SKImage> Blank = new(() => SKImage.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul)));

    /// <summary>While a thread notes, the images that it asks for and that are not made yet go here.</summary>
    [ThreadStatic]
    private static List<(Picture Picture, float Scale)>? noted;

    private double lastDrawn;
    private int lastFrame;

    static Picture() => DrawingLibrary.Start();

    /// <summary>When it was last drawn, in the seconds of <see cref="PictureKeeper"/>.</summary>
    public double LastDrawn => Volatile.Read(ref lastDrawn);

    /// <summary>The frame of <see cref="PictureKeeper"/> in which it was last drawn.</summary>
    public int LastFrame => Volatile.Read(ref lastFrame);

    /// <summary>Whether <see cref="PictureKeeper"/> counts it among those with pixels. Only the keeper sets it, under its lock.</summary>
    public bool IsHeld { get; set; }

    /// <summary>
    /// An image that is sharp at this many pixels to a design unit, as far as the source allows. Given a GPU, it may be a
    /// texture on it.
    /// </summary>
    public SKImage ImageAt(float scale, GRContext? gpu = null)
    {
        Touch(PictureKeeper.Frame);
        if (noted is not null && !IsMadeAt(scale))
        {
            noted.Add((this, scale));
            return Blank.Value;
        }
        return gpu is null ? MakeImageAt(scale) : TextureAt(scale, gpu);
    }

    /// <summary>
    /// Until <see cref="EndNoting"/>, this thread's requests for images that are not made yet are noted, and a blank pixel
    /// stands in for each.
    /// </summary>
    public static void BeginNoting() => noted = [];

    /// <summary>Whether this thread notes the images that it asks for (<see cref="BeginNoting"/>).</summary>
    public static bool IsNoting => noted is not null;

    /// <summary>Whether the image at this scale is there, without waiting to be made.</summary>
    public bool IsMade(float scale) => IsMadeAt(scale);

    /// <summary>Stops noting, and gives what was noted since <see cref="BeginNoting"/>.</summary>
    public static List<(Picture Picture, float Scale)> EndNoting()
    {
        var wanted = noted ?? [];
        noted = null;
        return wanted;
    }

    /// <summary>
    /// Makes these images, on as many threads as are given, each taking the next as it is free: a few of a dialog's pictures
    /// take most of the time, a broad skyline or a detailed building, and the lists that a loop hands out in chunks left them
    /// all to one thread while the others had finished.
    /// </summary>
    public static void Make(List<(Picture Picture, float Scale)> wanted, int threads)
    {
        if (wanted.Count == 1)
            _ = TryMake(wanted[0]);
        else if (wanted.Count > 1)
            Parallel.ForEach(Partitioner.Create(wanted, EnumerablePartitionerOptions.NoBuffering), Spread(threads), Made);

        static void Made((Picture Picture, float Scale) wanted) => _ = TryMake(wanted);
    }

    /// <summary>
    /// Makes these images as <see cref="Make(List{ValueTuple{Picture, float}}, int)"/> does, and sends each to the GPU, on
    /// the calling thread, which must be the GPU's, as soon as it is made. Made first and sent as they are drawn, all the
    /// pixels of a screen that changed wholly lay in memory at once, beside the textures of the screen before: after a switch
    /// between city and world, the new view's pixels beside the old view's textures.
    /// </summary>
    public static void Make(List<(Picture Picture, float Scale)> wanted, int threads, GRContext gpu)
    {
        if (wanted.Count <= 1)
        {
            if (wanted.Count == 1 && TryMake(wanted[0]))
                Send(wanted[0], gpu);
            return;
        }

        // Left to the collector: the makers' thread may still be leaving CompleteAdding as the last one is taken.
        var made = new BlockingCollection<(Picture Picture, float Scale)>();
        ExceptionDispatchInfo? failure = null;
        _ = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(Partitioner.Create(wanted, EnumerablePartitionerOptions.NoBuffering), Spread(threads), one =>
                {
                    if (TryMake(one))
                        made.Add(one);
                });
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                made.CompleteAdding();
            }
        });
        foreach (var one in made.GetConsumingEnumerable())
            Send(one, gpu);
        failure?.Throw();
    }

    private static ParallelOptions Spread(int threads) => new() { MaxDegreeOfParallelism = threads };

    private static bool TryMake((Picture Picture, float Scale) wanted)
    {
        try
        {
            wanted.Picture.MakeAt(wanted.Scale);
            return true;
        }
        catch (Exception)
        {
            // The picture throws it again when it is drawn, where it is reported with its node.
            return false;
        }
    }

    private static void Send((Picture Picture, float Scale) made, GRContext gpu)
    {
        try
        {
            _ = made.Picture.TextureAt(made.Scale, gpu);
        }
        catch (Exception)
        {
            // As above: drawn, it fails again.
        }
    }

    /// <summary>
    /// Where the image at this scale holds any colour, if it is mostly clear; null when that is not known. It stands for the
    /// image that <see cref="ImageAt"/> gives at that scale only if the sizes agree.
    /// </summary>
    public virtual Ink? InkAt(float scale) => null;

    /// <summary>Whether an image at this scale is there, in memory or on a GPU, without waiting to be made.</summary>
    protected virtual bool IsMadeAt(float scale) => true;

    /// <summary>Makes the image at this scale, on any thread, if it is not there.</summary>
    protected virtual void MakeAt(float scale)
    {
    }

    /// <summary>Does now, on any thread, the work that the first image would otherwise wait for.</summary>
    public virtual void Read()
    {
    }

    /// <summary>Frees the pixels that it can make again from its file, and says whether it held any.</summary>
    public virtual bool GiveUp() => false;

    /// <summary>
    /// Lets go of what it read from its file to make pixels, to be read again when they are next made, unless it holds pixels
    /// now. Says whether it let go.
    /// </summary>
    public virtual bool LetGoOfSource() => true;

    /// <summary>Makes again on another thread the pixels that it gave up, as it is about to be shown.</summary>
    public void Wake()
    {
        if (!IsGivenUp)
            return;
        // It counts as drawn in the next frame, which is to show it.
        Touch(PictureKeeper.Frame + 1);
        ReadAhead.Of(this);
    }

    private void Touch(int frame)
    {
        Volatile.Write(ref lastDrawn, PictureKeeper.Now);
        Volatile.Write(ref lastFrame, frame);
    }

    /// <summary>Whether it gave up pixels that it has not made again yet.</summary>
    public virtual bool IsGivenUp => false;

    /// <summary>The bytes of the pixels that it holds in memory, and not on a GPU.</summary>
    public abstract long BytesInMemory { get; }

    protected abstract SKImage MakeImageAt(float scale);

    /// <summary>By default the pixels themselves, of which the drawing library keeps a copy on the GPU while they live.</summary>
    protected virtual SKImage TextureAt(float scale, GRContext gpu) => MakeImageAt(scale);

    /// <summary>
    /// Sends pixels that can be made again to the GPU, and lets them go, so that they are not held twice. Opaque pixels go
    /// at two bytes a pixel (<see cref="Rgb565"/>), which the software driver keeps as they come: the world's ground and the
    /// maps are opaque. Null when it fails, and the pixels are then kept.
    /// </summary>
    protected static SKImage? Upload(SKImage pixels, GRContext gpu)
    {
        using var halved = Rgb565.Of(pixels);
        if ((halved ?? pixels).ToTextureImage(gpu, mipmapped: false) is not { } texture)
            return null;
        PictureKeeper.Retire(pixels);
        return texture;
    }

    /// <summary>
    /// The texture if it belongs to this GPU. One of another is let go. <paramref name="sentTo"/> is the GPU that it was sent
    /// to or last found on, which spares asking the drawing library in every frame that draws it: a frame of the world asks
    /// for some hundreds of pictures.
    /// </summary>
    protected static SKImage? Current(ref SKImage? texture, ref GRContext? sentTo, GRContext gpu)
    {
        if (texture is null || ReferenceEquals(sentTo, gpu))
            return texture;
        if (texture.IsValid(gpu))
        {
            sentTo = gpu;
            return texture;
        }
        PictureKeeper.Release(texture);
        sentTo = null;
        return texture = null;
    }
}
