namespace Quorvane;

/// <summary>Shuffles lists in place, with a generator of its own.</summary>
public static class ListShuffle
{
    private static readonly Random Rng = new();

    public static void Shuffle<T>(IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int other = Rng.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
