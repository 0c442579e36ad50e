namespace Vorlund.Bench;

/// <summary>Opens the dialog of every View row in the city, and leaves out those that fail for want of a subject.</summary>
internal sealed class DialogTour
{
    private const int Repeats = 3;

    /// <summary>
    /// Frames of the city drawn before the first dialog opens, as a player sees the city before tapping anything: the first
    /// frame of the city after the world, or the process's first, makes all of the city's pictures, which no dialog asks for.
    /// </summary>
    public const int CityFrames = 60;

    /// <summary>The building is the subject of most dialogs; the first of these for which one opens is taken.</summary>
    private static readonly string[] Subjects = ["CityCenter", "SoldiersCamp", "Hospital", "TechCenter"];

    private readonly GamePilot pilot;
    private readonly FrameMeter meter;
    private readonly string[] mainScreen = [.. AUIManager.openedDialogs.Keys];
    private readonly List<Stop> stops;
    private readonly Dictionary<string, FirstOpening> firstOpenings = [];
    private readonly Action<string>? visiting;

    /// <param name="visiting">Told the template of each dialog as it opens.</param>
    public DialogTour(GamePilot pilot, FrameMeter meter, Action<string>? visiting = null)
    {
        (this.pilot, this.meter, this.visiting) = (pilot, meter, visiting);
        var paths = ADataAtlasManager.GetRows<View>().Select(row => row.path + row.uID).Distinct()
            .Where(path => AResource.TryLoad<Template>(path)?.Peek<Dialog>() is { } dialog
                && !mainScreen.Contains(dialog.dialogName))
            .ToList();
        meter.Play(CityFrames);
        stops = [.. paths.Select(path => Subjects.Select(subject => new Stop(path, subject)).FirstOrDefault(Opens)).OfType<Stop>()];
        LeftOut = [.. paths.Except(stops.Select(stop => stop.Path)).Select(Path.GetFileName).OfType<string>()];
        FirstOpenings = [.. stops.Select(stop => firstOpenings[stop.Path])];
    }

    /// <summary>The templates of the dialogs that would not open for any of the subjects.</summary>
    public List<string> LeftOut { get; }

    /// <summary>For each dialog of the tour the longest frame, drawn, the first time that it opened.</summary>
    public List<FirstOpening> FirstOpenings { get; }

    /// <summary>For each dialog the longest frame until it rests, as the median of a few openings.</summary>
    public List<(string Template, double Milliseconds)> TimeEach() => stops.ConvertAll(stop =>
        (Path.GetFileName(stop.Path), Enumerable.Range(0, Repeats).Select(_ => Visit(stop)).Order().ElementAt(Repeats / 2)));

    /// <summary>Opens the first dialog of the tour that covers the whole screen, and gives its template's name.</summary>
    public string OpenFullScreen()
    {
        var stop = stops.First(stop => AResource.TryLoad<Template>(stop.Path)?.Peek<HideOtherDialog>() is not null);
        ANetModulesDataAtlas.currentBuilding = BuildingMgr.Instance.GetBuildingByBuildingID(stop.Subject);
        MainThread.Post(() => AUIManager.OpenDialog(stop.Path));
        pilot.Settle();
        return Path.GetFileName(stop.Path);
    }

    public void CloseAll()
    {
        AUIManager.DestroyAllDialogs(mainScreen);
        pilot.Settle();
    }

    public void Open(int count, bool drawn = false)
    {
        for (var opened = 0; opened < count; opened++)
            Visit(stops[opened % stops.Count], drawn);
    }

    private bool Opens(Stop stop)
    {
        try
        {
            Visit(stop, drawn: true);
            return true;
        }
        catch (PilotException)
        {
            return false;
        }
    }

    /// <summary>
    /// The longest frame until the dialog rests: logic and layout alone, or the whole frame drawn. A dialog's first opening
    /// is always drawn, even if it fails for want of a subject.
    /// </summary>
    private double Visit(Stop stop, bool drawn = false)
    {
        try
        {
            ANetModulesDataAtlas.currentBuilding = BuildingMgr.Instance.GetBuildingByBuildingID(stop.Subject);
            visiting?.Invoke(Path.GetFileName(stop.Path));
            Dialog? dialog = null;
            MainThread.Post(() => dialog = AUIManager.OpenDialog(stop.Path));
            var frames = meter.Record(drawn, pilot.Settle);
            meter.Draw();
            if (drawn && !firstOpenings.ContainsKey(stop.Path))
                firstOpenings[stop.Path] = FirstOpening.Of(Path.GetFileName(stop.Path), frames);
            return dialog.Exists() ? frames.Max(frame => frame.Logic) : throw new PilotException("The dialog closed itself.");
        }
        finally
        {
            AUIManager.DestroyAllDialogs(mainScreen);
            pilot.Settle();

            // The pilot keeps every line that the game logs, which the program does not.
            pilot.ClearLog();
        }
    }

    private sealed record Stop(string Path, string Subject);
}

/// <summary>A dialog's first opening: its longest frame, which of its frames that was, and what it spent.</summary>
internal sealed record FirstOpening(string Template, double Milliseconds, int Frame, int Frames, FrameCost Slowest)
{
    public static FirstOpening Of(string template, List<FrameCost> frames)
    {
        var slowest = Enumerable.Range(0, frames.Count).MaxBy(index => frames[index].Whole ?? frames[index].Logic);
        return new(template, frames[slowest].Whole ?? frames[slowest].Logic, slowest + 1, frames.Count, frames[slowest]);
    }

    /// <summary>The slowest frame and what it spent, in milliseconds.</summary>
    public string Describe() => $"{Template} {Milliseconds:0.0} (frame {Frame} of {Frames}: stepping {Slowest.Parts.Stepping:0.0}, "
        + $"drawing and showing {Slowest.Parts.Drawing:0.0}, main thread {Slowest.Working:0.0})";
}
