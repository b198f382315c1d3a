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

    private static readonly delegate* unmanaged<int, int, int> Set = (delegate* unmanaged<int, int, int>)Find("mallopt");
    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>One heap for all threads and all sizes, which gives nothing back unasked.</summary>
    public static void KeepFreedMemory()
    {
        if (Set is null)
            return;

        Set(MostArenas, 1);
        Set(MapThreshold, 16 << 20);
        Set(TrimThreshold, 64 << 20);
    }

    public static void GiveBackFreedMemory()
    {
        if (Trim is not null)
            Trim(0);
    }

    private static nint Find(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, name, out nint export)
            ? export
            : 0;
}
