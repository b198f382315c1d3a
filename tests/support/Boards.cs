namespace Tilewright.Tests;

/// <summary>Boards as pictures: cell texts joined by "|", rows by ";". A "." is a cell without any tile.</summary>
public static class Boards
{
    public static BoardLogicalState From(string picture)
    {
        string[][] rows = [.. picture.Split(';').Select(row => row.Split('|'))];
        var board = new BoardLogicalState(rows.Length, rows[0].Length);
        foreach (var cell in board.all_positions().Where(cell => rows[cell.Y][cell.X] != "."))
            board.board_set_tile(cell, new TileState(rows[cell.Y][cell.X], cell));
        return board;
    }

    /// <summary>A level whose border ring holds the picture.</summary>
    public static BoardDataForLevel Level(string picture, params BoardInfoEntry[] info)
    {
        string[] rows = [.. picture.Split(';').Select(row => $"border|{row}|border")];
        string ring = string.Join('|', rows[0].Split('|').Select(_ => "border"));
        return new BoardDataForLevel([ring, .. rows, ring], info);
    }

    public static string Picture(BoardLogicalState board) => Picture(board, margin: 0);

    /// <summary>The picture of what lies within the border ring.</summary>
    public static string Inside(BoardLogicalState board) => Picture(board, margin: 1);

    private static string Picture(BoardLogicalState board, int margin) => string.Join(';', Enumerable
        .Range(margin, board.board_size_vertical() - 2 * margin)
        .Select(row => string.Join('|', board.row_positions(row).Skip(margin).SkipLast(margin)
            .Select(cell => board.board_get_tile(cell)?.serialize() ?? "."))));
}
