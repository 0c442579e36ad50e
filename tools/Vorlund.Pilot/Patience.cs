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

    /// <summary>
    /// Steps the scene by a millisecond at a time until the condition holds, for what its frames wait on, and fails with what
    /// the test tells of the moment.
    /// </summary>
    public static void Stepping(Scene scene, Func<bool> condition, Func<string> moment)
    {
        var start = TimeProvider.System.GetTimestamp();
        var held = SpinWait.SpinUntil(
            () =>
            {
                scene.Step(TimeSpan.FromMilliseconds(1));
                return condition();
            },
            Limit);
        if (!held)
            throw new TimeoutException($"Waited {TimeProvider.System.GetElapsedTime(start).TotalSeconds:0} s in vain. {moment()}");
    }

    /// <summary>Work that waits for a thread of the pool waits longest when the pool's threads are all held.</summary>
    public static string ThreadPoolState =>
        $"The pool has {ThreadPool.ThreadCount} threads, with {ThreadPool.PendingWorkItemCount} work items waiting";
}
