/*
 * Drives ANetManager over a loopback socket and compares what it sends and hears with frames
 * written as hexadecimal text. The constructor starts the listener, registers handlers that note
 * their calls in heard, connects, and accepts the other end as server. A test then builds bytes
 * with Frame, Part and Gzip, sends them through server, and steps the scene until heard, the log
 * or the byte counts show the outcome.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Vorlund.Client.Tests;

/// <summary>The connection against a real socket whose other end speaks in bytes written out by hand.</summary>
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// The header's message id for a reply, whose body names its instruction. A body under Modules
    /// holds a count and then modules by id.
    /// </summary>
    private const string Reply = "0001E240";
    private const string Modules = "00000457";
    private const string Zero8 = "0000000000000000";

    /// <summary>The reply of instruction 900, with the one field 7.</summary>
    private const string ReplyBody = "00000384" + Zero8 + Zero8 + "00000007";

    private readonly Scene scene = new();
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<string> heard = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<LogEntry> log = [];
    /// <summary>
    /// The server's end of the current connection, which Dispose closes. A test that accepts
    /// another must dispose the earlier one itself.
    /// </summary>
    private Socket server;

    /// <summary>
    /// Hooks and handlers are set before SocketConnect, so that nothing can arrive unheard. Module
    /// 2 and instruction 901 throw on purpose, for the tests of broken handlers.
    /// </summary>
    public ConnectionTests()
    {
        listener.Start();
        EngineLog.Written += log.Enqueue;
        ANetManager.OnLoginFailedAction = () => heard.Add("failed");
        ANetManager.Initalize(registerEvent: true);
        ANetManager.RegisterInstructionHandler(900, stream => heard.Add($"reply {stream.ReadInt32()}"));
        ANetManager.RegisterModuleHandler(1, stream => heard.Add($"module {stream.ReadByte()}"));
        ANetManager.RegisterModuleHandler(2, _ => throw new InvalidOperationException("broken handler"));
        ANetManager.RegisterInstructionHandler(901, _ => throw new InvalidOperationException("broken reply"));
        ANetManager.SocketConnect(["127.0.0.1"], Port, null, null);
        server = Accept();
    }

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    private List<string> Errors => [.. log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message)];

    public void Dispose()
    {
        scene.Dispose();
        server.Dispose();
        listener.Dispose();
    }

    /// <summary>
    /// A frame starts with the count of the bytes after it: 0x33 is 51, so 55 in all, and 0x41 is
    /// 65, so 69. The requests are numbered 1 and 2, and SocketGameSend puts otherTavID, eight zero
    /// bytes and ServerID before the caller's own 4.
    /// </summary>
    [Fact]
    public void RequestsGoOutByteForByteOneInEachFrame()
    {
        (ANetManager.GameServerInstanceID, ANetManager.ServerID) = (0x0102, 99);
        ANetManager.SocketSend(stream => stream.WriteBytes([0, 0, 0, 0, 0, 0, 0, 1, 0, 0]), null, 65535, 2);
        ANetManager.SocketGameSend(stream => stream.WriteInt32(4), () => heard.Add("sent"), otherTavID: 5);
        // One short step may send only the first request, though both are waiting.
        scene.Run(0.001);
        Assert.Equal(55, ANetManager.socket!.BytesSent);
        StepUntil(() => heard.Contains("sent"));

        var bytes = new byte[55 + 69];
        new NetworkStream(server).ReadExactly(bytes);
        Assert.Equal(
            "00000033" + "01" + "0000FFFF" + Zero8 + Zero8 + "00000002" + "0000000000000001" + Zero8 + "0000000000000001" + "0000"
            + "00000041" + "01" + "00000102" + Zero8 + Zero8 + Reply + "0000000000000002" + Zero8
            + "0000000000000005" + Zero8 + "00000063" + "00000004",
            Convert.ToHexString(bytes));
    }

    /// <summary>
    /// The first byte of a body picks its form: 00 and 03 are followed by the plain message, 01 by
    /// four bytes and gzip, and 02 by the ids of parts that come in frames of their own. Pieces of
    /// one byte split every longer field, while 10,000 puts the whole stream into one send.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(53)]
    [InlineData(10_000)]
    public void EveryBodyFormArrivesHoweverTheStreamIsSplit(int pieceSize)
    {
        var packed = Gzip(Convert.FromHexString(ReplyBody));
        // Part B comes before part A, yet they are joined in the announced order, A and then B.
        var stream = Frame(Reply, "00" + ReplyBody)
            + Frame("00000063", "AABB")
            + Frame(Reply, "03" + ReplyBody)
            + Frame(Modules, "01" + "00000000" + Gzip([1, 0, 1, 0, 0, 0, 1, 9]))
            + Frame(Reply, "02" + "00000002" + "000000000000000A" + "000000000000000B")
            + Part("000000000000000B", packed[20..])
            + Part("000000000000000A", packed[..20])
            + Frame(Modules, "00" + "01" + "0001" + "0000000108");
        var sent = 0;
        foreach (var piece in Convert.FromHexString(stream).Chunk(pieceSize))
        {
            sent += server.Send(piece);
            // Waiting until a piece is received keeps the next from joining it in one read.
            StepUntil(() => ANetManager.socket!.BytesReceived == sent);
        }

        StepUntil(() => heard.Count == 5);
        Assert.Equal(["reply 7", "reply 7", "module 9", "reply 7", "module 8"], heard);
        Assert.Contains(log, entry => entry.Message == "message id 99 is unknown");
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Six modules, each an id, a length and its bytes. The first is empty, so ReadByte fails;
    /// module 3 has no handler; the third leaves two bytes unread; module 2 throws; the fifth is
    /// good; the last claims a length of -16. The next module is found by the length, not by what a
    /// handler read, so 10 and 11 are heard.
    /// </summary>
    [Fact]
    public void AModuleThatIsUnknownMisreadOrBrokenDoesNotDisturbTheNext()
    {
        Send(Frame(Modules, "00" + "06" + "0001" + "00000000" + "0003" + "00000001FF" + "0001" + "000000030AFFFF"
            + "0002" + "00000001FF" + "0001" + "000000010B" + "0001FFFFFFF0"));
        StepUntil(() => heard.Count == 2);
        Assert.Equal(["module 10", "module 11"], heard);
        Assert.Collection(
            Errors,
            line => Assert.Contains(nameof(EndOfStreamException), line),
            line => Assert.Contains("broken handler", line),
            line => Assert.Contains("does not fit", line));
    }

    /// <summary>
    /// 0x385 is 901, whose handler throws. Reply 900, sent with it, must still be heard.
    /// </summary>
    [Fact]
    public void ABrokenReplyHandlerIsLoggedAndTheNextMessageOfTheFrameIsHeard()
    {
        Send(Frame(Reply, "00" + "00000385" + Zero8 + Zero8) + Frame(Reply, "00" + ReplyBody));
        StepUntil(() => heard.Count == 1);
        Assert.Contains("reply 901 failed: System.InvalidOperationException: broken reply", Assert.Single(Errors));
    }

    [Fact]
    public void AMessageWhosePartsNeverAllComeIsGivenUpAndTheNextInPartsIsHeard()
    {
        var packed = Gzip(Convert.FromHexString(ReplyBody));
        var sent = server.Send(Convert.FromHexString(
            Frame(Reply, "02" + "00000002" + "000000000000000A" + "000000000000000B")
            + Part("000000000000000A", packed[..20])
            + Frame(Reply, "02" + "00000001" + "000000000000000C")
            + Part("000000000000000C", packed)));
        StepUntil(() => ANetManager.socket!.BytesReceived == sent);
        // The message of part C is complete but waits behind the unfinished one of A and B, so
        // nothing is heard until PartsPatience has passed.
        scene.Run(ANetManager.PartsPatience - 1);
        Assert.Empty(heard);

        scene.Run(2);
        Assert.Equal(["reply 7"], heard);
        Assert.Contains("did not all come", Assert.Single(Errors));
    }

    /// <summary>A part that no message announced would otherwise stand in for the part of that id of the next message.</summary>
    [Fact]
    public void APartThatNoMessageAnnouncedIsDroppedAndTheNextInPartsIsHeard()
    {
        // DEADBEEF is no gzip, so if it were taken for id 1 the message could not be inflated and
        // reply 7 would not be heard.
        var packed = Gzip(Convert.FromHexString(ReplyBody));
        Send(Part("0000000000000001", "DEADBEEF") + Frame(Reply, "02" + "00000001" + "0000000000000001")
            + Part("0000000000000001", packed));
        StepUntil(() => heard.Count == 1);
        Assert.Equal(["reply 7"], heard);
        Assert.Contains("belongs to no message", Assert.Single(Errors));
    }

    /// <summary>
    /// The push carries 0x11 and is answered with step 0; the reply with a 00 byte carries 0x22 and
    /// is answered with step 1. The reply with 01 between them adds no request. The pattern leaves
    /// open the eight bytes after the echoed time.
    /// </summary>
    [Fact]
    public void BothStepsOfTheLinkTestEchoTheServersTime()
    {
        const int requestSize = 89;
        Send(Frame(Modules, "00" + "01" + "4E21" + "00000008" + "0000000000000011")
            + Frame(Reply, "00" + "0066CCFF" + Zero8 + Zero8 + "01")
            + Frame(Reply, "00" + "0066CCFF" + Zero8 + Zero8 + "00" + "0000000000000022"));
        StepUntil(() => ANetManager.socket!.BytesSent == 2 * requestSize);

        var bytes = new byte[2 * requestSize];
        new NetworkStream(server).ReadExactly(bytes);
        Assert.Matches("0066CCFF0000000000000011.{16}00000000.*0066CCFF0000000000000022.{16}00000001$", Convert.ToHexString(bytes));
    }

    /// <summary>
    /// The frame takes 4 + 42 + 25 + 100,000 = 100,071 bytes, which fit in 131072 but not in 65536,
    /// so two lines are logged.
    /// </summary>
    [Fact]
    public void AFrameLargerThanTheBufferArrives()
    {
        Send(Frame(Reply, "00" + ReplyBody + new string('0', 200_000)));
        StepUntil(() => heard.Count == 1);
        Assert.Equal(["65536", "131072"], Errors.Select(line => line.Split(' ')[^1]));
    }

    /// <summary>
    /// FF in place of 01 marks a redirect: a port, then the host after its length, 1 + 4 + 1 + 9 =
    /// 15 bytes. The three FF bytes behind it begin a length that never ends and must not leak into
    /// the new connection's stream. Port 1 is the dead end.
    /// </summary>
    [Fact]
    public void ARedirectLogsInAgainOnACleanStreamAndReportsADeadEnd()
    {
        const string loopback = "09" + "3132372E302E302E31";
        ANetManager.OnLoginRequestAction = () => heard.Add("login");
        Send("0000000F" + "FF" + $"{Port:X8}" + loopback + "FFFFFF");
        using var first = server;
        StepUntil(() => heard.Contains("login"));
        server = Accept();
        Send(Frame(Reply, "00" + ReplyBody) + "0000000F" + "FF" + "00000001" + loopback);
        StepUntil(() => heard.Contains("failed"));
        Assert.Equal(["login", "reply 7", "failed"], heard);
    }

    [Fact]
    public void ARedirectToAHostThatNoServerListNamesIsRefused()
    {
        Send("0000000F" + "FF" + $"{Port:X8}" + "09" + "3132372E302E302E32");
        StepUntil(() => heard.Contains("failed"));
        Assert.Contains("127.0.0.2", Assert.Single(Errors));
        Assert.DoesNotContain(log, entry => entry.Message.Contains("[Socket connecting]127.0.0.2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("closed", "closed the connection")]
    [InlineData("truncated", "inside a frame")]
    [InlineData("negative", "length of -2")]
    [InlineData("oversized", "length of 2147483647")]
    [InlineData("headless", "shorter than its header")]
    [InlineData("bad gzip", "cannot be inflated")]
    [InlineData("cut gzip", "cannot be inflated")]
    [InlineData("bomb", "cannot be inflated")]
    [InlineData("bad parts", "cannot be inflated")]
    [InlineData("countless parts", "out of bounds")]
    [InlineData("endless parts", "Too many message parts")]
    [InlineData("random", "[Socket lost]")]
    public void ALostStreamGivesOneLineAndTheFailureHookAfterWhatCameBefore(string fault, string expected)
    {
        Send(Frame(Reply, "00" + ReplyBody) + Hostile(fault));
        server.Shutdown(SocketShutdown.Send);
        StepUntil(() => heard.Contains("failed"));

        Assert.Equal(["reply 7", "failed"], heard);
        Assert.Contains(expected, Assert.Single(Errors, line => !line.StartsWith("Net Buffer")));
        Assert.True(ANetManager.IsCannotSendRequest());
    }

    /// <summary>
    /// The reply behind the notice is not heard, and the extra second gives a late failure time to
    /// show.
    /// </summary>
    [Fact]
    public void ALogOffNoticeFollowedByAHangUpIsNoFailure()
    {
        ANetManager.OnLoginOutResponseAction = _ => heard.Add("log-off");
        Send(Frame("00000005", "") + Frame(Reply, "00" + ReplyBody));
        server.Shutdown(SocketShutdown.Send);
        StepUntil(ANetManager.IsCannotSendRequest);
        scene.Run(1);
        Assert.Equal(["log-off"], heard);
    }

    /// <summary>
    /// A length may not be negative, huge or below the 42 header bytes, and a body must inflate
    /// whole and within DefaultInflatedLimit. For the endless parts, ids 0 to 2047 and then 2048
    /// and 2049 are announced, and all but 0 come, so the first message stays unfinished while
    /// 2,049 parts arrive. The fixed seed repeats the same random bytes in each run.
    /// </summary>
    private static string Hostile(string fault) => fault switch
    {
        "closed" => "",
        "truncated" => Frame(Reply, "00" + ReplyBody)[..60],
        "negative" => "FFFFFFFE00",
        "oversized" => "7FFFFFFF00",
        "headless" => "0000000A" + "01000000000000000000",
        "bad gzip" => Frame(Reply, "01" + "00000000" + "DEADBEEFDEADBEEF"),
        "cut gzip" => Frame(Reply, "01" + "00000000" + Gzip(Convert.FromHexString(ReplyBody))[..^20]),
        "bomb" => Frame(Reply, "01" + "00000000" + Gzip(new byte[SVZip.DefaultInflatedLimit + 1])),
        "bad parts" => Frame(Reply, "02" + "00000001" + Zero8) + Part(Zero8, "DEADBEEF"),
        "countless parts" => Frame(Reply, "02" + "7FFFFFFF"),
        "endless parts" => Frame(Reply, "02" + "00000800" + string.Concat(Enumerable.Range(0, 2048).Select(id => $"{id:X16}")))
            + Frame(Reply, "02" + "00000002" + $"{2048:X16}" + $"{2049:X16}")
            + string.Concat(Enumerable.Range(1, 2049).Select(id => Part($"{id:X16}", "00"))),
        _ => new Random(3).GetHexString(4000),
    };

    /// <summary>
    /// The length counts what follows it: 1 + 4 + 8 + 8 + 4 + 8 + 8 + 1 = 42 header bytes and the
    /// body, at two digits to a byte. An empty body gives 0000002A.
    /// </summary>
    private static string Frame(string messageId, string body) =>
        $"{42 + (body.Length / 2):X8}" + "01" + "00000000" + Zero8 + Zero8 + messageId + Zero8 + Zero8 + "00" + body;

    /// <summary>
    /// A part travels as module 0x2710 of a Modules frame. Its length is 12 above that of its
    /// bytes, for the eight of the id and four zero bytes.
    /// </summary>
    private static string Part(string id, string bytes) =>
        Frame(Modules, "00" + "01" + "2710" + $"{12 + (bytes.Length / 2):X8}" + id + "00000000" + bytes);

    private static string Gzip(byte[] plain) => Convert.ToHexString(SVZip.ConvertBytesGZip(plain, CompressionMode.Compress));

    private void Send(string hex) => server.Send(Convert.FromHexString(hex));

    /// <summary>
    /// The client is stepped until it is connected before AcceptSocket, which blocks the thread
    /// that steps it. NoDelay sends small pieces at once instead of gathering them.
    /// </summary>
    private Socket Accept()
    {
        StepUntil(() => !ANetManager.IsCannotSendRequest());
        var accepted = listener.AcceptSocket();
        accepted.NoDelay = true;
        return accepted;
    }

    private void StepUntil(Func<bool> condition) =>
        Patience.Stepping(scene, condition, () => $"Heard [{string.Join(", ", heard)}], logged [{string.Join(", ", Errors)}]");
}
