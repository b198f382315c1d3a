using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// Steers the GNU C library's allocator, where that is the one in use. Every level swaps megabytes of pictures, and
/// fresh pages from the system cost more than decoding does, so the memory of the old ones is kept for the new.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>One heap for all threads and all sizes, which is slow to give memory back.</summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out nint export))
            return;

        var set = (delegate* unmanaged<int, int, int>)export;
        set(MostArenas, 1);
        set(MapThreshold, 16 << 20);
        set(TrimThreshold, 32 << 20);
    }
}
