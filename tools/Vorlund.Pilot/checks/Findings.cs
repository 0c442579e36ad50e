using System.Collections.Concurrent;

namespace Vorlund.Pilot;

/// <summary>Collects what fails a run, from any thread: logged errors, and whatever the other checks report.</summary>
internal sealed class Findings
{
    private const int StackLines = 12;

    /// <summary>Lines that the game writes at a milder level although an icon row or a sprite is missing.</summary>
    private static readonly string[] QuietFaults = ["iconList表里缺少字段:", "缺少图片:"];

    private readonly ConcurrentQueue<string> open = [];
    private readonly ConcurrentDictionary<string, bool> expected = [];
    private volatile ConcurrentQueue<string>? tolerated;

    public ConcurrentQueue<LogEntry> Log { get; } = [];

    public void Hear(LogEntry entry)
    {
        Log.Enqueue(entry);
        if (entry.Level >= LogLevel.Error ? !entry.IsRoutine : QuietFaults.Any(entry.Message.Contains))
        {
            Add($"[{entry.Level}] {entry.Message}\n{string.Join('\n', entry.StackTrace.Split('\n').Take(StackLines))}".TrimEnd());
        }
    }

    public void Add(string finding)
    {
        if (expected.Keys.FirstOrDefault(finding.Contains) is { } text)
        {
            expected[text] = true;
        }
        else
        {
            (tolerated ?? open).Enqueue(finding);
        }
    }

    /// <summary>Lets findings with that text pass from now on.</summary>
    public void Allow(string text) => expected[text] = true;

    /// <summary>Runs the steps and lets the text through; fails if it never came, unless the steps made it no longer due.</summary>
    public void Expect(string text, Action steps, Func<bool>? isDue = null)
    {
        expected[text] = false;
        steps();
        if (expected.TryRemove(text, out var wasSeen) && !wasSeen && (isDue?.Invoke() ?? true))
        {
            throw new PilotException($"The expected error \"{text}\" did not come.");
        }
    }

    public List<string> Tolerate(Action steps)
    {
        var found = tolerated = [];
        try
        {
            steps();
        }
        finally
        {
            tolerated = null;
        }

        return [.. found];
    }

    public void ThrowIfAny()
    {
        if (!open.IsEmpty)
        {
            var all = string.Join('\n', open.Distinct());
            open.Clear();
            throw new PilotException(all);
        }
    }
}
