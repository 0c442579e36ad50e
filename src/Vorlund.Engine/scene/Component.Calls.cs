using System.Collections;

namespace Vorlund.Engine;

// Routines and delayed calls.
public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs a routine up to its first yield, and on from there in later frames; see <see cref="Wait"/> for what it may yield.
    /// It ends when the node becomes inactive, and does not begin on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => StartRoutine(new Routine(this, steps, name: null));

    /// <summary>Starts the routine that the named method returns.</summary>
    public Routine StartRoutine(string methodName, object? argument = null) =>
        StartRoutine(new Routine(this, (IEnumerator)NamedCall.Require(this, methodName, argument)!, methodName));

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routines that were started by that name.</summary>
    public void StopRoutine(string methodName) => StopRoutines(routine => routine.Name == methodName);

    public void StopAllRoutines() => StopRoutines(static _ => true);

    /// <summary>Calls a method after a delay, in the next frame at the earliest, even if the node is inactive by then.</summary>
    public void CallLater(string methodName, float delay) =>
        Node.Scene.Calls.Add(this, methodName, () => NamedCall.Require(this, methodName, null), delay);

    /// <inheritdoc cref="CallLater(string, float)"/>
    public void CallLater(Action method, float delay) => Node.Scene.Calls.Add(this, method.Method.Name, method, delay);

    /// <summary>Cancels the delayed calls of the named method, or all of them.</summary>
    public void CancelCall(string? methodName = null) => Node.Scene.Calls.Cancel(this, methodName);

    private Routine StartRoutine(Routine routine)
    {
        if (isDying || !Node.ActiveInHierarchy)
        {
            EngineLog.Warning($"A routine cannot start on the inactive {this}.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        Node.Scene.Routines.Start(routine, Node.Scene.FrameClock);
        return routine;
    }

    private void StopRoutines(Predicate<Routine> match) => routines?.FindAll(match).ForEach(static routine => routine.Stop());
}
