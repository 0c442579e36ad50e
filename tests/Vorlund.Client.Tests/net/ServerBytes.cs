using Vorlund.Client.Activities;

namespace Vorlund.Client.Tests;

/// <summary>Bytes written as the server writes them, to be read as the client reads them.</summary>
internal static class ServerBytes
{
    public static NetStream Stream(Action<NetStream> write)
    {
        var writer = new NetStream();
        write(writer);
        return new NetStream(writer.GetBuffer());
    }

    /// <summary>An activity's record read from the written bytes, as a centre of that colour reads it.</summary>
    public static T Read<T>(Action<NetStream> write, string color = "blue") where T : ActivityDetailInfo, new()
    {
        var record = new T { actColor = color };
        record.ReadFromNet(Stream(write));
        return record;
    }
}
