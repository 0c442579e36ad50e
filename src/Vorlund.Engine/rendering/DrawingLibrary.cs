using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>The drawing library's own start, which all that draws or makes pixels waits for once.</summary>
internal static class DrawingLibrary
{
    private static readonly Lazy<bool> Started = new(() =>
    {
        // Reads what the processor can do and chooses the fastest of its stages for it. Without this the library draws on
        // the processor with those that any 64-bit processor has: the world's frame took a third longer to draw.
        SKGraphics.Init();
        return true;
    });

    public static void Start() => _ = Started.Value;
}
