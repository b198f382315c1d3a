using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>Keeps the program's two heaps small without making a frame wait for fresh pages.</summary>
internal static unsafe class Memory
{
    private const int FirstPicturesBytes = 22 << 20;

    // Settings of the GNU C library's allocator.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// A level leaves megabytes behind, and later frames allocate too little to have them collected. The C heap keeps
    /// what the level's pictures and the driver's compiler let go of, between blocks still in use where nothing else
    /// fits, and those pages go back to the system too.
    /// </summary>
    public static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        nint trim = AllocatorExport("malloc_trim");
        if (trim != 0)
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    /// <summary>
    /// Has a worker touch, while <paramref name="slow"/> runs, as much of this thread's heap as the main window
    /// and a first level take. Otherwise their first frames would wait for each page in turn.
    /// </summary>
    public static T WarmHeapDuring<T>(Func<T> slow)
    {
        // Blocks of 128 KiB or more would be mapped apart from the heap, and each block costs this thread a fault.
        const int Block = 120 << 10;
        nint[] blocks = [.. Enumerable.Range(0, FirstPicturesBytes / Block).Select(_ => Marshal.AllocHGlobal(Block))];
        var touching = Task.Run(() => Array.ForEach(blocks, block => NativeMemory.Clear((void*)block, Block)));
        try
        {
            return slow();
        }
        finally
        {
            touching.Wait();
            Array.ForEach(blocks, Marshal.FreeHGlobal);
        }
    }

    /// <summary>
    /// Every level decodes megabytes of pictures, and fresh pages from the system cost more than the decoding does.
    /// What the start used is not worth keeping, so this comes after it.
    /// </summary>
    public static void KeepFreedPages()
    {
        nint export = AllocatorExport("mallopt");
        if (export == 0)
            return;

        var set = (delegate* unmanaged<int, int, int>)export;
        set(MapThreshold, 16 << 20);
        set(TrimThreshold, 16 << 20);
    }

    /// <returns>0 where the C library is not the GNU one.</returns>
    private static nint AllocatorExport(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, name, out nint export)
            ? export
            : 0;
}
