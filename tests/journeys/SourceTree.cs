namespace Vorlund.Journeys;

/// <summary>The source tree that the journeys were built from.</summary>
internal static class SourceTree
{
    /// <summary>The folder of the solution, the first one upward from the tests' own that holds it.</summary>
    public static string Root { get; } = Find(new DirectoryInfo(AppContext.BaseDirectory));

    private static string Find(DirectoryInfo folder) =>
        File.Exists(Path.Join(folder.FullName, "Vorlund.slnx")) ? folder.FullName : Find(folder.Parent!);
}
