namespace Tilewright.Desktop;

/// <summary>Recording a frame's solids, each with the box its mesh covers on the screen and its materials.</summary>
internal sealed partial class FrameDamage
{
    private readonly Dictionary<Mesh, (Vector3 Low, Vector3 High)> _meshBounds = [];

    private void RecordSolid(Solid solid, Matrix4x4 view)
    {
        var (meshLow, meshHigh) = BoundsOf(solid.Mesh);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var toScreen = solid.Transform * view;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? meshLow.X : meshHigh.X, (corner & 2) == 0 ? meshLow.Y : meshHigh.Y,
                (corner & 4) == 0 ? meshLow.Z : meshHigh.Z);
            var pixel = ToPixels(Vector3.Transform(point, toScreen));
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        // A material that reads the time changes its picture by itself, so the solid is new in every frame.
        int first = _slots.Count;
        foreach (var material in solid.Materials)
        {
            _slots.Add(new(material, material?.Version ?? 0, material is { ReadsTime: true } ? _frame : 0));
        }

        _solids.Add(new(solid.Mesh, solid.Transform, first, _slots.Count - first, low, high));
    }

    private (Vector3 Low, Vector3 High) BoundsOf(Mesh mesh)
    {
        if (_meshBounds.TryGetValue(mesh, out var bounds))
            return bounds;

        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in mesh.Vertices)
            (low, high) = (Vector3.Min(low, vertex.Position), Vector3.Max(high, vertex.Position));
        return _meshBounds[mesh] = (low, high);
    }
}
