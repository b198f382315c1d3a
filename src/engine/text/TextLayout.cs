using System.Runtime.InteropServices;

namespace Tilewright.Engine;

/// <summary>One character of a laid-out text. Blanks and line ends count; tags do not.</summary>
public struct CharacterInfo
{
    public char Character { get; internal init; }

    public int Line { get; internal set; }

    /// <summary>Its cell in the label's space: its advance wide and its line high.</summary>
    public Rect Box { get; internal set; }

    public readonly string? Link => Markup.Link;

    internal Markup Markup { get; init; }

    internal FontFace Face { get; init; }

    internal Glyph Glyph { get; init; }

    /// <summary>In ems, kerning against the next character included.</summary>
    internal float Advance { get; set; }

    /// <summary>In ems, the room left before the glyph's cell: the margin that opens a run of even pitch.</summary>
    internal float Lead { get; set; }

    internal Vector2 Origin { get; set; }
}

/// <summary>
/// Sets a rich text into a box: breaks it into lines, finds the size that fits, places each character.
/// </summary>
internal sealed class TextLayout
{
    private const int ShrinkSteps = 8;
    private const float Tolerance = 1.001f;

    private readonly List<CharacterInfo> _characters = [];
    private readonly List<Line> _lines = [];

    public Span<CharacterInfo> Characters => CollectionsMarshal.AsSpan(_characters);

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; private set; }

    public void Set(string text, TextStyle style, Rect box, Assets assets)
    {
        Read(text, style, assets);
        Overflows = !TrySize(style.Size, style, box.Size);
        if (Overflows && style.MinSize is { } least)
            Shrink(least, style, box.Size);
        Place(style, box, style.Font.In(assets).CapHeight);
    }

    private void Read(string text, TextStyle style, Assets assets)
    {
        _characters.Clear();
        for (var reader = new RichText(text, style); reader.Next(out char character);)
        {
            var (markup, face) = (reader.Markup, reader.Markup.Font.In(assets));
            if (markup.Pitch == 0 && Characters is [.., { Markup.Pitch: 0 } previous] && previous.Face == face)
                Characters[^1].Advance += face.Kerning(previous.Character, character);

            var glyph = face.GlyphOf(character);
            float advance = markup.Pitch > 0 ? markup.Pitch : glyph.Advance;
            _characters.Add(new()
            {
                Character = character,
                Markup = markup,
                Face = face,
                Glyph = glyph,
                Advance = advance,
            });
        }

        SetPitchedRunsApart();
    }

    /// <summary>
    /// Letters of even pitch sit in cells that wide letters fill, which would leave a blank beside the run looking
    /// no wider than the gaps within it. Half a blank more on a side that meets a blank keeps the run a word among
    /// words; a stop that follows it keeps close, as it does to a word.
    /// </summary>
    private void SetPitchedRunsApart()
    {
        var characters = Characters;
        for (int i = 0; i < characters.Length; i++)
        {
            ref var character = ref characters[i];
            if (character.Markup.Pitch == 0)
                continue;

            float margin = character.Face.GlyphOf(' ').Advance / 2;
            if (i > 0 && characters[i - 1] is { Character: ' ', Markup.Pitch: 0 })
                (character.Lead, character.Advance) = (margin, character.Advance + margin);
            if (i + 1 < characters.Length && characters[i + 1] is { Character: ' ', Markup.Pitch: 0 })
                character.Advance += margin;
        }
    }

    private void Shrink(float least, TextStyle style, Vector2 room)
    {
        var (small, large) = (least, style.Size);
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float middle = (small + large) / 2;
            (small, large) = TrySize(middle, style, room) ? (middle, large) : (small, middle);
        }

        Overflows = !TrySize(small, style, room);
    }

    /// <summary>Breaks the lines for a size. A word is never split: one too wide for the box overflows it.</summary>
    private bool TrySize(float size, TextStyle style, Vector2 room)
    {
        _lines.Clear();
        float limit = style.Wraps ? room.X / size * Tolerance : float.PositiveInfinity;
        float widest = 0;
        for (int start = 0; start < _characters.Count; start = _lines[^1].End)
        {
            _lines.Add(BreakLine(start, limit));
            widest = Math.Max(widest, _lines[^1].Width);
        }

        FontSize = size;
        Size = new Vector2(widest, _lines.Count * style.LineHeight) * size;
        return Size.X <= room.X * Tolerance && Size.Y <= room.Y * Tolerance;
    }

    private Line BreakLine(int start, float limit)
    {
        var characters = Characters;
        Line? lastBreak = null;
        float pen = 0, width = 0;
        for (int i = start; i < characters.Length; i++)
        {
            char character = characters[i].Character;
            if (character == '\n')
                return new(start, i + 1, width);

            pen += characters[i].Advance;
            if (character != ' ')
            {
                if (pen > limit && lastBreak is { } line)
                    return line;
                width = pen;
            }

            if (width > 0 && character is ' ' or '-' or '—')
                lastBreak = new(start, i + 1, width);
        }

        return new(start, characters.Length, width);
    }

    private void Place(TextStyle style, Rect box, float capHeight)
    {
        float lineHeight = style.LineHeight * FontSize;
        float drop = (lineHeight + capHeight * FontSize) / 2;
        float top = style.VerticalAlign switch
        {
            VerticalAlign.Top => box.Max.Y,
            VerticalAlign.Bottom => box.Min.Y + Size.Y,
            VerticalAlign.Ink when _lines.Count == 1 => box.Center.Y + drop - InkMiddle() * FontSize,
            _ => box.Center.Y + Size.Y / 2,
        };

        for (int number = 0; number < _lines.Count; number++, top -= lineHeight)
        {
            var line = _lines[number];
            float pen = box.Min.X + (box.Size.X - line.Width * FontSize) * (int)style.Align / 2;
            foreach (ref var character in Characters[line.Start..line.End])
            {
                var (inset, lift) = character.Markup.Pitch > 0 ? InCell(character) : default;
                character.Line = number;
                character.Origin = new(pen + inset * FontSize, top - drop + lift * FontSize);
                character.Box = new(new(pen, top - lineHeight), new(pen += character.Advance * FontSize, top));
            }
        }
    }

    /// <summary>
    /// Where a glyph of even pitch sits in its cell: in the middle, and a mark that would hang below the line, as
    /// the blank of a missing letter does, raised to stand on it like the letters and stops beside it.
    /// </summary>
    private static (float Inset, float Lift) InCell(in CharacterInfo character)
    {
        var (pitch, ink) = (character.Markup.Pitch, character.Glyph.Plane.Inset(new(FontFace.Spread)));
        float inset = character.Lead + (pitch - character.Glyph.Advance) / 2;
        return (inset, ink is { IsEmpty: false, Max.Y: <= 0 } ? -ink.Min.Y : 0);
    }

    private float InkMiddle()
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (ref var character in Characters)
        {
            if (character.Glyph.Plane is { IsEmpty: false } plane)
                (low, high) = (Math.Min(low, plane.Min.Y), Math.Max(high, plane.Max.Y));
        }

        return (low + high) / 2;
    }

    /// <param name="Width">In ems, without the blanks at its end.</param>
    private readonly record struct Line(int Start, int End, float Width);
}
