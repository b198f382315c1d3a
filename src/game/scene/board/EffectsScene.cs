/*
 * Describes the particle styles of board events and gathers them into one VFX component. Base
 * styles are static fields, and variants are copies made by with expressions that replace only the
 * values named. A kind may stand in the list more than once, so a single event can have a plain
 * and a star version. Static fields are initialised from top to bottom, so the colour arrays must
 * stay above the styles that use them, and sparks above dust.
 */
namespace Tilewright.Game;

/// <summary>The particles of board events. They keep to a tile's edges, so that its face stays readable.</summary>
public static class EffectsScene
{
    private static readonly Color[] starlight = [Color.Rgb(0xFFFFFF), Color.Rgb(0xFFF0B0), Color.Rgb(0xFFD45E)];

    private static readonly Color[] festive =
    [
        Color.Rgb(0x5FEBD6), Color.Rgb(0xFFD45E), Color.Rgb(0xFF8577), Color.Rgb(0xB597FF), Color.Rgb(0x9BE56E),
        Color.Rgb(0xF6F3EC),
    ];

    private static readonly ParticleStyle sparks = new(new Sprite("particles/spark"))
    {
        Burst = 10,
        Lifetime = new(0.25f, 0.42f),
        Shape = EmitterShape.Frame,
        ShapeScale = new(1.5f, 1.5f, 0),
        Throw = new(2, 5),
        Drag = 7,
        Size = new(0.36f, 0.62f),
        EndSize = 0.2f,
        Spin = new(30, 160),
        StartColors = starlight,
    };

    /// <summary>
    /// Whatever is not named here comes from sparks: the lifetime of 0.25 to 0.42, the frame shape,
    /// the drag of 7 and the spin. A change to those in sparks changes the dust too.
    /// </summary>
    private static readonly ParticleStyle dust = sparks with
    {
        Sprite = new("particles/puff"),
        Burst = 14,
        ShapeScale = new(1.7f, 1.7f, 0),
        Throw = new(1, 2.2f),
        Size = new(0.2f, 0.38f),
        EndSize = 0.3f,
        Fade = (0, 0.4f),
        StartColors = [Color.Rgb(0xFFF6E0, 0.8f)],
    };

    /// <summary>
    /// Built from nothing rather than from sparks, so Shape stays at the default of ParticleStyle.
    /// </summary>
    private static readonly ParticleStyle chips = new(new Sprite("particles/chip"))
    {
        Burst = 14,
        Lifetime = new(0.4f, 0.65f),
        ShapeScale = new(1.3f, 1.3f, 0),
        Throw = new(6, 11),
        Drift = new(0, -3),
        Drag = 5,
        Size = new(0.25f, 0.5f),
        EndSize = 0.3f,
        Spin = new(120, 420),
        Fade = (0, 0.3f),
        StartColors = festive,
    };

    // One burst and no stream, so that it is over when the next board appears.
    private static readonly ParticleStyle confetti = new(new Sprite("particles/slip"))
    {
        Burst = 160,
        Lifetime = 2,
        Shape = EmitterShape.Ball,
        Gathered = 0.9f,
        Throw = new(3.6f, 5.6f),
        Drift = new(0, -3.4f),
        Sway = new(0.4f, 0),
        Size = new(0.28f, 0.46f),
        Spin = new(60, 260),
        Flutter = 0.9f,
        Fade = (0.02f, 0.25f),
        StartColors = festive,
    };

    /// <summary>The effects, on an object of their own that the caller puts into the world.</summary>
    public static VFX create(Components components)
    {
        var star = new Sprite("particles/star");
        // Add hands back the component it was given, so the result is the VFX and not its object;
        // the caller reaches the object through it.
        return new SceneObject("Effects").Components.Add(new VFX(components,
        [
            new(VFXExternal.Explosion, sparks),
            new(VFXExternal.Explosion, sparks with { Sprite = star, Burst = 8, Size = new(0.28f, 0.44f) }),
            new(VFXExternal.Smoke, dust),
            new(VFXExternal.Destroy, chips),
            new(VFXExternal.Destroy, chips with { Sprite = star, StartColors = starlight }),
            over_the_screen(confetti),
            over_the_screen(confetti with { Sprite = star, Burst = 110, Flutter = 0.4f }),
        ]));
    }

    /// <summary>
    /// Both confetti entries need the same turn and screen matching, so they are set here once.
    /// Their bursts are 160 slips and 110 stars.
    /// </summary>
    private static VFXExternalData over_the_screen(ParticleStyle style) =>
        new(VFXExternal.Confetti, style) { _default_rotation = new(-90, 0, 0), _match_to_screen = true };
}
