using System.Runtime.InteropServices;

namespace Tilewright.Engine;

public readonly record struct Solid(Mesh Mesh, Material?[] Materials, Matrix4x4 Transform);

/// <summary>
/// A world's picture as plain data, which is all that a renderer reads. It is drawn in this order: backdrop, solids,
/// what lies among the solids, overlay, bloom, interface.
/// </summary>
public sealed class DrawList(World world)
{
    private readonly List<Solid> _solids = [];
    private readonly List<(int Order, float Nearness, int Arrival, Visual Visual)> _flat = [];
    private Range _backdrop;
    private Range _amongSolids;
    private Range _overlay;
    private Range _interface;

    public World World => world;

    public QuadBatch Quads { get; } = new(world.Assets);

    public ReadOnlySpan<QuadRun> Backdrop => Quads.Runs[_backdrop];

    public ReadOnlySpan<Solid> Solids => CollectionsMarshal.AsSpan(_solids);

    /// <summary>Tested against the solids' depth, but leaving none.</summary>
    public ReadOnlySpan<QuadRun> AmongSolids => Quads.Runs[_amongSolids];

    public ReadOnlySpan<QuadRun> Overlay => Quads.Runs[_overlay];

    /// <summary>In screen points; all the rest is in world units.</summary>
    public ReadOnlySpan<QuadRun> Interface => Quads.Runs[_interface];

    /// <summary>Reads the scene as it stands now.</summary>
    public void Collect()
    {
        // What changed after the frame's layout stage must not show unarranged for a frame.
        world.Layout.Settle();
        _solids.Clear();
        _flat.Clear();
        Quads.Clear();
        Quads.Clip = null;

        Gather(world.Root);
        CollectionsMarshal.AsSpan(_flat).Sort(
            static (a, b) => (a.Order, a.Nearness, a.Arrival).CompareTo((b.Order, b.Nearness, b.Arrival)));
        _backdrop = PaintWorld(orderSign: -1);
        _amongSolids = PaintWorld(orderSign: 0);
        _overlay = PaintWorld(orderSign: 1);

        PaintInterface(world.Canvas, null);
        _interface = Quads.EndPass();
    }

    /// <summary>Names every texture that the picture needs, some more than once.</summary>
    public void ForEachTexture(Action<Texture> visit)
    {
        foreach (var run in Quads.Runs)
        {
            if (run.Texture is { } texture)
                visit(texture);
            run.Material.ForEachTexture(visit);
        }

        foreach (var solid in _solids)
        {
            foreach (var material in solid.Materials)
                material?.ForEachTexture(visit);
        }
    }

    private static bool Shows(Visual visual) => visual.Visible && visual.Alpha > 0;

    private void Gather(SceneObject branch)
    {
        if (!branch.Active)
            return;

        float z = branch.WorldMatrix.M43;
        if (z >= world.Camera.Position.Z)
        {
            if (branch is MeshView { Mesh: { } mesh } view)
                _solids.Add(new(mesh, view.Materials, view.WorldMatrix));
            else if (branch is Visual visual && Shows(visual))
                _flat.Add((visual.Order, -z, _flat.Count, visual));
        }

        foreach (var child in branch.Children)
            Gather(child);
    }

    private Range PaintWorld(int orderSign)
    {
        foreach (var entry in _flat)
        {
            if (Math.Sign(entry.Order) == orderSign)
                Paint(entry.Visual);
        }

        return Quads.EndPass();
    }

    private void PaintInterface(SceneObject branch, Rect? clip)
    {
        if (!branch.Active)
            return;

        var widget = branch as Widget;
        bool clippedAway = clip is { } bounds && widget is not null && bounds.Intersect(widget.Bounds).IsEmpty;
        if (branch is Visual visual && Shows(visual) && !clippedAway)
        {
            Quads.Clip = clip;
            Paint(visual);
        }

        if (widget is { ClipsChildren: true })
            clip = clip?.Intersect(widget.Bounds) ?? widget.Bounds;
        foreach (var child in branch.Children)
            PaintInterface(child, clip);
    }

    private void Paint(Visual visual)
    {
        Quads.Transform = visual.WorldMatrix;
        visual.Paint(Quads);
    }
}
