using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

/// <summary>Conversions between texts and byte buffers, and small text operations.</summary>
public static class StringHelper
{
    private const string c_ellipsis = "...";

    /// <summary>A builder for any main-thread caller to reuse.</summary>
    public static StringBuilder Formater { get; } = new(1024);

    private static ReadOnlySpan<byte> OverflowMarker => "OVERFLOW0XCCCCCC"u8;

    public static void ClearFormater() => Formater.Clear();

    /// <summary>Decodes UTF-8 and drops trailing zeros.</summary>
    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimEnd('\0');

    public static string BytesToString(string text) => text;

    [return: NotNullIfNotNull(nameof(bytes))]
    public static string? UTF8BytesToString(byte[]? bytes) => bytes == null ? null : BytesToString(bytes);

    public static string UTF8BytesToString(string text) => text;

    [return: NotNullIfNotNull(nameof(bytes))]
    public static string? ASCIIBytesToString(byte[]? bytes) =>
        bytes == null ? null : Encoding.ASCII.GetString(bytes).TrimEnd('\0');

    /// <summary>Decodes the UTF-8 before the first zero byte.</summary>
    public static string BytesToString_FindFristZero(byte[]? bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        return Encoding.UTF8.GetString(span.IndexOf((byte)0) is >= 0 and int end ? span[..end] : span);
    }

    public static byte[] ToBase64StrBytes(string text) =>
        Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

    /// <summary>Undoes <see cref="ToBase64StrBytes"/>; what is not Base64 is logged and comes back undecoded.</summary>
    public static string GetBase64Str(byte[]? bytes)
    {
        string text = "";
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            text = BytesToString(bytes);
            return Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (Exception error) when (error is FormatException or ArgumentNullException)
        {
            EngineLog.Error($"Get base 64 string wrong {error.Message} {bytes?.Length ?? -1}");
            return text;
        }
    }

    /// <summary>Writes the text and a terminating zero, or the overflow marker when they do not fit.</summary>
    public static void StringToUTF8Bytes(string? text, byte[]? buffer) => WriteText(text, buffer);

    /// <inheritdoc cref="StringToUTF8Bytes(string?, byte[])"/>
    public static void StringToUTF8Bytes(string? text, sbyte[]? buffer) => WriteText(text, AsBytes(buffer));

    /// <summary>Writes the overflow marker and a zero; a buffer under 17 places gets as much of it as fits.</summary>
    public static void FillErrorCodeToBuf(byte[] buffer) => WriteTerminated(OverflowMarker, buffer);

    /// <inheritdoc cref="FillErrorCodeToBuf"/>
    public static void FillErrorCodeToSBuf(sbyte[] buffer) => WriteTerminated(OverflowMarker, AsBytes(buffer));

    /// <summary>Keeps <paramref name="newLength"/> characters and marks the cut end with "...".</summary>
    public static string GetCutString(string text, int newLength, bool cutInFront)
    {
        if (newLength <= 0 || newLength >= text.Length)
        {
            return text;
        }

        return cutInFront ? c_ellipsis + text[^newLength..] : text[..newLength] + c_ellipsis;
    }

    /// <summary>Random characters of an alphabet, repeats allowed; null for a length outside 0 to its own.</summary>
    public static string? GetRandomStr(string? alphabet, int length)
    {
        if (alphabet == null || length < 0 || length > alphabet.Length)
        {
            return null;
        }

        return string.Concat(Enumerable.Range(0, length).Select(_ => alphabet[RandomSource.Range(0, alphabet.Length)]));
    }

    /// <summary>Whether every surrogate has its other half; the first that has not is logged.</summary>
    public static bool IsAvailableString(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                (int position, string half) = char.IsHighSurrogate(text[i]) ? (i + 1, "tail") : (i, "head");
                EngineLog.Info($"invalid utf-16 sequence at {position} (missing surrogate {half})");
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills the "{0}" places of a text. A malformed one comes back unfilled: it is still readable.</summary>
    public static string FormatOrKeep(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static Span<byte> AsBytes(Span<sbyte> buffer) => MemoryMarshal.AsBytes(buffer);

    private static void WriteText(string? text, Span<byte> buffer)
    {
        if (text != null)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            WriteTerminated(bytes.Length < buffer.Length ? bytes : OverflowMarker, buffer);
        }
    }

    private static void WriteTerminated(ReadOnlySpan<byte> bytes, Span<byte> buffer)
    {
        if (!buffer.IsEmpty)
        {
            int length = Math.Min(bytes.Length, buffer.Length - 1);
            bytes[..length].CopyTo(buffer);
            buffer[length] = 0;
        }
    }
}
