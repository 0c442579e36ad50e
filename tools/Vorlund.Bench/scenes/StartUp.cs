using System.Diagnostics;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>
/// The seconds that a start took, those in which its main thread had a processor, the program's resident peak, and what its
/// log told of the collections and the compiling until then.
/// </summary>
internal sealed record StartTime(double Seconds, double Working, double? PeakMegabytes, string Told = "");

/// <summary>Starts the real program, and takes the seconds until its log says that the game is on screen.</summary>
internal static class StartUp
{
    private const int LaterStarts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// The start on an empty data folder, if asked for, and the median of those that follow it, with the account. Without
    /// the first, the realm is founded before.
    /// </summary>
    public static (StartTime? First, StartTime Later) Measure(string account, bool alsoFirst)
    {
        var data = Directory.CreateTempSubdirectory("vorlund-");
        try
        {
            var first = Time(data, account);
            return (alsoFirst ? first : null, Enumerable.Range(0, LaterStarts).Select(_ => Time(data, account))
                .OrderBy(start => start.Seconds).ElementAt(LaterStarts / 2));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The highest resident size that the process has had, from the system's count; null where there is none.</summary>
    public static double? PeakMegabytes(int process)
    {
        const string Peak = "VmHWM:";
        var status = $"/proc/{process}/status";
        if (!File.Exists(status))
            return null;
        var line = File.ReadLines(status).FirstOrDefault(line => line.StartsWith(Peak, StringComparison.Ordinal));
        return line is null ? null : double.Parse(line[Peak.Length..].Trim().Split(' ')[0]) / 1024;
    }

    private static StartTime Time(DirectoryInfo data, string account)
    {
        var log = Path.Join(data.FullName, LogFile.Name);
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        string[] arguments = [typeof(GameLoop).Assembly.Location, "--account", account, "--data", data.FullName];
        using var game =
            Process.Start(new ProcessStartInfo("dotnet", arguments) { Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" } })!;
        try
        {
            WaitFor(game, log, watch, GameLoop.GameShownLine, "The game did not reach the city.");
            var start = new StartTime(
                watch.Elapsed.TotalSeconds, game.Threads[0].TotalProcessorTime.TotalSeconds, PeakMegabytes(game.Id));

            // Stopped sooner, it would leave the next start without its notes.
            WaitFor(game, log, watch, StartProfile.WrittenLine, "The game did not note what its start compiled.");
            return start with { Told = ToldUntilThen(log) };
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static void WaitFor(Process game, string log, Stopwatch watch, string line, string failure)
    {
        while (!File.Exists(log) || !Tells(log, line))
        {
            if (game.WaitForExit(Glance) || watch.Elapsed > Patience)
                throw new InvalidOperationException(failure);
        }
    }

    private static string ToldUntilThen(string log) => string.Join("; ", Text(log).Split('\n')
        .Where(line => line.Contains(GameLoop.UntilThen, StringComparison.Ordinal))
        .Select(line => line[(line.IndexOf(']', StringComparison.Ordinal) + 2)..].Trim().TrimEnd('.')));

    private static bool Tells(string log, string line) => Text(log).Contains(line, StringComparison.Ordinal);

    private static string Text(string log)
    {
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
