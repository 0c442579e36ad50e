/*
 * Queues actions by due time on the scene's frame clock; RunDue runs those that have come due, and
 * its closing sweep drops the calls that Cancel only marks.
 */
namespace Vorlund.Engine;

/// <summary>The calls that components have put off. They fire on inactive nodes too, and end with their owner.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> calls = [];

    public void Add(Component owner, string name, Action action, float delay)
    {
        var clock = owner.Node.Scene.FrameClock;
        calls.Add(new Call(owner, name, action, clock.FrameCount) { Due = clock.Time + delay });
    }

    /// <summary>
    /// A null name ends all of the owner's waiting calls.
    /// </summary>
    public void Cancel(Component owner, string? name) =>
        calls.FindAll(call => call.Matches(owner, name)).ForEach(call => call.Ended = true);

    public void RunDue(FrameClock clock)
    {
        // By index, since an action may add calls, which would break an enumerator; the frame
        // check makes a call wait for another frame, even with zero delay.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.IsOver || call.Due > clock.Time || call.Frame == clock.FrameCount)
            {
                continue;
            }

            call.Ended = true;
            EngineLog.Guard(call.Action);
        }

        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(Component Owner, string Name, Action Action, int Frame)
    {
        public double Due { get; set; }

        public bool Ended { get; set; }

        public bool IsOver => Ended || Owner.IsDestroyed;

        public bool Matches(Component owner, string? name) => !IsOver && Owner == owner && (name is null || Name == name);
    }
}
