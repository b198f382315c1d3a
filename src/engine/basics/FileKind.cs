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

/// <summary>What a path names, links followed. The runtime tells files, folders and nothing else apart.</summary>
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
            var bits when (bits & TypeBits) == RegularFile => FileKind.File,
            var bits when (bits & TypeBits) == Directory => FileKind.Folder,
            _ => FileKind.Other,
        };
    }

    // The layout of statx is the same on every processor; the mode is a 16-bit field at byte 28.
    private static int? LinuxMode(string path)
    {
        const int CurrentFolder = -100, TypeWanted = 1;
        var buffer = new byte[256];
        return Statx(CurrentFolder, Terminated(path), 0, TypeWanted, buffer) == 0 ? BitConverter.ToUInt16(buffer, 28) : -1;
    }

    // The stat of 64-bit macOS has its 16-bit mode at byte 4.
    private static int? MacMode(string path)
    {
        var buffer = new byte[256];
        return Stat(Terminated(path), buffer) == 0 ? BitConverter.ToUInt16(buffer, 4) : -1;
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat")]
    private static extern int Stat(byte[] path, [Out] byte[] buffer);

    private static byte[] Terminated(string path) => [.. System.Text.Encoding.UTF8.GetBytes(path), 0];
}
