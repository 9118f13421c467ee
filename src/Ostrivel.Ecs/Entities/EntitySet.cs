namespace Ostrivel.Ecs;

/// <summary>
/// A set of entities compared by reference, with an array snapshot that is kept until the set
/// changes: contexts and groups hand the same array to every reader of one frame.
/// </summary>
internal sealed class EntitySet<TEntity>
    where TEntity : Entity
{
    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private TEntity[]? _snapshot;

    public int Count => _entities.Count;

    public bool Contains(TEntity entity) => _entities.Contains(entity);

    public bool Add(TEntity entity)
    {
        if (!_entities.Add(entity))
        {
            return false;
        }

        _snapshot = null;
        return true;
    }

    public bool Remove(TEntity entity)
    {
        if (!_entities.Remove(entity))
        {
            return false;
        }

        _snapshot = null;
        return true;
    }

    /// <summary>The members as an array that is cached until the set changes; do not change it.</summary>
    public TEntity[] ToArray()
    {
        if (_snapshot is null)
        {
            _snapshot = new TEntity[_entities.Count];
            _entities.CopyTo(_snapshot);
        }

        return _snapshot;
    }

    /// <summary>Writes the members into <paramref name="buffer"/> after emptying it.</summary>
    public List<TEntity> CopyTo(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }

        return buffer;
    }

    public HashSet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();
}
