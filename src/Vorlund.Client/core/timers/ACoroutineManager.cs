namespace Vorlund.Client.Core;

/// <summary>Runs routines for callers that have no component of their own to run them on.</summary>
public static class ACoroutineManager
{
    private static InnerCoroutine? host;

    /// <summary>
    /// Hands a routine to the frame scheduler and takes one step more. So when this returns, two steps have run,
    /// or one when it was called from a routine of the same segment.
    /// </summary>
    public static IEnumerator<float> StartCoroutineTask(IEnumerator<float> routine, Segment segment = Segment.Update)
    {
        FrameScheduler.Run(routine, segment);
        FrameScheduler.StepNow(routine);
        return routine;
    }

    /// <summary>Calls back with the last value of a routine that is running already, once it has ended.</summary>
    public static void StartCoroutineTask(IEnumerator<float> routine, Action<object> onComplete)
    {
        StartCoroutineTask(AwaitEnd());

        IEnumerator<float> AwaitEnd()
        {
            yield return FrameScheduler.WaitUntilDone(routine);
            onComplete(routine.Current);
        }
    }

    /// <summary>Starts a component routine, which <see cref="StopAllCoroutineTask"/> leaves running.</summary>
    public static Routine StartCoroutineTask(IEnumerator routine)
    {
        host = host.Live() ?? new Node(nameof(ACoroutineManager)) { SurvivesUnload = true }.AddComponent<InnerCoroutine>();
        return host.StartRoutine(routine);
    }

    public static void StopCoroutineTask(IEnumerator<float>? routine) => FrameScheduler.Stop(routine);

    /// <summary>Stops every routine of the frame scheduler, the tick timers among them.</summary>
    public static void StopAllCoroutineTask() => FrameScheduler.StopAll();

    private sealed class InnerCoroutine : Component;
}
