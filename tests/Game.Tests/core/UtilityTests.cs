/*
 * Checks the general helpers for calendar time in UTC+8, text, numbers, byte buffers, files and
 * reflection. The time tests share one instant, a local midnight that is also a new year, and step
 * a second to either side of it to find where days, weeks and years turn. The file test works in a
 * temporary folder, and the harness collects the errors that failed reads log.
 */
namespace Quorvane.Tests;

public sealed class UtilityTests : IDisposable
{
    // 2024-12-31 16:00:00 UTC is midnight of 2025-01-01 in UTC+8.
    private const long NewYear = 1735660800;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At midnight a full day is left, not zero. The last case is one second before 1970 began in
    /// UTC+8, so its local count is -1; a plain remainder would stay negative and give 86401
    /// instead of 1. The day's start is always the next day's start less 86400.
    /// </summary>
    [Theory]
    [InlineData(NewYear, 86400)]
    [InlineData(NewYear + 1, 86399)]
    [InlineData(NewYear - 1, 1)]
    [InlineData(-28801, 1)]
    public void ANewDayBeginsAtMidnightInUtcPlusEight(long seconds, int toNextDay)
    {
        Assert.Equal(toNextDay, Utility.GetNewDayDeltaSec(seconds));
        Assert.Equal(seconds + toNextDay - 86400, Utility.GetZeroBaseSecond(seconds));
    }

