using System.Diagnostics;
using SDL;
using SkiaSharp;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>
/// Times the frames that the pilot runs, without the pilot's own checks and waits. A frame in a window has what the game's
/// loop does around the scene: the window's events before, the pointer's shape and the drawing after.
/// </summary>
internal sealed class FrameMeter(GamePilot pilot)
{
    private const double FrameSeconds = 0.025;

    /// <summary>A window that cannot be seen steps this often, and draws nothing, as the game's loop does.</summary>
    private const double HiddenFrameSeconds = 0.1;

    /// <summary>One drawn frame in this many is recorded, and played again alone.</summary>
    private const int RecordedEvery = 8;

    private readonly Dictionary<GameWindow, EventPump> pumps = [];
    private readonly MouseCursor cursor = new();

    /// <summary>Each recorded frame played again and shown, in the order drawn.</summary>
    private readonly List<BareFrame> replays = [];

    /// <summary>
    /// Drawn frames since the last one recorded. A scene that leaves most frames as they were, as a dialog at rest does, still
    /// has its drawn frames recorded, one in eight.
    /// </summary>
    private int drawnSinceRecorded;

    /// <summary>What all threads, and the main thread alone, had allocated when the last frame ended.</summary>
    private (long All, long Main)? lastEnded;

    /// <summary>What the local server's timers allocated since the last frame, on the main thread that the pilot ticks them on.</summary>
    private long serverTicked;

    /// <summary>The window that draws the frames, if any.</summary>
    public Display? Display { get; set; }

    private GameWindow? Window => Display?.Window;

    /// <summary>
    /// Runs and draws frames after a warm-up. The input is told before each how far the run has come, from 0 to 1. Some
    /// frames are recorded as they are drawn, and played again alone at once, for <see cref="FrameSeries.AgainstBare"/>: the
    /// other work on the machine then weighs on both alike, where it changes from one half minute to the next.
    /// </summary>
    /// <param name="recordedEvery">One drawn frame in this many is recorded and played again alone.</param>
    /// <param name="firstRecorded">How many drawn frames pass after the warm-up before the first is recorded.</param>
    public FrameSeries Measure(
        Action<float>? input = null, int warmUp = 200, int measured = 500, int recordedEvery = RecordedEvery, int firstRecorded = 0)
    {
        var last = warmUp + measured - 1;
        var frame = 0;
        var isCounting = false;
        var frames = Record(drawn: true, () =>
        {
            for (; frame <= last; frame++)
            {
                input?.Invoke((float)frame / last);
                pilot.Run(FrameSeconds);
            }
        }, recording: () =>
        {
            if (frame < warmUp)
                return false;
            if (!isCounting)
                (isCounting, drawnSinceRecorded) = (true, recordedEvery - 1 - firstRecorded);
            return drawnSinceRecorded >= recordedEvery - 1;
        });
        List<BareFrame> bare = [.. replays];
        replays.Clear();
        pilot.Settle();
        return new FrameSeries(frames[warmUp..], bare);
    }

    /// <summary>Runs and draws frames, as <see cref="Measure"/> does, but keeps nothing of them.</summary>
    public void Play(int count, Action<float>? input = null) => Record(drawn: true, () =>
    {
        for (var frame = 0; frame < count; frame++)
        {
            input?.Invoke((float)frame / (count - 1));
            pilot.Run(FrameSeconds);
        }
    });

