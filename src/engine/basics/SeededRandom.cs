namespace Tilewright.Engine;

/// <summary>A SplitMix64 generator: a seed gives the same draws on every machine and runtime.</summary>
public sealed class SeededRandom(int seed = 0)
{
    private ulong _state = (uint)seed;

    /// <summary>A draw from 0 to 1, both included.</summary>
    public float Value => (Next() >> 8) / (float)0xFFFFFF;

    public void Seed(int seed) => _state = (uint)seed;

    /// <summary>A draw that excludes its upper end; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)(Next() * (ulong)((long)max - min) >> 32));

    /// <summary>A draw that includes both ends.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, Value);

    public T Pick<T>(IReadOnlyList<T> options) => options[Range(0, options.Count)];

    private uint Next()
    {
        ulong mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return (uint)((mixed ^ (mixed >> 31)) >> 32);
    }
}
