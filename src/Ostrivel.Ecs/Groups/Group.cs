namespace Ostrivel.Ecs;

/// <summary>Reports that an entity entered or left a group, with the component that caused it.</summary>
public delegate void GroupChanged<TEntity>(Group<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : Entity;

/// <summary>Reports that a component of an entity in the group was replaced.</summary>
public delegate void GroupUpdated<TEntity>(Group<TEntity> group, TEntity entity, int index, IComponent previous, IComponent next)
    where TEntity : Entity;

/// <summary>
/// The live set of a context's entities that pass one matcher. Entities are compared by
/// reference. A replaced component is reported as a removal of the old instance, an addition of
/// the new one and then an update, so collectors of added entities see replacements.
/// </summary>
public sealed class Group<TEntity>
    where TEntity : Entity
{
    private readonly EntitySet<TEntity> _entities = new();

    internal Group(IMatcher<TEntity> matcher)
    {
        Matcher = matcher;
    }

    /// <summary>Raised after an entity entered the group.</summary>
    public event GroupChanged<TEntity>? OnEntityAdded;

    /// <summary>Raised after an entity left the group; the component is the one that caused it.</summary>
    public event GroupChanged<TEntity>? OnEntityRemoved;

    /// <summary>Raised after a component of a member was replaced, following its removed and added reports.</summary>
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    /// <summary>The test that decides membership.</summary>
    public IMatcher<TEntity> Matcher { get; }

    /// <summary>The number of members.</summary>
    public int Count => _entities.Count;

    /// <summary>Whether <paramref name="entity"/> (this very object) is a member.</summary>
    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The members as an array that is cached until membership changes; do not change it.</summary>
    public TEntity[] GetEntities() => _entities.ToArray();

    /// <summary>Writes the members into <paramref name="buffer"/> after emptying it: a snapshot safe to change the group under.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer) => _entities.CopyTo(buffer);

    /// <summary>The one member, null when there is none; fails when there are several.</summary>
    public TEntity? GetSingleEntity()
    {
        switch (_entities.Count)
        {
            case 0:
                return null;
            case 1:
                foreach (var entity in _entities)
                {
                    return entity;
                }

                return null;
            default:
                throw new GroupSingleEntityException(Matcher.ToString() ?? "group", _entities.Count);
        }
    }

    /// <summary>Enumerates the members without allocating; do not change the group while enumerating.</summary>
    public HashSet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    internal void HandleEntitySilently(TEntity entity)
    {
        if (Matcher.Matches(entity))
        {
            AddSilently(entity);
        }
        else
        {
            RemoveSilently(entity);
        }
    }

    internal void HandleEntity(TEntity entity, int index, IComponent component)
    {
        if (Matcher.Matches(entity))
        {
            if (AddSilently(entity))
            {
                OnEntityAdded?.Invoke(this, entity, index, component);
            }
        }
        else if (_entities.Remove(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
            entity.Release(this);
        }
    }

    internal void UpdateEntity(TEntity entity, int index, IComponent previous, IComponent next)
    {
        if (_entities.Contains(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, previous);
            OnEntityAdded?.Invoke(this, entity, index, next);
            OnEntityUpdated?.Invoke(this, entity, index, previous, next);
        }
    }

    private bool AddSilently(TEntity entity)
    {
        if (!entity.IsEnabled || !_entities.Add(entity))
        {
            return false;
        }

        entity.Retain(this);
        return true;
    }

    private void RemoveSilently(TEntity entity)
    {
        if (_entities.Remove(entity))
        {
            entity.Release(this);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"Group({Matcher})";
}

/// <summary>A single member was asked of a group that holds several.</summary>
public sealed class GroupSingleEntityException(string matcher, int count)
    : EcsException(
        $"Cannot get the single entity from group {matcher}: it holds {count} entities!",
        "A group's single entity is for unique components; check how many entities carry it.");
