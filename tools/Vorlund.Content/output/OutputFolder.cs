using System.Collections.Concurrent;

namespace Vorlund.Content;

/// <summary>The folder of generated content. Unchanged files are left alone, and files no longer made are removed.</summary>
public sealed class OutputFolder(string root)
{
    /// <summary>Lists the files of the last run, so that only files made here are ever removed.</summary>
    private const string Manifest = ".generated";

    private readonly ConcurrentDictionary<string, bool> written = new();

    /// <summary>The folder on disk.</summary>
    public string Root => root;

    /// <summary>The resource paths written so far.</summary>
    public IEnumerable<string> Written => written.Keys;

    public void Write(string path, byte[] bytes)
    {
        if (!written.TryAdd(path, true))
        {
            throw new InvalidOperationException($"{path} is generated twice.");
        }

        var file = Path.Combine(root, path);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void RemoveStaleFiles()
    {
        Directory.CreateDirectory(root);
        var manifest = Path.Combine(root, Manifest);
        var previous = File.Exists(manifest) ? File.ReadAllLines(manifest) : [];
        foreach (var stale in previous.Except(written.Keys).Select(path => Path.Combine(root, path)).Where(File.Exists))
        {
            File.Delete(stale);
        }

        File.WriteAllLines(manifest, written.Keys.Order(StringComparer.Ordinal));
    }
}
