using System.Diagnostics;
using SDL;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>
/// Times the frames that the pilot runs, without the pilot's own checks and waits. A frame in a window has what the game's
/// loop does around the scene: the window's events before, the pointer's shape and the drawing after.
/// </summary>
internal sealed class FrameMeter(GamePilot pilot, GameWindow? window)
{
    private readonly EventPump? events = window is null ? null : new EventPump(window, pilot.Host);
    private readonly MouseCursor cursor = new();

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

    /// <summary>
    /// Runs frames at the game's pace for this long, without input, and gives the processor time of the whole process in
    /// percent of one processor, with the frames.
    /// </summary>
    public (double Percent, FrameSeries Frames) AtRest(TimeSpan span)
    {
        pilot.Settle();
        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        var frames = Record(drawn: true, () =>
        {
            for (var frame = 1; watch.Elapsed < span; frame++)
            {
                pilot.Run(FrameSeconds);
                var ahead = TimeSpan.FromSeconds(frame * FrameSeconds) - watch.Elapsed;
                if (ahead > TimeSpan.Zero)
                    SDL3.SDL_DelayNS((ulong)ahead.TotalNanoseconds);
            }
        });
        process.Refresh();
        var percent = (process.TotalProcessorTime - used) / watch.Elapsed * 100;
        pilot.Settle();
        return (percent, new FrameSeries(frames));
    }

    public bool Draw()
    {
        if (window is null)
            return false;
        SDL3.SDL_PumpEvents();
        return window.Draw();
    }

    private FrameCost Step(Scene scene, TimeSpan elapsed, bool drawn)
    {
        var (allocated, started, worked) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp(), ThreadClock.Now);
        if (drawn)
            events?.Pump();
        scene.Step(elapsed);
        var logic = ThreadClock.Now - worked;
        var isDrawn = false;
        if (drawn && window is not null)
        {
            cursor.Update();
            isDrawn = window.Draw();
        }
        return new FrameCost(
            logic.TotalMilliseconds,
            drawn ? Stopwatch.GetElapsedTime(started).TotalMilliseconds : null,
            GC.GetTotalAllocatedBytes(precise: true) - allocated,
            isDrawn);
    }
}
