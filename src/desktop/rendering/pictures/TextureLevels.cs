using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// A picture as OpenGL takes it: premultiplied, in rows from the bottom, and halved again and again. It lives only
/// until it is uploaded, and keeps its megabytes off the managed heap, where they would lie until a collection.
/// </summary>
internal sealed unsafe class TextureLevels : IDisposable
{
    private readonly List<Level> _levels = [];
    private readonly byte* _memory;

    /// <param name="isHalved">Leaves out the picture's own size, and with it three quarters of the memory.</param>
    public TextureLevels(PngReader png, bool isHalved)
    {
        IsGrey = png.IsGrey;
        int first = isHalved ? 1 : 0;
        do
        {
            int shift = first + _levels.Count;
            _levels.Add(new(Math.Max(png.Width >> shift, 1), Math.Max(png.Height >> shift, 1), Offset: Bytes));
            Bytes += _levels[^1].Width * _levels[^1].Height * PixelSize;
        }
        while (!IsGrey && _levels[^1] is not { Width: 1, Height: 1 });

        _memory = (byte*)NativeMemory.Alloc((nuint)Bytes);
        try
        {
            if (isHalved)
                ReadHalved(png);
            else
                ReadWhole(png);
        }
        catch
        {
            Dispose();
            throw;
        }

        foreach (var (larger, level) in _levels.Zip(_levels.Skip(1)))
        {
            for (int y = 0; y < level.Height; y++)
                PixelRows.Halve(Row(larger, 2 * y), Row(larger, Math.Min(2 * y + 1, larger.Height - 1)), Row(level, y));
        }
    }

    /// <summary>A grey picture is a font's distance field: it has one channel, and needs no smaller levels.</summary>
    public bool IsGrey { get; }

    public int Bytes { get; }

    /// <summary>The largest first.</summary>
    public IReadOnlyList<Level> Levels => _levels;

    private int PixelSize => IsGrey ? 1 : 4;

    public Span<byte> PixelsOf(Level level) => new(_memory + level.Offset, level.Width * level.Height * PixelSize);

    public void Dispose() => NativeMemory.Free(_memory);

    private Span<byte> Row(Level level, int y) =>
        PixelsOf(level).Slice(y * level.Width * PixelSize, level.Width * PixelSize);

    private void ReadRow(PngReader png, Span<byte> row)
    {
        png.ReadRow(row);
        if (!IsGrey)
            PixelRows.Premultiply(row);
    }

    private void ReadWhole(PngReader png)
    {
        for (int y = png.Height - 1; y >= 0; y--)
            ReadRow(png, Row(_levels[0], y));
    }

    private void ReadHalved(PngReader png)
    {
        Span<byte> upper = stackalloc byte[png.Width * 4], lower = stackalloc byte[png.Width * 4];
        for (int y = _levels[0].Height - 1; y >= 0; y--)
        {
            ReadRow(png, upper);
            ReadRow(png, lower);
            PixelRows.Halve(upper, lower, Row(_levels[0], y));
        }
    }

    public readonly record struct Level(int Width, int Height, int Offset);
}
