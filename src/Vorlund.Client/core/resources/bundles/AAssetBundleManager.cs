using System.Text.Json;

namespace Vorlund.Client.Core;

/// <summary>
/// Keeps the asset bundles that resource updates deliver: which asset lies in which, what each depends on, and how many
/// users each has. A downloaded bundle takes precedence over a packaged one.
/// </summary>
public sealed partial class AAssetBundleManager : OstraSingleton<AAssetBundleManager>
{
    /// <summary>The name of the bundle folder and of the manifest's bundle. The servers publish one set for all platforms.</summary>
    private const string BundlePlatform = "Android";
    private const string ConfigFile = "BundlesExportFiles.json";
    private const string localLoadingURL = $"AssetBundles/{BundlePlatform}/";

    private static readonly JsonSerializerOptions Json = new() { TypeInfoResolver = JsonText.Types, IncludeFields = true };
    private static bool isInit;

    /// <summary>The variants in use, the most preferred first.</summary>
    public List<string> variants = [];

    private readonly OrderedDictionary<string, LoadedAssetBundle> loadedAssetBundlesDic = [];
    private readonly Dictionary<string, List<string>> dependenciesDic = [];
    private AssetBundleManifest? bundleManifest;

    public OrderedDictionary<string, BundlesExportFiles> bundlesConfigDic { get; } = [];

    private static string baseDownloadingURL => GetRelativePath() + localLoadingURL;

    public static string GetRelativePath() => AppConfig.UpdatePath.Replace('\\', '/');

    public void Initialize()
    {
        if (isInit)
        {
            ADebug.LogError("AAssetBundleManager already Initialize");
            return;
        }
        isInit = true;
        Node.SurvivesUnload = true;
        ADebug.Log("AAssetBundleManager init \n baseDownloadingURL {0} \n localLoadingURL {1}", baseDownloadingURL, localLoadingURL);

        if (FindFile(BundlePlatform) is not { } manifestFile)
        {
            ADebug.Log("assetsBundle manifestPath not exist");
            return;
        }
        ADebug.Log(manifestFile.StartsWith(baseDownloadingURL) ? "downLoadManifestPath exist" : "localManifestPath exist");
        using var bundle = LoadAssetsBundleData(manifestFile);
        bundleManifest = Parse<AssetBundleManifest>(bundle?.LoadAsset("AssetBundleManifest") as string);
        LoadAssetBundleConfig();
    }

    /// <summary>Reads manifest and configuration again after an update.</summary>
    public void ReInitialize()
    {
        isInit = false;
        Initialize();
    }

    public void LoadAssetBundleConfig()
    {
        bundlesConfigDic.Clear();
        TakeRows("localAssetBundleConfigFile {0}", ContentFiles.ReadText(localLoadingURL + ConfigFile));
        if (File.Exists(baseDownloadingURL + ConfigFile))
            TakeRows("downLoadAssetBundleConfigFile {0}", File.ReadAllText(baseDownloadingURL + ConfigFile));
    }

    public bool IsExistAssetBundle(string bundleName) => loadedAssetBundlesDic.ContainsKey(bundleName);

    public LoadedAssetBundle? GetLoadedAssetBundle(string bundleName) => loadedAssetBundlesDic.GetValueOrDefault(bundleName);

    public static bool IsBundleFileExist(string file)
    {
        using var bundle = LoadAssetsBundleData(file);
        return bundle is not null;
    }

    /// <summary>The bundle in a file, or null with a warning.</summary>
    public static AssetBundle? LoadAssetsBundleData(string file)
    {
        try
        {
            return new AssetBundle(File.ReadAllBytes(file));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            ADebug.LogWarning($"{file}: {failure.Message}");
            return null;
        }
    }

    /// <summary>Takes one more reference to a bundle. When that opens it, its dependencies are loaded as well.</summary>
    public LoadedAssetBundle? LoadAssetBundle(string bundleName, bool isLoadingAssetBundleManifest = false)
    {
        var loaded = LoadAssetBundleInner(bundleName);
        if (loaded is { needCheckDependencies: true } && !isLoadingAssetBundleManifest)
            LoadDependencies(RemapVariantName(bundleName));
        return loaded;
    }

