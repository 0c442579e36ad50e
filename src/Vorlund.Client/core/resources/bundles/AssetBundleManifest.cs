namespace Vorlund.Client.Core;

/// <summary>The JSON asset that says how bundles depend on each other.</summary>
public sealed class AssetBundleManifest
{
    /// <summary>For each bundle, all that it needs, directly or not.</summary>
    public Dictionary<string, List<string>> dependencies = [];

    /// <summary>The bundles that are one variant of several, named "base.variant".</summary>
    public List<string> bundlesWithVariant = [];
}
