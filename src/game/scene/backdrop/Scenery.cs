namespace Tilewright.Game;

/// <summary>A place at a time of day: its sky, its colours from near to far, and the land that belongs there.</summary>
/// <param name="horizon">The farthest strip, which is always the same.</param>
/// <param name="land">The strips from which the nearer ones are dealt.</param>
public sealed record Scenery(string sky, string horizon, string[] land)
{
    public static readonly Scenery[] all =
    [
        new("dawn", "peaks", ["pines", "cabins", "viaduct", "camp", "castle"])
        {
            inks = (0x333A80, 0x7C70BE, 0xBBA4D8), light = 0xFFD3C4, bright = 0xFFF1EA,
            orb = "sun", orb_position = new(2.6f, 2.4f),
        },
        new("day", "ridges", ["hills", "windmills", "groves", "castle", "viaduct"])
        {
            inks = (0x1A6E68, 0x44AE94, 0x8CC8DC), light = 0xE6FAC8, bright = 0xFFFFFF,
            orb = "sun", orb_position = new(-3.4f, 2.8f),
        },
        new("dusk", "mesas", ["dunes", "oasis", "cacti", "dunes"])
        {
            inks = (0x42206A, 0x953C84, 0xD06E8C), light = 0xFFAE7C, bright = 0xFFE2CC,
            orb = "sun", orb_position = new(-2, 1.7f), has_stars = true,
        },
        new("gold", "ridges", ["hills", "castle", "rooftops", "windmills", "groves"])
        {
            inks = (0x5E2F58, 0xC26A5A, 0xEBAE7E), light = 0xFFE2A0, bright = 0xFFF8E4,
            orb = "sun", orb_position = new(2.2f, 2),
        },
        new("night", "ridges", ["rooftops", "viaduct", "castle", "groves", "windmills"])
        {
            inks = (0x151C52, 0x2A3A8C, 0x4A62B0), light = 0x8CA6EC, bright = 0xE6EEFF,
            orb = "moon", orb_position = new(3.4f, 3.2f), has_stars = true,
        },
        new("aurora", "peaks", ["pines", "camp", "cabins", "viaduct"])
        {
            inks = (0x0B2C48, 0x175872, 0x2F7F90), light = 0x86D9C6, bright = 0xE0FFF4,
            orb = "crescent", orb_position = new(3.7f, 3.4f), has_stars = true, has_lights = true,
        },
    ];

    public required (int near, int middle, int far) inks { get; init; }

    public required int light { get; init; }

    /// <summary>The colour of snow, clouds and stars.</summary>
    public required int bright { get; init; }

    /// <summary>The sun or moon. It stands low, clear of the title and the game's labels.</summary>
    public required string orb { get; init; }

    public required Vector2 orb_position { get; init; }

    /// <summary>A sky without stars has clouds.</summary>
    public bool has_stars { get; init; }

    public bool has_lights { get; init; }

    /// <summary>Far land takes more of the light, and each strip's foot dissolves into the colour behind it.</summary>
    public LayerInks inks_at(float distance)
    {
        var shade = shade_at(distance);
        var mist = Color.Lerp(shade_at(Math.Min(1, distance + 0.22f)), Color.Rgb(light), 0.42f * distance);
        return new(
            shade,
            Color.Lerp(shade, Color.Rgb(light), 0.18f + 0.32f * distance),
            mist with { A = Math.Min(0.9f, distance * 3) });
    }

    private Color shade_at(float distance) => distance < 0.5f
        ? Color.Lerp(Color.Rgb(inks.near), Color.Rgb(inks.middle), distance * 2)
        : Color.Lerp(Color.Rgb(inks.middle), Color.Rgb(inks.far), distance * 2 - 1);
}
