/*
 * Picks a look for a slot and puts it on, either on an interface image or on a world sprite. The
 * shuffle methods lead into graphic_to_options_choose, which refreshes the camera-based
 * enlargement, seeds the generator, picks an option and hands it to the matching dress overload.
 * Slots with a fitting memory get the same option and shift for the same block key and index,
 * while the others are seeded from the clock. World sprites share two extension strips, so the one
 * dressed last decides how these look.
 */
namespace Tilewright.Game;

/// <summary>Dresses nine graphics with looks from their options. Every pick reseeds the shared generator.</summary>
public sealed class Shuffler(Components components)
{
    public required GraphicToOptions _graphic_to_options_help_background;
    public required GraphicToOptions _graphic_to_options_help_character;
    public required GraphicToOptions _graphic_to_options_help_text_bubble;
    public required GraphicToOptions _graphic_to_options_win_character;
    public required GraphicToOptions _graphic_to_options_fail_background;
    public required GraphicToOptions _graphic_to_options_fail_character;
    public required GraphicToOptions _graphic_to_options_commercial_background;
    public required GraphicToOptions _graphic_to_options_commercial_character;
    public required GraphicToOptions _graphic_to_options_game_background;
    public required SpriteView _extension_down_transition;
    public required SpriteView _extension_down_background;

    /// <summary>
    /// Raised at the end of dressing, when the sprite, transform and strips are already set. Slots
    /// with an image do not raise it.
    /// </summary>
    public event Action<SpriteView>? world_graphic_dressed;

    /// <summary>How much the world's graphics are enlarged for the camera as it was at the last pick.</summary>
    public float _size_adjustment { get; private set; } = 1;

    public void shuffle_game_background_change(GameMode mode, int level)
    {
        // Dressing leaves Active alone, so the view has to be switched on separately.
        graphic_to_options_game_background_show(true);
        graphic_to_options_choose(_graphic_to_options_game_background, (int)mode, level);
    }

    public void graphic_to_options_game_background_show(bool is_show) =>
        _graphic_to_options_game_background._graphic_sprite_renderer?.Active = is_show;

    public void shuffle_fail()
    {
        graphic_to_options_fail_background_show(true);
        graphic_to_options_choose(_graphic_to_options_fail_background);
        graphic_to_options_choose(_graphic_to_options_fail_character);
    }

    public void graphic_to_options_fail_background_show(bool is_show) =>
        _graphic_to_options_fail_background._graphic_sprite_renderer?.Active = is_show;

    public void shuffle_before_ads()
    {
        graphic_to_options_choose(_graphic_to_options_commercial_background);
        graphic_to_options_choose(_graphic_to_options_commercial_character);
    }

    public void shuffle_help()
    {
        graphic_to_options_choose(_graphic_to_options_help_background);
        graphic_to_options_choose(_graphic_to_options_help_character);
        graphic_to_options_choose(_graphic_to_options_help_text_bubble);
    }

    public void shuffle_win_animation() => graphic_to_options_choose(_graphic_to_options_win_character);

    /// <summary>
    /// A default coordinate skips the initializer that sets the flag, so it gives 0 and takes no
    /// number from the generator.
    /// </summary>
    public float generate_scrollable_coordinate(ScrollableCoordinate coordinate) =>
        coordinate._is_scrollable ? components.world.Random.Range(coordinate._min, coordinate._max) : 0;

    private void graphic_to_options_choose(GraphicToOptions slot, int block_key = 0, int unique_index = 0)
    {
        // Comes before the early return, so even a slot without options updates the enlargement.
        adjust_size_according_to_camera_size();
        if (slot._options.Length == 0)
            return;

        // The first memory whose range holds the index wins. A missing block or a gap between
        // ranges gives null, which falls back to the clock. Callers that pass no key look in block
        // 0 for index 0.
        var memory = slot._master_seeds.ElementAtOrDefault(block_key)
            ?.FirstOrDefault(entry => entry._index_min <= unique_index && unique_index <= entry._index_max);
        // A memory with seed 100 and options 2 to 4 gives level 5 the seed 105 and the call
        // Range(2, 5), whose upper end is excluded, so option 2, 3 or 4 comes out. The memory's
        // range must lie within _options, which it indexes directly.
        var (seed, first, last) = memory is null
            ? (components.world.LocalNow.Millisecond, 0, slot._options.Length - 1)
            : (memory._seed + unique_index, memory._options_min, memory._options_max);
        // The scroll shifts are drawn after the pick from this same seed, so an extra draw in
        // between would move seeded pictures.
        components.world.Random.Seed(seed);
        slot._last_chosen_option = components.world.Random.Range(first, last + 1);

        var option = slot._options[slot._last_chosen_option];
        if (slot._graphic_image is { } image)
            dress(image, option);
        else if (slot._graphic_sprite_renderer is { } view)
            dress(view, option);
    }

    /// <summary>
    /// An orthographic size of 10 gives 0.313 + 0.857, about 1.17.
    /// </summary>
    private void adjust_size_according_to_camera_size() =>
        _size_adjustment = 0.313f + 0.0857339f * components._main_camera.OrthographicSize;

    private void dress(Image image, SpriteAndTransform option)
    {
        image.Sprite = option._sprite;
        image.LocalScale = option._basic_transform.scale;
        image.LocalRotation = new(0, 0, option._basic_transform.angle);
        image.AnchoredPosition = generate_scrollable_position(option).AsVector2();
    }

    private void dress(SpriteView view, SpriteAndTransform option)
    {
        view.Sprite = option._sprite;
        view.LocalScale = option._basic_transform.scale * _size_adjustment;
        view.LocalRotation = new(0, 0, option._basic_transform.angle);
        view.LocalPosition = generate_scrollable_position(option);
        // Without an extension colour the strips are hidden and keep their old tint.
        foreach (var strip in (ReadOnlySpan<SpriteView>)[_extension_down_background, _extension_down_transition])
        {
            strip.Active = option._extension_color is not null;
            strip.Color = option._extension_color ?? strip.Color;
        }

        world_graphic_dressed?.Invoke(view);
    }

    private Vector3 generate_scrollable_position(SpriteAndTransform option)
    {
        if (option._scrollable is not var (x, y, z))
            return option._basic_transform.position;

        var shift = new Vector3(
            generate_scrollable_coordinate(x), generate_scrollable_coordinate(y), generate_scrollable_coordinate(z));
        return (option._basic_transform.position + shift) * _size_adjustment * _size_adjustment;
    }
}
