/*
 * Tests how XlsxData reads the localization tables, which are protobuf files with one
 * length-prefixed row after another. Most tests use TableFiles to build a file byte by byte, start
 * a game with it and look rows up by id; one compares the shipped files with what TableBuilder
 * makes of their sources. The lookups are repeated because a table is read on first use and then
 * kept, even when reading it failed.
 */
using Quorvane.LocalizationTables;
using static Quorvane.Tests.TableFiles;

namespace Quorvane.Tests;

public class TableLoadingTests
{
    /// <summary>
    /// The field number of the English column in the game and cash-out rows.
    /// </summary>
    private const int English = 4;

    private readonly XlsxData _tables = new();

    [Fact]
    public void TheShippedTablesAreWhatTheirSourcesBuild()
    {
        foreach ((string table, byte[] built) in TableBuilder.BuildAll())
        {
            byte[] shipped = File.ReadAllBytes(Path.Combine(Repository.Resources, "Localization", table + ".bytes"));
            Assert.True(built.SequenceEqual(shipped), $"{table} is stale: run tools/LocalizationTables.");
        }
    }

    /// <summary>
    /// The first row has no id and lands under 0. The ten-byte number is -2 as a 64-bit varint.
    /// Field 2 and the bytes 0x18 0x05, which are field 3 with the value 5, are not rows and are
    /// skipped. In the last row the later English wording wins and the unknown field 99 is ignored.
    /// </summary>
    [Fact]
    public void RowsFollowTheWireRulesAndTheFileIsReadOnce()
    {
        using GameHarness game = StartWith((TableFiles.Game,
        [
            .. Row(Field(English, "no id")),
            .. Field(2, "not a row"),
            .. Row([0x08, 0xFE, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01], Field(English, "negative")),
            0x18, 0x05,
            .. Row(Id(1), Field(English, "first"), Field(99, "unknown"), Field(English, "last"), Field(8, "unused")),
        ]));

        Assert.Equal("no id", _tables.GetGameLocalizationTableById(0)?.English);
        Assert.Equal("negative", _tables.GetGameLocalizationTableById(-2)?.English);
        Assert.Equal("last", _tables.GetGameLocalizationTableById(1)?.English);
        Assert.Equal("", _tables.GetGameLocalizationTableById(1)?.Portuguese);
        Assert.Null(_tables.GetGameLocalizationTableById(2));
        // A single log line after five lookups shows that the file was read once; \1 requires both
        // times in it to be equal.
        Assert.Matches(@"^pb解析耗时:(\d+)ms 读取耗时:\1ms$", Assert.Single(game.Log).Message);
    }

    [Fact]
    public void ARepeatedIdStopsTheIndexingThere()
    {
        using GameHarness game = StartWith((CashOut,
        [
            .. Row(Id(1), Field(English, "kept")), .. Row(Id(2)), .. Row(Id(1), Field(English, "repeated")),
            .. Row(Id(3)),
        ]));

        Assert.Equal("kept", _tables.GetCashOutLocalzationById(1)?.English);
        Assert.NotNull(_tables.GetCashOutLocalzationById(2));
        // Row 3 is well formed but follows the repeated id, where indexing stopped; rows 1 and 2,
        // indexed before it, stay available.
        Assert.Null(_tables.GetCashOutLocalzationById(3));
        Assert.Contains("t_CashOutLanguage repeats the id 1", Assert.Single(game.TakeErrors()));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0A0208010A050802", 1)] // A good row, then one longer than the file.
    [InlineData("0A0208010A0208FF", 1)] // A good row, then a number that never ends.
    public void AnEmptyOrBrokenFileGivesAnEmptyTableAndIsNotReadAgain(string hex, int errors)
    {
        using GameHarness game = StartWith((Keys, Convert.FromHexString(hex)));

        // Id 1 is the good row at the start of both broken files, and it is lost too: a fault
        // anywhere empties the whole table.
        Assert.Null(_tables.GetLanguageTableById(1));
        Assert.Null(_tables.GetLanguageTableById(1));
        Assert.Equal(Enumerable.Repeat("反序列化异常", errors), game.TakeErrors().Select(error => error[..6]));
    }

    [Fact]
    public void AMissingFileIsLoggedOnceAndNotAskedForAgain()
    {
        using var game = new GameHarness(new HarnessOptions { ShippedResources = false });

        Assert.Null(_tables.GetLanguageTableById(2));
        Assert.Null(_tables.GetLanguageTableById(2));
        Assert.Equal("空资源路径txt：Localization/t_Language", Assert.Single(game.Log).Message);
    }
}
