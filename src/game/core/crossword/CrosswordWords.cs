namespace Tilewright.Game;

/// <summary>The numbers of the words that run across and down through one cell.</summary>
public readonly record struct DirectionalIdentifier(int? _horizontal, int? _vertical)
{
    public bool is_crossing => _horizontal is not null && _vertical is not null;
}

/// <summary>The words of a solved crossword, numbered in the reading order of their first letters.</summary>
public sealed class CrosswordWords
{
    private static readonly Vector2Int across = new(1, 0), down = new(0, 1);

    private readonly Dictionary<Vector2Int, DirectionalIdentifier> _identifiers = [];

    public CrosswordWords(BoardLogicalState solved)
    {
        var letters = solved.find_all_tiles_by_characteristic(TileState.tile_value_is_letter);
        int count = 0;
        foreach (var cell in letters)
        {
            var pair = new DirectionalIdentifier(
                this[cell - across]._horizontal ?? (letters.Contains(cell + across) ? count++ : null),
                this[cell - down]._vertical ?? (letters.Contains(cell + down) ? count++ : null));
            _identifiers[cell] = pair;

            // A lone letter is in no word, but uses up a number for each direction.
            if (pair == default)
                count += 2;
        }
    }

    public DirectionalIdentifier this[Vector2Int cell] => _identifiers.GetValueOrDefault(cell);

    /// <summary>The cell itself and the rest of the one or two words through it, in reading order.</summary>
    public IEnumerable<Vector2Int> cells_of_words_through(Vector2Int cell)
    {
        var (horizontal, vertical) = this[cell];
        return _identifiers.Keys
            .Where(other => (horizontal is not null && this[other]._horizontal == horizontal)
                || (vertical is not null && this[other]._vertical == vertical))
            .DefaultIfEmpty(cell)
            .OrderBy(other => (other.Y, other.X));
    }

    /// <summary>
    /// Where the letter that solves a cell should go. A crossing's letter has only its own cell; any other takes the
    /// first free cell of its word that is no crossing.
    /// </summary>
    public Vector2Int? word_find_minimum_with_criteria_for_one_direction_minimum_or_current_if_two_directional(
        Vector2Int cell, Func<Vector2Int, bool> is_free)
    {
        if (this[cell].is_crossing)
            return cell;

        foreach (var other in cells_of_words_through(cell))
        {
            if (this[other] != default && !this[other].is_crossing && is_free(other))
                return other;
        }
        return null;
    }
}
