using System.Diagnostics;
using Vorlund.Desktop;
using Vorlund.LocalServer;

namespace Vorlund.Bench;

internal enum Work
{
    Start,
    City,
    World,
    Lists,
    Dialogs,
    Memory,
    Peak,

    /// <summary>What <see cref="Peak"/> runs in a process of its own.</summary>
    Visits,

    /// <summary>A few dialogs named in <see cref="Openings.Variable"/>, alone; not part of the whole bench.</summary>
    Openings,

    /// <summary>The real program's round trip that <see cref="Peak"/> measures first, alone; not part of the whole bench.</summary>
    Trip,

    /// <summary>The memory of the world with ten times the objects, which <see cref="World"/> measures in a process of its own.</summary>
    Tenfold,

    /// <summary>
    /// A new account's city and resident peak with every feature visited, beside the veteran's: <see cref="City"/> and
    /// <see cref="Visits"/> up to the peak again as the new account, each in a process of its own.
    /// </summary>
    Newcomer,
}

/// <summary>
/// Plays the veteran through the measured scenes, and prints each figure beside its goal, on each way of drawing; a new
/// account through those about the player's own game.
/// </summary>
internal sealed class Benchmark(GamePilot pilot, List<Display> displays)
{
    /// <summary>Set for a process that measures one part of a run that another process heads.</summary>
    private const string PartVariable = "VORLUND_BENCH_PART";

    /// <summary>The sample account that a part plays, if not the veteran.</summary>
    private const string AccountVariable = "VORLUND_BENCH_ACCOUNT";

    /// <summary>The folder of SVG drawings that a part reads as the program reads those it kept at its first start.</summary>
    private const string DrawingsVariable = "VORLUND_BENCH_DRAWINGS";

    private const string NewAccount = "new";

    private const int MoreDialogs = 400;
    private const int MoreLogins = 20;

    /// <summary>Longer than the window's tidying comes round (<see cref="ShownAtRest"/>).</summary>
    private static readonly TimeSpan TidiedWithin = TimeSpan.FromSeconds(6);
    private const double PeakGoal = 400;
    private const double MemoryGoal = 400;
    private const string TenfoldMemoryRow = "Ten times the objects: memory";
    private const string MemoryRow = "Memory after all that, collected";
    private const double RoundTripGoal = 380;
    private const double FirstOpeningGoal = 50;
    private const int VisitFrames = 200;
    private const int CrowdTurns = 3;
    private const double Megabyte = 1024 * 1024;

    /// <summary>Frames before those measured, and those measured, on the first window; on the others, and at the larger size.</summary>
    private const int WarmUp = 200;

    private const int Measured = 500;
    private const int ShortWarmUp = 60;
    private const int ShortMeasured = 300;

    /// <summary>
    /// Drags measured one after the other over the full-screen dialog. One drag draws only the frames in which the pointer,
    /// held down, lights a button or leaves it, some 35 of 500, and plays one in eight of those again alone: five bare
    /// drawings made the median that the frames are held against.
    /// </summary>
    private const int DialogDrags = 4;

    /// <summary>
    /// The dialog's drawn frames come in pairs, a button lit and then left two frames later: of one drawn frame in eight only
    /// the lit ones were played again alone, where one in seven plays both in turn.
    /// </summary>
    private const int DialogRecordedEvery = 7;

    /// <summary>
    /// How many drawn frames later than the drag before each drag over the dialog plays its first frame again. Every drag
    /// lights the same buttons in the same order, so drags that each began with their first drawn frame played the same
    /// frames again, a sixth of them over the four.
    /// </summary>
    private const int DialogRecordingShift = 2;

    private static readonly TimeSpan RestSpan = TimeSpan.FromSeconds(10);

    private readonly FrameMeter meter = new(pilot) { Display = displays.FirstOrDefault() };

    private Vector3? dragStart;
    private readonly List<string> dragTravels = [];

    /// <summary>The sample account that this process plays.</summary>
    private static string Account => Environment.GetEnvironmentVariable(AccountVariable) ?? "veteran";

