using System.Collections.ObjectModel;

namespace Ostrivel.Ecs;

/// <summary>A lookup from a component value to entities, registered on a context under a name.</summary>
public interface IEntityIndex
{
    /// <summary>The name the index is registered under.</summary>
    public string Name { get; }

    /// <summary>Fills the index from its group and follows the group from then on.</summary>
    public void Activate();

    /// <summary>Stops following the group and empties the index.</summary>
    public void Deactivate();
}

/// <summary>
/// The shared part of both index kinds: it follows a group, keying each member by the value the
/// key function reads from the component that made it enter or leave. A replacement moves the
/// entity from the old key to the new one, since the group reports it as a leave and an entry.
/// </summary>
public abstract class EntityIndexBase<TEntity, TKey> : IEntityIndex
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Group<TEntity> _group;
    private readonly Func<TEntity, IComponent?, TKey> _getKey;
    private readonly GroupChanged<TEntity> _onAdded;
    private readonly GroupChanged<TEntity> _onRemoved;
    private bool _active;

    /// <summary>Creates the index and activates it.</summary>
    /// <param name="name">The name to register it under.</param>
    /// <param name="group">The group to follow.</param>
    /// <param name="getKey">Reads the key from the component given (null only when filling from a group of several components).</param>
    protected EntityIndexBase(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
    {
        Name = name;
        _group = group;
        _getKey = getKey;
        _onAdded = (_, entity, _, component) => Add(entity, _getKey(entity, component));
        _onRemoved = (_, entity, _, component) => Remove(entity, _getKey(entity, component));
    }

    /// <inheritdoc/>
    public string Name { get; }

    /// <inheritdoc/>
    public void Activate()
    {
        if (_active)
        {
            return;
        }

        _active = true;
        var indices = _group.Matcher.Indices;
        foreach (var entity in _group)
        {
            Add(entity, _getKey(entity, indices.Length == 1 ? entity.GetComponent(indices[0]) : null));
        }

        _group.OnEntityAdded += _onAdded;
        _group.OnEntityRemoved += _onRemoved;
    }

    /// <inheritdoc/>
    public void Deactivate()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        _group.OnEntityAdded -= _onAdded;
        _group.OnEntityRemoved -= _onRemoved;
        Clear();
    }

    /// <summary>Files <paramref name="entity"/> under <paramref name="key"/>.</summary>
    protected abstract void Add(TEntity entity, TKey key);

    /// <summary>Takes <paramref name="entity"/> out from under <paramref name="key"/>.</summary>
    protected abstract void Remove(TEntity entity, TKey key);

    /// <summary>Empties the index, releasing every entity.</summary>
    protected abstract void Clear();

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name.Split('`')[0]}({Name})";
}

/// <summary>An index that maps each key to exactly one entity; a second entity for a held key is refused.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : EntityIndexBase<TEntity, TKey>
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _entities;

    /// <summary>Creates the index over <paramref name="group"/> and fills it.</summary>
    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _entities = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    /// <summary>The entity under <paramref name="key"/>, or null.</summary>
    public TEntity? GetEntity(TKey key) => _entities.GetValueOrDefault(key);

    /// <inheritdoc/>
    protected override void Add(TEntity entity, TKey key)
    {
        if (!_entities.TryAdd(key, entity))
        {
            throw new EntityIndexException(Name, key);
        }

        entity.Retain(this);
    }

    /// <inheritdoc/>
    protected override void Remove(TEntity entity, TKey key)
    {
        if (_entities.TryGetValue(key, out var held) && ReferenceEquals(held, entity))
        {
            _entities.Remove(key);
            entity.Release(this);
        }
    }

    /// <inheritdoc/>
    protected override void Clear()
    {
        foreach (var entity in _entities.Values)
        {
            entity.Release(this);
        }

        _entities.Clear();
    }
}

/// <summary>
/// An index that maps each key to the set of entities holding it. Lookups return a read-only
/// view of the live set: it follows the index, but callers cannot change the index through it.
/// </summary>
public sealed class EntityIndex<TEntity, TKey> : EntityIndexBase<TEntity, TKey>
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, Bucket> _buckets;

    /// <summary>Creates the index over <paramref name="group"/> and fills it.</summary>
    public EntityIndex(string name, Group<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _buckets = new Dictionary<TKey, Bucket>(comparer);
        Activate();
    }

    /// <summary>The entities under <paramref name="key"/>, as a live read-only view (empty when none).</summary>
    public IReadOnlySet<TEntity> GetEntities(TKey key) => BucketOf(key).View;

    /// <inheritdoc/>
    protected override void Add(TEntity entity, TKey key)
    {
        if (BucketOf(key).Entities.Add(entity))
        {
            entity.Retain(this);
        }
    }

    /// <inheritdoc/>
    protected override void Remove(TEntity entity, TKey key)
    {
        if (_buckets.TryGetValue(key, out var bucket) && bucket.Entities.Remove(entity))
        {
            entity.Release(this);
        }
    }

    /// <inheritdoc/>
    protected override void Clear()
    {
        foreach (var bucket in _buckets.Values)
        {
            foreach (var entity in bucket.Entities)
            {
                entity.Release(this);
            }

            bucket.Entities.Clear();
        }
    }

    private Bucket BucketOf(TKey key)
    {
        if (!_buckets.TryGetValue(key, out var bucket))
        {
            bucket = new Bucket();
            _buckets.Add(key, bucket);
        }

        return bucket;
    }

    private sealed class Bucket
    {
        public Bucket()
        {
            View = new ReadOnlySet<TEntity>(Entities);
        }

        public HashSet<TEntity> Entities { get; } = new(ReferenceEqualityComparer.Instance);

        public ReadOnlySet<TEntity> View { get; }
    }
}

/// <summary>A primary index was given a second entity for a key it already holds.</summary>
public sealed class EntityIndexException(string name, object key)
    : EcsException(
        $"Entity for key '{key}' already exists in index '{name}'!",
        "Only one entity for a primary key is allowed.");
