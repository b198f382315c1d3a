using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class ChangingRowsTests
{
    private const int Width = 32;
    private const int Height = 64;

    [Fact]
    public void a_strip_changes_only_between_its_clear_sky_and_its_even_foot_and_a_few_rows_beyond()
    {
        // Rows from the bottom: 20 of one colour, 24 of hills, 20 clear.
        var rows = ChangingRows.Find(Strip(y => y < 20 ? 1 : y < 44 ? 2 : 0), Width, Height);

        Assert.Equal(new ChangingRows(16f / Height, 48f / Height, Width / (float)Height), rows);
    }

    [Fact]
    public void a_strip_uneven_all_the_way_up_changes_throughout()
    {
        var rows = ChangingRows.Find(Strip(_ => 2), Width, Height);

        Assert.Equal((0f, 1f), (rows.Low, rows.High));
    }

    /// <param name="kind">Of each row from the bottom: 0 clear, 1 of one colour, 2 with a hill in it.</param>
    private static byte[] Strip(Func<int, int> kind)
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                byte value = kind(y) switch { 0 => 0, 1 => 200, _ => (byte)(x < Width / 2 ? 255 : 90) };
                pixels.AsSpan((y * Width + x) * 4, 4).Fill(value);
            }
        }

        return pixels;
    }
}
