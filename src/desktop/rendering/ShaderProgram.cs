using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>A linked shader. It remembers its uniforms' values and sends only those that change.</summary>
internal sealed unsafe partial class ShaderProgram
{
    private readonly GL _gl;
    private readonly List<Property> _properties = [];
    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _normalModel;
    private Matrix4x4 _sentViewProjection;

    public ShaderProgram(GL gl, ProgramCache cache, string name, string vertex, string fragment)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        if (!cache.TryRestore(Handle, name, vertex + fragment))
        {
            Compile(name, vertex, fragment);
            cache.Keep(Handle, name, vertex + fragment);
        }

        gl.UseProgram(Handle);
        _viewProjection = gl.GetUniformLocation(Handle, "ViewProjection");
        _model = gl.GetUniformLocation(Handle, "Model");
        _normalModel = gl.GetUniformLocation(Handle, "NormalModel");
        FindProperties();
        ReadsTime = _properties.Exists(static property => property.Name == "_Time");
    }

    public uint Handle { get; }

    /// <summary>The texture units it samples, in order.</summary>
    public int[] SamplerUnits { get; private set; } = [];

    /// <summary>Whether the picture it draws changes with time by itself, which each material drawn with it must say.</summary>
    public bool ReadsTime { get; }

    public void SetView(Matrix4x4 viewProjection)
    {
        if (viewProjection != _sentViewProjection)
            _gl.UniformMatrix4(_viewProjection, 1, false, (float*)&viewProjection);
        _sentViewProjection = viewProjection;
    }

    public void SetModel(Matrix4x4 model)
    {
        Matrix4x4.Invert(model, out var inverse);
        _gl.UniformMatrix4(_model, 1, false, (float*)&model);
        _gl.UniformMatrix4(_normalModel, 1, true, (float*)&inverse);
    }
}
