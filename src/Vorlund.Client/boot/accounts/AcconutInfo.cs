/*
 * Holds the data of one role and counts down its cool-down through GameTimerManager. CountDowmn
 * starts a timer named after the uid and passes the role along as user data; the handlers
 * registered once under the shared key find the role there and call its Tell. Tell updates
 * CoolTimeDownLong and informs the listeners.
 */
namespace Vorlund.Client.Boot;

/// <summary>One role of an account.</summary>
public sealed class AcconutInfo
{
    /// <summary>
    /// Sent in place of a time, so listeners must compare with it before treating the text as one.
    /// </summary>
    public const string Over = "over";

    private const string ServerCharactorKey = "ServerCharactorKey";

    public string facebookName = "";
    public string fbId = "";
    public long uid;
    public long shortID;
    public string account = "";
    public string password = "";

    /// <summary>Seconds until the role may be switched to.</summary>
    public long coolTime;
    public long creatime;
    public string season = "";
    public int serverId;
    public int serverIndex;
    public string serverName = "";
    public string playerName = "";
    public int playerLevel;
    public int cityLevel;
    public long fightInfo;
    public byte icon;
    public int tipVisitTime = 10;

    /// <summary>Tells the rest of the cool-down as a text, and at last <see cref="Over"/>.</summary>
    public event Action<string>? everySecondEvent;

    public long CoolTimeDownLong { get; private set; }

    private string TimerName => ServerCharactorKey + uid;

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(ServerCharactorKey, timer =>
            ((AcconutInfo)timer.userData!).Tell(timer.leftSeconds));
        GameTimerManager.AddEndDelegateFunc(ServerCharactorKey, timer => ((AcconutInfo)timer.userData!).Tell(0));
    }

    public void CountDowmn()
    {
        // A cool-down of zero or less gives 0 and starts no timer, so no event follows; a view has
        // to read CoolTimeDownLong for its first text.
        CoolTimeDownLong = Math.Max(0, coolTime);
        if (coolTime > 0)
            GameTimerManager.Add(TimerName, new BuildingTimer { last = coolTime }, ServerCharactorKey, this);
    }

    public void StopCountDown() => GameTimerManager.Remove(ServerCharactorKey, TimerName);

    private bool Tell(double secondsLeft)
    {
        // The last second already counts as over: 1.9 seconds left are told as 1, but 1.0 as Over
        // with CoolTimeDownLong at 0.
        var isOver = secondsLeft <= 1;
        CoolTimeDownLong = isOver ? 0 : (long)secondsLeft;
        everySecondEvent?.Invoke(isOver ? Over : VLTime.SecondsAsFormattedString(CoolTimeDownLong));
        return isOver;
    }
}
