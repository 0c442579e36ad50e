using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Keeps the drawing of each SVG file that has been read, in a folder of the host's, so that a later start reads the
/// drawing instead of the file: reading the SVG files took a start about a second on all threads, and allocated more than
/// anything else that it does. A drawing is kept for the file's path, and read only while the file has the length and the
/// time of its last change that it had, and the drawing library is the one that kept it; otherwise the file is read.
/// </summary>
public static class KeptDrawings
{
    private const string Extension = ".drawing";

    /// <summary>Tells a kept drawing from other files, and from those of another way of keeping.</summary>
    private const int Mark = 0x31445256;

    private static readonly string LibraryVersion = $"{SkiaSharpVersion.Native}/{typeof(SKPicture).Assembly.GetName().Version}";

    /// <summary>The folder; none, and nothing is kept, until the host gives one.</summary>
    public static string? Folder { get; set; }

    /// <summary>
    /// Keeps the drawing of each file that has none kept as it is now, as reading each would: for a folder that is to be
    /// read as a program reads it at a later start. A file that cannot be read is left to fail where it is drawn.
    /// </summary>
    public static void Fill(IEnumerable<string> files) =>
        Parallel.ForEach(files, file =>
        {
            try
            {
                VectorPicture.Parse(file)?.Dispose();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // Drawn, it fails there again and is reported with its node.
            }
        });

    /// <summary>The drawing kept for the file as it is now; null when there is none.</summary>
    internal static SKPicture? Read(string file)
    {
        if (PathOf(file) is not { } kept || !File.Exists(kept))
            return null;
        try
        {
            long start;
            using (var reader = new BinaryReader(File.OpenRead(kept), Encoding.UTF8))
            {
                if (reader.ReadInt32() != Mark || reader.ReadString() != Stamp(file))
                    return null;
                start = reader.BaseStream.Position;
            }

            // Read by the drawing library, whose copy goes once it is read: one array of the file would lie among the
            // collector's large objects until its next full collection.
            using var data = SKData.Create(kept) ?? throw new IOException($"{kept} cannot be read.");
            using var drawing = data.Subset((ulong)start, (ulong)(data.Size - start));
            return SKPicture.Deserialize(drawing);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps the drawing made from the file, unless it would not draw the same read back: the library reads some gradients
    /// back a little otherwise. A folder that cannot be written keeps nothing.
    /// </summary>
    internal static void Keep(string file, SKPicture drawing)
    {
        if (PathOf(file) is not { } kept)
            return;
        using var data = drawing.Serialize();
        using (var back = SKPicture.Deserialize(data))
        {
            if (back is null || !DrawsAlike(drawing, back))
                return;
        }
        var written = $"{kept}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            using (var stream = File.Create(written))
            {
                using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Mark);
                    writer.Write(Stamp(file));
                }
                data.SaveTo(stream);
            }
            // Whoever reads it meanwhile finds the old drawing or the new one, whole.
            File.Move(written, kept, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Forget(written);
        }
    }

    private static void Forget(string written)
    {
        try
        {
            File.Delete(written);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing was written where nothing can be.
        }
    }

    /// <summary>Whether the two draw the same pixels, drawn small: where a drawing read back differs, it does so at any size.</summary>
    private static bool DrawsAlike(SKPicture drawing, SKPicture back)
    {
        const float Side = 96;
        var bounds = drawing.CullRect;
        if (back.CullRect != bounds || bounds.IsEmpty)
            return false;
        var scale = Side / Math.Max(bounds.Width, bounds.Height);
        var info = new SKImageInfo(Math.Max(1, (int)(bounds.Width * scale)), Math.Max(1, (int)(bounds.Height * scale)));
        return Pixels(drawing).AsSpan().SequenceEqual(Pixels(back));

        byte[] Pixels(SKPicture picture)
        {
            using var surface = SKSurface.Create(info);
            surface.Canvas.Scale(scale);
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            surface.Canvas.DrawPicture(picture);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    private static string? PathOf(string file) => Folder is { } folder
        ? Path.Join(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(file))))[..32] + Extension)
        : null;

    /// <summary>What the file and the library are now, which a kept drawing must have been kept for.</summary>
    private static string Stamp(string file)
    {
        var info = new FileInfo(file);
        return $"{Path.GetFullPath(file)}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{LibraryVersion}";
    }
}
