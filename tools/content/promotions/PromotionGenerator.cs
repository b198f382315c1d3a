using SkiaSharp;

namespace Tilewright.Content;

/// <summary>Paints what shows the game from outside: a poster for each edition, and the reminders' icons.</summary>
internal sealed class PromotionGenerator : Generator
{
    private static readonly Sky Day = new(0x2B86D9, 0xBDF0E4, 0x1F7A68);
    private static readonly Sky Sunset = new(0xE8617A, 0xFFD98F, 0x7A3348);
    private static readonly Sky Dusk = new(0x5249B5, 0xFFBFCB, 0x4A3588);

    private static readonly Dictionary<string, Poster> Posters = new()
    {
        ["sliding_numbers"] = Sliding("123", "456", "7 8"),
        ["sliding_math"] = Sliding("1+2=3", "9−4=5", "#7= 7"),
        ["sliding_words"] = Sliding("PLAY", "WORD", "GA P"),
        ["sliding_lines"] = Sliding("┌─╴", "└─┐", "╶ ┘"),
        ["sliding_match_3"] = Sliding("★★♥", "★♥♥", "● ●"),
        ["swapping_math"] = Swapping(new(0, 1), new(4, 1), "2+5=7", "4−1=5", "3+6=9"),
        ["swapping_words"] = Swapping(new(1, 1), new(2, 1), "SWAP", "TLIE", "FAST"),
        ["swapping_lines"] = Swapping(new(0, 2), new(1, 2), "┌─┐", "│╷│", "┘└╵"),
        ["swapping_match_3"] = Swapping(new(0, 1), new(2, 1), "◆◆▲", "▲●◆", "●●▲"),
        ["wedge_math"] = Dropping(new(2, 2), "4+4=8", "7−5=2", "1+5=6"),
        ["wedge_words"] = Dropping(new(2, 2), "DRAG", "DROP", "DONE"),
        ["wedge_lines"] = Dropping(new(2, 2), "┌─┐", "│╶┘", "└─╴"),
        ["wedge_match_3"] = Dropping(new(2, 2), "♥♥■", "♥★■", "★★■"),
        ["dice_merge_classic_777"] = new(Sunset, ["⚂ ⚄", "⑦⑦⑦", " ⚀⚂"], []),
        ["dice_merge_lucky_777"] = new(Day, ["⑦ ⚅", "⑦⚃ ", "⑦⚁⚃"], [new(new(0, 2), new(-0.12f, 0.22f), -12)]),
        ["crossword_stories_alice"] = new(Dusk, ["C#P#T", "ALICE", "T#G#A"], [new(new(2, 2), new(0.2f, 0.6f), 14)]),
    };

    public override string Name => "promotions";

    /// <summary>It borrows the tiles' faces, the landscape and the program's icon.</summary>
    public override int Stage => 1;

    public override void Run(string sources, string content)
    {
        string sprites = Path.Combine(content, "sprites");
        foreach (var (edition, poster) in Posters)
        {
            Picture.Paint($"{sprites}/promotions/{edition}.png", PosterPainter.Pixels, PosterPainter.Pixels,
                canvas => new PosterPainter(canvas, content, Path.Combine(sources, "fonts")).Paint(poster));
        }

        using var icon = SKImage.FromEncodedData($"{sprites}/app/icon.png");
        foreach (var (name, size) in new[] { ("icon_small", 64), ("icon_large", 256) })
        {
            Picture.Paint($"{sprites}/app/{name}.png", size, size,
                canvas => canvas.DrawImage(icon, SKRect.Create(size, size), PosterPainter.Smooth));
        }
    }

    /// <summary>The last tile is on its way into the gap.</summary>
    private static Poster Sliding(params string[] rows) =>
        new(Day, rows, [new(new(rows[^1].IndexOf(' ') + 1, rows.Length - 1), new(-0.4f, 0), 0)]);

    private static Poster Swapping(Vector2Int left, Vector2Int right, params string[] rows) =>
        new(Sunset, rows, [new(left, new(0, -0.1f), -12), new(right, new(0, 0.1f), 12)]);

    private static Poster Dropping(Vector2Int cell, params string[] rows) =>
        new(Dusk, rows, [new(cell, new(0.2f, 0.6f), 14)]);
}

/// <param name="Rows">A character to a cell: a blank is an empty one, and "#" is none.</param>
internal sealed record Poster(Sky Sky, string[] Rows, MovingTile[] Moving);

/// <summary>Three colours, each as 0xRRGGBB.</summary>
internal sealed record Sky(int Top, int Horizon, int Ground);

/// <param name="Offset">In cells, to the right and down.</param>
/// <param name="Turn">Degrees clockwise. A tile that is turned is also lifted off the tray.</param>
internal sealed record MovingTile(Vector2Int Cell, Vector2 Offset, float Turn);
