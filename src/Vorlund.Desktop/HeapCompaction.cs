using Vorlund.Client.Boot;
using Vorlund.Client.Core;
using Vorlund.Client.UI;

namespace Vorlund.Desktop;

/// <summary>
/// Compacts the collector's heap and gives back what it holds free: once the start has shown the game, under the clouds of
/// each switch between city and world as they begin to part, once the view that they cover has been built, and on the way
/// back to the login, where the pause does not show, and as a dialog that the player closed goes, once the heap holds far
/// more than was alive. The collector collects its oldest generation in the background, which does not compact, and keeps
/// what it has committed: the start leaves some 50 MB alive in over 110 MB, each view of city and world leaves what it was
/// made of as the other is made, a return to login leaves the whole game, and dialogs opened one after another grew some 90
/// MB alive to 140 MB committed.
/// </summary>
internal static class HeapCompaction
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// How far the committed heap may lie above what the last full collection found alive before a closed dialog compacts
    /// it: 16 MB, twice the youngest generation's limit. Over a tour of every dialog, with some 56 MB alive, the heap then
    /// held 73 MB committed at the highest resident reading where twice this room let it hold 86 MB; it compacted after one
    /// closed dialog in nine to thirteen instead of one in seventy, for some 50 ms each.
    /// </summary>
    private const long DialogSlack = 16 * Megabyte;

    /// <summary>
    /// How far the collector lets the youngest generation grow between its collections, from the program's configuration
    /// or, where that gives no limit that it reads, from the processor's cache: "the youngest generation at most 8 MB".
    /// </summary>
    public static string YoungestGeneration =>
        GC.GetConfigurationVariables().GetValueOrDefault("GCGen0MaxBudget") is long limit
            ? $"the youngest generation at most {limit / Megabyte} MB"
            : "the youngest generation's limit untold";

    /// <summary>The compactions so far, and the pauses that they took in all.</summary>
    public static (int Count, TimeSpan Paused) Done { get; private set; }

    /// <summary>
    /// Compacts at the moments above, from now on, and has an OpenGL window tidy at its next frame after each dialog that
    /// the player closed (<see cref="OpenGLPresenter.TidiesNextFrame"/>).
    /// </summary>
    public static void Watch()
    {
        AUIManager.DialogSpawned += dialog =>
        {
            // As the clouds begin to part the new view has been built, and what building it left is garbage: compacted as
            // they closed, the world's first objects, read and laid out beneath them, filled the youngest generation again
            // before its first frame.
            if (dialog.TemplateName == ASceneManager.CutsceneName)
                dialog.AddBeginClose(_ => Compact("under the clouds of a switch"));

            // A tip goes by itself while the player may be dragging the map.
            else if (dialog.autoCloseTime == 0)
                dialog.Destroyed += () =>
                {
                    OpenGLPresenter.TidiesNextFrame = true;
                    MainThread.Post(CompactIfSlack);
                };
        };

        // Posted, it runs once the old game's nodes have gone, as the login view comes.
        Global.LeftGame += () => MainThread.Post(() => Compact("on the way back to the login"));
    }

    /// <summary>
    /// Compacts at once, for a pause of 60 to 150 ms, and logs what it gave back; then has the C library give back the pages
    /// that it holds free, on another thread. What a screen left behind as it went is freed by then, in the C library's heap
    /// as in the collector's, and leaves holes among what stays, which the library keeps until it is asked: on the way back
    /// to the login the old game's left some 14 MB resident beside the next game as that loaded.
    /// </summary>
    /// <param name="when">Tells when in the log: "after the start".</param>
    public static void Compact(string when)
    {
        var (committed, paused) = (GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalPauseDuration());
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var pause = GC.GetTotalPauseDuration() - paused;
        _ = Task.Run(NativeHeap.Trim);
        Done = (Done.Count + 1, Done.Paused + pause);
        EngineLog.Info($"Compacted the heap {when}: {committed / Megabyte} MB committed before, "
            + $"{GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte} MB after, pausing for {pause.TotalMilliseconds:0} ms.");
    }

    /// <summary>
    /// Whether the committed heap lies more than <see cref="DialogSlack"/> above what the newest collection of the oldest
    /// generation, in the background or not, found alive.
    /// </summary>
    private static bool HasSlack()
    {
        var (full, background) = (GC.GetGCMemoryInfo(GCKind.FullBlocking), GC.GetGCMemoryInfo(GCKind.Background));
        var newest = full.Index >= background.Index ? full : background;
        return newest.Index > 0 && GC.GetGCMemoryInfo().TotalCommittedBytes - newest.PromotedBytes > DialogSlack;
    }

    /// <summary>
    /// Posted as a dialog goes, it runs once its nodes have gone. While a game loads, as when the login view goes, the pause
    /// would lengthen the start.
    /// </summary>
    private static void CompactIfSlack()
    {
        if (!Global.isLoginGame && HasSlack())
            Compact("after a dialog closed");
    }
}
