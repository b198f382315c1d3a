/*
 * Hides a PNG's chunk boundaries from the decompressor that reads through it. Read walks from
 * chunk to chunk, skips those that are not image data, and hands out the rest as if they were
 * continuous. The file must be seekable and stand at a chunk's start before the first read.
 */
using System.Buffers.Binary;

namespace Tilewright.Desktop;

/// <summary>What a PNG file's data chunks hold, as one stream. It starts at any chunk, and closes the file.</summary>
internal sealed class PngData(Stream file) : Stream
{
    private const int Checksum = 4;

    /// <summary>
    /// Bytes of the current data chunk not yet read; at zero the file stands at a chunk's header.
    /// </summary>
    private uint _left;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        Span<byte> header = stackalloc byte[8];
        while (_left == 0)
        {
            // Past the last chunk this throws EndOfStreamException, an IOException, which
            // PngReader reports as an unreadable picture.
            file.ReadExactly(header);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(header);
            // An empty data chunk is skipped like a foreign one, because returning no bytes would
            // look like the end of the stream.
            if (header.EndsWith("IDAT"u8) && length > 0)
                _left = length;
            else
                file.Position += (long)length + Checksum;
        }

        // A read stops at the chunk's end, so it may return less than was asked; the next call
        // goes on in the next chunk.
        count = file.Read(buffer, offset, (int)Math.Min(count, _left));
        if ((_left -= (uint)count) == 0)
            file.Position += Checksum;
        return count;
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing) => file.Dispose();
}
