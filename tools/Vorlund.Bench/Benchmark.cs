using System.Diagnostics;
using Vorlund.Desktop;

namespace Vorlund.Bench;

internal enum Work
{
    Start,
    City,
    World,
    Dialogs,
    Memory,
}

/// <summary>Plays the veteran through the measured scenes, and prints each figure beside its goal.</summary>
internal sealed class Benchmark(GamePilot pilot, GameWindow? window)
{
    private const int MoreDialogs = 200;
    private const int MoreLogins = 20;
    private const int CrowdTurns = 3;
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan RestSpan = TimeSpan.FromSeconds(10);

    private readonly FrameMeter meter = new(pilot, window);

    private Vector3? dragStart;

    private DialogTour Tour => field ??= new DialogTour(pilot, meter);

    public static int Run(Work[] chosen)
    {
        Report.Heading();
        _ = SceneRenderer.WarmUp();
        using var window = SoftwareDisplay.OpenWindow();
        if (chosen.Contains(Work.Start))
            ReportStarts(window is null ? default : StartUp.Measure());

        using var pilot = GamePilot.Start();
        var benchmark = new Benchmark(pilot, window);
        (Work Work, Action Measure)[] steps =
            [(Work.City, benchmark.City), (Work.World, benchmark.World),
                (Work.Dialogs, benchmark.Dialogs), (Work.Memory, benchmark.Memory)];
        foreach (var step in steps.Where(step => chosen.Contains(step.Work)))
            step.Measure();
        Report.Load();
        return 0;
    }

    private static void ReportStarts((StartTime? First, StartTime? Later) starts)
    {
        Report.Figure("Start to the city, with a saved realm", starts.Later?.Seconds, 3, "s");
        Report.Figure("Start to the city, founding the realm", starts.First?.Seconds, 3, "s");
        if (starts is ({ } first, { } later))
            Report.Remark($"the main thread worked for {later.Working:0.00} s and {first.Working:0.00} s of these");
    }

    private static void ReportIdle(string scene, FrameSeries frames)
    {
        Report.Figure($"{scene}: allocation in an idle frame, all threads, median", frames.Kilobytes(0.5), 1, "KB");
        Report.Remark($"{frames.MeanKilobytes:0.00} KB on average, with the frames in which clocks tick or messages arrive");
    }

    private static void ReportFrames(string scene, FrameSeries frames)
    {
        Report.Figure($"{scene}: logic and layout, 90th percentile", frames.Logic(0.9), 2, "ms");
        Report.Figure($"{scene}: logic and layout, 99th percentile", frames.Logic(0.99), 6, "ms");
        Report.Figure($"{scene}: whole frame on OpenGL, median", frames.Whole(0.5), 20, "ms");
        Report.Figure($"{scene}: whole frame on OpenGL, 99th percentile", frames.Whole(0.99), 25, "ms");
    }

    private void ReportRest(string scene, double goal)
    {
        var (percent, frames) = meter.AtRest(RestSpan);
        Report.Figure($"{scene} at rest: processor, one is 100", window is null ? null : percent, goal, "%");
        Report.Remark($"{frames.DrawnCount} of {frames.Count} frames drawn, over {RestSpan.TotalSeconds:0} s of the game's pace");
    }

    private void City()
    {
        ReportFrames("City", meter.Measure(Drag.InLoops));
        ReportIdle("City", meter.Measure());
        ReportRest("City", 40);
    }

    private void World()
    {
        pilot.EnterWorld();
        ReportIdle("World", meter.Measure());
        ReportRest("World", 40);

        using var crowd = new Crowd(pilot);
        var frames = MeasureDrag();
        ReportFrames("Crowded world", frames);
        Report.Remark($"{Crowd.Describe()}; {frames.MeanKilobytes:0} KB allocated in a frame");

        // Each drag with ten times the objects is held against the drag that follows it without them. The machine's other
        // work changes the pace of both from one minute to the next, and the pool of the objects' views grows when objects
        // arrive near the view and never shrinks: only the drag after has as many views.
        List<double> ratios = [];
        var tenfold = "";
        for (var turn = 0; turn < CrowdTurns; turn++)
        {
            crowd.AddOffScreen();
            var crowded = MeasureDrag();
            tenfold = Crowd.Describe();
            crowd.RemoveOffScreen();
            ratios.Add(crowded.Logic(0.5) / MeasureDrag().Logic(0.5));
        }

        Report.Figure("Ten times the objects: median against before", ratios.Order().ElementAt(ratios.Count / 2), 1.2, "x");
        Report.Remark($"{tenfold}; in {CrowdTurns} turns: {string.Join(", ", ratios.Select(ratio => $"{ratio:0.00}"))}");
    }

    /// <summary>
    /// Each drag starts where the first began, for a drag need not end where it began, and from a collected heap, which holds
    /// only what its world holds.
    /// </summary>
    private FrameSeries MeasureDrag()
    {
        var camera = CameraGestureEvent.Instance;
        dragStart ??= camera.Node.Position;
        camera.StopMovement();
        camera.Node.Position = dragStart.Value;
        camera.ReportMove();
        pilot.Settle();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return meter.Measure(Drag.InLoops);
    }

    private void Dialogs()
    {
        var shown = Tour.OpenFullScreen();
        ReportRest($"A full-screen dialog ({shown})", 5);
        Tour.CloseAll();

        var openings = Tour.TimeEach().OrderByDescending(opening => opening.Milliseconds).ToList();
        Report.Figure($"Opening a dialog again, the slowest of {openings.Count}", openings[0].Milliseconds, 16, "ms");
        Report.Remark(string.Join(", ", openings.Take(6).Select(opening => $"{opening.Template} {opening.Milliseconds:0.0}")));
        Report.Remark($"{Tour.LeftOut} more open only for a subject that the tour does not choose");
    }

    private void Memory()
    {
        var before = SettledMemory();
        Report.Figure("Memory after all that", before.Resident, 400, "MB");

        Tour.Open(MoreDialogs);
        for (var login = 0; login < MoreLogins; login++)
        {
            pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
            pilot.Tap("Btn_sure");
            pilot.WaitUntil(() => Global.isLoginGame, "the login");
            pilot.WaitForGame();
            meter.Draw();
        }

        var after = SettledMemory();
        Report.Figure(
            $"Growth after {MoreDialogs} dialogs and {MoreLogins} logins", (after.Resident / before.Resident - 1) * 100, 5, "%");
        Report.Remark($"of which managed objects: {before.Managed:0.0} MB before, {after.Managed:0.0} MB after");
    }

    /// <summary>The whole process, in megabytes: client, local server and software OpenGL.</summary>
    private (double Resident, double Managed) SettledMemory()
    {
        pilot.ClearLog();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }
}
