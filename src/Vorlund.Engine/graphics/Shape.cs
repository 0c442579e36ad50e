using SkiaSharp;

namespace Vorlund.Engine;

public enum ShapeKind
{
    /// <summary>A rectangle with its upper left and lower right corners cut off.</summary>
    Chamfered,

    /// <summary>A rectangle with all four corners cut off.</summary>
    Octagon,
    Rounded,
    Ellipse,
}

public enum GradientKind { Vertical, Horizontal, Radial }

/// <summary>A panel, button face or disc that is sharp at any size. <see cref="Visual.Color"/> multiplies all its colours.</summary>
public class Shape : FilledGraphic
{
    private const float HighlightWidth = 3;

    private Cached<(ShapeKind, float, SKRect), SKPath> outline;
    private Cached<(ShapeKind, float, SKRect), SKPath> borderLine;
    private Cached<(GradientKind, SKColorF, SKColorF, SKRect), SKShader> gradient;

    public ShapeKind Kind { get; set => SetShown(ref field, value); }

    /// <summary>The radius of a rounded corner or the length of a cut one; at most half the shorter side counts.</summary>
    public float Corner { get; set => SetShown(ref field, value); }

    /// <summary>The colour inside; with a gradient, that at the top, the left or the centre.</summary>
    public Color Fill { get; set => SetShown(ref field, value); } = Color.White;

    /// <summary>The other end of the gradient; null for a solid fill.</summary>
    public Color? FillEnd { get; set => SetShown(ref field, value); }

    public GradientKind Gradient { get; set => SetShown(ref field, value); }

    public Color Border { get; set => SetShown(ref field, value); } = Color.Clear;

    /// <summary>The border lies inside the rectangle.</summary>
    public float BorderWidth { get; set => SetShown(ref field, value); } = 2;

    /// <summary>The colour of a thin line of light under the top edge.</summary>
    public Color Highlight { get; set => SetShown(ref field, value); } = Color.Clear;

    /// <summary>The band between its corners, the wider of the two, for a fill that is opaque all over.</summary>
    internal override Rect? OpaqueArea
    {
        get
        {
            var rect = Node.Rect;
            if (FillAmount < 1 || Kind == ShapeKind.Ellipse || Fill.A < 1 || FillEnd is { A: < 1 } || rect.IsEmpty)
                return null;
            var corner = Math.Min(Math.Max(Corner, 0), Math.Min(rect.Width, rect.Height) / 2);
            return rect.Width >= rect.Height
                ? new Rect(rect.X, rect.Y + corner, rect.Width, rect.Height - 2 * corner)
                : new Rect(rect.X + corner, rect.Y, rect.Width - 2 * corner, rect.Height);
        }
    }

    internal override bool DrawsPictures => false;

    internal override int DrawKind => ((int)Kind << 2) | (FillEnd is null ? 0 : 1) | (Border.A > 0 ? 2 : 0);

    /// <summary>Null for a plain rectangle.</summary>
    internal SKPath? Outline(SKRect area) =>
        Corner <= 0 && Kind != ShapeKind.Ellipse ? null : outline.Get((Kind, Corner, area), Trace);

    private protected override void DrawWhole(Painter painter, SKRect area)
    {
        if (FillEnd is { } end)
            DrawOutline(painter, area, GradientPaint(painter, area, end));
        else if (Fill.A > 0)
            DrawOutline(painter, area, painter.Solid(Fill));

        var borderWidth = Border.A > 0 ? BorderWidth : 0;
        if (Highlight.A > 0 && Kind != ShapeKind.Ellipse)
            DrawHighlight(painter, area, borderWidth);
        if (borderWidth > 0)
        {
            var middle = SKRect.Inflate(area, -borderWidth / 2, -borderWidth / 2);
            var corner = Math.Max(0, Corner - borderWidth * (Kind == ShapeKind.Rounded ? 0.5f : 0.3f));
            painter.Canvas.DrawPath(borderLine.Get((Kind, corner, middle), Trace), painter.Stroke(Border, borderWidth));
        }
    }

    private SKPaint GradientPaint(Painter painter, SKRect area, Color end)
    {
        var (from, to) = (Fading(Fill, end), Fading(end, Fill));
        return painter.TryLook(ref from, ref to)
            ? painter.Looked(gradient.Get((Gradient, from, to, area), Blend))
            : painter.Shaded(gradient.Get((Gradient, from, to, area), Blend));

        // A clear end takes the hue of the other, or the blend would pass through black.
        static SKColorF Fading(Color color, Color other) => color.A > 0 ? color.ToSkia() : other.ToSkia().WithAlpha(0);
    }

    private void DrawOutline(Painter painter, SKRect area, SKPaint paint)
    {
        if (Outline(area) is { } path)
            painter.Canvas.DrawPath(path, paint);
        else
            painter.Canvas.DrawRect(area, paint);
    }

    private void DrawHighlight(Painter painter, SKRect area, float borderWidth)
    {
        var corner = Math.Max(borderWidth, Fitted(Corner, area));
        var top = area.Top + borderWidth;
        var right = area.Right - (Kind == ShapeKind.Chamfered ? borderWidth : corner);
        painter.Canvas.DrawRect(new SKRect(area.Left + corner, top, right, top + HighlightWidth), painter.Solid(Highlight));
    }

    private static float Fitted(float corner, SKRect area) => Math.Min(corner, Math.Min(area.Width, area.Height) / 2);

    private static SKPath Trace((ShapeKind Kind, float Corner, SKRect Area) shape)
    {
        var area = shape.Area;
        var corner = Fitted(shape.Corner, area);
        using var path = new SKPathBuilder();
        if (shape.Kind == ShapeKind.Ellipse)
            path.AddOval(area);
        else if (shape.Kind == ShapeKind.Rounded)
            path.AddRoundRect(area, corner, corner);
        else
            path.AddPoly(CutCorners(area, corner, shape.Kind == ShapeKind.Octagon ? corner : 0));
        return path.Detach();
    }

    private static SKPoint[] CutCorners(SKRect area, float cut, float otherCut) =>
    [
        new(area.Left, area.Top + cut), new(area.Left + cut, area.Top),
        new(area.Right - otherCut, area.Top), new(area.Right, area.Top + otherCut),
        new(area.Right, area.Bottom - cut), new(area.Right - cut, area.Bottom),
        new(area.Left + otherCut, area.Bottom), new(area.Left, area.Bottom - otherCut),
    ];

    private static SKShader Blend((GradientKind Kind, SKColorF From, SKColorF To, SKRect Area) blend)
    {
        var area = blend.Area;
        SKColorF[] colors = [blend.From, blend.To];
        if (blend.Kind == GradientKind.Radial)
        {
            var ellipse = SKMatrix.CreateScaleTranslation(area.Width / 2, area.Height / 2, area.MidX, area.MidY);
            return SKShader.CreateRadialGradient(default, 1, colors, null, null, SKShaderTileMode.Clamp, ellipse);
        }
        var end = blend.Kind == GradientKind.Vertical ? new SKPoint(area.Left, area.Bottom) : new SKPoint(area.Right, area.Top);
        return SKShader.CreateLinearGradient(area.Location, end, colors, null, SKShaderTileMode.Clamp);
    }
}
