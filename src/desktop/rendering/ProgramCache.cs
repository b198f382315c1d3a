using System.Text;
using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>
/// Keeps linked shaders in the driver's own form from run to run. With all of them here, the driver never starts its
/// compiler, which costs more time and memory than the shaders do. Whatever goes wrong, they are compiled as usual.
/// </summary>
/// <param name="folder">None keeps nothing.</param>
internal sealed unsafe class ProgramCache(GL gl, string? folder)
{
    private readonly bool _isUsable = folder is not null && gl.IsExtensionPresent("GL_ARB_get_program_binary");
    private readonly string _driver = gl.GetStringS(StringName.Renderer) + gl.GetStringS(StringName.Version);

    /// <summary>A file starts with the driver's name and the whole source, so a stale one never fits.</summary>
    public bool TryRestore(uint program, string name, string source)
    {
        if (!_isUsable)
            return false;

        byte[] key = KeyOf(source);
        ReadOnlySpan<byte> file = Read(PathOf(name));
        if (file.Length <= key.Length + sizeof(int) || !file.StartsWith(key))
            return false;

        var binary = file[(key.Length + sizeof(int))..];
        var format = (GLEnum)BitConverter.ToInt32(file[key.Length..]);
        gl.ProgramBinary(program, format, binary, (uint)binary.Length);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0;
    }

    public void Keep(uint program, string name, string source)
    {
        if (!_isUsable || gl.GetProgram(program, ProgramPropertyARB.ProgramBinaryLength) is not (> 0 and var length))
            return;

        byte[] key = KeyOf(source), file = [.. key, .. new byte[sizeof(int) + length]];
        fixed (byte* format = &file[key.Length])
            gl.GetProgramBinary(program, (uint)length, null, (GLEnum*)format, format + sizeof(int));
        Task.Run(() => Write(PathOf(name), file));
    }

    private static byte[] Read(string path)
    {
        try
        {
            return OpenFile.ReadAllOrNothing(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static void Write(string path, byte[] file)
    {
        try
        {
            AtomicFile.Write(path, file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Cannot keep a compiled shader: {exception.Message}");
        }
    }

    private byte[] KeyOf(string source) => Encoding.UTF8.GetBytes($"{_driver}\0{source}\0");

    private string PathOf(string name) => Path.Combine(folder!, name.Replace('/', '.'));
}
