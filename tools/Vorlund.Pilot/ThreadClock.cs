using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorlund.Pilot;

/// <summary>
/// The calling thread's processor time, which other programs hardly disturb. Outside Linux it is the time that passes.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadProcessorClock = 3;

    public static TimeSpan Now => OperatingSystem.IsLinux() && GetTime(ThreadProcessorClock, out var time) == 0
        ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick)
        : Stopwatch.GetElapsedTime(0);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
