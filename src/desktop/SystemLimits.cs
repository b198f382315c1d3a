using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// What the system lets one program have. Short of it, the start would fail wherever it first ran out, in the window
/// system or in the driver, and be blamed on whatever failed there.
/// </summary>
internal static unsafe class SystemLimits
{
    // A start opens some forty files at once: libraries, pictures, sounds and the display's connection.
    private const ulong FilesNeeded = 64;

    // The runtime and the software driver reserve address space by the gigabyte, and use little of it; with 8 GB the
    // driver was seen to run out of it in one start of three.
    private const ulong AddressSpaceNeeded = 12UL << 30;

    private const int OpenFiles = 7, AddressSpace = 9;

    /// <exception cref="LaunchException">The program may not have as much as it needs.</exception>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux())
            return;
        ulong files = Raised(OpenFiles, FilesNeeded);
        if (files < FilesNeeded)
            throw new LaunchException($"the game needs {FilesNeeded} open files and is allowed {files} (ulimit -n)");
        ulong space = Raised(AddressSpace, AddressSpaceNeeded);
        if (space < AddressSpaceNeeded)
        {
            throw new LaunchException(
                $"the game needs {Gigabytes(AddressSpaceNeeded)} of address space and is allowed {Gigabytes(space)} (ulimit -v)");
        }
    }

    /// <summary>Takes as much as the hard limit allows, up to what is needed; gives what the program now has.</summary>
    private static ulong Raised(int resource, ulong needed)
    {
        Limit limit;
        if (GetLimit(resource, &limit) != 0 || limit.Current >= needed)
            return ulong.MaxValue;
        var wanted = limit with { Current = Math.Min(needed, limit.Maximum) };
        return SetLimit(resource, &wanted) == 0 ? wanted.Current : limit.Current;
    }

    private static string Gigabytes(ulong bytes) => $"{bytes / (double)(1 << 30):0.#} GB";

    private record struct Limit(ulong Current, ulong Maximum);

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, Limit* limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, Limit* limit);
}
