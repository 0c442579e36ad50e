/*
 * Runs as the start routine of a component that DoLoadBundler puts on a new node, its callbacks
 * already set; Report publishes each step and supplies the wait that the routine yields between
 * bundles.
 */
namespace Vorlund.Client.Core;

/// <summary>Takes every asset of every configured bundle into the cache, a bundle at a time, and reports how far it is.</summary>
public sealed class AsyncBundleLoader : Component
{
    private Action? onCompleteCallBack;
    private Action<float, string>? onProgressCallBack;

    public float progress { get; private set; }

    public string message { get; private set; } = "";

    public static AsyncBundleLoader DoLoadBundler(Action? onComplete, Action<float, string>? onProgress) =>
        new Node(nameof(AsyncBundleLoader))
            .AddComponent(new AsyncBundleLoader { onCompleteCallBack = onComplete, onProgressCallBack = onProgress });

    protected override IEnumerator OnStartRoutine()
    {
        ADataAtlasManager.Initialize();
        var bundles = AAssetBundleManager.Instance;
        yield return Report(0, "加载数据初始化中");

        // A copy, because the configuration can be reloaded during the waits, and changing a
        // dictionary breaks its enumeration.
        var rows = bundles.bundlesConfigDic.Values.ToList();
        foreach (var (index, row) in rows.Index())
        {
            // Each path takes its own reference: three paths add 3 to the count of a bundle that
            // opens.
            row.prefabPath.ForEach(path => bundles.LoadObjectInAssetBundle<object>(row.bundleName, path));
            // The 1f keeps the division fractional: the second of four rows gives 0.5.
            yield return Report((index + 1f) / rows.Count, $"正在加载文件{row.bundleName}");
        }
        // Without rows this still runs, after the report of 0 alone.
        onCompleteCallBack?.Invoke();
    }

    private Wait Report(float share, string text)
    {
        (progress, message) = (share, text);
        onProgressCallBack?.Invoke(share, text);
        return Wait.Seconds(Clock.FixedDeltaTime);
    }
}
