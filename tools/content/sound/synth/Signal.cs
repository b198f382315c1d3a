namespace Tilewright.Content;

/// <summary>The small parts that every mono sound is made of.</summary>
internal static class Signal
{
    public const int Rate = Mixer.SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Decibels(double level) => Math.Pow(10, level / 20);

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    /// <summary>Rises from 0 to 1 as <paramref name="x"/> does, with no corner at either end.</summary>
    public static double Ease(double x) => x >= 1 ? 1 : x <= 0 ? 0 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>Samples a function of time, in order.</summary>
    public static float[] Plot(double seconds, Func<double, double> sample)
    {
        var signal = new float[Frames(seconds)];
        for (int i = 0; i < signal.Length; i++)
            signal[i] = (float)sample(i / (double)Rate);
        return signal;
    }

    public static float[] Noise(double seconds, SeededRandom random) => Plot(seconds, _ => random.Range(-1f, 1f));

    /// <summary>Multiplies the signal, in place, by a function of time.</summary>
    public static float[] Shape(this float[] signal, Func<double, double> gain)
    {
        for (int i = 0; i < signal.Length; i++)
            signal[i] *= (float)gain(i / (double)Rate);
        return signal;
    }

    /// <summary>Eases both ends to silence, which is what keeps a sound from clicking.</summary>
    public static float[] Fade(this float[] signal, double attack, double release) =>
        signal.Shape(t => Ease(t / attack) * Ease(((signal.Length - 1.0) / Rate - t) / release));

    public static float[] Add(this float[] signal, float[] other, double gain = 1, double at = 0)
    {
        for (int i = 0, to = Frames(at); i < other.Length && to < signal.Length; i++, to++)
            signal[to] += (float)(other[i] * gain);
        return signal;
    }

    /// <summary>Adds one mode of a vibrating body: a sine that loses 60 dB in the seconds of its decay.</summary>
    public static float[] Ring(this float[] signal, double hertz, double gain, double decay)
    {
        if (hertz > 14_000)
            return signal;

        var turn = Complex.FromPolarCoordinates(Decibels(-60 / (decay * Rate)), Math.Tau * hertz / Rate);
        var phasor = new Complex(gain, 0);
        for (int i = 0, end = Math.Min(signal.Length, Frames(decay * 1.5)); i < end; i++, phasor *= turn)
            signal[i] += (float)phasor.Imaginary;
        return signal;
    }

    public static float[] LowPass(this float[] signal, double hertz) => signal.Sweep(_ => hertz, 0.707, Band.Low);

    public static float[] HighPass(this float[] signal, double hertz) => signal.Sweep(_ => hertz, 0.707, Band.High);

    public static float[] BandPass(this float[] signal, double hertz, double q) => signal.Sweep(_ => hertz, q);

    /// <summary>A state-variable filter, in place; it stays stable while its frequency moves.</summary>
    public static float[] Sweep(this float[] signal, Func<double, double> hertz, double q, Band band = Band.Middle)
    {
        double first = 0, second = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double g = Math.Tan(Math.PI * hertz(i / (double)Rate) / Rate);
            double high = (signal[i] - (g + 1 / q) * first - second) / (1 + g * (g + 1 / q));
            double middle = g * high + first;
            double low = g * middle + second;
            (first, second) = (g * high + middle, g * middle + low);
            signal[i] = (float)(band switch { Band.Low => low, Band.High => high, _ => middle / q });
        }
        return signal;
    }

    /// <summary>A smooth line through evenly spaced values, for times from 0 to <paramref name="seconds"/>.</summary>
    public static Func<double, double> Curve(double seconds, params double[] values) => t =>
    {
        double place = Math.Clamp(t / seconds, 0, 1) * (values.Length - 1);
        int before = Math.Min((int)place, values.Length - 2);
        return double.Lerp(values[before], values[before + 1], Ease(place - before));
    };

    public enum Band { Low, Middle, High }
}
