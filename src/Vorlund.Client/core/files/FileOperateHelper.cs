namespace Vorlund.Client.Core;

/// <summary>Keeps downloaded pictures and sounds below the folder "all" of the data folder.</summary>
public static class FileOperateHelper
{
    public static string StorageFolder => Path.Join(Platform.DataFolder, "all");

    /// <exception cref="ArgumentException">The path is rooted or leaves the storage folder.</exception>
    public static string FullPath(string partPath) =>
        SafePath.Below(StorageFolder, partPath)
        ?? throw new ArgumentException($"\"{partPath}\" is no path below the storage folder.", nameof(partPath));

    public static void CreateFileInPersistent(string partPath, byte[] bytes) => SafeFile.WriteAllBytes(FullPath(partPath), bytes);

    public static bool ReadFileFromPersistent(string partPath, out byte[] bytes)
    {
        string path = FullPath(partPath);
        bool exists = File.Exists(path);
        bytes = exists ? File.ReadAllBytes(path) : [];
        return exists;
    }

    public static bool DeleteFileInPersistent(string partPath)
    {
        string path = FullPath(partPath);
        if (File.Exists(path))
            File.Delete(path);
        return true;
    }
}
