/*
 * Lists the land strips, a name and a paint action for each, which LandscapeGenerator turns into
 * pictures. Strips are painted from back to front: typically a skyline function is made, things
 * are stood along it, and Ground then fills in below and hides their feet. Random choices come
 * from the brush's single sequence, so adding, removing or moving a call changes what is painted
 * after it in that strip.
 */
using static Tilewright.Content.Brush;

namespace Tilewright.Content;

/// <summary>The strips of land. Each is solid from row 320 down, so that it hides the foot of the one behind.</summary>
internal static class Silhouettes
{
    /// <summary>
    /// Pine and Oak need a lambda because their optional light keeps them from converting to an
    /// Action; Cottage and Tent convert as they are.
    /// </summary>
    public static readonly (string Name, Action<Brush> Paint)[] All =
    [
        ("peaks", brush => Range(brush, summits: 7, highest: 14, lowest: 150, spread: 1.15f, snow: 165)),
        ("ridges", brush => Range(brush, summits: 8, highest: 90, lowest: 190, spread: 1.8f, snow: 0)),
        ("mesas", Mesas),
        ("dunes", Dunes),
        ("hills", brush => Hills(brush)),
        ("pines", Pines),
        ("cabins", brush => Clearings(brush, brush.Cottage, () => brush.Pine())),
        ("camp", brush => Clearings(brush, brush.Tent, () => brush.Pine())),
        ("groves", brush => Clearings(brush, brush.Cottage, () => brush.Oak())),
        ("oasis", brush => Clearings(brush, brush.Tent, brush.Palm, trees: 26)),
        ("cacti", Cacti),
        ("windmills", brush => Landmarks(brush, 3, brush.Windmill)),
        ("castle", brush => Landmarks(brush, 2, brush.Castle)),
        ("viaduct", Viaduct),
        ("rooftops", Rooftops),
    ];

    private static void Range(Brush brush, int summits, float highest, float lowest, float spread, float snow)
    {
        // Summits alternate between high and low: from 14 to 150, even ones land between 14 and 68
        // and odd ones between 96 and 150.
        var peaks = brush.Scatter(summits, 0.25f)
            .Select((x, i) => (X: x, Y: float.Lerp(highest, lowest, i % 2 * 0.6f + brush.Random.Range(0, 0.4f))));
        // Higher summits go on first and so stand behind. Snow covers 0.7 of the drop from summit
        // to the snow row: with 165, a summit at 65 gets 70 pixels, and one within 40 of the row
        // gets none.
        foreach (var (x, y) in peaks.OrderBy(peak => peak.Y))
            brush.Stand(x, y, 1, () => brush.Mountain(spread, snow - y > 40 ? (snow - y) * 0.7f : 0));
        brush.Ground(brush.Skyline(300, 10, 4), 0.3f, 0.2f);
    }

    private static void Mesas(Brush brush)
    {
        foreach (var x in brush.Scatter(6, 0.25f))
            brush.Stand(x, brush.Random.Range(60, 170), 1, brush.Mesa);
        brush.Ground(brush.Skyline(296, 12, 3), 0.1f);
    }

    private static void Dunes(Brush brush)
    {
        // The ground goes on first here, as dunes bring their own foot; it fills what they leave
        // open.
        brush.Ground(brush.Skyline(290, 10, 2));
        foreach (var (count, top) in ((int, int)[])[(3, 150), (4, 235)])
        {
            foreach (var x in brush.Scatter(count, 0.3f))
                brush.Stand(x, top + brush.Random.Range(-22, 22), 1, brush.Dune);
        }
    }

    /// <summary>Two rolling hills, one behind the other; gives the nearer one's skyline.</summary>
    private static Func<float, float> Hills(Brush brush)
    {
        var far = brush.Skyline(215, 36, 3);
        foreach (var x in brush.Scatter(26, 1.2f))
            brush.Stand(x, far(x) + 4, brush.Random.Range(0.24f, 0.4f), () => brush.Oak(0.45f));
        brush.Ground(far, 0.5f, 0.4f);

        var near = brush.Skyline(262, 34, 2);
        brush.Ground(near);
        return near;
    }

    private static void Pines(Brush brush)
    {
        foreach (var (level, light, size) in ((int, float, float)[])[(222, 0.5f, 0.6f), (276, 0, 0.9f)])
        {
            var ground = brush.Skyline(level, 28, 2);
            brush.Ground(ground, light, 0);
            // Smaller trees stand closer: size 0.6 gives 86 of them and 0.9 gives 57.
            Plant(brush, brush.Scatter((int)(52 / size), 0.7f), ground, size, () => brush.Pine(light));
        }
    }

