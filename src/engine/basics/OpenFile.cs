using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tilewright.Engine;

/// <summary>
/// The one way the game opens a file of its own. Opening never waits, as it would on a pipe; what was opened is then
/// asked what it is, so that nothing can be swapped in between a look and the open; and nothing is written through a
/// link, which could lead anywhere the player may write.
/// </summary>
public static class OpenFile
{
    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly bool IsNative = OperatingSystem.IsLinux() || IsMac;

    private static readonly int WriteOnly = 1, ReadWrite = 2, Create = IsMac ? 0x200 : 0x40, Exclusive = IsMac ? 0x800 : 0x80;
    private static readonly int Append = IsMac ? 0x8 : 0x400, NonBlocking = IsMac ? 0x4 : 0x800;
    private static readonly int CloseOnRun = IsMac ? 0x1000000 : 0x80000;
    private static readonly int NoLinks = IsMac ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    private static readonly int TooManyLinks = IsMac ? 62 : 40;

    /// <summary>A regular file to read, or null when nothing lies there.</summary>
    /// <param name="throughLinks">False refuses a link at the name itself.</param>
    /// <exception cref="NotAFileException">A folder, a pipe or a device lies there.</exception>
    /// <exception cref="IOException">The system refused it, as it says.</exception>
    public static FileStream? ToRead(string path, bool throughLinks = true) =>
        Open(path, throughLinks ? 0 : NoLinks, FileAccess.Read);

    /// <summary>What a regular file holds; nothing when it is missing.</summary>
    public static byte[] ReadAllOrNothing(string path)
    {
        using var file = ToRead(path);
        if (file is null)
            return [];
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A new file to write, under a name that nothing holds, not even a link.</summary>
    public static FileStream ToCreate(string path) =>
        Open(path, WriteOnly | Create | Exclusive | NoLinks, FileAccess.Write)!;

    /// <summary>A file to add to, made if it is not there; never one that a link leads to.</summary>
    public static FileStream ToAppend(string path)
    {
        var stream = Open(path, WriteOnly | Create | Append | NoLinks, FileAccess.Write)!;
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// A file that is held open, made if it is not there, never one that a link leads to; open for writing too, so
    /// that a disk that takes nothing is found out.
    /// </summary>
    public static FileStream ToHold(string path) => Open(path, ReadWrite | Create | NoLinks, FileAccess.ReadWrite)!;

    private static FileStream? Open(string path, int flags, FileAccess access)
    {
        if (!IsNative)
            return Portable(path, flags, access);

        int descriptor = OpenNative(path, flags | NonBlocking | CloseOnRun, 0b110_110_110);
        if (descriptor == -1)
        {
            int error = Marshal.GetLastPInvokeError();
            if (FileKinds.IsAbsence(error) && (flags & Create) == 0)
                return null;
            if (error == TooManyLinks && (flags & NoLinks) != 0)
                throw new IOException($"{path} is a link");
            string reason = FileKinds.Refusal(path, error);
            throw error is 1 or 13 ? new UnauthorizedAccessException(reason) : new IOException(reason);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (FileKinds.OfOpen(descriptor) is not FileKind.File)
        {
            handle.Dispose();
            throw new NotAFileException();
        }
        return new FileStream(handle, access, bufferSize: 0);
    }

    private static FileStream? Portable(string path, int flags, FileAccess access)
    {
        if ((flags & Create) == 0 && !File.Exists(path))
            return null;
        var mode = (flags & Exclusive) != 0 ? FileMode.CreateNew
            : (flags & Append) != 0 ? FileMode.Append
            : (flags & Create) != 0 ? FileMode.OpenOrCreate
            : FileMode.Open;
        return new FileStream(path, mode, access, access == FileAccess.Read ? FileShare.Read : FileShare.None);
    }

    /// <summary>Takes the system's lock on a file held open, which other holders see; false when one of them has it.</summary>
    public static bool TryLock(FileStream file)
    {
        if (!IsNative)
            return true;
        const int OnlyHolder = 2, NoWaiting = 4;
        if (Flock((int)file.SafeFileHandle.DangerousGetHandle(), OnlyHolder | NoWaiting) == 0)
            return true;
        int error = Marshal.GetLastPInvokeError();
        return error == (IsMac ? 35 : 11)
            ? false
            : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenNative([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}

/// <summary>A folder, a pipe, a socket or a device lies where a file was to be.</summary>
public sealed class NotAFileException() : IOException("it is not a file");
