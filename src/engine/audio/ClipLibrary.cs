namespace Tilewright.Engine;

/// <summary>Opens clips on worker threads, and keeps the samples of those that are not streamed.</summary>
internal sealed class ClipLibrary(Func<Stream, ISampleReader> decode)
{
    private readonly Dictionary<AudioClip, Task<float[]>> _decoded = [];

    public async Task<ISampleReader> Open(AudioClip clip, float start)
    {
        var reader = clip.IsStreamed
            ? await Task.Run(() => decode(clip.Open())).ConfigureAwait(false)
            : new MemoryReader(await SamplesOf(clip).ConfigureAwait(false));
        if (start > 0)
            reader.Seek((long)(start * Mixer.SampleRate));
        return reader;
    }

    private Task<float[]> SamplesOf(AudioClip clip) =>
        _decoded.TryGetValue(clip, out var samples) ? samples : _decoded[clip] = Task.Run(() => DecodeWhole(clip));

    private float[] DecodeWhole(AudioClip clip)
    {
        using var reader = decode(clip.Open());
        var samples = new List<float>((int)(clip.Length * Mixer.SampleRate + 1) * Mixer.Channels);
        Span<float> block = stackalloc float[2048];
        for (int count; (count = reader.Read(block)) > 0;)
            samples.AddRange(block[..count]);
        return [.. samples];
    }

    private sealed class MemoryReader(float[] all) : ISampleReader
    {
        private int _next;

        public int Read(Span<float> samples)
        {
            int count = Math.Min(samples.Length, all.Length - _next);
            all.AsSpan(_next, count).CopyTo(samples);
            _next += count;
            return count;
        }

        public void Seek(long frame) => _next = (int)Math.Min(frame * Mixer.Channels, all.Length);

        public void Dispose() { }
    }
}
