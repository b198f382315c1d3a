namespace Tilewright.Game;

/// <summary>Marks the cells that input or a mutation is working on. A cell off the board is never locked.</summary>
public sealed class BoardLocker(BoardLogicalState board)
{
    private readonly bool[,] _lockers = new bool[board.board_size_vertical(), board.board_size_horizontal()];

    public bool is_locked(Vector2Int position) => board.is_position_on_board(position) && flag(position);

    public bool lock_if_can(Vector2Int position)
    {
        if (!board.is_position_on_board(position) || flag(position))
            return false;

        flag(position) = true;
        return true;
    }

    public void unlock(Vector2Int position)
    {
        if (board.is_position_on_board(position))
            flag(position) = false;
    }

    private ref bool flag(Vector2Int position) => ref _lockers[position.Y, position.X];
}
