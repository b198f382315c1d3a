namespace Tilewright.Tests;

// The player's hand on a crossword and its story.
public sealed partial class HeadlessGame
{
    public Label Story => BoardControl._board_text._text_for_board;

    /// <summary>The story as the player reads it, without its tags.</summary>
    public string StoryText => string.Concat(Story.Characters.ToArray().Select(info => info.Character));

    /// <summary>The loose letters, in the reading order of the cells they solve.</summary>
    public TileControl[] LooseLetters => [.. BoardControl._outside_tiles_list
        .Select(loose => loose._tile_control)
        .OrderBy(tile => (tile._tile_state._position_in_solution.Y, tile._tile_state._position_in_solution.X))];

    /// <summary>Taps the letters one after another, each once the one before has landed.</summary>
    public void TapLetters(params TileControl[] letters)
    {
        foreach (var waitForIt in TapEach(letters))
            waitForIt();
    }

    private IEnumerable<Action> TapEach(TileControl[] letters)
    {
        foreach (var letter in letters)
        {
            Tap(World.Camera.WorldToScreen(letter.Owner.Position));
            yield return () => Wait(seconds: 0.7f);
        }
    }
}
