namespace Tilewright.Engine;

/// <summary>A setting that each particle draws for itself, between two ends.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);
}

/// <summary>Where in an emitter its particles appear.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere in a box as large as the shape's scale.</summary>
    Box,

    /// <summary>On the four upright sides of that box.</summary>
    Frame,

    /// <summary>Anywhere in a ball whose radii are the shape's scale.</summary>
    Ball,
}

/// <summary>How a <see cref="ParticleSystem"/> emits, moves and draws, in world units and seconds.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>Particles emitted at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>An endless system starts as if it had been running all along; any other destroys itself.</summary>
    public float Duration { get; init; }

    public Between Lifetime { get; init; } = 1;

    public EmitterShape Shape { get; init; }

    public Vector3 ShapeScale { get; init; } = Vector3.One;

    public Vector3 ShapePosition { get; init; }

    /// <summary>How far towards the middle of the shape a particle starts: 0 at its place, 1 at the middle.</summary>
    public float Gathered { get; init; }

    /// <summary>The outward speed at the start, in distances from the middle of the shape each second.</summary>
    public Between Throw { get; init; }

    /// <summary>The velocity that particles settle to, each between a half and one and a half of it.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>How quickly a throw gives way to the drift, per second.</summary>
    public float Drag { get; init; } = 4;

    /// <summary>How far a particle wanders to either side of its path.</summary>
    public Vector2 Sway { get; init; }

    public Between Size { get; init; } = 1;

    /// <summary>The share of its size that a particle has at the end of its life.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>Degrees a second, either way round. A particle that does not spin stays upright.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns a second about its own long axis, as a leaf does.</summary>
    public float Flutter { get; init; }

    /// <summary>The share of its opacity that comes and goes.</summary>
    public float Twinkle { get; init; }

    /// <summary>The shares of its life in which a particle appears and in which it vanishes.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.5f);

    /// <summary>Each particle takes one of these.</summary>
    public Color[] StartColors { get; init; } = [Color.White];

    /// <summary>Each particle takes a colour between the first and the last of those instead.</summary>
    public bool BlendsColors { get; init; }

    /// <summary>Multiplies size, drift and sway, for effects that keep their look whatever the camera's size.</summary>
    public float Zoom { get; init; } = 1;
}
