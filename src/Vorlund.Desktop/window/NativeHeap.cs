using System.Runtime.InteropServices;

namespace Vorlund.Desktop;

/// <summary>The C library's heap, in which pixels and drawings lie.</summary>
internal static unsafe class NativeHeap
{
    private static readonly nint TrimFunction =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address) ? address : 0;

    /// <summary>Gives freed pages back to the system. Only the GNU library keeps them, and elsewhere this does nothing.</summary>
    public static void Trim()
    {
        if (TrimFunction != 0)
            ((delegate* unmanaged<nuint, int>)TrimFunction)(0);
    }
}
