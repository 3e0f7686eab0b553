/*
 * Checks the entity store directly, without an engine: handles, queries, walks over a query and
 * deferred commands. The test class is constructed anew for each test, so each one starts with an
 * empty world. Cell stands for a component with a value and Marked for one without, and tests
 * compare handles, query order and component values after each change.
 */
using Engine.Ecs;

namespace Quorvane.Tests;

public sealed class EntityTests
{
    private readonly EntityManager _entities = new World().Entities;

    /// <summary>
    /// Destroying an entity frees its index, and the next one created takes it. The old handle must
    /// then fail without reaching the new owner: questions answer false, while reads and changes
    /// throw.
    /// </summary>
    [Fact]
    public void AStaleHandleIsRefusedEvenWhenItsIndexIsReused()
    {
        Entity stale = _entities.CreateWith(new Cell(1));
        _entities.Add<Marked>(stale);
        _entities.Destroy(stale);
        Entity heir = _entities.CreateWith(new Cell(2));

        Assert.Equal(stale.Index, heir.Index);
        Assert.False(_entities.Has<Marked>(heir));
        foreach (Entity missing in new[] { stale, Entity.Null })
        {
            Assert.False(_entities.Exists(missing) || _entities.Has<Cell>(missing));
            Assert.Throws<InvalidOperationException>(() => _entities.Get<Cell>(missing));
            Assert.Throws<InvalidOperationException>(() => _entities.Set(missing, new Cell(9)));
            Assert.Throws<InvalidOperationException>(() => _entities.Add<Marked>(missing));
            Assert.Throws<InvalidOperationException>(() => _entities.Destroy(missing));
        }

        // The refused writes of 9 used the same index, so the value of 2 shows that none of them
        // landed here.
        Assert.Equal(new Cell(2), _entities.Get<Cell>(heir));
    }

    /// <summary>
    /// The first row is created and destroyed so that the second one reuses its indices.
    /// </summary>
    [Fact]
    public void AQueryFollowsChangesAndKeepsCreationOrderOverReusedIndices()
    {
        EntityLayout layout = EntityLayout.Of<Cell>().And<Marked>();
        Query query = _entities.Query<Cell, Marked>();
        Entity[] CreateRow() => [.. Enumerable.Range(0, 4).Select(_ => _entities.Create(layout))];
        CreateRow();
        _entities.Destroy(query);
        Assert.True(query.First.IsNull);

        Entity[] row = CreateRow();
        _entities.Remove<Marked>(row[0]);
        _entities.Remove<Cell>(row[2]);
        Assert.Equal([row[1], row[3]], query.ToArray());

        // This entity rejoins last but is listed first, so order follows creation and not the time
        // of joining the query.
        _entities.Add<Marked>(row[0]);
        Assert.Equal([row[0], row[1], row[3]], query.ToArray());
    }

    [Fact]
    public void AWalkAllowsNewValuesButNoStructuralChange()
    {
        Entity entity = _entities.CreateWith(new Cell(1));
        // Creating, destroying, adding and removing alter which entities a query holds, so each
        // must throw while a walk is under way. Set replaces a value and is allowed.
        Action[] changes =
        [
            () => _entities.Create(),
            () => _entities.Destroy(entity),
            () => _entities.Add<Marked>(entity),
            () => _entities.Remove<Cell>(entity),
        ];

        foreach (Entity walked in _entities.Query<Cell>())
        {
            _entities.Set(walked, new Cell(2));
            Assert.All(changes, change => Assert.Throws<InvalidOperationException>(change));
        }

        Assert.Equal(new Cell(2), _entities.Get<Cell>(entity));
        // Once the loop has ended, the same call succeeds. The count of zero also shows that the
        // refused Create left nothing behind.
        _entities.Destroy(entity);
        Assert.Equal(0, _entities.Count);
    }

    /// <summary>
    /// The first Destroy takes effect on playback; the second, and the Add, then find the entity
    /// gone and are dropped without an exception.
    /// </summary>
    [Fact]
    public void ABufferPlaysBackInOrderAndDropsCommandsForDestroyedEntities()
    {
        var commands = new CommandBuffer(_entities);
        Entity doomed = _entities.CreateWith(new Cell(1));
        commands.Destroy(doomed);
        commands.Destroy(doomed);
        commands.Add<Marked>(doomed);
        // The buffer hands out a handle at once, so later commands can refer to it, but the entity
        // does not exist until playback. An entity created directly in the meantime must get a
        // different handle.
        Entity promised = commands.Create(EntityLayout.Of<Cell>());
        commands.Set(promised, new Cell(7));
        Assert.False(_entities.Exists(promised));
        Assert.NotEqual(promised, _entities.Create());

        commands.PlayBack();

        Assert.False(_entities.Exists(doomed));
        Assert.Equal(new Cell(7), _entities.Get<Cell>(promised));
    }

    private readonly record struct Cell(int Index);

    private readonly record struct Marked;
}
