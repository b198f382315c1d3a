namespace Tilewright.Engine;

public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>A solid that never changes. The renderer keeps each mesh it has drawn, so share them.</summary>
/// <param name="slots">For each material, its triangles: counter-clockwise on the screen when they face it.</param>
public sealed class Mesh(MeshVertex[] vertices, params ushort[][] slots)
{
    public MeshVertex[] Vertices => vertices;

    public ushort[][] Slots => slots;
}

/// <summary>Shows a mesh in the world, with a material for each of its slots.</summary>
public class MeshView : SceneObject
{
    public Mesh? Mesh { get; set; }

    public Material?[] Materials { get; set; } = [];
}
