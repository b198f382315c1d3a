using System.Runtime.InteropServices;

namespace Tilewright.Engine;

/// <summary>
/// Emits small pictures, starting afresh whenever it becomes active. The object's rotation turns the emitter's
/// shape only: particles always face the camera, and fall the same way.
/// </summary>
public sealed class ParticleSystem(ParticleStyle style) : Visual, IUpdate
{
    // Its own, so that the number of frames played never changes what the shared generator deals.
    private readonly SeededRandom _random = new();
    private readonly List<Particle> _particles = [];
    private double _time;
    private double _nextEmission;
    private int _runs;

    /// <summary>Set it while the system is inactive.</summary>
    public ParticleStyle Style { get; set; } = style;

    public int Count => _particles.Count;

    /// <summary>
    /// Takes a style whose emitter has another box or zoom, and carries each live particle to the same place in the
    /// new box, at the new zoom, as if the system had always had that style. The box is stretched along the world's
    /// axes.
    /// </summary>
    public void Refit(ParticleStyle style)
    {
        var (old, matrix) = (Style, WorldMatrix);
        Style = style;
        var was = Vector2.Abs(Vector3.TransformNormal(old.ShapeScale, matrix).AsVector2());
        var now = Vector2.Abs(Vector3.TransformNormal(style.ShapeScale, matrix).AsVector2());
        // A box that is flat one way has nothing to stretch that way.
        var stretch = new Vector2(was.X > 0 ? now.X / was.X : 1, was.Y > 0 ? now.Y / was.Y : 1);
        var from = Vector3.TransformNormal(old.ShapePosition, matrix).AsVector2();
        var to = Vector3.TransformNormal(style.ShapePosition, matrix).AsVector2();
        float zoom = old.Zoom == 0 ? 1 : style.Zoom / old.Zoom;

        var particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref var particle in particles)
        {
            particle = particle with
            {
                Start = to + (particle.Start - from) * stretch,
                Throw = particle.Throw * stretch,
                Size = particle.Size * zoom,
            };
        }
    }

    public void Update()
    {
        Advance(World.DeltaTime);
        if (Count == 0 && _nextEmission >= Style.Duration)
            Destroy();
    }

    protected override void OnActiveChanged(bool active)
    {
        _particles.Clear();
        if (!active)
            return;

        _random.Seed(InstanceId + (_runs++ << 20));
        _particles.EnsureCapacity(Style.Burst + (int)(Style.Rate * Style.Lifetime.Max) + 2);
        _time = 0;
        _nextEmission = Style.Rate > 0 ? 0 : double.PositiveInfinity;
        for (int i = 0; i < Style.Burst; i++)
            Emit(0);
        if (float.IsInfinity(Style.Duration))
            Advance(Style.Lifetime.Max);
    }

    protected internal override void Paint(QuadBatch quads)
    {
        quads.Use(Material, Style.Sprite.Texture);
        var origin = Position;
        foreach (var particle in _particles)
        {
            float age = (float)(_time - particle.Birth);
            float life = age / particle.Lifetime;
            float beat = (particle.Phase + age * particle.Tempo) * MathF.Tau;
            float size = particle.Size * float.Lerp(1, Style.EndSize, life);
            float facing = Style.Flutter > 0 ? 0.2f + 0.8f * MathF.Abs(MathF.Cos(beat * Style.Flutter)) : 1;
            float degrees = particle.Spin * (age + particle.Phase);

            var transform = Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees));
            transform.Translation = origin + new Vector3(PlaceOf(particle, age, beat), 0);
            quads.Transform = transform;
            quads.Add(
                Rect.Around(Vector2.Zero, new(size, size * facing)),
                Style.Sprite.Region,
                Color * particle.Color with { A = particle.Color.A * OpacityAt(life, beat) });
        }
    }

    private Vector2 PlaceOf(in Particle particle, float age, float beat)
    {
        float coasted = (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag;
        var sway = Style.Sway * new Vector2(MathF.Sin(beat * 0.23f), MathF.Cos(beat * 0.17f)) * Math.Min(age, 1);
        return particle.Start + particle.Throw * coasted
            + (Style.Drift * particle.Tempo * (age - coasted) + sway) * Style.Zoom;
    }

    private float OpacityAt(float life, float beat)
    {
        float appeared = life < Style.Fade.In ? life / Style.Fade.In : 1;
        float left = 1 - life < Style.Fade.Out ? (1 - life) / Style.Fade.Out : 1;
        return appeared * left * (1 - Style.Twinkle * (0.5f + 0.5f * MathF.Sin(beat * 0.4f)));
    }

    private void Advance(float seconds)
    {
        _time += seconds;
        for (int i = Count - 1; i >= 0; i--)
        {
            if (_time - _particles[i].Birth >= _particles[i].Lifetime)
                _particles.RemoveAt(i);
        }

        for (; _nextEmission < Math.Min(_time, Style.Duration); _nextEmission += 1 / Style.Rate)
            Emit(_nextEmission);
    }

    private void Emit(double birth)
    {
        float lifetime = Draw(Style.Lifetime);
        if (_time - birth >= lifetime)
            return;

        var place = Vector3.TransformNormal(DrawPlace() * Style.ShapeScale, WorldMatrix).AsVector2();
        var middle = Vector3.TransformNormal(Style.ShapePosition, WorldMatrix).AsVector2();
        var color = _random.Pick(Style.StartColors);
        _particles.Add(new(
            birth,
            lifetime,
            Start: middle + place * (1 - Style.Gathered),
            Throw: place * Draw(Style.Throw),
            Size: Draw(Style.Size) * Style.Zoom,
            Spin: Draw(Style.Spin) * DrawSign(),
            Color: Style.BlendsColors ? Color.Lerp(Style.StartColors[0], Style.StartColors[^1], _random.Value) : color,
            Phase: _random.Range(0f, 40f),
            Tempo: _random.Range(0.5f, 1.5f)));
    }

    private Vector3 DrawPlace()
    {
        var point = new Vector3(_random.Value, _random.Value, _random.Value) - new Vector3(0.5f);
        return Style.Shape switch
        {
            EmitterShape.Frame when _random.Value < 0.5f => point with { X = DrawSign() / 2 },
            EmitterShape.Frame => point with { Y = DrawSign() / 2 },
            EmitterShape.Ball => point.Length() <= 0.5f ? point * 2 : DrawPlace(),
            _ => point,
        };
    }

    private float Draw(Between range) => _random.Range(range.Min, range.Max);

    private float DrawSign() => _random.Range(0, 2) * 2 - 1;

    /// <summary>What a particle is born with. All else follows from its age, whatever the frame rate.</summary>
    private readonly record struct Particle(
        double Birth, float Lifetime, Vector2 Start, Vector2 Throw, float Size, float Spin, Color Color, float Phase,
        float Tempo);
}
