using System.Text;

namespace Tilewright.Desktop;

/// <summary>A file of lines that is set aside when it is full, in place of the one set aside before.</summary>
internal sealed class CappedFile(string path, string heading = "", long capacity = 1 << 20)
{
    /// <summary>A line that the disk will not take, or a name that holds a link or a pipe, loses it without a word.</summary>
    public void Append(string line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var file = OpenFile.ToAppend(path);
            if (file.Length > 0 && file.Length + line.Length >= capacity)
            {
                file.Dispose();
                // A rename replaces what the name held, and never writes through it.
                File.Move(path, Path.ChangeExtension(path, $"old{Path.GetExtension(path)}"), overwrite: true);
                file = OpenFile.ToAppend(path);
            }
            using (file)
                file.Write(Encoding.UTF8.GetBytes($"{(file.Length == 0 ? heading : "")}{line}\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
