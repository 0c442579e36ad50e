using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Vorlund.Client.Net;

/// <summary>The client's one connection to the game server. Everything here, hooks included, runs on the main thread.</summary>
public static partial class ANetManager
{
    public static int GameServerInstanceID;
    public static bool isReconnected;
    public static bool isLogOff;

    /// <summary>Set once the city has been shown. It chooses the hook that hears of a failure.</summary>
    public static bool isLoginDone;

    public static Action? OnLoginRequestAction;
    public static Action<NetStream>? OnLoginResponseAction;
    public static Action<NetStream>? OnLoginOutResponseAction;
    public static Action? OnLoginFailedAction;
    public static Action<string, string>? OnRedirect;
    public static Action? OnSendMessage;
    public static Action? OnRecieveResponse;
    public static Action<int>? OnSendMessageException;
    public static Action<Exception>? OnParseModuleErrorAction;

    /// <summary>Raised when the connection is closed, after which no request that was sent on it is answered.</summary>
    public static event Action? Closed;

    /// <summary>The gzip codec; unlike the other hooks it is also called on pool threads.</summary>
    public static Func<byte[], CompressionMode, byte[]> OnConvertBytesGZip = (bytes, mode) => SVZip.ConvertBytesGZip(bytes, mode);

    private const int NoInstruction = 0;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The hosts that the last connect chose from, which a redirect may lead to.</summary>
    private static IReadOnlyList<string> knownHosts = [];

    /// <summary>Counts connects and closes, so that a connect that was overtaken by either is dropped when it completes.</summary>
    private static int attempt;

    /// <summary>The connection, or null while disconnected.</summary>
    public static GameConnection? socket { get; private set; }

    /// <summary>The server index that every game message carries.</summary>
    public static int ServerID { get; set; }

    public static bool IsCannotSendRequest() => socket is null;

    /// <summary>Connects to the first of the hosts. A redirect may lead to those or to <paramref name="redirectHosts"/>.</summary>
    public static void SocketConnect(
        IReadOnlyList<string> hosts, int port, Action? onConnected, Action? onFailed, IReadOnlyList<string>? redirectHosts = null)
    {
        knownHosts = [.. hosts, .. redirectHosts ?? []];
        Connect(hosts, port, onConnected, onFailed);
    }

    private static void Connect(IReadOnlyList<string> hosts, int port, Action? onConnected, Action? onFailed)
    {
        DropConnection();
        var host = hosts.FirstOrDefault("");
        var (thisAttempt, waitTime) = (attempt, Clock.WaitTime);
        EngineLog.Info($"[Socket connecting]{host}");
        MainThread.RunInBackground(async () =>
        {
            var connection = await TryConnectAsync(host, port, waitTime);
            MainThread.Post(() =>
            {
                if (thisAttempt != attempt)
                {
                    connection?.Close();
                }
                else if (connection is null)
                {
                    EngineLog.Error($"can not connect {host}, {port}");
                    onFailed?.Invoke();
                }
                else
                {
                    EngineLog.Info($"[Socket first connected] {host}");
                    Adopt(connection);
                    onConnected?.Invoke();
                }
            });
        });
    }

    /// <summary>Queues a request and shows the waiting indicator. The writer runs later, when the request's turn comes.</summary>
    public static void SocketGameSend(Action<NetStream> writeBody, Action? onComplete = null, long otherTavID = 0)
    {
        if (socket is not null)
        {
            OnSendMessage?.Invoke();
        }

        SocketGameSendWithNoWaitingUI(writeBody, onComplete, otherTavID);
    }

    public static void SocketGameSendWithNoWaitingUI(Action<NetStream> writeBody, Action? onComplete = null, long otherTavID = 0) =>
        SocketSend(writeBody, onComplete, GameServerInstanceID, ANetCode.MSG_GENERAL, otherTavID);

