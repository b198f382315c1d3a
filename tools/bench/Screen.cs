using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Tilewright.Bench;

/// <summary>
/// The virtual display's frame buffer, which it keeps in a file as a window dump: what the display holds, seen from
/// outside the program, and not what the program says it drew.
/// </summary>
internal sealed unsafe class Screen : IDisposable
{
    /// <summary>Where scripts/bench has the display keep its frame buffer.</summary>
    private const string FileSetting = "TILEWRIGHT_BENCH_SCREEN";

    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _pixels;
    private readonly int _length;

    private Screen(string path)
    {
        _file = MemoryMappedFile.CreateFromFile(
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), null, 0,
            MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);

        // The dump's header: big-endian words, of which these give its own length, the rows, their length and the
        // colour map's entries of twelve bytes each, which lie between the header and the pixels.
        _pixels = start + Word(start, 0) + 12 * Word(start, 19);
        _length = Word(start, 12) * Word(start, 5);
    }

    private static int Word(byte* header, int index) =>
        (int)BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(header + 4 * index, 4));

    /// <summary>The display's frame buffer, where the bench is run so that it can be read.</summary>
    public static Screen? Open() =>
        Environment.GetEnvironmentVariable(FileSetting) is { Length: > 0 } path && File.Exists(path) ? new(path) : null;

    /// <summary>
    /// How many distinct pictures a second the display holds while <paramref name="during"/> runs. The whole frame
    /// buffer is read again and again, several times for each picture at sixty a second, and compared with the last
    /// read. A picture counts once it has stood unchanged for a quarter of a frame at sixty a second: one read while
    /// the display was still taking in the parts of a picture, or soon drawn over, is not one that a display would
    /// show.
    /// </summary>
    /// <returns>The pictures a second, and the processor time that reading them took, which is not the program's.</returns>
    public (double Pictures, TimeSpan Watching) PicturesOver(Action during)
    {
        var stop = new ManualResetEventSlim();
        int pictures = 0;
        var busy = TimeSpan.Zero;
        var watching = new Thread(() => (pictures, busy) = Count(stop)) { Name = "Screen", IsBackground = true };
        long start = Stopwatch.GetTimestamp();
        watching.Start();
        try
        {
            during();
        }
        finally
        {
            stop.Set();
            watching.Join();
        }

        return (pictures / Stopwatch.GetElapsedTime(start).TotalSeconds, busy);
    }

    private (int Pictures, TimeSpan Busy) Count(ManualResetEventSlim stop)
    {
        var processor = ThreadProcessor();
        var standing = TimeSpan.FromSeconds(0.25 / 60);
        var screen = new ReadOnlySpan<byte>(_pixels, _length);
        byte[] last = screen.ToArray(), read = new byte[_length];
        long since = Stopwatch.GetTimestamp();
        bool isCounted = true;
        int pictures = 0;
        while (!stop.Wait(TimeSpan.FromMilliseconds(1)))
        {
            screen.CopyTo(read);
            if (!read.AsSpan().SequenceEqual(last))
                (last, read, since, isCounted) = (read, last, Stopwatch.GetTimestamp(), false);
            else if (!isCounted && Stopwatch.GetElapsedTime(since) >= standing)
                (pictures, isCounted) = (pictures + 1, true);
        }

        return (pictures, ThreadProcessor() - processor);
    }

    /// <summary>The processor time of the calling thread so far.</summary>
    private static TimeSpan ThreadProcessor()
    {
        const int ThreadClock = 3;
        return clock_gettime(ThreadClock, out var time) == 0
            ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
            : throw new InvalidOperationException("The thread's processor time cannot be read.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
