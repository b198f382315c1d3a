/*
 * Lays out one centred row of tiles per word, then moves the tiles in Update by a wave timed from
 * the world clock and each tile's horizontal position.
 */
namespace Tilewright.Game;

/// <summary>Words spelt in tiles. Every few seconds a hop runs along them.</summary>
public sealed class TitleTiles : Column, IUpdate
{
    private const float tile_size = 144;
    private const float seconds_between_hops = 6;
    private const float hop_seconds = 0.42f;
    private const float hop_height = 22;
    private const float hop_speed = 1800;

    private readonly List<ToyTile> _tiles = [];

    public TitleTiles(params string[] words)
    {
        (FitsContent, Spacing) = (true, 10);
        foreach (var (line, word) in words.Index())
        {
            var row = Children.Add(new Row { Height = tile_size, Spacing = Spacing, Justify = 0.5f });
            foreach (var (place, letter) in word.Index())
                row.Children.Add(slot(letter, Palette.accents[(place + line) % Palette.accents.Count]));
        }
    }

    public void Update()
    {
        // Runs from -1 up to 5, so each round opens with a second of rest.
        float seconds = (float)(World.Time % seconds_between_hops) - 1;
        foreach (var tile in _tiles)
        {
            // A tile at x = 900 starts 0.5 seconds after one at 0.
            float hop = Math.Clamp((seconds - tile.Position.X / hop_speed) / hop_seconds, 0, 1);
            // The parabola is 0 at both ends and peaks at 22 when hop is 0.5.
            tile.AnchoredPosition = new(0, 4 * hop_height * hop * (1 - hop));
        }
    }

    private Widget slot(char letter, Color color)
    {
        _tiles.Add(new(color, tile_size, $"{letter}"));
        return new()
        {
            SizeDelta = new(tile_size),
            // As if laid by hand.
            LocalRotation = new(0, 0, 2.5f * MathF.Sin(_tiles.Count * 2.4f - 1.4f)),
            Children = { Surfaces.shadow(), _tiles[^1] },
        };
    }
}
