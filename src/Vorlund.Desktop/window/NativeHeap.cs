using System.Runtime.InteropServices;

namespace Vorlund.Desktop;

/// <summary>The C library's heap, in which pixels and drawings lie.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    private static readonly nint TrimFunction = Export("malloc_trim");
    private static readonly nint OptionFunction = Export("mallopt");

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system as soon as it is freed. Left alone, the GNU
    /// library raises that limit each time a large block is freed, until the pixels of given-up pictures lie in its heap and
    /// stay there. Elsewhere this does nothing.
    /// </summary>
    public static void Configure()
    {
        if (OptionFunction != 0)
            _ = ((delegate* unmanaged<int, int, int>)OptionFunction)(MmapThreshold, LargeBlock);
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
