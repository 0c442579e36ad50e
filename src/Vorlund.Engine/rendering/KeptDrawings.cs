using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Keeps the drawing of each SVG file that has been read, in a folder of the host's, so that a later start reads the
/// drawing instead of the file: reading the SVG files took a start about a second on all threads, and allocated more than
/// anything else that it does. A drawing is kept for the file's path, and read only while the file has the length and the
/// time of its last change that it had, and the drawing library is the one that kept it; otherwise the file is read.
/// The game's own files have theirs packaged in its content (<see cref="PackagedPath"/>), which any start reads while the
/// file's bytes are those that it was made from.
/// </summary>
public static class KeptDrawings
{
    private const string Extension = ".drawing";

    /// <summary>Tells a kept drawing from other files, and from those of another way of keeping.</summary>
    private const int Mark = 0x31445256;

    /// <summary>Tells a packaged drawing, stamped with its file's bytes rather than its path and time.</summary>
    private const int PackagedMark = 0x32445256;

    /// <summary>The content's folder of packaged drawings, under each SVG file's resource path.</summary>
    private const string PackagedFolder = "drawings";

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
    internal static SKPicture? Read(string file) =>
        PathOf(file) is { } kept && File.Exists(kept) ? ReadStamped(kept, Mark, () => Stamp(file)) : null;

    /// <summary>
    /// The resource path of the drawing that the content holds for the SVG file at this resource path (with its extension):
    /// made when the game is built, so that even a first start reads drawings rather than parsing them.
    /// </summary>
    public static string PackagedPath(string svgPath) => $"{PackagedFolder}/{svgPath}{Extension}";

    /// <summary>
    /// The drawing of the file, made as reading it would make it, with the stamp of the file's bytes, to be packaged beside
    /// the content; null for a file that cannot be parsed, or whose drawing would not draw the same read back.
    /// </summary>
    public static byte[]? Packaged(string file)
    {
        SKPicture? drawing;
        try
        {
            drawing = VectorPicture.ParseFile(file);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
        if (drawing is null)
            return null;
        using (drawing)
        {
            using var data = Serialized(drawing);
            if (data is null)
                return null;
            using var packaged = new MemoryStream();
            using (var writer = new BinaryWriter(packaged, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(PackagedMark);
                writer.Write(ContentStamp(file));
            }
            data.SaveTo(packaged);
            return packaged.ToArray();
        }
    }

    /// <summary>The drawing packaged for the file, if it was made from the file's bytes as they are now; otherwise null.</summary>
    internal static SKPicture? ReadPackaged(string packaged, string file) =>
        File.Exists(packaged) ? ReadStamped(packaged, PackagedMark, () => ContentStamp(file)) : null;

    /// <summary>A drawing written after its mark and stamp, if they are these.</summary>
    private static SKPicture? ReadStamped(string kept, int mark, Func<string> stamp)
    {
        try
        {
            long start;
            using (var reader = new BinaryReader(File.OpenRead(kept), Encoding.UTF8))
            {
                if (reader.ReadInt32() != mark || reader.ReadString() != stamp())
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
        using var data = Serialized(drawing);
        if (data is null)
            return;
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

    /// <summary>The drawing as the library writes it, unless it would not draw the same read back.</summary>
    private static SKData? Serialized(SKPicture drawing)
    {
        var data = drawing.Serialize();
        using var back = SKPicture.Deserialize(data);
        if (back is not null && DrawsAlike(drawing, back))
            return data;
        data.Dispose();
        return null;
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

    /// <summary>What the file's bytes and the library are now, which a packaged drawing must have been made for.</summary>
    private static string ContentStamp(string file)
    {
        // Streamed: a large file read whole would lie among the collector's large objects.
        using var bytes = File.OpenRead(file);
        return $"{bytes.Length}|{Convert.ToHexString(SHA256.HashData(bytes))}|{LibraryVersion}";
    }

    /// <summary>What the file and the library are now, which a kept drawing must have been kept for.</summary>
    private static string Stamp(string file)
    {
        var info = new FileInfo(file);
        return $"{Path.GetFullPath(file)}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{LibraryVersion}";
    }
}
