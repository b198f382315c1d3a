using static SDL.SDL3;

namespace Tilewright.Desktop;

/// <summary>The shader cache that the graphics driver keeps for itself on Linux, beside the game's own cache.</summary>
internal static class DriverCache
{
    private const long RoomNeeded = 8 << 20;

    /// <summary>The driver maps a sparse file there, and on a full disk its first write kills the process.</summary>
    public static void SwitchOffIfDiskIsFull()
    {
        // The framework keeps a copy of the environment, which native code never sees.
        if (OperatingSystem.IsLinux() && RoomAt(UserFolders.Cache) < RoomNeeded)
            SDL_setenv_unsafe("MESA_SHADER_CACHE_DISABLE", "true", overwrite: 1);
    }

    private static long RoomAt(string folder)
    {
        if (!Directory.Exists(folder))
            return Path.GetDirectoryName(folder) is { } parent ? RoomAt(parent) : 0;

        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
