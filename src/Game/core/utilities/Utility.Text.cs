using System.Text;

/// <summary>Checks of player names and conversions between texts and byte buffers.</summary>
public static partial class Utility
{
    public const int MIN_EN_NAME_LEN = 1;
    public const int MAX_EN_NAME_LEN = 12;
    public const int CHINESE_CHAR_START = 0x4E00;
    public const int CHINESE_CHAR_END = 0x9FFF;

    private static readonly char[] s_ban_chars = ['\n', '\r', ' '];

    public static bool IsBanChar(char c) => Array.IndexOf(s_ban_chars, c) >= 0;

    public static bool HasBanCharInString(string? text) => !string.IsNullOrEmpty(text) && text.Any(IsBanChar);

    public static bool IsChineseChar(char c) => c is >= (char)CHINESE_CHAR_START and <= (char)CHINESE_CHAR_END;

    public static bool IsSpecialChar(char c) => !IsChineseChar(c) && !char.IsLetter(c) && !char.IsNumber(c);

    public static bool IsValidText(string text) => !text.Any(IsSpecialChar);

    /// <summary>A character that takes more than one byte in UTF-8, and so counts twice in a name's length.</summary>
    public static bool IsQuanjiaoChar(string oneChar) => Encoding.UTF8.GetByteCount(oneChar) > 1;

    /// <summary>The weighted length of a name: 2 for each wide character, 1 for every other.</summary>
    public static int GetByteCount(string text)
    {
        int count = 0;
        foreach (char c in text)
        {
            count += IsQuanjiaoChar(c.ToString()) ? 2 : 1;
        }

        return count;
    }

    /// <summary>Absent, empty or spaces only; other white space does not count.</summary>
    public static bool IsNullOrEmpty(string? text) => text == null || text.All(static c => c == ' ');

    public static NameResult CheckRoleName(string? name)
    {
        if (IsNullOrEmpty(name))
        {
            return NameResult.Null;
        }

        if (HasBanCharInString(name))
        {
            return NameResult.InVaildChar;
        }

        int length = GetByteCount(name!);
        return length is < MIN_EN_NAME_LEN or > MAX_EN_NAME_LEN ? NameResult.OutOfLength : NameResult.Vaild;
    }

    /// <summary>
    /// Copies as much of the text's UTF-8 as fits and then zeroes the buffer's last place, whatever the text's length.
    /// </summary>
    public static void StringToByteArray(string text, byte[] buffer)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Array.Copy(bytes, buffer, Math.Min(bytes.Length, buffer.Length));
        if (buffer.Length > 0)
        {
            buffer[^1] = 0;
        }
    }

    public static void StringToSByteArray(string text, sbyte[] buffer)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Buffer.BlockCopy(bytes, 0, buffer, 0, Math.Min(bytes.Length, buffer.Length));
        if (buffer.Length > 0)
        {
            buffer[^1] = 0;
        }
    }

    public static sbyte[] ByteArrToSByte(byte[] bytes) => [.. bytes.Select(static b => unchecked((sbyte)b))];

    public static byte[] SByteArrToByte(sbyte[] bytes) => [.. bytes.Select(static b => unchecked((byte)b))];

    public static string? UTF8Convert(byte[]? bytes) => StringHelper.UTF8BytesToString(bytes);

    /// <summary>The length is not used: the whole buffer is decoded.</summary>
    public static string? UTF8Convert(sbyte[] bytes, int length) => UTF8Convert(SByteArrToByte(bytes));

    public static string UTF8Convert(string text) => text;

    public static byte[] BytesConvert(string text) => Encoding.UTF8.GetBytes(text.TrimEnd('\0'));

    /// <summary>The MD5 of the text's ASCII bytes (a character above 127 counts as '?') in hexadecimal.</summary>
    public static string CreateMD5Hash(string text, MD5_STRING_CASE letterCase)
    {
        byte[] digest = new MD5().ComputeHash(Encoding.ASCII.GetBytes(text));
        return letterCase == MD5_STRING_CASE.UPPER ? Convert.ToHexString(digest) : Convert.ToHexStringLower(digest);
    }
}
