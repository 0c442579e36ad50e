using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Tests;

/// <summary>
/// Routines, delayed calls and the frame scheduler's routines, stepped by the scene, and messages sent to a node's components by a
/// method's name, as a clip's events and a button's message send them.
/// </summary>
public sealed class RoutineTests : IDisposable
{
    private readonly Scene scene = new();
    private readonly List<string> calls = [];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void RoutinesWaitNestAndCanStopThemselves()
    {
        var probe = new Node("node").AddComponent(new Probe([]));
        probe.StartRoutine(Outer());
        scene.Run(0.9);
        Assert.Equal(["begun"], calls);

        scene.Run(1);
        Assert.Equal(["begun", "waited"], calls);

        IEnumerator Outer()
        {
            yield return Inner();
            calls.Add("waited");
            probe.StopAllRoutines();
            yield return null;
            calls.Add("too far");
        }

        IEnumerator Inner()
        {
            calls.Add("begun");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void ADelayedCallFiresOnAnInactiveNodeUnlessCancelled()
    {
        var probe = new Node("node") { Active = false }.AddComponent(new Probe(calls));
        probe.CallLater("Ping", 0.0001f);
        Step();
        Assert.Equal(["ping"], calls);

        probe.CallLater(probe.Ping, 0.1f);
        probe.CancelCall("Ping");
        scene.Run(1);
        Assert.Equal(["ping"], calls);
    }

    [Fact]
    public void AScheduledRoutineStepsAtOnceAndCanHoldAnother()
    {
        var first = FrameScheduler.Run(First());
        FrameScheduler.Run(Second());
        scene.Run(0.4);
        Assert.Equal(["first"], calls);

        scene.Run(0.3);
        Assert.Equal(["first", "second"], calls);

        IEnumerator<float> First()
        {
            calls.Add("first");
            yield return FrameScheduler.WaitSeconds(0.5f);
        }

        IEnumerator<float> Second()
        {
            yield return FrameScheduler.WaitUntilDone(first);
            calls.Add("second");
        }
    }

    [Fact]
    public void AMessageReachesTheMethodThatTakesItsArgumentOrNone()
    {
        var node = new Node("node");
        node.AddComponent(new Listener(calls));

        Assert.True(node.SendMessage("Heard", "a word"));
        Assert.True(node.SendMessage("Heard", 3));
        Assert.True(node.SendMessage("Heard"));
        Assert.True(node.SendMessage("Inherited", "up"));
        Assert.False(node.SendMessage("Unheard", "nobody"));
        Assert.Equal(["word a word", "none", "none", "inherited up"], calls);
    }

    [Fact]
    public void AMethodFoundByNameStaysTheSameOverFullCollections()
    {
        // Found again for each game, a method would build and compile again the code that calls it. The type is never made,
        // for what the scene finds of a component's type when one is added holds what reflection found of it.
        var first = FindWeakly();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var again = NamedCall.MethodFor(typeof(Unmade), "Heard", "a word");
        Assert.True(first.TryGetTarget(out var kept), "The method found first was let go and looked for again");
        Assert.Same(kept, again);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<MethodInfo> FindWeakly() => new(NamedCall.MethodFor(typeof(Unmade), "Heard", "a word")!);

    private void Step() => scene.Step(TimeSpan.FromMilliseconds(25));

    private class Heir(List<string> notes) : Component
    {
        protected List<string> Notes => notes;

        public void Inherited(string word) => notes.Add($"inherited {word}");
    }

    private sealed class Listener(List<string> notes) : Heir(notes)
    {
        public void Heard(string word) => Notes.Add($"word {word}");

        public void Heard() => Notes.Add("none");
    }

    private sealed class Unmade : Component
    {
        public void Heard(string word) => _ = word;
    }
}
