/*
 * Tests the search for a rectangle inside a picture that is opaque throughout, given in fractions
 * of the picture's size. Picture turns a rule about pixels into RGBA bytes, and Distance serves
 * the round shapes. The cases cover full, partly opaque and hollow pictures, and a disc whose core
 * is checked pixel by pixel.
 */
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class OpaqueCoreTests
{
    private const int Side = 64;

    [Fact]
    public void a_picture_opaque_all_over_is_its_own_core_and_one_opaque_to_an_edge_keeps_that_edge()
    {
        var whole = OpaqueCore.Find(Picture((_, _) => true), Side, Side);
        // Rows 0 to 39 are opaque. The core stops at 36, four pixels short of the part that is
        // not, but goes right up to the picture's own edges.
        var lower = OpaqueCore.Find(Picture((_, y) => y < 40), Side, Side);

        Assert.Equal(Rect.Unit, whole);
        Assert.Equal(new Rect(Vector2.Zero, new(1, 36f / Side)), lower);
    }

    [Theory]
    [InlineData("ring")]
    [InlineData("clear middle")]
    [InlineData("thin bar")]
    public void a_picture_with_no_opaque_middle_has_no_core(string shape)
    {
        // The ring is opaque from 22 to 30 pixels out, the clear middle is 3 in radius, and the
        // bar is 7 rows thick, 29 to 35.
        Func<int, int, bool> opaque = shape switch
        {
            "ring" => (x, y) => Math.Abs(Distance(x, y) - 26) < 4,
            "clear middle" => (x, y) => Distance(x, y) > 3,
            _ => (_, y) => Math.Abs(y - Side / 2) < 4,
        };

        Assert.Null(OpaqueCore.Find(Picture(opaque), Side, Side));
    }

    [Fact]
    public void the_core_of_a_disc_lies_within_it_and_takes_most_of_it()
    {
        Func<int, int, bool> disc = (x, y) => Distance(x, y) < 30;

        var core = OpaqueCore.Find(Picture(disc), Side, Side)!.Value;

        // Pixels a little beyond the core are opaque too, since filtering reaches beyond.
        for (int y = (int)(core.Min.Y * Side) - 3; y < core.Max.Y * Side + 3; y++)
        {
            for (int x = (int)(core.Min.X * Side) - 3; x < core.Max.X * Side + 3; x++)
                Assert.True(disc(x, y), $"({x}, {y})");
        }

        // The area in pixels must be at least 35 % of the disc's, about 990 of 2827, so a tiny
        // core does not pass.
        Assert.InRange(core.Size.X * core.Size.Y * Side * Side, 0.35 * Math.PI * 30 * 30, Math.PI * 30 * 30);
    }

    /// <summary>
    /// Measured from the pixel's centre to the middle of the picture, at 32.
    /// </summary>
    private static double Distance(int x, int y) =>
        Math.Sqrt(Math.Pow(x + 0.5 - Side / 2, 2) + Math.Pow(y + 0.5 - Side / 2, 2));

    /// <summary>
    /// Sets alpha alone. Pixels that are not opaque get 128 rather than 0, so a search that merely
    /// looked for visible pixels would fail.
    /// </summary>
    private static byte[] Picture(Func<int, int, bool> opaque)
    {
        var pixels = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
                pixels[(y * Side + x) * 4 + 3] = opaque(x, y) ? byte.MaxValue : (byte)128;
        }

        return pixels;
    }
}
