/*
 * Compiles and links the program when the cache cannot restore it: the constructor calls Compile,
 * which attaches both stages to Handle and links them, and a failure at either step throws with
 * the driver's log. Send uploads one uniform's value for SetValues, and writes to whichever
 * program is in use, so this one must be current.
 */
using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Compiling a shader's stages and linking them, where no linked program was kept from an earlier run.</summary>
internal sealed unsafe partial class ShaderProgram
{
    private static ContentException Rejected(string name, string log) =>
        new($"cannot compile content/shaders/{name}.glsl: {log.Trim().ReplaceLineEndings("; ")}");

    private void Send(Property property, Vector4 value)
    {
        switch (property.Type)
        {
            case UniformType.Float: _gl.Uniform1(property.Location, value.X); break;
            case UniformType.FloatVec2: _gl.Uniform2(property.Location, value.X, value.Y); break;
            case UniformType.FloatVec3: _gl.Uniform3(property.Location, value.X, value.Y, value.Z); break;
            case UniformType.FloatVec4: _gl.Uniform4(property.Location, value.X, value.Y, value.Z, value.W); break;
            // SetValues skips samplers, so what comes here is any other type, sent as an integer
            // cut towards zero: 2.7 goes as 2.
            default: _gl.Uniform1(property.Location, (int)value.X); break;
        }
    }

    private void Compile(string name, string vertex, string fragment)
    {
        Attach(ShaderType.VertexShader, name, vertex);
        Attach(ShaderType.FragmentShader, name, fragment);
        _gl.LinkProgram(Handle);
        if (_gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Rejected(name, _gl.GetProgramInfoLog(Handle));
    }

    private void Attach(ShaderType stage, string name, string source)
    {
        uint shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Rejected(name, _gl.GetShaderInfoLog(shader));

        _gl.AttachShader(Handle, shader);
        // While it is attached the shader is only marked for deletion, and it goes when the
        // program does.
        _gl.DeleteShader(shader);
    }
}
