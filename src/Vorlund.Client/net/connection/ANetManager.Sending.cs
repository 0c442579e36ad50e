/*
 * Sends queued requests to the server, at most one per frame and none while there is no
 * connection. Each becomes a frame on the late pass, when its OnSetStreamAction writes the body,
 * so that callback sees the values of that moment and not of the time of queuing. The sending is
 * awaited in the background and its outcome posted to the main thread: OnCompleteAction on
 * success, OnSendFailed on a socket error or a disposed socket. UniqueIdentifier and
 * InvalidMessageList together decide the next request's id.
 */
using System.Net.Sockets;

namespace Vorlund.Client.Net;

public static partial class ANetManager
{
    /// <summary>One queued request.</summary>
    internal sealed record QVMessage(
        Action<NetStream> OnSetStreamAction, Action? OnCompleteAction, int ServerInstanceId, int MsgId, long otherTavID, int serverID);

    /// <summary>Writes and sends the queued requests, one in each frame's late pass.</summary>
    public sealed class NetSenderAction : Component
    {
        private static NetSenderAction? instance;

        private readonly Queue<QVMessage> msgQueue = new();
        /// <summary>
        /// Ids whose sending failed; getUniqueIdentifier passes them over until Clear.
        /// </summary>
        private readonly HashSet<long> InvalidMessageList = [];
        private long UniqueIdentifier;

        public static NetSenderAction Instance =>
            instance = instance.Live() ?? new Node(nameof(NetSenderAction)).AddComponent<NetSenderAction>();

        public bool HasWaitingMessages => msgQueue.Count > 0;

        public void Clear()
        {
            UniqueIdentifier = 0;
            // Waiting requests are dropped without a call to their callbacks.
            msgQueue.Clear();
            InvalidMessageList.Clear();
            EngineLog.Info("NetSenderAction Clear");
        }

        internal void Enqueue(QVMessage message) => msgQueue.Enqueue(message);

        protected override void OnLateUpdate()
        {
            // The connection is tested first, so without one the request stays queued.
            if (socket is { } connection && msgQueue.TryDequeue(out var message))
            {
                Send(connection, message);
            }
        }

        /// <summary>
        /// Writes and sends one request. Apart from the late pass, for the variables that the callbacks capture are allocated as
        /// the method that declares them starts, and most frames send nothing.
        /// </summary>
        private void Send(GameConnection connection, QVMessage message)
        {
            var id = getUniqueIdentifier();
            var (frame, instruction) = WriteFrame(message, id);
            // Started here and not in the background task, so that frames are handed over in queue
            // order.
            var sending = connection.Send(frame);
            MainThread.RunInBackground(async () =>
            {
                try
                {
                    await sending;
                    MainThread.Post(() => message.OnCompleteAction?.Invoke());
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    MainThread.Post(() => OnSendFailed(connection, id, instruction, error));
                }
            });
        }

        private static (byte[] Frame, int Instruction) WriteFrame(QVMessage message, long id)
        {
            using var stream = new NetStream();
            WriteHeader(stream, message, id);
            var bodyStart = stream.GetCurrentPosition();
            message.OnSetStreamAction(stream);
            stream.Seek(bodyStart, SeekOrigin.Begin);
            // The body's first four bytes serve as the instruction for failure reports; a shorter
            // body gives NoInstruction.
            var instruction = stream.Remaining >= sizeof(int) ? stream.ReadInt32() : NoInstruction;
            stream.Seek(0, SeekOrigin.Begin);
            // The length leaves out its own four bytes. A login with a 3-byte token has a 45-byte
            // header and 13 bytes of body, 58 in all, so 54 is written.
            stream.WriteInt32(stream.GetLength() - sizeof(int));
            return (stream.GetBuffer(), instruction);
        }

        private static void WriteHeader(NetStream stream, QVMessage message, long id)
        {
            const int lengthPlaceholder = 0;
            const long uniqueID = 0;
            ReadOnlySpan<byte> reserved = stackalloc byte[16];
            stream.WriteInt32(lengthPlaceholder);
            stream.WriteByte(ANetCode.PROTOCOL_MSG);
            stream.WriteInt32(message.ServerInstanceId);
            stream.WriteBytes(reserved);
            stream.WriteInt32(message.MsgId);
            stream.WriteInt64(id);
            stream.WriteBytes(reserved[..8]);
            // General messages carry 20 more header bytes, 65 instead of 45. WriteFrame takes
            // bodyStart afterwards, so it fits both.
            if (message.MsgId == ANetCode.MSG_GENERAL)
            {
                stream.WriteInt64(message.otherTavID);
                stream.WriteInt64(uniqueID);
                stream.WriteInt32(message.serverID);
            }
        }

        private void OnSendFailed(GameConnection connection, long id, int instruction, Exception error)
        {
            // A failure of a connection since closed or replaced says nothing about the present
            // one.
            if (connection == socket)
            {
                EngineLog.Error(error.Message);
                InvalidMessageList.Add(id);
                ReportFailure(instruction);
            }
        }

        private long getUniqueIdentifier()
        {
            do
            {
                // Ids start at 1 and return to 1 after long.MaxValue. If the last was 6 and 7 is
                // invalid, 8 is issued.
                UniqueIdentifier = UniqueIdentifier == long.MaxValue ? 1 : UniqueIdentifier + 1;
            }
            while (InvalidMessageList.Contains(UniqueIdentifier));
            return UniqueIdentifier;
        }
    }
}
