namespace Vorlund.Client.Core;

/// <summary>
/// Loads templates, sprites, sounds, fonts and texts by resource path: from its cache, then from the bundles that an update
/// delivered, then from the packaged content, each in the current language first.
/// </summary>
public static class AResource
{
    public const string AtlasFolder = "default/Game/Prefabs/SpritesEtc/";

    private static readonly Dictionary<string, object> dicPrefab = [];

    /// <summary>The asset, or null with a logged error. Asking for a node or a component gives that of a template's root.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = TryLoad<T>(path);
        if (asset is null)
            ADebug.LogError("There is no {0} at \"{1}\".", typeof(T).Name, path);
        return asset;
    }

    /// <summary>As <see cref="Load"/>, for an asset that may well be absent.</summary>
    public static T? TryLoad<T>(string path) where T : class
    {
        if (!dicPrefab.TryGetValue(path, out object? asset))
        {
            string[] candidates = ALocalizeManager.Instance.GetLocalizePath(path);
            asset = FromBundles<T>(candidates, path) ?? candidates.Select(Assets.LoadPackaged<T>).FirstOrDefault(it => it is not null);
            if (asset is not null)
                dicPrefab[path] = asset;
        }
        return Assets.As<T>(asset);
    }

    /// <summary>Makes an instance of a template that the caller cannot do without.</summary>
    public static Node Instantiate(string path, Node? parent = null)
    {
        var template = TryLoad<Template>(path);
        ADebug.Assert(template is not null, "Can not find Prefab [{0}]", path);
        return template.Instantiate(parent);
    }

    /// <summary>
    /// A routine for the frame scheduler that brings an asset into the cache, so that loading can go a frame at a time.
    /// </summary>
    public static IEnumerator<float> LoadAsync<T>(string path) where T : class
    {
        if (!dicPrefab.ContainsKey(path))
        {
            yield return FrameScheduler.NextFrame;
            TryLoad<T>(path);
        }
        yield return FrameScheduler.NextFrame;
    }

    public static object? LoadFromLua(string path) => TryLoad<object>(path);

    public static void ClearCache() => dicPrefab.Clear();

    public static void ClearCache(IEnumerable<string> paths)
    {
        foreach (string path in paths)
            dicPrefab.Remove(path);
    }

    public static void UnLoad(object asset) => ClearCache([.. dicPrefab.Keys.Where(path => dicPrefab[path] == asset)]);

    public static void UnloadUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>A sprite of an atlas, or null with a logged error.</summary>
    public static Sprite? LoadSpriteFromPrefab(string atlasName, string spriteName) =>
        Load<Sprite>($"{AtlasFolder}{atlasName}/{spriteName}");

    public static void LoadAllSpriteFromPrefab(string atlasName)
    {
        var atlas = Atlas(atlasName);
        ADebug.Assert(atlas is not null, "Can not find Prefab [{0}]", AtlasFolder + atlasName);
        foreach (string name in atlas.Names)
            LoadSpriteFromPrefab(atlasName, name);
    }

    /// <summary>Tints a whole atlas. A theme reads "atlas:RRGGBB".</summary>
    public static void ChangeThemeWithColor(string theme)
    {
        if (theme.Split(':') is [var atlasName, var colour, ..])
            Atlas(atlasName)?.Tint = RichTextUtils.HexToColor(colour);
    }

    public static void ResetTheme(string theme) => changeToThemeLight(theme.Split(':')[0]);

    public static void changeToThemeLight(string atlasName) => Atlas(atlasName)?.Tint = Color.White;

    private static SpriteAtlas? Atlas(string name) => TryLoad<SpriteAtlas>(AtlasFolder + name);

    /// <summary>Only the first candidate that the bundle configuration lists is tried.</summary>
    private static object? FromBundles<T>(string[] candidates, string path) where T : class
    {
        var bundles = AAssetBundleManager.Instance;
        foreach (string candidate in candidates)
        {
            if (bundles.IsExistInBundles(candidate, out string bundleName))
            {
                object? asset = bundles.GetAssetObject<object>(candidate, bundleName);
                ADebug.Log("load form assetBundle" + bundleName + path);
                return Assets.As<T>(asset) is null ? null : asset;
            }
        }
        return null;
    }
}
