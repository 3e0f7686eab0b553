namespace Engine.Ecs;

/// <summary>
/// The entities that carry all of a set of components, oldest first: a board built cell by cell is walked in cell
/// order, whichever indices its entities reuse. Keep a query; it looks again only after a structural change.
/// </summary>
public sealed class Query
{
    private readonly EntityManager _entities;
    private readonly ComponentStore[] _stores;
    private readonly List<Entity> _matches = [];
    private readonly Predicate<Entity> _lacksAComponent;
    private long _revision;

    internal Query(EntityManager entities, ComponentStore[] stores)
    {
        _entities = entities;
        _stores = stores;
        _lacksAComponent = LacksAComponent;
    }

    public int Count => Matches().Count;

    public bool IsEmpty => Count == 0;

    /// <summary>The oldest match, or the null entity.</summary>
    public Entity First => IsEmpty ? Entity.Null : _matches[0];

    /// <summary>A copy of the matches, for a loop that makes structural changes as it goes.</summary>
    public Entity[] ToArray() => [.. Matches()];

    public Walk GetEnumerator() => new(_entities, Matches());

    private List<Entity> Matches()
    {
        long revision = 0;
        ComponentStore smallest = _stores[0];
        foreach (ComponentStore store in _stores)
        {
            revision += store.Revision;
            smallest = store.Count < smallest.Count ? store : smallest;
        }

        if (revision != _revision)
        {
            _revision = revision;
            _matches.Clear();
            smallest.CopyEntitiesTo(_matches);
            _matches.RemoveAll(_lacksAComponent);
            _matches.Sort(_entities.ByAge);
        }

        return _matches;
    }

    private bool LacksAComponent(Entity entity)
    {
        foreach (ComponentStore store in _stores)
        {
            if (!store.Contains(entity))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One pass over the matches; structural changes are refused until it is disposed.</summary>
    public struct Walk : IDisposable
    {
        private readonly EntityManager _entities;
        private List<Entity>.Enumerator _matches;

        internal Walk(EntityManager entities, List<Entity> matches)
        {
            _entities = entities;
            _matches = matches.GetEnumerator();
            entities.OpenWalks++;
        }

        public Entity Current => _matches.Current;

        public bool MoveNext() => _matches.MoveNext();

        public readonly void Dispose() => _entities.OpenWalks--;
    }
}
