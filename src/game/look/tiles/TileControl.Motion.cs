/*
 * Moves, punches and turns a tile with tweens that run on after the call returns and report
 * through a callback. A slide or glide starts a move and a scale punch side by side. Both kinds of
 * spin work out a target and hand it to spin_to, which remembers it as the base for the next spin.
 * Glides and raised spins lift the tile with set_depth and see to lowering it on completion.
 */
namespace Tilewright.Game;

// Slides, glides and spins. Motions may overlap; only destroying the tile cuts one short.
public sealed partial class TileControl
{
    private const float full_turn = 360;

    /// <summary>
    /// Set when a spin starts, not when it ends, so a spin begun during another builds on the angle
    /// the tile is heading for instead of one caught halfway.
    /// </summary>
    private Vector3 _last_target_rotation;

    /// <summary>The same point at the depth of another.</summary>
    public static Vector3 overwrite_z(Vector3 point, Vector3 depth) => point with { Z = depth.Z };

    public static Ease rotation_random_ease(SeededRandom random) => random.Pick(TileEases.rotation_eases);

    public void physical_slide(Vector3 target_position, float motion_duration, Action? do_on_complete)
    {
        Owner.LocalMoveTo(target_position, motion_duration, Ease.OutExpo).OnComplete(do_on_complete);
        punch(0.4f, motion_duration, Ease.OutBack);
    }

    /// <summary>Flies over the other tiles, and comes down at the target.</summary>
    public void physical_glide(Vector3 desired_target_position, float motion_duration, Action? do_on_complete)
    {
        var above = BoardGeometry._tile_above_board_position_while_moving;
        set_depth(above);
        // The target takes the flying depth, as the move would otherwise sink towards the other
        // tiles on its way.
        Owner.LocalMoveTo(
            overwrite_z(desired_target_position, above), motion_duration, World.Random.Pick(TileEases._move_eases));
        // Landing hangs on the punch, which lasts as long as the move. The tile is lowered before
        // the callback, so the callback finds it at board depth.
        punch(World.Random.Range(1f, 5f), motion_duration, get_ease_any()).OnComplete(() =>
        {
            set_depth(Vector3.Zero);
            do_on_complete?.Invoke();
        });
    }

    /// <summary>Spins by whole turns drawn for each axis, on top of the present or the given rest rotation.</summary>
    public void tile_physical_rotate(
        int rotation_range_min, int rotation_range_max, float duration, Action? callback_on_move_done,
        Vector3? absolute_rotation = null, Ease? predefined_ease = null)
    {
        var rest = absolute_rotation ?? Motions.WithinOneTurn(_last_target_rotation);
        var turns = random_turns(rotation_range_min, rotation_range_max);
        spin_to(rest + turns, duration, predefined_ease, callback_on_move_done);
    }

    /// <summary>Spins and ends as it lay. A desired rotation, in whole turns, lets it roll the way it moves.</summary>
    public void tile_rotate_to_same(
        float duration, Vector3? desired_rotation_vector = null, Ease? predefined_ease = null,
        Action? callback_on_move_done = null, bool is_above_board = false)
    {
        if (is_above_board)
            set_depth(BoardGeometry._tile_above_board_position_while_rotating);

        // Rounding to whole turns is what lets the tile end as it lay: (350, 0, -400) becomes
        // (360, 0, -360).
        var turns = desired_rotation_vector is { } desired
            ? Vector3.Round(desired / full_turn) * full_turn
            : random_turns(0, 3);
        spin_to(
            Motions.WithinOneTurn(_last_target_rotation) + turns, duration, predefined_ease,
            is_above_board ? call_back_and_land : callback_on_move_done);

        void call_back_and_land()
        {
            // The callback comes before the landing, so if it moves the tile to another depth, the
            // check below leaves it there.
            callback_on_move_done?.Invoke();

            // It may have been picked up meanwhile, and left on top of another tile.
            if (Owner.LocalPosition.Z == BoardGeometry._tile_above_board_position_while_rotating.Z)
                set_depth(Vector3.Zero);
        }
    }

    public Ease get_ease_any() => World.Random.Pick(TileEases._all_eases);

    public Ease get_ease_by_order()
    {
        int turn = _components._tiles_appearance._ease_by_order_counter++;
        var ease = TileEases._all_eases[turn % TileEases._all_eases.Count];
        Log.Info($"Ease: {ease}");
        return ease;
    }

    /// <summary>
    /// The bounds are ints, so the draw is a whole number of turns: 2 gives 720 degrees.
    /// </summary>
    private float random_round_angle(int min, int max) => World.Random.Range(min, max) * full_turn;

    private Vector3 random_turns(int min, int max) =>
        new(random_round_angle(min, max), random_round_angle(min, max), random_round_angle(min, max));

    private void spin_to(Vector3 target, float duration, Ease? ease, Action? done)
    {
        // Zero turns on all three axes can leave nothing to turn. The callback then runs at once,
        // before this method returns, and no event is published.
        if (target == Motions.WithinOneTurn(_last_target_rotation))
        {
            done?.Invoke();
            return;
        }

        _last_target_rotation = target;
        World.Messenger.Publish(new EventTileRotating([Owner.Position]));
        var spinning = is_dice_edition ? _tile_mesh_game_object : Owner;
        spinning.RotateTo(target, duration, ease ?? rotation_random_ease(World.Random)).OnComplete(done);
    }

    private Tween punch(float amount, float duration, Ease ease) =>
        Owner.PunchScale(new Vector3(amount), duration, vibrato: 2, elasticity: 0.3f, ease);

    private void set_depth(Vector3 depth) => Owner.LocalPosition = overwrite_z(Owner.LocalPosition, depth);

    /// <summary>
    /// A die spins on its mesh while slides, punches and other spins run on the owner, so both must
    /// be stopped along with the frames. destroy passes true, which lets the completion callbacks
    /// run.
    /// </summary>
    private void tween_kill_any(bool is_complete)
    {
        _indication_frames.tween_kill_any(is_complete);
        _tile_mesh_game_object.KillTweens(is_complete);
        Owner.KillTweens(is_complete);
    }
}
