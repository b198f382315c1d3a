namespace Tilewright.Engine;

/// <summary>Writes a file so that a kill or a power cut at any moment leaves its old content or its new.</summary>
public static class AtomicFile
{
    private const string DraftEnding = ".tmp";

    /// <summary>
    /// A draft that was last written this long ago belongs to a writer that died, and so does one dated as far ahead,
    /// under a clock that has been set right since.
    /// </summary>
    private static readonly TimeSpan DraftLifetime = TimeSpan.FromMinutes(1);

    // Follows the flow of execution into workers, as the log does, so that one test's names reach no other.
    private static readonly AsyncLocal<Func<string, string>?> ChosenNames = new();

    /// <summary>
    /// Where the names of drafts come from, given the folder, such as ".0badf00d.tmp", in place of chance: a test that
    /// plants something at the next name shows that it is never opened.
    /// </summary>
    public static Func<string, string>? DraftNames
    {
        get => ChosenNames.Value;
        set => ChosenNames.Value = value;
    }

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // The draft is a new file under a name nobody could foresee: a new identifier's bytes come from the system's
        // secure source, as cryptographic ones do, without loading a cryptography library for four of them. A name
        // that is already taken, by a file or by a link somebody planted, is never opened: creating exclusively
        // refuses it, and another name is drawn.
        string draft;
        FileStream stream;
        while (true)
        {
            draft = Path.Combine(folder, DraftNames?.Invoke(folder)
                ?? $".{Convert.ToHexStringLower(Guid.NewGuid().ToByteArray(), 0, 4)}{DraftEnding}");
            try
            {
                stream = OpenFile.ToCreate(draft);
                break;
            }
            catch (IOException) when (Path.Exists(draft) || FileKinds.IsLink(draft))
            {
            }
        }

        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A rename replaces whatever the name held, a link included, and never writes through it.
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Removes the drafts that writers killed in mid-write left in a folder.</summary>
    public static void RemoveDrafts(string folder, DateTime now)
    {
        try
        {
            foreach (var draft in new DirectoryInfo(folder).EnumerateFiles($".*{DraftEnding}"))
            {
                if (draft.Name.Length == 1 + 8 + DraftEnding.Length && (now - draft.LastWriteTimeUtc).Duration() > DraftLifetime)
                    draft.Delete();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // They only take room.
        }
    }
}
