namespace Vorlund.Bench;

/// <summary>The bench's rows of the world: the drags over it, crowded and with ten times the objects off screen.</summary>
internal sealed partial class Benchmark
{
    private const int CrowdTurns = 3;

    private Vector3? dragStart;
    private readonly List<string> dragTravels = [];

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
        // The whole frame is held against before as well as the logic: views of objects out of sight that were still walked or
        // drawn would cost the frame and not its logic.
        List<double> ratios = [], wholeRatios = [];
        var tenfold = "";
        for (var turn = 0; turn < CrowdTurns; turn++)
        {
            crowd.AddOffScreen();
            var crowded = MeasureDrag();
            tenfold = Crowd.Describe();
            crowd.RemoveOffScreen();
            var before = MeasureDrag();
            ratios.Add(crowded.Logic(0.5) / before.Logic(0.5));
            if (crowded.Whole(0.5) is { } whole && before.Whole(0.5) is { } wholeBefore)
                wholeRatios.Add(whole / wholeBefore);
        }

        ReportTravel();
        Report.Figure("Ten times the objects: logic and layout, median against before", Middle(ratios), 1.1, "x");
        Report.Remark($"{tenfold}; in {CrowdTurns} turns: {string.Join(", ", ratios.Select(ratio => $"{ratio:0.00}"))}");
        Report.Figure($"Ten times the objects: whole frame{(meter.Display is { } shown ? $" on {shown.Name}" : "")}, median against before",
            wholeRatios.Count == 0 ? null : Middle(wholeRatios), 1.1, "x");
        if (wholeRatios.Count > 0)
            Report.Remark($"in the same turns: {string.Join(", ", wholeRatios.Select(ratio => $"{ratio:0.00}"))}");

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

    private static double Middle(List<double> ratios) => ratios.Order().ElementAt(ratios.Count / 2);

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
}
