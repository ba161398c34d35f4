/*
 * Checks the hand-written SHA-256 against the platform's own and against the known digest of
 * "abc".
 */
using Pairu.Platform.Notifications;

namespace Pairu.Platform.Tests.Notifications;

public class Sha256Tests
{
    [Fact]
    public void The_digest_is_the_standard_one_on_every_length_around_the_block_edges()
    {
        var random = new Random(7);
        // Padding takes at least 9 bytes of a 64 byte block, so 55 bytes fit in one block and 56
        // need two. Lengths up to 200 cross that edge three times.
        for (int length = 0; length <= 200; length++)
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.Hash(data));
        }
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.Hash("abc"u8)));
    }
}
