using System.Runtime.InteropServices;
using System.Text;
using static System.Environment;

namespace Tilewright.Desktop;

/// <summary>Where this user's files of all editions live. None of the folders need exist.</summary>
internal static unsafe class UserFolders
{
    private const string Name = "tilewright";

    public static string Data => Path.Combine(Folder(SpecialFolder.LocalApplicationData), Name);

    public static string Cache =>
        OperatingSystem.IsWindows() ? Path.Combine(Data, "cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Folder(SpecialFolder.InternetCache), Name)
        : GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen ? Path.Combine(chosen, Name)
        : Path.Combine(Folder(SpecialFolder.UserProfile), ".cache", Name);

    /// <exception cref="LaunchException">
    /// A setting that names the folders is not valid UTF-8. Read as text, its bytes would be replaced, and two such
    /// homes could share one save.
    /// </exception>
    public static void CheckNames()
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (string name in (string[])["XDG_DATA_HOME", "XDG_CACHE_HOME", "HOME"])
        {
            nint value = GetSetting(name);
            if (value == 0)
                continue;
            try
            {
                _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(
                    MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)value));
            }
            catch (DecoderFallbackException)
            {
                throw new LaunchException($"the folder that {name} names is not valid UTF-8; name it in UTF-8 to play");
            }
        }
    }

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetSetting([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    // Without the option, a folder that is not there yet comes back as an empty path.
    private static string Folder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
