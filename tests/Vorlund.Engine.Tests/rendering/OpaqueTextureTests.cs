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
            using var gpu = new SoftwareGpu();
            Assert.Equal(SKColorType.Rgb565, opaque.ImageAt(1, gpu.Context).ColorType);
            Assert.NotEqual(SKColorType.Rgb565, translucent.ImageAt(1, gpu.Context).ColorType);
            Assert.Equal(0, opaque.BytesInMemory);
        }
        finally
        {
            SceneRenderer.PicturesOnGpu = false;
        }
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
