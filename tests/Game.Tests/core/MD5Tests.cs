/*
 * Compares the project's MD5 code with known digests and with the platform's own implementation.
 * The same bytes go in as text, as an array, as a stream and in small pieces, and each way must
 * give one digest. One hasher instance serves many computations in a row, so state left over from
 * an earlier one would show up as a wrong digest.
 */
using System.Text;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public sealed class MD5Tests
{
    /// <summary>
    /// The last two messages are 62 and 80 bytes long: the first fits one block but its padding
    /// does not, the second is longer than a block.
    /// </summary>
    public static TheoryData<string, string> Suite => new()
    {
        { "", "d41d8cd98f00b204e9800998ecf8427e" },
        { "a", "0cc175b9c0f1b6a831c399e269772661" },
        { "abc", "900150983cd24fb0d6963f7d28e17f72" },
        { "message digest", "f96b697d7cb7938d525a2f31aaf161d0" },
        { "abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b" },
        { "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d174ab98d277d9f5a5611c2c9f419d9f" },
        {
            "12345678901234567890123456789012345678901234567890123456789012345678901234567890",
            "57edf4a22be3c955ac49da2e2107b67a"
        },
    };

    [Theory]
    [MemberData(nameof(Suite))]
    public void TheTestSuiteOfTheStandardGivesItsDigests(string message, string digest)
    {
        // The three entry points agree on the digest and differ in letter case: GetMd5String gives
        // lower case, the other two upper.
        Assert.Equal(digest, MD5.GetMd5String(message));
        Assert.Equal(digest.ToUpperInvariant(), Utility.CreateMD5Hash(message, MD5_STRING_CASE.UPPER));
        Assert.Equal(digest.ToUpperInvariant(), CFileManager.GetMd5(message));
    }

    [Fact]
    public void BlocksStreamsAndRepeatsAgreeWithOneDigestOfTheWhole()
    {
        // Lengths around the 64-byte block and the 56-byte padding edge, and past the 4096-byte stream piece.
        byte[] data = [.. Enumerable.Range(0, 9000).Select(static i => (byte)(i * 7))];
        // The full name is needed because plain MD5 means the project's class here.
        using var reference = System.Security.Cryptography.MD5.Create();
        var md5 = new MD5CryptoServiceProvider();
        foreach (int length in new[] { 55, 56, 63, 64, 65, 119, 120, 4097, 9000 })
        {
            byte[] expected = reference.ComputeHash(data, 0, length);
            Assert.Equal(expected, md5.ComputeHash(data, 0, length));
            // The repeated call shows that finishing a digest resets the instance.
            Assert.Equal(expected, md5.ComputeHash(data, 0, length));
            Assert.Equal(expected, md5.ComputeHash(new MemoryStream(data, 0, length)));

            byte[] copy = new byte[length];
            int at = 0;
            // The strict comparison leaves 1 to 10 bytes for the final call: 5 for length 55, and
            // 10 for length 120.
            for (; at + 10 < length; at += 10)
            {
                Assert.Equal(10, md5.TransformBlock(data, at, 10, copy, at));
                // Hash must be unreadable while a computation is open, even though the previous
                // length left a finished digest.
                Assert.Throws<InvalidOperationException>(() => md5.Hash);
            }

            md5.TransformFinalBlock(data, at, length - at);
            Assert.Equal(expected, md5.Hash);
        }
    }

    [Fact]
    public void BadArgumentsAndNamesAreRefused()
    {
        var md5 = MD5.Create("MD5");
        byte[] data = new byte[8];
        string? Refused(Action call) => Assert.ThrowsAny<ArgumentException>(call).ParamName;
        Assert.Equal("inputBuffer", Refused(() => md5.TransformBlock(null!, 0, 0, null, 0)));
        Assert.Equal("inputOffset", Refused(() => md5.TransformBlock(data, -1, 1, null, 0)));
        // 5 + 4 passes the end of 8 bytes and is blamed on the offset, while a count of 9, too
        // large by itself, is blamed on the count.
        Assert.Equal("inputOffset", Refused(() => md5.TransformFinalBlock(data, 5, 4)));
        Assert.Equal("inputCount", Refused(() => md5.TransformBlock(data, 0, 9, null, 0)));
        Assert.Throws<NotSupportedException>(() => MD5.Create("SHA1"));
        // The return value is the chosen input bytes, not the digest.
        Assert.Equal(Encoding.ASCII.GetBytes("abc"), md5.TransformFinalBlock(Encoding.ASCII.GetBytes("xabc"), 1, 3));
    }
}
