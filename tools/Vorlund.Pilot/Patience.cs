using System.Threading;

namespace Vorlund.Pilot;

/// <summary>Waits in real time for other threads, where a test runs a scene of its own without a pilot.</summary>
public static class Patience
{
    /// <summary>Long enough for a loaded machine to get there, short enough that a hang still ends the test.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Checks the condition until it holds, and fails saying what it waited for and how long.</summary>
    public static void Until(Func<bool> condition, string what)
    {
        var start = TimeProvider.System.GetTimestamp();
        if (!SpinWait.SpinUntil(condition, Limit))
        {
            throw new TimeoutException(
                $"Waited {TimeProvider.System.GetElapsedTime(start).TotalSeconds:0} s in vain for {what}. {ThreadPoolState}.");
        }
    }

    /// <summary>Work that waits for a thread of the pool waits longest when the pool's threads are all held.</summary>
    public static string ThreadPoolState =>
        $"The pool has {ThreadPool.ThreadCount} threads, with {ThreadPool.PendingWorkItemCount} work items waiting";
}
