namespace Tilewright.Desktop;

/// <summary>
/// Keeps a second copy of an edition away from its save. The lock is the operating system's, held on an open file, so
/// it ends with the process however that ends.
/// </summary>
internal sealed class InstanceLock(FileStream? file) : IDisposable
{
    // "Somebody else holds it", as Windows, Linux and macOS report it.
    private static readonly int Held =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Null when another copy is running on this data folder.</summary>
    public static InstanceLock? TryAcquire(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            string path = Path.Combine(dataFolder, "running.lock");
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (exception.HResult == Held)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no lock takes no save either, and the game can still be played.
            Log.Warn($"Cannot lock {dataFolder}: {exception.Message}");
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
