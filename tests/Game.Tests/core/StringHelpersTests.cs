/*
 * Checks the text, colour, bit-packing and weekday helpers by calling them directly and comparing
 * results with values worked out by hand. Each test gets a new harness, because xUnit builds the
 * class anew for each case and disposes it afterwards. The harness also records what the helpers
 * log, so rejected input is checked by its message as well as by its result.
 */
using System.Text;

namespace Quorvane.Tests;

public sealed class StringHelpersTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The hash starts at 0 and goes hash * 31 + character: "ab" gives 97 * 31 + 98 = 3105. Folding
    /// turns "AZ" into "az", 97 * 31 + 122 = 3129. The characters @ and [ sit just outside A to Z
    /// and Ä beyond ASCII, so their hash must not change.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("a", 97, 97)]
    [InlineData("ab", 3105, 3105)]
    [InlineData("AZ", 2105, 3129)]
    [InlineData("@[Ä", 64521, 64521)]
    [InlineData("polygenelubricants", int.MinValue, int.MinValue)]
    public void HashesWrapAt32BitsAndFoldOnlyAToZ(string text, int hash, int ignoringCase) =>
        Assert.Equal((hash, ignoringCase), (text.JavaHashCode(), text.JavaHashCodeIgnoreCase()));

    /// <summary>
    /// The last dot counts even when a slash follows it, so "a.b/c" has the extension "B/C".
    /// Without a dot the extension is null, not empty.
    /// </summary>
    [Theory]
    [InlineData("x.tar.gz", "x.tar", "GZ")]
    [InlineData("a.b/c", "a", "B/C")]
    [InlineData(".hidden", "", "HIDDEN")]
    [InlineData("plain", "plain", null)]
    [InlineData(null, null, null)]
    public void TheLastDotAnywhereStartsTheExtension(string? path, string? stem, string? extension) =>
        Assert.Equal((stem, extension), (path.RemoveExtension(), path.GetFileExtensionUpper()));

    [Fact]
    public void AssetPathsMapIntoTheDataFolderAndBack()
    {
        Assert.Equal(Application.DataPath + "/Art/a.png", "Assets/Art/a.png".AssetPathToFullPath());
        Assert.Equal("Assets/Art/a.png", (Application.DataPath + @"\Art\a.png").FullPathToAssetPath());
        // The prefix is matched with its case; a path that lacks it gives null.
        Assert.Null("assets/Art/a.png".AssetPathToFullPath());
    }

    [Fact]
    public void TheHierarchyNameRunsFromTheRoot()
    {
        var leaf = new GameObject("Leaf");
        leaf.Transform.SetParent(new GameObject("Child").Transform);
        leaf.Transform.Parent!.SetParent(new GameObject("Root").Transform);
        Assert.Equal("Root.Child.Leaf", leaf.GetHierarchyName());

        // The reference is still held after the destruction, so the helper has to recognise a
        // destroyed object as well as null.
        EngineObject.DestroyImmediate(leaf);
        Assert.Equal("<null>", leaf.GetHierarchyName());
    }

    /// <summary>
    /// "añb" takes 4 bytes in UTF-8, 5 with its zero. Size 6 leaves the last byte untouched, 5 fits
    /// exactly, and 4 gets the marker cut to three characters and a zero. The 18-character text
    /// needs 19 bytes, so the whole 16-character marker and its zero replace it. A null text writes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("añb", 6, "añb\0#")]
    [InlineData("añb", 5, "añb\0")]
    [InlineData("añb", 4, "OVE\0")]
    [InlineData("eighteen character", 18, "OVERFLOW0XCCCCCC\0#")]
    [InlineData(null, 2, "##")]
    public void ATextIsWrittenWithItsZeroOrReplacedByTheOverflowMarker(string? text, int size, string expected)
    {
        byte[] buffer = [.. Enumerable.Repeat((byte)'#', size)];
        sbyte[] signed = [.. Enumerable.Repeat((sbyte)'#', size)];

        StringHelper.StringToUTF8Bytes(text, buffer);
        StringHelper.StringToUTF8Bytes(text, signed);

        Assert.Equal(Encoding.UTF8.GetBytes(expected), buffer);
        Assert.Equal(buffer, signed.Select(value => (byte)value));
    }

    [Fact]
    public void BuffersAreReadWithoutTheirZeros()
    {
        // The bytes are C3 A9 00 62 00 00. Two readers drop the zeros at the end but keep the
        // inner one, and ASCII turns each byte of é into a question mark. The third reader stops
        // at the first zero.
        byte[] buffer = Encoding.UTF8.GetBytes("é\0b\0\0");

        Assert.Equal("é\0b".ToCharArray(), StringHelper.UTF8BytesToString(buffer).ToCharArray());
        Assert.Equal("??\0b".ToCharArray(), StringHelper.ASCIIBytesToString(buffer).ToCharArray());
        Assert.Equal("é", StringHelper.BytesToString_FindFristZero(buffer));
        Assert.Equal("", StringHelper.BytesToString_FindFristZero(null));
    }

    [Fact]
    public void Base64RoundTripsAndAnythingElseIsLoggedAndKept()
    {
        // The extra zero stands for the unused end of a fixed buffer, which must not spoil the
        // decoding.
        Assert.Equal("héllo", StringHelper.GetBase64Str([.. StringHelper.ToBase64StrBytes("héllo"), 0]));
        Assert.Equal("no!", StringHelper.GetBase64Str("no!"u8.ToArray()));
        Assert.Equal("", StringHelper.GetBase64Str(null));

        // The logged number is the buffer's length: 3 for "no!", and -1 for null.
        Assert.Collection(
            _game.TakeErrors(),
            error => Assert.Matches("^Get base 64 string wrong .* 3$", error),
            error => Assert.EndsWith(" -1", error));
    }

    [Theory]
    [InlineData(3, false, "abc...")]
    [InlineData(3, true, "...def")]
    [InlineData(6, true, "abcdef")]
    [InlineData(0, false, "abcdef")]
    public void CuttingMarksTheCutEnd(int length, bool inFront, string expected) =>
        Assert.Equal(expected, StringHelper.GetCutString("abcdef", length, inFront));

    /// <summary>
    /// Two draws from three letters give 3 * 3 = 9 texts only if a letter may repeat. With even
    /// draws, 200 tries miss one of them about five times in ten billion runs.
    /// </summary>
    [Fact]
    public void RandomTextsUseTheWholeAlphabetAndAreNoLongerThanIt()
    {
        Assert.Equal(9, Enumerable.Range(0, 200).Select(_ => StringHelper.GetRandomStr("abc", 2)).Distinct().Count());
        Assert.Equal("", StringHelper.GetRandomStr("abc", 0));
        Assert.Null(StringHelper.GetRandomStr("abc", 4));
        Assert.Null(StringHelper.GetRandomStr("abc", -1));
    }

    /// <summary>
    /// The position is where the fault is noticed. A head without a tail is reported one place
    /// after the head, which for a lone head is the text's length; a tail without a head is
    /// reported at itself.
    /// </summary>
    [Fact]
    public void ASurrogateWithoutItsOtherHalfIsReportedWithItsPosition()
    {
        string[] texts = ["", "a\uD83D\uDE00b", "a\uD83Db", "ab\uDE00", "\uD83D"];

        Assert.Equal([true, true, false, false, false], texts.Select(StringHelper.IsAvailableString));
        Assert.Equal(
            [
                "invalid utf-16 sequence at 2 (missing surrogate tail)",
                "invalid utf-16 sequence at 2 (missing surrogate head)",
                "invalid utf-16 sequence at 1 (missing surrogate tail)",
            ],
            _game.Log.Select(entry => entry.Message));
    }

    [Fact]
    public void MarksBecomeRichTextTags() => Assert.Equal(
        "<b><i><size=9><color=red>x</color></size></i></b>",
        StringUtils.ReplaceChar("#B##I##SIs#9#SIv##COs#red#COv#x#COe##SIe##Ie##Be#"));

    /// <summary>
    /// A half channel is 127.5, rounded up to 80 in hexadecimal. Reading takes the first eight
    /// digits in either case and ignores what follows; six digits are too few.
    /// </summary>
    [Fact]
    public void ColoursConvertToAndFromEightHexadecimalDigits()
    {
        var utils = new StringUtils();

        Assert.Equal("FF8000FF", StringUtils.ColorToHex(new Color(1f, 0.5f, 0f)));
        Assert.Equal(Color.FromBytes(0x12, 0x34, 0xAB, 0x80), utils.HexToColor("1234ab80 and more"));
        Assert.Throws<FormatException>(() => utils.HexToColor("1234AB"));
    }

    /// <summary>
    /// The x values are the ends of a signed 17-bit range and 32767 is the largest 15-bit number,
    /// which together fill 32 bits.
    /// </summary>
    [Theory]
    [InlineData(65535, 32767)]
    [InlineData(-65536, 1)]
    public void PackedIntegersComeBackWithTheirSign(int x, int y)
    {
        BitUtils.PaseBit32Mask(BitUtils.GetInt32Mask(x, y), out int unpackedX, out int unpackedY);

        Assert.Equal((x, y), (unpackedX, unpackedY));
    }

    /// <summary>
    /// 2024-01-01 was a Monday. Sunday must give 7, although .NET's own DayOfWeek numbers it 0.
    /// </summary>
    [Fact]
    public void TheWeekRunsFromMondayToSunday() => Assert.Equal(
        [1, 2, 3, 4, 5, 6, 7], Enumerable.Range(1, 7).Select(day => new DateTime(2024, 1, day).GetDayOfWeek()));
}
