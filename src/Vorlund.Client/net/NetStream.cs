using System.Buffers.Binary;
using System.Text;
using Microsoft.IO;

namespace Vorlund.Client.Net;

/// <summary>
/// The byte codec of the game protocol: big-endian integers and length-prefixed UTF-8 texts, read and written at one
/// shared position. Its memory is pooled, so its owner closes it.
/// </summary>
public sealed class NetStream : IDisposable
{
    private static readonly RecyclableMemoryStreamManager RecyclableMSM = new(new RecyclableMemoryStreamManager.Options
    {
        BlockSize = 256,
        LargeBufferMultiple = 32768,
        MaximumBufferSize = 65536,
        MaximumSmallPoolFreeBytes = 1 << 20,
        MaximumLargePoolFreeBytes = 1 << 20,
    });

    private readonly RecyclableMemoryStream stream = RecyclableMSM.GetStream("Net");

    public NetStream()
    {
    }

    /// <summary>A stream over a copy of the bytes, positioned at their start.</summary>
    public NetStream(ReadOnlySpan<byte> bytes)
    {
        stream.Write(bytes);
        stream.Position = 0;
    }

    public NetStream(byte[] bytes, int index, int size) : this(bytes.AsSpan(index, size))
    {
    }

    /// <summary>The number of bytes between the position and the end.</summary>
    public int Remaining => (int)Math.Max(0, stream.Length - stream.Position);

    public void WriteByte(byte value) => stream.WriteByte(value);

    /// <summary>Writes the low 16 bits of the value.</summary>
    public void WriteInt16(int value) => Write((short)value);

    public void WriteInt32(int value) => Write(value);

    public void WriteInt64(long value) => Write(value);

    public void WriteBytes(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    /// <exception cref="ArgumentException">The text takes more than 255 bytes.</exception>
    public void WriteString8(string? text)
    {
        var bytes = Encode(text, byte.MaxValue);
        WriteByte((byte)bytes.Length);
        WriteBytes(bytes);
    }

    /// <exception cref="ArgumentException">The text takes more than 32767 bytes.</exception>
    public void WriteString16(string? text)
    {
        var bytes = Encode(text, short.MaxValue);
        WriteInt16(bytes.Length);
        WriteBytes(bytes);
    }

    public byte ReadByte() => Fill(stackalloc byte[sizeof(byte)])[0];

    public short ReadInt16() => BinaryPrimitives.ReadInt16BigEndian(Fill(stackalloc byte[sizeof(short)]));

    public int ReadInt32() => BinaryPrimitives.ReadInt32BigEndian(Fill(stackalloc byte[sizeof(int)]));

    public long ReadInt64() => BinaryPrimitives.ReadInt64BigEndian(Fill(stackalloc byte[sizeof(long)]));

    /// <summary>The next <paramref name="count"/> bytes, or fewer when fewer remain.</summary>
    public byte[] ReadBytes(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var bytes = new byte[Math.Min(count, Remaining)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public string ReadString8() => ReadText(ReadByte());

    public string ReadString16() => ReadText(ReadInt16());

    public byte[] ReadToEnd() => ReadBytes(Remaining);

    public long Seek(long offset, SeekOrigin origin) => stream.Seek(offset, origin);

    public long GetCurrentPosition() => stream.Position;

    public int GetLength() => (int)stream.Length;

    /// <summary>A copy of all bytes held, wherever the position is.</summary>
    public byte[] GetBuffer() => System.Buffers.BuffersExtensions.ToArray(stream.GetReadOnlySequence());

    /// <summary>A new stream with the bytes from the position on. This stream's position stays.</summary>
    public NetStream CopyToEnd()
    {
        var position = stream.Position;
        var copy = new NetStream(ReadToEnd());
        stream.Position = position;
        return copy;
    }

    /// <summary>Writes all bytes of the other stream at this stream's position.</summary>
    public void Merge(NetStream other) => WriteBytes(other.GetBuffer());

    public void Close() => stream.Dispose();

    void IDisposable.Dispose() => Close();

    private static byte[] Encode(string? text, int limit)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        return bytes.Length <= limit
            ? bytes
            : throw new ArgumentException($"A text of {bytes.Length} bytes does not fit a field of {limit}.", nameof(text));
    }

    private void Write<T>(T value) where T : IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[value.GetByteCount()];
        value.WriteBigEndian(bytes);
        stream.Write(bytes);
    }

    /// <summary>
    /// A text of <paramref name="length"/> bytes. One that runs past the end fails as a number does: the body was cut off, and
    /// the first bytes of a name or an id are not what the server sent.
    /// </summary>
    private string ReadText(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return Encoding.UTF8.GetString(Fill(new byte[length]));
    }

    private Span<byte> Fill(Span<byte> bytes)
    {
        stream.ReadExactly(bytes);
        return bytes;
    }
}
