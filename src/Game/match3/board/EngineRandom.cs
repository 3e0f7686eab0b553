namespace Quorvane;

/// <summary>
/// The engine's <see cref="RandomSource"/> as a <see cref="Random"/>, so that the scene's model draws its refills from
/// the one sequence that a seeded game fixes.
/// </summary>
public sealed class EngineRandom : Random
{
    public static readonly EngineRandom Instance = new();

    private EngineRandom()
        : base(0)
    {
    }

    public override int Next(int minValue, int maxExclusive) => RandomSource.Range(minValue, maxExclusive);

    public override int Next(int maxExclusive) => RandomSource.Range(0, maxExclusive);

    public override int Next() => RandomSource.Range(0, int.MaxValue);

    public override double NextDouble() => RandomSource.Value;
}
