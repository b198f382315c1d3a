namespace Tilewright.Engine;

/// <summary>Decoded sound in the mixer's format: left and right samples in turn.</summary>
public interface ISampleReader : IDisposable
{
    /// <summary>Returns how many samples it wrote, which is 0 only at the end.</summary>
    int Read(Span<float> samples);

    void Seek(long frame);
}
