/*
 * Saves a crash as a text file in the data folder's crashes folder, deletes the oldest reports and
 * prints the path; if the disk refuses, the report itself goes to the error stream.
 */
using System.Runtime.InteropServices;

namespace Vorlund.Desktop;

/// <summary>Leaves an account of a crash in the data folder, and says where it is.</summary>
internal static class CrashReport
{
    private const int ReportsKept = 10;

    public static void Write(string dataFolder, object failure)
    {
        var now = TimeProvider.System.GetUtcNow();
        var folder = Path.Join(dataFolder, "crashes");
        var file = Path.Join(folder, $"{now:yyyy-MM-dd-HHmmss}.txt");
        var report = $"""
            Vorlund {typeof(CrashReport).Assembly.GetName().Version}, {now:u}
            {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}

            {failure}

            """;
        try
        {
            SafeFile.WriteAllText(file, report);
            // The names run from year to second, so descending order puts the newest first: of
            // eleven reports, Skip(10) leaves just the oldest to delete.
            foreach (var old in Directory.GetFiles(folder, "*.txt").OrderDescending().Skip(ReportsKept))
                File.Delete(old);
            Console.Error.WriteLine($"Vorlund has crashed. The report is in {file}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Vorlund has crashed, and could not save this report:\n{report}");
        }
    }
}
