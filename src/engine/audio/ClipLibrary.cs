namespace Tilewright.Engine;

/// <summary>Opens clips on worker threads, and keeps the samples of those that are not streamed.</summary>
internal sealed class ClipLibrary(Func<Stream, ISampleReader> decode)
{
    private readonly Dictionary<AudioClip, Task<Memory<float>>> _decoded = [];

    public async Task<ISampleReader> Open(AudioClip clip, float start)
    {
        var reader = clip.IsStreamed
            ? await Task.Run(() => decode(clip.Open())).ConfigureAwait(false)
            : new MemoryReader(await SamplesOf(clip).ConfigureAwait(false));
        if (start > 0)
            reader.Seek((long)(start * Mixer.SampleRate));
        return reader;
    }

    private Task<Memory<float>> SamplesOf(AudioClip clip) =>
        _decoded.TryGetValue(clip, out var samples) ? samples : _decoded[clip] = Task.Run(() => DecodeWhole(clip));

    private Memory<float> DecodeWhole(AudioClip clip)
    {
        using var reader = decode(clip.Open());
        var samples = new float[(int)(clip.Length * Mixer.SampleRate + 1) * Mixer.Channels];
        int filled = 0;
        for (int count; filled < samples.Length && (count = reader.Read(samples.AsSpan(filled))) > 0;)
            filled += count;
        return samples.AsMemory(0, filled);
    }

    private sealed class MemoryReader(Memory<float> all) : ISampleReader
    {
        private int _next;

        public int Read(Span<float> samples)
        {
            int count = Math.Min(samples.Length, all.Length - _next);
            all.Span.Slice(_next, count).CopyTo(samples);
            _next += count;
            return count;
        }

        public void Seek(long frame) => _next = (int)Math.Min(frame * Mixer.Channels, all.Length);

        public void Dispose() { }
    }
}
