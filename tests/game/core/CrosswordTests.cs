/*
 * Plays the story crosswords, where tapped letters fly from outside the board into their words and
 * the story above spells them out. Some tests run the shipped levels through the game's buttons
 * and screen points. Others use `BoatAndToy`, a small level built from `Info`, in which every cell
 * is known. Besides the tiles they compare the story text, the touch count and the error log, as a
 * broken level is logged and does not stop the game.
 */
namespace Tilewright.Tests;

public sealed class CrosswordTests
{
    private const string Edition = "crossword_stories_alice";

    /// <summary>
    /// A slot in the text is a word's number and the word between hash signs, and one word may have
    /// several slots. Positions count from 1, with "h" across and "v" down. BOAT starts at (1, 1)
    /// and TOY at (4, 1), so they share the T.
    /// </summary>
    private static readonly BoardInfoEntry[] Info =
    [
        new("board_type", "text"), new("text", "A#00#boat#, a#01#toy#; our#00#boat#."), new("words_amount", "2"),
        new("word_00", "boat"), new("word_position_00", "1,1"), new("word_direction_00", "h"),
        new("word_01", "toy"), new("word_position_01", "4,1"), new("word_direction_01", "v"),
    ];

    [Fact]
    public void a_player_wins_reads_on_through_the_continue_button_and_can_look_back()
    {
        using var game = new HeadlessGame(Edition);
        game.StartMode(0);
        game.Win();
        string told = game.StoryText;
        Assert.DoesNotContain('_', told);

        game.WaitUntil(() => game.Shows("Continue"));
        // The finished story must stay until the player goes on by himself.
        game.Wait(seconds: 10);
        Assert.Equal(told, game.StoryText);
        // The next level's buttons come to lie where Continue was.
        game.DoubleClick(game.PointOn(game.Find("Continue")!, across: 0.8f));
        // The second click of the pair must do nothing: the game is one level on, not two, and
        // still unsolved.
        Assert.Equal(1, game.Level.Id);
        Assert.Contains('_', game.StoryText);
        Assert.False(game.Shows("Continue"));

        game.Press("Previous level");
        game.SkipChapterTitle();
        // Tapping a letter of a level already won must not take it out again.
        game.Tap(game.Board.find_all_tiles_by_characteristic(TileState.tile_value_is_letter)[0]);
        game.Wait(seconds: 6);
        Assert.Equal(told, game.StoryText);
        Assert.Empty(game.LooseLetters);
        // Looking back at the won level is not a second victory.
        Assert.Equal(1u, game.Saves.get_game_mode_save(0)._level_scores[0]._play_victories);

        // A restart does open the level again, with letters lying loose.
        game.Press("Restart");
        Assert.NotEmpty(game.LooseLetters);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void letters_fill_their_word_from_its_start_and_the_story_follows()
    {
        using var game = BoatAndToy(Info);
        // Held by their solution cells before any tap, because they can be found that way wherever
        // they lie.
        var (b, o, a, t) = (Letter(game, 1, 1), Letter(game, 2, 1), Letter(game, 3, 1), Letter(game, 4, 1));
        Assert.Equal("A ____, a __Y; our ____.", game.StoryText);

        game.TapLetters(a, t, o);
        // A takes the first free cell of BOAT, T goes to the crossing and so shows in both words,
        // and O takes the next cell after A.
        Assert.Equal("A AO_T, a T_Y; our AO_T.", game.StoryText);

        // Tapping A again sends it back and frees the first cell, which B then takes.
        game.TapLetters(a, b);
        Assert.Equal("A BO_T, a T_Y; our BO_T.", game.StoryText);
        Assert.Equal(a._position_in_outside_list, a.Owner.LocalPosition);
        // Returning a letter counts as a touch as well, so five taps make five.
        Assert.Equal(5u, game.Levels.get_current_level_data()._touches_amount);
    }

    [Fact]
    public void a_letter_in_flight_does_not_shield_the_next_one_from_a_quick_tap()
    {
        using var game = new HeadlessGame(Edition).StartLevel(0, ^1, difficulty: 1);

        foreach (var letter in game.LooseLetters)
        {
            // Taps go to a point on the screen, not to the tile, so a letter flying over that
            // point could catch them.
            game.Tap(game.World.Camera.WorldToScreen(letter.Owner.Position));
            game.Wait(seconds: 0.1f);
        }

        Assert.Empty(game.LooseLetters);
        // With every letter in its place the level is won and no longer runs.
        Assert.False(game.Levels.is_level_running);
    }

    [Fact]
    public void a_crossing_letter_never_lands_on_another_tile()
    {
        using var game = BoatAndToy(Info);
        // Puts B on the crossing directly, which no tap would do, so that T finds its cell taken.
        game.BoardControl.tile_logical_update_from_outside_to_inside(Letter(game, 1, 1), new(4, 1));

        game.TapLetters(Letter(game, 4, 1));

        Assert.Same(Letter(game, 1, 1), game.TileAt(new(4, 1)));
    }

    [Fact]
    public void a_tapped_word_lights_its_own_tiles_wherever_they_lie()
    {
        using var game = BoatAndToy(Info);

        TapCharacter(0);
        // The first character is plain text and belongs to no slot.
        Assert.Empty(Lit());
        TapCharacter(game.StoryText.IndexOf('Y'));
        // Two of these tiles still lie outside the board and light up too. The letters are sorted,
        // as the order of the tiles does not matter.
        Assert.Equal("oty", string.Concat(Lit().Order()));

        // The box is in the label's own coordinates and has to be brought onto the canvas before
        // the tap.
        void TapCharacter(int index) =>
            game.Tap(game.Story.ToWorld(new(game.Story.Characters[index].Box.Center, 0)).AsVector2());

        // Evaluated anew at each call, so it tells what is lit at that moment.
        IEnumerable<string> Lit() => game.BoardControl._tiles_list
            .Where(tile => tile._indication_frames.get_indication_sprite_renderer(IndicationType.outer).Alpha > 0)
            .Select(tile => tile._tile_state._tile_value);
    }

    /// <summary>
    /// A null value removes the entry, another replaces it. The number in the fourth case is too
    /// large for an int, and the error names that type. Word 0 must go on working in all five
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("word_01", null, "Word 1 info not found.")]
    [InlineData("word_position_01", null, "Word 1 position info not found.")]
    [InlineData("word_position_01", "41", "Word 1 couldn't extract position properly.")]
    [InlineData("word_position_01", "4,99999999999", "Int32")]
    [InlineData("word_direction_01", null, "Word 1 direction info not found.")]
    public void a_broken_word_is_logged_and_keeps_its_slot_as_written(string key, string? value, string error)
    {
        var others = Info.Where(entry => entry._key != key);
        using var game = BoatAndToy(value is null ? [.. others] : [.. others, new(key, value)]);

        Assert.Equal("A ____, a#01#toy#; our ____.", game.StoryText);
        // `BoatAndToy` may create the board several times and log the same error each time, so
        // repeats are dropped first.
        Assert.Contains(error, Assert.Single(game.Log.Errors.Distinct()));
    }

