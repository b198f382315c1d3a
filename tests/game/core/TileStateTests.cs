/*
 * Checks how the text of a cell becomes a tile and turns back into the same text. The kind, the
 * face and whether the tile can be moved all follow from the text, and a text of no known kind
 * gives an impossible tile instead of an exception.
 */
namespace Tilewright.Tests;

public class TileStateTests
{
    /// <summary>
    /// The prefix immovable_ is taken off the face but comes back in serialize, and 007 keeps its
    /// zeros because the face stays text.
    /// </summary>
    [Theory]
    [InlineData("blank", TileType.tile_blank, "", true)]
    [InlineData("", TileType.tile_vacant, "", false)]
    [InlineData("border", TileType.tile_border, "", false)]
    [InlineData("_", TileType.tile_invisible, "", false)]
    [InlineData("impossible", TileType.tile_impossible, "", false)]
    [InlineData("12", TileType.tile_number, "12", true)]
    [InlineData("007", TileType.tile_number, "007", true)]
    [InlineData("1a", TileType.tile_line, "1a", true)]
    [InlineData("x", TileType.tile_letter, "x", true)]
    [InlineData("×", TileType.tile_operator, "×", true)]
    [InlineData("immovable_7", TileType.tile_number, "7", false)]
    [InlineData("immovable_blank", TileType.tile_blank, "", false)]
    public void a_cell_text_is_read_and_written_back(string text, TileType type, string face, bool movable)
    {
        var tile = new TileState(text, default);

        Assert.Equal((type, face, movable), (tile._tile_type, tile._tile_value, TileState.can_be_moved(tile)));
        Assert.Equal(text, tile.serialize());
    }

    /// <summary>
    /// An empty text is a vacant cell, but immovable_ with nothing after it is no known text.
    /// </summary>
    [Theory]
    [InlineData("<")]
    [InlineData("A")]
    [InlineData("immovable_")]
    [InlineData("immovable_immovable_")]
    public void a_text_of_no_known_kind_is_an_impossible_tile(string text)
    {
        Assert.Equal(TileType.tile_impossible, new TileState(text, default)._tile_type);
        Assert.False(TileState.is_known_text(text));
    }

    [Fact]
    public void a_number_too_large_keeps_its_face_and_is_logged()
    {
        using var log = new TestLog();

        var tile = new TileState("99999999999", default);

        // 99999999999 is above the int limit of 2147483647, so the number becomes -1 while the
        // face survives.
        Assert.Equal(("99999999999", -1), (tile._tile_value, tile._tile_int_value));
        Assert.Contains("\"99999999999\"", Assert.Single(log.Errors));
    }
}
