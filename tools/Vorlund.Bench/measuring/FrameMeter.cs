using System.Diagnostics;
using SDL;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>Times the frames that the pilot runs, without the pilot's own checks and waits.</summary>
internal sealed class FrameMeter(GamePilot pilot, GameWindow? window)
{
    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 500;
    private const double FrameSeconds = 0.025;

    /// <summary>Runs and draws frames after a warm-up. The input is told before each how far the run has come, from 0 to 1.</summary>
    public FrameSeries Measure(Action<float>? input = null)
    {
        const int last = WarmUpFrames + MeasuredFrames - 1;
        var frames = Record(drawn: true, () =>
        {
            for (var frame = 0; frame <= last; frame++)
            {
                input?.Invoke((float)frame / last);
                pilot.Run(FrameSeconds);
            }
        });
        pilot.Settle();
        return new FrameSeries(frames[WarmUpFrames..]);
    }

    public List<FrameCost> Record(bool drawn, Action play)
    {
        List<FrameCost> frames = [];
        var plain = pilot.StepScene;
        pilot.StepScene = (scene, elapsed) => frames.Add(Step(scene, elapsed, drawn && window is not null));
        try
        {
            play();
            return frames;
        }
        finally
        {
            pilot.StepScene = plain;
        }
    }

    public void Draw()
    {
        if (window is null)
            return;
        SDL3.SDL_PumpEvents();
        window.Draw();
    }

    private FrameCost Step(Scene scene, TimeSpan elapsed, bool drawn)
    {
        var (allocated, started, worked) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp(), ThreadClock.Now);
        scene.Step(elapsed);
        var logic = ThreadClock.Now - worked;
        if (drawn)
            Draw();
        return new FrameCost(
            logic.TotalMilliseconds,
            drawn ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : null,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
