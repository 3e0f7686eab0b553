using System.Text;

namespace Quorvane.Tests;

/// <summary>Builds table files byte by byte, so that tests do not depend on the rows' own field numbers.</summary>
internal static class TableFiles
{
    public const string Keys = "t_Language";
    public const string Game = "t_LumafoldLanguage";
    public const string CashOut = "t_CashOutLanguage";

    /// <summary>Starts a game whose tables are the given files.</summary>
    public static GameHarness StartWith(params (string Table, byte[] File)[] tables) => new(new HarnessOptions
    {
        DevelopmentBuild = true,
        BinaryFiles = tables.ToDictionary(table => $"Localization/{table.Table}.bytes", table => table.File),
    });

    public static byte[] Row(params byte[][] fields) => Field(1, [.. fields.SelectMany(field => field)]);

    public static byte[] Id(int id) => [0x08, .. Varint(id)];

    public static byte[] Field(int number, string text) => Field(number, Encoding.UTF8.GetBytes(text));

    private static byte[] Field(int number, byte[] content) =>
        [.. Varint((number << 3) | 2), .. Varint(content.Length), .. content];

    private static byte[] Varint(long value) =>
        (ulong)value < 0x80 ? [(byte)value] : [(byte)(value | 0x80), .. Varint(value >>> 7)];
}
