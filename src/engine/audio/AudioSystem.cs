namespace Tilewright.Engine;

/// <summary>The sound sources of one world, and their way to the mixer.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = [];

    /// <summary>Where the sources are heard; with none they play silently.</summary>
    public Mixer? Output { get; set; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    public AudioSource CreateSource()
    {
        _sources.Add(new AudioSource());
        return _sources[^1];
    }

    internal void Advance(float seconds)
    {
        foreach (var source in _sources)
            source.Advance(seconds);
    }

    /// <summary>Hands a frame's changes over together: a sound started and muted at once is not heard.</summary>
    internal void Submit() => Output?.Follow(_sources);

    /// <summary>Holds every sound where it is while the app is paused.</summary>
    internal void Suspend(bool isSuspended) => Output?.IsSuspended = isSuspended;
}
