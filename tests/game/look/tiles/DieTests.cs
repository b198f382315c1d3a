/*
 * Tests that a die shows the right face at rest and after interrupted rolls. The tests set a value
 * or start a roll on the single die of a small table, then read its mesh in world space and count
 * the marks that face the camera. Values start at 0, so a value of 4 shows five pips.
 */
namespace Tilewright.Tests;

public sealed class DieTests : IDisposable
{
    private readonly Table _table = new Table("dice_merge_classic_777").Lay("0");

    private TileControl Die => _table[1, 1];

    public void Dispose() => _table.Dispose();

    [Fact]
    public void a_resting_die_shows_the_pips_and_the_side_of_its_value_in_every_shape()
    {
        var looks = _table.Game.Components._tiles_appearance;
        var shapes = looks.categories.Single(category => category.caption == "Dice shape");
        // Each shape has its own mesh to satisfy, so all faces are checked again after every
        // change of theme.
        for (uint shape = 0; shape < shapes.options.Count; shape++)
        {
            looks.theme_change(shapes, shape);
            foreach (var (value, rotations) in DieRotations.map_die_six_faces_to_rotation.Index())
            {
                Become(value);
                Assert.All(rotations, rotation =>
                {
                    // Set directly, without a roll, so that every listed resting rotation is
                    // tried. The value also names the mesh slot of the side that must face the
                    // camera.
                    Die._tile_mesh_game_object.LocalRotation = rotation;
                    Assert.Equal(value + 1, MarksInView().Length);
                    Assert.NotEmpty(TrianglesInView(slot: value));
                });
            }
        }
    }

    [Fact]
    public void a_seven_stands_upright_however_it_rests()
    {
        Become(6);
        Assert.All(DieRotations.list_die_only_seven_valid_rotations, rotation =>
        {
            Die._tile_mesh_game_object.LocalRotation = rotation;
            var seven = Assert.Single(MarksInView());
            // The smallest sum of X and Y is the lower left corner and the largest the upper
            // right. Texture corners (0.5, 0) and (1, 1) there mean that the seven is neither
            // turned nor mirrored.
            var (first, last) = (seven.MinBy(Diagonal), seven.MaxBy(Diagonal));
            Assert.Equal((new Vector2(0.5f, 0), Vector2.One), (first.Uv, last.Uv));
        });

        static float Diagonal(MeshVertex corner) => corner.Position.X + corner.Position.Y;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void a_die_that_changes_in_mid_roll_lands_on_its_new_value(float secondsRolled)
    {
        Die.die_rotate(3, 8, 2, null);
        _table.Game.Wait(secondsRolled);
        // Set while the roll may still be running, at 0 or 0.5 seconds; the new value must decide
        // the landing and show five pips.
        Become(4);
        _table.Game.Wait(seconds: 2.1f);
        Assert.Equal(5, MarksInView().Length);

        Die.die_rotate_to_fast(2, 2, null);
        _table.Game.Wait(secondsRolled);
        // A spin that begins over the fast roll must still end on the roll's value of 2, with
        // three pips.
        Die.tile_rotate_to_same(0.8f, is_above_board: true);
        _table.Game.Wait(seconds: 2.1f);
        Assert.Equal(3, MarksInView().Length);
    }

    [Fact]
    public void a_blank_die_takes_no_dots()
    {
        Die.change_tile_state(new TileState("0", default) { _tile_int_value = TileControl._tile_int_value_for_clear });
        Assert.Equal(7, Die._tile_mesh_game_object.Mesh!.Slots.Length);
        Assert.Equal(7, Die._tile_mesh_game_object.Materials.Count(material => material is not null));
    }

    private void Become(int value) => Die.change_tile_state(new($"{value}", new(1, 1)));

    /// <summary>A mark is two triangles.</summary>
    private MeshVertex[][] MarksInView() =>
        [.. TrianglesInView(DiceMaterialsIndexes.dots).SelectMany(triangle => triangle).Chunk(6)];

    /// <summary>Those that face the camera squarely, in the world.</summary>
    private IEnumerable<MeshVertex[]> TrianglesInView(int slot)
    {
        var view = Die._tile_mesh_game_object;
        // Turns the slot's indexes into world positions, three to a triangle. The normal follows
        // from the order of the corners, so a side facing away gets a negative Z and drops out;
        // 0.999 allows a tilt of about 2.5 degrees.
        return view.Mesh!.Slots[slot]
            .Select(index => view.Mesh.Vertices[index])
            .Select(vertex => vertex with { Position = view.ToWorld(vertex.Position) })
            .Chunk(3)
            .Where(corners => Vector3.Normalize(Vector3.Cross(
                corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)).Z > 0.999f);
    }
}
