/*
 * Pins down the edge cases of a dictionary view, array helpers and a scan for attributed classes.
 * The tests are independent of one another; only the scan relies on shared declarations, the
 * marked and unmarked types at the end. MarkAttribute is private, so no type outside this class
 * can wear it, but marking another one in here changes the expected names.
 */
namespace Quorvane.Tests;

[Collection(NoStaticState.Collection)]
public class CollectionViewTests
{
    private interface IShape;

    [Fact]
    public void AViewTellsAStoredNullFromAMissingKey()
    {
        var view = new DictionaryObjectView<int, string?> { [1] = "one", [2] = null };

        Assert.Equal("one", view[1]);
        Assert.True(view.TryGetValue(2, out string? stored));
        Assert.False(view.TryGetValue(3, out string? missing));
        // The result is null only if both values are, so one assertion covers the stored null and
        // the missing key.
        Assert.Null(stored ?? missing);
        Assert.Throws<KeyNotFoundException>(() => view[3]);
    }

    [Fact]
    public void AWalkRestartsOnResetUnlessItWasDisposed()
    {
        var walk = new DictionaryObjectView<int, string> { [1] = "one", [2] = "two" }.GetEnumerator();
        // Returns 0 at the end of the walk, which works as a sign because neither key is 0.
        int Next() => walk.MoveNext() ? walk.Current.Key : 0;

        Assert.Equal(1, Next());
        walk.Reset();
        Assert.Equal(1, Next());
        walk.Dispose();
        walk.Reset();
        // Reset after Dispose changes nothing: the walk goes on to 2 and ends, where a restart
        // would give 1 and 2.
        Assert.Equal([2, 0], [Next(), Next()]);
    }

    [Fact]
    public void ArrayQueriesCopyPadAndPassNullOn()
    {
        string[] letters = ["a", "b"];

        Assert.NotSame(letters, LinqS.Skip(letters, 0));
        Assert.Equal(["b"], LinqS.Skip(letters, 1));
        Assert.Equal<string?[]>(["a"], LinqS.Take(letters, 1));
        // Asking for more than there is pads with nulls up to the requested length, four here.
        Assert.Equal<string?[]>(["a", "b", null, null], LinqS.Take(letters, 4));
        Assert.Empty(LinqS.Where(letters, _ => false));
        Assert.Null(LinqS.Take(null, 4));
        Assert.True(LinqS.Contains([null, "b"], "b"));
    }

    [Theory]
    [InlineData(typeof(IShape), true, false, "Square")]
    [InlineData(typeof(IShape), false, false, "Shape Square")]
    [InlineData(typeof(IShape), true, true, "Circle Square")]
    [InlineData(null, true, false, "Colour Square")]
    [InlineData(typeof(IDisposable), false, true, "")]
    public void TheClassScanAppliesEveryFilter(Type? contract, bool ignoreAbstract, bool inherit, string expected)
    {
        var scan = new ClassEnumerator(typeof(MarkAttribute), contract, GetType().Assembly, ignoreAbstract, inherit);

        Assert.Equal(expected, string.Join(' ', scan.results.Select(type => type.Name).Order()));
    }

    private sealed class MarkAttribute : Attribute;

    [Mark]
    private abstract class Shape : IShape;

    [Mark]
    private sealed class Square : Shape;

    /// <summary>
    /// Carries no mark of its own and is found only when inherit is true, through Shape; attributes
    /// are inheritable by default.
    /// </summary>
    private sealed class Circle : Shape;

    [Mark]
    private sealed class Colour;
}
