namespace Tilewright.Game;

/// <summary>The save file on disk. What the game could not read there is never written over.</summary>
internal sealed class SaveFile(string path)
{
    /// <summary>The file may still be somebody's progress, a newer version's for instance.</summary>
    public bool _is_unreadable;

    // Once is enough to say that it is in the way: every save of the session would say it again.
    private bool _is_stuck_reported;

    private bool _is_moved_aside_before_writing;

    /// <exception cref="SaveBlockedException">What could not be read is still in the way.</exception>
    public void write(byte[] bytes)
    {
        if (!try_move_aside_if_unreadable())
            throw new SaveBlockedException();
        if (_is_moved_aside_before_writing)
        {
            File.Move(path, FileKinds.FirstFreeName(path, "set-aside"));
            _is_moved_aside_before_writing = false;
        }
        AtomicFile.Write(path, bytes);
    }

    /// <summary>
    /// Copies the file beside itself, for a record that the game can read but cannot write again whole: progress of a
    /// version with more modes, for instance, which that version may take back.
    /// </summary>
    public void keep_as_it_was()
    {
        string aside = FileKinds.FirstFreeName(path, "set-aside");
        try
        {
            File.Copy(path, aside);
            Log.Warn("PersistentDataController, load, the save holds progress that this version cannot keep, " +
                $"and was copied to {aside}.");
        }
        // On a full disk, say: the file is then moved aside whole, just before the first write takes its place.
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PersistentDataController, load, could not copy the save, ex: {exception.Message}.");
            _is_moved_aside_before_writing = true;
        }
    }

    /// <summary>Says whether the path is now free to be written.</summary>
    public bool try_move_aside_if_unreadable()
    {
        if (!_is_unreadable)
            return true;
        string aside = FileKinds.FirstFreeName(path, "unreadable");
        try
        {
            // A folder, a pipe or a link is set aside as it is, whatever it holds or leads to.
            if (Directory.Exists(path) && !FileKinds.IsLink(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            Log.Error($"PersistentDataController, load, the save file is unreadable and was moved to {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Unless the player has taken it away meanwhile.
            if (Path.Exists(path) || FileKinds.IsLink(path))
            {
                if (!_is_stuck_reported)
                    Log.Error($"PersistentDataController, load, could not move the unreadable file, ex: {exception.Message}.");
                _is_stuck_reported = true;
                return false;
            }
        }
        _is_unreadable = false;
        return true;
    }
}

/// <summary>The save cannot be written, and the player has been told why.</summary>
internal sealed class SaveBlockedException() : IOException("an unreadable save file is in the way");
