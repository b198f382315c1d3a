/*
 * Tests that slides, spins and blinks on a tile end where they should, even when they overlap or
 * the tile is destroyed. The tests start motions on the first tile of a small board, let time
 * pass, then compare its placement and count callbacks and events. Each started motion owes
 * exactly one callback, which several tests rely on.
 */
namespace Tilewright.Tests;

public sealed class TileMotionTests : IDisposable
{
    private readonly Table _table = new Table("swapping_math").Lay("1|2|3");

    private TileControl Tile => _table[1, 1];

    public void Dispose() => _table.Dispose();

    [Fact]
    public void a_tile_ends_in_place_at_rest_size_and_orientation_however_its_motions_overlap()
    {
        // A fixed seed makes the mixture of motions and pauses repeat on every run.
        var random = new SeededRandom(5);
        var rest = Tile.Owner.WorldMatrix;
        var home = Tile.Owner.LocalPosition;
        // Goes up for each start and down for each callback, so a lost callback leaves it above 0
        // and a doubled one below.
        int unfinished = 0;
        Action[] motions =
        [
            () => Tile.physical_slide(home, 0.3f, Finish),
            () => Tile.physical_glide(home, 0.6f, Finish),
            () => Tile.tile_rotate_to_same(0.8f, callback_on_move_done: Finish, is_above_board: true),
            () => Tile.tile_rotate_to_same(0.8f, new(-360, 720, 0), callback_on_move_done: Finish),
        ];

        for (int round = 0; round < 25; round++)
        {
            for (int motion = 0; motion < 5; motion++)
            {
                unfinished++;
                random.Pick(motions)();
                // At most 0.3 seconds, while the motions take 0.3 to 0.8, so a new one often
                // starts over one still running.
                _table.Game.Wait(random.Range(0f, 0.3f));
            }

            // Longer than the longest motion, so even the last one started has ended.
            _table.Game.Wait(seconds: 0.9f);
            Assert.Equal(0, unfinished);
            Assert.Equal(rest, Tile.Owner.WorldMatrix);
        }

        void Finish() => unfinished--;
    }

    [Fact]
    public void a_spin_of_no_turns_is_over_at_once_and_silent_and_calls_back_while_still_lifted()
    {
        int spins = 0;
        float? depth = null;
        _table.Game.World.Messenger.Subscribe<EventTileRotating>(_ => spins++);

        // The callback must run within this call, or depth would still be null. It sees the tile
        // lifted to -2, and on return the tile is back at 0.
        Tile.tile_rotate_to_same(0.8f, Vector3.Zero, null, () => depth = Tile.Owner.LocalPosition.Z, true);
        Assert.Equal((0, -2, 0), (spins, depth, Tile.Owner.LocalPosition.Z));

        Tile.tile_rotate_to_same(0.8f, new(0, 360, 0));
        Assert.Equal(1, spins);
    }

    [Fact]
    public void destroying_a_sliding_tile_finishes_its_slide_once()
    {
        // Held in a variable because the property looks the tile up on the board, which it leaves
        // when destroyed.
        var tile = Tile;
        int arrivals = 0;
        tile.physical_slide(Vector3.Zero, 1, () => arrivals++);

        TileControl.destroy(tile);
        TileControl.destroy(tile);

        Assert.Equal(1, arrivals);
        Assert.DoesNotContain(tile, _table.Board._tiles_list);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void a_blink_lasts_as_often_as_asked_or_until_it_is_switched_off(int times, bool showsLater)
    {
        var frames = Tile._indication_frames;
        var frame = frames.get_indication_sprite_renderer(IndicationType.outer);
        frames.indication_blink(IndicationType.outer, true, Color.Red, times, 1);
        Assert.Equal(Color.Red with { A = 0.9f }, frame.Color);

        _table.Game.Wait(seconds: 2.5f);
        Assert.Equal(showsLater, frame.Alpha > 0);

        frames.indication_blink(IndicationType.outer, false, Color.Red, times, 1);
        _table.Game.Wait(seconds: 1);
        Assert.Equal(0, frame.Alpha);
    }
}
