namespace Tilewright.Engine;

/// <summary>Makes and plays the tweens of one world. <see cref="Motions"/> has the one-line forms.</summary>
public sealed class Tweener
{
    private readonly List<Tween> _playing = [];

    // Shakes draw from a generator of their own, so that they never disturb what a seed deals the game.
    private readonly SeededRandom _jitter = new();

    /// <summary>No tween that has an end is playing.</summary>
    public bool IsAtRest => !_playing.Exists(static tween => tween.IsAlive && float.IsFinite(tween.Length));

    public Sequence Sequence(object? target = null) => new(this, target);

    public Tween To(
        object? target, Func<float> get, Action<float> set, float end, float duration, Ease ease = Ease.OutQuad) =>
        Between(target, get, (from, t) => set(float.Lerp(from, end, t)), duration, ease);

    public Tween To(
        object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration,
        Ease ease = Ease.OutQuad) =>
        Between(target, get, (from, t) => set(Vector3.Lerp(from, end, t)), duration, ease);

    public Tween To(
        object? target, Func<Color> get, Action<Color> set, Color end, float duration, Ease ease = Ease.OutQuad) =>
        Between(target, get, (from, t) => set(Color.Lerp(from, end, t)), duration, ease);

    /// <summary>Goes to <paramref name="end"/> in arcs that rise by <paramref name="power"/>.</summary>
    public Tween Jump(
        object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float power, int jumps, float duration,
        Ease ease = Ease.OutQuad)
    {
        return Between(target, get, Show, duration, ease);

        void Show(Vector3 from, float t)
        {
            float arc = Math.Clamp(t, 0, 1) * jumps % 1;
            set(Vector3.Lerp(from, end, t) + Vector3.UnitY * (4 * power * arc * (1 - arc)));
        }
    }

    /// <summary>Swings an offset out and back <paramref name="vibrato"/> times a second, ever less far.</summary>
    /// <param name="elasticity">How far the back swings go past rest, from 0 to 1.</param>
    /// <param name="add">Takes each change of the offset. The changes sum to nothing, however the tween ends.</param>
    public Tween Punch(
        object? target, Action<Vector3> add, Vector3 punch, float duration, int vibrato, float elasticity,
        Ease ease = Ease.OutQuad) =>
        Swing(target, add, duration, vibrato, ease, (swing, left) => punch * left * (swing % 2 == 0 ? 1 : -elasticity));

    /// <summary>Throws an offset to and fro, <paramref name="vibrato"/> times a second, ever less far.</summary>
    /// <param name="strength">Its reach along each axis.</param>
    /// <param name="randomness">Degrees by which each throw may miss the direction opposite the last.</param>
    public Tween Shake(
        object? target, Action<Vector3> add, Vector3 strength, float duration, int vibrato = 10, float randomness = 90,
        Ease ease = Ease.Linear)
    {
        float heading = _jitter.Range(0f, 360);
        return Swing(target, add, duration, vibrato, ease, (_, left) =>
        {
            heading += 180 + _jitter.Range(-randomness, randomness);
            var (y, x) = float.SinCos(float.DegreesToRadians(heading));
            var (z, flat) = float.SinCos(float.DegreesToRadians(_jitter.Range(-randomness, randomness)));
            return new Vector3(x * flat, y * flat, z) * strength * left;
        });
    }

    /// <summary>Kills the target's tweens. Those that their callbacks start are spared.</summary>
    public void Kill(object target, bool complete = false)
    {
        for (int i = 0, count = _playing.Count; i < count; i++)
        {
            if (_playing[i] is { IsNested: false } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }

    internal Tween Play(Tween tween)
    {
        _playing.Add(tween);
        return tween;
    }

    internal void Advance(float seconds)
    {
        for (int i = 0, count = _playing.Count; i < count; i++)
        {
            var tween = _playing[i];
            if (tween.IsNested || !tween.IsAlive)
                continue;

            try
            {
                if (tween.Target is SceneObject { IsDestroyed: true })
                    tween.Kill();
                else if (!tween.IsPaused)
                    tween.Advance(seconds);
            }
            catch (Exception exception) when (Log.Sink is { } sink)
            {
                tween.Kill();
                sink.Fault(exception);
            }
        }

        _playing.RemoveAll(static tween => tween.IsNested || !tween.IsAlive);
    }

    private Tween Between<T>(object? target, Func<T> get, Action<T, float> show, float duration, Ease ease)
        where T : struct
    {
        T from = default;
        return Play(new CurveTween(target, duration, ease, t => show(from, t)) { Began = () => from = get() });
    }

    /// <param name="peak">The offset at the end of a swing, from its number and the share of swings left.</param>
    private Tween Swing(
        object? target, Action<Vector3> add, float duration, int vibrato, Ease ease, Func<int, float, Vector3> peak)
    {
        int swings = Math.Max(2, (int)(vibrato * duration));
        var path = new Vector3[swings + 1];
        for (int swing = 0; swing < swings - 1; swing++)
            path[swing + 1] = peak(swing, 1 - swing / (float)swings);

        var shown = Vector3.Zero;
        return Play(new CurveTween(target, duration, Ease.Linear, t => Show(Along(t)))
        {
            Released = () => Show(default),
        });

        Vector3 Along(float t)
        {
            int swing = Math.Min((int)(t * swings), swings - 1);
            return Vector3.Lerp(path[swing], path[swing + 1], ease.At(t * swings - swing));
        }

        void Show(Vector3 offset)
        {
            add(offset - shown);
            shown = offset;
        }
    }
}
