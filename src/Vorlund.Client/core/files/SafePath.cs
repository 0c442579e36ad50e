namespace Vorlund.Client.Core;

/// <summary>Turns a relative path that comes from a server or an archive into a path that stays in its folder.</summary>
public static class SafePath
{
    /// <summary>The full path, or null when <paramref name="relativePath"/> is rooted or could leave the folder.</summary>
    public static string? Below(string folder, string relativePath) =>
        relativePath.Split('/').All(SafeFile.IsPlainName) ? Path.Join(folder, relativePath) : null;
}
