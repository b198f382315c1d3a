using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Draws a frame's quads from one buffer, a call to each run.</summary>
internal sealed class QuadRenderer(GL gl, MaterialBinder materials, TextureCache textures)
{
    private static readonly uint[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly VertexArray _array = new(gl, Geometry.Quads);
    private int _capacity;

    /// <summary>The only part of the viewport to draw in, where a picture is drawn again in part.</summary>
    public Viewport? Scissor { get; set; }

    /// <summary>With <see cref="Scissor"/>, says which runs reach into it; the others are passed over.</summary>
    public (FrameDamage Damage, DirtyRect Part)? Only { get; set; }

    /// <summary>The run, counted as for <see cref="Only"/>, before which <see cref="Take"/> is called; −1 for none.</summary>
    public int TakeAt { get; set; } = -1;

    /// <summary>
    /// The time that each run, counted as for <see cref="Only"/>, is shown at, where it is not the world's: a scrolling
    /// picture stands where it last moved a whole pixel, which each run reaches at its own rate.
    /// </summary>
    public IReadOnlyList<float?>? Times { get; set; }

    /// <summary>Takes a picture of what the runs before <see cref="TakeAt"/> drew.</summary>
    public Action? Take { get; set; }

    public void Upload(ReadOnlySpan<QuadVertex> vertices)
    {
        if (vertices.Length / 4 > _capacity)
            Grow(Math.Max(vertices.Length / 2, 2048));
        _array.SetVertices(vertices, BufferUsageARB.StreamDraw);
    }

    /// <summary>Replaces the corners of one quad of those uploaded.</summary>
    public void Replace(int quad, ReadOnlySpan<QuadVertex> corners) => _array.ReplaceVertices(quad * 4, corners);

    /// <param name="first">The first run's index among all of the frame's, for <see cref="Only"/>.</param>
    public void Draw(ReadOnlySpan<QuadRun> runs, Viewport viewport, int first = 0)
    {
        _array.Bind();
        for (int index = 0; index < runs.Length; index++)
        {
            var run = runs[index];
            if (first + index == TakeAt)
            {
                Take?.Invoke();
                RestoreScissor();
            }

            if (Only is var (damage, reached) && !damage.Reaches(first + index, reached))
                continue;

            textures.Bind(0, run.Texture);
            materials.Use(run.Material, Geometry.Quads, Times?[first + index]);
            if (run.Clip is { } clip)
            {
                var pixels = viewport.PartFor(clip);
                if (Scissor is { } part)
                    pixels = pixels.Overlap(part);
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(pixels.X, pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
            }

            materials.Draw(_array, run.First * Corners.Length, run.Count * Corners.Length);
            if (run.Clip is not null)
                RestoreScissor();
        }
    }

    /// <summary>Sets the scissor test to <see cref="Scissor"/>, or off.</summary>
    public void RestoreScissor()
    {
        if (Scissor is not { } part)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }

        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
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
