/*
 * Checks the level builder from both sides: the shipped level files must equal what the designs
 * build, and a design that cannot be played through must be refused with a message naming the
 * level and the fault.
 */
using Quorvane.LevelBuilder;

namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public class LevelBuilderTests
{
    [Fact]
    public void TheShippedLevelsAreWhatTheDesignsBuild()
    {
        var assets = LevelAssets.BuildAll().ToDictionary(asset => asset.FileName, asset => asset.Json);

        Assert.Equal(60, assets.Count);
        // The text is compared exactly, so changing a design or the builder without writing the
        // level files again fails here, as does editing a level file by hand.
        Assert.All(Enumerable.Range(1, 60).Select(number => $"{number}.asset.json"), file =>
            Assert.Equal(assets[file], File.ReadAllText(Path.Combine(Repository.Resources, "Levels", file))));
    }

    /// <summary>
    /// Rows run from top to bottom and messages count from 1. In the first case the G in row 2,
    /// column 3 keeps pieces from reaching row 3, column 3 below it.
    /// </summary>
    [Theory]
    [InlineData("red 5", "....../..G.../......", "reaching row 3, column 3")]
    [InlineData("ice all", "....../###.../i##...", "reaching row 3, column 1")]
    [InlineData("wood all", "W#..../##..../......", "reaching row 1, column 1")]
    [InlineData("donut all", "....../....../..D...", "row 3, column 3 cannot be brought down")]
    [InlineData("donut all", "..D.../....../..G...", "row 1, column 3 cannot be brought down")]
    [InlineData("donut all", "..D.../....../##.###", "row 1, column 3 cannot be brought down")]
    [InlineData("donut 2", "..D.../....../......", "cannot supply the Donut goal")]
    [InlineData("jelly all", "....../..ii../......", "cannot supply the Jelly goal")]
    [InlineData("grass all", "....../....../GGGGGG", "'grass' cannot be a goal")]
    [InlineData("teal 4", "....../..tt../..tt..", "'teal' cannot be a goal")]
    [InlineData("red 5", "....../...../......", "rows of one length")]
    [InlineData("red 5", "1212/3434/1212", "good opening")]
    public void ADesignThatCannotBePlayedThroughIsRefusedByName(string goals, string rows, string fault)
    {
        // Each slash becomes a line break plus the two-space indent of a board row.
        string design = $"level 7 Faulty\nmoves 9\nstars 1 2 3\ngoals {goals}\npowerups\n  {rows.Replace("/", "\n  ")}";

        var refusal = Assert.Throws<InvalidDataException>(() => LevelAssets.Build(design));

        Assert.StartsWith("level 7 Faulty: ", refusal.Message);
        Assert.Contains(fault, refusal.Message);
    }
}
