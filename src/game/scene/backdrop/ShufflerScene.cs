using static Tilewright.Game.SoundEffectName;

namespace Tilewright.Game;

/// <summary>The look shuffler's slots and their options. <see cref="Stages"/> puts its images into windows.</summary>
public static class ShufflerScene
{
    private const float weather_size = 11.4f;
    private const float transition_height = 4;
    private const float extension_height = ScreenStage.height - weather_size - transition_height;

    private static readonly Vector2 creature_size = new(512);

    /// <summary>Registers the shuffler, and gives those of its graphics that stand in the world.</summary>
    public static SceneObject build(Components components)
    {
        var transition = extension("transition", from: 0, transition_height);
        var extension_below = extension("below", from: transition_height, extension_height);
        var ornament = new SpriteView { Active = false, Order = LandscapeScene.ornament_order };
        var weather = MirroredNeighbour.on_both_sides(new SpriteView
        {
            Active = false,
            Size = new(weather_size),
            Order = LandscapeScene.weather_order,
            Children = { transition, extension_below },
        });

        var shuffler = components._shuffler = new(components)
        {
            _graphic_to_options_help_background = backgrounds("classroom", "library", "workshop"),
            _graphic_to_options_help_character = creatures("help", new(-190, -12), scale: 0.92f),
            _graphic_to_options_help_text_bubble = images(
                new(384, 192),
                [option("bubbles/round", angle: 3), option("bubbles/cloud"), option("bubbles/note", angle: -2)]),
            _graphic_to_options_win_character = creatures("win"),
            _graphic_to_options_fail_background = weathers(weather),
            _graphic_to_options_fail_character = fail_creatures(),
            _graphic_to_options_commercial_background = backgrounds("windowsill", "terrace", "picnic"),
            _graphic_to_options_commercial_character = creatures("break", new(0, -16), scale: 0.92f),
            _graphic_to_options_game_background = ornaments(ornament),
            _extension_down_transition = transition,
            _extension_down_background = extension_below,
        };

        // Boards hang from the top of the screen, so the ornaments fly low, over the valley.
        var ornament_holder = holder(shuffler, ornament, y: -3.5f);
        ornament_holder.Components.Add(new Floating(new(0.3f, 0.1f), seconds_per_bob: 7));
        return new ScreenStage(components, "Dressing")
        {
            LocalPosition = new(0, 0, LandscapeScene.depth),
            Children = { ornament_holder, holder(shuffler, weather, y: (ScreenStage.height - weather_size) / 2) },
        };
    }

    /// <summary>
    /// A level's look is picked before the camera is fitted to its board, so the shuffler's measure is often the last
    /// board's. The stage follows the camera itself, and the holder takes that measure out again.
    /// </summary>
    private static SceneObject holder(Shuffler shuffler, SpriteView view, float y)
    {
        var made = new SceneObject { LocalPosition = new(0, y, 0), Children = { view } };
        shuffler.world_graphic_dressed += dressed =>
        {
            if (dressed == view)
                made.LocalScale = new(1 / shuffler._size_adjustment);
        };
        return made;
    }

    /// <summary>Each mode has three neighbouring ornaments of its own.</summary>
    private static GraphicToOptions ornaments(SpriteView view) => new()
    {
        _graphic_sprite_renderer = view,
        _options =
        [
            .. ((string[])["birds", "kites", "balloons", "airship", "lanterns"])
                .Select(name => option($"ornaments/{name}", scale: 0.9f))
                .Select(look => look with { _scrollable = new(_x: new(-0.3f, 0.3f)) }),
        ],
        _master_seeds =
        [
            .. Enumerable.Range(0, GameModes.GAME_MODES_AMOUNT)
                .Select(mode => (SeedMemory[])[new(0, int.MaxValue, 1000 * mode, mode % 3, mode % 3 + 2)]),
        ],
    };

    private static GraphicToOptions weathers(SpriteView view) => new()
    {
        _graphic_sprite_renderer = view,
        _options =
        [
            option("weather/rain") with { _extension_color = Color.Rgb(0x27305C) },
            option("weather/storm") with { _extension_color = Color.Rgb(0x241F4A) },
            option("weather/flurry") with { _extension_color = Color.Rgb(0x33466B) },
        ],
    };

    private static GraphicToOptions fail_creatures() => new()
    {
        _graphic_image = new(new("characters/fail_1")) { SizeDelta = creature_size },
        _effects_collection = new(LossFemale, LossMale),
        _options =
        [
            .. ((SoundEffectName[])[LossMale, LossMale, LossFemale, LossFemale])
                .Select((voice, i) => option($"characters/fail_{i + 1}") with { _effects_collection = new(voice) }),
        ],
    };

    private static GraphicToOptions creatures(string mood, Vector2 position = default, float scale = 1) => images(
        creature_size,
        [.. Enumerable.Range(1, 4).Select(number => option($"characters/{mood}_{number}", position, scale))]);

    private static GraphicToOptions backgrounds(params string[] names) =>
        images(Stages.size, [.. names.Select(name => option($"stages/{name}"))]);

    private static GraphicToOptions images(Vector2 size, SpriteAndTransform[] options) =>
        new() { _graphic_image = new(options[0]._sprite) { SizeDelta = size }, _options = options };

    private static SpriteAndTransform option(
        string picture, Vector2 position = default, float scale = 1, float angle = 0) =>
        new(Sprite.Scenery(picture), new(new(position, 0), angle, new(scale)));

    /// <summary>
    /// A strip under the weather, and under its neighbours on either side. As the weather's child, it is put away
    /// with it.
    /// </summary>
    private static SpriteView extension(string picture, float from, float height) => new()
    {
        Sprite = new($"weather/{picture}"),
        Size = new(weather_size * 3, height),
        LocalPosition = new(0, -weather_size / 2 - from - height / 2, 0),
        Order = LandscapeScene.weather_order,
    };
}
