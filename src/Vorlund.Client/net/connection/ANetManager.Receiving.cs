namespace Vorlund.Client.Net;

public static partial class ANetManager
{
    /// <summary>How long the first announced multi-part message may wait for its parts before it is given up.</summary>
    internal const float PartsPatience = 30;

    private static bool canDealNetData = true;

    public static void StartDealNetData() => canDealNetData = true;

    /// <summary>Hands the received messages to their handlers, once a frame.</summary>
    public sealed class NetReveiveAction : Component
    {
        private static NetReveiveAction? instance;

        /// <summary>The first announced message while its parts are missing, and the unscaled time since when.</summary>
        private static (InnerServerData? Message, float Since) incomplete;

        public static NetReveiveAction Instance =>
            instance = instance.Live() ?? new Node(nameof(NetReveiveAction)).AddComponent<NetReveiveAction>();

        public static void Clear()
        {
            while (socket is not null && socket.TryTake(out var message))
            {
                message.Stream.Close();
            }

            socket?.receiveMultipleDataHandlers.Clear();
            incomplete = default;
        }

        protected override void OnUpdate()
        {
            if (socket is not { } connection || !canDealNetData)
            {
                return;
            }

            // Read before the queues are drained: what the server said before it hung up must be heard first.
            var end = connection.End;
            GiveUpOnMissingParts(connection);
            DispatchJoinedMessage(connection);

            // What follows a message's last part waits for that message, or the older state would overwrite the newer.
            var left = connection.receiveStreamHanlders.Count;
            while (left-- > 0 && socket == connection && NextJoinable(connection) is null && connection.TryTake(out var message))
            {
                using var stream = message.Stream;
                message.Handler(stream);
            }

            if (socket == connection && NextJoinable(connection) is null)
            {
                ActOn(end);
            }
        }

        protected override void OnQuit() => DropConnection();

        private static void ActOn(GameConnection.Ending? end)
        {
            if (end is GameConnection.Redirect redirect)
            {
                FollowRedirect(redirect.Host, redirect.Port);
            }
            else if (end is GameConnection.Loss loss)
            {
                LoseConnection(loss.Reason);
            }
        }

        private static InnerServerData? NextJoinable(GameConnection connection) =>
            connection.receiveMultipleDataHandlers.TryPeek(out var announced) && announced.IsCompleteIn(moduleMultipleDatas)
                ? announced
                : null;

        /// <summary>A message whose parts never all come would hold back everything behind it.</summary>
        private static void GiveUpOnMissingParts(GameConnection connection)
        {
            if (!connection.receiveMultipleDataHandlers.TryPeek(out var announced) || announced.IsCompleteIn(moduleMultipleDatas))
            {
                incomplete = default;
            }
            else if (incomplete.Message != announced)
            {
                incomplete = (announced, Clock.UnscaledTime);
            }
            else if (Clock.UnscaledTime - incomplete.Since > PartsPatience)
            {
                connection.receiveMultipleDataHandlers.TryDequeue(out _);
                _ = announced.JoinFrom(moduleMultipleDatas); // lets go of the parts that did come
                incomplete = default;
                EngineLog.Error($"A message in parts was given up, for its parts did not all come within {PartsPatience} s.");
            }
        }

        private static void DispatchJoinedMessage(GameConnection connection)
        {
            if (NextJoinable(connection) is not { } announced)
            {
                return;
            }

            connection.receiveMultipleDataHandlers.TryDequeue(out _);
            using var body = TryInflate(announced.JoinFrom(moduleMultipleDatas));
            if (body is not null)
            {
                announced.action(body);
                EngineLog.Warning("module parse over");
            }
        }

        private static NetStream? TryInflate(byte[] packed)
        {
            try
            {
                return Inflate(packed);
            }
            catch (InvalidDataException error)
            {
                LoseConnection(error.Message);
                return null;
            }
        }
    }
}
