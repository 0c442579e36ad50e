using System.Runtime.InteropServices;

namespace Vorlund.Desktop;

/// <summary>The C library's heap, in which pixels and drawings lie.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaLimit = -8;
    private const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Fixing the limit for large blocks also stops the library from raising this one, which then stays at 128 KB: the heap
    /// gave its top back and took it again some 2,000 times a second while the game drew.
    /// </summary>
    private const int FreeTopKept = 32 * 1024 * 1024;

    /// <summary>
    /// Heaps for all threads. Left alone, the GNU library gives each thread that asks for memory a heap of its own, up to
    /// eight for each processor (some thirty in a game's run), and the pages left free in each one's holes stay resident:
    /// over many dialogs and logins the pool's threads, which make pictures among other work, spread over ever more of them.
    /// Threads beyond this share the heaps made already. The library fixes the limit when it makes a heap while it has more
    /// than eight, so only a call before that counts.
    /// </summary>
    private const int Heaps = 2;

    private static readonly nint TrimFunction = Export("malloc_trim");
    private static readonly nint OptionFunction = Export("mallopt");

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system as soon as it is freed. Left alone, the GNU
    /// library raises that limit each time a large block is freed, until the pixels of given-up pictures lie in its heap and
    /// stay there. Up to 32 MB free at the heap's top is kept for the next frames; <see cref="Trim"/> gives it back. At most
    /// two heaps are made from now on (<see cref="Heaps"/>), so that this comes first in the program. Elsewhere this does
    /// nothing; called again, it sets the same.
    /// </summary>
    public static void Configure()
    {
        if (OptionFunction == 0)
            return;
        var setOption = (delegate* unmanaged<int, int, int>)OptionFunction;
        _ = setOption(MmapThreshold, LargeBlock);
        _ = setOption(TrimThreshold, FreeTopKept);
        _ = setOption(ArenaLimit, Heaps);
    }

    /// <summary>Gives freed pages back to the system. Only the GNU library keeps them, and elsewhere this does nothing.</summary>
    public static void Trim()
    {
        if (TrimFunction != 0)
            ((delegate* unmanaged<nuint, int>)TrimFunction)(0);
    }

    private static nint Export(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : 0;
}
