/*
 * Compares the game's picture loading with an independent decoder, with noise written by another
 * library, and with texture levels worked out by hand. Noise makes the pixels, and Written saves
 * them in the temporary folder for Bitmap or TextureLevels to read back. Damaged pictures must
 * fail with a ContentException that names the file.
 */
using StbImageSharp;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class DecodingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("sprites/characters/win_1.png")]
    [InlineData("fonts/round.png")]
    public void a_shipped_picture_reads_as_an_independent_decoder_reads_it(string name) => Assert.Equal(
        ImageResult.FromMemory(Repository.Content.ReadBytes(name), ColorComponents.RedGreenBlueAlpha).Data,
        Bitmap.Load(Repository.Content, name).Pixels);

    [Fact]
    public void a_picture_of_odd_size_with_rows_of_every_filter_comes_back_as_written()
    {
        // Four bytes a pixel make rows of 28 bytes, and 300 rows give the writer many chances to
        // choose each filter.
        var noise = Noise(width: 7, height: 300);
        Assert.Equal(noise.Pixels, Bitmap.Load(Written(noise), "noise.png").Pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_texture_is_upside_down_premultiplied_and_halved_down_to_one_pixel(bool isHalved)
    {
        var noise = Noise(width: 22, height: 4);
        using var texture = new TextureLevels(new(Written(noise), "noise.png"), isHalved);
        texture.FinishDecoding();

        // Widths are halved and rounded down; isHalved leaves out the full size.
        Assert.Equal(((int[])[22, 11, 5, 2, 1]).Skip(isHalved ? 1 : 0), texture.Levels.Select(level => level.Width));
        byte[] half = [.. texture.PixelsOf(texture.Levels.Single(level => level.Width == 11))];
        foreach (var (at, value) in half.Index())
        {
            // Maps a byte of the 11 by 2 level to the top left of its four source pixels. A row
            // has 44 bytes, and the rows are upside down: byte 0 comes from source row 2, byte 44
            // from row 0.
            var (x, y, channel) = (at / 4 % 11 * 2, 2 - at / 44 * 2, at % 4);
            double sum = Lit(x, y) + Lit(x + 1, y) + Lit(x, y + 1) + Lit(x + 1, y + 1);
            // The mean is rounded to the nearest whole, with halves going up.
            Assert.Equal(Math.Floor(sum / 4 + 0.5), value);

            // Colour is multiplied by alpha and rounded before the averaging: 200 at alpha 128
            // becomes 100. Alpha itself is taken as it is.
            double Lit(int x, int y) => noise.Pixels.AsSpan((y * 22 + x) * 4) is var pixel && channel < 3
                ? Math.Round(pixel[channel] * pixel[3] / 255.0)
                : pixel[3];
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(2000)]
    public void a_picture_that_is_cut_short_is_named_in_the_complaint(int length)
    {
        File.WriteAllBytes(_folder["cut.png"], Repository.Content.ReadBytes("sprites/app/icon.png")[..length]);
        Assert.Contains(
            "cut.png", Assert.Throws<ContentException>(() => Bitmap.Load(new(_folder.Path), "cut.png")).Message);
    }

    private static Bitmap Noise(int width, int height)
    {
        // A fixed seed, so that a failure can be repeated.
        var random = new SeededRandom(1);
        return new(width, height, [.. Enumerable.Range(0, width * height * 4).Select(_ => (byte)random.Range(0, 256))]);
    }

    /// <summary>This writer chooses the best filter for each row, which in noise is any of them.</summary>
    private ContentFolder Written(Bitmap bitmap)
    {
        // Closed as the method returns, so the file is complete before the caller reads it.
        using var file = File.Create(_folder["noise.png"]);
        new StbImageWriteSharp.ImageWriter().WritePng(
            bitmap.Pixels, bitmap.Width, bitmap.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return new(_folder.Path);
    }
}
