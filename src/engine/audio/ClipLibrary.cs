/*
 * Gives each voice a reader of its own, placed at the wanted start. A streamed clip gets a fresh
 * decoder each time, while other clips are decoded whole once, and their readers share that one
 * array, each with its own position.
 */
namespace Tilewright.Engine;

/// <summary>Opens clips on worker threads, and keeps the samples of those that are not streamed.</summary>
internal sealed class ClipLibrary(Func<Stream, ISampleReader> decode)
{
    // Half precision errs by less than the Vorbis coding did, and halves the memory.
    private readonly Dictionary<AudioClip, Task<Memory<Half>>> _decoded = [];

    public async Task<ISampleReader> Open(AudioClip clip, float start)
    {
        var reader = clip.IsStreamed
            ? await Task.Run(() => decode(clip.Open())).ConfigureAwait(false)
            : new MemoryReader(await SamplesOf(clip).ConfigureAwait(false));
        if (start > 0)
            reader.Seek((long)(start * Mixer.SampleRate));
        return reader;
    }

    /// <summary>
    /// Stores the task, not its result, so a clip asked for again during decoding is not decoded
    /// twice. A failed task stays too, and later opens fail alike. The dictionary has no lock, so
    /// Open must not be called from two threads at once.
    /// </summary>
    private Task<Memory<Half>> SamplesOf(AudioClip clip) =>
        _decoded.TryGetValue(clip, out var samples) ? samples : _decoded[clip] = Task.Run(() => DecodeWhole(clip));

    private Memory<Half> DecodeWhole(AudioClip clip)
    {
        using var reader = decode(clip.Open());
        // The extra frame leaves room for rounding: 0.5 seconds gives 24,001 frames, or 48,002
        // samples.
        var samples = new Half[(int)(clip.Length * Mixer.SampleRate + 1) * Mixer.Channels];
        Span<float> block = stackalloc float[1024 * Mixer.Channels];
        int filled = 0;
        while (reader.Read(block[..Math.Min(block.Length, samples.Length - filled)]) is > 0 and var count)
        {
            foreach (float sample in block[..count])
                samples[filled++] = (Half)sample;
        }

        return samples.AsMemory(0, filled);
    }

    private sealed class MemoryReader(Memory<Half> all) : ISampleReader
    {
        private int _next;

        public int Read(Span<float> samples)
        {
            int count = Math.Min(samples.Length, all.Length - _next);
            var kept = all.Span.Slice(_next, count);
            for (int i = 0; i < count; i++)
                samples[i] = (float)kept[i];
            _next += count;
            return count;
        }

        /// <summary>
        /// Counts frames, not samples: frame 100 is sample 200. Past the end it stops at the end,
        /// where Read returns 0.
        /// </summary>
        public void Seek(long frame) => _next = (int)Math.Min(frame * Mixer.Channels, all.Length);

        public void Dispose() { }
    }
}
