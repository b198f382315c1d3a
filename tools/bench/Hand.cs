namespace Tilewright.Bench;

/// <summary>Keeps tiles moving in any edition: again and again it presses one, leads it away and lets go.</summary>
internal sealed class Hand(Session session)
{
    private const int FramesPerMove = 12;

    private readonly SeededRandom _random = new(1);
    private readonly Input _input = session.World.Input;
    private Vector2 _from;
    private Vector2 _to;
    private int _frame;

    public void Move()
    {
        int step = _frame++ % FramesPerMove;
        if (step == 0)
        {
            (_from, _to) = (PointOnTile(), PointOnTile());
            _input.QueuePress(_from);
        }
        else if (step < FramesPerMove - 1)
        {
            _input.QueueMove(Vector2.Lerp(_from, _to, step / (FramesPerMove - 2f)));
        }
        else
        {
            _input.QueueRelease(_to);
        }
    }

    private Vector2 PointOnTile()
    {
        var board = session.Components._board_objects_control;
        var movable = board._tiles_list.FindAll(tile => TileState.can_be_moved(tile._tile_state));

        // A sliding tile moves only if it is in line with the gap.
        if (session.Components._features.is_support(Feature.build_for_sliding)
            && board.board.find_all_vacant_tiles() is [var gap])
            movable.RemoveAll(tile => (tile._tile_state._tile_position - gap) is { X: not 0, Y: not 0 });
        return movable is [] ? default : session.World.Camera.WorldToScreen(_random.Pick(movable).Owner.Position);
    }
}
