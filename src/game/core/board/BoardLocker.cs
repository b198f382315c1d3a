/*
 * Keeps one flag per cell, in a grid sized from the board when the locker is built. A caller
 * claims a cell with lock_if_can, and after a true result must call unlock, since nothing else
 * clears the flag.
 */
namespace Tilewright.Game;

/// <summary>Marks the cells that input or a mutation is working on. A cell off the board is never locked.</summary>
public sealed class BoardLocker(BoardLogicalState board)
{
    private readonly bool[,] _lockers = new bool[board.board_size_vertical(), board.board_size_horizontal()];

    public bool is_locked(Vector2Int position) =>
        board.is_inside_board(position) && is_locked_without_checking_inside_the_board(position);

    public bool lock_if_can(Vector2Int position)
    {
        if (!board.is_inside_board(position) || is_locked_without_checking_inside_the_board(position))
            return false;

        _lockers[position.Y, position.X] = true;
        return true;
    }

    /// <summary>
    /// Clears the flag whoever set it, as no owner is recorded. A position off the board is
    /// ignored.
    /// </summary>
    public void unlock(Vector2Int position)
    {
        if (board.is_inside_board(position))
            unlock_without_checking_inside_the_board(position);
    }

    private bool is_locked_without_checking_inside_the_board(Vector2Int position) => _lockers[position.Y, position.X];

    private void unlock_without_checking_inside_the_board(Vector2Int position) =>
        _lockers[position.Y, position.X] = false;
}
