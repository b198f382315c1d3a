using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Makes a material the one that is drawn with, compiling its shader on first use.</summary>
/// <param name="splitsWays">
/// Whether a program that has had the driver build a variant draws no new way, which then goes to a copy of it. A
/// software driver builds a variant of a shader for each way it is drawn: a texture of another kind, another depth
/// test, another target. It files each in its disk cache under a key reckoned from the shader as it stands, and its
/// first build leaves the shader changed. So a second variant built by one program is filed where no later run looks,
/// for a later run finds the first in the cache and builds nothing: each run but the first would build it again,
/// 40 to 60 ms in the frame that meets it, often a level's first. A program that builds one variant at most files
/// each where the next run finds it, and once all are filed, one program of each shader draws every way again.
/// </param>
internal sealed partial class MaterialBinder(
    GL gl, ShaderSource source, ProgramCache cache, TextureCache textures, bool splitsWays = false)
{
    private readonly Dictionary<string, ShaderProgram> _forQuads = [];
    private readonly Dictionary<string, ShaderProgram> _forSolids = [];
    private ShaderProgram? _current;

    /// <summary>How the draws that follow test depth and write colour.</summary>
    public DrawPass Pass { get; set; }

    /// <summary>Where the draws that follow go: 0 is the window, whose format a picture off the screen may not have.</summary>
    public uint Framebuffer { get; set; }

    public Matrix4x4 ViewProjection { get; set; }

    public float Time { get; set; }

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
    /// <param name="time">The time it is shown at, where not <see cref="Time"/>.</param>
    public ShaderProgram Use(Material material, Geometry geometry, float? time = null)
    {
        var program = ProgramFor(material, geometry);

        // What is drawn again in software goes by the material's word, so a shader that reads the time with a material
        // that does not say so would be left standing still; it is refused where it is first drawn, as one that does
        // not compile is.
        if (program.ReadsTime && !material.ReadsTime)
        {
            throw new ContentException($"cannot draw content/shaders/{material.Shader}.glsl: "
                + "it reads the time, which its material does not say");
        }

        program.BindTextures(material, textures);
        if (splitsWays)
            program = ForWay(program, geometry, material.Shader);

        if (program != _current)
            gl.UseProgram(program.Handle);
        _current = program;
        program.SetView(ViewProjection);
        program.SetValues(material, new Vector4(1 / 20f, 1, 2, 3) * (time ?? Time));
        return program;
    }
}
