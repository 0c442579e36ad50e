using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>Whether pictures go to a GPU holds for every scene of the process, so these run alone, beside the keeper's.</summary>
[Collection(nameof(PictureKeeperTests))]
public sealed class OpaqueTextureTests : DrawingTest
{
    private static readonly Color Dark = Color.FromRgb(0x070307), Sand = Color.FromRgb(0xc87828), Slate = Color.FromRgb(0x0d1722);

    /// <summary>Each picture is drawn in quarters of colours that lose most to steps cut off rather than rounded.</summary>
    private static readonly (float X, float Y, Color Color)[] Quartered =
    [
        (-350, 50, Dark), (-250, 50, Sand), (-350, -50, Slate), (-250, -50, Color.White),
        (250, 50, Dark), (350, 50, Sand), (250, -50, Slate), (350, -50, Color.White),
    ];


    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOpaquePictureLiesOnTheGpuAtTwoBytesAPixelAndATranslucentOneAtFour(bool picturesOnGpu)
    {
        SceneRenderer.PicturesOnGpu = picturesOnGpu;
        try
        {
            var opaque = Add(new Image { Sprite = Png("opaque", Quarters(SKAlphaType.Opaque)) }, x: -300).Sprite!.Picture;
            var translucent = Add(new Image { Sprite = Png("translucent", Quarters(SKAlphaType.Premul)) }, x: 300).Sprite!.Picture;

            // Where the window draws on a GPU, an opaque file is decoded at the two bytes a pixel of its texture.
            opaque.Read();
            translucent.Read();
            Assert.Equal((picturesOnGpu ? 2 : 4) * 64 * 64, opaque.BytesInMemory);
            Assert.Equal(4 * 64 * 64, translucent.BytesInMemory);
            if (picturesOnGpu)
                AssertPixels(Quartered);

            AssertPixelsOnGpu(Quartered);
            AssertSentAtTwoBytesAndFour(opaque, translucent);
        }
        finally
        {
            SceneRenderer.PicturesOnGpu = false;
        }
    }

    /// <summary>An SVG is drawn on a surface with alpha: one that covers its whole canvas is opaque all the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnSvgOpaqueAllOverLiesOnTheGpuAtTwoBytesAPixelAndOneWithAClearCornerAtFour(bool picturesOnGpu)
    {
        SceneRenderer.PicturesOnGpu = picturesOnGpu;
        try
        {
            const string Body = "<rect x='50' y='10' width='40' height='80' fill='#c87828'/><circle cx='30' cy='50' r='20' fill='#0d1722'/>";
            var covered = Add(new Image { Sprite = Svg("covered", "<rect width='100' height='100' fill='#070307'/>" + Body) }, x: -300)
                .Sprite!.Picture;
            var cornered = Add(new Image { Sprite = Svg("cornered", "<rect width='99' height='100' fill='#070307'/>" + Body) }, x: 300)
                .Sprite!.Picture;

            // Made for a window on a GPU, the opaque one lies in memory at two bytes a pixel until it is sent.
            covered.Read();
            cornered.Read();
            _ = covered.ImageAt(1);
            _ = cornered.ImageAt(1);
            Assert.Equal((picturesOnGpu ? 2 : 4) * 100 * 100, covered.BytesInMemory);
            Assert.Equal(4 * 100 * 100, cornered.BytesInMemory);

            AssertSentAtTwoBytesAndFour(covered, cornered);
        }
        finally
        {
            SceneRenderer.PicturesOnGpu = false;
        }
    }

    [Fact]
    public void APictureSentToAClosedWindowsGpuIsSentAgainToTheNextAndKeptThere()
    {
        var picture = Add(new Image { Sprite = Png("moved", Quarters(SKAlphaType.Premul)) }).Sprite!.Picture;
        SKImage first;
        using (var gpu = new SoftwareGpu())
        {
            first = picture.ImageAt(1, gpu.Context);
            Assert.Same(first, picture.ImageAt(1, gpu.Context));
        }

        using var next = new SoftwareGpu();
        var again = picture.ImageAt(1, next.Context);
        Assert.NotSame(first, again);
        Assert.True(again.IsTextureBacked && again.IsValid(next.Context));
        Assert.Same(again, picture.ImageAt(1, next.Context));
    }

