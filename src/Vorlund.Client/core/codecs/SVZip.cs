/*
 * Packs and unpacks byte arrays held wholly in memory. The public methods differ only in the
 * stream they wrap around the data; ConvertBytes picks the direction, and Deflate or Inflate does
 * the copying. The size limit acts on unpacking alone and is ignored when compressing.
 */
using System.IO.Compression;

namespace Vorlund.Client.Core;

/// <summary>
/// Gzip and zlib of byte arrays.
/// Corrupt input, or input that inflates beyond the limit, throws <see cref="InvalidDataException"/>.
/// </summary>
public static class SVZip
{
    public const int DefaultInflatedLimit = 64 * 1024 * 1024;

    public static byte[] ConvertBytesGZip(byte[] bytes, CompressionMode mode, int inflatedLimit = DefaultInflatedLimit) =>
        ConvertBytes(bytes, mode, inflatedLimit, stream => new GZipStream(stream, mode));

    public static byte[] ConvertBytesZlib(byte[] bytes, CompressionMode mode, int inflatedLimit = DefaultInflatedLimit) =>
        ConvertBytes(bytes, mode, inflatedLimit, stream => new ZLibStream(stream, mode));

    /// <summary>
    /// Text that is not valid Base64 throws FormatException, before any inflating starts.
    /// </summary>
    public static byte[] StringFromBase64ThenZlib(string text) =>
        ConvertBytesZlib(Convert.FromBase64String(text), CompressionMode.Decompress);

    private static byte[] ConvertBytes(byte[] bytes, CompressionMode mode, int limit, Func<Stream, Stream> codec) => mode switch
    {
        CompressionMode.Compress => Deflate(bytes, codec),
        CompressionMode.Decompress => Inflate(bytes, limit, codec),
        _ => throw new NotSupportedException($"Compression mode {mode} is not implemented."),
    };

    private static byte[] Deflate(byte[] bytes, Func<Stream, Stream> codec)
    {
        var packed = new MemoryStream();
        // The codec writes its last block and checksum when disposed, so this must close before
        // ToArray, which still works on the closed MemoryStream.
        using (var deflater = codec(packed))
            deflater.Write(bytes);
        return packed.ToArray();
    }

    private static byte[] Inflate(byte[] bytes, int limit, Func<Stream, Stream> codec)
    {
        using var inflater = codec(new MemoryStream(bytes));
        var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[8192];
        while (inflater.Read(chunk) is > 0 and var count)
        {
            // Checked before the write, so the output never grows past the limit; exactly the
            // limit passes. With a limit of 10000, a second full chunk makes 16384 and throws.
            if (plain.Length + count > limit)
                throw new InvalidDataException($"The data inflates to more than {limit} bytes.");
            plain.Write(chunk[..count]);
        }
        return plain.ToArray();
    }
}