    [Fact]
    public void TheYearTurnsAtSixteenHundredUtc()
    {
        Assert.False(Utility.IsSameDay(NewYear - 1, NewYear));
        Assert.True(Utility.IsSameDay(NewYear, NewYear + 86399));
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 0), Utility.ToUtcTime2Local(NewYear));
        Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 59), Utility.ToUtcTime2Local(NewYear - 1));
        Assert.Equal("2025-01-01 00:00:00", Utility.GetUtcToLocalTimeStringFormat(NewYear, "yyyy-MM-dd HH:mm:ss"));
        // The fourteen digits are read as local time, so midnight goes back to 16:00 UTC of the
        // day before.
        Assert.Equal((uint)NewYear, Utility.GetLocalTimeFormattedStrToUtc("20250101000000"));
        Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 59), Utility.ULongToDateTime(20241231235959));
        // Text that can't be parsed gives the fallback passed in instead of throwing.
        Assert.Equal(DateTime.MinValue, Utility.StringToDateTime("soon", DateTime.MinValue));
    }

    /// <summary>
    /// 4294938495 plus the 28800 seconds of UTC+8 is 4294967295, the largest uint, so this is the
    /// last instant whose local count still fits. Instant -28800 is local midnight of 1970-01-01;
    /// it lies before the epoch and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1L, 1u)]
    [InlineData(NewYear, (uint)NewYear)]
    [InlineData(4294938495L, 4294938495u)]
    [InlineData(0L, 0u)]
    [InlineData(-28800L, 0u)]
    public void LocalTimesGoBackToTheirInstantAndEarlyOnesToZero(long seconds, uint instant) =>
        Assert.Equal(instant, Utility.ToUtcSeconds(Utility.ToUtcTime2Local(seconds)));

    [Fact]
    public void WeeksBeginOnMondayAndDaysAreCountedOnTheLocalCalendar()
    {
        // 2025-01-05 is a Sunday and 2025-01-06 a Monday, in UTC+8.
        long sunday = NewYear + (4 * 86400);
        Assert.True(Utility.IsSameWeek(NewYear, sunday + 86399));
        Assert.False(Utility.IsSameWeek(sunday, sunday + 86400));
        // The calendar day decides, not the distance: 86399 seconds within one day are still
        // today, while a single second across midnight is the day before.
        Assert.Equal("Time_Today", Utility.GetTimeBeforString(NewYear, NewYear + 86399));
        Assert.Equal("Time_DayBefore", Utility.GetTimeBeforString(NewYear - 1, NewYear));
    }

    /// <summary>
    /// 90061 seconds are 86400 + 3661, one day and 01:01:01. The plain clock lets its hours run on
    /// to 25, while the other two change to days and hours from there and drop minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(3661u, "01:01:01", "01:01:01", "01:01:01")]
    [InlineData(90061u, "25:01:01", "1天1小时", "1Common_Day1Common_Hour")]
    [InlineData(59u, "00:00:59", "00:00:59", "00:00:59")]
    public void SpansAreWrittenAsClocksOrDays(uint seconds, string clock, string auto, string span) =>
        Assert.Equal(
            (clock, auto, span),
            (Utility.SecondsToTimeText(seconds), Utility.SecondsToTimeTextAuto(seconds),
                Utility.GetTimeSpanFormatString(seconds)));

    [Fact]
    public void DatesAreFormattedByPart()
    {
        var time = new DateTime(2024, 3, 5, 7, 8, 9);
        Assert.Equal("2024-03-05", Utility.DateTimeFormatString(time, enDTFormate.DATE));
        Assert.Equal("07:08:09", Utility.DateTimeFormatString(time, enDTFormate.TIME));
        Assert.Equal("2024-03-05 07:08:09", Utility.DateTimeFormatString(time, enDTFormate.FULL));
        // 3661 seconds after the start of the day is 01:01:01.
        Assert.Equal(new DateTime(2024, 3, 5, 1, 1, 1), Utility.SecondsToDateTime(2024, 3, 5, 3661));
    }

    /// <summary>
    /// The limit is a weight of 12, where an ASCII letter weighs 1 and a Chinese character 2: six
    /// Chinese characters just fit and seven weigh 14. A name of blanks alone counts as empty, so
    /// that check has to come before the one that bans a blank inside a name.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl", NameResult.Vaild)]
    [InlineData("abcdefghijklm", NameResult.OutOfLength)]
    [InlineData("玩家玩家玩家", NameResult.Vaild)]
    [InlineData("玩家玩家玩家玩", NameResult.OutOfLength)]
    [InlineData("ab cd", NameResult.InVaildChar)]
    [InlineData("ab\ncd", NameResult.InVaildChar)]
    [InlineData("   ", NameResult.Null)]
    [InlineData("", NameResult.Null)]
    [InlineData(null, NameResult.Null)]
    [InlineData("é", NameResult.Vaild)]
    public void NamesAreCheckedForBlanksBannedCharactersAndWeightedLength(string? name, NameResult result) =>
        Assert.Equal(result, Utility.CheckRoleName(name));

    /// <summary>
    /// The weight of "玩家1" is 2 + 2 + 1 = 5. An empty text is valid here, unlike an empty role
    /// name, and the weight is counted for invalid texts too.
    /// </summary>
    [Theory]
    [InlineData("abc123", true, 6)]
    [InlineData("玩家1", true, 5)]
    [InlineData("a_b", false, 3)]
    [InlineData("", true, 0)]
    [InlineData("a\tb", false, 3)]
    public void TextsAreValidWithoutSpecialCharacters(string text, bool valid, int weighted) =>
        Assert.Equal((valid, weighted), (Utility.IsValidText(text), Utility.GetByteCount(text)));

    /// <summary>
    /// Tens and units are written apart, so 49 is XL and IX, not IL. Numbers outside 1 to 99 give
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData(49, "XLIX")]
    [InlineData(99, "XCIX")]
    [InlineData(14, "XIV")]
    [InlineData(100, "")]
    [InlineData(0, "")]
    public void RomanNumeralsCoverOneToNinetyNine(int number, string numeral) =>
        Assert.Equal(numeral, Utility.NumToRomamNum(number));

    [Fact]
    public void NumberHelpersGuardTheirEdges()
    {
        // A zero divisor gives 0 instead of infinity.
        Assert.Equal(0f, Utility.Divide(5u, 0u));
        Assert.Equal(-2.5f, Utility.Divide(-5, 2u));
        // The digits are read in pairs as 1:02:03, which is 3600 + 120 + 3.
        Assert.Equal(3723, Utility.GetSecondsFromHourMinuteSecond(10203));
        Time.FixedDeltaTime = 0.02f;
        // 0.101 / 0.02 is 5.05, and a part of a frame counts as a whole one.
        Assert.Equal(6, Utility.TimeToFrame(0.101f));
        Assert.True(Utility.IsOverOneDay(86400) && !Utility.IsOverOneDay(86399));
    }

    [Fact]
    public void ByteBuffersAlwaysEndInZero()
    {
        byte[] small = [9, 9, 9];
        Utility.StringToByteArray("abcdef", small);
        // The last byte is kept for the zero, so only two of the six letters fit.
        Assert.Equal(new byte[] { 97, 98, 0 }, small);

        byte[] large = [9, 9, 9, 9, 9];
        Utility.StringToByteArray("ab", large);
        // Only the last byte is zeroed; the bytes between the text and it keep their old values,
        // so a reader that looks for the first zero would meet them.
        Assert.Equal(new byte[] { 97, 98, 9, 9, 0 }, large);

        Assert.Equal(new sbyte[] { -1, 1 }, Utility.ByteArrToSByte([255, 1]));
        Assert.Equal("é", Utility.UTF8Convert(Utility.ByteArrToSByte([0xC3, 0xA9, 0, 0]), 0));
        Assert.Equal(new byte[] { 97 }, Utility.BytesConvert("a\0\0"));
    }

    [Fact]
    public void PlainFileHelpersReadWriteAndClear()
    {
        using var folder = new TemporaryFolder();
        string file = folder.Combine("a.bin");
        Assert.Null(Utility.ReadFile(file));
        Assert.True(Utility.WriteFile(file, [1, 2, 3]));
        Assert.Equal(new byte[] { 1, 2, 3 }, Utility.ReadFile(file));
        // The folder isn't created on the way; the write just reports failure.
        Assert.False(Utility.WriteFile(folder.Combine("missing/a.bin"), [1]));

        folder.Write("tree/keep/empty/x.txt", "x");
        File.Delete(folder.Combine("tree/keep/empty/x.txt"));
        folder.Write("tree/full/y.txt", "y");
        folder.Write("tree/z.txt", "z");
        // Windows refuses to delete a read-only file, so the clearing has to cope with the
        // attribute.
        File.SetAttributes(folder.Combine("tree/z.txt"), FileAttributes.ReadOnly);
        Utility.ClearDirectory(folder.Combine("tree"), deleteItself: false);
        // The files and the folder that held only a file are gone, while the folder holding
        // nothing but another folder remains.
        Assert.Equal([folder.Combine("tree/keep")], Directory.GetFileSystemEntries(folder.Combine("tree")));

        Assert.Null(Utility.getFileContent(folder.Combine("none.txt")));
        // The errors are taken for all calls so far, so the missing read, the refused write and
        // this missing file log one between them.
        Assert.Single(_game.TakeErrors());
        Assert.Equal(0, Utility.GetCpuClock(folder.Combine("none")));
        folder.Write("freq", "1800000\n");
        // The file's number is divided by 1000 and its line break is tolerated; a missing file
        // gave 0 above.
        Assert.Equal(1800, Utility.GetCpuClock(folder.Combine("freq")));
    }

    [Fact]
    public void TypesAreFoundInAnyLoadedAssemblyAndObjectsCopiedDeeply()
    {
        // The framework's Type.GetType searches only the calling assembly and the core library for
        // a bare name, so the helper has to look further.
        Assert.Equal(typeof(Utility), Utility.GetType("Utility"));
        Assert.Null(Utility.GetType("NoSuchType"));

        // The child has neither values nor a child of its own, so the copy must also pass null
        // members through.
        var original = new Sample { Name = "a", Values = [1, 2], Child = new Sample { Name = "b" } };
        Sample copy = Utility.DeepCopyByReflection(original)!;
        Assert.NotSame(original.Values, copy.Values);
        Assert.NotSame(original.Child, copy.Child);
        Assert.Equal([1, 2], copy.Values!);
        Assert.Equal(("a", "b"), (copy.Name, copy.Child!.Name));
    }

    private sealed class Sample
    {
        public string? Name { get; set; }

        public int[]? Values { get; set; }

        public Sample? Child { get; set; }
    }
}
