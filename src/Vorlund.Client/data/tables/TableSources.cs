namespace Vorlund.Client.Data;

/// <summary>
/// Finds the best copy of a table. A downloaded file hides the packaged copy, even when it is empty. A packaged table is a
/// folder of files, joined in the order of their names.
/// </summary>
internal static class TableSources
{
    private const string Extension = ".json";

    /// <summary>A document for each file of the best copy, in the order in which their rows are to be added.</summary>
    public static List<DataAtlas> Load(Type rowType, bool isCrossServer)
    {
        var files = isCrossServer ? readNewestFile(ADataAtlasManager.CrossClientDataDir + rowType.Name) : null;
        files ??= readNewestFile(ADataAtlasManager.ClientDataDir + rowType.Name) ?? [];
        return [.. files.Select(file => TableParser.ParseFile(rowType, file)).OfType<DataAtlas>()];
    }

    private static List<string>? readNewestFile(string path)
    {
        var candidates = ALocalizeManager.Instance.GetLocalizePath(path);
        var downloaded = candidates.Select(candidate => AppConfig.UpdatePath + candidate + Extension).FirstOrDefault(File.Exists);
        return downloaded is not null
            ? [downloaded]
            : candidates.Select(PackagedFiles).FirstOrDefault(files => files.Count > 0);
    }

    private static List<string> PackagedFiles(string folder) =>
        ContentFiles.List(folder, "*" + Extension).ConvertAll(file => ContentFiles.Find(file)!);
}
