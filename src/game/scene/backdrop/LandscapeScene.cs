/*
 * Builds one inactive landscape per Scenery, each a stack of sky and land layers sharing one
 * material, and hands them with the ambient effects to the background controller. For each scenery
 * the land is laid first, from the screen's foot upwards, because the height it reaches decides
 * how far down the sky must hang. build also wires the touch surface and the air to changes of
 * screen size, so components._screen_info must exist before it is called.
 */
namespace Tilewright.Game;

/// <summary>Builds what lies behind everything: the landscapes, the ambient effects and their touch surface.</summary>
public static class LandscapeScene
{
    /// <summary>
    /// These run from back to front. ShufflerScene draws its ornaments and weather with two of
    /// them, so a new value must keep its place between its neighbours.
    /// </summary>
    public const int sky_order = -100;
    public const int land_order = -90;
    public const int ornament_order = -88;
    public const int ambient_order = -85;
    public const int weather_order = -80;
    public const float depth = 40;

    private const float top = ScreenStage.height / 2;
    // The sky is a gradient, and may be as wide as any window needs.
    private const float sky_width = 40;
    private const float strip_height = 5.12f;

    // Every strip is solid this far up from its foot. The one behind ends there, so little is drawn twice.
    public const float solid_share = 0.37f;

    /// <summary>
    /// The last entry is the farthest strip. land_layers takes its distance as the limit below
    /// which a strip may be dealt at random.
    /// </summary>
    private static readonly (float distance, float scale)[] strips_from_near_to_far =
        [(0, 1.25f), (0.3f, 1.08f), (0.52f, 0.95f), (0.72f, 0.85f), (0.9f, 1)];

    public static SceneObject build(Components components)
    {
        var stage = new ScreenStage(components, "Landscapes");
        // ToArray matters: landscape also adds a child to the stage, so a lazy sequence would
        // build the landscapes late, and again each time it was read.
        var animations = Scenery.all.Select(scenery => landscape(scenery, stage)).ToArray();
        var ambient_effects = AmbientScene.build(components);
        var surface = new BoxCollider();

        var ambient = new GameBackgroundAmbientEffects(components, ambient_effects);
        components._game_background_controller = new(new(components, animations), ambient);
        components._game_background_user_input = new(components, surface);
        components._screen_info.size_changed += components._game_background_user_input.update_size;
        // The air fills the window as the land does, however the window or the camera changes.
        components._screen_info.size_changed += ambient.refit;
        components.world.Screen.WindowChanged += ambient.refit;
        return new("Background")
        {
            LocalPosition = new(0, 0, depth),
            Components = { surface, components._game_background_user_input },
            Children = { stage, ambient_effects.Select(effect => effect._particle_system) },
        };
    }

    private static GameBackgroundAnimation landscape(Scenery scenery, SceneObject stage)
    {
        var (land, horizon) = land_layers(scenery);
        // Sky layers come first and land after them, so the list runs from the back to the front.
        SimpleAnimatedLayer[] layers = [.. sky_layers(scenery, horizon), .. land];
        var material = new Material("landscape")
        {
            ["Bright"] = Color.Rgb(scenery.bright),
            ["ImageWidth"] = GameBackgroundAnimation.image_width,
            ReadsTime = true,
            Scrolls = new("Speed", "ImageWidth", Hang: "Aspect"),
        };
        var animation = new GameBackgroundAnimation(layers, material, [.. scenery.land.Select(strip)]);
        stage.Children.Add(new SceneObject(scenery.sky)
        {
            Active = false,
            Components = { animation },
            Children = { layers.Select(layer => layer._layer_sprite_renderer) },
        });
        return animation;
    }

    private static IEnumerable<SimpleAnimatedLayer> sky_layers(Scenery scenery, float horizon)
    {
        // Reaches from the top of the screen down to the horizon, where the farthest strip's solid
        // part ends.
        yield return new(LayerType.sky_background, hung(new($"sky/{scenery.sky}"), top, new(sky_width, top - horizon)));
        if (scenery.has_lights)
        {
            var lights = hung(Sprite.Scenery("sky/lights"), top, new(11.4f, 7));
            yield return new(LayerType.sky_gradient_top, MirroredNeighbour.on_both_sides(lights));
        }

        if (scenery.has_stars)
        {
            yield return drifting("stars", top, height: 6.4f, distance: 0.97f);
            yield return new(LayerType.sky_moon, evening_star());
        }

        // Any orb other than "sun", such as "moon" or "crescent", goes in the moon layer. The
        // evening star shares that layer type, so a starry night has two of them.
        yield return new(scenery.orb == "sun" ? LayerType.sky_sun : LayerType.sky_moon, new()
        {
            Sprite = Sprite.Scenery($"sky/{scenery.orb}"),
            LocalPosition = new(scenery.orb_position, 0),
            Order = sky_order,
        });
        if (!scenery.has_stars)
            yield return drifting("clouds", 6.6f, height: 3.84f, distance: 0.8f);
    }

    /// <summary>Stacks the strips from the bottom of the screen up, and says where the sky must begin.</summary>
    private static (List<SimpleAnimatedLayer> layers, float horizon) land_layers(Scenery scenery)
    {
        List<SimpleAnimatedLayer> layers = [];
        // Starts half a unit below the screen's bottom edge. The scales add up to 5.13, so the
        // horizon ends 5.13 × 5.12 × 0.37 − 0.5, about 9.22 units, above that edge.
        float foot = -top - 0.5f;
        foreach (var (distance, scale) in strips_from_near_to_far)
        {
            var size = new Vector2(GameBackgroundAnimation.image_width, strip_height) * scale;
            var view = hung(strip(scenery.horizon), foot + size.Y, size);
            // Replaces the sky order that hung gives to its views.
            view.Order = land_order;
            // The loop goes from near to far, and inserting at the front turns that round, so the
            // farthest strip comes first. The four nearer strips allow random pictures; the
            // farthest keeps the scenery's horizon.
            layers.Insert(0, new(LayerType.landscape, view)
            {
                _normalized_distance = distance,
                _is_use_random = distance < strips_from_near_to_far[^1].distance,
                _inks = scenery.inks_at(distance),
            });
            // The nearest strip is 5.12 × 1.25 = 6.4 high, so the next one's foot lies 6.4 × 0.37,
            // about 2.37, above its own.
            foot += size.Y * solid_share;
        }

        return (layers, foot);
    }

    /// <summary>
    /// Serves stars and clouds alike, so clouds also carry the sky_stars layer type.
    /// </summary>
    private static SimpleAnimatedLayer drifting(string name, float from, float height, float distance) =>
        new(LayerType.sky_stars, hung(strip(name), from, new(GameBackgroundAnimation.image_width, height)))
        {
            _normalized_distance = distance,
        };

    private static SpriteView evening_star() => new()
    {
        Sprite = new("particles/spark"),
        Size = new(0.3f),
        LocalPosition = new(-4.3f, 4.4f, 0),
        Order = sky_order,
        Components = { new EffectBlinking { _blinking_speed = 50 } },
    };

    /// <summary>
    /// Here from is the picture's top edge, while the position is its centre: clouds hung from 6.6
    /// with a height of 3.84 are centred at 4.68.
    /// </summary>
    private static SpriteView hung(Sprite sprite, float from, Vector2 size) =>
        new() { Sprite = sprite, Size = size, LocalPosition = new(0, from - size.Y / 2, 0), Order = sky_order };

    private static Sprite strip(string name) => Sprite.Scenery($"landscape/{name}", repeats: true);
}