    /// <summary>A row of the player's own game, said of the new account where it plays: the veteran's rows name no one.</summary>
    private static string Whose(string row) =>
        Account == NewAccount ? $"New account's {char.ToLowerInvariant(row[0])}{row[1..]}" : row;

    /// <summary>Whether this process measures one part of a run that another process heads.</summary>
    private static bool IsPart { get; set; }

    /// <summary>Watches the resident size of the peak's own process, from its start.</summary>
    private static ResidentWatch? Watch { get; set; }

    private DialogTour Tour => field ??= new DialogTour(pilot, meter, template => Watch?.Detail = template);

    public static int Run(Work[] chosen)
    {
        var isPart = Environment.GetEnvironmentVariable(PartVariable) is "1";
        var isVisiting = isPart && chosen is [Work.Visits];
        IsPart = isPart;
        KeptDrawings.Folder = Environment.GetEnvironmentVariable(DrawingsVariable);
        using var watch = isVisiting ? new ResidentWatch() : null;
        Watch = watch;
        if (!isPart)
            Report.Heading();
        _ = SceneRenderer.WarmUp();
        ProgramCensus.StartIfAsked();
        ProgramCensus.Doing = () => Watch?.Doing;
        var displays = SoftwareDisplay.OpenWindows(onlyOpenGL: isPart && chosen is [Work.Visits or Work.Memory or Work.Tenfold]);
        try
        {
            if (chosen.Contains(Work.Start))
                ReportStarts(displays.Count > 0);

            // A game's statics allow one game in a process: the new account plays in processes of its own.
            var newcomersCity = () => RunAlone(Work.City, NewAccount);
            var playsHere = isVisiting
                || chosen.Any(work => work is not (Work.Start or Work.Peak or Work.Visits or Work.Trip or Work.Newcomer));
            if (playsHere)
            {
                using var pilot = GamePilot.Start(Account);
                var benchmark = new Benchmark(pilot, displays);
                (Work Work, Action Measure)[] steps =
                    [(Work.City, benchmark.City), (Work.Newcomer, newcomersCity), (Work.World, benchmark.World),
                        (Work.Dialogs, benchmark.Dialogs), (Work.Memory, benchmark.Memory), (Work.Lists, benchmark.Lists),
                        (Work.Visits, benchmark.Visits), (Work.Tenfold, benchmark.TenfoldMemory),
                        (Work.Openings, () => Openings.Measure(pilot, benchmark.meter))];
                foreach (var step in steps.Where(step => chosen.Contains(step.Work) && (step.Work != Work.Visits || isVisiting)))
                    step.Measure();
            }
            else if (chosen.Contains(Work.Newcomer))
            {
                newcomersCity();
            }
            var hasOpenGL = displays.Any(display => display.IsOpenGL);
            // The round trip finds the main screen's buttons with a pilot of its own, which needs a process in which no game
            // has run before: the statics of the one played here would tell it that it had entered the game at once.
            if ((chosen.Contains(Work.Peak) || chosen.Contains(Work.Trip)) && hasOpenGL && playsHere)
                RunAlone(Work.Trip);
            else if (chosen.Contains(Work.Peak) || chosen.Contains(Work.Trip))
                ReportTrip(hasOpenGL);
            if (!isVisiting && (chosen.Contains(Work.Peak) || chosen.Contains(Work.Visits)))
                ReportPeak(hasOpenGL);
            if (chosen.Contains(Work.Newcomer))
                ReportPeak(hasOpenGL, NewAccount);
            if (!isPart)
                Report.Load();
            return 0;
        }
        finally
        {
            displays.ForEach(display => display.Dispose());
        }
    }

    /// <summary>The real program's resident peak over the city, the world and back.</summary>
    private static void ReportTrip(bool hasOpenGL)
    {
        var trips = hasOpenGL ? RoundTrip.Measure() : [];
        var middle = trips.OrderBy(trip => trip.Back).ElementAtOrDefault(trips.Count / 2);
        Report.Figure("The program's resident peak over city, world and back, OpenGL", middle?.Back, RoundTripGoal, "MB");
        if (trips.Count > 0)
            Report.Remark($"the median of {trips.Count} runs in a window of {trips[0].Window.Width} x {trips[0].Window.Height}, "
                + $"each after the city, the world and back: {string.Join("; ", trips)}");
    }

