/*
 * Builds a word grid one entry at a time on an open plane. Weave lays the first word at the
 * origin, then takes from PlacesFor the positions that cross a word already there and lets Add
 * record one at random. Fits judges each position by the letters laid so far. ToBoard and Entries
 * both shift the result by _first, so their cells agree.
 */
using static Tilewright.Game.TileState;

namespace Tilewright.Content;

/// <summary>Words woven together so that each crosses another and no two touch anywhere else.</summary>
internal sealed class Crossword
{
    private static readonly Vector2Int Across = new(1, 0), Down = new(0, 1);

    private readonly Dictionary<Vector2Int, char> _letters = [];
    private readonly List<Entry> _entries = [];
    private Vector2Int _first, _last;

    /// <summary>
    /// A shared cell counts twice in the word lengths but once in _letters: words of 5 and 4
    /// letters on 8 cells give 1 crossing.
    /// </summary>
    public int Crossings => _entries.Sum(entry => entry.Word.Length) - _letters.Count;

    public int Count => _entries.Count;

    /// <summary>The words with their first cells on <see cref="ToBoard"/>.</summary>
    public IEnumerable<Entry> Entries => _entries.Select(entry => entry with { Start = entry.Start - _first });

    /// <summary>One try at weaving so many of the words, taken in a random order. It may fall short.</summary>
    public static Crossword Weave(SeededRandom random, IEnumerable<string> words, int count)
    {
        // There must be at least one word, since the first is laid without a search.
        var waiting = random.Shuffled(words);
        var crossword = new Crossword();
        crossword.Add(new Entry(waiting[0], default, random.OneIn(2)));

        // A word that finds no place may find one once the others are in.
        foreach (string word in waiting.Concat(waiting))
        {
            if (crossword.Count == count || crossword._entries.Exists(entry => entry.Word == word))
                continue;
            if (crossword.PlacesFor(word) is [_, ..] places)
                crossword.Add(random.Pick(places));
        }

        return crossword;
    }

    public Board ToBoard()
    {
        var board = new Board(_last.X - _first.X + 1, _last.Y - _first.Y + 1, tile_value_invisible);
        foreach (var (cell, letter) in _letters)
            board[cell - _first] = letter.ToString();
        return board;
    }

    /// <summary>
    /// Matches each letter of the word with each equal letter laid, at right angles. To cross an
    /// across word at (3, 0) with its own third letter, a down word starts at (3, -2). A place that
    /// crosses two words is listed twice, so it is drawn more often.
    /// </summary>
    private List<Entry> PlacesFor(string word) =>
    [
        .. from crossed in _entries
           from at in Enumerable.Range(0, crossed.Word.Length)
           from own in Enumerable.Range(0, word.Length)
           where word[own] == crossed.Word[at]
           let start = crossed.Cell(at) - (crossed.IsAcross ? Down : Across) * own
           let entry = new Entry(word, start, !crossed.IsAcross)
           where Fits(entry)
           select entry,
    ];

    private bool Fits(Entry entry)
    {
        var (first, last) = BoundsWith(entry);
        var side = entry.IsAcross ? Down : Across;
        // The bounds are inclusive, so a difference of 7 means a side of 8. A new letter needs
        // empty cells on both sides. A shared one must match and have an empty cell after it,
        // which keeps the word from lying along another of the same direction.
        return Math.Max(last.X - first.X, last.Y - first.Y) < Board.MaxSide
            && IsFree(entry.Cell(-1)) && IsFree(entry.Cell(entry.Word.Length))
            && entry.Word.Index().All(letter => entry.Cell(letter.Index) is var cell && IsFree(cell)
                ? IsFree(cell - side) && IsFree(cell + side)
                : _letters[entry.Cell(letter.Index)] == letter.Item && IsFree(entry.Cell(letter.Index + 1)));
    }

    private bool IsFree(Vector2Int cell) => !_letters.ContainsKey(cell);

    private void Add(Entry entry)
    {
        (_first, _last) = BoundsWith(entry);
        _entries.Add(entry);
        foreach (var (index, letter) in entry.Word.Index())
            _letters[entry.Cell(index)] = letter;
    }

    private (Vector2Int First, Vector2Int Last) BoundsWith(Entry entry)
    {
        Vector2Int start = entry.Start, end = entry.Cell(entry.Word.Length - 1);
        return (new(Math.Min(_first.X, start.X), Math.Min(_first.Y, start.Y)),
            new(Math.Max(_last.X, end.X), Math.Max(_last.Y, end.Y)));
    }

    public readonly record struct Entry(string Word, Vector2Int Start, bool IsAcross)
    {
        public Vector2Int Cell(int index) => Start + (IsAcross ? Across : Down) * index;
    }
}
