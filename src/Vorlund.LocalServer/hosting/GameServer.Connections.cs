using System.Net.Sockets;

namespace Vorlund.LocalServer;

// The game's connections: accepted for as long as the server runs, each a session of its own, and what went through them.
public sealed partial class GameServer
{
    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The bytes handled from, and sent to, the client on that port; null while there is no such connection, or while the one
    /// there is being cut to lose an answer, which has ended for the client once it reads the end, however late the socket
    /// closes.
    /// </summary>
    public (long Handled, long Sent)? TrafficWith(int clientPort)
    {
        lock (gate)
        {
            return sessions.Find(session => session.ClientPort == clientPort && !session.IsBeingCut)?.Traffic;
        }
    }

    /// <summary>How many of the bytes sent on that connection have gone into its socket; null while there is no such connection.</summary>
    public long? WrittenTo(int clientPort)
    {
        lock (gate)
        {
            return sessions.Find(session => session.ClientPort == clientPort)?.Written;
        }
    }

    /// <summary>Cuts every connection without a word.</summary>
    public void DropConnections()
    {
        lock (gate)
        {
            sessions.ToList().ForEach(Drop);
        }
    }

    internal ConnectionLimits Limits => options.Limits;

    internal void Drop(Session session)
    {
        lock (gate)
        {
            sessions.Remove(session);
            session.Close();
        }
    }

    /// <summary>
    /// Accepts until the server stops. A failed accept, for want of file descriptors or memory or because the client gave up
    /// at once, is no reason to stop: the loop waits a moment and goes on.
    /// </summary>
    private async Task AcceptAsync()
    {
        var failing = false;
        while (!isStopped)
        {
            try
            {
                Adopt(await listener.AcceptSocketAsync());
                failing = false;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                if (isStopped)
                {
                    return;
                }

                if (!failing)
                {
                    Report($"A game connection could not be accepted, and the server goes on trying: {error.Message}");
                }

                failing = true;
                await Task.Delay(AcceptRetryDelay);
            }
        }
    }

    private void Adopt(Socket socket)
    {
        Session session;
        try
        {
            session = new Session(this, socket);
        }
        catch (SocketException)
        {
            // The client hung up before it could be seen.
            socket.Dispose();
            return;
        }

        lock (gate)
        {
            if (isStopped)
            {
                session.Close();
                return;
            }

            sessions.Add(session);
        }

        _ = Task.Run(session.RunAsync);
    }
}
