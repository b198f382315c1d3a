namespace Tilewright.Engine;

/// <summary>What a source asks of the mixer. Each play, stop or jump is a new take.</summary>
internal readonly record struct Cue(AudioClip? Clip, int Take, float Start, bool IsSounding, bool Loop, float Gain);

/// <summary>One take as the device hears it. Its gain glides, so that no cut, pause or slider makes a click.</summary>
internal sealed class Voice(Cue cue, Task<ISampleReader> opening)
{
    private const float GlidePerFrame = 1 / (0.008f * Mixer.SampleRate);

    // A clip's own attack is kept; a loop has none, and neither has the middle of a clip.
    private float _gain = cue.Loop || cue.Start > 0 ? 0 : cue.Gain;

    private volatile bool _isDone;

    public Cue Cue { get; set; } = cue;

    /// <summary>Its source has moved on: it fades out and ends.</summary>
    public bool IsCut { get; set; }

    /// <summary>Its last sample has gone to the device. Set on the device's thread, read on the game's.</summary>
    public bool IsDone { get => _isDone; set => _isDone = value; }

    /// <summary>Adds the next samples to <paramref name="mix"/>; false once there will be no more.</summary>
    public bool AddTo(Span<float> mix, Span<float> scratch)
    {
        bool isHeld = IsCut || !Cue.IsSounding;
        if (!opening.IsCompleted)
        {
            _gain = isHeld ? 0 : Math.Min(_gain, Cue.Gain);
            return true;
        }

        var reader = opening.GetAwaiter().GetResult();
        if (isHeld && _gain == 0)
            return !IsCut;

        int count = Fill(reader, scratch[..mix.Length]);
        float target = isHeld ? 0 : Cue.Gain;
        for (int i = 0; i < count; i += Mixer.Channels)
        {
            _gain += Math.Clamp(target - _gain, -GlidePerFrame, GlidePerFrame);
            mix[i] += scratch[i] * _gain;
            mix[i + 1] += scratch[i + 1] * _gain;
        }
        return count == mix.Length;
    }

    public void Close()
    {
        if (opening.IsCompletedSuccessfully)
            opening.Result.Dispose();
    }

    private int Fill(ISampleReader reader, Span<float> samples)
    {
        int filled = 0;
        while (filled < samples.Length)
        {
            int count = reader.Read(samples[filled..]);
            if (count == 0 && Cue.Loop)
            {
                reader.Seek(0);
                count = reader.Read(samples[filled..]);
            }
            if (count == 0)
                break;
            filled += count;
        }
        return filled;
    }
}
