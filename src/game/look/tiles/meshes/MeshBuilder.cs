namespace Tilewright.Game;

/// <summary>Gathers surfaces into a mesh. Every triangle is wound to face the way its normals do.</summary>
internal sealed class MeshBuilder(int slots = 1)
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<ushort>[] _slots = [.. Enumerable.Range(0, slots).Select(_ => new List<ushort>())];

    /// <summary>Joins each row of vertices to the next. Rows are of one length.</summary>
    public MeshBuilder add_sheet(IEnumerable<IEnumerable<MeshVertex>> rows, int slot = 0)
    {
        int? previous = null;
        foreach (var row in rows)
        {
            int first = _vertices.Count;
            _vertices.AddRange(row);
            for (int i = 0; previous is int below && i < _vertices.Count - first - 1; i++)
            {
                add_triangle(slot, below + i, below + i + 1, first + i + 1);
                add_triangle(slot, below + i, first + i + 1, first + i);
            }

            previous = first;
        }

        return this;
    }

    public Mesh build() => new([.. _vertices], [.. _slots.Select(slot => slot.ToArray())]);

    private void add_triangle(int slot, int a, int b, int c)
    {
        var (first, second, third) = (_vertices[a], _vertices[b], _vertices[c]);
        var across = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (across.LengthSquared() < 1e-12f)
            return;

        // With z pointing away from the viewer, counter-clockwise puts the cross product against the normal.
        bool is_wound = Vector3.Dot(across, first.Normal + second.Normal + third.Normal) < 0;
        _slots[slot].AddRange((ushort)a, (ushort)(is_wound ? b : c), (ushort)(is_wound ? c : b));
    }
}
