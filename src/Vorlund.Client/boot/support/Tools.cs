/*
 * Encodes text for addresses, writes, measures and removes files, and gives the time as whole
 * seconds since 1970.
 */
using System.Text;

namespace Vorlund.Client.Boot;

/// <summary>Address and file helpers that come with the support pages.</summary>
public static class Tools
{
    public static string UrlEncode(string text) => Uri.EscapeDataString(text);

    /// <summary>A byte below 16 gets only one digit.</summary>
    public static string ConvertToHEX(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(each => $"%{each:x}"));

    /// <summary>Joins pairs that are already encoded.</summary>
    public static string MergeHttpParam(IEnumerable<KeyValuePair<string, string>> pairs) =>
        string.Join('&', pairs.Select(pair => $"{pair.Key}={pair.Value}"));

    /// <summary>
    /// Writes only when all three texts are filled, so empty content leaves an existing file as it
    /// was.
    /// </summary>
    public static void SaveToFile(string folder, string fileName, string content)
    {
        if (folder != "" && fileName != "" && content != "")
            File.WriteAllText(Path.Join(Directory.CreateDirectory(folder).FullName, fileName), content);
    }

    public static void RemoveFile(string folder, string fileName)
    {
        if (new FileInfo(Path.Join(folder, fileName)) is { Exists: true } file)
            file.Delete();
    }

    /// <summary>
    /// Zero stands for a missing file as well as for an empty one.
    /// </summary>
    public static long GetFileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>
    /// Rounds to the nearest second instead of cutting off, so 10.6 seconds give 11.
    /// </summary>
    public static long GetTimeStamp() => (long)Math.Round((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);
}
