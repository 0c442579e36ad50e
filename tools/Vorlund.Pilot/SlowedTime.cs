using System.Threading;

namespace Vorlund.Pilot;

/// <summary>
/// The machine's clock, slowed down: each of its seconds lasts several real ones. Time-outs read on it still end a wait
/// on a server that has stopped answering, but a loaded machine that answers late no longer trips them.
/// </summary>
public sealed class SlowedTime(int factor) : TimeProvider
{
    private static readonly TimeProvider Real = System;

    public int Factor { get; } = factor >= 1 ? factor : throw new ArgumentOutOfRangeException(nameof(factor));

    public override long TimestampFrequency => Real.TimestampFrequency;

    public override long GetTimestamp() => Real.GetTimestamp() / Factor;

    public override DateTimeOffset GetUtcNow() => Real.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new SlowedTimer(this, Real.CreateTimer(callback, state, Stretch(dueTime), Stretch(period)));

    /// <summary>A span of this clock in real time. Zero and infinite stay what they are, and so does one too long to stretch.</summary>
    public TimeSpan Stretch(TimeSpan span) => span <= TimeSpan.Zero || span > TimeSpan.MaxValue / Factor ? span : span * Factor;

    private sealed class SlowedTimer(SlowedTime time, ITimer inner) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period) => inner.Change(time.Stretch(dueTime), time.Stretch(period));

        public void Dispose() => inner.Dispose();

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
