using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>
/// The program's uniforms, which are a material's properties: found once it is linked, each sampler given a unit of
/// its own, and each value sent only when it changes.
/// </summary>
internal sealed unsafe partial class ShaderProgram
{
    /// <summary>Binds the material's textures to this program's units, which a copy of it shares.</summary>
    public void BindTextures(Material material, TextureCache textures)
    {
        foreach (var property in _properties)
        {
            if (property.Type == UniformType.Sampler2D)
                textures.Bind(property.Unit, material[property.Name].Texture);
        }
    }

    /// <summary>Sends the material's values that differ from those this program holds; its textures are bound apart.</summary>
    public void SetValues(Material material, Vector4 time)
    {
        foreach (var property in _properties)
        {
            if (property.Type == UniformType.Sampler2D)
                continue;

            var value = property.Name == "_Time" ? time : material[property.Name];
            if (value.Vector != property.Sent)
                Send(property, property.Sent = value.Vector);
        }
    }

    private void FindProperties()
    {
        // Unit 0, where every sampler starts, is the main texture's.
        int lastUnit = 0;
        List<int> units = [];
        for (uint index = 0; index < _gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); index++)
        {
            string name = _gl.GetActiveUniform(Handle, index, out _, out var type);
            if (name == "MainTexture")
                units.Insert(0, 0);
            if (type == UniformType.FloatMat4 || name == "MainTexture")
                continue;

            int location = _gl.GetUniformLocation(Handle, name);
            if (type == UniformType.Sampler2D)
            {
                _gl.Uniform1(location, ++lastUnit);
                units.Add(lastUnit);
            }

            _properties.Add(new(name, type, location, lastUnit));
        }

        SamplerUnits = [.. units];
    }

    private sealed record Property(string Name, UniformType Type, int Location, int Unit)
    {
        public Vector4 Sent { get; set; }
    }
}
