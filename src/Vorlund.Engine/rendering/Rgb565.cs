using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Opaque pixels at two bytes each: five bits of red and of blue and six of green, each the step nearest the colour. The
/// GPU holds an opaque picture so, at half the bytes; on the processor pictures keep the four bytes of its surfaces, which
/// they draw without converting.
/// </summary>
internal static class Rgb565
{
    /// <summary>A copy at two bytes a pixel of opaque pixels in memory; null for pixels with alpha or of another form.</summary>
    public static SKImage? Of(SKImage image)
    {
        if (image.AlphaType != SKAlphaType.Opaque || image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        using var pixels = image.PeekPixels();
        if (pixels is null)
            return null;
        using var halved = Blank(image.Width, image.Height);
        for (var row = 0; row < image.Height; row++)
            Halve(pixels.GetPixelSpan().Slice(row * pixels.RowBytes, 4 * image.Width), Row(halved, row), pixels.ColorType);
        return Done(halved);
    }

    /// <summary>
    /// Decodes an opaque file at two bytes a pixel. The drawing library's own decoding to that form cuts each channel off
    /// at its step, which darkens by up to seven, so the file is decoded at four bytes a pixel and halved where it lies,
    /// and the second half of its pages goes back: it never lies at four beside its two.
    /// </summary>
    public static SKImage? Decode(SKCodec codec)
    {
        var whole = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = Marshal.AllocHGlobal((nint)whole.BytesSize64);
        try
        {
            if (codec.GetPixels(whole, pixels) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return null;

            // A pixel's two bytes land no further than where its four began, so each is read before it is written over.
            using (var decoded = new SKPixmap(whole, pixels, whole.RowBytes))
            {
                var bytes = decoded.GetPixelSpan();
                Halve(bytes, MemoryMarshal.Cast<byte, ushort>(bytes)[..(whole.Width * whole.Height)], SKColorType.Rgba8888);
            }

            var halved = new SKImageInfo(whole.Width, whole.Height, SKColorType.Rgb565, SKAlphaType.Opaque);
            pixels = Marshal.ReAllocHGlobal(pixels, (nint)halved.BytesSize64);
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(halved, pixels, halved.RowBytes, (address, _) => Marshal.FreeHGlobal(address)))
                return null;
            pixels = 0;
            return Done(bitmap);
        }
        finally
        {
            if (pixels != 0)
                Marshal.FreeHGlobal(pixels);
        }
    }

    /// <summary>One row of four bytes a pixel into two, each channel rounded to its nearest step.</summary>
    internal static void Halve(ReadOnlySpan<byte> from, Span<ushort> to, SKColorType form)
    {
        var (red, blue) = form == SKColorType.Bgra8888 ? (2, 0) : (0, 2);
        for (var (pixel, at) = (0, 0); pixel < to.Length; pixel++, at += 4)
        {
            to[pixel] = (ushort)((((from[at + red] * 31) + 127) / 255 << 11)
                | (((from[at + 1] * 63) + 127) / 255 << 5)
                | (((from[at + blue] * 31) + 127) / 255));
        }
    }

    private static SKBitmap Blank(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgb565, SKAlphaType.Opaque));

    private static Span<ushort> Row(SKBitmap bitmap, int row) =>
        MemoryMarshal.Cast<byte, ushort>(bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, 2 * bitmap.Width));

    /// <summary>An image shares the pixels of an immutable bitmap.</summary>
    private static SKImage Done(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
