using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The pixels behind a sprite.</summary>
internal abstract class Picture
{
    private double lastDrawn;

    /// <summary>When it was last drawn, in the seconds of <see cref="PictureKeeper"/>.</summary>
    public double LastDrawn => Volatile.Read(ref lastDrawn);

    /// <summary>Whether <see cref="PictureKeeper"/> counts it among those with pixels. Only the keeper sets it, under its lock.</summary>
    public bool IsHeld { get; set; }

    /// <summary>An image that is sharp at this many pixels to a design unit, as far as the source allows.</summary>
    public SKImage ImageAt(float scale)
    {
        Volatile.Write(ref lastDrawn, PictureKeeper.Now);
        return MakeImageAt(scale);
    }

    /// <summary>Does now, on any thread, the work that the first image would otherwise wait for.</summary>
    public virtual void Read()
    {
    }

    /// <summary>Frees the pixels that it can make again from its file, and says whether it held any.</summary>
    public virtual bool GiveUp() => false;

    /// <summary>Makes again on another thread the pixels that it gave up, as it is about to be shown.</summary>
    public void Wake()
    {
        if (!IsGivenUp)
            return;
        Volatile.Write(ref lastDrawn, PictureKeeper.Now);
        ReadAhead.Of(this);
    }

    /// <summary>Whether it gave up pixels that it has not made again yet.</summary>
    public virtual bool IsGivenUp => false;

    protected abstract SKImage MakeImageAt(float scale);
}

/// <summary>A PNG file, decoded when it is first needed, and again after it has been given up.</summary>
internal sealed class BitmapFile(string file) : Picture
{
    private readonly Lock decoding = new();
    private BitmapPicture? decoded;
    private volatile bool isGivenUp;

    public static Vector2 SizeOf(string file) =>
        SKBitmap.DecodeBounds(file) is { IsEmpty: false } info ? new Vector2(info.Width, info.Height) : throw NoPicture(file);

    public override void Read() => _ = Decoded();

    public override bool GiveUp()
    {
        lock (decoding)
        {
            if (decoded is null)
                return false;
            decoded.Dispose();
            decoded = null;
            isGivenUp = true;
            return true;
        }
    }

    public override bool IsGivenUp => isGivenUp;

    protected override SKImage MakeImageAt(float scale) => Decoded().Image;

    private BitmapPicture Decoded()
    {
        lock (decoding)
        {
            if (decoded is not null)
                return decoded;
            decoded = BitmapPicture.Decode(File.ReadAllBytes(file)) ?? throw NoPicture(file);
            isGivenUp = false;
            PictureKeeper.Holds(this);
            return decoded;
        }
    }

    private static InvalidDataException NoPicture(string file) => new($"{file} is not a picture.");
}

/// <summary>Pixels made at run time. Nothing could make them again, so they are kept.</summary>
internal sealed class BitmapPicture(SKImage image) : Picture, IDisposable
{
    private const int LargestSide = 8192;

    public Vector2 Size => new(image.Width, image.Height);

    public SKImage Image => image;

    public static BitmapPicture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide)
            return null;
        using var bitmap = SKBitmap.Decode(codec);

        // An image shares the pixels of an immutable bitmap.
        bitmap?.SetImmutable();
        return bitmap is null ? null : new BitmapPicture(SKImage.FromBitmap(bitmap));
    }

    public static BitmapPicture FromPixels(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, info.BytesSize);
        return new BitmapPicture(SKImage.FromPixelCopy(info, rgba));
    }

    public void Dispose() => image.Dispose();

    protected override SKImage MakeImageAt(float scale) => image;
}
