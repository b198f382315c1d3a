/*
 * Draws trees and small plants from a few overlapping shapes, lit from the left. Silhouettes hands
 * these methods to Brush.Stand, which sets their place and size and repeats their random choices
 * across the seam. Where a method takes light, that is the tone of the shaded side, and the lit
 * side adds up to 0.5 to it; keep it at 0.5 or below, as Brush.Light scales 1 to a full byte.
 */
using static Tilewright.Content.Brush;

namespace Tilewright.Content;

/// <summary>Things that grow, each about a hundred pixels tall with its foot at the origin.</summary>
internal static class Plants
{
    public static void Pine(this Brush brush, float light = 0)
    {
        brush.Box(Light(light), -2.5f, -20, 5, 40);
        // Tiers rise by 17 and narrow by about 4.4, from a foot at -8 to one at -76, whose tip is
        // at -108.
        for (var tier = 0; tier < 5; tier++)
        {
            var (foot, reach) = (-8 - tier * 17, 27 - tier * 4.4f + brush.Random.Range(-1.5f, 1.5f));
            // The left edge begins both the whole tier and its lit part, so the two match exactly.
            var side = $"M0 {foot - 32}Q{-reach * 0.35f} {foot - 10} {-reach} {foot}";
            brush.Path(Light(light), $"{side}Q0 {foot + 4} {reach} {foot}Q{reach * 0.35f} {foot - 10} 0 {foot - 32}");
            brush.Path(Light(light + 0.42f), $"{side}Q{-reach * 0.4f} {foot} -2 {foot - 5}z");
        }
    }

    public static void Oak(this Brush brush, float light = 0)
    {
        brush.Path(Light(light), "M-7 12Q-2-10-4-50H4Q2-10 7 12z");
        Vector3[] crown = [new(-2, -78, 24), new(-24, -58, 21), new(23, -60, 22), new(-10, -42, 17), new(13, -42, 17)];
        foreach (var (x, y, radius) in crown.Select(c => (c.X, c.Y, c.Z + brush.Random.Range(-3f, 3f))))
        {
            // Only the discs at (-2, -78) and (-24, -58) pass both tests and catch the strong
            // light.
            brush.Disc(Light(light + (x < 0 && y < -50 ? 0.5f : 0.12f)), x, y, radius);
            brush.Disc(Light(light), x + 3, y + 4, radius - 3);
        }
    }

    public static void Cypress(this Brush brush, float light = 0)
    {
        brush.Path(Light(light), "M0-110C14-80 20-20 3-4V12H-3V-4C-20-20-14-80 0-110");
        brush.Path(Light(light + 0.45f), "M0-110C-14-80-18-30-7-10C-8-40-4-80 0-110");
    }

    public static void Bush(this Brush brush)
    {
        brush.Disc(Light(0.35f), -14, -2, 13);
        brush.Disc(Light(0.35f), 1, -8, 17);
        brush.Path(Shade, "M-26 12A14 14 0 0 1-11-11 15 15 0 0 1 18-8 12 12 0 0 1 28 12 40 20 0 0 1-26 12");
    }

    public static void Cactus(this Brush brush)
    {
        var (left, right) = (brush.Random.Range(-50, -28), brush.Random.Range(-58, -34));
        var limbs = $"M0 10V-92M0 {left}H-12q-11 0-11-12v-18M0 {right}H12q11 0 11-12v-14";
        brush.Path(Light(0.5f), limbs, 13);
        // The dark stroke is 3 narrower and moved right by 2, which leaves 3.5 pixels of light on
        // the left of the trunk and none on the right.
        brush.Shifted(2, 1, () => brush.Path(Shade, limbs, 10));
    }

    public static void Palm(this Brush brush)
    {
        var lean = brush.Random.Range(-26f, 26f);
        brush.Path(Shade, $"M-5 12Q-4-50 {lean - 2}-100h4Q3-50 5 12z");
        // Each angle gives a left frond and its rough mirror on the right: -75 lifts the pair, 34
        // lets it droop.
        foreach (var angle in (int[])[-75, -38, -2, 34])
        {
            var (left, right) = (-angle + brush.Random.Range(-8, 8), angle + brush.Random.Range(-8, 8));
            brush.Turned(lean, -100, left, () => brush.Path(Light(0.35f), "M0 0Q-26-22-54 6Q-28-6 0 3"));
            brush.Turned(lean, -100, right, () => brush.Path(Shade, "M0 0Q26-22 54 6Q28-6 0 3"));
        }
    }

    public static void Tuft(this Brush brush) =>
        brush.Path(Shade, "M-6 6Q-8-6-16-14Q-6-10-2-2Q-3-14-1-24Q3-12 3-2Q8-12 16-16Q8-6 7 6z");
}
