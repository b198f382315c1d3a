namespace Tilewright.Engine;

/// <summary>Tweens on one timeline. An empty sequence lies still until it is given something to play.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private Tweener? _waitingToJoin;
    private float _lastAppended;

    internal Sequence(Tweener tweener, object? target) : base(target, 0) => _waitingToJoin = tweener;

    /// <summary>Plays the tween after all that is there.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppended = Duration;
        return Join(tween);
    }

    /// <summary>Plays the tween together with the one appended last. Give it its delay and loops first.</summary>
    public Sequence Join(Tween tween)
    {
        tween.IsNested = true;
        _parts.Add((_lastAppended, tween));
        return LastUntil(_lastAppended + tween.Length);
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppended = Duration;
        return LastUntil(Duration + seconds);
    }

    private protected override void Apply(float time)
    {
        for (int i = 0; i < _parts.Count && IsAlive; i++)
            _parts[i].Tween.Seek(time - _parts[i].Start);
    }

    private protected override void Restart() => _parts.ForEach(static part => part.Tween.Rewind());

    private protected override void Release() => _parts.ForEach(static part => part.Tween.Kill());

    private Sequence LastUntil(float time)
    {
        Duration = Math.Max(Duration, time);
        _waitingToJoin?.Play(this);
        _waitingToJoin = null;
        return this;
    }
}
