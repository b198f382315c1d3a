using NVorbis;

namespace Tilewright.Desktop;

/// <summary>Decodes an Ogg Vorbis file as it is read.</summary>
internal sealed class VorbisSamples(VorbisReader vorbis) : ISampleReader
{
    // The decoder sometimes hands out the padding of the last packet, which would be a gap in a loop.
    private readonly long _length = vorbis.TotalSamples * Mixer.Channels;
    private long _next;

    /// <summary>Takes the file over, and closes it when disposed.</summary>
    public static ISampleReader Open(Stream file)
    {
        try
        {
            var vorbis = new VorbisReader(file, closeOnDispose: true);
            return vorbis is { SampleRate: Mixer.SampleRate, Channels: Mixer.Channels }
                ? new VorbisSamples(vorbis)
                : throw new InvalidDataException($"not stereo at {Mixer.SampleRate} Hz");
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public int Read(Span<float> samples)
    {
        int count = _next < _length ? vorbis.ReadSamples(samples[..(int)Math.Min(samples.Length, _length - _next)]) : 0;
        _next += count;
        return count;
    }

    public void Seek(long frame)
    {
        _next = frame * Mixer.Channels;
        if (_next < _length)
            vorbis.SeekTo(frame);
    }

    public void Dispose() => vorbis.Dispose();
}
