using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer.Tests;

/// <summary>The least that speaks to the server over its real sockets.</summary>
public sealed class WireClient : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    // Long enough for a loaded machine; a server that has stopped answering still fails the test.
    private readonly TcpClient tcp = new() { ReceiveTimeout = 120_000, NoDelay = true };

    public WireClient(GameServer server) => tcp.Connect(IPAddress.Loopback, server.SocketPort);

    public static async Task<JsonNode> WebLogin(GameServer server, string name, string password = "vorlund") =>
        JsonNode.Parse(await Http.GetStringAsync($"{server.WebAddress}?logic=HttpOneServer&uname={name}&password={password}"))!;

    public static async Task<WireClient> LoggedIn(GameServer server, string name)
    {
        var content = (await WebLogin(server, name))["content"]!;
        var client = new WireClient(server);
        Assert.Equal(0, client.LogIn(long.Parse((string)content["uid"]!), (string)content["token"]!));
        return client;
    }

    public int LogIn(long id, string token)
    {
        SendFrame(2, new WireWriter().Int64(id).String16(token));
        return Receive().Status;
    }

    /// <summary>Sends an instruction and returns the fields of its reply, passing over the pushes before it.</summary>
    public WireReader Ask(int code, WireWriter? fields = null, long actingAccount = 0)
    {
        SendFrame(123456, new WireWriter().Int64(actingAccount).Int64(0).Int32(1).Int32(code).Bytes((fields ?? new()).Written));
        var frame = Receive();
        while (frame.Id != 123456)
        {
            frame = Receive();
        }

        Assert.Equal((0, code), (frame.Body.Byte(), frame.Body.Int32()));
        frame.Body.Skip(16);
        return frame.Body;
    }

    /// <summary>Sends an instruction and returns the pushes that came before its reply, and the reply's fields.</summary>
    public (List<(int Module, WireReader Fields)> Pushes, WireReader Reply) AskWithPushes(int code, WireWriter? fields = null)
    {
        SendFrame(123456, new WireWriter().Int64(0).Int64(0).Int32(1).Int32(code).Bytes((fields ?? new()).Written));
        var pushes = new List<(int Module, WireReader Fields)>();
        var frame = Receive();
        for (; frame.Id != 123456; frame = Receive())
        {
            Assert.Equal(1111, frame.Id);
            var body = Unpacked(frame.Body);
            pushes.AddRange(body.Repeat(body.Byte(), () => ((int)body.Int16(), new WireReader(body.Bytes(body.Int32())))));
        }

        Assert.Equal((0, code), (frame.Body.Byte(), frame.Body.Int32()));
        frame.Body.Skip(16);
        return (pushes, frame.Body);
    }

    /// <summary>A body of pushes as it was written: plain, gzipped as a large one is, or gzipped and sent in parts.</summary>
    private WireReader Unpacked(WireReader body)
    {
        const byte plain = 0, gzipped = 1;
        var form = body.Byte();
        if (form == plain)
            return body;
        if (form == gzipped)
        {
            body.Int32();
            return Gunzipped(body.Unread.ToArray());
        }

        var packed = new MemoryStream();
        foreach (var _ in body.List(body.Int64))
        {
            var part = Receive().Body;
            Assert.Equal((plain, 1, 10000), (part.Byte(), (int)part.Byte(), (int)part.Int16()));
            part.Int32();
            part.Int64();
            packed.Write(part.Bytes(part.Int32()));
        }

        return Gunzipped(packed.ToArray());
    }

    private static WireReader Gunzipped(byte[] packed)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        gzip.CopyTo(bytes);
        return new WireReader(bytes.ToArray());
    }

    public (int Id, int Status, WireReader Body) Receive()
    {
        var frame = Read(Read(4).Int32());
        frame.Skip(21);
        var id = frame.Int32();
        frame.Skip(16);
        return (id, frame.Byte(), frame);
    }

    public void Send(ReadOnlySpan<byte> bytes) => tcp.GetStream().Write(bytes);

    /// <summary>Sends instructions in one write, so that all of them wait in the server's socket before it reads the first.</summary>
    public void SendAtOnce(params (int Code, WireWriter Fields)[] instructions) => Send(instructions
        .SelectMany(instruction => Frame(123456, new WireWriter().Int64(0).Int64(0).Int32(1).Int32(instruction.Code)
            .Bytes(instruction.Fields.Written)))
        .ToArray());

    public void Dispose() => tcp.Dispose();

    private void SendFrame(int id, WireWriter body) => Send(Frame(id, body));

    private static byte[] Frame(int id, WireWriter body) =>
        new WireWriter().Int32(41 + body.Written.Length).Byte(1).Bytes(new byte[20])
            .Int32(id).Bytes(new byte[16]).Bytes(body.Written).Written.ToArray();

    private WireReader Read(int count)
    {
        var bytes = new byte[count];
        tcp.GetStream().ReadExactly(bytes);
        return new WireReader(bytes);
    }
}
