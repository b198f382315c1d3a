/*
 * Defines the particle styles for the landscape's air and wraps each in an AmbientEffect placed on
 * the screen. The styles start from a common endless base and override what sets them apart.
 * LandscapeScene calls build, passes the effects on to their controller and adds their particle
 * systems to the scene, where they start out inactive.
 */
namespace Tilewright.Game;

/// <summary>What may drift through the landscape's air. It is sparse and slow, so the eye stays on the board.</summary>
public static class AmbientScene
{
    private static readonly ParticleStyle fireflies = endless("glow") with
    {
        Rate = 3,
        Size = new(0.3f, 0.55f),
        Drift = new(0, 0.1f),
        Sway = new(0.5f, 0.35f),
        Twinkle = 0.75f,
        StartColors = [Color.Rgb(0xFFF3A0), Color.Rgb(0xE4FFA8)],
    };

    private static readonly ParticleStyle petals = endless("petal") with
    {
        Rate = 2.4f,
        Size = new(0.18f, 0.3f),
        Drift = new(-0.35f, -0.55f),
        Sway = new(0.35f, 0.1f),
        Spin = new(20, 70),
        Flutter = 0.3f,
        StartColors = [Color.Rgb(0xFFC4D6, 0.9f), Color.Rgb(0xFFE6EC, 0.9f)],
    };

    /// <summary>
    /// Takes its drift, sway, spin and flutter from the petals, so a change there moves the leaves
    /// too. Static fields are initialised in textual order, so this must stay below petals, or it
    /// would copy from null.
    /// </summary>
    private static readonly ParticleStyle leaves = petals with
    {
        Sprite = new("particles/leaf"),
        Rate = 1.6f,
        Size = new(0.26f, 0.38f),
        StartColors = [Color.Rgb(0xFFC15E, 0.9f), Color.Rgb(0xF58F5C, 0.9f), Color.Rgb(0xE8D470, 0.9f)],
    };

    private static readonly ParticleStyle snow = endless("puff") with
    {
        Rate = 8,
        Size = new(0.06f, 0.16f),
        Drift = new(-0.1f, -0.6f),
        Sway = new(0.2f, 0),
        StartColors = [Color.Rgb(0xFFFFFF, 0.8f), Color.Rgb(0xFFFFFF, 0.5f)],
    };

    private static readonly ParticleStyle seeds = endless("seed") with
    {
        Rate = 1.5f,
        Size = new(0.24f, 0.38f),
        Drift = new(-0.35f, 0.22f),
        Sway = new(0.2f, 0.25f),
        StartColors = [Color.Rgb(0xFFFFFF, 0.75f)],
    };

    /// <summary>
    /// Fireflies appear twice: both effects use the same style, but the second turns on the
    /// two-colour random start. Each call makes its own particle system, so the two can run apart.
    /// </summary>
    public static AmbientEffect[] build(Components components)
    {
        return
        [
            over_land(fireflies),
            over_land(fireflies, is_colorful: true),
            over_land(seeds),
            falling(petals),
            falling(leaves),
            falling(snow),
        ];

        // The emission area is half a screen high and set low, whereas falling uses a full
        // screen's height, set a little above the middle. Both are wider than the screen, so
        // particles can also start past its sides.
        AmbientEffect over_land(ParticleStyle style, bool is_colorful = false) => new(components, system(style))
        {
            _emission_screen_portion = new(1.1f, 0.5f, 0),
            _emission_screen_position = new(0.03f, -0.24f, 0),
            _start_color_two_random = is_colorful,
        };

        AmbientEffect falling(ParticleStyle style) => new(components, system(style))
        {
            _emission_screen_portion = new(1.2f, 1, 0),
            _emission_screen_position = new(0.1f, 0.12f, 0),
        };
    }

    private static ParticleSystem system(ParticleStyle style) =>
        new(style) { Active = false, Order = LandscapeScene.ambient_order };

    /// <summary>
    /// Whatever is set here reaches each style above unless that style overrides it; the leaves get
    /// it by way of the petals.
    /// </summary>
    private static ParticleStyle endless(string picture) => new(new Sprite($"particles/{picture}"))
    {
        Duration = float.PositiveInfinity,
        Lifetime = new(7, 11),
        Fade = (0.15f, 0.25f),
    };
}
