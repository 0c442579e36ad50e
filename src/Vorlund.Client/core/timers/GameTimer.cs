using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.Core;

/// <summary>
/// One countdown of <see cref="GameTimerManager"/>: a server's record, plus the time that has passed since it was bound.
/// </summary>
public sealed class GameTimer
{
    public const float FixedIntervalTime = 0.25f;

    private double boundAt;

    internal GameTimer(string timerType, string databaseId, BuildingTimer record, object? userData)
    {
        this.timerType = timerType;
        this.databaseId = databaseId;
        this.userData = userData;
        RefreshTimer(record);
    }

    public string timerType { get; }
    public string databaseId { get; }
    public string timerName => databaseId;
    public object? userData { get; set; }
    public BuildingTimer innerTimer { get; private set; }
    public long start { get; private set; }
    public long last { get; private set; }
    public long now { get; private set; }
    public float elapsedSeconds { get; private set; }
    public float intervalTime { get; private set; }
    public bool needDestory { get; set; }

    /// <summary>Negative once the countdown has run out.</summary>
    public double leftSeconds => last - (double)elapsedSeconds;

    public string GetTimeFormatString() =>
        VLTime.SecondsAsFormattedString(innerTimer.isEnd ? 0 : (long)leftSeconds, showZeroHour: true);

    /// <summary>
    /// Binds the record. The very record that the timer counts already, its server times unchanged, goes on from where it
    /// stands: the builder's slot takes up a building's countdown again whenever the city draws its buildings anew, as after
    /// a move, and began again from the time that was left when the record came, minutes before. Another timer goes on from
    /// the moment the record was first counted (<see cref="BuildingTimer.ElapsedSeconds"/>). A record that knows only the
    /// time left is set anew from the present moment each time.
    /// </summary>
    [MemberNotNull(nameof(innerTimer))]
    public void RefreshTimer(BuildingTimer record)
    {
        var counting = ReferenceEquals(innerTimer, record) && record.now != 0
            && (record.start, record.last, record.now) == (start, last, now);
        innerTimer = record;
        record.linkTimer = this;
        if (counting)
            return;
        (start, last, now) = (record.start, record.last, record.now);
        boundAt = now == 0 ? Clock.RealTime : record.CountedSince();
        elapsedSeconds = (float)(Clock.RealTime - boundAt + (now - start));
    }

    // A failure in either handler is only logged. Passed on, it would leave the timer in place to fail again in every frame.
    public void OnBegin() => EngineLog.Guard(() => GameTimerManager.OnBeginDelegateDic.GetValueOrDefault(timerType)?.Invoke(this));

    public void OnEnd()
    {
        EngineLog.Guard(() => GameTimerManager.OnEndDelegateDic.GetValueOrDefault(timerType)?.Invoke(this));
        innerTimer.linkTimer = null;
        innerTimer.isEnd = true;
        needDestory = true;
    }

    /// <summary>Runs the handlers that are due and moves on. True when the timer has ended.</summary>
    internal bool Tick()
    {
        bool ends = UpdateFrame() || UpdateFixedInterval() || Advance();
        if (ends)
            OnEnd();
        return ends;
    }

    private bool UpdateFrame()
    {
        if (GameTimerManager.OnFrameDelegateDic.TryGetValue(timerType, out var handler))
            needDestory = handler(this);
        return needDestory;
    }

    private bool UpdateFixedInterval()
    {
        if (intervalTime < FixedIntervalTime)
            return false;

        intervalTime = 0;
        if (GameTimerManager.OnFixedIntervalDelegateDic.TryGetValue(timerType, out var handler))
            needDestory = handler(this);
        return needDestory;
    }

    private bool Advance()
    {
        float elapsed = (float)(Clock.RealTime - boundAt + (now - start));
        intervalTime += Math.Max(elapsed - elapsedSeconds, 0);
        elapsedSeconds = elapsed;
        return leftSeconds <= 0;
    }
}
