/*
 * Finds the words that a cell or tile belongs to, and colours or blinks them. board_create calls
 * crossword_identifiers_generate before it unsolves the board, and the lookups then read
 * _crossword_words by cell. Highlights go from a tile's solution cell to the cells of its words
 * and on to the background frames of those cells.
 */
using System.Globalization;

namespace Tilewright.Game;

// A crossword's words have a colour each. A tile belongs to the words of its solution cell, wherever it lies.
public sealed partial class BoardObjectsControl
{
    private static readonly Color _color_indicate_current_word = new(0.821f, 1, 0);

    public BoardText _board_text = null!;

    /// <summary>
    /// Starts from an empty board because board_create generates words only in crossword editions,
    /// while the background asks for word colours in all of them.
    /// </summary>
    private CrosswordWords _crossword_words = new(new BoardLogicalState());

    /// <summary>
    /// A missing entry reads as null, which fails to parse just as bad text does, so both give 0.
    /// </summary>
    public static int crossword_board_get_words_amount(BoardDataForLevel level) =>
        int.TryParse(level.info_get_first_by_key("words_amount")?._value, CultureInfo.InvariantCulture, out int amount)
            ? amount
            : 0;

    /// <summary>The colour of the word that runs that way through the cell, if one does.</summary>
    public Color? crossword_get_color_for_tile(Vector2Int cell, bool is_horizontal)
    {
        // Null, not 0, stands for no word in that direction, so a word with identifier 0 still
        // gets its colour.
        var (horizontal, vertical) = crossword_directional_identifier_get(cell);
        return (is_horizontal ? horizontal : vertical) is { } identifier
            ? appearance.get_base_color_for_identifier(identifier)
            : null;
    }

    /// <summary>
    /// Without auto-stop the blink is endless, and the caller must end it with
    /// highlight_word_background_from_tile_end, as dragging does after the drop. A single tap has
    /// no later moment to end it, so it asks for two blinks.
    /// </summary>
    public void highlight_word_background_from_tile_start(TileControl tile, bool is_auto_stop, float duration) =>
        word_apply_function_on_all(tile, frames => frames.indication_blink(
            IndicationType.outer, true, _color_indicate_current_word, is_auto_stop ? 2 : Tween.Endless, duration));

    /// <summary>
    /// Reaches the same cells that were lit at the start, since a move changes where the tile lies
    /// but not its solution cell.
    /// </summary>
    public void highlight_word_background_from_tile_end(TileControl tile) =>
        word_apply_function_on_all(
            tile, frames => frames.indication_blink(IndicationType.outer, false, Color.White, 1, 2));

    /// <summary>Blinks a word's cells, and the tiles that solve them.</summary>
    public void highlight_word_by_link(string link_id)
    {
        // An unknown link gives an empty set, so nothing blinks.
        var cells = _board_text.map_word_link_get(link_id)?.cells.ToHashSet() ?? [];
        foreach (var frames in background_frames_of(cells))
            frames.indication_blink_multiple(IndicationType.outer, Color.White);
        foreach (var tile in _tiles_list.Where(tile => cells.Contains(tile._tile_state._position_in_solution)))
            tile._indication_frames.indication_blink_multiple(IndicationType.outer, Color.Yellow);
    }

    private void crossword_identifiers_generate() => _crossword_words = new CrosswordWords(board);

    private DirectionalIdentifier crossword_directional_identifier_get(Vector2Int cell) => _crossword_words[cell];

    private DirectionalIdentifier crossword_get_identifier_from_place_in_solution(TileState state) =>
        crossword_directional_identifier_get(state._position_in_solution);

    /// <summary>
    /// A crossing of words 3 and 5 gets both identifiers, a cell in only one word gets that one,
    /// and a cell in none gets -1.
    /// </summary>
    private TileLookIdentifier crossword_look_identifier_for(TileState state) =>
        crossword_get_identifier_from_place_in_solution(state) switch
        {
            ({ } horizontal, { } vertical) => new TileLookIdentifier(horizontal, vertical),
            var (horizontal, vertical) => new TileLookIdentifier(horizontal ?? vertical ?? -1),
        };

    private void word_apply_function_on_all(TileControl tile, Action<IndicationFrames> apply)
    {
        if (!features.is_support(Feature.feature_crossword_stories))
            return;

        var cells = _crossword_words.cells_of_words_through(tile._tile_state._position_in_solution);
        foreach (var frames in background_frames_of(cells))
            apply(frames);
    }

    /// <summary>
    /// The board check comes first, so the background is asked only about cells on the board;
    /// OfType then drops cells that have no background control.
    /// </summary>
    private IEnumerable<IndicationFrames> background_frames_of(IEnumerable<Vector2Int> cells) => cells
        .Where(board.is_position_on_board)
        .Select(cell => _board_background_control.tile_background_control_get(cell)?._indication_frames)
        .OfType<IndicationFrames>();
}
