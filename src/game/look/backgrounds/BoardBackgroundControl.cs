/*
 * Creates a floor sprite for each board cell that is neither border nor invisible, and one large
 * floor sprite sized to the whole board. fill lays them and clear takes them away. Call clear
 * before filling again, because fill replaces the array without destroying the sprites it held.
 * Other code can look up a cell's floor by position, and Update keeps the large sprite in the
 * tray's current colour.
 */
namespace Tilewright.Game;

/// <summary>Lays the floor under the tiles: a chequer, or in a crossword the colours of the words.</summary>
public sealed class BoardBackgroundControl(Components _components) : Component, IUpdate
{
    private static readonly Color _default_neutral_color_sprite = new(1, 1, 1, 0.8f);

    /// <summary>
    /// Indexed by row first, [Y, X]; null where a cell has no floor. It is empty outside a fill and
    /// its clear, so lookups then give null.
    /// </summary>
    private TileBackgroundControl?[,] _background_tiles = new TileBackgroundControl?[0, 0];

    public required Func<TileBackgroundControl> _background_tile_prefab { get; init; }

    public required TrayFloor _background_whole_sprite_renderer { get; init; }

    public required Material _tiles_chess_pattern_first_material { get; init; }

    public required Material _tiles_chess_pattern_second_material { get; init; }

    public required Material _sprite_two_colors_material { get; init; }

    private bool is_crossword => _components._features.is_support(Feature.feature_crossword_stories);

    public void init() => _background_whole_sprite_renderer.Visible = !is_crossword;

    /// <param name="word_color">The colour of the word, if any, across (true) or down (false) a cell.</param>
    public void fill(BoardLogicalState board, Func<Vector2Int, bool, Color?> word_color)
    {
        _background_tiles = new TileBackgroundControl?[board.board_size_vertical(), board.board_size_horizontal()];
        foreach (var cell in board.all_positions())
        {
            var tile = board.board_get_tile(cell);
            // The entry in the array stays null, which clear and the lookups allow for.
            if (TileState.tile_value_is_border(tile) || TileState.tile_value_is_invisible(tile))
                continue;

            var inside = (_background_tiles[cell.Y, cell.X] = _background_tile_prefab())._inside_sprite_renderer;
            inside.LocalPosition = BoardGeometry.position_in_board_to_local_position(cell);
            inside.LocalScale = new(BoardGeometry._tile_size_in_plain, 0);
            if (is_crossword)
                paint_words(inside, word_color(cell, true), word_color(cell, false));
            else
                paint_chequer(inside, is_first: (cell.X + cell.Y) % 2 == 0);
            Owner.Children.Add(inside);
        }

        // Width comes first here, unlike in the array.
        place_floor(new(board.board_size_horizontal(), board.board_size_vertical()));
    }

    public void clear()
    {
        foreach (var cell in _background_tiles)
            cell?._inside_sprite_renderer.Destroy();
        // Lookups must not return tiles whose sprites have just been destroyed.
        _background_tiles = new TileBackgroundControl?[0, 0];
        _background_whole_sprite_renderer.Visible = false;
    }

    public TileBackgroundControl? tile_background_control_get(Vector2Int position) =>
        tile_background_control_get(position.X, position.Y);

    public TileBackgroundControl? tile_background_control_get(int horizontal, int vertical) =>
        (uint)vertical < _background_tiles.GetLength(0) && (uint)horizontal < _background_tiles.GetLength(1)
            ? _background_tiles[vertical, horizontal]
            : null;

    // Where the floor is bare there is no cell, and in the rim's colour it reads as solid tray rather than as a gap.
    void IUpdate.Update() => _background_whole_sprite_renderer.Color = _components._tiles_appearance.tray_color;

    private static Color prepare_color_for_background(Color color)
    {
        // The colour's own brightness is dropped, so a dark and a bright shade of the same hue and
        // saturation give the same floor.
        var (hue, saturation, _) = color.ToHsv();
        return Color.FromHsv(hue, saturation, 0.9f) with { A = 0.8f };
    }

    private void paint_chequer(SpriteView inside, bool is_first)
    {
        inside.Color = _default_neutral_color_sprite;
        inside.Material = is_first ? _tiles_chess_pattern_first_material : _tiles_chess_pattern_second_material;
        inside.Order = is_first ? BoardOrder.first_cells : BoardOrder.second_cells;
    }

    private void paint_words(SpriteView inside, Color? across, Color? down)
    {
        // A cell where two words cross shows both colours, a cell of one word is only tinted, and
        // a cell of none keeps the prefab's look.
        if (across is { } first && down is { } second)
        {
            inside.Color = _default_neutral_color_sprite;
            // Each crossing gets a new material, since its pair of colours belongs to that cell
            // alone.
            inside.Material = new(_sprite_two_colors_material)
            {
                ["ColorBase"] = prepare_color_for_background(first),
                ["ColorSecond"] = prepare_color_for_background(second),
            };
        }
        else if ((across ?? down) is { } only)
        {
            inside.Color = prepare_color_for_background(only);
        }
    }

    /// <summary>The floor ends halfway under the rim.</summary>
    private void place_floor(Vector2 cells)
    {
        var floor = _background_whole_sprite_renderer;
        // Cells are counted from 0, so the middle of 6 by 4 cells lies 5 and 3 half cells from the
        // first one; Y is negated because rows run downwards.
        var center = (cells - Vector2.One) * BoardGeometry.half_cell;
        floor.LocalPosition = new(center.X, -center.Y, 0);
        // Three quarters of a cell come off at each edge, so 6 by 4 cells give a floor of 4.5 by
        // 2.5; dividing by the sprite's initial size turns that into a scale.
        floor.LocalScale = new((cells - new Vector2(1.5f)) * BoardGeometry.cell_size / TrayFloor.initial_size, 1);
        floor.Visible = true;
    }
}
