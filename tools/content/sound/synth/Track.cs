using static Tilewright.Content.Signal;

namespace Tilewright.Content;

/// <summary>A stretch of stereo sound that mono sounds are placed on.</summary>
internal sealed record Track(float[] Left, float[] Right)
{
    public Track(double seconds) : this(new float[Frames(seconds)], new float[Frames(seconds)]) { }

    public double Seconds => Left.Length / (double)Rate;

    public double Peak => Math.Max(Left.Max(Math.Abs), Right.Max(Math.Abs));

    /// <param name="pan">From −1 on the left to 1 on the right.</param>
    public Track Add(float[] sound, double at = 0, double gain = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4);
        Left.Add(sound, gain * left, at);
        Right.Add(sound, gain * right, at);
        return this;
    }

    public Track Add(Track other, double gain = 1) => new(Left.Add(other.Left, gain), Right.Add(other.Right, gain));

    public Track Each(Func<float[], float[]> change) => new(change(Left), change(Right));

    public Track Scale(double gain) => Each(side => side.Shape(_ => gain));

    /// <summary>Folds the last seconds over the first, so that the end runs into the start with no seam.</summary>
    public Track Looped(double overlap) => Each(side =>
    {
        int count = Frames(overlap);
        float[] loop = side[..^count];
        for (int i = 0; i < count; i++)
        {
            var (rising, falling) = Math.SinCos(Math.PI / 2 * i / count);
            loop[i] = (float)(loop[i] * rising + side[loop.Length + i] * falling);
        }
        return loop;
    });

    /// <summary>Cuts the track short and adds what rings on to the start, as a repeat would hear it.</summary>
    public Track Wrapped(double seconds) => Each(side => side[..Frames(seconds)].Add(side[Frames(seconds)..]));
}
