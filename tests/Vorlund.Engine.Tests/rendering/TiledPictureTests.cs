using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>Whether pictures go to a GPU holds for every scene of the process, so these run alone, beside the keeper's.</summary>
[Collection(nameof(PictureKeeperTests))]
public sealed class TiledPictureTests : DrawingTest
{
    private const int Width = 50, Height = 30, Side = 16;

    /// <summary>Magnified at a place that is no whole pixel, about its own size, and shrunk by less than half.</summary>
    [Theory]
    [InlineData(500, 300, 13.3f, -7.7f)]
    [InlineData(100, 60, 0, 0)]
    [InlineData(61, 37, 3.1f, 1.9f)]
    public void ATiledPictureDrawsAsTheWholePicture(float width, float height, float x, float y)
    {
        var whole = Png("whole", Encode(Picture(0, 0, Width, Height)));
        var tiled = Tiles("tiled");
        var image = Add(new Image { Sprite = whole }, x, y, width, height);
        using var wanted = Screenshot.Take(0.5f);
        var (wantedOnGpu, _) = OnGpu();
        image.Sprite = tiled;
        using var seen = Screenshot.Take(0.5f);
        var (seenOnGpu, tilesOnGpu) = OnGpu();

        // A step of a channel, where a shrinking sample rounds its place otherwise.
        Assert.True(MostDifference(wanted, seen) <= 1, "On the processor the tiles differ from the whole picture.");
        Assert.True(MostDifference(wantedOnGpu, seenOnGpu) <= 1, "On the GPU the tiles differ from the whole picture.");
        Assert.All(tilesOnGpu, type => Assert.Equal(SKColorType.Rgb565, type));
        wantedOnGpu.Dispose();
        seenOnGpu.Dispose();
    }

    [Fact]
    public void OnlyTheTilesInViewAreDecoded()
    {
        var sprite = Tiles("tiled");
        var window = Add(new RectMask(), width: 200, height: 100);

        // Ten units to a pixel, the window at the picture's upper left: 20 by 10 pixels, of the first two tiles of the first row.
        Add(new Image { Sprite = sprite }, 150, -100, 10 * Width, 10 * Height, window.Node);
        using var _ = Screenshot.Take(0.5f);

        var tiled = (TiledPicture)sprite.Picture;
        var decoded = Enumerable.Range(0, tiled.Rows)
            .SelectMany(row => Enumerable.Range(0, tiled.Columns).Select(column => (column, row)))
            .Where(tile => tiled.Tile(tile.column, tile.row).BytesInMemory > 0);
        Assert.Equal([(0, 0), (1, 0)], decoded);
    }

    [Theory]
    [InlineData("")]
    [InlineData("50 30")]
    [InlineData("50 0 16")]
    [InlineData("50 thirty 16")]
    public void SizesThatAreNotThreeWholeNumbersAreRefused(string sizes)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, sizes);
            Assert.Throws<InvalidDataException>(() => TiledPicture.Read("atlas/bad", file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Draws the scene on a GPU of its own, where opaque pictures go at two bytes a pixel, and reads it back.</summary>
    private static (SKImage Pixels, List<SKColorType> Tiles) OnGpu()
    {
        SceneRenderer.PicturesOnGpu = true;
        try
        {
            using var gpu = new SoftwareGpu();
            using var renderer = new SceneRenderer();
            using var surface = gpu.Surface(0.5f);
            renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
            var tiles = Scene.Current.FindAll<Image>().Select(image => image.Sprite!.Picture).OfType<TiledPicture>()
                .SelectMany(tiled => Enumerable.Range(0, tiled.Columns * tiled.Rows)
                    .Select(index => tiled.Tile(index % tiled.Columns, index / tiled.Columns).ImageAt(1, gpu.Context).ColorType))
                .ToList();
            return (PixelsOf(surface), tiles);
        }
        finally
        {
            SceneRenderer.PicturesOnGpu = false;
        }
    }

    /// <summary>The picture cut as the content cuts it: each tile with a pixel of its neighbours around it, its own at the edge.</summary>
    private Sprite Tiles(string name)
    {
        for (var row = 0; row * Side < Height; row++)
        {
            for (var column = 0; column * Side < Width; column++)
            {
                var (across, down) = (Math.Min(Side, Width - column * Side) + 2, Math.Min(Side, Height - row * Side) + 2);
                Write($"atlas/{name}/{column}_{row}.png", Encode(Picture(column * Side - 1, row * Side - 1, across, down)));
            }
        }
        Write($"atlas/{name}{TiledPicture.Extension}", System.Text.Encoding.ASCII.GetBytes($"{Width} {Height} {Side}\n"));
        return Sprite.Load("atlas/" + name)!;
    }

    /// <summary>Part of a picture of sharp stripes and smooth shades, opaque, clamped at its edges.</summary>
    private static SKBitmap Picture(int left, int top, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var (x, y) = (Math.Clamp(left + column, 0, Width - 1), Math.Clamp(top + row, 0, Height - 1));
                bitmap.SetPixel(column, row, new SKColor(
                    (byte)(x * 255 / (Width - 1)), (byte)((x + 2 * y) % 5 * 60), (byte)(y * 255 / (Height - 1))));
            }
        }
        return bitmap;
    }

    private static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }
}
