using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Vorlund.Content;

/// <summary>Pictures that are computed pixel by pixel, for soft edges that shapes cannot give.</summary>
public static class Png
{
    private const byte RgbKind = 2, RgbaKind = 6;

    /// <summary>A picture in which no pixel lets anything through is written without alpha, so that it is read as opaque.</summary>
    public static byte[] Draw(int width, int height, Func<int, int, Tint> pixel)
    {
        // Each row starts with its filter, 0 for none.
        var stride = 1 + 4 * width;
        var rows = new byte[stride * height];
        Parallel.For(0, height, y =>
        {
            for (int x = 0, at = y * stride + 1; x < width; x++, at += 4)
            {
                var (rgb, alpha) = pixel(x, y);
                (rows[at], rows[at + 1], rows[at + 2], rows[at + 3]) = ((byte)rgb.X, (byte)rgb.Y, (byte)rgb.Z, (byte)(alpha * 255));
            }
        });

        var isOpaque = IsOpaque(rows, stride);
        if (isOpaque)
            rows = WithoutAlpha(rows, width, height);
        byte[] header = [.. BigEndian((uint)width), .. BigEndian((uint)height), 8, isOpaque ? RgbKind : RgbaKind, 0, 0, 0];
        return [0x89, .. "PNG\r\n\x1a\n"u8, .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, Deflate(rows)), .. Chunk("IEND"u8, [])];
    }

    /// <summary>
    /// A large picture as square tiles of a side, each a file of its own at `path/column_row.png` with a pixel of its
    /// neighbours around it (its own edge again at the picture's), and `path.tiles`, which gives the picture's width and
    /// height and the tiles' side. The game reads them as one sprite, and decodes only the tiles in view.
    /// </summary>
    public static void DrawTiles(ContentWriter content, string path, int width, int height, int side, Func<int, int, Tint> pixel)
    {
        const int Apron = 1;
        content.File(path + ".tiles", $"{width} {height} {side}\n");
        for (var row = 0; row * side < height; row++)
        {
            for (var column = 0; column * side < width; column++)
            {
                var (left, top) = (column * side - Apron, row * side - Apron);
                var across = Math.Min(side, width - column * side) + 2 * Apron;
                var down = Math.Min(side, height - row * side) + 2 * Apron;
                content.File($"{path}/{column}_{row}.png", Draw(across, down, (x, y) =>
                    pixel(Math.Clamp(left + x, 0, width - 1), Math.Clamp(top + y, 0, height - 1))));
            }
        }
    }

    /// <summary>As a zlib stream.</summary>
    public static byte[] Deflate(ReadOnlySpan<byte> bytes)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, new ZLibCompressionOptions { CompressionLevel = 2 }))
        {
            zlib.Write(bytes);
        }

        return packed.ToArray();
    }

    private static bool IsOpaque(byte[] rows, int stride)
    {
        for (var row = 0; row < rows.Length; row += stride)
        {
            for (var alpha = row + 4; alpha < row + stride; alpha += 4)
            {
                if (rows[alpha] != byte.MaxValue)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Rows of red, green, blue and alpha as rows of red, green and blue, each behind its filter byte.</summary>
    private static byte[] WithoutAlpha(byte[] rows, int width, int height)
    {
        var (from, to) = (1 + 4 * width, 1 + 3 * width);
        var opaque = new byte[to * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                rows.AsSpan(y * from + 1 + 4 * x, 3).CopyTo(opaque.AsSpan(y * to + 1 + 3 * x));
        }
        return opaque;
    }

    private static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] data)
    {
        byte[] body = [.. kind, .. data];
        return [.. BigEndian((uint)data.Length), .. body, .. BigEndian(Crc32.HashToUInt32(body))];
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
