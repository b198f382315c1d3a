using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tilewright.Engine;

/// <summary>Names a baked font of the content. It holds no data, so it may sit in a static style.</summary>
public sealed record Font(string Name)
{
    internal FontFace In(Assets assets) => assets.Load(Name, FontFace.Read);
}

/// <summary>One character of a font. Lengths are in ems.</summary>
/// <param name="Plane">The quad to draw, from the character's origin on the baseline. Empty for a blank.</param>
/// <param name="Uv">Where that quad lies in the atlas.</param>
public readonly record struct Glyph(int Character, float Advance, Rect Plane, Rect Uv);

public readonly record struct KerningPair(char Left, char Right, float Amount);

/// <summary>A font's metrics. Its file holds them as they lie in memory, so reading it parses nothing.</summary>
public sealed class FontFace
{
    /// <summary>How far, in ems, the atlas records distance on either side of an outline.</summary>
    public const float Spread = 0.2f;

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Dictionary<int, float> _kerning = [];

    private FontFace(string name, ReadOnlySpan<byte> file)
    {
        var header = Take<Header>(ref file, 1)[0];
        Atlas = new($"fonts/{name}.png");
        CapHeight = header.CapHeight;
        foreach (var glyph in Take<Glyph>(ref file, header.Glyphs))
            _glyphs[glyph.Character] = glyph;
        foreach (var pair in Take<KerningPair>(ref file, header.Pairs))
            _kerning[pair.Left << 16 | pair.Right] = pair.Amount;
    }

    internal Texture Atlas { get; }

    internal float CapHeight { get; }

    public static void Write(Stream file, float capHeight, Glyph[] glyphs, KerningPair[] kerning)
    {
        file.Write(MemoryMarshal.AsBytes([new Header(capHeight, glyphs.Length, kerning.Length)]));
        file.Write(MemoryMarshal.AsBytes(glyphs.AsSpan()));
        file.Write(MemoryMarshal.AsBytes(kerning.AsSpan()));
    }

    internal static FontFace Read(ContentFolder content, string name)
    {
        string file = $"fonts/{name}.font";
        byte[] bytes = content.ReadBytes(file);
        return Complaint(bytes) is { } complaint
            ? throw new ContentException($"cannot read content/{file}: {complaint}")
            : new(name, bytes);
    }

    /// <summary>What is wrong with a font file, or null when the game can set text with it.</summary>
    private static string? Complaint(ReadOnlySpan<byte> file)
    {
        int headerSize = Unsafe.SizeOf<Header>();
        if (file.Length < headerSize)
            return "it is too short";
        var header = MemoryMarshal.Read<Header>(file);
        long expected = headerSize + (long)header.Glyphs * Unsafe.SizeOf<Glyph>()
            + (long)header.Pairs * Unsafe.SizeOf<KerningPair>();
        if (header.Glyphs < 0 || header.Pairs < 0 || file.Length != expected)
            return "its length does not match its tables";
        if (!float.IsFinite(header.CapHeight) || header.CapHeight <= 0)
            return "its cap height is not a length";
        var glyphs = MemoryMarshal.Cast<byte, Glyph>(file[headerSize..])[..header.Glyphs];
        foreach (var glyph in glyphs)
        {
            if (!float.IsFinite(glyph.Advance) || !IsFinite(glyph.Plane) || !IsFinite(glyph.Uv))
                return $"the character {glyph.Character} has a size that is not a number";
        }
        // Every character that the font lacks is drawn as one of these.
        var characters = glyphs.ToArray().Select(glyph => glyph.Character).ToHashSet();
        return " ?".FirstOrDefault(needed => !characters.Contains(needed)) is var missing and not '\0'
            ? $"it lacks the character '{missing}'"
            : null;
    }

    private static bool IsFinite(Rect rect) =>
        float.IsFinite(rect.Min.X + rect.Min.Y + rect.Max.X + rect.Max.Y);

    /// <summary>A character that the font lacks shows as a question mark.</summary>
    internal Glyph GlyphOf(char character) =>
        _glyphs.TryGetValue(character, out var glyph) ? glyph : _glyphs[char.IsWhiteSpace(character) ? ' ' : '?'];

    internal float Kerning(char left, char right) => _kerning.GetValueOrDefault(left << 16 | right);

    private static ReadOnlySpan<T> Take<T>(ref ReadOnlySpan<byte> file, int count) where T : struct
    {
        var items = MemoryMarshal.Cast<byte, T>(file)[..count];
        file = file[MemoryMarshal.AsBytes(items).Length..];
        return items;
    }

    private readonly record struct Header(float CapHeight, int Glyphs, int Pairs);
}
