/*
 * Checks the reading and writing of numbers, texts and dates in a byte array. Each call takes the
 * offset by reference and moves it past what it handled, so reads must follow the order of the
 * writes, starting again from 0. A call that does not fit throws and leaves the offset where it
 * was.
 */
namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public sealed class MemoryManagerTests
{
    [Fact]
    public void NumbersAreLittleEndianAtARunningOffset()
    {
        // 1 + 2 + 4 + 8 bytes, so the four writes fill the array exactly.
        byte[] data = new byte[15];
        int offset = 0;
        CMemoryManager.WriteByte(0xAB, data, ref offset);
        CMemoryManager.WriteShort(-1, data, ref offset);
        CMemoryManager.WriteInt(-2, data, ref offset);
        // Sets a bit in each half, so that swapped halves or a lost upper half would show; the
        // value starts at index 7.
        CMemoryManager.WriteLong((1L << 32) + 2, data, ref offset);

        Assert.Equal(15, offset);
        Assert.Equal(new byte[] { 2, 0, 0, 0, 1, 0, 0, 0 }, data[7..]);
        offset = 0;
        // Tuple elements are evaluated from left to right, which keeps the shared offset in step.
        // The short -1 comes back as 65535, while the int keeps its sign.
        Assert.Equal(
            (0xAB, 65535, -2, (1L << 32) + 2),
            (CMemoryManager.ReadByte(data, ref offset), CMemoryManager.ReadShort(data, ref offset),
                CMemoryManager.ReadInt(data, ref offset), CMemoryManager.ReadLong(data, ref offset)));
    }

    [Fact]
    public void TextsCarryTheirByteCountAndDateTimesTheirTicks()
    {
        byte[] data = new byte[14];
        int offset = 0;
        CMemoryManager.WriteString("é", data, ref offset);
        // The letter takes two bytes in UTF-8, after a two-byte count.
        Assert.Equal(4, offset);
        var time = new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc);
        CMemoryManager.WriteDateTime(time, data, ref offset);

        offset = 0;
        Assert.Equal("é", CMemoryManager.ReadString(data, ref offset));
        Assert.Equal(4, offset);
        Assert.Equal(time.Ticks, CMemoryManager.ReadDateTime(data, ref offset).Ticks);
        offset = 0;
        Assert.Equal(DateTime.MinValue, CMemoryManager.ReadDateTime(new byte[8], ref offset));
        offset = 0;
        // These bytes read as -1 ticks, which no DateTime can hold, so the result is MinValue
        // instead of an exception.
        Assert.Equal(DateTime.MinValue, CMemoryManager.ReadDateTime([.. Enumerable.Repeat((byte)0xFF, 8)], ref offset));
    }

    [Fact]
    public void AnAccessBeyondTheEndFailsAndLeavesTheOffset()
    {
        byte[] data = new byte[5];
        int offset = 3;
        Assert.Throws<IndexOutOfRangeException>(() => CMemoryManager.WriteInt(1, data, ref offset));
        Assert.Equal(3, offset);
        Assert.Throws<IndexOutOfRangeException>(() => CMemoryManager.WriteString("ab", data, ref offset));
        Assert.Throws<IndexOutOfRangeException>(() => CMemoryManager.ReadLong(data, ref offset));
        Assert.Equal(3, offset);

        // Five bytes do not fit a target of four, so Copy returns false.
        Assert.False(CMemoryManager.Copy(new byte[4], new byte[8], 5));
        byte[] target = new byte[4];
        Assert.True(CMemoryManager.Copy(target, [1, 2, 3, 4, 5], 3));
        Assert.Equal(new byte[] { 1, 2, 3, 0 }, target);
    }
}
