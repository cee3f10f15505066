// Our SHA-256 must give the standard digest: stored checksums and gift-code hashes were made with the system's.
using System.Text;
using Zorvel.Engine.Services.Hashing;

namespace Zorvel.Engine.Tests.Services.Hashing;

/// <summary>
/// Compares Sha256 with published digests and with the platform's own implementation, and checks
/// that a destination too short for the digest is rejected.
/// </summary>
public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void The_standard_test_vectors(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(message))));

    [Fact]
    public void Every_length_around_the_block_edges_matches_the_system_digest()
    {
        // The fixed seed gives the same data on each run, so a failure can be repeated.
        var random = new Random(11);
        // Padding takes at least 9 bytes of a 64-byte block: 55 bytes still fit in one block,
        // while 56 need a second. The same edge returns at 119 and 120.
        int[] lengths = [1, 54, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000, 4096 + 17, 1_000_000];
        foreach (var length in lengths)
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
        }
    }

    [Fact]
    public void A_hash_buffer_too_small_is_refused() =>
        Assert.Throws<ArgumentException>(() => Sha256.HashData([1, 2, 3], new byte[31]));
}
