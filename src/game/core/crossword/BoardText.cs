/*
 * Shows a level's story with its numbered slots replaced by the letters now on the board.
 * board_created stores the raw story, reads the words and mirrors the board once; later calls of
 * board_mirror build the text afresh from that raw story. Slots find their words through a map by
 * link id, which is rebuilt only for a new board. board_cleared must come before the next
 * board_created, because reading appends to the word list.
 */
using System.Text.RegularExpressions;

namespace Tilewright.Game;

/// <summary>The story above a crossword. Each of its slots mirrors the letters that lie along one word.</summary>
/// <param name="panel">Holds the text, and shows only while a story is active.</param>
public sealed partial class BoardText(Components components, Widget panel, Label text_for_board)
{
    // What the slots' tags call their font and their material.
    public const string slot_font = "Times_New_Roman_Bold SDF 2";
    public const string slot_material = "Times_New_Roman_Bold SDF Crossword DarkOutline";

    private static readonly Vector2 default_size = new(1030, 420);

    public readonly Label _text_for_board = text_for_board;

    private readonly List<InfoForWord> _words_info_list = [];
    private readonly Dictionary<string, InfoForWord> _map_word_link_to_info = [];
    /// <summary>
    /// The story with its slots still unfilled. Null means that no story is active, and
    /// board_mirror then does nothing.
    /// </summary>
    private string? _text_original;

    private bool is_crossword_edition => components._features.is_support(Feature.feature_crossword_stories);

    /// <returns>Whether the level has a story and all its words could be read.</returns>
    public bool board_created(BoardDataForLevel level, BoardLogicalState board)
    {
        if (!level.info_get_all_values_by_key("board_type").Contains("text")
            || level.info_get_first_by_key("text") is not { } story)
            return false;

        _text_original = story._value;
        panel.Active = true;
        // Without a word count there is nothing to parse, and a story that is not empty is enough.
        bool is_read = level.info_get_first_by_key("words_amount") is { } amount
            ? read_words(level, amount._value)
            : _text_original.Length > 0;
        // Runs even after a failed read: words read before the failure are filled in, and the
        // other slots stay as written.
        board_mirror(board, is_new_board: true);
        return is_read;
    }

    public void board_mirror(BoardLogicalState board, bool is_new_board = false)
    {
        if (_text_original is null)
            return;

        map_word_link_handle_new_board(is_new_board);
        string text = slot_pattern().Replace(_text_original, slot =>
            map_word_link_get($"word_{slot.Groups[1].Value}") is { } word ? span_for(word, board) : slot.Value);
        // An unchanged text returns early, so the effects are not paused and resumed for nothing.
        if (text == _text_for_board.Text)
            return;

        components._text_effects.animate_text_pause_before_change();
        _text_for_board.Text = text;
        components._text_effects.animate_text_resume_with_new_text();
    }

    public void board_cleared()
    {
        _text_original = null;
        panel.Active = false;
        _words_info_list.Clear();
    }

    public Vector2 size_in_pixels() => is_crossword_edition
        ? components._screen_info.rect_size_on_screen_convert_from_default_size_to_current_in_pixels(default_size)
        : Vector2.Zero;

    /// <summary>Hangs the story that many pixels below the top of the screen.</summary>
    public void position_text(float offset_from_top)
    {
        var size = size_in_pixels();
        panel.Place = Place.At(0.5f, 1, size.X, size.Y).Shifted(0, -offset_from_top);
    }

    public InfoForWord? map_word_link_get(string link_id) => _map_word_link_to_info.GetValueOrDefault(link_id);

    /// <summary>
    /// The first word to claim a link id keeps it.
    /// </summary>
    private void map_word_link_add(string link_id, InfoForWord word) => _map_word_link_to_info.TryAdd(link_id, word);

    private void map_word_link_handle_new_board(bool is_new_board)
    {
        if (!is_new_board)
            return;

        _map_word_link_to_info.Clear();
        _words_info_list.ForEach(word => map_word_link_add(word.link_id, word));
    }

    /// <summary>
    /// A word C, A, T whose middle cell holds no letter reads "C_T". The link carries the same id
    /// as the map, so that a tap on the slot can be traced back to its word.
    /// </summary>
    private static string span_for(InfoForWord word, BoardLogicalState board) =>
        $" <font=\"{slot_font}\" material=\"{slot_material}\"><mspace=0.9em><color=#{word._color.Hex}>"
        + $"<link=\"{word.link_id}\">{word.letters_on(board).ToUpperInvariant()}</link></color></mspace></font>";

    /// <summary>
    /// "#07#cat#" gives "07" and so looks up word_07. Two digits are the least, as InfoForWord pads
    /// its numbers; "#7#cat#" is left alone.
    /// </summary>
    [GeneratedRegex("#([0-9]{2,})#[^#]+#")]
    private static partial Regex slot_pattern();

    private bool read_words(BoardDataForLevel level, string words_amount)
    {
        try
        {
            // Words are parsed one by one as this loop asks for them, so the loop has to stay
            // inside the try.
            foreach (var word in InfoForWord.read_all(level, words_amount))
                _words_info_list.Add(is_crossword_edition ? word with { _color = color_of(word) } : word);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Error($"BoardText, board_created: Couldn't parse data. Error: {exception.Message}.");
            return false;
        }
    }

    /// <summary>
    /// Asks the board for the colour of the word's first cell in the word's direction, with red
    /// where it has none.
    /// </summary>
    private Color color_of(InfoForWord word) => Palette.readable_on_panel(
        components._board_objects_control.crossword_get_color_for_tile(word._start_position, word._is_horizontal)
        ?? Color.Red);
}
