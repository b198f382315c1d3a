using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Game;

/// <summary>The nine theme lists as the content has them. Saves hold indices, so add only at the end.</summary>
public sealed record ThemeFile(
    TileShape[] tile_shapes, TileColor[] tile_colors, DieShape[] dice_shapes, DotsPaint[] dots_colors,
    TextColor[] text_colors, Typeface[] fonts, GroupStyle[] group_styles, Surface[] surfaces, DiePaint[] dice_colors)
{
    public static ThemeFile read(ContentFolder content) =>
        content.ReadJson("themes/themes.json", ThemeJson.Default.ThemeFile);
}

public abstract record ThemeEntry(string caption, [property: JsonIgnore] string folder)
{
    /// <summary>Where its picture for the drop-down lies within the content.</summary>
    [JsonIgnore]
    public string picture => $"themes/{folder}/{caption.ToLowerInvariant().Replace(' ', '_')}.png";
}

/// <summary>Lengths are in cells.</summary>
/// <param name="corner">The radius of the corners.</param>
/// <param name="is_cut">The corners are cut off flat instead of rounded.</param>
/// <param name="bevel">From the tile's side up to the edge of its face.</param>
public sealed record TileShape(string caption, float corner, BevelStep[] bevel, bool is_cut = false)
    : ThemeEntry(caption, "tile_shapes");

/// <param name="inset">How far in from the tile's outline.</param>
/// <param name="height">A share of the way from the tile's middle to its face.</param>
/// <param name="slope">Degrees by which the surface leans outward there: 0 faces the player, 90 sideways.</param>
public sealed record BevelStep(float inset, float height, float slope);

/// <param name="rim">The tray's rim.</param>
/// <param name="tile">Walls within the tray, and tiles that have no colour of their own.</param>
public sealed record TileColor(string caption, Color rim, Color tile)
    : ThemeEntry(caption, "tile_colors");

/// <summary>Lengths are in cells.</summary>
/// <param name="edge">The radius of the edges.</param>
/// <param name="inlay">Half the width of the coloured inlay in each side.</param>
/// <param name="inlay_corner">The radius of the inlay's corners.</param>
/// <param name="pip_spacing">From the middle of a side to the outer rows of pips.</param>
public sealed record DieShape(string caption, float edge, float inlay, float inlay_corner, float pip, float pip_spacing)
    : ThemeEntry(caption, "dice_shapes");

/// <param name="bloom">Above 0, the paint glows.</param>
public abstract record Paint(string caption, Color color, float metal, float bloom, string folder)
    : ThemeEntry(caption, folder);

public sealed record DotsPaint(string caption, Color color, float metal = 0, float bloom = 0)
    : Paint(caption, color, metal, bloom, "dots_colors");

public sealed record DiePaint(string caption, Color color, float metal = 0, float bloom = 0)
    : Paint(caption, color, metal, bloom, "dice_colors");

public sealed record TextColor(string caption, Color color) : ThemeEntry(caption, "text_colors");

public sealed record Typeface(string caption, string font)
    : ThemeEntry(caption, "fonts");

/// <summary>Eight faces: the pictures of a sheet, or the characters of a text.</summary>
public sealed record GroupStyle(string caption, string? sheet = null, string? text = null)
    : ThemeEntry(caption, "group_styles")
{
    public const int groups = 8;
}

/// <param name="patches">Along each side of the texture.</param>
public sealed record Surface(string caption, string? texture = null, int patches = 1, float strength = 1)
    : ThemeEntry(caption, "surfaces");

[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true, Converters = [typeof(HexColor)])]
[JsonSerializable(typeof(ThemeFile))]
internal sealed partial class ThemeJson : JsonSerializerContext;

internal sealed class HexColor : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color)
            ? color
            : throw new JsonException("A colour is written #RRGGBB.");

    public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{color.Hex}");
}
