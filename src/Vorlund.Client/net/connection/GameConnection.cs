/*
 * Turns the byte stream of one socket into messages for the main thread. StartReceived runs the
 * receive loop and passes each read to Received, where WholeFrameAt finds the complete frames,
 * ReadFrame reads their headers and QueueBody files them in one of two queues. The main thread
 * empties the queue of single-piece messages through TryTake, which also lowers the backlog. A
 * redirect, a failure or Close sets the ending and so stops the loop; messages queued before that
 * can still be taken.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Vorlund.Client.Net;

/// <summary>
/// One connected socket. Pool threads cut its bytes into frames and queue them; the main thread takes them from there.
/// A new connection starts with a new buffer and new queues, so nothing of an old stream can reach it.
/// </summary>
public sealed class GameConnection
{
    public const int DefaultBufferSize = 32768;
    public const int MaxFrameSize = 16 << 20;

    /// <summary>The most that may wait for the main thread. A frame counts as at least <see cref="FrameCost"/> bytes.</summary>
    private const int MaxBacklog = 96 << 20;
    /// <summary>
    /// Charged on top of the length, this bounds tiny messages too: 96 MiB is 100,663,296 bytes, so
    /// at most 98,304 messages can wait, even at length zero.
    /// </summary>
    private const int FrameCost = 1024;

    private const int LengthSize = sizeof(int);
    private const int MessageIdPosition = 21;
    private const int HeaderSize = 42;

    internal readonly ConcurrentQueue<(Action<NetStream> Handler, NetStream Stream)> receiveStreamHanlders = new();
    internal readonly ConcurrentQueue<InnerServerData> receiveMultipleDataHandlers = new();

    private readonly Socket socket;
    private byte[] NetBuffer = new byte[DefaultBufferSize];
    private int NetBufferPosition;
    private long bytesReceived;
    private long backlog;
    /// <summary>
    /// Touched by the receive loop alone, so it needs no interlocked access, unlike the backlog,
    /// which the main thread lowers.
    /// </summary>
    private long queued;
    private volatile Ending? ending;

    internal GameConnection(Socket socket)
    {
        this.socket = socket;
        LocalPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    private enum BodyForm : byte
    {
        Gzip = 1,
        MultiPart = 2,
    }

    public int LocalPort { get; }

    public long BytesSent { get; private set; }

    /// <summary>The bytes that have been read, and queued as far as they make whole frames.</summary>
    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>Whether nothing more will be received.</summary>
    public bool HasEnded => ending is not null;

    public bool HasWaitingMessages => !receiveStreamHanlders.IsEmpty || !receiveMultipleDataHandlers.IsEmpty;

    /// <summary>How many messages the main thread has taken: the number of the one it handles.</summary>
    internal long Taken { get; private set; }

    /// <summary>Why nothing more will be received. It is set after the last message has been queued.</summary>
    internal Ending? End => ending;

    /// <summary>
    /// Call this once per connection, for a second loop would write into the same buffer. Nobody
    /// awaits the task, so the catch must turn each exception, including those Received throws over
    /// bad data, into an ending.
    /// </summary>
    internal void StartReceived() => _ = Task.Run(async () =>
    {
        try
        {
            while (ending is null)
            {
                Received(await socket.ReceiveAsync(NetBuffer.AsMemory(NetBufferPosition)));
            }
        }
        catch (Exception error)
        {
            // Close sets its reason before the disposed socket makes the read fail, and that first
            // reason is kept.
            ending ??= new Loss(error is EndOfStreamException ? "A frame is shorter than its header." : error.Message);
        }
    });

    internal Task Send(byte[] frame)
    {
        BytesSent += frame.Length;
        return socket.SendAsync(frame, SocketFlags.None);
    }

    internal bool TryTake(out (Action<NetStream> Handler, NetStream Stream) message)
    {
        if (!receiveStreamHanlders.TryDequeue(out message))
        {
            return false;
        }

        // Must mirror what QueueBody added: a body of 2,000 bytes gives back 3,024.
        Interlocked.Add(ref backlog, -FrameCost - message.Stream.GetLength());
        Taken++;
        return true;
    }

    internal void Close()
    {
        ending ??= new Loss("The connection was closed.");
        socket.Dispose();
    }

    private static NetStream GetUnGZipStream(NetStream frame)
    {
        using (frame)
        {
            frame.ReadInt32();
            return ANetManager.Inflate(frame.ReadToEnd());
        }
    }

    private void Received(int count)
    {
        if (count == 0)
        {
            throw new IOException(NetBufferPosition == 0 ? "The server closed the connection." : "The stream ends inside a frame.");
        }

        NetBufferPosition += count;
        var used = 0;
        while (ending is null && WholeFrameAt(used) is { } length)
        {
            ReadFrame(new NetStream(NetBuffer, used + LengthSize, length));
            used += LengthSize + length;
        }

        // Keeps the unfinished frame: with 100 bytes held and 60 used, 40 move to the front and
        // the next read lands behind them.
        NetBuffer.AsSpan(used..NetBufferPosition).CopyTo(NetBuffer);
        NetBufferPosition -= used;
        // A full buffer would leave the next read no room, and its count of 0 would pass for a
        // closed connection. Doubling from 32,768 stops at 33,554,432 at the latest, as the
        // largest frame with its prefix takes 16,777,220 bytes.
        if (NetBufferPosition == NetBuffer.Length)
        {
            Array.Resize(ref NetBuffer, NetBuffer.Length * 2);
            EngineLog.RoutineError($"Net Buffer capacity is not Enough, new capacity = {NetBuffer.Length}");
        }

        Interlocked.Add(ref bytesReceived, count);
    }

    private int? WholeFrameAt(int offset)
    {
        var available = NetBufferPosition - offset - LengthSize;
        if (available < 0)
        {
            return null;
        }

        var length = BinaryPrimitives.ReadInt32BigEndian(NetBuffer.AsSpan(offset));
        if (length is < 0 or > MaxFrameSize)
        {
            throw new InvalidDataException($"A frame claims a length of {length} bytes.");
        }

        return length <= available ? length : null;
    }

    private void ReadFrame(NetStream frame)
    {
        var protocol = frame.ReadByte();
        var port = frame.ReadInt32();
        if (protocol == ANetCode.PROTOCOL_REDIRECT)
        {
            // The host is read before the ending is set, so a cut-off redirect becomes a loss.
            // Frames behind a redirect stay unread.
            ending = new Redirect(frame.ReadString8(), port);
            frame.Close();
            return;
        }

        frame.Seek(MessageIdPosition, SeekOrigin.Begin);
        var msgId = frame.ReadInt32();
        // Reading the last header byte makes a frame of under 42 bytes fail here, and leaves the
        // stream at the start of the body.
        frame.Seek(HeaderSize - 1, SeekOrigin.Begin);
        frame.ReadByte();
        if (ANetManager.messageHandlerDic.TryGetValue(msgId, out var handler))
        {
            QueueBody(msgId, handler, frame);
        }
        else
        {
            EngineLog.Warning($"message id {msgId} is unknown");
            frame.Close();
        }
    }

    private void QueueBody(int msgId, Action<NetStream> handler, NetStream frame)
    {
        // Only these two ids carry a form byte. Other messages, and forms other than 1 and 2, are
        // queued as they came.
        var form = msgId is ANetCode.MSG_GENERAL or ANetCode.MSG_MODULE ? (BodyForm)frame.ReadByte() : default;
        if (form == BodyForm.MultiPart)
        {
            using (frame)
            {
                InnerServerData.CheckCount(receiveMultipleDataHandlers.Count);
                // An announcement takes no number itself. After five queued messages it gets
                // QueuedBefore 5, so Awaits accepts parts only from message six on, as Taken
                // counts them.
                receiveMultipleDataHandlers.Enqueue(new InnerServerData(handler, frame) { QueuedBefore = queued });
            }

            return;
        }

        var body = form == BodyForm.Gzip ? GetUnGZipStream(frame) : frame;
        if (Interlocked.Add(ref backlog, FrameCost + body.GetLength()) > MaxBacklog)
        {
            throw new InvalidDataException("The server sends more than can be handled.");
        }

        receiveStreamHanlders.Enqueue((handler, body));
        queued++;
    }

    internal abstract record Ending;

    internal sealed record Loss(string Reason) : Ending;

    internal sealed record Redirect(string Host, int Port) : Ending;
}
