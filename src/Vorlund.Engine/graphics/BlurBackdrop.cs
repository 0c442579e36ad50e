using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>Fills its rectangle with a blurred picture of what lay behind it when it was first drawn.</summary>
public sealed class BlurBackdrop : Graphic
{
    private const int PictureWidth = 270;

    private SKImage? picture;

    /// <summary>In design units.</summary>
    public float Radius { get; set => SetShown(ref field, value); } = 14;

    internal override Rect? DrawnArea => Node.Rect;

    internal override bool ReadsSurface => picture is null;

    /// <summary>Drops the picture. If the backdrop is drawn again, it takes a new one.</summary>
    public void Release()
    {
        picture?.Dispose();
        picture = null;
        SetChanged();
    }

    protected override void OnDestroy() => Release();

    internal override void Draw(Painter painter)
    {
        picture ??= Capture(painter);
        if (picture is null)
            return;
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(Node.Rect.ToSkia());
        canvas.ResetMatrix();
        canvas.DrawImage(picture, painter.Viewport, Painter.Smooth, painter.PictureTint());
        canvas.Restore();
    }

    private SKImage? Capture(Painter painter)
    {
        var viewport = SKRectI.Round(painter.Viewport);
        using var screen = painter.Surface.Context is null ? painter.Surface.Snapshot(viewport) : null;
        using var pixels = screen is null ? Read(painter.Surface, viewport) : screen.ToRasterImage();
        if (pixels is null)
            return null;
        var area = SKRect.Create(PictureWidth, PictureWidth * pixels.Height / pixels.Width);
        using var small = SKSurface.Create(new SKImageInfo((int)area.Width, (int)area.Height));
        small.Canvas.DrawImage(pixels, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var sharp = small.Snapshot();

        var sigma = Radius * PictureWidth / Screen.Width;
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, area);
        using var paint = new SKPaint { ImageFilter = blur };
        small.Canvas.DrawImage(sharp, area, Painter.Smooth, paint);
        return small.Snapshot();
    }

    /// <summary>
    /// The pixels of a GPU's surface within the viewport, read straight into memory: a snapshot would first copy them into
    /// a texture of its own, 3.5 MB at 720 x 1280 beside the pixels read from it, which the drawing library then keeps
    /// among its spare textures until it is told to let go of those unused.
    /// </summary>
    private static SKImage? Read(SKSurface surface, SKRectI viewport)
    {
        var info = new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        if (!surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, viewport.Left, viewport.Top))
            return null;

        // Made immutable, the image shares the bitmap's pixels rather than copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
