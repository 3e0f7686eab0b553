/*
 * Checks a random draw that works like a bag of 100 tickets, shared among outcomes by percentage.
 * GetRandom returns an outcome's number, counted from 1, and removes one of its tickets, so 100
 * draws match the percentages exactly. ProbabilityType holds the tickets that are left.
 */
namespace Quorvane.Tests;

public sealed class ProbabilityValueTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(new[] { 100 })]
    [InlineData(new[] { 50, 50 })]
    [InlineData(new[] { 20, 30, 50 })]
    [InlineData(new[] { 0, 60, 0, 40 })]
    [InlineData(new[] { 70, 30, 0 })]
    public void AFullBagDrawsEachOutcomeExactlyItsPercentage(int[] percentages)
    {
        var draw = new ProbabilityValue([.. percentages]);

        int[] drawn = [.. Enumerable.Range(0, 100).Select(_ => draw.GetRandom())];

        int[] counts = [.. percentages.Select((_, outcome) => drawn.Count(gear => gear == outcome + 1))];
        Assert.Equal(percentages, counts);
        Assert.Empty(draw.ProbabilityType);
        // The bag is empty, so this draw refills it first and leaves 99 tickets.
        Assert.InRange(draw.GetRandom(), 1, percentages.Length);
        Assert.Equal(99, draw.ProbabilityType.Sum(static tickets => tickets.Count));
    }

    [Fact]
    public void TicketsMapToTheirOutcomes()
    {
        var draw = new ProbabilityValue([20, 30, 50]);
        // Tickets 1 to 20 belong to outcome 1, the next 30 to outcome 2 and the last 50 to outcome
        // 3; 101 belongs to none and gives 0.
        Assert.Equal([1, 1, 2, 3, 0], new[] { 1, 20, 21, 100, 101 }.Select(draw.GetGear));
    }

    [Fact]
    public void AnOutcomeIsPickedBeforeItsTicket()
    {
        // With 99 to 1 the rare outcome is as likely as the common one while both have tickets.
        int rareFirst = 0;
        for (int i = 0; i < 400; i++)
        {
            rareFirst += new ProbabilityValue([99, 1]).GetRandom() == 2 ? 1 : 0;
        }

        // About 200 are expected, with a standard deviation of 10, so chance alone hardly ever
        // leaves this range. Drawing by ticket would give about 4.
        Assert.InRange(rareFirst, 150, 250);
    }

    [Fact]
    public void PercentagesThatDoNotMakeAHundredDrawNothingAndSaySo()
    {
        var draw = new ProbabilityValue([30, 30]);

        Assert.Equal([-1, -1], new[] { draw.GetRandom(), draw.GetRandom() });
        // One construction and two draws leave three messages, and the 60 tickets stay untouched.
        Assert.Equal(Enumerable.Repeat(ProbabilityValue.c_notHundred, 3), _game.TakeErrors());
        Assert.Equal(60, draw.ProbabilityType.Sum(static tickets => tickets.Count));
    }
}
