namespace Tilewright.Engine;

/// <summary>Sums the sources on the device's thread, so a slow frame is never heard.</summary>
public sealed class Mixer(Func<Stream, ISampleReader> decode)
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 1 / (0.25f * SampleRate);

    // The two threads share only the slots, one for each source, and hold the lock just to pass cues over.
    private readonly Lock _handover = new();
    private readonly List<(Cue Cue, Voice? Voice)> _slots = [];

    private readonly ClipLibrary _library = new(decode);
    private readonly List<Voice> _voices = [];
    private readonly float[] _scratch = new float[512 * Channels];
    private readonly ILogSink? _log = Log.Sink;
    private float _limit = 1;

    /// <summary>Holds every voice where it is.</summary>
    internal bool IsSuspended { get; set; }

    /// <summary>Writes the next samples, left and right in turn. Called on the device's thread.</summary>
    public void Mix(Span<float> output)
    {
        TakeCues();
        output.Clear();
        for (int start = 0; start < output.Length; start += _scratch.Length)
            AddVoices(output.Slice(start, Math.Min(_scratch.Length, output.Length - start)));
        Limit(output);
    }

    internal void Follow(List<AudioSource> sources)
    {
        lock (_handover)
        {
            while (_slots.Count < sources.Count)
                _slots.Add(default);
            for (int i = 0; i < sources.Count; i++)
            {
                var voice = _slots[i].Voice;
                sources[i].IsRingingOut = voice is { IsCut: false, IsDone: false } && voice.Cue.Take == sources[i].Take;
                _slots[i] = (sources[i].Cue, voice);
            }
        }
    }

    private void TakeCues()
    {
        lock (_handover)
        {
            for (int i = 0; i < _slots.Count; i++)
            {
                var (cue, voice) = _slots[i];
                _slots[i] = (cue, Direct(voice, cue with { IsSounding = cue.IsSounding && !IsSuspended }));
            }
        }
    }

    private Voice? Direct(Voice? voice, Cue cue)
    {
        if (voice?.Cue.Take == cue.Take)
        {
            voice.Cue = cue;
            return voice;
        }

        voice?.IsCut = true;
        if (cue is not { IsSounding: true, Clip: { } clip })
            return null;

        _voices.Add(new Voice(cue, _library.Open(clip, cue.Start)));
        return _voices[^1];
    }

    private void AddVoices(Span<float> block)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (TryAdd(_voices[i], block))
                continue;
            _voices[i].IsDone = true;
            _voices[i].Close();
            _voices.RemoveAt(i);
        }
    }

    private bool TryAdd(Voice voice, Span<float> block)
    {
        try
        {
            return voice.AddTo(block, _scratch);
        }
        catch (Exception exception)
        {
            // A damaged file may throw anything, and an exception on the device's thread would end the program.
            _log?.Write(LogLevel.Error, $"Cannot play {voice.Cue.Clip?.Name}: {exception.Message}");
            return false;
        }
    }

    // Turns the whole mix down when it would clip, and lets it back up slowly.
    private void Limit(Span<float> output)
    {
        for (int i = 0; i < output.Length; i += Channels)
        {
            float peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            _limit = Math.Min(_limit + RecoveryPerFrame, Ceiling / Math.Max(peak, Ceiling));
            output[i] *= _limit;
            output[i + 1] *= _limit;
        }
    }
}
