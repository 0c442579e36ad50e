namespace Vorlund.Client.Core;

/// <summary>
/// Drives the server's countdowns, keyed by a type name and a data id. A type has at most one handler of each kind.
/// Additions and removals are queued and take effect in the next update, so handlers may make them freely.
/// </summary>
public sealed class GameTimerManager : Component
{
    private const int ManyAdditions = 1000;

    internal static readonly Dictionary<string, OnBeginDelegate> OnBeginDelegateDic = [];
    internal static readonly Dictionary<string, OnEndDelegate> OnEndDelegateDic = [];
    internal static readonly Dictionary<string, OnFixedIntervalDelegate> OnFixedIntervalDelegateDic = [];
    internal static readonly Dictionary<string, OnFrameDelegate> OnFrameDelegateDic = [];

    private static readonly List<GameTimer> addList = [];
    private static readonly List<GameTimer> removeList = [];
    private static Dictionary<string, Dictionary<string, GameTimer>> timerDicByType = [];

    public delegate void OnBeginDelegate(GameTimer timer);

    public delegate void OnEndDelegate(GameTimer timer);

    /// <summary>Called four times a second. Returns true to end the timer early.</summary>
    public delegate bool OnFixedIntervalDelegate(GameTimer timer);

    /// <summary>Returns true to end the timer early.</summary>
    public delegate bool OnFrameDelegate(GameTimer timer);

    public static GameTimerManager? Instance { get; private set; }

    /// <summary>The live timers, by type and data id.</summary>
    public static Dictionary<string, Dictionary<string, GameTimer>> TimerDicByType
    {
        get => timerDicByType;
        set => timerDicByType = value;
    }

    /// <summary>Timers that join the table in the next update.</summary>
    public static List<GameTimer> AddList => addList;

    /// <summary>Timers that end and leave the table at the end of the update.</summary>
    public static List<GameTimer> RemoveList => removeList;

    /// <summary>
    /// Queues a timer. When its key is live already, the live timer takes over the record and keeps its own user data,
    /// unless it was about to be removed: then it stays, with the new user data.
    /// </summary>
    public static GameTimer Add(string databaseId, BuildingTimer record, string userType = GameTimerType.None, object? param = null)
    {
        string type = userType == GameTimerType.None ? GetTimeType(record.type) : userType;
        if (GetTimer(type, databaseId) is { needDestory: false } live && RemoveList.RemoveAll(timer => timer == live) > 0)
            live.userData = param;

        var added = new GameTimer(type, databaseId, record, param);
        AddList.Add(added);
        return added;
    }

    public static string GetTimeType(string? serverKind) => serverKind == "QUEUE" ? GameTimerType.BuildQueue : GameTimerType.None;

    /// <summary>Queues the end of a live timer. One that is still waiting to be added is not found.</summary>
    public static void Remove(string type, string databaseId)
    {
        if (GetTimer(type, databaseId) is { } timer)
            RemoveList.Add(timer);
    }

    public static GameTimer? GetTimer(string type, string databaseId) =>
        TimerDicByType.GetValueOrDefault(type)?.GetValueOrDefault(databaseId);

    public static void AddBeginDelegateFunc(string type, OnBeginDelegate? handler) => Set(OnBeginDelegateDic, type, handler);

    public static void AddFrameDelegateFunc(string type, OnFrameDelegate? handler) => Set(OnFrameDelegateDic, type, handler);

    public static void AddFixedIntervalDelegateFunc(string type, OnFixedIntervalDelegate? handler) =>
        Set(OnFixedIntervalDelegateDic, type, handler);

    public static void AddEndDelegateFunc(string type, OnEndDelegate? handler) => Set(OnEndDelegateDic, type, handler);

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var registration in MarkedMethods.With<TimerHandlersAttribute>())
            registration.CreateDelegate<Action>()();
    }

    protected override void OnUpdate()
    {
        TakeInAdditions();
        TickAll();
        RemoveEnded();
    }

    private static void Set<T>(Dictionary<string, T> handlers, string type, T? handler) where T : Delegate
    {
        if (handler is not null)
            handlers[type] = handler;
    }

    private static void TakeInAdditions()
    {
        // By index: a begin handler may add further timers.
        for (int i = 0; i < AddList.Count; i++)
        {
            var added = AddList[i];
            if (GetTimer(added.timerType, added.databaseId) is { } live)
            {
                live.RefreshTimer(added.innerTimer);
                continue;
            }
            added.OnBegin();
            TimerDicByType.TryAdd(added.timerType, []);
            TimerDicByType[added.timerType].Add(added.databaseId, added);
        }

        if (AddList.Count > ManyAdditions)
            ADebug.Log("addList.Count > 1000!");
        AddList.Clear();
    }

    private static void TickAll()
    {
        foreach (var timers in TimerDicByType.Values)
        {
            foreach (var timer in timers.Values)
            {
                if (!RemoveList.Contains(timer) && timer.Tick())
                    RemoveList.Add(timer);
            }
        }
    }

    private static void RemoveEnded()
    {
        // One at a time: an end handler may queue or cancel other removals.
        while (RemoveList is [var timer, ..])
            End(timer);
    }

    /// <summary>
    /// Ends one timer. Apart from the loop, whose test, run in every frame, would otherwise allocate the variable that the
    /// removal's test captures.
    /// </summary>
    private static void End(GameTimer timer)
    {
        RemoveList.RemoveAll(queued => queued == timer);
        if (GetTimer(timer.timerType, timer.databaseId) != timer)
            return;
        if (!timer.needDestory)
            timer.OnEnd();
        TimerDicByType.GetValueOrDefault(timer.timerType)?.Remove(timer.databaseId);
    }
}
