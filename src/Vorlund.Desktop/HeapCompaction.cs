using Vorlund.Client.Core;
using Vorlund.Client.UI;

namespace Vorlund.Desktop;

/// <summary>
/// Compacts the collector's heap and gives back what it holds free: once the start has shown the game, and under the clouds
/// of each switch between city and world, where the pause does not show. The collector collects its oldest generation in
/// the background, which does not compact, and keeps what it has committed: the start leaves some 50 MB alive in over
/// 110 MB, and each view of city and world leaves what it was made of as the other is made.
/// </summary>
internal static class HeapCompaction
{
    private const long Megabyte = 1 << 20;

    /// <summary>Compacts while the clouds of each switch between city and world cover the screen, before the view to come is made.</summary>
    public static void AtSwitches() => AUIManager.DialogSpawned += dialog =>
    {
        if (dialog.TemplateName == ASceneManager.CutsceneName)
            dialog.AddOpened(_ => Compact("under the clouds of a switch"));
    };

    /// <summary>Compacts at once, for a pause of 60 to 150 ms, and logs what it gave back.</summary>
    /// <param name="when">Tells when in the log: "after the start".</param>
    public static void Compact(string when)
    {
        var (committed, paused) = (GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalPauseDuration());
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        EngineLog.Info($"Compacted the heap {when}: {committed / Megabyte} MB committed before, "
            + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte} MB after, "
            + $"pausing for {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms.");
    }
}
