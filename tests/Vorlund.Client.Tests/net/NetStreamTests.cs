/*
 * Pins down the byte format of NetStream: big-endian numbers, texts led by their length in bytes,
 * and failure on texts and numbers that do not fit.
 */
namespace Vorlund.Client.Tests;

public class NetStreamTests
{
    /// <summary>
    /// WriteInt16 keeps the low 16 bits, so 0x18000 becomes 8000, read as -32768. The seek
    /// overwrites the first number and leaves the position behind it, where the reads begin.
    /// CopyToEnd does not move that position, so the same text is read twice.
    /// </summary>
    [Fact]
    public void WritesBigEndianAndCountsTextsInBytes()
    {
        using var stream = new NetStream();
        stream.WriteInt32(0);
        stream.WriteInt16(0x18000);
        stream.WriteInt64(-2);
        stream.WriteString8("€");
        stream.WriteString16("");
        stream.Seek(0, SeekOrigin.Begin);
        stream.WriteInt32(1);

        Assert.Equal("00000001" + "8000" + "FFFFFFFFFFFFFFFE" + "03E282AC" + "0000", Convert.ToHexString(stream.GetBuffer()));
        Assert.Equal(-32768, stream.ReadInt16());
        Assert.Equal(-2, stream.ReadInt64());
        Assert.Equal("€", stream.CopyToEnd().ReadString8());
        Assert.Equal("€", stream.ReadString8());
    }

    /// <summary>
    /// ReadBytes asks for 10 and gets the 2 that are left. The length 0x8000 is negative as a
    /// signed number.
    /// </summary>
    [Fact]
    public void AShortStreamFailsTextsAndNumbersButHandsOutTheBytesLeft()
    {
        Assert.Throws<EndOfStreamException>(() => new NetStream([10, (byte)'a', (byte)'b']).ReadString8());
        Assert.Throws<EndOfStreamException>(() => new NetStream([0, 3, (byte)'a', (byte)'b']).ReadString16());
        Assert.Equal("ab"u8.ToArray(), new NetStream([(byte)'a', (byte)'b']).ReadBytes(10));
        Assert.Throws<EndOfStreamException>(() => new NetStream([1, 2, 3]).ReadInt32());
        Assert.ThrowsAny<ArgumentException>(() => new NetStream([0x80, 0]).ReadString16());
    }

    /// <summary>
    /// 11,000 euro signs take 33,000 bytes, above the signed limit of 32,767. A refused text must
    /// leave no length behind.
    /// </summary>
    [Fact]
    public void RefusesATextTooLongForItsLengthField()
    {
        using var stream = new NetStream();
        Assert.Throws<ArgumentException>(() => stream.WriteString8(new string('x', 256)));
        Assert.Throws<ArgumentException>(() => stream.WriteString16(new string('€', 11000)));
        Assert.Equal(0, stream.GetLength());
    }
}
