/*
 * Tests how the shuffler picks pictures for the background and the failure window. Each test calls
 * the shuffler on a freshly built scene and reads the chosen option, the sprite or the visible
 * views. The picks come from the world's shared random generator, so some tests compare it with a
 * second generator given the same seed.
 */
namespace Tilewright.Tests;

public class ShufflerTests
{
    private readonly TestWorld _test = new();
    private readonly Components _components;
    private readonly Shuffler _shuffler;

    public ShufflerTests()
    {
        _components = new(_test.World);
        _test.World.Root.Children.Add(ShufflerScene.build(_components));
        _shuffler = _components._shuffler;
    }

    [Fact]
    public void a_remembered_level_is_dealt_from_its_own_seed_and_options_and_any_other_by_the_clock()
    {
        // Keeps the slot's pictures but gives it seeds of its own: none for mode 0, and one range
        // for levels 0 to 9 of mode 1.
        var slot = _shuffler._graphic_to_options_game_background = new()
        {
            _options = _shuffler._graphic_to_options_game_background._options,
            _master_seeds = [[], [new(_index_min: 0, _index_max: 9, _seed: 100, _options_min: 2, _options_max: 4)]],
        };
        _test.Wait(0.25f);

        // Level 9 is the last in the range, so its seed is 100 + 9 and its options start at 2.
        // Level 10 lies outside and takes the clock's milliseconds and all options from 0.
        Check(level: 9, seed: 109, first: 2);
        Check(level: 10, seed: _test.World.LocalNow.Millisecond, first: 0);

        void Check(int level, int seed, int first)
        {
            _shuffler.shuffle_game_background_change((GameMode)1, level);
            var expected = new SeededRandom(seed);
            Assert.Equal(expected.Range(first, 5), slot._last_chosen_option);
            // Equal next values show that the world's generator got this seed and made the same
            // draws.
            Assert.Equal(expected.Value, _test.World.Random.Value);
        }
    }

    [Fact]
    public void every_level_of_every_mode_keeps_its_look_whatever_board_came_before()
    {
        var view = _shuffler._graphic_to_options_game_background._graphic_sprite_renderer!;
        for (var mode = (GameMode)0; (int)mode < GameModes.GAME_MODES_AMOUNT; mode++)
        {
            var first = Looks(cameraBefore: 6);
            // Moves the clock, so that a look seeded by the time would come out differently in the
            // second pass.
            _test.Wait(0.1f);
            Assert.Equal(first, Looks(cameraBefore: 24));
            Assert.Equal(3, first.Distinct().Count());

            (Sprite?, double)[] Looks(float cameraBefore) => [.. Enumerable.Range(0, 30).Select(level =>
            {
                // The scale is part of the look, so it must not depend on the camera size left by
                // an earlier board.
                _test.World.Camera.OrthographicSize = cameraBefore;
                _shuffler.shuffle_game_background_change(mode, level);
                return (view.Sprite, Math.Round(view.WorldMatrix.M11, 3));
            })];
        }
    }

    [Fact]
    public void the_failure_weather_reaches_down_the_screen_and_leaves_with_its_window()
    {
        _shuffler.shuffle_fail();
        Assert.True(_shuffler._extension_down_background.ActiveInHierarchy);
        Assert.NotEqual(Color.White, _shuffler._extension_down_transition.Color);

        _shuffler.graphic_to_options_fail_background_show(false);
        Assert.DoesNotContain(_test.World.Root.FindAll<SpriteView>(), view => view.ActiveInHierarchy);
    }

    [Fact]
    public void every_slot_has_several_pictures_that_exist()
    {
        // Finds the slots by reflection among the public fields, so a new slot is checked without
        // being listed, but the count of 9 must then be raised.
        var slots = typeof(Shuffler).GetFields().Select(field => field.GetValue(_shuffler)).OfType<GraphicToOptions>();
        Assert.Equal(9, slots.Count(slot => slot._options.Length >= 3));
        Assert.All(slots.SelectMany(slot => slot._options), option => _test.World.Assets.PixelSizeOf(option._sprite));
    }
}
