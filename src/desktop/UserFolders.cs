using static System.Environment;

namespace Tilewright.Desktop;

/// <summary>Where this user's files of all editions live. None of the folders need exist.</summary>
internal static class UserFolders
{
    private const string Name = "tilewright";

    public static string Data => Path.Combine(Folder(SpecialFolder.LocalApplicationData), Name);

    public static string Cache =>
        OperatingSystem.IsWindows() ? Path.Combine(Data, "cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Folder(SpecialFolder.InternetCache), Name)
        : GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen ? Path.Combine(chosen, Name)
        : Path.Combine(Folder(SpecialFolder.UserProfile), ".cache", Name);

    // Without the option, a folder that is not there yet comes back as an empty path.
    private static string Folder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
