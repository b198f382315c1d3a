namespace Tilewright.Game;

/// <summary>
/// Builds dice, in cells. Each side is made facing the camera, then turned back by the rotation that is to show it.
/// </summary>
public static class DieMeshes
{
    public const float half_width = 0.475f;

    /// <summary>A pip on the left half and the seven on the right.</summary>
    public static readonly Texture marks = new("sprites/tiles/die_marks.png");

    public static readonly Rect seven_mark = new(new(0.5f, 0), Vector2.One);

    // The body covers the inlays and is clear over them, which gives them a smooth outline; the marks lie on top.
    private const float inlay_depth = 0.01f;
    private const float marks_z = -half_width - 0.004f;

    private const float inlay_overlap = 0.02f;
    private const float inlay_dome = 0.2f;
    private const float pip_hollow = -0.75f;

    private static readonly Rect _pip_mark = new(Vector2.Zero, new(0.5f, 1));

    private static IEnumerable<Vector3> regular_sides =>
        DieRotations.map_die_six_faces_to_rotation.Select(rotations => rotations[0]);

    public static Mesh blank(DieShape shape) => die(shape, regular_sides, marks_of: null);

    public static Mesh regular(DieShape shape) => die(shape, regular_sides, value => pips(value + 1)
        .Select(place => patch(place * shape.pip_spacing, shape.pip, pip_hollow, _pip_mark)));

    public static Mesh sevens(DieShape shape) => die(shape, DieRotations.list_die_only_seven_valid_rotations, _ =>
        [patch(Vector2.Zero, Math.Min(shape.inlay, 0.34f), inlay_dome, seven_mark)]);

    /// <summary>Where that many pips lie on a side, from −1 to 1 each way.</summary>
    public static IEnumerable<Vector2> pips(int count)
    {
        Vector2[] pairs = [new(1, 1), new(1, -1), new(1, 0)];
        var paired = pairs.Take(count / 2).SelectMany(place => new[] { place, -place });
        return count % 2 == 0 ? paired : paired.Append(Vector2.Zero);
    }

    private static Mesh die(
        DieShape shape, IEnumerable<Vector3> rests, Func<int, IEnumerable<MeshVertex[][]>>? marks_of)
    {
        var builder = new MeshBuilder(
            marks_of is null ? DiceMaterialsIndexes.amount_without_dots : DiceMaterialsIndexes.amount_all);
        foreach (var (side, rest) in rests.Index())
        {
            var back = Matrix4x4.Transpose(SceneObject.Compose(Vector3.Zero, rest, Vector3.One));
            add(inlay(shape), side);
            add(body_side(shape), DiceMaterialsIndexes.corners);
            foreach (var mark in marks_of?.Invoke(side) ?? [])
                add(mark, DiceMaterialsIndexes.dots);

            void add(MeshVertex[][] sheet, int slot) => builder.add_sheet(
                sheet.Select(row => row.Select(vertex => new MeshVertex(
                    Vector3.Transform(vertex.Position, back), Vector3.Transform(vertex.Normal, back), vertex.Uv))),
                slot);
        }

        return builder.build();
    }

    /// <summary>A sixth of a rounded cube. Its texture coordinates carry the inlay's measures to the shader.</summary>
    private static MeshVertex[][] body_side(DieShape shape) => rounded_side(
        shape, shape.edge, [0, 22.5f, 45], (point, normal) => new(point, normal, new(shape.inlay, shape.inlay_corner)));

    /// <summary>Lies just under the body to a little past its opening, and is shaded as a low dome.</summary>
    private static MeshVertex[][] inlay(DieShape shape)
    {
        float past_flat = shape.inlay + inlay_overlap - (half_width - shape.edge);
        float degrees = 180 * float.AsinPi(past_flat / shape.edge);
        return rounded_side(shape, shape.edge - inlay_depth, [0, degrees], (point, _) =>
            new(point, new(point.AsVector2() * (inlay_dome / shape.inlay), -1), point.AsVector2() + new Vector2(0.5f)));
    }

    /// <summary>The flat of a side, and bands round it that bend away by each of the angles.</summary>
    private static MeshVertex[][] rounded_side(
        DieShape shape, float radius, float[] bends, Func<Vector3, Vector3, MeshVertex> vertex)
    {
        float flat = half_width - shape.edge;
        (int sign, float degrees)[] lines =
            [.. Enumerable.Reverse(bends).Select(bend => (-1, -bend)), .. bends.Select(bend => (1, bend))];
        return Array.ConvertAll(lines, row => Array.ConvertAll(lines, column =>
        {
            var normal = Vector3.Normalize(new(float.TanPi(column.degrees / 180), float.TanPi(row.degrees / 180), -1));
            return vertex(new Vector3(column.sign, row.sign, -1) * flat + normal * radius, normal);
        }));
    }

    /// <summary>A flat square that is shaded as if it bulged, or with a negative curve as if it were hollow.</summary>
    private static MeshVertex[][] patch(Vector2 center, float half_size, float curve, Rect picture)
    {
        return [[corner(-1, -1), corner(1, -1)], [corner(-1, 1), corner(1, 1)]];

        MeshVertex corner(int x, int y) => new(
            new(center + new Vector2(x, y) * half_size, marks_z), new(x * curve, y * curve, -1),
            picture.At(new Vector2(x + 1, y + 1) / 2));
    }
}
