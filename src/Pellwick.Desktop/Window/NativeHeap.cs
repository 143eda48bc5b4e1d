using System.Runtime.InteropServices;

namespace Pellwick.Desktop.Window;

/// <summary>The C library's heap, which keeps what the graphics driver frees unless it is asked to give it back.</summary>
internal static unsafe class NativeHeap
{
    // Other C libraries lack the call, and give memory back on their own terms.
    private static readonly delegate* unmanaged<nuint, int> sTrim = FindTrim();

    /// <summary>
    /// Hands the free memory at the heap's top and in its holes back to the system, where the C library can. That walks the whole heap,
    /// so it is done beside the frame rather than in it.
    /// </summary>
    public static void Trim()
    {
        if (sTrim != null)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => sTrim(0), null);
        }
    }

    private static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
