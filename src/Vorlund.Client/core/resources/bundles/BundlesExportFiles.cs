namespace Vorlund.Client.Core;

/// <summary>A row of the bundle configuration: which assets a bundle holds.</summary>
public sealed class BundlesExportFiles : DataBase
{
    public string bundleName = "";
    public string MD5 = "";
    public int version = 1;
    public List<string> prefabPath = [];
}
