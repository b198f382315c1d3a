using System.Runtime.InteropServices;

namespace Tilewright.Tests;

/// <summary>What a hostile machine leaves where the game expects its files.</summary>
public static class Planted
{
    /// <summary>Names of drafts: the planted one for the first draft in its folder, and new ones for every other.</summary>
    public static Func<string, string> NamesAfter(string planted)
    {
        int drawn = 0, isTaken = 0;
        return folder => folder == System.IO.Path.GetDirectoryName(planted) && Interlocked.Exchange(ref isTaken, 1) == 0
            ? System.IO.Path.GetFileName(planted)
            : $".{Interlocked.Increment(ref drawn):x8}.tmp";
    }

    public static void Pipe(string path) => Assert.Equal(0, MakeFifo(path, 0b110_110_110));

    /// <summary>Something that is no regular file, made at the path.</summary>
    public static void Thing(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                Pipe(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
