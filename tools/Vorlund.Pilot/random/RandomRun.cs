/*
 * Plays up to a given number of moves and gathers what goes wrong into one report. Play drives
 * Step, which makes a move and then runs the pilot's checks. A PilotException from either is filed
 * by kind and play goes on, while any other exception ends the run. Play throws the kept faults
 * together at the end, or returns the summary if there are none.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Pilot;

/// <summary>Lets a <see cref="RandomPlayer"/> play, and keeps the first case of each fault with the steps before it.</summary>
internal sealed partial class RandomRun(GamePilot pilot, int seed, TextWriter? written = null)
{
    private const int RememberedSteps = 10;
    private const int MaxFaults = 25;
    private const int MaxFailedStepsInARow = 50;

    private readonly RandomPlayer player = new(pilot, new Random(seed));
    private readonly Queue<string> lastSteps = [];
    private readonly Dictionary<string, string> faults = [];
    private readonly SortedSet<string> dialogs = new(StringComparer.Ordinal);
    private int failedInARow;

    public string Play(int steps)
    {
        var played = 0;
        while (played < steps && faults.Count < MaxFaults && failedInARow < MaxFailedStepsInARow)
        {
            Step(++played);
        }

        var summary = $"Seed {seed}: {played} steps through {dialogs.Count} dialogs: {string.Join(' ', dialogs)}";
        return faults.Count == 0 ? summary : throw new PilotException(string.Join("\n\n", [.. faults.Values, summary]));
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    private void Step(int number)
    {
        try
        {
            var move = player.Choose();
            // Remembered before it is made, so that a move that fails is itself the last step in
            // the report.
            Remember($"  {number}: {move.Description}");
            move.Make();
            written?.WriteLine($"{number} {pilot.Frames} {AUIManager.GetTopDialog()?.TemplateName} {move.Description}");
            pilot.ExpectResponsive();
            pilot.ExpectHoleOverAControl();
            pilot.ExpectLoadableRealm();
            dialogs.UnionWith(AUIManager.GetOpenedActivedDialog().Select(dialog => dialog.TemplateName));
            failedInARow = 0;
        }
        catch (PilotException fault)
        {
            failedInARow++;
            // With digits dropped from the first two lines, "3 of 10" and "4 of 12" are one kind,
            // and only the first is kept.
            var kind = Number().Replace(string.Concat(fault.Message.Split('\n').Take(2)), "");
            faults.TryAdd(kind, $"Seed {seed}, step {number}: {fault.Message}\nThe last steps:\n{string.Join('\n', lastSteps)}");
        }
    }

    private void Remember(string step)
    {
        lastSteps.Enqueue(step);
        if (lastSteps.Count > RememberedSteps)
        {
            lastSteps.Dequeue();
        }
    }
}
