namespace Engine;

/// <summary>The engine's random generator, for the main thread. Seeding it makes a run repeatable.</summary>
public static class RandomSource
{
    private static Random _random = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _random.NextSingle();

    public static void Seed(int seed) => _random = new Random(seed);

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
