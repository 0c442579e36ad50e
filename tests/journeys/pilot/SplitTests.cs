using System.Diagnostics;
using System.Text.Json;
using System.Xml.Linq;

namespace Vorlund.Journeys;

/// <summary>
/// The sources of the journeys and of the client's tests are each shared out between test projects by folder, and the solution
/// in their folder lists those projects. Every source must be compiled, and one compiled twice must hold no tests, unless the
/// projects that compile it are the parts of one share, which compile the same sources and run a part of its tests each.
/// </summary>
public sealed class SplitTests
{
    [Theory]
    [InlineData("tests/journeys", "Vorlund.Journeys.slnx")]
    [InlineData("tests/Vorlund.Client.Tests", "Vorlund.Client.Tests.slnx")]
    public void EachTestIsCompiledByOneProjectAndTheWholeRunHasThemAll(string folder, string solution)
    {
        var sources = Path.Join(SourceTree.Root, folder);
        var projects = ProjectsOf(Path.Join(sources, solution));
        Assert.True(projects.Count >= 2, $"{solution} lists the projects.");
        Assert.Subset(ProjectsOf(Path.Join(SourceTree.Root, "Vorlund.slnx")).ToHashSet(), projects.ToHashSet());

        var compiled = projects.ToDictionary(project => project, Evaluate);
        var faults = new List<string>();
        foreach (var share in projects.Where(project => compiled[project].Part is not null).GroupBy(project => compiled[project].Share))
        {
            var parts = share.ToList();
            var places = parts.Select(project => compiled[project].Part).Order(StringComparer.Ordinal).ToList();
            var wanted = Enumerable.Range(1, parts.Count).Select(place => $"{place}/{parts.Count}").ToList();
            if (!places.SequenceEqual(wanted))
            {
                faults.Add($"The {share.Key} share's projects are parts {string.Join(", ", places)}, "
                    + $"where {string.Join(", ", wanted)} would run all its tests.");
            }

            if (parts.Any(project => !compiled[project].Sources.SetEquals(compiled[parts[0]].Sources)))
                faults.Add($"The {share.Key} share's parts compile different sources, so each would deal out different tests.");
        }

        foreach (var source in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(sources, source);
            var by = projects.Where(project => compiled[project].Sources.Contains(source))
                .Select(project => compiled[project] is { Part: not null, Share: var share }
                    ? $"the parts of the {share} share"
                    : Path.GetFileNameWithoutExtension(project))
                .Distinct()
                .ToList();
            if (by.Count == 0)
                faults.Add($"{name} is compiled by no project.");
            else if (by.Count > 1 && File.ReadAllText(source) is var text && (text.Contains("[Fact") || text.Contains("[Theory")))
                faults.Add($"{name} is compiled by {string.Join(" and ", by)}, so its tests would run in each.");
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static List<string> ProjectsOf(string solution) =>
        [.. XDocument.Load(solution).Descendants("Project")
            .Select(project => Path.GetFullPath(Path.Join(Path.GetDirectoryName(solution), (string)project.Attribute("Path")!)))];

    /// <summary>
    /// What MSBuild would compile for the project, as it evaluates the project for a build, and its share and place among the
    /// share's parts, if it is one.
    /// </summary>
    private static (HashSet<string> Sources, string Share, string? Part) Evaluate(string project)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList =
            {
                "msbuild", project, "-getItem:Compile", "-getProperty:SplitShare", "-getProperty:SplitPart", "-nologo",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1", ["DOTNET_NOLOGO"] = "1", ["MSBUILDDISABLENODEREUSE"] = "1" },
        };
        using var msbuild = Process.Start(start)!;
        var errors = msbuild.StandardError.ReadToEndAsync();
        var output = msbuild.StandardOutput.ReadToEnd();
        Assert.True(msbuild.WaitForExit(Patience.Limit), $"MSBuild did not evaluate {project} in time.");
        Assert.True(msbuild.ExitCode == 0, $"MSBuild could not evaluate {project}: {output}{errors.Result}");
        var evaluated = JsonDocument.Parse(output).RootElement;
        var properties = evaluated.GetProperty("Properties");
        return (
            [.. evaluated.GetProperty("Items").GetProperty("Compile").EnumerateArray()
                .Select(item => item.GetProperty("FullPath").GetString()!)],
            properties.GetProperty("SplitShare").GetString()!,
            properties.GetProperty("SplitPart").GetString() is { Length: > 0 } part ? part : null);
    }
}
