namespace Vorlund.Client.Net;

/// <summary>Where the packaged data lies.</summary>
public static class PathUtils
{
    /// <summary>The content folder, with a trailing slash.</summary>
    public static string StreamingAssetsPath => ContentFiles.Folders[0] + "/";
}
