/*
 * Computes MD5 digests, either in one call through ComputeHash or piece by piece through
 * TransformBlock and a closing TransformFinalBlock. Both routes feed HashCore, which counts the
 * bits, gathers bytes into 64-byte blocks and hands each full block to Transform, where the
 * message is mixed into the four state words. HashFinal sends its padding through the same
 * HashCore, writes the state out as the digest and resets for the next message. The unfinished
 * message lives in the instance's state, count and buffer, so an instance can work on one message
 * at a time.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

/// <summary>
/// The MD5 digest of RFC 1321, written after its reference implementation: an update step that keeps up to 63 bytes
/// pending and a final step that pads, appends the bit count and resets for the next message.
/// </summary>
public class MD5 : IDisposable
{
    protected const int S11 = 7, S12 = 12, S13 = 17, S14 = 22;
    protected const int S21 = 5, S22 = 9, S23 = 14, S24 = 20;
    protected const int S31 = 4, S32 = 11, S33 = 16, S34 = 23;
    protected const int S41 = 6, S42 = 10, S43 = 15, S44 = 21;

    private const int c_blockSize = 64;
    private const int c_streamPiece = 4096;

    /// <summary>
    /// A single 1 bit followed by zeros. HashFinal takes between 1 and 64 bytes from the front, so
    /// one block's length is enough.
    /// </summary>
    protected static readonly byte[] PADDING = [0x80, .. new byte[c_blockSize - 1]];

    // floor(abs(sin(i + 1)) * 2^32), the additive constants of the four rounds.
    private static readonly uint[] s_sines =
    [
        0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
        0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
        0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
        0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
        0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
        0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
        0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
        0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
    ];

    /// <summary>
    /// Four rotations per round, repeated every four steps: step 21 is in round 1 at position 1, so
    /// it reads index 5, S22.
    /// </summary>
    private static readonly int[] s_shifts =
    [
        S11, S12, S13, S14, S21, S22, S23, S24, S31, S32, S33, S34, S41, S42, S43, S44,
    ];

    protected uint[] state;
    /// <summary>
    /// The message length in bits as a 64-bit number, low word first. The low word also tells how
    /// full the buffer is.
    /// </summary>
    protected uint[] count;
    /// <summary>
    /// Bytes waiting for a full block; those past the pending count are leftovers and carry no
    /// meaning.
    /// </summary>
    protected byte[] buffer;
    protected byte[] HashValue = [];
    /// <summary>
    /// 1 from the first TransformBlock until TransformFinalBlock, which is when Hash refuses to
    /// answer.
    /// </summary>
    protected int State;
    protected int HashSizeValue;

    public MD5()
    {
        state = new uint[4];
        count = new uint[2];
        buffer = new byte[c_blockSize];
        HashSizeValue = 128;
        Initialize();
    }

    /// <summary>A copy of the last digest.</summary>
    /// <exception cref="InvalidOperationException">A block transform is in progress.</exception>
    public virtual byte[] Hash => State == 0
        ? (byte[])HashValue.Clone()
        : throw new InvalidOperationException("The hash is not ready while a block transform is in progress.");

    public virtual int HashSize => HashSizeValue;

    public virtual int InputBlockSize => 1;

    public virtual int OutputBlockSize => 1;

    public virtual bool CanReuseTransform => true;

    public virtual bool CanTransformMultipleBlocks => true;

    public static MD5 Create() => new();

    /// <exception cref="NotSupportedException">The name is not "MD5".</exception>
    public static MD5 Create(string hashName) => hashName == "MD5"
        ? new MD5()
        : throw new NotSupportedException($"The hash algorithm '{hashName}' is not supported.");

    /// <summary>The digest of the text's UTF-8 bytes in lower-case hexadecimal.</summary>
    public static string GetMd5String(string source) =>
        Convert.ToHexStringLower(new MD5().ComputeHash(Encoding.UTF8.GetBytes(source)));

    /// <summary>
    /// The buffer needs no clearing: with the count at zero, new bytes overwrite it from the start
    /// before Transform reads it.
    /// </summary>
    public virtual void Initialize()
    {
        count[0] = count[1] = 0;
        state[0] = 0x67452301;
        state[1] = 0xefcdab89;
        state[2] = 0x98badcfe;
        state[3] = 0x10325476;
    }

    public byte[] ComputeHash(byte[] input) => ComputeHash(input, 0, input.Length);

    public byte[] ComputeHash(byte[] input, int offset, int count)
    {
        Initialize();
        HashCore(input, offset, count);
        HashValue = HashFinal();
        return (byte[])HashValue.Clone();
    }

    public byte[] ComputeHash(Stream input)
    {
        Initialize();
        byte[] piece = new byte[c_streamPiece];
        int read;
        // Read may return less than a full piece before the stream ends, so only the bytes it
        // reports are hashed; 0 marks the end.
        while ((read = input.Read(piece, 0, piece.Length)) > 0)
        {
            HashCore(piece, 0, read);
        }

        HashValue = HashFinal();
        return (byte[])HashValue.Clone();
    }

    public int TransformBlock(
        byte[] inputBuffer, int inputOffset, int inputCount, byte[]? outputBuffer, int outputOffset)
    {
        CheckBlock(inputBuffer, inputOffset, inputCount);
        // Only the first block of a message may reset the state; doing so on later ones would lose
        // what was already hashed.
        if (State == 0)
        {
            Initialize();
            State = 1;
        }

        HashCore(inputBuffer, inputOffset, inputCount);
        if (outputBuffer != null && (outputBuffer != inputBuffer || outputOffset != inputOffset))
        {
            Buffer.BlockCopy(inputBuffer, inputOffset, outputBuffer, outputOffset, inputCount);
        }

        return inputCount;
    }

    /// <summary>
    /// Returns a copy of the last input block, not the digest, which is then available from Hash.
    /// Without a preceding TransformBlock, this block is the whole message.
    /// </summary>
    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount)
    {
        CheckBlock(inputBuffer, inputOffset, inputCount);
        if (State == 0)
        {
            Initialize();
        }

        HashCore(inputBuffer, inputOffset, inputCount);
        HashValue = HashFinal();
        State = 0;
        return inputBuffer.AsSpan(inputOffset, inputCount).ToArray();
    }

    /// <summary>Holds nothing to release.</summary>
    public void Clear()
    {
    }

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    protected virtual void HashCore(byte[] input, int offset, int length)
    {
        // Has to be read before the count grows. After 70 bytes the count is 560 bits, and 560 >>
        // 3 = 70 leaves 6 pending.
        int pending = (int)((count[0] >> 3) & 0x3F);
        uint bits = (uint)length << 3;
        count[0] += bits;
        // An unsigned sum smaller than what was added has wrapped, so one is carried into the high
        // word.
        if (count[0] < bits)
        {
            count[1]++;
        }

        // Restores the top three bits of the length that the shift by 3 pushed out of the low
        // word.
        count[1] += (uint)length >> 29;

        int partLength = c_blockSize - pending;
        int done = 0;
        // With 60 bytes pending and 80 arriving, 4 complete the buffered block, the next 64 are
        // transformed straight from the input, and the last 12 wait in the buffer.
        if (length >= partLength)
        {
            Buffer.BlockCopy(input, offset, buffer, pending, partLength);
            Transform(buffer);
            for (done = partLength; done + c_blockSize - 1 < length; done += c_blockSize)
            {
                Transform(input.AsSpan(offset + done, c_blockSize));
            }

            pending = 0;
        }

        Buffer.BlockCopy(input, offset + done, buffer, pending, length - done);
    }

    protected virtual byte[] HashFinal()
    {
        // The length is saved before padding, because HashCore counts the padding bytes too.
        byte[] bitCount = new byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(bitCount, count[0]);
        BinaryPrimitives.WriteUInt32LittleEndian(bitCount.AsSpan(4), count[1]);

        int pending = (int)((count[0] >> 3) & 0x3F);
        // Fills up to 56 bytes modulo 64, leaving room for the 8-byte length: 3 pending take 53
        // bytes, while 60 pending take 60 and spill into another block.
        HashCore(PADDING, 0, pending < 56 ? 56 - pending : 120 - pending);
        HashCore(bitCount, 0, 8);

        byte[] digest = new byte[16];
        for (int i = 0; i < 4; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(i * 4), state[i]);
        }

        Array.Clear(state);
        Initialize();
        return digest;
    }

    private static void CheckBlock(byte[]? inputBuffer, int inputOffset, int inputCount)
    {
        ArgumentNullException.ThrowIfNull(inputBuffer);
        ArgumentOutOfRangeException.ThrowIfNegative(inputOffset);
        if (inputCount < 0 || inputCount > inputBuffer.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(inputCount), "The count is negative or beyond the buffer.");
        }

        // Subtracting avoids the overflow that offset plus count could cause; the count check
        // above keeps the difference from being negative.
        if (inputOffset > inputBuffer.Length - inputCount)
        {
            throw new ArgumentOutOfRangeException(nameof(inputOffset), "The block runs beyond the buffer.");
        }
    }

    private void Transform(ReadOnlySpan<byte> block)
    {
        Span<uint> x = stackalloc uint[16];
        for (int i = 0; i < 16; i++)
        {
            x[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
        }

        uint a = state[0], b = state[1], c = state[2], d = state[3];
        for (int step = 0; step < 64; step++)
        {
            // The round selects both the mixing function and the order in which message words are
            // read: step 17 is in round 1 and takes word (5 * 17 + 1) % 16 = 6.
            int round = step / 16;
            (uint mixed, int word) = round switch
            {
                0 => ((b & c) | (~b & d), step),
                1 => ((b & d) | (c & ~d), ((5 * step) + 1) % 16),
                2 => (b ^ c ^ d, ((3 * step) + 5) % 16),
                _ => (c ^ (b | ~d), 7 * step % 16),
            };
            int shift = s_shifts[(round * 4) + (step % 4)];
            // The sum relies on wrapping at 32 bits. The tuple assignment that follows reads all
            // four old values before it replaces any.
            uint rotated = BitOperations.RotateLeft(a + mixed + x[word] + s_sines[step], shift);
            (a, b, c, d) = (d, b + rotated, b, c);
        }

        // The block's result is added to the earlier state rather than replacing it, so each
        // digest depends on all blocks in order.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}

/// <summary>The same digest under the name older callers use.</summary>
public class MD5CryptoServiceProvider : MD5
{
}
