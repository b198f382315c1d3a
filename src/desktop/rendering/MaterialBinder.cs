using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Makes a material the one that is drawn with, compiling its shader on first use.</summary>
internal sealed class MaterialBinder(GL gl, ShaderSource source, ProgramCache cache, TextureCache textures)
{
    private readonly Dictionary<string, ShaderProgram> _forQuads = [];
    private readonly Dictionary<string, ShaderProgram> _forSolids = [];
    private ShaderProgram? _current;

    public Matrix4x4 ViewProjection { get; set; }

    public float Time { get; set; }

    /// <summary>For materials that scroll, the time at which they last moved a whole pixel, shown instead.</summary>
    public Dictionary<Material, float> HeldTimes { get; } = [];

    public ShaderProgram ProgramFor(Material material, Geometry geometry)
    {
        string name = material.Shader;
        var programs = geometry == Geometry.Solids ? _forSolids : _forQuads;
        if (!programs.TryGetValue(name, out var program))
        {
            program = new(gl, cache, name, source.Vertex(geometry), source.Fragment(geometry, name));
            _current = programs[name] = program;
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
        float time = HeldTimes.TryGetValue(material, out float held) ? held : Time;
        program.SetMaterial(material, new Vector4(1 / 20f, 1, 2, 3) * time, textures);
        return program;
    }
}
