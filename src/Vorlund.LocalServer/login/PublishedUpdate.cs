using System.Security.Cryptography;

namespace Vorlund.LocalServer;

/// <summary>The resource update that the realm offers at login: one zip archive of files at their resource paths.</summary>
public sealed class PublishedUpdate
{
    private const string Folder = "/update/";

    public int Version { get; set; }
    public string FileName { get; set; } = "resources.zip";
    public byte[] Archive { get; set; } = [];

    /// <summary>In lower case and without leading zeros, as the client compares it.</summary>
    public string Md5 { get; set; } = "";

    public bool NeedsRestart { get; set; }

    public void Publish(int version, byte[] archive) =>
        (Version, Archive, Md5) = (version, archive, Convert.ToHexStringLower(MD5.HashData(archive)).TrimStart('0'));

    internal object Describe(Uri server) => Version == 0 ? new { status = 0 } : new
    {
        status = 1,
        resFileInfoArr = new[]
        {
            new
            {
                status = "1",
                version = $"{Version}",
                needRestart = NeedsRestart,
                sourceUrl = server.GetLeftPart(UriPartial.Authority),
                relativeDir = Folder,
                fileName = FileName,
                md5 = Md5,
            },
        },
    };

    [Web(Folder)]
    private static object Download(WebCall call) => call.Realm.State<PublishedUpdate>().Archive;
}
