/*
 * Runs a GameServer with short limits and holds stalled connections open against it, to see that
 * they are cut off while a well-behaved client is still answered. Open connects a raw socket and
 * sends only the start of a message; ReadToEnd later collects what the server answered until it
 * closed the line. The game test tells the limits apart by the problems reported, the web test by
 * the status of the responses. Both servers' sockets belong to the one server that the constructor
 * starts and Dispose stops.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorlund.LocalServer.Tests;

/// <summary>Connections that stall, crawl or claim too much, on both listeners, beside a player who goes on playing.</summary>
public sealed class SlowClientTests : IDisposable
{
    private const int Beat = 4096;
    /// <summary>
    /// The longest wait for a single receive, and for the whole web test from its timed login on.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<string> problems = [];
    private readonly GameServer server;

    public SlowClientTests() => server = new GameServer(new ServerOptions
    {
        Report = problems.Enqueue,
        Features = new FeatureCatalog([typeof(WebLogin), typeof(GameEntry)]),
        Limits = new ConnectionLimits
        {
            SocketSilence = TimeSpan.FromSeconds(3),
            UnfinishedFrame = TimeSpan.FromSeconds(0.5),
            WebHeaders = TimeSpan.FromSeconds(3),
            WebBodyGrace = TimeSpan.FromSeconds(2),
        },
    });

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task StalledAndSilentGameConnectionsAreClosedOnTheirLimitsWhileAPlayerPlaysOn()
    {
        // A length prefix of four bytes and then four bytes of a much longer frame, so the frame
        // is begun but never finished.
        var announced = Enumerable.Range(0, 40).Select(_ => Open(server.SocketPort, Convert.FromHexString("00100000" + "01020304"))).ToList();
        // Half of the four-byte length prefix, which already counts as an unfinished frame.
        var halfPrefix = Enumerable.Range(0, 10).Select(_ => Open(server.SocketPort, [0, 0])).ToList();
        // Nothing is sent at all, so no frame is begun and only the limit on silence applies.
        var silent = Enumerable.Range(0, 10).Select(_ => Open(server.SocketPort, [])).ToList();
        // The player logs in once the others stand open, so that the time spent opening them on a loaded machine is no silence of
        // his: once, his line was closed before a beat.
        var start = TimeProvider.System.GetTimestamp();
        using var player = await WireClient.LoggedIn(server, "new");

        // Goes on past the three seconds of SocketSilence, the longer of the two socket limits.
        // The player asks about every 250 milliseconds, so he stays well within it himself.
        while (TimeProvider.System.GetElapsedTime(start) < TimeSpan.FromSeconds(4.5))
        {
            Assert.Equal(0, player.Ask(Beat).Byte());
            await Task.Delay(250);
        }

        Assert.All(announced.Concat(halfPrefix).Concat(silent), socket => Assert.Equal("", ReadToEnd(socket)));
        Assert.Equal(0, player.Ask(Beat).Byte());
        // The 40 announced frames and the 10 half prefixes make 50; the silent connections are
        // reported under the other limit.
        Assert.Equal(50, problems.Count(problem => problem.EndsWith("(UnfinishedFrame).", StringComparison.Ordinal)));
        Assert.Equal(10, problems.Count(problem => problem.EndsWith("(SocketSilence).", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task SlowAndOversizedWebRequestsAreCutOffWhileOthersAreServed()
    {
        Assert.Equal("1", (string?)(await WireClient.WebLogin(server, "new"))["status"]);
        var port = server.WebAddress.Port;
        // The last header line is left open and no blank line follows, so these requests run into
        // WebHeaders.
        var crawling = Enumerable.Range(0, 10)
            .Select(_ => Open(port, "GET /?logic=HttpOneServer HTTP/1.1\r\nHost: elsewhere.example\r\nX-Slow: "u8.ToArray()))
            .ToList();
        // The headers are complete but only 6 of the 1000 promised bytes follow, so these run into
        // WebBodyGrace.
        var bodiless = Enumerable.Range(0, 10)
            .Select(_ => Open(port, "POST /?logic=HttpOneServer HTTP/1.1\r\nHost: elsewhere.example\r\nContent-Length: 1000\r\n\r\nuname="u8.ToArray()))
            .ToList();
        // Only the announced length is large; no body is sent, so the refusal has to come from the
        // header alone.
        using var huge = Open(port, "POST / HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: 4000000000\r\n\r\n"u8.ToArray());

        var start = TimeProvider.System.GetTimestamp();
        Assert.Equal("1", (string?)(await WireClient.WebLogin(server, "new"))["status"]);
        // Two seconds is no longer than either web limit, so a login that had to wait for the slow
        // requests to time out would show here.
        Assert.True(TimeProvider.System.GetElapsedTime(start) < TimeSpan.FromSeconds(2), "A login waited for the slow requests.");
        Assert.StartsWith("HTTP/1.1 413", ReadToEnd(huge));

        Assert.All(crawling.Concat(bodiless), socket => Assert.StartsWith("HTTP/1.1 408", ReadToEnd(socket)));
        Assert.True(TimeProvider.System.GetElapsedTime(start) < Bound);
        Assert.Empty(problems);
    }

    private static Socket Open(int port, byte[] start)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)Bound.TotalMilliseconds,
        };
        socket.Connect(IPAddress.Loopback, port);
        socket.Send(start);
        return socket;
    }

    /// <summary>What the server said before it closed the connection; fails if it keeps it open.</summary>
    private static string ReadToEnd(Socket socket)
    {
        // Disposes the socket once it is read, so each socket can be passed in only once. A
        // receive that runs into ReceiveTimeout throws a SocketException that the filter below
        // does not catch, and that fails the test.
        using (socket)
        {
            var heard = new MemoryStream();
            var buffer = new byte[4096];
            try
            {
                for (int count; (count = socket.Receive(buffer)) > 0;)
                {
                    heard.Write(buffer, 0, count);
                }
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
            {
                // Cut off, which is closed too.
            }

            return Encoding.ASCII.GetString(heard.ToArray());
        }
    }
}
