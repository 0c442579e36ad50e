namespace Vorlund.Client.Tests;

/// <summary>Writes a message from its fields, each as its type says. An array of fields is written in its place.</summary>
internal static class Wire
{
    public static NetStream Of(params object[] fields)
    {
        var stream = new NetStream();
        Write(stream, fields);
        stream.Seek(0, SeekOrigin.Begin);
        return stream;
    }

    private static void Write(NetStream stream, object field)
    {
        switch (field)
        {
            case byte value: stream.WriteByte(value); break;
            case short value: stream.WriteInt16(value); break;
            case int value: stream.WriteInt32(value); break;
            case long value: stream.WriteInt64(value); break;
            case string value: stream.WriteString16(value); break;
            case byte[] block: stream.WriteInt32(block.Length); stream.WriteBytes(block); break;
            default: Array.ForEach((object[])field, inner => Write(stream, inner)); break;
        }
    }
}