    public List<FrameCost> Record(bool drawn, Action play, Func<bool>? recording = null)
    {
        List<FrameCost> frames = [];
        var (plain, plainTick) = (pilot.StepScene, pilot.TickServer);
        pilot.StepScene = (scene, elapsed) =>
            frames.Add(Step(scene, elapsed, drawn && Window is not null, recording?.Invoke() == true));

        // The program's server ends its timers on a thread of its own, which allocates as much as it does here.
        pilot.TickServer = server =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            plainTick(server);
            serverTicked += GC.GetAllocatedBytesForCurrentThread() - before;
        };
        (lastEnded, serverTicked) = (null, 0);
        try
        {
            play();
            return frames;
        }
        finally
        {
            (pilot.StepScene, pilot.TickServer) = (plain, plainTick);
        }
    }

    /// <summary>
    /// Runs frames at the game's pace for this long, without input, once no list glides on from a drag, and gives the processor
    /// time of the whole process in percent of one processor, with the frames. A hidden window steps at the pace of the game's
    /// loop for one, and draws nothing.
    /// </summary>
    public (double Percent, FrameSeries Frames) AtRest(TimeSpan span, bool hidden = false)
    {
        pilot.Settle();

        // A list let go of while it moves glides on for seconds, and that is the drag's end rather than rest.
        pilot.WaitUntil(() => !Scene.Current.FindAll<ScrollView>().Exists(view => view.Velocity != Vector2.Zero), "the lists to stop");
        var pace = hidden ? HiddenFrameSeconds : FrameSeconds;
        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        var frames = Record(drawn: !hidden, () =>
        {
            for (var frame = 1; watch.Elapsed < span; frame++)
            {
                pilot.Run(pace, pace);
                if (hidden)
                    Window?.PassUndrawn();
                // As the game's loop does, a frame is shown before the loop rests.
                if (TimeSpan.FromSeconds(frame * pace) > watch.Elapsed)
                    Window?.Show();
                var ahead = TimeSpan.FromSeconds(frame * pace) - watch.Elapsed;
                if (ahead > TimeSpan.Zero)
                    SDL3.SDL_DelayNS((ulong)ahead.TotalNanoseconds);
            }
        });
        process.Refresh();
        var percent = (process.TotalProcessorTime - used) / watch.Elapsed * 100;
        pilot.Settle();
        return (percent, new FrameSeries(frames, []));
    }

    public bool Draw()
    {
        if (Window is null)
            return false;
        SDL3.SDL_PumpEvents();
        return Window.Draw();
    }

    private FrameCost Step(Scene scene, TimeSpan elapsed, bool drawn, bool isRecorded)
    {
        var (allocated, started, worked) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp(), ThreadClock.Now);
        var between = AllocatedBetween(allocated);
        var walks = Window?.Walks ?? default;
        if (drawn)
            Pump();
        var stepped = Stopwatch.GetTimestamp();
        var working = ThreadClock.Now;
        scene.Step(elapsed);
        var logic = ThreadClock.Now - working;
        var (isDrawn, wasRecorded) = (false, false);
        (SKPicture, bool)? recorded = null;
        var (pointed, shown) = (Stopwatch.GetTimestamp(), 0L);
        if (drawn)
        {
            cursor.Update();
            shown = Stopwatch.GetTimestamp();
            if (!isRecorded)
            {
                isDrawn = Window!.Draw();
            }
            else if (Window!.DrawRecorded(out var isWhole) is { } picture)
            {
                recorded = (picture, isWhole);
                isDrawn = wasRecorded = true;
            }
            drawnSinceRecorded = wasRecorded ? 0 : drawnSinceRecorded + (isDrawn ? 1 : 0);
        }
        var ended = Stopwatch.GetTimestamp();
        var allocatedAtEnd = GC.GetTotalAllocatedBytes(precise: true);
        var cost = new FrameCost(
            logic.TotalMilliseconds,
            drawn ? Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds : null,
            allocatedAtEnd - allocated + between,
            isDrawn,
            wasRecorded,
            (ThreadClock.Now - worked).TotalMilliseconds,
            drawn ? new FrameParts(
                Stopwatch.GetElapsedTime(started, stepped).TotalMilliseconds,
                Stopwatch.GetElapsedTime(stepped, pointed).TotalMilliseconds,
                Stopwatch.GetElapsedTime(pointed, shown).TotalMilliseconds,
                Stopwatch.GetElapsedTime(shown, ended).TotalMilliseconds,
                Window!.LastReading.TotalMilliseconds,
                Window!.LastShowing.TotalMilliseconds) : default,
            isDrawn && Window!.WasInBands,
            (Window?.Walks.Whole ?? 0) - walks.Whole,
            (Window?.Walks.Spliced ?? 0) - walks.Spliced);
        if (recorded is ({ } frame, var whole))
        {
            // On the surface that it was drawn on, which it draws again the same.
            var (replayed, replayWorked) = (Stopwatch.GetTimestamp(), ThreadClock.Now);
            Window!.Replay(frame, whole);
            replays.Add(new BareFrame(
                Stopwatch.GetElapsedTime(replayed).TotalMilliseconds, (ThreadClock.Now - replayWorked).TotalMilliseconds,
                Window!.LastShowing.TotalMilliseconds));
            frame.Dispose();
        }

        // A frame played again is the bench's own work, whatever threads it takes.
        lastEnded = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        return cost;
    }

    /// <summary>
    /// What the game allocated since the last frame ended and before this one began: on the other threads (the connection's,
    /// the server's, the drawing's bands) and in the server's timers, but not the pilot's own waiting and checking on the main
    /// thread.
    /// </summary>
    private long AllocatedBetween(long allocatedNow)
    {
        var between = serverTicked;
        serverTicked = 0;
        if (lastEnded is { } last)
            between += allocatedNow - last.All - (GC.GetAllocatedBytesForCurrentThread() - last.Main);
        return between;
    }

    private void Pump()
    {
        if (!pumps.TryGetValue(Window!, out var pump))
            pumps[Window!] = pump = new EventPump(Window!, pilot.Host);
        pump.Pump();
    }
}
