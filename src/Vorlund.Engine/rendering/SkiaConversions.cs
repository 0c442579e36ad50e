using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>Into the painter's terms, in which y runs down.</summary>
internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    public static SKColor ToSkia(this Color color) => new(color.Argb);
}
