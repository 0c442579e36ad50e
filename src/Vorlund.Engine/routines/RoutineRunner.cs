namespace Vorlund.Engine;

/// <summary>Resumes the routines of a scene's components, in the order in which they first paused.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];

    public void Start(Routine routine, FrameClock clock)
    {
        routine.Begin(clock);
        if (!routine.IsDone)
        {
            running.Add(routine);
        }
    }

    public void Resume(FrameClock clock, bool atFrameEnd)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            running[i].Resume(clock, atFrameEnd);
        }

        running.RemoveAll(static routine => routine.IsDone);
    }
}
