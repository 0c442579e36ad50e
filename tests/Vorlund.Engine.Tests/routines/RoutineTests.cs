using System.Collections;

namespace Vorlund.Engine.Tests;

/// <summary>Routines, delayed calls and the frame scheduler's routines, stepped by the scene.</summary>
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

    private void Step() => scene.Step(TimeSpan.FromMilliseconds(25));
}
