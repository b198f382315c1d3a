namespace Tilewright.Tests;

/// <summary>A sound of one level throughout, in place of a decoded file.</summary>
public sealed class Steady(float level, int frames) : ISampleReader
{
    private long _left = frames * Mixer.Channels;

    public int Read(Span<float> samples)
    {
        int count = (int)Math.Min(samples.Length, _left);
        samples[..count].Fill(level);
        _left -= count;
        return count;
    }

    public void Seek(long frame) => _left = (frames - frame) * Mixer.Channels;

    public void Dispose() { }
}
