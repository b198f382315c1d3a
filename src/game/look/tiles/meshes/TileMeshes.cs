namespace Tilewright.Game;

/// <summary>Builds flat tiles and the tray's rim, in cells, by sweeping a shape's bevel along an outline.</summary>
public static class TileMeshes
{
    /// <summary>Short of half a cell by the gap to the neighbours.</summary>
    public const float half_width = 0.482f;

    /// <summary>The local z of a tile's face.</summary>
    public const float face_z = -half_thickness * depth_stretch;

    private const float half_thickness = 0.19f;
    private const int corner_segments = 4;

    // A flat tile's object is scaled less in depth than in the plane.
    private const float depth_stretch = BoardGeometry.cell_size;

    private const float rim_half_width = 0.2f;
    private const int rim_corner_segments = 10;

    // The rim lies lower than the tiles, so that they spin over it rather than through it.
    private const float rim_sink = 0.5f;

    // Lengths of rim overlap by a hair, or rounding would open cracks between them.
    private const float rim_half_length = 0.502f;

    public static Mesh tile(TileShape shape)
    {
        var outline = outline_of(shape).ToList();
        outline.Add(outline[0]);
        var middle = shape.bevel[^1] with { height = 1, slope = 0 };

        return new MeshBuilder().add_sheet(
        [
            hub(side: 1),
            .. Enumerable.Reverse(shape.bevel).Select(step => ring(step, side: 1)),
            .. shape.bevel.Select(step => ring(step, side: -1)),
            hub(side: -1),
        ]).build();

        IEnumerable<MeshVertex> hub(int side) => outline.Select(_ => vertex(Vector2.Zero, Vector2.Zero, middle, side));

        IEnumerable<MeshVertex> ring(BevelStep step, int side) => outline.Select(point =>
        {
            // Round the face the normals grow with the distance from its middle, or the dome would show creases.
            var place = point.pivot + point.reach * (shape.corner - step.inset);
            var outward = step == shape.bevel[^1] ? place / (half_width - step.inset) : point.outward;
            return vertex(place, outward, step, side);
        });
    }

    /// <summary>An upright length of rim, alike on both sides.</summary>
    public static Mesh rim(TileShape shape) =>
        sweep_rim(shape, [(new(0, -rim_half_length), Vector2.UnitX), (new(0, rim_half_length), Vector2.UnitX)]);

    /// <summary>The rim's top left corner.</summary>
    public static Mesh rim_corner(TileShape shape) => sweep_rim(shape, Enumerable.Range(0, rim_corner_segments + 1)
        .Select(step => heading(90 + 90f * step / rim_corner_segments))
        .Select(outward => (new Vector2(0.25f, -0.25f) + outward * 0.25f, outward)));

    private static Mesh sweep_rim(TileShape shape, IEnumerable<(Vector2 center, Vector2 outward)> path)
    {
        return new MeshBuilder().add_sheet(path.Select(place => section(place.center, place.outward))).build();

        MeshVertex[] section(Vector2 center, Vector2 outward) =>
        [
            .. shape.bevel.Select(step => across(center, outward, step)),
            .. Enumerable.Reverse(shape.bevel).Select(step => across(center, -outward, step)),
        ];

        static MeshVertex across(Vector2 center, Vector2 outward, BevelStep step)
        {
            var raised = vertex(center + outward * (rim_half_width - step.inset), outward, step, side: -1);
            return raised with { Position = raised.Position + Vector3.UnitZ * rim_sink };
        }
    }

    /// <summary>Round the tile: the centre of the nearest corner, the way from it, and the normal.</summary>
    private static IEnumerable<(Vector2 pivot, Vector2 reach, Vector2 outward)> outline_of(TileShape shape)
    {
        float to_cut = 1 / float.Cos(float.DegreesToRadians(22.5f));
        for (int start = 0; start < 360; start += 90)
        {
            var pivot = heading(start + 45) * (float.Sqrt(2) * (half_width - shape.corner));
            for (int step = 0; step < (shape.is_cut ? 4 : corner_segments + 1); step++)
            {
                // Each end of a cut comes twice, once with the normal of either facet.
                var round = heading(start + 90f * step / corner_segments);
                yield return shape.is_cut
                    ? (pivot, heading(start + 22.5f + step / 2 * 45) * to_cut, heading(start + (step + 1) / 2 * 45))
                    : (pivot, round, round);
            }
        }
    }

    /// <param name="side">−1 for the front, 1 for the back.</param>
    private static MeshVertex vertex(Vector2 point, Vector2 outward, BevelStep step, int side)
    {
        var lean = heading(step.slope);
        return new(
            new(point, side * step.height * half_thickness * depth_stretch),
            new(outward * lean.Y, side * lean.X / depth_stretch),
            point + new Vector2(0.5f));
    }

    private static Vector2 heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
