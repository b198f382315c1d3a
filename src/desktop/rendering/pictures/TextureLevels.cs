using System.Runtime.InteropServices;

namespace Tilewright.Desktop;

/// <summary>
/// A picture as OpenGL takes it: premultiplied, in rows from the bottom, and halved again and again. It lives only
/// until it is uploaded, and keeps its megabytes off the managed heap, where they would lie until a collection.
/// </summary>
internal sealed unsafe class TextureLevels : IDisposable
{
    private readonly List<Level> _levels = [];
    private readonly PngReader _png;
    private byte* _memory;
    private Task? _decoding;

    /// <param name="isHalved">Leaves out the picture's own size, and with it three quarters of the memory.</param>
    public TextureLevels(PngReader png, bool isHalved)
    {
        (_png, IsHalved) = (png, isHalved);
        do
        {
            int shift = _levels.Count + (isHalved ? 1 : 0);
            _levels.Add(new(Math.Max(png.Width >> shift, 1), Math.Max(png.Height >> shift, 1), Offset: Bytes));
            Bytes += _levels[^1].Width * _levels[^1].Height * PixelSize;
        }
        while (!IsGrey && _levels[^1] is not { Width: 1, Height: 1 });
    }

    /// <summary>A grey picture is a font's distance field: it has one channel, and needs no smaller levels.</summary>
    public bool IsGrey => _png.IsGrey;

    public bool IsHalved { get; }

    public int Bytes { get; }

    /// <summary>The largest first.</summary>
    public IReadOnlyList<Level> Levels => _levels;

    private int PixelSize => IsGrey ? 1 : 4;

    /// <summary>Takes the memory on the caller's thread, whose heap holds what the last textures gave back.</summary>
    public void BeginDecoding()
    {
        if (_decoding is not null)
            return;

        _memory = (byte*)NativeMemory.Alloc((nuint)Bytes);
        _decoding = Task.Run(Decode);
    }

    public void FinishDecoding()
    {
        BeginDecoding();
        _decoding!.GetAwaiter().GetResult();
    }

    public Span<byte> PixelsOf(Level level) => new(_memory + level.Offset, level.Width * level.Height * PixelSize);

    public void Dispose()
    {
        _decoding?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        NativeMemory.Free(_memory);
        _png.Dispose();
    }

    private Span<byte> Row(Level level, int y) =>
        PixelsOf(level).Slice(y * level.Width * PixelSize, level.Width * PixelSize);

    private void Decode()
    {
        Span<byte> upper = stackalloc byte[_png.Width * 4], lower = stackalloc byte[_png.Width * 4];
        for (int y = _levels[0].Height - 1; y >= 0; y--)
        {
            if (IsHalved)
                PixelRows.Halve(ReadRow(upper), ReadRow(lower), Row(_levels[0], y));
            else
                ReadRow(Row(_levels[0], y));
        }

        foreach (var (larger, level) in _levels.Zip(_levels.Skip(1)))
        {
            for (int y = 0; y < level.Height; y++)
                PixelRows.Halve(Row(larger, 2 * y), Row(larger, Math.Min(2 * y + 1, larger.Height - 1)), Row(level, y));
        }
    }

    private Span<byte> ReadRow(Span<byte> row)
    {
        _png.ReadRow(row);
        if (!IsGrey)
            PixelRows.Premultiply(row);
        return row;
    }

    public readonly record struct Level(int Width, int Height, int Offset);
}