    [Fact]
    public void EachChannelTakesItsNearestStep()
    {
        var values = Enumerable.Range(0, 256).Select(value => (byte)value).ToArray();
        var rows = values.SelectMany(value => new byte[] { value, value, value, 255 }).ToArray();
        var halved = new ushort[values.Length];
        Rgb565.Halve(rows, halved, SKColorType.Rgba8888);
        foreach (var (value, pixel) in values.Zip(halved))
        {
            // Read back as the GPU reads it: each step as a share of its largest.
            var (red, green, blue) = (Back(pixel >> 11, 31), Back((pixel >> 5) & 63, 63), Back(pixel & 31, 31));
            Assert.True(Math.Abs(red - value) <= 4 && Math.Abs(blue - value) <= 4 && Math.Abs(green - value) <= 2,
                $"{value} came back as {red}, {green}, {blue}.");
        }

        static int Back(int step, int most) => (int)Math.Round(step * 255.0 / most);
    }

    /// <summary>
    /// Rows long and short, so that whole vectors and the pixels after them are both halved, in either order of the channels,
    /// and in the memory that they are read from, as a decoded file is.
    /// </summary>
    [Theory]
    [InlineData(SKColorType.Rgba8888, 3)]
    [InlineData(SKColorType.Rgba8888, 1001)]
    [InlineData(SKColorType.Bgra8888, 1001)]
    public void EveryPixelOfARowIsHalvedAsItsOwnChannelsSay(SKColorType form, int length)
    {
        var random = new Random(length);
        var rows = new byte[4 * length];
        random.NextBytes(rows);
        var (red, blue) = form == SKColorType.Bgra8888 ? (2, 0) : (0, 2);
        var expected = Enumerable.Range(0, length).Select(pixel => (ushort)(
            Nearest(rows[(4 * pixel) + red], 31) << 11 | Nearest(rows[(4 * pixel) + 1], 63) << 5 | Nearest(rows[(4 * pixel) + blue], 31)))
            .ToArray();

        var halved = new ushort[length];
        Rgb565.Halve(rows, halved, form);
        Assert.Equal(expected, halved);

        Rgb565.Halve(rows, MemoryMarshal.Cast<byte, ushort>(rows.AsSpan())[..length], form);
        Assert.Equal(expected, MemoryMarshal.Cast<byte, ushort>(rows.AsSpan())[..length].ToArray());

        static int Nearest(byte channel, int most) => (int)Math.Round(channel * most / 255.0, MidpointRounding.AwayFromZero);
    }

    /// <summary>Rows with bytes after them are halved one by one; rows without, as one.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void ACopyAtTwoBytesHoldsEachRowOfThePicture(int gap)
    {
        const int Width = 37, Height = 5;
        var rowBytes = (4 * Width) + gap;
        var bytes = new byte[rowBytes * Height];
        new Random(gap).NextBytes(bytes);
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), rowBytes);
            using var halved = Rgb565.Of(image)!;
            using var pixels = halved.PeekPixels();
            for (var row = 0; row < Height; row++)
            {
                var expected = new ushort[Width];
                Rgb565.Halve(bytes.AsSpan(row * rowBytes, 4 * Width), expected, SKColorType.Bgra8888);
                var shown = MemoryMarshal.Cast<byte, ushort>(pixels.GetPixelSpan().Slice(row * pixels.RowBytes, 2 * Width));
                Assert.Equal(expected, shown.ToArray());
            }
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Sent to a GPU, the opaque picture lies there at two bytes a pixel, and no longer in memory; the other at four.</summary>
    private static void AssertSentAtTwoBytesAndFour(Picture opaque, Picture translucent)
    {
        using var gpu = new SoftwareGpu();
        Assert.Equal(SKColorType.Rgb565, opaque.ImageAt(1, gpu.Context).ColorType);
        Assert.NotEqual(SKColorType.Rgb565, translucent.ImageAt(1, gpu.Context).ColorType);
        Assert.Equal(0, opaque.BytesInMemory);
    }

    private static byte[] Quarters(SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, alpha));
        using (var canvas = new SKCanvas(bitmap))
        {
            Color[] colours = [Dark, Sand, Slate, Color.White];
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            foreach (var (index, colour) in colours.Index())
            {
                paint.Color = new SKColor(colour.Argb);
                canvas.DrawRect(SKRect.Create(index % 2 * 32, index / 2 * 32, 32, 32), paint);
            }

            // One clear pixel in a corner makes the file one with alpha.
            paint.Color = SKColors.Transparent;
            if (alpha != SKAlphaType.Opaque)
                canvas.DrawRect(SKRect.Create(0, 0, 1, 1), paint);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
