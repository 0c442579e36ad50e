namespace Vorlund.Client.Core;

/// <summary>
/// A named countdown of <see cref="TimerManager"/>, which ticks in a routine of its own and has handlers of its own.
/// </summary>
public sealed class Timer
{
    public const float FixedIntervalTime = 0.25f;

    private DoTimerDone? doTimerDone;
    private DoFixedIntervalHandler? doFixedInterval;
    private DoFixedIntervalHandler? doEveryFrame;
    private float deltaTime;
    private double startedAt;
    private IEnumerator<float>? ticking;

    private Timer(string name) => timerName = name;

    public delegate void DoTimerDone();

    public delegate void DoFixedIntervalHandler(double elapsedSeconds, double totalSeconds);

    public string timerName { get; }
    public long start { get; private set; }
    public long last { get; private set; }
    public long now { get; private set; }

    /// <summary>Whole seconds left at the last tick.</summary>
    public long leftSeconds { get; private set; }

    public bool isTick { get; private set; }

    /// <summary>Seconds since the server's figures were taken over.</summary>
    public float tickTime { get; private set; }

    private double Elapsed => (double)tickTime + (now - start);

    /// <summary>
    /// The timer of that name, set to the server's figures and ticking. One that exists keeps its handlers, and one that
    /// ticks already on the same server figures goes on from where it stands: the city sets its buildings' timers again from
    /// the records it holds whenever it draws them anew, as after a move, and the bars began again from the time that was
    /// left when the records came, minutes before. Figures that know only the time left are set anew from the present.
    /// </summary>
    public static Timer create(string name, long start, long now, long last)
    {
        if (!TimerManager.timerMapper.TryGetValue(name, out var timer))
            TimerManager.timerMapper[name] = timer = new Timer(name);

        // The routine may be gone though the timer was never stopped: a handler threw, or all routines were stopped.
        var ticking = timer.isTick && FrameScheduler.IsRunning(timer.ticking);
        if (ticking && now != 0 && (timer.start, timer.now, timer.last) == (start, now, last))
            return timer;
        (timer.start, timer.now, timer.last) = (start, now, last);
        timer.leftSeconds = start + last - now;
        if (ticking)
            timer.RestartClock();
        else
            timer.StartTick();
        return timer;
    }

    /// <summary>The running timer behind a building's progress bar of the record's kind.</summary>
    public static Timer? GetTimer(Node building, BuildingTimer record) =>
        building.Find(TimerManager.BarParentName)?.Find(record.type)?.GetComponent<ProgressMapper>() is { } bar
            ? TimerManager.GetTimerWithType(bar.DataBaseId + record.type)
            : null;

    public void StartTick()
    {
        deltaTime = 0;
        isTick = true;
        RestartClock();
        ACoroutineManager.StopCoroutineTask(ticking);
        ticking = ACoroutineManager.StartCoroutineTask(Ticking());
    }

    /// <summary>Ends the timer as if it had run out: the done handlers run.</summary>
    public void StopTick()
    {
        isTick = false;
        CallTimerDoneEvent();
    }

    public void CallTimerDoneEvent()
    {
        var handlers = doTimerDone;
        doTimerDone = null;
        handlers?.Invoke();
    }

    public void AddTimerDoneEvent(DoTimerDone? handler) => doTimerDone = doTimerDone - handler + handler;

    public void RemoveTimerDoneEvent(DoTimerDone? handler) => doTimerDone -= handler;

    public void SetTimerDoneEvent(DoTimerDone? handler) => doTimerDone = handler;

    public void AddEveryFrameEvent(DoFixedIntervalHandler? handler) => doEveryFrame = doEveryFrame - handler + handler;

    public void RemoveEveryFrameEvent(DoFixedIntervalHandler? handler) => doEveryFrame -= handler;

    public void SetEveryFrameEvent(DoFixedIntervalHandler? handler) => doEveryFrame = handler;

    /// <summary>Adds a handler that is called four times a second, and calls it at once.</summary>
    public void AddFixedIntervalEvent(DoFixedIntervalHandler? handler)
    {
        doFixedInterval = doFixedInterval - handler + handler;
        handler?.Invoke(Elapsed, last);
    }

    public void RemoveFixedIntervalEvent(DoFixedIntervalHandler? handler) => doFixedInterval -= handler;

    public void SetFixedIntervalEvent(DoFixedIntervalHandler? handler) => doFixedInterval = handler;

    internal void LeaveTable() => TimerManager.timerMapper.Remove(timerName);

    private void RestartClock()
    {
        tickTime = 0;
        startedAt = Clock.RealTime;
    }

    private IEnumerator<float> Ticking()
    {
        // The runner takes two steps at once. No tick may come before the caller has added its handlers.
        yield return 0;
        yield return 0;
        while (isTick)
        {
            Tick();
            yield return 0;
        }
    }

    private void Tick()
    {
        tickTime = (float)(Clock.RealTime - startedAt);
        deltaTime += Clock.DeltaTime;
        doEveryFrame?.Invoke(Elapsed, last);
        if (deltaTime >= FixedIntervalTime)
        {
            deltaTime = 0;
            doFixedInterval?.Invoke(Elapsed, last);
        }

        // Cutting off the fraction makes a timer end a whole second after zero, by when the server has ended it too.
        long left = (long)(last - Elapsed);
        leftSeconds = Math.Max(left, 0);
        if (left < 0)
            StopTick();
    }
}
