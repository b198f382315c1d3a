namespace Tilewright.Engine;

/// <summary>Plays one clip at a time. It keeps time on the game's clock, whether or not anything is heard.</summary>
public sealed class AudioSource
{
    private enum State { Stopped, Playing, Paused }

    private State _state;
    private float _time;
    private float _takeStart;
    private int _take;

    // A clip that ran out on the game's clock still rings out on the device, which is a little behind.
    private bool _isSounding;

    internal AudioSource() { }

    /// <summary>Giving the source a clip, or none, stops it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>A muted source goes on playing without being heard.</summary>
    public bool Mute { get; set; }

    /// <summary>
    /// Until the clip is heard to its end: a device that started late, or runs slow, is behind the game's clock, and
    /// what ran out on the clock still plays there.
    /// </summary>
    public bool IsPlaying => _state == State.Playing || (_isSounding && IsRingingOut);

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _takeStart = Math.Max(value, 0);
            _take++;
        }
    }

    /// <summary>Told by the mixer at the end of every frame: the device has yet to play the end of this take.</summary>
    internal bool IsRingingOut { get; set; }

    internal int Take => _take;

    internal Cue Cue => new(Clip, _take, _takeStart, _isSounding, Loop, Mute || float.IsNaN(Volume) ? 0 : Volume);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Time = 0;
        Enter(Clip is { Length: > 0 } ? State.Playing : State.Stopped);
    }

    public void Pause() => Enter(_state == State.Stopped ? State.Stopped : State.Paused);

    public void UnPause()
    {
        if (_state == State.Paused)
            Enter(State.Playing);
    }

    public void Stop()
    {
        Time = 0;
        Enter(State.Stopped);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || (_time += seconds) < Clip!.Length)
            return;

        if (Loop)
            _time %= Clip.Length;
        else
            (_state, _time) = (State.Stopped, 0);
    }

    private void Enter(State state) => (_state, _isSounding) = (state, state == State.Playing);
}
