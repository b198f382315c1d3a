/*
 * Plays effects in a TestWorld and looks at the scene after set amounts of game time. The
 * constructor builds the particle effects, which then answer to events published on the world's
 * Messenger, while the blinkers and the scrolled background are components that the tests attach
 * themselves. Frame and Wait move time on, so a check between two waits sees the state at that
 * moment.
 */
namespace Tilewright.Tests;

public class EffectTests
{
    private readonly TestWorld _test = new();
    private readonly VFX _effects;

    public EffectTests()
    {
        _effects = EffectsScene.create(new(_test.World));
        _test.World.Root.Children.Add(_effects.Owner);
        _effects.init();
    }

    /// <summary>
    /// Searched anew at each use, so an effect that has freed itself is gone from the next result.
    /// </summary>
    private ParticleSystem[] Playing => [.. _effects.Owner.FindAll<ParticleSystem>()];

    [Fact]
    public void each_position_of_an_event_gets_the_same_effect_in_front_of_it_which_soon_frees_itself()
    {
        List<Vector3> places = [new(1, 2, 0), new(3, 4, 0), new(5, 6, -1)];
        _test.World.Messenger.Publish(new EventTileDestroy(places, duration: 0));
        Assert.Equal(places.Select(place => place with { Z = place.Z - 2 }), Playing.Select(system => system.Position));
        Assert.Single(Playing.Select(system => system.Style).Distinct());

        _test.World.Messenger.Publish(new EventTileTouched(places));
        _test.World.Messenger.Publish(new EventTileEndMoving(places));
        _test.Frame();
        // Three events with three places each, and particles in all nine after one frame.
        Assert.Equal(9, Playing.Count(system => system.Count > 0));

        _test.Wait(0.7f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void confetti_spans_the_screen_and_lasts_as_long_as_the_win_message()
    {
        _test.World.Camera.OrthographicSize = 16;
        _test.World.Messenger.Publish(new EventWin([new(0, 0, -3)], duration: 3));

        // The two waits end at 2.9 and 3.1 seconds, on either side of the 3 that the event gives
        // as its duration.
        _test.Wait(2.9f);
        Assert.Equal(new(9, 1, 16), Assert.Single(Playing).Style.ShapeScale);
        _test.Wait(0.2f);
        Assert.Empty(Playing);
    }

    /// <summary>
    /// EffectBlinkingImage climbs by 1 a second and starts again from 0, so 1.1 seconds give 0.1.
    /// EffectBlinking falls: 1 is 0.3 after 0.7 seconds, and by 0.8 it has jumped up a whole 1,
    /// from 0.2 to 1.2. With a minimum of 128 the text goes from 0.5 to 1, drops to about 128 / 255
    /// and climbs 0.1 more, to 0.6; a minimum of 300 holds it at 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(EffectBlinkingImage), null, 0, 0.9f, 0.9f)]
    [InlineData(nameof(EffectBlinkingImage), null, 0, 1.1f, 0.1f)]
    [InlineData(nameof(EffectBlinking), null, 1, 0.7f, 0.3f)]
    [InlineData(nameof(EffectBlinking), null, 1, 0.8f, 1.2f)]
    [InlineData(nameof(EffectBlinkingText), null, 0, 0.1f, 0.1f)]
    [InlineData(nameof(EffectBlinkingText), 128f, 0.5f, 0.6f, 0.6f)]
    [InlineData(nameof(EffectBlinkingText), 300f, 0.5f, 0.6f, 1)]
    public void opacity_follows_a_sawtooth(string kind, float? minimum, float from, float seconds, float expected)
    {
        AlphaBlinker[] blinkers = [new EffectBlinking(), new EffectBlinkingImage(), new EffectBlinkingText()];
        var blinker = blinkers.Single(candidate => candidate.GetType().Name == kind);
        if (minimum is not null)
            blinker.minimum_value = minimum.Value;
        var view = _test.World.Root.Children.Add(new SpriteView { Alpha = from, Components = { blinker } });

        _test.Wait(seconds);
        Assert.Equal(expected, view.Alpha, 0.01f);
    }

    [Fact]
    public void colour_blinkers_bounce_until_switched_off_and_leave_shared_materials_alone()
    {
        var shared = new Material("any");
        var (pale, tint) = (new EffectBlinkingColor { _s_min = 0.5f }, new EffectItemBlinkingColor());
        var sprite = _test.World.Root.Children.Add(new SpriteView { Components = { pale } });
        var solid = _test.World.Root.Children.Add(new MeshView { Materials = [shared], Components = { tint } });

        Switch(true);
        _test.Wait(0.7f);
        // Switching on what is already on must not start the bounce again: saturation has gone
        // from 1 down to 0.5 and back up to 0.7, and a restart would show 1.
        Switch(true);
        Assert.Equal(0.7f, sprite.Color.ToHsv().Saturation, 0.03f);
        Assert.Equal(0.3f, solid.Materials[0]!["_Tint"].Color.A, 0.03f);
        Assert.Equal(MaterialValue.None, shared["_Tint"]);

        Switch(false);
        // The wait gives a blinker that was still running time to move away from the resting
        // values.
        _test.Wait(0.2f);
        Assert.Equal((Color.Red, 0), (sprite.Color, solid.Materials[0]!["_Tint"].Color.A));

        void Switch(bool on)
        {
            pale.set_blinking_state(on, Color.Red);
            tint.set_blinking_state(on, Color.Red);
        }
    }

    [Fact]
    public void scrolled_pictures_stay_two_to_a_layer_and_edge_to_edge()
    {
        var layers = Enumerable.Range(0, 3).Select(_ => new ScrolledLayer(() => new(), new())).ToArray();
        var animation = new BackgroundAnimation(layers[0], layers[1], layers[2]);
        _test.World.Root.Children.Add(
            new SceneObject { Components = { animation }, Children = { layers.Select(layer => layer.layer) } });

        // These are 10,500 frames, or 700 seconds, in which small errors of position have time to
        // add up.
        for (int frame = 0; frame < 700 * 15; frame++)
            _test.Frame(TimeSpan.FromSeconds(1 / 15.0));

        foreach (var pictures in layers.Select(layer => layer.layer.Children))
        {
            Assert.Equal(2, pictures.Count);
            // The difference is signed: the first picture must also be the right-hand one.
            Assert.Equal(2048, pictures[0].Position.X - pictures[1].Position.X, 0.5f);
        }
    }
}
