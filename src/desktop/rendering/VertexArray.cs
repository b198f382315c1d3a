/*
 * Keeps one vertex array object with its vertex and index buffers. The constructor fixes the
 * attribute layout for the chosen geometry, and later calls only fill the buffers. The vertex
 * buffer is reached by its own name, while the index buffer is reached through the array, which
 * remembers it. Draw uses whichever array is bound, so Bind must come before it.
 */
using Silk.NET.OpenGL;

namespace Tilewright.Desktop;

/// <summary>Vertices and the triangles between them, on the graphics card.</summary>
internal sealed unsafe class VertexArray
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;

    /// <summary>The attributes' places are those that shaders/stages/vertex.glsl declares.</summary>
    public VertexArray(GL gl, Geometry geometry)
    {
        _gl = gl;
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices = gl.GenBuffer());
        // The index buffer's binding is part of the bound array's state, so its name need not be
        // kept.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());

        bool isSolid = geometry == Geometry.Solids;
        uint stride = (uint)(isSolid ? sizeof(MeshVertex) : sizeof(QuadVertex));
        Attribute(0, 3, VertexAttribPointerType.Float, offset: 0);
        // A solid's vertex has three floats at 0, three at 12 and two at 24; a quad's has three
        // floats at 0, two at 12 and four bytes at 20.
        Attribute(1, 2, VertexAttribPointerType.Float, offset: isSolid ? 24 : 12);
        if (isSolid)
            Attribute(2, 3, VertexAttribPointerType.Float, offset: 12);
        else
            Attribute(2, 4, VertexAttribPointerType.UnsignedByte, offset: 20);

        void Attribute(uint place, int count, VertexAttribPointerType type, int offset)
        {
            gl.EnableVertexAttribArray(place);
            // Bytes are normalized, so 255 reaches the shader as 1.0; floats pass unchanged. The
            // call also ties the attribute to the vertex buffer bound at this moment.
            gl.VertexAttribPointer(place, count, type, type != VertexAttribPointerType.Float, stride, (void*)offset);
        }
    }

    public void Bind() => _gl.BindVertexArray(_array);

    public void SetVertices<T>(ReadOnlySpan<T> vertices, BufferUsageARB usage) where T : unmanaged
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void ReplaceVertices<T>(int first, ReadOnlySpan<T> vertices) where T : unmanaged
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The range must lie within what SetVertices last allocated, since this call cannot
        // enlarge the buffer.
        _gl.BufferSubData(BufferTargetARB.ArrayBuffer, first * sizeof(T), vertices);
    }

    public void SetIndices(ReadOnlySpan<uint> indices)
    {
        // Without this the indices would go to whichever array was bound last.
        Bind();
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(int firstIndex, int count) => _gl.DrawElements(
        PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(uint)));
}
