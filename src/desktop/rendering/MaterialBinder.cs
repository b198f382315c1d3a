using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Makes a material the one that is drawn with, compiling its shader on first use.</summary>
/// <param name="splitsWays">
/// Whether each way of drawing with a shader has a program of its own. A software driver builds a variant of a
/// shader for each way it is drawn: a texture of another kind, another depth test, another target. It files each
/// in its disk cache under a key reckoned from the shader as it stands, and its first build leaves the shader changed.
/// So a second variant built in one run is filed where no later run looks, for a later run finds the first in the
/// cache and builds nothing: each run but the first would build it again, 40 to 60 ms in the frame that meets it,
/// often a level's first. A program that is drawn one way only has one variant, which is found in every run.
/// </param>
internal sealed class MaterialBinder(
    GL gl, ShaderSource source, ProgramCache cache, TextureCache textures, bool splitsWays = false)
{
    private readonly Dictionary<string, ShaderProgram> _forQuads = [];
    private readonly Dictionary<string, ShaderProgram> _forSolids = [];
    private readonly Dictionary<(ShaderProgram Program, int Way), ShaderProgram> _byWay = [];
    private readonly HashSet<ShaderProgram> _drawn = [];
    private ShaderProgram? _current;

    /// <summary>How the draws that follow test depth and write colour.</summary>
    public DrawPass Pass { get; set; }

    /// <summary>Where the draws that follow go: 0 is the window, whose format a picture off the screen may not have.</summary>
    public uint Framebuffer { get; set; }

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

    /// <summary>Makes the material's program current, with its textures bound, where the main texture is already.</summary>
    public ShaderProgram Use(Material material, Geometry geometry)
    {
        var program = ProgramFor(material, geometry);
        if (splitsWays)
        {
            program.BindTextures(material, textures);
            program = ForWay(program, geometry, material.Shader);
        }

        if (program != _current)
            gl.UseProgram(program.Handle);
        _current = program;
        program.SetView(ViewProjection);
        float time = HeldTimes.TryGetValue(material, out float held) ? held : Time;
        program.SetMaterial(material, new Vector4(1 / 20f, 1, 2, 3) * time, textures);
        return program;
    }

    private ShaderProgram ForWay(ShaderProgram first, Geometry geometry, string name)
    {
        int way = (int)Pass | (Framebuffer == 0 ? 0 : 4);
        // No shader here samples more than three textures.
        var units = first.SamplerUnits;
        for (int index = 0; index < units.Length && index < 3; index++)
            way |= (int)textures.KindAt(units[index]) << (8 + 8 * index);

        if (_byWay.TryGetValue((first, way), out var program))
            return program;

        // The first program of a shader takes the first way it is drawn, and each later way has a copy of it, which
        // its making leaves current.
        if (_drawn.Add(first))
            program = first;
        else
            _current = program = new(gl, cache, name, source.Vertex(geometry), source.Fragment(geometry, name));
        return _byWay[(first, way)] = program;
    }
}
