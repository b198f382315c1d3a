/*
 * Checks Sha256 in two ways: against fixed digests of three short messages, and against the
 * platform's own SHA-256 for random data, given both as an array and as a stream.
 */
using System.Text;
using Tilewright.Desktop;

namespace Tilewright.Tests;

public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855")]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq",
        "248D6A61D20638B8E5C026930C3E6039A33CE45964FF2167F6ECEDD419DB06C1")]
    public void it_gives_the_published_digests(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexString(Sha256.HashData(Encoding.ASCII.GetBytes(message))));

    /// <summary>Lengths about each edge of a block, where the padding spills into a further one.</summary>
    [Fact]
    public void it_agrees_with_the_system_library_at_every_length_and_when_streamed()
    {
        // The fixed seed gives the same bytes on every run, so a failure can be repeated. Lengths
        // 0 to 139 take in 55 and 56, where the padding stops fitting into the first block of 64,
        // and 119 and 120 for the second.
        var random = new Random(7);
        foreach (int length in Enumerable.Range(0, 140).Concat([1000, 65_536, 100_003]))
        {
            byte[] data = new byte[length];
            random.NextBytes(data);
            byte[] expected = System.Security.Cryptography.SHA256.HashData(data);
            Assert.Equal(expected, Sha256.HashData(data));
            Assert.Equal(expected, Sha256.HashData(new MemoryStream(data)));
        }
    }
}
