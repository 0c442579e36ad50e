using System.Reflection;
using System.Security.Cryptography;

namespace Vorlund.Journeys;

/// <summary>
/// What the watch of each journey found (<see cref="BrokenLines"/>), kept on disk for the build that found it: a journey plays
/// the same in every run of one build, whatever the seed, so a run with another seed reads the steps instead of playing the
/// journey once more to watch it. A build is its assemblies (their module version ids, which change with their sources)
/// and every file of the content (path, length and time of the last write); a change to either watches afresh.
/// </summary>
internal static class KeptWatches
{
    private const string StampKey = "Vorlund.Journeys.KeptWatches.Stamp";

    /// <summary>The steps that the journey's watch found in this build, or what <paramref name="watch"/> finds, kept for later.</summary>
    public static int[] Of(string journey, Func<int[]> watch)
    {
        var file = FileOf(journey);
        if (Read(file, journey) is { } kept)
            return kept;
        var steps = watch();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var written = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        File.WriteAllText(written, $"{journey}\n{string.Join(' ', steps)}\n");
        File.Move(written, file, overwrite: true);
        return steps;
    }

    /// <summary>The file of the journey in the folder of this build, under the artifacts of the source tree.</summary>
    public static string FileOf(string journey) =>
        Path.Join(SourceTree.Root, "artifacts", "watched", Stamp, Hash(journey) + ".txt");

    private static int[]? Read(string file, string journey)
    {
        if (!File.Exists(file))
            return null;
        var lines = File.ReadAllLines(file);
        return lines is [var name, var steps] && name == journey
            ? [.. steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(step => int.Parse(step, CultureInfo.InvariantCulture))]
            : null;
    }

    /// <summary>
    /// The build's stamp, found once in a host: every test's load context has copies of the journeys' statics, but the host's
    /// own data is one.
    /// </summary>
    private static string Stamp
    {
        get
        {
            if (AppContext.GetData(StampKey) is string stamp)
                return stamp;
            stamp = Hash(string.Join('\n', Build()));
            AppContext.SetData(StampKey, stamp);
            return stamp;
        }
    }

    private static IEnumerable<string> Build()
    {
        Assembly[] assemblies =
        [
            typeof(KeptWatches).Assembly, typeof(GamePilot).Assembly, typeof(Vorlund.LocalServer.GameServer).Assembly,
            typeof(Vorlund.Client.Data.ANetModulesDataAtlas).Assembly, typeof(Vorlund.Engine.Scene).Assembly,
        ];
        foreach (var assembly in assemblies)
            yield return $"{assembly.GetName().Name} {assembly.ManifestModule.ModuleVersionId}";
        foreach (var folder in Vorlund.Engine.ContentFiles.DefaultFolders.Where(Directory.Exists))
        {
            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => new FileInfo(path))
                .Select(file => $"{Path.GetRelativePath(folder, file.FullName)} {file.Length} {file.LastWriteTimeUtc.Ticks}");
            foreach (var file in files.Order(StringComparer.Ordinal))
                yield return file;
        }
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..24];
}
