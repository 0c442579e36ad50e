namespace Vorlund.Client.Data;

/// <summary>A file on the web servers, with its checksums for each platform.</summary>
public class NetFileVersion
{
    public string fileName = "";
    public byte fileType;
    public Dictionary<string, string> AndroidMd5 = [];
    public Dictionary<string, string> IOSMd5 = [];
}
