/*
 * Computes SHA-256 digests from a span or from a stream read 16 KiB at a time. Both entry points
 * make a fresh instance, feed it through Append and call Finish once. Append cuts the data into
 * 64-byte blocks for Compress, which folds each into the running state, and keeps the remainder
 * for later. Finish pads that remainder and writes out the state without resetting it, so an
 * instance serves a single message.
 */
using System.Buffers.Binary;

namespace Tilewright.Desktop;

/// <summary>
/// SHA-256 of our own. The framework's lends the system's cryptography library, and with it megabytes that stay
/// resident for the whole run, for nothing more than checking songs and saved games against their digests.
/// </summary>
internal sealed class Sha256
{
    public const int Size = 32;

    private const int BlockSize = 64;

    private static readonly uint[] RoundConstants =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>
    /// Carries the result from block to block; its eight words, written big-endian, are the 32
    /// bytes of the digest.
    /// </summary>
    private readonly uint[] _state = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
    /// <summary>
    /// Scratch space that Compress refills for each block, kept here to spare an allocation per
    /// block.
    /// </summary>
    private readonly uint[] _schedule = new uint[64];
    private readonly byte[] _pending = new byte[BlockSize];
    /// <summary>
    /// Between calls this is 0 to 63; bytes of the pending block beyond it are stale and must not
    /// be read.
    /// </summary>
    private int _pendingLength;
    private long _length;

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var hash = new Sha256();
        hash.Append(data);
        return hash.Finish();
    }

    /// <summary>Reads the stream from where it stands to its end.</summary>
    public static byte[] HashData(Stream stream)
    {
        var hash = new Sha256();
        Span<byte> buffer = stackalloc byte[16 << 10];
        for (int read; (read = stream.Read(buffer)) > 0;)
            hash.Append(buffer[..read]);
        return hash.Finish();
    }

    private void Append(ReadOnlySpan<byte> data)
    {
        _length += data.Length;
        // A partial block is topped up first. With 60 bytes pending and 10 arriving, 4 complete
        // the block and the other 6 become the new pending bytes.
        if (_pendingLength > 0)
        {
            int taken = Math.Min(BlockSize - _pendingLength, data.Length);
            data[..taken].CopyTo(_pending.AsSpan(_pendingLength));
            _pendingLength += taken;
            data = data[taken..];
            // Going on with a block still short would reset the pending length to 0 below and lose
            // these bytes.
            if (_pendingLength < BlockSize)
                return;

            Compress(_pending);
            _pendingLength = 0;
        }

        for (; data.Length >= BlockSize; data = data[BlockSize..])
            Compress(data);
        data.CopyTo(_pending);
        _pendingLength = data.Length;
    }

    private byte[] Finish()
    {
        long bits = _length * 8;
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        // The bytes between the end marker and the length must be zero, which stackalloc alone
        // does not promise.
        tail.Clear();
        _pending.AsSpan(0, _pendingLength).CopyTo(tail);
        tail[_pendingLength] = 0x80;

        // The message's length in bits closes the last block, which may have to be a further one.
        int blocks = _pendingLength + 1 + sizeof(long) <= BlockSize ? 1 : 2;
        // With 55 bytes pending, 55 + 1 + 8 = 64 fits one block; with 56 a second is needed, and
        // the length goes to offset 120.
        BinaryPrimitives.WriteInt64BigEndian(tail[(blocks * BlockSize - sizeof(long))..], bits);
        for (int block = 0; block < blocks; block++)
            Compress(tail.Slice(block * BlockSize, BlockSize));

        byte[] digest = new byte[Size];
        for (int word = 0; word < _state.Length; word++)
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(word * sizeof(uint)), _state[word]);
        return digest;
    }

    private void Compress(ReadOnlySpan<byte> block)
    {
        var w = _schedule;
        for (int i = 0; i < 16; i++)
            w[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * sizeof(uint))..]);
        // Each word builds on those 2, 7, 15 and 16 places before it, so the order must be
        // ascending. The sums here and below rely on uint arithmetic wrapping, and must stay
        // unchecked.
        for (int i = 16; i < 64; i++)
        {
            uint s0 = BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
            uint s1 = BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }

        uint a = _state[0], b = _state[1], c = _state[2], d = _state[3];
        uint e = _state[4], f = _state[5], g = _state[6], h = _state[7];
        for (int i = 0; i < 64; i++)
        {
            uint sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            uint choice = (e & f) ^ (~e & g);
            uint first = h + sum1 + choice + RoundConstants[i] + w[i];
            uint sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            uint majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + first, c, b, a, first + sum0 + majority);
        }

        // Adding to the old state, not replacing it, makes the digest depend on the earlier blocks
        // too.
        _state[0] += a;
        _state[1] += b;
        _state[2] += c;
        _state[3] += d;
        _state[4] += e;
        _state[5] += f;
        _state[6] += g;
        _state[7] += h;
    }
}