    /// <summary>
    /// The game's resident peak with every feature, in a process of its own, with one OpenGL window as the program has, and
    /// no collection forced: this program again, measuring <see cref="Work.Visits"/> alone. It reads the SVG drawings as
    /// the program reads them at any start after its first, kept in a folder that this process fills first, so that the
    /// first run after a build reads as any other, and the parsing's garbage is not counted.
    /// </summary>
    private static void ReportPeak(bool hasOpenGL, string? account = null)
    {
        if (!hasOpenGL)
        {
            Report.Figure(account == NewAccount ? "New account's resident peak with every feature visited"
                : "Resident peak with every feature visited", null, PeakGoal, "MB");
            return;
        }
        var drawings = Directory.CreateTempSubdirectory("vorlund-drawings-");
        try
        {
            var kept = KeptDrawings.Folder;
            KeptDrawings.Folder = drawings.FullName;
            KeptDrawings.Fill(ContentFiles.DefaultFolders.Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)));
            KeptDrawings.Folder = kept;
            RunAlone(Work.Visits, account, drawings.FullName);
        }
        finally
        {
            drawings.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Measures this in a process of its own, as the sample account if one is given, which prints its rows into this run's and
    /// no heading of its own.
    /// </summary>
    private static void RunAlone(Work work, string? account = null, string? drawings = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Benchmark).Assembly.Location, work.ToString()]);
        start.Environment[PartVariable] = "1";
        start.Environment[DrawingsVariable] = drawings;
        if (account is not null)
            start.Environment[AccountVariable] = account;
        using var alone = Process.Start(start)!;
        alone.WaitForExit();
    }

    private static void ReportStarts(bool hasDisplay)
    {
        var veteran = hasDisplay ? StartUp.Measure("veteran", alsoFirst: true) : default;
        Report.Figure("Start to the city, with a saved realm and every feature's content", veteran.Later?.Seconds, 2.5, "s");
        Report.Figure("Start to the city, founding the realm", veteran.First?.Seconds, 2.5, "s");
        if (veteran is ({ } first, { } later))
        {
            Report.Remark($"the main thread worked for {later.Working:0.00} s and {first.Working:0.00} s of these; "
                + $"resident peak {later.PeakMegabytes:0} MB");
            Report.Remark(later.Told);
        }

        var newcomer = hasDisplay ? StartUp.Measure("new", alsoFirst: false).Later : null;
        Report.Figure("Start of a new account, with a saved realm", newcomer?.Seconds, 2.5, "s");
        if (newcomer is not null)
        {
            Report.Remark($"the main thread worked for {newcomer.Working:0.00} s; resident peak {newcomer.PeakMegabytes:0} MB");
            Report.Remark(newcomer.Told);
        }
    }

    private static void ReportIdle(string scene, FrameSeries frames)
    {
        Report.Figure($"{scene}: allocation in an idle frame, all threads, median", frames.Kilobytes(0.5), 1, "KB");
        Report.Remark($"{frames.MeanKilobytes:0.00} KB on average, with the frames in which clocks tick or messages arrive");
    }

    /// <summary>
    /// The scene's frames on each window at 540 x 960, and at 720 x 1280. Logic and layout are those of the first window's
    /// run. <paramref name="play"/> runs the frames, given the frames of warm-up and those measured.
    /// </summary>
    private void ReportFrames(string scene, Func<int, int, FrameSeries> play, bool withLogic = true)
    {
        if (displays.Count == 0)
        {
            var frames = play(WarmUp, Measured);
            if (withLogic)
                ReportLogic(scene, frames);
            Report.Figure($"{scene}: whole frame, median", null, 20, "ms");
            return;
        }

        foreach (var display in displays)
        {
            meter.Display = display;
            var isFirst = display == displays[0];
            var frames = isFirst ? play(WarmUp, Measured) : play(ShortWarmUp, ShortMeasured);
            if (isFirst && withLogic)
                ReportLogic(scene, frames);
            Report.Figure($"{scene}: whole frame on {display.Name}, median", frames.Whole(0.5), 20, "ms");
            Report.Figure($"{scene}: whole frame on {display.Name}, 99th percentile", frames.Whole(0.99), 25, "ms");
            Report.Figure($"{scene}: whole frame on {display.Name} against bare drawing", frames.AgainstBare, 1.2, "x");
            var banded = display.IsOpenGL ? "" : $" ({frames.BandedCount} of them in bands)";
            Report.Remark($"{frames.DrawnCount} of {frames.Count} frames drawn{banded}; the main thread worked {frames.Working:0.0} ms of a frame"
                + (frames.WorkingAgainstBare is var (frame, bare) ? $", {frame:0.00} ms of a drawn one and {bare:0.00} ms of its bare drawing" : "")
                + $", and {frames.WorkingFrom(0.99):0.0} ms of each from the 99th percentile on");
            Report.Remark(frames.DescribeParts());

            var large = SoftwareDisplay.Resize(display.Window, SoftwareDisplay.LargeHeight)
                ? play(ShortWarmUp, ShortMeasured)
                : null;
            Report.Figure($"{scene}: whole frame on {display.Name} at 720 x 1280, median", large?.Whole(0.5), 25, "ms");
            if (large is not null)
                Report.Remark($"the main thread worked {large.Working:0.0} ms of a frame");
            SoftwareDisplay.Resize(display.Window, SoftwareDisplay.Height);
        }
        meter.Display = displays[0];
    }

    private static void ReportLogic(string scene, FrameSeries frames)
    {
        Report.Figure($"{scene}: logic and layout, median", frames.Logic(0.5), 2, "ms");
        Report.Figure($"{scene}: logic and layout, 90th percentile", frames.Logic(0.9), 2, "ms");
        Report.Figure($"{scene}: logic and layout, 99th percentile", frames.Logic(0.99), 6, "ms");
    }

    private void ReportRest(string scene, double goal)
    {
        if (displays.Count == 0)
        {
            Report.Figure($"{scene} at rest: processor, one is 100", null, goal, "%");
            return;
        }
        foreach (var display in displays)
        {
            meter.Display = display;
            var (percent, frames) = meter.AtRest(RestSpan);
            Report.Figure($"{scene} at rest on {display.Name}: processor, one is 100", percent, goal, "%");
            Report.Remark($"{frames.DrawnCount} of {frames.Count} frames drawn, over {RestSpan.TotalSeconds:0} s of the game's pace");
        }
        meter.Display = displays[0];
    }

    private void City()
    {
        var city = Whose("City");
        ReportFrames(city, (warmUp, measured) => meter.Measure(Drag.InLoops, warmUp, measured));
        ReportIdle(city, meter.Measure());
        ReportRest(city, 40);

        var (percent, frames) = meter.AtRest(RestSpan, hidden: true);
        Report.Figure($"{city} minimised: processor, one is 100", displays.Count == 0 ? null : percent, 5, "%");
        Report.Remark($"{frames.Count} frames stepped and none drawn, as the game's loop does for a window that cannot be seen");
    }

    private void World()
    {
        pilot.EnterWorld();
        ReportFrames("World", (warmUp, measured) => MeasureDrag(warmUp, measured));
        ReportTravel();
        ReportIdle("World", meter.Measure());
        ReportRest("World", 40);

        using var crowd = new Crowd(pilot);
        ReportFrames("Crowded world", (warmUp, measured) => MeasureDrag(warmUp, measured));
        ReportTravel();
        Report.Remark(Crowd.Describe());
        ReportIdle("Crowded world", meter.Measure());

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

        ReportTravel();
        Report.Figure("Ten times the objects: median against before", ratios.Order().ElementAt(ratios.Count / 2), 1.1, "x");
        Report.Remark($"{tenfold}; in {CrowdTurns} turns: {string.Join(", ", ratios.Select(ratio => $"{ratio:0.00}"))}");

        crowd.AddOffScreen();
        ReportFrames("Ten times the objects", (warmUp, measured) => MeasureDrag(warmUp, measured), withLogic: false);
        ReportTravel();
        var ownMemory = SettledMemory();
        crowd.RemoveOffScreen();
        Report.Remark($"the bench's own process with them, two windows and all that it measured: {ownMemory.Resident:0} MB; its "
            + $"resident peak so far: {PeakMegabytes():0} MB");
        if (displays.Any(display => display.IsOpenGL))
            RunAlone(Work.Tenfold);
        else
            Report.Figure(TenfoldMemoryRow, null, MemoryGoal, "MB");
    }

    /// <summary>
    /// The world with ten times the objects, collected, in a process of its own with one OpenGL window, as the program has:
    /// the bench's own process holds a raster window beside it, which keeps the pictures that it draws in memory, and has
    /// every picture of the process decoded for the processor, and what the rows before measured.
    /// </summary>
    private void TenfoldMemory()
    {
        if (meter.Display is null)
            return;

        HeapCompaction.Compact("after the start");
        HeapCompaction.Watch();
        pilot.EnterWorld();
        using var crowd = new Crowd(pilot);
        meter.Play(VisitFrames, Drag.InLoops);
        var before = SettledMemory();
        crowd.AddOffScreen();
        meter.Play(VisitFrames, Drag.InLoops);
        var after = SettledMemory();
        Report.Figure(TenfoldMemoryRow, after.Resident, MemoryGoal, "MB");
        Report.Remark($"{Crowd.Describe()}, in a process of its own with one OpenGL window; {after.Resident - before.Resident:0} MB "
            + $"more than without them, of which managed objects {after.Managed - before.Managed:0.0} MB; resident peak "
            + $"{PeakMegabytes():0} MB; {ResidentWatch.Now("collected with them").Parts}");
    }

    /// <summary>
    /// Each drag starts where the first began, for a drag need not end where it began, and from a collected heap, which holds
    /// only what its world holds. The camera's travel over the drag is kept for the report, so that a drag which moved no
    /// camera shows as one.
    /// </summary>
    private FrameSeries MeasureDrag(int warmUp = WarmUp, int measured = Measured)
    {
        var camera = CameraGestureEvent.Instance;
        dragStart ??= camera.Node.Position;
        camera.StopMovement();
        camera.Node.Position = dragStart.Value;
        camera.ReportMove();
        pilot.Settle();
        var shifts = MoveToPanningStart(warmUp + measured - 1);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

        var (travel, last) = (0f, camera.Node.Position);
        var frames = meter.Measure(progress =>
        {
            Drag.InLoops(progress);
            travel += Vector3.Distance(camera.Node.Position, last);
            last = camera.Node.Position;
        }, warmUp, measured);
        dragTravels.Add($"{travel:0}" + (shifts == 0 ? "" : $" ({shifts} aside)"));
        return frames;
    }

    /// <summary>How far the camera went in each drag since the last report, in the order they were measured.</summary>
    private void ReportTravel()
    {
        var aside = dragTravels.Any(travel => travel.EndsWith("aside)", StringComparison.Ordinal))
            ? "; (n aside): begun n tiles aside of the first drag's start, where the map pans"
            : "";
        Report.Remark($"the camera travelled {string.Join(", ", dragTravels)} world units in its drags{aside}");
        dragTravels.Clear();
    }

    /// <summary>
    /// The map pans for a drag only when the point where the drag is first told, once it has left the press by more than a
    /// tap's tolerance, lies on the ground or an object and under no button or label of the map: a drag that is first told
    /// over a button is the button's, and the camera stays for all of it. In a crowded world that point can fall on an
    /// object's label, so the camera is moved a tile at a time to where it does not; the count of tiles is returned.
    /// </summary>
    private int MoveToPanningStart(int lastFrame)
    {
        const float TapTolerance = 20;
        const int MostShifts = 40;
        var camera = CameraGestureEvent.Instance;
        var raycaster = AGesturesEventManager.Instance.Node.Require<ScreenRaycaster>();
        var frame = Enumerable.Range(1, lastFrame).First(frame => Drag.At((float)frame / lastFrame).Length() > TapTolerance);
        var told = Screen.Center + Drag.At((float)frame / lastFrame);
        for (var shift = 0; shift < MostShifts; shift++)
        {
            var hit = raycaster.Cast(told);
            if (hit.Hit2D is null && hit.Hit3D?.Node.Layer is Layers.Terrain or Layers.Building)
                return shift;
            camera.Node.Position += new Vector3(MapTool.TileSize.X, 0, 0);
            camera.ReportMove();
            pilot.Settle();
        }
        throw new InvalidOperationException($"no start within {MostShifts} tiles where a drag pans the map");
    }

    private void Dialogs()
    {
        var firstOpenings = Tour.FirstOpenings.OrderByDescending(opening => opening.Milliseconds).ToList();
        Report.Figure(
            $"Opening a dialog for the first time, drawn, the slowest of {firstOpenings.Count}",
            meter.Display is null ? null : firstOpenings[0].Milliseconds, FirstOpeningGoal, "ms");
        Report.Remark(string.Join(", ", firstOpenings.Take(6).Select(opening => opening.Describe())));
        if (meter.Display is not null)
            Report.Remark($"{firstOpenings.Count(opening => opening.Milliseconds > FirstOpeningGoal)} of {firstOpenings.Count} over "
                + $"{FirstOpeningGoal} ms; the median {firstOpenings[firstOpenings.Count / 2].Milliseconds:0.0} ms");

        var shown = Tour.OpenFullScreen();
        ReportFrames($"A full-screen dialog ({shown})", (warmUp, measured) =>
            FrameSeries.Join([.. Enumerable.Range(0, DialogDrags)
                .Select(drag => meter.Measure(Drag.InLoops, warmUp, measured, DialogRecordedEvery, drag * DialogRecordingShift))]));
        ReportRest($"A full-screen dialog ({shown})", 5);
        Tour.CloseAll();

        var openings = Tour.TimeEach().OrderByDescending(opening => opening.Milliseconds).ToList();
        Report.Figure($"Opening a dialog again, the slowest of {openings.Count}", openings[0].Milliseconds, 12, "ms");
        Report.Remark(string.Join(", ", openings.Take(6).Select(opening => $"{opening.Template} {opening.Milliseconds:0.0}")));
        Report.Remark($"{Tour.LeftOut} more open only for a subject that the tour does not choose");
    }

    /// <summary>
    /// The game's memory after the city, the world and every dialog, collected, and its growth over more dialogs and logins, in a
    /// process of its own with one OpenGL window, as the program has (<see cref="TenfoldMemory"/> says why). This process, which
    /// heads the run, gives its own size beside them.
    /// </summary>
    private void Memory()
    {
        if (!IsPart)
        {
            var own = SettledMemory();
            if (displays.Any(display => display.IsOpenGL))
                RunAlone(Work.Memory);
            else
                Report.Figure(MemoryRow, null, MemoryGoal, "MB");
            Report.Remark($"the bench's own process, two windows and all that it measured, collected: {own.Resident:0} MB; its "
                + $"resident peak so far: {PeakMegabytes():0} MB");
            return;
        }
        if (meter.Display is null)
            return;

        HeapCompaction.Compact("after the start");
        HeapCompaction.Watch();
        meter.Play(VisitFrames, Drag.InLoops);
        pilot.EnterWorld();
        meter.Play(VisitFrames, Drag.InLoops);
        ASceneManager.Instance.Switch2CityFull();
        pilot.Advance(3);
        var visited = Tour.FirstOpenings.Count;

        var before = ShownAtRest();
        var held = ResidentWatch.Now("collected before them");
        var pictures = Pictures();
        var pixels = SceneRenderer.HeldPictures.Bytes / Megabyte;
        Report.Figure(MemoryRow, before.Resident, MemoryGoal, "MB");
        Report.Remark($"in a process of its own with one OpenGL window, after the city and the world dragged and {visited} dialogs");

        Tour.Open(MoreDialogs, drawn: true);
        ReturnToLogin(MoreLogins);

        var atOnce = SettledMemory();
        var after = ShownAtRest();
        Report.Figure(
            $"Growth after {MoreDialogs} dialogs and {MoreLogins} logins", (after.Resident / before.Resident - 1) * 100, 3, "%");
        Report.Remark($"read at once after the last login's one frame, {atOnce.Resident:0} MB: "
            + $"{(atOnce.Resident / before.Resident - 1) * 100:0.00} % above before");
        Report.Remark($"of which managed objects: {before.Managed:0.0} MB before, {after.Managed:0.0} MB after; the C library gave "
            + $"back {before.Trimmed:0} MB and {after.Trimmed:0} MB of free pages as each was taken");
        Report.Remark($"{held}; {ResidentWatch.Now("collected after them")}");
        Report.Remark($"of which the pictures shown last: {pictures} before, {Pictures()} after");

        // A picture holds its pixels in memory for seconds after it was last drawn, and which are held at a reading follows
        // what the frames just before it drew.
        var morePixels = SceneRenderer.HeldPictures.Bytes / Megabyte - pixels;
        Report.Remark($"less the pictures' pixels in memory at each reading: {((after.Resident - morePixels) / before.Resident - 1) * 100:0.00} %");
    }

    /// <summary>
    /// <see cref="SettledMemory"/> once the game has been shown at its pace, without input, for longer than the window takes to
    /// tidy: every five seconds it gives up the textures not drawn for as long, lets the driver free its shader compiler's
    /// library and has the C library give back its free pages. Read without it, the memory tells where in those seconds the
    /// last frame fell, which the program at rest gives back in its next frames.
    /// </summary>
    private (double Resident, double Managed, double Trimmed) ShownAtRest()
    {
        meter.AtRest(TidiedWithin);
        return SettledMemory();
    }

    /// <summary>The pictures that hold pixels: those that the last frames drew keep them for seconds after.</summary>
    private string Pictures()
    {
        var (count, bytes) = SceneRenderer.HeldPictures;
        return $"{count} pictures with {bytes / Megabyte:0.0} MB of pixels in memory and "
            + $"{(meter.Display?.Window.GpuBytes ?? 0) / Megabyte:0.0} MB on the GPU";
    }

    private void Lists()
    {
        using (var chat = new LongChat(pilot))
        {
            ReportFrames("Chat, scrolling", (warmUp, measured) => meter.Measure(Drag.InLoops, warmUp, measured));
            Report.Remark(chat.Describe());
            ReportRest("Chat", 40);
        }
        using var alliance = new FullAlliance(pilot);
        ReportFrames("Alliance members, scrolling", (warmUp, measured) => meter.Measure(Drag.InLoops, warmUp, measured));
        Report.Remark(alliance.Describe());
    }

    /// <summary>
    /// Every feature that the bench reaches, drawn on the one window and collected by force only where the program compacts
    /// its heap (<see cref="HeapCompaction"/>): after the start, under the clouds of each switch between city and world, on
    /// the way back to the login, and as a dialog goes when the heap holds far more than was alive. The city and the world
    /// dragged, the chat and the alliance's members (for a player who has joined one) as the realm has them, and every dialog
    /// of the tour; then more dialogs and the logins. The bench's own crowds, lines and members stay out, for the game would not
    /// hold them.
    /// </summary>
    private void Visits()
    {
        if (meter.Display is null)
            return;

        // The pilot keeps every line that the game logs, which the program does not: some 6,000 lines over the visit.
        pilot.ClearLog();
        HeapCompaction.Compact("after the start");
        HeapCompaction.Watch();
        List<string> stages = [Stage("started")];
        Watch!.Stage = "the city dragged";
        meter.Play(VisitFrames, Drag.InLoops);
        stages.Add(Stage("the city"));
        Watch.Stage = "entering the world";
        pilot.EnterWorld();
        Watch.Stage = "the world dragged";
        meter.Play(VisitFrames, Drag.InLoops);
        stages.Add(Stage("the world"));
        Watch.Stage = "returning to the city";
        ASceneManager.Instance.Switch2CityFull();
        pilot.Advance(3);
        Watch.Stage = "the chat";
        using (new LongChat(pilot, lines: 0))
            meter.Play(VisitFrames, Drag.InLoops);
        if (pilot.OnServer(player => player.Alliance() is not null))
        {
            Watch.Stage = "the alliance's members";
            using (new FullAlliance(pilot, filled: false))
                meter.Play(VisitFrames, Drag.InLoops);
        }
        stages.Add(Stage("the lists"));
        Watch.Stage = "the dialogs' first openings";
        var visited = Tour.FirstOpenings.Count;
        stages.Add(Stage("the dialogs"));
        var peak = PeakMegabytes();
        Report.Figure(Whose($"Resident peak with every feature visited, {visited} dialogs among them"), peak, PeakGoal, "MB");
        Report.Remark($"highest seen at {Watch.Highest}");
        Report.Remark("peak, resident, the collector's committed memory and the drawing library's on the GPU after each, the "
            + "programs that the driver holds, the pictures' pixels in memory, and what the resident size is made of: "
            + string.Join("; ", stages));
        Report.Remark(Compactions());

        // The growth that follows is the veteran's alone, which keeps the whole bench from taking minutes more.
        if (Account == NewAccount)
            return;

        Watch.Stage = "more dialogs";
        Tour.Open(MoreDialogs, drawn: true);
        Watch.Stage = "returns to login";
        ReturnToLogin(MoreLogins);
        var after = PeakMegabytes();
        Report.Figure(Whose($"Resident peak after {MoreDialogs} more dialogs and {MoreLogins} returns to login, above before"),
            (after / peak - 1) * 100, 3, "%");
        Report.Remark($"peak {after:0} MB; highest seen at {Watch.Highest}");
        Report.Remark($"resident now {ResidentMegabytes():0} MB, managed {GC.GetTotalMemory(false) / Megabyte:0} MB; {Compactions()}");
    }

    private void ReturnToLogin(int times)
    {
        for (var login = 0; login < times; login++)
        {
            pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
            pilot.Tap("Btn_sure");
            pilot.WaitUntil(() => Global.isLoginGame, "the login");
            pilot.WaitForGame();
            meter.Draw();
            pilot.ClearLog();
        }
    }

    private string Stage(string name)
    {
        pilot.ClearLog();
        return $"{name} {PeakMegabytes():0} / {ResidentMegabytes():0} / {GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0} / "
            + $"{meter.Display!.Window.GpuBytes / Megabyte:0} MB, {meter.Display.Window.Programs} programs, "
            + $"{SceneRenderer.HeldPictures.Bytes / Megabyte:0} MB of pictures' pixels in memory ({ResidentWatch.Now(name).Parts})";
    }

    private static string Compactions() =>
        $"the heap compacted {HeapCompaction.Done.Count} times so far, pausing {HeapCompaction.Done.Paused.TotalMilliseconds:0} ms in all";

    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }

    /// <summary>
    /// The whole process, in megabytes: client, local server and software OpenGL, collected, and with the pages that the C
    /// library holds free given back, as the window has them given back every few seconds while it draws: until then the
    /// library keeps up to 32 MB free at the top of its heap, and the reading would tell where in those seconds it was taken.
    /// <paramref name="Trimmed"/> is what they came to.
    /// </summary>
    private (double Resident, double Managed, double Trimmed) SettledMemory()
    {
        pilot.ClearLog();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var untrimmed = ResidentMegabytes();
        NativeHeap.Trim();
        var resident = ResidentMegabytes();
        return (resident, GC.GetTotalMemory(forceFullCollection: false) / Megabyte, untrimmed - resident);
    }

    private static double PeakMegabytes() => RealProgram.PeakOf(Environment.ProcessId) ?? double.NaN;
}
