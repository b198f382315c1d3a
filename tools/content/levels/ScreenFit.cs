namespace Tilewright.Content;

/// <summary>
/// How many canvas pixels a tile gets once the camera has made room for the longest outside list that a board
/// can have. The list is reckoned as wide as the board, so a narrow board pays for it in height.
/// </summary>
internal static class ScreenFit
{
    private const float Width = 1080, HeightBetweenBars = 1600, StoryHeight = 420;
    private const float ListPitch = 1.1f;

    public static float WedgeTile(Board board, int mode)
    {
        // Most faces lie outside at full difficulty, most blanks at none; both at once is a safe bound.
        int outside = (board.Faces.Count - mode) / 2 + board.Blanks.Count;
        return Tile(board, outside, HeightBetweenBars);
    }

    public static float CrosswordTile(Board board) =>
        Tile(board, board.Faces.Count - 1, HeightBetweenBars - StoryHeight);

    private static float Tile(Board board, int outside, float height)
    {
        float perLine = MathF.Floor((board.Width + 0.39f) / ListPitch);
        float list = 1.1f + ListPitch * MathF.Ceiling(outside / perLine);
        return MathF.Min(Width / (board.Width + 1.5f), height / (board.Height + 1.5f + list));
    }
}
