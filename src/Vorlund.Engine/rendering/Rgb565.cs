using System.Runtime.CompilerServices;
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
    /// <summary>
    /// A copy at two bytes a pixel of opaque pixels in memory; null for pixels that let anything through or of another form.
    /// Pixels with alpha count as opaque where every one of them is: an SVG is drawn on a surface with alpha, and the city's
    /// ground, which covers its tiles wholly, went to the GPU at four bytes a pixel.
    /// </summary>
    public static SKImage? Of(SKImage image)
    {
        if (image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        using var pixels = image.PeekPixels();
        if (pixels is null || (image.AlphaType != SKAlphaType.Opaque && !IsOpaque(pixels)))
            return null;
        using var halved = Blank(image.Width, image.Height);

        // Each question to the drawing library crosses into it: the spans are taken once, and rows that follow each other
        // without a gap are halved as one.
        var from = pixels.GetPixelSpan();
        var to = halved.GetPixelSpan();
        var (form, fromRow, toRow) = (pixels.ColorType, pixels.RowBytes, halved.RowBytes);
        var (width, rows) = fromRow == 4 * image.Width && toRow == 2 * image.Width
            ? (image.Width * image.Height, 1)
            : (image.Width, image.Height);
        for (var row = 0; row < rows; row++)
            Halve(from.Slice(row * fromRow, 4 * width), MemoryMarshal.Cast<byte, ushort>(to.Slice(row * toRow, 2 * width)), form);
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

    /// <summary>
    /// Pixels of four bytes into two, each channel rounded to its nearest step. The two may lie in the same memory, the two
    /// bytes of a pixel no further on than its four: each is read before it is written over. The overview map alone has
    /// three million pixels, which one at a time held the frame that sent them to the GPU for 13 to 18 ms.
    /// </summary>
    internal static void Halve(ReadOnlySpan<byte> from, Span<ushort> to, SKColorType form)
    {
        var isBgra = form == SKColorType.Bgra8888;
        var pixel = Vector.IsHardwareAccelerated
            ? HalveInVectors(MemoryMarshal.Cast<byte, uint>(from[..(4 * to.Length)]), to, isBgra)
            : 0;
        var (red, blue) = isBgra ? (2, 0) : (0, 2);
        for (var at = 4 * pixel; pixel < to.Length; pixel++, at += 4)
            to[pixel] = (ushort)(Step(from[at + red], 31) << 11 | Step(from[at + 1], 63) << 5 | Step(from[at + blue], 31));
    }

    /// <summary>Whether every pixel of four bytes is opaque: its alpha, the fourth byte in either order, at its largest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool IsOpaque(SKPixmap pixels)
    {
        var all = pixels.GetPixelSpan();
        var (width, rowBytes) = (pixels.Width, pixels.RowBytes);
        var alpha = new Vector<uint>(0xff000000);
        for (var row = 0; row < pixels.Height; row++)
        {
            var line = MemoryMarshal.Cast<byte, uint>(all.Slice(row * rowBytes, 4 * width));
            var at = 0;
            for (; Vector.IsHardwareAccelerated && at + Vector<uint>.Count <= line.Length; at += Vector<uint>.Count)
            {
                if ((new Vector<uint>(line.Slice(at, Vector<uint>.Count)) & alpha) != alpha)
                    return false;
            }
            for (; at < line.Length; at++)
            {
                if ((line[at] & 0xff000000) != 0xff000000)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A channel's nearest step of those up to <paramref name="most"/>.</summary>
    private static int Step(int channel, int most) => ((channel * most) + 127) / 255;

    /// <summary>
    /// As many pixels as fill whole vectors, two at a time, of which it says how many. It runs once for each picture, and
    /// code compiled at first without optimisation calls every operation on a vector: it is optimised from the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int HalveInVectors(ReadOnlySpan<uint> from, Span<ushort> to, bool isBgra)
    {
        var lanes = Vector<uint>.Count;
        var (redShift, blueShift) = isBgra ? (16, 0) : (0, 16);
        var done = 0;
        for (; done + (2 * lanes) <= to.Length; done += 2 * lanes)
        {
            var first = Pack(new Vector<uint>(from.Slice(done, lanes)), redShift, blueShift);
            var second = Pack(new Vector<uint>(from.Slice(done + lanes, lanes)), redShift, blueShift);
            Vector.Narrow(first, second).CopyTo(to.Slice(done, 2 * lanes));
        }
        return done;
    }

    /// <summary>Pixels as the processor reads them, the first byte lowest; each lane's two bytes in its low half.</summary>
    private static Vector<uint> Pack(Vector<uint> pixels, int redShift, int blueShift)
    {
        var channel = new Vector<uint>(0xff);
        var red = Steps(Vector.ShiftRightLogical(pixels, redShift) & channel, 31);
        var green = Steps(Vector.ShiftRightLogical(pixels, 8) & channel, 63);
        var blue = Steps(Vector.ShiftRightLogical(pixels, blueShift) & channel, 31);
        return Vector.ShiftLeft(red, 11) | Vector.ShiftLeft(green, 5) | blue;
    }

    /// <summary>
    /// <see cref="Step"/> in each lane. What is divided by 255 stays below 2^14, where x / 255 is (x + 1 + x / 256) / 256.
    /// </summary>
    private static Vector<uint> Steps(Vector<uint> channel, uint most)
    {
        var scaled = (channel * most) + new Vector<uint>(127);
        return Vector.ShiftRightLogical(scaled + Vector<uint>.One + Vector.ShiftRightLogical(scaled, 8), 8);
    }

    private static SKBitmap Blank(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgb565, SKAlphaType.Opaque));

    /// <summary>An image shares the pixels of an immutable bitmap.</summary>
    private static SKImage Done(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
