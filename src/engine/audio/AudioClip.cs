using System.Buffers.Binary;

namespace Tilewright.Engine;

/// <summary>An Ogg Vorbis recording in the mixer's format. Its file is not touched until the clip is played.</summary>
public sealed class AudioClip(string name, Func<Stream> open, bool isStreamed)
{
    private const int LongestPage = 65_307;
    private const int PageHeader = 27;

    // Kept whole, the loops of ambience would take more memory than all the pictures.
    private const float LongestKeptSeconds = 5;

    private float? _length;

    public string Name => name;

    /// <summary>Decoded bit by bit while it plays; any other clip is decoded once and kept.</summary>
    public bool IsStreamed => isStreamed || Length > LongestKeptSeconds;

    /// <summary>In seconds. A clip that cannot be read is logged once and lasts no time.</summary>
    public float Length => _length ??= Measure();

    public static AudioClip Effect(ContentFolder content, string name) => new(name, () => content.Open(name), false);

    public static AudioClip Song(ContentFolder content, string name) => new(name, () => content.Open(name), true);

    public Stream Open() => open();

    // The last page of an Ogg file carries the count of frames, so the length needs no decoder.
    private float Measure()
    {
        try
        {
            using var file = open();
            var tail = new byte[Math.Min(file.Length, LongestPage)];
            file.Seek(-tail.Length, SeekOrigin.End);
            file.ReadExactly(tail);

            int page = tail.AsSpan().LastIndexOf("OggS\0"u8);
            if (page < 0 || page + PageHeader > tail.Length)
                throw new IOException("not an Ogg file");
            return BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(page + 6)) / (float)Mixer.SampleRate;
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot play {name}: {exception.Message}");
            return 0;
        }
    }
}
