using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tilewright.Engine;

/// <summary>Shipped content is missing or malformed. The message is fit to show as it stands.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The read-only files that ship beside the program, named by their path inside the folder.</summary>
public sealed class ContentFolder(string root)
{
    public string PathOf(string name) => Path.Combine(root, name);

    public byte[] ReadBytes(string name) => Read(name, path =>
    {
        using var file = OnlyFile(path);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    });

    public string ReadText(string name) => Read(name, path =>
    {
        using var reader = new StreamReader(OnlyFile(path));
        return reader.ReadToEnd();
    });

    public Stream Open(string name) => Read(name, OnlyFile);

    public T ReadJson<T>(string name, JsonTypeInfo<T> shape) => Read(name, path =>
    {
        using var file = OnlyFile(path);
        return JsonSerializer.Deserialize(file, shape) ?? throw new JsonException("null");
    });

    /// <summary>The names, without their ending, of one folder's files of one kind, in order.</summary>
    public string[] List(string folder, string ending) => Read(folder, path => Directory
        .EnumerateFiles(path, "*" + ending)
        .Select(file => Path.GetFileName(file)[..^ending.Length])
        .Order(StringComparer.Ordinal)
        .ToArray());

    /// <summary>A pipe would keep the start waiting for ever, and a device would never end.</summary>
    private static FileStream OnlyFile(string path) =>
        OpenFile.ToRead(path) ?? throw new FileNotFoundException($"Could not find file '{path}'.");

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
