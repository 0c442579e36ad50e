namespace Vorlund.Client.Core;

/// <summary>An open bundle and the number of its users.</summary>
public sealed class LoadedAssetBundle(AssetBundle bundle)
{
    public AssetBundle assetBundle => bundle;

    public int referencedCount { get; internal set; } = 1;

    /// <summary>True while it has only been read from its file, and not been asked for again.</summary>
    public bool needCheckDependencies { get; internal set; } = true;
}
