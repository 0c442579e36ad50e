using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The pixels behind a sprite.</summary>
internal abstract class Picture
{
    /// <summary>An image that is sharp at this many pixels to a design unit, as far as the source allows.</summary>
    public abstract SKImage ImageAt(float scale);

    /// <summary>Does now, on any thread, the work that the first image would otherwise wait for.</summary>
    public virtual void Read()
    {
    }
}

/// <summary>A PNG file, decoded when it is first needed.</summary>
internal sealed class BitmapFile(string file) : Picture
{
    private readonly Lazy<BitmapPicture> decoded = new(() => BitmapPicture.Decode(File.ReadAllBytes(file)) ?? throw NoPicture(file));

    public static Vector2 SizeOf(string file) =>
        SKBitmap.DecodeBounds(file) is { IsEmpty: false } info ? new Vector2(info.Width, info.Height) : throw NoPicture(file);

    public override SKImage ImageAt(float scale) => decoded.Value.ImageAt(scale);

    public override void Read() => _ = decoded.Value;

    private static InvalidDataException NoPicture(string file) => new($"{file} is not a picture.");
}

internal sealed class BitmapPicture(SKImage image) : Picture
{
    private const int LargestSide = 8192;

    public Vector2 Size => new(image.Width, image.Height);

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

    public override SKImage ImageAt(float scale) => image;
}