    /// <summary>The short form of a request: writes the instruction code, then lets the caller write the fields.</summary>
    public static void SocketGameSend(int instruction, Action<NetStream>? writeFields = null, Action? onComplete = null) =>
        SocketGameSend(WithCode(instruction, writeFields), onComplete);

    /// <inheritdoc cref="SocketGameSend(int, Action{NetStream}, Action)"/>
    public static void SocketGameSendWithNoWaitingUI(
        int instruction, Action<NetStream>? writeFields = null, Action? onComplete = null) =>
        SocketGameSendWithNoWaitingUI(WithCode(instruction, writeFields), onComplete);

    public static void SocketSend(
        Action<NetStream> writeBody, Action? onComplete, int serverInstanceId, int msgId, long otherTavID = 0)
    {
        if (socket is null)
        {
            EngineLog.Info("SocketSend failed, Socket null");
            return;
        }

        NetSenderAction.Instance.Enqueue(new QVMessage(writeBody, onComplete, serverInstanceId, msgId, otherTavID, ServerID));
    }

    public static void CloseSocket()
    {
        DropConnection();
        ClearData();
        Closed?.Invoke();
    }

    public static void ClearData()
    {
        isReconnected = false;
        NetReveiveAction.Clear();
        NetSenderAction.Instance.Clear();
    }

    internal static NetStream Inflate(byte[] packed)
    {
        try
        {
            // A cut-off gzip stream inflates without complaint, but its last four bytes are then not its size.
            var plain = OnConvertBytesGZip(packed, CompressionMode.Decompress);
            return packed.AsSpan().EndsWith(BitConverter.GetBytes(plain.Length))
                ? new NetStream(plain)
                : throw new InvalidDataException("It is cut off.");
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"A gzip body cannot be inflated. {error.Message}", error);
        }
    }

    private static Action<NetStream> WithCode(int instruction, Action<NetStream>? writeFields) => stream =>
    {
        stream.WriteInt32(instruction);
        writeFields?.Invoke(stream);
    };

    private static async Task<GameConnection?> TryConnectAsync(string host, int port, TimeProvider waitTime)
    {
        Socket? opening = null;
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(host);
            using var timeout = new System.Threading.CancellationTokenSource(ConnectTimeout, waitTime);
            var address = (await Dns.GetHostAddressesAsync(host, timeout.Token)).First();
            opening = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await opening.ConnectAsync(address, port, timeout.Token);
            return new GameConnection(opening);
        }
        catch (Exception)
        {
            opening?.Dispose();
            return null;
        }
    }

    private static void Adopt(GameConnection connection)
    {
        socket = connection;
        NetReveiveAction.Instance.Enabled = true;
        connection.StartReceived();
    }

    private static void DropConnection()
    {
        attempt++;
        socket?.Close();
        socket = null;
        foreach (var part in moduleMultipleDatas.Values)
        {
            part.Close();
        }

        moduleMultipleDatas.Clear();
    }

    /// <summary>Goes to another port or another of the known hosts; a host that neither the server list nor the login named is refused.</summary>
    private static void FollowRedirect(string host, int port)
    {
        if (!knownHosts.Contains(host, StringComparer.OrdinalIgnoreCase))
        {
            LoseConnection($"A redirect to {host}:{port} is refused, for no server list names that host.");
            return;
        }

        OnRedirect?.Invoke(host, port.ToString(CultureInfo.InvariantCulture));
        EngineLog.Info($"[Socket conneting redirection server {host}:{port}]");
        Connect([host], port, OnLoginRequestAction, () => ReportFailure(NoInstruction));
    }

    private static void LoseConnection(string reason)
    {
        EngineLog.Error($"[Socket lost] {reason}");
        CloseSocket();
        ReportFailure(NoInstruction);
    }

    private static void ReportFailure(int instruction)
    {
        if (isLoginDone)
        {
            OnSendMessageException?.Invoke(instruction);
        }
        else
        {
            OnLoginFailedAction?.Invoke();
        }
    }
}
