using System.Runtime.InteropServices;

namespace Tilewright.Engine;

public enum FileKind
{
    Missing,
    File,
    Folder,

    /// <summary>A named pipe, a socket or a device: opening one may wait for ever, and reading it never ends.</summary>
    Other,
}

/// <summary>
/// What a path names, links followed. The runtime tells files, folders and nothing else apart. A name that the system
/// refuses to look at is reported as the system says, not taken for one that is missing.
/// </summary>
public static class FileKinds
{
    private const int TypeBits = 0xF000, RegularFile = 0x8000, Directory = 0x4000;

    /// <summary>Whether the name itself is a link, whether or not it leads anywhere.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// The first of <c>path.ending-1</c>, <c>path.ending-2</c>… under which nothing lies, not even a link that leads
    /// nowhere, so that what is moved there writes over nothing.
    /// </summary>
    public static string FirstFreeName(string path, string ending) => Enumerable.Range(1, int.MaxValue)
        .Select(number => $"{path}.{ending}-{number}")
        .First(name => !Path.Exists(name) && !IsLink(name));

    public static FileKind Of(string path)
    {
        int? mode = OperatingSystem.IsLinux() ? LinuxMode(path) : OperatingSystem.IsMacOS() ? MacMode(path) : null;
        return mode switch
        {
            null => System.IO.Directory.Exists(path) ? FileKind.Folder
                : System.IO.File.Exists(path) ? FileKind.File
                : FileKind.Missing,
            -1 => FileKind.Missing,
            int bits => KindOf(bits),
        };
    }

    /// <summary>What a file that is open is, asked of the open file itself.</summary>
    internal static FileKind OfOpen(int descriptor)
    {
        const int WholeDescriptor = 0x1000;
        var buffer = new byte[256];
        int result = OperatingSystem.IsMacOS()
            ? OpenStat(descriptor, buffer)
            : Statx(descriptor, [0], WholeDescriptor, TypeWanted, buffer);
        return result == 0 ? KindOf(BitConverter.ToUInt16(buffer, OperatingSystem.IsMacOS() ? 4 : 28)) : FileKind.Other;
    }

    private static FileKind KindOf(int bits) => (bits & TypeBits) switch
    {
        RegularFile => FileKind.File,
        Directory => FileKind.Folder,
        _ => FileKind.Other,
    };

    private const int TypeWanted = 1;

    // The layout of statx is the same on every processor; the mode is a 16-bit field at byte 28.
    private static int? LinuxMode(string path)
    {
        const int CurrentFolder = -100;
        var buffer = new byte[256];
        return Statx(CurrentFolder, Terminated(path), 0, TypeWanted, buffer) == 0
            ? BitConverter.ToUInt16(buffer, 28)
            : Failed(path);
    }

    // The stat of 64-bit macOS has its 16-bit mode at byte 4.
    private static int? MacMode(string path)
    {
        var buffer = new byte[256];
        return Stat(Terminated(path), buffer) == 0 ? BitConverter.ToUInt16(buffer, 4) : Failed(path);
    }

    private static int Failed(string path)
    {
        int error = Marshal.GetLastPInvokeError();
        return IsAbsence(error) ? -1 : throw new IOException(Refusal(path, error));
    }

    /// <summary>Only "no such file" means missing: a refusal is not an absence.</summary>
    internal static bool IsAbsence(int error)
    {
        const int NoSuchFile = 2, NotAFolder = 20;
        return error is NoSuchFile or NotAFolder;
    }

    /// <summary>The system's own words for why it refused a path.</summary>
    internal static string Refusal(string path, int error) => $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int Stat(byte[] path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int OpenStat(int descriptor, [Out] byte[] buffer);

    private static byte[] Terminated(string path) => [.. System.Text.Encoding.UTF8.GetBytes(path), 0];
}
