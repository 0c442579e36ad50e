using System.Diagnostics;
using Vorlund.Desktop;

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
internal sealed partial class Benchmark(GamePilot pilot, List<Display> displays)
{
    /// <summary>Set for a process that measures one part of a run that another process heads.</summary>
    private const string PartVariable = "VORLUND_BENCH_PART";

    /// <summary>The sample account that a part plays, if not the veteran.</summary>
    private const string AccountVariable = "VORLUND_BENCH_ACCOUNT";

    /// <summary>The folder of SVG drawings that a part reads as the program reads those it kept at its first start.</summary>
    private const string DrawingsVariable = "VORLUND_BENCH_DRAWINGS";

    private const string NewAccount = "new";

    private const double FirstOpeningGoal = 50;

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
                + $", and {frames.WorkingFrom(0.99):0.0} ms of each from the 99th percentile on"
                + (frames.ShowingAgainstBare is var (shown, bareShown) ? $"; the window showed a drawn one in {shown:0.00} ms and its bare drawing in {bareShown:0.00} ms" : ""));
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

    private void Dialogs()
    {
        // The tour starts from the city once the world has been shown, as the memory's and the peak's do: some dialogs open
        // only once the world has been shown, and the world's rows before this one leave it shown.
        pilot.EnterWorld();
        ASceneManager.Instance.Switch2CityFull();
        pilot.Advance(3);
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
        Report.Remark($"{Tour.LeftOut.Count} more open only for a subject that the tour does not choose: {string.Join(", ", Tour.LeftOut)}");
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

}