    public LoadedAssetBundle? LoadAssetBundleInner(string bundleName)
    {
        if (GetLoadedAssetBundle(bundleName) is { } loaded)
        {
            loaded.referencedCount++;
            loaded.needCheckDependencies = false;
            return loaded;
        }
        if (FindFile(bundleName) is not { } file || LoadAssetsBundleData(file) is not { } bundle)
        {
            ADebug.Log("LoadAssetBundleInner not exist" + bundleName);
            return null;
        }
        ADebug.Log("LoadAssetBundleInner  loaded in downLoadBundlePath " + file);
        return loadedAssetBundlesDic[bundleName] = new LoadedAssetBundle(bundle);
    }

    public void LoadDependencies(string bundleName) => RecordDependencies(bundleName).ForEach(name => LoadAssetBundleInner(name));

    /// <summary>As <see cref="LoadAssetBundle"/>, a file to a frame. The routine's last value is the entry.</summary>
    public IEnumerator LoadAssetBundleAsync(string bundleName)
    {
        var loaded = LoadAssetBundleInner(bundleName);
        if (loaded is { needCheckDependencies: true })
            yield return LoadDependenciesAsync(RemapVariantName(bundleName));
        yield return loaded;
    }

    public IEnumerator LoadDependenciesAsync(string bundleName)
    {
        foreach (string dependency in RecordDependencies(bundleName))
        {
            yield return null;
            LoadAssetBundleInner(dependency);
        }
    }

    /// <summary>The most preferred variant of a bundle that has variants; otherwise the name itself.</summary>
    public string RemapVariantName(string bundleName)
    {
        var known = bundleManifest?.bundlesWithVariant ?? [];
        string baseName = bundleName.Split('.')[0];
        return known.Contains(bundleName)
            ? variants.Select(variant => $"{baseName}.{variant}").FirstOrDefault(known.Contains, bundleName)
            : bundleName;
    }

    public void UnloadAssetBundle(string bundleName)
    {
        UnloadAssetBundleInternal(bundleName);
        UnloadDependencies(bundleName);
    }

    public void UnLoadAllAssetBundle() => loadedAssetBundlesDic.Keys.ToList().ForEach(UnloadAssetBundle);

    /// <summary>Gives up one reference, and closes the bundle with its last. Assets that were taken out stay usable.</summary>
    public void UnloadAssetBundleInternal(string bundleName)
    {
        if (GetLoadedAssetBundle(bundleName) is not { } loaded || --loaded.referencedCount > 0)
            return;

        foreach (string assetName in loaded.assetBundle.AssetNames)
            assetObjectDic.Remove(CacheKey(assetName));
        loaded.assetBundle.Dispose();
        loadedAssetBundlesDic.Remove(bundleName);
    }

    public void UnloadDependencies(string bundleName)
    {
        if (dependenciesDic.Remove(bundleName, out var dependencies))
            dependencies.ForEach(UnloadAssetBundleInternal);
    }

    protected override void OnCreate() => ReInitialize();

    private static string? FindFile(string bundleName) =>
        SafePath.Below(baseDownloadingURL, bundleName) is { } downloaded && File.Exists(downloaded)
            ? downloaded
            : ContentFiles.Find(localLoadingURL + bundleName);

    /// <summary>A damaged update must not keep the game from starting with what is packaged.</summary>
    private static T? Parse<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json, Json);
        }
        catch (JsonException failure)
        {
            ADebug.LogError("The asset bundles' description cannot be read: " + failure.Message);
            return null;
        }
    }

    private void TakeRows(string logFormat, string? json)
    {
        if (json is not null)
            ADebug.Log(logFormat, json);
        foreach (var row in Parse<List<BundlesExportFiles>>(json) ?? [])
        {
            ADebug.Log("bundlesConfigDic add {0}", row.bundleName);
            bundlesConfigDic[row.bundleName] = row;
        }
    }

    private List<string> RecordDependencies(string bundleName) =>
        dependenciesDic[bundleName] = bundleManifest?.dependencies.GetValueOrDefault(bundleName)?.ConvertAll(RemapVariantName) ?? [];
}
