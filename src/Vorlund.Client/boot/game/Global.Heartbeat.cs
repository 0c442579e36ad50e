namespace Vorlund.Client.Boot;

// The server clock, and the heartbeat that sets it.
public sealed partial class Global
{
    private const float HeartbeatInterval = 30;
    private const float OfflineInterval = 3;
    private const int MissedBeatsUntilTimeout = 2;

    /// <summary>The server's time as of the last heartbeat, in seconds since 1970.</summary>
    public static long serverTimeJava;

    /// <summary>How long the game server has been open, in seconds.</summary>
    public static long serverLiveTime;

    /// <summary>The server's clock as the player sees it, in the server's display zone.</summary>
    public static DateTime serverTime;

    public static bool isHeartRecieve = true;
    public static int heartBeatFailtimes;

    private static long timeStamp;
    private static Routine? heartbeat;

    private float accumulate;

    /// <summary>
    /// Whether a heartbeat's reply has set the clock. Until the first, which may come a moment after the main screen, the clock
    /// counts up from the zero date in year one, and a time read from it would be some two thousand years off.
    /// </summary>
    public static bool IsServerTimeKnown => serverTime.Year > DateTime.MinValue.Year;

    /// <summary>The server's time now in seconds since 1970, with the part of a second since its clock last ticked.</summary>
    public static double ServerSecondsNow =>
        (serverTime - AGameTools.ServerTime2HUDTime(0)).TotalSeconds + (instance.Live()?.accumulate ?? 0);

    /// <summary>
    /// The whole seconds from the server's clock, cut to its second, to a moment in seconds since 1970; none while the clock is not
    /// known, when a countdown to it would count some two thousand years.
    /// </summary>
    public static long? SecondsUntil(long serverSeconds) => IsServerTimeKnown ? serverSeconds - (long)ServerSecondsNow : null;

    /// <summary>Raised with <see cref="serverTime"/> at each of its seconds.</summary>
    public static event Action<DateTime>? OnServerTimeTick;

    public static void OnSynchronizationServerTime(long seconds)
    {
        serverTime = AGameTools.ServerTime2HUDTime(seconds);
        instance.accumulate = 0;
    }

    public static void StartHeartBeat()
    {
        ForgetMissedBeats();
        ADebug.Log("StartHeartBeat {0}", Clock.RealTime);
        if (heartbeat is not { IsDone: false })
        {
            heartbeat = instance.StartRoutine(Beat());
        }
    }

    public static void StopHearBeat()
    {
        ForgetMissedBeats();
        ADebug.Log("StopHearBeat {0}", Clock.RealTime);
        heartbeat?.Stop();
        heartbeat = null;
    }

    /// <summary>Counts a heartbeat that went out, or failed to. Any reply clears the count.</summary>
    internal static void CountUnansweredBeat()
    {
        if (++heartBeatFailtimes >= MissedBeatsUntilTimeout)
        {
            isHeartRecieve = false;
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!Platform.IsEditor)
        {
            (paused ? StopHearBeat : (Action)Resume)();
        }

        ADebug.Log("OnApplicationPause" + paused);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_HEART_BEAT)]
    private static void HeartBeatsRecieve(NetStream stream)
    {
        stream.ReadByte();
        serverTimeJava = stream.ReadInt64();
        serverLiveTime = stream.ReadInt64();
        ForgetMissedBeats();
        ADebug.Log("Heart beats has been recieve serverTime" + serverTimeJava);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_HEART_BEAT)]
    private static void HeartBeatsRecieveDoEvent()
    {
        OnSynchronizationServerTime(serverTimeJava);
        ViewHUDLogic.Instance?.setDailyRecommendation();
    }

    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_SPEED_DATA)]
    private static void ReadSpeedData(NetStream stream) => timeStamp = stream.ReadInt64();

    [Net(NetAttribute.MOUDLE, NetAttribute.DOEVNET, ANetCode.NTC_DTCD_SPEED_DATA)]
    private static void ReadSpeedDataDoEvent() => ANetManager.SocketGameSendWithNoWaitingUI(
        ANetCode.INSTRUCTION_SPEED_DATA, stream => stream.WriteInt64(timeStamp), () => ADebug.Log("speed heart has been send"));

    private static void Resume()
    {
        StartHeartBeat();
        FacebookHelper.Instance.ReportLike();
        ADebug.Log("OnApplicationPause pauseStatus{0}isLoginGame{1}", false, isLoginGame);
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SOCKET_CHECK);
    }

    private static void ForgetMissedBeats() => (isHeartRecieve, heartBeatFailtimes) = (true, 0);

    private static IEnumerator Beat()
    {
        while (true)
        {
            if (ANetManager.IsCannotSendRequest() || AUIManager.IsDialogOpen(LoginManager.DialogName))
            {
                ForgetMissedBeats();
                yield return Wait.Seconds(OfflineInterval);
            }
            else if (isHeartRecieve)
            {
                SendBeat();
                yield return Wait.Seconds(HeartbeatInterval);
            }
            else
            {
                TimeOut();
                yield break;
            }
        }
    }

    private static void SendBeat() => ANetManager.SocketSend(
        stream => stream.WriteInt32(ANetCode.INSTRUCTION_HEART_BEAT),
        () =>
        {
            ADebug.Log("heart beat has been send");
            CountUnansweredBeat();
        },
        ANetManager.GameServerInstanceID,
        ANetCode.MSG_GENERAL);

    private static void TimeOut()
    {
        ADebug.Log("HeartBeat TestTimeOut");
        AGameTools.SetPlayerInput(true, true);
        BGuide.Instance.StopGuide();
        ACommonDialogUtils.Instance.ShowYesDialog("server_connection_timeout", LeaveLostConnection, false, null, "ok");

        static void LeaveLostConnection()
        {
            isLostConnect = true;
            instance.GoBackLogin();
        }
    }

    private void AdvanceClock()
    {
        if (accumulate > 1)
        {
            serverTime = serverTime.AddSeconds(1);
            EngineLog.Guard(() => OnServerTimeTick?.Invoke(serverTime));
            accumulate -= 1;
            serverLiveTime++;
        }

        accumulate += Clock.DeltaTime;
    }
}
