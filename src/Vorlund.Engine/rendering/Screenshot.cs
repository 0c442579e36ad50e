/*
 * Draws the current scene on an offscreen surface in Take, which ToPng encodes and Save writes to
 * disk.
 */
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>Pictures of the current scene, drawn without a window. The scale is in pixels to a design unit.</summary>
public static class Screenshot
{
    public static void Save(string file, float scale = 1)
    {
        // The path is made full first, so that a bare file name still has a folder to name.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, ToPng(scale));
    }

    public static byte[] ToPng(float scale = 1)
    {
        using var image = Take(scale);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return png!.ToArray();
    }

    /// <summary>
    /// The snapshot outlives the surface disposed here, and is the caller's to dispose.
    /// </summary>
    internal static SKImage Take(float scale)
    {
        var size = new SKImageInfo((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        using var surface = SKSurface.Create(size);
        using var renderer = new SceneRenderer();
        renderer.Draw(surface, size.Rect);
        return surface.Snapshot();
    }
}
