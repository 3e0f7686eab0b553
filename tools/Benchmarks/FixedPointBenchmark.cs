/*
 * Times fixed-point arithmetic against double, then rectangle queries over generated scenes of
 * 1000 and 10,000 blocks, by quad tree, by plain scan and by the scene's own yes-or-no test. Both
 * sides of a comparison work on the same inputs, which come from seeded generators and so repeat
 * from run to run. The arithmetic passes through one fold for each number type, with the operation
 * given as a type argument. The queries share one block array, whose order the tree's ids rely on.
 */
using GameLogic;

namespace Quorvane.Benchmarks;

/// <summary>
/// The fixed-point number's arithmetic against double, and the block scene's quad tree against a plain scan
/// of every block.
/// </summary>
internal sealed class FixedPointBenchmark : IBenchmark
{
    private const int Values = 100_000;

    public void Run()
    {
        MeasureArithmetic();
        foreach (int blocks in new[] { 1000, 10_000 })
        {
            MeasureQueries(blocks);
        }
    }

    private static void MeasureArithmetic()
    {
        var random = new Random(26);
        // Values lie from 0.5 up to 200.5, so no division has a zero divisor and no square root a
        // negative argument.
        double[] doubles = [.. Enumerable.Range(0, Values).Select(_ => (random.NextDouble() * 200) + 0.5)];
        FixedNumber[] fixeds = [.. doubles.Select(value => new FixedNumber(value))];

        Compare("multiply", () => Fold<FixedMultiply>(fixeds), () => Fold<DoubleMultiply>(doubles));
        Compare("divide", () => Fold<FixedDivide>(fixeds), () => Fold<DoubleDivide>(doubles));
        Compare("square root", () => Fold<FixedSqrt>(fixeds), () => Fold<DoubleSqrt>(doubles));
        Compare("sine", () => Fold<FixedSin>(fixeds), () => Fold<DoubleSin>(doubles));
    }

    /// <summary>
    /// The ratio is fixed time over double time, taken from the two medians: above 1 means that the
    /// fixed-point work is slower.
    /// </summary>
    private static void Compare(string name, Action fixedWork, Action doubleWork)
    {
        Measurement fixedCost = Measurement.Of(50, fixedWork);
        Measurement doubleCost = Measurement.Of(50, doubleWork);
        Console.WriteLine($"  {name}: fixed {PerSecond(fixedCost)}, double {PerSecond(doubleCost)} "
            + $"({fixedCost.Milliseconds / doubleCost.Milliseconds:F1} times as long)");
    }

    /// <summary>
    /// One repetition is a fold over the whole array, so a median of 0.5 ms is 2000 folds a second,
    /// printed as 200.0 M operations.
    /// </summary>
    private static string PerSecond(Measurement cost) => $"{Values * cost.PerSecond / 1e6:F1} M a second";

    // Each value against its neighbour, summed so that the work cannot be dropped; the operation is a struct's
    // static member, so it is inlined like the operator it stands for.
    private static FixedNumber Fold<TOperation>(FixedNumber[] values)
        where TOperation : IOperation<FixedNumber>
    {
        // The first value seeds the sum and the loop starts at 1, as each step reads the value
        // before it; an empty array would throw here.
        FixedNumber sum = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            sum += TOperation.Apply(values[i], values[i - 1]);
        }