    [Fact]
    public void however_fast_the_taps_every_letter_comes_to_rest_where_it_belongs()
    {
        using var game = new HeadlessGame(Edition).StartLevel(0, ^1, difficulty: 1);
        // The first loose letter is never tapped, so the level cannot be won and the play is not
        // cut short.
        var letters = game.LooseLetters[1..];
        var random = new SeededRandom(3);

        for (int tap = 0; tap < 300; tap++)
        {
            game.Tap(game.World.Camera.WorldToScreen(random.Pick(letters).Owner.Position));
            if (tap == 100)
            {
                game.Press("Restart");
                // Taken again, because the letters to follow are now those of the restarted board.
                letters = game.LooseLetters[1..];
            }
        }
        game.Wait(seconds: 2);

        // A lock left behind would keep its cell closed to later letters.
        Assert.DoesNotContain(game.Board.all_positions(), game.BoardControl._board_locker_owned_by_user.is_locked);
        // At least one letter must have landed, or the checks below would cover loose ones alone.
        Assert.Contains(letters, letter => !game.LooseLetters.Contains(letter));
        Assert.All(letters, letter =>
        {
            var cell = letter._tile_state._tile_position;
            bool loose = game.LooseLetters.Contains(letter);
            // A loose letter must have a position off the board, and a placed one must be the tile
            // that the board finds in its cell. This catches two letters that claim the same cell.
            Assert.True(loose ? !game.Board.is_position_on_board(cell) : game.TileAt(cell) == letter);
            Assert.Equal(
                loose ? letter._position_in_outside_list : BoardGeometry.position_in_board_to_local_position(cell),
                letter.Owner.LocalPosition);
            Assert.False(letter.lock_for_touch_is_locked());
        });
    }

    [Theory, InlineData(0), InlineData(SettingsData._default_difficulty), InlineData(0.5f), InlineData(1)]
    public void every_level_opens_unsolved_with_a_readable_story_and_no_tile_under_a_control(float difficulty)
    {
        using var game = new HeadlessGame(Edition);
        for (int level = 0; level < game.Levels.level_get_amount(0); level++)
        {
            game.StartLevel(0, level, difficulty).Wait(seconds: 0.1f);
            Assert.True(game.Levels.is_level_running && game.StoryText.Contains('_'), $"Level {level} opens won.");
            Assert.DoesNotContain('#', game.StoryText);
            Assert.True(game.Story is { Overflows: false, RenderedFontSize: >= 42 }, game.StoryText);
            // The piece before the first tag is dropped. Each of the others begins with its
            // colour, a hash sign and six digits, hence the seven characters.
            Assert.All(game.Story.Text.Split("<color=")[1..], span => Assert.True(
                Color.TryParse(span.AsSpan(0, 7), out var color) && color.ContrastWith(Palette.ink) > 4.5f));

            var half = new Vector3(BoardGeometry.half_cell);
            var panel = ((Widget)game.Story.Parent!).Bounds;
            var corners = game.BoardControl._tiles_list
                .Where(tile => TileState.tile_value_is_letter(tile._tile_state))
                .SelectMany(tile => new[] { tile.Owner.Position - half, tile.Owner.Position + half })
                .Select(game.World.Camera.WorldToScreen);
            // Opposite corners of each letter tile are enough, as the check concerns height alone:
            // above the bottom bar and below the story's panel.
            Assert.All(corners, corner => Assert.InRange(corner.Y, BoardObjectsControl.bottom_bar_height, panel.Min.Y));

            // Slots are as wide filled as empty, so no word jumps to another line as the player spells.
            var boxes = Boxes();
            // Feeds the solved board to the story, which fills every slot without any play.
            game.BoardControl._board_text.board_mirror(new(game.BoardControl._board_data_initial!));
            Assert.DoesNotContain('_', game.StoryText);
            Assert.Equal(boxes, Boxes());
        }

        Assert.Empty(game.Log.Errors);

        Rect[] Boxes() => [.. game.Story.Characters.ToArray().Select(info => info.Box)];
    }

