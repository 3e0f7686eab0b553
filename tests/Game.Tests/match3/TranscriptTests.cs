namespace Quorvane.Tests;

/// <summary>
/// Games recorded from the board as it played before its rules moved into a model; the game must replay them
/// exactly, frames included. To record them again, run these tests with QUORVANE_RECORD_TRANSCRIPTS=1.
/// </summary>
public class TranscriptTests
{
    private static readonly int[] Seeds = [1, 2, 3];

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, GameplayConstants.configuredLevelNum)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheGameReplaysARecordedGameExactly(int level)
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
