/*
 * Carries the wheel's requests to the server and hands the answers to the views. A Send method
 * stores its callback before it sends; the Get methods read a push into the shared data first and
 * run the callback after. Spins and refreshes also bring a result byte, which a DESERIALIZE
 * handler keeps in a static field for the DOEVNET handler of the same instruction, so the two must
 * run in that order. Two game timers reach the views through the same single instance, and Clear
 * drops an account's data and callbacks.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The festival wheel's requests and pushes. Each request keeps its callback, which the push that answers it runs; the
/// open festival views listen for changes of the festival's data and for its two countdowns.
/// </summary>
public sealed class RamadanController
{
    /// <summary>
    /// Kept through Clear, because views add and remove their listeners on this one object; a new
    /// one would lose those still subscribed.
    /// </summary>
    private static RamadanController? instance;

    public static byte result;
    public static byte AcctResult;
    public static Action? refreshWheelCall;

    /// <summary>
    /// One callback is held per kind of request, so a second request sent before the answer
    /// replaces the first one's callback. It stays after it has run: a later push of that kind runs
    /// it again, until Clear or another request changes it.
    /// </summary>
    public Action? ScoreCall, recordCall, storeCall;
    public Action<int>? wheelCall;
    public RamadanScoresData? Ramadan_ScoresData;
    public WheelRecords? Wheel_Records;

    /// <summary>The festival's data have changed: its coins or its scores.</summary>
    public Action? RamadanRefreshCall;
    public Action<GameTimer>? RamadanTimeUpdateCall, RamadanRefreshTimeUpdateCall;
    public Action? RamadanEndTimeCall, RamadanRefreshEndTimeCall;

    public static RamadanController GetInstance() => instance ??= new RamadanController();

    /// <summary>The festival's record, while it is the activity detail that was pushed last.</summary>
    public RamadanActivityInfo? RamadanInfo =>
        activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.FestivalActvtRamadanTurntable) as RamadanActivityInfo;

    public void WheelScoreAwardsSend(int id, Action? callback)
    {
        ScoreCall = callback;
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_AWARD, stream => stream.WriteInt32(id));
    }

    public void WheelRecordSend(int id, int page, Action? callback)
    {
        recordCall = callback;
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_RECORD, stream =>
        {
            stream.WriteInt32(id);
            stream.WriteInt32(page);
        });
    }

    public void WheelStoreSend(int id, Action? callback)
    {
        storeCall = callback;
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_STORE, stream => stream.WriteInt32(id));
    }

    public void WheelStartSend(int id, Action<int>? callback)
    {
        wheelCall = callback;
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_WHEEL, stream => stream.WriteInt32(id));
    }

    /// <param name="type">0 for the free refresh, 1 for one paid with gold.</param>
    public void WheelRefreshSend(int id, int type, Action? callback)
    {
        refreshWheelCall = callback;
        ANetManager.SocketGameSend(INSTRUCTION_RAMADAN_REFRESH, stream =>
        {
            stream.WriteInt32(id);
            stream.WriteInt32(type);
        });
        // Held from the sending until the result byte arrives in WheelRefreshDeseralize, whatever
        // that byte is.
        RamadanMainView.openRefreshLock = true;
    }

    public void WheelScoreAwardsGet(NetStream stream)
    {
        // The new scores are in place before the callback and DoUpdate run, since a view such as
        // RamadanAwardView reads Ramadan_ScoresData from here when it is told to redraw.
        Ramadan_ScoresData = RamadanScoresData.Instance;
        Ramadan_ScoresData.RamadanScoreFromNet(stream);
        ScoreCall?.Invoke();
        DoUpdate();
    }

    public void WheelRecordGet(NetStream stream)
    {
        Wheel_Records = WheelRecords.Instance;
        Wheel_Records.RamadanFromNet(stream);
        recordCall?.Invoke();
    }

    public void WheelStoreGet(NetStream stream)
    {
        activityInfo.ramadanShopPackage.ReadFromNet(stream);
        storeCall?.Invoke();
        // An open shop that shows another material type is left as it is.
        if (MaterialShopView.instance.Live() is { } shop && MaterialShopView.materialType == ShopMaterialType.RAMADAN_MATERIAL)
            shop.refreshActData();
    }

    public void WheelStartGet(NetStream stream)
    {
        // The first number is not used, but it must be read to bring the stream to the prize that
        // follows it.
        stream.ReadInt32();
        var prize = stream.ReadInt32();
        ADebug.Log("get id : {0}", prize);
        wheelCall?.Invoke(prize);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RAMADAN_WHEEL)]
    public static void WheelStartSendHandler(NetStream stream)
    {
        // This byte only tells whether the spin was accepted, 0 if so; the prize comes separately,
        // through WheelStartGet.
        result = stream.ReadByte();
        ADebug.Log("The festival wheel's spin: {0}", result);
    }

    /// <summary>A refused spin gives the spin button back.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RAMADAN_WHEEL)]
    public static void WheelStartSendHandlerDoEvent()
    {
        if (result != 0 && RamadanMainView.instance.Live() is { } wheel)
            wheel.canContinue = true;
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RAMADAN_REFRESH)]
    public static void WheelRefreshDeseralize(NetStream stream)
    {
        AcctResult = stream.ReadByte();
        RamadanMainView.openRefreshLock = false;
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RAMADAN_REFRESH)]
    public static void WheelRefreshDoEvent()
    {
        // Any result but 0 leaves the callback unrun, though the lock has been released by then.
        if (AcctResult == 0)
            refreshWheelCall?.Invoke();
    }

    /// <summary>Tells the open festival views that coins or scores have changed.</summary>
    public void DoUpdate() => RamadanRefreshCall?.Invoke();

    public void UpdateRamadanLeftEveryFrame(GameTimer timer) => RamadanTimeUpdateCall?.Invoke(timer);

    public void UpdateRamadanRefreshFrame(GameTimer timer) => RamadanRefreshTimeUpdateCall?.Invoke(timer);

    public void EndRamadanLeftTime() => RamadanEndTimeCall?.Invoke();

    public void RamadanRefreshTimeEnd() => RamadanRefreshEndTimeCall?.Invoke();

    /// <summary>Forgets the scores and spins of the account that leaves, for the return to login.</summary>
    public static void Clear()
    {
        RamadanScoresData.Instance.Clear();
        WheelRecords.Instance.Clear();
        activityInfo.ramadanShopPackage.clearData();
        // The field is read directly, as GetInstance would create a controller just to empty it.
        if (instance is not { } controller)
            return;
        (controller.Ramadan_ScoresData, controller.Wheel_Records) = (null, null);
        (controller.ScoreCall, controller.recordCall, controller.storeCall, controller.wheelCall, refreshWheelCall) =
            (null, null, null, null, null);
    }

    [TimerHandlers]
    private static void RegisterTimers()
    {
        // GetInstance is called at each tick and not at registration, so registering the timers
        // does not create the controller.
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.RamadanMainTimer, timer => Tick(timer, GetInstance().UpdateRamadanLeftEveryFrame));
        GameTimerManager.AddEndDelegateFunc(GameTimerType.RamadanMainTimer, _ => GetInstance().EndRamadanLeftTime());
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.RamadanFreeRefrehTimer, timer => Tick(timer, GetInstance().UpdateRamadanRefreshFrame));
        GameTimerManager.AddEndDelegateFunc(GameTimerType.RamadanFreeRefrehTimer, _ => GetInstance().RamadanRefreshTimeEnd());
    }

    /// <summary>
    /// Wraps a handler that returns nothing in the bool-returning form used for the fixed-interval
    /// delegates; the answer is false on each tick.
    /// </summary>
    private static bool Tick(GameTimer timer, Action<GameTimer> handler)
    {
        handler(timer);
        return false;
    }
}
