using NVorbis;

namespace Tilewright.Desktop;

/// <summary>Decodes an Ogg Vorbis file as it is read.</summary>
internal sealed class VorbisSamples(VorbisReader vorbis) : ISampleReader
{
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

    public int Read(Span<float> samples) => vorbis.ReadSamples(samples);

    public void Seek(long frame) => vorbis.SeekTo(frame);

    public void Dispose() => vorbis.Dispose();
}
