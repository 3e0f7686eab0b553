namespace Quorvane.Tests;

/// <summary>The board model, without any engine, plays the recorded games of the scene to the same boards.</summary>
public class ModelTranscriptTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, GameplayConstants.configuredLevelNum)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheModelReplaysTheScenesRecordedGames(int level) => Assert.All(
        Transcript.Split(File.ReadAllText(Transcript.FileOf(level))),
        recorded => Assert.Equal(Transcript.WithoutFrames(recorded), Transcript.ReplayOnModel(recorded)));
}
