namespace Vorlund.Engine;

/// <summary>
/// The packaged content: files by resource path ("default/Game/…", with extension) over the scene's content folders.
/// </summary>
public static class ContentFiles
{
    /// <summary>The "content" folder beside the program; in a source tree, the written and the generated content.</summary>
    public static IReadOnlyList<string> DefaultFolders { get; } = Locate(new DirectoryInfo(AppContext.BaseDirectory));

    public static IReadOnlyList<string> Folders => Scene.CurrentOrNull?.Options.ContentFolders ?? DefaultFolders;

    /// <summary>The full path of a content file, or null. A path that leads out of the content finds nothing.</summary>
    public static string? Find(string path) => Candidates(path).FirstOrDefault(File.Exists);

    public static bool Exists(string path) => Find(path) is not null;

    public static string? ReadText(string path) => Find(path) is { } file ? File.ReadAllText(file) : null;

    public static byte[]? ReadBytes(string path) => Find(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The resource paths of the files in a folder, from all content folders, in ordinal order.</summary>
    public static List<string> List(string folder, string pattern = "*", bool recursive = false)
    {
        var depth = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        var paths =
            from directory in Candidates(folder).Where(Directory.Exists)
            from file in Directory.EnumerateFiles(directory, pattern, depth)
            select Path.Join(folder, Path.GetRelativePath(directory, file)).Replace('\\', '/');
        return [.. paths.Distinct().Order(StringComparer.Ordinal)];
    }

    private static IEnumerable<string> Candidates(string path) =>
        path.Split('/', '\\').Contains("..") || path.AsSpan().ContainsAny(':', '\0')
            ? []
            : Folders.Select(folder => Path.Join(folder, path));

    private static string[] Locate(DirectoryInfo program)
    {
        var packaged = Path.Join(program.FullName, "content");
        for (var folder = program; folder is not null && !Directory.Exists(packaged); folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "Vorlund.slnx")))
            {
                return [Path.Join(folder.FullName, "content"), Path.Join(folder.FullName, "artifacts", "content")];
            }
        }

        return [packaged];
    }
}
