using static Quorvane.SoundBuilder.Voice;

namespace Quorvane.SoundBuilder;

/// <summary>The game's effects. Every tune is in C major, so effects that overlap stay in harmony.</summary>
internal static class Sounds
{
    private const int LinkCount = 20;
    private const double MiddleC = 261.63;

    private static readonly int[] ScaleSemitones = [0, 2, 4, 5, 7, 9, 11];

    public static IEnumerable<Sound> All =>
    [
        // A chain climbs the scale, one step for each tile.
        .. Enumerable.Range(0, LinkCount).Select(step =>
            new Sound($"link{step + 1}", 0.42 - step * 0.008, Pluck(step))),
        new("Ice", 0.3, [Noise(0, 0.09, 1.2, 7000), .. Run([23, 25, 21, 26], 0.028, 0.18)]),
        new("Jelly", 0.35, [Slide(0, 0.12, 1, 520, 170), Slide(0.07, 0.18, 0.8, 220, 640)]),
        new("Wood", 0.42, [.. Knock(0, 330), .. Knock(0.065, 250), Noise(0, 0.14, 1.6, 2600)]),
        new("Stone", 0.45, [Slide(0, 0.18, 0.8, 170, 60), Noise(0, 0.32, 4, 1100), Noise(0.08, 0.12, 1, 3200)]),
        new("Booster", 0.6, [Slide(0, 0.45, 1, 150, 40), Noise(0, 0.55, 3, 1300), Slide(0, 0.35, 0.3, 500, 2400)]),
        new("Collectable", 0.45, [Slide(0, 0.1, 1, 300, 800), .. Run([9, 11, 14], 0.07, 0.4)]),
        new("ReachedGoal", 0.5, Run([7, 9, 11, 14, 16], 0.075, 0.6)),
        new("StarProgressBar", 0.45, Run([14, 16, 18, 21], 0.045, 0.55)),
        new("BuyCoinsButton", 0.42, [Noise(0, 0.04, 1, 8000), .. Run([18, 21, 18, 21, 23], 0.06, 0.3)]),

        // The award's pops rise with a slide up to a chime, each on another note of the chord.
        .. new[] { 7, 9, 11, 14, 16 }.Select((step, i) =>
            new Sound($"AwardBoosterPop{i + 1}", 0.5, [Slide(0, 0.08, 0.8, 240, 900), .. Run([step, step + 2], 0.05, 0.3)])),
        new("Rain", 0.3, [.. Enumerable.Range(0, 6).Select(i => Noise(i * 0.4, 0.9, 1, 2400 + i * 300))]),

        // A calm loop of eight seconds: two bars of a broken chord over a bass, quiet enough to play under the effects.
        new("Music", 0.25, MusicLoop()),
    ];

    private static Voice[] MusicLoop()
    {
        const double Beat = 0.5;
        int[][] bars = [[0, 4, 7, 9], [5, 9, 12, 14], [3, 7, 10, 12], [4, 8, 11, 14]];
        return
        [
            .. bars.SelectMany((bar, b) => bar.Select((step, n) =>
                Sine((b * 4 + n) * Beat, Beat * 1.6, 0.6, Note(step + 7)))),
            .. bars.Select((bar, b) => Sine(b * 4 * Beat, 4 * Beat - 0.01, 1, Note(bar[0]) / 2)),
        ];
    }

    /// <summary>The frequency of a step of the scale; step 0 is middle C and step 7 the octave above.</summary>
    private static double Note(int step) => MiddleC * Math.Pow(2, step / 7 + ScaleSemitones[step % 7] / 12.0);

    private static Voice[] Pluck(int step) =>
        [Sine(0, 0.3, 1, Note(step)), Sine(0, 0.16, 0.3, Note(step) * 2), Sine(0, 0.06, 0.2, Note(step) * 4)];

    private static Voice[] Knock(double start, double frequency) =>
        [Sine(start, 0.1, 1, frequency), Sine(start, 0.05, 0.5, frequency * 2.6)];

    /// <summary>Chimes struck one after another, a gap apart, each ringing for the given time.</summary>
    private static Voice[] Run(int[] steps, double gap, double ring) =>
    [
        .. steps.SelectMany((step, i) => new[]
        {
            Sine(i * gap, ring, 1, Note(step)),
            Sine(i * gap, ring / 2, 0.25, Note(step) * 2),
            Sine(i * gap, ring / 4, 0.1, Note(step) * 3),
        }),
    ];
}
