namespace Vorlund.Bench;

/// <summary>
/// Opens a few dialogs by name, in a city that has been drawn for a while: each the first time, drawn, and then again. A
/// quicker look at one dialog than the whole tour of <see cref="DialogTour"/>, whose figures it shares.
/// </summary>
internal static class Openings
{
    /// <summary>The templates to open, separated by commas; without it, the account's screen and the VIP screen.</summary>
    public const string Variable = "VORLUND_BENCH_DIALOGS";

    private const int Again = 8;

    /// <summary>Frames of the city between the drawn openings again: three seconds of the game's pace, longer than a closed
    /// dialog's pictures are kept.</summary>
    private const int FramesBetween = 120;

    private const int AgainDrawn = 5;

    public static void Measure(GamePilot pilot, FrameMeter meter)
    {
        var mainScreen = AUIManager.openedDialogs.Keys.ToArray();
        var templates = (Environment.GetEnvironmentVariable(Variable) ?? "accountManagementView,VIP_view").Split(',');
        meter.Play(DialogTour.CityFrames);
        var firsts = templates.ToDictionary(template => template, template => Open(template, drawn: true));
        foreach (var template in templates)
        {
            var first = firsts[template];
            var whole = meter.Display is null ? null : first.Max(frame => frame.Whole);
            Report.Figure($"Opening {template} for the first time, drawn", whole, 50, "ms");
            Report.Remark($"logic and layout of its slowest frame {first.Max(frame => frame.Logic):0.0} ms, over {first.Count} frames");
            if (meter.Display is not null)
                Report.Remark("each frame drawn, whole / stepping / drawing and showing / the main thread's time, ms: " + string.Join("; ",
                    first.Where(frame => frame.Drawn).Select(frame =>
                        $"{frame.Whole:0.0} / {frame.Parts.Stepping:0.0} / {frame.Parts.Drawing:0.0} / {frame.Working:0.0}")));
            var again = Enumerable.Range(0, Again).Select(_ => Open(template, drawn: false).Max(frame => frame.Logic)).Order().ToList();
            Report.Figure($"Opening {template} again, the slowest step, median of {Again}", again[Again / 2], 12, "ms");
            Report.Remark($"from {again[0]:0.0} to {again[^1]:0.0} ms");
            if (meter.Display is null)
                continue;
            var drawn = Enumerable.Range(0, AgainDrawn).Select(_ =>
            {
                meter.Play(FramesBetween);
                return Open(template, drawn: true).Max(frame => frame.Whole);
            }).Order().ToList();
            Report.Figure($"Opening {template} again after {FramesBetween} frames of the city, drawn, median of {AgainDrawn}",
                drawn[AgainDrawn / 2], 50, "ms");
            Report.Remark($"from {drawn[0]:0.0} to {drawn[^1]:0.0} ms");
        }

        List<FrameCost> Open(string template, bool drawn)
        {
            var path = AUIManager.ViewFolder + template;
            ANetModulesDataAtlas.currentBuilding = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter");
            MainThread.Post(() => AUIManager.OpenDialog(path));
            try
            {
                return meter.Record(drawn, pilot.Settle);
            }
            finally
            {
                AUIManager.DestroyAllDialogs(mainScreen);
                pilot.Settle();
            }
        }
    }
}
