namespace Ostrivel.Ecs;

/// <summary>
/// Counts who holds on to an entity. A destroyed entity goes back to its context for reuse only
/// when nothing retains it any more, so a group, collector, index or running system that still
/// holds it never sees it turn into another entity.
/// </summary>
public interface IRetainCounter
{
    /// <summary>How many owners hold the entity.</summary>
    public int RetainCount { get; }

    /// <summary>Records that <paramref name="owner"/> holds the entity.</summary>
    public void Retain(object owner);

    /// <summary>Records that <paramref name="owner"/> lets go of the entity.</summary>
    public void Release(object owner);

    /// <summary>Forgets every owner; used when the entity is handed out again.</summary>
    public void Reset();
}

/// <summary>
/// A retain counter that records each owner, so a second retain by one owner and a release by an
/// owner that never retained are caught where they happen instead of corrupting the count.
/// </summary>
public sealed class OwnerTrackingRetainCounter(Entity entity) : IRetainCounter
{
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    /// <inheritdoc/>
    public int RetainCount => _owners.Count;

    /// <summary>The owners that currently hold the entity.</summary>
    public IReadOnlySet<object> Owners => _owners;

    /// <inheritdoc/>
    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EcsException($"Entity {entity} is already retained by {owner}!", "An owner can retain an entity only once.");
        }
    }

    /// <inheritdoc/>
    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EcsException($"Entity {entity} is not retained by {owner}!", "An owner can release only an entity it retained.");
        }
    }

    /// <inheritdoc/>
    public void Reset() => _owners.Clear();
}

/// <summary>A retain counter that only counts; cheaper, but it cannot tell owners apart.</summary>
public sealed class CountingRetainCounter : IRetainCounter
{
    /// <inheritdoc/>
    public int RetainCount { get; private set; }

    /// <inheritdoc/>
    public void Retain(object owner) => RetainCount++;

    /// <inheritdoc/>
    public void Release(object owner)
    {
        if (RetainCount == 0)
        {
            throw new EcsException($"Cannot release {owner}: the entity is not retained.", "Release only what you retained.");
        }

        RetainCount--;
    }

    /// <inheritdoc/>
    public void Reset() => RetainCount = 0;
}
