using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tilewright.Desktop;

/// <summary>
/// Reads a grey, RGB or RGBA picture of eight bits a row at a time. A level's scenery is decoded between two frames,
/// so it has to be quick, and a picture that is wanted at half size is never held whole.
/// </summary>
internal sealed class PngReader : IDisposable
{
    // A row has room before it for the byte that names its filter, and slack after it for loads of four bytes.
    private const int Margin = 4;

    private readonly string _name;
    private readonly ZLibStream _data;
    private readonly int _pixelSize;
    private readonly byte[] _filtered;
    private byte[] _row;
    private byte[] _above;

    /// <exception cref="ContentException">Here or at a row: the file is missing, damaged or unusual.</exception>
    public PngReader(ContentFolder content, string name)
    {
        _name = name;
        var file = content.Open(name);
        _data = new(new PngData(file), CompressionMode.Decompress);
        Span<byte> header = stackalloc byte[33];
        file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        (Width, Height) = (ReadInt32BigEndian(header[16..]), ReadInt32BigEndian(header[20..]));
        _pixelSize = (Depth: header[24], Kind: header[25], Interlace: header[28]) switch
        {
            (8, 0, 0) => 1,
            (8, 2, 0) => 3,
            (8, 6, 0) => 4,
            _ => 0,
        };
        if (!header[12..].StartsWith("IHDR"u8) || _pixelSize == 0
            || Width is < 1 or > 16384 || Height is < 1 or > 16384)
        {
            Dispose();
            throw Unreadable("not a plain grey, RGB or RGBA PNG of eight bits");
        }

        int length = Width * _pixelSize + 2 * Margin;
        (_filtered, _row, _above) = (new byte[length], new byte[length], new byte[length]);
    }

    private enum Filter : byte { None, Left, Above, Mean, Nearest }

    public int Width { get; }

    public int Height { get; }

    public bool IsGrey => _pixelSize == 1;

    /// <summary>The next row from the top, in the file's own channels or, if there is room for that, as RGBA.</summary>
    public void ReadRow(Span<byte> pixels)
    {
        int length = Width * _pixelSize;
        try
        {
            _data.ReadExactly(_filtered, Margin - 1, length + 1);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            throw Unreadable(exception.Message);
        }

        (_row, _above) = (_above, _row);
        Unfilter((Filter)_filtered[Margin - 1], Margin + length);
        var row = _row.AsSpan(Margin, length);
        if (pixels.Length == length)
        {
            row.CopyTo(pixels);
            return;
        }

        for (int at = 0; at < pixels.Length; at++)
            pixels[at] = at % 4 == 3 ? byte.MaxValue : row[at / 4 * _pixelSize + at % 4 % _pixelSize];
    }

    public void Dispose() => _data.Dispose();

    private static Vector128<short> PixelAt(byte[] row, int at) =>
        Vector128.WidenLower(Vector128.CreateScalar(BitConverter.ToUInt32(row, at)).AsByte()).AsInt16();

    private static Vector128<short> Nearest(Vector128<short> left, Vector128<short> above, Vector128<short> corner)
    {
        var (offLeft, offAbove) = (Vector128.Abs(above - corner), Vector128.Abs(left - corner));
        var offCorner = Vector128.Abs(left + above - corner - corner);
        return Vector128.ConditionalSelect(
            Vector128.GreaterThan(offLeft, Vector128.Min(offAbove, offCorner)),
            Vector128.ConditionalSelect(Vector128.GreaterThan(offAbove, offCorner), corner, above),
            left);
    }

    private ContentException Unreadable(string reason) => new($"cannot read content/{_name}: {reason}");

    private void Unfilter(Filter filter, int end)
    {
        var (filtered, row, rowAbove, step) = (_filtered, _row, _above, _pixelSize);
        int at = Margin;
        for (; filter is Filter.None or Filter.Above && at <= end - 16; at += 16)
        {
            var guess = filter == Filter.Above ? Vector128.Create(rowAbove, at) : default;
            (Vector128.Create(filtered, at) + guess).CopyTo(row, at);
        }

        // The other filters wait for the pixel to the left, so only its channels can go side by side.
        Vector128<short> left = default, corner = default;
        for (; at < end; at += step)
        {
            var above = PixelAt(rowAbove, at);
            var guess = filter switch
            {
                Filter.Nearest => Nearest(left, above, corner),
                Filter.Left => left,
                Filter.Above => above,
                Filter.Mean => (left + above) >> 1,
                Filter.None => default,
                _ => throw Unreadable("an unknown filter"),
            };
            (left, corner) = ((PixelAt(filtered, at) + guess) & Vector128.Create<short>(0xFF), above);
            MemoryMarshal.Write(row.AsSpan(at), Vector128.Narrow(left, left).AsUInt32().ToScalar());
        }
    }
}
