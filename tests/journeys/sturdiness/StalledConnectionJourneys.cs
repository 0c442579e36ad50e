/*
 * Holds 50 unfinished connections open, 40 on the socket port and 10 on the web port, while a
 * player logs in and takes the first four steps of the core loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>Connections that stall on both listeners of the local server while a player logs in and plays.</summary>
public sealed class StalledConnectionJourneys
{
    [Fact]
    public void ThePlayerLogsInAndPlaysWhileStalledConnectionsHoldBothListeners()
    {
        // Constructed without waiting for the game, so the ports are known and the connections
        // stall before the login.
        using var pilot = new GamePilot(new PilotOptions { Account = "new" });
        var (socket, web) = (pilot.Server.SocketPort, pilot.Server.WebAddress.Port);
        var stalled = new List<Socket>();
        try
        {
            stalled.AddRange(Enumerable.Range(0, 30).Select(_ => Open(socket, [0, 0x10, 0, 0, 1, 2, 3])));
            stalled.AddRange(Enumerable.Range(0, 10).Select(_ => Open(socket, [])));
            // The header announces 99999 bytes and only the six of "uname=" follow, so the request
            // stays incomplete.
            stalled.AddRange(Enumerable.Range(0, 10).Select(_ =>
                Open(web, "POST /?logic=HttpOneServer HTTP/1.1\r\nHost: elsewhere.example\r\nContent-Length: 99999\r\n\r\nuname="u8.ToArray())));

            pilot.WaitForGame();
            foreach (var (_, play) in CoreLoop.StepsWithoutTutorial.Take(4))
                play(pilot);
        }
        finally
        {
            stalled.ForEach(connection => connection.Dispose());
        }
    }

    /// <summary>
    /// The caller owns the returned socket and must dispose it.
    /// </summary>
    private static Socket Open(int port, byte[] start)
    {
        var connection = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        connection.Connect(IPAddress.Loopback, port);
        connection.Send(start);
        return connection;
    }
}
