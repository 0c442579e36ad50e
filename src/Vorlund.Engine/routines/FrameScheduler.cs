/*
 * Steps routines that no component owns, through a schedule that the current scene holds as a
 * service. The schedule hooks into two frame phases: the animation phase steps Update routines and
 * then, when their interval has run out, the slow ones; the late phase steps the rest. A pass
 * walks one shared list, steps the due entries of its segment and then drops the ended ones, since
 * stopping or ending a routine only sets a flag. The entry being stepped is remembered, so that a
 * wait method called inside a routine knows which one to hold.
 */
namespace Vorlund.Engine;

/// <summary>
/// Runs routines that belong to no component. Each step yields the game time at which to go on:
/// <see cref="NextFrame"/>, or what one of the wait methods returns.
/// </summary>
public static class FrameScheduler
{
    public const float NextFrame = 0;

    private static Schedule Current => Scene.Current.Service<Schedule>();

    /// <summary>Takes a routine on. Its first step runs at once, unless its segment is being stepped.</summary>
    public static IEnumerator<float> Run(IEnumerator<float> routine, Segment segment = Segment.Update)
    {
        Current.Add(routine, segment);
        return routine;
    }

    /// <summary>Runs one more step of a scheduled routine, on the caller's stack.</summary>
    public static void StepNow(IEnumerator<float> routine) => Current.StepNow(routine);

    public static void Stop(IEnumerator<float>? routine) => Current.Stop(routine);

    public static void StopAll() => Current.StopAll();

    public static bool IsRunning(IEnumerator<float>? routine) => Current.Find(routine) is not null;

    /// <summary>
    /// Gives a point in time, not a length: at 12.5, a wait of 2 yields 14.5, and the routine goes
    /// on in its segment's first pass at or after that.
    /// </summary>
    public static float WaitSeconds(float seconds) => Clock.Time + seconds;

    /// <summary>Holds the routine that yields this until <paramref name="other"/> has ended.</summary>
    public static float WaitUntilDone(IEnumerator<float> other)
    {
        Current.HoldUntilDone(other);
        return NextFrame;
    }

    private sealed class Entry(IEnumerator<float> routine, Segment segment)
    {
        public IEnumerator<float> Routine => routine;
        public Segment Segment => segment;
        public bool IsDone { get; set; }
        public bool IsStepping { get; set; }
        /// <summary>
        /// Starts at -1 so that a new entry does not count as already stepped in frame 0.
        /// </summary>
        public int SteppedInFrame { get; set; } = -1;
        public Entry? HeldBy { get; set; }
    }

    private sealed class Schedule
    {
        private const double SlowInterval = 1 / 7.0;

        private readonly FrameClock clock = Scene.Current.FrameClock;
        private readonly List<Entry> entries = [];
        private Segment? steppingSegment;
        private Entry? steppingEntry;
        private double nextSlowStep;

        public Schedule()
        {
            Scene.Current.EachFrame(FramePhase.Animation, StepUpdateAndSlow);
            Scene.Current.EachFrame(FramePhase.Late, () => Step(Segment.LateUpdate));
        }

        public void Add(IEnumerator<float> routine, Segment segment)
        {
            var entry = new Entry(routine, segment);
            entries.Add(entry);
            // A pass that is under way for this segment counted the list before this entry came,
            // so the first step waits for the next pass.
            if (steppingSegment != segment)
            {
                Step(entry);
            }
        }

        public Entry? Find(IEnumerator<float>? routine) => entries.Find(entry => entry.Routine == routine && !entry.IsDone);

        public void StepNow(IEnumerator<float> routine)
        {
            // Passes over the time and once-a-frame checks of IsDue, but respects a hold. The step
            // still records the frame, so a later pass in the same frame leaves the routine alone.
            if (Find(routine) is { HeldBy: null or { IsDone: true } } entry)
            {
                Step(entry);
            }
        }

        public void Stop(IEnumerator<float>? routine) => Find(routine)?.IsDone = true;

        public void StopAll() => entries.ForEach(static entry => entry.IsDone = true);

        /// <summary>
        /// Works only from inside the waiting routine's own step; elsewhere no entry is being
        /// stepped and nothing is held. The hold refers to the other entry itself, so its IsDone
        /// still releases the waiter after the list has dropped it.
        /// </summary>
        public void HoldUntilDone(IEnumerator<float> other)
        {
            if (Find(other) is { } running)
            {
                steppingEntry?.HeldBy = running;
            }
            else
            {
                EngineLog.Warning("A routine waits for another that is not running.");
            }
        }

        private void StepUpdateAndSlow()
        {
            Step(Segment.Update);
            if (clock.UnscaledTime >= nextSlowStep)
            {
                // Counted from this step, so a long frame is not made up for by extra steps. At 60
                // frames a second, a step at 0 is followed by one at 0.15, the first frame past
                // 0.143.
                nextSlowStep = clock.UnscaledTime + SlowInterval;
                Step(Segment.SlowUpdate);
            }
        }

        private void Step(Segment segment)
        {
            steppingSegment = segment;
            // A step may add entries, which land beyond the count, and removal waits until after
            // the loop, so the indexes stay valid.
            for (int i = 0, count = entries.Count; i < count; i++)
            {
                if (entries[i].Segment == segment && IsDue(entries[i]))
                {
                    Step(entries[i]);
                }
            }

            steppingSegment = null;
            entries.RemoveAll(static entry => entry.IsDone);
        }

        /// <summary>
        /// The time is narrowed to float because the yielded value is one: 0.1f is slightly above
        /// the double 0.1 and would otherwise cost another frame. The negated comparison lets NaN
        /// count as due.
        /// </summary>
        private bool IsDue(Entry entry) =>
            entry is { IsDone: false, HeldBy: null or { IsDone: true } }
            && entry.SteppedInFrame != clock.FrameCount
            && !(entry.Routine.Current > (float)clock.Time);

        private void Step(Entry entry)
        {
            // Reached when a routine calls StepNow on itself; its iterator cannot be advanced
            // again from within.
            if (entry.IsStepping)
            {
                return;
            }

            // Steps nest when a routine runs another. Putting the outer entry back afterwards
            // makes WaitUntilDone(Run(other)) hold the caller and not the routine just run.
            var outer = steppingEntry;
            (steppingEntry, entry.IsStepping, entry.SteppedInFrame) = (entry, true, clock.FrameCount);
            try
            {
                if (!entry.Routine.MoveNext())
                {
                    entry.IsDone = true;
                }
            }
            catch (Exception exception)
            {
                entry.IsDone = true;
                EngineLog.Exception(exception, "A scheduled routine");
            }

            (steppingEntry, entry.IsStepping) = (outer, false);
        }
    }
}
