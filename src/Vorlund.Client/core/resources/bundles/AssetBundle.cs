using System.IO.Compression;

namespace Vorlund.Client.Core;

/// <summary>A zip file of assets, held in memory. Its entries are named by resource path, with extension.</summary>
public sealed class AssetBundle : IDisposable
{
    private const long LargestAsset = 64 * 1024 * 1024;

    private readonly ZipArchive archive;

    /// <exception cref="InvalidDataException">The bytes are no zip file.</exception>
    public AssetBundle(byte[] bytes) => archive = new ZipArchive(new MemoryStream(bytes));

    public IEnumerable<string> AssetNames => archive.Entries.Where(entry => entry.Name != "").Select(entry => entry.FullName);

    public bool Contains(string name) => Find(name) is not null;

    /// <summary>The asset of that path or file name, with or without extension, in any letter case; or null.</summary>
    public object? LoadAsset(string name)
    {
        if (Find(name) is not { } entry)
            return null;
        if (entry.Length > LargestAsset)
            throw new InvalidDataException($"The asset {entry.FullName} is too large.");

        byte[] bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return Assets.Decode(entry.FullName, bytes);
    }

    public void Dispose() => archive.Dispose();

    private ZipArchiveEntry? Find(string name) => archive.Entries.FirstOrDefault(entry =>
        new[] { entry.FullName, entry.Name }.Any(form =>
            name.Equals(form, StringComparison.OrdinalIgnoreCase)
            || name.Equals(Path.ChangeExtension(form, null), StringComparison.OrdinalIgnoreCase)));
}
