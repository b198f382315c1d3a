using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Draws a frame's quads from one buffer, a call to each run.</summary>
internal sealed class QuadRenderer(GL gl, MaterialBinder materials, TextureCache textures)
{
    private static readonly uint[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly VertexArray _array = new(gl, Geometry.Quads);
    private int _capacity;

    public void Upload(ReadOnlySpan<QuadVertex> vertices)
    {
        if (vertices.Length / 4 > _capacity)
            Grow(Math.Max(vertices.Length / 2, 2048));
        _array.SetVertices(vertices, BufferUsageARB.StreamDraw);
    }

    public void Draw(ReadOnlySpan<QuadRun> runs, Viewport viewport)
    {
        _array.Bind();
        foreach (var run in runs)
        {
            materials.Use(run.Material, Geometry.Quads);
            textures.Bind(0, run.Texture);
            if (run.Clip is { } clip)
            {
                var pixels = viewport.PartFor(clip);
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(pixels.X, pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
            }

            _array.Draw(run.First * Corners.Length, run.Count * Corners.Length);
            if (run.Clip is not null)
                gl.Disable(EnableCap.ScissorTest);
        }
    }

    private void Grow(int capacity)
    {
        _capacity = capacity;
        uint[] indices = new uint[capacity * Corners.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / Corners.Length * 4) + Corners[i % Corners.Length];
        _array.SetIndices(indices);
    }
}