    private static void Clearings(Brush brush, Action home, Action tree, int trees = 44)
    {
        var ground = brush.Skyline(268, 26, 2);
        var homes = brush.Scatter(3, 0.2f);
        // Trees stay between 85 and 270 pixels from the nearest home, so each home has a clearing
        // with a wood about it and open land beyond.
        var woods = brush.Scatter(trees, 0.9f).Where(x => homes.Min(at => Math.Abs(at - x)) is > 85 and < 270);
        Plant(brush, woods, ground, 1.15f, tree);
        foreach (var x in homes)
            brush.Stand(x, ground(x), 1, home);
        brush.Ground(ground, 0, 0.3f);
        Meadow(brush, ground);
    }

    private static void Cacti(Brush brush)
    {
        brush.Ground(brush.Skyline(240, 22, 3), 0.5f, 0.4f);
        var ground = brush.Skyline(280, 22, 2);
        Plant(brush, brush.Scatter(11, 0.5f), ground, 1.1f, brush.Cactus);
        brush.Ground(ground);
        Meadow(brush, ground);
    }

    private static void Landmarks(Brush brush, int count, Action landmark)
    {
        var ground = Hills(brush);
        // Moves each site to the highest ground nearby, the smallest y: a place at 512 is searched
        // from 312 to 711.
        var sites = brush.Scatter(count, 0.1f)
            .Select(near => Enumerable.Range((int)near - 200, 400).MinBy(x => ground(x)))
            .ToArray();
        foreach (var x in sites)
            brush.Stand(x, ground(x), 1, landmark);
        var avenue = brush.Scatter(26, 1.1f).Where(x => sites.All(site => Math.Abs(site - x) > 105));
        Plant(brush, avenue, ground, 0.65f, () => brush.Cypress());
        // Hills has already filled this hill; the second coat covers the feet of the landmarks and
        // trees.
        brush.Ground(ground, 0, 0.4f);
    }

    private static void Viaduct(Brush brush)
    {
        var rough = brush.Skyline(0, 5, 9);
        // Two full waves cross the strip, so it meets itself at the seam. Crests lie near 154 at 0
        // and 1024, valleys near 298 at 512 and 1536.
        float Ground(float x) => 226 - 72 * MathF.Cos(x / Width * 2 * MathF.Tau) + rough(x);

        // Each viaduct spans a valley with its deck at 196. The valley is about 650 wide at that
        // height and 12 arches make 768, so the ends run into the hillsides.
        foreach (var x in (int[])[Width / 4, Width * 3 / 4])
            brush.Stand(x, 196, 1, () => brush.Viaduct(x < Width / 2 ? 12 : 13));
        // Keeps the pines to the hilltops, out of the valleys under the arches.
        Plant(brush, brush.Scatter(70, 0.8f).Where(x => Ground(x) < 200), Ground, 0.7f, () => brush.Pine());
        brush.Ground(Ground, 0, 0.3f);
    }

    private static void Rooftops(Brush brush)
    {
        var hill = brush.Skyline(236, 24, 2);
        // Towers come before the houses of the same hill, which then stand in front of them.
        foreach (var x in brush.Scatter(3))
            brush.Stand(x, hill(x), 0.95f, () => brush.Tower(130));
        foreach (var x in brush.Scatter(40, 0.25f))
            brush.Stand(x, hill(x), 0.7f, () => brush.TownHouse(0.45f, 0.15f));
        brush.Ground(hill, 0.45f, 0);

        // The nearer row is darker than the one on the hill, with light 0 against 0.45, and has
        // more lit windows.
        var street = brush.Skyline(300, 10, 3);
        foreach (var x in brush.Scatter(27, 0.2f))
            brush.Stand(x, street(x), 0.9f, () => brush.TownHouse(0, 0.4f));
        brush.Ground(street, 0, 0);
        Plant(brush, brush.Scatter(30, 0.9f), street, 1, brush.Bush);
    }

    /// <summary>
    /// Call this after Ground: the plants' feet are the same black as the ground's body and merge
    /// into it.
    /// </summary>
    private static void Meadow(Brush brush, Func<float, float> ground)
    {
        Plant(brush, brush.Scatter(9, 0.6f), ground, 0.8f, brush.Bush);
        Plant(brush, brush.Scatter(34, 1), ground, 0.8f, brush.Tuft);
    }

    /// <summary>
    /// Sinks each foot 4 pixels into the ground and varies the size: 0.8 comes out between 0.52 and
    /// 1.
    /// </summary>
    private static void Plant(Brush brush, IEnumerable<float> row, Func<float, float> ground, float size, Action draw)
    {
        foreach (var x in row)
            brush.Stand(x, ground(x) + 4, size * brush.Random.Range(0.65f, 1.25f), draw);
    }
}
