using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vorlund.LocalServer;

/// <summary>Writes the fields of a reply or push, big-endian: <c>writer.Int64(id).String16(name)</c>.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    /// <summary>A value out of 0 to 255 is an error, which would otherwise wrap into another.</summary>
    public WireWriter Byte(int value) => Integer(checked((byte)value));

    /// <summary>One byte, 1 or 0.</summary>
    public WireWriter Bool(bool value) => Byte(value ? 1 : 0);

    public WireWriter Int16(int value) => Integer((short)value);

    /// <summary>Takes a long so that times and amounts need no cast; a value out of range is an error.</summary>
    public WireWriter Int32(long value) => Integer(checked((int)value));

    public WireWriter Int64(long value) => Integer(value);

    public WireWriter String8(string text) => Integer(checked((byte)Encoding.UTF8.GetByteCount(text))).Text(text);

    public WireWriter String16(string text) => Integer(checked((short)Encoding.UTF8.GetByteCount(text))).Text(text);

    /// <summary>A fraction as the protocol carries it: its decimal text, with a two-byte length.</summary>
    public WireWriter Float16(double value) => String16(Decimal(value));

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    /// <summary>An int32 count, then each item.</summary>
    public WireWriter List<T>(IEnumerable<T> items, Action<WireWriter, T> write) => Counted(items, count => Int32(count), write);

    /// <summary>A one-byte count, then each item.</summary>
    public WireWriter List8<T>(IEnumerable<T> items, Action<WireWriter, T> write) => Counted(items, Byte, write);

    /// <summary>Lets a shared record write itself in the middle of a chain.</summary>
    public WireWriter With(Action<WireWriter> write)
    {
        write(this);
        return this;
    }

    private static string Decimal(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private WireWriter Text(string text) => Bytes(Encoding.UTF8.GetBytes(text));

    private WireWriter Counted<T>(IEnumerable<T> items, Func<int, WireWriter> writeCount, Action<WireWriter, T> write)
    {
        var all = items.ToList();
        writeCount(all.Count);
        all.ForEach(item => write(this, item));
        return this;
    }

    private WireWriter Integer<T>(T value) where T : IBinaryInteger<T>
    {
        buffer.Advance(value.WriteBigEndian(buffer.GetSpan(sizeof(long))));
        return this;
    }
}
