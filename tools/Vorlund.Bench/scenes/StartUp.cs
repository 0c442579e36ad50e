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

    private static StartTime Time(DirectoryInfo data, string account)
    {
        using var game = RealProgram.Start(data, account);
        game.WaitFor(GameLoop.GameShownLine, Patience, "The game did not reach the city.");
        var start = new StartTime(game.Clock.Elapsed.TotalSeconds, game.Working.TotalSeconds, game.PeakMegabytes);

        // Stopped sooner, it would leave the next start without its notes.
        game.WaitFor(StartProfile.WrittenLine, Patience, "The game did not note what its start compiled.");
        return start with { Told = ToldUntilThen(game.Log) };
    }

    private static string ToldUntilThen(string log) => string.Join("; ", log.Split('\n')
        .Where(line => line.Contains(GameLoop.UntilThen, StringComparison.Ordinal))
        .Select(line => line[(line.IndexOf(']', StringComparison.Ordinal) + 2)..].Trim().TrimEnd('.')));
}
