/*
 * Drives a component's routine, keeping nested enumerators on a stack so that an inner one runs to
 * its end before the outer goes on. Begin runs to the first pause without any check; later Resume
 * calls go on only if what was yielded allows it. An exception, from the steps or from a wait's
 * condition, is logged and ends the routine.
 */
using System.Collections;

namespace Vorlund.Engine;

/// <summary>A component's routine while it runs. It can be stopped at any time, also from inside itself.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> frames = new();
    private object? awaited;
    private double resumeAt;
    private int pausedInFrame;

    internal Routine(Component owner, IEnumerator steps, string? name)
    {
        this.owner = owner;
        Name = name;
        frames.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal string? Name { get; }

    /// <summary>
    /// Only sets the flag: called from inside, the code still runs on to its next yield.
    /// </summary>
    public void Stop() => IsDone = true;

    internal void Begin(FrameClock clock) => Resume(clock, atFrameEnd: null);

    internal void Resume(FrameClock clock, bool? atFrameEnd)
    {
        try
        {
            if (atFrameEnd is not { } isEnd || IsDue(clock, isEnd))
            {
                RunToNextPause(clock);
            }
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, $"A routine of {owner}");
        }
    }

    private bool IsDue(FrameClock clock, bool atFrameEnd)
    {
        // A wait for the frame's end is met only by the end-of-frame call, even in the frame of
        // the pause; other waits ignore that call.
        if (IsDone || atFrameEnd || awaited == Wait.EndOfFrame)
        {
            return !IsDone && atFrameEnd && awaited == Wait.EndOfFrame;
        }

        // A failed or cancelled task also counts as completed, and its exception is not rethrown
        // here.
        return clock.FrameCount > pausedInFrame && awaited switch
        {
            Wait wait => clock.Time >= resumeAt && wait.Condition?.Invoke() != false,
            Routine other => other.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    private void RunToNextPause(FrameClock clock)
    {
        // Entering or leaving an inner enumerator costs no frame; only a yield of something else
        // pauses.
        while (!IsDone && frames.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                frames.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                frames.Push(inner);
            }
            else
            {
                Pause(steps.Current, clock);
                return;
            }
        }

        Stop();
    }

    private void Pause(object? reason, FrameClock clock)
    {
        awaited = reason;
        pausedInFrame = clock.FrameCount;
        if (reason is Wait wait)
        {
            // The deadline is kept here and not in the Wait, so one Wait object can serve several
            // pauses.
            resumeAt = clock.Time + wait.GameSeconds;
        }
    }
}
