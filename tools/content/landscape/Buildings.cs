/*
 * Draws houses, towers, a viaduct with its train and a tent as flat shapes laid over one another,
 * so the order of calls decides what hides what. The strips in Silhouettes place them through
 * Brush.Stand, which reseeds brush.Random before each copy, so a building that crosses the seam
 * matches on both sides. Castle is put together from Tower, and lamps mostly come from Window.
 */
using static Tilewright.Content.Brush;

namespace Tilewright.Content;

/// <summary>Things that people built, with their foot at the origin and their lamps lit.</summary>
internal static class Buildings
{
    /// <summary>
    /// Walls run this far below the origin, so that sloping ground painted afterwards leaves no gap
    /// under them. Cottage and Windmill write the same 40 into their path data.
    /// </summary>
    private const float Cellar = 40;

    public static void Cottage(this Brush brush)
    {
        brush.Box(Light(0.2f), -10, -32, 54, 32 + Cellar);
        brush.Path(Light(0.85f), "M-42 40V-32L-22-56-2-32V40z");
        brush.Path(Shade, "M-23-60H28L50-28H-1L-22-53-43-28H-48zM12-58V-72H21V-58z");
        brush.Window(-27, -24, 10, 13, 1);
        brush.Window(8, -20, 9, 10, 0.7f);
        brush.Window(26, -20, 9, 10, 0.7f);
    }

    public static void TownHouse(this Brush brush, float light, float lamps)
    {
        var (half, floors) = (brush.Random.Range(24, 34), brush.Random.Range(2, 5));
        // Three floors give -14 - 72 = -86; the windows step down from there by the same 24.
        var top = -14 - floors * 24;
        brush.Box(Light(light + brush.Random.Range(0.1f, 0.5f)), -half, top, half * 2, Cellar - top);
        brush.Box(Light(light), half - 9, top, 9, Cellar - top);
        brush.Box(Light(light), half - 18, top - 32, 8, 32);
        // The three roofs are a gable, a flat top and a curved spire, each reaching 3 or 4 pixels
        // past the walls.
        brush.Path(Light(light), brush.Random.Pick(
        [
            $"M{-half - 4} {top + 2}L0 {top - 36}L{half + 4} {top + 2}z",
            $"M{-half - 4} {top + 2}l12-24H{half - 8}l12 24z",
            $"M{-half - 3} {top + 2}q{half - 6}-12 {half + 3}-46q9 34 {half + 3} 46z",
        ]));
        for (var floor = 0; floor < floors; floor++)
        {
            brush.Window(-half * 0.55f - 4, top + 12 + floor * 24, 8, 12, lamps);
            brush.Window(half * 0.2f - 2, top + 12 + floor * 24, 8, 12, lamps);
        }
    }

    public static void Tower(this Brush brush, float height, float half = 18)
    {
        brush.Box(Light(0.12f), -half, -height, half * 2, height + Cellar);
        // The lit part covers 40% of the width: 14.4 of 36 pixels when half is 18.
        brush.Box(Light(0.7f), -half, -height, half * 0.8f, height + Cellar);
        brush.Path(Shade, $"M{-half - 6} {2 - height}q{half}-16 {half + 6}-56q6 40 {half + 6} 56z");
        // The flagpole starts 6 pixels below the roof's tip at -height - 54, so the two join.
        brush.Path(Shade, $"M-1 {-height - 48}v-24l22 6-20 6v12z");
        brush.Window(-4, 14 - height, 9, 16, 1);
    }

    public static void Castle(this Brush brush)
    {
        brush.Shifted(14, 0, () => brush.Tower(128, 20));
        brush.Shifted(-24, 0, () => brush.Tower(92, 15));
        brush.Box(Light(0.3f), -70, -42, 140, 42 + Cellar);
        // Seven battlements, from -50 to 58, each sunk one pixel into the wall so that no seam
        // shows.
        for (var x = -50; x < 60; x += 18)
            brush.Box(Light(0.3f), x, -51, 10, 10);
        brush.Shifted(-70, 0, () => brush.Tower(62));
        brush.Shifted(70, 0, () => brush.Tower(70));
        // The ground hides the rounded lower end, which leaves an arched gate.
        brush.Box(Lamp, -9, -24, 18, 44, 9);
    }

    public static void Windmill(this Brush brush)
    {
        brush.Path(Light(0.15f), "M-30 40-15-84H15L30 40z");
        brush.Path(Light(0.75f), "M-30 40-15-84H-3L-6 40z");
        brush.Path(Shade, "M-19-82Q-16-106 0-110 16-106 19-82z");
        brush.Window(-1, -40, 9, 14, 1);
        // Drawn once, outside the loop, to keep the sails at right angles.
        var turn = brush.Random.Range(20, 60);
        for (var sail = 0; sail < 4; sail++)
        {
            brush.Turned(0, -90, turn + sail * 90, () =>
            {
                brush.Path(Light(0.6f), "M0-18H13L17-76H0z");
                brush.Path(Shade, "M0 0V-78M0-18H13L17-76H0M0-37H14M0-56H15", 2.5f);
            });
        }
    }

    public static void Viaduct(this Brush brush, int arches)
    {
        // Starting at -arches * 32 centres the spans: 12 arches run from -384 to 384. Each piece
        // is 66 wide in a step of 64, so neighbours overlap.
        for (var x = -arches * 32; x < arches * 32; x += 64)
        {
            brush.Path(Light(0.4f), $"M{x - 1} 0h66V150h-10V42a23 23 0 0 0-46 0V150h-10z");
            brush.Box(Shade, x - 1, -3, 66, 7);
        }

        for (var x = -110; x < 60; x += 56)
        {
            brush.Box(Shade, x, -27, 52, 22, 4);
            for (var pane = 0; pane < 4; pane++)
                brush.Window(x + 5 + pane * 11.5f, -22, 7, 8, 1);
        }

        brush.Path(Shade, "M58-4V-32H78V-22H96V-34H104V-22Q112-20 110-10L116-4z");
        // Puffs trail back and thin out, from alpha 190 down to 190 - 4 * 32 = 62.
        for (var puff = 0; puff < 5; puff++)
            brush.Disc(Bright(0.7f).WithAlpha((byte)(190 - puff * 32)), 96 - puff * 19, -44 - puff * 5, 6 + puff * 2);
    }

    public static void Tent(this Brush brush)
    {
        brush.Path(Light(0.15f), "M-14-44H30L60 12H-46z");
        brush.Path(Light(0.75f), "M-14-44Q-24-12-50 12H20Q-4-12-14-44");
        brush.Path(Lamp, "M-14-28Q-17-6-27 10H-1Q-11-6-14-28");
    }

    /// <summary>
    /// Takes a random value even when chanceLit is 1, so adding a window shifts the random choices
    /// after it.
    /// </summary>
    private static void Window(this Brush brush, float x, float y, float width, float height, float chanceLit) =>
        brush.Box(brush.Random.Value <= chanceLit ? Lamp : Light(0.05f), x, y, width, height, 2.5f);
}
