using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Game;

/// <summary>The nine theme lists as content/themes/themes.json has them. Saves hold indices: add at the end only.</summary>
public sealed record ThemeFile(
    TileShape[] tile_shapes, TileColor[] tile_colors, DieShape[] dice_shapes, Paint[] dots_colors, Paint[] text_colors,
    Typeface[] fonts, GroupStyle[] group_styles, Surface[] surfaces, Paint[] dice_colors)
{
    public static ThemeFile read(ContentFolder content) => content.ReadJson("themes/themes.json", ThemeJson.Default.ThemeFile);

    /// <summary>Where an entry's picture for the drop-down lies within the content.</summary>
    public static string picture_path(string list, ThemeEntry entry) =>
        $"themes/{list}/{entry.caption.ToLowerInvariant().Replace(' ', '_')}.png";
}

public abstract record ThemeEntry(string caption);

/// <summary>Lengths are in cells.</summary>
/// <param name="corner">The radius of the corners.</param>
/// <param name="is_cut">The corners are cut off flat instead of rounded.</param>
/// <param name="bevel">From the tile's side up to the edge of its face.</param>
public sealed record TileShape(string caption, float corner, BevelStep[] bevel, bool is_cut = false) : ThemeEntry(caption);

/// <param name="inset">How far in from the tile's outline.</param>
/// <param name="height">A share of the way from the tile's middle to its face.</param>
/// <param name="slope">Degrees by which the surface leans outward there: 0 faces the player, 90 sideways.</param>
public sealed record BevelStep(float inset, float height, float slope);

/// <param name="rim">The tray's rim.</param>
/// <param name="tile">Walls within the tray, and tiles that have no colour of their own.</param>
public sealed record TileColor(string caption, Color rim, Color tile) : ThemeEntry(caption);

/// <summary>Lengths are in cells.</summary>
/// <param name="edge">The radius of the edges.</param>
/// <param name="inlay">Half the width of the coloured inlay in each side.</param>
/// <param name="inlay_corner">The radius of the inlay's corners.</param>
/// <param name="pip_spacing">From the middle of a side to the outer rows of pips.</param>
public sealed record DieShape(string caption, float edge, float inlay, float inlay_corner, float pip, float pip_spacing)
    : ThemeEntry(caption);

/// <param name="bloom">Above 0, the paint glows.</param>
public sealed record Paint(string caption, Color color, float metal = 0, float bloom = 0) : ThemeEntry(caption);

public sealed record Typeface(string caption, string font) : ThemeEntry(caption);

/// <summary>Eight faces: the pictures of a sheet, or the characters of a text.</summary>
public sealed record GroupStyle(string caption, string? sheet = null, string? text = null) : ThemeEntry(caption)
{
    public const int groups = 8;
}

/// <param name="patches">Along each side of the texture.</param>
public sealed record Surface(string caption, string? texture = null, int patches = 1, float strength = 1)
    : ThemeEntry(caption);

[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true, Converters = [typeof(HexColor)])]
[JsonSerializable(typeof(ThemeFile))]
internal sealed partial class ThemeJson : JsonSerializerContext;

internal sealed class HexColor : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour is written #RRGGBB.");

    public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{color.Hex}");
}
