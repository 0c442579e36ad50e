using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>Pixels made at run time. Nothing could make them again, so they are kept.</summary>
internal sealed class BitmapPicture(SKImage image) : Picture, IDisposable
{
    private const int LargestSide = 8192;

    private readonly Lazy<Ink?> ink = new(() => Ink.Of(image));

    public Vector2 Size => new(image.Width, image.Height);

    public SKImage Image => image;

    public override long BytesInMemory => image.Info.BytesSize64;

    public override Ink? InkAt(float scale) => ink.Value;

    public static BitmapPicture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return Decode(data, forGpu: false);
    }

    /// <summary>
    /// Reads the file in the drawing library, whose copy goes once it is decoded: one read into an array would lie among the
    /// collector's large objects until its next full collection, and the world's ground alone reads some two megabytes.
    /// </summary>
    /// <param name="forGpu">An opaque file is decoded at the two bytes a pixel of the texture that it is sent as.</param>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static BitmapPicture? Decode(string file, bool forGpu = false)
    {
        using var data = SKData.Create(file) ?? throw new IOException($"{file} cannot be read.");
        return Decode(data, forGpu);
    }

    private static BitmapPicture? Decode(SKData data, bool forGpu)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide)
            return null;
        if (forGpu && codec.Info.AlphaType == SKAlphaType.Opaque)
            return Rgb565.Decode(codec) is { } halved ? new BitmapPicture(halved) : null;
        using var bitmap = SKBitmap.Decode(codec, Drawable(codec.Info));

        // An image shares the pixels of an immutable bitmap.
        bitmap?.SetImmutable();
        return bitmap is null ? null : new BitmapPicture(SKImage.FromBitmap(bitmap));
    }

    public static BitmapPicture FromPixels(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, info.BytesSize);
        using var given = SKImage.FromPixelCopy(info, rgba);
        using var bitmap = new SKBitmap(Drawable(info));
        if (!given.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
            throw new InvalidOperationException("The pixels could not be converted.");
        bitmap.SetImmutable();
        return new BitmapPicture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Pixels in the order of the processor's own surfaces, with their colours multiplied by their alpha, so that drawing
    /// them does neither again for every pixel of every frame.
    /// </summary>
    private static SKImageInfo Drawable(SKImageInfo info) => new(
        info.Width, info.Height, SKImageInfo.PlatformColorType,
        info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    public void Dispose() => image.Dispose();

    protected override SKImage MakeImageAt(float scale) => image;
}
