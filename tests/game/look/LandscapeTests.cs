/*
 * Tests the moving landscape behind the game: how drags and double taps change its speed, how it
 * fills windows of other shapes, and how its ambient particles and strip pictures behave. The
 * constructor builds the landscape scene into a headless world, and the tests then steer it
 * through simulated touches or through its controllers. They judge the result from speeds, shader
 * values, pixels or collected quads. Time moves as the tests wait, tap or step a frame, so the
 * order of these calls is part of each test.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

public class LandscapeTests
{
    /// <summary>
    /// Half of 1080 by 1920, the units in which touches are given here.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestWorld _test = new();
    private readonly Components _components;

    public LandscapeTests()
    {
        _components = new(_test.World);
        _test.World.Root.Children.Add(LandscapeScene.build(_components));
        _components._screen_info.screen_size_init();
        _components._game_background_controller.init();
    }

    private GameBackgroundAnimationController Animations =>
        _components._game_background_controller._game_background_animation_controller;

    private float Speed => Animations._animation_speed_normalized_momentary;

    /// <summary>
    /// Looked up anew on each read, since a refresh may put another landscape in charge; keep a
    /// copy to compare two moments.
    /// </summary>
    private Material NearestLayer =>
        Animations._animation_current_control!._moving_layers[^1]._layer_sprite_renderer.Material!;

    /// <summary>
    /// A drag of 0.1 screens is 108 units and raises the speed; -0.4 goes left and lowers 1 to
    /// 0.96. At 0.004, or 4.32 units, the speed of 2 stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, 1.0025f)]
    [InlineData(1, -0.4f, 0.96f)]
    [InlineData(2, 0.1f, 2.05f)]
    [InlineData(2, 0.004f, 2)]
    public void a_drag_changes_the_speed_and_the_next_landscape_keeps_it(float kept, float screens, float expected)
    {
        // The speed must be set before it is saved, so that the drag starts from the kept value.
        Animations.animation_speed_update_exact(kept);
        Animations.animation_speed_save_current();

        _test.Drag(Middle, Middle + new Vector2(screens * 1080, 0), steps: 1, restSeconds: 0.3f);
        Assert.Equal(expected, Speed, 4);

        // After the refresh the speed is asked of the current landscape's own control, which shows
        // that the speed was handed on.
        _components._game_background_controller.refresh();
        Assert.Equal(expected, Animations._animation_current_control!.animation_speed_update(0), 4);
    }

    [Fact]
    public void double_taps_stop_and_turn_the_landscape_without_a_jump()
    {
        // A layer's position is its offset plus time times speed, so at a late time a change of
        // speed without a matching offset would show as a large jump.
        _test.Wait(20);
        // From a speed of 1, every second double tap stops the landscape, and the ones between
        // start it in alternating directions.
        foreach (float expected in (float[])[0, 1, 0, -1, 0])
        {
            // This tap also comes a second after the last round's second tap, yet must not pair
            // with it, or the expected order would slip.
            TapAfter(1);
            // Copied because the second tap changes the layer's values, and the old ones are
            // needed for comparison.
            var before = new Material(NearestLayer);
            TapAfter(1);

            Assert.Equal(expected, Speed);
            Assert.Equal(expected, Math.Sign(NearestLayer["Speed"].Number));
            // Both positions are taken at the same moment. The picture repeats, so they may differ
            // by whole widths; the remainder is signed around the nearest multiple, so a hair
            // below a full width counts as nearly 0.
            double scrolled = Scrolled(NearestLayer) - Scrolled(before);
            Assert.Equal(0, Math.IEEERemainder(scrolled, GameBackgroundAnimation.image_width), 0.002);
        }

        double Scrolled(Material layer) => layer["_Offset"].Number + _test.World.Time * layer["Speed"].Number;
    }

    [Fact]
    public void slow_taps_and_taps_on_a_control_are_no_double_tap()
    {
        TapAfter(0);
        TapAfter(2);
        var control = _test.World.Canvas.Children.Add(new Widget { SizeDelta = new(200), BlocksPointer = true });
        // Soon enough after the last tap to make a pair, but the control takes it, so the speed
        // stays 1.
        TapAfter(0.2f);
        Assert.Equal(1, Speed);

        control.Destroy();
        // About 0.4 seconds after the last tap that reached the landscape, which is close enough
        // for a pair.
        TapAfter(0.2f);
        Assert.Equal(0, Speed);
    }

    [Fact]
    public void refreshing_leaves_one_landscape_and_one_ambient_effect()
    {
        for (int level = 0; level < 30; level++)
        {
            _test.Frame();
            // The counts below are taken without another frame, so the previous landscape and its
            // particles must be gone when this call returns.
            _components._game_background_controller.refresh();
            Assert.Single(_test.World.Root.FindAll<GameBackgroundAnimation>(), animation => animation.IsLive);
            Assert.Single(_test.World.Root.FindAll<ParticleSystem>(), system => system.Count > 0);
        }
    }

    /// <summary>
    /// Behind the landscape lies magenta, and where nothing is drawn a window shows its own black. The screen keeps
    /// its shape in the middle of the window, as a green square in its corner shows.
    /// </summary>
    [Theory]
    [InlineData(135, 240)]
    [InlineData(225, 150)]
    [InlineData(100, 250)]
    public void every_landscape_fills_the_window_whatever_the_camera(int width, int height)
    {
        // Stops the current landscape, so that in the loop each one is seen alone.
        Animations.animation_stop();
        var magenta = new Color(1, 0, 1);
        _test.World.Root.Children.Add(new Image { SizeDelta = new(500), Color = magenta, Order = -200 });
        var corner = Place.At(0, 0, 100, 100) with { Pivot = Vector2.Zero };
        _test.World.Canvas.Children.Add(new Image { Color = new(0, 1, 0), Place = corner });
        _test.World.Screen.FitWindow(width, height);
        var screen = Viewport.Within(width, height);
        foreach (var (index, animation) in Animations._background_animations.Index())
        {
            // Gives each landscape a larger world size than the one before: 4, 10, 16 and so on.
            _components._screen_info.adjust_screen_size_by_world_object_size_and_reserved_for_ui(
                new(4 + index * 6), default);
            animation.animation_start(1);
            var shot = Screenshot.Of(_test.World, width, height: height);
            animation.animation_stop();

            // A grid of 25 columns and 50 rows that includes the window's outermost pixels: at a
            // width of 135, column 24 falls on pixel 134.
            var points = Enumerable.Range(0, 25 * 50).Select(i => shot.Pixel(
                i % 25 * (width - 1) / 24, i / 25 * (height - 1) / 49));
            Assert.DoesNotContain(points, color => color is { R: > 0.8f, G: < 0.2f, B: > 0.8f });
            Assert.DoesNotContain(points, color => color.Hex == "0A0D1A");
            // The square takes 100 of 1080 units, under a tenth of the screen's width, so one
            // pixel in is green and a fifth of the way across is not. Pixel rows count from the
            // top, hence the subtraction from the height.
            Assert.Equal("00FF00", shot.Pixel(screen.X + 1, height - screen.Y - 2).Hex);
            Assert.NotEqual("00FF00", shot.Pixel(screen.X + screen.Width / 5, height - screen.Y - 2).Hex);
        }
    }

    /// <summary>
    /// In a window made twice as wide, the outer halves of the sides beside the screen hold particles nearly as thickly
    /// as the screen's middle does.
    /// </summary>
    [Fact]
    public void the_ambient_particles_fill_a_window_made_wider_from_the_resize_on()
    {
        var ambient = _components._game_background_controller._game_background_ambient_effects;
        var picture = new DrawList(_test.World);
        // Summed over twelve landscapes, so that chance in one of them weighs little.
        var (left, middle, right) = (0, 0, 0);
        for (int landscape = 0; landscape < 12; landscape++)
        {
            _test.World.Screen.FitWindow(1080, 1920);
            // The effect must begin in the narrow window; one frame after the widening the sides
            // must already be filled.
            _components._game_background_controller.refresh();
            _test.Frame();
            _test.World.Screen.FitWindow(2 * 1080, 1920);
            _test.Frame();

            picture.Collect();
            var texture = ambient._current_ambient_effect!._particle_system.Style.Sprite.Texture;
            foreach (var run in picture.Quads.Runs)
            {
                if (run.Texture != texture)
                    continue;
                for (int quad = run.First; quad < run.First + run.Count; quad++)
                {
                    var corners = picture.Quads.Vertices.Slice(quad * 4, 4);
                    // Corners 0 and 2 lie opposite each other, so their midpoint is the particle's
                    // centre. The screen covers 0 to 1080, and the wider window reaches from -540
                    // to 1620.
                    float x = _test.World.Camera.WorldToScreen((corners[0].Position + corners[2].Position) / 2).X;
                    left += x is > -540 and < -270 ? 1 : 0;
                    middle += x is > 0 and < 1080 ? 1 : 0;
                    right += x is > 1350 and < 1620 ? 1 : 0;
                }
            }
        }

        Assert.True(middle > 50, $"Only {middle} particles were seen.");
        // Compares particles per unit of width, and each side needs a third of the middle's
        // density: with 120 in the middle, 10 on a side are enough.
        Assert.All([left, right], side => Assert.InRange(side / 270f, middle / 1080f / 3, float.MaxValue));
    }

    [Fact]
    public void every_strip_of_land_is_solid_at_its_foot_and_joins_itself()
    {
        foreach (string name in Scenery.all.SelectMany(scenery => scenery.land.Append(scenery.horizon)).Distinct())
        {
            var strip = Bitmap.Load(Repository.Content, $"sprites/landscape/{name}.png");
            // The first row that must be opaque all the way across, held to the last row for a low
            // picture.
            int solid = Math.Min((int)(strip.Width / 4 * (1 - LandscapeScene.solid_share)) + 1, strip.Height - 1);
            Assert.True(Enumerable.Range(0, strip.Width).All(x => Alpha(x, solid) == 255), $"{name} has a gap.");

            // Step(0) compares the first column with the last, where the strip meets itself. It
            // may be twice the larger neighbouring step, plus one fully opaque pixel.
            Assert.True(Step(0) <= 2 * Math.Max(Step(-1), Step(1)) + 255, $"{name} has a seam.");

            int Step(int x) => Enumerable.Range(0, strip.Height).Sum(y => Math.Abs(Alpha(x, y) - Alpha(x - 1, y)));

            // Wraps the column, so that -1 reads the last one, and takes the fourth byte of the
            // pixel.
            int Alpha(int x, int y) => strip.Pixels[(y * strip.Width + (x + strip.Width) % strip.Width) * 4 + 3];
        }
    }

    private void TapAfter(float seconds)
    {
        _test.Wait(seconds);
        _test.Tap(Middle);
        _test.Frame();
    }
}
