namespace Vorlund.Engine;

/// <summary>One scene's time, as <see cref="Clock"/> shows it.</summary>
internal sealed class FrameClock(TimeProvider provider)
{
    // After a long frame the fixed pass gives up catching up, or it would make the next frame longer still.
    private const int MostFixedStepsInAFrame = 16;

    private readonly long startedAt = provider.GetTimestamp();
    private double fixedBacklog;

    public TimeProvider Provider => provider;
    public double RealTime => provider.GetElapsedTime(startedAt).TotalSeconds;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 60;
    public bool IsInHurry { get; set; }

    /// <summary>Begins a frame and says how many fixed steps fall into it.</summary>
    public int BeginFrame(TimeSpan elapsed)
    {
        (provider as ManualTime)?.Advance(elapsed);
        var scaled = elapsed.TotalSeconds * TimeScale;
        FrameCount++;
        IsInHurry = false;
        UnscaledDeltaTime = (float)elapsed.TotalSeconds;
        UnscaledTime += elapsed.TotalSeconds;
        DeltaTime = (float)scaled;
        Time += scaled;

        fixedBacklog += scaled;
        var steps = Math.Floor(fixedBacklog / Clock.FixedDeltaTime);
        fixedBacklog -= steps * Clock.FixedDeltaTime;
        return (int)Math.Min(steps, MostFixedStepsInAFrame);
    }
}
