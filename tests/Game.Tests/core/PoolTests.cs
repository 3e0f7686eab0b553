/*
 * Exercises three kinds of object pool and the handles that guard against using an item after it
 * went back. A pooled item gets a new sequence number for each use, and a handle remembers the
 * number it saw, so it turns false when the item is returned or reused. ClassPool must be retained
 * under a tag before Pop and hands out the longest idle item first; the other pools hand out the
 * latest.
 */
using Common;
using GameLogic.Pool;

namespace Quorvane.Tests;

// Pools are kept per type for the life of the process, so each test closes its item type over a type of its own.
public class PoolTests
{
    [Fact]
    public void AHandleIsValidForOneUseOnly()
    {
        ClassPool<Item<int>>.Retain("test");
        Item<int> item = ClassPool<Item<int>>.Pop();
        var first = new PoolItemHandle<Item<int>>(item);
        PoolItemHandle<Item<int>> copy = first;
        // Handles are values: releasing the copy clears only the copy and does not return the
        // item.
        copy.Release();
        Assert.Null(copy.handle);
        Assert.Same(item, first.handle);

        item.PushToPool();
        Assert.False(first);
        // A handle made on an idle item is as good as none.
        Assert.Equal(default, new PoolItemHandle<Item<int>>(item));

        Assert.Same(item, ClassPool<Item<int>>.Pop());
        var second = new PoolItemHandle<Item<int>>(item);
        // The same object is in use again, but under number 2, so the old handle does not come
        // back to life.
        Assert.Null(first.handle);
        Assert.True(second && second != first);
        // OnDeactive still sees the number of the use that is ending.
        Assert.Equal(["active 1", "idle 1", "active 2"], item.History);
    }

    [Fact]
    public void TheClassPoolStoresAnItemOnceAndReusesTheLongestIdleFirst()
    {
        ClassPool<Item<long>>.Retain("test");
        Item<long>[] items = [ClassPool<Item<long>>.Pop(), ClassPool<Item<long>>.Pop()];

        // The list returns one item twice and includes one that never came from Pop. Only the two
        // popped items are stored, each once.
        foreach (Item<long> item in (Item<long>[])[items[0], items[0], new(), items[1]])
        {
            ClassPool<Item<long>>.Push(item);
            item.PushToPool();
        }

        Assert.Equal(2, ClassPool<Item<long>>.GetPoolCount());
        Assert.Equal(items, [ClassPool<Item<long>>.Pop(), ClassPool<Item<long>>.Pop()]);
    }

    [Fact]
    public void TheClassPoolLivesUntilItsLastTagGoesAndItsSequenceLivesOn()
    {
        Array.ForEach(["a", "a", "b"], ClassPool<Item<byte>>.Retain);
        Item<byte> straggler = ClassPool<Item<byte>>.Pop();
        ClassPool<Item<byte>>.Pop().PushToPool();

        Array.ForEach(["a", "unknown"], ClassPool<Item<byte>>.Release);
        Assert.Equal(1, ClassPool<Item<byte>>.GetPoolCount());

        // "a" was retained twice and released once, yet the pool closes now, so a repeated tag
        // counts once. Releasing an unknown tag has no effect.
        ClassPool<Item<byte>>.Release("b");
        // An item that returns after the closing is not stored, but its number is still reset to
        // 0.
        straggler.PushToPool();
        Assert.Equal(0, ClassPool<Item<byte>>.GetPoolCount());
        Assert.Equal(0u, straggler.GetUsingSeq());
        Assert.Throws<InvalidOperationException>(ClassPool<Item<byte>>.Pop);

        ClassPool<Item<byte>>.Retain("a");
        // Numbers 1 and 2 were given out before the closing. Going on with 3 keeps handles from
        // that time invalid.
        Assert.Equal(3u, ClassPool<Item<byte>>.Pop().GetUsingSeq());
    }

    [Fact]
    public void TheClassObjectPoolReusesTheLatestFirstAndAHandleCanFollowTheNewUse()
    {
        Bullet older = ClassObjPool<Bullet>.Get();
        Bullet newer = ClassObjPool<Bullet>.Get();
        var handle = new PoolObjHandle<Bullet>(newer);
        newer.Speed = 5;

        older.Release();
        newer.Release();
        // The second release is ignored; otherwise both calls to Get below would return this
        // object.
        newer.Release();

        Assert.Equal([newer, older], [ClassObjPool<Bullet>.Get(), ClassObjPool<Bullet>.Get()]);
        Assert.Equal(0, newer.Speed);
        Assert.False(handle);
        Assert.False(default(PoolObjHandle<Bullet>));
        Assert.Equal("null", handle.ToString());
        // Here the handle field still gives the object after the handle has turned false, so
        // callers must test the handle first. Validate adopts the object's present number.
        Assert.Same(newer, handle.handle);
        handle.Validate();
        Assert.True(handle);
    }

    [Fact]
    public void TheStackPoolsReuseTheLatestFirstAndListsComeBackEmpty()
    {
        // The callbacks leave a trace in the list, which shows when each of them ran.
        var pool = new CObjectPool<List<string>>(list => list.Add("get"), list => list.Add("release"));
        List<string>[] lists = [pool.Get(), pool.Get()];
        Array.ForEach(lists, pool.Release);

        Assert.Same(lists[1], pool.Get());
        Assert.Equal(["get", "release", "get"], lists[1]);
        Assert.Equal((2, 1, 1), (pool.countAll, pool.countActive, pool.countInactive));

        // This pool accepts a list created elsewhere and empties it before handing it out again.
        CListPool<string>.Release(lists[1]);
        Assert.Same(lists[1], CListPool<string>.Get());
        Assert.Empty(lists[1]);
    }

    private sealed class Item<TTest> : PoolItem
    {
        public List<string> History { get; } = [];

        public override void OnActive() => History.Add($"active {GetUsingSeq()}");

        public override void OnDeactive() => History.Add($"idle {GetUsingSeq()}");
    }

    private sealed class Bullet : PooledClassObject
    {
        public int Speed { get; set; }

        public override void Reset() => Speed = 0;
    }
}