        return sum;
    }

    private static double Fold<TOperation>(double[] values)
        where TOperation : IOperation<double>
    {
        double sum = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            sum += TOperation.Apply(values[i], values[i - 1]);
        }

        return sum;
    }

    private static void MeasureQueries(int count)
    {
        // Blocks of 1 to 10 units, some turned, over a square whose side grows with their number so that the
        // scene stays as crowded; queries of 5 to 20 units.
        var random = new Random(count);
        // Each block has 100 square units on average: 1000 blocks give a side of 316, 10,000 a
        // side of 1000.
        int side = (int)Math.Sqrt(count * 100.0);
        // Ids are the array index plus one, which is what lets the tree's measurement find a block
        // again at id - 1. About one block in four gets an angle other than zero.
        FixedSceneBlock[] blocks = [.. Enumerable.Range(0, count).Select(i => new FixedSceneBlock(
            (uint)i + 1,
            new FixedObb(
                Point(random, side), new FixedNumber(random.Next(0, 4) == 0 ? random.NextDouble() : 0),
                new FixedNumber(1 + (random.NextDouble() * 9)), new FixedNumber(1 + (random.NextDouble() * 9)))))];
        FixedRect[] queries = [.. Enumerable.Range(0, 1000).Select(_ => new FixedRect(
            Point(random, side), new FixedNumber(5 + (random.NextDouble() * 15)),
            new FixedNumber(5 + (random.NextDouble() * 15))))];

        var scene = new FixedPhysSceneBlock();
        scene.Init(blocks);
        // Init has to come first, since the root takes its bounds from the scene's rectangle.
        var root = new FixedQuadTreeNode(0, scene.Rect);
        foreach (FixedSceneBlock block in blocks)
        {
            root.AddBlock(block.GetId(), block.GetObb());
        }

        // One set serves all queries, cleared before each, so that a block counts once a query
        // even if the tree adds its id twice.
        var found = new HashSet<uint>();
        int hits = 0;
        Measurement tree = Measurement.Of(20, () =>
        {
            // Starts from zero in each repetition, so the printed figure is the count of one pass
            // and not the sum over warm-up and repetitions.
            hits = 0;
            foreach (FixedRect query in queries)
            {
                found.Clear();
                root.QueryBlock(query, found);
                foreach (uint id in found)
                {
                    // The tree's answers go through the same exact test as the scan, so hits and
                    // scanned count the same thing and can be compared in the printed line.
                    hits += blocks[id - 1].GetObb().IsIntersectRect(query) ? 1 : 0;
                }
            }
        });
        int scanned = 0;
        Measurement scan = Measurement.Of(20, () =>
        {
            scanned = 0;
            foreach (FixedRect query in queries)
            {
                foreach (FixedSceneBlock block in blocks)
                {
                    scanned += block.GetObb().IsIntersectRect(query) ? 1 : 0;
                }
            }
        });
        Measurement any = Measurement.Of(20, () =>
        {
            foreach (FixedRect query in queries)
            {
                scene.IsIntersectBlocks(query);
            }
        });

        // Milliseconds times 1000 over the number of queries gives µs a query; with 1000 queries
        // the figure is unchanged, 2.5 ms a pass being 2.5 µs each.
        Console.WriteLine($"  {count} blocks, every block one of 1000 rectangles meets ({hits} = {scanned}): "
            + $"tree {tree.Milliseconds * 1000 / queries.Length:F1} µs, "
            + $"plain scan {scan.Milliseconds * 1000 / queries.Length:F1} µs a query");
        Console.WriteLine($"  {count} blocks, whether a rectangle meets any block: "
            + $"{any.Milliseconds * 1000 / queries.Length:F1} µs a query, "
            + $"{any.Bytes} bytes allocated in {queries.Length} queries");
    }

    private static FixedVector Point(Random random, int side) =>
        new(new FixedNumber(random.NextDouble() * side), new FixedNumber(random.NextDouble() * side));

    private interface IOperation<T>
    {
        static abstract T Apply(T a, T b);
    }

    private readonly struct FixedMultiply : IOperation<FixedNumber>
    {
        public static FixedNumber Apply(FixedNumber a, FixedNumber b) => a * b;
    }

    private readonly struct DoubleMultiply : IOperation<double>
    {
        public static double Apply(double a, double b) => a * b;
    }

    private readonly struct FixedDivide : IOperation<FixedNumber>
    {
        public static FixedNumber Apply(FixedNumber a, FixedNumber b) => a / b;
    }

    private readonly struct DoubleDivide : IOperation<double>
    {
        public static double Apply(double a, double b) => a / b;
    }

    private readonly struct FixedSqrt : IOperation<FixedNumber>
    {
        /// <summary>
        /// The second operand goes unused in the square roots and sines; it is there so that they
        /// fit the same fold as the operations on two values.
        /// </summary>
        public static FixedNumber Apply(FixedNumber a, FixedNumber b) => FixedNumber.Sqrt(a);
    }

    private readonly struct DoubleSqrt : IOperation<double>
    {
        public static double Apply(double a, double b) => Math.Sqrt(a);
    }

    private readonly struct FixedSin : IOperation<FixedNumber>
    {
        public static FixedNumber Apply(FixedNumber a, FixedNumber b) => FixedNumber.Sin(a);
    }

    private readonly struct DoubleSin : IOperation<double>
    {
        public static double Apply(double a, double b) => Math.Sin(a);
    }
}
