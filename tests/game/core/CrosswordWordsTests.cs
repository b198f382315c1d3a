/*
 * Checks on one small fixed board how CrosswordWords ties a cell to its across and down words and
 * picks the cell where a letter lands.
 */
namespace Tilewright.Tests;

public class CrosswordWordsTests
{
    private static readonly CrosswordWords Words = new(Boards.From("c|a|t|_|x;_|r|_|_|_;_|m|e|n|_"));

    /// <summary>
    /// A crossing is counted once: (1, 0) lies in two words of three letters, so 3 + 3 - 1 = 5
    /// cells.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, null, 3)]
    [InlineData(1, 0, 0, 1, 5)]
    [InlineData(1, 1, null, 1, 3)]
    [InlineData(4, 0, null, null, 1)]
    [InlineData(3, 2, 4, null, 3)]
    public void a_cell_knows_the_words_through_it(int x, int y, int? across, int? down, int cells)
    {
        Assert.Equal(new DirectionalIdentifier(across, down), Words[new(x, y)]);
        Assert.Equal(cells, Words.cells_of_words_through(new(x, y)).Count());
    }

    [Fact]
    public void a_letter_takes_the_first_free_cell_of_its_word_but_never_a_crossing()
    {
        Vector2Int last = new(3, 2), middle = new(2, 2), crossing = new(1, 2);

        // The crossing (1, 2) is free and comes first in the word, yet it is passed over and (2,
        // 2) wins.
        Assert.Equal(middle, PlaceFor(last, _ => true));
        Assert.Equal(last, PlaceFor(middle, cell => cell != middle));
        Assert.Null(PlaceFor(last, cell => cell == crossing));
        Assert.Equal(crossing, PlaceFor(crossing, _ => false));
    }

    private static Vector2Int? PlaceFor(Vector2Int cell, Func<Vector2Int, bool> isFree) =>
        Words.word_find_minimum_with_criteria_for_one_direction_minimum_or_current_if_two_directional(cell, isFree);
}
