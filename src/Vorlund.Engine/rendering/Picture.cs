using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The pixels behind a sprite.</summary>
internal abstract class Picture
{
    /// <summary>An image that is sharp at this many pixels to a design unit, as far as the source allows.</summary>
    public abstract SKImage ImageAt(float scale);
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
