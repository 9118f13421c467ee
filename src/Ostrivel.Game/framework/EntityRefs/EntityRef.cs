namespace EntityRefs;

/// <summary>
/// Names an entity by its id instead of holding the object, which the framework reuses for later
/// entities once it is destroyed. Resolves to the live entity, or null, on every read, and is equal
/// to the live entity with that id, either way round.
/// </summary>
/// <typeparam name="TEntity">The entity class of the context the id belongs to.</typeparam>
/// <typeparam name="TRef">The reference class itself, so that two references compare by type and id.</typeparam>
public abstract class EntityRef<TEntity, TRef>(long id)
    where TEntity : class, IIdentifiedEntity
    where TRef : EntityRef<TEntity, TRef>
{
    /// <summary>The id, or -1 for no entity.</summary>
    public long Id { get; } = id;

    /// <summary>The entity that currently holds <see cref="Id"/>, or null.</summary>
    public abstract TEntity? Entity { get; }

    /// <summary>The id a reference to <paramref name="entity"/> holds: -1 when it is null or has no id.</summary>
    protected static long IdOf(TEntity? entity) => entity?.IdOrNone ?? -1;

    /// <inheritdoc/>
    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            return false;
        }

        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        if (obj is TEntity entity)
        {
            return Equals(entity);
        }

        return obj.GetType() == GetType() && Id >= 0 && Id == ((TRef)obj).Id;
    }

    /// <inheritdoc/>
    public override int GetHashCode() => EntityRef.HashOf(Id);

    /// <summary>
    /// Whether both name the same entity. A reference always equals itself, also with id -1, so
    /// it can be found again in a set or list; two distinct references with id -1 differ.
    /// </summary>
    public bool Equals(TRef? other) => ReferenceEquals(this, other) || (other is not null && Id >= 0 && Id == other.Id);

    /// <summary>Whether <paramref name="other"/> is the live entity holding this id.</summary>
    public bool Equals(TEntity? other) => other is not null && Id >= 0 && other.IdOrNone == Id;

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({Id})";
}

/// <summary>What references and entities share about ids.</summary>
public static class EntityRef
{
    /// <summary>The hash of a 64-bit id: the lower half XOR the upper half.</summary>
    public static int HashOf(long id) => unchecked((int)id ^ (int)(id >> 32));
}

/// <summary>An entity of a context whose entities carry ids (Game, App, Ui).</summary>
public interface IIdentifiedEntity
{
    /// <summary>The entity's id, or -1 while it has none.</summary>
    public long IdOrNone { get; }
}
