namespace Vorlund.Client.Core;

// Taking assets out of the bundles.
public sealed partial class AAssetBundleManager
{
    /// <summary>The bundle of the loading screen, which is in use before any batch runs.</summary>
    private const string LoadingBundle = "loadbundle";

    private readonly Dictionary<string, object> assetObjectDic = [];

    /// <summary>Finds the first configured bundle with an asset whose path contains <paramref name="path"/>.</summary>
    public bool IsExistInBundles(string path, out string bundleName)
    {
        var row = bundlesConfigDic.Values
            .FirstOrDefault(row => row.prefabPath.Exists(held => held.Contains(path, StringComparison.OrdinalIgnoreCase)));
        bundleName = row?.bundleName ?? "";
        return row is not null;
    }

    /// <summary>Whether an asset is cached (the name is then empty) or lies in a loaded bundle.</summary>
    public bool IsExistAssetObject(string path, out string bundleName)
    {
        bundleName = "";
        return assetObjectDic.ContainsKey(CacheKey(path)) || IsExistInAssetBundle(path, out bundleName);
    }

    public bool IsExistInAssetBundle(string path, out string bundleName)
    {
        bundleName = loadedAssetBundlesDic.FirstOrDefault(pair => pair.Value.assetBundle.Contains(path)).Key ?? "";
        return bundleName != "";
    }

    public T? LoadAssetBundleObject<T>(LoadedAssetBundle? loaded, string path) where T : class
    {
        if (loaded is null || bundleManifest is null)
            return null;

        var bundle = loaded.assetBundle;
        if (!assetObjectDic.ContainsKey(CacheKey(path))
            && (bundle.LoadAsset(path) ?? bundle.LoadAsset(Path.GetFileName(path))) is { } asset)
            AddAsyncKeyObject(path, asset);
        return GetAssetObject<T>(path, "");
    }

    public T? LoadObjectInAssetBundle<T>(string bundleName, string path) where T : class =>
        LoadAssetBundleObject<T>(LoadAssetBundle(bundleName), path);

    /// <summary>An asset of the named bundle; without a name, only one that is cached.</summary>
    public T? GetAssetObject<T>(string path, string bundleName) where T : class =>
        bundleName == ""
            ? Assets.As<T>(assetObjectDic.GetValueOrDefault(CacheKey(path)))
            : LoadObjectInAssetBundle<T>(bundleName, path);

    public object? GetAssetObjectFromLua(string path, string bundleName) => GetAssetObject<object>(path, bundleName);

    /// <summary>Caches an asset, unless its path has one.</summary>
    public void AddAsyncKeyObject(string path, object asset) => assetObjectDic.TryAdd(CacheKey(path), asset);

    /// <summary>Loads the bundles of a configuration and caches all their assets, reporting the share of rows done.</summary>
    public IEnumerator LoadAssetBundleAsynBatch(IReadOnlyCollection<BundlesExportFiles> rows, Action<float>? onProgress)
    {
        int done = 0;
        foreach (var row in rows)
        {
            if (row.bundleName != LoadingBundle)
            {
                yield return LoadAssetBundleAsync(row.bundleName);
                row.prefabPath.ForEach(path => LoadAssetBundleObject<object>(GetLoadedAssetBundle(row.bundleName), path));
            }
            onProgress?.Invoke((float)++done / rows.Count);
        }
    }

    private static string CacheKey(string path) => Path.ChangeExtension(path.Replace('\\', '/'), null).ToLowerInvariant();
}
