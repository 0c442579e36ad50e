/*
 * Routes each received message to its handler: first by message type in messageHandlerDic, then
 * replies by instruction code and pushes by module id. Initalize fills the code tables from the
 * marked methods, so it has to run before messages are dispatched. A code has a reader, which
 * takes the bytes, and may have an event handler, which runs only once the reader has returned. An
 * exception from either is logged and passed to OnParseModuleErrorAction, so the modules behind it
 * can still be handled. Parts of divided messages are kept in moduleMultipleDatas, from which
 * NetReveiveAction joins them.
 */
using System.Reflection;

namespace Vorlund.Client.Net;

public static partial class ANetManager
{
    /// <summary>
    /// The lambda looks up OnLoginResponseAction on each message. The delegate itself would be
    /// fixed when this table is built, perhaps before NetHelper has set it.
    /// </summary>
    internal static readonly IReadOnlyDictionary<int, Action<NetStream>> messageHandlerDic = new Dictionary<int, Action<NetStream>>
    {
        [ANetCode.MSG_LOGIN_RESP] = stream => OnLoginResponseAction?.Invoke(stream),
        [ANetCode.MSG_LOGOFF] = HandleLogOff,
        [ANetCode.MSG_GENERAL] = HandleInstruction,
        [ANetCode.MSG_MODULE] = HandleModules,
    };

    private const int ModuleHeaderSize = sizeof(short) + sizeof(int);

    private static readonly Dictionary<int, Action<NetStream>> instructionHandlerDic = [];
    private static readonly Dictionary<int, Action> instructionDoEventDic = [];
    private static readonly Dictionary<int, Action<NetStream>> moduleHandlerDic = [];
    private static readonly Dictionary<int, Action> moduleDoEventDic = [];
    private static readonly Dictionary<long, NetStream> moduleMultipleDatas = [];

    /// <summary>Raised when a handler did not read exactly what was sent: client and server disagree about a record.</summary>
    public static event Action<string>? Misread;

    /// <summary>Rebuilds the code tables from the methods marked with <see cref="NetAttribute"/>.</summary>
    public static void Initalize(bool registerEvent)
    {
        EngineLog.Info("ANetManager.Init");
        // Register keeps the entry it finds, so without clearing, a second run would log the codes
        // still bound as duplicates and keep their old handlers.
        instructionHandlerDic.Clear();
        moduleHandlerDic.Clear();
        instructionDoEventDic.Clear();
        moduleDoEventDic.Clear();
        MainThread.Post(ClearData);
        // Bound before the marked methods, so a marked method with the same id is refused as a
        // duplicate.
        RegisterModuleHandler(ANetCode.NTC_DTCD_DATA_MODULE, moduleMultipleDataHandlder);
        foreach (var method in MarkedMethods.With<NetAttribute>())
        {
            foreach (var mark in method.GetCustomAttributes<NetAttribute>())
            {
                Bind(method, mark, registerEvent);
            }
        }
    }

    /// <summary>Every reply and push that has a read handler now, with the handler's name, replies first and each by code.</summary>
    internal static IEnumerable<(bool IsPush, int Code, string Handler)> BoundReaders =>
        instructionHandlerDic.Select(bound => (IsPush: false, bound.Key, bound.Value.Method.Name))
            .Concat(moduleHandlerDic.Select(bound => (IsPush: true, bound.Key, bound.Value.Method.Name)))
            .OrderBy(bound => bound.IsPush)
            .ThenBy(bound => bound.Key);

    public static void RegisterInstructionHandler(int code, Action<NetStream> handler) =>
        Register(instructionHandlerDic, code, handler, "重复的协议号1 -> ");

    public static void RegisterInstructionDoEventHandler(int code, Action doEvent) =>
        Register(instructionDoEventDic, code, doEvent, "重复的协议号2 -> ");

    public static void RegisterModuleHandler(int moduleId, Action<NetStream> handler) =>
        Register(moduleHandlerDic, moduleId, handler, "重复的协议号 -> ");

    /// <summary>
    /// Add throws on a second handler for the same id, where the other tables log it and keep the
    /// first. Bind catches that exception; a direct caller gets it.
    /// </summary>
    public static void RegisterModuleDoEventHandler(int moduleId, Action doEvent) => moduleDoEventDic.Add(moduleId, doEvent);

    public static void RemoveInstructionHandler(int code) => instructionHandlerDic.Remove(code);

    public static void RemoveModuleHandler(int moduleId) => moduleHandlerDic.Remove(moduleId);

    private static void Register<T>(Dictionary<int, T> table, int code, T handler, string duplicateText)
    {
        if (!table.TryAdd(code, handler))
        {
            EngineLog.Error(duplicateText + code);
        }
    }

