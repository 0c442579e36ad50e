using System.Diagnostics;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>The real program, started on a data folder as a player starts it, and read from outside: its log and its sizes.</summary>
internal sealed class RealProgram : IDisposable
{
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);

    private readonly Process game;
    private readonly string log;

    private RealProgram(DirectoryInfo data, string account, string? display)
    {
        log = Path.Join(data.FullName, LogFile.Name);
        File.Delete(log);
        Clock = Stopwatch.StartNew();
        string[] arguments = [typeof(GameLoop).Assembly.Location, "--account", account, "--data", data.FullName];
        var start = new ProcessStartInfo("dotnet", arguments) { Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" } };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        game = Process.Start(start)!;
    }

    /// <summary>Runs from the moment the program was started.</summary>
    public Stopwatch Clock { get; }

    public int Id => game.Id;

    /// <summary>The processor time of its main thread so far.</summary>
    public TimeSpan Working => game.Threads[0].TotalProcessorTime;

    /// <summary>The highest resident size that the system has counted for it so far.</summary>
    public double? PeakMegabytes => PeakOf(game.Id);

    public double ResidentMegabytes
    {
        get
        {
            game.Refresh();
            return game.WorkingSet64 / Megabyte;
        }
    }

    /// <summary>What the log holds so far; the log begins a new file at each megabyte, which no measured run reaches.</summary>
    public string Log
    {
        get
        {
            if (!File.Exists(log))
                return "";
            using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
    }

    /// <param name="display">The X display on which it shows, if not this program's.</param>
    public static RealProgram Start(DirectoryInfo data, string account, string? display = null) => new(data, account, display);

    /// <summary>The highest resident size that a process has had, from the system's count; null where there is none.</summary>
    public static double? PeakOf(int process) => StatusOf(process).TryGetValue("VmHWM", out var peak) ? peak : null;

    /// <summary>What its resident size is made of now: its own memory, mapped files and shared memory, in megabytes.</summary>
    public (double Own, double Files, double Shared)? Parts =>
        StatusOf(game.Id) is var status && status.TryGetValue("RssAnon", out var own)
            ? (own, status.GetValueOrDefault("RssFile"), status.GetValueOrDefault("RssShmem"))
            : null;

    /// <summary>The sizes that the system tells of a process, in megabytes; empty where it tells none.</summary>
    private static Dictionary<string, double> StatusOf(int process)
    {
        var status = $"/proc/{process}/status";
        if (!File.Exists(status))
            return [];
        return File.ReadLines(status)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair is [_, var value] && value.TrimEnd().EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024);
    }

    /// <summary>Waits until the log says what is asked, and says whether it did within the patience.</summary>
    /// <exception cref="InvalidOperationException">The program ended.</exception>
    public bool WaitUntil(Func<string, bool> logSays, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (!logSays(Log))
        {
            if (game.WaitForExit(Glance))
                throw new InvalidOperationException($"The program ended with {game.ExitCode}.");
            if (waited.Elapsed > patience)
                return false;
        }
        return true;
    }

    /// <exception cref="InvalidOperationException">The program ended, or the line did not come within the patience.</exception>
    public void WaitFor(string line, TimeSpan patience, string failure)
    {
        if (!WaitUntil(text => text.Contains(line, StringComparison.Ordinal), patience))
            throw new InvalidOperationException(failure);
    }

    public void Dispose()
    {
        game.Kill();
        game.WaitForExit();
        game.Dispose();
    }
}
