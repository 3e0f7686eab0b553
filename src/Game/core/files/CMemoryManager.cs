using System.Text;

/// <summary>
/// Writes and reads little-endian numbers, texts and date-times at a running offset. An access beyond the array
/// throws <see cref="IndexOutOfRangeException"/> and leaves the offset where it was.
/// </summary>
public static class CMemoryManager
{
    public const int c_arraySize = 100;

    private static readonly int[] s_intArray = new int[c_arraySize];
    private static readonly Component?[] s_scriptArray = new Component?[c_arraySize];
    private static readonly GameObject?[] s_gameObjectArray = new GameObject?[c_arraySize];
    private static readonly string?[] s_stringArray = new string?[c_arraySize];

    public delegate void DelegateCopyMemory(nint destination, nint source, int length);

    public static void WriteByte(byte value, byte[] data, ref int offset)
    {
        data[offset] = value;
        offset++;
    }

    public static void WriteShort(short value, byte[] data, ref int offset) => WriteBytes(value, 2, data, ref offset);

    public static void WriteInt(int value, byte[] data, ref int offset) => WriteBytes(value, 4, data, ref offset);

    /// <summary>The low 32 bits, then the high 32 bits.</summary>
    public static void WriteLong(long value, byte[] data, ref int offset) => WriteBytes(value, 8, data, ref offset);

    public static int ReadByte(byte[] data, ref int offset)
    {
        int value = data[offset];
        offset++;
        return value;
    }

    /// <summary>0 to 65535: the 16 bits are not sign-extended.</summary>
    public static int ReadShort(byte[] data, ref int offset) => (int)ReadBytes(2, data, ref offset);

    public static int ReadInt(byte[] data, ref int offset) => (int)ReadBytes(4, data, ref offset);

    public static long ReadLong(byte[] data, ref int offset) => ReadBytes(8, data, ref offset);

    /// <summary>A 16-bit byte count, then the text's UTF-8 without terminator.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The text's UTF-8 takes more than 65535 bytes.</exception>
    public static void WriteString(string str, byte[] data, ref int offset)
    {
        int count = Encoding.UTF8.GetByteCount(str);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue, nameof(str));
        if (offset < 0 || offset + 2 + count > data.Length)
        {
            throw new IndexOutOfRangeException($"{2 + count} bytes do not fit at {offset} of {data.Length}.");
        }

        Encoding.UTF8.GetBytes(str, 0, str.Length, data, offset + 2);
        int at = offset;
        WriteShort((short)count, data, ref at);
        offset = at + count;
    }

    public static string ReadString(byte[] data, ref int offset)
    {
        int at = offset;
        int count = ReadShort(data, ref at);
        if (at + count > data.Length)
        {
            throw new IndexOutOfRangeException($"{count} bytes of text run beyond {data.Length}.");
        }

        string text = Encoding.UTF8.GetString(data, at, count);
        offset = at + count;
        return text;
    }

    /// <summary>The tick count; the kind of the date-time is not kept.</summary>
    public static void WriteDateTime(DateTime dateTime, byte[] data, ref int offset) =>
        WriteBytes(dateTime.Ticks, 8, data, ref offset);

    /// <summary>A count outside the date-time's range gives the smallest date-time.</summary>
    public static DateTime ReadDateTime(byte[] data, ref int offset)
    {
        long ticks = ReadBytes(8, data, ref offset);
        return ticks > 0 && ticks < DateTime.MaxValue.Ticks ? new DateTime(ticks) : DateTime.MinValue;
    }

    /// <summary>Copies the first bytes of the source to the start of the destination, if both hold that many.</summary>
    public static bool Copy(byte[] dst, byte[] src, uint length)
    {
        if (dst.Length < length || src.Length < length)
        {
            return false;
        }

        Array.Copy(src, dst, length);
        return true;
    }

    private static void WriteBytes(long value, int width, byte[] data, ref int offset)
    {
        for (int i = 0; i < width; i++)
        {
            data[offset + i] = (byte)(value >> (8 * i));
        }

        offset += width;
    }

    private static long ReadBytes(int width, byte[] data, ref int offset)
    {
        long value = 0;
        for (int i = 0; i < width; i++)
        {
            value |= (long)data[offset + i] << (8 * i);
        }

        offset += width;
        return value;
    }
}
