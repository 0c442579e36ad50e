using System.Buffers.Binary;
using System.Text;

namespace Vorlund.LocalServer;

/// <summary>Reads big-endian fields in order. Reading past the end raises <see cref="InvalidDataException"/>.</summary>
public class WireReader(ReadOnlyMemory<byte> bytes)
{
    public ReadOnlyMemory<byte> Unread { get; private set; } = bytes;

    public byte Byte() => Take(sizeof(byte))[0];

    public bool Bool() => Byte() != 0;

    public short Int16() => BinaryPrimitives.ReadInt16BigEndian(Take(sizeof(short)));

    public int Int32() => BinaryPrimitives.ReadInt32BigEndian(Take(sizeof(int)));

    public long Int64() => BinaryPrimitives.ReadInt64BigEndian(Take(sizeof(long)));

    public string String8() => Encoding.UTF8.GetString(Take(Byte()));

    public string String16() => Encoding.UTF8.GetString(Take(Int16()));

    public byte[] Bytes(int count) => Take(count).ToArray();

    /// <summary>An int32 count, then that many items.</summary>
    public List<T> List<T>(Func<T> read) => Repeat(Int32(), read);

    public List<T> Repeat<T>(int count, Func<T> read)
    {
        CheckLeft(count);
        return [.. Enumerable.Range(0, count).Select(_ => read())];
    }

    public void Skip(int count) => Take(count);

    /// <summary>Says that the remaining fields are of no use here, so that they are not reported as unread.</summary>
    public void SkipRest() => Skip(Unread.Length);

    private ReadOnlySpan<byte> Take(int count)
    {
        CheckLeft(count);
        var taken = Unread[..count];
        Unread = Unread[count..];
        return taken.Span;
    }

    private void CheckLeft(int count)
    {
        if (count < 0 || count > Unread.Length)
        {
            throw new InvalidDataException($"A field needs {count} bytes, and {Unread.Length} are left.");
        }
    }
}