    /// <summary>
    /// The mark's pair of types picks the table. With registerEvent false, event marks match no
    /// case and are skipped. A method whose signature does not fit makes CreateDelegate throw,
    /// which is logged here so that the other methods still get bound.
    /// </summary>
    private static void Bind(MethodInfo method, NetAttribute mark, bool registerEvent)
    {
        try
        {
            switch (mark.protocolType, mark.methodType)
            {
                case (NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE):
                    RegisterInstructionHandler(mark.netCode, method.CreateDelegate<Action<NetStream>>());
                    break;
                case (NetAttribute.MOUDLE, NetAttribute.DESERIALIZE):
                    RegisterModuleHandler(mark.netCode, method.CreateDelegate<Action<NetStream>>());
                    break;
                case (NetAttribute.INSTRUCTION, NetAttribute.DOEVNET) when registerEvent:
                    RegisterInstructionDoEventHandler(mark.netCode, method.CreateDelegate<Action>());
                    break;
                case (NetAttribute.MOUDLE, NetAttribute.DOEVNET) when registerEvent:
                    RegisterModuleDoEventHandler(mark.netCode, method.CreateDelegate<Action>());
                    break;
            }
        }
        catch (ArgumentException error)
        {
            EngineLog.Info(error.Message);
            EngineLog.Info(error.StackTrace ?? "");
            EngineLog.Error($"Error Method Name:[{method.Name}], Message:[{method}]");
        }
    }

    private static void HandleLogOff(NetStream stream)
    {
        OnLoginOutResponseAction?.Invoke(stream);
        isLogOff = true;
        CloseSocket();
    }

    private static void HandleInstruction(NetStream stream)
    {
        var code = stream.ReadInt32();
        stream.ReadInt64();
        stream.ReadInt64();
        // A heartbeat reply must not hide the spinner of a request that still waits.
        if (code != ANetCode.INSTRUCTION_HEART_BEAT)
        {
            OnRecieveResponse?.Invoke();
        }

        if (!instructionHandlerDic.TryGetValue(code, out var handler))
        {
            return;
        }

        try
        {
            handler(stream);
            // Leftover bytes only raise Misread, and the event still runs; an exception from the
            // reader skips both.
            CheckAllRead($"reply {code}", stream);
            instructionDoEventDic.GetValueOrDefault(code)?.Invoke();
        }
        catch (Exception error)
        {
            EngineLog.Error($"reply {code} failed: {error}");
            OnParseModuleErrorAction?.Invoke(error);
        }
    }

    private static void HandleModules(NetStream stream)
    {
        // A handler may close or replace the socket. The loop then stops, for the remaining
        // modules came from a connection no longer in use.
        var connection = socket;
        for (int left = stream.ReadByte(); left > 0 && socket == connection; left--)
        {
            // Fewer than six bytes cannot hold an id and a length, so -1 leads to the same exit as
            // a bad length. With 10 bytes left, a length of 4 fits exactly; a length of 5 ends the
            // message, as the next header can no longer be found.
            var (moduleId, length) = stream.Remaining >= ModuleHeaderSize ? (stream.ReadInt16(), stream.ReadInt32()) : (0, -1);
            if (length < 0 || length > stream.Remaining)
            {
                EngineLog.Error($"moduleID {moduleId} does not fit into its message");
                return;
            }

            // A stream of its own keeps a handler out of its neighbours' bytes. A part runs to the end of its message.
            using var module = new NetStream(stream.ReadBytes(moduleId == ANetCode.NTC_DTCD_DATA_MODULE ? stream.Remaining : length));
            HandleModule(moduleId, module);
        }
    }

    private static void HandleModule(int moduleId, NetStream stream)
    {
        if (!moduleHandlerDic.TryGetValue(moduleId, out var handler))
        {
            EngineLog.Info($"moduleID {moduleId} is unknown");
            Misread?.Invoke($"Nothing reads push {moduleId}.");
            return;
        }

        try
        {
            handler(stream);
            CheckAllRead($"push {moduleId}", stream);
            moduleDoEventDic.GetValueOrDefault(moduleId)?.Invoke();
        }
        catch (Exception error)
        {
            EngineLog.Error($"stack: {error}");
            OnParseModuleErrorAction?.Invoke(error);
        }
    }

    private static void CheckAllRead(string what, NetStream stream)
    {
        if (stream.Remaining > 0)
        {
            Misread?.Invoke($"The handler of {what} left {stream.Remaining} bytes unread.");
        }
    }

    private static void moduleMultipleDataHandlder(NetStream stream)
    {
        var partId = stream.ReadInt64();
        stream.ReadInt32();

        // A message's announcement comes before its parts. A part that no message announced before it would lie in the store
        // until the line closes, and take the place of the part of that id that a later message announces, whose joined bytes
        // would then make no sense.
        if (socket is not { } connection
            || !connection.receiveMultipleDataHandlers.Any(message => message.Awaits(partId, connection.Taken)))
        {
            // Emptied so that CheckAllRead does not report a dropped part as a misread.
            stream.ReadToEnd();
            EngineLog.Error($"Part {partId} belongs to no message announced in parts, and is dropped.");
            return;
        }

        // Counts the new part with those held, so the sum may reach MaxFrameSize but not pass it;
        // with MaxCount parts held, the next is refused. Either limit ends the connection, not
        // only the part.
        var heldBytes = stream.Remaining + moduleMultipleDatas.Values.Sum(part => part.GetLength());
        if (heldBytes > GameConnection.MaxFrameSize || moduleMultipleDatas.Count >= InnerServerData.MaxCount)
        {
            LoseConnection("Too many message parts are waiting to be joined.");
            return;
        }

        // The bytes are copied because HandleModules closes the stream after this call. An id
        // still held makes Add throw; HandleModule logs that, and the earlier part stays.
        moduleMultipleDatas.Add(partId, new NetStream(stream.ReadToEnd()));
    }
}
