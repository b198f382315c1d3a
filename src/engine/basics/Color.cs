/*
 * Holds a colour as four floats and converts it to and from hexadecimal text, HSV and packed
 * bytes. Channels are not clamped on construction, only when they become bytes in ToByte, which
 * Hex and Pack share.
 */
using System.Globalization;

namespace Tilewright.Engine;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1, as the screen shows them.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White without opacity, so blending from it towards an opaque white changes only the alpha.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Yellow = new(1, 0.9215686f, 0.0156863f);

    public Vector4 Vector => new(R, G, B, A);

    /// <summary>Six upper-case hexadecimal digits, without alpha.</summary>
    public string Hex => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>From a number written 0xRRGGBB.</summary>
    public static Color Rgb(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves all four channels at 0, alpha included.
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value))
            return false;

        // With eight digits alpha is the lowest byte: "#11223380" gives 0x112233 and an alpha of
        // 128 / 255, about 0.5.
        color = digits.Length == 6 ? Rgb((int)value) : Rgb((int)(value >> 8), (value & 255) / 255f);
        return true;
    }

    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int phase)
        {
            // Hue runs from 0 to 1 round the circle, and the phase shifts one shared curve for
            // each channel. For hue 1/3 at full saturation and value, the sectors are 1, 5 and 3,
            // which give 0, 1 and 0: pure green. Hue 1 gives the same as hue 0.
            float sector = (phase + hue * 6) % 6;
            return value * (1 - saturation * Math.Clamp(Math.Min(sector, 4 - sector), 0, 1));
        }
    }

    public static Color Lerp(Color from, Color to, float amount)
    {
        var mixed = Vector4.Lerp(from.Vector, to.Vector, amount);
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float value = Math.Max(R, Math.Max(G, B));
        float chroma = value - Math.Min(R, Math.Min(G, B));
        // A grey has no hue, so 0 stands in. Returning here also keeps the divisions below from
        // dividing by zero.
        if (chroma == 0)
            return (0, 0, value);

        // Counts in sixths of the circle from the strongest channel: red at 0, green at 2, blue at
        // 4. Near red it can be negative, so the next line wraps it: (1, 0, 0.5) gives -0.5, then
        // 5.5, and a hue of about 0.917.
        float sector = value == R ? (G - B) / chroma : value == G ? (B - R) / chroma + 2 : (R - G) / chroma + 4;
        return ((sector + 6) % 6 / 6, chroma / value, value);
    }

    /// <summary>From 1 for equal lightness to 21 for black against white. Lettering needs 4.5.</summary>
    public float ContrastWith(Color other)
    {
        // The added 0.05 keeps the divisor above zero for black: white against black is 1.05 /
        // 0.05 = 21.
        var (a, b) = (Luminance(this) + 0.05f, Luminance(other) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);

        static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

        // Undoes the sRGB curve, since luminance has to be summed from linear light.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>Four bytes, red in the lowest, as a vertex carries them.</summary>
    public uint Pack() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, so 0.5 becomes 128. The clamp keeps a channel above 1
    /// from spilling into its neighbour's bits in Pack.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
