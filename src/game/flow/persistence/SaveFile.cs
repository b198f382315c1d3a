namespace Tilewright.Game;

/// <summary>The save file on disk. What the game could not read there is never written over.</summary>
internal sealed class SaveFile(string path)
{
    /// <summary>The file may still be somebody's progress, a newer version's for instance.</summary>
    public bool _is_unreadable;

    public void write(byte[] bytes)
    {
        if (!try_move_aside_if_unreadable())
            throw new IOException("an unreadable save file is in the way");
        AtomicFile.Write(path, bytes);
    }

    /// <summary>Says whether the path is now free to be written.</summary>
    public bool try_move_aside_if_unreadable()
    {
        if (!_is_unreadable)
            return true;
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.unreadable-{number}")
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Error($"PersistentDataController, load, the save file is unreadable and was moved to {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PersistentDataController, load, could not move the unreadable file, ex: {exception.Message}.");
            // Unless the player has taken it away meanwhile.
            if (exception is not FileNotFoundException)
                return false;
        }
        _is_unreadable = false;
        return true;
    }
}
