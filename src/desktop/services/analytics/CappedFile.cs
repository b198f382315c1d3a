namespace Tilewright.Desktop;

/// <summary>A file of lines that is set aside when it is full, in place of the one set aside before.</summary>
internal sealed class CappedFile(string path, string heading = "", long capacity = 1 << 20)
{
    /// <summary>A line that the disk will not take is lost without a word.</summary>
    public void Append(string line)
    {
        // Opening a pipe to write waits for a reader that may never come.
        if (FileKinds.Of(path) is FileKind.Other)
            return;
        try
        {
            var file = new FileInfo(path);
            bool isFull = file.Exists && file.Length + line.Length >= capacity;
            bool isNew = isFull || !file.Exists || file.Length == 0;
            if (isFull)
                File.Move(path, Path.ChangeExtension(path, $"old{file.Extension}"), overwrite: true);

            file.Directory?.Create();
            File.AppendAllText(path, $"{(isNew ? heading : "")}{line}\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
