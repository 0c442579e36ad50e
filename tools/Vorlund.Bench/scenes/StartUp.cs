using System.Diagnostics;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>The seconds that a start took, and those in which its main thread had a processor.</summary>
internal sealed record StartTime(double Seconds, double Working);

/// <summary>Starts the real program, and takes the seconds until its log says that the game is on screen.</summary>
internal static class StartUp
{
    private const int LaterStarts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);

    /// <summary>The start on an empty data folder, and the median of those that follow it.</summary>
    public static (StartTime First, StartTime Later) Measure()
    {
        var data = Directory.CreateTempSubdirectory("vorlund-");
        try
        {
            var first = Time(data);
            return (first, Enumerable.Range(0, LaterStarts).Select(_ => Time(data))
                .OrderBy(start => start.Seconds).ElementAt(LaterStarts / 2));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static StartTime Time(DirectoryInfo data)
    {
        var log = Path.Join(data.FullName, LogFile.Name);
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        string[] arguments = [typeof(GameLoop).Assembly.Location, "--account", "veteran", "--data", data.FullName];
        using var game =
            Process.Start(new ProcessStartInfo("dotnet", arguments) { Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" } })!;
        try
        {
            while (!File.Exists(log) || !TellsOfGame(log))
            {
                if (game.WaitForExit(Glance) || watch.Elapsed > Patience)
                    throw new InvalidOperationException("The game did not reach the city.");
            }
            return new StartTime(watch.Elapsed.TotalSeconds, game.Threads[0].TotalProcessorTime.TotalSeconds);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static bool TellsOfGame(string log)
    {
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(GameLoop.GameShownLine, StringComparison.Ordinal);
    }
}
