namespace Tilewright.Engine;

/// <summary>A shader and values for its uniforms, by name. It owns nothing on the graphics card.</summary>
/// <param name="shader">Names shaders/<paramref name="shader"/>.glsl.</param>
public sealed class Material(string shader)
{
    /// <summary>The shader of the material drawn where none is named: a picture in its tint.</summary>
    public const string PlainShader = "sprite";

    private readonly Dictionary<string, MaterialValue> _values = [];

    /// <summary>A copy, drawn with the same shader unless another is named.</summary>
    public Material(Material original, string? shader = null) : this(shader ?? original.Shader)
    {
        _values = new(original._values);
        ReadsTime = original.ReadsTime;
        Scrolls = original.Scrolls;
    }

    public string Shader => shader;

    /// <summary>Whether it draws its picture in its tint and nothing more, so that it is opaque wherever both are.</summary>
    public bool IsPlain => shader == PlainShader;

    /// <summary>
    /// Whether its shader reads the time, and so changes its picture by itself as the time goes on. A renderer that draws
    /// only what changed draws it again in every frame, unless it says how it scrolls.
    /// </summary>
    public bool ReadsTime { get; init; }

    /// <summary>
    /// How its shader, which reads the time, moves its picture with it; none where it does not, or not only so.
    /// </summary>
    public Scroll? Scrolls { get; init; }

    /// <summary>Rises whenever a property takes a new value, so that a picture kept from before can be known stale.</summary>
    public int Version { get; private set; }

    /// <summary>A property never set is zero, or no texture, which a shader samples as white.</summary>
    public MaterialValue this[string property]
    {
        get => _values.GetValueOrDefault(property);
        set
        {
            if (!_values.TryGetValue(property, out var old) || old != value)
                Version++;
            _values[property] = value;
        }
    }

    public bool Has(string property) => _values.ContainsKey(property);

    internal void ForEachTexture(Action<Texture> visit)
    {
        foreach (var value in _values.Values)
        {
            if (value.Texture is { } texture)
                visit(texture);
        }
    }
}

/// <summary>A number, vector, colour or texture. A uniform takes as many of the four numbers as it has.</summary>
public readonly record struct MaterialValue(Vector4 Vector, Texture? Texture = null)
{
    public static MaterialValue None => default;

    public float Number => Vector.X;

    public Color Color => new(Vector.X, Vector.Y, Vector.Z, Vector.W);

    public static implicit operator MaterialValue(float number) => new(new(number, 0, 0, 0));

    public static implicit operator MaterialValue(Vector4 vector) => new(vector);

    public static implicit operator MaterialValue(Color color) => new(color.Vector);

    public static implicit operator MaterialValue(Texture? texture) => new(default, texture);
}
