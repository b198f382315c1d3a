/*
 * Checks how level files are read and how bad ones are refused. Load wraps the JSON of one mode as
 * the second mode of a temporary file, after a good first one, which is why the complaints begin
 * with mode 1: places are counted from zero. A refusal is a ContentException whose message names
 * the file and, where it can, the mode, level, row or chapter at fault.
 */
namespace Tilewright.Tests;

public class LevelFileTests
{
    /// <summary>
    /// The second row ends in | and so has a vacant second cell; without that mark it would be one
    /// cell short of the first row.
    /// </summary>
    private const string Good = """{"rows": ["1|2", "3|"], "info": [["chapter", "One"], ["chapter", "Two"]]}""";

    [Fact]
    public void a_level_file_gives_boards_info_and_chapters()
    {
        var all = Load($$"""
            {"chapters": [{"title": "A", "first": 0, "last": 0}, {"title": "B", "first": 1, "last": 1}],
             "levels": [{"rows": ["7"]}, {{Good}}, {{Good}}]}
            """);
        var board = all._levels_sequences[1]._levels_data[1].board_data;

        Assert.Equal("1|2;3|", Boards.Picture(new BoardLogicalState(board)));
        // The key chapter occurs twice in the info, and the first entry wins.
        Assert.Equal("One", board.info_get_first_by_key("chapter")?._value);
        // The bounds of a chapter are inclusive, and level 2, which lies in no chapter, gives -1.
        Assert.Equal(
            [0, 1, -1], Enumerable.Range(0, 3).Select(all._chapter_infos_for_game_modes[1].find_chapter_by_level));
    }

    /// <summary>
    /// The messages are compared by their beginning, so a case may leave the rest open; for the
    /// broken JSON of the last one just the file name is checked. An unknown cell is quoted up to
    /// twelve letters and then cut with an ellipsis.
    /// </summary>
    [Theory]
    [InlineData($$"""{"levels": [{{Good}}, {"rows": ["1|2", "3"]}]}""", "mode 1: level 1: row 1 has 1 cells")]
    [InlineData("""{"levels": [{"rows": ["1|bordr"]}]}""", "mode 1: level 0: row 0 holds the unknown cell \"bordr\"")]
    [InlineData("""{"levels": [{"rows": []}]}""", "mode 1: level 0: it has no rows")]
    [InlineData("""{"levels": [{"rows": ["1|2|3|4|5|6|7|8|9|0|1"]}]}""", "mode 1: level 0: it is 11 cells wide and 1 high, and a board is at most 10 × 10")]
    [InlineData("""{"levels": [{"rows": ["1","2","3","4","5","6","7","8","9","0","1"]}]}""", "mode 1: level 0: it is 1 cells wide and 11 high")]
    [InlineData("""{"levels": [{"rows": ["1|abcdefghijklmnopqrstuvwxyz"]}]}""", "mode 1: level 0: row 0 holds the unknown cell \"abcdefghijkl…\"")]
    [InlineData("""{"levels": [{"rows": [7]}]}""", "mode 1: level 0: ")]
    [InlineData("""{"levels": [{"rows": ["1"], "info": [["key"]]}]}""", "mode 1: level 0: an info entry")]
    [InlineData("""{"levels": [], "chapters": [{"title": "A", "first": 0, "last": 0}]}""", "mode 1: chapter 0: ")]
    [InlineData("{}", "mode 1: \"levels\" is missing")]
    [InlineData("{", "")]
    public void a_malformed_file_is_refused_with_the_place_named(string mode, string complaint) => Assert.StartsWith(
        "cannot read content/levels/test.json: " + complaint,
        Assert.Throws<ContentException>(() => Load(mode)).Message);

    /// <summary>
    /// These files are well formed in themselves. They are refused because their number of modes or
    /// board sizes does not fit the edition that is being loaded.
    /// </summary>
    [Theory]
    [InlineData("sliding_numbers", "sliding_math", "it has 5 modes, and Sliding Numbers has 1")]
    [InlineData("sliding_numbers", "crossword_stories_alice", "it has 60 board sizes, and Sliding Numbers has room for 5")]
    [InlineData("dice_merge_classic_777", "wedge_words", "it has 5 modes, and Classic 777 has 3")]
    [InlineData("swapping_math", "dice_merge_lucky_777", "it has 3 modes, and Swapping Sums has 5")]
    public void another_editions_level_file_is_refused_with_the_file_named(string edition, string other, string complaint)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["levels"]);
        File.Copy(Repository.Content.PathOf($"levels/{other}.json"), folder[$"levels/{edition}.json"]);

        Assert.Equal($"cannot read content/levels/{edition}.json: {complaint}", Assert.Throws<ContentException>(() =>
            AllLevels.load(new ContentFolder(folder.Path), Edition.load(Repository.Content, edition))).Message);
    }

    private static AllLevels Load(string secondMode)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["levels"]);
        File.WriteAllText(folder["levels/test.json"], $$"""{"modes": [{"levels": [{{Good}}]}, {{secondMode}}]}""");
        // The folder is disposed on return, so the levels handed back must not need it any more.
        return AllLevels.load(new ContentFolder(folder.Path), "test");
    }
}
