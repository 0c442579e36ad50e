using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Vorlund.Content;

/// <summary>Pictures that are computed pixel by pixel, for soft edges that shapes cannot give.</summary>
public static class Png
{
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

        byte[] header = [.. BigEndian((uint)width), .. BigEndian((uint)height), 8, 6, 0, 0, 0];
        return [0x89, .. "PNG\r\n\x1a\n"u8, .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, Deflate(rows)), .. Chunk("IEND"u8, [])];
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
