using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Makes a material the one that is drawn with, compiling its shader on first use.</summary>
internal sealed class MaterialBinder(GL gl, ShaderSource source, TextureCache textures)
{
    private readonly Dictionary<(string, Geometry), ShaderProgram> _programs = [];
    private ShaderProgram? _current;

    public Matrix4x4 ViewProjection { get; set; }

    public float Time { get; set; }

    public ShaderProgram ProgramFor(Material material, Geometry geometry)
    {
        string name = material.Shader;
        if (!_programs.TryGetValue((name, geometry), out var program))
        {
            program = new(gl, name, source.Vertex(geometry), source.Fragment(geometry, name));
            _current = _programs[(name, geometry)] = program;
        }

        return program;
    }

    public ShaderProgram Use(Material material, Geometry geometry)
    {
        var program = ProgramFor(material, geometry);
        if (program != _current)
            gl.UseProgram(program.Handle);
        _current = program;
        program.SetView(ViewProjection);
        program.SetMaterial(material, new Vector4(1 / 20f, 1, 2, 3) * Time, textures);
        return program;
    }
}
