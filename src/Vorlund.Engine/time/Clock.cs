namespace Vorlund.Engine;

/// <summary>The time of the current scene, in seconds.</summary>
public static class Clock
{
    /// <summary>The game time between two fixed passes.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The game time since the previous frame.</summary>
    public static float DeltaTime => Frame.DeltaTime;

    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    /// <summary>The game time at which this frame began.</summary>
    public static float Time => (float)Frame.Time;

    public static float UnscaledTime => (float)Frame.UnscaledTime;

    /// <summary>The monotonic time since the scene began, read at this moment. Safe on any thread.</summary>
    public static double RealTime => Frame.RealTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public static TimeProvider Provider => Frame.Provider;

    /// <summary>The clock of time-outs on the world outside. It goes on while a frame waits.</summary>
    public static TimeProvider WaitTime => Scene.Current.Options.WaitTime;

    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = value;
    }

    /// <summary>How many frames a second the game asks of its host.</summary>
    public static int TargetFrameRate
    {
        get => Frame.TargetFrameRate;
        set => Frame.TargetFrameRate = value;
    }

    /// <summary>Whether <see cref="Hurry"/> was called in this frame.</summary>
    public static bool IsInHurry => Frame.IsInHurry;

    private static FrameClock Frame => Scene.Current.FrameClock;

    /// <summary>
    /// Tells the host that work is waiting for the next frame: it should run that at once, and need not draw this one.
    /// </summary>
    public static void Hurry() => Frame.IsInHurry = true;
}
