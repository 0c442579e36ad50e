/*
 * Holds the server's version record and decides from it what is new. Of reads the record out of a
 * login reply, and the same shape is read back from the file saved after an update. An unreadable
 * record becomes an empty one with status 0, which offers nothing.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>One file of a version record.</summary>
public sealed class VersionFileInfo
{
    public string status = "";
    public bool forceUpdate;
    public bool needRestart;
    public string version = "";
    public string relativeDir = "";
    public string msg = "";
    public string sourceUrl = "";
    public string fileName = "";
    public string md5 = "";

    public bool Applies => status == "1";
    public string Folder => sourceUrl + relativeDir;
}

/// <summary>What the server says about the newest program and resources.</summary>
public sealed class VersionDataInfo
{
    public const string ReplyMember = "version_check";

    public int status;
    public VersionFileInfo? apkFileInfo;
    public List<VersionFileInfo> resFileInfoArr = [];

    /// <summary>The first file carries the version of the whole set.</summary>
    public int? ResourceVersion =>
        resFileInfoArr is [var first, ..] && int.TryParse(first.version, CultureInfo.InvariantCulture, out var number)
            ? number : null;

    /// <summary>
    /// Any version text other than the running one counts as new, even a lower number.
    /// </summary>
    public bool HasNewProgram =>
        status == 1 && apkFileInfo is { Applies: true } && apkFileInfo.version != PluginKits.GetApplicationVersion();

    /// <summary>
    /// Without a readable version the comparison with null is false, so the first entry is only
    /// read when there is one.
    /// </summary>
    public bool HasNewResources => status == 1 && ResourceVersion > VersionUpdateManger.localResVersion && resFileInfoArr[0].Applies;

    public static VersionDataInfo Of(JsonNode? loginReply) =>
        JsonText.Read<VersionDataInfo>(loginReply.TextAt(ReplyMember) ?? "") ?? new();
}
