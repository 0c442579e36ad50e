using System.Text.Json;

namespace Vorlund.Client.Data;

/// <summary>A file on the web servers, with its checksums for each platform.</summary>
public class NetFileVersion
{
    public string fileName = "";
    public byte fileType;
    public Dictionary<string, string> AndroidMd5 = [];
    public Dictionary<string, string> IOSMd5 = [];

    /// <summary>Reads a JSON object of name to file.</summary>
    public static Dictionary<string, NetFileVersion> ParseAll(byte[] json) =>
        JsonSerializer.Deserialize<Dictionary<string, NetFileVersion>>(json, TableParser.Options) ?? [];
}
