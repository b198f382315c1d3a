using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tilewright.Engine;

/// <summary>Shipped content is missing or malformed. The message is fit to show as it stands.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The read-only files that ship beside the program, named by their path inside the folder.</summary>
public sealed class ContentFolder(string root)
{
    public string PathOf(string name) => Path.Combine(root, name);

    public byte[] ReadBytes(string name) => Read(name, path => File.ReadAllBytes(OnlyFile(path)));

    public string ReadText(string name) => Read(name, path => File.ReadAllText(OnlyFile(path)));

    public Stream Open(string name) => Read(name, path => File.OpenRead(OnlyFile(path)));

    public T ReadJson<T>(string name, JsonTypeInfo<T> shape) => Read(name, path =>
        JsonSerializer.Deserialize(File.ReadAllBytes(OnlyFile(path)), shape) ?? throw new JsonException("null"));

    /// <summary>The names, without their ending, of one folder's files of one kind, in order.</summary>
    public string[] List(string folder, string ending) => Read(folder, path => Directory
        .EnumerateFiles(path, "*" + ending)
        .Select(file => Path.GetFileName(file)[..^ending.Length])
        .Order(StringComparer.Ordinal)
        .ToArray());

    /// <summary>A pipe would keep the start waiting for ever, and a device would never end.</summary>
    private static string OnlyFile(string path) => FileKinds.Of(path) is FileKind.File or FileKind.Missing
        ? path
        : throw new IOException("it is not a file");

    private T Read<T>(string name, Func<string, T> read)
    {
        try
        {
            return read(PathOf(name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ContentException($"cannot read content/{name}: {exception.Message}", exception);
        }
    }
}
