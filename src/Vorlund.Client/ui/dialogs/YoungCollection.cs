namespace Vorlund.Client.UI;

/// <summary>
/// Collects the youngest generation once a dialog has gone, if it is mostly full: the collector then leaves it to the next
/// frames that build something, and a dialog's first opening makes some 2 to 7 MB of objects in its first frame, where a
/// collection of the young generation paused it for 10 to 30 ms. Just after a dialog has gone the screen has little to do.
/// </summary>
internal static class YoungCollection
{
    /// <summary>After the dialog's nodes have gone, so that what they held is garbage by then.</summary>
    public static void AfterDialog() => MainThread.Post(Collect);

    /// <summary>Optimised, the collector passes over a generation that is far from its limit.</summary>
    private static void Collect() => GC.Collect(0, GCCollectionMode.Optimized, blocking: true);
}
