namespace Quorvane.Tests;

/// <summary>
/// Games recorded from the board as it played before its rules moved into a model; the game must replay them
/// exactly. To record them again, run these tests with QUORVANE_RECORD_TRANSCRIPTS=1. The levels are split over a
/// few classes so that they replay in parallel.
/// </summary>
public abstract class TranscriptTests
{
    private const int LevelsPerClass = 10;
    private static readonly int[] Seeds = [1, 2, 3];

    public static TheoryData<int> Part(int part) =>
        [.. Enumerable.Range(1 + (part - 1) * LevelsPerClass, LevelsPerClass)];

    protected static void ReplaysExactly(int level)
    {
        string file = Transcript.FileOf(level);
        if (Environment.GetEnvironmentVariable("QUORVANE_RECORD_TRANSCRIPTS") == "1")
        {
            File.WriteAllText(file, string.Join("\n", Seeds.Select(seed => Transcript.Record(level, seed))));
        }

        Assert.All(
            Transcript.Split(File.ReadAllText(file)),
            recorded => Assert.Equal(recorded, Transcript.Replay(recorded)));
    }
}

public class TranscriptTests1 : TranscriptTests
{
    [Theory]
    [MemberData(nameof(Part), 1)]
    public void TheGameReplaysARecordedGameExactly(int level) => ReplaysExactly(level);
}

public class TranscriptTests2 : TranscriptTests
{
    [Theory]
    [MemberData(nameof(Part), 2)]
    public void TheGameReplaysARecordedGameExactly(int level) => ReplaysExactly(level);
}

public class TranscriptTests3 : TranscriptTests
{
    [Theory]
    [MemberData(nameof(Part), 3)]
    public void TheGameReplaysARecordedGameExactly(int level) => ReplaysExactly(level);
}

public class TranscriptTests4 : TranscriptTests
{
    [Theory]
    [MemberData(nameof(Part), 4)]
    public void TheGameReplaysARecordedGameExactly(int level) => ReplaysExactly(level);
}

public class TranscriptTests5 : TranscriptTests
{
    [Theory]
    [MemberData(nameof(Part), 5)]
    public void TheGameReplaysARecordedGameExactly(int level) => ReplaysExactly(level);
}

public class TranscriptTests6 : TranscriptTests
{
    [Theory]
    [MemberData(nameof(Part), 6)]
    public void TheGameReplaysARecordedGameExactly(int level) => ReplaysExactly(level);
}
