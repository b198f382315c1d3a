using System.Runtime.InteropServices;

namespace Tilewright.Engine;

/// <param name="Color">As <see cref="Color.Pack"/> gives it.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>Quads that are drawn in one call.</summary>
/// <param name="Clip">In screen points.</param>
public record struct QuadRun(Material Material, Texture? Texture, Rect? Clip, int First, int Count);

/// <summary>The quads of a frame in drawing order, with neighbours that share their state joined into runs.</summary>
public sealed class QuadBatch(Assets assets)
{
    private static readonly Material Plain = new(Material.PlainShader);

    private readonly List<QuadVertex> _vertices = [];
    private readonly List<QuadRun> _runs = [];
    private int _firstOpenRun;

    /// <summary>Four to a quad: bottom left, bottom right, top right, top left.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Applied to what is added. It starts as the matrix of the object being painted.</summary>
    public Matrix4x4 Transform { get; set; }

    internal Rect? Clip { get; set; }

    /// <summary>Chooses what the next quads are drawn with. No texture is white.</summary>
    public void Use(Material? material, Texture? texture)
    {
        material ??= Plain;
        bool joins = _runs.Count > _firstOpenRun
            && _runs[^1] is var last && last.Material == material && last.Texture == texture && last.Clip == Clip;
        if (!joins)
            _runs.Add(new(material, texture, Clip, _vertices.Count / 4, 0));
    }

    public void Add(Rect rect, Rect uv, Color color)
    {
        uint packed = color.Pack();
        var transform = Transform;
        _vertices.Add(Corner(rect.Min.X, rect.Min.Y, uv.Min.X, uv.Min.Y));
        _vertices.Add(Corner(rect.Max.X, rect.Min.Y, uv.Max.X, uv.Min.Y));
        _vertices.Add(Corner(rect.Max.X, rect.Max.Y, uv.Max.X, uv.Max.Y));
        _vertices.Add(Corner(rect.Min.X, rect.Max.Y, uv.Min.X, uv.Max.Y));
        CollectionsMarshal.AsSpan(_runs)[^1].Count++;

        QuadVertex Corner(float x, float y, float u, float v) =>
            new(Vector3.Transform(new(x, y, 0), transform), new(u, v), packed);
    }

    /// <param name="pixelsPerUnit">Sets the drawn size of a sliced border or of a tile.</param>
    public void Add(Sprite sprite, Material? material, Rect rect, Color color, SpriteFill fill, float pixelsPerUnit)
    {
        Use(material, sprite.Texture);
        if (fill == SpriteFill.Sliced)
            AddSliced(sprite, rect, color, pixelsPerUnit);
        else if (fill == SpriteFill.Tiled)
            Add(rect, new(Vector2.Zero, rect.Size * pixelsPerUnit / assets.PixelSizeOf(sprite)), color);
        else
            Add(rect, sprite.Region, color);
    }

    internal void Clear()
    {
        _vertices.Clear();
        _runs.Clear();
        _firstOpenRun = 0;
    }

    /// <summary>Closes the runs made since the last call, and says which they are.</summary>
    internal Range EndPass() => _firstOpenRun..(_firstOpenRun = _runs.Count);

    private void AddSliced(Sprite sprite, Rect rect, Color color, float pixelsPerUnit)
    {
        var border = sprite.Border;
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        var texel = Vector2.One / assets.PixelSizeOf(sprite.Texture);

        // Where the borders do not fit they all shrink alike, so round corners stay round.
        var fit = rect.Size / Vector2.Max(border.Sum, Vector2.One);
        float scale = Math.Min(1 / pixelsPerUnit, Math.Min(fit.X, fit.Y));

        var region = sprite.Region;
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvs = [region.Min, region.Min + low * texel, region.Max - high * texel, region.Max];
        for (int cell = 0; cell < 9; cell++)
        {
            if (Cell(cuts, cell) is { IsEmpty: false } piece)
                Add(piece, Cell(uvs, cell), color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int cell) =>
            new(new(cuts[cell % 3].X, cuts[cell / 3].Y), new(cuts[cell % 3 + 1].X, cuts[cell / 3 + 1].Y));
    }
}
