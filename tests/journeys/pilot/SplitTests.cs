using System.Diagnostics;
using System.Text.Json;
using System.Xml.Linq;

namespace Vorlund.Journeys;

/// <summary>
/// The journeys' sources are shared out between test projects by folder. Every source must be compiled, and none twice but
/// those at the top, which hold steps and settings for all.
/// </summary>
public sealed class SplitTests
{
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));
    private static readonly string Sources = Path.Join(Root, "tests", "journeys");

    [Fact]
    public void EachJourneyIsCompiledByOneProjectAndTheWholeRunHasThemAll()
    {
        var projects = ProjectsOf(Path.Join(Sources, "Vorlund.Journeys.slnx"));
        Assert.True(projects.Count >= 2, "The journeys' solution lists their projects.");
        Assert.Subset(ProjectsOf(Path.Join(Root, "Vorlund.slnx")).ToHashSet(), projects.ToHashSet());

        var compiled = projects.ToDictionary(project => project, CompiledSources);
        var faults = new List<string>();
        foreach (var source in Directory.EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(Sources, source);
            var by = projects.Where(project => compiled[project].Contains(source)).Select(Path.GetFileNameWithoutExtension).ToList();
            var isShared = Path.GetDirectoryName(name) is "";
            if (isShared ? by.Count != projects.Count : by.Count != 1)
                faults.Add($"{name} is compiled by {(by.Count == 0 ? "no project" : string.Join(" and ", by))}.");
            if (isShared && File.ReadAllText(source) is var text && (text.Contains("[Fact") || text.Contains("[Theory")))
                faults.Add($"{name} is compiled by every project, so its tests would run once in each: move them into an area.");
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static List<string> ProjectsOf(string solution) =>
        [.. XDocument.Load(solution).Descendants("Project")
            .Select(project => Path.GetFullPath(Path.Join(Path.GetDirectoryName(solution), (string)project.Attribute("Path")!)))
            .Where(project => project.Contains("Journeys", StringComparison.Ordinal))];

    /// <summary>What MSBuild would compile for the project, as it evaluates the project for a build.</summary>
    private static HashSet<string> CompiledSources(string project)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "msbuild", project, "-getItem:Compile", "-nologo" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1", ["DOTNET_NOLOGO"] = "1", ["MSBUILDDISABLENODEREUSE"] = "1" },
        };
        using var msbuild = Process.Start(start)!;
        var errors = msbuild.StandardError.ReadToEndAsync();
        var output = msbuild.StandardOutput.ReadToEnd();
        Assert.True(msbuild.WaitForExit(Patience.Limit), $"MSBuild did not evaluate {project} in time.");
        Assert.True(msbuild.ExitCode == 0, $"MSBuild could not evaluate {project}: {output}{errors.Result}");
        return [.. JsonDocument.Parse(output).RootElement.GetProperty("Items").GetProperty("Compile").EnumerateArray()
            .Select(item => item.GetProperty("FullPath").GetString()!)];
    }

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Join(folder.FullName, "Vorlund.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
