/*
 * Checks the shortcut of drawing a mostly clear picture only in the areas where it has ink. One
 * test draws sprites through Painter.DrawSprite and again as one whole image, with the same
 * ground, placement and tint, and compares the pixels on the processor and on a GPU. The other
 * gives Ink.Of small made-up pictures and checks how many areas it finds, that they hold each dot
 * with its margin, and that they stay apart.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class InkTests : DrawingTest
{
    /// <summary>Streaks scattered over clear ground, as rain is, one of them on the picture's left edge.</summary>
    private const string Streaks = "<g stroke='#fff' stroke-opacity='0.6' stroke-width='3' stroke-linecap='round' fill='none'>"
        + "<path d='M209 160l-8 40M165 349l-8 40M282 516l-8 40M97 528l-8 40M360 68l-8 40M581 208l-8 40M52 43l-8 40"
        + "M486 142l-8 40M500 434l-8 40M122 413l-8 40M590 540l-8 40M1 300v60'/></g>"
        + "<circle cx='420' cy='300' r='40' fill='teal'/>";

    [Theory]
    [InlineData("one thread")]
    [InlineData("the GPU")]
    public void APictureDrawnOnlyWhereItIsInkedShowsThePixelsOfItDrawnWhole(string drawnOn)
    {
        var rain = Svg("rain", Streaks, "width='600' height='600'");
        var dots = Png("dots", Dots());
        using var gpu = drawnOn == "the GPU" ? new SoftwareGpu() : null;
        var viewport = SKRect.Create(540, 960);
        // As wide as the 600 that the rain's file declares, so that each placement's matrix alone
        // moves, shrinks, grows or turns it.
        var area = new SKRect(-300, -300, 300, 300);
        (string How, Sprite Sprite, Matrix4x4 Place, Color Color)[] placements =
        [
            ("moved by a fraction of a pixel", rain, Matrix4x4.CreateTranslation(13.3f, -7.6f, 0), Color.White),
            ("shrunk and tinted", rain, Matrix4x4.CreateScale(0.61f) * Matrix4x4.CreateTranslation(-101.7f, 250.2f, 0), new Color(1, 0.5f, 0.2f, 0.7f)),
            ("grown", rain, Matrix4x4.CreateScale(1.37f) * Matrix4x4.CreateTranslation(40.1f, -300.5f, 0), Color.White),
            ("turned, and so drawn whole", rain, Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(-20.4f, 5.5f, 0), Color.White),
            ("half off the screen", rain, Matrix4x4.CreateTranslation(-520.25f, 800.75f, 0), Color.White),

            // Each pixel of the picture covers some of the surface's, and a smooth sample spreads it over more of them.
            ("a small picture drawn large", dots, Matrix4x4.CreateScale(1.6f) * Matrix4x4.CreateTranslation(7.3f, 3.1f, 0), Color.White),
        ];
        using var painter = new Painter();
        foreach (var (how, sprite, place, color) in placements)
        {
            using var inked = Surface();
            using var whole = Surface();
            Begin(inked);
            // The image and its ink are asked for at one scale, the surface's pixels per unit
            // times the area's width over the sprite's; at different scales the ink's areas would
            // not fit the image.
            var scale = painter.Scale * area.Width / sprite.Size.X;
            var image = sprite.Picture.ImageAt(scale, gpu?.Context);
            var ink = sprite.Picture.InkAt(scale);
            // Without ink the sprite might be drawn whole on both surfaces, and the comparison
            // would pass without having tested the areas.
            Assert.True(ink is { Areas.Length: > 2 } && ink.Width == image.Width, $"{how}: the picture has no ink of its size");
            painter.DrawSprite(sprite, area);

            // The same painter moves on to the second surface, so its ground, placement and tint
            // must be set again before the reference is drawn.
            Begin(whole);
            painter.Canvas.DrawImage(image, area, Painter.Smooth, painter.PictureTint(sprite));

            using var drawn = PixelsOf(inked);
            using var wholly = PixelsOf(whole);

            // On the GPU the drawing library cuts the picture's rectangle to each clip, and its points into the picture
            // come out a rounding apart.
            var most = gpu is null ? 0 : 1;
            Assert.True(MostDifference(drawn, wholly) <= most, $"{how}: the pixels differ by {MostDifference(drawn, wholly)}");

            // Lays a ground that changes across the surface, then starts the frame and sets
            // placement and tint. Both surfaces must go through it alike, as any difference here
            // would show up as one in the sprite.
            void Begin(SKSurface surface)
            {
                using (var ground = new SKPaint())
                {
                    ground.Shader = SKShader.CreateLinearGradient(
                        default, new SKPoint(540, 960), [SKColors.Navy, SKColors.Orange], SKShaderTileMode.Clamp);
                    surface.Canvas.DrawPaint(ground);
                }
                painter.BeginFrame(surface, viewport);
                painter.Place(new PlaneProjection(place * PlaneProjection.ScreenView), default);
                painter.SetLook(color);
            }
        }

        SKSurface Surface() => gpu?.Surface(0.5f) ?? SKSurface.Create(new SKImageInfo(540, 960));
    }

    /// <summary>
    /// In the table, null areas mean that Ink.Of gives no ink at all, while 0 means ink without
    /// areas, as for an empty picture. The first two dots span 10 to 13 and 16 to 18 across; with
    /// two pixels of margin these become 8 to 15 and 14 to 20, which overlap, so three dots give
    /// two areas. The filled square covers 22,500 of 40,000 pixels, over half, and so gets no ink.
    /// </summary>
    [Fact]
    public void OnlyAMostlyClearPictureHasInkAndItsAreasHoldAllOfItWithAMarginApart()
    {
        (string What, int Size, (int X, int Y, int Side)[] Dots, int? Areas)[] pictures =
        [
            ("three dots, two of them close", 200, [(10, 10, 3), (16, 12, 2), (150, 120, 5)], 2),
            ("a dot on an edge", 200, [(0, 90, 4)], 1),
            ("nothing", 200, [], 0),
            ("mostly filled", 200, [(0, 0, 150)], null),
            ("too small to be worth it", 64, [(10, 10, 3)], null),
        ];
        foreach (var (what, size, dots, areas) in pictures)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size, size, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            // An alpha of 40 in 255 is faint, so this also checks that barely visible pixels count
            // as ink.
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(40) };
            foreach (var (x, y, side) in dots)
                surface.Canvas.DrawRect(x, y, side, side, paint);
            using var image = surface.Snapshot();
            var ink = Ink.Of(image);
            Assert.True(areas == ink?.Areas.Length, $"{what}: {ink?.Areas.Length} areas");
            foreach (var (x, y, side) in dots.Where(_ => ink is not null))
            {
                // Two pixels of clear ground all round each dot.
                var around = new SKRectI(x - 2, y - 2, x + side + 2, y + side + 2);
                // For the dot at (0, 90) the margin runs from -2 to 6 across, so its area has to
                // reach past the picture's left edge.
                Assert.True(ink!.Areas.ToArray().Any(inked => inked.Contains(around)), $"{what}: the dot at ({x}, {y}) lies outside its area");
            }
            // Takes each pair of areas once. Where two overlapped, drawing them one after the
            // other would lay translucent pixels down twice; areas that merely touch do not count
            // as overlapping.
            for (var first = 0; first < (ink?.Areas.Length ?? 0); first++)
            {
                for (var second = first + 1; second < ink!.Areas.Length; second++)
                    Assert.False(ink.Areas[first].IntersectsWith(ink.Areas[second]), $"{what}: areas overlap");
            }
        }
    }

    /// <summary>A PNG of 120 pixels on a side, clear but for a few soft dots.</summary>
    private static byte[] Dots()
    {
        // The dot at (3, 110) has a radius of 3 and so touches the left edge, and some centres lie
        // on half pixels, which gives the dots differing soft rims.
        using var surface = SKSurface.Create(new SKImageInfo(120, 120, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = SKColors.Yellow.WithAlpha(200), IsAntialias = true };
        foreach (var (x, y) in new[] { (20.5f, 30f), (60f, 60.5f), (100f, 15f), (3f, 110f) })
            surface.Canvas.DrawCircle(x, y, 3, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
