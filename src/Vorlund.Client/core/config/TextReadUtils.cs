namespace Vorlund.Client.Core;

/// <summary>Reads a resource as text or bytes. Every candidate of the update folder is tried before any packaged one.</summary>
public static class TextReadUtils
{
    /// <summary>The text of the first candidate found, or the empty text.</summary>
    public static string LoadText(IReadOnlyList<string>? pathList, string extension)
    {
        using var reader = new StreamReader(new MemoryStream(LoadBytes(pathList ?? [], extension) ?? []));
        return reader.ReadToEnd();
    }

    public static string LoadText(string filePath, string extension) =>
        LoadText(ALocalizeManager.Instance.GetLocalizePath(filePath), extension);

    public static string LoadTextForceDir(string filePath, string extension) => LoadText([filePath], extension);

    /// <summary>The bytes of the first candidate found, or null.</summary>
    public static byte[]? LoadBytes(IReadOnlyList<string> pathList, string extension)
    {
        if (pathList.Select(path => Path.Combine(AppConfig.UpdatePath, path) + extension).FirstOrDefault(File.Exists) is { } updated)
            return File.ReadAllBytes(updated);
        return pathList.Select(path => ContentFiles.ReadBytes(path + extension)).FirstOrDefault(bytes => bytes is not null);
    }

    public static byte[]? LoadBytes(string filePath, string extension) =>
        LoadBytes(ALocalizeManager.Instance.GetLocalizePath(filePath), extension);

    public static byte[]? LoadBytesForceDir(string filePath, string extension) => LoadBytes([filePath], extension);
}
