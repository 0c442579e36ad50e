/*
 * Runs one client's TCP connection. A receiving loop cuts length-prefixed frames and hands each to
 * the realm through server.Run, while a sending loop writes the blocks that wait in a channel.
 * Replies gather in the Outbox, and Flush moves them into that channel, so handling a frame does
 * not wait for the socket to take its answer. A login frame binds the session to a player; an
 * instruction frame becomes a Request, which is answered or refused. When either loop ends,
 * RunAsync ends too and has the server drop the session.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Vorlund.LocalServer;

/// <summary>One client's socket: cuts its frames, checks who is speaking, and hands the instructions to the features.</summary>
internal sealed class Session(GameServer server, Socket socket)
{
    /// <summary>
    /// Counts the bytes after the four-byte prefix: a length of 1,048,576 is still read, and one
    /// more ends the connection.
    /// </summary>
    private const int MaxFrameSize = 1 << 20;

    /// <summary>A frame's buffer starts at most this large and grows as its bytes arrive, so that an announcement costs little.</summary>
    private const int FirstBufferSize = 16 << 10;
    /// <summary>
    /// The skips fix the frame's layout: the id lies at offset 21 and the message's own fields
    /// start at 21 + 4 + 16 = 41. In an instruction the code follows at 41 + 8 + 12 = 61 and its
    /// fields at 65.
    /// </summary>
    private const int BytesBeforeMessageId = 21;
    private const int BytesAfterMessageId = 16;
    private const int BytesAfterActingAccount = 12;
    private const int ShownBytes = 16;

    private readonly NetworkStream stream = new(socket, ownsSocket: true);
    /// <summary>
    /// Having no bound, it refuses a block only once its writer is completed, so Flush need not
    /// wait for room.
    /// </summary>
    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
    private Player? player;
    private long handled;
    private long sent;
    /// <summary>
    /// The sending loop adds to this while others may read it, hence the Interlocked calls.
    /// </summary>
    private long written;
    private bool isLosingAnswers;

    public Outbox Outbox { get; } = new();

    /// <summary>Whether the player of this login has asked to enter the game; until then his pushes are not sent.</summary>
    public bool HasEntered { get; private set; }

    public int ClientPort { get; } = ((IPEndPoint)socket.RemoteEndPoint!).Port;

    /// <summary>
    /// Handled includes prefixes and the frames that were ignored; Sent grows when a block is
    /// queued, not when it is written.
    /// </summary>
    public (long Handled, long Sent) Traffic => (handled, sent);

    /// <summary>Whether the line is being cut after a request whose answer it loses: it hears and sends nothing more.</summary>
    public bool IsBeingCut => isLosingAnswers;

    /// <summary>How many of the bytes sent have gone into the socket; the rest wait for the sending loop.</summary>
    public long Written => Interlocked.Read(ref written);

    public async Task RunAsync()
    {
        try
        {
            socket.NoDelay = true;
            // The first await gives the loop that ended first, and the second rethrows its error
            // for the catches below. A client that hangs up surfaces as EndOfStreamException,
            // which is an IOException and so goes unreported.
            await await Task.WhenAny(ReceiveAsync(), SendAsync());
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
        {
            // The client has gone, or the server has stopped.
        }
        catch (TimeoutException error)
        {
            server.Report($"A connection was closed: {error.Message}");
        }
        catch (Exception error)
        {
            server.Report($"A connection was dropped: {(error is InvalidDataException ? error.Message : error)}");
        }
        finally
        {
            server.Drop(this);
        }
    }

    public void Flush()
    {
        // Completing the channel lets the sending loop write the blocks queued earlier and then
        // end, which ends RunAsync. Only what was still in the Outbox is lost.
        if (isLosingAnswers)
        {
            Outbox.Drain();
            outgoing.Writer.TryComplete();
            return;
        }

        if (Outbox.Drain(server.BodySent) is { Length: > 0 } frames)
        {
            sent += frames.Length;
            outgoing.Writer.TryWrite(frames);
        }
    }

    public void Close()
    {
        // The player is released before the stream goes. The stream owns the socket, so disposing
        // it also breaks off a read that is still waiting.
        SignOut();
        outgoing.Writer.TryComplete();
        stream.Dispose();
    }

    private async Task SendAsync()
    {
        await foreach (var frames in outgoing.Reader.ReadAllAsync())
        {
            await stream.WriteAsync(frames);
            Interlocked.Add(ref written, frames.Length);
        }
    }

    private async Task ReceiveAsync()
    {
        var prefix = new byte[sizeof(int)];
        var limits = server.Limits;
        var tooQuiet = $"it was silent for {limits.SocketSilence.TotalSeconds} s (SocketSilence).";
        var tooSlow = $"a frame took over {limits.UnfinishedFrame.TotalSeconds} s (UnfinishedFrame).";
        while (true)
        {
            // Waiting for a frame's first byte has a clock of its own, since a client may be idle
            // between frames. From that byte on, the rest of the prefix and the body share one
            // limit, which further bytes do not renew.
            using (var silence = new CancellationTokenSource(limits.SocketSilence, limits.SocketTime))
            {
                await ReadAsync(prefix.AsMemory(0, 1), silence.Token, tooQuiet);
            }

            using var unfinished = new CancellationTokenSource(limits.UnfinishedFrame, limits.SocketTime);
            await ReadAsync(prefix.AsMemory(1), unfinished.Token, tooSlow);
            var length = BinaryPrimitives.ReadInt32BigEndian(prefix);
            var frame = length is >= 0 and <= MaxFrameSize
                ? await ReadFrameAsync(length, unfinished.Token, tooSlow)
                : throw new InvalidDataException($"A frame of {length} bytes.");
            server.Run(realm =>
            {
                // A line cut to lose an answer hears nothing more: what the client sent after the lost request went into a line
                // that is down, however long the socket then takes to close.
                if (!server.Outages.SocketIsDeaf && !isLosingAnswers)
                {
                    Handle(realm, new WireReader(frame));
                }

                handled += prefix.Length + frame.Length;
            });
        }
    }

    private async Task<byte[]> ReadFrameAsync(int length, CancellationToken limit, string tooSlow)
    {
        // Each buffer must be full before it doubles: a frame of 40,000 bytes is read into 16,384,
        // then 32,768, then exactly 40,000.
        var frame = new byte[Math.Min(length, FirstBufferSize)];
        var read = 0;
        while (true)
        {
            await ReadAsync(frame.AsMemory(read), limit, tooSlow);
            read = frame.Length;
            if (read == length)
            {
                return frame;
            }

            Array.Resize(ref frame, (int)Math.Min(length, 2L * frame.Length));
        }
    }

    private async Task ReadAsync(Memory<byte> buffer, CancellationToken limit, string tooSlow)
    {
        try
        {
            await stream.ReadExactlyAsync(buffer, limit);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            // Turned into a TimeoutException so that RunAsync reports which limit ran out.
            throw new TimeoutException(tooSlow);
        }
    }

    private void Handle(Realm realm, WireReader frame)
    {
        frame.Skip(BytesBeforeMessageId);
        var id = (MessageId)frame.Int32();
        frame.Skip(BytesAfterMessageId);
        switch (id)
        {
            case MessageId.Login:
                SignIn(realm.FindPlayer(frame.Int64()), frame.String16());
                break;
            case MessageId.Instruction:
                var actingAccount = frame.Int64();
                frame.Skip(BytesAfterActingAccount);
                HandleInstruction(frame.Int32(), frame.Unread, actingAccount);
                break;
            default:
                // An unknown message ends the connection, whereas an unknown instruction is merely
                // refused.
                throw new InvalidDataException($"Message {id} is unknown.");
        }
    }

    private void SignIn(Player? claimed, string token)
    {
        // Signing out first means that a failed login leaves nobody signed in, and that a repeated
        // login on this line does not send itself a LogOff.
        SignOut();
        if (claimed is not null && WebLogin.IsTokenOf(claimed, token))
        {
            claimed.Session?.Outbox.Notice(MessageId.LogOff, status: 0);
            // The older session must let go before this one is set, because its SignOut clears the
            // player's Session.
            claimed.Session?.SignOut();
            claimed.Session = this;
            player = claimed;
        }

        Outbox.Notice(MessageId.LoginReply, status: player is null ? 1 : 0);
    }

    private void SignOut()
    {
        player?.Session = null;
        player = null;
        HasEntered = false;
    }

    private void HandleInstruction(int code, ReadOnlyMemory<byte> fields, long actingAccount)
    {
        if (player is null)
        {
            GameEntry.TurnAway(Outbox, code);
            return;
        }

        server.InstructionHeard?.Invoke(code, fields);
        HasEntered |= code == GameEntry.EnterGame;
        if (code == GameEntry.Heartbeat && server.Outages.HeartbeatsGoUnanswered)
        {
            return;
        }

        var actedFor = StaffTool.ActedFor(player, actingAccount);
        // For an account that may not be acted for, the request is still made, in the signed-in
        // player's name, so that the refusal below has something to answer through.
        var request = new Request(actedFor ?? player, code, fields);
        try
        {
            Refusal.If(actedFor is null, "msg_foreign_account");
            var handled = IsLosable(code) ? server.InstructionWatched?.Invoke(code, actedFor!) : null;
            try
            {
                request.Realm.Pushes.WholeOrNone(() => Dispatch(request));
            }
            finally
            {
                // Called however the dispatch ends, so a watcher hears the end of refused and
                // failed instructions too.
                handled?.Invoke();
            }
        }
        catch (Refusal refusal)
        {
            if (refusal.TextId == Refusal.Invalid)
            {
                server.TurnDown(code);
            }

            request.Refuse(refusal);
        }
        catch (Exception error)
        {
            server.Report($"Instruction {code} failed: {error}");
            // A failed handler costs the client this request and not its connection.
            request.Refuse(new Refusal(Refusal.Invalid));
        }

        request.Answer(Outbox);
        // The answer already lies in the Outbox, so raising the flag now makes the next Flush
        // throw it away along with whatever else waits there.
        if (server.Outages.AnswerLostOf is { } lost
            && (lost == code || (lost == Outages.AnyInstruction && IsLosable(code))))
        {
            server.Outages.AnswerLostOf = null;
            isLosingAnswers = true;
        }
    }

    /// <summary>Whether <see cref="Outages.AnyInstruction"/> loses the answer of a request of this code.</summary>
    private static bool IsLosable(int code) => code is not (GameEntry.Heartbeat or GameEntry.EnterGame);

    private void Dispatch(Request request)
    {
        if (!request.Realm.Features.Handle(request))
        {
            var start = Convert.ToHexString(request.Unread.Span[..Math.Min(ShownBytes, request.Unread.Length)]);
            server.Report($"Instruction {request.Code} is unknown; its fields start with [{start}].");
            throw new Refusal(Refusal.Invalid);
        }

        if (!request.Unread.IsEmpty)
        {
            // Leftover bytes are only reported; the request still counts as done.
            server.Report($"Instruction {request.Code} left {request.Unread.Length} bytes unread.");
        }
    }
}