    [Fact]
    public void a_slot_stands_on_the_line_and_apart_from_its_words_as_plain_text_does()
    {
        using var game = new HeadlessGame(Edition);
        for (int level = 0; level < game.Levels.level_get_amount(0); level++)
        {
            game.StartLevel(0, level, difficulty: 1).Wait(seconds: 0.1f);
            float size = game.Story.RenderedFontSize;
            var story = game.Story.Characters.ToArray();
            // Pitch 0 marks the plain text. Its origin gives the baseline of each line, so every
            // line with a slot needs some plain text too.
            var baselines = story.Where(info => info.Markup.Pitch == 0)
                .ToLookup(info => info.Line, info => info.Origin.Y);
            // The lower edge of a blank's ink may be off that baseline by one pixel at most.
            Assert.All(story.Where(info => info is { Character: '_', Markup.Pitch: > 0 }), blank =>
                Assert.InRange(Ink(blank, size).Min.Y - baselines[blank.Line].First(), -1, 1));

            // Filled, a wide letter takes all its cell, so the blank beside it is all that keeps the words apart.
            game.BoardControl._board_text.board_mirror(new(game.BoardControl._board_data_initial!));
            var gaps = Gaps(game.Story.Characters.ToArray(), size).ToList();
            // The median stands for a usual word gap, so a few odd pairs of letters do not shift
            // it.
            float plain = Median(gaps.Where(gap => !gap.BesideSlot).Select(gap => gap.Width));
            Assert.All(gaps.Where(gap => gap.BesideSlot), gap => Assert.True(gap.Width >= plain, $"{level}: {gap}"));
        }
    }

    /// <summary>What is drawn of a character, without the room that its outline and glow may take.</summary>
    private static Rect Ink(CharacterInfo info, float size) => info.Glyph.Plane.Inset(new(FontFace.Spread)) is var ink
        ? new(info.Origin + ink.Min * size, info.Origin + ink.Max * size)
        : default;

    /// <summary>The space between the ink on either side of each blank that has a character on both sides.</summary>
    private static IEnumerable<(string Between, float Width, bool BesideSlot)> Gaps(
        CharacterInfo[] story, float size)
    {
        for (int i = 1; i + 1 < story.Length; i++)
        {
            var (before, after) = (story[i - 1], story[i + 1]);
            // A blank where the line breaks has no width to measure, and neither has one beside
            // another character without ink.
            if (story[i].Character == ' ' && before.Line == after.Line && !Ink(before, size).IsEmpty
                && !Ink(after, size).IsEmpty)
            {
                yield return ($"{before.Character} {after.Character}", Ink(after, size).Min.X - Ink(before, size).Max.X,
                    before.Markup.Pitch > 0 || after.Markup.Pitch > 0);
            }
        }
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: of 1, 2, 3, 4 it gives 3. It
    /// needs at least one value.
    /// </summary>
    private static float Median(IEnumerable<float> values) => values.Order().ElementAt(values.Count() / 2);

    /// <summary>BOAT across and TOY down from its T, with only the Y in place.</summary>
    private static HeadlessGame BoatAndToy(BoardInfoEntry[] info)
    {
        var game = new HeadlessGame(Edition).StartLevel(0, 1, difficulty: 1);
        var level = Boards.Level("b|o|a|t;_|_|_|o;_|_|_|y", info);
        // Tries seeds until the Y happens to open in place at (4, 3). The first round always runs,
        // since the level started above may have a tile there by chance.
        for (int seed = 0; seed == 0 || game.TileAt(new(4, 3)) is null; seed++)
        {
            game.BoardControl.board_clean();
            // Set between cleaning and creating, so that the new board is built from this seed.
            game.BoardControl._unique_seed_for_level = seed;
            game.BoardControl.board_create(level, 0, 1, false);
        }
        game.Frame();
        return game;
    }

    /// <summary>
    /// Throws unless exactly one tile belongs at that cell, so a wrong coordinate shows at once.
    /// </summary>
    private static TileControl Letter(HeadlessGame game, int x, int y) =>
        game.BoardControl._tiles_list.Single(tile => tile._tile_state._position_in_solution == new Vector2Int(x, y));
}
