/*
 * Splits a tagged text into characters, each with the markup in force where it stands. The caller
 * repeats Next until it returns false, and reads Markup after each call. Opening a tag saves the
 * current markup on a stack and closing it puts that back, so tags nest.
 */
using System.Globalization;

namespace Tilewright.Engine;

/// <summary>What the tags around a character say of it. None of a thing is the label's own.</summary>
/// <param name="Pitch">The width in ems that every character takes, or 0 for its own.</param>
internal readonly record struct Markup(Font Font, Material? Material, Color? Color, float Pitch, string? Link);

/// <summary>
/// Reads the tags <c>font="name" material="name"</c>, <c>material="name"</c>, <c>mspace=0.9em</c>,
/// <c>color=#RRGGBB</c> and <c>link="id"</c>. Anything else in angle brackets is ordinary text.
/// </summary>
internal ref struct RichText(ReadOnlySpan<char> text, TextStyle style)
{
    private ReadOnlySpan<char> _rest = text;
    private Stack<(string Tag, Markup Outside)>? _open;

    public Markup Markup { get; private set; } = new(style.Font, null, null, 0, null);

    public bool Next(out char character)
    {
        // Takes adjoining tags until one does not apply; that one's opening bracket then comes out
        // as an ordinary character.
        while (_rest is ['<', ..] && _rest.IndexOf('>') is > 0 and var end && Apply(_rest[1..end]))
            _rest = _rest[(end + 1)..];

        character = _rest.IsEmpty ? default : _rest[0];
        if (_rest.IsEmpty)
            return false;

        _rest = _rest[1..];
        return true;
    }

    private static bool TakeAttribute(
        ref ReadOnlySpan<char> tag, out ReadOnlySpan<char> name, out ReadOnlySpan<char> value)
    {
        // From font="a" material="b" this takes font and a, and leaves material="b" for the next
        // call. Without an equals sign the index is -1, and Max keeps the slice valid until false
        // is returned.
        int equals = tag.IndexOf('=');
        name = tag[..Math.Max(equals, 0)];
        bool quoted = tag[(equals + 1)..] is ['"', ..];
        var after = tag[(equals + (quoted ? 2 : 1))..];
        int end = after.IndexOf(quoted ? '"' : ' ');
        value = end < 0 ? after : after[..end];
        tag = end < 0 ? default : after[(end + 1)..].TrimStart();
        return equals > 0;
    }

    private bool Apply(ReadOnlySpan<char> tag) => tag is ['/', .. var name] ? Close(name) : Open(tag);

    private bool Open(ReadOnlySpan<char> tag)
    {
        // Changes gather in a copy, so one refused attribute refuses the whole tag and leaves
        // Markup untouched. The tag is pushed once, under its first attribute's name: closing font
        // also ends a material set beside it.
        var inside = Markup;
        var rest = tag;
        do
        {
            if (!TakeAttribute(ref rest, out var name, out var value) || With(inside, name, value) is not { } changed)
                return false;
            inside = changed;
        }
        while (!rest.IsEmpty);

        (_open ??= new()).Push((tag[..tag.IndexOf('=')].ToString(), Markup));
        Markup = inside;
        return true;
    }

    private bool Close(ReadOnlySpan<char> name)
    {
        // Only the innermost open tag can close; any other closing tag is left as text.
        if (_open is not { Count: > 0 } || !name.SequenceEqual(_open.Peek().Tag))
            return false;

        Markup = _open.Pop().Outside;
        return true;
    }

    /// <summary>
    /// Null, for an unknown name or a malformed value, makes Open refuse the tag.
    /// </summary>
    private readonly Markup? With(Markup markup, ReadOnlySpan<char> name, ReadOnlySpan<char> value) => name switch
    {
        "font" when style.Fonts?.GetValueOrDefault(value.ToString()) is { } font => markup with { Font = font },
        "material" when style.Materials?.GetValueOrDefault(value.ToString()) is { } material =>
            markup with { Material = material },
        "mspace" when value is [.. var ems, 'e', 'm']
            && float.TryParse(ems, CultureInfo.InvariantCulture, out float pitch) => markup with { Pitch = pitch },
        "color" when Color.TryParse(value, out var color) => markup with { Color = color },
        "link" => markup with { Link = value.ToString() },
        _ => null,
    };
}
