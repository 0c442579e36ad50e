using System.Diagnostics;
using Vorlund.Desktop;
using Vorlund.LocalServer;

namespace Vorlund.Bench;

/// <summary>The bench's memory rows: the round trip, the peak with every feature, the memory after all that and its growth.</summary>
internal sealed partial class Benchmark
{
    private const int MoreDialogs = 400;
    private const int MoreLogins = 20;

    /// <summary>Longer than the window's tidying comes round (<see cref="ShownAtRest"/>).</summary>
    private static readonly TimeSpan TidiedWithin = TimeSpan.FromSeconds(6);
    private const double PeakGoal = 400;
    private const double MemoryGoal = 400;
    private const string TenfoldMemoryRow = "Ten times the objects: memory";
    private const string MemoryRow = "Memory after all that, collected";
    private const double RoundTripGoal = 380;
    private const int VisitFrames = 200;
    private const double Megabyte = 1024 * 1024;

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
